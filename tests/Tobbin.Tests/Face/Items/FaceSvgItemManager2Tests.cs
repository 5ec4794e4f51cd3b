/*
 * Checks the life of pooled items: creation, the rule of one main item, the got and cancelled
 * events, and the release of slots. CreateItem answers at once and reserves the slot and the main
 * place, but resetting, placing and showing wait for the next step, which is why most tests call
 * rig.Frame between an action and its check. Tests drive an item through the OnStep hook of
 * TestItem, which runs inside the manager's step, and then read the result from the queue behind
 * popWaitingItemEvent. Kind.cNum stands for no main item. The collection attribute covers the
 * whole partial class, so its tests do not run in parallel with others of that collection.
 */
using System;
using System.Numerics;
using Tobbin.Face.Items;
using Kind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Tests.Face.Items;

/// <summary>The item manager's pools: one main item at a time, the got and cancelled items' events, and releases.</summary>
[Collection(Tobbin.Tests.Framework.SerialCollection.Name)]
public partial class FaceSvgItemManager2Tests
{
    [Fact]
    public void The_pools_hold_eighty_items_with_slot_0_drawn_on_top_and_texts_above_all()
    {
        var rig = new ItemRig();
        var manager = rig.Init();

        // cNum ends the list of kinds, so a new kind or a changed pool size must be matched by the
        // totals below.
        int total = 0;
        for (var kind = (Kind)0; kind < Kind.cNum; kind++)
            total += FaceSvgItemManager2.GetItemCreateMax(kind);
        Assert.Equal(80, total);
        Assert.Equal(80 - 6, rig.Items.ChildCount); // bubbles live under their own canvas
        Assert.Equal(6, rig.BubbleCanvas.Node.ChildCount);

        // Despite its name, this holds the children of every kind under the item node, not just
        // the apples. Later siblings are drawn on top.
        var apples = rig.Items.Children;
        int apple0 = rig.Item(Kind.cApple, 0).Node.SiblingIndex;
        // Slots run backwards through the siblings, so slot 0 has the highest index and covers
        // slot 1. The texts run the other way, with slot 9 last of all.
        Assert.Equal(apple0 - 1, rig.Item(Kind.cApple, 1).Node.SiblingIndex);
        Assert.Equal(apple0 - 7, rig.Item(Kind.cApple, 7).Node.SiblingIndex);
        Assert.Same(rig.Item(Kind.cText, 9).Node, apples[^1]);
        Assert.Same(rig.Item(Kind.cText, 0).Node, apples[^10]);
        Assert.Equal("GameBack", rig.BubbleCanvas.SortingLayer);
        Assert.Equal(FaceSvgItemManager2.ItemKind.cNum, manager.CurrentMainItem);
    }

    [Fact]
    public void A_missing_template_fails_the_start_by_its_name()
    {
        var rig = new ItemRig(leaveOut: Kind.cClock);
        // The message must hold the name of the manager's template field, so whoever sets up the
        // content can see which one is empty.
        var error = Assert.Throws<InvalidOperationException>(() => rig.Init());
        Assert.Contains("cClockObject", error.Message);
    }

    [Fact]
    public void Only_templates_shown_in_the_content_are_reset_and_hidden_by_the_first_step()
    {
        // Only the star's template starts out active. The mushroom's is hidden from the start, so
        // the first step has nothing to undo and does not reset it.
        var rig = new ItemRig(shown: kind => kind == Kind.cStar);
        rig.Init();
        rig.Frame();

        Assert.Equal(1, rig.Item(Kind.cStar).ClearCount);
        Assert.False(rig.Templates[Kind.cStar].ActiveSelf);
        Assert.Equal(0, rig.Item(Kind.cMushroom).ClearCount);
    }

