/*
 * Follows the ink on the face from the splash, through its removal by pull, shake, spin or an
 * automatic head shake, to the return of full brightness. The ink object takes an InkfinFrame of
 * inputs per step and fills an InkfinReport with what happened in that step. splashed makes the
 * first step and run makes the rest, merging the reports. Ink lands only some frames after the
 * splash, so most tests run 12 more frames before they touch the stains. InkedCount and
 * CalcFaceBrightness then show the result.
 */
using System.Numerics;
using Tobbin.Engine.Scene;
using Tobbin.Face.Events;
using Tobbin.Face.Model;
using FaceState = Tobbin.Face.Model.FaceSvgDefine.FaceState;
using Ink = Tobbin.Face.Events.FaceSvgCharacterActionInkfinInk;
using SituationType = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;

namespace Tobbin.Tests.Face.Events;

public class InkfinInkTests
{
    private const float Step = 1f / 60f;

    /// <summary>
    /// Gives a neutral frame in which the face can be touched and has its normal scale; callers
    /// switch on only the flags their test is about.
    /// </summary>
    private static Ink.InkfinFrame frame(bool splash = false, bool star = false, bool touched = false) =>
        new()
        {
            DeltaTime = Step,
            IsRequestInkSplash = splash,
            IsStarMode = star,
            IsTouchFaceReal = touched,
            Scale = Vector2.One,
            CurrentCommonScale = 1f,
            IsTouchEnableState = true,
            FaceBoundingSizeDefaultX = 800f,
            CommonScaleMin = 0.3f,
            CommonScaleMax = 1.9f,
            BouncingScaleBase = 1f,
        };

    /// <summary>Runs <paramref name="frames"/> ink frames and gathers what they reported.</summary>
    private static Ink.InkfinReport run(Ink ink, int frames, Ink.InkfinFrame f, FaceEffectManager2? effects = null)
    {
        // Report flags are raised for single frames and each step fills a new report, so they are
        // joined with OR. A true result means "at some point in these frames", without saying when
        // or how often.
        var all = new Ink.InkfinReport();
        for (int i = 0; i < frames; i++)
        {
            ink.UpdateInkfin(f, effects, out var r);
            ink.CalcFaceBrightness();
            all.IsReleaseCap |= r.IsReleaseCap;
            all.IsInkHitVoice |= r.IsInkHitVoice;
            all.IsShakingHeadVoice |= r.IsShakingHeadVoice;
            all.IsInkRemovedVoice |= r.IsInkRemovedVoice;
            all.IsInkCleanSE |= r.IsInkCleanSE;
            all.IsStartEyeBlink |= r.IsStartEyeBlink;
            all.IsSetFacePartsSetLaugh |= r.IsSetFacePartsSetLaugh;
        }
        return all;
    }

    /// <summary>
    /// This uses up one frame, which counts towards the delay before the ink lands: 1 + 8 frames
    /// are the 0.15 s in the landing test. The effects manager is null here, so the ink logic has
    /// to work without one.
    /// </summary>
    private static Ink splashed(bool star = false)
    {
        var ink = new Ink();
        ink.UpdateInkfin(frame(splash: true, star: star), null, out var first);
        Assert.Equal(
            star ? SituationType.InkReactionStar : SituationType.InkReactionNormal,
            first.SetFacePartsSetInkSplashHash
        );
        return ink;
    }

