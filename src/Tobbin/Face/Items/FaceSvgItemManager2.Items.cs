using System.Collections.Generic;
using System.Numerics;

namespace Tobbin.Face.Items;

// Commands to items in bulk and to single items. Kind and pool index are the caller's to keep in range.
public sealed partial class FaceSvgItemManager2
{
    /// <summary>Switches every pooled item, in use or not, to a character's design.</summary>
    public void ChangeCharacter(FaceSvgItemBase.ECharacterType type)
    {
        for (int kind = 0; kind < cKindCount; kind++)
            foreach (var slot in mItemObjectArray[kind])
                slot.mFaceSvgItem.SetCharacterSetting(type);
    }

    public void SetAllItemAppearLeft(bool enable)
    {
        for (int kind = 0; kind < cKindCount; kind++)
            foreach (var slot in mItemObjectArray[kind])
                slot.mFaceSvgItem.mIsAppearLeft = enable;
    }

    public void SetAllItemAppearRight(bool enable)
    {
        for (int kind = 0; kind < cKindCount; kind++)
            foreach (var slot in mItemObjectArray[kind])
                slot.mFaceSvgItem.mIsAppearRight = enable;
    }

    /// <summary>Tells an item it is about to be taken at <paramref name="targetPos"/>.</summary>
    public void setPrepareGot(Vector2 targetPos, ItemKind itemKind, int index) =>
        getItemInfo(itemKind, index).setPrepareGot(targetPos);

    /// <summary>The same for the main item; only while one is in use.</summary>
    public void setPrepareGot(Vector2 targetPos) => setPrepareGot(targetPos, mCurrentMainItem, 0);

    public void SetItemPosition(ItemKind itemKind, int index, Vector2 pos) => getItemInfo(itemKind, index).SetPos(pos);

    public void SetItemPositionDelta(ItemKind itemKind, int index, Vector2 posDelta, Vector2 speedVector) =>
        getItemInfo(itemKind, index).SetPosDelta(posDelta, speedVector);

    public void SetItemScale(ItemKind itemKind, int index, Vector2 scale) =>
        getItemInfo(itemKind, index).SetScale(scale);

    /// <summary>Degrees about the screen normal.</summary>
    public void SetItemAngleZ(ItemKind itemKind, int index, float angle) =>
        getItemInfo(itemKind, index).SetAngleZ(angle);

    public Vector2 GetItemPosition(ItemKind itemKind, int index) => getItemInfo(itemKind, index).GetPos();

    /// <summary>The main item's position.</summary>
    public Vector2 GetItemPosition() => GetItemPosition(mCurrentMainItem, 0);

    /// <summary>Where the item was when its latest step began.</summary>
    public Vector2 GetItemLastFramePosition(ItemKind itemKind, int index) =>
        getItemInfo(itemKind, index).GetLastFramePos();

    /// <summary>A new list of the positions of the items in use of that kind, in creation order.</summary>
    public List<Vector2> GetItemAllPosition(ItemKind itemKind)
    {
        var positions = new List<Vector2>();
        for (int i = 0; i < mActiveItemList.Count; i++)
            if (mActiveItemList[i].mItemKind == itemKind)
                positions.Add(getItemInfo(itemKind, mActiveItemList[i].mItemIndex).GetPos());
        return positions;
    }

    /// <summary>Whether the slot is in use (an item finishing its exit counts).</summary>
    public bool IsActive(ItemKind itemKind, int index) => slotOf(itemKind, index).mIsActive;

    /// <summary>Whether any item is being stepped.</summary>
    public bool IsExistActiveItem() => mActiveItemList.Count > 0;

    public IReadOnlyList<ActiveItemInfo> GetActiveItemList() => mActiveItemList;

    /// <summary>Got items finishing their exit: no longer stepped as active, not yet back in their pool.</summary>
    internal IReadOnlyList<ActiveItemInfo> GetLeavingItemList() => mDelayClearItemList;

    /// <summary>The item of a slot, for the per-kind operations.</summary>
    internal FaceSvgItemBase GetItem(ItemKind itemKind, int index) => getItemInfo(itemKind, index);
}
