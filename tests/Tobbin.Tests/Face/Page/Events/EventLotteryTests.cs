/*
 * Checks what the event lottery draws and what it refuses. Weight tables on the character's
 * parameters are turned into bags by initializeAllEventBoxRandom, and lotteryNextEvent then picks
 * the bag for the moment, passes over tickets that are vetoed and lets special rules replace the
 * result. Most tests build small tables through withTables, set the page's fields to describe a
 * moment and look at the draws. The vetoes are also asked directly, and the shipped tables are
 * checked by counting the lots in their bags.
 */
using System.Collections.Generic;
using Tobbin.Engine.Scene;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Model;
using Tobbin.Tests.Face.Expressions;
using Xunit;
using EventType = Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase.EventType;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using Key = Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase.EventTypeLottery;
using Record = Tobbin.Face.Model.FaceSvgCharacterParam.EventLotteryTableOverride;

namespace Tobbin.Tests.Face.CharacterPage;

/// <summary>What the automatic and the menu lottery draw: the rules for particular moments, the bags and the vetoes.</summary>
public class EventLotteryTests
{
    /// <summary>
    /// Keeps the records in the order given, which matters because the last record of a key wins.
    /// </summary>
    private static Record[] table(params (Key Key, int Weight)[] weights)
    {
        var records = new Record[weights.Length];
        for (int i = 0; i < weights.Length; i++)
            records[i] = new Record { key = weights[i].Key, probity = weights[i].Weight };
        return records;
    }

    // A rig whose character has these tables; the bags are built from them as the page's start builds them.
    private static EventPageRig withTables(
        Record[]? normal = null,
        Record[]? limited = null,
        Record[]? big = null,
        Record[]? menu = null
    )
    {
        // All four tables are replaced, with an empty one where none is given, so nothing of the
        // rig's own weights gets into a draw. The bags are built last; a table changed after that
        // would have no effect on them.
        var rig = new EventPageRig();
        var param = rig.Page.mFaceSvgCharacterParam!;
        param.mEventLotteryTable = normal ?? [];
        param.mEventLotteryTableOverride_Limited = limited ?? [];
        param.mEventLotteryTableOverride_Big = big ?? [];
        param.mBtnEventTobbinLotteryTable = menu ?? [];
        rig.Page.initializeAllEventBoxRandom();
        return rig;
    }

    /// <summary>
    /// Gathers the distinct results without starting any event. A comparison with a single entry
    /// therefore says that all the draws gave that same event.
    /// </summary>
    private static HashSet<(EventType, ItemKind)> draws(FaceSvgPageCharacterBase page, int count)
    {
        var drawn = new HashSet<(EventType, ItemKind)>();
        for (int i = 0; i < count; i++)
            drawn.Add(page.lotteryNextEvent());
        return drawn;
    }

    /// <summary>
    /// A weight of -1 stands for no record, while 0 is a record that takes the ticket out. So base
    /// 4 with big 0 gives 4, 4, 0, but base 4 with big -1 keeps 4 in all three.
    /// </summary>
    [Theory]
    // key, base weight, limited override, big override -> normal, limited, big
    [InlineData(Key.cStar, 4, -1, -1, 4, 4, 4)]
    [InlineData(Key.cStar, 4, 1, -1, 4, 1, 4)]
    [InlineData(Key.cStar, 4, -1, 0, 4, 4, 0)]
    [InlineData(Key.cStar, -1, 2, 3, 0, 2, 3)] // an override alone gives weight where the base has none
    [InlineData(Key.Invalid, 4, 2, 3, 0, 0, 0)] // a ticket without a key never weighs
    public void Each_ticket_takes_its_base_weight_unless_an_override_table_names_its_key(
        Key key,
        int baseWeight,
        int limitedWeight,
        int bigWeight,
        int normal,
        int limited,
        int big
    )
    {
        var param = new FaceSvgCharacterParam
        {
            mEventLotteryTableOverride_Limited = limitedWeight < 0 ? [] : table((key, limitedWeight)),
            mEventLotteryTableOverride_Big = bigWeight < 0 ? [] : table((key, bigWeight)),
        };
        // The cWink record with weight 9 comes first to show that the search goes by key: a 9 in
        // any result would mean that another key's weight was taken.
        var baseTable = baseWeight < 0 ? [] : table((Key.cWink, 9), (key, baseWeight));

        FaceSvgPageCharacterBase.setLotteryTable(param, key, baseTable, out int n, out int l, out int b);

        Assert.Equal((normal, limited, big), (n, l, b));
    }

