using System.Numerics;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;

namespace Tobbin.Engine.Drawing;

/// <summary>
/// Clips its node's subtree to the node's rectangle, in drawing and in hit tests: outside it nothing below draws
/// and nothing below can be hit.
/// </summary>
[ContentType]
public sealed class RectMask : Component
{
    /// <summary>The clip rectangle in the node's space; false when the node has no rectangle (nothing is clipped).</summary>
    internal bool TryGetRect(out Rect rect) => NodeRects.TryGet(Node, out rect);

    /// <summary>Whether a world point lies inside the mask (true when the node has no rectangle).</summary>
    internal bool Passes(Vector2 world)
    {
        if (!TryGetRect(out var rect))
            return true;
        if (!Matrix3x2.Invert(Node.WorldMatrix, out var inv))
            return false;
        return rect.Contains(Vector2.Transform(world, inv));
    }
}
