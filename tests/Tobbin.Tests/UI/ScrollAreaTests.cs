/*
 * Drives ScrollArea through simulated fingers and frames, and checks where its content ends up.
 * scroller() builds a masked view over a longer list, scrollerWithBar() adds a bar and handle, and
 * shown() puts the tree on a page and returns the live area with its content. The tests then
 * press, move and release through the rig and read the content's AnchoredPosition, which is 0 at
 * the start and grows to 800 at the end of a vertical list. Two tests skip the scene and step
 * UpdateMove directly, so that the motion rule is checked by itself.
 */
using System.Numerics;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;
using Tobbin.Sys;
using Tobbin.Tests.Framework;
using Tobbin.UI;

namespace Tobbin.Tests.UI;

[Collection(SerialCollection.Name)]
public sealed class ScrollAreaTests
{
    private const float cDt = 1f / 60f;
    private const float cViewHeight = 400;
    private const float cContentHeight = 1200; // scrolls from 0 to 800
    /// <summary>
    /// The tests add list distances straight to this screen point. That holds only while the rig
    /// maps one screen unit to one layout unit with y pointing up, as the expected 240 for six
    /// moves of 40 shows.
    /// </summary>
    private static readonly Vector2 sCentre = UiRig.Screen(0, 0);

    /// <summary>A 400 x 400 masked view scrolling a 400 x 1200 list vertically; the list holds one button at its top.</summary>
    private static Node scroller()
    {
        var root = new Node("Scroll");
        UiRig.Box(root, new Vector2(400, cViewHeight));
        var view = new Node("View");
        root.Add(view);
        var viewRect = UiRig.Stretch(view);
        view.AddComponent<RectMask>();
        var content = new Node("Content");
        view.Add(content);
        var contentRect = UiRig.Box(content, new Vector2(400, cContentHeight));
        var button = new Node("Button");
        content.Add(button);
        var buttonRect = UiRig.Box(button, new Vector2(200, 100));
        // Anchored to the middle of the content's top edge, so the offset below is measured from
        // the top of the list and the button travels with it.
        buttonRect.AnchorMin = buttonRect.AnchorMax = new Vector2(0.5f, 1f);
        buttonRect.AnchoredPosition = new Vector2(0, -200); // its centre is the view's centre at the start
        button.AddComponent<UpTriggerButton>();
        var area = root.AddComponent<ScrollArea>();
        area.ViewArea = viewRect;
        area.ContentArea = contentRect;
        // The list is exactly as wide as the view, so only the vertical axis has anywhere to go.
        area.ScrollHorizontal = false;
        return root;
    }

    /// <summary>
    /// Falls back to the plain scroller when no page is given. The area is looked up under the
    /// shown page's node, so the tests read the instance the page really holds; inactive nodes are
    /// searched too.
    /// </summary>
    private static (PageSection<ProbeOperator> Section, ScrollArea Area, RectTransform Content) shown(
        UiRig rig,
        Node? page = null
    )
    {
        var section = rig.ShowPage(page ?? scroller());
        var area = section.Page!.Node.GetComponentInChildren<ScrollArea>(includeInactive: true)!;
        return (section, area, area.ContentArea!);
    }

    private static float y(RectTransform content) => content.AnchoredPosition.Y;

    [Fact]
    public void A_drag_moves_the_list_with_the_finger_and_coasts_on_after_release()
    {
        using var rig = new UiRig();
        var (_, _, content) = shown(rig);
        rig.Down(sCentre);
        // Moving in steps gives the list a speed to coast with. The full 6 * 40 = 240 must arrive,
        // so the distance spent on passing the drag threshold is not lost.
        for (int i = 1; i <= 6; i++)
            rig.MoveTo(sCentre + new Vector2(0, 40 * i));
        Assert.Equal(240f, y(content), 3);

        rig.Up();
        float released = y(content);
        rig.Frames(3);
        Assert.True(y(content) > released + 50, $"coasted only to {y(content)}");
        rig.Frames(40);
        float settled = y(content);
        rig.Frame();
        // Compared without tolerance: after the coasting frames the list must be fully at rest,
        // not creeping on by tiny amounts.
        Assert.Equal(settled, y(content));
        Assert.InRange(settled, 300f, 800f);
    }

    [Fact]
    public void A_list_pulled_beyond_its_start_stops_at_the_margin_and_springs_back_without_overshoot()
    {
        using var rig = new UiRig();
        var (_, _, content) = shown(rig);
        rig.Down(sCentre);
        rig.MoveTo(sCentre - new Vector2(0, 150));
        // The finger is 300 below its press, but the list follows only to 100 beyond its start.
        rig.MoveTo(sCentre - new Vector2(0, 300));
        Assert.Equal(-100f, y(content), 3); // the margin
        rig.Frames(10); // held still: no speed left
        rig.Up();
        // Each frame is checked, because a spring that swung past 0 and came back would still
        // satisfy the final assertion. Thirty frames must be enough to land on exactly 0.
        for (int i = 0; i < 30; i++)
        {
            rig.Frame();
            Assert.True(y(content) <= 0f, $"overshot to {y(content)}");
        }
        Assert.Equal(0f, y(content));
    }