    [Fact]
    public void With_several_records_of_one_key_the_last_one_counts()
    {
        var param = new FaceSvgCharacterParam();
        // The later 0 replaces the 4; the weights are neither added up nor is the first match
        // kept.
        var baseTable = table((Key.cStar, 4), (Key.cStar, 0));
        FaceSvgPageCharacterBase.setLotteryTable(param, Key.cStar, baseTable, out int n, out _, out _);
        Assert.Equal(0, n);
    }

    [Fact]
    public void Right_after_play_the_limited_bag_is_drawn_and_a_big_face_draws_its_own_bag_over_both()
    {
        // Each override sets the waving hand to 0 and adds one ticket of its own, so each bag can
        // yield one event only and the result tells which bag was drawn.
        var rig = withTables(
            normal: table((Key.cWavingHand, 1)),
            limited: table((Key.cWavingHand, 0), (Key.cBlowingKiss, 1)),
            big: table((Key.cWavingHand, 0), (Key.cThumbUp, 1))
        );
        var page = rig.Page;
        var waving = (EventType.cItem, ItemKind.cWavingHand);
        var kiss = (EventType.cItem, ItemKind.cBlowingKiss);
        var thumb = (EventType.cItem, ItemKind.cThumbUp);

        Assert.Equal([waving], draws(page, 3));
        page.mEventLimitTimer = 5f;
        Assert.Equal([kiss], draws(page, 3));
        // The limit timer still stands at 5 here, so both conditions hold at once and the big bag
        // has to win.
        page.mDefaultCommonScale = page.mFaceSvgCharacterParam!.mCommonScaleMax;
        page.mElapsedTime_BigScale = 0f; // just grown: not yet time for him to leave
        Assert.Equal([thumb], draws(page, 3));
    }

    [Fact]
    public void A_small_face_is_given_the_mushroom_first_and_once_it_came_the_bag_again()
    {
        var rig = withTables(normal: table((Key.cWavingHand, 1)));
        var page = rig.Page;
        page.mDefaultCommonScale = 0.6f;

        Assert.Equal((EventType.cItem, ItemKind.cMushroom), page.lotteryNextEvent());
        page.startEvent(EventType.cItem, ItemKind.cMushroom, false);
        Assert.True(page.mIsLastItemKinoko);
        // The face is still at 0.6, so it is the remembered mushroom that stops the rule. The
        // waving hand may be drawn beside the running mushroom because it belongs in the sub slot.
        Assert.Equal((EventType.cItem, ItemKind.cWavingHand), page.lotteryNextEvent());
    }

    [Fact]
    public void Without_a_ticket_that_may_start_no_rule_runs_either()
    {
        var rig = withTables(normal: table((Key.cCapHand, 1)));
        var page = rig.Page;
        page.mDefaultCommonScale = 0.6f; // a small face that would get the mushroom
        // The bag is not empty, but its one ticket needs a worn cap. The draw gives up before the
        // mushroom rule is reached and returns the pair of cNum that means no event.
        page.mIsCapWearing = false; // and the only ticket is vetoed

        Assert.Equal((EventType.cNum, ItemKind.cNum), page.lotteryNextEvent());
        Assert.Null(withTables().Page.mAllEventBoxRandom); // an empty table leaves no bag at all
    }

    [Fact]
    public void A_ticket_that_does_not_fit_the_moment_is_put_aside_and_the_next_one_drawn()
    {
        var rig = withTables(normal: table((Key.cMushroom, 1), (Key.cThumbUp, 1)));
        var page = rig.Page;
        page.mCurrentEventType = EventType.cHatenaBlock; // a main event runs: the mushroom must wait

        // Both tickets weigh the same, so without the veto the mushroom would turn up within six
        // draws. A single result shows that it is passed over each time.
        Assert.Equal([(EventType.cItem, ItemKind.cThumbUp)], draws(page, 6));
    }

