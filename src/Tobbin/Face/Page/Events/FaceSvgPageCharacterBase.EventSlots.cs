using Tobbin.Face.Model;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Face.CharacterPage;

// The two event slots: which slot an event takes, whether it runs, and its finish.
public partial class FaceSvgPageCharacterBase
{
    // The main slot and the sub slot; an item kind matters only with cItem.
    internal EventType mCurrentEventType = EventType.cNum;
    internal ItemKind mCurrentItemKind = ItemKind.cNum;
    internal EventType mSubEventType = EventType.cNum;
    internal ItemKind mSubItemKind = ItemKind.cNum;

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

    /// <summary>Whether the item event of this kind runs in either slot.</summary>
    protected bool isExecutingItemEvent(ItemKind kind) => isExecuting(EventType.cItem, kind);

    /// <summary>Whether any of the peekaboo events runs.</summary>
    protected bool isPeekabooRunning() => isExecutingPeekaBoo();

    internal bool isDelayEvent() => mEventDelayTimer > 0f;

    internal bool isEventLimited() => mEventLimitTimer > 0f;

    private bool isExecutingMainEvent() => mCurrentEventType != EventType.cNum;

    private bool isExecutingSubEvent() => mSubEventType != EventType.cNum;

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

    private void setMainSlot(EventType type, ItemKind item)
    {
        mCurrentEventType = type;
        mCurrentItemKind = item;
    }

    private void setSubSlot(EventType type, ItemKind item)
    {
        mSubEventType = type;
        mSubItemKind = item;
    }

    private static bool isHairbrushEvent(EventType type) =>
        type is EventType.cVirtualTouchDemoStyling or EventType.cHairBrush || isHairbrushDemo(type);
}
