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
    private readonly Blob mBlob; // kept alive for the shaper's face
    private readonly Face mFace;
    private readonly SKFont mOutlines;
    private readonly Dictionary<ushort, SKPath?> mPaths = new();

    public FontFace(SKTypeface typeface)
    {
        Typeface = typeface;
        UnitsPerEm = typeface.UnitsPerEm > 0 ? typeface.UnitsPerEm : 1000;
        using (var stream = typeface.OpenStream(out int index))
        {
            // A memory-mapped font file is wrapped, not copied.
            mBlob = stream.ToHarfBuzzBlob();
            mFace = new Face(mBlob, index);
        }
        Shaper = new Font(mFace);
        Shaper.SetScale(UnitsPerEm, UnitsPerEm);
        Shaper.SetFunctionsOpenType();
        mOutlines = new SKFont(typeface, UnitsPerEm) { Hinting = SKFontHinting.None, Subpixel = true };
        mOutlines.GetFontMetrics(out var metrics);
        Ascent = -metrics.Ascent / UnitsPerEm;
        Descent = metrics.Descent / UnitsPerEm;
    }

    public SKTypeface Typeface { get; }

    public string FamilyName => Typeface.FamilyName;

    /// <summary>Shapes in font units: positions come back at one unit per font unit.</summary>
    public Font Shaper { get; }

    public int UnitsPerEm { get; }

    /// <summary>Height above the baseline, ems.</summary>
    public float Ascent { get; }

    /// <summary>Depth below the baseline, ems (positive).</summary>
    public float Descent { get; }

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
}
