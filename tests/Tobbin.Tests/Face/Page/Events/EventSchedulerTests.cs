/*
 * Events live in a main slot and a sub slot on the page, and these cases check which slot an event
 * takes, what it displaces, and when the next one may start. isMainEvent picks the slot,
 * startEvent fills it at once, reserveEvent holds it with cReserveEvent until a delay runs out,
 * and clearEvent empties it. The value cNum marks an empty slot or an empty reservation. Timers
 * move only when the rig steps frames, so cases without frames test the decision alone. Many cases
 * write the slot fields directly, to get a combination without the side effects of a start.
 */
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Model;
using Xunit;
using EventType = Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase.EventType;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Tests.Face.CharacterPage;

/// <summary>The two event slots, the timers that decide the next automatic event, and reservations.</summary>
public class EventSchedulerTests
{
    /// <summary>
    /// One frame's length. Timed cases stop a frame or two short of a limit and then step past it,
    /// so rounding in the summed steps cannot decide the result.
    /// </summary>
    private const float cStep = EventPageRig.Step;

    /// <summary>
    /// For cItem the item kind decides the slot: cThumbUp goes to the sub slot and cMushroom to the
    /// main one. For the other types the item is cNum and the type alone decides. Demos of one
    /// family can differ, as Hair05 is a sub event and Hair06 a main one, so a new event type needs
    /// its own decision here.
    /// </summary>
    [Theory]
    [InlineData(EventType.cWhistle, ItemKind.cNum, false)]
    [InlineData(EventType.cWink, ItemKind.cNum, false)]
    [InlineData(EventType.cVirtualTouchDemoHair05, ItemKind.cNum, false)]
    [InlineData(EventType.cVirtualTouchDemoHair06, ItemKind.cNum, true)]
    [InlineData(EventType.cVirtualTouchDemoTongue02, ItemKind.cNum, false)]
    [InlineData(EventType.cVirtualTouchDemoDance00, ItemKind.cNum, true)]
    [InlineData(EventType.cVirtualTouchDemoEventHairbrush03, ItemKind.cNum, false)]
    [InlineData(EventType.cVirtualTouchDemoEventYawn00, ItemKind.cNum, true)]
    [InlineData(EventType.cEyeglasses, ItemKind.cNum, false)]
    [InlineData(EventType.cItem, ItemKind.cThumbUp, false)]
    [InlineData(EventType.cItem, ItemKind.cEyeglassesRemove, false)]
    [InlineData(EventType.cItem, ItemKind.cMushroom, true)]
    [InlineData(EventType.cItem, ItemKind.cPeekaboo, true)]
    [InlineData(EventType.cPeekabooWispel, ItemKind.cNum, true)]
    [InlineData(EventType.cHatenaBlock, ItemKind.cNum, true)]
    [InlineData(EventType.cNum, ItemKind.cNum, true)]
    public void Hands_worn_things_and_short_reactions_take_the_sub_slot_the_rest_the_main_slot(
        EventType type,
        ItemKind item,
        bool isMain
    )
    {
        var page = new EventPageRig().Page;
        Assert.Equal(isMain, page.isMainEvent(type, item));
    }

    [Theory]
    [InlineData(EventType.cWink, false)]
    [InlineData(EventType.cEventMenuLottery, false)]
    [InlineData(EventType.cInkAutoRemove, false)]
    [InlineData(EventType.cHatenaBlock, true)]
    public void A_reservation_waits_in_the_slot_of_the_event_it_holds(EventType reserved, bool isMain)
    {
        var page = new EventPageRig().Page;
        // cReserveEvent has no slot of its own. isMainEvent looks through it to mReserveEventType,
        // so that field must be set before the question is asked.
        page.mReserveEventType = reserved;
        Assert.Equal(isMain, page.isMainEvent(EventType.cReserveEvent, ItemKind.cNum));
    }

