/*
 * Tests FaceSvgCharacterPartBeard on its own, with no page or fixture. The stroke tests call
 * CalcFacePartsSet once per step and then fetch its results through the Pop methods, while the
 * tear tests feed CalcBreakBeardCondition with fingers built by pull and fingers. The rest check
 * the swing, the eyelids and the sleep. Time passes only by the steps a test hands in, so a count
 * of steps is an exact measure of time.
 */
using System.Numerics;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgFacialExpressionParam;
using static Tobbin.Sound.FaceAudioManager;

namespace Tobbin.Tests.Face.CharacterPage;

public class BeardPartTests
{
    private const float cStep = 1f / 60f;
    private const FaceSvgDefine.TouchMode cLeft = FaceSvgDefine.TouchMode.TobbinBeard_Left;
    private const FaceSvgDefine.TouchMode cRight = FaceSvgDefine.TouchMode.TobbinBeard_Right;

    /// <summary>
    /// Initialize tells the part which touch modes are its two halves; the fingers in the tear
    /// tests carry the same two modes.
    /// </summary>
    private static FaceSvgCharacterPartBeard newBeard()
    {
        var beard = new FaceSvgCharacterPartBeard();
        beard.Initialize(cLeft, cRight);
        return beard;
    }

    [Fact]
    public void A_grab_of_the_middle_released_before_the_stroke_goes_deep_shows_surprise_then_the_after_look_for_a_second()
    {
        var beard = newBeard();
        // The arguments are the step in seconds, whether the middle is held, the sideways offset,
        // the depth of the stroke, and the squared speed of the moustache. A released middle
        // passes a depth of -1.
        beard.CalcFacePartsSet(cStep, true, 0f, 150f, 0f);
        Assert.Equal(ESituationType.PullBeardMiddleSurprise, beard.PopLotteryFacialExpressionRequest());
        Assert.Equal(AudioVoiceType.Voice_Face_BeardMiddle_Grabbed, beard.PopVoiceRequest());
        Assert.Equal(ESituationType.PullBeardMiddleSurprise, beard.PopFacialExpressionRequest());

        beard.CalcFacePartsSet(cStep, true, 0f, 190f, 0f); // still above the bottom threshold of 200
        // The lottery request comes once, when the look changes, while the facial expression
        // request is made again on each step that the look lasts.
        Assert.Equal(ESituationType.Invalid, beard.PopLotteryFacialExpressionRequest());
        Assert.Equal(ESituationType.PullBeardMiddleSurprise, beard.PopFacialExpressionRequest());

        beard.CalcFacePartsSet(cStep, false, 0f, -1f, 0f);
        Assert.Equal(ESituationType.AfterPullBeardMiddle, beard.PopLotteryFacialExpressionRequest());
        Assert.Equal(ESituationType.AfterPullBeardMiddle, beard.PopFacialExpressionRequest());
        Assert.True(beard.IsAfterTouchBeardMiddle);

        // The release step above already counted as the first free step, so 58 more make 59.
        for (int i = 0; i < 58; i++) // 59 free steps: 0.983 s
            beard.CalcFacePartsSet(cStep, false, 0f, -1f, 0f);
        Assert.Equal(ESituationType.AfterPullBeardMiddle, beard.PopFacialExpressionRequest());
        beard.CalcFacePartsSet(cStep, false, 0f, -1f, 0f);
        // The sixtieth step lands on the one-second limit itself, where rounding decides, so its
        // answer is taken out but not checked. The last pop then speaks for the last step alone.
        beard.PopFacialExpressionRequest();
        beard.CalcFacePartsSet(cStep, false, 0f, -1f, 0f); // 61 steps: past the second
        Assert.Equal(ESituationType.Invalid, beard.PopFacialExpressionRequest());
        Assert.False(beard.IsAfterTouchBeardMiddle);
    }

