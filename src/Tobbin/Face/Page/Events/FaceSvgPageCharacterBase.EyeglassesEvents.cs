using System.Numerics;
using Tobbin.Face.Model;
using Tobbin.Sound;
using ESituationType = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Face.CharacterPage;

// The glasses that drop in from above and wait to be put on, and the hand that takes the worn glasses off and may
// toss them away. Whatever the hand still holds when it goes is left behind as loose glasses.
public partial class FaceSvgPageCharacterBase
{
    // The dropped glasses: the event has begun, the put-on voice was said, and how long the pleased look holds
    // (seconds).
    internal bool mIsEyeglassesEvent;
    private bool mIsEyeglassesEventPutOnVoice;
    private float mEyeglassesEventReleaseTime = 1f;
    private float mEyeglassesEventReleaseTimer = 1f;

    // How long the dropped glasses hang above the screen before they fall (seconds); not at all when asked for by
    // rapid taps.
    private float mGlassesHoldTime = 1f;
    internal float mGlassesHoldTimeByContinuousTap;

    // The removal: it runs, its clock (seconds), and what the hand holds, copied from it every frame.
    internal bool mIsEyeglassesRemove;
    private float mElapsedTime_EyeglassesRemove;
    private bool mIsEyeglassesRemoveEyeglassesVisible;
    private bool mIsEyeglassesRemoveThrow;
    private Vector2 mEyeglassesRemoveGlassesPosition;
    private Vector2 mPreEyeglassesRemoveGlassesPosition;
    private float mEyeglassesRemoveGlassesAngle; // degrees
    private float mPreEyeglassesRemoveGlassesAngle;

    // The dropped glasses start this far above the screen's top edge.
    private const float cGlassesDropAboveScreen = 200f;

    // The removal's moments (seconds from its start): the hand takes them, they fly, the sigh of relief.
    private const float cGlassesRemoveTakeTime = 0.5f;
    private const float cGlassesRemoveFlyOffTime = 1.1f;
    private const float cGlassesRemoveVoiceTime = 1.8f;
    private const string cGlassesRemoveFaceAnimCurve = "メガネはずし";

    // Glasses thrown by the hand keep going only if they moved at least this far in the last frame (squared units).
    private const float cGlassesMovedSq = 1e-10f;

    private void stepEyeglassesDrop()
    {
        if (!isExecuting(EventType.cEyeglasses, ItemKind.cNum))
        {
            if (mIsEyeglassesEvent)
                resetEyeglassesDrop();
            return;
        }
        if (!mIsEyeglassesEvent)
        {
            mIsEyeglassesEvent = true;
            if (isExistEyeglasses())
            {
                endEyeglassesDrop();
                return;
            }
            dropGlasses();
        }
        bool isHeld = lastItemTouchOf(ItemKind.cEyeglasses, out _) != null;
        if (itemManager.IsExistActiveItem(ItemKind.cEyeglasses))
        {
            SetFacePartsSetHigh(ESituationType.EyeglassesNotice);
            if (isHeld)
                endEyeglassesDrop();
        }
        else if (mIsGlassesWearing)
        {
            if (!mIsEyeglassesEventPutOnVoice)
            {
                reserveVoicePlaying(FaceAudioManager.AudioVoiceType.Voice_Face_PutOnGlasses, 0f);
                mIsEyeglassesEventPutOnVoice = true;
            }
            SetFacePartsSetHigh(ESituationType.EyeglassesPutOn);
            mEyeglassesEventReleaseTimer -= mDeltaTime;
            if (mEyeglassesEventReleaseTimer <= 0f || isHeld)
                endEyeglassesDrop();
        }
        else
            endEyeglassesDrop();
    }

    private void dropGlasses()
    {
        float lockTime = mIsEyeglassesEventByContinuousTap ? mGlassesHoldTimeByContinuousTap : mGlassesHoldTime;
        var above = new Vector2(0f, 0.5f * mScreenRectCache.Y + cGlassesDropAboveScreen);
        CreateItemGlasses(above, Vector2.Zero, lockTime, true);
        itemManager.SetEyeglassesAppearFocus(true);
        reserveVoicePlaying(FaceAudioManager.AudioVoiceType.Voice_Face_ItemAppear, 0f);
    }

    private void endEyeglassesDrop()
    {
        clearEvent(EventType.cEyeglasses, ItemKind.cNum);
        startEventWaitTime();
    }

    private void resetEyeglassesDrop()
    {
        mIsEyeglassesEventPutOnVoice = false;
        mIsEyeglassesEvent = false;
        mIsEyeglassesEventByContinuousTap = false;
        mEyeglassesEventReleaseTimer = mEyeglassesEventReleaseTime;
    }

    private void stepEyeglassesRemove()
    {
        if (mIsGlassesWearing && !mIsEyeglassesRemove)
            mElapsedTime_WearingEyeglasses += mDeltaTime;
        else
            mElapsedTime_WearingEyeglasses = 0f;
        if (!isExecuting(EventType.cItem, ItemKind.cEyeglassesRemove))
        {
            if (mIsEyeglassesRemove)
                endEyeglassesRemove();
            return;
        }
        if (!mIsEyeglassesRemove)
            beginEyeglassesRemove();
        followFaceWithRemovalHand();
        watchRemovedGlasses();
        float before = mElapsedTime_EyeglassesRemove;
        float t = mElapsedTime_EyeglassesRemove += mDeltaTime;
        if (passes(before, t, cGlassesRemoveTakeTime))
        {
            setGlassesWearing(false);
            itemManager.SetEyeglassesRemoveEyeglassesVisible(true);
        }
        if (passes(before, t, cGlassesRemoveFlyOffTime))
            reserveAudioSEPlaying(FaceAudioManager.AudioSEType.SE_FaceGlassesFlyOff, false, 1f);
        if (passes(before, t, cGlassesRemoveVoiceTime))
            reserveVoicePlaying(FaceAudioManager.AudioVoiceType.Voice_Face_TakeOffGlasses, 0f);
    }

