/*
 * Checks the star face's colour animation and the two effects it drives, the trail and the
 * sparkle. The colour tests step a FaceSvgCharacterStarFaceColor by frames and read the colour at
 * a known frame. The trail tests follow the two calls of the effect: UpdateBouncingStarTrail
 * records average speed and direction, then UpdateStarTrailEffect turns them into a sprite held by
 * a FaceEffectManager2, so the speed has to be fed in before the sprite is measured. The helper
 * emitted reads that sprite back out of the manager. Each test builds its own objects, so nothing
 * carries over between them.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using Tobbin.Engine;
using Tobbin.Engine.Scene;
using Tobbin.Face.Events;

namespace Tobbin.Tests.Face.Events;

/// <summary>The star face's colour cycle and the trail it streams while it bounces.</summary>
public class StarEffectTests
{
    /// <summary>
    /// The trail speed is measured per 1/60 s, so with this step the distance moved in a call is
    /// also its speed.
    /// </summary>
    private const float Step = 1f / 60f;

    /// <summary>
    /// Advances a fresh colour by one animation frame per call. The factor 1.0001 pushes each step
    /// just past the frame boundary, so that float rounding cannot leave the count one short; after
    /// 30 calls the surplus is only 0.003 of a frame.
    /// </summary>
    private static FaceSvgCharacterStarFaceColor colourAt(int frames, bool big = false)
    {
        var colour = new FaceSvgCharacterStarFaceColor();
        float frameLength = big ? 1f / 15f : 1f / 30f;
        for (int i = 0; i < frames; i++)
            colour.ElapseStarAnimationFrame(frameLength * 1.0001f, big);
        return colour;
    }

    [Theory]
    [InlineData(0, 0.875f, 0.875f, 0.125f)] // yellow
    [InlineData(7, 0.125f, 0.125f, 0.875f)] // blue
    [InlineData(14, 0.875f, 0.125f, 0.125f)] // red
    [InlineData(23, 0.125f, 0.875f, 0.125f)] // green
    [InlineData(30, 0.875f, 0.875f, 0.125f)] // frame 30 is frame 0 again
    public void The_face_cycles_yellow_blue_red_green_in_thirty_frames(int frame, float r, float g, float b)
    {
        colourAt(frame).CalcStarModeColor(out float red, out float green, out float blue, out float intensity);
        Assert.Equal((r, g, b, 0.5f), (red, green, blue, intensity));
    }

    /// <summary>
    /// With t = 3/7 red comes to 0.875 - 0.2952 = 0.5798 while blue climbs by the same amount to
    /// 0.4202.
    /// </summary>
    [Fact]
    public void Between_key_frames_the_colour_eases_and_a_big_face_takes_twice_as_long()
    {
        // Frame 3 of 0..7: t = 3/7, smoothstep 3t² - 2t³ = 0.393586, from 0.875 to 0.125 in red.
        colourAt(3).CalcStarModeColor(out float red, out _, out float blue, out _);
        Assert.Equal(0.875f - 0.75f * 0.393586f, red, 4);
        Assert.Equal(0.125f + 0.75f * 0.393586f, blue, 4);

        var colour = new FaceSvgCharacterStarFaceColor();
        // Only whole frames count: 0.51 s is 15.3 frames at 30 a second and gives 15, while a big
        // face runs at 15 a second, so 7.65 frames give 7.
        colour.ElapseStarAnimationFrame(0.51f, isBigScale: false);
        Assert.Equal(15u, colour.Frame);
        colour = new FaceSvgCharacterStarFaceColor();
        colour.ElapseStarAnimationFrame(0.51f, isBigScale: true);
        Assert.Equal(7u, colour.Frame);
        // A call without time must not round the leftover 0.65 of a frame up to frame 8.
        colour.ElapseStarAnimationFrame(0f, isBigScale: true);
        Assert.Equal(7u, colour.Frame);
    }

    /// <summary>
    /// The last phase reads the same frame counter as the normal cycle but maps it to brightness:
    /// frame 0 is full white, and by frame 7 red has gone down to 0.
    /// </summary>
    [Fact]
    public void In_the_last_phase_the_face_blinks_bright_and_dark()
    {
        colourAt(0).CalcStarLastModeColor(out float r0, out float g0, out float b0, out _);
        colourAt(7).CalcStarLastModeColor(out float r7, out _, out _, out _);
        Assert.Equal((1f, 1f, 1f), (r0, g0, b0));
        Assert.Equal(0f, r7);
    }

    [Fact]
    public void The_trail_speed_is_travel_per_reference_frame_over_the_last_four_frames()
    {
        var star = new FaceSvgCharacterStarEffect();
        // 20 units in a 1/30 s frame is 10 per 1/60 s.
        star.UpdateBouncingStarTrail(1f / 30f, false, Vector2.Zero, new Vector2(20f, 0f), Vector2.Zero, false);
        // One sample alone averages to itself, so the sum is divided by the samples taken so far
        // and not by a fixed four.
        Assert.Equal(10f, star.BouncingSpeedAverage, 4);
        // While held the frame counts as no travel although the position moves by 20, so the mean
        // becomes (10 + 0) / 2 = 5.
        star.UpdateBouncingStarTrail(Step, true, Vector2.Zero, new Vector2(20f, 0f), Vector2.Zero, false); // held
        Assert.Equal(5f, star.BouncingSpeedAverage, 4);
        // Four samples fill the window and push out the earlier 10 and 0; had either stayed, the
        // mean would be below 40.
        for (int i = 0; i < 4; i++)
            star.UpdateBouncingStarTrail(Step, false, Vector2.Zero, new Vector2(0f, 40f), Vector2.Zero, false);
        Assert.Equal(40f, star.BouncingSpeedAverage, 4);

        // Travel is divided by the frame time, so a zero step has no speed. It must be skipped and
        // not stored, or the jump of 400 would upset the mean.
        star.UpdateBouncingStarTrail(0f, false, Vector2.Zero, new Vector2(0f, 400f), Vector2.Zero, false);
        Assert.Equal(40f, star.BouncingSpeedAverage, 4); // a frame without time measures nothing
    }

    /// <summary>
    /// Angles are in degrees, counterclockwise from straight up with y pointing up: left is 90,
    /// right is -90, and up-left is 45.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f, 90f)]
    [InlineData(1f, 0f, -90f)]
    [InlineData(0f, -1f, 180f)]
    [InlineData(-1f, 1f, 45f)]
    public void The_trail_turns_from_straight_up_towards_the_way_the_face_moves(float x, float y, float degrees)
    {
        var star = new FaceSvgCharacterStarEffect();
        star.UpdateBouncingStarTrail(Step, false, Vector2.Zero, Vector2.Zero, new Vector2(x, y), false);
        Assert.Equal(degrees, star.BouncingAngle, 3);
        // Without the wall flag the direction (5, 5) would turn the trail to -45. The zero vector
        // in the next call has no direction at all, and the angle has to survive both.
        star.UpdateBouncingStarTrail(Step, false, Vector2.Zero, Vector2.Zero, new Vector2(5f, 5f), isHitWall: true);
        star.UpdateBouncingStarTrail(Step, false, Vector2.Zero, Vector2.Zero, Vector2.Zero, false);
        Assert.Equal(degrees, star.BouncingAngle, 3); // a wall hit and a standstill keep the last direction
    }

    /// <summary>
    /// ExecuteCount tells whether the call started an effect; bouncing is required, and a big face
    /// blocks the start even then.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(true, true, 0)]
    [InlineData(false, false, 0)]
    public void A_bouncing_star_face_starts_a_trail_unless_it_is_big(bool bouncing, bool big, int emitted)
    {
        var effects = new Node("Effects").AddComponent<FaceEffectManager2>();
        var star = new FaceSvgCharacterStarEffect();
        star.UpdateStarTrailEffect(
            800f,
            1f,
            Vector2.Zero,
            Vector2.Zero,
            1f,
            1f,
            0f,
            bouncing,
            big,
            Color.White,
            effects
        );
        Assert.Equal(emitted, effects.ExecuteCount);
    }

    /// <summary>
    /// Speed is 72 in the first row, and (72 - 16) / (128 - 16) = 0.5. Against the full width of
    /// 14.4 that gives half the width, 7.2, and a length of 0.65 x 14.4 = 9.36. The slow row reads
    /// 5 / 0.5 = 10, below the range, so the sprite keeps its full width and a length of only 0.1 x
    /// 14.4 = 1.44.
    /// </summary>
    [Theory]
    // 36 units a frame on a turned screen (scale 0.5) reads as 72: half-way up the 16-128 range, eased to half the
    // stretch, in the middle of the 0.1 s fade-in.
    [InlineData(36f, 0.05f, 7.2f, 9.36f, 0.353553f)]
    // Slower than 16 a frame: the shortest sprite, invisible, however long the face has flown.
    [InlineData(5f, 1f, 14.4f, 1.44f, 0f)]
    public void The_trail_sprite_stretches_and_shows_with_speed_and_fades_in_after_a_launch(
        float travel,
        float elapsed,
        float width,
        float length,
        float alpha
    )
    {
        var effects = new Node("Effects").AddComponent<FaceEffectManager2>();
        var star = new FaceSvgCharacterStarEffect();
        // Fills the whole averaging window, so the average speed is exactly the travel of the row.
        for (int i = 0; i < 4; i++)
            star.UpdateBouncingStarTrail(Step, false, Vector2.Zero, new Vector2(travel, 0f), Vector2.Zero, false);
        var faceColor = new Color(0.2f, 0.4f, 0.6f, 0.5f);
        trail(star, effects, Vector2.Zero, elapsed, bouncing: true, big: false, faceColor);

        // The sprite is 800 / 100 x 0.9 = 7.2 wide at common scale 1, twice that on the turned screen.
        var info = emitted(effects);
        Assert.Equal(width, info.mEmitterScale.X, 3);
        Assert.Equal(length, info.mEmitterScale.Y, 3);
        // Red, green and blue come through from the face colour unchanged; alpha is checked apart
        // because speed and fade-in alter it.
        Assert.Equal((0.2f, 0.4f, 0.6f), (info.mEmitterColor.R, info.mEmitterColor.G, info.mEmitterColor.B));
        Assert.Equal(alpha, info.mEmitterColor.A, 4);
    }

    /// <summary>
    /// Being big only prevents a new trail. One already running keeps being moved, so the count
    /// stays at 1 while the position changes.
    /// </summary>
    [Fact]
    public void A_trail_begun_before_the_face_grew_follows_it_and_is_stopped_when_the_bouncing_ends()
    {
        var effects = new Node("Effects").AddComponent<FaceEffectManager2>();
        var star = new FaceSvgCharacterStarEffect();
        trail(star, effects, Vector2.Zero, 1f, bouncing: true, big: false, Color.White);
        trail(star, effects, new Vector2(40f, 10f), 1f, bouncing: true, big: true, Color.White);
        var info = emitted(effects);
        Assert.Equal(1, effects.ExecuteCount);
        Assert.Equal(new Vector2(40f, 10f), info.mEmitterPos);
        Assert.False(info.mIsStopRequested);

        // The info fetched earlier is read again after this call, which works because it refers to
        // the manager's live entry; a copy would still show no stop request.
        trail(star, effects, new Vector2(40f, 10f), 1f, bouncing: false, big: true, Color.White);
        Assert.True(info.mIsStopRequested);
    }

    /// <summary>
    /// Runs the sprite update at the turned-screen scale of 0.5, with the same point for both
    /// position arguments, so tests give only what they vary.
    /// </summary>
    private static void trail(
        FaceSvgCharacterStarEffect star,
        FaceEffectManager2 effects,
        Vector2 pos,
        float elapsed,
        bool bouncing,
        bool big,
        Color faceColor
    ) => star.UpdateStarTrailEffect(800f, 1f, pos, pos, 0.5f, elapsed, 0f, bouncing, big, faceColor, effects);

    /// <summary>
    /// Reaches the first running effect through the private field mExecuteList. The name is a
    /// string, so renaming the field breaks these tests at run time and not at compile time, and
    /// calling this before anything was emitted fails on the index.
    /// </summary>
    private static FaceEffectManager2.ExecuteInfo emitted(FaceEffectManager2 effects)
    {
        var list = (IList)
            typeof(FaceEffectManager2)
                .GetField("mExecuteList", BindingFlags.NonPublic | BindingFlags.Instance)!
                .GetValue(effects)!;
        return (FaceEffectManager2.ExecuteInfo)list[0]!;
    }

    [Fact]
    public void The_sparkle_is_started_once_and_then_moved()
    {
        var effects = new Node("Effects").AddComponent<FaceEffectManager2>();
        var star = new FaceSvgCharacterStarEffect();
        star.EmitStarTwinkleEffect(effects, Vector2.Zero, 1f);
        star.EmitStarTwinkleEffect(effects, new Vector2(10f, 0f), 1f);
        Assert.Equal(1, effects.ExecuteCount);
        // Stopping makes the action let go of its sparkle, so the next emit starts a new one
        // instead of moving the old. The stopped one is still in the count, hence 2.
        star.StopStarTwinkleEffect();
        star.EmitStarTwinkleEffect(effects, Vector2.Zero, 1f);
        Assert.Equal(2, effects.ExecuteCount);
    }
}
