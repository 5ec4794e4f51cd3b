/*
 * Handles one step of a finger that moves on the face. calcOnTouchMove runs the common move
 * handling, stores the new positions on the touch record, and stops early for a touch that is
 * still suspended. A live touch then passes through the part flags, the pull distances, the sample
 * history and the mouth-corner shake, in that order. Results go into the shared InputFrame, mostly
 * by OR, sum, minimum or maximum, so several fingers add up within one frame. The sample history
 * also outlives the step: the flick speed at touch-up is measured from it.
 */
using System.Numerics;
using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.CharacterPage;

// A moving finger on the face: its record, the frame's pull flags, and the waggle of a pulled mouth corner.
public partial class FaceSvgPageTobbinWendal
{
    // How low the middle of the moustache may be stroked before the swipe counts fully.
    private const float cBeardMiddleSwipeDownLimit = -200f; // point space

    private void calcOnTouchMove(
        int touchId,
        FaceTouchProxy touch,
        bool isValidTouch,
        bool isValidTouchNode,
        bool isValidTouchItem,
        bool isValidTouchBouncing,
        bool isEnableMoveNode,
        Vector2 touchPos,
        Vector2 touchPos_Screen,
        Vector2 touchPos_World,
        ref InputFrame frame
    )
    {
        // Runs before the guard below, so focus, flick and bouncing values are updated even when
        // face parts may not move.
        calcOnTouchMoveCommon(
            out bool isReturn,
            touchId,
            touch,
            isValidTouch,
            isValidTouchNode,
            isValidTouchItem,
            isValidTouchBouncing,
            touchPos,
            touchPos_Screen,
            touchPos_World,
            ref frame.elapsedTime_AfterTouchTriggerMin,
            ref frame.focusId,
            ref frame.focusPoint,
            ref frame.isEyeMoveByTouch,
            ref frame.isFlick,
            ref frame.isFlickDownItemCamera,
            ref frame.isFlickDownItemClock,
            ref frame.num_faceBouncingSwipe,
            ref frame.sum_faceBouncingSpwipeDiff,
            ref frame.isFirstTouchMoveFrame
        );
        if (isReturn || !isEnableMoveNode || mTouchInfos_Face[touchId] is not { } touchInfo)
            return;

        // Taken before the stored screen position is overwritten; afterwards the difference would
        // be zero.
        var screenMove = touchPos_Screen - touchInfo.mTouchPos_Screen;
        touchInfo.mTouchPos = touchPos;
        touchInfo.mTouchPos_Screen = touchPos_Screen;
        touchInfo.mTouchPos_World = touchPos_World;
        // Touch-up compares this sum with the tap time, so it must grow for suspended touches too.
        touchInfo.mElapsedTime_AfterTouchTrigger += mDeltaTime;
        if (touchInfo.mIsSuspended)
            checkSuspended(touchInfo, screenMove * mShapeBase.InputValue2Inch);
        // Set ahead of the suspended check, so a nose touch is reported even while it is
        // suspended.
        if (touchInfo.mMode == TouchMode.TobbinNose)
            frame.isTouchNose = true;
        // Reads the flag anew after checkSuspended, so a touch freed there carries on in this same
        // step.
        if (touchInfo.mIsSuspended)
            return;

        frame.isPlayGrabLoopSE = true;
        if (!touchInfo.mIsTouchBeard && !touchInfo.mIsTouchNose)
            frame.num_faceSwipe += 1;
        onMoveNode(touchInfo, ref frame);
        markPullDistances(touchInfo, ref frame);
        appendShakeHistory(touchInfo, touchPos_World);
        calcMouthPullShake(touchInfo);
        if (!touchInfo.mIsTouchBeard)
            mFaceSvgCharacterActionInkfinInk.UpdateInkRemovedForShake(
                cTouchPosArraySampleMax,
                touchInfo,
                mFaceScaleByScreenAutoRotate
            );
        touchInfo.mIsMoveNode = true;
        if (touchInfo.mNearestNode is { } nearest)
            touchInfo.mTouchDirFromNearestNode = touchInfo.mTouchPos - nearest.mPos;
    }

