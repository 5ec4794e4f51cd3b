using System;
using System.Numerics;
using SkiaSharp;
using Tobbin.Engine.Drawing;

namespace Tobbin.Engine.Text;

// Drawing: each glyph's outline goes through a matrix that carries its character's laid-out quad onto the quad as
// it is now, so an effect that moves, turns or squeezes a quad moves the glyph with it.
public sealed partial class TextGraphic
{
    private const float cSameCorner = 1e-4f; // units: below this a corner counts as unmoved

    private readonly SKPoint[] mCornerPoints = new SKPoint[cCornersPerCharacter];
    private readonly SKColor[] mCornerColors = new SKColor[cCornersPerCharacter];

    public override void Draw(DrawContext context)
    {
        EnsureBuilt();
        if (Color != mBuiltColor)
            RecolourCharacters();
        if (mShaped.GlyphCount == 0 || context.Alpha <= 0f)
            return;
        var canvas = context.Canvas;
        // The paint's filter carries the group alpha and the material's mixes; the characters carry the colour.
        var paint = PreparePaint(context, Color.White);
        SKMatrix nodeToCanvas = canvas.TotalMatrix;
        if (IsUntouched())
            DrawWhole(canvas, nodeToCanvas, paint);
        else
            DrawGlyphByGlyph(canvas, nodeToCanvas, paint);
        canvas.SetMatrix(nodeToCanvas);
    }

    private void DrawGlyphByGlyph(SKCanvas canvas, SKMatrix nodeToCanvas, SKPaint paint)
    {
        int character = -1;
        SKMatrix quadMatrix = SKMatrix.Identity;
        bool uniform = true;
        for (int g = 0; g < mShaped.GlyphCount; g++)
        {
            var path = mShaped.GlyphPaths[g];
            if (path == null)
                continue;
            if (mShaped.GlyphCharacters[g] != character)
            {
                character = mShaped.GlyphCharacters[g];
                quadMatrix = QuadMatrix(character);
                uniform = PrepareColours(character, paint);
            }
            SKMatrix glyph = nodeToCanvas.PreConcat(quadMatrix).PreConcat(GlyphMatrix(g));
            if (uniform)
            {
                canvas.SetMatrix(glyph);
                canvas.DrawPath(path, paint);
            }
            else
                DrawBlended(canvas, path, glyph, nodeToCanvas, character, paint);
        }
    }

    /// <summary>Font units, y down, at the glyph's origin, to the node's units, y up.</summary>
    private SKMatrix GlyphMatrix(int g)
    {
        float scale = mAppliedFontSize / mShaped.GlyphFaces[g].UnitsPerEm;
        Vector2 at = mOrigins[mShaped.GlyphCharacters[g]] + mShaped.GlyphOffsets[g] * mAppliedFontSize;
        return new SKMatrix(scale, 0, at.X, 0, -scale, at.Y, 0, 0, 1);
    }

    /// <summary>The map from the character's laid-out quad to its current one: identity while it is untouched.</summary>
    private SKMatrix QuadMatrix(int character)
    {
        int v = character * cCornersPerCharacter;
        if (Unmoved(v))
            return SKMatrix.Identity;
        Vector2 min = mBaseVertices[v];
        Vector2 max = mBaseVertices[v + 2];
        Vector2 extent = max - min;
        if (extent.X <= 0 || extent.Y <= 0)
            return SKMatrix.CreateTranslation(mVertices[v].X - min.X, mVertices[v].Y - min.Y);
        var toUnit = new SKMatrix(1 / extent.X, 0, -min.X / extent.X, 0, 1 / extent.Y, -min.Y / extent.Y, 0, 0, 1);
        return QuadGeometry.UnitSquareTo(mVertices.AsSpan(v, cCornersPerCharacter)).PreConcat(toUnit);
    }

    private bool Unmoved(int v)
    {
        for (int k = 0; k < cCornersPerCharacter; k++)
            if (Vector2.DistanceSquared(mVertices[v + k], mBaseVertices[v + k]) > cSameCorner * cSameCorner)
                return false;
        return true;
    }

    /// <summary>Sets the paint for one colour, or reports that the corners differ.</summary>
    private bool PrepareColours(int character, SKPaint paint)
    {
        int v = character * cCornersPerCharacter;
        Color first = mColors[v];
        bool uniform = mColors[v + 1] == first && mColors[v + 2] == first && mColors[v + 3] == first;
        paint.Color = uniform ? ToSkia(first) : SKColors.White;
        if (!uniform)
            for (int k = 0; k < cCornersPerCharacter; k++)
                mCornerColors[k] = ToSkia(mColors[v + k]);
        return uniform;
    }

    // Corners of different colours: the glyph clips a quad whose colours blend from corner to corner. Rare, and
    // the one path that hands Skia a fresh vertex list.
    private void DrawBlended(
        SKCanvas canvas,
        SKPath path,
        SKMatrix glyph,
        SKMatrix nodeToCanvas,
        int character,
        SKPaint paint
    )
    {
        int v = character * cCornersPerCharacter;
        for (int k = 0; k < cCornersPerCharacter; k++)
            mCornerPoints[k] = new SKPoint(mVertices[v + k].X, mVertices[v + k].Y);
        canvas.Save();
        canvas.SetMatrix(glyph);
        canvas.ClipPath(path, SKClipOperation.Intersect, antialias: true);
        canvas.SetMatrix(nodeToCanvas);
        canvas.DrawVertices(SKVertexMode.TriangleFan, mCornerPoints, mCornerColors, paint);
        canvas.Restore();
    }

    private void RecolourCharacters()
    {
        Array.Fill(mColors, Color, 0, mShaped.CharacterCount * cCornersPerCharacter);
        mBuiltColor = Color;
    }

    private static SKColor ToSkia(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);

    private void DisposeDrawing()
    {
        mBlob?.Dispose();
        mBlob = null;
        mBlobStale = true;
    }
}
