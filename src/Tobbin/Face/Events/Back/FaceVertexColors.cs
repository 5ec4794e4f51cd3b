using System;
using Tobbin.Engine;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;

namespace Tobbin.Face.Events;

/// <summary>
/// Gives an image a four-corner colour gradient: every vertex of its quads is multiplied by the colour of its corner.
/// The background writes the corners of each look it applies, and animations may write them too.
/// </summary>
[ContentType]
public sealed class FaceVertexColors : Component
{
    private const float cSameColorSqr = 9.9999994e-11f;

    // Which corner each of a quad's six vertices takes.
    private static readonly Corner[] sImageCorners =
    [
        Corner.LeftBottom,
        Corner.LeftTop,
        Corner.RightTop,
        Corner.RightTop,
        Corner.RightBottom,
        Corner.LeftBottom,
    ];
    private static readonly Corner[] sTextCorners =
    [
        Corner.LeftTop,
        Corner.RightTop,
        Corner.RightBottom,
        Corner.RightBottom,
        Corner.LeftBottom,
        Corner.LeftTop,
    ];

    [Content]
    public Color leftTopColor = Color.White;

    [Content]
    public Color rightTopColor = Color.White;

    [Content]
    public Color rightBottomColor = Color.White;

    [Content]
    public Color leftBottomColor = Color.White;

    // The corners last pushed to the graphic, only to see a change.
    private Color currentLeftTopColor = Color.Clear;
    private Color currentRightTopColor = Color.Clear;
    private Color currentRightBottomColor = Color.Clear;
    private Color currentLeftBottomColor = Color.Clear;
    private ImageGraphic? mGraphic;

    private enum Corner
    {
        LeftTop,
        RightTop,
        RightBottom,
        LeftBottom,
    }

    public void Set(Color leftTop, Color rightTop, Color rightBottom, Color leftBottom)
    {
        leftTopColor = leftTop;
        rightTopColor = rightTop;
        rightBottomColor = rightBottom;
        leftBottomColor = leftBottom;
        OnDidApplyAnimationProperties();
    }

    /// <summary>Refreshes the graphic when a corner changed; also called after an animation wrote the corners.</summary>
    private void OnDidApplyAnimationProperties()
    {
        if (
            isSame(leftTopColor, currentLeftTopColor)
            && isSame(rightTopColor, currentRightTopColor)
            && isSame(rightBottomColor, currentRightBottomColor)
            && isSame(leftBottomColor, currentLeftBottomColor)
        )
            return;
        currentLeftTopColor = leftTopColor;
        currentRightTopColor = rightTopColor;
        currentRightBottomColor = rightBottomColor;
        currentLeftBottomColor = leftBottomColor;
        setVerticesDirty();
    }

    /// <summary>
    /// Recolours a stream of whole quads, six vertices each, in place; nothing while the component is off. Text quads
    /// run from the top left, image quads from the bottom left.
    /// </summary>
    public void ModifyMesh(Span<Color32> vertexColors, bool isText)
    {
        if (!IsActiveAndEnabled)
            return;
        var corners = isText ? sTextCorners : sImageCorners;
        for (int i = 0; i < vertexColors.Length; i++)
            vertexColors[i] = Multiply(cornerColor(corners[i % 6]), vertexColors[i]);
    }

    /// <summary>A corner colour times an 8-bit vertex colour, back to 8 bits with ties to even.</summary>
    public static Color32 Multiply(Color corner, Color32 vertex)
    {
        static byte channel(float c, byte v) =>
            (byte)MathF.Round(Math.Clamp(c * (v / 255f), 0f, 1f) * 255f, MidpointRounding.ToEven);
        return new Color32(
            channel(corner.R, vertex.R),
            channel(corner.G, vertex.G),
            channel(corner.B, vertex.B),
            channel(corner.A, vertex.A)
        );
    }

    protected override void OnEnable()
    {
        mGraphic = GetComponent<ImageGraphic>();
        setVerticesDirty();
    }

    // The plain colours return.
    protected override void OnDisable() =>
        mGraphic?.SetCornerColors(Color.White, Color.White, Color.White, Color.White);

    private Color cornerColor(Corner corner) =>
        corner switch
        {
            Corner.LeftTop => leftTopColor,
            Corner.RightTop => rightTopColor,
            Corner.RightBottom => rightBottomColor,
            _ => leftBottomColor,
        };

    // The engine's image takes its corner colours directly; handing them over is its mesh rebuild.
    private void setVerticesDirty()
    {
        if (mGraphic != null && IsActiveAndEnabled)
            mGraphic.SetCornerColors(leftTopColor, rightTopColor, rightBottomColor, leftBottomColor);
    }

    private static bool isSame(Color a, Color b)
    {
        float r = a.R - b.R,
            g = a.G - b.G,
            bl = a.B - b.B,
            al = a.A - b.A;
        return r * r + g * g + bl * bl + al * al < cSameColorSqr;
    }
}