    /// <summary>How far the finger is from its point's rest: far enough to open the mouth, end a peekaboo or a sneeze.</summary>
    private void markPullDistances(TouchInfo touchInfo, ref InputFrame frame)
    {
        if (touchInfo.mNearestNode is not { } nearest)
            return;
        // Measures to the finger, not to the point's current position, so a point that lags behind
        // or is held back does not shorten the pull.
        float d = Vector2.Distance(nearest.mPosInit, touchInfo.mTouchPos);
        float scale = isBigScale ? mCurrentCommonScale : 1f;
        frame.isPullFaceNode |= d > mMouthOpenDistancePullFace * scale;
        frame.isPullFaceNodeForPeekabooFinish |= d > cPeekabooFinishDistancePullFace * scale;
        // With no sneeze action the threshold is float.MaxValue, so this touch cannot raise the
        // flag.
        frame.isPullFaceNodeForSneezeFinish |=
            d > (mFaceSvgCharacterActionSneeze?.cSneezeFinishDistancePullFace ?? float.MaxValue) * scale;
    }

    /// <summary>
    /// The window of samples a shake is judged on: once it is full, or spans the shake time, the oldest goes. A
    /// history of one sample is kept whole.
    /// </summary>
    private void appendShakeHistory(TouchInfo touchInfo, Vector2 touchPos_World)
    {
        var positions = touchInfo.mTouchPosArray;
        var times = touchInfo.mTouchTimeArray;
        // The span is tested before the new sample goes in. With a shake time of 0.3 and samples
        // at 0, 0.1, 0.2 and 0.3, the sample at 0 goes and 0.4 comes in.
        if (
            positions.Count > 1
            && (positions.Count >= cTouchPosArraySampleMax || times[^1] - times[0] >= inkShakeThresholdTime())
        )
        {
            // Both lists are trimmed and extended together, because a position and its time share
            // an index.
            positions.RemoveAt(0);
            times.RemoveAt(0);
        }
        positions.Add(touchPos_World);
        times.Add(mElapsedTime_FromOnIn);
    }

    /// <summary>What the finger's part tells the frame: moustache, ears.</summary>
    private void onMoveNode(TouchInfo touchInfo, ref InputFrame frame)
    {
        if (touchInfo.mNearestNode is not { } nearest)
            return;
        var mode = touchInfo.mMode;
        if (mode == TouchMode.TobbinBeard_Middle)
        {
            frame.isTouchBeardMiddle = true;
            // At scale 1 a point at Y -260 gives -200 + 260 = 60, while one above the limit gives
            // a negative value. The maximum keeps the deepest stroke, and the count and X offset
            // are summed over fingers.
            float limit = cBeardMiddleSwipeDownLimit * (isBigScale ? mCurrentCommonScale : 1f);
            frame.beardSwipeDownVal = System.MathF.Max(frame.beardSwipeDownVal, limit - nearest.PosFinal.Y);
            frame.beardSwipeDownCount += 1;
            frame.beardSwipeDownPosX += nearest.PosFinal.X - mSpritePos.X;
        }
        if (
            mode
            is TouchMode.TobbinBeard_Left
                or TouchMode.TobbinBeardStrange_Left
                or TouchMode.TobbinBeardStrange01_Left
        )
        {
            frame.isTouchBeardLeft = true;
            frame.isTouchBeardNormalLeft |= mode == TouchMode.TobbinBeard_Left;
            // The Real flags ignore virtual touches, while the plain side flags accept both.
            frame.isTouchBeardLeftReal |= !touchInfo.mIsVirtual;
        }
        else if (
            mode
            is TouchMode.TobbinBeard_Right
                or TouchMode.TobbinBeardStrange_Right
                or TouchMode.TobbinBeardStrange01_Right
        )
        {
            frame.isTouchBeardRight = true;
            frame.isTouchBeardNormalRight |= mode == TouchMode.TobbinBeard_Right;
            frame.isTouchBeardRightReal |= !touchInfo.mIsVirtual;
        }
        if (isBeardMode(mode))
            frame.isTouchBeardAny = true;
        if (mode is TouchMode.TobbinEar_Left or TouchMode.TobbinEar_Right)
        {
            // With both ears held, the less stretched one decides.
            frame.stretchEarsMin = System.MathF.Min(frame.stretchEarsMin, EarStretch(nearest));
            if (mode == TouchMode.TobbinEar_Left)
                frame.isTouchEarLeft = true;
            else
                frame.isTouchEarRight = true;
        }
    }

