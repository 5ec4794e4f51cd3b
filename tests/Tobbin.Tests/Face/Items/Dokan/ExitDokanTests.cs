/*
 * Takes one exit pipe, alone on a 1920 x 1080 screen, from its rise through waiting and opening to
 * its two ways of leaving. Each check builds a fresh pipe with pipe() or waiting(), sets a touch
 * or a request on it, then steps it through PipeRig, which writes the placement to the scene after
 * the step. Durations become whole steps of 1/60 s, so a time limit is bracketed by one check
 * shortly before it and one shortly after.
 */
using System.Numerics;
using Tobbin.Face.Items;
using ExitPosType = Tobbin.Face.Items.FaceSvgItemExitDokan.ExitPosType;
using State = Tobbin.Face.Items.FaceSvgItemExitDokan.State;

namespace Tobbin.Tests.Face.Items;

public class ExitDokanTests
{
    private static FaceSvgItemExitDokan pipe(ExitPosType type = ExitPosType.BottomLeft, float rotationScale = 1f)
    {
        var pipe = PipeRig.Alone(PipeRig.AddExitDokan);
        pipe.SetExitPosType(type);
        pipe.SetScaleByScreenAutoRotate(rotationScale, rotationScale == 1f);
        return pipe;
    }

    private static FaceSvgItemExitDokan waiting(ExitPosType type = ExitPosType.BottomLeft)
    {
        var p = pipe(type);
        // 0.55 s is 33 steps, enough for the rise to end; the assert stops a caller whose timings
        // would otherwise count from the wrong phase.
        PipeRig.Frames(p, 0.55f);
        Assert.Equal(State.Wait, p.CurrentState);
        return p;
    }

    /// <summary>
    /// With half sizes 960 and 540, a corner pipe stands at 960 - 184 = 776 and a side pipe at -540
    /// + 174 = -366. At scale 0.5 the insets halve: 960 - 92 = 868 and -540 + 87 = -453.
    /// </summary>
    [Theory]
    // 1920 x 1080 screen: corner pipes 184 in from the side, side pipes 174 up from the bottom, at the rotation scale
    [InlineData(ExitPosType.Bottom, 1f, 776f, -540f, 0f)]
    [InlineData(ExitPosType.BottomLeft, 1f, -776f, -540f, 0f)]
    [InlineData(ExitPosType.Right, 1f, 960f, -366f, 180f)]
    [InlineData(ExitPosType.Left, 1f, -960f, -366f, 270f)]
    [InlineData(ExitPosType.BottomLeft, 0.5f, -868f, -540f, 0f)]
    [InlineData(ExitPosType.Left, 0.5f, -960f, -453f, 270f)]
    public void The_pipe_stands_in_a_bottom_corner_or_low_on_a_side(
        ExitPosType type,
        float rotationScale,
        float x,
        float y,
        float angle
    )
    {
        var p = pipe(type, rotationScale);
        PipeRig.Frame(p);

        Assert.Equal(new Vector2(x, y), p.GetPos());
        Assert.Equal(angle, p.GetAngleZ());
    }

    /// <summary>
    /// At scale 1 the mouth is 240 + 120 = 360 from the foot: -540 + 360 = -180. Turned by 270
    /// degrees the same 360 runs along x: -960 + 360 = -600. At scale 0.5 it is 180 to the mouth
    /// and 50 back to the tail.
    /// </summary>
    [Theory]
    // the mouth is the box's centre and a quarter of its 480 height further on; the tail 100 back inside
    [InlineData(ExitPosType.BottomLeft, 1f, -776f, -180f, -776f, -280f)]
    [InlineData(ExitPosType.Left, 1f, -600f, -366f, -700f, -366f)]
    [InlineData(ExitPosType.BottomLeft, 0.5f, -868f, -360f, -868f, -410f)]
    public void The_face_is_drawn_to_the_mouth_and_past_it_into_the_pipe(
        ExitPosType type,
        float rotationScale,
        float mouthX,
        float mouthY,
        float tailX,
        float tailY
    )
    {
        var p = pipe(type, rotationScale);
        PipeRig.Frames(p, 2 * PipeRig.Step); // the box follows the placement written after the first step

        p.GetInhalingPos(out var mouth, out var tail);
        Assert.Equal(mouthX, mouth.X, 3);
        Assert.Equal(mouthY, mouth.Y, 3);
        Assert.Equal(tailX, tail.X, 3);
        Assert.Equal(tailY, tail.Y, 3);
    }

