using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Threading;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Tobbin.Engine.Text;

/// <summary>
/// Turns a string into glyphs: each character goes to the first named family that has it, else to one of the
/// program's own fonts that has it, else to the system font that covers it, and each run of one font is shaped as
/// a whole. A character no font has is drawn as the main font's box, or not at all when there is no font.
/// </summary>
internal static class TextShaper
{
    // Standard ligatures off: a text effect moves every character on its own, so each needs a glyph of its own.
    private static readonly Feature[] sFeatures = [Feature.Parse("liga=0"), Feature.Parse("clig=0")];

    // Line metrics for a text that no font can draw, ems: it still takes a line's room.
    private const float cBareAscent = 0.8f;
    private const float cBareDescent = 0.2f;

    private static int sWarnedMissing;

    public static void Shape(string text, IReadOnlyList<string> families, bool bold, string language, ShapedText into)
    {
        into.Clear(text.Length, text.Length);
        DecodeCharacters(text, into);
        string hanLanguage = LanguageForHan(into, language);
        var named = NamedFaces(families, bold);
        var primary = named.Count > 0 ? named[0] : BundledFonts.Default(bold) ?? SystemFonts.Default(bold);
        using var buffer = new Buffer();
        int runStart = 0;
        FontFace? runFace = null;
        for (int c = 0; c <= into.CharacterCount; c++)
        {
            FontFace? face =
                c < into.CharacterCount ? FaceFor(into, c, runFace, named, primary, hanLanguage, bold) : null;
            if (face == runFace && c < into.CharacterCount)
                continue;
            if (runFace != null)
                ShapeRun(text, into, runStart, c, runFace, RunLanguage(runFace, named, hanLanguage), buffer);
            runFace = face;
            runStart = c;
        }
        MarkBreaks(into);
        MeasureParagraphs(into);
        if (into.Ascent == 0 && into.Descent == 0)
        {
            into.Ascent = primary?.Ascent ?? cBareAscent;
            into.Descent = primary?.Descent ?? cBareDescent;
        }
    }