    [Fact]
    public void One_main_item_at_a_time_while_sub_items_come_freely()
    {
        var rig = new ItemRig();
        var manager = rig.Init();
        Assert.True(manager.CreateItem(Kind.cMushroom, Vector2.Zero, false));

        // No step has run yet, so the refusal shows that the main place is taken by CreateItem
        // itself and not when the item appears.
        Assert.False(manager.CreateItem(Kind.cStar, Vector2.Zero, false));
        Assert.True(manager.CreateItem(Kind.cBubble, Vector2.Zero, false));
        Assert.Equal(Kind.cMushroom, manager.CurrentMainItem);
        rig.Frame();
        Assert.True(rig.Templates[Kind.cMushroom].ActiveSelf);
    }

    [Fact]
    public void A_full_pool_refuses_until_a_step_frees_a_slot_which_is_reset_before_it_is_placed()
    {
        var rig = new ItemRig();
        var manager = rig.Init();
        for (int i = 0; i < 6; i++)
            rig.CreateAt(Kind.cBubble, new Vector2(i * 100, 0));
        Assert.False(manager.CreateItem(Kind.cBubble, Vector2.Zero, false));
        rig.Frame();

        rig.Item(Kind.cBubble, 2).Cancel();
        rig.Frame();
        var bubble = rig.Item(Kind.cBubble, 2);
        // Freeing the slot may already have written to the trace. Emptying it leaves just what the
        // new creation does.
        bubble.Trace.Clear();
        Assert.True(manager.CreateItem(Kind.cBubble, new Vector2(-300, 40), false));
        // Slot 2 is the one free slot, so the new bubble must land there. The hook records the
        // position at its first step. If the reset came after the placing, the order or the
        // position in the trace would differ.
        bubble.OnStep = b => b.Trace.Add($"step at {b.GetPos().X} {b.GetPos().Y}");
        rig.Frame();

        Assert.Equal(["clear", "step at -300 40"], bubble.Trace);
    }

    [Fact]
    public void A_cancelled_main_item_reports_where_it_was_and_frees_the_main_rule_in_the_same_step()
    {
        var rig = new ItemRig();
        var manager = rig.Init();
        manager.CreateItem(Kind.cInkfin, Vector2.Zero, false);
        rig.Frame();
        // The squid has its own start position, so the zero passed to CreateItem is not used.
        Assert.Equal(new Vector2(0, -1000), manager.GetItemPosition(Kind.cInkfin, 0));

        rig.Item(Kind.cInkfin).OnStep = squid =>
        {
            // The move happens in the same step as the cancel, so the event must be filled from
            // the position after the item's step, not from the one before it.
            squid.SetPos(new Vector2(70, 80));
            squid.Cancel();
        };
        rig.Frame();

        var ev = manager.popWaitingItemEvent()!;
        Assert.Equal(
            (Kind.cInkfin, 0, false, true, false),
            (ev.mItemKind, ev.mItemIndex, ev.mIsGot, ev.mIsCanceled, ev.mIsCanceled_OnlyEffect)
        );
        Assert.Equal(new Vector2(70, 80), ev.mLastPos);
        Assert.Null(manager.popWaitingItemEvent());
        Assert.Equal(Kind.cNum, manager.CurrentMainItem);
        Assert.False(manager.IsActive(Kind.cInkfin, 0));
        // No further step is needed here, because the step that cancelled the squid also gave up
        // the main place.
        Assert.True(manager.CreateItem(Kind.cStar, Vector2.Zero, false));
    }

    [Fact]
    public void An_item_both_got_and_cancelled_is_only_got()
    {
        var rig = new ItemRig();
        var manager = rig.Init();
        manager.CreateItem(Kind.cStar, Vector2.Zero, false);
        rig.Frame();
        // Both flags are raised in one step. Got wins, and a single event results, so a listener
        // cannot handle the same item twice. Its mLastPos is expected to be zero, whereas a
        // cancelled item's event carries a position.
        rig.Item(Kind.cStar).OnStep = star =>
        {
            star.Got();
            star.Cancel();
        };
        rig.Frame();

        var ev = manager.popWaitingItemEvent()!;
        Assert.True(ev.mIsGot);
        Assert.False(ev.mIsCanceled);
        Assert.Equal(Vector2.Zero, ev.mLastPos);
        Assert.False(manager.IsExistWaitingItemEvent());
    }

