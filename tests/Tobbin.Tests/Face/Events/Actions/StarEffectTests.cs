using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Scene;
using Tobbin.Face.Events;

namespace Tobbin.Tests.Face.Events;

/// <summary>The star face's colour cycle and the trail it streams while it bounces.</summary>
public class StarEffectTests
{
    private const float Step = 1f / 60f;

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

    [Fact]
    public void Between_key_frames_the_colour_eases_and_a_big_face_takes_twice_as_long()
    {
        // Frame 3 of 0..7: t = 3/7, smoothstep 3t² - 2t³ = 0.393586, from 0.875 to 0.125 in red.
        colourAt(3).CalcStarModeColor(out float red, out _, out float blue, out _);
        Assert.Equal(0.875f - 0.75f * 0.393586f, red, 4);
        Assert.Equal(0.125f + 0.75f * 0.393586f, blue, 4);

        var colour = new FaceSvgCharacterStarFaceColor();
        colour.ElapseStarAnimationFrame(0.51f, isBigScale: false);
        Assert.Equal(15u, colour.Frame);
        colour = new FaceSvgCharacterStarFaceColor();
        colour.ElapseStarAnimationFrame(0.51f, isBigScale: true);
        Assert.Equal(7u, colour.Frame);
        colour.ElapseStarAnimationFrame(0f, isBigScale: true);
        Assert.Equal(7u, colour.Frame);
    }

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
        Assert.Equal(10f, star.BouncingSpeedAverage, 4);
        star.UpdateBouncingStarTrail(Step, true, Vector2.Zero, new Vector2(20f, 0f), Vector2.Zero, false); // held
        Assert.Equal(5f, star.BouncingSpeedAverage, 4);
        for (int i = 0; i < 4; i++)
            star.UpdateBouncingStarTrail(Step, false, Vector2.Zero, new Vector2(0f, 40f), Vector2.Zero, false);
        Assert.Equal(40f, star.BouncingSpeedAverage, 4);

        star.UpdateBouncingStarTrail(0f, false, Vector2.Zero, new Vector2(0f, 400f), Vector2.Zero, false);
        Assert.Equal(40f, star.BouncingSpeedAverage, 4); // a frame without time measures nothing
    }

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
        star.UpdateBouncingStarTrail(Step, false, Vector2.Zero, Vector2.Zero, new Vector2(5f, 5f), isHitWall: true);
        star.UpdateBouncingStarTrail(Step, false, Vector2.Zero, Vector2.Zero, Vector2.Zero, false);
        Assert.Equal(degrees, star.BouncingAngle, 3); // a wall hit and a standstill keep the last direction
    }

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

    [Fact]
    public void The_sparkle_is_started_once_and_then_moved()
    {
        var effects = new Node("Effects").AddComponent<FaceEffectManager2>();
        var star = new FaceSvgCharacterStarEffect();
        star.EmitStarTwinkleEffect(effects, Vector2.Zero, 1f);
        star.EmitStarTwinkleEffect(effects, new Vector2(10f, 0f), 1f);
        Assert.Equal(1, effects.ExecuteCount);
        star.StopStarTwinkleEffect();
        star.EmitStarTwinkleEffect(effects, Vector2.Zero, 1f);
        Assert.Equal(2, effects.ExecuteCount);
    }
}
