/*
 * Steps a star on a bare node, with no prefab or animator, and compares its path with worked
 * numbers. StarRig holds the star and sums the time it has been stepped, which the tests use to
 * measure how long a phase lasts. A test picks an entrance, a state or a touch first and then
 * steps, because the star acts on these in its step. Positions are measured from the middle of a
 * 1920 by 1080 screen, so its edges lie at 960 and 540. The last two tests call static functions
 * of the rampage time and need no rig.
 */
using System;
using System.Numerics;
using Tobbin.Engine.Scene;
using Tobbin.Face.Items;
using Tobbin.Sound;
using State = Tobbin.Face.Items.FaceSvgItemStar.State;

namespace Tobbin.Tests.Face.Items;

/// <summary>The star's flight: its entrances, the orbit, being held and thrown, and the rampage.</summary>
public class StarItemTests
{
    private const float Step = 1f / 60f;

    private sealed class StarRig
    {
        public readonly FaceSvgItemStar Star;
        public float Time; // seconds stepped since the rig was made

        public StarRig()
        {
            var scene = new Scene();
            Star = scene.Root.Add(new Node("Star")).AddComponent<FaceSvgItemStar>();
            Star.Initialize();
            Star.UpdateScreenSizeInfo(new Vector2(1920f, 1080f));
        }

        /// <summary>
        /// The star moves before the time is added, so Time read after a call includes that step. A
        /// delta of 0 still runs a full step.
        /// </summary>
        public void Frame(float deltaTime = Step)
        {
            Star.OnMainCalcFromItemManager(deltaTime);
            Time += deltaTime;
        }

        public void Frames(int count)
        {
            for (int i = 0; i < count; i++)
                Frame();
        }

        /// <summary>Steps until the state is <paramref name="state"/>; fails after <paramref name="seconds"/>.</summary>
        public void Until(State state, float seconds = 20f)
        {
            // The state is checked before each step, so a star already there is not stepped at
            // all. The default limit of 20 s allows 1200 steps.
            for (int i = 0; i < seconds * 60f && Star.CurrentState != state; i++)
                Frame();
            Assert.Equal(state, Star.CurrentState);
        }

        public void RunUntilGot(float seconds)
        {
            // Unlike Until this asserts nothing when time runs out; callers must check the elapsed
            // time or mIsGotCompleted themselves.
            for (int i = 0; i < seconds * 60f && !Star.mIsGotCompleted; i++)
                Frame();
        }
    }

