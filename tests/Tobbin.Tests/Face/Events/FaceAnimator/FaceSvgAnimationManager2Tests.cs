/*
 * Tests how the face animation manager queues commands, reads states, changes speed, keeps face
 * part requests and handles the caption and the effect root. Most tests build a small one-layer
 * controller from Make, To and Clip, and Rig wraps it in a FaceRootRig that has already woken the
 * manager. Commands go in through the rig's Frame, which runs the post step, the scene step and
 * the next pre step, so the asserts see what the page would read in its next frame.
 */
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;
using Tobbin.Engine.Text;
using Tobbin.Face.Events;
using Tobbin.Face.Model;
using Xunit;
using SituationType = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;
using State = Tobbin.Face.Events.FaceSvgAnimationManager2.State;

namespace Tobbin.Tests.Face.Events.FaceAnimator;

/// <summary>The manager's own rules, on small controllers made for each case.</summary>
public class FaceSvgAnimationManager2Tests
{
    private const string cWait00 = nameof(State.FaceAnimationWait00);
    private const string cLoop00 = nameof(State.FaceAnimationLoop00);
    private const string cWait01 = nameof(State.FaceAnimationWait01);
    private const string cOut00 = nameof(State.FaceAnimationOut00);

    [Fact]
    public void A_play_and_a_trigger_of_one_frame_run_in_the_order_they_came()
    {
        // "Go" leads from the wait to the loop, and from the stop to the exit: played first, the trigger finds the stop.
        var rig = Rig(
            Make(cWait00, null, To(cLoop00, "Go")),
            Make(cWait01, null, To(cOut00, "Go")),
            Make(cLoop00),
            Make(cOut00)
        );

        // In the opposite order "Go" would take the wait to the loop and the play would then end
        // in FaceAnimationWait01, so reading the exit proves the order.
        var read = rig.Frame(m =>
        {
            m.PlayAnimation(cWait01);
            m.SetAnimatorTrigger("Go");
        });

        Assert.Equal(State.FaceAnimationOut00, read);
    }

    [Fact]
    public void A_state_being_faded_into_already_reads_as_the_current_one()
    {
        var fade = new AnimatorTransition
        {
            To = cOut00,
            When = new List<string> { "Go" },
            Fade = 0.5f,
        };
        // "Unlisted" is in the controller but not in the State enum.
        var rig = Rig(Make(cWait00, Clip(1f), fade), Make(cOut00, Clip(1f)), Make("Unlisted", Clip(1f)));

        // One frame is 1/60 s, so the fade of 0.5 s is still running when the state is read.
        Assert.Equal(State.FaceAnimationOut00, rig.Frame(m => m.SetAnimatorTrigger("Go")));
        Assert.True(rig.Animator.IsInTransition(0));

        rig.Frame(m => m.PlayAnimation("Unlisted"));
        // A state without an enum member reads as cNum, so callers must not take each value for a
        // named state.
        Assert.Equal(State.cNum, rig.Manager.GetCurrentState());
    }

    [Theory]
    [InlineData(0f, 1, 2f)] // no duration: the speed is there at the next post step
    [InlineData(1f, 30, 1.5f)] // from 1 to 2 over 1 s: half-way after 0.5 s
    [InlineData(1f, 90, 2f)] // and held at the end
    public void A_timed_speed_change_runs_on_the_frame_time(float seconds, int frames, float speed)
    {
        var rig = Rig(Make(cWait00, Clip(1f)));

        // This frame already counts towards the change, so the loop adds only the rest. For 30
        // frames that is 0.5 s of 1 s, giving 1 + (2 - 1) * 0.5 = 1.5; 90 frames are 1.5 s, past
        // the end.
        rig.Frame(m => m.SetAnimatorSpeed(2f, seconds));
        for (int i = 1; i < frames; i++)
            rig.Frame();

        Assert.Equal(speed, rig.Animator.Speed, 3);
    }

    [Fact]
    public void A_plain_speed_gives_way_to_a_running_change()
    {
        var rig = Rig(Make(cWait00, Clip(1f)));
        rig.Frame(m => m.SetAnimatorSpeed(0f, 1f));

        rig.Frame(m => m.SetAnimatorSpeed(3f)); // the change is at 2/60 of the way from 1 to 0

        // About 0.967. Had the plain speed won, this would read 3.
        Assert.Equal(1f - 2f / 60f, rig.Animator.Speed, 3);
    }

    [Fact]
    public void A_request_keyed_at_a_state_change_survives_it_and_one_left_over_does_not()
    {
        // The wink has no time set and arrives as the loop state is entered, while the part set is
        // keyed half a second into the next state.
        var asking = Clip(1f);
        asking.Events.Add(new AnimationEvent { Function = "SetFacePartsSituationType", Int = (int)SituationType.Wink });
        var keyed = Clip(1f);
        keyed.Events.Add(
            new AnimationEvent
            {
                Time = 0.5f,
                Function = "SetFacePartsSet",
                String = "Awake",
            }
        );
        var rig = Rig(
            Make(cWait00, Clip(1f), To(cLoop00, "Go")),
            Make(cLoop00, asking, To(cWait01, "Go")),
            Make(cWait01, keyed)
        );

        // Entering the loop clears older requests, yet the wink keyed at its start must still be
        // there afterwards.
        rig.Frame(m => m.SetAnimatorTrigger("Go"));
        Assert.Equal(SituationType.Wink, rig.Manager.GetFacePartsSituationType());
        Assert.True(rig.Manager.IsRequestingFacePartsSituationTypeLottery());

        // The next state keys nothing at its start, so the wink is now a left-over and goes. Its
        // own request is not due yet, hence the hash of 0.
        rig.Frame(m => m.SetAnimatorTrigger("Go"));
        Assert.Equal(SituationType.Invalid, rig.Manager.GetFacePartsSituationType());
        Assert.Equal(0, rig.Manager.GetFacePartsSetKeyHash());

        // 31 frames are about 0.52 s, just past the key at 0.5 s.
        for (int i = 0; i < 31; i++)
            rig.Frame();
        Assert.Equal(FaceKeyHash.Of("Awake"), rig.Manager.GetFacePartsSetKeyHash());
        rig.Manager.CancelFacePartsSet();
        Assert.Equal(0, rig.Manager.GetFacePartsSetKeyHash());
    }