    /// <summary>
    /// Displacing a main event empties its type and its item kind together. With cItem and
    /// cMushroom running, a wink leaves cNum in both, while cItem with cCamera keeps both.
    /// </summary>
    [Theory]
    [InlineData(EventType.cClock, ItemKind.cNum, true)]
    [InlineData(EventType.cItem, ItemKind.cCamera, true)]
    [InlineData(EventType.cHatenaBlock, ItemKind.cNum, false)]
    [InlineData(EventType.cItem, ItemKind.cMushroom, false)]
    public void A_sub_event_leaves_the_clock_and_the_camera_running_and_displaces_any_other_main_event(
        EventType main,
        ItemKind mainItem,
        bool isKept
    )
    {
        var page = new EventPageRig().Page;
        page.startEvent(main, mainItem, false);

        page.startEvent(EventType.cWink, ItemKind.cNum, false);

        Assert.Equal(EventType.cWink, page.mSubEventType);
        Assert.Equal(isKept ? main : EventType.cNum, page.mCurrentEventType);
        Assert.Equal(isKept ? mainItem : ItemKind.cNum, page.mCurrentItemKind);
    }

    [Fact]
    public void A_main_event_empties_the_sub_slot_and_bars_sub_events_for_a_second_and_a_half()
    {
        var rig = new EventPageRig();
        var page = rig.Page;
        // The wink goes first so that there is something in the sub slot for the main event to
        // empty.
        page.startEvent(EventType.cWink, ItemKind.cNum, false);

        page.startEvent(EventType.cHatenaBlock, ItemKind.cNum, false);

        Assert.Equal((EventType.cHatenaBlock, EventType.cNum), (page.mCurrentEventType, page.mSubEventType));
        // A question block that has been running for longer does not bar sub events, so this
        // refusal comes from the time since the start.
        Assert.False(page.isStartSubEvent());
        // This runs 88 frames, two short of the 90 in 1.5 s. The three that follow make 91, just
        // past the limit.
        rig.Frames(1.5f - 2 * cStep);
        Assert.False(page.isStartSubEvent());
        rig.Frames(3 * cStep);
        Assert.True(page.isStartSubEvent());
    }

    [Fact]
    public void Finishing_an_item_event_empties_only_the_slot_that_holds_that_item()
    {
        var page = new EventPageRig().Page;
        page.startEvent(EventType.cItem, ItemKind.cStar, false);
        // The sub slot is written directly because starting a sub event can displace the main
        // event, and this case needs both slots full.
        page.mSubEventType = EventType.cItem;
        page.mSubItemKind = ItemKind.cThumbUp;

        // cMushroom is in neither slot, so nothing may change, although both slots hold the same
        // event type. Matching on cItem alone would end the wrong item's event.
        page.clearEvent(EventType.cItem, ItemKind.cMushroom);
        Assert.True(page.isExecuting(EventType.cItem, ItemKind.cStar));
        Assert.True(page.isExecuting(EventType.cItem, ItemKind.cThumbUp));

        page.clearEvent(EventType.cItem, ItemKind.cThumbUp);
        Assert.True(page.isExecuting(EventType.cItem, ItemKind.cStar));
        Assert.Equal((EventType.cNum, ItemKind.cNum), (page.mSubEventType, page.mSubItemKind));
    }

    [Fact]
    public void A_reserved_main_event_displaces_the_running_events_at_once_and_starts_half_a_second_later()
    {
        var rig = new EventPageRig();
        var page = rig.Page;
        page.startEvent(EventType.cHatenaBlock, ItemKind.cNum, false);
        // Written directly, since starting the whistle would push the question block out of the
        // main slot.
        page.mSubEventType = EventType.cWhistle;

        page.reserveEvent(0.5f, EventType.cItem, ItemKind.cMushroom);
        Assert.Equal((EventType.cReserveEvent, EventType.cNum), (page.mCurrentEventType, page.mSubEventType));

        // 29 frames leave the reservation one frame short of half a second, and two more make 31.
        // Once the event starts, the reservation goes back to cNum so it cannot start twice.
        rig.Frames(0.5f - cStep);
        Assert.Equal(EventType.cReserveEvent, page.mCurrentEventType);
        rig.Frames(2 * cStep);
        Assert.Equal((EventType.cItem, ItemKind.cMushroom), (page.mCurrentEventType, page.mCurrentItemKind));
        Assert.Equal(EventType.cNum, page.mReserveEventType);
    }

