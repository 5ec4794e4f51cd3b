using Tobbin.Face.Items;
using Tobbin.Face.Model;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Face.CharacterPage;

// The event scheduler: at most one event in the main slot and one in the sub slot, the timers that decide when the
// next automatic event comes, reservations that start an event a moment later, and the gate for sub events.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>How long sub events stay barred after a main event starts, in seconds.</summary>
    private const float cProhibitStartSubEventTime = 1.5f;

    // The main slot and the sub slot; an item kind matters only with cItem.
    internal EventType mCurrentEventType = EventType.cNum;
    internal ItemKind mCurrentItemKind = ItemKind.cNum;
    internal EventType mSubEventType = EventType.cNum;
    internal ItemKind mSubItemKind = ItemKind.cNum;

    // Seconds until the next automatic draw, and the range it is drawn from (normal, and while the event menu is open).
    internal float mEventWaitTimer;
    internal float mEventWaitTimeMin = 5f;
    internal float mEventWaitTimeMax = 10f;
    internal float mEventWaitTimeMinForEventMenuOpen = 15f;
    internal float mEventWaitTimeMaxForEventMenuOpen = 20f;

    // While above 0 the automatic draw waits; touches raise it to the delay time (seconds).
    internal float mEventDelayTimer;
    internal float mEventDelayTime = 3.5f;

    // While above 0 the lottery uses its limited bag; face touches raise it to the touch limit (seconds).
    internal float mEventLimitTimer;
    internal float mEventLimitTimeByTouch = 5f;

    // While above 0 the out demo is not drawn; it is held full while an entrance runs (seconds).
    internal float mEventLimitTimerByPopOut;
    internal float mEventLimitTimeMaxByPopOut = 30f;

    internal float mProhibitStartSubEventTimer;
    internal float mElapsedTime_AfterStartEvent = 1000f;

    // What the last start left in the slots, read by the lottery.
    internal bool mIsLastItemKinoko;
    internal bool mIsLastEventHairbrush;

    // A reservation waits in a slot as cReserveEvent until its timer runs out, then starts this event.
    internal EventType mReserveEventType = EventType.cNum;
    internal ItemKind mReserveItemKind = ItemKind.cNum;
    internal float mReserveNextEventStartTimer = 0.5f;
    internal float mReserveEventStartTimeForEventMenu = 0.5f;

    // Rapid taps on the background: the tap of this touch was counted; touch lock after the event (seconds).
    internal bool mIsActiveContinuousTapBackgroundEvent;

    /// <summary>Whether automatic events may run: both the page's switch and the debug switch are on.</summary>
    public bool IsEnableAllEvent => mIsEnableAllEvent && mIsEnableAllEventDebug;

    /// <summary>Whether the main or the sub slot holds the event (for <c>cItem</c>, with that item kind).</summary>
    internal bool isExecuting(EventType type, ItemKind item) =>
        isSlot(mCurrentEventType, mCurrentItemKind, type, item) || isSlot(mSubEventType, mSubItemKind, type, item);

    private static bool isSlot(EventType slotType, ItemKind slotItem, EventType type, ItemKind item) =>
        slotType == type && (type != EventType.cItem || slotItem == item);

    /// <summary>The finish of an event: every slot that holds it becomes empty; nothing else is undone.</summary>
    internal void clearEvent(EventType type, ItemKind item)
    {
        if (isSlot(mCurrentEventType, mCurrentItemKind, type, item))
        {
            mCurrentEventType = EventType.cNum;
            mCurrentItemKind = ItemKind.cNum;
        }
        if (isSlot(mSubEventType, mSubItemKind, type, item))
        {
            mSubEventType = EventType.cNum;
            mSubItemKind = ItemKind.cNum;
        }
    }

    /// <summary>Arms the wait before the next automatic event.</summary>
    internal void startEventWaitTime()
    {
        // TODO
    }

    /// <summary>Starts the event after <paramref name="time"/> seconds; until then a reservation holds its slot.</summary>
    internal void reserveEvent(float time, EventType type, ItemKind item)
    {
        mReserveItemKind = item;
        mReserveEventType = type;
        mReserveNextEventStartTimer = time;
        startEvent(EventType.cReserveEvent, ItemKind.cNum, false);
    }

    /// <summary>Holds the automatic draw back for at least the delay time.</summary>
    internal void delayEventTimer()
    {
        if (mEventDelayTimer < mEventDelayTime)
            mEventDelayTimer = mEventDelayTime;
    }

    /// <summary>Holds the automatic draw back for at least <paramref name="time"/> seconds.</summary>
    internal void delayEventTimer(float time)
    {
        if (mEventDelayTimer < time)
            mEventDelayTimer = time;
    }

    internal bool isDelayEvent() => mEventDelayTimer > 0f;

    internal bool isEventLimited() => mEventLimitTimer > 0f;

    internal bool isExecutingMainEvent() => mCurrentEventType != EventType.cNum;

    internal bool isExecutingSubEvent() => mSubEventType != EventType.cNum;

    internal bool isExecutingVirtualTouchHairbrushEvent() =>
        isHairbrushDemo(mCurrentEventType) || isHairbrushDemo(mSubEventType);

    private static bool isHairbrushDemo(EventType type) =>
        type
            is >= EventType.cVirtualTouchDemoHairbrush00
                and <= EventType.cVirtualTouchDemoHairbrush05
                or >= EventType.cVirtualTouchDemoEventHairbrush00
                and <= EventType.cVirtualTouchDemoEventHairbrush03;

    internal bool isReserveTouchLotteryEvent() => isTouchLotteryEvent(mReserveEventType);

    // The events a background rapid tap reserves; their reservation waits in the sub slot.
    private static bool isTouchLotteryEvent(EventType type) =>
        type is EventType.cInkAutoRemove or EventType.cEventMenuLottery or EventType.cWink;

    private static bool isTouchDemo(EventType type) =>
        type is >= EventType.cVirtualTouchDemoRotate and <= EventType.cVirtualTouchDemoDebug;

    /// <summary>Whether the event takes the main slot; the others take the sub slot.</summary>
    internal bool isMainEvent(EventType type, ItemKind item)
    {
        switch (type)
        {
            case EventType.cWhistle:
            case EventType.cInkAutoRemove:
            case EventType.cHumming:
            case EventType.cSneeze:
            case EventType.cSneezeFalling:
            case EventType.cVirtualTouchDemoBouncing:
            case EventType.cVirtualTouchDemoStyling:
            case EventType.cHairBrush:
            case EventType.cEventMenuLottery:
            case EventType.cPeekaboo:
            case EventType.cWink:
            case EventType.cEyeglasses:
            case >= EventType.cVirtualTouchDemoRotate and <= EventType.cVirtualTouchDemoHair05:
            case >= EventType.cVirtualTouchDemoHairbrush00 and <= EventType.cVirtualTouchDemoTongue02:
            case >= EventType.cVirtualTouchDemoEventHairbrush00 and <= EventType.cVirtualTouchDemoEventHairbrush03:
                return false;
            case EventType.cItem:
                return !isSubItem(item);
            case EventType.cReserveEvent:
                return !isTouchLotteryEvent(mReserveEventType);
            default:
                return true;
        }
    }

    // The hands and worn things that come with their own small event next to a main one.
    private static bool isSubItem(ItemKind item) =>
        item
            is ItemKind.cCapHand
                or ItemKind.cWavingHand
                or ItemKind.cEarringDemo
                or ItemKind.cBlowingKiss
                or ItemKind.cEyeglasses
                or ItemKind.cThumbUp
                or ItemKind.cCrownDemo
                or ItemKind.cEyeglassesRemove;

    /// <summary>
    /// Places an event into its slot, cancelling what must give way, and runs its start. <c>cNum</c> asks for the
    /// next automatic event, <c>cEventMenuLottery</c> for a draw from the event menu's bag.
    /// </summary>
    internal void startEvent(EventType type, ItemKind item, bool emitSmokeFromHand)
    {
        // TODO
    }

    /// <summary>Whether a sub event may start now.</summary>
    internal bool isStartSubEvent()
    {
        // TODO
        return false;
    }

    /// <summary>The page's per-frame scheduler step: timers, the automatic draw and due reservations.</summary>
    internal void updateEventState()
    {
        // TODO
    }

    /// <summary>Counts a background tap and reserves a lottery event when it completes a rapid series.</summary>
    internal void checkContinuousTapBackgroundEvent(bool isEyeMoveByTouch, bool isTouchStartFrame)
    {
        // TODO
    }

    /// <summary>Whether rapid background taps may start an event now.</summary>
    protected internal virtual bool canContinuousTapBackgroundEvent()
    {
        // TODO
        return false;
    }

    /// <summary>The same as <see cref="canContinuousTapBackgroundEvent"/> without asking about held items.</summary>
    internal bool canContinuousTapBackgroundEventIgnoreIsTouchItem()
    {
        // TODO
        return false;
    }
}
