using System.Collections.Generic;
using System.Numerics;
using Tobbin.Sound;
using SituationType = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;

namespace Tobbin.Face.Items;

// What the items ask of the face, read by the page at the moment it asks. Items clear their one-frame requests at
// the start of their own step; the collected lists stay until the page empties them.
public sealed partial class FaceSvgItemManager2
{
    // Without a main item, these kinds may ask for an expression, in this order; the first in use decides.
    private static readonly ItemKind[] cFacePatternKinds =
    [
        ItemKind.cPeekaboo,
        ItemKind.cHatenaBlock2,
        ItemKind.cClock,
        ItemKind.cFinalBubble,
    ];

    public bool IsExistWaitingItemEvent() => mWaitItemEventQue.Count > 0;

    /// <summary>Takes the oldest waiting item event; null when there is none.</summary>
    public ItemEvent? popWaitingItemEvent()
    {
        if (mWaitItemEventQue.Count == 0)
            return null;
        var first = mWaitItemEventQue[0];
        mWaitItemEventQue.RemoveAt(0);
        return first;
    }

    /// <summary>The expression an item asks for this frame: the main item's, else that of the first kind in use
    /// among peekaboo, question block, clock and final bubble (asked even when it asks for none).</summary>
    public bool TryGetRequestFacePattern(out SituationType type)
    {
        if (mCurrentMainItem != ItemKind.cNum && getItemInfo(mCurrentMainItem, 0).TryGetRequestFacePattern(out type))
            return true;
        foreach (var kind in cFacePatternKinds)
            if (GetActiveItemNum(kind) > 0)
                return getItemInfo(kind, 0).TryGetRequestFacePattern(out type);
        type = SituationType.Invalid;
        return false;
    }

    /// <summary>The main item's face rotation, in radians.</summary>
    public bool TryGetRequestFaceRotation(out float rad)
    {
        rad = 0f;
        return mCurrentMainItem != ItemKind.cNum && getItemInfo(mCurrentMainItem, 0).TryGetRequestFaceRotation(out rad);
    }

    public bool IsRequestEyeBlink() =>
        mCurrentMainItem != ItemKind.cNum && getItemInfo(mCurrentMainItem, 0).IsRequestEyeBlink();

    public bool IsRequestSpiralEyes(out bool isClockwise)
    {
        isClockwise = false;
        return mCurrentMainItem != ItemKind.cNum
            && getItemInfo(mCurrentMainItem, 0).IsRequestSpiralEyes(out isClockwise);
    }

    public bool IsRequestReleaseCap() => peekaboo.IsRequestReleaseCap();

    public bool IsRequestCatchCap() => peekaboo.IsRequestCatchCap();

    public bool IsRequestCatchFruit() => peekaboo.IsRequestCatchFruit();

    public bool PopRequestCreateCap(out Vector2 pos, out Vector2 vel) => peekaboo.PopRequestCreateCap(out pos, out vel);

    public bool PopRequestCreateFruit(out List<Vector2>? posList) => peekaboo.PopRequestCreateFruit(out posList);

    private FaceSvgItemBase peekaboo => getItemInfo(ItemKind.cPeekaboo, 0);

    public bool IsRequestInkedFace() => mainInkfin?.IsRequestInkedFace() ?? false;

    public bool IsRequestInkSplash() => mainInkfin?.IsRequestInkSplash() ?? false;

    public bool IsRequestInkSplashLarge() => mainInkfin?.IsRequestInkSplashLarge() ?? false;

    private FaceSvgItemBase? mainInkfin =>
        mCurrentMainItem == ItemKind.cInkfin ? getItemInfo(ItemKind.cInkfin, 0) : null;

