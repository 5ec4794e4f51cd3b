using Tobbin.Face.Model;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Face.CharacterPage;

// The event scheduler: the timers that decide when the next automatic event comes, the start that places an event
// in its slot, reservations that start an event a moment later, and the gate for sub events.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>How long sub events stay barred after a main event starts, in seconds.</summary>
    private const float cProhibitStartSubEventTime = 1.5f;

    // Seconds until the next automatic draw, and the range it is drawn from (normal, and while the event menu is open).
    internal float mEventWaitTimer;
    private float mEventWaitTimeMin = 5f;
    private float mEventWaitTimeMax = 10f;
    private float mEventWaitTimeMinForEventMenuOpen = 15f;
    private float mEventWaitTimeMaxForEventMenuOpen = 20f;

    // While above 0 the automatic draw waits; touches raise it to the delay time (seconds).
    internal float mEventDelayTimer;
    internal float mEventDelayTime = 3.5f;

    // While above 0 the lottery uses its limited bag; face touches raise it to the touch limit (seconds).
    internal float mEventLimitTimer;
    internal float mEventLimitTimeByTouch = 5f;

    // While above 0 the out demo is not drawn; it is held full while an entrance runs (seconds).
    internal float mEventLimitTimerByPopOut;
    private float mEventLimitTimeMaxByPopOut = 30f;

    private float mProhibitStartSubEventTimer;
    internal float mElapsedTime_AfterStartEvent = 1000f;

    // What the last start left in the slots, read by the lottery.
    internal bool mIsLastItemKinoko;
    private bool mIsLastEventHairbrush;

    // A reservation waits in a slot as cReserveEvent until its timer runs out, then starts this event.
    internal EventType mReserveEventType = EventType.cNum;
    internal ItemKind mReserveItemKind = ItemKind.cNum;
    internal float mReserveNextEventStartTimer = 0.5f;
    private float mReserveEventStartTimeForEventMenu = 0.5f;

    // The next peekaboo is the character's first (a ghost that aims comes only after it).
    internal bool mIsFirstPeekabooInChara = true;

    /// <summary>Whether automatic events may run: both the page's switch and the debug switch are on.</summary>
    private bool IsEnableAllEvent => mIsEnableAllEvent && mIsEnableAllEventDebug;

    /// <summary>Arms the wait before the next automatic event.</summary>
    internal void startEventWaitTime() =>
        mEventWaitTimer = mLocalRandom.GetF32Range(mEventWaitTimeMin, mEventWaitTimeMax);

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

    /// <summary>
    /// Places an event into its slot, cancelling what must give way, and runs its start. <c>cNum</c> asks for the
    /// next automatic event, <c>cEventMenuLottery</c> for a draw from the event menu's bag.
    /// </summary>
    internal void startEvent(EventType type, ItemKind item, bool emitSmokeFromHand)
    {
        if (!resolveEventRequest(ref type, ref item))
            return;
        if (type is EventType.cPeekaboo or EventType.cPeekabooFromMenu)
            mIsFirstPeekabooInChara = false;

        if (isMainEvent(type, item))
            placeMainEvent(type, item, emitSmokeFromHand);
        else if (type == EventType.cReserveEvent)
            setSubSlot(EventType.cReserveEvent, item); // a tap's reservation waits beside the running event
        else
            placeSubEvent(type, item, emitSmokeFromHand);

        postStartEvent(type, item);

        mIsLastItemKinoko = isExecuting(EventType.cItem, ItemKind.cMushroom);
        mIsLastEventHairbrush = isHairbrushEvent(mCurrentEventType) || isHairbrushEvent(mSubEventType);
        mElapsedTime_AfterStartEvent = 0f;
    }

    // A menu lottery or an automatic request becomes the event it draws. False when the draw finds nothing that
    // may start: then nothing is placed and nothing running is disturbed, so an empty automatic draw bars no sub
    // event and is tried again, and an empty menu draw leaves both slots as they are.
    private bool resolveEventRequest(ref EventType type, ref ItemKind item)
    {
        if (type == EventType.cEventMenuLottery)
            return lotteryEventMenuEvent(out type, out item);
        if (type != EventType.cNum)
            return true;
        (type, item) = lotteryNextEvent();
        return type != EventType.cNum;
    }

    private void placeMainEvent(EventType type, ItemKind item, bool emitSmokeFromHand)
    {
        if (mCurrentEventType == EventType.cDokanOut || mSubEventType == EventType.cDokanOut)
            setOutExitDokanForSubCalc();
        else
            cancelMainEvent(false, emitSmokeFromHand);
        if (!isReserveSneezeFalling(type, item))
            cancelSneezeAndCancelSneezeHand(emitSmokeFromHand);
        cancelSubEvent(false, emitSmokeFromHand);
        setSubSlot(EventType.cNum, ItemKind.cNum);
        setMainSlot(type, item);
        mProhibitStartSubEventTimer = cProhibitStartSubEventTime;
    }

    private void placeSubEvent(EventType type, ItemKind item, bool emitSmokeFromHand)
    {
        cancelSubEvent(false, emitSmokeFromHand);
        if (isItemOnScreen(ItemKind.cApple))
            vanishApple();
        if (!isReserveSneezeFalling(type, item))
            cancelSneezeAndCancelSneezeHand(emitSmokeFromHand);

        // The clock and the camera keep running beside a sub event; any other main event gives way.
        bool keepsMain =
            mCurrentEventType == EventType.cClock
            || (mCurrentEventType == EventType.cItem && mCurrentItemKind == ItemKind.cCamera);
        if (!keepsMain)
        {
            if (mCurrentEventType == EventType.cDokanOut)
                setOutExitDokanForSubCalc();
            else
                cancelMainEvent(false, emitSmokeFromHand);
            setMainSlot(EventType.cNum, ItemKind.cNum);
        }
        setSubSlot(type, item);
    }

    /// <summary>The exit pipe carries on past a new main event instead of being called off.</summary>
    private void setOutExitDokanForSubCalc() => itemManager.SetOutExitDokanForSubCalc();

    /// <summary>Apples on the screen vanish when a sub event starts.</summary>
    private void vanishApple() => itemManager.VanishApple();

    /// <summary>Whether a sub event may start now.</summary>
    internal bool isStartSubEvent()
    {
        if (mSubEventType != EventType.cNum)
            return false;
        if (mSleepState != FaceSvgDefine.SleepState.cUp || isTiredSleepRunning())
            return false;
        switch (mCurrentEventType)
        {
            case EventType.cPeekabooMoveIn:
            case EventType.cOutDemo:
            case EventType.cClock:
            case EventType.cPeekaboo:
            case EventType.cPeekabooWispel:
            case EventType.cPeekabooFromMenu:
            case EventType.cPeekabooWispelFromMenu:
            case EventType.cDokanIn:
                return false;
            case EventType.cDokanOut
                when mDokanOutEventState is not (DokanOutEventState.Wait or DokanOutEventState.Inhaling):
                return false;
            case EventType.cItem
                when mCurrentItemKind is ItemKind.cStar or ItemKind.cInkfin or ItemKind.cBlubbet or ItemKind.cPhoto:
                return false;
        }
        if (mProhibitStartSubEventTimer <= 0f)
            return true;
        return mCurrentEventType == EventType.cItem
            && mCurrentItemKind == ItemKind.cCamera
            && !isCameraCaptureOverlay();
    }

    /// <summary>Whether the camera's capture overlay is shown.</summary>
    private bool isCameraCaptureOverlay() => mIsCameraCaptureOverlay;

    /// <summary>The page's per-frame scheduler step: timers, the automatic draw and due reservations.</summary>
    internal void updateEventState()
    {
        if (mIsCoveredByTVModeDialog || mIsWink)
            delayEventTimer();
        updateEventTimers(mDeltaTime);

        if (
            IsEnableAllEvent
            && mCurrentEventType == EventType.cNum
            && mSubEventType == EventType.cNum
            && mEventWaitTimer <= 0f
            && mEventDelayTimer <= 0f
            && !mIsTouchFace
        )
            startEvent(EventType.cNum, ItemKind.cNum, false);

        updateReservedEvent(mDeltaTime);
    }

    private void updateEventTimers(float deltaTime)
    {
        // Counting down only while above 0, so a timer may end slightly below 0.
        if (mEventLimitTimer > 0f)
            mEventLimitTimer -= deltaTime;
        if (mEventDelayTimer > 0f)
            mEventDelayTimer -= deltaTime;

        // The out demo stays barred while an entrance runs and for a while after it.
        if (
            isExecuting(EventType.cPeekabooMoveIn, ItemKind.cNum)
            || isExecuting(EventType.cCharaChangeDokanIn, ItemKind.cNum)
        )
            mEventLimitTimerByPopOut = mEventLimitTimeMaxByPopOut;
        if (mEventLimitTimerByPopOut > 0f)
            mEventLimitTimerByPopOut -= deltaTime;

        if (mProhibitStartSubEventTimer > 0f)
            mProhibitStartSubEventTimer -= deltaTime;
        mElapsedTime_FromOnIn += deltaTime;
        mElapsedTime_AfterStartEvent += deltaTime;
        if (mEventWaitTimer > 0f)
            mEventWaitTimer -= deltaTime;
    }

    // A due reservation leaves its slot and starts its event, unless the face is bouncing: then it is dropped.
    private void updateReservedEvent(float deltaTime)
    {
        bool isMainReserved = mCurrentEventType == EventType.cReserveEvent;
        bool isSubReserved = mSubEventType == EventType.cReserveEvent;
        if (!isMainReserved && !isSubReserved)
            return;
        if (mReserveNextEventStartTimer > 0f)
            mReserveNextEventStartTimer -= deltaTime;
        if (mReserveNextEventStartTimer > 0f)
            return;

        if (isMainReserved)
            setMainSlot(EventType.cNum, ItemKind.cNum);
        if (isSubReserved)
            setSubSlot(EventType.cNum, ItemKind.cNum);
        if (mFaceState is not (FaceSvgDefine.FaceState.cBouncing or FaceSvgDefine.FaceState.cBouncingMax))
        {
            startEvent(mReserveEventType, mReserveItemKind, false);
            releaseFaceTouch(true);
        }
        mReserveEventType = EventType.cNum;
        mReserveItemKind = ItemKind.cNum;
    }
}
