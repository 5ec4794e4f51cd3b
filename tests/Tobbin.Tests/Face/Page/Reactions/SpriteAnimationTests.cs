/*
 * Checks the offsets, tilts and scales that the face's animations give its sprite. Each test sets
 * up a ReactionPage and compares what a step leaves behind with a value worked out from the
 * motion. The wink, the cap and the hand gestures are looked at by setting their clock to a chosen
 * moment. The limit shake, the curves, the breath and the twinkle carry state from frame to frame,
 * so their tests must play the frames in order.
 */
using System;
using Tobbin.Engine.Animation;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Model;

namespace Tobbin.Tests.Face.CharacterPage;

public class SpriteAnimationTests
{
    // Frames of 1/32 s put the shake's 16 half-waves a second on their peaks.
    private const float cStep = 1f / 32f;

    [Fact]
    public void A_pull_held_past_the_limit_shakes_at_once_and_again_every_five_seconds()
    {
        var page = new ReactionPage { DeltaTime = cStep };
        // Runs one frame with no pull, so that the next call is the one in which the pull begins.
        page.PullOverLimitFrame(); // a frame before the pull
        page.HoldOverLimit(true);
        float x = page.PullOverLimitFrame();
        Assert.Equal(cStep, page.ShakeTime);
        // sin(π/32) × width 5 × fade 1 × sin(2π × 8 / 32)
        Assert.Equal(MathF.Sin(MathF.PI / 32f) * 5f, x, 4);

        int restarts = 0;
        float widest = 0f;
        // Frame 1 was played above. 160 more frames of 1/32 s make 5 s, which puts the restart on
        // frame 161.
        for (int frame = 2; frame <= 161; frame++)
        {
            x = page.PullOverLimitFrame();
            widest = MathF.Max(widest, MathF.Abs(x));
            // A restart shows as a clock that is back at one step. The exact comparison works
            // because 1/32 has an exact float value.
            if (page.ShakeTime == cStep)
            {
                restarts++;
                Assert.Equal(161, frame); // 160 frames = 5 s after the first
            }
        }
        Assert.Equal(1, restarts);
        // The widest swing falls beside the middle of the shake, where the wave peaks on odd
        // frames: at frame 15 it is 5 × sin(15π/32), about 4.98.
        Assert.True(widest is > 4.9f and <= 5f);
    }

    [Fact]
    public void Letting_go_fades_the_shake_within_a_fifth_of_a_second_and_rearms_the_first_shake()
    {
        var page = new ReactionPage { DeltaTime = cStep };
        page.HoldOverLimit(true);
        for (int frame = 0; frame < 4; frame++)
            page.PullOverLimitFrame();
        page.HoldOverLimit(false);
        for (int frame = 0; frame < 6; frame++)
            page.PullOverLimitFrame();
        Assert.True(page.ShakeFade > 0f); // 6/32 s < 0.2 s
        // The seventh frame after the release brings 7/32 s, about 0.219 s, which is past the
        // fade, so offset and fade are exactly 0.
        Assert.Equal(0f, page.PullOverLimitFrame());
        Assert.Equal(0f, page.ShakeFade);

        page.HoldOverLimit(true);
        page.PullOverLimitFrame();
        // The clock is at one step again, so the new pull shakes at once instead of waiting for
        // the rest of the five seconds.
        Assert.Equal(cStep, page.ShakeTime);
        Assert.Equal(1f, page.ShakeFade);
    }

    [Theory]
    [InlineData("normal", true)]
    [InlineData("big", false)]
    [InlineData("small", false)]
    [InlineData("mouth", false)]
    [InlineData("ink", false)]
    [InlineData("peek-in", false)]
    public void Only_an_awake_normal_sized_face_pulled_by_its_parts_shakes(string situation, bool shakes)
    {
        var page = new ReactionPage();
        page.HoldOverLimit(true);
        // Each case changes one thing on a page that is already pulled past the limit, so that
        // thing alone stops the shake. "normal" matches no case and shows that the untouched page
        // does shake.
        switch (situation)
        {
            case "big":
                page.DefaultCommonScale = 1.9f;
                break;
            case "small":
                // This lies a little above the 0.3 that a shrink ends at and still counts as
                // small.
                page.DefaultCommonScale = 0.35f;
                break;
            case "mouth":
                page.IsTouchMouth = true;
                break;
            case "ink":
                page.IsInkMode = true;
                break;
            case "peek-in":
                page.SetEvents(
                    FaceSvgPageCharacterBase.EventType.cPeekabooMoveIn,
                    FaceSvgPageCharacterBase.EventType.cNum
                );
                break;
        }
        Assert.Equal(shakes, page.CanShake);
    }