    private void beginEyeglassesRemove()
    {
        beginFaceAnimCurve(cGlassesRemoveFaceAnimCurve);
        mFaceState = FaceSvgDefine.FaceState.cCapHand;
        mIsEyeglassesRemove = true;
        mElapsedTime_EyeglassesRemove = 0f;
        itemManager.SetEyeglassesRemoveFlip(mIsFlip);
    }

    // The hands stay with the face while it moves, a little below its offset.
    private void followFaceWithRemovalHand()
    {
        var below = new Vector2(0f, characterParam.mSpritePosOffsetY * mCurrentCommonScale);
        itemManager.SetItemPosition(ItemKind.cEyeglassesRemove, 0, mSpritePosOffset - below);
    }

    // The last movement is kept for a toss: a glasses' frame that did not move leaves the movement before it.
    private void watchRemovedGlasses()
    {
        mIsEyeglassesRemoveEyeglassesVisible = itemManager.IsEyeglassesRemoveEyeglassesVisible();
        mIsEyeglassesRemoveThrow = itemManager.IsEyeglassesRemoveThrow();
        var position = itemManager.GetEyeglassesRemovePos();
        float angle = itemManager.GetEyeglassesRemoveAngleZ();
        if (
            !mIsEyeglassesRemoveThrow
            || Vector2.DistanceSquared(position, mEyeglassesRemoveGlassesPosition) >= cGlassesMovedSq
        )
        {
            mPreEyeglassesRemoveGlassesPosition = mEyeglassesRemoveGlassesPosition;
            mPreEyeglassesRemoveGlassesAngle = mEyeglassesRemoveGlassesAngle;
        }
        mEyeglassesRemoveGlassesPosition = position;
        mEyeglassesRemoveGlassesAngle = angle;
    }

    private void endEyeglassesRemove()
    {
        cancelFaceAnimCurve();
        mFaceState = FaceSvgDefine.FaceState.cTouchEnable;
        mElapsedTime_EyeglassesRemove = 0f;
        mIsEyeglassesRemove = false;
        if (
            !mIsGlassesWearing
            && !itemManager.IsExistActiveItem(ItemKind.cEyeglasses)
            && mIsEyeglassesRemoveEyeglassesVisible
        )
        {
            leaveRemovedGlasses(
                mEyeglassesRemoveGlassesPosition,
                mIsEyeglassesRemoveThrow,
                mEyeglassesRemoveGlassesPosition - mPreEyeglassesRemoveGlassesPosition,
                mEyeglassesRemoveGlassesAngle,
                mEyeglassesRemoveGlassesAngle - mPreEyeglassesRemoveGlassesAngle
            );
        }
        mIsEyeglassesRemoveEyeglassesVisible = false;
    }

    // Loose glasses where the hand's were: tossed ones fly on with the hand's last movement and spin.
    private void leaveRemovedGlasses(Vector2 position, bool isThrow, Vector2 velocity, float angle, float spin)
    {
        if (isThrow)
        {
            CreateItemGlasses(position, velocity, 0f, false);
            itemManager.SetEyeglassesThrowAngle(angle, spin);
        }
        else
            CreateItemGlasses(position, Vector2.Zero, 0f, false);
        mAllowGlassesWearingTimer = mGlassesReturnSuppressionTimeForTapGlasses;
    }

    /// <summary>The removal hand is done: a finger on it takes the glasses; else what it still shows is left
    /// behind.</summary>
    private void takeGlassesFromRemovalHand()
    {
        if (
            mIsGlassesWearing
            || itemManager.IsExistActiveItem(ItemKind.cEyeglasses)
            || !itemManager.IsEyeglassesRemoveEyeglassesVisible()
        )
            return;
        if (lastItemTouchOf(ItemKind.cEyeglassesRemove, out _) is { } touch)
        {
            CreateItemGlasses(touch.mTouchPos_World, Vector2.Zero, 0f, true);
            touch.mTouchItemKind = (int)ItemKind.cEyeglasses;
            touch.mTouchItemIndex = 0;
            touch.mNearNodes.Clear();
            touch.mTouchItemOrder = cWornItemTouchOrder;
            setGlassesWearing(false);
            mNum_itemSwipe[(int)ItemKind.cEyeglasses][0] = 1;
            mAllowGlassesWearingTimer = mGlassesReturnSuppressionTimeForTapGlasses;
            StartEyeBlink();
            return;
        }
        var position = itemManager.GetEyeglassesRemovePos();
        var velocity = mIsEyeglassesRemoveThrow ? position - mPreEyeglassesRemoveGlassesPosition : Vector2.Zero;
        float angle = itemManager.GetEyeglassesRemoveAngleZ();
        leaveRemovedGlasses(
            position,
            mIsEyeglassesRemoveThrow,
            velocity,
            angle,
            angle - mPreEyeglassesRemoveGlassesAngle
        );
    }
}