    [Fact]
    public void A_reserved_wink_waits_beside_the_question_block_and_starts_at_the_next_update()
    {
        var rig = new EventPageRig();
        var page = rig.Page;
        page.startEvent(EventType.cHatenaBlock, ItemKind.cNum, false);

        // A delay of zero still does not start the event within the call. The wink is a sub event,
        // so its reservation holds the sub slot and the block keeps the main one.
        page.reserveEvent(0f, EventType.cWink, ItemKind.cNum);
        Assert.Equal((EventType.cHatenaBlock, EventType.cReserveEvent), (page.mCurrentEventType, page.mSubEventType));

        rig.Frame();
        Assert.Equal(EventType.cWink, page.mSubEventType);
    }

    [Theory]
    [InlineData(FaceSvgDefine.FaceState.cBouncing)]
    [InlineData(FaceSvgDefine.FaceState.cBouncingMax)]
    public void A_reservation_that_runs_out_while_the_face_bounces_is_dropped(FaceSvgDefine.FaceState bouncing)
    {
        var rig = new EventPageRig();
        var page = rig.Page;
        // The reservation is made first and the bounce begins afterwards, so it is the check at
        // the moment of starting that drops it. Slots and reservation are all emptied, so the
        // event does not come back after the bounce.
        page.reserveEvent(0f, EventType.cItem, ItemKind.cMushroom);
        page.mFaceState = bouncing;

        rig.Frame();

        Assert.Equal((EventType.cNum, EventType.cNum), (page.mCurrentEventType, page.mSubEventType));
        Assert.Equal((EventType.cNum, ItemKind.cNum), (page.mReserveEventType, page.mReserveItemKind));
    }

    [Fact]
    public void A_draw_that_finds_nothing_to_start_bars_no_sub_event_however_long_it_keeps_trying()
    {
        var rig = new EventPageRig();
        var page = rig.Page;
        Assert.Equal(0f, page.mEventWaitTimer); // every frame draws, and nothing may start yet

        rig.Frames(3f);

        Assert.Equal((EventType.cNum, EventType.cNum), (page.mCurrentEventType, page.mSubEventType));
        Assert.True(page.isStartSubEvent());
        // A start within these three seconds would have left only a few seconds here. The large
        // value shows that a draw without a result does not restart the count that bars sub
        // events.
        Assert.True(page.mElapsedTime_AfterStartEvent > 1000f); // nothing counted as a start
    }

    [Fact]
    public void The_out_demo_stays_barred_for_thirty_seconds_after_the_entrance_leaves_the_slots()
    {
        var rig = new EventPageRig();
        var page = rig.Page;
        page.startEvent(EventType.cPeekabooMoveIn, ItemKind.cNum, false);

        rig.Frames(2f);
        // After 120 frames only one step is missing from the 30, so the limit is set again in each
        // frame the entrance holds the slot and then counts down by one step.
        Assert.Equal(30f - cStep, page.mEventLimitTimerByPopOut, 4);

        page.clearEvent(EventType.cPeekabooMoveIn, ItemKind.cNum);
        rig.Frames(1f);
        // With the slot empty, 60 frames take off one full second. The tolerance is a decimal
        // place wider because the subtractions add up rounding.
        Assert.Equal(29f - cStep, page.mEventLimitTimerByPopOut, 3);
    }

    [Fact]
    public void A_covering_dialog_or_a_wink_holds_the_draw_back_for_the_delay_time()
    {
        var rig = new EventPageRig();
        var page = rig.Page;
        page.IsWink = true;

        rig.Frame();

        // The delay is set and reduced in the same frame, which is why it reads one step below
        // 3.5.
        Assert.Equal(3.5f - cStep, page.mEventDelayTimer, 5);
        Assert.NotEqual(0f, page.mElapsedTime_AfterStartEvent);
    }

