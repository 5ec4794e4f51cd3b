/*
 * Builds small scenes of boxes, casts a screen point into them and checks which graphics come back
 * and in what order. Each test adds its nodes through the fixture and asks Hits; several then
 * change the point or one setting and ask again. Points are written as offsets from the pixel that
 * shows world (0, 0).
 */
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Drawing;
using static Tobbin.Engine.Tests.Drawing.DrawingFixture;

namespace Tobbin.Engine.Tests.Drawing;

/// <summary>
/// xUnit runs test classes that share a collection one after another, not in parallel.
/// </summary>
[Collection(nameof(SortingLayers))]
public class RaycasterTests
{
    // The fixture's camera maps world (0, 0) to screen pixel (100, 50), bottom-left origin.
    private static readonly Vector2 cCentre = new(100, 50);

    private static List<Graphic> Hits(DrawingFixture f, Vector2 screen)
    {
        var results = new List<Graphic>();
        new Raycaster().Raycast(f.Camera, screen, results);
        return results;
    }

    [Fact]
    public void Hits_come_top_first_and_skip_graphics_that_are_not_targets()
    {
        var f = new DrawingFixture();
        var back = Box(f.Add("Back"), new Rect(-20, -20, 40, 40), Color.White);
        var parent = f.Add("Parent");
        var mid = Box(parent, new Rect(-20, -20, 40, 40), Color.White);
        var child = Box(f.Add("Child", parent: parent), new Rect(-20, -20, 40, 40), Color.White);
        var ghost = Box(f.Add("Ghost"), new Rect(-20, -20, 40, 40), Color.White);
        ghost.RaycastTarget = false;

        // The point lies in all four boxes, so only order and the target flag decide: the reverse
        // of tree order, without Ghost although it was added last.
        Assert.Equal(new Graphic[] { child, mid, back }, Hits(f, cCentre));
        Assert.Empty(Hits(f, cCentre + new Vector2(30, 0)));
    }

    [Fact]
    public void A_masked_out_point_hits_nothing_below_the_mask()
    {
        var f = new DrawingFixture();
        var mask = f.Add("Mask");
        SetRect(mask, new Rect(-10, -10, 20, 20));
        mask.AddComponent<RectMask>();
        var inside = Box(f.Add("Big", parent: mask), new Rect(-50, -50, 100, 100), Color.White);

        Assert.Equal(new Graphic[] { inside }, Hits(f, cCentre + new Vector2(5, 5)));
        // This point is inside Big, which reaches to 50, but outside the mask, which ends at 10.
        Assert.Empty(Hits(f, cCentre + new Vector2(30, 0)));
    }

    [Fact]
    public void A_group_that_does_not_block_raycasts_hides_its_subtree_from_hits()
    {
        var f = new DrawingFixture();
        var group = f.Add("Group");
        var below = Box(f.Add("Below", parent: group), new Rect(-20, -20, 40, 40), Color.White);
        var groupComponent = group.AddComponent<CanvasGroup>();
        groupComponent.Interactable = false;
        // Not being interactable leaves the box in the hits; only BlocksRaycasts takes it out.
        Assert.Equal(new Graphic[] { below }, Hits(f, cCentre));
        Assert.False(CanvasGroup.IsInteractable(below.Node));

        groupComponent.BlocksRaycasts = false;

        Assert.Empty(Hits(f, cCentre));
    }

    [Fact]
    public void Hits_follow_rotation_and_scale_and_a_zero_scale_hits_nothing()
    {
        var f = new DrawingFixture();
        var node = f.Add("Bar", new Vector2(20, 0));
        var bar = Box(node, new Rect(0, -2, 20, 4), Color.White); // a bar along local x
        node.LocalAngle = 90; // now pointing up from (20, 0)

        // Turned, the bar covers x 18 to 22 and y 0 to 20, so (20, 15) is on it. The next point,
        // (35, 0), would be on the bar only if the rotation were ignored.
        Assert.Equal(new Graphic[] { bar }, Hits(f, cCentre + new Vector2(20, 15)));
        Assert.Empty(Hits(f, cCentre + new Vector2(35, 0)));

        // A zero x scale flattens the bar to no width, so even the node's own position must miss.
        node.LocalScale = new Vector2(0, 1);
        Assert.Empty(Hits(f, cCentre + new Vector2(20, 0)));
    }

    [Fact]
    public void A_sorting_canvas_above_in_drawing_is_hit_first()
    {
        var f = new DrawingFixture();
        var top = f.Add("Top");
        top.AddComponent<Canvas>().SortingOrder = 5;
        var topBox = Box(top, new Rect(-20, -20, 40, 40), Color.White);
        var later = Box(f.Add("Later"), new Rect(-20, -20, 40, 40), Color.White);

        // Later follows Top in the tree and would come first without the sorting order of 5.
        Assert.Equal(new Graphic[] { topBox, later }, Hits(f, cCentre));
    }
}
