using System;
using System.Numerics;
using Tobbin.Face.Events;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using Tobbin.Sys;
using static Tobbin.Face.Model.FaceSvgDefine;
using static Tobbin.Face.Model.FaceSvgFacialExpressionParam;
using static Tobbin.Sound.FaceAudioManager;

namespace Tobbin.Face.CharacterPage;

// Dozing off and waking: the yawn, the doze, the snot bubble that breathes with him, and the pop that wakes him.
public partial class FaceSvgPageTobbinWendal
{
    private const float cSleepEventLimitTime = 5f; // seconds other events are held back while he sleeps
    private const float cYawnHandDelay = 0.7f; // seconds into the yawn before the hand covers the mouth
    private const float cHiddenSnotBubbleScale = 0.01f;
    private const float cBubbleBrokenEffectScale = 0.7f;
    private const float cNearlyFullBubbleShare = 0.75f; // of the big breath's range: a pop this full explodes
    private const float cSnotBubbleSoundLead = 1.2f; // seconds the bubble sounds run ahead of its size
    private const int cBreathsPerBigBreath = 3;

    /// <summary>
    /// One frame of the sleep flow. <paramref name="isTouchTrigger_SnotBubbleOrNose"/>: a finger came down on the
    /// bubble or the nose; <paramref name="isCancelSleep"/>: a release, a face tap or a surprise;
    /// <paramref name="isCancelSleepForce"/>: a cause that wakes him whatever the moustache says.
    /// </summary>
    internal void updateSleep(bool isTouchTrigger_SnotBubbleOrNose, bool isCancelSleep, bool isCancelSleepForce)
    {
        float dt = mDeltaTime;
        mElapsedTime_SleepState += dt;
        mElapsedTime_AfterWakeUp += dt;
        mElapsedTime_NoInputForSleep += dt;
        mFaceSvgCharacterPartBeard.ElapseBeardSwipeDownTime(dt);
        if (mIsTouchReal || Framework.RunningFrame?.IsPaused == true)
        {
            mElapsedTime_NoInputForSleep = 0f;
            mIsDrawedSleepingNoInput = false;
            mIsDrawedYawningNoInput = false;
        }
        if (isExecuting(EventType.cSleepy, FaceSvgItemManager2.ItemKind.cNum))
            beginSleepyEvent();
        if (!IsInSleepState)
            return;
        setTimeEventLimit(cSleepEventLimitTime);
        switch (mSleepState)
        {
            case SleepState.cSleepy:
                updateSleepy();
                break;
            case SleepState.cYawn:
                updateYawn();
                break;
            case SleepState.cIntoSleep:
                updateIntoSleep();
                break;
            case SleepState.cSleeping:
                updateSleeping(isTouchTrigger_SnotBubbleOrNose, isCancelSleep, isCancelSleepForce);
                break;
            case SleepState.cWaking:
                updateWaking();
                break;
            default:
                cancelSleep();
                wakeTail();
                break;
        }
    }

    /// <summary>The sleepy event has begun: every sleep starts with a yawn, and the event slot is free again.</summary>
    private void beginSleepyEvent()
    {
        if (mSleepState == SleepState.cUp)
        {
            Shape.SetupSleepyAnimInfo(mTiredSleepManager?.IsForce ?? false);
            setSleepState(SleepState.cYawn);
        }
        clearMainEvent();
        startEventWaitTime();
    }

    private void updateSleepy()
    {
        var fatigue = mTiredSleepManager;
        if (mElapsedTime_SleepState > Shape.GetSleepyAnimTimeSum())
        {
            if ((fatigue?.IsForce ?? false) || !mIsInterruptedSleepy)
            {
                if (fatigue?.IsRunning != true || isIntoSleepInStepWithBreath())
                    setSleepState(SleepState.cIntoSleep);
            }
            else if (fatigue?.IsCountMax == true)
            {
                Shape.SetupSleepyAnimInfo(true);
                setSleepState(SleepState.cYawn);
                fatigue.SetYawnStepMax();
                mYawnEffectHandle = null;
                releaseGlassesForClock();
            }
            else
            {
                setSleepState(SleepState.cSleepy);
                mIsInterruptedSleepy = false;
            }
            mSleepingBreathTimer = 0f;
        }
        if (mIsTouchFaceReal)
            mIsInterruptedSleepy = true;
        if (isInterruptSleepy())
        {
            interruptSleepy(false);
            reserveVoicePlaying(AudioVoiceType.Voice_Face_Grabbed, 0f);
        }
    }

    /// <summary>A tired face drops off only when the into-sleep animation would end on its breathing beat.</summary>
    private bool isIntoSleepInStepWithBreath()
    {
        float cycle = mSleepingBreathCycle;
        float phase = FaceUtil.fmod(mElapsedTime_SleepingBreathAnim + getIntoSleepAnimTimeAll(), cycle);
        return cycle - phase < mTiredSleepingMaxDelayTime;
    }

