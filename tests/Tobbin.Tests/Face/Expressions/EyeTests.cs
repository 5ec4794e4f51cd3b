/*
 * Checks the eyes of the face shape: lids that blink, sleep and give way to a pulled moustache,
 * the timetables behind the sleep animations, and pupils that follow a point. The tests set the
 * face's fields directly, call MoveEyelid or MoveEye once per simulated frame, and read the open
 * ratio, lid picture or UV offset left on the face. An open ratio of 1 is fully open and 0 is
 * shut.
 */
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Tests.Face.Expressions;

public class EyeTests
{
    private const float cStep = 1f / 60f;

    /// <summary>
    /// Fixes the geometry the pupil tests rely on: eyes at x = -100 and 100, both at height -25,
    /// and a picture offset of at most 0.15 sideways and 0.1 up or down.
    /// </summary>
    private static FaceSvgShapeFace eyes()
    {
        var face = TobbinContent.Face();
        face.mDeltaTime = cStep;
        face.mCenterPos_EyeBallL = new Vector2(-100f, -25f);
        face.mCenterPos_EyeBallR = new Vector2(100f, -25f);
        face.mDiffFromCenterMax = new Vector2(54f, 54f);
        face.mUVDiffFromCenterMax = new Vector2(0.15f, 0.1f);
        return face;
    }

    /// <summary>
    /// 30 frames are half a second, in which the whole blink has to finish. The comparisons with 0
    /// and 1 are exact, so the lid must land on both ends and not merely come near them.
    /// </summary>
    [Fact]
    public void A_blink_sweeps_the_lids_shut_and_ends_fully_open()
    {
        var face = eyes();
        face.StartEyeBlink();
        var ratios = new List<float>();
        for (int frame = 0; frame < 30; frame++)
        {
            face.MoveEyelid(false, false, cStep);
            ratios.Add(face.mEyelidOpenRatioL);
        }

        Assert.Contains(0f, ratios);
        int shut = ratios.IndexOf(0f);
        for (int i = shut + 1; i < ratios.Count; i++)
            Assert.True(ratios[i] >= ratios[i - 1], "the lid only opens after it shut");
        Assert.Equal(1f, ratios[^1]);
        Assert.Equal(EyelidState.cOpen, face.mEyelidState_L);
        Assert.True(face.IsEyelidFullOpen());
    }

    [Fact]
    public void Spiral_eyes_do_not_blink_and_a_sleeping_face_keeps_its_eyes_shut()
    {
        var face = eyes();
        face.mIsEnable_Spiral = true;
        face.StartEyeBlink();
        Assert.Equal(EyelidState.cOpen, face.mEyelidState_L);

        // The lid is put into the middle of opening, so a shut eye afterwards can only come from
        // the sleep state overriding the lid's own movement.
        face.mEyelidState_L = EyelidState.cOpening;
        face.SetSleepState(SleepState.cSleeping, false);
        face.MoveEyelid(false, false, cStep);
        Assert.Equal((0f, EyelidAppearance.cClose), (face.mEyelidOpenRatioL, face.mEyelidAppearanceL));
    }

    [Theory]
    // Pulled down by 0.5 towards the left: the left lid takes 0.5 x (1 - 0.5) = 0.25, the right the whole 0.5.
    [InlineData(1f, 0.75f, EyelidAppearance.cOpen75, 0.5f, EyelidAppearance.cOpen50)]
    // A lid already lower than the moustache would push it stays where it is.
    [InlineData(0.3f, 0.3f, EyelidAppearance.cOpen, 0.3f, EyelidAppearance.cOpen)]
    public void A_held_moustache_pulled_down_only_closes_the_eyes_further(
        float before,
        float left,
        EyelidAppearance leftLid,
        float right,
        EyelidAppearance rightLid
    )
    {
        var face = eyes();
        face.mEyelidState_L = face.mEyelidState_R = EyelidState.cClose; // holds its ratio
        face.mEyelidOpenRatioL = face.mEyelidOpenRatioR = before;
        face.SetIsTouchBeard(true);
        // The lower of the old ratio and the pushed one wins. From 1 the push leaves 1 - 0.25 =
        // 0.75 on the left and 1 - 0.5 = 0.5 on the right; from 0.3 both would mean opening, so
        // ratio and lid picture stay.
        face.SetBeardSwipeDownVal(0.5f, -0.5f);

        face.MoveEyelid(false, false, cStep);

        Assert.Equal(left, face.mEyelidOpenRatioL, 5);
        Assert.Equal(right, face.mEyelidOpenRatioR, 5);
        Assert.Equal(leftLid, face.mEyelidAppearanceL);
        Assert.Equal(rightLid, face.mEyelidAppearanceR);
    }

