/*
 * Checks how StepClock turns frames of differing length into steps of a sixtieth of a second,
 * carrying the remainder from call to call.
 */
using Tobbin.Engine.Platform;

namespace Tobbin.Engine.Tests.Platform;

public class StepClockTests
{
    [Theory]
    [InlineData(60, 60)]
    [InlineData(144, 60)]
    [InlineData(240, 60)]
    [InlineData(30, 60)]
    public void One_second_of_frames_runs_sixty_steps_on_any_monitor(int hertz, int steps)
    {
        var clock = new StepClock();
        int total = 0;
        for (int frame = 0; frame < hertz; frame++)
            total += clock.TakeDueSteps(1.0 / hertz);

        // One step fewer is allowed because the rounded sum of the frame times can end just short
        // of the last step.
        Assert.InRange(total, steps - 1, steps);
    }

    [Fact]
    public void A_long_stall_runs_at_most_the_cap_and_hands_the_rest_on_as_late_time_once()
    {
        var clock = new StepClock();

        Assert.Equal(StepClock.MaxStepsPerFrame, clock.TakeDueSteps(1.0));
        // One second holds 60 steps, of which 4 run, so 56/60 = 0.933 s is late. The next call
        // clears it, and those steps are never made up.
        Assert.Equal(1.0 - 4.0 / 60, clock.LateSeconds, 9);
        Assert.Equal(1, clock.TakeDueSteps(1.0 / 60));
        Assert.Equal(0, clock.LateSeconds);
    }

    [Fact]
    public void Between_steps_the_clock_says_how_long_to_sleep()
    {
        var clock = new StepClock();
        Assert.Equal(0, clock.TakeDueSteps(0.004));

        // A step is due after 0.01667 s and 0.004 s have passed, which leaves about 0.01267 s.
        Assert.InRange(clock.SecondsUntilNextStep, 0.012, 0.0127);
    }
}
