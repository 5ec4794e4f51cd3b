using Tobbin.Face.Model;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using LotteryTable = Tobbin.Face.Model.FaceSvgCharacterParam.EventLotteryTableOverride;

namespace Tobbin.Face.CharacterPage;

// What the scheduler draws: the next automatic event, the event menu's pick, and what hides in a pulled-off cap.
// A few situations call for a particular event first; otherwise a ticket comes out of a weighted shuffle bag, and a
// ticket that does not fit the moment is put aside and the next one drawn.
public partial class FaceSvgPageCharacterBase
{
    // A ticket below the item count is the item event of that kind; above it, the event type (index - 33).
    private const int cLotteryItemTicketNum = (int)ItemKind.cNum;
    private const int cLotteryTicketNum = cLotteryItemTicketNum + (int)EventType.cNum - 1;

    // The bags of the automatic lottery (normal, right after play, big face) and of the menu lottery (normal, big
    // face). A bag whose weights are all 0 is absent.
    internal MultipleBoxRandom? mAllEventBoxRandom;
    internal MultipleBoxRandom? mAllEventBoxRandom_Limited;
    internal MultipleBoxRandom? mAllEventBoxRandom_Big;
    internal MultipleBoxRandom? mBtnEventTobbinBoxRandom;
    internal MultipleBoxRandom? mBtnEventTobbinBoxRandom_Big;

    // The cap's bag: star, squid or nothing, by the weights of the cap lottery.
    private MultipleBoxRandom? mItemInCapRandom;

    // A face left big or small this long leaves and peeks back in at its normal size (seconds).
    private float mBigScaleOutDemoStartTime = 60f;
    private float mSmallScaleOutDemoStartTime = 30f;

    // Untouched this long, a face that may sleep yawns, then falls asleep, once each until the next touch (seconds).
    private float mTimeNoInputForSleeping = 120f;
    private float mTimeNoInputForYawning = 60f;

    // Sleepiness is drawn only this long after the page came in (seconds).
    private float mTimeEnableSleep = 180f;

    // An odd moustache left alone this long is always combed back (seconds).
    internal float mStylingTimer;
    private float mStylingTimeMax = 20f;

    // One chance in this many that an odd moustache is combed back when it was not just combed.
    private const int cStylingChance = 3;

    /// <summary>The automatic bag for the moment: the big face's, else the limited one right after play.</summary>
    private MultipleBoxRandom? AllEventBoxRandom =>
        isBigScale ? mAllEventBoxRandom_Big
        : mEventLimitTimer > 0f ? mAllEventBoxRandom_Limited
        : mAllEventBoxRandom;

    /// <summary>The menu lottery's bag for the moment.</summary>
    private MultipleBoxRandom? BtnEventTobbinBoxRandom =>
        isBigScale ? mBtnEventTobbinBoxRandom_Big : mBtnEventTobbinBoxRandom;

    /// <summary>
    /// The next automatic event; (<c>cNum</c>, <c>cNum</c>) when the bag holds nothing that may start. The rules for
    /// particular situations come first; a ticket put aside starts the whole chain again.
    /// </summary>
    internal (EventType Type, ItemKind Item) lotteryNextEvent()
    {
        var bag = AllEventBoxRandom;
        if (bag == null || !isExistActiveEvent(bag))
            return (EventType.cNum, ItemKind.cNum);
        while (true)
        {
            if (isOutDemoDue())
                return (EventType.cOutDemo, ItemKind.cNum);
            if (isSleepyDue(mTimeNoInputForSleeping, mIsDrawedSleepingNoInput))
            {
                mIsSleepNext = true;
                mIsSleepDirectNext = false;
                mIsDrawedSleepingNoInput = true;
                return (EventType.cSleepy, ItemKind.cNum);
            }
            if (isSleepyDue(mTimeNoInputForYawning, mIsDrawedYawningNoInput))
            {
                mIsSleepNext = false;
                mIsSleepDirectNext = false;
                mIsDrawedYawningNoInput = true;
                return (EventType.cSleepy, ItemKind.cNum);
            }
            if (mDefaultCommonScale < 1f && !mIsLastItemKinoko)
                return (EventType.cItem, ItemKind.cMushroom);
            if (isInkFaceForLottery() && mFaceSvgCharacterActionInkfinInk.IsOverShakingInkOffNoInputTime())
                return (EventType.cInkAutoRemove, ItemKind.cNum);
            if (isStylingDue())
                return (EventType.cVirtualTouchDemoStyling, ItemKind.cNum);
            if (mIsGlassesWearing && mElapsedTime_WearingEyeglasses > mEyeglassesRemoveTimeMax)
                return (EventType.cItem, ItemKind.cEyeglassesRemove);

            var type = EventType.cNum;
            var item = ItemKind.cNum;
            if (lottery(bag, ref type, ref item))
                return (type, item);
        }
    }

