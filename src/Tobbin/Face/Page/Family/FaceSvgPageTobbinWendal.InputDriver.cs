using System.Numerics;
using Tobbin.Sys;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.CharacterPage;

// The family's frame: the event half steps first, then every finger is read and the reactions run in a fixed chain.
// Later steps read what earlier ones of the same frame set; the face resolves its expression only at the very end.
public partial class FaceSvgPageTobbinWendal
{
    private const float cSpriteTransformingEpsilon = 0.001f; // world units and degrees

    /// <summary>A lift within this time of the one before it counts as a quick release of several fingers.</summary>
    private const float cQuickReleaseTime = 0.3f; // seconds

    /// <summary>The spring time every lift is handed.</summary>
    private const float cReleaseSpringTime = 0.3f; // seconds

    private const float cSurpriseAfterWakeUpTime = 1.5f; // seconds

    protected internal override void calcEvent()
    {
        updateEventState();
        updateBouncingEvent(Vector2.Zero);
        updateBouncingInkTrail();
        updateEventWhistle();
        updateEventHumming();
        updateEventSneeze();
        updateEventSneezeFalling();
        updateItemEffect();
        updateEventScale();
        updateEntranceDemo();
    }

    protected internal override void calcInput()
    {
        var frame = InputFrame.Start();
        startInputFrame(ref frame);
        readTouches(ref frame);
        moveGrabbedPoints(ref frame);
        updateTouchState(ref frame);
        updateReactions(ref frame);
        updateFaceAfterTouches(ref frame);
        if (frame.isScaleDownRequest || frame.isScaleUpRequest)
            startCommonScaling(frame.isScaleDownRequest, frame.isScaleUpRequest);
    }

    /// <summary>Timers, tap counters, the fold check and the pull module's frame set-up.</summary>
    private void startInputFrame(ref InputFrame frame)
    {
        float dt = mDeltaTime;
        mElapsedTime_AfterModifyFailure += dt;
        mTouchDisableTimer = System.MathF.Max(0f, mTouchDisableTimer - dt);
        updateTouch(ref frame.isFocusTouchOmen, ref frame.focusTouchOmenPos);
        advanceTouchTimers(dt);
        advanceContinuousTaps(dt);
        updateEyeBlink();
        if (Shape.IsTriggerEyeChange())
            resetEyeBlinkTimer();
        if (isModifyFailure() && isEnableInput())
            onFold(ref frame);
        mIsPinchInLastFrame = false;
        mIsTwistScaleDownCheckActive = false;
        if (isSpriteTransformed())
            mElapsedTime_AfterSpriteTransforming = 0f;
        updateDistanceRatioByResolution();
        if (!isEnableInput())
            releaseFaceTouch(false);
        mPullFaceModule.PreCalc(
            mSpritePositionPre,
            mSpriteAngle,
            mCurrentCommonScale,
            mFaceScaleByScreenAutoRotate,
            mTouchInfos_Face.Count > 1,
            false,
            dt
        );
        Shape.ResetPosTargetToInit();
        clearItemSwipeTables();
    }

    private void advanceTouchTimers(float dt)
    {
        mElapsedTime_AfterTouchOff += dt;
        mElapsedTime_AfterTouchOffReal += dt;
        mElapsedTime_AfterTouchOff_Node += dt;
        mElapsedTime_AfterTouchOffReal_Node += dt;
        mElapsedTime_AfterTouchOff_NotNode += dt;
        mElapsedTime_AfterTouchOff_MultiTouch += dt;
        mElapsedTime_AfterSpriteTransforming += dt;
        mElapsedTime_AfterInputFlick += dt;
        mElapsedTime_AfterSurpriseTrigger += dt;
        mElapsedTime_AfterMultiTouch_MoveLimitOver += dt;
        mFaceSvgCharacterActionSneeze?.UpdateElapsedTimes(dt);
        mElapsedTime_AfterSwingCapInput += dt;
        mElapsedTime_AfterSpinSE += dt;
        mFaceSvgCharacterActionBouncing.Elapse(dt);
    }