    [Fact]
    public void A_tap_on_a_button_in_the_list_clicks_it_and_does_not_scroll()
    {
        using var rig = new UiRig();
        var (section, _, content) = shown(rig);
        var button = section.Page!.Node.GetComponentInChildren<UpTriggerButton>(includeInactive: true)!;
        int clicks = 0;
        button.SetOnClickEvent(() => clicks++);
        // The press lands on the button, whose centre is the view's centre at the start, so button
        // and list both have a claim on the same finger.
        rig.Down(sCentre);
        rig.MoveTo(sCentre + new Vector2(0, 6)); // a wobble below the drag threshold
        rig.Up();
        rig.Frames(5);
        Assert.Equal(1, clicks);
        Assert.Equal(0f, y(content));
    }

    [Fact]
    public void A_drag_cut_short_by_sleep_does_not_carry_over_into_the_next_showing()
    {
        using var rig = new UiRig();
        var (section, _, content) = shown(rig);
        rig.Down(sCentre);
        rig.MoveTo(sCentre + new Vector2(0, 50));
        rig.Host.Show(); // the page leaves while the finger is down
        rig.FramesUntil(() => section.RunningState == Section.ERunningState.Idle);
        // The finger lifts only after the section has gone idle, so the shown page never gets a
        // release to end the drag with.
        rig.Up();
        rig.Host.Show(section.GetWaker(0));
        rig.FramesUntil(() => section.InOutController!.State == InOut.EState.Main);
        rig.Frames(10);
        // The interrupted drag may have left the list scrolled, so the later checks are relative
        // to this value and not to 0.
        float before = y(content);

        // Pressed well away from the first press so that a leftover start point would show:
        // measured from the centre, the last move would be 90 down, but from this press it is 30
        // up.
        rig.Down(sCentre - new Vector2(0, 120));
        rig.MoveTo(sCentre - new Vector2(0, 115)); // below the threshold of a fresh drag
        Assert.Equal(before, y(content));
        rig.MoveTo(sCentre - new Vector2(0, 90)); // 30 up from this press, whatever the last one did
        Assert.Equal(before + 30f, y(content), 3);
    }

    /// <summary>The list with a 20 x 400 bar right beside the view, its handle at the bar's top.</summary>
    private static Node scrollerWithBar(bool hideBarIfFullContent)
    {
        var root = scroller();
        var bar = new Node("Bar");
        root.Add(bar);
        // The view reaches 200 to the right of the centre and the bar is 20 wide, so a centre at
        // 210 makes them touch without overlapping. A press on the bar is therefore outside the
        // view.
        var barRect = UiRig.Box(bar, new Vector2(20, cViewHeight), new Vector2(210, 0));
        var handle = new Node("Handle");
        bar.Add(handle);
        var area = root.GetComponent<ScrollArea>()!;
        area.BarV = barRect;
        // The height of 50 is only a starting value; the area resizes the handle to the view's
        // share of the list.
        area.HandleV = UiRig.Box(handle, new Vector2(20, 50));
        area.HideBarIfFullContent = hideBarIfFullContent;
        return root;
    }

    [Fact]
    public void The_handle_shows_the_view_s_share_of_the_list_and_dragging_it_scrolls_the_list_by_its_share()
    {
        using var rig = new UiRig();
        var (_, area, content) = shown(rig, scrollerWithBar(false));
        var handle = area.HandleV!;
        // 400 / 1200 * 400 is about 133.3, which leaves the handle about 266.7 of travel along the
        // bar.
        const float cLength = 400f / 1200f * 400f; // the bar times the view's share of the list
        Assert.Equal(cLength, handle.Size.Y, 3);
        Assert.Equal(0f, handle.AnchoredPosition.Y, 3);

        // Half the handle's travel down the bar is half the list.
        float travel = 400f - cLength;
        // Pressed at the handle's middle, half its length below the bar's top at 200, which is
        // about y = 133.3. The move ends at y = 0, half the travel lower, so the list should stand
        // at half of its 800 range.
        rig.Down(UiRig.Screen(210, 200 - cLength / 2));
        rig.MoveTo(UiRig.Screen(210, 200 - cLength / 2 - travel / 2));
        rig.Frame();
        Assert.Equal(400f, y(content), 2);
        Assert.Equal(-travel / 2, handle.AnchoredPosition.Y, 2);
        rig.Up();
        rig.Frames(5);
        Assert.Equal(400f, y(content), 2); // a handle leaves no speed behind
    }