    private bool isOutDemoDue() =>
        (isBigScale && mElapsedTime_BigScale > mBigScaleOutDemoStartTime)
        || (isSmallScale && mElapsedTime_SmallScale > mSmallScaleOutDemoStartTime);

    private bool isSleepyDue(float noInputTime, bool isDrawn) =>
        canSleep() && mElapsedTime_NoInputForSleep > noInputTime && !isDrawn;

    // The draw of one chance in three is made only when the moustache was not just combed and the time is not up.
    private bool isStylingDue() =>
        isStylingCondition()
        && !isBigScale
        && !isSmallScale
        && (
            mStylingTimer > mStylingTimeMax
            || (!mIsLastEventHairbrush && mLocalRandom.GetS32Range(0, cStylingChance) == 0)
        );

    /// <summary>
    /// Draws from the event menu's bag until a ticket fits; false, with nothing drawn, when none in it may start.
    /// </summary>
    private bool lotteryEventMenuEvent(out EventType type, out ItemKind item)
    {
        type = EventType.cNum;
        item = ItemKind.cNum;
        var bag = BtnEventTobbinBoxRandom;
        if (bag == null || !isExistActiveEvent(bag))
            return false;
        while (type == EventType.cNum)
            lottery(bag, ref type, ref item);
        return true;
    }

    /// <summary>Whether some ticket of the bag has a weight and may start now.</summary>
    private bool isExistActiveEvent(MultipleBoxRandom? bag)
    {
        if (bag == null)
            return false;
        var type = EventType.cNum;
        var item = ItemKind.cNum;
        for (int i = 0; i <= bag.MaxNumber; i++)
            if (bag.GetNumOfLots(i) >= 1 && setNextEvent(i, ref type, ref item))
                return true;
        return false;
    }

    /// <summary>Draws one ticket; one that may not start now leaves the event as it was and gives false.</summary>
    internal bool lottery(MultipleBoxRandom bag, ref EventType type, ref ItemKind item) =>
        setNextEvent(bag.Get(), ref type, ref item);

    /// <summary>Turns a ticket into its event when it may start now.</summary>
    private bool setNextEvent(int index, ref EventType type, ref ItemKind item)
    {
        if (index < cLotteryItemTicketNum)
        {
            var kind = (ItemKind)index;
            if (!isItemEventInLottery(kind))
                return false;
            type = EventType.cItem;
            item = kind;
            return true;
        }
        var ticketType = allInEventIndex2EventType(index);
        if (!isEventInLottery(ticketType))
            return false;
        type = ticketType;
        return true;
    }

    /// <summary>The event type of a ticket that stands for one.</summary>
    private static EventType allInEventIndex2EventType(int index) => (EventType)(index - cLotteryItemTicketNum + 1);

    // Nothing that takes the main slot is drawn while the camera is out.
    private bool isMainTicketBarredByCamera(EventType type, ItemKind item) =>
        isMainEvent(type, item) && isExecuting(EventType.cItem, ItemKind.cCamera);

    /// <summary>Whether the item event of this kind may be drawn now.</summary>
    internal bool isItemEventInLottery(ItemKind item)
    {
        if (isMainTicketBarredByCamera(EventType.cItem, item))
            return false;
        switch (item)
        {
            case ItemKind.cCapHand:
            case ItemKind.cCrownDemo:
                return mIsCapWearing;
            case ItemKind.cEyeglassesRemove:
                return mIsGlassesWearing;
            case ItemKind.cEarringDemo:
                return isEarringDemoCondition();
        }
        if (isSubItem(item))
            return true;
        return mCurrentEventType == EventType.cNum && !isPeekabooEvent(mSubEventType);
    }