    private void advanceContinuousTaps(float dt)
    {
        mContinuousTapEyes?.Update(dt);
        mContinuousTapBeard?.Update(dt);
        mContinuousTapEar?.Update(dt);
        mContinuousTapEyebrow?.Update(dt);
        mContinuousTapCap?.Update(dt);
        mContinuousTapFace?.Update(dt);
        mContinuousTapMouth?.Update(dt);
        mContinuousTapBackground?.Update(dt);
    }

    /// <summary>Two fingers folded the face over: he is surprised, a pinch-in shrinks him and the stillest finger lets go.</summary>
    private void onFold(ref InputFrame frame)
    {
        mElapsedTime_AfterModifyFailure = 0f;
        mElapsedTime_AfterSurpriseTrigger = 0f;
        if (mIsPinchInLastFrame || mIsTwistScaleDownCheckActive)
            frame.isScaleDownRequest = true;
        mControllerInputManager?.ReleaseControllerTouchAll();
        removeStationaryTouch();
    }

    private bool isSpriteTransformed() =>
        System.MathF.Abs(mSpritePos.X) > cSpriteTransformingEpsilon
        || System.MathF.Abs(mSpritePos.Y) > cSpriteTransformingEpsilon
        || System.MathF.Abs(mSpriteAngle) > cSpriteTransformingEpsilon;

    private void clearItemSwipeTables()
    {
        for (int kind = 0; kind < mOrder_itemSwipe.Length; kind++)
        {
            System.Array.Fill(mOrder_itemSwipe[kind], int.MaxValue);
            System.Array.Clear(mNum_itemSwipe[kind]);
            System.Array.Clear(mSum_itemSpwipeDiff[kind]);
            System.Array.Clear(mSum_itemSpwipeSpeed[kind]);
        }
    }

    /// <summary>
    /// Hands every finger of the frame to its down, move or up step, in list order. The walk stops after the last
    /// finger slot, and at a proxy that has no slot among them.
    /// </summary>
    private void readTouches(ref InputFrame frame)
    {
        var touches = getTouchList();
        int count = System.Math.Min(touches.Count, TouchProxyManager.cFingerNumMax);
        for (int i = 0; i < count; i++)
        {
            var touch = touches[i];
            if (touch.FingerID >= TouchProxyManager.cFingerNumMax)
                break;
            readTouch(touch, ref frame);
        }
    }

    private void readTouch(FaceTouchProxy touch, ref InputFrame frame)
    {
        calcTouchPos(touch, out var world, out var screen, out var local);
        int id = touch.ID;
        bool isValidTouch = mTouchInfos.ContainsKey(id);
        bool isValidTouchNode = mTouchInfos_Face.ContainsKey(id);
        bool isValidTouchItem = mTouchInfos_Item.ContainsKey(id);
        bool isValidTouchBouncing = mTouchInfos_FaceBouncing.ContainsKey(id);
        frame.isExistFaceTouchInfo |= isValidTouchNode;
        frame.isExistRealTouch |= !touch.IsVirtual;
        if (calcInputBouncing(isValidTouchBouncing))
            CancelTouch(touch);
        mLastTouchPosWorld = world;

        switch (touch.Phase)
        {
            case AllTouchInput.EPhase.Up:
            case AllTouchInput.EPhase.Cancel:
                calcOnTouchUp(
                    id,
                    world,
                    isValidTouch,
                    isValidTouchNode,
                    isValidTouchItem,
                    isValidTouchBouncing,
                    touch.IsVirtual,
                    cReleaseSpringTime,
                    touch.IsDisableBouncing,
                    ref frame
                );
                break;
            case AllTouchInput.EPhase.Move:
                calcOnTouchMove(
                    id,
                    touch,
                    isValidTouch,
                    isValidTouchNode,
                    isValidTouchItem,
                    isValidTouchBouncing,
                    touch.IsVirtual || isEnableInput(),
                    local,
                    screen,
                    world,
                    ref frame
                );
                break;
            case AllTouchInput.EPhase.Down:
                calcOnTouchDown(
                    touch.FingerID,
                    id,
                    local,
                    screen,
                    world,
                    touch,
                    isValidTouchNode,
                    isValidTouchItem,
                    ref frame.isTouchTrigger_SnotBubble
                );
                frame.isExistRealTouchDown |= !touch.IsVirtual;
                break;
        }
    }

