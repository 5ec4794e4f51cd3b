using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Scene;

namespace Tobbin.Engine.Text;

// Building: shape when the text or its fonts change, break lines when the size or rectangle change, and place every
// character's quad on each rebuild. Only shaping allocates.
public sealed partial class TextGraphic
{
    private const int cAutoSizeSteps = 12; // halvings of the size range; far below a visible difference
    private const float cFitTolerance = 0.01f; // units: rounding in the sums of advances

    private ShapedText mShaped = new();
    private readonly List<TextLine> mLines = new();
    private readonly List<TextLine> mMeasureLines = new();
    private Rect mBuiltRect;
    private bool mOverflows;
    private bool mBreaksWords;
    private bool mBuilt;
    private float mAppliedFontSize;

    /// <summary>The lines of the last build, by character range.</summary>
    internal IReadOnlyList<TextLine> Lines
    {
        get
        {
            EnsureBuilt();
            return mLines;
        }
    }

    /// <summary>
    /// Builds the text now, and puts every character's quad and colours back where the layout puts them. Cheap and
    /// allocation-free when only the quads need resetting.
    /// </summary>
    public void Rebuild()
    {
        EnsureShaped();
        if (mLayoutDirty || Rect != mBuiltRect)
            BreakLines();
        PlaceCharacters();
        mBuilt = true;
    }

    /// <summary>
    /// A copy shapes and lays out its own text: the shaped glyphs and the prepared run would otherwise be the
    /// template's, and a copy given a longer text would outgrow the other copies' character buffers.
    /// </summary>
    protected internal override void OnInstantiated(Component original, CloneMap map)
    {
        base.OnInstantiated(original, map);
        mShaped = new ShapedText();
        mBlob = null;
        mBlobStale = true;
        mShapeDirty = true;
        mBuilt = false;
    }

    /// <summary>Builds only when something changed, so rewritten quads survive until then.</summary>
    private void EnsureBuilt()
    {
        if (!mBuilt || mShapeDirty || mLayoutDirty || Rect != mBuiltRect)
            Rebuild();
    }

    private void EnsureShaped()
    {
        if (!mShapeDirty)
            return;
        TextShaper.Shape(mText, mFontFamilies, mBold, mLanguage, mShaped);
        mShapeDirty = false;
        mLayoutDirty = true;
        GrowCharacterBuffers(mShaped.CharacterCount);
    }

    private void BreakLines()
    {
        var rect = Rect;
        float size = mAutoSize ? LargestFittingSize(rect) : mFontSize;
        mAppliedFontSize = size;
        mBreaksWords = size > 0 && LineBreaker.Break(mShaped, rect.Width / size, mWrap, mLines);
        if (size <= 0)
            mLines.Clear();
        mOverflows = !FitsWithin(rect, size, mLines);
        mBuiltRect = rect;
        mLayoutDirty = false;
        mBlobStale = true;
    }

    private float LargestFittingSize(Rect rect)
    {
        float lo = MathF.Min(mMinSize, mMaxSize);
        float hi = MathF.Max(mMinSize, mMaxSize);
        if (FitsWholeAt(rect, hi) || !FitsWholeAt(rect, lo))
            return FitsWholeAt(rect, hi) ? hi : lo;
        for (int i = 0; i < cAutoSizeSteps; i++)
        {
            float mid = (lo + hi) * 0.5f;
            if (FitsWholeAt(rect, mid))
                lo = mid;
            else
                hi = mid;
        }
        return lo;
    }

    // Fitting while auto-sizing means no word is cut: a smaller size is better than a broken word.
    private bool FitsWholeAt(Rect rect, float size)
    {
        if (size <= 0)
            return false;
        bool split = LineBreaker.Break(mShaped, rect.Width / size, mWrap, mMeasureLines);
        return !split && FitsWithin(rect, size, mMeasureLines);
    }

    private bool FitsWithin(Rect rect, float size, List<TextLine> lines)
    {
        if (BlockHeight(lines.Count, size) > rect.Height + cFitTolerance)
            return false;
        foreach (var line in lines)
            if (line.Width * size > rect.Width + cFitTolerance)
                return false;
        return true;
    }

    /// <summary>Height of a block of lines: one full line, then one line advance for each further line.</summary>
    private float BlockHeight(int lineCount, float size)
    {
        if (lineCount == 0)
            return 0;
        float lineHeight = (mShaped.Ascent + mShaped.Descent) * size;
        return lineHeight + (lineCount - 1) * lineHeight * mLineSpacing;
    }

    private void PlaceCharacters()
    {
        var rect = mBuiltRect;
        float size = mAppliedFontSize;
        float ascent = mShaped.Ascent * size;
        float descent = mShaped.Descent * size;
        float lineAdvance = (ascent + descent) * mLineSpacing;
        float blockHeight = BlockHeight(mLines.Count, size);
        float top = mVerticalAlignment switch
        {
            TextVerticalAlign.Top => rect.YMax,
            TextVerticalAlign.Bottom => rect.Y + blockHeight,
            _ => rect.Center.Y + blockHeight * 0.5f,
        };
        for (int i = 0; i < mLines.Count; i++)
        {
            var line = mLines[i];
            float width = line.Width * size;
            float x = mAlignment switch
            {
                TextAlign.Left => rect.X,
                TextAlign.Right => rect.XMax - width,
                _ => rect.Center.X - width * 0.5f,
            };
            float baseline = top - ascent - i * lineAdvance;
            for (int c = line.Start; c < line.End; c++)
            {
                float advance = mShaped.Advances[c] * size;
                mOrigins[c] = new Vector2(x, baseline);
                SetQuad(mBaseVertices, c, x, baseline - descent, x + advance, baseline + ascent);
                x += advance;
            }
        }
        int corners = mShaped.CharacterCount * cCornersPerCharacter;
        Array.Copy(mBaseVertices, mVertices, corners);
        Array.Fill(mColors, Color, 0, corners);
        mBuiltColor = Color;
    }

    private static void SetQuad(Vector2[] vertices, int character, float x0, float y0, float x1, float y1)
    {
        int v = character * cCornersPerCharacter;
        vertices[v] = new Vector2(x0, y0); // bottom left
        vertices[v + 1] = new Vector2(x0, y1); // top left
        vertices[v + 2] = new Vector2(x1, y1); // top right
        vertices[v + 3] = new Vector2(x1, y0); // bottom right
    }
}
