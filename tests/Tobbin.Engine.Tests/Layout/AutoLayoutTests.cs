/*
 * Builds trees of rectangles, adds layout components to them and checks the sizes and positions
 * that result. Box makes each node with a starting size, and scene.Step runs the layout, except in
 * the test that calls LayoutSystem.ForceRebuild on an inactive list. Positions are measured from
 * the parent's pivot to the child's, with y pointing up, so children stacked downwards from a top
 * pivot have negative y.
 */
using System;
using System.Numerics;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;
using SceneTree = Tobbin.Engine.Scene.Scene;

namespace Tobbin.Engine.Tests.Layout;

public class AutoLayoutTests
{
    /// <summary>Stands in for a wrapped text: 60000 square units of words, as tall as the width makes them.</summary>
    private sealed class Words : Component, ILayoutElement
    {
        public float PreferredWidth => -1f;

        /// <summary>
        /// At 600 wide this gives 100. A width of zero gives infinity, not an exception, as this is
        /// float division.
        /// </summary>
        public float PreferredHeightFor(float width) => 60000f / width;
    }

    /// <summary>
    /// SizeDelta is the actual size only while both anchors are at the same point. Where a test
    /// spreads the anchors, it is added to the size of the parent instead.
    /// </summary>
    private static RectTransform Box(Node parent, string name, float w = 100, float h = 100)
    {
        var rect = parent.Add(new Node(name)).AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(w, h);
        return rect;
    }

    [Fact]
    public void Scroll_content_stacks_its_buttons_and_text_and_grows_to_fit_them()
    {
        var scene = new SceneTree();
        var view = Box(scene.Root, "View", 660, 500);
        var content = Box(view.Node, "Content", 0, 0);
        // The anchors span the top edge of the view, so a size delta of 0 makes the content 660
        // wide. With the pivot at the top centre, it grows downwards as its height changes.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        var column = content.Node.AddComponent<ColumnLayout>();
        column.Spacing = 10;
        column.Padding = new Padding
        {
            Left = 30,
            Right = 30,
            Top = 20,
            Bottom = 20,
        };
        // The column now sets both sizes of its children, so the 50 x 50 and 10 x 10 they start
        // with are overwritten. Their width is 660 less the padding of 60.
        column.ControlChildWidth = column.ControlChildHeight = true;
        content.Node.AddComponent<FitToContent>().Vertical = FitMode.Preferred;
        var template = Box(content.Node, "Template");
        template.Node.SetActive(false); // copies come from it; it takes no room itself
        var buttons = new RectTransform[3];
        for (int i = 0; i < 3; i++)
        {
            buttons[i] = Box(content.Node, "Country" + i, 50, 50);
            buttons[i].Node.AddComponent<LayoutElement>().PreferredHeight = 100;
        }
        var text = Box(content.Node, "Licence", 10, 10);
        text.Node.AddComponent<Words>();

        scene.Step();

        // The height is 20 + 3 * 100 + 100 + 20 for padding, buttons and text, plus three gaps of
        // 10. A template that took room would add to it.
        Assert.Equal(new Vector2(660, 470), content.Size);
        Assert.Equal(new Vector2(600, 100), buttons[0].Size);
        // The first centre lies 20 + 50 below the top. Each following one is 100 + 10 further
        // down, which puts the text, fourth in line, at -70 - 330 = -400.
        Assert.Equal(new Vector2(0, -70), buttons[0].Node.LocalPosition);
        Assert.Equal(new Vector2(0, -180), buttons[1].Node.LocalPosition);
        Assert.Equal(new Vector2(600, 100), text.Size); // 60000 / 600
        Assert.Equal(new Vector2(0, -400), text.Node.LocalPosition);
    }

