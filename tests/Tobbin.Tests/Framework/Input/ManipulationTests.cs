/*
 * Checks the order in which inputs are fed in a frame, across sections, within one manipulator and
 * under capture. Probes attached to manipulators write their names into the shared list mFed when
 * they are fed, so comparing that list after a Step shows the order of the run. The list grows
 * over frames unless a test clears it, and some tests rely on that to check two runs at once.
 */
using System.Collections.Generic;
using Tobbin.Engine.Scene;
using Tobbin.Sys;

namespace Tobbin.Tests.Framework.Input;

[Collection(SerialCollection.Name)]
public class ManipulationTests
{
    private readonly InputRig mRig = new();
    private readonly List<string> mFed = new();

    /// <summary>Notes when it is fed and how many free touches it saw.</summary>
    private sealed class Probe : Sys.Input
    {
        private readonly List<string> mFed;
        public readonly string Name;
        /// <summary>
        /// Adds up over all frames and is never reset, so a test has to compare it with the running
        /// total.
        /// </summary>
        public int FreeTouchesSeen;

        public Probe(List<string> fed, string name)
        {
            mFed = fed;
            Name = name;
        }

        protected override void OnBegin() { }

        protected override void OnEnd() { }

        protected override void OnManipulate(InputContext ic, bool isIgnore)
        {
            mFed.Add(Name);
            // Counts what is still free when this probe's turn comes. Touches consumed by inputs
            // or pages fed earlier are left out.
            foreach (var s in ic.Touches)
                if (!s.IsConsumed)
                    FreeTouchesSeen++;
        }
    }

    private Probe probe(Manipulator m, string name, int order = 0, Node? node = null)
    {
        // The node is set before attaching. Without one the probe is a free input, placed by its
        // order alone.
        var p = new Probe(mFed, name) { Transform = node };
        m.AttachInput(p, order);
        return p;
    }

    [Fact]
    public void The_section_that_runs_last_is_fed_first()
    {
        // The tree is root with children a and b, and inA below a. It runs as root, a, inA, b, and
        // feeding goes the other way round. The manipulators are woken in another order, inA after
        // b, to show that the tree decides.
        var root = TestSections.Under(null);
        var a = TestSections.Under(root);
        var b = TestSections.Under(root);
        var inA = TestSections.Under(a);
        probe(TestSections.Wake(root), "root");
        probe(TestSections.Wake(a), "a");
        probe(TestSections.Wake(b), "b");
        probe(TestSections.Wake(inA), "inA");
        var second = TestSections.Wake(b); // same section: attach order
        probe(second, "b2");

        mRig.Step();
        Assert.Equal(new[] { "b", "b2", "inA", "a", "root" }, mFed);
    }

    [Fact]
    public void A_consume_all_page_in_front_shields_the_pages_behind()
    {
        var root = TestSections.Under(null);
        var behind = TestSections.Wake(TestSections.Under(root));
        var front = TestSections.Wake(TestSections.Under(root));
        // The front page has no input of its own. The flag alone is enough to consume the touches
        // before the page behind is fed.
        front.IsConsumeAll = true;
        var shielded = probe(behind, "behind");
        var finger = new Finger(mRig, 1);
        mRig.Step(finger.Down(5));
        Assert.Equal(0, shielded.FreeTouchesSeen);
        front.IsConsumeAll = false;
        mRig.Step(finger.Move(5));
        // 0 from the first frame plus 1 from this one, as the held finger is now free.
        Assert.Equal(1, shielded.FreeTouchesSeen);
    }

