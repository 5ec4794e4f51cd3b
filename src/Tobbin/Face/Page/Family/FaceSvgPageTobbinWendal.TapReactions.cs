using System.Numerics;
using Tobbin.Face.Model;
using Tobbin.Sound;
using static Tobbin.Face.Items.FaceSvgItemManager2;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.CharacterPage;

/// <summary>
/// What a tap on the face does: the tapped part pops outwards and springs back; taps in a row knock the cap off
/// (and may free what hides in it), or start a small show of the tapped part.
/// </summary>
public partial class FaceSvgPageTobbinWendal
{
    private const float cTapBoundDirectionEpsilon = 0.00001f;
    private const float cItemAppearVoiceDelay = 0.3f; // seconds
    private const float cOneThird = 0.33333334f;
    private const float cTwoThirds = 0.6666667f;
    private const float cHalf = 0.5f;

    /// <summary>
    /// The reactions to a tap while at most one finger is on the face. They raise the frame's tap-bound request
    /// with its position, and the continuous face tap and nose tap results.
    /// </summary>
    protected void calcTapReaction(
        TouchInfo touchInfo,
        ref bool isTapBound,
        ref Vector2 tapPos,
        ref bool isContinuousTapFace,
        ref bool isTapNose
    )
    {
        if (isMultiTouchFace())
            return;
        startTapBound(touchInfo, ref isTapBound, ref tapPos);
        // An inked face only pops.
        if (mFaceSvgCharacterActionInkfinInk.mIsInkMode)
            return;
        if (mContinuousTapFace?.Tap(touchInfo.mMode) ?? false)
            isContinuousTapFace = true;
        tapCap(touchInfo);
        if (touchInfo.mMode == touchModeNose && !isPeekabooRunning())
            isTapNose = true;
        tapContinuousTapEvents(touchInfo);
        tapGlasses(touchInfo);
    }

    // The tapped point jumps outwards, away from the sprite's centre; the driver lets it spring back at the end
    // of the frame.
    private void startTapBound(TouchInfo touchInfo, ref bool isTapBound, ref Vector2 tapPos)
    {
        isTapBound = true;
        tapPos = touchInfo.mTouchPos;
        mTapBoundTouchInfo = touchInfo;
        Vector2 fromCenter = touchInfo.mNearestNode == null ? Vector2.Zero : touchInfo.mNearestNode.mPos - mSpritePos;
        float length = fromCenter.Length();
        Vector2 d = length <= cTapBoundDirectionEpsilon ? Vector2.Zero : fromCenter / length;
        touchInfo.mTouchDirFromNearestNode = d * mTapBoundDiff;
        touchInfo.mTouchPos += d * mTapBoundDiff;
    }

    // Five quick taps knock the worn cap off, even during an event; only a free, awake face lets its item out.
    private void tapCap(TouchInfo touchInfo)
    {
        if (!mIsCapWearing || !canReleaseCap() || mIsPeekabooMoveInCap)
            return;
        if (!(mContinuousTapCap?.Tap(touchInfo.mMode) ?? false))
            return;
        Vector2 capPos = spriteLocalToWorld(GetCapCentorPos());
        CreateItemCap(capPos, Vector2.Zero, false, true);
        if (!isExecutingAnyEvent() && !IsInSleepState)
            releaseItemInCap(capPos);
        mElapsedTime_AfterSurpriseTrigger = 0f;
        mIsCapWearing = false;
        SetIsCapWearing(false);
        setItemCapDisableTouch(mCapTouchSuppressionTimeForTapCap);
    }

    private void releaseItemInCap(Vector2 capPos)
    {
        switch (lotteryItemInCap())
        {
            case ItemKind.cInkfin:
                startEvent(EventType.cItem, ItemKind.cInkfin, false);
                setItemInkfinIsFromCap(capPos);
                break;
            case ItemKind.cStar:
                startEvent(EventType.cItem, ItemKind.cStar, false);
                setItemStarStartPosForCap(capPos);
                setItemStarStartScale(mItemInCapScale * mCurrentCommonScale);
                reserveVoicePlaying(FaceAudioManager.AudioVoiceType.Voice_Face_ItemAppear, cItemAppearVoiceDelay);
                break;
        }
    }

    // Three quick real taps on a part may start its show. Each check runs in turn; a tap counts only once the
    // checks before it passed.
    private void tapContinuousTapEvents(TouchInfo touchInfo)
    {
        if (isContinuousTapEvent(touchInfo, mContinuousTapBeard, mContinuousTapBeardEventRatio))
        {
            startBeardTapEvent(touchInfo.mMode);
            disableTouchForContinuousTapEvent();
        }
        if (isContinuousTapEvent(touchInfo, mContinuousTapEyes, mContinuousTapEyesEventRatio))
        {
            startEyesTapEvent();
            disableTouchForContinuousTapEvent();
        }
        if (isContinuousTapEvent(touchInfo, mContinuousTapEyebrow, mContinuousTapEyebrowEventRatio))
        {
            startEyebrowTapEvent();
            disableTouchForContinuousTapEvent();
        }
        if (isContinuousTapEvent(touchInfo, mContinuousTapMouth, mContinuousTapMouthEventRatio))
        {
            startMouthTapEvent();
            disableTouchForContinuousTapEvent();
        }
    }

