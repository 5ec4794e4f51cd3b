/*
 * Tests how the kinds of button turn a finger's down, move and up into clicks and animator states.
 * A test puts a button on a page through UiRig, finds the component there, registers callbacks and
 * sends touches at screen points. The animator controller built here lets press and decide be
 * checked by state name. The last test uses a control that copies a button while the page
 * initialises, to show that the copy has a hit area of its own.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;
using Tobbin.Sys;
using Tobbin.Tests.Framework;
using Tobbin.UI;

namespace Tobbin.Tests.UI;

[Collection(SerialCollection.Name)]
public sealed class ButtonTests
{
    private const float cDecideSeconds = 0.2f;
    /// <summary>
    /// Both points are measured from the middle of the page, where the button lies. It reaches 50
    /// units up and down, so 300 is well outside.
    /// </summary>
    private static readonly Vector2 sOnButton = UiRig.Screen(0, 0);
    private static readonly Vector2 sOffButton = UiRig.Screen(0, 300);

    /// <summary>Normal, Pressed while "Inside", and a short "Decide" that returns to Normal by itself.</summary>
    private static AnimatorController buttonController()
    {
        // The clip has a length and no more, which is enough: the exit time of 1 below stands for
        // its whole length, so Decide ends after 0.2 s.
        var decide = new AnimationClip { Name = "Decide", Length = cDecideSeconds };
        var layer = new AnimatorLayer { Name = "Base", Default = "Normal" };
        layer.States.Add(
            new AnimatorState
            {
                Name = "Normal",
                Transitions =
                {
                    new AnimatorTransition { To = "Decide", When = { "Decide" } },
                    new AnimatorTransition { To = "Pressed", When = { "Inside" } },
                },
            }
        );
        // The exclamation mark asks for the parameter to be false, so one bool leads both into
        // Pressed and out of it.
        layer.States.Add(
            new AnimatorState
            {
                Name = "Pressed",
                Transitions =
                {
                    new AnimatorTransition { To = "Decide", When = { "Decide" } },
                    new AnimatorTransition { To = "Normal", When = { "!Inside" } },
                },
            }
        );
        layer.States.Add(
            new AnimatorState
            {
                Name = "Decide",
                Clip = decide,
                Transitions =
                {
                    new AnimatorTransition { To = "Normal", ExitTime = 1f },
                },
            }
        );
        // Inside is a bool and holds until it is set again, while Decide is a trigger that the
        // transition using it takes back.
        var controller = new AnimatorController { Name = "Button" };
        controller.Layers.Add(layer);
        return controller
            .WithParameter("Inside", AnimatorParameterType.Bool)
            .WithParameter("Decide", AnimatorParameterType.Trigger);
    }

    /// <summary>A 200 x 100 button in the middle of the page, with the button animator.</summary>
    private static Node button<T>()
        where T : ButtonBase, new()
    {
        var node = new Node("Button");
        UiRig.Box(node, new Vector2(200, 100));
        node.AddComponent<T>();
        node.AddComponent<Animator>().Controller = buttonController();
        return node;
    }

    /// <summary>
    /// Looks through inactive nodes as well, so a button that is switched off is found too. If the
    /// page has none of this kind, null comes back in spite of the return type.
    /// </summary>
    private static T find<T>(PageSectionBase section)
        where T : ButtonBase => section.Page!.Node.GetComponentInChildren<T>(includeInactive: true)!;

    /// <summary>
    /// The callback fills the returned list as clicks arrive, so a test can fetch it once, before
    /// the touches, and read it at any point.
    /// </summary>
    private static List<string> countClicks(ButtonBase b)
    {
        var clicks = new List<string>();
        b.SetOnClickEvent(() => clicks.Add("click"));
        return clicks;
    }

    [Fact]
    public void A_button_answers_in_the_frame_it_is_pressed()
    {
        using var rig = new UiRig();
        var b = find<UpTriggerButton>(rig.ShowPage(button<UpTriggerButton>()));
        var animator = b.GetComponent<Animator>()!;
        rig.Down(sOnButton);
        // Checked with no further frame after Down, so a button that answered one frame late would
        // fail.
        Assert.True(b.IsHold);
        Assert.True(animator.IsInState("Pressed"));
    }

    [Theory]
    [InlineData(false, 0)] // slid off and lifted outside: nothing
    [InlineData(true, 1)] // slid off and back in: one click
    public void A_press_that_slides_off_clicks_only_if_it_comes_back(bool backInside, int expectedClicks)
    {
        using var rig = new UiRig();
        var b = find<UpTriggerButton>(rig.ShowPage(button<UpTriggerButton>()));
        var clicks = countClicks(b);
        var animator = b.GetComponent<Animator>()!;
        rig.Down(sOnButton);
        // The finger leaves without lifting, so the press stays open and can still come back.
        rig.MoveTo(sOffButton);
        Assert.True(animator.IsInState("Normal")); // "Inside" follows the finger out
        // Another point than the first, but 30 is within the half width of 100, so the finger
        // counts as back inside.
        if (backInside)
            rig.MoveTo(sOnButton + new Vector2(30, 0));
        rig.Up();
        Assert.Equal(expectedClicks, clicks.Count);
        Assert.False(b.IsHold);
        // Decide plays only along with a click, so the animator has to agree with the count.
        Assert.Equal(backInside, animator.IsInState("Decide"));
    }

    [Fact]
    public void The_decide_trigger_is_consumed_and_the_page_goes_out_only_after_the_decide_animation()
    {
        using var rig = new UiRig();
        var section = rig.ShowPage(button<UpTriggerButton>());
        var b = find<UpTriggerButton>(section);
        var animator = b.GetComponent<Animator>()!;
        // The click asks the host for the next thing to show, which sends this page on its way out
        // while its button still has an animation to play.
        b.SetOnClickEvent(() => rig.Host.Show());
        rig.Down(sOnButton);
        rig.Up();
        Assert.True(animator.IsInState("Decide"));
        Assert.False(animator.GetBool("Decide")); // taken up by the transition

        rig.Frames(5); // a third of a 0.2 s animation
        // PrepareOut with the page still active means that the exit has been asked for but is
        // being held back.
        Assert.Equal(InOut.EState.PrepareOut, section.InOutController!.State);
        Assert.True(section.IsPageActive);
        rig.FramesUntil(() => section.RunningState == Section.ERunningState.Idle, 30);
        // The animator may be shut down together with its page, so that counts as well as a return
        // to Normal.
        Assert.True(animator.IsInState("Normal") || !animator.IsInitialized);
    }

    [Fact]
    public void A_click_that_is_not_taken_plays_no_decide()
    {
        using var rig = new UiRig();
        var b = find<UpTriggerButton>(rig.ShowPage(button<UpTriggerButton>()));
        // The callback's result says whether the click was taken; false leaves the animation out
        // although the finger was lifted on the button.
        b.SetOnClickEvent(() => false);
        rig.Down(sOnButton);
        rig.Up();
        Assert.False(b.GetComponent<Animator>()!.IsInState("Decide"));
    }

    [Fact]
    public void A_button_switched_off_during_a_press_does_not_click()
    {
        using var rig = new UiRig();
        var b = find<UpTriggerButton>(rig.ShowPage(button<UpTriggerButton>()));
        var clicks = countClicks(b);
        rig.Down(sOnButton);
        b.IsActive = false;
        // The frame lets the button notice that it is off and drop the press. Being on again
        // before the lift must not bring that press back.
        rig.Frame();
        b.IsActive = true;
        rig.Up();
        Assert.Empty(clicks);
        Assert.False(b.IsHold);
    }

    [Fact]
    public void A_down_action_runs_at_the_press_even_when_the_press_ends_outside()
    {
        using var rig = new UiRig();
        var b = find<DownActionButton>(rig.ShowPage(button<DownActionButton>()));
        var clicks = countClicks(b);
        int downs = 0;
        b.SetOnDownEvent(() => downs++);
        rig.Down(sOnButton);
        // Lifting outside rules out a click, so the one run that is counted can only come from the
        // landing.
        rig.MoveTo(sOffButton);
        rig.Up();
        Assert.Equal(1, downs);
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_down_trigger_button_clicks_as_the_finger_lands()
    {
        using var rig = new UiRig();
        var b = find<DownTriggerButton>(rig.ShowPage(button<DownTriggerButton>()));
        var clicks = countClicks(b);
        rig.Down(sOnButton);
        // Checked before any lift, so the click can only come from the landing.
        Assert.Single(clicks);
        Assert.True(b.GetComponent<Animator>()!.IsInState("Decide"));
    }

    [Theory]
    [InlineData(0, 0, 0)] // on the panel
    [InlineData(0, 300, 1)] // beside it
    public void An_outside_button_clicks_only_for_a_touch_that_lands_beside_it(float x, float y, int expected)
    {
        using var rig = new UiRig();
        var panel = new Node("Panel");
        UiRig.Box(panel, new Vector2(200, 100));
        // This panel has no Animator, so the button has to click without one.
        panel.AddComponent<OutsideButton>();
        var b = find<OutsideButton>(rig.ShowPage(panel));
        var clicks = countClicks(b);
        rig.Down(UiRig.Screen(x, y));
        rig.Up();
        Assert.Equal(expected, clicks.Count);
    }

    [Fact]
    public void A_masked_button_is_not_hit_outside_its_mask()
    {
        using var rig = new UiRig();
        var mask = new Node("Mask");
        // Mask and button share their middle, so of the button's reach from -100 to 100 only -50
        // to 50 can be hit.
        UiRig.Box(mask, new Vector2(100, 100));
        mask.AddComponent<Tobbin.Engine.Drawing.RectMask>();
        mask.Add(button<UpTriggerButton>());
        var b = find<UpTriggerButton>(rig.ShowPage(mask));
        var clicks = countClicks(b);
        rig.Down(UiRig.Screen(80, 0)); // on the 200-wide button, outside the 100-wide mask
        rig.Up();
        rig.Down(UiRig.Screen(20, 0));
        rig.Up();
        Assert.Single(clicks);
    }

    /// <summary>
    /// Every kind of button, copied once its template initialised and moved beside it, takes its own taps: the one
    /// on the copy (beside it, for the outside button), and not the one on the hidden template's place.
    /// </summary>
    [Theory]
    [InlineData(typeof(UpTriggerButton))]
    [InlineData(typeof(DownActionButton))]
    [InlineData(typeof(DownTriggerButton))]
    [InlineData(typeof(OutsideButton))]
    public void A_button_copied_after_its_template_initialised_answers_for_itself(Type kind)
    {
        using var rig = new UiRig();
        var template = new Node("Button");
        UiRig.Box(template, new Vector2(200, 100));
        // The kind is known only at run time, so the component is made by reflection and not
        // through the generic helper above.
        template.AddComponent((Component)Activator.CreateInstance(kind)!);
        template.SetActive(false);
        var copier = new Node("Copier");
        copier.AddComponent<CopyingControl>().Template = template;
        var section = rig.ShowPage(copier, template);
        // Inactive nodes are not asked for here, so the hidden template should not turn up; the
        // next line makes sure of it.
        var copy = section.Page!.Node.GetComponentsInChildren<ButtonBase>()[0];
        Assert.NotSame(template, copy.Node);
        var clicks = countClicks(copy);
        // For the outside button the two touches change places: beside the copy must click, on it
        // must not.
        bool outside = kind == typeof(OutsideButton);
        // The copy covers -250 to -150 in height and the template -50 to 50, so no touch can land
        // on both.
        var onCopy = UiRig.Screen(0, CopyingControl.cBelow);

        rig.Down(outside ? sOffButton : onCopy);
        rig.Up();
        Assert.Single(clicks);
        rig.Down(outside ? onCopy : sOnButton); // on the copy, or where only the hidden template lies
        rig.Up();
        Assert.Single(clicks);
    }

    /// <summary>Copies its template below it once the template has initialised, as a list built over frames does.</summary>
    internal sealed class CopyingControl : Control
    {
        public const float cBelow = -200; // world units from the template to its copy

        /// <summary>
        /// Has to be set before the page is shown, as the coroutine uses it without a null check.
        /// </summary>
        public Node? Template { get; set; }

        protected internal override IEnumerator OnInitializeCoroutine()
        {
            // Waits a frame so that the template, which is on the same page, is initialised before
            // it is copied. Without the wait, the copy might be made from an untouched button and
            // the test would prove nothing.
            yield return null;
            // The copy goes under the template's own parent, so its offset is measured from the
            // same place as the template's.
            var copy = Page!.InstantiateControl(Template!, Template!.Parent!);
            copy.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, cBelow);
            // The template is inactive, so the copy is switched on explicitly, once it is in
            // place.
            copy.SetActive(true);
        }
    }
}