    /// <summary>
    /// Compares by distance, so the tolerance is a radius in screen units and not a limit for each
    /// axis.
    /// </summary>
    private static void near(Vector2 expected, Vector2 actual, float tolerance = 0.5f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void A_plain_star_waits_above_the_screen_then_falls_with_a_sine_ease_and_swoops_into_its_orbit()
    {
        var rig = new StarRig();
        rig.Star.mIsAppearRight = true; // mirrored: it comes in on the right
        rig.Star.SetPos(new Vector2(-700f, 1000f)); // the creation place
        // 60 steps make the second; the extra one is the first step, which only starts the
        // entrance. The same extra step is in the other frame counts here.
        rig.Frames(61); // one second: still waiting
        near(new Vector2(700f, 800f), rig.Star.GetPos());

        rig.Frames(60); // 2.0 s in: 0.6 s into the 1.2 s fall, sin(45°) of the 480 down
        // The fall starts 1.4 s in. Half its time gives sin(45°) = 0.707 of the way, so 339 of the
        // 480 units are done and the star is near y = 461.
        near(new Vector2(700f, 800f - 480f * MathF.Sin(MathF.PI / 4f)), rig.Star.GetPos());

        rig.Until(State.PreLoop);
        near(new Vector2(700f, 320f), rig.Star.GetPos());
        rig.Until(State.Loop);
        // The wider tolerance allows for the star being caught by the first whole step in Loop, a
        // little past the exact point.
        near(new Vector2(0f, -462f), rig.Star.GetPos(), 2f); // out under the face, heading left
    }

    [Fact]
    public void With_a_fast_move_in_the_fall_starts_at_once()
    {
        var rig = new StarRig();
        rig.Star.mIsAppearLeft = true;
        rig.Star.SetPos(new Vector2(-700f, 1000f));
        rig.Star.SetFastMoveIn();
        rig.Frames(37); // 0.6 s in
        // The same point of the fall as in the plain entrance, but reached after 0.6 s instead of
        // 2.0 s, and on the left because the x of -700 is not mirrored.
        near(new Vector2(-700f, 800f - 480f * MathF.Sin(MathF.PI / 4f)), rig.Star.GetPos());
    }

    [Fact]
    public void A_star_from_the_cap_grows_as_it_rises_hops_aside_and_orbits_for_its_longer_time()
    {
        var rig = new StarRig();
        rig.Star.SetPos(new Vector2(-600f, 1000f)); // created left of the face: not mirrored
        rig.Star.SetOverrideStartPosForCap(0f, 200f);
        rig.Star.SetOverrideStartScale(0.5f);
        Assert.False(rig.Star.CanTouch()); // still coming out of the cap
        rig.Frames(37); // 0.6 s: no wait, half-way up in time
        // Size and height share one sine ease: at half time the scale is 0.5 + 0.354 = 0.854 and
        // the height 200 + 85 = 285, on the way to 1 and 320.
        Assert.Equal(0.5f + 0.5f * MathF.Sin(MathF.PI / 4f), rig.Star.GetScale().X, 3);
        near(new Vector2(0f, 200f + 120f * MathF.Sin(MathF.PI / 4f)), rig.Star.GetPos());

        rig.Until(State.Jump);
        Assert.Equal(1f, rig.Star.GetScale().X);
        rig.Frames(31); // 0.5 s into the hop: the bottom of the dip, a quarter of the way to -330
        // A quarter of -330 is -82.5, while the dip has taken the star from 320 down to 195.
        near(new Vector2(-330f * 0.25f, 320f - 125f), rig.Star.GetPos(), 1f);

        rig.Until(State.PreLoop);
        near(new Vector2(-330f, 320f), rig.Star.GetPos(), 1f);
        rig.Until(State.Loop);
        near(new Vector2(-465f, 0f), rig.Star.GetPos(), 1f);
        Assert.True(rig.Star.CanTouch());
        float loopStart = rig.Time;
        rig.RunUntilGot(20f);
        // That is 11.5 to 14.5 s. The 3 s of slack cover the flight off the screen, whose length
        // depends on where in the orbit the time runs out.
        Assert.InRange(rig.Time - loopStart, 9.9f + 1.6f, 9.9f + 1.6f + 3f); // orbit, off the screen, 1.6 s more
        // Completed does not mean caught: a star that leaves untouched ends too.
        Assert.False(rig.Star.IsCatch());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_orbit_settles_into_an_oval_wide_on_a_landscape_screen_and_tall_on_a_portrait_one(bool landscape)
    {
        var rig = new StarRig();
        rig.Star.SetScaleByScreenAutoRotate(1f, landscape);
        rig.Star.SetOverrideStartPosForButtonInput(0f, -300f);
        rig.Until(State.Loop);
        rig.Frames(6 * 60); // past the 5 s in which radius and ratio settle
        Vector2 p = rig.Star.GetPos();
        float a = landscape ? 450f * 1.33f : 450f; // half axes
        float b = landscape ? 450f : 450f * 1.33f;
        // The ellipse equation gives 1 for a point on the oval wherever the star happens to be, so
        // the test need not know its angle. The long half axis is 450 * 1.33 = 598.5.
        Assert.Equal(1f, p.X * p.X / (a * a) + p.Y * p.Y / (b * b), 2);
        Assert.True(rig.Star.IsVoiceState());
    }

    [Fact]
    public void Touching_the_orbiting_star_stops_it_at_once_with_the_pick_sound_and_the_held_look()
    {
        var rig = new StarRig();
        rig.Star.SetOverrideStartPosForButtonInput(0f, -300f);
        rig.Until(State.Loop);
        rig.Frames(30);
        // Drops the sounds asked for during the entrance, so that the list checked below holds
        // only what the touch adds.
        rig.Star.ClearCommonSERequest();
        rig.Star.SetIsTouch(true);
        Vector2 held = rig.Star.GetPos();
        rig.Frame();
        Assert.Equal(State.Stop, rig.Star.CurrentState);
        // Exact equality, with no tolerance: the step that takes the touch must not carry the
        // orbit on even by one frame.
        Assert.Equal(held, rig.Star.GetPos());
        Assert.Equal([FaceAudioManager.AudioSEType.SE_FaceItemPick], rig.Star.GetCommonSERequestList());
    }

    [Theory]
    [InlineData(State.IdleInBox)]
    [InlineData(State.AppearFromBox)]
    [InlineData(State.IdleInButton)]
    [InlineData(State.PreRampage)]
    [InlineData(State.Rampage)]
    public void The_star_refuses_a_touch_while_it_comes_out_or_once_it_is_thrown(State state)
    {
        var rig = new StarRig();
        rig.Star.ChangeState(state);
        Assert.False(rig.Star.CanTouch());
        Assert.False(rig.Star.CanCatch());
        rig.Star.SetIsTouch(true);
        // CanTouch is false in all five states, but the flag is not treated alike: the three
        // entrance states still store it, while the two thrown states drop it.
        Assert.Equal(state is not (State.PreRampage or State.Rampage), rig.Star.mIsTouch);
    }

    [Fact]
    public void A_star_held_still_and_let_go_is_pulled_onto_the_circle_spins_up_and_rampages_to_its_end()
    {
        var rig = new StarRig();
        rig.Star.SetPos(new Vector2(300f, 100f));
        rig.Star.SetIsTouch(true);
        // Holding it at one spot for 30 steps leaves no movement from which a throwing speed could
        // come.
        rig.Frames(30); // half a second, held still
        rig.Star.SetIsTouch(false);
        rig.Frame(); // the release: thrown with no speed
        Assert.Equal(State.PreRampage, rig.Star.CurrentState);
        rig.Frames(41); // 0.66 s of sliding that does not move
        near(new Vector2(300f, 100f), rig.Star.GetPos());
        Assert.True(rig.Star.IsStopStarAppearSE());
        Assert.Equal(FaceAudioManager.AudioVoiceType.Voice_Face_Dizzy, rig.Star.PopRequestPlayVoice());

        float spinStart = rig.Time;
        rig.Until(State.Rampage, 5f);
        // The star spins on until it reaches the right part of the circle, so the time has a lower
        // bound of 0.488 s and no exact value.
        Assert.InRange(rig.Time - spinStart, 0.488f, 2f);
        Vector2 p = rig.Star.GetPos();
        float angle = MathF.Atan2(p.Y, p.X);
        // The rampage starts between 60 and 90 degrees, in the upper right of the circle.
        Assert.InRange(angle, MathF.PI / 3f, MathF.PI / 2f);
        Assert.True(rig.Star.IsAfterRampage());

        float rampageStart = rig.Time;
        rig.RunUntilGot(10f);
        // 6.35 s of script, of which the skip from frame 80 to 144 takes out 1.07 s
        Assert.InRange(rig.Time - rampageStart, 6.35f - 1.0667f, 6.35f - 1.0667f + 0.1f);
        Assert.False(rig.Star.IsCatch());
    }

    [Fact]
    public void A_star_flicked_off_the_screen_never_spins_and_ends_a_second_later()
    {
        var rig = new StarRig();
        rig.Star.SetPos(new Vector2(700f, 0f));
        rig.Star.SetIsTouch(true);
        rig.Frame();
        // SetPos stands for the dragging finger. The star gets its throwing speed from the
        // positions it sees in successive steps, so each move needs a step of its own.
        rig.Star.SetPos(new Vector2(760f, 0f));
        rig.Frame();
        rig.Star.SetPos(new Vector2(820f, 0f)); // 60 units a frame to the right
        rig.Star.SetIsTouch(false);
        rig.Frame();
        float thrown = rig.Time;
        rig.RunUntilGot(5f);
        Assert.True(rig.Star.mIsGotCompleted);
        // The second counts from leaving the screen. From x = 820 the edge at 960 is only a few
        // frames away, which the 0.4 s of slack cover.
        Assert.InRange(rig.Time - thrown, 1f, 1.4f);
        Assert.False(rig.Star.IsAfterRampage());
        Assert.True(rig.Star.GetPos().X > 960f);
    }

    [Fact]
    public void Steps_without_time_keep_the_speed_and_leave_no_non_number_anywhere()
    {
        var rig = new StarRig();
        rig.Star.SetOverrideStartPosForButtonInput(0f, -300f);
        rig.Until(State.Loop);
        rig.Frames(30);
        // A distance divided by a zero delta gives NaN or infinity, and once in the position or
        // speed it would stay there. The normal step after it shows whether anything was spoiled.
        rig.Frame(0f);
        rig.Frame();
        Assert.True(float.IsFinite(rig.Star.GetPos().X) && float.IsFinite(rig.Star.GetPos().Y));

        // Held and let go without any time passing: the throw has no speed to measure.
        rig.Star.SetIsTouch(true);
        rig.Frame(0f);
        rig.Frame(0f);
        rig.Star.SetIsTouch(false);
        rig.Frame(0f);
        Assert.Equal(State.PreRampage, rig.Star.CurrentState);
        Vector2 at = rig.Star.GetPos();
        rig.Frames(10);
        Assert.True(float.IsFinite(rig.Star.GetPos().X) && float.IsFinite(rig.Star.GetPos().Y));
        // With no measurable speed the throw counts as standing still, so ten normal steps later
        // the star is where it was let go.
        near(at, rig.Star.GetPos(), 0.01f);
    }

    [Fact]
    public void Out_of_the_question_block_it_drops_when_pushed_from_below_and_rises_and_descends_otherwise()
    {
        var dropping = new StarRig();
        dropping.Star.SetOverrideStartPosForHatenaBlock(-300f, 20f, false);
        Assert.False(dropping.Star.CanTouch());
        dropping.Frames(26); // the first step sits in the block; then 0.4 s and a little
        // The drop is 350 units, from 20 to -330, and is already over after these 0.42 s.
        near(new Vector2(-300f, 20f - 350f), dropping.Star.GetPos());
        Assert.Equal(1f, dropping.Star.GetScale().X, 3);
        dropping.Until(State.PreLoop, 2f);

        var rising = new StarRig();
        rising.Star.SetOverrideStartPosForHatenaBlock(-300f, 20f, true);
        rising.Until(State.In, 2f);
        // The rise is the same 350 units upwards, to 370. In then takes it down 50 to 320, the
        // height at which the other entrances begin their swoop.
        near(new Vector2(-300f, 370f), rising.Star.GetPos());
        rising.Until(State.PreLoop, 2f);
        near(new Vector2(-300f, 320f), rising.Star.GetPos());
    }

    [Theory]
    [InlineData(30, false, -7f)]
    [InlineData(49, false, 16f)]
    [InlineData(30, true, 7f)]
    [InlineData(10, false, 0f)]
    [InlineData(204, false, 405f)]
    public void The_face_turns_after_the_rampaging_star_by_its_table(int frame, bool reverse, float degrees)
    {
        float d = FaceSvgItemStar.GetRampageFaceDegree(frame / 60f);
        // The function takes seconds and knows no direction, so the caller mirrors the turn by
        // negating it, as done here: frame 30 gives -7, reversed 7.
        Assert.Equal(degrees, reverse ? -d : d, 3);
    }

    [Fact]
    public void The_rampage_star_circle_turns_once_in_its_first_44_frames_and_mirrors_when_reversed()
    {
        // Frame 22 is half of the 44, hence half a turn. The sign is negative in the normal
        // direction and positive when reversed.
        Assert.Equal(-MathF.PI, FaceSvgItemStar.GetRampageStarRot(22f / 60f, false), 4);
        Assert.Equal(MathF.PI, FaceSvgItemStar.GetRampageStarRot(22f / 60f, true), 4);
        Assert.Equal(
            FaceSvgItemStar.GetRampageStarRot(100f / 60f, false),
            FaceSvgItemStar.GetRampageFocusDegree(100f / 60f, false)
        );
        Assert.Equal(-MathF.PI, FaceSvgItemStar.GetRampageFocusDegree((189f + 15f) / 60f, false), 3);
    }
}
