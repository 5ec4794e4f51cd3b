using System;
using System.Numerics;
using Tobbin.Face.Model;
using Tobbin.Sound;

namespace Tobbin.Face.CharacterPage;

/// <summary>
/// The gestures that change the face's size: pushing a big face in past its limits squashes it back to normal;
/// stretching a small face past its spans (or pulling his nose far enough) grows it back. Each warns with a
/// vibration before it starts.
/// </summary>
public partial class FaceSvgPageCharacterBase
{
    private const float cInwardAngleMax = 90f; // degrees between the pull and the way to the centre
    private const float cInwardDegenerate = 1e-15f;
    private const float cSquashOmenAmplitude = 1f;
    private const float cExpandOmenAmplitude = 0.5f;

    protected float mSquashOmenTime = 0.3f; // seconds
    protected float mSquashStartTime = 0.5f;
    protected float mElapsedTime_Squash;

    // Each omen time comes before its start time: the expand check picks a pair by how it is stretched.
    protected float mExpandOmenTime = 0.3f; // seconds
    protected float mExpandStartTime = 0.5f;
    protected float mExpandOmenTimeSingleTouch = 0.5f;
    protected float mExpandStartTimeSingleTouch = 0.8f;
    protected float mExpandOmenTimeSingleTouchNose = 2f;
    protected float mExpandStartTimeSingleTouchNose = 0.01f;
    protected float mElapsedTime_Expand;

    /// <summary>
    /// Once a frame after the touch loop: measures squash and stretch and raises the size-change requests (only
    /// ever to true). <paramref name="num_faceSwipe"/> counts the face fingers that swiped this frame.
    /// </summary>
    protected void calcSquashExpand(
        int num_faceSwipe,
        ref bool isStartCommonScalingDown,
        ref bool isStartCommonScalingUp
    )
    {
        mSquashExpandModule?.Update();
        if (isSquashExpandSuppressed())
        {
            resetSquashExpand();
            return;
        }
        int fingerNum = mTouchInfos_Face.Count;
        if (mIsEnablePinchInScaling && isBigScale && (num_faceSwipe > 0 || fingerNum > 1))
            calcSquash(num_faceSwipe, fingerNum, ref isStartCommonScalingDown);
        else if (mDefaultCommonScale < 1f)
            calcExpand(fingerNum, ref isStartCommonScalingUp);
        else
            resetSquashExpand();
    }

    /// <summary>At the end of the input driver, when either request is raised.</summary>
    protected void startCommonScaling(bool isStartCommonScalingDown, bool isStartCommonScalingUp)
    {
        if (isStartCommonScalingDown)
        {
            if (isBigScale)
            {
                startCommonScalingDownBigToNormalForPinchIn();
                reserveAudioSEPlaying(FaceAudioManager.AudioSEType.SE_FacePinchSmall, false, 1f);
            }
            else
                startCommonScalingDown();
        }
        else if (isStartCommonScalingUp)
        {
            startCommonScalingUp();
            reserveAudioSEPlaying(FaceAudioManager.AudioSEType.SE_FacePinchBig, false, 1f);
        }
    }

    // Entrances, touch demos, a pushed block and scripted fingers take the face out of the player's hands.
    private bool isSquashExpandSuppressed()
    {
        if (isEntranceOrTouchDemo(mCurrentEventType) || isEntranceOrTouchDemo(mSubEventType))
            return true;
        if (mTouchInfos_Face.Count == 0 || mIsHatenaBlockPush)
            return true;
        foreach (var touch in mTouchInfos_Face.Values)
            if (touch.mIsVirtual)
                return true;
        return false;
    }

    private static bool isEntranceOrTouchDemo(EventType type) =>
        type == EventType.cPeekabooMoveIn
        || (type >= EventType.cVirtualTouchDemoRotate && type <= EventType.cVirtualTouchDemoDebug);

    private void resetSquashExpand()
    {
        mElapsedTime_Squash = 0f;
        mCommonScalingDownSpeed = 0f;
        mElapsedTime_Expand = 0f;
        mCommonScalingUpSpeed = 0f;
        mIsTwistScaleDownCheckActive = false;
    }

    // A big face pushed in past a point's limit shrinks after a warning, or at once under two swiping fingers.
    private void calcSquash(int num_faceSwipe, int fingerNum, ref bool isStartCommonScalingDown)
    {
        bool isInward = false;
        bool isSquash = false;
        foreach (var touch in mTouchInfos_Face.Values)
        {
            if (!isMovingInward(touch))
                continue;
            isInward = true;
            isSquash |= touch.mIsMoveLimitOver;
        }
        if (isSquash)
        {
            mElapsedTime_Squash += mDeltaTime;
            if ((fingerNum > 1 && num_faceSwipe > 1) || mElapsedTime_Squash >= mSquashStartTime + mSquashOmenTime)
            {
                isStartCommonScalingDown = true;
                mElapsedTime_AfterSurpriseTrigger = 0f;
            }
            else if (mElapsedTime_Squash < mSquashOmenTime)
                mCommonScalingDownSpeed = 0f;
            else
                startOmenVibration(mSquashStartTime, cSquashOmenAmplitude);
            mElapsedTime_Expand = 0f;
            mIsPinchInLastFrame = true;
        }
        else
        {
            mElapsedTime_Squash = 0f;
            mCommonScalingDownSpeed = 0f;
            mElapsedTime_Expand = 0f;
        }
        mCommonScalingUpSpeed = 0f;
        mIsTwistScaleDownCheckActive = isInward && mIsTwistScaleDownCheckEnable;
    }

