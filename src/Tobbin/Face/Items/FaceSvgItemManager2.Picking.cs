using System.Numerics;
using Tobbin.Face.Model;

namespace Tobbin.Face.Items;

// Which item a finger touches, and where the face should look.
public sealed partial class FaceSvgItemManager2
{
    private const int cNoDrawingOrder = -1;
    private const int cNoPoolIndex = 100; // above every pool index

    /// <summary>
    /// The item a new touch lands on: the screen-level items (camera, pipe, photo, clock) beat everything, the newest
    /// of them first; among the others the one drawn on top wins, and bubbles, which share one drawing order, go by
    /// the lower pool slot. Null when the touch meets none.
    /// </summary>
    public TouchItemInfo? GetTouchItemInfo(Vector2 touchPos)
    {
        for (int i = mActiveItemList.Count - 1; i >= 0; i--)
        {
            var entry = mActiveItemList[i];
            if (isScreenLevel(entry.mItemKind) && IsTouchItem(entry.mItemKind, entry.mItemIndex, touchPos))
                return new TouchItemInfo(entry.mItemKind, entry.mItemIndex);
        }
        ActiveItemInfo? best = null;
        int bestOrder = cNoDrawingOrder;
        int bestIndex = cNoPoolIndex;
        for (int i = 0; i < mActiveItemList.Count; i++)
        {
            var entry = mActiveItemList[i];
            if (isScreenLevel(entry.mItemKind))
                continue;
            var slot = slotOf(entry);
            bool above =
                slot.mSiblingIndex > bestOrder || (slot.mSiblingIndex == bestOrder && slot.mSubIndex < bestIndex);
            if (!above || !IsTouchItem(entry.mItemKind, entry.mItemIndex, touchPos))
                continue;
            best = entry;
            bestOrder = slot.mSiblingIndex;
            bestIndex = slot.mSubIndex;
        }
        return best == null ? null : new TouchItemInfo(best.mItemKind, best.mItemIndex);
    }

    private static bool isScreenLevel(ItemKind kind) =>
        kind is ItemKind.cCamera or ItemKind.cDokanEnterLD or ItemKind.cPhoto or ItemKind.cClock;

    /// <summary>Whether a new finger may take the item at that point: it accepts touches, no finger holds it yet,
    /// and the point is in its hit area. Always false for <c>cNum</c>.</summary>
    public bool IsTouchItem(ItemKind itemKind, int index, Vector2 checkWorldPos)
    {
        if (itemKind == ItemKind.cNum)
            return false;
        var item = getItemInfo(itemKind, index);
        return item.CanTouch() && !item.mIsTouch && item.HitTest(checkWorldPos);
    }

    public bool IsTouchAnyItem(Vector2 checkWorldPos)
    {
        for (int i = 0; i < mActiveItemList.Count; i++)
            if (IsTouchItem(mActiveItemList[i].mItemKind, mActiveItemList[i].mItemIndex, checkWorldPos))
                return true;
        return false;
    }

    /// <summary>The hit test alone: held and untouchable items count.</summary>
    public bool IsInItem(ItemKind itemKind, int index, Vector2 checkWorldPos) =>
        itemKind != ItemKind.cNum && getItemInfo(itemKind, index).HitTest(checkWorldPos);

    /// <summary>The falling coin or shell under a moving finger: the main one if it is a falling item, else the
    /// newest.</summary>
    public TouchItemInfo? GetSwipeSneezeFallingItemInfo(Vector2 touchPos)
    {
        if (mCurrentMainItem == ItemKind.cSneezeFalling && IsTouchItem(ItemKind.cSneezeFalling, 0, touchPos))
            return new TouchItemInfo(ItemKind.cSneezeFalling, 0);
        for (int i = mActiveItemList.Count - 1; i >= 0; i--)
        {
            var entry = mActiveItemList[i];
            if (entry.mItemKind == ItemKind.cSneezeFalling && IsTouchItem(entry.mItemKind, entry.mItemIndex, touchPos))
                return new TouchItemInfo(entry.mItemKind, entry.mItemIndex);
        }
        return null;
    }

    public bool CanTouchItem(ItemKind itemKind, int index) => getItemInfo(itemKind, index).CanTouch();

    public bool CanCatchItem(ItemKind itemKind, int index) => getItemInfo(itemKind, index).CanCatch();

    /// <summary>Whether the kind is worn on the face; false for <c>cNum</c>.</summary>
    public bool IsAttachmentItem(ItemKind itemKind) =>
        itemKind != ItemKind.cNum && getItemInfo(itemKind, 0).mIsAttachment;

    public bool IsOverlapCollider(ItemKind itemKind, int index, PolygonHitTest polygonHitTest) =>
        getItemInfo(itemKind, index).IsOverlapCollider(polygonHitTest);

    /// <summary>Where the face should look: the main item, else the first item that wants to be looked at, else
    /// the first item in use, else the centre. With <paramref name="ignoreAttachment"/> worn items count only when
    /// they force it.</summary>
    public Vector2 GetItemFocusPosition(bool ignoreAttachment)
    {
        if (mCurrentMainItem != ItemKind.cNum)
            return getItemInfo(mCurrentMainItem, 0).GetFocusPos();
        for (int i = 0; i < mActiveItemList.Count; i++)
        {
            var item = slotOf(mActiveItemList[i]).mFaceSvgItem;
            if (!isSkippedForFocus(item, ignoreAttachment) && item.IsFocus())
                return item.GetFocusPos();
        }
        for (int i = 0; i < mActiveItemList.Count; i++)
        {
            var item = slotOf(mActiveItemList[i]).mFaceSvgItem;
            if (!isSkippedForFocus(item, ignoreAttachment))
                return item.GetFocusPos();
        }
        return Vector2.Zero;
    }

    public Vector2 GetItemFocusPosition(ItemKind itemKind, int index) => getItemInfo(itemKind, index).GetFocusPos();

    public bool IsFocusItem(bool ignoreAttachment)
    {
        if (mCurrentMainItem != ItemKind.cNum)
            return getItemInfo(mCurrentMainItem, 0).IsFocus();
        for (int i = 0; i < mActiveItemList.Count; i++)
        {
            var item = slotOf(mActiveItemList[i]).mFaceSvgItem;
            if (!isSkippedForFocus(item, ignoreAttachment) && item.IsFocus())
                return true;
        }
        return false;
    }

    public bool IsFocusItem(ItemKind itemKind, int index) => getItemInfo(itemKind, index).IsFocus();

    public bool IsForceFocusItem()
    {
        if (mCurrentMainItem != ItemKind.cNum)
            return getItemInfo(mCurrentMainItem, 0).IsForceFocus();
        for (int i = 0; i < mActiveItemList.Count; i++)
            if (slotOf(mActiveItemList[i]).mFaceSvgItem.IsForceFocus())
                return true;
        return false;
    }

    public bool IsForceFocusItem(ItemKind itemKind, int index) => getItemInfo(itemKind, index).IsForceFocus();

    private static bool isSkippedForFocus(FaceSvgItemBase item, bool ignoreAttachment) =>
        ignoreAttachment && item.mIsAttachment && !item.IsForceFocus();
}
