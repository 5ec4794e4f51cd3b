using Tobbin.Face.Model;

namespace Tobbin.Face.CharacterPage;

// What the layered music hears of the face each frame.
public partial class FaceSvgPageCharacterBase
{
    // The touch layer of the music stays up this long after the last finger left the face.
    protected float mBgmMeloVolumeChangeTouchOffInterval = 2f; // seconds

    // How near the size limits the resting size must be to count as big or small.
    private const float cScaleLimitMargin = 0.1f;

    /// <summary>Fills the music's parameter record; runs once per frame from the audio step.</summary>
    protected void updateBGM()
    {
        var bgm = mBgmParam;
        mElapsedTime_AfterFinalBubbleBreak += mDeltaTime;

        bool touched =
            mIsTouchFaceReal
            || mElapsedTime_AfterTouchOffReal_Node < mBgmMeloVolumeChangeTouchOffInterval
            || mTouchInfos_FaceBouncing.Count > 0;
        bgm.mIsTouch = touched && !mIsFirstPeekabooMoveIn;
        bgm.mIsBigScale = mDefaultCommonScale > mCommonScaleMax - cScaleLimitMargin;
        bgm.mIsSmallScale = mDefaultCommonScale < mCommonScaleMin + cScaleLimitMargin;

        bgm.mIsSleeping = mTiredSleepManager?.IsTiredSleepBGM ?? false;
        bgm.mIsTiredSleep = mTiredSleepManager?.IsRunning ?? false;
        bgm.mIsTiredSleepOut = mIsTiredSleepBGMFade;
        bgm.mIsTiredSleepOff = mIsTiredSleepBGMOff;
        bgm.mElapsedTime_SleepState = mElapsedTime_TiredSleepBGM;
        bgm.mIsSleepy = bgm.mIsTiredSleep;

        bgm.mIsStarMode = mIsStarMode;
        bgm.mIsBouncingMode = mFaceState is FaceSvgDefine.FaceState.cBouncing or FaceSvgDefine.FaceState.cBouncingMax;
        bgm.mElapsedTime_AfterBouncing = mFaceSvgCharacterActionBouncing?.mElapsedTime_AfterBouncing ?? 1000f;
        bgm.mIsCameraEventBGMPrepare = mIsCameraEventBGMPrepare;
        bgm.mIsCameraEventBGM = mIsCameraEventBGM;

        // The fanfare after the last bubble is a single frame's trigger, a moment after the break.
        bgm.mIsStartBgm100FanfareTrigger = false;
        if (
            mIsEnableStartBgm100Fanfare
            && mElapsedTime_AfterFinalBubbleBreak >= mBgm100FanfareStartTimeAfterFinalBubbleBreak
        )
        {
            bgm.mIsStartBgm100FanfareTrigger = true;
            mIsEnableStartBgm100Fanfare = false;
        }
        bgm.mIsEnableStartBgm100Fanfare = mIsEnableStartBgm100Fanfare;

        bgm.mIsMainBgmFadeOutByFinalBubbleBreak = mIsMainBgmFadeOutByFinalBubbleBreak;
        mIsMainBgmFadeOutByFinalBubbleBreak = false;

        mElapsedTime_BackgroundImageChange += mDeltaTime;
        bgm.mElapsedTime_BackgroundImageChange = mElapsedTime_BackgroundImageChange;
    }

    /// <summary>Holds the next event back for at least <paramref name="time"/> seconds while no event runs.</summary>
    protected void setTimeEventLimit(float time)
    {
        if (mCurrentEventType != EventType.cNum || mSubEventType != EventType.cNum)
            return;
        mEventLimitTimer = System.MathF.Max(mEventLimitTimer, time);
        if (mEventDelayTimer < mEventDelayTime)
            mEventDelayTimer = mEventDelayTime;
    }
}
