/*
 * Tests the value equality of wakers and the default name of a section. Wakers can be taken from a
 * Page that was never initialised or woken, while the naming test needs a SectionRig for its
 * holder.
 */
using Tobbin.Sys;
using Tobbin.Tests.Framework.Sections;

namespace Tobbin.Tests.Framework.Modules;

public class WakerTests
{
    private sealed class Page : Section, Section.IWake, Section.IWake<int> { }

    [Fact]
    public void Wakers_are_equal_only_for_the_same_kind_section_order_and_argument()
    {
        var page = new Page();
        var other = new Page();
        int country = 7;
        var withArg = page.GetWaker(country, 0);
        country = 8; // captured when the waker was made

        Assert.True(page.GetWaker(0).Equals(page.GetWaker(0)));
        Assert.True(withArg.Equals(page.GetWaker(7, 0)));
        Assert.Equal(7, withArg.WakeArg);
        Assert.False(page.GetWaker(0).Equals(page.GetWaker(1)));
        Assert.False(page.GetWaker(0).Equals(other.GetWaker(0)));
        // country is 8 by now, so this waker differs from the captured 7 in its argument alone.
        Assert.False(withArg.Equals(page.GetWaker(country, 0)));
        Assert.False(page.GetWaker(0).Equals(page.GetWaker(0, 0))); // another kind of waker
        Assert.False(page.GetWaker(0).Equals(null));
    }

    [Fact]
    public void A_section_initialised_without_a_name_takes_its_class_name()
    {
        using var rig = new SectionRig();

        var section = new TestSection(new TraceLog(), "x").Initialize(rig.Holder);

        // The label "x" belongs to the fixture and plays no part in the name. Idle is the running
        // state, as the section was initialised but not woken.
        Assert.Equal(nameof(TestSection), section.Name);
        Assert.Equal("TestSection Idle", section.ToString());
    }
}
