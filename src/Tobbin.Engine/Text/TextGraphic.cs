using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Layout;

namespace Tobbin.Engine.Text;

/// <summary>
/// A text drawn with the program's own fonts (or the system's, for a character they lack) inside its rectangle: shaped, wrapped at the rectangle's width, aligned,
/// and optionally sized to fit. <see cref="Graphic.Color"/> is the text's colour. After <see cref="Rebuild"/> every
/// character's quad and corner colours can be rewritten until the next rebuild; drawing follows them.
/// </summary>
[ContentType]
public sealed partial class TextGraphic : Graphic, ILayoutElement
{
    private const float cDefaultFontSize = 36f; // units: a line of body text on a 1080-high canvas
    private const float cDefaultMinSize = 12f; // units: about the smallest a child still reads
    private const float cDefaultMaxSize = 72f; // units: a title
    private static readonly Vector2 sDefaultSize = new(400, 100); // units: room for a short line or two

    private string mText = "";
    private string[] mFontFamilies = [SystemFonts.DefaultFamily];
    private bool mBold;
    private string mLanguage = "";
    private float mFontSize = cDefaultFontSize;
    private TextAlign mAlignment = TextAlign.Center;
    private TextVerticalAlign mVerticalAlignment = TextVerticalAlign.Middle;
    private bool mWrap = true;
    private float mLineSpacing = 1f;
    private bool mAutoSize;
    private float mMinSize = cDefaultMinSize;
    private float mMaxSize = cDefaultMaxSize;
    private Vector2 mSize = sDefaultSize;

    private bool mShapeDirty = true; // the glyphs must be found again
    private bool mLayoutDirty = true; // the lines must be broken again

    // The last answer to PreferredHeightFor.
    private bool mMeasureValid;
    private float mMeasuredWidth;
    private float mMeasuredSize;
    private float mMeasuredHeight;

    /// <summary>The text; "\n" starts a new line.</summary>
    [Content]
    public string Text
    {
        get => mText;
        set => SetShaping(ref mText, value ?? "");
    }

    /// <summary>
    /// Font families in order of preference; characters none of them has come from the program's other fonts, else
    /// from the system's.
    /// </summary>
    [Content]
    public string[] FontFamilies
    {
        get => mFontFamilies;
        set => SetShaping(ref mFontFamilies, value ?? []);
    }

    [Content]
    public bool Bold
    {
        get => mBold;
        set => SetShaping(ref mBold, value);
    }

    /// <summary>
    /// BCP 47 tag of the text's language ("ja", "zh-Hans", "zh-Hant", "ko"); it picks the form of Han characters
    /// that a face made for one region, named in <see cref="FontFamilies"/>, does not already decide.
    /// Empty: guessed from kana or Hangul in the text, else the reader's (<see cref="SystemFonts.ReaderLanguage"/>).
    /// </summary>
    [Content]
    public string Language
    {
        get => mLanguage;
        set => SetShaping(ref mLanguage, value ?? "");
    }

    /// <summary>Em size in the node's units, used unless <see cref="AutoSize"/> is on.</summary>
    [Content]
    public float FontSize
    {
        get => mFontSize;
        set => SetLayout(ref mFontSize, value);
    }

    [Content]
    public TextAlign Alignment
    {
        get => mAlignment;
        set => SetLayout(ref mAlignment, value);
    }

    [Content]
    public TextVerticalAlign VerticalAlignment
    {
        get => mVerticalAlignment;
        set => SetLayout(ref mVerticalAlignment, value);
    }

    /// <summary>Whether lines wrap at the rectangle's width; without it they end only at "\n".</summary>
    [Content]
    public bool Wrap
    {
        get => mWrap;
        set => SetLayout(ref mWrap, value);
    }

    /// <summary>Distance between baselines as a multiple of the font's line height.</summary>
    [Content]
    public float LineSpacing
    {
        get => mLineSpacing;
        set => SetLayout(ref mLineSpacing, value);
    }

    /// <summary>Picks the largest size between <see cref="MinSize"/> and <see cref="MaxSize"/> at which the text fits.</summary>
    [Content]
    public bool AutoSize
    {
        get => mAutoSize;
        set => SetLayout(ref mAutoSize, value);
    }