    private static ScriptableFaceSvgPageParameter_Character curves(
        string key,
        ScriptableFaceAnimCurveParameter curve
    ) =>
        new()
        {
            FaceAnimCurveParameterList =
            [
                new ScriptableFaceSvgPageParameter_Character.FaceAnimCurveParameterSet { Key = key, Param = curve },
            ],
        };

    /// <summary>
    /// Both keys hold the same value, so the expected numbers do not depend on the moment at which
    /// the curve is read.
    /// </summary>
    private static AnimationCurve flat(float value) => new(new Keyframe(0f, value), new Keyframe(10f, value));

    [Fact]
    public void A_face_animation_key_that_no_entry_holds_is_dropped_without_running()
    {
        var page = new ReactionPage
        {
            Param = curves("てをふる", new ScriptableFaceAnimCurveParameter { Length = 1f }),
        };
        page.FaceAnimCurveKey = "メガネはずし";
        page.FaceAnimCurveFrame();
        // The key is cleared as well, so the failed request does not stay open for later frames.
        Assert.Null(page.FaceAnimCurveKey);
        Assert.False(page.IsFaceAnimCurveRunning);
    }

    [Fact]
    public void A_face_animation_moves_the_mirrored_face_and_times_its_expressions_until_its_length()
    {
        // Frame writes sixtieths of a second as hundredths: 0.06 is 6 frames or 0.1 s, and 0.18 is
        // 18 frames or 0.3 s.
        var curve = new ScriptableFaceAnimCurveParameter
        {
            PositionX = flat(40f),
            Rotation = flat(10f),
            ScaleY = flat(1.5f),
            PositionY = new AnimationCurve(), // no keys: leaves y alone
            Length = 0.5f,
            FacePartsSetSettingList =
            [
                new ScriptableFaceTouchDemoParameter.FacePartsSetSetting { Key = "Smile", Frame = 0.06f }, // 0.1 s
                new ScriptableFaceTouchDemoParameter.FacePartsSetSetting { Key = "Wink", Frame = 0.18f }, // 0.3 s
            ],
        };
        var page = new ReactionPage
        {
            Param = curves("てをふる", curve),
            DeltaTime = 0.125f,
            IsFlip = true,
        };
        page.CurrentCommonScale = 2f;
        page.SpritePos = new System.Numerics.Vector2(0f, 7f);
        page.FaceAnimCurveKey = "てをふる";

        page.FaceAnimCurveFrame(); // 0.125 s
        // The curve's 40 is multiplied by the current scale 2 and mirrored to -80, while y keeps
        // the 7 set before.
        Assert.Equal(new System.Numerics.Vector2(-80f, 7f), page.SpritePos);
        // The tilt is mirrored too, but the face's size does not change it.
        Assert.Equal(-10f, page.SpriteAngle);
        Assert.Equal(1.5f, page.TouchDemoScale);
        Assert.Equal("Smile", page.FaceAnimPartsSetKey);
        page.FaceAnimCurveFrame();
        page.FaceAnimCurveFrame(); // 0.375 s
        // Both entries are due by 0.375 s, and the later one wins.
        Assert.Equal("Wink", page.FaceAnimPartsSetKey);
        page.FaceAnimCurveFrame(); // 0.5 s: not yet past the length
        Assert.True(page.IsFaceAnimCurveRunning);
        // This frame reaches 0.625 s, past the length of 0.5 s, and ends the curve.
        page.FaceAnimCurveFrame();
        Assert.False(page.IsFaceAnimCurveRunning);
        page.FaceAnimCurveFrame();
        Assert.Null(page.FaceAnimPartsSetKey);
    }

