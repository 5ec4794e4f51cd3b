using System.Numerics;
using Tobbin.Face.Events;
using Tobbin.Face.Model;
using static Tobbin.Sound.FaceAudioManager;
using ESituationType = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Face.CharacterPage;

// The exit pipe on the page: a finger that brings the face near opens it, one that pushes the face into it (or a tap
// on the pipe) makes it suck the face in. Once the face is wholly inside, the pipe closes and goes, and the way back
// begins. The face shape does the squeezing; the page keeps the phases and answers each one.
public partial class FaceSvgPageCharacterBase
{
    // The point deeper inside the pipe that the face is drawn past, beside the inhaling point.
    private Vector2 mInhalingTail;

    // Seconds since the pipe's sound, counted while the pipe draws the face in.
    private float mElapsedTime_AfterPlayingInhalingDokanSE;

    // A face finger nearer the pipe's mouth than this opens it (units, before the screen's rotation scale).
    private float cExitDokanNearDistance = 400f;

    // The squeezed face shows while the pull is younger than these two together (seconds).
    private float cInhalingShakeTime = 0.3f;
    private float cInhalingMoveTime = 1.5f;

    // The pipe's sound lasts this long (seconds); only the character-change pipe times itself by it.
    internal float mDokanSELength = 0.7f;

    // This frame's fingers: one pushes the face into the pipe (or the pipe was tapped); one holds it near.
    private bool mIsTouchExitDokanForce;
    private bool mIsTouchNearExitDokan;

    // Set once the pipe has been made to pull; it goes on at once, without waiting for a held push.
    private bool mIsInhalingDokanGoEffect;

    // The cap and the glasses cannot be touched this long after the pipe begins to pull (seconds).
    private const float cInhalingWearingItemLockTime = 3f;

    // Where the face waits while inside the pipe: this many times the mouth's place, well off the screen.
    private const float cInsideDokanSpriteFactor = 2.5f;

    /// <summary>The exit pipe's share of the pipe events' step; runs while the exit pipe's event is in a slot.</summary>
    private void updateFaceExitDokanOut()
    {
        var items = itemManager;
        items.GetExitDokanInhalingPos(out mInhalingPos, out mInhalingTail);
        switch (mDokanOutEventState)
        {
            case DokanOutEventState.Wait:
            case DokanOutEventState.Inhaling:
                stepExitDokanWaiting();
                break;
            case DokanOutEventState.InhalingForce:
                if (mInhalingState == InhalingState.Completed)
                    enterExitDokan();
                break;
            case DokanOutEventState.Exit:
                if (!items.IsActive(ItemKind.cExitDokan, 0))
                    startDokanInEvent();
                break;
        }
    }

    // The pipe waits, open or shut: it goes by itself after a while; a push or a tap starts the pull.
    private void stepExitDokanWaiting()
    {
        var items = itemManager;
        if (!items.IsActive(ItemKind.cExitDokan, 0))
        {
            mDokanOutEventState = DokanOutEventState.Idle;
            clearMainEvent();
            startEventWaitTime();
            return;
        }
        if (items.IsRequestForceInhalingExitDokan())
        {
            startForceInhaling();
            return;
        }
        readExitDokanTouches();
        if (mIsTouchExitDokanForce)
            startForceInhaling();
        else if (mIsTouchNearExitDokan)
        {
            if (mDokanOutEventState != DokanOutEventState.Wait)
                return;
            items.SetInhalingExitDokan();
            mDokanOutEventState = DokanOutEventState.Inhaling;
        }
        else if (mDokanOutEventState == DokanOutEventState.Inhaling)
        {
            items.CancelInhalingExitDokan();
            mDokanOutEventState = DokanOutEventState.Wait;
        }
    }

    // Only real fingers on the face count: a scripted demo never feeds him to the pipe.
    private void readExitDokanTouches()
    {
        mIsTouchExitDokanForce = false;
        mIsTouchNearExitDokan = false;
        float r = cExitDokanNearDistance * mFaceScaleByScreenAutoRotate;
        foreach (var touchInfo in mTouchInfos_Face.Values)
        {
            if (touchInfo.mIsVirtual)
                continue;
            Vector2 at = touchInfo.mTouchPos_World;
            if (itemManager.IsInItem(ItemKind.cExitDokan, 0, at))
                mIsTouchExitDokanForce = true;
            if (Vector2.DistanceSquared(at, mInhalingPos) < r * r)
                mIsTouchNearExitDokan = true;
        }
    }

    // The pull begins: whatever the fingers held of the cap and the glasses is let go, and both stay untouchable.
    private void startForceInhaling()
    {
        mIsTouchExitDokanForce = true;
        mIsTouchNearExitDokan = true;
        mInhalingState = InhalingState.InhalingForceIdling;
        mIsInhalingDokanGoEffect = true;
        releaseWearingItem();
        setDisableTouchWearingItem(cInhalingWearingItemLockTime);
        dokanInhalingEvent();
        mDokanOutEventState = DokanOutEventState.InhalingForce;
    }

    // The face is inside: the pipe closes over it and he waits off the screen, small, straight and with his cap on.
    private void enterExitDokan()
    {
        itemManager.SetCompleteInhalingExitDokan();
        mIsInDokan = true;
        mDokanOutEventState = DokanOutEventState.Exit;
        mDefaultCommonScale = mCommonScaleMin;
        mSpritePos = cInsideDokanSpriteFactor * mInhalingPos;
        if (mFaceState <= FaceSvgDefine.FaceState.cDialog)
            mFaceState = FaceSvgDefine.FaceState.cDokanEventDemo;
        mInhalingState = InhalingState.None;
        mElapsedTime_Inhaling = 0f;
        cancelShapeInhaling();
        cancelBouncing();
        mIsSpriteSpinRotate = false;
        mSpriteAngle = 0f;
        cleanUpAllWearingConditions();
        inhalingCompletedEvent();
    }

