using Tobbin.Engine.Scene;

namespace Tobbin.Engine.Layout;

/// <summary>
/// A component that sizes or places rectangles. The <see cref="LayoutSystem"/> runs every enabled one each frame,
/// after the late updates: first all widths, parents before children, then all heights, which may depend on the
/// widths (a wrapped text is as tall as its width makes it).
/// </summary>
public abstract class LayoutController : Component
{
    internal int mOrder; // parents first; on one node, the controllers that size the node before those that fill it

    /// <summary>Whether this controller sets its own node's size, which the node's other controllers then use.</summary>
    internal virtual bool SizesItself => false;

    /// <summary>The rectangle of this node, or null when it has none (then the controller does nothing).</summary>
    protected RectTransform? Rect => Node.GetComponent<RectTransform>();

    /// <summary>Sets widths and horizontal places.</summary>
    protected internal abstract void LayoutHorizontal();

    /// <summary>Sets heights and vertical places; every width is already final.</summary>
    protected internal abstract void LayoutVertical();

    protected internal override bool WantsUpdate => false;

    protected internal override void OnEnable() => Node.Scene?.GetSystem<LayoutSystem>().Add(this);

    protected internal override void OnDisable() => Node.Scene?.FindSystem<LayoutSystem>()?.Remove(this);
}
