/*
 * Tests the life of a section from initialisation through waking and running to its death.
 * Initialize takes the first step of a section's routine inside the call, and the steps left over
 * advance once in each Main pass, which SectionRig triggers by hand. Where order matters it is
 * read from a shared TraceLog, whose Take also empties it, so a check sees only the lines since
 * the last Take. The wake timing test needs the other phases too and runs a FrameworkHarness with
 * WakingTop on top.
 */
using System;
using System.Collections;
using Tobbin.Sys;

namespace Tobbin.Tests.Framework.Sections;

[Collection(SerialCollection.Name)]
public class SectionLifecycleTests
{
    [Fact]
    public void Pending_routines_advance_once_per_Main_in_hand_over_order_including_those_handed_over_meanwhile()
    {
        var log = new TraceLog();
        using var rig = new SectionRig();
        var c = new TestSection(log, "C", 2);
        // The hook initialises C in the middle of the pass over the pending routines, so C1
        // follows A2 at once. C then queues behind B and takes its second step in that same pass.
        var a = new TestSection(log, "A", 3) { At = hook => startWhen(hook == "init 2", c, rig) };
        var b = new TestSection(log, "B", 2);

        a.Initialize(rig.Holder);
        b.Initialize(rig.Holder);
        // D has a single step, so it becomes available inside Initialize without waiting for a
        // Main.
        var once = new TestSection(log, "D").Initialize(rig.Holder);
        Assert.Equal(new[] { "A1", "B1", "D1" }, log.Take());
        Assert.Equal(Section.ECreationState.Available, once.CreationState);
        Assert.Equal(Section.ECreationState.Initialize, b.CreationState);

        rig.Main();
        Assert.Equal(new[] { "A2", "C1", "B2", "C2" }, log.Take());
        Assert.Equal(Section.ECreationState.Available, b.CreationState);
        Assert.Equal(Section.ECreationState.Available, c.CreationState);

        rig.Main();
        Assert.Equal(new[] { "A3" }, log.Take());
        Assert.Equal(Section.ECreationState.Available, a.CreationState);
        Assert.Same(a.InOutController, a.GetModule<InOut.Controller>());
    }

    private static void startWhen(bool condition, TestSection section, SectionRig rig)
    {
        if (condition)
            section.Initialize(rig.Holder);
    }

    [Fact]
    public void A_controller_added_in_front_of_a_later_module_starts_one_step_later()
    {
        var log = new TraceLog();
        using var rig = new SectionRig();
        var section = new TestSection(log, "S");
        // With a one-step section and no such module, Initialize would return with the section
        // already available, as for D in the test above. The module at order 1 costs one more
        // Main.
        section.AddModule(new LoggingModule(log, "late", order: 1));

        section.Initialize(rig.Holder);
        Assert.Equal(Section.ECreationState.Initialize, section.CreationState);
        Assert.NotNull(section.InOutController);

        rig.Main();
        Assert.Equal(Section.ECreationState.Available, section.CreationState);
    }

    [Fact]
    public void A_holder_finalises_its_sections_once_they_are_available_and_its_section_dies_after_them()
    {
        var log = new TraceLog();
        using var rig = new SectionRig();
        var parent = new TestSection(log, "P").Initialize(rig.Holder);
        var holder = parent.AddModule(new SectionHolder());
        var ready = new TestSection(log, "ready").Initialize(holder);
        // The first of three steps runs here, the second and third in the two Mains below, so slow
        // keeps its parent in Finalize until the second. ready has nothing left to do and dies
        // inside Dispose.
        var slow = new TestSection(log, "slow", 3).Initialize(holder);

        parent.Dispose();
        Assert.Equal(Section.ECreationState.Finalize, parent.CreationState);
        Assert.Equal(Section.ECreationState.Dead, ready.CreationState);

        rig.Main(); // slow takes its second step
        Assert.Equal(Section.ECreationState.Initialize, slow.CreationState);
        Assert.Equal(Section.ECreationState.Finalize, parent.CreationState);

        rig.Main(); // slow becomes available, is finalised, and the parent follows
        Assert.Equal(Section.ECreationState.Dead, slow.CreationState);
        Assert.Equal(Section.ECreationState.Dead, parent.CreationState);
        Assert.Null(parent.Name);
        Assert.Null(parent.InOutController);
        Assert.Empty(holder.Sections);
    }

