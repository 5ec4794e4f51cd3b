/*
 * Drives a ReactionPage through SquashFrame, one call per frame, with fingers placed by hand, and
 * checks when the face asks to shrink (Down) or grow (Up). The argument is the number of swiping
 * fingers; the size comes from DefaultCommonScale, and the page keeps its timers and warning
 * animation from call to call. Timed tests count frames from 1 and stop at the first request, so
 * frame number times DeltaTime is the time it took. StartScaling, which turns a request into a
 * face state, and the big-face tuning steps are tested apart from the frames.
 */
using System.Numerics;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Model;
using static Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase;

namespace Tobbin.Tests.Face.CharacterPage;

public class SquashExpandTests
{
    private const FaceSvgDefine.TouchMode cNose = FaceSvgDefine.TouchMode.TobbinNose;

    /// <summary>
    /// DeltaTime is left at the page's own default here, so a test that names exact frames has to
    /// set it first.
    /// </summary>
    private static ReactionPage bigFace()
    {
        var page = new ReactionPage { DefaultCommonScale = 1.9f };
        return page;
    }

    // Frames of 1/8 s: the omen starts at 0.3 s (in the third frame) and the shrink at 0.8 s (in the seventh).
    [Fact]
    public void A_big_face_pushed_in_past_a_limit_warns_from_a_third_of_a_second_and_shrinks_at_four_fifths()
    {
        var page = bigFace();
        page.DeltaTime = 0.125f;
        // The finger rests at x = 300 and is held at x = 200, so it has moved 100 towards the
        // centre, which is what makes it a push.
        page.AddFaceFinger(0, new Vector2(300f, 0f), new Vector2(200f, 0f), isMoveLimitOver: true);
        // −1 stands for "not seen yet": it keeps the first matching frame and makes the asserts
        // fail if the event never comes.
        int omenFrame = -1;
        int startFrame = -1;
        // Three frames make 0.375 s, the first sum past 0.3, and seven make 0.875 s, the first
        // past 0.8. The cap of 60 frames ends the loop if no request comes.
        for (int frame = 1; frame <= 60 && startFrame < 0; frame++)
        {
            var (down, _) = page.SquashFrame(1);
            if (omenFrame < 0 && page.ScaleAnimationKind == FaceSvgDefine.CommonScaleAnimationKind.cVibration)
                omenFrame = frame;
            if (down)
                startFrame = frame;
        }
        Assert.Equal(3, omenFrame);
        Assert.Equal(7, startFrame);
        // The warning lasts from 0.3 s to 0.8 s, hence a length of 0.5.
        Assert.Equal(0.5f, page.ScaleAnimationLength);
        Assert.Equal(new Vector2(6f, 1f), page.ScaleAnimationParam);
        Assert.Equal(0f, page.ElapsedTimeAfterSurprise);
        Assert.True(page.IsPinchInLastFrame);
        Assert.True(page.IsTwistScaleDownCheckActive);
    }

    /// <summary>
    /// With two swiping fingers the first call already answers Down, so the vibration has no frame
    /// to start in and the kind stays cNone.
    /// </summary>
    [Fact]
    public void Two_swiping_fingers_on_a_big_face_shrink_it_in_the_same_frame_without_a_warning()
    {
        var page = bigFace();
        page.AddFaceFinger(0, new Vector2(300f, 0f), new Vector2(300f, 0f), isMoveLimitOver: true); // unmoved: inward
        page.AddFaceFinger(1, new Vector2(-300f, 0f), new Vector2(-250f, 10f));
        Assert.True(page.SquashFrame(2).Down);
        Assert.Equal(FaceSvgDefine.CommonScaleAnimationKind.cNone, page.ScaleAnimationKind);
    }

    [Fact]
    public void A_finger_pulled_outwards_does_not_squash()
    {
        var page = bigFace();
        page.AddFaceFinger(0, new Vector2(300f, 0f), new Vector2(400f, 50f), isMoveLimitOver: true);
        for (int frame = 0; frame < 120; frame++)
            Assert.False(page.SquashFrame(1).Down);
        // The timer is still at zero, so the outward pull was not measured at all, rather than
        // just falling short of the time limit.
        Assert.Equal(0f, page.ElapsedTimeSquash);
        Assert.False(page.IsTwistScaleDownCheckActive);
    }

