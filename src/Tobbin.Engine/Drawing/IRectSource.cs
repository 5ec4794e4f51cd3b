using Tobbin.Engine.Scene;

namespace Tobbin.Engine.Drawing;

/// <summary>
/// Stands in for the layout's rectangle until it can be read directly: a component that gives its node's rectangle in
/// the node's own space. Masks clip to it, images and pictures fill it and hit tests use it.
/// </summary>
internal interface IRectSource
{
    Rect LocalRect { get; }
}

internal static class NodeRects
{
    /// <summary>The node's rectangle in its own space, when it has one.</summary>
    public static bool TryGet(Node node, out Rect rect)
    {
        // TODO: read the layout's RectTransform here once it lands; this interface is the bridge until then.
        var source = node.GetComponent<IRectSource>();
        rect = source?.LocalRect ?? default;
        return source != null;
    }
}