    [Theory]
    [InlineData(1000f, new[] { 200f, 390f, 370f })] // 360 to spare: one part to the middle, three to the last
    [InlineData(400f, new[] { 152f, 156f, 52f })] // 360 for 600 wanted: 52 % of the way from minimum to preferred
    public void A_row_gives_preferred_widths_and_shares_or_squeezes_the_rest(float rowWidth, float[] expected)
    {
        var scene = new SceneTree();
        var row = Box(scene.Root, "Row", rowWidth, 80);
        var layout = row.Node.AddComponent<RowLayout>();
        layout.Spacing = 20;
        layout.ControlChildWidth = true;
        // Each entry holds the preferred, minimum and flexible width, in that order. The gaps take
        // 40, so the wide row has 960 for 600 wanted and shares out 360 as 90 and 270. The narrow
        // row has 360, and (360 - 100) / (600 - 100) = 0.52, so the first cell gets 100 + 0.52 *
        // 100 = 152.
        var wants = new[]
        {
            (200f, 100f, 0f),
            (300f, 0f, rowWidth > 500 ? 1f : 0f),
            (100f, 0f, rowWidth > 500 ? 3f : 0f),
        };
        var cells = new RectTransform[3];
        for (int i = 0; i < 3; i++)
        {
            cells[i] = Box(row.Node, "Cell" + i);
            var e = cells[i].Node.AddComponent<LayoutElement>();
            (e.PreferredWidth, e.MinWidth, e.FlexibleWidth) = wants[i];
        }

        scene.Step();

        for (int i = 0; i < 3; i++)
            Assert.Equal(expected[i], cells[i].Size.X, 3);
        // The row's pivot is its centre, so its left edge is at minus half its width. In the wide
        // row the first cell's centre is at -500 + 100 = -400 and the second's at -500 + 200 + 20
        // + 195 = -85.
        float left = -rowWidth / 2;
        Assert.Equal(left + expected[0] / 2, cells[0].Node.LocalPosition.X, 3);
        Assert.Equal(left + expected[0] + 20 + expected[1] / 2, cells[1].Node.LocalPosition.X, 3);
        Assert.Equal(100, cells[2].Size.Y); // heights were not asked for
    }

    /// <summary>
    /// The column leaves the child at 100 x 100. Its centre can therefore move 250 - 50 = 200 from
    /// the middle each way, upwards being positive.
    /// </summary>
    [Theory]
    [InlineData(Alignment.TopLeft, -200, 200)]
    [InlineData(Alignment.Center, 0, 0)]
    [InlineData(Alignment.BottomRight, 200, -200)]
    public void Children_that_do_not_fill_the_stack_sit_where_it_aligns_them(Alignment alignment, float x, float y)
    {
        var scene = new SceneTree();
        var column = Box(scene.Root, "Column", 500, 500);
        column.Node.AddComponent<ColumnLayout>().ChildAlignment = alignment;
        var child = Box(column.Node, "Child");

        scene.Step();

        Assert.Equal(new Vector2(x, y), child.Node.LocalPosition);
    }

    [Fact]
    public void A_forced_rebuild_measures_an_inactive_subtree_at_once()
    {
        var scene = new SceneTree();
        var list = Box(scene.Root, "List", 300, 0);
        list.Node.AddComponent<ColumnLayout>().Spacing = 5;
        list.Node.AddComponent<FitToContent>().Vertical = FitMode.Preferred;
        Box(list.Node, "A", 300, 40);
        Box(list.Node, "B", 300, 60);
        list.Node.SetActive(false);

        // No step runs here, so the call itself must do the layout. The list is switched off but
        // its children are not, so they still take room: 40 + 5 + 60 = 105.
        LayoutSystem.ForceRebuild(list.Node);

        Assert.Equal(105, list.Size.Y);
        Assert.Equal(32.5f, list.Node.GetChild(0).LocalPosition.Y); // the top edge at 52.5, then half of 40 down
    }

    /// <summary>
    /// The ratio is width over height, in a frame of 1600 x 900. At ratio 4 the full height would
    /// need a width of 3600, so the width limits the photo and the height becomes 1600 / 4 = 400.
    /// WidthControlsHeight ignores the frame and turns the photo's own 400 x 10 into 400 x 200.
    /// </summary>
    [Theory]
    [InlineData(AspectMode.FitInParent, 1f, 900f, 900f)]
    [InlineData(AspectMode.EnvelopeParent, 1f, 1600f, 1600f)]
    [InlineData(AspectMode.FitInParent, 4f, 1600f, 400f)]
    [InlineData(AspectMode.WidthControlsHeight, 2f, 400f, 200f)]
    public void The_aspect_fitter_keeps_the_ratio(AspectMode mode, float ratio, float width, float height)
    {
        var scene = new SceneTree();
        var frame = Box(scene.Root, "Frame", 1600, 900);
        var photo = Box(frame.Node, "Photo", 400, 10);
        // With the pivot in the lower left corner, a centred photo has its node at minus half its
        // size, which tells centring the rectangle from centring the node.
        photo.Pivot = Vector2.Zero;
        var fitter = photo.Node.AddComponent<AspectFitter>();
        fitter.Mode = mode;
        fitter.AspectRatio = ratio;

        scene.Step();

        Assert.Equal(new Vector2(width, height), photo.Size);
        if (mode != AspectMode.WidthControlsHeight)
            Assert.Equal(new Vector2(-width / 2, -height / 2), photo.Node.LocalPosition); // centred, whatever the pivot
    }
}