    /// <summary>
    /// These strings must match the case labels in the test below, except "no finger", which acts
    /// earlier by leaving the finger out.
    /// </summary>
    public static TheoryData<string> Suppressions =>
        new() { "scripted finger", "touch demo", "peek-in", "block push", "no finger" };

    [Theory]
    [MemberData(nameof(Suppressions))]
    public void Scripted_play_entrances_and_a_pushed_block_stop_squash_and_zero_its_timer(string situation)
    {
        var page = bigFace();
        if (situation != "no finger")
            page.AddFaceFinger(0, new Vector2(300f, 0f), new Vector2(200f, 0f), isMoveLimitOver: true);
        // Time is built up first, so that the zero checked at the end proves a reset and not just
        // a timer that never ran.
        for (int frame = 0; frame < 10; frame++)
            page.SquashFrame(1);
        Assert.True(situation == "no finger" || page.ElapsedTimeSquash > 0f);

        switch (situation)
        {
            case "scripted finger":
                // The pushing finger stays down; the scripted one beside it is enough to stop the
                // squash.
                page.AddFaceFinger(1, new Vector2(0f, 300f), new Vector2(0f, 300f), isVirtual: true);
                break;
            case "touch demo":
                // The second argument is the touch demo's slot, and cNum fills a slot that holds
                // no event.
                page.SetEvents(EventType.cNum, EventType.cVirtualTouchDemoBeard00);
                break;
            case "peek-in":
                page.SetEvents(EventType.cPeekabooMoveIn, EventType.cNum);
                break;
            case "block push":
                page.IsHatenaBlockPush = true;
                break;
        }
        for (int frame = 0; frame < 60; frame++)
            Assert.Equal((false, false), page.SquashFrame(2));
        Assert.Equal(0f, page.ElapsedTimeSquash);
        Assert.Equal(0f, page.ElapsedTimeExpand);
    }

    [Theory]
    [InlineData(1f, 2)] // a normal face is never measured
    [InlineData(1.9f, 0)] // a big face held by one finger that does not swipe
    public void Nothing_is_measured_at_the_normal_size_or_without_a_swipe(float scale, int swipes)
    {
        var page = new ReactionPage { DefaultCommonScale = scale };
        // The finger is past its limit and pushed inwards in both cases, so only the size or the
        // missing swipe can keep the timers at zero.
        page.AddFaceFinger(0, new Vector2(300f, 0f), new Vector2(200f, 0f), cNose, isMoveLimitOver: true);
        for (int frame = 0; frame < 180; frame++)
            Assert.Equal((false, false), page.SquashFrame(swipes));
        Assert.Equal(0f, page.ElapsedTimeSquash);
        Assert.Equal(0f, page.ElapsedTimeExpand);
    }

    // A lone finger pulling the nose past its limit grows a small face after 2 + 0.01 s; the warning (half as
    // strong as a squash's) starts at 2 s. Frames of 1/8 s: the warning in the 16th, the growth in the 17th.
    [Fact]
    public void A_small_face_grows_back_when_a_lone_finger_pulls_his_nose_past_the_limit()
    {
        var page = new ReactionPage { DefaultCommonScale = 0.3f };
        page.DeltaTime = 0.125f;
        // No finger swipes in this test (SquashFrame gets 0): pulling the nose past its limit
        // counts without one.
        page.AddFaceFinger(0, new Vector2(0f, 0f), new Vector2(0f, 300f), cNose, isMoveLimitOver: true);
        int startFrame = -1;
        for (int frame = 1; frame <= 200 && startFrame < 0; frame++)
        {
            if (page.SquashFrame(0).Up)
                startFrame = frame;
            // Frame 15 is 1.875 s, the last frame before the 2 s mark, so no warning may show yet.
            if (frame == 15)
                Assert.Equal(FaceSvgDefine.CommonScaleAnimationKind.cNone, page.ScaleAnimationKind);
        }
        Assert.Equal(17, startFrame);
        Assert.Equal(new Vector2(6f, 0.5f), page.ScaleAnimationParam);
        Assert.Equal(0.01f, page.ScaleAnimationLength);
    }