    private void updateYawn()
    {
        float t = mElapsedTime_SleepState;
        if (t > Shape.GetYawnAnimTimeSum())
        {
            if (mIsSleepNext)
            {
                if (mIsSleepDirectNext)
                {
                    setSleepState(SleepState.cIntoSleep);
                    mSleepingBreathTimer = 0f;
                }
                else
                    setSleepState(SleepState.cSleepy);
            }
            else
            {
                cancelSleep();
                wakeTail();
            }
            return;
        }
        if (mYawnEffectHandle == null && t > cYawnHandDelay)
        {
            mYawnEffectHandle = mEffectManager.Emit(
                FaceEffectManager2.EffectKind.cYawnHand,
                Vector2.Zero,
                Vector2.One,
                0f
            );
            reserveVoicePlaying(getYawnVoiceType(), 0f);
        }
        mYawnEffectHandle?.SetScale(Vector2.One * mDefaultCommonScale);
        if (mTiredSleepManager?.IsTiredSleepBGM == true && t > mTiredYawnResetScaleTime)
            resetFaceScale();
        if (t > mTiredYawnRemoveInkTime && mFaceSvgCharacterActionInkfinInk.mIsInkMode)
            mFaceSvgCharacterActionInkfinInk.RemoveInk();
    }

    private void updateIntoSleep()
    {
        if (mElapsedTime_SleepState > getIntoSleepAnimTimeAll())
        {
            setSleepState(SleepState.cSleeping);
            mElapsedTime_SnotBubble = 0f;
            mSnotBubbleCycleTimes = 0;
            mSleepingBreathTimer = 0f;
            setSnotBubbleScale(cHiddenSnotBubbleScale);
        }
        else if (isInterruptSleepy())
            interruptSleepy(false);
    }

    private void updateSleeping(bool isTouchTrigger_SnotBubbleOrNose, bool isCancelSleep, bool isCancelSleepForce)
    {
        mElapsedTime_SnotBubble += mDeltaTime;
        // A plain cancel is ignored while a finger that stroked him to sleep still strokes, and a second after.
        bool wake =
            isCancelSleepForce
            || mElapsedTime_SleepState >= mSleepingTimeMax
            || (isCancelSleep && mFaceSvgCharacterPartBeard.IsKeepSleep());
        if (wake && !mIsTiredSleep)
        {
            popSnotBubble(isTouchTrigger_SnotBubbleOrNose);
            return;
        }
        if (mElapsedTime_SleepState < mTimeSnotBubbleFirstExpand)
            swellSnotBubbleFirst();
        else
            breatheSnotBubble();
        if (mIsTiredSleep && !mIsTiredSleepOutEnd)
            setSnotBubbleScale(cHiddenSnotBubbleScale);
    }

    private void popSnotBubble(bool isTouchTrigger_SnotBubbleOrNose)
    {
        releaseFaceTouch(false);
        if (mVoiceAudioHandle?.isPlaying() == true)
            mVoiceAudioHandle.RequestAudioStop();
        emitBubbleBrokenEffect();
        mSnotBubbleBiggerSEHandle?.Stop();
        mSnotBubbleSmallerSEHandle?.Stop();
        mSnotBubbleBiggerSEHandle = null;
        mSnotBubbleSmallerSEHandle = null;
        if (isSnotBubbleExplode(isTouchTrigger_SnotBubbleOrNose))
        {
            mIsOutDemo_SnotBubbleExplode = true;
            cancelSleep();
            startEvent(EventType.cOutDemo, FaceSvgItemManager2.ItemKind.cNum, false);
            reserveAudioSEPlaying(AudioSEType.SE_FaceBalloonBreakBig, false, 1f);
        }
        else
        {
            interruptSleepy(isTouchTrigger_SnotBubbleOrNose);
            reserveAudioSEPlaying(AudioSEType.SE_FaceBalloonBreak, false, 1f);
        }
    }

    /// <summary>A touch on a nearly full bubble (any bubble on a small face) blows him off the screen.</summary>
    private bool isSnotBubbleExplode(bool isTouchTrigger)
    {
        if (!isTouchTrigger)
            return false;
        if (isSmallScale)
            return true;
        float nearlyFull =
            mSnotBubbleScaleSmall + (mSnotBubbleScaleBase - mSnotBubbleScaleSmall) * cNearlyFullBubbleShare;
        return mCurrentSnotBubbleScale > nearlyFull;
    }

    /// <summary>The first swelling, a quarter sine up to the full bubble; the breathing then starts from full.</summary>
    private void swellSnotBubbleFirst()
    {
        bool isSmall = isSmallScale;
        float peak = isSmall ? mSnotBubbleScaleMiddle : mSnotBubbleScaleBase;
        float scale = peak * MathF.Sin(mElapsedTime_SleepState / mTimeSnotBubbleFirstExpand * 0.5f * MathF.PI);
        setSnotBubbleScale(isSmall ? scale * mSnotBubbleScaleForSmallFace : scale);
        if (mSnotBubbleBiggerSEHandle == null && !mIsTiredSleep)
            mSnotBubbleBiggerSEHandle = playSnotBubbleSound(AudioSEType.SE_FaceBalloonBigger);
        mElapsedTime_SnotBubble = mTimeSnotBubbleExpandCycle * 0.5f;
    }

