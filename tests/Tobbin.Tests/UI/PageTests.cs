/*
 * Tests Page directly, without a section or rig, on nodes in a bare scene. The animation tests
 * call the page's in and out hooks by hand and update the animator themselves, so no time passes
 * unless they say so. The last test checks where a page finds its camera.
 */
using Tobbin.Engine.Animation;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;
using Tobbin.UI;
using SceneTree = Tobbin.Engine.Scene.Scene;

namespace Tobbin.Tests.UI;

public sealed class PageTests
{
    private readonly SceneTree mScene = new();

    private (Page Page, Animator Animator) animated(AnimatorController controller)
    {
        var node = mScene.Root.Add(new Node("Page"));
        var page = node.AddComponent<Page>();
        var animator = node.AddComponent<Animator>();
        animator.Controller = controller;
        page.InOutAnim = animator;
        return (page, animator);
    }

    private static AnimationClip clip(string name) => new() { Name = name, Length = 1f };

    [Fact]
    public void A_requested_in_variant_plays_once_and_is_forgotten_when_the_page_sleeps()
    {
        var controller = new AnimatorController
        {
            Name = "Page",
            InOut = new InOutTemplate { In = { clip("Rise"), clip("Drop") } },
        };
        var (page, animator) = animated(controller);
        // Counted from zero: 1 picks the second clip, "Drop", whose state is called "In1", while
        // the first one's is plain "In".
        page.SetInType(1);
        page.OnIn();
        // A step of zero seconds lets the animator act on its parameters without moving the clip
        // on.
        animator.Update(0f);
        Assert.True(animator.IsInState(0, "In1"));

        page.OnOut();
        animator.Update(0f);
        // This is where the requested variant is dropped, so the next OnIn falls back to the first
        // clip.
        page.PostSleep();
        page.Node.SetActive(false); // parked: the animator forgets its state and parameters
        page.Node.SetActive(true);
        page.OnIn();
        animator.Update(0f);
        Assert.True(animator.IsInState(0, "In"));
        // The clip lasts one second and no time has passed.
        Assert.False(page.CheckDoneIn());
    }

    [Fact]
    public void Without_an_in_out_layer_the_page_sets_no_parameter_and_its_steps_are_done_at_once()
    {
        var layer = new AnimatorLayer { Name = "Base", Default = "Still" };
        layer.States.Add(new AnimatorState { Name = "Still" });
        var controller = new AnimatorController { Name = "Plain" };
        controller.Layers.Add(layer);
        // A parameter with the name the in-out layer would use, there to show that the page leaves
        // it alone without that layer.
        controller.WithParameter("Main", AnimatorParameterType.Bool);
        var (page, animator) = animated(controller);
        page.OnIn();
        Assert.False(animator.GetBool("Main"));
        Assert.True(page.CheckDoneIn());
        // Set to true so that a reset by OnOut would be noticed.
        animator.SetBool("Main", true);
        page.OnOut();
        Assert.True(animator.GetBool("Main"));
        Assert.True(page.CheckDoneOut());
    }

    [Fact]
    public void A_page_whose_own_canvas_is_off_is_seen_through_the_nearest_canvas_above_that_has_a_camera()
    {
        var camera = mScene.Root.Add(new Node("Camera")).AddComponent<Camera>();
        var outer = mScene.Root.Add(new Node("Outer"));
        outer.AddComponent<Canvas>().WorldCamera = camera;
        var node = outer.Add(new Node("Page"));
        var page = node.AddComponent<Page>();
        var own = node.AddComponent<Canvas>();
        own.Enabled = false;
        page.PreInitialize();
        Assert.Same(camera, page.Camera);
        // With both canvases off and the camera's node inactive, nothing is left to find.
        outer.GetComponent<Canvas>()!.Enabled = false;
        mScene.Root.FindChild("Camera")!.SetActive(false);
        Assert.Null(page.Camera);
    }
}
