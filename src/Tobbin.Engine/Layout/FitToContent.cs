using Tobbin.Engine.Assets;

namespace Tobbin.Engine.Layout;

/// <summary>How a rectangle follows its content along one axis.</summary>
public enum FitMode
{
    /// <summary>Left alone.</summary>
    None,

    /// <summary>As small as the content may be.</summary>
    Min,

    /// <summary>As big as the content would like: the stacked children, a wrapped text.</summary>
    Preferred,
}

/// <summary>
/// Sizes its own rectangle to what the node's content asks for, keeping the anchors: a scroll view's content
/// grows with the list inside it, a label with its text.
/// </summary>
[ContentType]
public sealed class FitToContent : LayoutController
{
    [Content]
    public FitMode Horizontal { get; set; }

    [Content]
    public FitMode Vertical { get; set; }

    internal override bool SizesItself => true;

    protected internal override void LayoutHorizontal()
    {
        var rect = Rect;
        if (rect == null || Horizontal == FitMode.None)
            return;
        float size = Horizontal == FitMode.Min ? LayoutSizes.Min(Node, 0) : LayoutSizes.PreferredWidth(Node);
        rect.SetSize(RectAxis.Horizontal, size);
    }

    protected internal override void LayoutVertical()
    {
        var rect = Rect;
        if (rect == null || Vertical == FitMode.None)
            return;
        float size =
            Vertical == FitMode.Min ? LayoutSizes.Min(Node, 1) : LayoutSizes.PreferredHeight(Node, rect.Size.X);
        rect.SetSize(RectAxis.Vertical, size);
    }
}
