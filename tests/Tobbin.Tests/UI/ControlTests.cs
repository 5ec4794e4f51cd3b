/*
 * Tests how controls are hit, how they share a page's manipulator and how they join a page that is
 * still initialising. Each test builds nodes, lets a UiRig show them as a page and then looks the
 * controls up by name in the page on show. The last test registers templates with the rig's loader
 * instead and runs frames until the section is available, reading the order of events from one
 * shared HookLog.
 */
using System.Collections;
using System.Numerics;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;
using Tobbin.Sys;
using Tobbin.Tests.Framework;
using Tobbin.UI;

namespace Tobbin.Tests.UI;

[Collection(SerialCollection.Name)]
public sealed class ControlTests
{
    // 100 x 100 units: the left half opaque, the right half at 5 % alpha.
    private const string cHalfClear =
        "<svg xmlns='http://www.w3.org/2000/svg' width='100' height='100'>"
        + "<rect x='0' y='0' width='50' height='100' fill='#2B2340'/>"
        + "<rect x='50' y='0' width='50' height='100' fill='#2B2340' fill-opacity='0.05'/></svg>";

    /// <summary>
    /// Builds a 100 x 100 node with a ProbeControl. With an image, the box has the same size as the
    /// SVG, so the border between the opaque and the nearly clear half runs through the middle of
    /// the node.
    /// </summary>
    private static Node target(string name, bool withImage)
    {
        var node = new Node(name);
        UiRig.Box(node, new Vector2(100, 100));
        if (withImage)
            node.AddComponent<ImageGraphic>().SetPicture(PictureAsset.FromSvg(cHalfClear, "half"));
        node.AddComponent<ProbeControl>();
        return node;
    }

    /// <summary>
    /// Looks in the section's own page, so a section without a page or a name that is not there
    /// fails here with a null reference rather than in a later assertion.
    /// </summary>
    private static (ProbeControl Control, RectTransform Rect) find(PageSectionBase section, string name)
    {
        var node = section.Page!.Node.Find(name)!;
        return (node.GetComponent<ProbeControl>()!, node.GetComponent<RectTransform>()!);
    }

    /// <summary>
    /// The x values count from the centre, so -25 and 25 fall in the middle of either half. An
    /// alpha of 0.05 is below the threshold of 0.1 and misses, unless checkGraphic is false and the
    /// picture is not consulted.
    /// </summary>
    [Theory]
    [InlineData(-25, true, true)] // over the opaque half
    [InlineData(25, true, false)] // over the nearly clear half
    [InlineData(25, false, true)] // the rectangle alone decides
    public void An_image_is_hit_only_where_its_alpha_reaches_a_tenth(float x, bool checkGraphic, bool hit)
    {
        using var rig = new UiRig();
        var section = rig.ShowPage(target("Image", withImage: true));
        var (control, rect) = find(section, "Image");
        Assert.Equal(hit, control.CheckHit(rect, UiRig.Screen(x, 0), checkGraphic));
    }

    [Fact]
    public void A_rectangle_that_is_off_is_never_hit()
    {
        using var rig = new UiRig();
        var section = rig.ShowPage(target("Box", withImage: false));
        var (control, rect) = find(section, "Box");
        // The same point hits first, so the miss below can come only from switching the node off.
        Assert.True(control.CheckHit(rect, UiRig.Screen(0, 0), false));
        rect.Node.SetActive(false);
        Assert.False(control.CheckHit(rect, UiRig.Screen(0, 0), false));
    }

    [Fact]
    public void The_controls_of_a_page_share_one_manipulator_and_detaching_a_stranger_does_nothing()
    {
        using var rig = new UiRig();
        var section = rig.ShowPage(target("A", false), target("B", false));
        var (a, _) = find(section, "A");
        var (b, _) = find(section, "B");
        var first = new SingleTouchInput();
        var second = new SingleTouchInput();
        a.AttachInputToManipulator(first, 0);
        b.AttachInputToManipulator(second, 0);
        // The inputs went in through different controls, yet both must hold the section's own
        // Manipulator module.
        Assert.Same(first.Manipulator, second.Manipulator);
        Assert.Same(section.GetModule<Manipulator>(), first.Manipulator);
        // This input was never attached, so both attached ones must remain.
        a.DetachInputFromManipulator(new SingleTouchInput());
        Assert.Equal(2, first.Manipulator!.Inputs.Count);
    }

    /// <summary>
    /// Two orders are checked, and they differ. The page's list follows the tree, where a child
    /// comes before its parent's next sibling. Initialisation follows arrival, so the late control
    /// runs after those already waiting.
    /// </summary>
    [Fact]
    public void A_control_added_while_the_page_initialises_joins_in_tree_order_in_the_same_pass()
    {
        using var rig = new UiRig();
        var log = new HookLog();
        var extra = new Node("Extra");
        extra.AddComponent<ProbeControl>().Log = log;
        extra.GetComponent<ProbeControl>()!.Tag = "Extra";
        rig.Loader.Add("controls/Extra.uitest", extra);
        var spawner = new Node("Spawner");
        var spawn = spawner.AddComponent<SpawningControl>();
        spawn.Log = log;
        var last = new Node("Last");
        var lastControl = last.AddComponent<ProbeControl>();
        lastControl.Log = log;
        lastControl.Tag = "Last";
        rig.Loader.Add(
            "pages/Spawn.uitest",
            UiRig.PageTemplate<ProbeOperator>("Spawn", op => op.Log = log, spawner, last)
        );
        rig.Frame();
        var section = rig.Host.Create<ProbeOperator>("pages/Spawn.uitest");
        // Creation is spread over frames, and the page's controls are complete only once the
        // section is available.
        rig.FramesUntil(() => section.CreationState == Section.ECreationState.Available);

        var names = new System.Collections.Generic.List<string>();
        foreach (var control in section.Page!.Controls)
            names.Add(control.Node.Name);
        Assert.Equal(new[] { "Spawner", "Extra", "Last" }, names); // the new control sits under the spawner
        // The spawner logs after its request, yet Extra comes last: asking for a control does not
        // initialise it within the call.
        Assert.Equal(new[] { "op Initialize", "Spawner asked", "Last Initialize", "Extra Initialize" }, log.Take());
    }

    /// <summary>Asks for another control from the catalogue, under itself, as it initialises.</summary>
    internal sealed class SpawningControl : Control
    {
        public HookLog Log { get; set; } = new();

        /// <summary>
        /// Ends without yielding a value, so the spawner itself adds no waiting to the pass.
        /// </summary>
        protected internal override IEnumerator OnInitializeCoroutine()
        {
            Page!.InstantiateControl("controls/Extra.uitest", Node);
            Log.Add("Spawner asked");
            yield break;
        }
    }
}
