/*
 * Checks that a running section tree allocates no managed memory per frame once ten warm-up frames
 * have created the section and switched it in.
 */
using System;
using Tobbin.Sys;
using Tobbin.Tests.Framework.Transitions;

namespace Tobbin.Tests.Framework.Frame;

[Collection(SerialCollection.Name)]
public class FrameAllocationTests
{
    [Fact]
    public void A_steady_frame_of_a_section_tree_allocates_nothing()
    {
        var log = new TraceLog();
        StageSection? page = null;
        var top = new SwitchingTop(holder => new[] { page = new StageSection(log, "page").Initialize(holder) })
        {
            AtPostWake = t => t.Controller.Switch(InOut.ESwitchType.OutToIn, new[] { page!.GetWaker(0) }),
        };
        using var host = new FrameworkHarness(() => top);
        host.Frames(10);
        log.Take();

        // This counter covers the calling thread alone, so work on other threads is not measured.
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Frames(20);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Shows that the measured frames ran a switched-in section, not an idle one.
        Assert.Equal(InOut.EState.Main, page!.InOutController!.State);
        Assert.Equal(0, allocated);
    }
}