    [Fact]
    public void A_tap_opens_the_pipe_and_asks_for_the_pull_once_whatever_presses_it_after()
    {
        var p = waiting();

        p.SetIsTouch(true);
        PipeRig.Frame(p);
        Assert.Equal(State.Inhaling, p.CurrentState);
        Assert.True(p.PopForceInhalingRequest());
        Assert.False(p.PopForceInhalingRequest());

        p.SetIsTouch(false);
        p.mIsButtonDownAny = true;
        PipeRig.Frames(p, 0.2f);
        Assert.False(p.PopForceInhalingRequest());
    }

    [Fact]
    public void A_face_brought_near_opens_it_without_asking_for_the_pull()
    {
        var p = waiting();

        p.SetInhaling();
        PipeRig.Frame(p);

        Assert.Equal(State.Inhaling, p.CurrentState);
        Assert.False(p.PopForceInhalingRequest());
    }

    /// <summary>
    /// The completion outlives the step that first sees it: one step leaves Wait, the next leaves
    /// Inhaling. The exit then takes about 1.5 s, as 87 steps are too few and 93 are enough.
    /// </summary>
    [Fact]
    public void Told_the_face_is_inside_while_it_waits_it_opens_and_closes_on_two_steps_and_is_gone_after_its_exit()
    {
        var p = waiting();

        p.SetCompleteInhaling();
        PipeRig.Frame(p);
        Assert.Equal(State.Inhaling, p.CurrentState);
        PipeRig.Frame(p);
        Assert.Equal(State.Exit, p.CurrentState);

        PipeRig.Frames(p, 1.45f);
        Assert.False(p.mIsGotCompleted);
        PipeRig.Frames(p, 0.1f);
        Assert.True(p.mIsGotCompleted);
    }

    [Fact]
    public void Left_alone_it_goes_after_five_seconds_and_a_cancelled_opening_starts_the_count_again()
    {
        var p = waiting();
        PipeRig.Frames(p, 4f);
        p.SetInhaling();
        PipeRig.Frame(p);
        p.CancelInhaling();
        PipeRig.Frame(p);
        Assert.Equal(State.Wait, p.CurrentState);

        // 4 s before the cancel and 4.5 s after it make 8.5 s, so still being in Wait shows that
        // the count restarted.
        PipeRig.Frames(p, 4.5f);
        Assert.Equal(State.Wait, p.CurrentState);
        PipeRig.Frames(p, 0.55f);
        Assert.Equal(State.Out, p.CurrentState);
        PipeRig.Frames(p, 0.5f);
        Assert.False(p.mIsGotCompleted);
        PipeRig.Frames(p, 0.15f);
        Assert.True(p.mIsGotCompleted);
    }

    [Fact]
    public void Only_the_waiting_or_open_pipe_can_be_hit()
    {
        // The standing pipe's box spans x -951 to -601 and y -540 to -60, so this point is inside
        // it and x = -500 is outside.
        var inside = new Vector2(-776, -300);
        var p = pipe();
        PipeRig.Frames(p, 2 * PipeRig.Step);
        Assert.False(p.HitTest(inside)); // still coming up

        PipeRig.Frames(p, 0.5f);
        Assert.True(p.HitTest(inside));
        Assert.False(p.HitTest(new Vector2(-500, -300)));

        p.SetCompleteInhaling();
        PipeRig.Frames(p, 2 * PipeRig.Step);
        Assert.Equal(State.Exit, p.CurrentState);
        Assert.False(p.HitTest(inside));
    }

    [Fact]
    public void Asked_from_another_phase_it_goes_at_its_next_step_and_a_forced_exit_slides_it_away()
    {
        var p = waiting(ExitPosType.Bottom);

        p.SetOutRequest();
        Assert.Equal(State.Wait, p.CurrentState);
        p.SetForceExit();
        // 30 steps of 800 / 60 units make the full 400, which puts the foot at y = -940.
        PipeRig.Frames(p, 0.5f);

        Assert.Equal(State.Out, p.CurrentState);
        Assert.Equal(-540f - 800f * 0.5f, p.GetPos().Y, 2); // 800 units a second below the bottom
    }

    [Fact]
    public void The_face_looks_at_the_pipe_for_its_first_two_seconds()
    {
        // The two seconds run from the pipe's start, through the rise and into the wait: 114 steps
        // are within them, 126 are past.
        var p = pipe();
        PipeRig.Frames(p, 1.9f);
        Assert.True(p.IsFocus());
        PipeRig.Frames(p, 0.2f);
        Assert.False(p.IsFocus());
    }
}