    private static bool isBeardMode(TouchMode mode) =>
        mode
            is TouchMode.TobbinBeard_Middle
                or TouchMode.TobbinBeard_MiddleAlt
                or TouchMode.TobbinBeard_Left
                or TouchMode.TobbinBeard_Right
                or TouchMode.TobbinBeardStrange_Left
                or TouchMode.TobbinBeardStrange_Right
                or TouchMode.TobbinBeardStrange01_Left
                or TouchMode.TobbinBeardStrange01_Right;

    /// <summary>How far an ear is stretched: its way from rest, less any inward part of the pull.</summary>
    internal static float EarStretch(FaceSvgPointFace ear)
    {
        // The sign of the rest X makes outward positive on either side. An ear at rest at X -100
        // pulled level to -130 gives 30; pushed level to -60 it gives 40 - 40 = 0.
        float side = System.MathF.Sign(ear.mPosInit.X);
        float outward = (ear.mPos.X - ear.mPosInit.X) * side;
        return Vector2.Distance(ear.mPos, ear.mPosInit) + System.MathF.Min(outward, 0f);
    }

    /// <summary>Counts a pulled mouth corner waggled across its rest height.</summary>
    private void calcMouthPullShake(TouchInfo touchInfo)
    {
        if (touchInfo.mMode is not (TouchMode.TobbinMouth_Left or TouchMode.TobbinMouth_Right))
            return;
        if (touchInfo.mNearestNode is not { } nearest)
            return;
        // The reset comes before the count, so a stroke that arrives too late starts a new series
        // at one.
        if (
            (mSleepState != SleepState.cUp && mSleepState != SleepState.cWaking)
            || isPlayingPullMouthNormalVoice()
            || mElapsedTime_MouthPullShakeCount > mMouthPullShakeCountResetTime
        )
            mMouthPullShakeTimes = 0;

        // Only a completed shake zeroes this timer here, so the interval holds off the strokes
        // after a trigger, not each stroke after the last.
        if (mElapsedTime_MouthPullShake > mMouthPullShakeInterval && isMouthShakeStroke(touchInfo, nearest))
        {
            mMouthPullShakeTimes += 1;
            mElapsedTime_MouthPullShakeCount = 0f;
        }
        if (mMouthPullShakeTimes >= mMouthPullShakeTimesMax)
        {
            mMouthPullShakeTimes = 0;
            mElapsedTime_MouthPullShake = 0f;
            mIsTriggerMouthPullShake = true;
        }
    }

    /// <summary>
    /// Other voices do not matter: the playing one must be in the pull-mouth list.
    /// </summary>
    private bool isPlayingPullMouthNormalVoice()
    {
        if (!isVoicePlaying())
            return false;
        foreach (var voice in mPullMouthNormalVoiceList)
            if (voice == mPlayingAudioType)
                return true;
        return false;
    }

    /// <summary>The corner is held out past the threshold and the finger crossed its rest height since the last step.</summary>
    private bool isMouthShakeStroke(TouchInfo touchInfo, FaceSvgPointFace nearest)
    {
        float side = System.MathF.Sign(nearest.mPosInit.X);
        // Uses the previous finger position, so the corner must already be out when the stroke
        // begins. For a rest X of -200 and a finger at -260, the pull is -60 * -1 = 60.
        bool isOut = (touchInfo.mTouchPosPre_World.X - nearest.mPosInit.X) * side > mMouthPullShakePullThreshold;
        float restY = nearest.mPosInit.Y;
        // Compares signs only, so the size of the stroke does not matter; two positions on the
        // same side never count.
        bool isCrossed =
            System.MathF.Sign(touchInfo.mTouchPos_World.Y - restY)
            != System.MathF.Sign(touchInfo.mTouchPosPre_World.Y - restY);
        return isOut && isCrossed;
    }
}