    [Fact]
    public void The_sleep_tables_last_as_long_as_their_last_key()
    {
        var face = TobbinContent.Face();
        var tables = TobbinContent.Eyelids;

        // Has to run before the sums are read, as it chooses the tables they are taken from. The
        // keys hold times counted from the start, so the last key's time is the whole length and
        // nothing is added up.
        face.SetupSleepyAnimInfo(true);

        Assert.Equal(tables.cEyelidAnimInfoTiredSleepy[^1].cFrameSecond, face.GetSleepyAnimTimeSum());
        Assert.Equal(tables.cEyelidAnimInfoSleepyContinuousYawn[^1].cFrameSecond, face.GetYawnAnimTimeSum());
        Assert.Equal(tables.cEyelidAnimInfoTiredIntoSleep[^1].cFrameSecond, face.GetIntoSleepAnimTimeSum());
    }

    /// <summary>
    /// At 0.015 s the time is half of the 0.03 s between the first two keys, so the ratio is 1 + (0
    /// - 1) x 0.5 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.015f, 0.5f)] // halfway from open (1) to shut (0)
    [InlineData(0.06f, 0f)]
    [InlineData(1f, 0f)] // after the last key the last key's lid holds
    public void A_timetable_blends_the_open_ratio_between_its_keys(float time, float expected)
    {
        var table = new[]
        {
            new EyelidAnimFrameInfo { cFrameSecond = 0f, cEyelidAppearance = EyelidAppearance.cOpen },
            new EyelidAnimFrameInfo { cFrameSecond = 0.03f, cEyelidAppearance = EyelidAppearance.cClose },
            new EyelidAnimFrameInfo { cFrameSecond = 0.06f, cEyelidAppearance = EyelidAppearance.cClose },
        };

        Assert.Equal(expected, FaceSvgShapeFace.parseEyelidOpenRatioFromAnimData(table, time), 4);
    }

    [Fact]
    public void Pupils_follow_a_finger_and_stay_inside_the_eye()
    {
        var face = eyes();
        var far = new Vector2(5000f, -25f); // far to the right at eye height

        // The pupils need many frames to arrive, so each target is held for 120, two seconds at
        // this step.
        for (int frame = 0; frame < 120; frame++)
            face.MoveEye(far, true, false, false);

        // A pupil looking right shows the picture shifted left: a negative offset, as far as the picture goes.
        var uv = face.mCurrentUVOffsetSpriteEyeR;
        Assert.True(uv.X < -0.1f, $"the right pupil turned right ({uv.X})");
        Assert.True(uv.X >= -0.15f, "and stayed inside the eye");
        Assert.Equal(0f, uv.Y, 3);

        // This point is straight below the left eye. The offset is again opposite to the gaze, so
        // looking down gives a positive y, which has to pass 0.05 without exceeding the limit of
        // 0.1.
        for (int frame = 0; frame < 120; frame++)
            face.MoveEye(new Vector2(-100f, -20000f), true, false, false);
        Assert.True(face.mCurrentUVOffsetSpriteEyeL.Y >= -0.1f && face.mCurrentUVOffsetSpriteEyeL.Y <= 0.1f);
        Assert.True(face.mCurrentUVOffsetSpriteEyeL.Y > 0.05f, "a finger far below turns the pupils down");
    }

    /// <summary>
    /// The point passed in is far to the right and would turn the pupils, but the flag wins.
    /// MoveEye clears it, so a caller that wants resting eyes has to set it again before the next
    /// frame.
    /// </summary>
    [Fact]
    public void Eyes_with_nothing_to_look_at_rest_and_the_flag_lasts_one_frame()
    {
        var face = eyes();
        face.SetNoFocus();
        face.MoveEye(new Vector2(5000f, 0f), true, false, false);
        Assert.Equal(Vector2.Zero, face.mCurrentUVOffsetSpriteEyeR);
        Assert.False(face.mIsNoFocus);
    }
}
