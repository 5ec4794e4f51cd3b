/*
 * Pins the arithmetic of the FaceUtil helpers with small numbers that can be worked out by hand.
 * The addCalc tests step a value towards a target through its ref argument, covering the approach,
 * the refusal of bad arguments and the downward direction. The others check single results at
 * limits and fallbacks.
 */
using Tobbin.Engine.Animation;
using Tobbin.Face.Model;

namespace Tobbin.Tests.Face.Model;

public class FaceUtilTests
{
    [Fact]
    public void addCalc_approaches_by_a_share_of_the_distance_within_its_limits_and_snaps()
    {
        float value = 0;
        var seen = new System.Collections.Generic.List<float>();
        bool done = false;
        // Ten steps bound the loop if addCalc never reports arrival. Getting just five values
        // shows that it returned true on reaching 10.
        while (!done && seen.Count < 10)
        {
            done = FaceUtil.addCalc(ref value, 10, 0.5f, 3, 1);
            seen.Add(value);
        }

        // Steps of 3 (capped), 3, 2 (half of 4), 1 (the floor), then within 1: snapped.
        Assert.Equal(new[] { 3f, 6f, 8f, 9f, 10f }, seen);
    }

    /// <summary>
    /// A refused call returns false, the same as a step that has not arrived, so a caller looping
    /// until true would never end with such arguments.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 3, -1)] // min below 0
    [InlineData(0f, 3, 1)] // rate 0
    [InlineData(1.5f, 3, 1)] // rate above 1
    [InlineData(0.5f, 1, 2)] // max below min
    public void addCalc_with_bad_arguments_changes_nothing(float rate, float max, float min)
    {
        float value = 4;

        Assert.False(FaceUtil.addCalc(ref value, 10, rate, max, min));
        Assert.Equal(4, value);
    }

    [Fact]
    public void addCalc_goes_down_as_well()
    {
        float value = 10;

        // The limits apply to the size of the step and the direction is put on afterwards, so 5
        // and 2 stay positive on the way down.
        FaceUtil.addCalc(ref value, 0, 0.1f, 5, 2);

        Assert.Equal(8, value); // a tenth is 1, raised to the floor of 2
    }

    /// <summary>
    /// Unlike C#'s % operator, which follows the dividend: -1 % 3 is -1 there, but 2 here.
    /// </summary>
    [Theory]
    [InlineData(-1, 3, 2)]
    [InlineData(7, 3, 1)]
    [InlineData(1, -3, -2)]
    public void fmod_takes_the_sign_of_the_divisor(float x, float y, float expected)
    {
        Assert.Equal(expected, FaceUtil.fmod(x, y), 5);
    }

    [Fact]
    public void The_small_helpers_give_their_worked_values()
    {
        Assert.Equal(0.5f, FaceUtil.EaseInOut(0.5f));
        Assert.Equal(1f, FaceUtil.EaseInOut(-0.5f)); // not clamped: (3 + 1) × 0.25
        Assert.Equal(0f, FaceUtil.EaseInOut(1.5f)); // (3 - 3) × 2.25
        // A value of 0 would divide by zero, so 355 takes its place; 160 is used as given.
        Assert.Equal(1f / 355f, FaceUtil.Value2InchFor(0));
        Assert.Equal(1f / 160f, FaceUtil.Value2InchFor(160));
        Assert.Equal(1920f, FaceUtil.WorldWidthFor((3840, 2160)));
        Assert.Equal(0.1f, FaceUtil.ClampDeltaTime(0.5f));
        Assert.Equal(0f, FaceUtil.ClampDeltaTime(-1f));
    }

    [Fact]
    public void A_text_animation_lasts_its_longest_curve_plus_a_delay_a_character_once_it_reaches_the_sync_time()
    {
        // The null and the empty curve must be skipped, leaving 1.2 as the longest end time.
        var curves = new AnimationCurve?[]
        {
            new(new Keyframe(0, 0), new Keyframe(0.8f, 1)),
            null,
            new(),
            new(new Keyframe(0, 0), new Keyframe(1.2f, 1)),
        };

        // The longest curve reaches the sync time of 1, so 5 characters add 4 delays: 1.2 + 0.4 =
        // 1.6. With a sync time of 2 it falls short and no delay is added.
        Assert.Equal(1.2f + 0.1f * 4, FaceUtil.CalcTextAnimLength(curves, 1f, 0.1f, 5), 5);
        Assert.Equal(1.2f, FaceUtil.CalcTextAnimLength(curves, 2f, 0.1f, 5), 5);
    }
}