    [Theory]
    [InlineData(EventType.cPeekabooMoveIn, ItemKind.cNum, false)]
    [InlineData(EventType.cClock, ItemKind.cNum, false)]
    [InlineData(EventType.cPeekabooWispelFromMenu, ItemKind.cNum, false)]
    [InlineData(EventType.cItem, ItemKind.cStar, false)]
    [InlineData(EventType.cItem, ItemKind.cPhoto, false)]
    [InlineData(EventType.cItem, ItemKind.cMushroom, true)]
    [InlineData(EventType.cHatenaBlock, ItemKind.cNum, true)]
    [InlineData(EventType.cNum, ItemKind.cNum, true)]
    public void A_sub_event_may_start_beside_main_events_that_leave_the_face_free(
        EventType main,
        ItemKind mainItem,
        bool may
    )
    {
        var page = new EventPageRig().Page;
        // The fields are set without startEvent, because a fresh start would bar sub events for a
        // second and a half and hide what the rows compare.
        page.mCurrentEventType = main;
        page.mCurrentItemKind = mainItem;
        Assert.Equal(may, page.isStartSubEvent());

        // Sleepiness overrides the slots: even the rows that allowed a sub event must now refuse
        // it.
        page.mSleepState = FaceSvgDefine.SleepState.cSleepy;
        Assert.False(page.isStartSubEvent());
    }

    /// <summary>
    /// The pipe's state decides here: cDokanOut in the main slot allows a sub event in Wait and
    /// Inhaling but not in InhalingForce.
    /// </summary>
    [Theory]
    [InlineData(FaceSvgPageCharacterBase.DokanOutEventState.Wait, true)]
    [InlineData(FaceSvgPageCharacterBase.DokanOutEventState.Inhaling, true)]
    [InlineData(FaceSvgPageCharacterBase.DokanOutEventState.InhalingForce, false)]
    public void Beside_the_exit_pipe_a_sub_event_may_start_only_while_the_pipe_waits_or_draws_gently(
        FaceSvgPageCharacterBase.DokanOutEventState state,
        bool may
    )
    {
        var page = new EventPageRig().Page;
        page.mCurrentEventType = EventType.cDokanOut;
        page.mDokanOutEventState = state;
        Assert.Equal(may, page.isStartSubEvent());
    }

    [Theory]
    [InlineData(EventType.cHatenaBlock, EventType.cWink)]
    [InlineData(EventType.cNum, EventType.cEventMenuLottery)]
    public void Three_quick_taps_on_the_background_reserve_a_wink_beside_a_block_else_the_menu_lottery(
        EventType running,
        EventType reserved
    )
    {
        var rig = new EventPageRig();
        var page = rig.Page;
        if (running != EventType.cNum)
            page.mCurrentEventType = running;

        // Each tap is one touch: the finger lifts (no eye move) before the next lands.
        for (int tap = 0; tap < 3; tap++)
        {
            // No frames run between taps, so no time passes and they count as quick. The first two
            // leave the reservation empty and the third fills it; the call with both arguments
            // false is the lift that lets the next touch count.
            page.checkContinuousTapBackgroundEvent(true, true);
            Assert.Equal(tap < 2 ? EventType.cNum : reserved, page.mReserveEventType);
            page.checkContinuousTapBackgroundEvent(false, false);
        }

        // Both the wink and the lottery are sub events, so either reservation waits in the sub
        // slot and a running block is not displaced. Touch is then disabled for one second.
        Assert.Equal(EventType.cReserveEvent, page.mSubEventType);
        Assert.Equal(1f, page.TouchDisableTimer);
    }

    [Fact]
    public void A_background_tap_counts_once_per_touch()
    {
        var page = new EventPageRig().Page;

        // Three calls with no lift between them count as one tap, below the three that make a
        // reservation.
        page.checkContinuousTapBackgroundEvent(true, true);
        page.checkContinuousTapBackgroundEvent(true, true); // the same finger, still down
        page.checkContinuousTapBackgroundEvent(true, true);

        Assert.Equal(EventType.cNum, page.mReserveEventType);
    }
}
