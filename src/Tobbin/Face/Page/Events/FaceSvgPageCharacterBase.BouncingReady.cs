using static Tobbin.Face.Model.FaceSvgDefine;
using static Tobbin.Sound.FaceAudioManager;

namespace Tobbin.Face.CharacterPage;

// Pulling the nose hard for a while makes the face ready to fly: after a short charge a window opens in which
// letting go launches it. He says so, and a warning hum runs until the window is about to close.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>How long a qualifying pull has lasted, seconds; it starts over every interval.</summary>
    private float mBouncingCount;

    private float mBouncingConditionInterval = 4.5f; // seconds
    private float mBouncingConditionDelay = 0.15f; // seconds a change of the window waits before a release sees it

    /// <summary>The launch window is open this frame, and was last frame.</summary>
    internal bool mIsBouncingCondition;
    private bool mIsBouncingConditionPre;

    private float mBouncingDelayedTimer; // seconds

    /// <summary>Some face finger would launch the face if it let go, as of last frame.</summary>
    protected internal bool mIsBouncingReadyConditionPre;

    /// <summary>The launch window as a release sees it: it opens and closes a moment after the window.</summary>
    protected internal bool mIsBouncingConditionDelayed;

    /// <summary>A nose pull past this launches at full power, and qualifies a pull for the window.</summary>
    protected internal float pullLevelHighDistanceForBouncing() =>
        mFaceSvgCharacterActionBouncing.PullLevelHighDistance_ForBouncing;

    /// <summary>In star mode any part pulled past this qualifies.</summary>
    protected internal float mPullLevelHighDistance_ForStarBouncing =>
        mFaceSvgCharacterActionBouncing.PullLevelHighDistance_ForStarBouncing;

    /// <summary>The charge of a qualifying pull: its count, the window, and the window as a release sees it.</summary>
    private void chargeBouncingWindow(float dt)
    {
        if (mBouncingCount > mBouncingConditionInterval)
            mBouncingCount -= mBouncingConditionInterval;
        if (IsTiredSleepBackState())
            mIsBouncingReadyCondition = false;
        mBouncingCount = mIsBouncingReadyCondition ? mBouncingCount + dt : 0f;
        mIsBouncingReadyConditionPre = mIsBouncingReadyCondition;
        mIsBouncingReadyCondition = false;

        float margin = mIsStarMode ? 0f : mBouncingTriggerMargin;
        mIsBouncingConditionPre = mIsBouncingCondition;
        mIsBouncingCondition = margin < mBouncingCount && mBouncingCount < margin + mBouncingTriggerDuration;
        if (mIsBouncingCondition != mIsBouncingConditionPre)
            mBouncingDelayedTimer = mBouncingConditionDelay;
        if (mBouncingDelayedTimer <= 0f)
            return;
        mBouncingDelayedTimer -= dt;
        if (mIsStarMode && mIsBouncingCondition)
            mBouncingDelayedTimer = 0f; // a star face is ready at once
        if (mBouncingDelayedTimer <= 0f)
        {
            mBouncingDelayedTimer = 0f;
            mIsBouncingConditionDelayed = mIsBouncingCondition;
        }
    }

    /// <summary>While the window is open he cries out once and a warning hum runs, fading before the window shuts.</summary>
    private void soundBouncingWindow(float dt)
    {
        if (!mIsBouncingCondition)
        {
            fadeBouncingConditionLoopSE();
            mElapsedTime_Bouncing = 0f;
            return;
        }
        if (mElapsedTime_Bouncing == 0f)
        {
            if (mSleepState != SleepState.cSleeping)
                reserveVoicePlaying(AudioVoiceType.Voice_Face_Pulled, 0f);
            fadeBouncingConditionLoopSE();
            mBouncingConditionLoopSEHandle = reserveAudioSEPlaying(AudioSEType.SE_FacePullSign, true, 1f);
        }
        mElapsedTime_Bouncing += dt;
        if (mElapsedTime_Bouncing > mBouncingTriggerDuration - mLoopSEFadeSecond)
            fadeBouncingConditionLoopSE();
    }

    /// <summary>The action steps its own flags; the flight, or a finale, runs as the face's state asks.</summary>
    private void stepBouncingAction(System.Numerics.Vector2 offset)
    {
        var bouncing = mFaceSvgCharacterActionBouncing;
        bool isBouncing = mFaceState is FaceState.cBouncing or FaceState.cBouncingMax;
        bouncing.CalcEvent(out bool isUpdate, mDeltaTime, isBouncing, mSpritePos);
        if (isUpdate)
            updateBouncing(offset);
        if (mFaceState == FaceState.cBouncingFinale)
            updateBouncingFinale();
        bool isSmallFinale = mFaceState == FaceState.cBouncingFinaleForSmall;
        if (isSmallFinale)
            updateBouncingFinaleForSmall();
        mFaceSvgItemManager?.SetEnableOverrideSortBubble(isSmallFinale);
    }
}
