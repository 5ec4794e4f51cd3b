using Tobbin.Face.Model;

namespace Tobbin.Face.CharacterPage;

// The state of falling asleep, breathing in sleep and the tired sleep, which the music, the sounds and the
// background read. The sleep flow itself follows later.
public partial class FaceSvgPageCharacterBase
{
    // Seconds with no input, for the sleepy lottery and for the tired sleep.
    internal float mElapsedTime_NoInputForSleep;
    internal float mElapsedTime_NoInputForTiredSleep = 1000f; // idle as if long untouched, until the first touch

    // The tired sleep: pulled in it, waking with the snot bubble, its times (seconds) and its music and sounds.
    internal bool mIsTiredSleepPull;
    internal bool mIsWakingWithSnotBubble;
    internal float mIntoSleepReleaseTime = 1f;
    internal float mElapsedTime_TiredSleep = 1000f;
    internal float mElapsedTime_TiredSleepBGM = 1000f;
    internal bool mIsTiredSleepBGMFade;
    internal bool mIsTiredSleepBGMOff;
    internal float mTiredSleepSEVolumeFadeTime = 9.75f;
    internal float mTiredSleepSEVolumeRatio = 0.25f;

    // Breathing in sleep: the cycle (seconds), its running time, and the background's request to follow it.
    internal float mSleepingBreathTimer;
    internal float mElapsedTime_SleepingBreathAnim;
    internal float mSleepingBreathCycle = 5f;
    internal bool mIsRequestedSyncSleepBackAnim;

    /// <summary>Ends the sleepiness: the face wakes, with the snot bubble bursting when asked.</summary>
    internal void interruptSleepy(bool withSnotBubble)
    {
        setSleepState(FaceSvgDefine.SleepState.cWaking);
        mYawnEffectHandle?.Stop();
        mYawnEffectHandle = null;
        if (mVoiceAudioHandle.isPlaying())
            mVoiceAudioHandle.RequestAudioStop();
        if (!mIsTiredSleep)
            return;
        // Woken from the tired sleep: the tired waking voice and expression instead of the usual ones.
        mIsWakingVoice = true;
        mIsWakingExpression = false;
        mIsTiredSleepExpression = true;
    }
}
