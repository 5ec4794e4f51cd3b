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
        using var host = new FrameworkHarness(() =>
        {
            var top = new ProbeSection(log);
            tops.Add(top);
            return top;
        });
        host.Frames(3);
        log.Take();

        host.Framework.RequestReboot();
        host.Frame();
        host.Frame();

        Assert.Equal(2, tops.Count);
        Assert.Equal(Section.ECreationState.Dead, tops[0].CreationState);
        Assert.Equal(
            new[]
            {
                "Main 2/0", // the interrupted frame finishes; its Late is dropped
                "Post 2/0",
                "Follow 2/0",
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
