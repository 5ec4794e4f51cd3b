using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;

namespace Tobbin.Engine.Drawing;

/// <summary>
/// Groups a subtree for drawing. A canvas at the top (no canvas above it), or one that overrides sorting, is drawn
/// as a whole by its <see cref="SortingLayer"/> and then its <see cref="SortingOrder"/> among the others; everything
/// outside any canvas draws first within "Default" at order 0.
/// Inside a canvas, tree order is drawing order.
/// </summary>
[ContentType]
public sealed class Canvas : Component
{
    /// <summary>The band it draws in (<see cref="SortingLayers"/>); bands come before orders.</summary>
    [Content]
    public string SortingLayer { get; set; } = SortingLayers.Default;

    /// <summary>Lower orders draw first within a band; equal orders keep tree order.</summary>
    [Content]
    public int SortingOrder { get; set; }

    /// <summary>Whether a nested canvas takes its own place in the order instead of drawing within its parent's.</summary>
    [Content]
    public bool OverrideSorting { get; set; }

    /// <summary>The camera that shows this canvas: the one set, else the first camera in depth order that sees its layer.</summary>
    public Camera? WorldCamera
    {
        get => mWorldCamera ?? FindCamera();
        set => mWorldCamera = value;
    }

    private Camera? mWorldCamera;

    /// <summary>Whether this canvas is drawn as its own unit among the sorted canvases.</summary>
    internal bool IsSortRoot()
    {
        if (OverrideSorting)
            return true;
        for (var p = Node.Parent; p != null; p = p.Parent)
        {
            var above = p.GetComponent<Canvas>();
            if (above != null && above.IsActiveAndEnabled)
                return false;
        }
        return true;
    }

    private Camera? FindCamera()
    {
        var root = Node.Scene?.Root;
        if (root == null)
            return null;
        Camera? best = null;
        FindCamera(root, ref best);
        return best;
    }

    private void FindCamera(Node node, ref Camera? best)
    {
        if (!node.ActiveInHierarchy)
            return;
        var camera = node.GetComponent<Camera>();
        if (
            camera != null
            && camera.IsActiveAndEnabled
            && camera.CullingMask.Contains(Node.Layer)
            && (best == null || camera.Depth < best.Depth)
        )
            best = camera;
        for (int i = 0; i < node.ChildCount; i++)
            FindCamera(node.GetChild(i), ref best);
    }
}
