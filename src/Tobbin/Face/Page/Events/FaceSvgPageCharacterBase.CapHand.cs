using System.Numerics;
using Tobbin.Face.Model;
using Tobbin.Sound;
using ESituationType = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Face.CharacterPage;

// The cap hand: a hand lifts the cap in greeting, he smiles and says hello under it, and it goes back on his head.
// Cut short while the hand holds the cap, the cap is left where the hand was.
public partial class FaceSvgPageCharacterBase
{
    // The greeting's moments (seconds from its start): the hand takes the cap, the hello, the cap back on.
    private const float cCapHandTakeTime = 0.5f;
    private const float cCapHandVoiceTime = 1.1f;
    private const float cCapHandReturnTime = 4.317f;
    private const float cCapHandSmileFrom = 1f;
    private const float cCapHandSmileUntil = 3.816f;

    // Where the hand held the cap in the last frame (world).
    private Vector2 mCapHandCapPosition;

    private void stepCapHand()
    {
        if (!isExecuting(EventType.cItem, ItemKind.cCapHand))
        {
            if (mIsCapHand)
                endCapHand();
            return;
        }
        if (!mIsCapHand)
        {
            mFaceState = FaceSvgDefine.FaceState.cCapHand;
            mIsCapHand = true;
            mElapsedTime_CapHand = 0f;
        }
        // The hand's own cap: the face's gaze may rest on another item meanwhile, and the cap is left where the
        // hand held it, not where the face looks.
        mCapHandCapPosition = itemManager.GetItemFocusPosition(ItemKind.cCapHand, 0);
        float before = mElapsedTime_CapHand;
        float t = mElapsedTime_CapHand += mDeltaTime;
        if (t > cCapHandSmileFrom && t < cCapHandSmileUntil)
            SetFacePartsSet(ESituationType.CapHandSmile);
        if (passes(before, t, cCapHandTakeTime))
        {
            mIsCapWearing = false;
            SetIsCapWearing(false);
            itemManager.SetCapHandCapVisible(true);
        }
        if (passes(before, t, cCapHandVoiceTime))
            reserveVoicePlaying(FaceAudioManager.AudioVoiceType.Voice_Face_HatGreeting, 0f);
        if (passes(before, t, cCapHandReturnTime))
        {
            mIsCapWearing = true;
            SetIsCapWearing(true);
            itemManager.SetCapHandCapVisible(false);
        }
    }

    // The greeting is over or cut short: a cap still in the hand stays behind as a loose cap, unless a finger
    // already took it from the hand.
    private void endCapHand()
    {
        mFaceState = FaceSvgDefine.FaceState.cTouchEnable;
        mElapsedTime_CapHand = 0f;
        mIsCapHand = false;
        if (mIsCapWearing || itemManager.IsExistActiveItem(ItemKind.cCap))
            return;
        CreateItemCap(mCapHandCapPosition, Vector2.Zero, false, false);
        mContinuousTapCap?.ResetElapsedTime_AfterTapInput();
    }

    /// <summary>Whether a clock going from <paramref name="before"/> to <paramref name="now"/> reached the moment.</summary>
    private static bool passes(float before, float now, float moment) => before < moment && now >= moment;

    /// <summary>The finger on the cap hand takes the cap from it.</summary>
    private void takeCapFromCapHand()
    {
        if (lastItemTouchOf(ItemKind.cCapHand, out _) is not { } touch)
            return;
        CreateItemCap(touch.mTouchPos_World, Vector2.Zero, false, false);
        touch.mTouchItemKind = (int)ItemKind.cCap;
        touch.mTouchItemIndex = 0;
        touch.mNearNodes.Clear();
        touch.mTouchItemOrder = cWornItemTouchOrder;
        mIsCapWearing = false;
        SetIsCapWearing(false);
        mContinuousTapCap?.ResetElapsedTime_AfterTapInput();
        StartEyeBlink();
    }
}
