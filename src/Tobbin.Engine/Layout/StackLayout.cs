using System;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;

namespace Tobbin.Engine.Layout;

/// <summary>
/// Lines up the active children that have rectangles, one after another: a column from the top down, a row from
/// the left. Along the line a controlled child gets its preferred size, plus a share of the room left over by its
/// flexible size (or, short of room, somewhere between its minimum and preferred sizes); across the line a
/// controlled child fills the inner width or height. Uncontrolled sizes stay as they are. The stack itself
/// reports the size it needs, so fit-to-content and an outer stack can size it.
/// </summary>
public abstract class StackLayout : LayoutController, ILayoutElement
{
    /// <summary>Room between two children, along the line.</summary>
    [Content]
    public float Spacing { get; set; }

    [Content]
    public Padding Padding { get; set; } = new();

    [Content]
    public Alignment ChildAlignment { get; set; } = Alignment.TopLeft;

    /// <summary>Whether the stack sets its children's widths.</summary>
    [Content]
    public bool ControlChildWidth { get; set; }

    /// <summary>Whether the stack sets its children's heights.</summary>
    [Content]
    public bool ControlChildHeight { get; set; }

    /// <summary>The axis along which children follow each other: 0 across (a row), 1 downwards (a column).</summary>
    private protected abstract int MainAxis { get; }

    public float PreferredWidth => Padding.Horizontal + PreferredLength(0, innerWidth: 0f);

    public float PreferredHeightFor(float width) =>
        Padding.Vertical + PreferredLength(1, innerWidth: width - Padding.Horizontal);

    /// <summary>The room the children ask for on an axis: all and their gaps along the line, the largest across.</summary>
    private float PreferredLength(int axis, float innerWidth)
    {
        float sum = 0f;
        float max = 0f;
        int count = 0;
        for (int i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.GetChild(i);
            if (!LayoutSizes.TakesPart(child))
                continue;
            float size = LayoutSizes.Preferred(child, axis, ChildWidth(child, innerWidth));
            sum += size;
            max = MathF.Max(max, size);
            count++;
        }
        return axis == MainAxis ? sum + Gaps(count) : max;
    }

    protected internal override void LayoutHorizontal() => LayoutAxis(0);

    protected internal override void LayoutVertical() => LayoutAxis(1);

    private void LayoutAxis(int axis)
    {
        var rect = Rect;
        if (rect == null)
            return;
        if (axis == MainAxis)
            LayoutAlong(rect, axis);
        else
            LayoutAcross(rect, axis);
    }

    /// <summary>Sizes and places the children one after another along the line.</summary>
    private void LayoutAlong(RectTransform rect, int axis)
    {
        float inner = InnerSize(rect, axis);
        bool control = Controls(axis);
        float innerWidth = InnerSize(rect, 0);
        float sumPreferred = 0f,
            sumMin = 0f,
            sumFlexible = 0f;
        int count = 0;
        for (int i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.GetChild(i);
            if (!LayoutSizes.TakesPart(child))
                continue;
            sumPreferred += LayoutSizes.Preferred(child, axis, ChildWidth(child, innerWidth));
            sumMin += LayoutSizes.Min(child, axis);
            sumFlexible += LayoutSizes.Flexible(child, axis);
            count++;
        }
        float room = inner - Gaps(count);
        float extra = room - sumPreferred;
        float squeeze = sumPreferred > sumMin ? Math.Clamp((room - sumMin) / (sumPreferred - sumMin), 0f, 1f) : 0f;

        // First the sizes, then the places, which need the total length.
        float used = Gaps(count);
        for (int i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.GetChild(i);
            if (!LayoutSizes.TakesPart(child))
                continue;
            var childRect = child.GetComponent<RectTransform>()!;
            if (control)
            {
                float preferred = LayoutSizes.Preferred(child, axis, ChildWidth(child, innerWidth));
                float size =
                    extra >= 0f
                        ? preferred + (sumFlexible > 0f ? extra * LayoutSizes.Flexible(child, axis) / sumFlexible : 0f)
                        : LayoutSizes.Min(child, axis) + (preferred - LayoutSizes.Min(child, axis)) * squeeze;
                childRect.SetSize((RectAxis)axis, size);
            }
            used += childRect.Size[axis];
        }

        float cursor = (inner - used) * AlignmentFraction(axis);
        for (int i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.GetChild(i);
            if (!LayoutSizes.TakesPart(child))
                continue;
            var childRect = child.GetComponent<RectTransform>()!;
            Place(rect, childRect, axis, cursor);
            cursor += childRect.Size[axis] + Spacing;
        }
    }

    /// <summary>Sizes and places each child across the line, on its own.</summary>
    private void LayoutAcross(RectTransform rect, int axis)
    {
        float inner = InnerSize(rect, axis);
        bool control = Controls(axis);
        for (int i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.GetChild(i);
            if (!LayoutSizes.TakesPart(child))
                continue;
            var childRect = child.GetComponent<RectTransform>()!;
            if (control)
                childRect.SetSize((RectAxis)axis, inner);
            Place(rect, childRect, axis, (inner - childRect.Size[axis]) * AlignmentFraction(axis));
        }
    }

    /// <summary>Puts a child's leading edge <paramref name="offset"/> from the padded leading edge: left, or top.</summary>
    private void Place(RectTransform rect, RectTransform child, int axis, float offset)
    {
        Rect r = rect.Rect;
        float size = child.Size[axis];
        float pivot = child.Pivot[axis];
        float local =
            axis == 0
                ? r.X + Padding.Left + offset + size * pivot
                : r.YMax - Padding.Top - offset - size * (1f - pivot);
        child.SetPivotInParent((RectAxis)axis, local);
    }

    /// <summary>The width a child will have: the inner width when the stack fills it across, else its own.</summary>
    private float ChildWidth(Node child, float innerWidth) =>
        MainAxis == 1 && ControlChildWidth ? innerWidth : child.GetComponent<RectTransform>()!.Size.X;

    private float InnerSize(RectTransform rect, int axis) =>
        rect.Size[axis] - (axis == 0 ? Padding.Horizontal : Padding.Vertical);

    private bool Controls(int axis) => axis == 0 ? ControlChildWidth : ControlChildHeight;

    private float Gaps(int count) => count > 1 ? Spacing * (count - 1) : 0f;

    /// <summary>0 puts the children at the leading edge (left, top), 1 at the trailing one.</summary>
    private float AlignmentFraction(int axis)
    {
        int column = (int)ChildAlignment % 3; // left, centre, right
        int row = (int)ChildAlignment / 3; // top, middle, bottom
        return (axis == 0 ? column : row) * 0.5f;
    }
}

/// <summary>Stacks the children from the top down.</summary>
[ContentType]
public sealed class ColumnLayout : StackLayout
{
    private protected override int MainAxis => 1;
}

/// <summary>Lines the children up from the left.</summary>
[ContentType]
public sealed class RowLayout : StackLayout
{
    private protected override int MainAxis => 0;
}
