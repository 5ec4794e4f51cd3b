using System;
using Tobbin.Face.Model;

namespace Tobbin.Face.CharacterPage;

/// <summary>The breathing of a sleeping face, the tremble of a charging bounce and the shake of a bounce's release.</summary>
public partial class FaceSvgPageCharacterBase
{
    private const float cBreathEaseBase = 0.8f; // per 1/60 s: share of the way left to rest
    private const float cBreathStepMax = 10f; // units per 1/60 s
    private const float cBreathStepMin = 0.5f;

    protected float mCurrentSleepingBreathOffsetY;
    protected float mSleepMinFaceOffsetY = -10f; // depth of a breath
    protected float mSleepMinFaceOffsetYClock = -30f; // the same with the clock on the face
    protected float mSleepingBreathAnimSigmoidFactor = 2f;

    protected float cChargeShakeWidth = 10f;
    protected float cChargeShakeTimesPerSec = 8f;
    protected float cBouncingReleaseShakeDuration = 1f; // seconds
    protected float cBouncingReleaseShakeWidth = 10f;
    protected float cBouncingReleaseShakeTimesPerSec = 8f;

    /// <summary>Adds the breath of a tired sleep; otherwise eases the last breath out.</summary>
    protected void updateSpritePosAnimationSleepingBreath(ref float y)
    {
        float depth = mIsClock ? mSleepMinFaceOffsetYClock : mSleepMinFaceOffsetY;
        if (mIsTiredSleep)
        {
            if (mElapsedTime_SleepingBreathAnim <= 0f)
                mIsRequestedSyncSleepBackAnim = true;
            mElapsedTime_SleepingBreathAnim += mDeltaTime;
            mCurrentSleepingBreathOffsetY = depth * breathDepth(mElapsedTime_SleepingBreathAnim);
        }
        else
        {
            mElapsedTime_SleepingBreathAnim = 0f;
            float p = mDeltaTime * 60f;
            FaceUtil.addCalc(
                ref mCurrentSleepingBreathOffsetY,
                0f,
                1f - MathF.Pow(cBreathEaseBase, p),
                cBreathStepMax * p,
                cBreathStepMin * p
            );
        }
        y += mCurrentSleepingBreathOffsetY;
    }

    // 0..1 over a breath: in and out along a sigmoid, once a cycle.
    private float breathDepth(float t)
    {
        float u = FaceUtil.fmod(t, mSleepingBreathCycle) / mSleepingBreathCycle * 2f;
        float w = u <= 1f ? u : 2f - u;
        float k = mSleepingBreathAnimSigmoidFactor;
        float b = MathF.Exp(-k * (2f * w - 1f));
        float c = MathF.Exp(-k);
        float sigmoid = (c + 1f) * (1f - b) / (b + 1f) / (1f - c);
        return Math.Clamp(FaceUtil.EaseInOut((sigmoid + 1f) * 0.5f), 0f, 1f);
    }

    /// <summary>The tremble while a bounce charges, then the character's own.</summary>
    protected void updateSpritePosAnimationChargeShake(ref float x)
    {
        float t = mElapsedTime_Bouncing;
        if (t > 0f)
            x =
                cChargeShakeWidth
                * MathF.Sin(MathF.PI * t / mBouncingTriggerDuration)
                * MathF.Sin(2f * MathF.PI * cChargeShakeTimesPerSec * t);
        updateSpritePosAnimationChargeShakeSpecial(ref x);
    }

    /// <summary>A character's own charge tremble, after the shared one.</summary>
    protected virtual void updateSpritePosAnimationChargeShakeSpecial(ref float x) { }

    /// <summary>One tremble: swells and dies over the duration; nothing until the time is positive.</summary>
    protected void updateSpritePosAnimationChargeShakeImpl(ref float x, float time, float duration)
    {
        if (time <= 0f)
            return;
        x =
            MathF.Sin(time / duration * MathF.PI)
            * cChargeShakeWidth
            * MathF.Sin(cChargeShakeTimesPerSec * 2f * MathF.PI * time);
    }

    /// <summary>Adds the shake of a face let go from a held bounce, dying out over its duration.</summary>
    protected void updateSpritePosAnimationBouncing(ref float x)
    {
        float r = mFaceSvgCharacterActionBouncing.GetBouncingGrabStaticReleaseTimeRest();
        float d = cBouncingReleaseShakeDuration;
        if (r >= d)
            return;
        x +=
            MathF.Cos(MathF.PI / 2f * r / d)
            * cBouncingReleaseShakeWidth
            * MathF.Sin(2f * MathF.PI * cBouncingReleaseShakeTimesPerSec * r);
    }
}