    [Fact]
    public void Dragging_a_horizontal_handle_right_scrolls_a_wide_list_left_by_its_share()
    {
        var root = scroller();
        var wide = root.GetComponent<ScrollArea>()!;
        // Widening the content to 1200 and cutting its height to the view's 400 turns the shared
        // vertical setup into a horizontal one. The sign differs from the vertical case: the end
        // of the list is reached by moving the content left, towards negative X.
        wide.ContentArea!.SizeDelta = new Vector2(cContentHeight, cViewHeight); // scrolls from 0 to -800
        wide.ScrollHorizontal = true;
        wide.ScrollVertical = false;
        var bar = new Node("Bar");
        root.Add(bar);
        wide.BarH = UiRig.Box(bar, new Vector2(400, 20), new Vector2(0, -210));
        var handle = new Node("Handle");
        bar.Add(handle);
        wide.HandleH = UiRig.Box(handle, new Vector2(50, 20));
        using var rig = new UiRig();
        var (_, area, content) = shown(rig, root);
        const float cLength = 400f / 1200f * 400f;
        Assert.Equal(cLength, area.HandleH!.Size.X, 3);

        float travel = 400f - cLength;
        // The handle starts at the bar's left end, so its middle is at -200 + 66.7 = -133.3.
        // Moving it to 0 covers half the travel and must bring the list to half of its -800 range.
        rig.Down(UiRig.Screen(-200 + cLength / 2, -210));
        rig.MoveTo(UiRig.Screen(-200 + cLength / 2 + travel / 2, -210));
        rig.Frame();
        Assert.Equal(-400f, content.AnchoredPosition.X, 2);
        Assert.Equal(travel / 2, area.HandleH.AnchoredPosition.X, 2);
    }

    [Fact]
    public void A_bar_that_hides_when_the_list_fits_shows_again_when_it_no_longer_does()
    {
        using var rig = new UiRig();
        var (_, area, content) = shown(rig, scrollerWithBar(true));
        Assert.True(area.BarV!.Node.ActiveSelf);
        content.SizeDelta = content.SizeDelta with { Y = 300 };
        rig.Frame();
        Assert.False(area.BarV.Node.ActiveSelf);
        // One unit more than the 400 high view is already enough to need the bar again, so there
        // is no slack in the comparison.
        content.SizeDelta = content.SizeDelta with { Y = 401 };
        rig.Frame();
        Assert.True(area.BarV.Node.ActiveSelf);
    }

    /// <summary>
    /// Losing 2000 units a second evenly over 0.2 s means a mean speed of 1000, hence 200 units:
    /// from 100 to 300. The start leaves room on both sides, so neither end of the 0 to 800 range
    /// affects the result.
    /// </summary>
    [Fact]
    public void A_fling_at_2000_units_a_second_stops_after_a_fifth_of_a_second_and_200_units()
    {
        var area = new ScrollArea();
        float p = 100f;
        float v = 2000f;
        int frames = 0;
        // The speed must reach exactly 0 for the loop to end early; the limit of 60 keeps a fling
        // that never stops from hanging the test.
        while (v != 0f && frames < 60)
        {
            area.UpdateMove(ref p, ref v, 0f, 800f, cDt);
            frames++;
        }
        Assert.InRange(frames, 12, 13); // 0.2 s, give or take the rounding of the last step
        Assert.Equal(300f, p, 1);
    }

    /// <summary>
    /// Both starts lie 80 outside the range with no speed, so the return comes from UpdateMove's
    /// spring alone. The position may touch the end in any step but not cross it, and must equal it
    /// after 30 steps.
    /// </summary>
    [Theory]
    [InlineData(-80f)] // pulled beyond the start
    [InlineData(880f)] // beyond the end
    public void A_position_beyond_an_end_returns_to_it_without_passing_it(float start)
    {
        var area = new ScrollArea();
        float p = start;
        float v = 0f;
        float end = start < 0 ? 0f : 800f;
        for (int i = 0; i < 30; i++)
        {
            area.UpdateMove(ref p, ref v, 0f, 800f, cDt);
            Assert.True(start < 0 ? p <= end : p >= end, $"passed the end: {p}");
        }
        Assert.Equal(end, p);
    }

    [Fact]
    public void A_list_copied_after_its_template_initialised_scrolls_by_itself()
    {
        using var rig = new UiRig();
        var template = scroller();
        template.SetActive(false);
        var copier = new Node("Copier");
        copier.AddComponent<ButtonTests.CopyingControl>().Template = template;
        var section = rig.ShowPage(copier, template);
        var areas = section.Page!.Node.GetComponentsInChildren<ScrollArea>(includeInactive: true);
        // The template stays inactive and the copy is active, which tells them apart whatever
        // order the search returns them in.
        var copy = areas[0].Node.ActiveSelf ? areas[0] : areas[1];
        Assert.NotSame(template, copy.Node);

        var onCopy = UiRig.Screen(0, ButtonTests.CopyingControl.cBelow);
        rig.Down(onCopy);
        for (int i = 1; i <= 3; i++)
            rig.MoveTo(onCopy + new Vector2(0, 40 * i));
        Assert.Equal(120f, y(copy.ContentArea!), 3);
        // The template's content must stay at 0; if the copy still pointed at the template's
        // nodes, the drag would move the wrong list.
        Assert.Equal(0f, y(template.GetComponent<ScrollArea>()!.ContentArea!));
    }
}
