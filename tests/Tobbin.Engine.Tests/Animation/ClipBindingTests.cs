/*
 * These tests drive an animator over a small node tree and read the results back from the nodes
 * and components themselves. In the first two, the tree is built under an empty controller and the
 * clip's controller is assigned afterwards, when the paths have something to name; `Update` then
 * moves time on by hand. The third runs a whole scene step instead, because it concerns the order
 * of work inside a frame.
 */
using System.Numerics;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;
using static Tobbin.Engine.Tests.Animation.AnimatorTestKit;

namespace Tobbin.Engine.Tests.Animation;

public class ClipBindingTests
{
    /// <summary>
    /// Runs over one second, so the value at time t is from + (to - from) * t; Ramp(100, 200) at
    /// 0.75 gives 175.
    /// </summary>
    private static AnimationCurve Ramp(float from, float to) => AnimationCurve.Linear(0, from, 1, to);

    [Fact]
    public void Clips_drive_placement_rectangles_colour_and_flags_that_code_reads_back()
    {
        var clip = new AnimationClip { Name = "Show" }
            .With("Button", "Scale.y", Ramp(0, 2))
            .With("Button", "Anchored.x", Ramp(0, 300))
            .With("Button", "Size.x", Ramp(100, 200))
            .With("Button/Face", "Alpha", Ramp(0, 1))
            .With("Button/Face", "Color.r", Ramp(1, 0))
            .With("Button/Face", "Visible", AnimationCurve.Constant(0, 1, 0))
            .With("Badge", "Active", Ramp(1, 0));
        var (_, node, animator) = Run(Controller(State("Show")));
        node.AddComponent<RectTransform>().SizeDelta = new Vector2(1000, 1000);
        var button = node.Add(new Node("Button"));
        var rect = button.AddComponent<RectTransform>();
        var face = button.Add(new Node("Face")).AddComponent<Swatch>();
        var badge = node.Add(new Node("Badge"));
        // Assigned only now, when Button, Button/Face and Badge exist with their components.
        animator.Controller = Controller(State("Show", clip));

        animator.Update(0.75f);

        Assert.Equal(1.5f, button.LocalScale.Y, 4);
        Assert.Equal(225f, rect.AnchoredPosition.X, 3);
        Assert.Equal(175f, rect.Size.X, 3);
        Assert.Equal(0.75f, face.Color.A, 4);
        Assert.Equal(0.25f, face.Color.R, 4);
        Assert.False(face.Enabled);
        // The Active ramp has fallen to 0.25 here, and a flag at that value must read as off.
        Assert.False(badge.ActiveSelf);
        // Hit tests see the animated rectangle: it spans x 137.5 to 312.5, scaled 1.5 high (75 either side).
        Assert.True(rect.ContainsWorldPoint(new Vector2(300, 70)));
        // Left of the 137.5 edge but level with the centre, so only the animated x and width
        // decide.
        Assert.False(rect.ContainsWorldPoint(new Vector2(120, 0)));
    }

    [Fact]
    public void Clips_drive_content_members_of_a_component_by_name()
    {
        var clip = new AnimationClip { Name = "Glow" }
            .With("", "Level", Ramp(0, 10), component: "Gauge")
            .With("", "Lit", Ramp(0, 1), component: "Gauge")
            .With("", "Tint.b", Ramp(1, 0), component: "Gauge")
            .With("", "Hidden", Ramp(0, 10), component: "Gauge"); // not content: left alone
        var (_, node, animator) = Run(Controller(State("Glow")));
        var gauge = node.AddComponent<Gauge>();
        animator.Controller = Controller(State("Glow", clip));

        animator.Update(0.25f);
        Assert.Equal(2.5f, gauge.Level, 4);
        Assert.False(gauge.Lit);
        // Updates add up: 0.25 + 0.5 puts the clip at 0.75, where Level is 7.5 and Lit has crossed
        // from off to on.
        animator.Update(0.5f);

        Assert.Equal(7.5f, gauge.Level, 4);
        Assert.True(gauge.Lit);
        Assert.Equal(0.25f, gauge.Tint.B, 4);
        // A driven Hidden would stand at 7.5 by now.
        Assert.Equal(0f, gauge.Hidden);
    }

    [Fact]
    public void A_clip_may_switch_on_the_first_collider_and_layout_of_a_scene_mid_frame()
    {
        var clip = new AnimationClip { Name = "Reveal" }.With("Block", "Active", AnimationCurve.Constant(0, 1, 1));
        var (scene, node, animator) = Run(Controller(State("Hidden", null, To("Reveal", "Go")), State("Reveal", clip)));
        animator.Controller!.WithParameter("Go", AnimatorParameterType.Bool);
        var block = node.Add(new Node("Block"));
        block.SetActive(false);
        block.AddComponent<RectTransform>();
        block.AddComponent<BoxCollider>().Size = new Vector2(10, 10);
        block.AddComponent<FitToContent>();
        // `Run` was given the controller before Block existed, so the paths are bound again with
        // the node in place.
        animator.Rebind();
        animator.SetBool("Go", true);

        Step(scene); // the systems for colliders and layout come into being during the animators' pass

        Assert.True(block.ActiveSelf);
        Assert.NotNull(scene.GetSystem<ColliderSystem>().OverlapPoint(Vector2.Zero));
    }
}
