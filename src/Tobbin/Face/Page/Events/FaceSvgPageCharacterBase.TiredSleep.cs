using System;
using System.Collections.Generic;
using Tobbin.Engine.Platform;
using Tobbin.Face.Model;
using Tobbin.Sound;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Face.CharacterPage;

// Bedtime. A long stretch of play tires him: he yawns, yawns again and falls asleep, and once asleep the clock event
// carries him down and off the screen under the night sky. The count itself is the fatigue manager's; this is the
// page's side, run once a frame from the input step: it feeds the manager with wall-clock time, turns its marks
// into reserved yawns, keeps other events away, starts the clock event on a breath and brings him back after a
// long absence. The clock event's own motion is in ClockEvent.
public partial class FaceSvgPageCharacterBase
{
    // Seconds, and units of the 1080-high world (negative is down).
    private float mTiredSleepOffsetYMax = -700f; // lowest resting height while sinking
    private float mTiredSleepOffsetYEnd = -1200f; // where he leaves to
    private float mTiredSleepOffsetYOut = -1100f; // at or below it a release sends him out
    internal float mTiredSleepOutBeginTime; // into the clock event before the sinking begins
    private float mTiredSleepOutSeeYouThresholdY = -500f; // the goodbye shows below this
    internal float mTiredSleepOutThresholdY = -1000f; // wholly off the screen below this
    private float mTiredSleepOutBoundTime = 10f; // held back at the resting height after the goodbye
    private float mTiredSleepOutEnd01Time = 4.5f; // from the exit to the come-back-later text
    private float mTiredSleepPullLimit = 400f;
    private float mTiredYawnPullLimit = 400f;
    private float mTiredSleepBGMFadeBeginTime = 3f; // from the goodbye to the music's fade
    private float mTiredSleepLogoInTime = 0.001f; // from the exit to the logo
    private float mTiredSleepPauseTimeRefreshThreshold = 900f; // a longer absence brings him back
    private float mTiredSleepPauseTimeRecoveryEnable = 1f; // a longer frame gap lets the fatigue heal
    private float mTiredSleepAnimDropLengthForStep = -120f; // sinking per breath
    private float mTiredSleepForceOutTime = 10f; // at the resting height before he drops out by himself
    private float mTiredYawn1IdlingTime = 2f; // the reservation waits of the three marks
    private float mTiredYawn2IdlingTime = 1f;
    internal float mTiredSleepIdlingTime;
    private float mTiredSleepCencelTime = 0.2f; // from the return to the peek back in
    private float mTiredSleepChangeBackgroundTime = 7f; // of sleepy music, after which an absence brings him back
    private float mTiredSleepStoppedCountLimit = 60f; // held-back fatigue after which a blocking visitor is ended
    private int mDebugDateTimeOffsetMinute;

    // A real finger is down anywhere, and one is on the face in this frame.
    protected internal bool mIsTouchReal;
    private bool mIsTouchTired;

    // The clock event: its time (wall clock), the height he sinks to, and the stages of his exit.
    private float mElapsedTime_TiredSleepEvent;
    internal float mTiredSleepOffsetY;
    private float mTiredSleepBGMFadeBeginTimer;
    private float mTiredSleepLogoInTimer;
    private float mTiredSleepOutBoundTimer;
    private float mTiredSleepOutEnd01Timer;
    private float mTiredSleepForceOutTimer;
    private bool mIsTiredSleepSeeYou;
    private bool mIsTiredSleepOutEnd01;
    private bool mIsForceCancelTiredSleep; // a debug switch: bring him back now
    private bool mIsTiredSleepPopOut; // he is on his way back
    internal float mSleepingAnimLoopNormalizedTimePre; // breaths, at the last frame
    internal bool mHasTiredYawnInterruptedEvent; // a blocking visitor was already ended for this bedtime

    private const float cTiredSleepEventLimitTime = 5f; // the lottery's limited bag, held while he is tired
    private readonly List<int> mTiredPullOverTouchIds = new(12);
    private IPlatformClock? mWallClock;

    /// <summary>The wall clock in UTC, which runs on while the toy is put away.</summary>
    protected internal DateTime wallClockNow()
    {
        mWallClock ??= Node?.Scene?.FindSystem<HostLink>()?.Platform?.Clock;
        return mWallClock?.UtcNow ?? DateTime.UtcNow;
    }