    [Fact]
    public void A_deep_stroke_turns_doubtful_and_only_a_fast_snap_after_a_second_brings_surprise_back()
    {
        var beard = newBeard();
        // Speeds are passed squared. 301 lies just above the bound for a fast snap and 299, used
        // below, just under it.
        const float fastSnapSq = 301f * 301f;
        beard.CalcFacePartsSet(cStep, true, 0f, 0f, 0f);
        // Takes out the voice of the grab, so that the next pop can only return what the deep
        // stroke asks for.
        beard.PopVoiceRequest();

        beard.CalcFacePartsSet(cStep, true, 50f, 250f, 0f); // past 200, on the right
        Assert.Equal(ESituationType.PullBeardMiddle, beard.PopLotteryFacialExpressionRequest());
        Assert.Equal(AudioVoiceType.Voice_Face_BeardMiddle_Dubious, beard.PopVoiceRequest());
        Assert.Equal(ESituationType.PullBeardMiddle, beard.PopFacialExpressionRequest());
        Assert.True(beard.IsTouchBeardMiddleFaceFlip);

        // A snap within the first second keeps the doubtful look.
        beard.CalcFacePartsSet(0.5f, true, 50f, 250f, fastSnapSq);
        Assert.Equal(ESituationType.PullBeardMiddle, beard.PopFacialExpressionRequest());
        Assert.Equal(AudioVoiceType.Invalid, beard.PopVoiceRequest());
        // After the second a slow moustache keeps it too.
        beard.CalcFacePartsSet(0.6f, true, 50f, 250f, 299f * 299f);
        Assert.Equal(ESituationType.PullBeardMiddle, beard.PopFacialExpressionRequest());

        // Both conditions hold for the first time here: more than a second has passed and the snap
        // is fast.
        beard.CalcFacePartsSet(cStep, true, 50f, 250f, fastSnapSq);
        Assert.Equal(ESituationType.PullBeardMiddleSurprise, beard.PopLotteryFacialExpressionRequest());
        Assert.Equal(AudioVoiceType.Voice_Face_BeardMiddle_Surprise, beard.PopVoiceRequest());
        Assert.Equal(ESituationType.PullBeardMiddleSurprise, beard.PopFacialExpressionRequest());
    }

    /// <summary>
    /// The point starts at 100 and not at 0, so x has to be read as the distance from the grab
    /// point and not as a position.
    /// </summary>
    private static TouchInfo pull(FaceSvgDefine.TouchMode mode, float x, float y, bool isVirtual = false)
    {
        var point = new FaceSvgPointFace { mPosInit = new Vector2(100f, 0f), mPos = new Vector2(100f + x, y) };
        return new TouchInfo
        {
            mMode = mode,
            mNearestNode = point,
            mIsVirtual = isVirtual,
        };
    }

    private static TouchInfoDictionary fingers(params TouchInfo[] touches)
    {
        var map = new TouchInfoDictionary();
        for (int i = 0; i < touches.Length; i++)
            map.Add(i, touches[i]);
        return map;
    }

    [Fact]
    public void Both_halves_pulled_out_tear_the_moustache_from_a_fifth_of_a_second_for_two_seconds_then_rest()
    {
        var beard = newBeard();
        var both = fingers(pull(cLeft, -250f, 10f), pull(cRight, 250f, 20f));
        // Each step is recorded first, so the checks below can look at single steps on both sides
        // of each limit.
        var on = new bool[300];
        var delayed = new bool[300];
        for (int i = 0; i < on.Length; i++)
        {
            beard.CalcBreakBeardCondition(both, true, cStep, 1f);
            on[i] = beard.IsBreakCondition;
            delayed[i] = beard.IsBreakConditionDelayed;
        }
        // Step n has counted n + 1 steps: on once the count passes 0.2 s, off once it reaches 2.2 s.
        Assert.False(on[11]); // 0.2 s exactly is not past the margin
        Assert.True(on[12]);
        // Step 130 has counted 131 / 60 = 2.18 s and step 132 has counted 2.22 s, one on each side
        // of the 2.2 s limit.
        Assert.True(on[130]);
        Assert.False(on[132]);
        // Both halves are still pulled out here, 4.5 s in, and yet the tear is off.
        Assert.False(on[269]);
        // The tear comes on at step 12, and 0.15 s are 9 steps, so the copy is on by step 21 and
        // still off at step 19.
        Assert.True(delayed[12 + 9]); // the copy follows 0.15 s later
        Assert.False(delayed[12 + 7]);
        Assert.True(beard.IsPullBothBeard);
        Assert.True(beard.IsBreakUp);
    }

    [Theory]
    [InlineData(-250f, 0f, false)] // only the left half is held
    [InlineData(-150f, 150f, false)] // neither half past 200
    [InlineData(-210f, 210f, true)]
    public void The_tear_needs_both_halves_held_and_pulled_out_past_the_threshold(float leftX, float rightX, bool tears)
    {
        var beard = newBeard();
        // A right offset of 0 stands for no right finger at all, not for one that is held without
        // a pull.
        var touches =
            rightX == 0f ? fingers(pull(cLeft, leftX, 0f)) : fingers(pull(cLeft, leftX, 0f), pull(cRight, rightX, 0f));
        bool seen = false;
        // Sixty steps are one second, well past the margin of 0.2 s, so a tear that is going to
        // come has come by then.
        for (int i = 0; i < 60; i++)
        {
            beard.CalcBreakBeardCondition(touches, true, cStep, 1f);
            seen |= beard.IsBreakCondition;
        }
        Assert.Equal(tears, seen);
    }

