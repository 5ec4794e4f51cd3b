/*
 * Checks the face root's controller as data, without running an animator. The controller is loaded
 * once and only read by the tests. They compare its layers with the State and NameState enums, and
 * use Reachable to follow transitions from state to state. Reachable ignores the conditions on the
 * transitions, so it shows that a way exists, not that the page's commands ever take it.
 */
using System;
using System.Collections.Generic;
using Tobbin.Engine.Animation;
using Tobbin.Tests.Face.Expressions;
using Xunit;
using NameState = Tobbin.Face.Events.FaceSvgAnimationManager2.NameState;
using State = Tobbin.Face.Events.FaceSvgAnimationManager2.State;

namespace Tobbin.Tests.Face.Events.FaceAnimator;

/// <summary>The shape of the face root's state graph: the names code looks for, and the ways between them.</summary>
public class FaceRootGraphTests
{
    private static readonly AnimatorController sController = TobbinContent.Load<AnimatorController>(
        "face/animator/FaceAnimation.controller"
    );

    // Where the page jumps by playing a state.
    private static readonly string[] sPlayed =
    {
        nameof(State.FaceAnimationWait00),
        nameof(State.FaceAnimationLoop00),
        "FaceAnimationOutEventWait00",
    };

    // The states that some caller waits for: the entrance, the exit, the idle checks of menu, demos and pipes.
    private static readonly State[] sWaitedFor =
    {
        State.FaceAnimationWait00,
        State.FaceAnimationWait01,
        State.FaceAnimationLoop00,
        State.FaceAnimationLoop01,
        State.FaceAnimationPeekabooWait00,
        State.FaceAnimationPeekabooWait01,
        State.FaceAnimationPeekabooWait02,
        State.FaceAnimationPeekabooWait03,
        State.FaceAnimationPeekabooWaitBig00,
        State.FaceAnimationPeekabooWaitSmall00,
        State.FaceAnimationPeekabooWaitVertical00,
        State.FaceAnimationPeekabooOut00,
        State.FaceAnimationPeekabooOut01,
        State.FaceAnimationPeekabooOut02,
        State.FaceAnimationPeekabooOut03,
        State.FaceAnimationPeekabooOutBig00,
        State.FaceAnimationPeekabooOutSmall00,
        State.FaceAnimationOut00,
        State.FaceAnimationOut02,
        State.FaceAnimationOutLarge00,
    };

    [Fact]
    public void Every_state_code_names_is_in_its_layer()
    {
        // Layer 0 moves the face and layer 1 his name; the order is fixed by index.
        var face = sController.Layers[0];
        var name = sController.Layers[1];
        // Counts up to the end marker cNum, so the enum values must run on without gaps: a number
        // without a name would be looked up as digits and not be found.
        for (var s = (State)0; s < State.cNum; s++)
            Assert.True(face.FindState(s.ToString()) >= 0, $"layer 0 lacks {s}");
        for (var s = (NameState)0; s < NameState.cNum; s++)
            Assert.True(name.FindState(s.ToString()) >= 0, $"layer 1 lacks {s}");
        Assert.Equal(nameof(State.FaceAnimationWait00), face.Default);
    }

    [Fact]
    public void Every_waited_for_state_is_reached_without_a_fade()
    {
        var reached = Reachable(sController.Layers[0], sPlayed);
        foreach (var s in sWaitedFor)
            Assert.Contains(s.ToString(), reached);
        // Covers both layers. The manager already reports the target while a fade runs, so with a
        // fade a waiting caller would go on before the pose had arrived.
        foreach (var layer in sController.Layers)
        foreach (var state in layer.States)
        foreach (var t in state.Transitions)
            Assert.True(t.Fade == 0f, $"{state.Name} fades into {t.To}");
    }

    [Fact]
    public void No_state_keeps_the_face_from_the_wait_or_the_loop()
    {
        var face = sController.Layers[0];
        foreach (var state in face.States)
        {
            if (state.Name == nameof(State.FaceAnimationWait02))
                continue; // the page answers it by playing the wait off screen
            // The result includes the starting state, so the wait and the loop themselves pass
            // even without a way out.
            var onward = Reachable(face, state.Name);
            Assert.True(
                onward.Contains(nameof(State.FaceAnimationWait00))
                    || onward.Contains(nameof(State.FaceAnimationLoop00)),
                $"{state.Name} leads nowhere"
            );
        }
    }

    /// <summary>
    /// Breadth-first walk that returns the starting names and whatever can be reached from them.
    /// Each name, given or found as a target, must be a state of this layer: FindState gives a
    /// negative index for an unknown one, and the lookup then throws.
    /// </summary>
    private static HashSet<string> Reachable(AnimatorLayer layer, params string[] from)
    {
        var seen = new HashSet<string>(from);
        var todo = new Queue<string>(from);
        while (todo.Count > 0)
        {
            var state = layer.States[layer.FindState(todo.Dequeue())];
            // Add is false for a name already seen, so each state is queued once and loops in the
            // graph end.
            foreach (var t in state.Transitions)
                if (seen.Add(t.To))
                    todo.Enqueue(t.To);
        }
        return seen;
    }
}
