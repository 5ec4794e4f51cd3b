using System;
using System.Numerics;
using Tobbin.Face.Model;
using Tobbin.Sound;

namespace Tobbin.Face.CharacterPage;

/// <summary>
/// The face's spring modes, set each frame from his situation, and the spring-stop "boing": when a sprung point
/// snaps back under a finger that holds still.
/// </summary>
public partial class FaceSvgPageCharacterBase
{
    private const int cFingerSlotNum = 12;
    private const int cSpringStopSampleMin = 4; // a finger needs more samples than this to be judged still
    private const float cStepTime = 1f / 60f; // seconds

    protected float mCheckSpringStopValidDistance_Inch = 0.5f; // finger movement per step, inches
    protected float mSpringStopSEMaxDistance = 100f; // distance from which the sound is at full volume
    protected float mSpringStopSEMinDistance = 40f; // distance at which it is silent

    /// <summary>Per finger slot: the grabbed point's spring velocity before this frame's spring step.</summary>
    protected readonly Vector2[] mPreSpringVel = new Vector2[cFingerSlotNum];

    /// <summary>Once a frame after the squash check: the shape's spring switches for the face's situation.</summary>
    protected void updateShapeSpring()
    {
        bool isInhaling = mInhalingState != InhalingState.None;
        bool isBouncing =
            mFaceState == FaceSvgDefine.FaceState.cBouncing || mFaceState == FaceSvgDefine.FaceState.cBouncingMax;
        if (isInhaling || mIsInDokan || !isBouncing)
            SetDisableBouncing();
        else
        {
            SetEnableBouncing();
            SetBouncingWallOffset(mFaceSvgCharacterActionBouncing.mBouncingWallOffset);
        }

        if (isBigScale && mFaceState != FaceSvgDefine.FaceState.cCommonScalingUpN2BMushroom)
            SetEnableBigPull();
        else
            SetDisableBigPull();

        if (isSmallScale)
            SetEnableSmallPull();
        else
            SetDisableSmallPull();

        if (mFaceState == FaceSvgDefine.FaceState.cCommonScalingUpS2N)
            SetEnableOverDumping();
        else
            SetDisableOverDumping();

        if (isInhaling || mIsInDokan || mIsHatenaBlockPush)
            SetSpringTightEnable();
        else
            SetSpringTightDisable();

        if (mIsTiredSleepPull)
            SetSpringSleepEnable();
        else
            SetSpringSleepDisable();

        updateShapeSpringSpecial();
    }

    /// <summary>A character's own spring switches, after the shared ones.</summary>
    protected virtual void updateShapeSpringSpecial() { }

    /// <summary>Before the shape's spring step.</summary>
    protected void recordPreSpringVel()
    {
        foreach (var touch in mTouchInfos_Face.Values)
            if (touch.mNearestNode != null && isFingerSlot(touch.mFingerId))
                mPreSpringVel[touch.mFingerId] = touch.mNearestNode.mSpringVel;
    }

    /// <summary>
    /// After the shape's spring step: a grabbed point whose spring turned back, under a finger that holds still
    /// and far enough from its target, goes "boing", the louder the farther.
    /// </summary>
    protected void checkFaceBoyon()
    {
        float volume = measureFaceBoyonVolume();
        if (volume >= 0f && !mIsCameraCaptureOverlay)
            reserveAudioSEPlaying(FaceAudioManager.AudioSEType.SE_FaceBoyonStop, false, volume);
    }

    /// <summary>The volume of this frame's spring-stop sound, 0..1; −1 for none.</summary>
    protected float measureFaceBoyonVolume()
    {
        float distanceMax = -1f;
        foreach (var touch in mTouchInfos_Face.Values)
        {
            var point = touch.mNearestNode;
            if (point == null || !isFingerSlot(touch.mFingerId))
                continue;
            bool isTurned = FaceSvgShapeCharacterBase.CheckSpringVel(
                point,
                mPreSpringVel[touch.mFingerId],
                out float distanceSq
            );
            if (!isTurned || !isFingerStill(touch))
                continue;
            if (distanceSq > mSpringStopSEMinDistance * mSpringStopSEMinDistance)
                distanceMax = MathF.Max(distanceMax, MathF.Sqrt(distanceSq));
        }
        if (distanceMax < 0f)
            return -1f;
        return Math.Clamp(
            (distanceMax - mSpringStopSEMinDistance) / (mSpringStopSEMaxDistance - mSpringStopSEMinDistance),
            0f,
            1f
        );
    }

    // Still: its newest step moved it less than the valid distance, scaled to a 1/60 s step. The history is
    // kept oldest first.
    private bool isFingerStill(TouchInfo touch)
    {
        var samples = touch.mTouchPosArray;
        int n = samples.Count;
        if (Math.Min(cFlickSampleMax, n) < cSpringStopSampleMin || mDeltaTime <= 0f || mShapeBase == null)
            return false;
        float step = Vector2.Distance(samples[n - 2], samples[n - 1]);
        return mShapeBase.InputValue2Inch * step / (mDeltaTime / cStepTime) <= mCheckSpringStopValidDistance_Inch;
    }

    private static bool isFingerSlot(int fingerId) => fingerId >= 0 && fingerId < cFingerSlotNum;
}
