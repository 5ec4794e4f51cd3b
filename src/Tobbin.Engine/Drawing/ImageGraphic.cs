using System;
using System.Numerics;
using SkiaSharp;
using Tobbin.Engine.Assets;

namespace Tobbin.Engine.Drawing;

/// <summary>
/// Draws a texture: over its node's rectangle (optionally keeping the texture's proportions), or at its own size
/// placed by <see cref="Pivot"/>. Four corner colours can multiply it into a gradient. Without a texture it draws
/// nothing.
/// </summary>
[ContentType]
public sealed partial class ImageGraphic : Graphic
{
    private readonly SKPoint[] mQuad = new SKPoint[4];
    private readonly SKPoint[] mQuadTexs = new SKPoint[4];
    private readonly uint[] mQuadColors = new uint[4];
    private static readonly ushort[] sQuadIndices = [0, 1, 2, 0, 2, 3];
    private Texture? mTexture;
    private Texture? mOwnTexture; // made by SetPicture, disposed with the graphic
    private SKShader? mShader; // of mTexture, for the gradient path
    private SKImage? mShaderImage; // the image mShader samples: the memory copy, then the upload
    private float mPixelsPerUnit = 1f;
    private Color mLeftTop = Color.White;
    private Color mRightTop = Color.White;
    private Color mRightBottom = Color.White;
    private Color mLeftBottom = Color.White;
    private bool mHasCornerColors;

    /// <summary>The texture shown, one pixel per world unit at its own size; the graphic only borrows it.</summary>
    [Content]
    public Texture? Texture
    {
        get => mTexture;
        set
        {
            SetTexture(value, 1f);
            mPicture = null;
        }
    }

    /// <summary>Keep the texture's proportions inside the node's rectangle, centred.</summary>
    [Content]
    public bool PreserveAspect { get; set; }

    /// <summary>At its own size: which point of the texture sits on the node's origin, (0, 0) bottom left.</summary>
    [Content]
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>A drawing to show, rendered once at one pixel per unit; content names it by its ".svg" file.</summary>
    [Content]
    public PictureAsset? Picture
    {
        get => mPicture;
        set
        {
            if (value == null)
                SetTexture(null, 1f);
            else
                SetPicture(value);
            mPicture = value;
        }
    }

    private PictureAsset? mPicture;

    /// <summary>Renders a picture once into a texture of its size times <paramref name="pixelsPerUnit"/> and shows it.</summary>
    public void SetPicture(PictureAsset picture, float pixelsPerUnit = 1f)
    {
        var own = Texture.FromPicture(picture, pixelsPerUnit, canRenderAgain: true);
        SetTexture(own, pixelsPerUnit);
        mOwnTexture = own;
    }

    /// <summary>Multiplies the four corners by these colours; all white is the plain image.</summary>
    public void SetCornerColors(Color leftTop, Color rightTop, Color rightBottom, Color leftBottom)
    {
        mLeftTop = leftTop;
        mRightTop = rightTop;
        mRightBottom = rightBottom;
        mLeftBottom = leftBottom;
        mHasCornerColors =
            leftTop != Color.White
            || rightTop != Color.White
            || rightBottom != Color.White
            || leftBottom != Color.White;
        ForgetStill();
    }

    public override bool TryGetLocalRect(out Rect rect)
    {
        if (base.TryGetLocalRect(out var nodeRect))
        {
            rect =
                PreserveAspect && mTexture != null
                    ? AspectFit.Inside(nodeRect, (float)mTexture.Width / mTexture.Height)
                    : nodeRect;
            return true;
        }
        if (mTexture == null)
        {
            rect = default;
            return false;
        }
        float w = mTexture.Width / mPixelsPerUnit;
        float h = mTexture.Height / mPixelsPerUnit;
        rect = new Rect(-Pivot.X * w, -Pivot.Y * h, w, h);
        return true;
    }

    /// <summary>
    /// The texture's alpha under a point of the node's space, as drawn over <see cref="TryGetLocalRect"/>; 0 outside
    /// it, and 1 everywhere while there is no texture.
    /// </summary>
    public float AlphaAt(Vector2 localPoint)
    {
        if (mTexture == null)
            return 1f;
        if (!TryGetLocalRect(out var rect) || rect.Width <= 0f || rect.Height <= 0f || !rect.Contains(localPoint))
            return 0f;
        float u = (localPoint.X - rect.X) / rect.Width;
        float v = (rect.YMax - localPoint.Y) / rect.Height; // texture rows run from the top
        int x = Math.Min((int)(u * mTexture.Width), mTexture.Width - 1);
        int y = Math.Min((int)(v * mTexture.Height), mTexture.Height - 1);
        return mTexture.AlphaAt(x, y);
    }

