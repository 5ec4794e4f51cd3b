/*
 * Runs small controllers, built in code with AnimatorTestKit, and checks the states, parameters,
 * poses and events that an Animator reports. Tests that call Update choose the time that passes;
 * those that call Step let the scene drive the animator along with its other components. Update(0)
 * takes a waiting transition and poses the node without moving the clip on, so a test often sets a
 * parameter, updates by zero and then looks. A receiver or child node added after the animator
 * started needs a Rebind before it takes part.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Scene;
using static Tobbin.Engine.Tests.Animation.AnimatorTestKit;

namespace Tobbin.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// The expected hash is above int.MaxValue, so the cast has to be unchecked and the value is
    /// negative as an int.
    /// </summary>
    [Fact]
    public void One_hash_names_states_and_parameters()
    {
        Assert.Equal(unchecked((int)0xE40C292C), Animator.StringToHash("a")); // FNV-1a, the same on every run
        var (_, _, animator) = Run(Controller(State("Idle")));

        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.Equal(Animator.StringToHash("Idle"), animator.GetCurrentAnimatorStateInfo(0).NameHash);
        // The controller has a single layer, so index 7 is out of range: the answer is an info
        // that matches no name, not an exception.
        Assert.False(animator.GetCurrentAnimatorStateInfo(7).IsName("Idle"));
    }

    /// <summary>
    /// The InOut template makes its own layer, its states and the Main parameter; the test supplies
    /// only the two clips.
    /// </summary>
    [Fact]
    public void A_page_slides_in_to_Main_and_out_to_Idle_landing_on_the_end_poses()
    {
        var controller = new AnimatorController
        {
            InOut = new InOutTemplate
            {
                In = { Slide("PageIn", 0.25f, 1080) },
                Out = { Slide("PageOut", 0.25f, -1080) },
            },
        };
        controller.Validate();
        var (_, node, animator) = Run(controller);
        int layer = animator.GetLayerIndex("InOut");
        // Asks for each name in turn, and takes whatever is left as Out.
        string State() =>
            animator.GetCurrentAnimatorStateInfo(layer).IsName("Main") ? "Main"
            : animator.GetCurrentAnimatorStateInfo(layer).IsName("Idle") ? "Idle"
            : animator.GetCurrentAnimatorStateInfo(layer).IsName("In") ? "In"
            : "Out";

        Assert.Equal("Idle", State());
        animator.SetBool("Main", true);
        animator.Update(0);
        Assert.Equal("In", State());
        // Half of the 0.25 s clip gives half of 1080.
        animator.Update(0.125f);
        Assert.Equal(540, node.LocalPosition.X, 3);
        animator.Update(0.125f);
        Assert.Equal("Main", State());
        Assert.Equal(1080, node.LocalPosition.X, 3);

        animator.SetBool("Main", false);
        animator.Update(0);
        Assert.Equal("Out", State());
        // 0.3 s overruns the 0.25 s clip. The node must still land on exactly -1080, the last key,
        // and not on a point short of it or past it.
        animator.Update(0.3f);
        Assert.Equal("Idle", State());
        Assert.Equal(-1080, node.LocalPosition.X, 3);
    }

    /// <summary>
    /// Without clips one Update(0) goes right through In to Main, and another through Out to Idle.
    /// With clips of 1 s, Main is cleared at 0.5 s, and the way out must not wait for the way in to
    /// finish.
    /// </summary>
    [Theory]
    [InlineData(false, "Main", "Idle")] // no clips: each end is reached at once
    [InlineData(true, "In", "Out")] // cleared half-way in: straight into the way out
    public void A_page_template_never_leaves_a_page_stuck_between_in_and_out(
        bool withClips,
        string afterSet,
        string afterClear
    )
    {
        var template = new InOutTemplate();
        if (withClips)
        {
            template.In.Add(Slide("In", 1));
            template.Out.Add(Slide("Out", 1));
        }
        var (_, _, animator) = Run(new AnimatorController { InOut = template });

        animator.SetBool("Main", true);
        animator.Update(0);
        // Kept now and asserted later, because the updates below change the state.
        bool set = animator.GetCurrentAnimatorStateInfo(0).IsName(afterSet);
        animator.Update(0.5f);
        animator.SetBool("Main", false);
        animator.Update(0);

        Assert.True(set);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(afterClear));
    }

    /// <summary>
    /// The first clip's state is called In and the second In1. With two clips, type 5 has none of
    /// its own and falls back to In.
    /// </summary>
    [Theory]
    [InlineData(0, "In")]
    [InlineData(1, "In1")]
    [InlineData(5, "In")] // a type without a clip of its own plays the first
    public void The_in_type_chooses_the_in_clip(int inType, string expected)
    {
        var controller = new AnimatorController
        {
            InOut = new InOutTemplate { In = { Slide("FromLeft", 1), Slide("FromTop", 1) } },
        };
        var (_, _, animator) = Run(controller);

        animator.SetInteger("InType", inType);
        animator.SetBool("Main", true);
        animator.Update(0);

        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(expected));
    }

    /// <summary>
    /// The way out of Wait needs both the trigger and the end of a run of the 1 s loop, so a
    /// trigger set in the middle of a run has to wait.
    /// </summary>
    [Fact]
    public void A_trigger_latches_until_a_transition_takes_it_and_can_be_reset()
    {
        var controller = Controller(
                State("Wait", Slide("Breathe", 1, loop: true), AtEnd("Decide", 1, "Decide")),
                State("Decide")
            )
            .WithParameter("Decide", AnimatorParameterType.Trigger);
        var (_, _, animator) = Run(controller);

        animator.SetTrigger("Decide");
        animator.ResetTrigger("Decide");
        // This passes the end of the first run at 1 s, where the transition would have been taken
        // had the reset not cleared the trigger.
        animator.Update(1.2f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Wait"));

        animator.SetTrigger("Decide");
        animator.Update(0.5f); // 1.7: the next chance to leave is at 2
        Assert.True(animator.GetBool("Decide"));
        // 2.2 s in all, past the end of the second run: the transition is taken and uses up the
        // trigger.
        animator.Update(0.5f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Decide"));
        Assert.False(animator.GetBool("Decide"));
    }

    /// <summary>
    /// Stands in the scene beside the animator and notes in each frame whether Run is the current
    /// state. It looks before it presses, and presses in its first frame only.
    /// </summary>
    private sealed class Presser : Component
    {
        public Animator Animator = null!;
        public readonly List<bool> SawRun = new();

        protected internal override void Update()
        {
            SawRun.Add(Animator.GetCurrentAnimatorStateInfo(0).IsName("Run"));
            if (SawRun.Count == 1)
                Animator.SetTrigger("Go");
        }
    }

    /// <summary>
    /// The first frame sees Idle and sets Go; the animator takes it within that same step, so the
    /// second frame already sees Run. This holds although Presser was added to the node after the
    /// animator.
    /// </summary>
    [Fact]
    public void A_trigger_set_in_one_frame_shows_as_the_current_state_in_the_next()
    {
        var controller = Controller(State("Idle", null, To("Run", "Go")), State("Run", Slide("Run", 1)))
            .WithParameter("Go", AnimatorParameterType.Trigger);
        var (scene, node, animator) = Run(controller);
        var presser = node.AddComponent<Presser>();
        presser.Animator = animator;

        Step(scene);
        Step(scene);

        Assert.Equal(new[] { false, true }, presser.SawRun);
    }

    [Fact]
    public void Any_state_transitions_interrupt_but_do_not_restart_their_own_state()
    {
        var controller = Controller(State("Walk", Slide("Walk", 1, loop: true)), State("Hit", Slide("Hit", 1)))
            .WithParameter("Hit", AnimatorParameterType.Trigger);
        // A transition under AnyState may leave from any state of the layer, here from Walk, which
        // has no transitions of its own.
        controller.Layers[0].AnyState.Add(To("Hit", "Hit"));
        var (_, _, animator) = Run(controller);

        animator.SetTrigger("Hit");
        // The 0.4 s are spent in Walk before the transition is taken. Hit starts at 0, so only the
        // next 0.5 s count and its normalized time is 0.5, not 0.9.
        animator.Update(0.4f);
        animator.Update(0.5f);
        animator.SetTrigger("Hit");
        animator.Update(0);

        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Hit"));
        Assert.Equal(0.5f, info.NormalizedTime, 4);
        Assert.True(animator.GetBool("Hit")); // not taken: still waiting
    }

    /// <summary>
    /// Normalized time keeps counting runs, 2.5 in both cases, while the pose follows the clip's
    /// own rule: without a loop it holds the end at 100, with one it is half-way through the third
    /// run at 50.
    /// </summary>
    [Theory]
    [InlineData(false, 2.5f, 100f)]
    [InlineData(true, 2.5f, 50f)]
    public void Normalized_time_is_neither_clamped_nor_wrapped(bool loop, float expected, float x)
    {
        var (_, node, animator) = Run(Controller(State("Swing", Slide("Swing", 1, 100, loop))));

        animator.Update(2.5f);

        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(expected, info.NormalizedTime, 4);
        Assert.Equal(1f, info.Length);
        Assert.Equal(loop, info.Loop);
        Assert.Equal(x, node.LocalPosition.X, 3);
    }

    /// <summary>
    /// Near 259200 s a float moves in steps of 1/64 s. A clock kept as such a float would gain
    /// 15/64 s over these 15 frames and give about 23.4, where the true quarter second gives 25.
    /// </summary>
    [Fact]
    public void A_loop_that_has_run_for_days_still_moves_frame_by_frame()
    {
        var (_, node, animator) = Run(Controller(State("Breathe", Slide("Breathe", 1, 100, loop: true))));
        animator.Update(3 * 24 * 3600); // three days, to the second: the loop is back at its start

        for (int frame = 0; frame < 15; frame++)
            animator.Update(1f / 60f);

        Assert.Equal(25, node.LocalPosition.X, 1);
    }

    /// <summary>
    /// Play takes its start as a share of the clip: 0.5 of 2 s is 1 s, which is exactly where Mid
    /// lies and where x is 100.
    /// </summary>
    [Fact]
    public void Play_jumps_to_a_state_on_a_named_layer_and_a_zero_time_update_poses_it_and_fires_its_events()
    {
        var wave = Slide("Wave", 2, 200);
        wave.Events.Add(new AnimationEvent { Time = 1, Function = "Mid" });
        wave.Events.Add(new AnimationEvent { Time = 1.5f, Function = "Late" });
        var controller = Controller(State("Idle"));
        var face = new AnimatorLayer { Name = "Face" };
        face.States.Add(State("Rest"));
        face.States.Add(State("Wave", wave));
        controller.Layers.Add(face);
        var (_, node, animator) = Run(controller);
        var log = node.AddComponent<EventLog>();
        animator.Rebind(); // the receiver came after the animator started

        animator.Play(Animator.StringToHash("Wave"), animator.GetLayerIndex("Face"), 0.5f);
        animator.Update(0);

        Assert.Equal(1, animator.GetLayerIndex("Face"));
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(1).NormalizedTime);
        Assert.Equal(100, node.LocalPosition.X, 3);
        // An event at the very start time fires once. The next update runs from 1 s to 1.5 s and
        // adds Late without repeating Mid.
        Assert.Equal(new[] { "Mid:" }, log.Calls);
        animator.Update(0.5f);
        Assert.Equal(new[] { "Mid:", "Late:" }, log.Calls);
    }

    /// <summary>
    /// One update of 2.2 s passes the event at 0.5 s and 1.5 s, so it fires twice; the next would
    /// be at 2.5 s.
    /// </summary>
    [Fact]
    public void A_looping_clip_fires_its_events_once_a_run()
    {
        var spin = Slide("Spin", 1, loop: true);
        spin.Events.Add(
            new AnimationEvent
            {
                Time = 0.5f,
                Function = "Tick",
                String = "half",
            }
        );
        var (_, node, animator) = Run(Controller(State("Spin", spin)));
        var log = node.AddComponent<EventLog>();
        animator.Rebind();

        animator.Update(2.2f);

        Assert.Equal(new[] { "Tick:half", "Tick:half" }, log.Calls);
    }

    /// <summary>
    /// Rest holds x at a constant 5, so a node standing at 5 shows that the first state has been
    /// posed.
    /// </summary>
    [Fact]
    public void Disabling_resets_states_and_parameters_and_enabling_poses_at_once()
    {
        var rest = new AnimationClip { Name = "Rest" }.With("", "Position.x", AnimationCurve.Constant(0, 1, 5));
        var controller = Controller(State("Rest", rest, To("Open", "Open")), State("Open", Slide("Open", 1)))
            .WithParameter("Open", AnimatorParameterType.Bool)
            .WithParameter("Mood", AnimatorParameterType.Int, 3);
        var scene = new Tobbin.Engine.Scene.Scene();
        var node = scene.Root.Add(new Node("Door"));
        // The node is switched off before the animator is added, which keeps it uninitialized
        // until the node is switched on.
        node.SetActive(false);
        var animator = node.AddComponent<Animator>();
        animator.Controller = controller;
        Assert.False(animator.IsInitialized);

        node.SetActive(true);
        // No update has run yet: switching the node on is enough to pose it.
        Assert.Equal(5, node.LocalPosition.X);
        animator.SetBool("Open", true);
        animator.SetInteger("Mood", 7);
        animator.Update(0.5f);
        node.SetActive(false);
        // Moved away by hand, so that the 5 below can only come from posing again. Mood must
        // likewise return to its declared default of 3, not keep the 7.
        node.LocalPosition = Vector2.Zero;
        node.SetActive(true);

        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Rest"));
        Assert.False(animator.GetBool("Open"));
        Assert.Equal(3, animator.GetInteger("Mood"));
        Assert.Equal(5, node.LocalPosition.X);
    }

    /// <summary>
    /// Names and hashes that match nothing change nothing: setters and Play do not throw, reading
    /// the unknown bool gives false, and Idle stays current. A layer without states reports a name
    /// hash of 0.
    /// </summary>
    [Fact]
    public void Unknown_parameters_and_states_are_ignored_at_run_time()
    {
        var controller = Controller(State("Idle"));
        controller.Layers.Add(new AnimatorLayer { Name = "Empty" }); // made in code: content rejects it
        var (_, _, animator) = Run(controller);

        animator.SetBool("Nope", true);
        animator.SetTrigger(12345);
        animator.Play("Nowhere");
        animator.Update(0);

        Assert.False(animator.GetBool("Nope"));
        Assert.False(animator.HasParameter(Animator.StringToHash("Nope")));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.Equal(0, animator.GetCurrentAnimatorStateInfo(1).NameHash);
    }

    /// <summary>
    /// The faults are an undeclared parameter, a missing target state, a negated trigger, and a
    /// comparison with something that is not a number.
    /// </summary>
    [Theory]
    [InlineData("Open", "Opne", "'Opne', no parameter")]
    [InlineData("Shut", "Open", "transition to 'Shut', which is no state")]
    [InlineData("Open", "!Kick", "'Kick' is a Trigger")]
    [InlineData("Open", "Mood > x", "write 'Name > number'")]
    public void Validation_names_the_layer_state_and_the_faulty_name(string to, string when, string expected)
    {
        var controller = Controller(State("Idle", null, To(to, when)), State("Open"))
            .WithParameter("Open", AnimatorParameterType.Bool)
            .WithParameter("Kick", AnimatorParameterType.Trigger)
            .WithParameter("Mood", AnimatorParameterType.Int);

        var e = Assert.Throws<FormatException>(controller.Validate);

        // The message points to the state that holds the transition, Idle, even when it is the
        // target that is wrong.
        Assert.Contains("layer 'Base', state 'Idle'", e.Message);
        Assert.Contains(expected, e.Message);
    }

    /// <summary>
    /// Positions have only x and y, so Position.z has nothing to drive. The message counts curves
    /// from 1.
    /// </summary>
    [Fact]
    public void Validation_rejects_a_clip_property_that_drives_nothing()
    {
        var clip = new AnimationClip { Name = "Bad" }.With("", "Position.z", AnimationCurve.Constant(0, 1, 0));
        var e = Assert.Throws<FormatException>(Controller(State("Idle", clip)).Validate);

        Assert.Contains("clip 'Bad', curve 1: 'Position.z'", e.Message);
    }

    /// <summary>
    /// During a fade the state being left stays the current one and the target is the next one;
    /// they change over only when the fade is done.
    /// </summary>
    [Fact]
    public void A_fade_blends_the_pose_and_reports_both_states()
    {
        var left = new AnimationClip { Name = "L" }.With("", "Position.x", AnimationCurve.Constant(0, 1, 0));
        var right = new AnimationClip { Name = "R" }.With("", "Position.x", AnimationCurve.Constant(0, 1, 100));
        var go = To("Right", "Go");
        go.Fade = 0.5f;
        var controller = Controller(State("Left", left, go), State("Right", right))
            .WithParameter("Go", AnimatorParameterType.Bool);
        var (_, node, animator) = Run(controller);

        animator.SetBool("Go", true);
        animator.Update(0);
        // Half of the 0.5 s fade mixes the constant 0 and 100 equally, giving 50.
        animator.Update(0.25f);

        Assert.True(animator.IsInTransition(0));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Left"));
        Assert.True(animator.GetNextAnimatorStateInfo(0).IsName("Right"));
        Assert.Equal(50, node.LocalPosition.X, 3);
        animator.Update(0.25f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Right"));
        Assert.Equal(0, animator.GetNextAnimatorStateInfo(0).NameHash);
        Assert.Equal(100, node.LocalPosition.X, 3);
    }

    /// <summary>
    /// A state without a clip is at its end at once, so A and B would pass control to and fro
    /// without limit in one update. The number of hops has to be capped, and an even cap ends in A
    /// again.
    /// </summary>
    [Fact]
    public void Empty_states_that_lead_to_each_other_cannot_hold_up_the_frame()
    {
        var (_, _, animator) = Run(Controller(State("A", null, AtEnd("B")), State("B", null, AtEnd("A"))));

        animator.Update(0);

        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("A")); // eight hops, back where it began
    }

    /// <summary>
    /// The parent's clip moves Arm while the child animator, which sits on Arm, turns Hand. Paths
    /// are read from each animator's own node, hence "Hand" and not "Arm/Hand".
    /// </summary>
    [Fact]
    public void A_child_animator_runs_on_its_own_beside_its_parents()
    {
        var parentClip = Slide("Carry", 1, 100);
        parentClip.Curves[0].Path = "Arm";
        var (scene, node, parent) = Run(Controller(State("Carry", parentClip)));
        var arm = node.Add(new Node("Arm"));
        var hand = arm.Add(new Node("Hand"));
        var handClip = new AnimationClip { Name = "Wave" }.With("Hand", "Angle", AnimationCurve.Linear(0, 0, 2, 90));
        var child = arm.AddComponent<Animator>();
        child.Controller = Controller(State("Wave", handClip));
        parent.Rebind(); // the arm came after the parent started

        Step(scene, 0.5f);
        // Starts Wave again from 0, so only the second 0.5 s counts: a quarter of the 2 s clip is
        // 22.5 degrees, where a full second would give 45. The parent is left alone and reaches
        // the end of its run.
        arm.GetComponent<Animator>()!.Play("Wave");
        Step(scene, 0.5f);

        Assert.Equal(100, arm.LocalPosition.X, 3);
        Assert.Equal(22.5f, hand.LocalAngle, 3);
        Assert.Equal(1f, parent.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
    }
}
