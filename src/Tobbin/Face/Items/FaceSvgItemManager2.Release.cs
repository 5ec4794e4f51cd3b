namespace Tobbin.Face.Items;

// Releasing items from the page's side. A released slot is hidden and reset by the next step; the page hears of
// it by cancel-effect events, which say where the disappearing effect goes and carry no got or cancel flag.
public sealed partial class FaceSvgItemManager2
{
    /// <summary>Releases every item at once and drops the waiting events. Items finishing a delayed exit go on
    /// until they may be reset.</summary>
    public void SetAllItemDisable()
    {
        mCurrentMainItem = ItemKind.cNum;
        mActiveItemList.Clear();
        for (int kind = 0; kind < cKindCount; kind++)
        {
            var pool = mItemObjectArray[kind];
            for (int i = 0; i < pool.Length; i++)
                if (pool[i].mIsActive)
                    release(pool[i]);
        }
        mWaitItemEventQue.Clear();
    }

    /// <summary>Releases the items of one kind, each with its disappearing effects.</summary>
    public void SetTargetItemDisable(ItemKind itemKind, bool emitSmokeFromHand)
    {
        removeTargetItemFromActiveList(itemKind, emitSmokeFromHand);
        var pool = mItemObjectArray[(int)itemKind];
        for (int i = 0; i < pool.Length; i++)
            if (pool[i].mIsActive)
                release(pool[i]);
    }

    /// <summary>As <see cref="SetTargetItemDisable"/>, and also releases every main item, without effects.
    /// <c>cNum</c> releases only the main items.</summary>
    public void SetAllMainItemDisable(ItemKind itemKind, bool emitSmokeFromHand)
    {
        removeTargetItemFromActiveList(itemKind, emitSmokeFromHand);
        for (int kind = 0; kind < cKindCount; kind++)
        {
            var pool = mItemObjectArray[kind];
            for (int i = 0; i < pool.Length; i++)
                if (pool[i].mIsActive && (kind == (int)itemKind || !pool[i].mFaceSvgItem.mIsSub))
                    release(pool[i]);
        }
        tmpRremoveList.Clear();
        for (int i = 0; i < mActiveItemList.Count; i++)
            if (!slotOf(mActiveItemList[i]).mFaceSvgItem.mIsSub)
                tmpRremoveList.Add(mActiveItemList[i]);
        removeAll(mActiveItemList, tmpRremoveList);
        mCurrentMainItem = ItemKind.cNum;
    }

    private void removeTargetItemFromActiveList(ItemKind itemKind, bool emitSmokeFromHand)
    {
        tmpRremoveList.Clear();
        for (int i = 0; i < mActiveItemList.Count; i++)
        {
            var entry = mActiveItemList[i];
            if (entry.mItemKind != itemKind)
                continue;
            queueCancelEffects(entry, slotOf(entry).mFaceSvgItem, withoutHandInfo: !emitSmokeFromHand);
            tmpRremoveList.Add(entry);
        }
        removeAll(mActiveItemList, tmpRremoveList);
        if (mCurrentMainItem == itemKind)
            mCurrentMainItem = ItemKind.cNum;
    }

    private void queueCancelEffects(ActiveItemInfo entry, FaceSvgItemBase item, bool withoutHandInfo)
    {
        var points = item.mIsOverrideCancelEffectPos ? item.GetCustomCancelEffectInfoList(withoutHandInfo) : null;
        if (!item.mIsOverrideCancelEffectPos)
        {
            queueEvent(entry, isOnlyEffect: true, lastPos: item.GetPos());
            return;
        }
        if (points == null)
            return;
        for (int i = 0; i < points.Count; i++)
            queueEvent(entry, isOnlyEffect: true, lastPos: points[i].Position, effectScale: points[i].Scale);
    }
}