    internal override bool HidesAllBehind(in SKMatrix toPixels, SKRect viewport, float alpha)
    {
        if (!IsOpaque(alpha) || !TryGetLocalRect(out var rect))
            return false;
        if (toPixels.SkewX != 0 || toPixels.SkewY != 0 || toPixels.Persp0 != 0 || toPixels.Persp1 != 0)
            return false;
        var covered = toPixels.MapRect(new SKRect(rect.X, rect.Y, rect.XMax, rect.YMax));
        return covered.Left <= viewport.Left + EdgeSlack
            && covered.Top <= viewport.Top + EdgeSlack
            && covered.Right >= viewport.Right - EdgeSlack
            && covered.Bottom >= viewport.Bottom - EdgeSlack;
    }

    /// <summary>Whether, under group alpha <paramref name="alpha"/>, it paints all it covers opaquely.</summary>
    private bool IsOpaque(float alpha) =>
        mTexture != null
        && Blend == GraphicBlend.Normal
        && Color.A * alpha >= 1f
        && (!mHasCornerColors || (mLeftTop.A >= 1f && mRightTop.A >= 1f && mRightBottom.A >= 1f && mLeftBottom.A >= 1f))
        && mTexture.IsOpaque;

    public override void Draw(DrawContext context)
    {
        if (mTexture == null || IsInvisible(context) || !TryGetLocalRect(out var rect))
            return;
        var paint = PreparePaint(context);
        var canvas = context.Canvas;
        // The texture is y down: put its top edge at the rectangle's top and flip.
        canvas.Translate(rect.X, rect.YMax);
        canvas.Scale(1f, -1f);
        var size = new SKSize(rect.Width, rect.Height);
        if (!TryDrawStill(canvas, size, paint, context))
            DrawTexture(canvas, size, paint);
    }

    /// <summary>The texture over a rectangle of <paramref name="size"/> from the origin, y down.</summary>
    private void DrawTexture(SKCanvas canvas, SKSize size, SKPaint paint)
    {
        if (mHasCornerColors)
            DrawGradient(canvas, size, paint);
        else
            canvas.DrawImage(
                mTexture!.ImageFor(canvas.Context, mipmapped: true),
                SKRect.Create(size),
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear),
                paint
            );
    }

    private void DrawGradient(SKCanvas canvas, SKSize size, SKPaint paint)
    {
        var image = mTexture!.ImageFor(canvas.Context, mipmapped: true);
        if (mShader == null || image != mShaderImage)
        {
            mShader?.Dispose();
            mShader = image.ToShader(
                SKShaderTileMode.Clamp,
                SKShaderTileMode.Clamp,
                new SKSamplingOptions(SKFilterMode.Linear)
            );
            mShaderImage = image;
        }
        // Corners in drawing order: left bottom, left top, right top, right bottom.
        mQuad[0] = new SKPoint(0, size.Height);
        mQuad[1] = new SKPoint(0, 0);
        mQuad[2] = new SKPoint(size.Width, 0);
        mQuad[3] = new SKPoint(size.Width, size.Height);
        mQuadTexs[0] = new SKPoint(0, image.Height);
        mQuadTexs[1] = new SKPoint(0, 0);
        mQuadTexs[2] = new SKPoint(image.Width, 0);
        mQuadTexs[3] = new SKPoint(image.Width, image.Height);
        mQuadColors[0] = Color32.From(mLeftBottom).Argb;
        mQuadColors[1] = Color32.From(mLeftTop).Argb;
        mQuadColors[2] = Color32.From(mRightTop).Argb;
        mQuadColors[3] = Color32.From(mRightBottom).Argb;
        paint.Shader = mShader;
        NativeSkia.DrawTriangles(canvas, mQuad, mQuadTexs, mQuadColors, sQuadIndices, SKBlendMode.Modulate, paint);
        paint.Shader = null;
    }

    private void SetTexture(Texture? texture, float pixelsPerUnit)
    {
        if (texture == mTexture)
            return;
        ForgetShader();
        ForgetStill();
        mOwnTexture?.Dispose();
        mOwnTexture = null;
        mTexture = texture;
        mPixelsPerUnit = MathF.Max(pixelsPerUnit, 1e-6f);
    }

    private void ForgetShader()
    {
        mShader?.Dispose();
        mShader = null;
        mShaderImage = null;
    }

    protected internal override void OnDestroy()
    {
        SetTexture(null, 1f);
        base.OnDestroy();
    }
}
