using Tobbin.Face.Model;

namespace Tobbin.Face.CharacterPage;

// The state of falling asleep, breathing in sleep and the tired sleep, which the family's sleep machine, the music,
// the sounds and the background read, and the wake that every sleep ends with.
public partial class FaceSvgPageCharacterBase
{
    // Seconds with no input, for the sleepy lottery and for the tired sleep; whether the lottery already drew a
    // sleep or a yawn for the present idle spell.
    internal float mElapsedTime_NoInputForSleep;
    internal float mElapsedTime_NoInputForTiredSleep = 1000f; // idle as if long untouched, until the first touch
    protected internal bool mIsDrawedSleepingNoInput;
    protected internal bool mIsDrawedYawningNoInput;

    /// <summary>The phase just became the yawn; the face's yawn takes it.</summary>
    internal bool mIsYawnTrigger;

    // The tired sleep: pulled in it, waking with the snot bubble, its times (seconds) and its music and sounds.
    internal bool mIsTiredSleepPull;
    internal bool mIsWakingWithSnotBubble;
    private float mIntoSleepReleaseTime = 1f;
    private float mElapsedTime_TiredSleep = 1000f;
    internal float mElapsedTime_TiredSleepBGM = 1000f;
    internal bool mIsTiredSleepBGMFade;
    internal bool mIsTiredSleepBGMOff;
    private float mTiredSleepSEVolumeFadeTime = 9.75f;
    private float mTiredSleepSEVolumeRatio = 0.25f;

    // Seconds: a tired doze drops off once its breath has at most this left; a tired yawn resets the face's size
    // and wipes the ink after these.
    protected internal float mTiredSleepingMaxDelayTime = 2f;
    protected internal float mTiredYawnResetScaleTime = 2.5f;
    protected internal float mTiredYawnRemoveInkTime = 0.3f;

    // The snot bubble: its completed breaths, its first swelling (seconds), and a pop that blows him off the screen.
    protected internal int mSnotBubbleCycleTimes;
    protected internal float mTimeSnotBubbleFirstExpand = 1.5f;
    protected internal bool mIsOutDemo_SnotBubbleExplode;

    // Breathing in sleep: the cycle (seconds), its running time, and the background's request to follow it.
    internal float mSleepingBreathTimer;
    internal float mElapsedTime_SleepingBreathAnim;
    internal float mSleepingBreathCycle = 5f;
    internal bool mIsRequestedSyncSleepBackAnim;

    /// <summary>
    /// Wakes the face at once, whatever phase it is in; with <paramref name="withSnotBubble"/> it jolts as the
    /// bubble bursts. Woken from the tired sleep it shows the tired waking look instead of the usual voice and look,
    /// and one that a mushroom is resizing skips the waking look.
    /// </summary>
    internal void interruptSleepy(bool withSnotBubble)
    {
        if (mIsTiredSleep)
        {
            mIsTiredSleep = false;
            mIsWakingVoice = true;
            mIsWakingExpression = false;
            mIsTiredSleepExpression = true;
        }
        mSleepState = FaceSvgDefine.SleepState.cWaking;
        SetSleepState(FaceSvgDefine.SleepState.cWaking);
        mElapsedTime_SleepState = 0f;
        mIsWakingWithSnotBubble = withSnotBubble;
        mYawnEffectHandle?.Stop();
        mYawnEffectHandle = null;
        if (mVoiceAudioHandle.isPlaying())
            mVoiceAudioHandle.RequestAudioStop();
        if (isInScalingAnimationForMushroom())
            mIsWakingExpression = false;
    }
}