    [Fact]
    public void Scripted_fingers_alone_never_tear_the_moustache()
    {
        var beard = newBeard();
        // 300 on both sides is past the threshold of 200, so only the virtual flag can keep the
        // tear away.
        var touches = fingers(pull(cLeft, -300f, 0f, isVirtual: true), pull(cRight, 300f, 0f, isVirtual: true));
        for (int i = 0; i < 60; i++)
            beard.CalcBreakBeardCondition(touches, true, cStep, 1f);
        Assert.False(beard.IsBreakCondition);
        Assert.False(beard.IsPullBothBeard);
    }

    /// <summary>
    /// Outward is to the left for the left half and to the right for the right half. The pull must
    /// go beyond 400 that way, and the other half must have been free for long enough: 0.6 s will
    /// do and 0.4 s will not.
    /// </summary>
    [Theory]
    [InlineData(-401f, true, 0.6f, true)]
    [InlineData(-399f, true, 0.6f, false)] // not past the threshold
    [InlineData(-401f, true, 0.4f, false)] // the other half was let go too recently
    [InlineData(401f, false, 0.6f, true)]
    [InlineData(-401f, false, 0.6f, false)] // a right half swings only from a pull to the right
    public void A_half_swings_the_other_after_a_wide_outward_pull(
        float moveX,
        bool isLeft,
        float otherFree,
        bool reflects
    )
    {
        var beard = newBeard();
        // With neither half held, this ages the time since the last touch of both halves by the
        // same amount.
        beard.ElapseAfterTouchTime(otherFree, false, false);
        Assert.Equal(reflects, beard.CheckIsReflect(moveX, 1f, isLeft));
    }

    [Fact]
    public void Only_a_sideways_pull_draws_whether_the_swing_stays()
    {
        var beard = newBeard();
        var random = new Quorl.Random(7);
        // The same seed gives the same numbers. The twin's first number matches the one used for
        // the sideways pull only if the downward pull before it took none.
        var twin = new Quorl.Random(7);
        Assert.False(beard.CheckIsKeep(new Vector2(10f, -300f), random)); // mostly downwards: no draw
        Assert.Equal(twin.GetF32() < 0.333f, beard.CheckIsKeep(new Vector2(300f, 10f), random));
        beard.DebugToggleForceBeardSwing();
        // The forced swing overrides the direction, so the downward pull refused above is now
        // kept.
        Assert.True(beard.CheckIsKeep(new Vector2(10f, -300f), random));
    }

    /// <summary>
    /// The result is 0.2 + 0.45 x stroke / depth, with the ratio held between 0 and 1. In the
    /// big-face row 100 / 200 is a half, which gives 0.425. The last row would divide zero by zero,
    /// so no stroke has to give 0.2 before the depth matters.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 0f, -1f, 0.2f)]
    [InlineData(false, 1f, 0f, 150f, 0.425f)] // half the 300 depth
    [InlineData(false, 1f, 0f, 600f, 0.65f)] // clamped
    [InlineData(true, 1.9f, 80f, 100f, 0.425f)] // a big face raised by 80: depth 80 − 380 + 500 = 200
    [InlineData(true, 2.5f, 0f, 0f, 0.2f)] // so big that the depth is 0 − 500 + 500 = 0: no stroke stays none
    public void The_stroke_maps_onto_the_eyelids(bool isBig, float scale, float offsetY, float stroke, float expected)
    {
        Assert.Equal(expected, newBeard().CalcDownVal(isBig, scale, offsetY, stroke), 5);
    }

    [Fact]
    public void A_face_stroked_to_sleep_stays_asleep_for_a_second_after_the_stroke_ends()
    {
        var beard = newBeard();
        // Sets up a face that has just been stroked to sleep with the finger still on it.
        beard.mElapsedTime_SleepByBeardSwipeDown = 0f;
        beard.mIsTouchingSinceSleepByBeardSwipeDown = true;
        // Time spent with the finger still down does not count: after these two seconds a further
        // second past the release is still not enough.
        beard.ElapseBeardSwipeDownTime(2f);
        Assert.False(beard.IsKeepSleep());
        beard.ResetTouchingSinceSleepByBeardSwipeDown();
        beard.ElapseBeardSwipeDownTime(1f);
        Assert.False(beard.IsKeepSleep());
        // The limit must be passed and not just reached: IsKeepSleep is false at exactly 1 s and
        // true at 1.01 s.
        beard.ElapseBeardSwipeDownTime(0.01f);
        Assert.True(beard.IsKeepSleep());
    }
}