    [Fact]
    public void The_caption_takes_colour_but_keeps_its_fade_and_counts_as_visible_only_when_shown()
    {
        var rig = Rig(Make(cWait00, Clip(1f)));
        var text = rig.Root.FindChild("EmpTxtName")!.FindChild("TxtTobbin")!.GetComponent<TextGraphic>()!;
        // The alpha stands for the fade the animation has set. The colour sent below has alpha 1,
        // which must not replace it.
        text.Color = new Color(1f, 1f, 1f, 0.25f);

        rig.Frame(m => m.SetTxtNameColor(new Color(1f, 0f, 0f, 1f)));
        Assert.Equal(new Color(1f, 0f, 0f, 0.25f), text.Color);
        Assert.True(rig.Manager.IsTxtNameVisible());

        // The new text is taken even while the caption is disabled, and disabling alone is enough
        // to make it count as not visible.
        rig.Frame(m =>
        {
            m.SetTxtNameEnabled(false);
            m.SetTxtNameDirect("Tobbin!");
        });
        Assert.False(text.Enabled);
        Assert.Equal("Tobbin!", text.Text);
        Assert.False(rig.Manager.IsTxtNameVisible());
    }

    [Fact]
    public void Waking_drops_old_commands_and_puts_the_face_back_where_it_was_made()
    {
        var rig = Rig(Make(cWait00, Clip(1f), To(cLoop00, "Go")), Make(cLoop00, Clip(1f)));
        var face = rig.Root.FindChild("Face")!;
        // Moved after the rig has initialised the manager, so waking has to return to the pose
        // from then: position zero, scale one.
        face.LocalPosition = new Vector2(300, 40);
        face.LocalScale = new Vector2(2, 2);

        // No post step runs between the trigger and the waking, so the command is still pending.
        // If it survived, the frame would lead to the loop.
        rig.Manager.SetAnimatorTrigger("Go");
        rig.Manager.OnWake();
        rig.Frame();

        Assert.Equal(State.FaceAnimationWait00, rig.Manager.GetCurrentState());
        Assert.Equal(Vector2.Zero, face.LocalPosition);
        Assert.Equal(Vector2.One, face.LocalScale);
    }

    [Fact]
    public void The_screen_size_reaches_both_animated_children_and_effects_ride_on_the_second()
    {
        // Uses the content's face root because the tree made by Rig has no "Effects" node.
        var rig = FaceRootRig.FromContent();
        var face = rig.Root.FindChild("Face")!;
        var effects = face.FindChild("Effects")!;
        var effectRoot = rig.Scene.Root.Add(new Node("FaceAnimationEffects"));
        effectRoot.LocalPosition = new Vector2(10, 20);

        rig.Manager.SetAnimationEffectRoot(effectRoot);
        rig.Frame(m => m.SetSizeDelta(new Vector2(2400, 1080)));

        Assert.Equal(new Vector2(2400, 1080), face.GetComponent<RectTransform>()!.SizeDelta);
        Assert.Equal(new Vector2(2400, 1080), effects.GetComponent<RectTransform>()!.SizeDelta);
        // The effect root changes its parent but keeps its local position, so it now follows the
        // animated node with the same offset.
        Assert.Same(effects, effectRoot.Parent);
        Assert.Equal(new Vector2(10, 20), effectRoot.LocalPosition);
    }

    /// <summary>
    /// Builds a template that FaceRootRig instantiates, so tests must look nodes up from rig.Root.
    /// The tests rely on the first state given being the one the rig starts in. "Go" is the only
    /// parameter, and there is no name layer.
    /// </summary>
    private static FaceRootRig Rig(params AnimatorState[] states)
    {
        var layer = new AnimatorLayer { Name = "Face" };
        layer.States.AddRange(states);
        var controller = new AnimatorController { Name = "test" }.WithParameter("Go", AnimatorParameterType.Trigger);
        controller.Layers.Add(layer);
        var root = new Node("FaceRoot");
        var face = root.Add(new Node("Face"));
        root.Add(new Node("EmpTxtName")).Add(new Node("TxtTobbin")).AddComponent<TextGraphic>();
        var manager = root.AddComponent<FaceSvgAnimationManager2>();
        manager.AnimationChildObject00 = face;
        root.AddComponent<Animator>().Controller = controller;
        return new FaceRootRig(root);
    }

    /// <summary>
    /// Without a clip the state has no length of its own, which is enough where only the
    /// transitions matter.
    /// </summary>
    private static AnimatorState Make(string name, AnimationClip? clip = null, params AnimatorTransition[] ways)
    {
        var s = new AnimatorState { Name = name, Clip = clip };
        s.Transitions.AddRange(ways);
        return s;
    }

    private static AnimatorTransition To(string state, string when) =>
        new()
        {
            To = state,
            When = new List<string> { when },
        };

    /// <summary>
    /// Moves nothing; it only gives the state a length, and a time line for events.
    /// </summary>
    private static AnimationClip Clip(float seconds) => new() { Name = "hold", Length = seconds };
}
