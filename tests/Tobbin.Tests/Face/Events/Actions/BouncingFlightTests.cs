using System;
using System.Numerics;
using Tobbin.Face.Events;

namespace Tobbin.Tests.Face.Events.Actions;

public class BouncingFlightTests
{
    private const float cTolerance = 0.05f;

    [Theory]
    // distance, face size, big, star, full-speed trigger -> speed per 1/60 s
    [InlineData(975f, 1f, false, false, false, 80f)] // half past full power: power 2
    [InlineData(650f, 0.9f, false, false, false, 80f)] // a smaller face flies harder: 1 + 0.1 x 10
    [InlineData(2000f, 1f, true, false, false, 100f)] // a big face is capped lower
    [InlineData(675f, 1f, false, true, false, 80f)] // star mode has full power at 450
    [InlineData(650f, 1f, false, false, true, 132f)] // the trigger launches at full speed
    public void A_released_nose_launches_as_hard_as_it_was_pulled_past_full_power(
        float distance,
        float faceSize,
        bool isBig,
        bool isStar,
        bool isFullSpeed,
        float speed
    )
    {
        var action = new FaceSvgCharacterActionBouncing();
        action.ChangePullLevelHighDistance(1f, 1f, 1f, 1f, false);
        action.BouncingSpeedMaxTrigger = isFullSpeed;

        action.StartBounceForNose(Vector2.Zero, faceSize, 1f, isBig, isStar, Vector2.UnitX, distance, new(3u));

        Assert.Equal(speed, action.CurrentBouncingSpeed, cTolerance);
        Assert.False(action.BouncingSpeedMaxTrigger);
    }

    [Theory]
    // face size, screen scale, big -> full-power distance
    [InlineData(1f, 1f, false, 650f)]
    [InlineData(0.5f, 1f, false, 325f)]
    [InlineData(1.9f, 1f, true, 650f)] // a big face measures at its base size
    [InlineData(1f, 0.5f, false, 162.5f)] // portrait scales both the size and the distance
    public void The_full_power_distance_follows_the_face_size_and_the_screen(
        float faceSize,
        float screen,
        bool isBig,
        float distance
    )
    {
        var action = new FaceSvgCharacterActionBouncing();
        action.ChangePullLevelHighDistance(1f, 1f, faceSize, screen, isBig);
        Assert.Equal(distance, action.PullLevelHighDistance_ForBouncing, cTolerance);
        Assert.Equal(distance * 450f / 650f, action.PullLevelHighDistance_ForStarBouncing, cTolerance);
    }

    [Theory]
    // swipe sum, samples, summed distance -> direction, speed
    [InlineData(0f, 0f, 1, 0f, 1f, 0f, 0.1f)] // no swipe goes right, slowly
    [InlineData(30f, 40f, 1, 50f, 0.6f, 0.8f, 50f)]
    [InlineData(300f, 400f, 2, 400f, 0.6f, 0.8f, 132f)] // 200 a frame is capped
    public void A_flung_face_flies_the_way_and_as_fast_as_the_fingers_swept(
        float sumX,
        float sumY,
        int samples,
        float distance,
        float dirX,
        float dirY,
        float speed
    )
    {
        var action = new FaceSvgCharacterActionBouncing();
        action.StartBounceForFaceGrab(1f, false, false, new(3u), new(sumX, sumY), samples, distance);
        Assert.Equal(dirX, action.BouncingMoveVec.X, cTolerance);
        Assert.Equal(dirY, action.BouncingMoveVec.Y, cTolerance);
        Assert.Equal(speed, action.CurrentBouncingSpeed, cTolerance);
    }