    [Fact]
    public void Inputs_run_top_drawn_first_with_free_inputs_at_the_ends()
    {
        var m = TestSections.Wake(TestSections.Under(null));
        var scene = new Scene();
        var page = scene.Root.Add(new Node("Page"));
        var back = page.Add(new Node("Back"));
        var front = page.Add(new Node("Front"));
        var inFront = front.Add(new Node("Icon"));
        // Attached in a mixed order, so the expected list cannot come from attach order. A later
        // sibling is drawn on top and goes first, and a child goes before its parent: icon, front,
        // back, page. Free inputs go before all nodes with order -1 and after them with order 0.
        probe(m, "late", 0);
        probe(m, "page", 0, page);
        probe(m, "back", 0, back);
        probe(m, "front", 0, front);
        probe(m, "early", -1);
        probe(m, "icon", 0, inFront);
        probe(m, "page first", -1, page); // a negative order comes before the node's descendants

        mRig.Step();
        Assert.Equal(new[] { "early", "page first", "icon", "front", "back", "page", "late" }, mFed);
    }

    [Fact]
    public void A_captured_input_is_fed_first_from_the_next_run_until_it_lets_go()
    {
        var m = TestSections.Wake(TestSections.Under(null));
        probe(m, "first");
        var handle = probe(m, "handle");

        handle.RequestCapture();
        handle.RequestCapture(); // a second request adds nothing
        // A request only records the intent. The capture takes hold in the next run, which also
        // moves the input to the front.
        Assert.False(handle.IsCaptured);
        Assert.True(handle.IsCaptureIntended);
        mRig.Step();
        Assert.Equal(new[] { "handle", "first" }, mFed);
        Assert.True(handle.IsCaptured);

        handle.ReleaseCapture();
        Assert.False(handle.IsCaptureIntended);
        mFed.Clear();
        mRig.Step();
        // Without the capture the inputs fall back to their attach order.
        Assert.Equal(new[] { "first", "handle" }, mFed);
    }

    [Fact]
    public void An_input_that_asks_and_lets_go_before_a_run_is_fed_first_once()
    {
        var m = TestSections.Wake(TestSections.Under(null));
        probe(m, "first");
        var handle = probe(m, "handle");
        handle.RequestCapture();
        handle.ReleaseCapture();
        mRig.Step();
        mRig.Step();
        // The first two names are the first run, where the withdrawn request still counts. The
        // last two are the second run, back in attach order.
        Assert.Equal(new[] { "handle", "first", "first", "handle" }, mFed);
    }

    [Fact]
    public void A_detached_input_is_fed_no_more_even_with_a_capture_pending()
    {
        var m = TestSections.Wake(TestSections.Under(null));
        var gone = probe(m, "gone");
        gone.RequestCapture();
        // Detaching also drops the pending request. Otherwise the next run would still feed the
        // input as a captured one.
        m.DetachInput(gone);
        mRig.Step();
        Assert.Empty(mFed);
        Assert.Null(gone.Manipulator);
    }

    [Fact]
    public void A_manipulator_put_to_sleep_during_the_run_is_still_fed_that_frame_only()
    {
        var root = TestSections.Under(null);
        var behind = TestSections.Wake(TestSections.Under(root));
        var front = TestSections.Wake(TestSections.Under(root));
        probe(behind, "behind");
        // Sits in the front section, which is fed first, so the target is put to sleep before its
        // own turn in the same run.
        var sleeper = new SleepOnFeed(behind);
        front.AttachInput(sleeper, 0);

        mRig.Step();
        Assert.Equal(new[] { "behind" }, mFed);
        Assert.False(behind.IsActive);
        mRig.Step();
        // Still a single entry after two runs: the first one reached the sleeping manipulator, the
        // second did not.
        Assert.Equal(new[] { "behind" }, mFed);
    }

    private sealed class SleepOnFeed : Sys.Input
    {
        private readonly Manipulator mTarget;

        public SleepOnFeed(Manipulator target) => mTarget = target;

        protected override void OnBegin() { }

        protected override void OnEnd() { }

        protected override void OnManipulate(InputContext ic, bool isIgnore)
        {
            // This input is fed again in later frames, so the check keeps OnSleep from being
            // called twice on the same target.
            if (mTarget.IsActive)
                mTarget.OnSleep();
        }
    }
}