    /// <summary>Moves the grabbed points, measures the pulls and forgets every record once no finger is left.</summary>
    private void moveGrabbedPoints(ref InputFrame frame)
    {
        moveNodeByTouch();
        foreach (var touchInfo in mTouchInfos_Face.Values)
            if (touchInfo.mIsMoveNode)
                moveNodeByTouchAfter(touchInfo, ref frame);
        resetIsMoveNode();
        if (getTouchCount() == 0)
        {
            mTouchInfos.Clear();
            mTouchInfos_Face.Clear();
            mTouchInfos_Item.Clear();
        }
        findMouthAndEyebrowTouches(ref frame);
        checkBouncingRotate();
    }

    /// <summary>
    /// Who holds the mouth corners and the eyebrows. A mouth corner counts once a finger that is not suspended is met
    /// at or after it in map order.
    /// </summary>
    private void findMouthAndEyebrowTouches(ref InputFrame frame)
    {
        frame.isTouchEyebrowLeft = frame.isReleaseEyebrowLeft;
        frame.isTouchEyebrowRight = frame.isReleaseEyebrowRight;
        foreach (var touchInfo in mTouchInfos_Face.Values)
        {
            if (touchInfo.mMode is TouchMode.TobbinMouth_Left or TouchMode.TobbinMouth_Right)
            {
                if (touchInfo.mMode == TouchMode.TobbinMouth_Left)
                    frame.isSeenMouthLeft = true;
                else
                    frame.isSeenMouthRight = true;
                if (!touchInfo.mIsVirtual)
                    frame.isTouchMouthReal = true;
            }
            if (touchInfo.mIsSuspended)
                continue;
            if (touchInfo.mMode == TouchMode.TobbinEyebrow_Left)
                frame.isTouchEyebrowLeft = true;
            else if (touchInfo.mMode == TouchMode.TobbinEyebrow_Right)
                frame.isTouchEyebrowRight = true;
            frame.isTouchMouthLeft = frame.isSeenMouthLeft;
            frame.isTouchMouthRight = frame.isSeenMouthRight;
        }
    }

    /// <summary>What the rest of the page reads of this frame's touches.</summary>
    private void updateTouchState(ref InputFrame frame)
    {
        mLastPullDistanceMax = System.MathF.Max(0f, frame.pullDistanceMax);
        mIsTouchFace = mTouchInfos_Face.Count > 0;
        mIsTouchFaceRealPre = mIsTouchFaceReal;
        mIsTouchFaceReal = isAnyFaceTouchReal();
        mIsTouchReal = frame.isExistRealTouch;
        mIsTouchRaw = isTouchRaw();
        mIsTouchWithoutItem = isTouchWithoutItem();
        mIsTouchBackgroundPre = mIsTouchBackground;
        mIsTouchBackground =
            mTouchInfos.Count > 0
            && mTouchInfos_Face.Count == 0
            && mTouchInfos_FaceBouncing.Count == 0
            && mTouchInfos_Item.Count == 0;
        mIsTouchMouth = frame.isSeenMouthLeft || frame.isSeenMouthRight;
        mIsSingleTouchNose = frame.isTouchNose && mTouchInfos_Face.Count == 1;
        if (mTouchInfos_Item.Count > 0 || mIsTouchFace)
            setTimeEventLimit(mEventLimitTimeByTouch);
    }

    private bool isAnyFaceTouchReal()
    {
        foreach (var touchInfo in mTouchInfos_Face.Values)
            if (!touchInfo.mIsVirtual)
                return true;
        return false;
    }