    /// <summary>The pull's own step, right after the pipe events' step.</summary>
    private void stepInhaling()
    {
        if (mInhalingState == InhalingState.None)
            return;
        delayEventTimer();
        mElapsedTime_AfterPlayingInhalingDokanSE += mDeltaTime;
        switch (mInhalingState)
        {
            case InhalingState.InhalingForceIdling:
                stepInhalingForceIdling();
                break;
            case InhalingState.InhalingForce:
                stepInhalingForce();
                break;
            case InhalingState.Completed:
                if (mIsInhalingDebug && !isDokanEventRunning() && !isTouchRaw())
                    undoPageEndInPipe();
                break;
        }
    }

    // Held in the pipe, or made to go: the pull starts (at once once the pipe was made to pull) with his cry.
    private void stepInhalingForceIdling()
    {
        if (mIsTouchExitDokanForce)
        {
            mElapsedTime_Inhaling += mDeltaTime;
            if (mElapsedTime_Inhaling > cExitDokanForceKeepTime || mIsInhalingDokanGoEffect)
            {
                mInhalingState = InhalingState.InhalingForce;
                mElapsedTime_Inhaling = 0f;
                reserveVoicePlaying(AudioVoiceType.Voice_Face_Pipe, 0f);
            }
        }
        else
            mElapsedTime_Inhaling = 0f;
        if (!mIsTouchNearExitDokan)
            resetInhaling();
    }

    // The shape draws the face into the mouth, faster the longer it runs, squeezing his face as it goes.
    private void stepInhalingForce()
    {
        mElapsedTime_Inhaling += mDeltaTime;
        bool isFinish = true;
        mShapeBase?.CalcInhalingForce(
            mInhalingPos,
            mInhalingTail,
            mElapsedTime_Inhaling,
            out isFinish,
            out _,
            out _,
            false
        );
        if (isFinish)
        {
            mSpriteAngle = 0f;
            mInhalingState = InhalingState.Completed;
            if (!isPipeEventRunning())
                endPageInPipe();
            reserveAudioSEPlaying(AudioSEType.SE_FaceDokan, false, 1f);
        }
        if (mElapsedTime_Inhaling < cInhalingShakeTime + cInhalingMoveTime)
            SetFacePartsSet(ESituationType.DokanInhaling);
    }

    // Swallowed with no pipe event to bring him back: the page is over, in star mode or not.
    private void endPageInPipe()
    {
        if (mFaceState < FaceSvgDefine.FaceState.cEnding)
            mFaceState = FaceSvgDefine.FaceState.cEnding;
        mResult?.Complete(mIsStarMode ? EResult.Star : EResult.Normal);
    }

    // Debug inhaling: with no pipe to go on to, the swallowed face comes straight back and the page is not over.
    private void undoPageEndInPipe()
    {
        resetInhaling();
        mFaceState_ = FaceSvgDefine.FaceState.cTouchEnable; // past the ending's hold: the ending is taken back
        mResult?.Cancel();
    }

    private bool isDokanEventRunning() =>
        isExecuting(EventType.cDokanOut, ItemKind.cNum) || isExecuting(EventType.cDokanIn, ItemKind.cNum);

    private bool isPipeEventRunning() =>
        isExecuting(EventType.cDokanOut, ItemKind.cNum)
        || isExecuting(EventType.cDokanIn, ItemKind.cNum)
        || isExecuting(EventType.cCharaChangeDokanOut, ItemKind.cNum);

    /// <summary>The loose earrings vanish, each in a puff of smoke.</summary>
    internal void vanishEarring()
    {
        var items = itemManager;
        if (!items.IsExistActiveItem(ItemKind.cEarring))
            return;
        var active = items.GetActiveItemList();
        for (int i = 0; i < active.Count; i++)
            if (active[i].mItemKind == ItemKind.cEarring)
                effectManager.Emit(
                    FaceEffectManager2.EffectKind.cSmoke,
                    items.GetItemPosition(ItemKind.cEarring, active[i].mItemIndex),
                    Vector2.One,
                    0f
                );
        for (int i = 0; i < active.Count; i++)
            if (active[i].mItemKind == ItemKind.cEarring)
                items.GetItem(ItemKind.cEarring, active[i].mItemIndex).mIsCancel = true;
    }

    /// <summary>Everything loose that he wears vanishes in smoke.</summary>
    internal void vanishAllWearingItem()
    {
        vanishCap();
        vanishEyeglasses();
        vanishEarring();
    }

    /// <summary>The pipe's sound, for the face's animations.</summary>
    public void RequestDokanInSE() => reserveAudioSEPlaying(AudioSEType.SE_FaceDokan, false, 1f);

    /// <summary>The sound of popping out of a pipe, for the face's animations.</summary>
    public void RequestDokanOutSE() => reserveAudioSEPlaying(AudioSEType.SE_FacePipeOut, false, 1f);

    internal bool isInhalingCompleted() => mInhalingState == InhalingState.Completed;

    internal bool isInhalingForceEnable() => mIsTouchExitDokanForce;

    internal void disableCapForceReturn() => mIsDisableCapForceReturn = true;

    internal void clearCharaChangeDokanOutEventState() =>
        mCharaChangeDokanOutEventState = CharaChangeDokanOutEventState.Idle;
}