    [Fact]
    public void A_got_mushroom_finishes_its_exit_before_its_slot_is_free_but_lets_a_star_in()
    {
        var rig = new ItemRig();
        var manager = rig.Init();
        var mushroom = gotMushroom(rig);
        int steps = mushroom.StepCount;

        rig.Frame(2);
        Assert.Equal(steps + 2, mushroom.StepCount); // still stepping
        // The queries differ on purpose during an exit: IsActive and GetActiveItemNum still count
        // the mushroom because its slot is busy, while IsExistActiveItem no longer does because it
        // has been got.
        Assert.True(manager.IsActive(Kind.cMushroom, 0));
        Assert.False(manager.IsExistActiveItem(Kind.cMushroom));
        Assert.True(rig.Templates[Kind.cMushroom].ActiveSelf);
        Assert.Equal(1, manager.GetActiveItemNum(Kind.cMushroom));
        Assert.False(manager.CreateItem(Kind.cMushroom, Vector2.Zero, false)); // its one slot is busy
        Assert.True(manager.CreateItem(Kind.cStar, Vector2.Zero, false)); // the main rule is free

        int clears = mushroom.ClearCount;
        // MayClear lets the exit end. The next step resets the item and frees the slot, and the
        // node is hidden one step later, hence the second frame below.
        mushroom.MayClear();
        rig.Frame();
        Assert.False(manager.IsActive(Kind.cMushroom, 0));
        Assert.Equal(clears + 1, mushroom.ClearCount);
        rig.Frame();
        Assert.False(rig.Templates[Kind.cMushroom].ActiveSelf);
    }

    [Fact]
    public void Releasing_everything_drops_waiting_events_but_a_mushroom_on_its_way_out_still_finishes()
    {
        var rig = new ItemRig();
        var manager = rig.Init();
        rig.CreateAt(Kind.cApple, Vector2.Zero);
        gotMushroom(rig);
        Assert.True(manager.IsExistWaitingItemEvent());

        // The waiting got event is dropped at once, but the apple's node is hidden in the step
        // that follows.
        manager.SetAllItemDisable();
        Assert.False(manager.IsExistWaitingItemEvent());
        rig.Frame();
        Assert.False(rig.Templates[Kind.cApple].ActiveSelf);
        Assert.Equal(Kind.cNum, manager.CurrentMainItem);

        // The count is taken after the release, so one more step proves that the mushroom is still
        // being run. It would go on until MayClear.
        int steps = rig.Item(Kind.cMushroom).StepCount;
        rig.Frame();
        Assert.Equal(steps + 1, rig.Item(Kind.cMushroom).StepCount);
        rig.Item(Kind.cMushroom).MayClear();
        rig.Frame();
        Assert.Equal(0, manager.GetActiveItemNum(Kind.cMushroom));
    }

    [Fact]
    public void A_mushroom_created_again_during_its_exit_is_reset_before_it_starts_anew()
    {
        var rig = new ItemRig();
        var manager = rig.Init();
        var mushroom = gotMushroom(rig);
        manager.SetAllItemDisable(); // hidden, but its reset waits for the end of its exit
        rig.Frame();
        int clears = mushroom.ClearCount;

        // An exiting mushroom normally blocks its one slot. The release before this lifts the
        // block while the reset is still owed, so creation has to make up for it.
        Assert.True(manager.CreateItem(Kind.cMushroom, Vector2.Zero, false));
        rig.Frame();

        // Exactly one reset is expected: none would leave mIsGotCompleted set from the last life,
        // and two would mean the owed reset also hit the new one.
        Assert.Equal(clears + 1, mushroom.ClearCount);
        Assert.False(mushroom.mIsGotCompleted);
        Assert.True(manager.IsExistActiveItem(Kind.cMushroom, 0));
        Assert.False(manager.IsExistWaitingItemEvent()); // not got a second time
    }