    /// <summary>The pull, item, bouncing, squash, ear, focus and moustache reactions of the frame's touches.</summary>
    private void updateReactions(ref InputFrame frame)
    {
        float dt = mDeltaTime;
        updatePullCap(frame.isPullCap, frame.isPullCapUp, frame.capTouchCount, frame.pullLevel, frame.capTouchId);
        updatePullGlasses(frame.isPullGlasses, frame.glassesTouchId);
        updateSneeze(frame.isTapNose, frame.isPullFaceNodeForSneezeFinish);
        calcEnableBouncing(frame.isStartBounce);
        updatePullMouthVoice();
        calcItemBubble(frame.isNosePullOverBouncingDistance, frame.isPullOverStarBouncingDistance);
        moveTouchableItem();
        moveBouncingFace(frame.num_faceBouncingSwipe, frame.sum_faceBouncingSpwipeDiff);
        calcSquashExpand(frame.num_faceSwipe, ref frame.isScaleDownRequest, ref frame.isScaleUpRequest);
        updateDialog();
        updateShapeSpring();
        updateFaceExitDokan();
        updateInhaling();
        updateEventMenu(frame.isExistRealTouchDown);
        if (!frame.isExistFaceTouchInfo && mElapsedTime_AfterTouchOff == 0f)
            mElapsedTime_AfterTouchOff_NotNode = 0f;
        calcEarAndTongueConnection(frame.isTouchEarLeft, frame.isTouchEarRight, frame.stretchEarsMin);
        checkFocus(
            frame.focusId,
            frame.isEyeMoveByTouch,
            frame.isFocusTouchOmen,
            frame.isTouchEyebrowLeft,
            frame.isTouchEyebrowRight,
            frame.isTouchBeardMiddle,
            out frame.isEnableEyeMove,
            frame.focusPoint,
            frame.focusTouchOmenPos,
            out frame.isFocusPointTouchFace
        );
        updateBeardPart(dt, ref frame);
        calcBeardAndEyelidConnection(
            frame.isTouchBeardMiddle,
            frame.beardSwipeDownVal,
            frame.beardSwipeDownCount,
            frame.beardSwipeDownPosX
        );
        recordPreSpringVel();
    }

    private void updateBeardPart(float dt, ref InputFrame frame)
    {
        mFaceSvgCharacterPartBeard.IsBeardPullLevelMax = frame.isBeardPullLevelMax;
        mFaceSvgCharacterPartBeard.ElapseAfterTouchTime(dt, frame.isTouchBeardLeftReal, frame.isTouchBeardRightReal);
        bool canBreak = !isSmallScale && !mFaceSvgCharacterActionInkfinInk.mIsInkMode && !IsTiredSleepBackState();
        mFaceSvgCharacterPartBeard.CalcBreakBeardCondition(
            mTouchInfos_Face,
            canBreak,
            dt,
            mFaceScaleByScreenAutoRotate
        );
    }