    [Fact]
    public void A_finalisation_started_while_still_initialising_a_step_later_is_dropped()
    {
        var log = new TraceLog();
        using var rig = new SectionRig();
        var section = new TestSection(log, "S", 3).Initialize(rig.Holder);

        // Only step 1 of 3 has run here. Steps 2 and 3 take the first two Mains, and the third
        // Main would give a finalisation that was still waiting its chance to run.
        section.Dispose();
        rig.Main();
        rig.Main();
        rig.Main();

        Assert.Equal(Section.ECreationState.Available, section.CreationState);
    }

    [Fact]
    public void A_dying_section_disposes_its_disposable_modules_and_a_disposer_goes_newest_first()
    {
        var log = new TraceLog();
        using var rig = new SectionRig();
        var section = new TestSection(log, "S").Initialize(rig.Holder);
        var disposer = section.AddModule(new DisposerModule());
        foreach (var name in new[] { "A", "B", "C" })
            disposer.Add(new Disposal(log, name));
        // Drops the line from the section's own initialisation, so that only the disposals are
        // compared.
        log.Take();

        section.Dispose();

        Assert.Equal(new[] { "C", "B", "A" }, log.Take());
        Assert.Null(disposer.Section);
    }

    private sealed class Disposal(TraceLog log, string name) : IDisposable
    {
        public void Dispose() => log.Add(name);
    }

    [Fact]
    public void Woken_in_Pre_a_section_runs_from_that_Pre_and_woken_in_Post_from_the_next_frame()
    {
        var log = new TraceLog();
        var inPre = new TestSection(log, "inPre") { LogsCalc = true };
        var inPost = new TestSection(log, "inPost") { LogsCalc = true };
        var fromRoutine = new TestSection(log, "fromRoutine") { LogsCalc = true };
        var top = new WakingTop(inPre, inPost, fromRoutine);
        using var host = new FrameworkHarness(() => top);
        host.Frame();
        log.Take();

        host.Frame(); // wakes in frame 1: Pre, then in the pending routines, then in Post
        host.Frame();

        // Post runs the tree backwards, so fromRoutine at order 1 comes before inPre at order 0.
        // The list ends with Pre 2 because logical frame 2 has gone no further when the third host
        // frame returns.
        Assert.Equal(
            new[]
            {
                "inPre Pre 1 count 0",
                "inPre Main 1 count 0",
                "fromRoutine Post 1 count -1", // woken after the Main pass, it joins the next pass
                "inPre Post 1 count 0",
                "inPre Pre 2 count 1",
                "fromRoutine Pre 2 count -1",
                "inPost Pre 2 count 0",
            },
            Array.FindAll(log.Take(), line => line.Contains(" count "))
        );
        Assert.Equal(2, inPost.WakeFrame);
    }

    /// <summary>Initialises three children, then in frame 1 wakes one in Pre, one from a routine, one in Post.</summary>
    private sealed class WakingTop(TestSection inPre, TestSection inPost, TestSection fromRoutine) : MainSection
    {
        private SectionHolder? mHolder;

        public override void OnInitialize()
        {
            mHolder = AddModule(new SectionHolder());
            AddModule(new FrameSubStatus.Outer()).Set(FrameSubStatus.Mode.MainThread);
        }

        protected override void OnPreCalc()
        {
            // Acts in frame 1 alone; otherwise each later Pre would initialise and wake the same
            // sections again.
            if (Sys.Framework.RunningFrame!.FrameNo != 1)
                return;
            inPre.Initialize(mHolder).Wake(this, 0);
            inPost.Initialize(mHolder);
            fromRoutine.Initialize(mHolder);
            SequenceManager.Instance!.AddCoroutineProcesses(wakeFromRoutine());
        }

        /// <summary>
        /// An iterator's body does not start until it is first advanced, so this Wake happens when
        /// the pending routines run and not during OnPreCalc.
        /// </summary>
        private IEnumerator wakeFromRoutine()
        {
            fromRoutine.Wake(this, 1);
            yield break;
        }

        protected override void OnPostCalc()
        {
            if (Sys.Framework.RunningFrame!.FrameNo == 1)
                inPost.Wake(this, 2);
        }
    }
}