    /// <summary>One frame of bedtime, once the page has come in.</summary>
    private void updateTiredSleep()
    {
        if (!mIsDoneIn || mTiredSleepManager is not { } fatigue)
            return;
        float deltaTimeIncludeSleep = readWallClock();
        countNoInput(deltaTimeIncludeSleep);
        bool canRecover =
            deltaTimeIncludeSleep > mTiredSleepPauseTimeRecoveryEnable || (isBothSlotsEmpty() && isNotInFaceAction());
        fatigue.Update(
            mDeltaTime,
            deltaTimeIncludeSleep,
            mElapsedTime_NoInputForTiredSleep,
            isTiredYawnCondition(),
            mIsTiredSleep,
            canRecover,
            out bool isYawnStep1,
            out bool isYawnStep2,
            out bool isYawnStep3
        );
        endBlockingVisitor(fatigue);
        if (isYawnStep1)
            reserveTiredYawn(mTiredYawn1IdlingTime, false);
        if (isYawnStep2)
            reserveTiredYawn(mTiredYawn2IdlingTime, true);
        if (isYawnStep3)
            reserveTiredYawn(mTiredSleepIdlingTime, true);
        holdOtherEventsAway(fatigue);
        startClockOnBreath(fatigue);
        limitTiredPulls(fatigue);
        advanceTiredSleepTimes(fatigue);
        requestReturnAfterAbsence(fatigue, deltaTimeIncludeSleep);
        if (!isEitherSlot(EventType.cClock))
        {
            if (mIsClock)
                resetTiredSleep(); // the clock event was called off or replaced
            return;
        }
        mIsClock = true;
        mElapsedTime_TiredSleepEvent += deltaTimeIncludeSleep;
        updateClockEvent(deltaTimeIncludeSleep);
    }

    // Seconds on the wall clock since the last frame, with the time the toy was put away; never negative.
    private float readWallClock()
    {
        mPreDateTime = mNowDateTime;
        mNowDateTime = wallClockNow();
        return MathF.Max((float)(mNowDateTime - mPreDateTime).TotalSeconds, 0f);
    }

    private void countNoInput(float deltaTimeIncludeSleep)
    {
        mIsTouchTired = mIsTouchFaceReal;
        mElapsedTime_NoInputForTiredSleep += deltaTimeIncludeSleep;
        if (mIsTouchReal && !mIsTiredSleepOutEnd)
            mElapsedTime_NoInputForTiredSleep = 0f;
    }

    private bool isBothSlotsEmpty() => mCurrentEventType == EventType.cNum && mSubEventType == EventType.cNum;

    // A visitor that has held the yawn back for a minute is ended, once per bedtime.
    private void endBlockingVisitor(Events.TiredSleepManager fatigue)
    {
        if (mHasTiredYawnInterruptedEvent || fatigue.StoppedCount <= mTiredSleepStoppedCountLimit)
            return;
        var items = itemManager;
        if (items.IsCameraCaptureOverlay())
            items.SetCancelCamera();
        else if (items.IsExistActiveItem(ItemKind.cCamera))
            cancelCurrentEvent(false, false);
        else if (items.IsExistActiveItem(ItemKind.cPhoto))
            items.SetCancelPhoto();
        else if (items.IsExistActiveItem(ItemKind.cPeekaboo))
            items.SetIsPullFace(true);
        else
            return;
        mHasTiredYawnInterruptedEvent = true;
    }

    /// <summary>A yawn a moment from now; with <paramref name="isSleep"/> he falls asleep after it.</summary>
    private void reserveTiredYawn(float wait, bool isSleep)
    {
        reserveEvent(wait, EventType.cSleepy, ItemKind.cNum);
        mIsSleepNext = isSleep;
        mIsSleepDirectNext = false;
        mIsTiredSleep = isSleep;
    }

    private void holdOtherEventsAway(Events.TiredSleepManager fatigue)
    {
        if (!fatigue.IsRunning || !isBothSlotsEmpty())
            return;
        mEventLimitTimer = MathF.Max(mEventLimitTimer, cTiredSleepEventLimitTime);
        delayEventTimer();
    }

    // Asleep and with nothing else going on, the clock event begins as a new breath begins.
    private void startClockOnBreath(Events.TiredSleepManager fatigue)
    {
        float breaths = mElapsedTime_SleepingBreathAnim / mSleepingBreathCycle;
        if (
            !mIsClock
            && fatigue.IsRunning
            && isBothSlotsEmpty()
            && mSleepState == FaceSvgDefine.SleepState.cSleeping
            && (int)breaths != (int)mSleepingAnimLoopNormalizedTimePre
        )
        {
            beginClockEvent(fatigue);
            reserveVoicePlaying(FaceAudioManager.AudioVoiceType.Voice_Face_Snoring, 0f);
            releaseGlassesForClock();
        }
        mSleepingAnimLoopNormalizedTimePre = breaths;
    }

    private void beginClockEvent(Events.TiredSleepManager fatigue)
    {
        startEvent(EventType.cClock, ItemKind.cNum, false);
        setFaceStateUnlessEnding(FaceSvgDefine.FaceState.cCapHand);
        mElapsedTime_NoInputForTiredSleep = 1000f;
        fatigue.SetYawnStepMax();
    }

    // A tired face lets go of a finger that pulls too far; let go of, a big or small face goes back to normal.
    private void limitTiredPulls(Events.TiredSleepManager fatigue)
    {
        mIsTiredSleepPull = fatigue.IsRunning;
        if (!fatigue.IsRunning)
            return;
        float limit = isTiredYawnComing() ? mTiredYawnPullLimit : mTiredSleepPullLimit;
        mTiredPullOverTouchIds.Clear();
        foreach (var touchInfo in mTouchInfos_Face.Values)
            if (
                !touchInfo.mIsVirtual
                && touchInfo.mNearestNode is { } node
                && (node.mPos - node.mPosInit).Length() > limit
            )
                mTiredPullOverTouchIds.Add(touchInfo.mID);
        for (int i = 0; i < mTiredPullOverTouchIds.Count; i++)
        {
            mTouchInfos_Face[mTiredPullOverTouchIds[i]]?.ReleaseNode();
            removeTouchInfo_Face(mTiredPullOverTouchIds[i]);
        }
        if (mIsTouchFaceRealPre && !mIsTouchTired)
            resetFaceScale();
    }

