/*
 * Tests how an InOut controller replaces the sections it shows. A switch takes a type, the wakers
 * of the sections wanted and an optional callback, and returns a Progress that can be read while
 * the frames go by. SwitchingTop owns the controller under test, and its children log each stage
 * to a TraceLog, so the expected arrays are the exact interleaving of old and new sections. Most
 * tests start from hostWithAShownA or runUntilSwitched, which step a FrameworkHarness until the
 * top's controller has settled in Main.
 */
using System;
using System.Collections.Generic;
using Tobbin.Sys;
using static Tobbin.Sys.InOut;

namespace Tobbin.Tests.Framework.Transitions;

[Collection(SerialCollection.Name)]
public class InOutSwitchTests
{
    [Fact]
    public void A_child_woken_by_a_switch_in_Post_comes_in_one_frame_later_and_reaches_Main_the_frame_after()
    {
        var log = new TraceLog();
        StageSection? child = null;
        Progress? progress = null;
        var top = new SwitchingTop(holder => new[] { child = new StageSection(log, "B").Initialize(holder) })
        {
            AtPost = (t, frame) =>
            {
                // The hook is called in each frame's Post, so without this test the switch would
                // be requested again and again. child is set by then, because the top creates its
                // children in OnInitialize.
                if (frame == 2)
                    progress = t.Controller.Switch(ESwitchType.SleepToWake, new[] { child!.GetWaker(0) });
            },
        };
        using var host = new FrameworkHarness(() => top);

        host.Frames(4); // logical frame 2's Post runs in the fourth displayed frame
        Assert.Equal(EState.Main, top.Controller.State);
        // The switch was asked for in frame 2's Post, too late for that frame, so the wake counts
        // for frame 3.
        Assert.Equal(3, child!.WakeFrame);
        Assert.Equal(EState.PrepareIn, child.InOutController!.State);

        host.Frame();
        Assert.Equal(EState.In, child.InOutController.State);
        Assert.True(top.Controller.IsSwitching);
        Assert.Equal(EProgress.In, progress!.Value);

        host.Frame();
        Assert.Equal(EState.Main, child.InOutController.State);
        Assert.False(top.Controller.IsSwitching);
        Assert.Equal(EProgress.Main, progress.Value);
    }

    [Fact]
    public void A_switch_with_nothing_to_wait_for_ends_inside_the_call_and_still_calls_back()
    {
        var top = new SwitchingTop(_ => Array.Empty<Section>());
        using var host = new FrameworkHarness(() => top);
        // Brings the controller to Main first, so that the call below meets no switch still under
        // way.
        runUntilSwitched(host, top);
        bool calledBack = false;

        var progress = top.Controller.Switch(
            ESwitchType.OutToIn,
            Array.Empty<Section.IWaker>(),
            () => calledBack = true
        );

        // No frame is run between the call and these checks: with nothing to take out and nothing
        // to bring in, the progress and the callback are complete when Switch returns.
        Assert.False(top.Controller.IsSwitching);
        Assert.Equal(EProgress.Main, progress.Value);
        Assert.True(calledBack);
    }

    /// <summary>
    /// A is the old section and B the new one. SleepToWake wakes B only after A sleeps; OutToIn
    /// wakes B early but holds its In until A sleeps; Cross lets B's In and A's Out overlap;
    /// InToOut holds A's Out until B has come in. The callback moves as well: after A's sleep in
    /// the first two, after B's wake in Cross and after B's In in InToOut.
    /// </summary>
    public static TheoryData<ESwitchType, string[]> StageOrders =>
        new()
        {
            {
                ESwitchType.SleepToWake,
                new[] { "A PrepareOut", "A Out", "A sleep", "callback", "B wake", "B In", "B Main" }
            },
            {
                ESwitchType.OutToIn,
                new[] { "A PrepareOut", "B wake", "A Out", "A sleep", "callback", "B In", "B Main" }
            },
            { ESwitchType.Cross, new[] { "A PrepareOut", "B wake", "callback", "B In", "A Out", "B Main", "A sleep" } },
            {
                ESwitchType.InToOut,
                new[] { "A PrepareOut", "B wake", "B In", "callback", "A Out", "A sleep", "B Main" }
            },
        };

