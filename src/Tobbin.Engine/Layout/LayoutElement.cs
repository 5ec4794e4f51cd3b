using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;

namespace Tobbin.Engine.Layout;

/// <summary>
/// Tells the stacking layouts how big its node wants to be, over whatever the node's own content says. A negative
/// size means "no say". Flexible sizes share out the room left over, in proportion.
/// </summary>
[ContentType]
public sealed class LayoutElement : Component
{
    /// <summary>Leave the node out of its parent's stacking altogether.</summary>
    [Content]
    public bool IgnoreLayout { get; set; }

    [Content]
    public float MinWidth { get; set; } = -1f;

    [Content]
    public float MinHeight { get; set; } = -1f;

    [Content]
    public float PreferredWidth { get; set; } = -1f;

    [Content]
    public float PreferredHeight { get; set; } = -1f;

    [Content]
    public float FlexibleWidth { get; set; } = -1f;

    [Content]
    public float FlexibleHeight { get; set; } = -1f;

    protected internal override bool WantsUpdate => false;

    internal float Min(int axis) => axis == 0 ? MinWidth : MinHeight;

    internal float Preferred(int axis) => axis == 0 ? PreferredWidth : PreferredHeight;

    internal float Flexible(int axis) => axis == 0 ? FlexibleWidth : FlexibleHeight;
}
