using System;
using System.Collections.Generic;
using System.Threading;
using SkiaSharp;

namespace Tobbin.Engine.Text;

/// <summary>
/// The fonts installed on the machine, found by family name or, for a character no named family has, by asking the
/// system which font covers it. Han characters look different in Japanese, Chinese and Korean, so the search takes
/// a language and otherwise prefers the reader's. Texts try the program's own fonts (<see cref="BundledFonts"/>)
/// before any of these; a machine may have none at all.
/// </summary>
public static class SystemFonts
{
    /// <summary>The family a text uses unless it names others: round, friendly, with Latin and Cyrillic.</summary>
    public const string DefaultFamily = "Comfortaa";

    private static readonly Lock sLock = new();
    private static readonly Dictionary<(string Family, bool Bold), FontFace?> sFamilies = new();
    private static readonly Dictionary<(int Codepoint, string Language, bool Bold), FontFace?> sFallbacks = new();
    private static readonly Dictionary<(string Family, int Weight, SKFontStyleSlant Slant), FontFace?> sFaces = new();
    private static string sReaderLanguage = "";

    /// <summary>
    /// The reader's language as a BCP 47 tag ("ja", "zh-Hans-CN", "ko-KR"); texts that name no language of their
    /// own choose Han glyphs for it. Empty when unknown.
    /// </summary>
    public static string ReaderLanguage
    {
        get => sReaderLanguage;
        set => sReaderLanguage = value ?? "";
    }

    /// <summary>The installed face of a family, or null when the family is not installed.</summary>
    internal static FontFace? Family(string family, bool bold)
    {
        lock (sLock)
        {
            if (sFamilies.TryGetValue((family, bold), out var face))
                return face;
            var typeface = SKFontManager.Default.MatchFamily(family, Style(bold));
            face = FaceFor(typeface);
            sFamilies.Add((family, bold), face);
            return face;
        }
    }

    /// <summary>A system font that has the character, chosen for the language; null when no font has it.</summary>
    internal static FontFace? Fallback(int codepoint, string language, bool bold)
    {
        string tag = FontLanguageTag(language);
        lock (sLock)
        {
            if (sFallbacks.TryGetValue((codepoint, tag, bold), out var face))
                return face;
            string[] languages = tag.Length == 0 ? [] : [tag];
            var typeface = SKFontManager.Default.MatchCharacter(null, Style(bold), languages, codepoint);
            face = FaceFor(typeface);
            if (face != null && !face.HasGlyph(codepoint))
                face = null;
            sFallbacks.Add((codepoint, tag, bold), face);
            return face;
        }
    }

    /// <summary>The system's default face, or null on a machine without fonts.</summary>
    internal static FontFace? Default(bool bold)
    {
        lock (sLock)
        {
            var typeface = SKFontManager.Default.MatchFamily(null, Style(bold)) ?? SKTypeface.Default;
            return FaceFor(typeface);
        }
    }

    /// <summary>
    /// The tag a font search understands. The system font matcher knows Chinese by region rather than by script,
    /// so "zh-Hans" becomes "zh-CN" and "zh-Hant" becomes "zh-TW" (Hong Kong and Macao keep their own forms).
    /// </summary>
    internal static string FontLanguageTag(string language)
    {
        if (string.IsNullOrEmpty(language))
            return "";
        ReadOnlySpan<char> tag = language.AsSpan();
        int dash = tag.IndexOfAny('-', '_');
        ReadOnlySpan<char> primary = dash < 0 ? tag : tag[..dash];
        if (!primary.Equals("zh", StringComparison.OrdinalIgnoreCase))
            return primary.ToString().ToLowerInvariant();
        if (Contains(tag, "-HK"))
            return "zh-HK";
        if (Contains(tag, "-MO"))
            return "zh-MO";
        if (Contains(tag, "Hant") || Contains(tag, "-TW"))
            return "zh-TW";
        return "zh-CN";
    }

    private static bool Contains(ReadOnlySpan<char> tag, string part) =>
        tag.Contains(part.AsSpan(), StringComparison.OrdinalIgnoreCase)
        || tag.Contains(part.Replace('-', '_').AsSpan(), StringComparison.OrdinalIgnoreCase);

    private static SKFontStyle Style(bool bold) => bold ? SKFontStyle.Bold : SKFontStyle.Normal;

    // Caller holds the lock. One face per typeface, however many families or characters led to it; null for a
    // typeface with no font behind it.
    private static FontFace? FaceFor(SKTypeface? typeface)
    {
        if (typeface == null)
            return null;
        var key = (typeface.FamilyName, typeface.FontWeight, typeface.FontSlant);
        if (!sFaces.TryGetValue(key, out var face))
        {
            face = FontFace.Create(typeface, bundled: false);
            sFaces.Add(key, face);
        }
        return face;
    }
}