    [Fact]
    public void The_speed_decays_in_whole_reference_frames_and_carries_the_rest()
    {
        var rig = new BouncingRig().Launch(Vector2.Zero, Vector2.UnitX);

        var first = rig.Frame(0.01f); // short of a whole 1/60 s: no decay yet
        Assert.Equal(40f, rig.Action.CurrentBouncingSpeed, cTolerance);
        Assert.Equal(24f, first.Pos.X, cTolerance); // 40 x 0.6 frames

        var second = rig.Frame(0.01f); // 0.02 s carried: one step, 40 less its 0.3 floor
        Assert.Equal(39.7f, rig.Action.CurrentBouncingSpeed, cTolerance);
        Assert.Equal(24f + 39.7f * 0.6f, second.Pos.X, cTolerance);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the page turns him itself: the flight leaves the angle and the spin alone
    public void The_face_turns_as_it_flies_slowing_with_its_speed_unless_the_page_turns_it(bool isSpinning)
    {
        var rig = new BouncingRig { IsSpinning = isSpinning }.Launch(Vector2.Zero, Vector2.UnitX);

        // Power 1 spins 5 a frame; it follows the speed's share of its start, 39.7 / 40 and then 39.4 / 40.
        var first = rig.Frame();
        var second = rig.Frame();

        Assert.Equal(!isSpinning, first.IsDirtyAngle);
        Assert.Equal(isSpinning ? 0f : 5f * 39.7f / 40f + 0.001f, MathF.Abs(first.Angle), 0.001f);
        Assert.Equal(isSpinning ? 0f : 5f * 39.4f / 40f + 0.001f, MathF.Abs(second.Angle), 0.001f);
        Assert.Equal(MathF.Sign(first.Angle), MathF.Sign(second.Angle)); // one way all through the flight
        Assert.Equal(40f - 2f * 0.3f, rig.Action.CurrentBouncingSpeed, cTolerance); // it flies on all the same
    }

    [Fact]
    public void A_half_size_face_whose_core_crosses_a_wall_rebounds_at_once_freezes_and_splashes_the_wall()
    {
        // 920 + 39.7 puts the core (half 40) 19.7 past the wall at 980 and the outline (half 100) 79.7.
        var rig = new BouncingRig().Launch(new Vector2(920f, 0f), Vector2.UnitX);

        var hit = rig.Frame();

        Assert.True(hit.IsBounce && hit.IsInkWall);
        Assert.Equal(new Vector2(980f, 0f), hit.Splash); // on the wall line
        Assert.Equal(940f, hit.Pos.X, cTolerance); // drawn with its core against the wall
        Assert.Equal(1, rig.Action.BounceCount);
        Assert.Equal(-1f, rig.Action.BouncingMoveVec.X, cTolerance);
        // Stored: 39.7² + 0.06 x 40² (the outline was already 40 in), damped once to 40.59², less 0.06 x 79.7².
        Assert.Equal(MathF.Sqrt(40.5912f * 40.5912f - 0.06f * 79.7f * 79.7f), rig.Action.CurrentBouncingSpeed, 0.1f);
        Assert.True(rig.Action.IsCountingHitStopTimer());

        var frozen = rig.Frame();
        Assert.False(frozen.IsDirtyPos); // 0.02 s of freeze outlasts one frame
        Assert.True(rig.Action.IsWallBoundEnergyLeft);

        for (int i = 0; i < 10; i++)
            rig.Frame();
        Assert.False(rig.Action.IsWallBoundEnergyLeft); // out of the wall, which forgets it
        Assert.True(rig.Action.CurrentBouncingSpeed < 40f);
        Assert.Equal(1, rig.Action.BounceCount);
    }

    [Fact]
    public void A_big_face_squashes_softly_into_a_wall_without_a_freeze_and_springs_back()
    {
        // Big and at scale 1: 400 across, all of it soft, so it may show at most 200 past the wall.
        var rig = new BouncingRig { IsBig = true, CurrentScale = 1f };
        rig.Launch(new Vector2(700f, 0f), Vector2.UnitX);
        float deepest = 0f;
        for (int i = 0; i < 50; i++) // in, out, and not yet at the far wall
        {
            var step = rig.Frame();
            if (step.IsDirtyPos)
                deepest = MathF.Max(deepest, step.Pos.X + 200f - BouncingRig.WallX);
            Assert.False(rig.Action.IsCountingHitStopTimer());
        }
        Assert.InRange(deepest, 1f, 200f);
        Assert.Equal(1, rig.Action.BounceCount);
        Assert.True(rig.Action.BouncingMoveVec.X < 0f);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)] // already at rest or finishing: nothing to report
    [InlineData(true, true, false)] // the page spins him: not at rest
    public void A_face_that_stops_in_the_open_comes_to_rest(bool isBouncingState, bool isSpinning, bool isRest)
    {
        var rig = new BouncingRig { IsBouncingState = isBouncingState, IsSpinning = isSpinning };
        rig.Action.StartBounceForRotate(Vector2.Zero, 1f, 1f); // drifts at 0.1, gone in one decay step

        Assert.Equal(isRest, rig.Frame().IsRest);
    }
}
