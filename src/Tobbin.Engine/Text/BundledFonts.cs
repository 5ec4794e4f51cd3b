using System;
using System.Collections.Generic;
using System.IO;
using System.Threading;
using SkiaSharp;

namespace Tobbin.Engine.Text;

/// <summary>
/// The fonts the program carries: the font files of a folder, found by family name or, for a character no named
/// family has, by which of them has it. Texts look the same on every machine because these are tried before the
/// system's fonts (<see cref="SystemFonts"/>), which are asked only for a family or a character none of these has.
/// </summary>
public static class BundledFonts
{
    private static readonly Lock sLock = new();
    private static readonly HashSet<string> sFolders = new(StringComparer.Ordinal);
    private static FontFace[] sFaces = [];

    /// <summary>
    /// Adds the .ttf and .otf files of the folder, in name order, after those already added; a folder added before
    /// adds nothing. A file that is no font is left out with a warning.
    /// </summary>
    public static void AddFolder(string folder)
    {
        string full = Path.GetFullPath(folder);
        lock (sLock)
        {
            if (!sFolders.Add(full))
                return;
            if (!Directory.Exists(full))
            {
                Log.Warning("Text", $"{full}: no such font folder; texts are drawn with the system's fonts");
                return;
            }
            var files = new List<string>();
            foreach (var path in Directory.EnumerateFiles(full))
                if (Path.GetExtension(path).ToLowerInvariant() is ".ttf" or ".otf")
                    files.Add(path);
            files.Sort(StringComparer.Ordinal);
            var faces = new List<FontFace>(sFaces);
            foreach (var path in files)
            {
                var typeface = SKTypeface.FromFile(path);
                var face = typeface == null ? null : FontFace.Create(typeface, bundled: true);
                if (face == null)
                    Log.Warning("Text", $"{path}: not a font that can be read; left out");
                else
                    faces.Add(face);
            }
            sFaces = faces.ToArray(); // readers take the array as it stands, without the lock
        }
    }

    /// <summary>The face of the family in the weight asked for, else in its other weight; null when none is here.</summary>
    internal static FontFace? Family(string family, bool bold)
    {
        FontFace? otherWeight = null;
        foreach (var face in sFaces)
        {
            if (!face.FamilyName.Equals(family, StringComparison.OrdinalIgnoreCase))
                continue;
            if (face.Typeface.IsBold == bold)
                return face;
            otherWeight ??= face;
        }
        return otherWeight;
    }

    /// <summary>
    /// A face that has the character: first one drawn for the language's script (so that Han characters take the
    /// forms its readers know), else the first that has it; null when none has it.
    /// </summary>
    internal static FontFace? Fallback(int codepoint, string language, bool bold)
    {
        string script = ScriptOf(SystemFonts.FontLanguageTag(language));
        FontFace? any = null;
        foreach (var face in sFaces)
        {
            if (!face.HasGlyph(codepoint))
                continue;
            if (script.Length > 0 && Array.IndexOf(face.DesignScripts, script) >= 0)
                return face;
            if (any == null || (face.Typeface.IsBold == bold && any.Typeface.IsBold != bold))
                any = face;
        }
        return any;
    }

    /// <summary>The rounded family in the weight asked for, else the first face here; null when there are none.</summary>
    internal static FontFace? Default(bool bold)
    {
        var faces = sFaces;
        return Family(SystemFonts.DefaultFamily, bold) ?? (faces.Length > 0 ? faces[0] : null);
    }

    private static string ScriptOf(string fontLanguage) =>
        fontLanguage switch
        {
            "ja" => "Jpan",
            "ko" => "Kore",
            "zh-CN" => "Hans",
            "zh-TW" or "zh-HK" or "zh-MO" => "Hant",
            _ => "",
        };
}
