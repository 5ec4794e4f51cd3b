/*
 * Tests how a StatusCheck arrives at its Total from the sections that are awake. The tree is
 * walked backwards, and the first section whose first check module holds a value decides.
 * wakeUnder puts the wish in place before it wakes a section, and SectionRig supplies the root
 * they hang from.
 */
using Tobbin.Sys;
using Tobbin.Tests.Framework.Sections;

namespace Tobbin.Tests.Framework.Modules;

[Collection(SerialCollection.Name)]
public class StatusCheckTests
{
    private sealed class Limit : StatusCheck<Limit, int> { }

    private static TestSection wakeUnder(Section parent, int order, int? wish, TraceLog log)
    {
        var section = new TestSection(log, $"s{order}");
        if (wish != null)
            section.AddModule(new Limit.Outer()).Set(wish);
        section.Wake(parent, order);
        return section;
    }

    [Fact]
    public void The_latest_deepest_wish_wins_and_a_negative_order_child_loses_to_its_parent()
    {
        var log = new TraceLog();
        using var rig = new SectionRig();
        Assert.Null(Limit.Total);

        var parent = wakeUnder(rig.Root, 0, 1, log);
        Assert.Equal(1, Limit.Total);

        wakeUnder(parent, -1, 2, log);
        Assert.Equal(1, Limit.Total); // behind its parent in reverse order

        // Both siblings have order 0, so the newer one lies further back and the backward walk
        // meets 4 before 3 and 1. Putting them to sleep in turn uncovers 3, then 1.
        var first = wakeUnder(parent, 0, 3, log);
        var second = wakeUnder(parent, 0, 4, log);
        Assert.Equal(4, Limit.Total); // the later sibling

        second.Sleep();
        Assert.Equal(3, Limit.Total);

        first.Sleep();
        Assert.Equal(1, Limit.Total);
    }

    [Fact]
    public void A_section_whose_first_module_offers_none_lets_the_next_section_decide()
    {
        var log = new TraceLog();
        using var rig = new SectionRig();
        var parent = wakeUnder(rig.Root, 0, 7, log);
        var child = new TestSection(log, "child");
        child.AddModule(new Limit.Func()); // no delegate: none
        child.AddModule(new Limit.Outer()).Set(9); // a second module is never read
        child.Wake(parent, 0);

        Assert.Equal(7, Limit.Total);

        int computed = 5;
        var func = new Limit.Func();
        func.SetFunc(() => computed);
        var late = new TestSection(log, "late");
        late.AddModule(func);
        // Order 1 puts this section behind child, so the backward walk asks it first.
        late.Wake(parent, 1);
        computed = 6;
        Assert.Equal(6, Limit.Total); // read on every walk
    }
}
