using System;
using System.Buffers.Binary;
using System.Collections.Generic;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Tobbin.Engine.Text;

/// <summary>
/// One typeface ready for shaping and drawing: the shaper's font at one unit per font unit, its outlines at the same
/// scale, and its line metrics in ems. Made once per typeface and kept for the life of the process.
/// </summary>
internal sealed class FontFace
{
    private const uint cMetaTag = 0x6D657461; // 'meta'
    private const uint cDesignLanguagesTag = 0x646C6E67; // 'dlng'

    private readonly Blob mBlob; // kept alive for the shaper's face
    private readonly Face mFace;
    private readonly SKFont mOutlines;
    private readonly Dictionary<ushort, SKPath?> mPaths = new();

    private FontFace(SKTypeface typeface, SKStreamAsset stream, int index, bool bundled)
    {
        IsBundled = bundled;
        Typeface = typeface;
        UnitsPerEm = typeface.UnitsPerEm > 0 ? typeface.UnitsPerEm : 1000;
        // A font in memory (a mapped file) is wrapped, not copied, and the blob then owns the stream and closes it
        // when the shaper lets go; a stream it had to copy is closed here.
        bool wrapped = stream.GetMemoryBase() != IntPtr.Zero;
        mBlob = stream.ToHarfBuzzBlob();
        if (!wrapped)
            stream.Dispose();
        mFace = new Face(mBlob, index);
        Shaper = new Font(mFace);
        Shaper.SetScale(UnitsPerEm, UnitsPerEm);
        Shaper.SetFunctionsOpenType();
        mOutlines = new SKFont(typeface, UnitsPerEm) { Hinting = SKFontHinting.None, Subpixel = true };
        mOutlines.GetFontMetrics(out var metrics);
        Ascent = -metrics.Ascent / UnitsPerEm;
        Descent = metrics.Descent / UnitsPerEm;
        DesignScripts = ReadDesignScripts(typeface);
        DesignLanguage = DesignScripts.Length > 0 ? LanguageOf(DesignScripts[0]) : "";
    }

    /// <summary>
    /// The face of the typeface, one of the program's own when <paramref name="bundled"/>; null when the typeface has
    /// no font data behind it (on a machine without fonts).
    /// </summary>
    public static FontFace? Create(SKTypeface typeface, bool bundled)
    {
        var stream = typeface.OpenStream(out int index);
        if (stream != null && stream.Length > 0)
            return new FontFace(typeface, stream, index, bundled);
        stream?.Dispose();
        return null;
    }

    public SKTypeface Typeface { get; }

    public string FamilyName => Typeface.FamilyName;

    /// <summary>Whether the face is one of the program's own fonts rather than the system's.</summary>
    public bool IsBundled { get; }

    /// <summary>Shapes in font units: positions come back at one unit per font unit.</summary>
    public Font Shaper { get; }

    public int UnitsPerEm { get; }

    /// <summary>Height above the baseline, ems.</summary>
    public float Ascent { get; }

    /// <summary>Depth below the baseline, ems (positive).</summary>
    public float Descent { get; }

    /// <summary>
    /// The scripts the face was drawn for ("Jpan", "Hant"), as its metadata declares them; empty when it says none.
    /// </summary>
    public string[] DesignScripts { get; }

    /// <summary>
    /// The language whose forms of Han characters the face draws by itself ("ja", "zh-Hant"); empty for a face that
    /// is not made for one region.
    /// </summary>
    public string DesignLanguage { get; }

    public bool HasGlyph(int codepoint) => mOutlines.ContainsGlyph(codepoint);

    /// <summary>The glyph's outline in font units, y down, origin on the baseline; null for a blank glyph.</summary>
    public SKPath? GetPath(ushort glyph)
    {
        lock (mPaths)
        {
            if (mPaths.TryGetValue(glyph, out var path))
                return path;
            path = mOutlines.GetGlyphPath(glyph);
            if (path != null && path.IsEmpty)
            {
                path.Dispose();
                path = null;
            }
            mPaths.Add(glyph, path);
            return path;
        }
    }

    private static string LanguageOf(string script) =>
        script switch
        {
            "Jpan" => "ja",
            "Kore" => "ko",
            "Hans" => "zh-Hans",
            "Hant" => "zh-Hant",
            _ => "",
        };

    // The metadata table: a header of four numbers, then (tag, offset, length) per entry; the design languages are
    // comma-separated text.
    private static string[] ReadDesignScripts(SKTypeface typeface)
    {
        if (!typeface.TryGetTableData(cMetaTag, out byte[] meta) || meta.Length < 16)
            return [];
        var table = meta.AsSpan();
        uint count = BinaryPrimitives.ReadUInt32BigEndian(table[12..]);
        for (int i = 0; i < count && 16 + i * 12 + 12 <= table.Length; i++)
        {
            var entry = table.Slice(16 + i * 12, 12);
            if (BinaryPrimitives.ReadUInt32BigEndian(entry) != cDesignLanguagesTag)
                continue;
            long offset = BinaryPrimitives.ReadUInt32BigEndian(entry[4..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            if (offset + length > table.Length)
                return [];
            string text = System.Text.Encoding.ASCII.GetString(table.Slice((int)offset, (int)length));
            return text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        }
        return [];
    }
}
