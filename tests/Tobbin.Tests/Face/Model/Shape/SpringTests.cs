/*
 * Checks the spring that brings a point back to its target, from a single step up to the whole
 * face. The first tests call the static step of FaceSvgShapeCharacterBase on bare points and
 * compare it with a calculation by hand and with ReferenceSpring. The last one pulls and releases
 * the nose of a TobbinFaceFixture, then holds its path against a hand-stepped spring and against
 * the same release at another frame rate.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Face.Model;

namespace Tobbin.Tests.Face.Model.Shape;

public class SpringTests
{
    private const float cK = 200f;
    /// <summary>
    /// Comes to 0.85375, slightly above the plain 0.85, so a little more speed survives each step.
    /// </summary>
    private const float cReleasedNoseDamping = 0.85f + 0.15f * 0.025f; // the default preset, softened for a released nose

    /// <summary>
    /// A whole step is taken only while more than one step is left. 1/30 therefore gives one whole
    /// step, and the equal rest goes through the remainder's formula, where the damping comes out
    /// practically unchanged.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 3)] // two whole steps and a remainder
    [InlineData(1f / 30f, 2)] // one whole step and a remainder of exactly one
    [InlineData(0.01f, 1)] // a remainder only, its damping scaled to 0.6 of a step
    public void A_frame_is_integrated_in_whole_sixtieths_and_a_remainder(float dt, int steps)
    {
        // The target is left at zero, which is the 0 in the formula below.
        var point = new FaceSvgPointFace { mPos = new Vector2(100f, 0f) };
        FaceSvgShapeCharacterBase.moveNodeToPosInit(point, cK, 0.5f, dt);

        // By hand: v ← (v + (0 − x) k h) d, x ← x + v h, with d scaled for a short last step.
        float x = 100f,
            v = 0f,
            left = dt;
        for (int i = 0; i < steps; i++)
        {
            float h = i < steps - 1 ? 0.016666668f : left;
            // For the 0.01 row: (0.5 − 1) · 0.01 · 60 + 1 = 0.7, so a shorter step loses less
            // speed.
            float d = i < steps - 1 ? 0.5f : (0.5f - 1f) * h * 60f + 1f;
            v = (v + (0f - x) * cK * h) * d;
            x += v * h;
            left -= 0.016666668f;
        }
        Assert.Equal(x, point.mPos.X, 3);
        Assert.Equal(0f, point.mPos.Y);
    }

    /// <summary>
    /// A frame of 0 still runs one remainder step, with h = 0 and damping 1, and must leave the
    /// point as it was.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.05f)]
    [InlineData(1f / 30f)]
    [InlineData(0.1f)]
    [InlineData(0.01f)]
    [InlineData(0.19f)]
    [InlineData(0f)]
    public void A_spring_step_lands_every_point_bit_for_bit_where_the_reference_step_did(float dt)
    {
        // The fixed seed repeats the same 2000 points on every run, so a failure can be
        // reproduced.
        var random = new System.Random(7);
        float next(float reach) => (float)(random.NextDouble() * 2 - 1) * reach;
        for (int i = 0; i < 2000; i++)
        {
            var start = new FaceSvgPointFace
            {
                mPos = new Vector2(next(500f), next(500f)),
                mPosTarget = new Vector2(next(500f), next(500f)),
                mSpringVel = new Vector2(next(3000f), next(3000f)),
            };
            float k = 50f + 400f * (float)random.NextDouble();
            float d = (float)random.NextDouble();
            // Copied before either step runs, because both change their point in place.
            var reference = new FaceSvgPointFace
            {
                mPos = start.mPos,
                mPosTarget = start.mPosTarget,
                mSpringVel = start.mSpringVel,
            };
            Tobbin.Tests.Face.Model.Shape.Reference.ReferenceSpring.moveNodeToPosInit(reference, k, d, dt);
            FaceSvgShapeCharacterBase.moveNodeToPosInit(start, k, d, dt);
            Assert.Equal(bits(reference.mPos), bits(start.mPos));
            Assert.Equal(bits(reference.mSpringVel), bits(start.mSpringVel));
        }
    }

    /// <summary>
    /// Compares the stored bits, as float equality takes 0 and −0 for the same and would let a
    /// changed order of operations slip by there.
    /// </summary>
    private static (int, int) bits(Vector2 v) =>
        (BitConverter.SingleToInt32Bits(v.X), BitConverter.SingleToInt32Bits(v.Y));

    [Fact]
    public void Without_a_spring_a_point_snaps_to_its_target_and_stops()
    {
        var point = new FaceSvgPointFace
        {
            mPos = new Vector2(5f, 5f),
            mSpringVel = Vector2.One,
            mPosTarget = new Vector2(1f, 2f),
        };
        // Stiffness, damping and time are passed but must not matter: the point lands on the
        // target at once, and its speed is cleared so that it does not drift off later.
        FaceSvgShapeCharacterBase.moveNodeToPosInitImpl(point, cK, 0.85f, Step, noSpring: true);
        Assert.Equal(new Vector2(1f, 2f), point.mPos);
        Assert.Equal(Vector2.Zero, point.mSpringVel);
    }

    /// <summary>
    /// Against a velocity of (1, 0), the opposite direction counts as turned back and a right angle
    /// does not.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f, true)]
    [InlineData(0f, -1f, false)]
    public void A_velocity_that_turns_back_is_noticed(float x, float y, bool turned)
    {
        var point = new FaceSvgPointFace { mSpringVel = new Vector2(x, y) };
        Assert.Equal(turned, FaceSvgShapeCharacterBase.CheckSpringVel(point, new Vector2(1f, 0f), out _));
    }

    private const float Step = 1f / 60f;

    [Fact]
    public void A_released_nose_springs_home_with_its_presets_overshoot_alike_at_30_and_60_steps_a_second()
    {
        // What the preset alone gives a point let go 150 below its rest, stepped by hand.
        float x = -150f,
            v = 0f,
            expectedPeak = 0f;
        // Two seconds of steps. The first gives v = 150 · 200 / 60 · 0.85375 ≈ 426.9 and x ≈
        // −142.9; the peak is the highest point past the rest at 0.
        for (int i = 0; i < 120; i++)
        {
            v = (v + (0f - x) * cK * Step) * cReleasedNoseDamping;
            x += v * Step;
            expectedPeak = MathF.Max(expectedPeak, x);
        }
        Assert.InRange(expectedPeak / 150f, 0.25f, 0.40f); // a lively bounce, not a wobble nor a crawl

        var at60 = releasedNose(60);
        var at30 = releasedNose(30);

        float peak60 = max(at60);
        // The real nose goes through the whole face model, so its peak may differ by a tenth from
        // the bare spring's.
        Assert.InRange(peak60, expectedPeak * 0.9f, expectedPeak * 1.1f);
        // Entry i at 30 steps lies at (i + 1) / 30 s, the same moment as entry 2i + 1 at 60: i = 0
        // pairs with the second frame.
        for (int i = 0; i < at30.Count; i++)
            Assert.True(
                MathF.Abs(at30[i] - at60[2 * i + 1]) < 1f,
                $"at {(i + 1) / 30f:0.000} s: {at30[i]} vs {at60[2 * i + 1]}"
            );
        Assert.True(MathF.Abs(at60[^1]) < 0.5f, "the nose comes to rest");
    }

    /// <summary>The nose's height above its rest, each frame after it was pulled 150 down, held and let go.</summary>
    private static List<float> releasedNose(int stepsPerSecond)
    {
        var face = new TobbinFaceFixture();
        float dt = 1f / stepsPerSecond;
        var rest = new Vector2(0f, -110f);
        var touch = face.Touch(rest);
        Assert.Equal(FaceSvgDefine.TouchMode.TobbinNose, touch.mMode);
        var nose = touch.mNearestNode!;
        touch.mTouchPos = rest + new Vector2(0f, -150f);
        // Three seconds of holding let the nose settle, so the release starts from rest at either
        // frame rate.
        for (int t = 0; t < 3 * stepsPerSecond; t++)
            face.Frame(dt);
        Assert.True(nose.mPos.Y < rest.Y - 100f, $"the held nose follows the finger: {nose.mPos}");
        // Negative, since the nose hangs below its rest.
        float held = nose.mPos.Y - rest.Y;
        face.Release(touch);
        var heights = new List<float>();
        for (int t = 0; t < 2 * stepsPerSecond; t++)
        {
            face.Frame(dt);
            // Scaled as if let go from exactly 150 below: held at −120, every height is multiplied
            // by 1.25. A linear spring keeps its shape under scaling, so the result can be
            // compared with the hand-stepped peak.
            heights.Add((nose.mPos.Y - rest.Y) * (150f / -held));
        }
        return heights;
    }

    private static float max(List<float> values)
    {
        float m = float.MinValue;
        foreach (var v in values)
            m = MathF.Max(m, v);
        return m;
    }
}