    [Fact]
    public void Releasing_a_kind_shows_a_disappearing_effect_at_each_item_or_at_its_own_points()
    {
        var rig = new ItemRig();
        rig.Templates[Kind.cWavingHand].GetComponent<TestItem>()!.OverrideCancel = true;
        var hand = rig.Templates[Kind.cWavingHand].GetComponent<TestItem>()!;
        // With HandPoints at 1, the last of the two points belongs to the hand. Passing false
        // below leaves it out, so x = 1 is reported and x = 3 is not.
        hand.CancelPoints = [new() { Position = new(1, 2), Scale = 0.5f }, new() { Position = new(3, 4), Scale = 2f }];
        hand.HandPoints = 1;
        var manager = rig.Init();
        rig.CreateAt(Kind.cApple, new Vector2(-100, 0));
        rig.CreateAt(Kind.cApple, new Vector2(0, 0));
        rig.CreateAt(Kind.cApple, new Vector2(100, 0));
        rig.CreateAt(Kind.cWavingHand, Vector2.Zero);
        rig.Frame();

        manager.SetTargetItemDisable(Kind.cApple, false);
        manager.SetTargetItemDisable(Kind.cWavingHand, false); // without the hand's point

        // Events come out in the order of the releases, and within the apples by slot. They carry
        // the effect-only flag, so they are not taken for a real cancel.
        float[] xs = [-100, 0, 100, 1];
        foreach (float x in xs)
        {
            var ev = manager.popWaitingItemEvent()!;
            Assert.True(ev.mIsCanceled_OnlyEffect && !ev.mIsGot && !ev.mIsCanceled);
            Assert.Equal(x, ev.mLastPos.X);
        }
        Assert.Null(manager.popWaitingItemEvent());
        Assert.False(manager.IsActive(Kind.cApple, 2));
        Assert.False(manager.IsExistActiveItem());
    }

    [Fact]
    public void Ending_a_main_event_releases_every_main_item_without_effects()
    {
        var rig = new ItemRig();
        var manager = rig.Init();
        manager.CreateItem(Kind.cBlubbet, Vector2.Zero, false);
        rig.CreateAt(Kind.cBubble, Vector2.Zero);
        rig.Frame();

        // cNum names no kind to spare, so the Blubbet goes. The bubble is a sub item and stays.
        manager.SetAllMainItemDisable(Kind.cNum, true);

        Assert.Equal(Kind.cNum, manager.CurrentMainItem);
        Assert.False(manager.IsActive(Kind.cBlubbet, 0));
        Assert.True(manager.IsExistActiveItem(Kind.cBubble));
        Assert.False(manager.IsExistWaitingItemEvent());
    }

    [Fact]
    public void Actions_queued_by_a_start_action_wait_for_the_next_step()
    {
        var rig = new ItemRig();
        var manager = rig.Init();
        int runs = 0;
        // The outer action runs in the first step and queues the inner one during it. The inner
        // one must not join the round already running, or an action that queues itself again would
        // never let the step end.
        manager.callAtPostClear(() => manager.callAtPostClear(() => runs++));
        rig.Frame();
        Assert.Equal(0, runs);
        rig.Frame();
        Assert.Equal(1, runs);
    }

    // A mushroom made, stepped once and got: it goes on stepping through its exit.
    private static TestItem gotMushroom(ItemRig rig)
    {
        rig.Manager.CreateItem(Kind.cMushroom, Vector2.Zero, false);
        rig.Frame();
        var mushroom = rig.Item(Kind.cMushroom);
        mushroom.OnStep = m => m.Got();
        rig.Frame();
        // The hook is removed so that later steps, or a new life of the same slot, do not call Got
        // again. The got event is left waiting in the manager for the caller.
        mushroom.OnStep = null;
        return mushroom;
    }
}