    // The kiss asks for its curve while the wave's may still play: the new one takes over at the next frame.
    [Fact]
    public void A_face_animation_asked_for_while_another_plays_takes_over_at_the_next_frame()
    {
        var page = new ReactionPage
        {
            Param = new()
            {
                FaceAnimCurveParameterList =
                [
                    new()
                    {
                        Key = "てをふる",
                        Param = new() { PositionX = flat(40f), Length = 5f },
                    },
                    new()
                    {
                        Key = "メガネはずし",
                        Param = new() { PositionX = flat(-30f), Length = 5f },
                    },
                ],
            },
            DeltaTime = 0.125f,
        };
        page.CurrentCommonScale = 1f;
        page.beginFaceAnimCurve("てをふる");
        Assert.True(page.isFaceAnimCurvePlaying()); // asked for counts as playing
        page.FaceAnimCurveFrame();
        Assert.Equal(40f, page.SpritePos.X, 3);

        // The first curve has played 0.125 s of its 5 s, so the jump to -30 can only come from the
        // takeover and not from its end.
        page.beginFaceAnimCurve("メガネはずし");
        page.FaceAnimCurveFrame();
        Assert.Equal(-30f, page.SpritePos.X, 3);

        // Cancelling takes effect without another frame.
        page.cancelFaceAnimCurve();
        Assert.False(page.isFaceAnimCurvePlaying());
    }

    [Theory]
    [InlineData(false, false, 40f)]
    [InlineData(true, false, -40f)]
    [InlineData(false, true, -40f)]
    [InlineData(true, true, 40f)] // a mirrored demo on a mirrored face shows the curve as authored
    public void A_touch_demo_curve_mirrors_once_per_flip(bool isFlip, bool isDemoFlip, float x)
    {
        var curve = new ScriptableFaceTouchDemoParameter.Curve
        {
            PositionX = flat(40f),
            Rotation = flat(5f),
            EndTime = 1f,
        };
        var page = new ReactionPage();
        page.PlayTouchDemoCurve(curve, isFlip, isDemoFlip);
        Assert.Equal(x, page.SpritePos.X, 4);
        // The curve's tilt of 5 is an eighth of its 40, so x / 8 gives the expected angle with the
        // same sign for every row.
        Assert.Equal(x / 8f, page.SpriteAngle, 4);
    }

    [Fact]
    public void Without_a_demo_curve_the_demo_scale_eases_back_to_one()
    {
        var page = new ReactionPage { TouchDemoScale = 2f };
        page.TouchDemoFaceAnimFrame();
        Assert.Equal(2f - 0.15f, page.TouchDemoScale, 5); // 15 % of the way, within the step limits
        for (int frame = 0; frame < 100; frame++)
            page.TouchDemoFaceAnimFrame();
        // The comparison is exact: the easing has to land on 1 and not just come near it.
        Assert.Equal(1f, page.TouchDemoScale);
    }

    // A wink's tilt holds 4° from 0.15 s to 0.55 s, about a pivot 400 units below the face's centre.
    [Theory]
    [InlineData(true, 4f)]
    [InlineData(false, -4f)]
    public void A_wink_tilts_the_face_about_a_pivot_below_it(bool isLeft, float angle)
    {
        var page = new ReactionPage();
        page.Wink(isLeft, 0.3f);
        Assert.Equal(angle, page.SpriteAngle, 4);
        // Turning about a pivot away from the centre also moves the centre: 4° at 400 units shifts
        // it by about -27.9 across and -0.97 in height.
        float rad = angle * MathF.PI / 180f;
        Assert.Equal(-400f * MathF.Sin(rad), page.SpritePos.X, 3);
        Assert.Equal(400f * MathF.Cos(rad) - 400f, page.SpritePos.Y, 3);
    }

    [Theory]
    [InlineData(0.125f, -50f)] // halfway: the eased half turn puts the dip at its deepest
    [InlineData(0.25f, 0f)] // over: the sprite is left alone
    public void Putting_the_cap_on_dips_the_face(float elapsed, float y)
    {
        var page = new ReactionPage();
        Assert.Equal(y, page.CapFrame(elapsed), 4);
    }

    [Fact]
    public void A_charging_bounce_trembles_the_face()
    {
        // At 1/32 s the fast sine is sin(π/2) = 1 and drops out, which leaves the slow one: 10 ×
        // sin(π/64), about 0.49.
        var page = new ReactionPage();
        // width 10 × sin(π t / 2) × sin(2π × 8 t) at t = 1/32
        Assert.Equal(10f * MathF.Sin(MathF.PI / 64f), page.ChargeShake(1f / 32f), 4);
        Assert.Equal(0f, page.ChargeShake(0f));
    }

