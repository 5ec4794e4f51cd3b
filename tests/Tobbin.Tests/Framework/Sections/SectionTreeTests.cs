/*
 * Tests the order of a section tree: where modules and children are inserted, how sleep passes
 * through them, how the tree is traversed and how two sections compare. No sequence manager is
 * needed, since WakeCore wakes the topmost section of each tree under a bare Section, and the
 * others are then woken beneath it. The signed order drives it all: negative children lie before
 * their parent, the rest after it.
 */
using System.Linq;
using Tobbin.Sys;

namespace Tobbin.Tests.Framework.Sections;

[Collection(SerialCollection.Name)]
public class SectionTreeTests
{
    /// <summary>
    /// Read by index, the expected result is 3, 2, 0, 1, 4: the two at -1 go in front with the
    /// newer first, then the two at 0 with the older first, then the one at 1.
    /// </summary>
    private static readonly int[] sOrders = { 0, 0, -1, -1, 1 };

    [Fact]
    public void Among_equal_orders_newer_modules_and_children_lie_outside_the_older_ones()
    {
        var log = new TraceLog();
        var section = new Section();
        var parent = new Section();
        var children = new TestSection[sOrders.Length];
        for (int i = 0; i < sOrders.Length; i++)
        {
            section.AddModule(new LoggingModule(log, $"m{i}", sOrders[i]));
            children[i] = new TestSection(log, $"c{i}");
            children[i].Wake(parent, sOrders[i]);
        }

        section.WakeCore(new Section(), 0, null, null);

        Assert.Equal(new[] { "m3 wake", "m2 wake", "m0 wake", "m1 wake", "m4 wake" }, log.Take());
        Assert.Equal(
            new[] { children[3], children[2], children[0], children[1], children[4] },
            parent.Children.Select(c => c.Section)
        );
    }

    [Fact]
    public void A_section_sleeps_its_children_last_first_then_its_modules_in_reverse()
    {
        var log = new TraceLog();
        var parent = new TestSection(log, "P");
        parent.AddModule(new LoggingModule(log, "m1"));
        parent.AddModule(new LoggingModule(log, "m2"));
        parent.WakeCore(new Section(), 0, null, null);
        // All three share order 0, so their place is the order of waking. c3 therefore sleeps
        // first, with its whole subtree, and the modules wait until the last child is asleep.
        var children = new[] { new TestSection(log, "c1"), new TestSection(log, "c2"), new TestSection(log, "c3") };
        foreach (var child in children)
            child.Wake(parent, 0);
        new TestSection(log, "g3").Wake(children[2], 0);
        // Removes the wake lines of m1 and m2 and the like, leaving only what Sleep logs.
        log.Take();

        parent.Sleep();

        Assert.Equal(
            new[]
            {
                "P pre-sleep",
                "c3 pre-sleep",
                "g3 pre-sleep",
                "g3 post-sleep",
                "c3 post-sleep",
                "c2 pre-sleep",
                "c2 post-sleep",
                "c1 pre-sleep",
                "c1 post-sleep",
                "m2 sleep",
                "m1 sleep",
                "P post-sleep",
            },
            log.Take()
        );
        Assert.Empty(parent.Children);
        Assert.Null(parent.Parent);
        Assert.Equal(-1, parent.WakeFrame);
        Assert.Equal(Section.ERunningState.Idle, parent.RunningState);
    }

    [Fact]
    public void Traversal_puts_negative_order_children_before_their_parent_and_reverse_is_the_exact_mirror()
    {
        var log = new TraceLog();
        var parent = new TestSection(log, "P");
        parent.WakeCore(new Section(), 0, null, null);
        var byOrder = new[] { (-2, "a"), (-1, "b"), (0, "c"), (3, "d") };
        foreach (var (order, label) in byOrder)
            new TestSection(log, label).Wake(parent, order);
        // The children are kept sorted by order, so index 1 is b. b1 has order 0 and comes right
        // after b, still ahead of P.
        new TestSection(log, "b1").Wake((TestSection)parent.Children[1].Section, 0);

        var forward = parent.Traverse().Select(s => ((TestSection)s).Label).ToArray();
        var backward = parent.TraverseReverse().Select(s => ((TestSection)s).Label).ToArray();

        Assert.Equal(new[] { "a", "b", "b1", "P", "c", "d" }, forward);
        Assert.Equal(forward.Reverse(), backward);
    }

    [Fact]
    public void Running_order_puts_ancestors_first_and_compares_branches_by_their_place()
    {
        var log = new TraceLog();
        var root = new TestSection(log, "R");
        root.WakeCore(new Section(), 0, null, null);
        var a = new TestSection(log, "a");
        var b = new TestSection(log, "b");
        var a1 = new TestSection(log, "a1");
        var other = new TestSection(log, "X");
        a.Wake(root, 5);
        b.Wake(root, 7);
        // The order of -3 gives a1 no lead over root: the ancestor comes first, and swapping the
        // arguments only flips the sign.
        a1.Wake(a, -3);
        other.WakeCore(new Section(), 0, null, null);

        Assert.Equal(0, Section.CompareRunningOrder(a, a));
        Assert.Equal(-1, Section.CompareRunningOrder(root, a1));
        Assert.Equal(1, Section.CompareRunningOrder(a1, root));
        Assert.Equal(-1, Section.CompareRunningOrder(a1, b)); // a's branch is at 0, b's at 1
        Assert.Equal(1, Section.CompareRunningOrder(b, a));
        // Zero is also the answer for sections of two separate trees, so it does not prove that
        // both are the same section.
        Assert.Equal(0, Section.CompareRunningOrder(a1, other));
    }
}
