using System;
using System.Threading;
using Tobbin.Pad;
using Tobbin.Sys;

namespace Tobbin.Tests.Framework;

[Collection(SerialCollection.Name)]
public class FrameContextTests
{
    // Game time 1.5 → 2.0 while real time runs 3.0 → 4.0: real time inside the frame runs at half speed.
    private static FrameContext frame((double, double)? pause = null)
    {
        var fc = new FrameContext(0);
        fc.Ready(7, 2.0, 1.5, 4.0, 3.0, pause);
        return fc;
    }

    [Theory]
    [InlineData(3.0, 1.5)] // the previous frame's real time is its game time, T - dt
    [InlineData(2.5, 1.0)] // before it, one to one
    [InlineData(3.5, 1.75)]
    [InlineData(4.0, 2.0)]
    [InlineData(5.0, 3.0)] // after the frame, one to one
    public void Real_time_maps_onto_the_frame_without_a_jump(double real, double expected)
    {
        Assert.Equal(expected, frame().RealTimeToTime(real), 12);
    }

    [Theory]
    [InlineData(3.0, 1.5)]
    [InlineData(3.125, 1.625)] // before the pause: 0.125 s before it and 0.25 s after it remain, stretched
    [InlineData(3.25, 1.75)]
    [InlineData(3.5, 1.75)] // inside the pause: the game time of its end
    [InlineData(3.75, 1.75)]
    [InlineData(3.9, 1.9)]
    public void A_pause_inside_the_frame_is_cut_out(double real, double expected)
    {
        // Half a second of pause leaves half a second of real time for half a second of game time: b = 1.
        Assert.Equal(expected, frame((3.25, 3.75)).RealTimeToTime(real), 12);
    }

    [Fact]
    public void A_pause_as_long_as_the_frame_maps_every_instant_inside_to_the_frame_time()
    {
        var fc = frame((3.0, 4.0));
        Assert.Equal(2.0, fc.RealTimeToTime(3.5));
        Assert.Equal(2.0, fc.RealTimeToTime(4.0));
        Assert.True(fc.IsPaused);
    }

    [Fact]
    public void The_first_frame_measures_from_zero()
    {
        var fc = new FrameContext(1);
        fc.Ready(0, 0.5, 0, 0.75, 0, null);
        Assert.Equal(0.5f, fc.DeltaTime);
        Assert.Equal(0.75f, fc.RealDeltaTime);
        Assert.False(fc.IsPaused);
        Assert.Equal(1, fc.BufferIndex);
    }

    [Fact]
    public void Times_round_to_the_nearest_millisecond_halves_away_from_zero()
    {
        var fc = new FrameContext(0);
        fc.Ready(0, 1.0625, 0, 2.0004, 0, null); // 1062.5 ms exactly
        Assert.Equal(TimeSpan.FromMilliseconds(1063), fc.TimeAsTimeSpan);
        Assert.Equal(TimeSpan.FromMilliseconds(2000), fc.RealTimeAsTimeSpan);
    }

    [Theory]
    [InlineData(PadID.Invalid, false)]
    [InlineData(PadID.Gripo1, true)]
    [InlineData(PadID.GripoHandheld, true)]
    [InlineData((PadID)10, false)]
    public void Pad_states_exist_for_the_nine_controllers(PadID id, bool exists)
    {
        var fc = new FrameContext(0);
        Assert.Equal(exists, fc.GetPadState(id) != null);
        Assert.Same(fc.PadStateGripoHandheld, fc.GetPadState(PadID.GripoHandheld));
    }

    [Fact]
    public void Log_text_names_the_phase_and_the_calling_thread()
    {
        ThreadUtil.Initialize();
        var fc = frame();
        Assert.Equal("FrameContext[0] Idle", fc.ToString());
        fc.Phase = FrameContext.EPhase.Pre;
        Assert.Equal("FrameContext[0] (7) Pre 0_00:00:02.000000 0_00:00:04.000000", fc.ToString());

        Assert.Equal("Main", FrameContext.PhaseText(FrameContext.EPhase.MainSub));
        string? fromWorker = null;
        var worker = new Thread(() => fromWorker = FrameContext.PhaseText(FrameContext.EPhase.MainSub));
        worker.Start();
        worker.Join();
        Assert.Equal("Sub", fromWorker);
    }
}