    [Fact]
    public void A_main_event_waits_for_an_empty_main_slot_and_no_peekaboo_beside_it_and_none_comes_with_the_camera()
    {
        // Empty tables are enough here, since the vetoes look at the page's slots and not at the
        // bags.
        var page = withTables().Page;
        Assert.True(page.isItemEventInLottery(ItemKind.cMushroom));
        Assert.True(page.isEventInLottery(EventType.cHatenaBlock));

        // The main slot is still free, so it is the peekaboo in the sub slot that holds the
        // mushroom back. The thumb goes to the sub slot and is not refused for it.
        page.mSubEventType = EventType.cPeekaboo;
        Assert.False(page.isItemEventInLottery(ItemKind.cMushroom));
        Assert.True(page.isItemEventInLottery(ItemKind.cThumbUp));

        page.mSubEventType = EventType.cNum;
        page.mCurrentEventType = EventType.cItem;
        page.mCurrentItemKind = ItemKind.cCamera;
        Assert.False(page.isEventInLottery(EventType.cHatenaBlock));
        Assert.False(page.isItemEventInLottery(ItemKind.cStar));
        Assert.True(page.isEventInLottery(EventType.cWhistle)); // a sub event may join the camera
        Assert.True(page.isItemEventInLottery(ItemKind.cWavingHand));
    }

    [Fact]
    public void The_hands_that_take_a_worn_thing_come_only_while_it_is_worn()
    {
        // Each hand depends on its own worn thing, and the glasses event is the reverse case: it
        // may come only while no glasses are worn. Both states are tried so that neither answer
        // can be a constant.
        var page = withTables().Page;
        page.mIsCapWearing = false;
        Assert.False(page.isItemEventInLottery(ItemKind.cCapHand));
        Assert.False(page.isItemEventInLottery(ItemKind.cCrownDemo));
        Assert.False(page.isItemEventInLottery(ItemKind.cEyeglassesRemove));
        Assert.True(page.isEventInLottery(EventType.cEyeglasses)); // glasses may drop on him

        page.mIsCapWearing = true;
        page.mIsGlassesWearing = true;
        Assert.True(page.isItemEventInLottery(ItemKind.cCapHand));
        Assert.True(page.isItemEventInLottery(ItemKind.cEyeglassesRemove));
        Assert.False(page.isEventInLottery(EventType.cEyeglasses));
        Assert.False(page.isItemEventInLottery(ItemKind.cEarringDemo)); // he wears no earring
    }

    [Fact]
    public void The_ghost_comes_only_after_the_first_peekaboo_and_the_out_demo_only_long_after_an_entrance()
    {
        var page = withTables().Page;
        Assert.False(page.isEventInLottery(EventType.cPeekabooWispel));
        // Starting the peekaboo is what lets the ghost in afterwards; having it in the tables
        // would not be enough.
        page.startEvent(EventType.cPeekaboo, ItemKind.cNum, false);
        Assert.True(page.isEventInLottery(EventType.cPeekabooWispel));

        // Any time left on this timer blocks the out demo, even 0.1, and it is allowed once the
        // timer stands at 0.
        page.mEventLimitTimerByPopOut = 0.1f;
        Assert.False(page.isEventInLottery(EventType.cOutDemo));
        page.mEventLimitTimerByPopOut = 0f;
        Assert.True(page.isEventInLottery(EventType.cOutDemo));
        Assert.False(page.isEventInLottery(EventType.cSleepy)); // not in the first three minutes
    }

    [Fact]
    public void A_face_left_big_for_a_minute_leaves_by_the_out_demo_before_anything_the_bag_holds()
    {
        var rig = withTables(normal: table((Key.cWavingHand, 1)));
        var page = rig.Page;
        page.mDefaultCommonScale = page.mFaceSvgCharacterParam!.mCommonScaleMax;
        // 59 and 61 seconds lie on either side of the one-minute limit. The bag holds only the
        // waving hand, so the out demo can come from the rule alone.
        page.mElapsedTime_BigScale = 59f;
        Assert.Equal((EventType.cItem, ItemKind.cWavingHand), page.lotteryNextEvent());

        page.mElapsedTime_BigScale = 61f;
        Assert.Equal((EventType.cOutDemo, ItemKind.cNum), page.lotteryNextEvent());
    }

    [Fact]
    public void Glasses_worn_for_a_minute_are_taken_off_by_a_hand()
    {
        var rig = withTables(normal: table((Key.cWavingHand, 1)));
        var page = rig.Page;
        page.mIsGlassesWearing = true;
        // Just past the minute. The hand is not in the table, so it must come from the rule, which
        // goes before the bag's waving hand.
        page.mElapsedTime_WearingEyeglasses = 61f;
        Assert.Equal((EventType.cItem, ItemKind.cEyeglassesRemove), page.lotteryNextEvent());
    }

    [Fact]
    public void Three_taps_draw_from_the_menu_bag_into_its_slot()
    {
        // The two tables share no key, so a star proves that the menu bag was used and not the
        // normal one.
        var rig = withTables(normal: table((Key.cWavingHand, 1)), menu: table((Key.cStar, 1)));
        var page = rig.Page;

        page.startEvent(EventType.cEventMenuLottery, ItemKind.cNum, false);

        Assert.Equal((EventType.cItem, ItemKind.cStar), (page.mCurrentEventType, page.mCurrentItemKind));
    }

