/*
 * Turns one frame's fingers into grabbed points, touch flags and reactions for this character
 * page. calcInput creates one InputFrame and passes it by reference from the frame set-up through
 * the finger loop, point movement and touch state to the reactions, so each step can read what
 * earlier ones noted. Records that outlive the frame sit in the mTouchInfos maps, keyed by touch
 * ID, and are looked up before a finger's down, move or up step. Timers advance before anything
 * zeroes them, and last frame's flags are saved before new ones replace them. calcEvent is a
 * separate entry that runs the event updates without an InputFrame.
 */
using System.Numerics;
using Tobbin.Sys;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.CharacterPage;

// The family's frame: the event half steps first, then every finger is read and the reactions run in a fixed chain.
// Later steps read what earlier ones of the same frame set; the face resolves its expression only at the very end.
public partial class FaceSvgPageTobbinWendal
{
    private const float cSpriteTransformingEpsilon = 0.001f; // world units and degrees

    /// <summary>The spring time every lift is handed.</summary>
    private const float cReleaseSpringTime = 0.3f; // seconds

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
        // The struct has to travel by ref: a step taking it by value would fill a copy, and its
        // findings would be lost to the later steps.
        var frame = InputFrame.Start();
        startInputFrame(ref frame);
        readTouches(ref frame);
        moveGrabbedPoints(ref frame);
        updateTouchState(ref frame);
        updateReactions(ref frame);
        updateFaceAfterTouches(ref frame);
        // Steps such as onFold only raise a request; the scaling itself starts here, once, after
        // the reactions have run.
        if (frame.isScaleDownRequest || frame.isScaleUpRequest)
            startCommonScaling(frame.isScaleDownRequest, frame.isScaleUpRequest);
    }

    /// <summary>Timers, tap counters, the fold check and the pull module's frame set-up.</summary>
    private void startInputFrame(ref InputFrame frame)
    {
        float dt = mDeltaTime;
        mElapsedTime_AfterModifyFailure += dt;
        // Clamped at zero: with 0.01 left and a dt of 0.016 it ends at 0, not at -0.006.
        mTouchDisableTimer = System.MathF.Max(0f, mTouchDisableTimer - dt);
        updateTouch(ref frame.isFocusTouchOmen, ref frame.focusTouchOmenPos);
        advanceTouchTimers(dt);
        advanceContinuousTaps(dt);
        updateEyeBlink();
        if (Shape.IsTriggerEyeChange())
            resetEyeBlinkTimer();
        // The timers have already gained dt, so a fold in this frame leaves its two at exactly 0
        // for the steps that follow.
        if (isModifyFailure() && isEnableInput())
            onFold(ref frame);
        // onFold above reads both flags as they were left, so clearing them any earlier would lose
        // its shrink request.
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
        // Wiped before the finger loop, like the swipe tables below, so that nothing gathered in
        // an earlier frame mixes with this one.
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

    /// <summary>
    /// Each axis and the angle are tested on their own, and strictly: X = 0.0005 with the rest at 0
    /// counts as at rest, X = 0.002 as transformed.
    /// </summary>
    private bool isSpriteTransformed() =>
        System.MathF.Abs(mSpritePos.X) > cSpriteTransformingEpsilon
        || System.MathF.Abs(mSpritePos.Y) > cSpriteTransformingEpsilon
        || System.MathF.Abs(mSpriteAngle) > cSpriteTransformingEpsilon;

    /// <summary>
    /// An order of int.MaxValue means no swipe yet, since any real order compares smaller, while 0
    /// would pass for an early one. Counts and sums start at zero. One index serves all four
    /// tables, so each needs at least as many rows as mOrder_itemSwipe.
    /// </summary>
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
            // Proxies behind this one are not read either, even if their own FingerID is in range.
            if (touch.FingerID >= TouchProxyManager.cFingerNumMax)
                break;
            readTouch(touch, ref frame);
        }
    }

    private void readTouch(FaceTouchProxy touch, ref InputFrame frame)
    {
        calcTouchPos(touch, out var world, out var screen, out var local);
        int id = touch.ID;
        // Looked up before the phase step, so the flags tell what the finger held on entry. A
        // finger coming down now does not raise isExistFaceTouchInfo through a record made in this
        // step, while one lifting now still does.
        bool isValidTouch = mTouchInfos.ContainsKey(id);
        bool isValidTouchNode = mTouchInfos_Face.ContainsKey(id);
        bool isValidTouchItem = mTouchInfos_Item.ContainsKey(id);
        bool isValidTouchBouncing = mTouchInfos_FaceBouncing.ContainsKey(id);
        frame.isExistFaceTouchInfo |= isValidTouchNode;
        frame.isExistRealTouch |= !touch.IsVirtual;
        // There is no early return: the phase is read only after the cancel, and the finger still
        // goes through the switch below.
        if (calcInputBouncing(isValidTouchBouncing))
            CancelTouch(touch);
        // Each finger overwrites this, so after the loop it holds the position of the last one
        // read.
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
                // The combined flag is true for a virtual finger even while input is disabled; a
                // real finger needs isEnableInput().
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
        // Points move first and are measured second, and the mIsMoveNode marks are reset only
        // after the loop that tests them.
        moveNodeByTouch();
        foreach (var touchInfo in mTouchInfos_Face.Values)
            if (touchInfo.mIsMoveNode)
                moveNodeByTouchAfter(touchInfo, ref frame);
        resetIsMoveNode();
        // Comes after the measuring loop, which still needs the records. The
        // mTouchInfos_FaceBouncing map is not emptied here.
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
        // Starting from the release flags lets an eyebrow that was let go in this frame still
        // count as touched.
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
                // Stands before the suspended test, so a suspended real finger counts here too.
                if (!touchInfo.mIsVirtual)
                    frame.isTouchMouthReal = true;
            }
            if (touchInfo.mIsSuspended)
                continue;
            if (touchInfo.mMode == TouchMode.TobbinEyebrow_Left)
                frame.isTouchEyebrowLeft = true;
            else if (touchInfo.mMode == TouchMode.TobbinEyebrow_Right)
                frame.isTouchEyebrowRight = true;
            // Copies what has been seen so far. With a suspended finger on the left corner
            // followed by a free one on the nose, isTouchMouthLeft becomes true; with the nose
            // first, it stays false although isSeenMouthLeft is true.
            frame.isTouchMouthLeft = frame.isSeenMouthLeft;
            frame.isTouchMouthRight = frame.isSeenMouthRight;
        }
    }

    /// <summary>What the rest of the page reads of this frame's touches.</summary>
    private void updateTouchState(ref InputFrame frame)
    {
        // pullDistanceMax starts the frame at -1, so a frame without a measured pull gives 0.
        mLastPullDistanceMax = System.MathF.Max(0f, frame.pullDistanceMax);
        mIsTouchFace = mTouchInfos_Face.Count > 0;
        // Saved before the new value is written; updateFacePartsSet compares the two to catch the
        // frame in which the last real finger left the face.
        mIsTouchFaceRealPre = mIsTouchFaceReal;
        mIsTouchFaceReal = isAnyFaceTouchReal();
        mIsTouchReal = frame.isExistRealTouch;
        mIsTouchRaw = isTouchRaw();
        mIsTouchWithoutItem = isTouchWithoutItem();
        mIsTouchBackgroundPre = mIsTouchBackground;
        // A background touch is a recorded finger while the face, bouncing and item maps are all
        // empty; one finger on an item is enough to make this false.
        mIsTouchBackground =
            mTouchInfos.Count > 0
            && mTouchInfos_Face.Count == 0
            && mTouchInfos_FaceBouncing.Count == 0
            && mTouchInfos_Item.Count == 0;
        // Uses the seen flags, so a mouth corner held only by a suspended finger counts as well.
        mIsTouchMouth = frame.isSeenMouthLeft || frame.isSeenMouthRight;
        mIsSingleTouchNose = frame.isTouchNose && mTouchInfos_Face.Count == 1;
        // Set again in every frame in which a face part or an item is held.
        if (mTouchInfos_Item.Count > 0 || mIsTouchFace)
            setTimeEventLimit(mEventLimitTimeByTouch);
    }

    /// <summary>
    /// False for an empty map and when scripted fingers alone hold the face.
    /// </summary>
    private bool isAnyFaceTouchReal()
    {
        foreach (var touchInfo in mTouchInfos_Face.Values)
            if (!touchInfo.mIsVirtual)
                return true;
        return false;
    }
}