    // A plain yawn is reserved, or he is yawning.
    private bool isTiredYawnComing()
    {
        bool isYawnReserved =
            (mCurrentEventType == EventType.cReserveEvent || mSubEventType == EventType.cReserveEvent)
            && mReserveEventType == EventType.cSleepy
            && !mIsSleepNext;
        return isYawnReserved || mSleepState == FaceSvgDefine.SleepState.cYawn;
    }

    private void advanceTiredSleepTimes(Events.TiredSleepManager fatigue)
    {
        bool isAsleep =
            mSleepState
            is FaceSvgDefine.SleepState.cSleepy
                or FaceSvgDefine.SleepState.cIntoSleep
                or FaceSvgDefine.SleepState.cSleeping;
        mElapsedTime_TiredSleep = mIsTiredSleep && isAsleep ? mElapsedTime_TiredSleep + mDeltaTime : 0f;
        mElapsedTime_TiredSleepBGM = fatigue.IsTiredSleepBGM ? mElapsedTime_TiredSleepBGM + mDeltaTime : 0f;
    }

    // After a long absence a tired face comes back: before the sleepy music has played a while the fatigue just
    // starts over; later he sinks out (if he has not already) and peeks back in from below with the first background.
    private void requestReturnAfterAbsence(Events.TiredSleepManager fatigue, float deltaTimeIncludeSleep)
    {
        bool isLongAbsence =
            fatigue.IsRunningOrReserved
            && !mIsTiredSleepPopOut
            && deltaTimeIncludeSleep > mTiredSleepPauseTimeRefreshThreshold;
        if (!isLongAbsence && !mIsForceCancelTiredSleep)
            return;
        if (mElapsedTime_TiredSleepBGM < mTiredSleepChangeBackgroundTime)
        {
            resetTiredSleep();
            return;
        }
        mIsTiredSleepResetTrigger = true;
        mIsTiredSleepPopOut = true;
        if (!mIsClock)
            beginClockEvent(fatigue);
    }

    /// <summary>Whether the fatigue may move on to a yawn now.</summary>
    internal bool isTiredYawnCondition()
    {
        if (!isNotInFaceAction() || isPlayingInhaling() || mIsStarMode || isTiredYawnBlockingCondition())
            return false;
        if (isBothSlotsEmpty() && mSleepState == FaceSvgDefine.SleepState.cUp && !mIsTouchTired && !mIsSpriteSpinRotate)
            return true;
        return mTiredSleepManager is { } fatigue && fatigue.StoppedCount > mTiredSleepStoppedCountLimit;
    }

    /// <summary>A mushroom is changing his size, or the camera, the photo or a peekaboo is on.</summary>
    private bool isTiredYawnBlockingCondition()
    {
        var items = itemManager;
        return isInScalingAnimationForMushroom()
            || items.IsCameraCaptureOverlay()
            || items.IsExistActiveItem(ItemKind.cCamera)
            || items.IsExistActiveItem(ItemKind.cPhoto)
            || items.IsExistActiveItem(ItemKind.cPeekaboo);
    }

    /// <summary>Bedtime is over: every stage and timer starts again, the fatigue count too, and he wakes.</summary>
    private void resetTiredSleep()
    {
        mElapsedTime_NoInputForTiredSleep = 1000f;
        mIsClock = false;
        mIsTiredSleep = false;
        mElapsedTime_TiredSleep = 0f;
        mElapsedTime_TiredSleepBGM = 0f;
        mElapsedTime_TiredSleepEvent = 0f;
        mTiredSleepBGMFadeBeginTimer = 0f;
        mTiredSleepLogoInTimer = 0f;
        mTiredSleepOutBoundTimer = 0f;
        mTiredSleepOutEnd01Timer = 0f;
        mTiredSleepForceOutTimer = 0f;
        mTiredSleepOffsetY = 0f;
        mIsTiredSleepSeeYou = false;
        mIsTiredSleepOutEnd = false;
        mIsTiredSleepOutEnd01 = false;
        mIsTiredSleepBGMFade = false;
        mIsTiredSleepBGMOff = false;
        mIsForceCancelTiredSleep = false;
        mIsTiredSleepPopOut = false;
        mHasTiredYawnInterruptedEvent = false;
        setFaceStateUnlessEnding(FaceSvgDefine.FaceState.cTouchEnable);
        mTiredSleepManager?.Reset();
        interruptSleepy(false);
        mIsWakingVoice = true;
        mIsWakingExpression = false;
    }

    /// <summary>Kept for a clock that would start by itself; it never does.</summary>
    internal bool isClockCondition() => false;
}