    /// <summary>Springs, tongue, sleep, eyelids, events, eyes, expressions, mouth, moustache and twist checks.</summary>
    private void updateFaceAfterTouches(ref InputFrame frame)
    {
        float dt = mDeltaTime;
        if (!isPlayingInhaling())
        {
            bool isSpringDumpLarge =
                mElapsedTime_AfterTouchOff_MultiTouch < cQuickReleaseTime
                || mElapsedTime_AfterTouchOff_NotNode < cQuickReleaseTime
                || isTouch();
            Shape.MoveNodeToPosInit(
                isSpringDumpLarge,
                mIsFirstCalc,
                mIsSecondCalc,
                isTouchFace(),
                frame.isNoSpring || mIsEnableNoSpringForCharaChangeDokan
            );
        }
        Shape.CalcTongue();
        if (mIsFirstCalc)
            mSquashExpandModule?.Initialize(
                mCurrentCommonScale,
                Shape.GetFaceDistanceX(),
                Shape.GetFaceDistanceY(),
                Shape.GetFaceDistanceXYSum(),
                Shape.GetFaceDistanceXYDiff()
            );
        checkFaceBoyon();
        calcEysSpiralOld();
        if (frame.num_moveLimitOver >= 2)
            mElapsedTime_AfterMultiTouch_MoveLimitOver = 0f;

        bool isSurprise = mElapsedTime_AfterSurpriseTrigger < cSurpriseTime;
        bool isSurpriseStarted = isSurprise && !mIsEnable_Surprise;
        mIsEnable_Surprise = isSurprise;
        updateSleep(
            frame.isTouchTrigger_SnotBubble,
            frame.isReleasePulledNode || frame.isContinuousTapFace || isSurpriseStarted,
            frame.isTouchTrigger_SnotBubble || mIsBouncingMode || mIsEnable_SpiralOld || isPlayingInhaling()
        );
        if (mIsEnable_Surprise)
            resetEyeBlinkTimer();
        Shape.MoveEyelid(false, false, dt);

        updateRequestedSpriteAngle();
        updateOutDemo();
        updateFaceRootAnim(frame.isExistRealTouchDown);
        updateVirtualTouch();
        updatePeekaboo(frame.isFlick, frame.isPullFaceNodeForPeekabooFinish);
        applyItemExpressionRequests();
        updateItemEvents(ref frame);
        Shape.CalcSurprise(isSurprise && mElapsedTime_AfterWakeUp > cSurpriseAfterWakeUpTime);
        if (frame.isTapBoundRequest && mTapBoundTouchInfo is { } tapped)
        {
            moveNodeToTouchTapBound(tapped);
            tapped.ReleaseNode();
        }
        Shape.MoveEye(mFocusPoint, frame.isEnableEyeMove, frame.isExistFaceTouchInfo, frame.isFocusPointTouchFace);

        updateFacePartsSet(
            frame.isPullLevelRecorded,
            frame.isTouchBeardMiddle,
            frame.beardSwipeDownPosX,
            frame.beardSwipeDownVal,
            false,
            frame.isTouchMouthLeft || frame.isTouchMouthRight,
            frame.isTouchEyebrowLeft || frame.isTouchEyebrowRight,
            mIsTongueVoice,
            frame.pullLevel
        );
        updateMouthType(
            frame.isPullFaceNode,
            isSurprise,
            frame.isTouchMouthLeft,
            frame.isTouchMouthRight,
            frame.isTouchMouthReal,
            frame.isMouthPullLevelMax
        );
        updateBeardType(
            frame.isTouchBeardLeftReal,
            frame.isTouchBeardRightReal,
            frame.isTouchBeardNormalLeft,
            frame.isTouchBeardNormalRight
        );
        updateEyebrowType(frame.isTouchEyebrowLeft, frame.isTouchEyebrowRight);
        checkContinuousTapBackgroundEvent(frame.isEyeMoveByTouch, frame.isFirstTouchMoveFrame);
        updateWink();
        Shape.CheckTwistMouth();
        Shape.CheckTwistNose(frame.isTouchNose || isBigScale);
        resolveFacePartsSet();
    }

    /// <summary>The items' expression requests go in before the thumbs-up and the kiss of the same frame.</summary>
    private void applyItemExpressionRequests()
    {
        var requests = mFaceSvgItemManager.GetFacialExpressionLotteryRequestList();
        for (int i = 0; i < requests.Count; i++)
            Shape.LotteryFacialExpressionHash((int)requests[i]);
        mFaceSvgItemManager.ClearFacialExpressionLotteryRequestList();
        if (mFaceSvgItemManager.TryGetRequestFacePattern(out var pattern))
            SetFacePartsSet(pattern);
    }

    private void updateItemEvents(ref InputFrame frame)
    {
        updateInkfin();
        updateInkAutoRemove();
        updateStyling();
        checkTouchFaceForItem();
        updateCapHand();
        updateWavingHand();
        updateEyeglasses();
        updateEyeglassesRemove();
        updateThumbUp();
        updateBlowingKiss();
        updateCameraEvent(frame.isFlickDownItemCamera);
        updateHatenaBlock();
        updateClock(frame.isFlickDownItemClock);
    }

    /// <summary>The face settles this frame's expression; a new situation may speak again.</summary>
    private void resolveFacePartsSet()
    {
        int previous = Shape.GetPreFacePartsSituationType();
        Shape.CalcFacePartsSet();
        if (Shape.GetPreFacePartsSituationType() != previous)
            mIsSpeakInCurrentSituationType = false;
    }
}
