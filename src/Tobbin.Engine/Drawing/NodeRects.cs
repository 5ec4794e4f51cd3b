using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;

namespace Tobbin.Engine.Drawing;

/// <summary>The layout's rectangle of a node, which masks clip to, images and pictures fill and hit tests use.</summary>
internal static class NodeRects
{
    /// <summary>The node's rectangle in its own space, when it has a <see cref="RectTransform"/>.</summary>
    public static bool TryGet(Node node, out Rect rect)
    {
        var transform = node.GetComponent<RectTransform>();
        rect = transform?.Rect ?? default;
        return transform != null;
    }
}