    /// <summary>
    /// The ink has landed by 11 frames after the start, about 0.18 s. In star mode the cap is still
    /// released, but there is no hit voice, no stain, and the face stays at full brightness.
    /// </summary>
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 0)] // a starry face shrugs the ink off, but the cap still falls
    public void The_ink_lands_a_moment_after_the_splash_and_knocks_the_cap_off(bool star, int stains)
    {
        var ink = splashed(star);
        var before = run(ink, 8, frame(star: star)); // 0.15 s after the splash: not yet
        Assert.False(before.IsReleaseCap);
        var landed = run(ink, 2, frame(star: star));
        Assert.True(landed.IsReleaseCap);
        Assert.Equal(!star, landed.IsInkHitVoice);
        Assert.Equal(stains, ink.InkedCount);
        run(ink, 1, frame(star: star));
        Assert.Equal(star ? 1f : 0f, ink.CalcFaceBrightness());
    }

    /// <summary>
    /// One pull takes one stain. IsInkFace turns false at the third pull itself, while the face is
    /// still dark; brightness then climbs from 0, and one frame adds (1/60) / 0.2 = 1/12. The
    /// removed voice, the clean sound and the end of ink mode come within the next 60 frames.
    /// </summary>
    [Fact]
    public void Three_pulls_clean_the_face_which_then_brightens_over_a_fifth_of_a_second_with_a_voice_and_a_sparkle()
    {
        var ink = splashed();
        run(ink, 12, frame());
        ink.LastPull = new Vector2(200f, 0f);
        for (int i = 0; i < 3; i++)
        {
            Assert.True(ink.IsInkFace());
            ink.RemoveInkForPull(false);
            Assert.True(run(ink, 1, frame()).IsShakingHeadVoice);
        }
        Assert.False(ink.IsInkFace());
        Assert.Equal(1f / 12f, ink.CalcFaceBrightness(), 4); // one frame into the 0.2 s ramp
        var after = run(ink, 60, frame());
        Assert.True(after.IsInkRemovedVoice);
        Assert.True(after.IsInkCleanSE);
        Assert.Equal(1f, ink.CalcFaceBrightness());
        Assert.False(ink.IsInkMode());
    }

    /// <summary>
    /// Cancelling skips the reports of a cleaned face, but brightness must still come back to 1, or
    /// the face would remain dark.
    /// </summary>
    [Fact]
    public void A_cancelled_ink_goes_without_the_removed_voice_or_the_sparkle()
    {
        var ink = splashed();
        run(ink, 12, frame());
        ink.SetCancelInkMode();
        var after = run(ink, 120, frame());
        Assert.False(after.IsInkRemovedVoice || after.IsInkCleanSE);
        Assert.Equal(1f, ink.CalcFaceBrightness());
    }

    /// <summary>
    /// Neighbouring samples lie speed / 60 units apart, 50 units at 3000 and about 33 at 2000, with
    /// times one step apart, so distance over time gives back the requested speed. The held time is
    /// set separately because it is not derived from the samples.
    /// </summary>
    private static TouchInfo shakingFinger(float speed, int samples, float heldFor = 1f)
    {
        var touch = new TouchInfo { mElapsedTime_AfterTouchTrigger = heldFor };
        for (int i = 0; i < samples; i++)
        {
            // Back and forth along x, 'speed' units per second.
            touch.mTouchPosArray.Add(new Vector2(i % 2 == 0 ? 0f : speed * Step, 0f));
            touch.mTouchTimeArray.Add(i * Step);
        }
        return touch;
    }

    /// <summary>
    /// The shake is applied twice in a row with no frame between. In the first case only the first
    /// call takes a stain, 3 to 2, because the waiting time between shakes has not passed.
    /// </summary>
    [Theory]
    [InlineData(3000f, 1f, 2)] // fast, held long enough: one stain, and no second within half a second
    [InlineData(2000f, 1f, 3)] // too slow
    [InlineData(3000f, 0.4f, 3)] // the finger is down too short a time
    public void Shaking_the_face_fast_removes_one_stain_at_a_time(float speed, float heldFor, int left)
    {
        var ink = splashed();
        run(ink, 12, frame());
        var finger = shakingFinger(speed, 10, heldFor);
        ink.UpdateInkRemovedForShake(20, finger, 1f);
        ink.UpdateInkRemovedForShake(20, finger, 1f);
        Assert.Equal(left, ink.InkedCount);
    }

    /// <summary>
    /// The finger moves 500 units in zero time. Float division by zero gives infinity rather than
    /// an exception, and that would pass for a very fast shake, so without the guard a stain would
    /// vanish.
    /// </summary>
    [Fact]
    public void A_shake_whose_samples_span_no_time_is_skipped_rather_than_divided_by()
    {
        var ink = splashed();
        run(ink, 12, frame());
        var finger = new TouchInfo { mElapsedTime_AfterTouchTrigger = 1f };
        for (int i = 0; i < 6; i++)
        {
            finger.mTouchPosArray.Add(new Vector2(i * 100f, 0f));
            finger.mTouchTimeArray.Add(0.5f); // one instant
        }
        ink.UpdateInkRemovedForShake(20, finger, 1f);
        Assert.Equal(3, ink.InkedCount);
    }

    /// <summary>
    /// Both runs are the same up to the last stain, so the difference between them isolates the
    /// extra delay after a shake, 12 frames or 0.2 s.
    /// </summary>
    [Fact]
    public void The_last_stain_shaken_off_leaves_the_face_dark_a_fifth_of_a_second_longer_than_a_pull()
    {
        float darkAfterLast(bool shake)
        {
            var ink = splashed();
            run(ink, 12, frame());
            ink.RemoveInkForPull(false);
            ink.RemoveInkForPull(false);
            run(ink, 40, frame()); // past the half second between shakes
            if (shake)
                ink.UpdateInkRemovedForShake(20, shakingFinger(3000f, 10), 1f);
            else
                ink.RemoveInkForPull(false);
            Assert.Equal(0, ink.InkedCount);
            int frames = 0;
            // At least one frame runs before brightness is read, and the count stops at the first
            // value above 0. The limit of 120 frames keeps a face that never brightens from
            // hanging the test.
            do
            {
                run(ink, 1, frame());
                frames++;
            } while (ink.CalcFaceBrightness() == 0f && frames < 120);
            return frames * Step;
        }
        Assert.Equal(0.2f, darkAfterLast(true) - darkAfterLast(false), 2);
    }

    /// <summary>
    /// RemoveInkForPull gets no effects manager, so it can only note the removal; the effect is
    /// emitted by the next UpdateInkfin. The manager is never stepped here, which means
    /// ExecuteCount simply grows with each queued request. The first pull, made while bouncing,
    /// leaves it unchanged and the second adds one.
    /// </summary>
    [Fact]
    public void A_pull_let_go_while_bouncing_shows_no_removal_effect_but_still_shakes_the_head()
    {
        var effects = new Node("Effects").AddComponent<FaceEffectManager2>();
        var ink = splashed();
        run(ink, 12, frame());
        int queued = effects.ExecuteCount;
        ink.LastPull = new Vector2(0f, 300f);
        ink.RemoveInkForPull(true);
        Assert.True(run(ink, 1, frame(), effects).IsShakingHeadVoice);
        Assert.Equal(queued, effects.ExecuteCount);
        ink.RemoveInkForPull(false);
        run(ink, 1, frame(), effects);
        Assert.Equal(queued + 1, effects.ExecuteCount);
    }

    /// <summary>
    /// The first argument is the time into the spin and the second the twist, whose sign is only a
    /// direction: −1 counts as fully twisted, while 0.9 does not. The last two calls come without a
    /// frame between them, so only one stain goes, 3 to 2.
    /// </summary>
    [Fact]
    public void A_spin_removes_a_stain_only_once_fully_twisted_and_half_a_second_in()
    {
        var ink = splashed();
        run(ink, 40, frame());
        ink.RemoveInkForTwist(0.4f, 1f, true); // too early in the spin
        ink.RemoveInkForTwist(1f, 0.9f, true); // not fully twisted
        Assert.Equal(3, ink.InkedCount);
        ink.RemoveInkForTwist(1f, -1f, false);
        ink.RemoveInkForTwist(1f, -1f, false); // too soon after the last
        Assert.Equal(2, ink.InkedCount);
    }

    /// <summary>
    /// Calling UpdateInkAutoRemove with true drives the event, and the first call with false ends
    /// it. The start takes the face into cItemDemo, and the end must restore cTouchEnable and a
    /// sprite angle of 0, or the face would stay tilted and out of the player's hands.
    /// </summary>
    [Fact]
    public void The_head_shake_event_takes_the_stains_in_thirds_and_gives_the_face_back_when_it_ends()
    {
        var ink = splashed();
        run(ink, 12, frame());
        var counts = new System.Collections.Generic.List<int>();
        int lastCount = ink.InkedCount;
        ink.UpdateInkAutoRemove(true, Step, out var first);
        Assert.True(first.IsDirtyFaceState && first.FaceState == FaceState.cItemDemo);
        Assert.True(first.IsReserveShakingHeadVoice);
        bool complete = false;
        // Starts at 1 because the first update has already been made above. The event lasts about
        // one second, 60 to 62 steps, which leaves room for rounding in the summed float time.
        int frames = 1;
        while (!complete && frames < 120)
        {
            ink.UpdateInkAutoRemove(true, Step, out var r);
            // Twist and sprite angle stay in step: 90 degrees goes with a rate of 0.5, and 45
            // degrees with 0.25.
            Assert.Equal(r.TwistRate, r.SpriteAngle / 90f * 0.5f, 4);
            if (ink.InkedCount != lastCount)
                counts.Add(lastCount = ink.InkedCount);
            complete = r.IsCompleteInkOff;
            frames++;
        }
        Assert.Equal([2, 1, 0], counts);
        Assert.InRange(frames, 60, 62);
        ink.UpdateInkAutoRemove(false, Step, out var end);
        Assert.Equal(FaceState.cTouchEnable, end.FaceState);
        Assert.True(end.IsDirtySpriteAngle && end.SpriteAngle == 0f);
    }

    /// <summary>
    /// Once the ink has passed to the trail the face counts as not inked, yet it must not brighten
    /// while the trail is out. Darkness here therefore depends on the trail and not on the stain
    /// count.
    /// </summary>
    [Fact]
    public void An_inked_face_that_bounces_hands_its_ink_to_a_trail_and_stays_dark_while_the_trail_runs()
    {
        var ink = splashed();
        run(ink, 12, frame());
        ink.StartBouncing(Vector2.Zero, false, false, 800f, 0.3f, 1.9f, 1f, null);
        Assert.False(ink.IsInkFace());
        Assert.True(ink.IsExistInkTrail());
        int frames = 0;
        // Both updates run in each pass, first the trail's and then the ink's own. The limit of
        // 600 frames is 10 s, well beyond the expected 6.5 s.
        while (ink.IsExistInkTrail() && frames < 600)
        {
            ink.UpdateBouncingInkTrail(
                Step,
                false,
                false,
                false,
                Vector2.Zero,
                false,
                Vector2.Zero,
                new Vector2(1920, 1080),
                null
            );
            run(ink, 1, frame());
            frames++;
            if (frames * Step < 6f)
                Assert.Equal(0f, ink.CalcFaceBrightness());
        }
        // Six seconds of trail, then half a second of fading picture.
        Assert.InRange(frames * Step, 6.5f, 6.6f);
        run(ink, 120, frame());
        Assert.Equal(1f, ink.CalcFaceBrightness());
    }
}