    [Fact]
    public void A_tired_sleep_breathes_the_face_down_and_eases_it_back_when_it_ends()
    {
        var page = new ReactionPage { DeltaTime = 2.5f, IsTiredSleep = true };
        Assert.Equal(-10f, page.BreathFrame(), 4); // half the 5 s cycle: fully breathed out
        Assert.True(page.IsRequestedSyncSleepBackAnim);
        page.DeltaTime = 1f / 60f;
        // The sleep ends while the offset is -10, and the face must ease from there, not jump to
        // 0: -10 × 0.8 = -8.
        page.IsTiredSleep = false;
        Assert.Equal(-8f, page.BreathFrame(), 4); // a fifth of the way back
    }

    [Fact]
    public void The_star_twinkle_keeps_orbiting_while_the_pipe_hides_it()
    {
        var page = new ReactionPage { IsInDokan = true };
        page.SetEvents(FaceSvgPageCharacterBase.EventType.cDokanIn, FaceSvgPageCharacterBase.EventType.cNum);
        // A turn a second: a quarter turn in 15 frames, and the angle wraps after a whole turn.
        Assert.Equal(MathF.PI / 2f, page.TwinkleFrames(15, 1f), 4);
        // The second call starts at the quarter turn the first one reached. 60 frames add one
        // whole turn, and the wrap brings the angle back to π/2 instead of 5π/2.
        Assert.Equal(MathF.PI / 2f, page.TwinkleFrames(60, 1f), 3);
    }

    // A turn of a degrees about a pivot r below the centre moves it by (−r sin a, r cos a − r).
    private static void assertPivot(ReactionPage page, float angle, float r)
    {
        float rad = angle * MathF.PI / 180f;
        Assert.Equal(angle, page.SpriteAngle, 3);
        Assert.Equal(-r * MathF.Sin(rad), page.SpritePos.X, 2);
        Assert.Equal(r * MathF.Cos(rad) - r, page.SpritePos.Y, 2);
    }

    [Fact]
    public void The_cap_hand_dips_the_face_then_tips_it_back_about_a_far_pivot()
    {
        var page = new ReactionPage();
        page.CapHandAt(0.63f); // halfway through the first dip
        Assert.Equal(-10f, page.SpritePos.Y, 3);
        page.CapHandAt(0.68f + 0.7f); // the swing has reached its tilt
        // At -12° and 1000 units the centre moves about 207.9 across and -21.9 in height.
        assertPivot(page, -12f, 1000f);
        page.CapHandAt(5f); // over
        // The page still held the tilted position from the call before, so zero shows that the
        // step itself puts the sprite back.
        Assert.Equal(System.Numerics.Vector2.Zero, page.SpritePos);
    }

    [Fact]
    public void The_waving_hand_leans_the_face_about_a_pivot_below_it()
    {
        var page = new ReactionPage();
        page.WavingHandAt(1f); // leaning fully, between two bobs
        assertPivot(page, 12f, 500f);
        // The clock may go back from 1 s to 0.15 s because WavingHandAt sets it anew on each call.
        page.WavingHandAt(0.15f); // bobbing up at the start, not yet leaning far
        Assert.True(page.SpritePos.Y > 9f);
    }

    [Theory]
    [InlineData(FaceSvgDefine.FaceState.cTouchEnable, true)]
    [InlineData(FaceSvgDefine.FaceState.cBouncing, false)]
    [InlineData(FaceSvgDefine.FaceState.cSneeze, true)]
    [InlineData(FaceSvgDefine.FaceState.cCommonScalingResetToBig, true)]
    [InlineData(FaceSvgDefine.FaceState.cCapHand, false)]
    [InlineData(FaceSvgDefine.FaceState.cEnding, true)]
    public void The_face_follows_touches_with_its_sprite_outside_its_own_actions(
        FaceSvgDefine.FaceState state,
        bool follows
    )
    {
        // No action is started; the answer comes from the state value alone. The split cannot be
        // read off the names: a sneeze still lets the face follow, the cap hand does not.
        var page = new ReactionPage { FaceState = state };
        Assert.Equal(follows, page.IsNotInFaceAction);
    }
}
