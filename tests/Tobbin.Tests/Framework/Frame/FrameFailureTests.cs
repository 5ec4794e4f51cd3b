/*
 * Checks how the framework stops when a phase, the start-up or the clock throws, and how it is
 * destroyed afterwards or before any frame has run. A failure must reach the host as the same
 * exception object, be kept in Error and leave the state at ExceptionOccured. Later frames must
 * then be quiet, which the tests show by emptying the log after the throw and finding it still
 * empty.
 */
using System;
using Tobbin.Sys;
using Tobbin.UI;

namespace Tobbin.Tests.Framework.Frame;

[Collection(SerialCollection.Name)]
public class FrameFailureTests
{
    [Theory]
    [InlineData("Pre", true)]
    [InlineData("Main", true)]
    [InlineData("Sub", true)]
    [InlineData("Sub", false)] // on the worker, met at the next join
    [InlineData("Post", true)]
    [InlineData("Follow", true)]
    [InlineData("Late", true)]
    public void An_exception_in_a_phase_reaches_the_host_and_stops_every_later_phase(string phase, bool subOnMain)
    {
        var log = new TraceLog();
        // The 1 is the frame number. Frame 1 starts in the second displayed frame and has its
        // Follow and Late in the third, so four frames are enough for each phase.
        var probe = new ProbeSection(log, subOnMain) { ThrowAt = (phase, 1) };
        using var host = new FrameworkHarness(() => probe);

        var thrown = host.FramesUntilThrow(4);
        log.Take();
        host.Frames(3);

        // The same object is expected for the worker case too, so the join must not wrap the
        // exception.
        Assert.Same(probe.Thrown, thrown);
        Assert.Equal(Sys.Framework.EState.ExceptionOccured, host.Framework.State);
        Assert.Same(probe.Thrown, host.Framework.Error);
        Assert.Empty(log.Take());
    }

    [Fact]
    public void A_failed_start_up_is_reported_once_and_not_retried()
    {
        var failure = new InvalidOperationException("no content");
        // The hook runs inside CreateInitializeArg, after the request is counted, so a retry would
        // raise InitializeArgRequests above 1.
        using var host = new FrameworkHarness(setUp: fw => fw.BeforeStartUp = () => throw failure);

        Assert.Same(failure, host.FramesUntilThrow(1));
        host.Frames(2);

        Assert.Equal(1, host.Framework.InitializeArgRequests);
        Assert.Equal(Sys.Framework.EState.ExceptionOccured, host.Framework.State);
        Assert.Same(failure, host.Framework.Error);
    }

    [Fact]
    public void A_frame_that_cannot_be_readied_stops_the_framework_rather_than_failing_in_every_frame()
    {
        var log = new TraceLog();
        using var host = new FrameworkHarness(() => new ProbeSection(log));
        host.Frames(2);
        var failure = new InvalidOperationException("clock gone");
        // Advance works on the clock's field and not on the getter, so the exception comes from
        // the framework's own read during the step.
        host.Clock.ReadFailure = failure;

        Assert.Same(failure, host.FramesUntilThrow(1));
        // With the clock working again, quiet frames can only mean that the framework has stopped.
        host.Clock.ReadFailure = null;
        log.Take();
        host.Frames(3);

        Assert.Equal(Sys.Framework.EState.ExceptionOccured, host.Framework.State);
        Assert.Same(failure, host.Framework.Error);
        Assert.Empty(log.Take());
    }

    [Fact]
    public void Destroying_the_framework_before_its_first_frame_passes_over_the_absent_managers()
    {
        var host = new FrameworkHarness();

        host.Dispose();

        Assert.Null(Sys.Framework.Instance);
        Assert.Null(SequenceManager.Instance);
        Assert.Null(LanguageUtil.Instance);
        Assert.False(Sys.Debug.IsHaltEnable);
    }

    [Fact]
    public void Destroying_after_a_failure_destroys_the_managers_without_running_a_phase()
    {
        var log = new TraceLog();
        var probe = new ProbeSection(log) { ThrowAt = ("Main", 1) };
        var host = new FrameworkHarness(() => probe);
        // Main of frame 1 runs in the third displayed frame, so the limit of 3 is just enough.
        host.FramesUntilThrow(3);
        log.Take();

        host.Dispose();

        Assert.Empty(log.Take());
        Assert.Null(SequenceManager.Instance);
        Assert.Null(MemoryManager.Instance);
        Assert.Equal(Section.ECreationState.Dead, probe.CreationState);
    }
}