    private static void DecodeCharacters(string text, ShapedText into)
    {
        int i = 0;
        while (i < text.Length)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out int length);
            for (int k = 0; k < length; k++)
                into.Utf16ToCharacter[i + k] = into.CharacterCount;
            into.AddCharacter(rune.Value);
            i += length;
        }
    }

    /// <summary>
    /// The language that picks Han glyphs: the text's own, else what its kana or Hangul give away, else the reader's.
    /// </summary>
    private static string LanguageForHan(ShapedText shaped, string own)
    {
        if (!string.IsNullOrEmpty(own))
            return own;
        for (int c = 0; c < shaped.CharacterCount; c++)
        {
            int cp = shaped.Codepoints[c];
            if (LineBreakRules.IsKana(cp))
                return "ja";
            if (LineBreakRules.IsHangul(cp))
                return "ko";
        }
        return SystemFonts.ReaderLanguage;
    }

    /// <summary>
    /// The language a run is shaped in. A face the text's font names and that is made for one region draws that
    /// region's forms: the font was chosen for the text, so a Chinese document keeps its forms for a Japanese reader,
    /// whose language would otherwise turn the face's Han characters and punctuation into Japanese ones.
    /// </summary>
    private static string RunLanguage(FontFace face, List<FontFace> named, string hanLanguage) =>
        face.DesignLanguage.Length > 0 && named.Contains(face) ? face.DesignLanguage : hanLanguage;

    private static List<FontFace> NamedFaces(IReadOnlyList<string> families, bool bold)
    {
        var faces = new List<FontFace>(families.Count);
        foreach (var family in families)
        {
            var face = BundledFonts.Family(family, bold) ?? SystemFonts.Family(family, bold);
            if (face != null && !faces.Contains(face))
                faces.Add(face);
        }
        return faces;
    }

    private static FontFace? FaceFor(
        ShapedText shaped,
        int c,
        FontFace? runFace,
        List<FontFace> named,
        FontFace? primary,
        string hanLanguage,
        bool bold
    )
    {
        int cp = shaped.Codepoints[c];
        if (cp == '\n' || cp == '\r')
            return null; // line ends draw nothing and end the run
        var category = Rune.GetUnicodeCategory(new Rune(cp));
        bool joins =
            LineBreakRules.IsSpace(cp)
            || category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.Format;
        // Spaces and combining marks stay with the run they are in, so a sentence keeps its spacing.
        if (joins && runFace != null && (runFace.HasGlyph(cp) || category == UnicodeCategory.Format))
            return runFace;
        var found = FoundFace(cp, named, hanLanguage, bold);
        if (found != null)
        {
            if (!found.IsBundled && !joins)
                shaped.SystemFontCharacterCount++;
            return found;
        }
        if (!joins && !char.IsControl((char)Math.Min(cp, 0xFFFF)))
        {
            shaped.MissingGlyphCount++;
            WarnMissing(cp);
        }
        return runFace ?? primary;
    }

    private static FontFace? FoundFace(int cp, List<FontFace> named, string hanLanguage, bool bold)
    {
        foreach (var face in named)
            if (face.HasGlyph(cp))
                return face;
        return BundledFonts.Fallback(cp, hanLanguage, bold) ?? SystemFonts.Fallback(cp, hanLanguage, bold);
    }

    // Once a process: one missing character is usually a sign of many, or of a machine without fonts.
    private static void WarnMissing(int codepoint)
    {
        if (Interlocked.Exchange(ref sWarnedMissing, 1) == 0)
            Log.Warning(
                "Text",
                $"no font has U+{codepoint:X4}; characters without a font are drawn as a box, or left out when there is no font at all"
            );
    }

    private static void ShapeRun(
        string text,
        ShapedText into,
        int firstCharacter,
        int endCharacter,
        FontFace face,
        string language,
        Buffer buffer
    )
    {
        int start = Utf16Index(text, into, firstCharacter);
        int end = endCharacter < into.CharacterCount ? Utf16Index(text, into, endCharacter) : text.Length;
        buffer.ClearContents();
        buffer.AddUtf16(text.AsSpan(), start, end - start);
        buffer.Direction = Direction.LeftToRight;
        if (!string.IsNullOrEmpty(language))
            buffer.Language = new Language(language);
        buffer.GuessSegmentProperties();
        face.Shaper.Shape(buffer, sFeatures);

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        float perUnit = 1f / face.UnitsPerEm;
        for (int g = 0; g < infos.Length; g++)
        {
            int character = into.Utf16ToCharacter[(int)infos[g].Cluster];
            ushort id = (ushort)infos[g].Codepoint;
            var offset = new Vector2(
                into.Advances[character] + positions[g].XOffset * perUnit,
                positions[g].YOffset * perUnit
            );
            into.AddGlyph(id, face, character, offset, face.GetPath(id));
            into.Advances[character] += positions[g].XAdvance * perUnit;
        }
        into.Ascent = MathF.Max(into.Ascent, face.Ascent);
        into.Descent = MathF.Max(into.Descent, face.Descent);
    }

    // Character numbers only grow with string indexes, so a search from the character number itself is short.
    private static int Utf16Index(string text, ShapedText shaped, int character)
    {
        for (int i = character; i < text.Length; i++)
            if (shaped.Utf16ToCharacter[i] == character && (i == 0 || shaped.Utf16ToCharacter[i - 1] != character))
                return i;
        return text.Length;
    }

    private static void MarkBreaks(ShapedText shaped)
    {
        for (int c = 0; c + 1 < shaped.CharacterCount; c++)
        {
            int beforeThat = c > 0 ? shaped.Codepoints[c - 1] : 0;
            shaped.BreakAfter[c] = LineBreakRules.CanBreakBetween(
                beforeThat,
                shaped.Codepoints[c],
                shaped.Codepoints[c + 1]
            );
        }
    }

    private static void MeasureParagraphs(ShapedText shaped)
    {
        float width = 0;
        for (int c = 0; c < shaped.CharacterCount; c++)
        {
            if (shaped.IsForcedBreak(c))
            {
                width = 0;
                continue;
            }
            width += shaped.Advances[c];
            shaped.UnwrappedWidth = MathF.Max(shaped.UnwrappedWidth, width);
        }
    }
}
