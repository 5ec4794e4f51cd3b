/*
 * Checks the order in which a section state machine begins, calculates, ends and finalises its
 * states while it switches between child sections. MachineTop builds the machine and three pages
 * that log to one TraceLog, and StateOf makes states that log each callback to the same place. A
 * test sets AtPostWake before it creates the harness, so that the first states start when the top
 * section wakes. It then runs frames and compares the log.
 */
using System;
using Tobbin.Sys;
using Tobbin.Tests.Framework.Transitions;
using static Tobbin.Sys.SectionStateMachine;

namespace Tobbin.Tests.Framework.Modules;

[Collection(SerialCollection.Name)]
public class SectionStateMachineTests
{
    /// <summary>A top section with a state machine over three children A, B and C.</summary>
    private sealed class MachineTop(TraceLog log) : MainSection
    {
        /// <summary>
        /// Filled in by OnInitialize, so it can be used from AtPostWake on but not before the
        /// harness has brought the section up.
        /// </summary>
        public SectionStateMachine Machine { get; private set; } = null!;

        public StageSection[] Pages { get; } = new StageSection[3];

        public Action<MachineTop>? AtPostWake { get; set; }

        public override void OnInitialize()
        {
            Machine = AddModule(new SectionStateMachine());
            var holder = AddModule(new SectionHolder());
            AddModule(new FrameSubStatus.Outer()).Set(FrameSubStatus.Mode.MainThread);
            for (int i = 0; i < Pages.Length; i++)
                Pages[i] = new StageSection(log, ((char)('A' + i)).ToString()).Initialize(holder);
        }

        public override void OnPostWake() => AtPostWake?.Invoke(this);

        public DelegateState StateOf(int child, Func<DelegateState, NextState?>? calc = null)
        {
            // Labels each state like its page, so lines from the state and from its section can be
            // read together, as in "A begin" and "A sleep".
            string label = Pages[child].Label;
            return new DelegateState(Pages[child].GetWaker(0))
            {
                CalcFunc = calc ?? (_ => Log($"{label} calc")),
                BeginFunc = _ => log.Add($"{label} begin"),
                EndFunc = _ => log.Add($"{label} end"),
                FinallyFunc = _ => log.Add($"{label} finally"),
            };
        }

        public NextState? Log(string line)
        {
            // Returns null, which as a calc result means to stay in the current state. That lets a
            // calc function log and stay in one expression.
            log.Add(line);
            return null;
        }
    }

    /// <summary>Runs frames until <paramref name="line"/> is logged; returns everything logged up to it.</summary>
    private static string[] framesUntil(FrameworkHarness host, TraceLog log, string line)
    {
        var lines = new System.Collections.Generic.List<string>();
        // Gives up after 12 frames, so a line that never comes fails the test with the whole log
        // in its message and does not hang it.
        for (int i = 0; i < 12; i++)
        {
            host.Frame();
            lines.AddRange(log.Take());
            int at = lines.IndexOf(line);
            if (at >= 0)
                return lines.GetRange(0, at + 1).ToArray();
        }
        throw new Xunit.Sdk.XunitException($"'{line}' was never logged: {string.Join(", ", lines)}");
    }

    [Fact]
    public void A_state_is_calculated_only_once_its_switch_is_over_and_the_old_one_ends_just_before()
    {
        var log = new TraceLog();
        var top = new MachineTop(log);
        bool moveOn = false;
        top.AtPostWake = t =>
        {
            // Made once, outside the calc function, so the function returns this same state when
            // moveOn is set. It logs "A calc" only while it stays.
            var b = t.StateOf(1);
            t.Machine.Start(t.StateOf(0, _ => moveOn ? b : t.Log("A calc")));
        };
        using var host = new FrameworkHarness(() => top);
        Assert.Contains("A calc", framesUntil(host, log, "A calc"));

        top.Machine.DefaultSwitchType = InOut.ESwitchType.SleepToWake; // read when the switch is made
        moveOn = true;

        // B begins as soon as the switch is made, while page A is still awake. A is ended and
        // finalised only after page B has reached Main, right before B's first calc.
        Assert.Equal(
            new[]
            {
                "B begin",
                "A PrepareOut",
                "A Out",
                "A sleep",
                "B wake",
                "B In",
                "B Main",
                "A end",
                "A finally",
                "B calc",
            },
            framesUntil(host, log, "B calc")
        );
    }

    [Fact]
    public void A_previous_state_still_waiting_for_its_end_is_dropped_by_the_next_switch()
    {
        var log = new TraceLog();
        var top = new MachineTop(log);
        top.AtPostWake = t =>
        {
            // Three starts in a row, with no frame between them. When C starts, B becomes the
            // previous state and takes the place of A, which was still waiting. A therefore gets
            // neither end nor finally, while B gets both.
            t.Machine.Start(t.StateOf(0));
            t.Machine.Start(t.StateOf(1));
            t.Machine.Start(t.StateOf(2));
        };
        using var host = new FrameworkHarness(() => top);

        var lines = framesUntil(host, log, "C calc");

        Assert.Contains("B end", lines);
        Assert.Contains("B finally", lines);
        Assert.DoesNotContain("A end", lines);
        Assert.DoesNotContain("A finally", lines);
    }

    [Fact]
    public void Sleeping_the_section_finalises_both_states_without_ending_them()
    {
        var log = new TraceLog();
        var top = new MachineTop(log);
        bool moveOn = false;
        top.AtPostWake = t =>
        {
            var b = t.StateOf(1);
            t.Machine.Start(t.StateOf(0, _ => moveOn ? (NextState)b : null));
        };
        using var host = new FrameworkHarness(() => top);
        // Six frames let state A settle. The one frame after moveOn starts the switch to B without
        // finishing it, which the assertion on IsSwitching makes sure of.
        host.Frames(6);
        moveOn = true;
        host.Frame();
        Assert.True(top.Machine.IsSwitching);
        // Throws away what was logged so far, so the lines checked below come from the call to
        // Sleep alone.
        log.Take();

        top.Sleep();

        var lines = log.Take();
        Assert.Contains("A finally", lines);
        Assert.Contains("B finally", lines);
        // Finally is the callback that runs even when a switch is cut short, so cleanup that must
        // happen belongs there and not in end.
        Assert.DoesNotContain("A end", lines);
        Assert.False(top.Machine.IsSwitching);
    }
}
