/*
 * Tests the enter pipe on its own: where it stands, when it fires and when it can be turned.
 * PipeRig builds the pipe and steps it; the tests move it from coming in to Wait and then to Out
 * by time, touch or force. Firing leaves one launch request, which the test takes with
 * PopEnterRequest.
 */
using System.Numerics;
using Tobbin.Face.Items;
using EnterPosType = Tobbin.Face.Items.FaceSvgItemDokanEnterLD.EnterPosType;
using State = Tobbin.Face.Items.FaceSvgItemDokanEnterLD.State;

namespace Tobbin.Tests.Face.Items;

public class DokanEnterTests
{
    /// <summary>
    /// The place is chosen before the first step, so the pipe never stands elsewhere first.
    /// </summary>
    private static FaceSvgItemDokanEnterLD pipe(EnterPosType type = EnterPosType.LD)
    {
        var pipe = PipeRig.Alone(PipeRig.AddDokanEnter);
        pipe.SetEnterPosType(type);
        return pipe;
    }

    /// <summary>
    /// 0.55 s is enough for the entry to finish; the check makes a slower entry fail here and not
    /// in the test that relies on it.
    /// </summary>
    private static FaceSvgItemDokanEnterLD waiting()
    {
        var p = pipe();
        PipeRig.Frames(p, 0.55f);
        Assert.Equal(State.Wait, p.CurrentState);
        return p;
    }

    /// <summary>
    /// The mouth lies 340 from the foot along the pipe. For CD that is -610 + 340 = -270; for RD,
    /// at 45 degrees, 340 * 0.7071 = 240.416 on each axis, giving 960 - 240.416 = 719.584 and -540
    /// + 240.416 = -299.584.
    /// </summary>
    [Theory]
    // 1920 x 1080 screen: corner pipes on the corners, middle ones 70 outside the edge, each turned to point in;
    // the mouth is the top of the 340 box along the pipe
    [InlineData(EnterPosType.CD, 0f, -610f, 0f, 0f, -270f)]
    [InlineData(EnterPosType.RD, 960f, -540f, 45f, 719.584f, -299.584f)]
    [InlineData(EnterPosType.RC, 1030f, 0f, 90f, 690f, 0f)]
    [InlineData(EnterPosType.RU, 960f, 540f, 135f, 719.584f, 299.584f)]
    [InlineData(EnterPosType.CU, 0f, 610f, 180f, 0f, 270f)]
    [InlineData(EnterPosType.LU, -960f, 540f, 225f, -719.584f, 299.584f)]
    [InlineData(EnterPosType.LC, -1030f, 0f, 270f, -690f, 0f)]
    [InlineData(EnterPosType.LD, -960f, -540f, 315f, -719.584f, -299.584f)]
    public void The_pipe_stands_at_its_place_pointing_into_the_screen_with_its_mouth_at_the_top_of_its_box(
        EnterPosType type,
        float x,
        float y,
        float angle,
        float mouthX,
        float mouthY
    )
    {
        var p = pipe(type);
        PipeRig.Frames(p, 2 * PipeRig.Step);

        Assert.Equal(new Vector2(x, y), p.GetPos());
        Assert.Equal(angle, p.GetAngleZ(), 3);
        Assert.Equal(mouthX, p.GetEnterStartPos().X, 2);
        Assert.Equal(mouthY, p.GetEnterStartPos().Y, 2);
    }

    [Fact]
    public void Untouched_it_fires_after_ten_seconds_of_waiting_hands_out_one_launch_and_is_done_two_seconds_later()
    {
        var p = waiting();
        PipeRig.Frames(p, 9.9f);
        Assert.False(p.PopEnterRequest());

        PipeRig.Frames(p, 0.1f);
        Assert.Equal(State.Out, p.CurrentState);
        Assert.True(p.PopEnterRequest());
        // Taking the request clears it, so one firing cannot launch twice.
        Assert.False(p.PopEnterRequest());

        PipeRig.Frames(p, 1.9f);
        Assert.False(p.mIsGotCompleted);
        PipeRig.Frames(p, 0.2f);
        Assert.True(p.mIsGotCompleted);
    }

    [Fact]
    public void A_touch_while_it_comes_in_is_ignored_and_a_quick_tap_while_it_waits_fires_it_on_the_next_step()
    {
        var p = pipe();
        // One step first, so that the touch falls within the entry.
        PipeRig.Frame(p);
        p.SetIsTouch(true);
        PipeRig.Frames(p, 0.55f);
        Assert.Equal(State.Wait, p.CurrentState);

        p.SetIsTouch(true);
        // The press is remembered until the next step, even though the finger is up again by then.
        p.SetIsTouch(false); // lifted before the step
        PipeRig.Frame(p);

        Assert.Equal(State.Out, p.CurrentState);
        Assert.True(p.PopEnterRequest());
    }

    [Fact]
    public void The_page_can_make_it_fire_and_swings_it_only_while_it_waits()
    {
        var p = waiting();
        Assert.True(p.IsEnableChangeAngle());
        p.SetRootAngleZ(15f);
        // The angle is only stored by the call and reaches the rotation root in the step.
        PipeRig.Frame(p);
        Assert.Equal(15f, p.RotationRoot!.LocalAngle);

        p.RequestEnterForce();
        PipeRig.Frame(p);
        Assert.True(p.PopEnterRequest());
        Assert.False(p.IsEnableChangeAngle());
    }
}
