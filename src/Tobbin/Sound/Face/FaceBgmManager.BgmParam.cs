/*
 * Carries the page's state into the music mix as plain fields, which updateBGM reads through
 * mBgmParam to decide which volume ratios rise and which fall.
 */
namespace Tobbin.Sound;

public sealed partial class FaceBgmManager
{
    /// <summary>What the character page tells the music each frame.</summary>
    public sealed class BgmParam
    {
        public float mElapsedTime_SleepState; // seconds in the sleep state
        public float mElapsedTime_AfterBouncing = 1000f; // seconds since bouncing ended
        /// <summary>
        /// Starts far above the 0.5 seconds that switchGate waits after a change, so a fresh object
        /// does not hold back the first set switch.
        /// </summary>
        public float mElapsedTime_BackgroundImageChange = 1000f; // seconds since the background changed
        public float mSleepyAnimTime;
        public bool mIsTouch;
        /// <summary>
        /// Counts for the touch layers only while mIsTouch is set: this flag raises BigTouch,
        /// mIsSmallScale raises MiniTouch, and neither of them raises Touch.
        /// </summary>
        public bool mIsBigScale;
        public bool mIsSmallScale;
        public bool mIsSleeping;
        public bool mIsSleepy;
        public bool mIsTiredSleep;
        public bool mIsTiredSleepOut;
        public bool mIsTiredSleepOff;
        public bool mIsStarMode;
        public bool mIsBouncingMode;
        public bool mIsCameraEventBGMPrepare;
        public bool mIsCameraEventBGM;
        public bool mIsStartBgm100FanfareTrigger;
        public bool mIsEnableStartBgm100Fanfare;
        public bool mIsMainBgmFadeOutByFinalBubbleBreak;

        /// <summary>
        /// Copies field by field, so a field added to the class must be added here too, or the
        /// target keeps its old value. The fields are all value types, so the two objects share
        /// nothing afterwards.
        /// </summary>
        public void CopyFrom(BgmParam other)
        {
            mElapsedTime_SleepState = other.mElapsedTime_SleepState;
            mElapsedTime_AfterBouncing = other.mElapsedTime_AfterBouncing;
            mElapsedTime_BackgroundImageChange = other.mElapsedTime_BackgroundImageChange;
            mSleepyAnimTime = other.mSleepyAnimTime;
            mIsTouch = other.mIsTouch;
            mIsBigScale = other.mIsBigScale;
            mIsSmallScale = other.mIsSmallScale;
            mIsSleeping = other.mIsSleeping;
            mIsSleepy = other.mIsSleepy;
            mIsTiredSleep = other.mIsTiredSleep;
            mIsTiredSleepOut = other.mIsTiredSleepOut;
            mIsTiredSleepOff = other.mIsTiredSleepOff;
            mIsStarMode = other.mIsStarMode;
            mIsBouncingMode = other.mIsBouncingMode;
            mIsCameraEventBGMPrepare = other.mIsCameraEventBGMPrepare;
            mIsCameraEventBGM = other.mIsCameraEventBGM;
            mIsStartBgm100FanfareTrigger = other.mIsStartBgm100FanfareTrigger;
            mIsEnableStartBgm100Fanfare = other.mIsEnableStartBgm100Fanfare;
            mIsMainBgmFadeOutByFinalBubbleBreak = other.mIsMainBgmFadeOutByFinalBubbleBreak;
        }
    }
}
