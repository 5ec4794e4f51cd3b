using System;
using Tobbin.Engine.Animation;

namespace Tobbin.Engine.Tests.Animation;

public class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 0f)] // held before the first key
    [InlineData(0.25f, 0.15625f)] // flat tangents: 3s² - 2s³
    [InlineData(0.5f, 0.5f)]
    [InlineData(3f, 1f)] // held after the last key
    public void Flat_keys_ease_and_hold_their_ends(float time, float expected)
    {
        var curve = AnimationCurve.EaseInOut(0, 0, 1, 1);

        Assert.Equal(expected, curve.Evaluate(time), 5);
    }

    [Fact]
    public void Tangents_shape_the_segment()
    {
        // Leaving at slope 4 and arriving flat over one second: h10 term adds 4 * (s³ - 2s² + s) = 0.5 at s = 0.5.
        var curve = new AnimationCurve(new Keyframe(0, 0, 0, 4), new Keyframe(1, 1, 0, 0));

        Assert.Equal(1f, curve.Evaluate(0.5f), 5);
    }

    [Theory]
    [InlineData(WrapMode.Clamp, 4f)]
    [InlineData(WrapMode.Loop, 1f)] // 2.5 s is 0.5 s into the second run
    [InlineData(WrapMode.PingPong, 3f)] // running back: 1.5 s from the start
    public void Wrap_modes_decide_beyond_the_last_key(WrapMode mode, float expected)
    {
        var curve = AnimationCurve.Linear(0, 0, 2, 4);
        curve.PostWrapMode = mode;

        Assert.Equal(expected, curve.Evaluate(2.5f), 4);
    }

    [Fact]
    public void An_infinite_tangent_holds_the_value_as_a_step()
    {
        var curve = new AnimationCurve(
            new Keyframe(0, 1, 0, float.PositiveInfinity),
            new Keyframe(1, 5, float.PositiveInfinity, 0)
        );

        Assert.Equal(1f, curve.Evaluate(0.99f));
        Assert.Equal(5f, curve.Evaluate(1f));
    }

    [Fact]
    public void Keys_are_readable_and_writable_in_time_order()
    {
        var curve = new AnimationCurve { Keyframes = new[] { new Keyframe(2, 20), new Keyframe(0, 0) } };

        int at = curve.AddKey(new Keyframe(1, 10));
        var keys = curve.Keyframes;
        keys[0].Value = 99; // a copy: the curve keeps its own

        Assert.Equal(1, at);
        Assert.Equal(-1, curve.AddKey(new Keyframe(1, 11)));
        Assert.Equal(new[] { 0f, 1f, 2f }, Array.ConvertAll(curve.Keyframes, k => k.Time));
        Assert.Equal(0f, curve[0].Value);
        Assert.Equal(3, curve.Length);
        Assert.Equal(2f, curve.EndTime);
    }

    [Fact]
    public void A_curve_without_keys_is_zero()
    {
        Assert.Equal(0f, new AnimationCurve().Evaluate(1f));
    }

    [Theory]
    [InlineData(CurveShape.Given, 0.25f, 15.625f)] // flat where the tangents are left out: an ease
    [InlineData(CurveShape.Linear, 0.25f, 25f)]
    [InlineData(CurveShape.Linear, 1.5f, 75f)] // a straight line down again
    [InlineData(CurveShape.Step, 0.99f, 0f)]
    public void A_clip_curve_joins_its_keys_in_the_shape_it_names(CurveShape shape, float time, float expected)
    {
        var curve = new ClipCurve
        {
            Curve = new AnimationCurve(new Keyframe(0, 0), new Keyframe(1, 100), new Keyframe(2, 50)),
            Shape = shape,
        };

        Assert.Equal(expected, curve.Curve.Evaluate(time), 3);
    }
}