    [Theory]
    [MemberData(nameof(StageOrders))]
    public void Each_switch_type_runs_the_stages_of_the_old_and_new_sections_in_its_own_order(
        ESwitchType type,
        string[] expected
    )
    {
        var log = new TraceLog();
        var (host, top) = hostWithAShownA(log);
        using (host)
        {
            var b = top.Created[1];
            top.Controller.Switch(type, new[] { ((StageSection)b).GetWaker(0) }, () => log.Add("callback"));
            runUntilSwitched(host, top);

            Assert.Equal(expected, log.Take());
        }
    }

    [Theory]
    [InlineData(ESwitchType.SleepToWake, 0, false)] // an equal waker keeps A running
    [InlineData(ESwitchType.OutToIn, 0, false)]
    [InlineData(ESwitchType.SleepToWake, 1, true)] // another order: A goes out and comes back
    [InlineData(ESwitchType.OutToIn, 1, true)]
    [InlineData(ESwitchType.Cross, 1, false)] // these keep a running section whatever its waker
    [InlineData(ESwitchType.InToOut, 1, false)]
    public void A_section_asked_for_again_stays_unless_its_waker_differs_under_a_reusing_switch(
        ESwitchType type,
        int order,
        bool touched
    )
    {
        var log = new TraceLog();
        var (host, top) = hostWithAShownA(log);
        using (host)
        {
            var a = (StageSection)top.Created[0];
            top.Controller.Switch(type, new[] { a.GetWaker(order) });
            runUntilSwitched(host, top);

            // A was first woken with order 0, so only order 1 makes a different waker. A touched
            // section has to sleep before it can wake again, which is why OutToIn gives the same
            // list as SleepToWake here, without its usual early wake.
            var expected = touched
                ? new[] { "A PrepareOut", "A Out", "A sleep", "A wake", "A In", "A Main" }
                : Array.Empty<string>();
            // An untouched A logs nothing at all, not even a stage entered twice.
            Assert.Equal(expected, log.Take());
            Assert.Equal(EState.Main, a.InOutController!.State);
        }
    }

    [Fact]
    public void Of_several_requests_waiting_behind_a_switch_only_the_last_runs_and_as_SleepToWake()
    {
        var log = new TraceLog();
        var (host, top) = hostWithAShownA(log);
        using (host)
        {
            var a = (StageSection)top.Created[0];
            var b = (StageSection)top.Created[1];
            var c = (StageSection)top.Created[2];

            var first = top.Controller.Switch(ESwitchType.OutToIn, new[] { b.GetWaker(0) });
            // The switch to B is still running, so this request waits, and the next one takes its
            // place. Its progress reads End although it never ran: the log has no second wake of
            // A.
            var dropped = top.Controller.Switch(ESwitchType.Cross, new[] { a.GetWaker(0) });
            var last = top.Controller.Switch(ESwitchType.InToOut, new[] { c.GetWaker(0) });
            runUntilSwitched(host, top);

            Assert.Equal(EProgress.End, first.Value);
            Assert.Equal(EProgress.End, dropped.Value);
            // The last request ends at Main because its section is the one now shown, while the
            // progress of a switch that has been superseded reads End.
            Assert.Equal(EProgress.Main, last.Value);
            Assert.Equal(
                new[]
                {
                    "A PrepareOut",
                    "B wake",
                    "A Out",
                    "A sleep",
                    "B In",
                    "B Main",
                    "B PrepareOut", // C only wakes once B has slept
                    "B Out",
                    "B sleep",
                    "C wake",
                    "C In",
                    "C Main",
                },
                log.Take()
            );
        }
    }

