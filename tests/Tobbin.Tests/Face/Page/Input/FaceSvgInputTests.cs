/*
 * Drives the finger tracker with synthetic touches and checks when a drawn circle triggers, how
 * fast it turns, and when a finger's track begins and ends. The tests go through a helper that
 * sets the shared clock, feeds one frame of touches and runs the calculation; another helper
 * builds whole arcs from such frames. The last two tests call the sample record and the angle
 * function directly. The constructor sets a fixed centre and a large inch factor, which single
 * tests override.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;
using Tobbin.Face.CharacterPage;
using Tobbin.Sys;
using Phase = Tobbin.Sys.AllTouchInput.EPhase;

namespace Tobbin.Tests.Face.CharacterPage;

public class FaceSvgInputTests
{
    private const float cStep = 1f / 60f;
    private const float cRadius = 200f;

    // 1920 x 1080 pixels, 540 units half-height: one pixel is one unit, the screen's centre is the world origin.
    private static readonly Vector2 cScreenCentre = new(960, 540);
    private readonly Camera mCamera = new Node("Camera").AddComponent<Camera>();
    private float mNow;
    private readonly FaceSvgInput mInput;
    private readonly List<AllTouchInput.Touch> mFrame = new();

    public FaceSvgInputTests()
    {
        mInput = new FaceSvgInput(() => mNow);
        mInput.SetInputValue2Inch(1f); // every sample is fast enough to turn the path
        mInput.SetIsCenterFix(true);
    }

    /// <summary>
    /// Start and current position are the same point, and both times are equal, so a sample carries
    /// only its place, time and delta.
    /// </summary>
    private static AllTouchInput.Touch touch(
        int id,
        int finger,
        float time,
        Vector2 world,
        Vector2 delta,
        Phase phase
    ) => new(id, finger, time, time, cScreenCentre + world, cScreenCentre + world, delta, 1f, phase);

    /// <summary>
    /// The clock must be set before the tracker runs, because the tracker reads it through the
    /// delegate given in the constructor. Calling this without touches plays an empty frame.
    /// </summary>
    private void frame(float time, params AllTouchInput.Touch[] touches)
    {
        mNow = time;
        mFrame.Clear();
        mFrame.AddRange(touches);
        mInput.UpdateInput(mFrame, mCamera);
        mInput.Calc();
    }

    /// <summary>Draws a clockwise arc of the given degrees round a centre, one sample a frame; returns the last time.</summary>
    private float drawArc(int id, Vector2 center, float radius, float degrees, float seconds)
    {
        // For 0.8 s this gives 48 steps, and with the Down sample 49 samples.
        int steps = (int)MathF.Round(seconds / cStep);
        Vector2 prev = center + new Vector2(radius, 0);
        frame(0f, touch(id, 0, 0f, prev, Vector2.Zero, Phase.Down));
        for (int i = 1; i <= steps; i++)
        {
            // With y pointing up, a falling angle runs clockwise, which the tracker counts as
            // positive.
            float a = -degrees * i / steps * MathF.PI / 180f;
            Vector2 p = center + radius * new Vector2(MathF.Cos(a), MathF.Sin(a));
            frame(i * cStep, touch(id, 0, i * cStep, p, p - prev, Phase.Move));
            prev = p;
        }
        return steps * cStep;
    }

    [Theory]
    [InlineData(0.8f, true)]
    [InlineData(1.5f, false)] // only the last second counts: about 270 degrees of it
    public void A_circle_round_the_face_triggers_only_when_drawn_within_a_second(float seconds, bool isTrigger)
    {
        drawArc(1, Vector2.Zero, cRadius, 400f, seconds);
        Assert.Equal(isTrigger, mInput.GetCircleAngleVel(1).IsTrigger);
    }

    [Fact]
    public void The_angular_velocity_is_the_turning_of_the_path_over_the_window()
    {
        drawArc(1, Vector2.Zero, cRadius, 400f, 0.8f);
        // 49 samples, 47 turns of 400/48 degrees each, over 0.8 s: 391.67 degrees = 6.836 rad, / 0.8 s.
        Assert.Equal(8.545f, mInput.GetCircleAngleVel(1).AngleVel, 0.01f);
    }

    /// <summary>
    /// IsTrigger and AngleVel are decided separately: the sweep round the centre still counts,
    /// while steps below the speed limit add no turning. The arc is about 1396 units long, so at
    /// this factor it runs at some 0.0017 inches a second.
    /// </summary>
    [Fact]
    public void A_circle_drawn_too_slowly_in_inches_still_triggers_but_does_not_turn()
    {
        mInput.SetInputValue2Inch(1e-6f); // 200 units round in 0.8 s is now far below 0.2 inches a second
        drawArc(1, Vector2.Zero, cRadius, 400f, 0.8f);
        Assert.Equal(new FaceSvgInput.CircleResult(true, 0f), mInput.GetCircleAngleVel(1));
    }

    /// <summary>
    /// Six steps between two points make five reversals of 180 degrees, which favour neither
    /// direction and must count as zero. The deltas passed in stay (200, 0), so the reversal shows
    /// only in the positions.
    /// </summary>
    [Fact]
    public void A_path_that_doubles_back_adds_no_turning()
    {
        Vector2 a = new(100, 0);
        Vector2 b = new(300, 0);
        frame(0f, touch(1, 0, 0f, a, Vector2.Zero, Phase.Down));
        for (int i = 1; i <= 6; i++)
        {
            Vector2 p = i % 2 == 1 ? b : a;
            frame(i * cStep, touch(1, 0, i * cStep, p, new Vector2(200, 0), Phase.Move));
        }
        Assert.Equal(0f, mInput.GetCircleAngleVel(1).AngleVel);
    }

    /// <summary>
    /// Seen from the origin, a circle of radius 20 at a distance of about 583 spans only some 4
    /// degrees. Round the centre of its own path the same samples sweep the full 400, so the choice
    /// of centre alone decides the result.
    /// </summary>
    [Theory]
    [InlineData(false, true)] // measured round the finger's own path
    [InlineData(true, false)] // round the face far away, the little circle sweeps almost nothing
    public void While_the_face_bounces_a_small_circle_anywhere_triggers(bool isCenterFix, bool isTrigger)
    {
        mInput.SetIsCenterFix(isCenterFix);
        drawArc(1, new Vector2(500, 300), 20f, 400f, 0.8f);
        Assert.Equal(isTrigger, mInput.GetCircleAngleVel(1).IsTrigger);
    }

    [Fact]
    public void A_lifted_finger_keeps_its_result_for_the_frame_of_the_lift_only()
    {
        float t = drawArc(1, Vector2.Zero, cRadius, 400f, 0.8f);
        // The arc's own last point, so that the lift adds no movement.
        Vector2 end = cRadius * new Vector2(MathF.Cos(-400f * MathF.PI / 180f), MathF.Sin(-400f * MathF.PI / 180f));
        // A second finger keeps the next frame from being empty, so track 1 must go because of its
        // lift and not because the tracker was emptied.
        var other = touch(2, 1, t, new Vector2(-300, 0), Vector2.Zero, Phase.Down);
        frame(t + cStep, touch(1, 0, t + cStep, end, Vector2.Zero, Phase.Up), other);
        Assert.True(mInput.GetCircleAngleVel(1).IsTrigger);
        frame(t + 2 * cStep, other with { Phase = Phase.Move });
        Assert.False(mInput.HasTrack(1));
        Assert.Equal(default, mInput.GetCircleAngleVel(1));
        Assert.True(mInput.HasTrack(2));
    }

    [Fact]
    public void A_frame_without_touches_empties_the_tracker()
    {
        drawArc(1, Vector2.Zero, cRadius, 400f, 0.8f);
        // No Up was ever sent for the finger: its absence from an empty frame is enough to drop
        // the track and its result.
        frame(1f);
        Assert.False(mInput.HasTrack(1));
        Assert.Equal(default, mInput.GetCircleAngleVel(1));
    }

    /// <summary>
    /// Index 12 stops the loop instead of being skipped, so touch 3 is lost too although its own
    /// index is valid. The order of the touches in the frame therefore matters.
    /// </summary>
    [Fact]
    public void A_finger_index_of_twelve_or_more_ends_the_walk_of_the_frame()
    {
        frame(
            0f,
            touch(1, 0, 0f, Vector2.Zero, Vector2.Zero, Phase.Down),
            touch(2, 12, 0f, Vector2.Zero, Vector2.Zero, Phase.Down),
            touch(3, 1, 0f, Vector2.Zero, Vector2.Zero, Phase.Down)
        );
        Assert.Equal((true, false, false), (mInput.HasTrack(1), mInput.HasTrack(2), mInput.HasTrack(3)));
    }

    /// <summary>
    /// With the plane behind the eye the Down finds no point on it, so no track is opened. Putting
    /// the plane back does not help, because the later Move does not open one either.
    /// </summary>
    [Fact]
    public void A_finger_that_lands_off_the_face_plane_is_never_tracked()
    {
        mInput.SetPosZ(-20f); // in front of the camera's eye
        frame(0f, touch(1, 0, 0f, Vector2.Zero, Vector2.Zero, Phase.Down));
        mInput.SetPosZ(0f);
        frame(cStep, touch(1, 0, cStep, new Vector2(10, 0), new Vector2(10, 0), Phase.Move));
        Assert.False(mInput.HasTrack(1));
    }

    /// <summary>
    /// The three lists stay parallel: one index gives the value, position and time of the same
    /// sample. At 2 s the sample from 0 s is still kept; at 3.5 s it is past the limit and leaves
    /// all three.
    /// </summary>
    [Fact]
    public void A_record_drops_a_repeated_time_and_forgets_samples_older_than_three_seconds()
    {
        var record = new FaceSvgInput.TouchRecord();
        record.Update(1f, new Vector2(1, 0), 0f);
        record.Update(2f, new Vector2(2, 0), 0f);
        record.Update(3f, new Vector2(3, 0), 2f);
        record.Update(4f, new Vector2(4, 0), 3.5f); // the sample at 0 s is now 3.5 s old
        Assert.Equal([3f, 4f], record.mDeltas);
        Assert.Equal([new Vector2(3, 0), new Vector2(4, 0)], record.mPosWs);
        Assert.Equal([2f, 3.5f], record.mTimes);
    }

    /// <summary>
    /// The sign is the reverse of the usual mathematical one, where a counter-clockwise turn is
    /// positive.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, -1, 90f)] // east then south: a clockwise turn
    [InlineData(1, 0, 0, 1, -90f)]
    [InlineData(1, 0, 0, 0, 0f)] // a zero step has no direction
    public void Angles_are_positive_clockwise(float ax, float ay, float bx, float by, float degrees) =>
        Assert.Equal(degrees, FaceSvgInput.TouchTrack.SignedAngle(new(ax, ay), new(bx, by)), 0.001f);
}