    /// <summary>One breath a cycle: the bubble shrinks to its smallest and swells again, every third one big.</summary>
    private void breatheSnotBubble()
    {
        float cycle = mTimeSnotBubbleExpandCycle;
        if (mElapsedTime_SnotBubble > cycle)
        {
            mElapsedTime_SnotBubble -= cycle;
            mSnotBubbleCycleTimes++;
        }
        float u = mElapsedTime_SnotBubble;
        int breath = mSnotBubbleCycleTimes % cBreathsPerBigBreath;
        bool isSmall = isSmallScale;
        float peak = breath == 0 && !isSmall ? mSnotBubbleScaleBase : mSnotBubbleScaleMiddle;
        float scale = mSnotBubbleScaleSmall + snotBubbleBreath(u / cycle) * (peak - mSnotBubbleScaleSmall);
        setSnotBubbleScale(isSmall ? scale * mSnotBubbleScaleForSmallFace : scale);
        if (!mIsTiredSleep)
            playSnotBubbleBreathSounds(breath, FaceUtil.fmod(u + cycle - cSnotBubbleSoundLead, cycle) < cycle * 0.5f);
    }

    /// <summary>The breathing curve over one cycle (0..1 of it): 0 at its ends, 1 in its middle, a soft sigmoid.</summary>
    internal float snotBubbleBreath(float cycleShare)
    {
        float x = 2f * cycleShare;
        if (x > 1f)
            x = 2f - x;
        float k = mSnotBubbleSigmoidFactor;
        float e = MathF.Exp(-k * (2f * x - 1f));
        float f = MathF.Exp(-k);
        float sigmoid = ((f + 1f) * (1f - e) / ((e + 1f) * (1f - f)) + 1f) * 0.5f;
        return Math.Clamp(FaceUtil.EaseInOut(sigmoid), 0f, 1f);
    }

    /// <summary>
    /// The big breath whistles in and out; the breath after it snores; the third is silent. A sound that finds no
    /// free source is asked for again in a later frame of the same half.
    /// </summary>
    private void playSnotBubbleBreathSounds(int breath, bool isFirstHalf)
    {
        if (breath == 0)
        {
            if (isFirstHalf)
            {
                mSnotBubbleSmallerSEHandle = null; // let it finish on its own
                mSnotBubbleBiggerSEHandle ??= playSnotBubbleSound(AudioSEType.SE_FaceBalloonBigger);
            }
            else
            {
                mSnotBubbleBiggerSEHandle = null;
                mSnotBubbleSmallerSEHandle ??= playSnotBubbleSound(AudioSEType.SE_FaceBalloonSmaller);
            }
        }
        else if (breath == 1 && isFirstHalf && !isVoicePlaying())
            reserveVoicePlaying(getSnoreVoiceType(), 0f);
    }

    private Sound.SoundHandle? playSnotBubbleSound(AudioSEType type) =>
        reserveAudioSEPlaying(type, false, 1f)?.GetSoundHandle();

    private void setSnotBubbleScale(float scale)
    {
        mCurrentSnotBubbleScale = scale;
        Shape.UpdateSnotBubbleScale(scale);
    }

    private void updateWaking()
    {
        float t = mElapsedTime_SleepState;
        if (t > mWakingSpeakTime && !mIsWakingVoice)
        {
            mIsWakingVoice = true;
            if (mFaceState != FaceState.cBouncing && !isEnableTongue())
            {
                if (!isVoicePlaying())
                    Shape.StartEyeBlink();
                if (mIsWakingExpression)
                    SetFacePartsSet(ESituationType.AfterWaking);
            }
        }
        if (t <= mWakingSpeakTime && mIsWakingExpression)
            SetFacePartsSet(ESituationType.Awake);
        if (mIsTiredSleepExpression && t > mTiredSleepWakingExpressionTime)
            SetFacePartsSet(ESituationType.TiredSleepAwake);
        resetEyeBlinkTimer();
        if (t > mWakingLength)
        {
            cancelSleep();
            wakeTail();
        }
    }

    private void wakeTail()
    {
        mElapsedTime_AfterWakeUp = 0f;
        if (!isExecutingAnyEvent())
            startEventWaitTime();
    }

    /// <summary>An odd moustache keeps him awake.</summary>
    protected internal override bool canSleep() => isBeardTypeNormal && base.canSleep();

    protected internal override void emitBubbleBrokenEffect()
    {
        mEffectManager.Emit(
            FaceEffectManager2.EffectKind.cBubbleBroken,
            Shape.GetSnotBubbleCenterPos(),
            Vector2.One * (mCurrentSnotBubbleScale * mCurrentCommonScale * cBubbleBrokenEffectScale),
            0f
        );
    }

    /// <summary>The grumble of a face disturbed while dozing. Kept for the event flow; nothing plays it yet.</summary>
    internal void interruptSleepyVoice() => reserveVoicePlaying(AudioVoiceType.Voice_Face_Grabbed, 0f);
}
