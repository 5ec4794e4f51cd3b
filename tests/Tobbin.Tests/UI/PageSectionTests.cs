/*
 * Follows a page section through its life: loading, waking, coming in, going out, sleeping and
 * being finalised, along with starts that fail. Most tests register a template with the rig's
 * loader, create a section for its address and run frames until the section reaches a state. Probe
 * operators and controls write their hooks to a shared log, which is emptied at each check, so an
 * expected list holds only what happened since the last one. Showing with a waker brings the page
 * in, and showing with none takes it out.
 */
using System;
using System.Collections.Generic;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Scene;
using Tobbin.Sys;
using Tobbin.Tests.Framework;
using Tobbin.UI;

namespace Tobbin.Tests.UI;

[Collection(SerialCollection.Name)]
public sealed class PageSectionTests
{
    private const string cAddress = "pages/Probe.uitest";

    /// <summary>
    /// The log is set on the template's control. A copy shares that object, so hooks of the created
    /// page end up in the test's own log.
    /// </summary>
    private static Node probeControl(string tag, HookLog log)
    {
        var node = new Node(tag);
        var control = node.AddComponent<ProbeControl>();
        control.Tag = tag;
        control.Log = log;
        return node;
    }

    /// <summary>
    /// Returns once the section is available: the initialize hooks have run, but the page has not
    /// woken and is still in the pool. The template must be registered before the section is
    /// created.
    /// </summary>
    private static PageSection<ProbeOperator> started(UiRig rig, HookLog log, params Node[] children)
    {
        rig.Loader.Add(cAddress, UiRig.PageTemplate<ProbeOperator>("Probe", op => op.Log = log, children));
        rig.Frame();
        var section = rig.Host.Create<ProbeOperator>(cAddress);
        rig.FramesUntil(() => section.CreationState == Section.ECreationState.Available);
        return section;
    }

    private static string[] take(HookLog log) => log.Take();

    [Fact]
    public void A_page_wakes_in_the_pool_shows_when_it_comes_in_and_parks_when_it_sleeps()
    {
        using var rig = new UiRig();
        var log = new HookLog();
        var section = started(rig, log, probeControl("A", log), probeControl("B", log));
        Assert.Equal(new[] { "op Initialize", "A Initialize", "B Initialize" }, take(log));
        // No name was given, so the section goes by the name of its operator type.
        Assert.Equal("ProbeOperator", section.Name);
        Assert.Same(rig.PageRoot.Pool, section.Page!.Node.Parent);

        rig.Host.Show(section.GetWaker(0));
        // The log was emptied above, so "op Main" can only come from this showing.
        rig.FramesUntil(() => section.InOutController!.State == InOut.EState.Main || log.Contains("op Main"));
        // Pre hooks run from the operator down to the controls and post hooks run back in reverse.
        // The page is not yet on the canvas at PostWake, hence shown=False; it gets there before
        // the section reaches Main.
        Assert.Equal(
            new[]
            {
                "op PreWake",
                "A PreWake",
                "B PreWake",
                "B PostWake",
                "A PostWake",
                "op PostWake shown=False",
                "op In",
                "A In",
                "B In",
                "op Main",
            },
            take(log)
        );
        Assert.True(section.IsPageActive);
        Assert.Same(rig.Canvas, section.Page!.Node.Parent);

        rig.Host.Show();
        rig.FramesUntil(() => section.RunningState == Section.ERunningState.Idle);
        // The page has left the canvas by PreSleep, so the operator already sees shown=False
        // there. The reversed order of the post hooks holds here as well.
        Assert.Equal(
            new[]
            {
                "op Out",
                "op PreSleep shown=False",
                "A PreSleep",
                "B PreSleep",
                "B PostSleep",
                "A PostSleep",
                "op PostSleep",
            },
            take(log)
        );
        Assert.Same(rig.PageRoot.Pool, section.Page!.Node.Parent);
        Assert.False(section.Page.Node.ActiveInHierarchy);
    }

    [Fact]
    public void A_page_shown_again_is_the_same_object_and_its_controls_wake_again()
    {
        using var rig = new UiRig();
        var log = new HookLog();
        var section = started(rig, log, probeControl("A", log));
        var page = section.Page;
        for (int showing = 0; showing < 2; showing++)
        {
            rig.Host.Show(section.GetWaker(0));
            rig.FramesUntil(() => section.IsPageActive);
            rig.Host.Show();
            rig.FramesUntil(() => section.RunningState == Section.ERunningState.Idle);
        }
        Assert.Same(page, section.Page);
        // One wake for each of the two showings; a control that woke only the first time would
        // give 1.
        Assert.Equal(2, log.Count("A PreWake"));
    }

    [Fact]
    public void A_page_in_the_pool_leaves_its_buttons_dead_until_it_is_shown()
    {
        using var rig = new UiRig();
        var buttonNode = new Node("Button");
        UiRig.Box(buttonNode, new(200, 100));
        buttonNode.AddComponent<UpTriggerButton>();
        var section = started(rig, new HookLog(), buttonNode);
        // The parked page is inactive, so a plain search would pass over its button.
        var button = section.Page!.Node.GetComponentInChildren<UpTriggerButton>(includeInactive: true)!;
        Assert.False(button.Input.IsValid);

        rig.Host.Show(section.GetWaker(0));
        rig.FramesUntil(() => section.IsPageActive);
        Assert.True(button.Input.IsValid);

        rig.Host.Show();
        rig.FramesUntil(() => section.RunningState == Section.ERunningState.Idle);
        Assert.False(button.Input.IsValid);

        // A second showing checks that the input released on sleep is taken up again.
        rig.Host.Show(section.GetWaker(0));
        rig.FramesUntil(() => section.IsPageActive);
        Assert.True(button.Input.IsValid);
    }

