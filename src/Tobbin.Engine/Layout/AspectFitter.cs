using System.Numerics;
using Tobbin.Engine.Assets;

namespace Tobbin.Engine.Layout;

public enum AspectMode
{
    None,

    /// <summary>The width stays; the height follows it.</summary>
    WidthControlsHeight,

    /// <summary>As big as fits inside the parent, centred in it.</summary>
    FitInParent,

    /// <summary>As small as covers the parent, centred on it.</summary>
    EnvelopeParent,
}

/// <summary>Keeps its rectangle at a width-to-height ratio: a photo frame that shows a picture undistorted.</summary>
[ContentType]
public sealed class AspectFitter : LayoutController
{
    private static readonly Vector2 sCentre = new(0.5f, 0.5f);

    [Content]
    public AspectMode Mode { get; set; }

    /// <summary>Width over height.</summary>
    [Content]
    public float AspectRatio { get; set; } = 1f;

    internal override bool SizesItself => true;

    protected internal override void LayoutHorizontal()
    {
        var rect = Rect;
        if (rect == null || AspectRatio <= 0f || Mode is not (AspectMode.FitInParent or AspectMode.EnvelopeParent))
            return;
        var parent = rect.ParentRect;
        if (parent == null)
            return;
        Vector2 room = parent.Size;
        bool wider = room.Y > 0f && room.X / room.Y > AspectRatio;
        // Fitting inside, a parent wider than the ratio limits the height; covering it, the width.
        bool heightRules = Mode == AspectMode.FitInParent ? wider : !wider;
        Vector2 size = heightRules
            ? new Vector2(room.Y * AspectRatio, room.Y)
            : new Vector2(room.X, room.X / AspectRatio);
        if (rect.AnchorMin != sCentre)
            rect.AnchorMin = sCentre;
        if (rect.AnchorMax != sCentre)
            rect.AnchorMax = sCentre;
        if (rect.SizeDelta != size)
            rect.SizeDelta = size;
        Vector2 centred = (rect.Pivot - sCentre) * size;
        if (rect.AnchoredPosition != centred)
            rect.AnchoredPosition = centred;
    }

    protected internal override void LayoutVertical()
    {
        var rect = Rect;
        if (rect == null || AspectRatio <= 0f || Mode != AspectMode.WidthControlsHeight)
            return;
        rect.SetSize(RectAxis.Vertical, rect.Size.X / AspectRatio);
    }
}
