using System;
using Tobbin.Face.Model;
using Tobbin.Sound;

namespace Tobbin.Face.CharacterPage;

/// <summary>
/// A pull held past the limit: the face shakes at once and then every few seconds, with an "ouch" voice each
/// time; let go, the shake fades out quickly.
/// </summary>
public partial class FaceSvgPageCharacterBase
{
    protected float cPullOverLimitVoiceTime = 2f; // seconds
    protected float cPullOverLimitVoiceInterval = 5f;
    protected float cPullOverLimitShakeTime = 1f; // length of one shake
    protected float cPullOverLimitShakeWidth = 5f;
    protected float cPullOverLimitShakeTimes = 8f; // oscillations per shake
    protected float cPullOverLimitShakeFadeTime = 0.2f;
    protected float mElapsedTime_PullLevelOverLimit;
    protected float mElapsedTime_PullLevelOverLimitShake = 1000f;
    protected float mPullOverLimitShakeFade = 1f;

    /// <summary>The sideways shake of an over-limit pull, and its voice.</summary>
    protected void updateSpritePosAnimationPullLevelOverLimit(ref float x)
    {
        if (isEnableShakePullLevelOverLimit())
        {
            // Outside a pull the clock waits at the voice time, so the first shake comes at once.
            mElapsedTime_PullLevelOverLimit += mDeltaTime;
            if (mElapsedTime_PullLevelOverLimit > cPullOverLimitVoiceTime)
            {
                if (!isPlayingPulledVoice())
                    reserveVoicePlayingPullOverLimitReactionVoice();
                mElapsedTime_PullLevelOverLimitShake = 0f;
                mPullOverLimitShakeFade = 1f;
                mElapsedTime_PullLevelOverLimit -= cPullOverLimitVoiceInterval;
            }
        }
        else
        {
            mElapsedTime_PullLevelOverLimit = isEnableTongueForPullLevelOverLimit() ? 0f : cPullOverLimitVoiceTime;
            mPullOverLimitShakeFade = MathF.Max(0f, mPullOverLimitShakeFade - mDeltaTime / cPullOverLimitShakeFadeTime);
        }
        mElapsedTime_PullLevelOverLimitShake += mDeltaTime;
        float u = mElapsedTime_PullLevelOverLimitShake;
        float t = cPullOverLimitShakeTime;
        x =
            u < t
                ? MathF.Sin(MathF.PI * u / t)
                    * cPullOverLimitShakeWidth
                    * mPullOverLimitShakeFade
                    * MathF.Sin(2f * MathF.PI * cPullOverLimitShakeTimes * u / t)
                : 0f;
    }

    /// <summary>The shake while a peeking face is held out.</summary>
    protected void updateSpritePosAnimationPullOutKeep(ref float x)
    {
        if (mElapsedTime_PullOutKeep <= 0f)
            return;
        float u = mElapsedTime_PullOutKeep / cPullOverLimitShakeTime;
        x =
            cPullOverLimitShakeWidth
            * MathF.Sin(MathF.PI * u)
            * MathF.Sin(2f * MathF.PI * cPullOverLimitShakeTimes * u);
    }

    /// <summary>
    /// Whether a pull shakes the face: only over the limit, awake and at the normal size, with no entrance, pipe,
    /// ink, mouth or lone nose pull, scripted finger or tired sleep in the way.
    /// </summary>
    protected virtual bool isEnableShakePullLevelOverLimit() =>
        mIsPullLevelRecorded_PullLevel
        && mLastPullLevel == FaceSvgDefine.PullLevel.OverLimit
        && mCurrentEventType != EventType.cPeekabooMoveIn
        && mSubEventType != EventType.cPeekabooMoveIn
        && mSleepState == FaceSvgDefine.SleepState.cUp
        && mInhalingState == InhalingState.None
        && !mIsTouchMouth
        && !isEnableTongueForPullLevelOverLimit()
        && !mFaceSvgCharacterActionInkfinInk.mIsInkMode
        && !mIsSingleTouchNose
        && !mVirtualTouchManager.IsAnyTouchExist
        && !isBigScale
        && !isSmallScale
        && !(mTiredSleepManager?.IsRunning ?? false);

    /// <summary>Whether an over-limit pull shows the tongue instead of shaking.</summary>
    protected virtual bool isEnableTongueForPullLevelOverLimit() => false;

    /// <summary>Whether the fingers hold the face in the way that shows the tongue.</summary>
    protected virtual bool isTouchForEnableTongue() => false;

    protected virtual void reserveVoicePlayingPullOverLimitReactionVoice() =>
        reserveVoicePlaying(FaceAudioManager.AudioVoiceType.Voice_Face_Pulled, 0f);

    protected virtual bool isPlayingPulledVoice() =>
        mVoiceAudioHandle.isPlaying()
        && mPlayingAudioType
            is FaceAudioManager.AudioVoiceType.Voice_Face_Pulled
                or FaceAudioManager.AudioVoiceType.Voice_Face_PulledParts;

    protected bool isPulledShaking() =>
        mElapsedTime_PullLevelOverLimitShake < cPullOverLimitShakeTime && mPullOverLimitShakeFade > 0f;
}
