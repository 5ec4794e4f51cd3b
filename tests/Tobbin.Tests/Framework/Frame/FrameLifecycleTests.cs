/*
 * Checks what happens to a half-finished logical frame when the framework is destroyed or
 * rebooted. In both cases the pending Main, Post and Follow still run and Late is dropped.
 * Destruction ends there, while a reboot makes new managers and a new main section and counts
 * frames from 0 again.
 */
using System.Collections.Generic;
using Tobbin.Sys;

namespace Tobbin.Tests.Framework.Frame;

[Collection(SerialCollection.Name)]
public class FrameLifecycleTests
{
    [Fact]
    public void Destruction_finishes_the_logical_frame_up_to_Follow_and_readies_no_new_one()
    {
        var log = new TraceLog();
        var probe = new ProbeSection(log);
        var host = new FrameworkHarness(() => probe);
        // Two displayed frames complete frame 0 but give frame 1 only its Pre and Sub, so three
        // phases are left for Dispose.
        host.Frames(2);
        log.Take();

        host.Dispose();

        Assert.Equal(new[] { "Main 1/1", "Post 1/1", "Follow 1/1" }, log.Take());
        Assert.Equal(Section.ECreationState.Dead, probe.CreationState);
        Assert.Null(SequenceManager.Instance);
    }

    [Fact]
    public void A_reboot_rebuilds_the_managers_and_restarts_the_frames_from_context_0()
    {
        var log = new TraceLog();
        var tops = new List<ProbeSection>();
        var readied = new List<(int FrameNo, double Delta, double RealDelta)>();
        using var host = new FrameworkHarness(
            () =>
            {
                var top = new ProbeSection(log);
                tops.Add(top);
                return top;
            },
            fw =>
                fw.Trace = line =>
                {
                    if (line == "fw Pre" && Sys.Framework.RunningFrame is { } fc)
                        readied.Add((fc.FrameNo, fc.DeltaTimeAsDouble, fc.RealDeltaTimeAsDouble));
                }
        );
        // Thirty displayed frames ready frames 0 to 29, and odd frame 29 uses context 1.
        host.Frames(30);
        log.Take();
        readied.Clear();

        host.Framework.RequestReboot();
        host.Frame();
        host.Frame();

        // The first frame after the reboot measures from the last one before it, not from the start of the run.
        Assert.Equal(0, readied[0].FrameNo);
        // Measured from the start of the run, this would be 31 steps, about 0.517 s.
        Assert.Equal(FrameworkHarness.cStep, readied[0].Delta, 9);
        Assert.Equal(FrameworkHarness.cStep, readied[0].RealDelta, 9);
        // The factory is called again and must return a new section, since the first one is dead.
        Assert.Equal(2, tops.Count);
        Assert.Equal(Section.ECreationState.Dead, tops[0].CreationState);
        Assert.Equal(
            new[]
            {
                "Main 29/1", // the interrupted frame finishes; its Late is dropped
                "Post 29/1",
                "Follow 29/1",
                "Pre 0/0",
                "Sub 0/0",
                "Main 0/0",
                "Post 0/0",
                "Pre 1/1",
                "Sub 1/1",
                "Follow 0/0",
                "Late 0/0",
            },
            log.Take()
        );
    }
}
