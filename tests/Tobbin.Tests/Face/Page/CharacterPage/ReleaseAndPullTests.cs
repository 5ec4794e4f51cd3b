using System.Collections.Generic;
using System.Numerics;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Tests.Face.CharacterPage;

public class ReleaseAndPullTests
{
    private const float cFrame = 1f / 60f;
    private const float cTapTime = 0.4f; // seconds
    private const float cFlickInch = 0.05f;
    private const float cTapMoveMax = 50f; // world units
    private const float cInchPerUnit = 0.005f;

    /// <summary>A finger that went down at the origin and was last seen at the end of its path.</summary>
    private static TouchInfo lifted(float heldFor, params (float X, float Time)[] path)
    {
        var touchInfo = new TouchInfo { mElapsedTime_AfterTouchTrigger = heldFor };
        foreach (var (x, time) in path)
        {
            touchInfo.mTouchPosArray.Add(new Vector2(x, 0f));
            touchInfo.mTouchTimeArray.Add(time);
        }
        touchInfo.mTouchPos_World = touchInfo.mTouchPosArray[^1];
        return touchInfo;
    }

    public static IEnumerable<object[]> Releases =>
        new List<object[]>
        {
            // A short still touch: 0.01 inch of flick, 1 unit moved.
            new object[] { lifted(0.2f, (0f, 0f), (1f, cFrame)), true, false },
            // A fast short touch: 0.2 inch of flick.
            new object[] { lifted(0.2f, (0f, 0f), (20f, cFrame)), false, true },
            // A slow short touch that wandered 60 units: too slow for a flick, too far for a tap.
            new object[] { lifted(0.39f, (0f, 0f), (60f, 0.35f)), false, false },
            // Held past the tap time: neither, however still.
            new object[] { lifted(0.5f, (0f, 0f), (0f, 0.5f)), false, false },
        };

    [Theory]
    [MemberData(nameof(Releases))]
    public void A_lift_is_a_tap_when_short_and_still_and_a_flick_when_fast(
        TouchInfo touchInfo,
        bool isTap,
        bool isFlick
    )
    {
        var release = FaceSvgPageTobbinWendal.ClassifyRelease(
            touchInfo,
            5,
            cInchPerUnit,
            cTapTime,
            cFlickInch,
            cTapMoveMax
        );
        Assert.Equal((isTap, isFlick), (release.IsTap, release.IsFlick));
    }

    [Theory]
    [InlineData(50f, false, PullLevel.Low)]
    [InlineData(150f, false, PullLevel.Middle)]
    [InlineData(250f, false, PullLevel.High)]
    [InlineData(300f, false, PullLevel.OverLimit)] // the high distance itself is over the limit
    [InlineData(10f, true, PullLevel.OverLimit)] // a point at its move limit is over it however short the pull
    public void A_pull_is_graded_by_its_distance_or_by_the_move_limit(float d, bool isMoveLimitOver, PullLevel level)
    {
        Assert.Equal(level, FaceSvgPageTobbinWendal.PullLevelOf(d, isMoveLimitOver, 100f, 200f, 300f));
    }

    [Theory]
    // Centre at the origin, a cheek resting at (300, 0), the finger dragged from (300, 0) to (280, 0): towards the
    // centre by 20 of 300, so down by 20 x 0.5 / 300.
    [InlineData(280f, 1f - 20f * 0.5f / 300f)]
    // Dragged out from (300, 0) to (320, 0): away from the centre by 20 of 300, with the up ratio.
    [InlineData(320f, 1f + 20f * 0.25f / 300f)]
    public void One_finger_on_a_cheek_shrinks_the_face_towards_the_centre_and_grows_it_away(float toX, float factor)
    {
        var result = FaceSvgPageTobbinWendal.SingleSwipeScaleFactor(
            Vector2.Zero,
            new Vector2(300f, 0f),
            new Vector2(toX, 0f),
            new Vector2(300f, 0f),
            0.5f,
            0.25f
        );
        Assert.Equal(factor, result, 5);
    }

    [Fact]
    public void A_finger_farther_from_the_cheek_than_the_centre_is_does_not_scale()
    {
        var result = FaceSvgPageTobbinWendal.SingleSwipeScaleFactor(
            Vector2.Zero,
            new Vector2(300f, 0f),
            new Vector2(700f, 0f),
            new Vector2(650f, 0f),
            0.5f,
            0.25f
        );
        Assert.Equal(1f, result);
    }

    [Theory]
    [InlineData(-300f, -400f, 0f, 100f)] // left ear pulled out: its whole way
    [InlineData(-300f, -250f, 0f, 0f)] // pushed in: the way less the inward pull
    [InlineData(300f, 300f, 80f, 80f)] // pulled straight up
    public void An_ear_stretches_only_as_far_as_it_is_pulled_outward(float restX, float x, float y, float stretch)
    {
        var ear = new FaceSvgPointFace { mPosInit = new Vector2(restX, 0f), mPos = new Vector2(x, y) };
        Assert.Equal(stretch, FaceSvgPageTobbinWendal.EarStretch(ear), 4);
    }
}
