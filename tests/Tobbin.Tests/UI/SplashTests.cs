/*
 * Tests the life of SplashScreenSection: it holds the screen while it runs, plays the splash's
 * leaving animation when it is no longer shown, and destroys the splash node once disposed.
 * splash() puts the optional node on the canvas and must run before started(), which creates the
 * section and waits until it is fully in. Calling Show with no wakers then sends the section out.
 */
using System.Numerics;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Scene;
using Tobbin.Sys;
using Tobbin.Tests.Framework;
using Tobbin.UI;

namespace Tobbin.Tests.UI;

[Collection(SerialCollection.Name)]
public sealed class SplashTests
{
    private const float cOutSeconds = 0.25f;

    /// <summary>"Shown" until "Out", then a quarter of a second of "Leaving" into "Done".</summary>
    private static AnimatorController splashController() =>
        new TriggeredController("Splash", "Shown")
            .Move("Out", "Leaving", cOutSeconds, then: "Done")
            .End("Done")
            .Controller;

    /// <summary>
    /// Without an animator the root's Anim stays unset, which is the case where there is nothing to
    /// wait for on the way out.
    /// </summary>
    private static Node splash(UiRig rig, bool withAnimator)
    {
        var node = rig.Canvas.Add(new Node("Splash"));
        var root = node.AddComponent<SplashScreenRoot>();
        if (withAnimator)
        {
            root.Anim = node.AddComponent<Animator>();
            root.Anim.Controller = splashController();
        }
        return node;
    }

    private static SplashScreenSection started(UiRig rig)
    {
        rig.Frame();
        var section = new SplashScreenSection().Initialize(rig.Host.Pages);
        rig.Host.Show(section.GetWaker(10));
        rig.FramesUntil(() => section.InOutController!.State == InOut.EState.Main);
        return section;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // without an animator it is done at once
    public void The_splash_plays_out_then_goes_with_its_section(bool withAnimator)
    {
        using var rig = new UiRig();
        var node = splash(rig, withAnimator);
        var section = started(rig);

        rig.Host.Show();
        if (withAnimator)
        {
            // Five frames must fall short of the quarter second spent in "Leaving", or the section
            // would rightly be idle already.
            rig.Frames(5);
            Assert.Equal(Section.ERunningState.Active, section.RunningState); // still playing out
        }
        rig.FramesUntil(() => section.RunningState == Section.ERunningState.Idle, 30);
        // Going idle leaves the node in place; only disposing the section removes it, and the
        // destruction shows a frame after the section is dead.
        Assert.False(node.IsDestroyed);
        section.Dispose();
        rig.FramesUntil(() => section.CreationState == Section.ECreationState.Dead);
        rig.Frame();
        Assert.True(node.IsDestroyed);
    }

    [Fact]
    public void Without_a_splash_the_section_goes_out_at_once()
    {
        using var rig = new UiRig();
        var section = started(rig);
        rig.Host.Show();
        rig.Frames(2);
        Assert.Equal(Section.ERunningState.Idle, section.RunningState);
    }

    [Fact]
    public void Touches_during_the_splash_never_reach_the_pages_behind_it()
    {
        using var rig = new UiRig();
        var buttonNode = new Node("Button");
        UiRig.Box(buttonNode, new Vector2(200, 100));
        buttonNode.AddComponent<UpTriggerButton>();
        var page = rig.ShowPage(buttonNode);
        var button = page.Page!.Node.GetComponentInChildren<UpTriggerButton>(includeInactive: true)!;
        int clicks = 0;
        button.SetOnClickEvent(() => clicks++);
        var section = new SplashScreenSection().Initialize(rig.Host.Pages);
        // Show names the whole set to be shown, so the page is passed again to stay up behind the
        // splash.
        rig.Host.Show(page.GetWaker(0), section.GetWaker(10));
        rig.FramesUntil(() => section.InOutController!.State == InOut.EState.Main);

        // The centre lies on the 200 x 100 button. No splash node was added here, so the section
        // alone must keep the touch away from it.
        rig.Down(UiRig.ScreenCentre);
        rig.Up();
        Assert.Equal(0, clicks);
    }
}