    /// <summary>
    /// The second finger is not pulled anywhere; holding the face is enough to keep the expand
    /// timer at zero.
    /// </summary>
    [Fact]
    public void A_nose_pull_grows_nothing_while_a_second_finger_holds_the_face()
    {
        var page = new ReactionPage { DefaultCommonScale = 0.3f };
        page.AddFaceFinger(0, Vector2.Zero, new Vector2(0f, 300f), cNose, isMoveLimitOver: true);
        page.AddFaceFinger(1, new Vector2(200f, 0f), new Vector2(200f, 0f));
        for (int frame = 0; frame < 200; frame++)
            Assert.False(page.SquashFrame(0).Up);
        Assert.Equal(0f, page.ElapsedTimeExpand);
    }

    [Theory]
    [InlineData(1.9f, true, false, FaceSvgDefine.FaceState.cCommonScalingDownB2NPinchIn)]
    [InlineData(1f, true, false, FaceSvgDefine.FaceState.cCommonScalingDownN2S)]
    [InlineData(0.3f, false, true, FaceSvgDefine.FaceState.cCommonScalingUpS2N)]
    [InlineData(0.3f, true, true, FaceSvgDefine.FaceState.cCommonScalingDownN2S)] // a shrink request wins
    public void A_request_starts_its_size_change(float scale, bool down, bool up, FaceSvgDefine.FaceState state)
    {
        // The state starts as cTouchEnable, so the value read afterwards comes from StartScaling.
        var page = new ReactionPage { DefaultCommonScale = scale, FaceState = FaceSvgDefine.FaceState.cTouchEnable };
        page.StartScaling(down, up);
        Assert.Equal(state, page.FaceState);
    }

    [Theory]
    [InlineData(3.5f, true, 3.6f)]
    [InlineData(1.0f, false, 1.0f)] // would fall below 1
    [InlineData(1.25f, false, 1.2f)] // 11.5 tenths round to the even 12
    public void The_big_size_tuning_steps_by_a_tenth(float from, bool isUp, float expected)
    {
        var page = new ReactionPage { SuperSizeMagnification = from };
        if (isUp)
            page.UpChangeBigScale();
        else
            page.DownChangeBigScale();
        // The floats are compared without a tolerance, so a step must land on exactly the same
        // value as the literal.
        Assert.Equal(expected, page.GetChangeBigScale());
    }

    [Fact]
    public void The_big_time_never_tunes_down_to_nothing()
    {
        var page = new ReactionPage { GrowthMushroomTime = 0.1f };
        page.DownChangeBigTime();
        Assert.Equal(0.1f, page.GrowthMushroomTime);
    }

    // The module's base spans are 100 at size 1; at size 0.5 a span over 100 is past the double-size limit.
    [Fact]
    public void A_small_face_stretched_past_its_spans_by_two_fingers_grows_back_after_four_fifths_of_a_second()
    {
        var page = new ReactionPage { DefaultCommonScale = 0.5f, DeltaTime = 0.125f };
        page.SquashExpand.Initialize(1f, 100f, 100f, 100f, 100f);
        // 105 against a base of 100 × 0.5 = 50 is a ratio of 2.1, just past the limit of 2. The
        // fingers below are each pulled from 100 to 200 away from the centre, in opposite
        // directions.
        page.FaceShape.mShapeDistanceX = 105f;
        page.AddFaceFinger(0, new Vector2(-100f, 0f), new Vector2(-200f, 0f));
        page.AddFaceFinger(1, new Vector2(100f, 0f), new Vector2(200f, 0f));
        int startFrame = -1;
        for (int frame = 1; frame <= 20 && startFrame < 0; frame++)
            if (page.SquashFrame(2).Up)
                startFrame = frame;
        Assert.Equal(7, startFrame); // 0.875 s ≥ 0.3 + 0.5
        Assert.Equal(0.5f, page.ScaleAnimationLength);
    }
}
