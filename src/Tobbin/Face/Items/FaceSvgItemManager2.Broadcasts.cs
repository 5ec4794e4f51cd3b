using System.Numerics;
using Tobbin.Engine;

namespace Tobbin.Face.Items;

// What the page tells the items: input flags to the items in use, the face's size and offset to every pooled item,
// and screen and colour settings that the next step passes on.
public sealed partial class FaceSvgItemManager2
{
    public void SetIsTouchAllItem(bool isTouch)
    {
        for (int i = 0; i < mActiveItemList.Count; i++)
            SetIsTouchItem(mActiveItemList[i].mItemKind, mActiveItemList[i].mItemIndex, isTouch);
    }

    /// <summary>Holds or lets go of an item; a released item goes on from where it is shown.</summary>
    public void SetIsTouchItem(ItemKind itemKind, int index, bool isTouch)
    {
        var item = getItemInfo(itemKind, index);
        item.SetIsTouch(isTouch);
        if (!isTouch)
            item.ReflectPosToVirtualPos();
    }

    public void SetIsFlickDown(bool value)
    {
        for (int i = 0; i < mActiveItemList.Count; i++)
            slotOf(mActiveItemList[i]).mFaceSvgItem.mIsFlickDown = value;
    }

    public void SetIsPullFace(bool value)
    {
        for (int i = 0; i < mActiveItemList.Count; i++)
            slotOf(mActiveItemList[i]).mFaceSvgItem.mIsPullFace = value;
    }

    public void SetIsTouchFace(bool value)
    {
        for (int i = 0; i < mActiveItemList.Count; i++)
            slotOf(mActiveItemList[i]).mFaceSvgItem.mIsTouchFace = value;
    }

    public void SetIsTouchAny(bool value)
    {
        for (int i = 0; i < mActiveItemList.Count; i++)
            slotOf(mActiveItemList[i]).mFaceSvgItem.mIsTouchAny = value;
    }

    public void SetIsFlickAny(bool value)
    {
        for (int i = 0; i < mActiveItemList.Count; i++)
            slotOf(mActiveItemList[i]).mFaceSvgItem.mIsFlickAny = value;
    }

    public void SetIsButtonDownAny(bool value)
    {
        for (int i = 0; i < mActiveItemList.Count; i++)
            slotOf(mActiveItemList[i]).mFaceSvgItem.mIsButtonDownAny = value;
    }

    public void SetIsButtonHoldAny(bool value)
    {
        for (int i = 0; i < mActiveItemList.Count; i++)
            slotOf(mActiveItemList[i]).mFaceSvgItem.mIsButtonHoldAny = value;
    }

    public void SetIsButtonDownAny(ItemKind itemKind, int index, bool value) =>
        getItemInfo(itemKind, index).mIsButtonDownAny = value;

    public void SetIsButtonHoldAny(ItemKind itemKind, int index, bool value) =>
        getItemInfo(itemKind, index).mIsButtonHoldAny = value;

    public void CatchByTongue(ItemKind itemKind, int index) => getItemInfo(itemKind, index).mIsCaughtByTongue = true;

    public bool IsCaughtByTongue(ItemKind itemKind, int index) => getItemInfo(itemKind, index).mIsCaughtByTongue;

    /// <summary>The face's current scale, to every pooled item at once.</summary>
    public void SetFaceScale(float scale)
    {
        mFaceScale = scale;
        for (int kind = 0; kind < cKindCount; kind++)
            foreach (var slot in mItemObjectArray[kind])
                slot.mFaceSvgItem.SetFaceScale(scale);
    }

    public void SetFacePosOffset(Vector2 offset)
    {
        for (int kind = 0; kind < cKindCount; kind++)
            foreach (var slot in mItemObjectArray[kind])
                slot.mFaceSvgItem.SetFacePosOffset(offset);
    }

    /// <summary>The screen-rotation scale; the items get it at the next step only.</summary>
    public void SetScaleByScreenAutoRotate(float scale, bool isLandscape)
    {
        mScaleByScreenAutoRotate = scale;
        mIsScreenLandscape = isLandscape;
        mIsDirtyScaleByScreenAutoRotate = true;
    }

    public void SetStarColorParam(bool isStarMode, Color color)
    {
        mIsStarMode = isStarMode;
        mStarModeColor = color;
    }

    /// <summary>Hands the ink colour to the worn items and the hands, shown or not: slot 0 of each, and both earrings.</summary>
    public void SetInkColor(Color color)
    {
        for (int i = 0; i < sInkTinted.Length; i++)
            getItemInfo(sInkTinted[i], 0).SetInkColor(color);
        getItemInfo(ItemKind.cEarring, 1).SetInkColor(color);
        for (int i = 0; i < sInkTintedAfterEarrings.Length; i++)
            getItemInfo(sInkTintedAfterEarrings[i], 0).SetInkColor(color);
    }

    // The kinds that take the ink colour, in the order they are told; the second earring comes between the lists.
    private static readonly ItemKind[] sInkTinted =
    [
        ItemKind.cCap,
        ItemKind.cCapHand,
        ItemKind.cEarringDemo,
        ItemKind.cWavingHand,
        ItemKind.cThumbUp,
        ItemKind.cPeekaboo,
        ItemKind.cEarring,
    ];

    private static readonly ItemKind[] sInkTintedAfterEarrings =
    [
        ItemKind.cBlowingKiss,
        ItemKind.cEyeglasses,
        ItemKind.cCrownDemo,
        ItemKind.cEyeglassesRemove,
        ItemKind.cSneezeHand,
        ItemKind.cSneezeCorabel,
    ];

    public void SetCommonTextColor(Color color) => mCommonTextColor = color;

    public void SetScreenSize(Vector2 size) => mScreenSize = size;

    /// <summary>Every pooled item's debug drawing.</summary>
    public void DebugDraw()
    {
        for (int kind = 0; kind < cKindCount; kind++)
            foreach (var slot in mItemObjectArray[kind])
                slot.mFaceSvgItem.DebugDraw(mDebugSetting);
    }

    /// <summary>How many slots of the kind are in use (an item finishing its exit counts).</summary>
    public int GetActiveItemNum(ItemKind itemKind)
    {
        int count = 0;
        foreach (var slot in mItemObjectArray[(int)itemKind])
            if (slot.mIsActive)
                count++;
        return count;
    }

    /// <summary>Whether an item of the kind is being stepped (one finishing its exit is not).</summary>
    public bool IsExistActiveItem(ItemKind itemKind)
    {
        for (int i = 0; i < mActiveItemList.Count; i++)
            if (mActiveItemList[i].mItemKind == itemKind)
                return true;
        return false;
    }

    public bool IsExistActiveItem(ItemKind itemKind, int index) => isListed(mActiveItemList, itemKind, index);

    /// <summary>The pool slot of the newest item of the kind in use; 0 when there is none.</summary>
    public int FindNewestActiveItemIndex(ItemKind itemKind)
    {
        for (int i = mActiveItemList.Count - 1; i >= 0; i--)
            if (mActiveItemList[i].mItemKind == itemKind)
                return mActiveItemList[i].mItemIndex;
        return 0;
    }
}
