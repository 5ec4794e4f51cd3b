/*
 * Checks how the page root orders, parks and names pages, that the UI manager can be replaced, and
 * when two wakers count as equal. The ordering tests load three pages through the rig, show some
 * of them and read the order of the canvas's children. The waker tests need neither rig nor
 * frames, as they only compare values.
 */
using System;
using Tobbin.Engine.Scene;
using Tobbin.Sys;
using Tobbin.Tests.Framework;
using Tobbin.UI;

namespace Tobbin.Tests.UI;

/// <summary>
/// The UI manager is reached through a static instance, so these tests share a collection, whose
/// tests do not run in parallel.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class PageRootTests
{
    /// <summary>
    /// Creates the sections in the order A, B, C and waits only for C, the last one. The pages are
    /// then loaded but still parked.
    /// </summary>
    private static (PageSection<ProbeOperator> A, PageSection<ProbeOperator> B, PageSection<ProbeOperator> C) three(
        UiRig rig
    )
    {
        foreach (var name in new[] { "A", "B", "C" })
            rig.Loader.Add("pages/" + name + ".uitest", UiRig.PageTemplate<ProbeOperator>(name));
        rig.Frame();
        var a = rig.Host.Create<ProbeOperator>("pages/A.uitest", "A");
        var b = rig.Host.Create<ProbeOperator>("pages/B.uitest", "B");
        var c = rig.Host.Create<ProbeOperator>("pages/C.uitest", "C");
        rig.FramesUntil(() => c.CreationState == Section.ECreationState.Available);
        return (a, b, c);
    }

    /// <summary>
    /// Lists only direct children of the canvas that carry a Page, so parked pages, which hang
    /// under the pool, do not appear.
    /// </summary>
    private static string shownOrder(UiRig rig)
    {
        var names = new System.Collections.Generic.List<string>();
        foreach (var child in rig.Canvas.Children)
            if (child.GetComponent<Page>() != null)
                names.Add(child.Name);
        return string.Join(",", names);
    }

    [Fact]
    public void A_page_comes_in_before_the_shown_pages_of_later_sections()
    {
        using var rig = new UiRig();
        var (a, b, c) = three(rig);
        rig.Host.Show(b.GetWaker(1), c.GetWaker(2));
        rig.FramesUntil(() => c.IsPageActive);
        Assert.Equal("B,C", shownOrder(rig));

        // B and C are already on the canvas, so A has to be put in front of them rather than
        // appended.
        rig.Host.Show(a.GetWaker(0), b.GetWaker(1), c.GetWaker(2));
        rig.FramesUntil(() => a.IsPageActive);
        Assert.Equal("A,B,C", shownOrder(rig));
    }

    [Fact]
    public void A_page_whose_later_sections_are_parked_comes_in_last_and_a_shown_page_moves_by_the_same_rule()
    {
        using var rig = new UiRig();
        var (a, b, c) = three(rig);
        // C is named first on purpose: the result must follow the order numbers 0 and 2, not the
        // order of the arguments.
        rig.Host.Show(c.GetWaker(2), a.GetWaker(0));
        rig.FramesUntil(() => a.IsPageActive && c.IsPageActive);
        Assert.Equal("A,C", shownOrder(rig));

        rig.PageRoot.ActivatePage(c.Page!); // nothing after C is shown
        Assert.Equal("A,C", shownOrder(rig));
        // Puts C in the wrong place, so that the next call has to move a page that is already
        // shown.
        c.Page!.Node.SetAsFirstSibling();
        rig.PageRoot.ActivatePage(c.Page!);
        Assert.Equal("A,C", shownOrder(rig));
        rig.PageRoot.ActivatePage(a.Page!); // A stays before C
        Assert.Equal("A,C", shownOrder(rig));
        Assert.False(rig.PageRoot.IsActivePage(b.Page!));
        rig.PageRoot.InactivatePage(b.Page!); // already parked: nothing moves
        Assert.Same(rig.PageRoot.Pool, b.Page!.Node.Parent);
    }

    [Theory]
    [InlineData("Page(Clone)", "Page")]
    [InlineData("(Clone)", "")]
    [InlineData("Page", "Page")]
    public void A_created_page_loses_the_copy_suffix_of_its_name(string templateName, string expected)
    {
        using var rig = new UiRig();
        var template = UiRig.PageTemplate<ProbeOperator>(templateName);
        rig.Loader.Add("pages/Named.uitest", template);
        rig.Frame();
        Page? created = null;
        using var handle = rig.PageRoot.InstantiatePage("pages/Named.uitest", (page, _) => created = page);
        rig.Frame();
        Assert.Equal(expected, created!.Node.Name);
    }

    [Fact]
    public void A_second_ui_manager_replaces_the_first()
    {
        UIManager.CreateInstance(null);
        var first = UIManager.Instance;
        UIManager.CreateInstance(null);
        Assert.NotSame(first, UIManager.Instance);
        // The instance is static and would otherwise stay behind for later tests.
        UIManager.DestroyInstance();
    }
}

public sealed class WakerTests
{
    /// <summary>
    /// Implements three wake forms so that GetWaker can be called with no, one or two arguments
    /// before the order number.
    /// </summary>
    internal sealed class ArgOperator
        : PageOperator,
            PageOperator.IWake,
            PageOperator.IWake<int>,
            PageOperator.IWake<int, string?> { }

    /// <summary>
    /// Static because Pairs is static and needs the very same section in several rows. The sections
    /// are never loaded.
    /// </summary>
    private static readonly PageSection<ArgOperator> sOne = new();
    private static readonly PageSection<ArgOperator> sTwo = new();

    /// <summary>
    /// The last number is the order and anything before it is an argument: GetWaker(5, 0) carries
    /// the argument 5 at order 0.
    /// </summary>
    public static TheoryData<Section.IWaker, Section.IWaker?, bool> Pairs =>
        new()
        {
            { sOne.GetWaker(0), sOne.GetWaker(0), true },
            { sOne.GetWaker(0), sOne.GetWaker(1), false },
            { sOne.GetWaker(0), sTwo.GetWaker(0), false },
            { sOne.GetWaker(5, 0), sOne.GetWaker(5, 0), true },
            { sOne.GetWaker(5, 0), sOne.GetWaker(6, 0), false },
            { sOne.GetWaker(5, 0), sOne.GetWaker(0), false }, // another form
            { sOne.GetWaker(5, (string?)null, 0), sOne.GetWaker(5, (string?)null, 0), true },
            { sOne.GetWaker(5, "a", 0), sOne.GetWaker(5, "b", 0), false },
            { sOne.GetWaker(0), null, false },
        };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Wakers_are_equal_for_the_same_section_order_and_arguments(
        Section.IWaker a,
        Section.IWaker? b,
        bool equal
    ) => Assert.Equal(equal, a.Equals(b));
}
