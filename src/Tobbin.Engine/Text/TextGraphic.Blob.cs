/*
 * Draws untouched text in one call from a cached glyph run. Draw calls DrawWhole when IsUntouched
 * holds, and DrawWhole rebuilds the run first if it is stale. BreakLines marks it stale whenever
 * it lays the lines out again; positions are baked into the run but colour is not, so a recolour
 * reuses it.
 */
using SkiaSharp;

namespace Tobbin.Engine.Text;

// While no effect has touched the text, it draws as one prepared glyph run: the renderer's glyph cache makes that
// far cheaper than an outline per glyph, which matters for long documents.
public sealed partial class TextGraphic
{
    private SKTextBlob? mBlob;
    /// <summary>
    /// Separate from a null blob: null and not stale means there is nothing to draw, so empty text
    /// is not rebuilt on each draw.
    /// </summary>
    private bool mBlobStale = true;

    private bool IsUntouched()
    {
        int corners = mShaped.CharacterCount * cCornersPerCharacter;
        for (int v = 0; v < corners; v += cCornersPerCharacter)
            if (!Unmoved(v))
                return false;
        for (int v = 0; v < corners; v++)
            if (mColors[v] != mBuiltColor)
                return false;
        return true;
    }

    private void DrawWhole(SKCanvas canvas, SKMatrix nodeToCanvas, SKPaint paint)
    {
        if (mBlobStale)
            BuildBlob();
        if (mBlob == null)
            return;
        paint.Color = ToSkia(mBuiltColor);
        // Glyph runs are y down; the node is y up.
        canvas.SetMatrix(nodeToCanvas.PreConcat(SKMatrix.CreateScale(1, -1)));
        canvas.DrawText(mBlob, 0, 0, paint);
    }

    private void BuildBlob()
    {
        mBlob?.Dispose();
        mBlob = null;
        mBlobStale = false;
        if (mShaped.GlyphCount == 0 || mAppliedFontSize <= 0)
            return;
        using var builder = new SKTextBlobBuilder();
        int start = 0;
        // Goes one step past the last glyph to flush the final run: with faces A, A, B, g = 2 adds
        // glyphs 0 and 1, g = 3 adds glyph 2.
        for (int g = 1; g <= mShaped.GlyphCount; g++)
        {
            if (g < mShaped.GlyphCount && mShaped.GlyphFaces[g] == mShaped.GlyphFaces[start])
                continue;
            AddRun(builder, start, g);
            start = g;
        }
        mBlob = builder.Build();
    }

    private void AddRun(SKTextBlobBuilder builder, int start, int end)
    {
        using var font = new SKFont(mShaped.GlyphFaces[start].Typeface, mAppliedFontSize)
        {
            Hinting = SKFontHinting.None,
            Subpixel = true,
            Edging = SKFontEdging.Antialias,
        };
        var run = builder.AllocatePositionedRun(font, end - start);
        var glyphs = run.Glyphs;
        var positions = run.Positions;
        for (int g = start; g < end; g++)
        {
            // Offsets are in ems, so the font size scales them; origins are already in node units.
            var at = mOrigins[mShaped.GlyphCharacters[g]] + mShaped.GlyphOffsets[g] * mAppliedFontSize;
            glyphs[g - start] = mShaped.GlyphIds[g];
            positions[g - start] = new SKPoint(at.X, -at.Y);
        }
    }
}