    [Fact]
    public void A_menu_draw_that_finds_nothing_starts_nothing_and_leaves_the_running_events_alone()
    {
        var rig = withTables(normal: table((Key.cWavingHand, 1)), menu: table((Key.cStar, 1)));
        var page = rig.Page;
        // The camera fills the main slot and the thumb the sub slot. The menu bag holds only the
        // star, which the camera vetoes, so the draw comes back empty and neither slot may be
        // cleared or replaced.
        page.startEvent(EventType.cItem, ItemKind.cCamera, false); // the star may not come while the camera is out
        page.startEvent(EventType.cItem, ItemKind.cThumbUp, false);
        rig.Frame();

        page.startEvent(EventType.cEventMenuLottery, ItemKind.cNum, false);

        Assert.Equal((EventType.cItem, ItemKind.cCamera), (page.mCurrentEventType, page.mCurrentItemKind));
        Assert.Equal((EventType.cItem, ItemKind.cThumbUp), (page.mSubEventType, page.mSubItemKind));
        Assert.True(rig.Items.Manager.IsExistActiveItem(ItemKind.cCamera));
        Assert.True(rig.Items.Manager.IsExistActiveItem(ItemKind.cThumbUp));
    }

    [Fact]
    public void His_shipped_tables_never_draw_hair_or_tongue_demos_nor_an_earring_or_a_crown()
    {
        var page = new EventPageRig().Page;
        var node = TobbinContent.Load<Node>("scenes/face/FaceTobbinPage.prefab");
        // The shipped parameters have to be in place before the bags are built, as the bags take
        // their weights from them at that moment.
        page.mFaceSvgCharacterParam = node.GetComponent<FaceSvgCharacterParam>()!;
        page.initializeAllEventBoxRandom();
        var bags = new[]
        {
            page.mAllEventBoxRandom,
            page.mAllEventBoxRandom_Limited,
            page.mAllEventBoxRandom_Big,
            page.mBtnEventTobbinBoxRandom,
            page.mBtnEventTobbinBoxRandom_Big,
        };

        foreach (var bag in bags)
        {
            Assert.NotNull(bag);
            // An item's ticket number is its ItemKind value, while event types need ticketOf to
            // skip past the items: type 1 gets 34 + 1 - 1 = 34, the first number after them.
            Assert.Equal(0, bag.GetNumOfLots((int)ItemKind.cEarringDemo));
            Assert.Equal(0, bag.GetNumOfLots((int)ItemKind.cCrownDemo));
            for (var type = EventType.cVirtualTouchDemoHair00; type <= EventType.cVirtualTouchDemoHair07; type++)
                Assert.Equal(0, bag.GetNumOfLots(ticketOf(type)));
            for (var type = EventType.cVirtualTouchDemoTongue00; type <= EventType.cVirtualTouchDemoTongue02; type++)
                Assert.Equal(0, bag.GetNumOfLots(ticketOf(type)));
        }
        // A counter-check: the star must have lots, so the zeros above cannot come from bags that
        // were built empty.
        Assert.True(page.mAllEventBoxRandom!.GetNumOfLots((int)ItemKind.cStar) > 0);
    }

    // Tickets of event types follow the 34 item tickets, from type 1 on.
    private static int ticketOf(EventType type) => (int)ItemKind.cNum + (int)type - 1;

    [Fact]
    public void Over_a_cycle_the_cap_hides_three_stars_three_squids_and_fourteen_nothings()
    {
        var page = new EventPageRig().Page;
        page.initializeItemInCapBoxRandom();
        var counts = new Dictionary<ItemKind, int>();
        // Twenty draws are exactly one cycle, 3 + 3 + 14, which makes the counts certain in spite
        // of the random order. One draw fewer would leave one of them short.
        for (int i = 0; i < 20; i++)
        {
            var kind = page.lotteryItemInCap();
            // A kind seen for the first time has no entry yet and counts from 0. An empty cap is
            // counted too, under cNum.
            counts[kind] = counts.GetValueOrDefault(kind) + 1;
        }
        Assert.Equal(3, counts[ItemKind.cStar]);
        Assert.Equal(3, counts[ItemKind.cInkfin]);
        Assert.Equal(14, counts[ItemKind.cNum]);
    }
}