    /// <summary>Whether the event of this type may be drawn now.</summary>
    internal bool isEventInLottery(EventType type)
    {
        if (isMainTicketBarredByCamera(type, ItemKind.cNum))
            return false;
        switch (type)
        {
            case EventType.cSleepy:
                return mElapsedTime_FromOnIn >= mTimeEnableSleep;
            case EventType.cOutDemo:
                return mEventLimitTimerByPopOut <= 0f;
            case EventType.cInkAutoRemove:
                return isInkFaceForLottery();
            case EventType.cSneeze:
                return !isInkFaceForLottery();
            case EventType.cPeekabooWispel:
                return !mIsFirstPeekabooInChara && !isInkFaceForLottery();
            case EventType.cVirtualTouchDemoBouncing:
                return mFaceSvgCharacterScreenRotate.IsScreenLandscape;
            case EventType.cVirtualTouchDemoStyling:
                return !isBigScale && !isSmallScale;
            case EventType.cWink:
                return canWink();
            case EventType.cEyeglasses:
                return !isExistEyeglasses();
            case >= EventType.cVirtualTouchDemoRotate and <= EventType.cVirtualTouchDemoDebug:
                return isVirtualTouchCondition(type);
            default:
                return true;
        }
    }

    private bool isInkFaceForLottery() => mFaceSvgCharacterActionInkfinInk.IsInkFace();

    /// <summary>Whether the out demo is still barred after an entrance.</summary>
    internal bool isOutDemoEventLimited() => mEventLimitTimerByPopOut > 0f;

    /// <summary>
    /// Builds the five bags from the character's tables: each ticket takes the weight of its key in the base table,
    /// and the limited and big bags take the override tables' weight where they name the key.
    /// </summary>
    private void buildEventLotteryBags(FaceSvgCharacterParam param)
    {
        var normal = new int[cLotteryTicketNum];
        var limited = new int[cLotteryTicketNum];
        var big = new int[cLotteryTicketNum];
        var menu = new int[cLotteryTicketNum];
        var menuBig = new int[cLotteryTicketNum];
        for (int i = 0; i < cLotteryTicketNum; i++)
        {
            var key =
                i < cLotteryItemTicketNum
                    ? convertItemKindToEventTypeLottery((ItemKind)i)
                    : convertEventTypeToEventTypeLottery(allInEventIndex2EventType(i));
            setLotteryTable(param, key, param.mEventLotteryTable, out normal[i], out limited[i], out big[i]);
            setLotteryTable(param, key, param.mBtnEventTobbinLotteryTable, out menu[i], out _, out menuBig[i]);
        }
        mAllEventBoxRandom = newLotteryBag(normal);
        mAllEventBoxRandom_Limited = newLotteryBag(limited);
        mAllEventBoxRandom_Big = newLotteryBag(big);
        mBtnEventTobbinBoxRandom = newLotteryBag(menu);
        mBtnEventTobbinBoxRandom_Big = newLotteryBag(menuBig);
    }

    /// <summary>
    /// The weights of one key: the base table's, then the override tables' where they name it. With several records
    /// of one key the last wins; a ticket without a key weighs nothing.
    /// </summary>
    internal static void setLotteryTable(
        FaceSvgCharacterParam param,
        EventTypeLottery key,
        LotteryTable[]? baseTable,
        out int normal,
        out int limited,
        out int big
    )
    {
        normal = limited = big = 0;
        if (key == EventTypeLottery.Invalid)
            return;
        foreach (var record in baseTable ?? [])
            if (record.key == key)
                normal = limited = big = record.probity;
        foreach (var record in param.mEventLotteryTableOverride_Limited ?? [])
            if (record.key == key)
                limited = record.probity;
        foreach (var record in param.mEventLotteryTableOverride_Big ?? [])
            if (record.key == key)
                big = record.probity;
    }

    private static MultipleBoxRandom? newLotteryBag(int[] weights)
    {
        foreach (int weight in weights)
            if (weight > 0)
                return new MultipleBoxRandom(weights, true);
        return null;
    }

    /// <summary>The lottery key of an item event; only the items that come by themselves have one.</summary>
    private static EventTypeLottery convertItemKindToEventTypeLottery(ItemKind kind) =>
        kind switch
        {
            ItemKind.cMushroom => EventTypeLottery.cMushroom,
            ItemKind.cStar => EventTypeLottery.cStar,
            ItemKind.cInkfin => EventTypeLottery.cInkfin,
            ItemKind.cCapHand => EventTypeLottery.cCapHand,
            ItemKind.cWavingHand => EventTypeLottery.cWavingHand,
            ItemKind.cBlubbet => EventTypeLottery.cBlubbet,
            ItemKind.cEarringDemo => EventTypeLottery.cEarringDemo,
            ItemKind.cBlowingKiss => EventTypeLottery.cBlowingKiss,
            ItemKind.cCrownDemo => EventTypeLottery.cCrownDemo,
            ItemKind.cThumbUp => EventTypeLottery.cThumbUp,
            ItemKind.cEyeglassesRemove => EventTypeLottery.cEyeglassesRemove,
            _ => EventTypeLottery.Invalid,
        };