    [Fact]
    public void The_page_comes_in_and_goes_out_with_its_animation()
    {
        using var rig = new UiRig();
        const float cClip = 0.25f; // 15 frames
        var controller = new AnimatorController
        {
            Name = "Page",
            InOut = new InOutTemplate
            {
                In =
                {
                    new AnimationClip { Name = "In", Length = cClip },
                },
                Out =
                {
                    new AnimationClip { Name = "Out", Length = cClip },
                },
            },
        };
        var template = UiRig.PageTemplate<ProbeOperator>("Animated");
        var animator = template.AddComponent<Animator>();
        animator.Controller = controller;
        // Set on the template; the created page must end up with an animator of its own, which is
        // read from the section's page below.
        template.GetComponent<Page>()!.InOutAnim = animator;
        rig.Loader.Add(cAddress, template);
        rig.Frame();
        var section = rig.Host.Create<ProbeOperator>(cAddress);
        rig.FramesUntil(() => section.CreationState == Section.ECreationState.Available);
        var handler = section.GetModule<PageSectionBase.InOutHandler>()!;
        var shown = section.Page!.InOutAnim!;

        rig.Host.Show(section.GetWaker(0));
        // Five frames are well inside the clip's fifteen, so the page must still be on its way in.
        rig.Frames(5);
        Assert.Equal(InOut.EState.In, handler.State);
        Assert.True(shown.IsInState(0, "In"));
        rig.FramesUntil(() => handler.State == InOut.EState.Main, 30);
        Assert.True(shown.IsInState(0, "Main"));

        rig.Host.Show();
        rig.Frames(5);
        // The same five frames now fall inside the Out clip. The page may leave the canvas only
        // after that clip has ended.
        Assert.Equal(InOut.EState.Out, handler.State);
        Assert.True(section.IsPageActive); // still shown while it plays its way out
        rig.FramesUntil(() => section.RunningState == Section.ERunningState.Idle, 30);
        Assert.False(section.IsPageActive);
    }

    [Fact]
    public void A_page_that_cannot_be_loaded_stops_the_start_and_names_its_address()
    {
        using var rig = new UiRig();
        rig.Frame();
        rig.Host.Create<ProbeOperator>("pages/Missing.uitest");
        // Create itself does not throw here; the failed load comes out of a later frame.
        var error = Assert.ThrowsAny<Exception>(() => rig.Frames(3));
        Assert.Contains("pages/Missing.uitest", error.Message);
    }

    [Fact]
    public void A_page_without_the_section_s_operator_stops_the_start_and_names_its_address()
    {
        using var rig = new UiRig();
        // The address can be loaded, but its template carries another operator than the one the
        // section asks for.
        rig.Loader.Add("pages/Other.uitest", UiRig.PageTemplate<OtherOperator>("Other"));
        rig.Frame();
        rig.Host.Create<ProbeOperator>("pages/Other.uitest");
        var error = Assert.ThrowsAny<Exception>(() => rig.Frames(3));
        Assert.Contains("pages/Other.uitest", error.Message);
    }

    [Fact]
    public void A_page_section_without_an_address_is_refused_at_once()
    {
        using var rig = new UiRig();
        rig.Frame();
        // Thrown by Create itself, before any frame runs, unlike the two failures above.
        Assert.Throws<ArgumentException>(() => rig.Host.Create<ProbeOperator>(""));
    }

    [Fact]
    public void Finalising_a_page_that_never_woke_destroys_it_in_the_pool_and_releases_its_load()
    {
        using var rig = new UiRig();
        var section = started(rig, new HookLog());
        // Kept in a local because the section drops its reference to the page, which is checked
        // below.
        var page = section.Page!;
        section.Dispose();
        // Dispose only begins the end of the section; frames must run before it is dead, and one
        // more follows before the node is checked.
        rig.FramesUntil(() => section.CreationState == Section.ECreationState.Dead);
        rig.Frame();
        Assert.True(page.Node.IsDestroyed);
        Assert.Null(section.Page);
        Assert.Null(page.Section);
    }

    [Fact]
    public void An_operator_routine_of_several_steps_holds_the_section_until_it_ends()
    {
        using var rig = new UiRig();
        rig.Loader.Add(cAddress, UiRig.PageTemplate<SlowOperator>("Slow"));
        rig.Frame();
        var section = rig.Host.Pages.CreatePage<SlowOperator>(cAddress, "Named");
        rig.Frames(3); // the load, then two more of the routine's five steps
        // The routine still has steps left, so the section must not have become available.
        Assert.Equal(Section.ECreationState.Initialize, section.CreationState);
        rig.FramesUntil(() => section.CreationState == Section.ECreationState.Available, 4);
        Assert.Equal("Named", section.Name);
    }

    internal sealed class OtherOperator : PageOperator, PageOperator.IInitialize { }

    internal sealed class SlowOperator : PageOperator, PageOperator.IInitialize
    {
        /// <summary>
        /// Four yields make five steps: four that pause and a fifth that runs off the end of the
        /// loop.
        /// </summary>
        public System.Collections.IEnumerator OnInitializeCoroutine()
        {
            for (int i = 0; i < 4; i++)
                yield return null;
        }
    }
}