    [Content]
    public float MinSize
    {
        get => mMinSize;
        set => SetLayout(ref mMinSize, value);
    }

    [Content]
    public float MaxSize
    {
        get => mMaxSize;
        set => SetLayout(ref mMaxSize, value);
    }

    /// <summary>The size of the text's own rectangle, centred on the node's origin, for a node without a RectTransform.</summary>
    [Content]
    public Vector2 Size
    {
        get => mSize;
        set => SetLayout(ref mSize, value);
    }

    /// <summary>The size the last rebuild used: <see cref="FontSize"/>, or the one auto-sizing chose.</summary>
    public float AppliedFontSize
    {
        get
        {
            EnsureBuilt();
            return mAppliedFontSize;
        }
    }

    /// <summary>Whether the text, as last built, extends past its rectangle.</summary>
    public bool Overflows
    {
        get
        {
            EnsureBuilt();
            return mOverflows;
        }
    }

    /// <summary>Whether a word was cut where no line break is allowed, because it was wider than the rectangle.</summary>
    public bool BreaksWords
    {
        get
        {
            EnsureBuilt();
            return mBreaksWords;
        }
    }

    /// <summary>Characters that no font has; they draw as a box, or not at all when there is no font.</summary>
    public int MissingGlyphCount
    {
        get
        {
            EnsureBuilt();
            return mShaped.MissingGlyphCount;
        }
    }

    /// <summary>
    /// Characters that none of the program's own fonts has, drawn with a font of the system's; they look different
    /// from machine to machine, and are missing on one without fonts.
    /// </summary>
    public int SystemFontCharacterCount
    {
        get
        {
            EnsureBuilt();
            return mShaped.SystemFontCharacterCount;
        }
    }

    /// <summary>Whether the text lies within its rectangle with every word whole and every glyph found.</summary>
    public bool Fits => !Overflows && !BreaksWords && MissingGlyphCount == 0;

    /// <summary>Lines in the last build.</summary>
    public int LineCount
    {
        get
        {
            EnsureBuilt();
            return mLines.Count;
        }
    }

    /// <summary>The rectangle the text lays out in, in the node's units, y up: the node's, or the text's own.</summary>
    public Rect Rect =>
        Node?.GetComponent<RectTransform>() is { } rectTransform
            ? rectTransform.Rect
            : new(-mSize.X * 0.5f, -mSize.Y * 0.5f, mSize.X, mSize.Y);

    public override bool TryGetLocalRect(out Rect rect)
    {
        rect = Rect;
        return true;
    }

    public float PreferredWidth
    {
        get
        {
            EnsureShaped();
            return mShaped.UnwrappedWidth * PreferredSize;
        }
    }

    public float PreferredHeightFor(float width)
    {
        EnsureShaped();
        float size = PreferredSize;
        if (size <= 0)
            return 0;
        // Layout asks every frame; a long document should not be broken into lines each time.
        if (mMeasureValid && width == mMeasuredWidth && size == mMeasuredSize)
            return mMeasuredHeight;
        LineBreaker.Break(mShaped, width / size, mWrap, mMeasureLines);
        mMeasuredWidth = width;
        mMeasuredSize = size;
        mMeasuredHeight = BlockHeight(mMeasureLines.Count, size);
        mMeasureValid = true;
        return mMeasuredHeight;
    }

    // Fitting content to the text asks for it at its largest.
    private float PreferredSize => mAutoSize ? mMaxSize : mFontSize;

    private void SetShaping<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        mShapeDirty = true;
        mMeasureValid = false;
    }

    private void SetLayout<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        mLayoutDirty = true;
        mMeasureValid = false;
    }

    /// <summary>Draws with the font's families and weight from now on.</summary>
    public void ApplyFont(TextFont font)
    {
        FontFamilies = font.Families;
        Bold = font.Bold;
    }

    protected internal override void OnDestroy()
    {
        DisposeDrawing();
        base.OnDestroy();
    }

    public override string ToString() =>
        mText.Length <= 20 ? $"TextGraphic \"{mText}\"" : $"TextGraphic \"{mText.AsSpan(0, 20)}…\"";
}
