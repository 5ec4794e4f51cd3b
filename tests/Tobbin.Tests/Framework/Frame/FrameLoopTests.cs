/*
 * Checks the order of phases, the timing and the threading of the frame loop. A logical frame runs
 * Pre and Sub in one displayed frame and Main, Post, Follow and Late in the next, so two frames
 * overlap and need two contexts. Log entries read phase, frame number, context index, and lines
 * starting with "fw" come from the framework's own hooks.
 */
using System;
using Tobbin.Sys;

namespace Tobbin.Tests.Framework.Frame;

[Collection(SerialCollection.Name)]
public class FrameLoopTests
{
    [Fact]
    public void Two_contexts_alternate_and_a_logical_frame_spans_two_displayed_frames()
    {
        var log = new TraceLog();
        using var host = new FrameworkHarness(() => new ProbeSection(log), fw => fw.Trace = log.Add);

        host.Frame();
        // No earlier frame exists yet, so the first displayed frame has nothing to finish.
        Assert.Equal(new[] { "Pre 0/0", "fw Pre", "Sub 0/0", "fw Sub" }, log.Take());

        host.Frame();
        // Frame 1 is readied between Post and Follow of frame 0, so data that Follow and Late of
        // frame 0 read must stay in context 0.
        Assert.Equal(
            new[]
            {
                "Main 0/0",
                "fw Main",
                "fw Post", // the application's switches come before the tree's Post
                "Post 0/0",
                "Pre 1/1",
                "fw Pre",
                "Sub 1/1",
                "fw Sub",
                "Follow 0/0",
                "fw Follow",
                "Late 0/0",
                "fw Late",
            },
            log.Take()
        );

        host.Frame();
        Assert.Equal(
            new[]
            {
                "Main 1/1",
                "fw Main",
                "fw Post",
                "Post 1/1",
                "Pre 2/0",
                "fw Pre",
                "Sub 2/0",
                "fw Sub",
                "Follow 1/1",
                "fw Follow",
                "Late 1/1",
                "fw Late",
            },
            log.Take()
        );
    }

    [Fact]
    public void Start_up_sets_the_host_timing_and_the_first_frame_measures_from_zero()
    {
        var log = new TraceLog();
        FrameContext? first = null;
        using var host = new FrameworkHarness(
            () => new ProbeSection(log),
            fw => fw.Trace = line => first ??= Sys.Framework.RunningFrame
        );
        // These are set while the component is added, before any frame, and the list keeps both
        // writes in order.
        Assert.Equal(new[] { 100_000, 60 }, host.Clock.TargetFrameRates);
        Assert.Equal(1f / 30f, host.Clock.MaximumDeltaTime);
        Assert.Equal(1f / 60f, host.Clock.FixedEffectStep);

        host.Frame(0.25);

        Assert.NotNull(first);
        Assert.Equal(0, first.FrameNo);
        Assert.Equal(0.25, first.DeltaTimeAsDouble);
        Assert.Equal(0.25, first.RealDeltaTimeAsDouble);
    }

    [Theory]
    [InlineData(0.12, 0.15, true)]
    [InlineData(0.10, 0.20, true)] // the bounds count as inside
    [InlineData(0.05, 0.15, false)] // paused before the previous frame was readied
    [InlineData(0.12, 0.25, false)] // resumed after this one
    public void A_pause_that_starts_and_ends_within_a_frame_is_recorded_on_it(double from, double to, bool inside)
    {
        var log = new TraceLog();
        FrameContext? readied = null;
        using var host = new FrameworkHarness(
            () => new ProbeSection(log),
            fw => fw.Trace = line => readied = line == "fw Pre" ? Sys.Framework.RunningFrame : readied
        );
        host.Frame(0.1);

        // The window runs from 0.1, when frame 0 was readied, to 0.2, when frame 1 is. The pause
        // calls read the clock as they happen, so it is moved for each of them and then set back
        // to 0.1 for Frame to advance.
        host.Clock.RealTime = from;
        host.ApplicationPause(true);
        host.Clock.RealTime = to;
        host.ApplicationPause(false);
        host.Clock.RealTime = 0.1;
        host.Frame(0.1); // real time 0.2

        Assert.Equal(1, readied!.FrameNo);
        Assert.Equal(inside ? (from, to) : null, readied.PausedRealTimeAsDouble);
    }

    [Fact]
    public void Without_a_main_thread_wish_Sub_runs_on_a_worker_and_is_joined_before_Post()
    {
        var log = new TraceLog();
        var probe = new ProbeSection(log, subOnMainThread: false);
        using var host = new FrameworkHarness(() => probe);

        host.Frame();
        // Let the worker pick the task up; a join that finds it still queued would run it on the main thread.
        Assert.True(probe.SubRan.Wait(TimeSpan.FromSeconds(5)));
        Assert.NotEqual(ThreadUtil.MainThreadID, probe.SubThreadId);
        host.Frames(2);

        var lines = log.Take();
        // Only the relative order is checked, since the worker's line can fall anywhere among
        // those the main thread writes before the join.
        Assert.True(Array.IndexOf(lines, "Sub 1/1") < Array.IndexOf(lines, "Post 1/1"));
    }
}
