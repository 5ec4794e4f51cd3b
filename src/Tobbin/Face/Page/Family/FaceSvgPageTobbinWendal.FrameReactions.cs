/*
 * Turns one frame's touches, carried by reference in an InputFrame, into the character's
 * reactions. updateReactions has to run first: its checkFocus call writes isEnableEyeMove and
 * isFocusPointTouchFace into the frame, and updateFaceAfterTouches hands both to Shape.MoveEye.
 * That second pass moves the springs and eyelids, runs the item events, which may propose
 * expressions of their own, and ends in resolveFacePartsSet, which picks one. Between frames the
 * two passes share elapsed-time timers and the mIsEnable_Surprise flag.
 */
using Tobbin.Sys;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.CharacterPage;

// What the frame's touches set off, once they are read: the pull, item and moustache reactions, then the face
// itself (springs, lids, eyes, expression, mouth), the item events, and last the expression the face settles on.
public partial class FaceSvgPageTobbinWendal
{
    /// <summary>A lift within this time of the one before it counts as a quick release of several fingers.</summary>
    private const float cQuickReleaseTime = 0.3f; // seconds

    /// <summary>
    /// Shape.CalcSurprise gets true only when more than this has passed since waking. With a
    /// surprise triggered 1 second after waking, it gets false for the first half second, while
    /// mIsEnable_Surprise and updateMouthType already see the surprise.
    /// </summary>
    private const float cSurpriseAfterWakeUpTime = 1.5f; // seconds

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
        // The exact comparison with zero matches only a frame in which the touch-off timer has
        // just been reset. If no face touch is left then, the lift counts as one that held no face
        // point, and the quick-release window read by updateFaceAfterTouches opens.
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
        // Stays last here, because Shape.MoveNodeToPosInit in updateFaceAfterTouches moves the
        // nodes, and a record taken after it would no longer show the state before the springs.
        recordPreSpringVel();
    }

    /// <summary>
    /// The pull limit and touch times go into the moustache part before its break test, so that the
    /// test judges this frame's state and not the last one's.
    /// </summary>
    private void updateBeardPart(float dt, ref InputFrame frame)
    {
        mFaceSvgCharacterPartBeard.IsBeardPullLevelMax = frame.isBeardPullLevelMax;
        mFaceSvgCharacterPartBeard.ElapseAfterTouchTime(dt, frame.isTouchBeardLeftReal, frame.isTouchBeardRightReal);
        // A small face, ink mode and the tired sleep-back state each forbid breaking. The test
        // below is still called then, so it keeps receiving the frame's time and touches.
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
            // A recent lift or a finger still down asks for the larger damping. A multi-touch lift
            // 0.2 seconds ago gives true; at 0.3 seconds or more only the other two conditions
            // can. Both timers start at 1000, so a fresh page does not look like a quick release.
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
        // Measured once, after the first frame's spring and tongue steps, so the squash module
        // takes its reference distances from the nodes as those steps leave them.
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

        // mIsEnable_Surprise still holds the last frame's answer here, so isSurpriseStarted is
        // true only in the frame the surprise begins. Assigning the field first would make it
        // never true. A new trigger inside a running surprise prolongs it without a second start.
        bool isSurprise = mElapsedTime_AfterSurpriseTrigger < cSurpriseTime;
        bool isSurpriseStarted = isSurprise && !mIsEnable_Surprise;
        mIsEnable_Surprise = isSurprise;
        updateSleep(
            frame.isTouchTrigger_SnotBubble,
            frame.isReleasePulledNode || frame.isContinuousTapFace || isSurpriseStarted,
            frame.isTouchTrigger_SnotBubble || mIsBouncingMode || mIsEnable_SpiralOld || isPlayingInhaling()
        );
        // Restarted in each surprised frame, before the eyelids move, to hold the next blink off
        // while the surprise lasts.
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
        // A request without a stored touch does nothing. Otherwise the node is moved to the tap
        // first and then released, so the finger does not go on holding it.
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
        // Needs every proposal of the frame to be in: those of the items, the thumbs-up, the
        // mouth, the moustache and the wink. One made after this call would miss this frame's
        // choice.
        resolveFacePartsSet();
    }

    /// <summary>The items' expression requests go in before the thumbs-up and the kiss of the same frame.</summary>
    private void applyItemExpressionRequests()
    {
        var requests = mFaceSvgItemManager.GetFacialExpressionLotteryRequestList();
        for (int i = 0; i < requests.Count; i++)
            Shape.LotteryFacialExpressionHash((int)requests[i]);
        // Without this the same requests would enter the lottery again in the next frame.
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
        // Comes before the kiss: if one ends as the other begins, endThumbUp gives the face state
        // back before updateBlowingKiss takes it with cCapHand.
        updateThumbUp();
        updateBlowingKiss();
        updateCameraEvent(frame.isFlickDownItemCamera);
        updateHatenaBlock();
        updateClock(frame.isFlickDownItemClock);
    }

    /// <summary>The face settles this frame's expression; a new situation may speak again.</summary>
    private void resolveFacePartsSet()
    {
        // Read before CalcFacePartsSet, which may replace it. If the same situation wins again,
        // the speak flag stays as it was, so a lasting expression does not get a second chance to
        // speak.
        int previous = Shape.GetPreFacePartsSituationType();
        Shape.CalcFacePartsSet();
        if (Shape.GetPreFacePartsSituationType() != previous)
            mIsSpeakInCurrentSituationType = false;
    }
}
