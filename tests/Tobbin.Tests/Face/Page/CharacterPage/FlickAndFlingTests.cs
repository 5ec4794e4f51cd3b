/*
 * Checks how recent finger positions and their times become a flick speed or a fling. Both
 * functions take parallel lists, oldest sample first, with a limit on the samples, and report how
 * many they used. Samples that share a time are the edge case, since dividing by their span would
 * give infinity or NaN.
 */
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Face.CharacterPage;

namespace Tobbin.Tests.Face.CharacterPage;

public class FlickAndFlingTests
{
    private const float cFrame = 1f / 60f;

    [Fact]
    public void The_flick_speed_spans_the_last_samples_scaled_by_their_count_per_frame()
    {
        var positions = new List<Vector2> { new(0, 0), new(10, 0), new(30, 0) };
        var times = new List<float> { 0f, cFrame, 2f * cFrame };

        // 30 units in 2/60 of a second is 900 a second, and 3 samples of 1/60 second make that 45.
        var speed = FaceSvgPageCharacterBase.FlickSpeed(positions, times, 5, out int samples);

        Assert.Equal(3, samples);
        Assert.Equal(45f, speed.X, 3); // 30 units over 2 frames, times 3 samples of a frame each
        Assert.Equal(0f, speed.Y);
    }

    [Fact]
    public void Samples_taken_at_one_moment_give_no_flick()
    {
        var positions = new List<Vector2> { new(0, 0), new(40, 0) };
        var times = new List<float> { 1f, 1f };
        Assert.Equal(Vector2.Zero, FaceSvgPageCharacterBase.FlickSpeed(positions, times, 5, out _));
    }

    [Fact]
    public void A_fling_sums_its_steps_and_skips_the_distance_of_steps_that_took_no_time()
    {
        var positions = new List<Vector2> { new(0, 0), new(10, 0), new(10, 5) };
        var times = new List<float> { 0f, cFrame, cFrame }; // the last two samples share a time

        // The first two arguments are the latest move and its frame time, added on top of the
        // steps between the stored samples.
        var fling = FaceSvgPageCharacterBase.SumFling(new Vector2(6, 0), 1f, positions, times, 5, out int samples);

        Assert.Equal(3, samples);
        // The way includes the timeless step: 6 + 10 across and 5 up.
        Assert.Equal(new Vector2(16, 5), fling.SumDiff);
        Assert.Equal(16f, fling.SumDistance, 3); // 6 of the last move, 10 of the first step, none of the timeless one
    }

    [Fact]
    public void A_fling_in_a_frame_of_no_time_has_a_way_but_no_distance()
    {
        var fling = FaceSvgPageCharacterBase.SumFling(
            new Vector2(6, 8),
            0f,
            new List<Vector2> { new(0, 0) },
            new List<float> { 0f },
            5,
            out int samples
        );
        Assert.Equal(1, samples);
        Assert.Equal(new Vector2(6, 8), fling.SumDiff);
        // The move is 10 units long, but with no frame time it adds nothing to the distance.
        Assert.Equal(0f, fling.SumDistance);
        Assert.False(float.IsNaN(fling.SumDistance));
    }
}
