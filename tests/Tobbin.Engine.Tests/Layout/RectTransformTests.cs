/*
 * Checks how RectTransform works out size and position from anchors, pivot, size delta and the
 * parent's rectangle. Most tests start from the canvas and badge that Canvas builds, change one
 * thing and read the result straight away, without stepping a scene. Values must therefore be up
 * to date whenever they are read, even in an inactive tree.
 */
using System;
using System.Numerics;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;
using SceneTree = Tobbin.Engine.Scene.Scene;

namespace Tobbin.Engine.Tests.Layout;

public class RectTransformTests
{
    // A 1920 x 1080 canvas centred on the origin, with a 200 x 100 badge pinned 10 units inside its top right corner.
    private static (Node canvas, RectTransform canvasRect, Node badge, RectTransform badgeRect) Canvas()
    {
        var canvas = new Node("Canvas");
        var canvasRect = canvas.AddComponent<RectTransform>();
        canvasRect.SizeDelta = new Vector2(1920, 1080);
        var badge = canvas.Add(new Node("Badge"));
        var badgeRect = badge.AddComponent<RectTransform>();
        // With anchors and pivot all at (1, 1), the anchored position runs from the canvas's top
        // right corner to the badge's own. The corner is at (960, 540), which puts the node at
        // (950, 530).
        badgeRect.AnchorMin = badgeRect.AnchorMax = badgeRect.Pivot = Vector2.One;
        badgeRect.SizeDelta = new Vector2(200, 100);
        badgeRect.AnchoredPosition = new Vector2(-10, -10);
        return (canvas, canvasRect, badge, badgeRect);
    }

    [Fact]
    public void Rectangles_resolve_inside_an_inactive_tree()
    {
        var scene = new SceneTree();
        var pool = scene.Root.Add(new Node("Pool"));
        pool.SetActive(false);
        var (canvas, _, badge, badgeRect) = Canvas();
        canvas.SetParent(pool);
        var panel = canvas.Add(new Node("Panel")).AddComponent<RectTransform>();
        panel.AnchorMin = Vector2.Zero;
        panel.AnchorMax = Vector2.One;
        // With anchors at opposite corners the size delta is added to the parent's size: 1920 -
        // 100 = 1820 and 1080 - 40 = 1040.
        panel.SizeDelta = new Vector2(-100, -40);

        Assert.Equal(new Vector2(1820, 1040), panel.Size);
        Assert.Equal(new Vector2(950, 530), badge.LocalPosition);
        Span<Vector2> corners = stackalloc Vector2[4];
        badgeRect.GetWorldCorners(corners);
        // Corner 0 is the lower left and corner 2 the upper right. The badge's node sits at its
        // upper right, so the lower left is 200 and 100 less.
        Assert.Equal(new Vector2(750, 430), corners[0]);
        Assert.Equal(new Vector2(950, 530), corners[2]);
    }

    [Fact]
    public void Resizing_the_parent_moves_anchored_children_and_keeps_a_direct_nudge()
    {
        var (_, canvasRect, badge, badgeRect) = Canvas();
        badge.LocalPosition += new Vector2(5, 0); // code moves the node itself

        // Moving the node by 5 changed the anchored offset from -10 to -5. The right edge is now
        // at 640, so the badge goes to 635 and the nudge is kept.
        canvasRect.SizeDelta = new Vector2(1280, 1080);

        Assert.Equal(new Vector2(-5, -10), badgeRect.AnchoredPosition);
        Assert.Equal(new Vector2(635, 530), badge.LocalPosition);
    }

    [Fact]
    public void Setting_the_size_on_one_axis_keeps_stretched_anchors()
    {
        var (canvas, _, _, _) = Canvas();
        var bar = canvas.Add(new Node("Bar")).AddComponent<RectTransform>();
        bar.AnchorMin = new Vector2(0, 0.5f);
        bar.AnchorMax = new Vector2(1, 0.5f);

        // The anchors span the full 1920 of the canvas, so a width of 1000 needs a size delta of
        // 1000 - 1920 = -920.
        bar.SetSize(RectAxis.Horizontal, 1000);

        Assert.Equal(new Vector2(0, 0.5f), bar.AnchorMin);
        Assert.Equal(1000, bar.Size.X);
        Assert.Equal(-920, bar.SizeDelta.X);
    }

    /// <summary>
    /// Side is 640 wide and centred on the canvas, so its right edge is at 320. Keeping the offset
    /// of -10 gives 320 - 10 = 310; keeping the place at 950 needs an offset of 950 - 320 = 630.
    /// Side's node is at the origin, so local and world positions agree.
    /// </summary>
    [Theory]
    [InlineData(false, 310, 0)] // keeps its anchored offset against the new, smaller parent
    [InlineData(true, 950, 0)] // stays where it was on screen
    public void Reparenting_re_anchors_the_rectangle(bool keepWorld, float expectedX, float expectedY)
    {
        var (canvas, _, badge, badgeRect) = Canvas();
        var side = canvas.Add(new Node("Side"));
        var sideRect = side.AddComponent<RectTransform>();
        sideRect.SizeDelta = new Vector2(640, 1080);
        badgeRect.AnchoredPosition = new Vector2(-10, -540);

        badge.SetParent(side, keepWorld);

        Assert.Equal(new Vector2(expectedX, expectedY), badge.LocalPosition);
        Assert.Equal(new Vector2(expectedX, expectedY), badge.Position);
        Assert.Equal(keepWorld ? new Vector2(630, -540) : new Vector2(-10, -540), badgeRect.AnchoredPosition);
    }

    /// <summary>
    /// The badge spans x from 750 to 950 and y from 430 to 530. At a y scale of 0 it shrinks to the
    /// line y = 530 and the transform has no inverse. The probe is the node's own position, on that
    /// line, and must still miss.
    /// </summary>
    [Theory]
    [InlineData(1f, 900, 500, true)]
    [InlineData(1f, 700, 500, false)]
    [InlineData(0f, 950, 530, false)] // squashed flat: nothing can be inside it
    public void World_point_test_follows_the_node_and_survives_a_zero_scale(float scaleY, float x, float y, bool inside)
    {
        var (_, _, badge, badgeRect) = Canvas();
        badge.LocalScale = new Vector2(1, scaleY);

        Assert.Equal(inside, badgeRect.ContainsWorldPoint(new Vector2(x, y)));
    }
}