    /// <summary>The lottery key of an event type; the others are never drawn.</summary>
    private static EventTypeLottery convertEventTypeToEventTypeLottery(EventType type) =>
        type switch
        {
            EventType.cWhistle => EventTypeLottery.cWhistle,
            EventType.cOutDemo => EventTypeLottery.cOutDemo,
            EventType.cHatenaBlock => EventTypeLottery.cHatenaBlock,
            EventType.cHumming => EventTypeLottery.cHumming,
            EventType.cSneeze => EventTypeLottery.cSneeze,
            EventType.cDokanOut => EventTypeLottery.cDokanOut,
            EventType.cVirtualTouchDemoBouncing => EventTypeLottery.cVirtualTouchDemoBouncing,
            EventType.cVirtualTouchDemoStyling => EventTypeLottery.cVirtualTouchDemoStyling,
            EventType.cPeekaboo => EventTypeLottery.cPeekaboo,
            EventType.cPeekabooWispel => EventTypeLottery.cPeekabooWispel,
            EventType.cWink => EventTypeLottery.cWink,
            EventType.cVirtualTouchDemoRotate => EventTypeLottery.cVirtualTouchDemoRotate,
            EventType.cVirtualTouchDemoEar00 => EventTypeLottery.cVirtualTouchDemoEar00,
            EventType.cVirtualTouchDemoEar01 => EventTypeLottery.cVirtualTouchDemoEar01,
            EventType.cVirtualTouchDemoNose00 => EventTypeLottery.cVirtualTouchDemoNose00,
            EventType.cVirtualTouchDemoMouth00 => EventTypeLottery.cVirtualTouchDemoMouth00,
            EventType.cVirtualTouchDemoBeard00 => EventTypeLottery.cVirtualTouchDemoBeard00,
            EventType.cVirtualTouchDemoBeard01 => EventTypeLottery.cVirtualTouchDemoBeard01,
            EventType.cVirtualTouchDemoEyebrow00 => EventTypeLottery.cVirtualTouchDemoEyebrow00,
            EventType.cVirtualTouchDemoEyebrow01 => EventTypeLottery.cVirtualTouchDemoEyebrow01,
            EventType.cVirtualTouchDemoEyebrow02 => EventTypeLottery.cVirtualTouchDemoEyebrow02,
            EventType.cVirtualTouchDemoHair00 => EventTypeLottery.cVirtualTouchDemoHair00,
            EventType.cVirtualTouchDemoHair01 => EventTypeLottery.cVirtualTouchDemoHair01,
            EventType.cVirtualTouchDemoHair02 => EventTypeLottery.cVirtualTouchDemoHair02,
            EventType.cVirtualTouchDemoHair03 => EventTypeLottery.cVirtualTouchDemoHair03,
            EventType.cVirtualTouchDemoHair04 => EventTypeLottery.cVirtualTouchDemoHair04,
            EventType.cVirtualTouchDemoHair05 => EventTypeLottery.cVirtualTouchDemoHair05,
            EventType.cVirtualTouchDemoTongue00 => EventTypeLottery.cVirtualTouchDemoTongue00,
            EventType.cVirtualTouchDemoTongue01 => EventTypeLottery.cVirtualTouchDemoTongue01,
            EventType.cVirtualTouchDemoTongue02 => EventTypeLottery.cVirtualTouchDemoTongue02,
            EventType.cEyeglasses => EventTypeLottery.cEyeglasses,
            _ => EventTypeLottery.Invalid,
        };

    /// <summary>Builds the cap's bag.</summary>
    internal void initializeItemInCapBoxRandom() => mItemInCapRandom = new MultipleBoxRandom(mItemInCapRatioInfo, true);

    /// <summary>What hides in a cap that comes off: the star, the squid or nothing (<c>cNum</c>).</summary>
    internal ItemKind lotteryItemInCap()
    {
        if (mItemInCapRandom == null)
            return ItemKind.cNum;
        return mItemInCapRandom.Get() switch
        {
            0 => ItemKind.cStar,
            1 => ItemKind.cInkfin,
            _ => ItemKind.cNum,
        };
    }
}