    private bool isContinuousTapEvent(TouchInfo touchInfo, ContinuousTapModule? module, float ratio) =>
        module != null
        && isStartSubEvent()
        && mLocalRandom.GetF32() < ratio
        && !touchInfo.mIsVirtual
        && module.Tap(touchInfo.mMode);

    private void startBeardTapEvent(TouchMode mode)
    {
        if (mode == TouchMode.TobbinBeard_Left)
            startVirtualTouchDemo(EventType.cVirtualTouchDemoBeard00, false, false);
        else if (mode == TouchMode.TobbinBeard_Right)
        {
            if (isBigScale)
                startFlippedVirtualTouchDemo(EventType.cVirtualTouchDemoBeard00, true, false);
            else
                startVirtualTouchDemo(EventType.cVirtualTouchDemoBeard01, false, false);
        }
        else if (mode == TouchMode.TobbinBeard_Middle)
        {
            if (isBigScale)
                startFlippedVirtualTouchDemo(EventType.cVirtualTouchDemoBeard00, mLocalRandom.GetF32() < cHalf, false);
            else
                startVirtualTouchDemo(
                    mLocalRandom.GetF32() < cHalf
                        ? EventType.cVirtualTouchDemoBeard00
                        : EventType.cVirtualTouchDemoBeard01,
                    false,
                    false
                );
        }
    }

    private void startEyesTapEvent()
    {
        if (isExistEyeglasses() || !mLocalRandom.GetBool())
            startEvent(EventType.cPeekaboo, ItemKind.cNum, false);
        else
        {
            startEvent(EventType.cEyeglasses, ItemKind.cNum, false);
            mIsEyeglassesEventByContinuousTap = true;
            resetFocusLockTimer();
        }
    }

    private void startEyebrowTapEvent()
    {
        float u = mLocalRandom.GetF32();
        var demo =
            u < cOneThird ? EventType.cVirtualTouchDemoEyebrow00
            : u < cTwoThirds ? EventType.cVirtualTouchDemoEyebrow01
            : EventType.cVirtualTouchDemoEyebrow02;
        startVirtualTouchDemo(demo, false, false);
    }

    private void startMouthTapEvent()
    {
        float u = mLocalRandom.GetF32();
        if (u < cOneThird)
            startVirtualTouchDemo(EventType.cVirtualTouchDemoMouth00, false, false);
        else if (u < cTwoThirds)
            startEvent(EventType.cItem, ItemKind.cBlowingKiss, false);
        else
            startEvent(EventType.cWhistle, ItemKind.cNum, false);
    }

    // Tapping the worn glasses takes them off.
    private void tapGlasses(TouchInfo touchInfo)
    {
        if (mIsGlassesWearing && touchInfo.mIsTouchGlasses && canReleaseGlasses())
            releaseGlasses(spriteLocalToWorld(GetMiddlePosEyeBall()), Vector2.Zero, 0f, true);
    }

    /// <summary>
    /// Three quick real taps or flicks on an ear start the ear's show. The tap is counted before the event checks,
    /// so ear taps count even while no event may start.
    /// </summary>
    protected void calcContinuousTapEar(TouchInfo touchInfo)
    {
        if (mFaceSvgCharacterActionInkfinInk.mIsInkMode || isMultiTouchFace() || touchInfo.mIsVirtual)
            return;
        if (!(mContinuousTapEar?.Tap(touchInfo.mMode) ?? false))
            return;
        if (!isStartSubEvent() || !(mLocalRandom.GetF32() < mContinuousTapEarEventRatio))
            return;
        startVirtualTouchDemo(
            touchInfo.mMode == TouchMode.TobbinEar_Left
                ? EventType.cVirtualTouchDemoEar00
                : EventType.cVirtualTouchDemoEar01,
            false,
            false
        );
        disableTouchForContinuousTapEvent();
    }

    /// <summary>
    /// Requests a demo and sets its mirroring only if the request is taken: a refused demo must not leave the
    /// next demo mirrored.
    /// </summary>
    private void startFlippedVirtualTouchDemo(EventType type, bool isFlip, bool isNotStartEvent)
    {
        if (!isVirtualTouchCondition(type))
            return;
        startVirtualTouchDemo(type, isNotStartEvent, false);
        mIsVirtualTouchFlip = isFlip;
    }
}
