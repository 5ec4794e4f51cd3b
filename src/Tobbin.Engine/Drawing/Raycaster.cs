using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Scene;

namespace Tobbin.Engine.Drawing;

/// <summary>
/// Finds the graphics under a screen point, top first: the reverse of drawing order. Only graphics that are raycast
/// targets on the camera's layers answer; a point outside a rectangle mask hits nothing below it, and a group that
/// does not block raycasts hides its subtree from the test.
/// </summary>
public sealed class Raycaster
{
    private readonly DrawOrder mOrder = new();
    private List<Graphic> mResults = new();
    private LayerMask mMask;
    private Vector2 mWorld;

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with the graphics under <paramref name="screenPoint"/>, in
    /// pixels with the origin at the bottom left, as the camera sees them.
    /// </summary>
    public void Raycast(Camera camera, Vector2 screenPoint, List<Graphic> results)
    {
        results.Clear();
        var scene = camera.Node.Scene;
        if (scene == null || !camera.Viewport.Contains(screenPoint))
            return;
        mWorld = camera.ScreenToWorld(screenPoint);
        mMask = camera.CullingMask;
        mResults = results;
        mOrder.Build(scene.Root);
        for (int i = mOrder.Count - 1; i >= 0; i--)
        {
            var root = mOrder[i];
            if (root.Parent == null || BlocksAbove(root.Parent))
                Walk(root, true);
        }
    }

    private void Walk(Node node, bool isRoot)
    {
        if (!node.ActiveInHierarchy || (!isRoot && DrawOrder.IsSeparateRoot(node)))
            return;
        var group = node.GetComponent<CanvasGroup>();
        if (group != null && group.IsActiveAndEnabled && !group.BlocksRaycasts)
            return;
        var mask = node.GetComponent<RectMask>();
        if (mask != null && mask.IsActiveAndEnabled && !mask.Passes(mWorld))
            return;
        for (int i = node.ChildCount - 1; i >= 0; i--)
            Walk(node.GetChild(i), false);
        if (mMask.Contains(node.Layer))
            TestGraphics(node);
    }

    private void TestGraphics(Node node)
    {
        var components = node.Components;
        bool inverted = false;
        Vector2 local = default;
        for (int i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is not Graphic graphic || !graphic.IsActiveAndEnabled || !graphic.RaycastTarget)
                continue;
            if (!inverted)
            {
                // A singular placement (a zero scale) covers no area, so nothing on it can be hit.
                if (!Matrix3x2.Invert(node.WorldMatrix, out var inv))
                    return;
                local = Vector2.Transform(mWorld, inv);
                inverted = true;
            }
            if (graphic.HitTest(local))
                mResults.Add(graphic);
        }
    }

    private static bool BlocksAbove(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            var group = n.GetComponent<CanvasGroup>();
            if (group != null && group.IsActiveAndEnabled && !group.BlocksRaycasts)
                return false;
        }
        return true;
    }
}