    /// <summary>
    /// The finger's pull points less than a right angle away from the way from its grab point to the centre of
    /// the world. A finger that has not moved counts as inward.
    /// </summary>
    private static bool isMovingInward(TouchInfo touch)
    {
        Vector2 move = touch.mTouchPos_World - touch.mTouchPosInit_World;
        Vector2 toCenter = -touch.mTouchPosInit_World;
        float lengths = move.Length() * toCenter.Length();
        if (lengths < cInwardDegenerate)
            return true;
        float cos = Math.Clamp(Vector2.Dot(move, toCenter) / lengths, -1f, 1f);
        return MathF.Acos(cos) * cRadToDeg < cInwardAngleMax;
    }

    // A small face stretched past its spans, or its nose pulled past the limit by a lone finger, grows back.
    private void calcExpand(int fingerNum, ref bool isStartCommonScalingUp)
    {
        bool isExpand = isShapeStretched();
        bool isTouchNose = false;
        foreach (var touch in mTouchInfos_Face.Values)
        {
            if (!isNoseMode(touch.mMode))
                continue;
            isTouchNose = true;
            if (touch.mIsMoveLimitOver && fingerNum < 2)
                isExpand = true;
        }
        if (isExpand)
        {
            mElapsedTime_Expand += mDeltaTime;
            (float omen, float start) =
                fingerNum > 1 ? (mExpandOmenTime, mExpandStartTime)
                : isTouchNose ? (mExpandOmenTimeSingleTouchNose, mExpandStartTimeSingleTouchNose)
                : (mExpandOmenTimeSingleTouch, mExpandStartTimeSingleTouch);
            if (mElapsedTime_Expand >= start + omen)
            {
                isStartCommonScalingUp = true;
                mElapsedTime_AfterSurpriseTrigger = 0f;
            }
            else if (mElapsedTime_Expand < omen)
                mCommonScalingUpSpeed = 0f;
            else
                startOmenVibration(start, cExpandOmenAmplitude);
            mElapsedTime_Squash = 0f;
            mIsPinchInLastFrame = true;
            mCommonScalingDownSpeed = 0f;
        }
        else
        {
            mElapsedTime_Squash = 0f;
            mCommonScalingDownSpeed = 0f;
            mElapsedTime_Expand = 0f;
            mCommonScalingUpSpeed = 0f;
        }
        mIsTwistScaleDownCheckActive = false;
    }

    private bool isShapeStretched()
    {
        var shape = mShapeBase;
        if (mSquashExpandModule == null || shape == null)
            return false;
        return mSquashExpandModule.CheckExpand(
            mCurrentCommonScale,
            shape.mShapeDistanceX,
            shape.mShapeDistanceY,
            shape.mShapeDistanceXYSum,
            shape.mShapeDistanceXYDiff,
            getExpandLimitRateX(),
            getExpandLimitRateY(),
            getExpandLimitRateXY()
        );
    }

    private static bool isNoseMode(FaceSvgDefine.TouchMode mode) =>
        mode >= FaceSvgDefine.TouchMode.TobbinNose && mode <= FaceSvgDefine.TouchMode.GrindleNose;

    // The warning starts once; a vibration already under way is left to finish.
    private void startOmenVibration(float length, float amplitude)
    {
        if (mCommonScaleAnimationKind == FaceSvgDefine.CommonScaleAnimationKind.cVibration)
            return;
        startCommonScaleAnimation(
            FaceSvgDefine.CommonScaleAnimationKind.cVibration,
            length,
            mCommonPinchScalingOmenVibrationCycle,
            amplitude
        );
    }

    // Soft squash limits: nothing in the toy asks for them.
    protected virtual float getSoftSquashLimitRateX() => 0f;

    protected virtual float getSoftSquashLimitRateY() => 0f;

    protected virtual float getSoftSquashLimitRateXY() => 0f;

    /// <summary>How far a small face's spans may stretch, as ratios of their rest: 0 here; the family answers.</summary>
    protected virtual float getExpandLimitRateX() => 0f;

    protected virtual float getExpandLimitRateY() => 0f;

    protected virtual float getExpandLimitRateXY() => 0f;

    /// <summary>An extra offset on the face size.</summary>
    protected virtual float getSpecialScaleAnimationVal() => 0f;
}