    [Fact]
    public void An_incoming_section_still_initialising_holds_back_the_wake_of_those_behind_it()
    {
        var log = new TraceLog();
        StageSection? slow = null;
        StageSection? quick = null;
        var top = new SwitchingTop(holder =>
            new[]
            {
                slow = new StageSection(log, "slow", 4).Initialize(holder),
                quick = new StageSection(log, "quick").Initialize(holder),
            }
        );
        // Asks for both sections as soon as the top has woken, while slow still has initialisation
        // steps to take.
        top.AtPostWake = t =>
            t.Controller.Switch(
                ESwitchType.SleepToWake,
                new Section.IWaker[] { slow!.GetWaker(0), quick!.GetWaker(1) }
            );
        using var host = new FrameworkHarness(() => top);

        host.Frame();
        host.Frame();
        // quick needs one step and could wake by now, but it stands behind slow in the waker array
        // and has to wait for it. After that the two go through their stages together.
        Assert.Equal(Section.ERunningState.Idle, quick!.RunningState);
        runUntilSwitched(host, top);

        Assert.Equal(new[] { "slow wake", "quick wake", "slow In", "quick In", "slow Main", "quick Main" }, log.Take());
    }

    [Fact]
    public void A_leaving_section_takes_its_own_children_out_in_lock_step_with_its_stages()
    {
        var log = new TraceLog();
        NestingSection? outer = null;
        var top = new SwitchingTop(holder => new[] { outer = new NestingSection(log, "P", "Q").Initialize(holder) });
        // Waking P sets off a second switch, as P's own OnPostWake asks its own controller to show
        // Q.
        top.AtPostWake = t => t.Controller.Switch(ESwitchType.SleepToWake, new[] { outer!.GetWaker(0) });
        using var host = new FrameworkHarness(() => top);
        runUntilSwitched(host, top);
        // runUntilSwitched watches the top's controller only, so these extra frames let P's nested
        // switch to Q finish before the log is emptied.
        host.Frames(3);
        log.Take();

        // An empty list of wakers takes out what is shown and brings in nothing.
        top.Controller.Switch(ESwitchType.SleepToWake, Array.Empty<Section.IWaker>());
        runUntilSwitched(host, top);

        // Lock-step: Q enters each stage after P has, and P finishes each stage only after Q has.
        Assert.Equal(new[] { "P PrepareOut", "Q PrepareOut", "P Out", "Q Out", "P sleep", "Q sleep" }, log.Take());
    }

    /// <summary>A running host whose top section shows A; B and C are initialised and asleep.</summary>
    private static (FrameworkHarness, SwitchingTop) hostWithAShownA(TraceLog log)
    {
        var top = new SwitchingTop(holder =>
            new[]
            {
                new StageSection(log, "A").Initialize(holder),
                new StageSection(log, "B").Initialize(holder),
                new StageSection(log, "C").Initialize(holder),
            }
        );
        // Order 0 matters to the tests that ask for A again, since a waker with that same order
        // equals this one. Created is already filled, as OnInitialize runs before the wake.
        top.AtPostWake = t =>
            t.Controller.Switch(ESwitchType.SleepToWake, new[] { ((StageSection)t.Created[0]).GetWaker(0) });
        var host = new FrameworkHarness(() => top);
        runUntilSwitched(host, top);
        // Discards the stages of A's arrival, so a test's log starts with its own switch. The
        // caller receives the host and has to dispose it.
        log.Take();
        return (host, top);
    }

    /// <summary>
    /// Runs one frame unconditionally, then up to 20 more until no switch is running and the top is
    /// in Main. The limit turns a switch that never ends into a failed assertion instead of an
    /// endless loop.
    /// </summary>
    private static void runUntilSwitched(FrameworkHarness host, SwitchingTop top)
    {
        host.Frame();
        for (int i = 0; i < 20 && (top.Controller.IsSwitching || top.Controller.State != EState.Main); i++)
            host.Frame();
        Assert.False(top.Controller.IsSwitching);
    }
}