    /// <summary>
    /// Collects the items' sound effects into the manager's list and returns it. Falling coins are spaced: one
    /// sound of theirs at most every <see cref="cDefaultSneezeFallingSEInterval"/> seconds, the rest dropped.
    /// </summary>
    public IReadOnlyList<FaceAudioManager.AudioSEType> GetPlaySERequestList()
    {
        for (int i = 0; i < mActiveItemList.Count; i++)
        {
            var entry = mActiveItemList[i];
            var item = slotOf(entry).mFaceSvgItem;
            var requests = item.GetCommonSERequestList();
            if (entry.mItemKind != ItemKind.cSneezeFalling)
                for (int r = 0; r < requests.Count; r++)
                    mCommonSERequestList.Add(requests[r]);
            else if (mSneezeFallingCommonSEIntervalTimer <= 0f && requests.Count > 0)
            {
                mCommonSERequestList.Add(requests[0]);
                mSneezeFallingCommonSEIntervalTimer = mSneezeFallingCommonSEInterval;
            }
            item.ClearCommonSERequest();
        }
        return mCommonSERequestList;
    }

    public void ClearPlaySERequest() => mCommonSERequestList.Clear();

    /// <summary>The voice an item asks for: the main item's, else the first of the items in use in order; the
    /// later items keep theirs for the next call. <c>cNum</c> for none.</summary>
    public FaceAudioManager.AudioVoiceType PopRequestPlayVoice()
    {
        const FaceAudioManager.AudioVoiceType none = FaceAudioManager.AudioVoiceType.cNum;
        if (mCurrentMainItem != ItemKind.cNum)
        {
            var voice = getItemInfo(mCurrentMainItem, 0).PopRequestPlayVoice();
            if (voice != none)
                return voice;
        }
        for (int i = 0; i < mActiveItemList.Count; i++)
        {
            var voice = slotOf(mActiveItemList[i]).mFaceSvgItem.PopRequestPlayVoice();
            if (voice != none)
                return voice;
        }
        return none;
    }

    /// <summary>Collects the items' one-shot effects into the manager's list and returns it.</summary>
    public IReadOnlyList<FaceSvgItemBase.EffectEmitInfo> GetOnetimeEffectRequestList()
    {
        for (int i = 0; i < mActiveItemList.Count; i++)
        {
            var item = slotOf(mActiveItemList[i]).mFaceSvgItem;
            var requests = item.GetOnetimeEffectRequestList();
            for (int r = 0; r < requests.Count; r++)
                mOnetimeEffectRequestList.Add(requests[r]);
            item.ClearOnetimeEffectRequest();
        }
        return mOnetimeEffectRequestList;
    }

    public void ClearOnetimeEffectRequest() => mOnetimeEffectRequestList.Clear();

    /// <summary>The star's expression lotteries, appended on every call.</summary>
    public IReadOnlyList<SituationType> GetFacialExpressionLotteryRequestList()
    {
        var requests = getItemInfo(ItemKind.cStar, 0).GetRequestFacePartsLottery();
        for (int i = 0; i < requests.Count; i++)
            mFacialExpressionLotteryRequestList.Add(requests[i]);
        return mFacialExpressionLotteryRequestList;
    }

    public void ClearFacialExpressionLotteryRequestList()
    {
        if (mFacialExpressionLotteryRequestList.Count == 0)
            return;
        getItemInfo(ItemKind.cStar, 0).ClearRequestFacePartsLottery();
        mFacialExpressionLotteryRequestList.Clear();
    }

    /// <summary>Whether the question block lets a star out (once per request).</summary>
    public bool PopRequestAppearStarFromHatenaBlock() =>
        getItemInfo(ItemKind.cHatenaBlock2, 0) is IItemPrizeBlock block && block.PopRequestAppearStar();

    /// <summary>Whether the question block lets a mushroom out (once per request).</summary>
    public bool PopRequestAppearMushroomFromHatenaBlock() =>
        getItemInfo(ItemKind.cHatenaBlock2, 0) is IItemPrizeBlock block && block.PopRequestAppearMushroom();
}

/// <summary>The question block's prizes, which the page takes through the item manager.</summary>
public interface IItemPrizeBlock
{
    bool PopRequestAppearStar();

    bool PopRequestAppearMushroom();
}
