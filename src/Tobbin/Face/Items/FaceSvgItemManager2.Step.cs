/*
 * Advances the items by one frame in a fixed order: released slots are reset, got items with a
 * delayed clear go on, queued start actions run, the items in use are stepped, and last the
 * placements go to the scene. An entry sits in mActiveItemList until its item is got or cancelled;
 * it then leaves, or moves to mDelayClearItemList if its clear is delayed. The outcome goes into
 * mWaitItemEventQue. Both list walks collect their finished entries in the shared tmpRremoveList,
 * so they must not be nested.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Face.Model;

namespace Tobbin.Face.Items;

// The per-frame step. An item released here is hidden and reset by the next step; its event is ready for the page
// as soon as this step ends.
public sealed partial class FaceSvgItemManager2
{
    /// <summary>The item step; the character page runs it once a frame, after the effects and before the face
    /// animator.</summary>
    public void OnPostCalc() => OnPostCalc(FaceUtil.GetDeltaTime());

    /// <summary>The item step with a given frame time, clamped as the running frame's would be.</summary>
    internal void OnPostCalc(float deltaTime)
    {
        mDeltaTime = FaceUtil.ClampDeltaTime(deltaTime);
        applyBubbleSortOverride();
        // Must come before runPostClearActions: a reset that ran later would wipe the start
        // position just given to a reused slot.
        resetReleasedSlotsAndPassSettings();
        // Dropped only after the loop over the slots, so that each slot, idle ones included, has
        // received the new scale.
        mIsDirtyScaleByScreenAutoRotate = false;
        stepDelayedClears();
        runPostClearActions();
        stepActiveItems();
        applyAllTransforms();
        // Floored at zero: with 0.01 s left, a frame of 0.016 s gives 0, not -0.006.
        mSneezeFallingCommonSEIntervalTimer = MathF.Max(0f, mSneezeFallingCommonSEIntervalTimer - mDeltaTime);
    }

    private void applyBubbleSortOverride()
    {
        if (!mIsDirtyOrverrideSortBubble)
            return;
        if (cBubbleParentCanvas != null)
            cBubbleParentCanvas.OverrideSorting = mIsEnableOrverrideSortBubble;
        // The request counts as handled even with no canvas to apply it to.
        mIsDirtyOrverrideSortBubble = false;
    }

    private void resetReleasedSlotsAndPassSettings()
    {
        for (int kind = 0; kind < cKindCount; kind++)
        {
            var pool = mItemObjectArray[kind];
            for (int i = 0; i < pool.Length; i++)
            {
                var slot = pool[i];
                var item = slot.mFaceSvgItem;
                if (slot.mIsNeedClear)
                {
                    // A slot still playing its delayed exit is not reset here, which would cut the
                    // exit short; stepDelayedClears resets it. The mark is dropped either way.
                    if (!isListed(mDelayClearItemList, (ItemKind)kind, i))
                        item.Clear();
                    slot.mIsNeedClear = false;
                }
                slot.mSceneObject.SetActive(slot.mIsActive);
                item.UpdateScreenSizeInfo(mScreenSize);
                if (mIsDirtyScaleByScreenAutoRotate)
                    item.SetScaleByScreenAutoRotate(mScaleByScreenAutoRotate, mIsScreenLandscape);
                item.SetStarColorParam(mIsStarMode, mStarModeColor);
                item.SetCommonTextColor(mCommonTextColor);
            }
        }
    }

    // A got item with a delayed clear goes on with its exit until it says it may be reset.
    private void stepDelayedClears()
    {
        tmpRremoveList.Clear();
        for (int i = 0; i < mDelayClearItemList.Count; i++)
        {
            var entry = mDelayClearItemList[i];
            var slot = slotOf(entry);
            // The item raises this itself; an apple does so once it has been in State.Got for more
            // than 2 seconds.
            if (slot.mFaceSvgItem.mIsDelayItemClearOK)
            {
                // SetActive has already run this step, so the node is switched off in the next
                // one; the cleared placement is still written this frame.
                slot.mIsActive = false;
                slot.mFaceSvgItem.Clear();
                tmpRremoveList.Add(entry);
            }
            else
                slot.mFaceSvgItem.OnMainCalcFromItemManager(mDeltaTime);
        }
        removeAll(mDelayClearItemList, tmpRremoveList);
    }

    // Actions queued while these run wait for the next step.
    private void runPostClearActions()
    {
        mRunningPostClear.Clear();
        mRunningPostClear.AddRange(mCallAtPostClear);
        mCallAtPostClear.Clear();
        for (int i = 0; i < mRunningPostClear.Count; i++)
        {
            var action = mRunningPostClear[i];
            // The first match wins: a custom action, then a bubble, then notes; an action with
            // none of these only places its item.
            if (action.Custom != null)
                action.Custom();
            else if (action.Bubble is { } bubble)
                startBubble(action.Index, action.Position, bubble);
            else if (action.Notes is { } notes)
                startNotes(action.Index, action.Position, notes);
            else
                SetItemPosition(action.Kind, action.Index, action.Position);
        }
        mRunningPostClear.Clear();
    }

    // The got test comes first: an item that raises both is only got.
    private void stepActiveItems()
    {
        tmpRremoveList.Clear();
        for (int i = 0; i < mActiveItemList.Count; i++)
        {
            var entry = mActiveItemList[i];
            var slot = slotOf(entry);
            var item = slot.mFaceSvgItem;
            item.OnMainCalcFromItemManager(mDeltaTime);
            if (item.mIsGotCompleted)
            {
                queueEvent(entry, isGot: true);
                // The slot stays active and unreleased for its exit. The delayed list was walked
                // earlier in this step, so the item is not stepped twice in one frame.
                if (item.mIsDelayItemClear)
                    mDelayClearItemList.Add(entry);
                else
                    release(slot);
            }
            else if (item.mIsCancel)
            {
                // The position is read now because the coming reset may move the item: an apple's
                // sends it to (10000, 10000).
                queueEvent(entry, isCanceled: true, lastPos: item.GetPos());
                release(slot);
            }
            else
                continue;
            tmpRremoveList.Add(entry);
            // Compared by kind alone, whatever the slot index; cNum means no main item.
            if (mCurrentMainItem == entry.mItemKind)
                mCurrentMainItem = ItemKind.cNum;
        }
        removeAll(mActiveItemList, tmpRremoveList);
    }

    private void applyAllTransforms()
    {
        // Idle slots are written too, after all stepping, so that moves made by start actions and
        // by items show in the same frame.
        for (int kind = 0; kind < cKindCount; kind++)
        {
            var pool = mItemObjectArray[kind];
            for (int i = 0; i < pool.Length; i++)
                pool[i].mFaceSvgItem.ApplyTransform();
        }
    }

    private static void release(ObjectData slot)
    {
        slot.mIsActive = false;
        // Only marks the slot; the item keeps its state until the next step's reset.
        slot.mIsNeedClear = true;
    }

    /// <summary>
    /// A got event is queued without a position, so its mLastPos stays (0, 0).
    /// </summary>
    private void queueEvent(
        ActiveItemInfo entry,
        bool isGot = false,
        bool isCanceled = false,
        bool isOnlyEffect = false,
        Vector2 lastPos = default,
        float effectScale = 1f
    ) =>
        mWaitItemEventQue.Add(
            new ItemEvent
            {
                mItemKind = entry.mItemKind,
                mItemIndex = entry.mItemIndex,
                mIsGot = isGot,
                mIsCanceled = isCanceled,
                mIsCanceled_OnlyEffect = isOnlyEffect,
                mLastPos = lastPos,
                mEffectScale = effectScale,
            }
        );

    private static bool isListed(List<ActiveItemInfo> list, ItemKind kind, int index)
    {
        // Compares kind and index, since the caller walks the pools and has no list entry at hand.
        for (int i = 0; i < list.Count; i++)
            if (list[i].mItemKind == kind && list[i].mItemIndex == index)
                return true;
        return false;
    }

    // Membership is by record identity.
    private static void removeAll(List<ActiveItemInfo> list, List<ActiveItemInfo> remove)
    {
        // The two must be different lists; removal waits until the caller's loop is over, so its
        // indices stay valid.
        for (int i = 0; i < remove.Count; i++)
            list.Remove(remove[i]);
        remove.Clear();
    }
}
