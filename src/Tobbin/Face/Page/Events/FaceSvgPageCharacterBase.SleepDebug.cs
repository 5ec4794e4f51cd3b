using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Face.CharacterPage;

// Switches for trying the sleep and bedtime by hand. Nothing in the toy calls them.
public partial class FaceSvgPageCharacterBase
{
    private const float cDebugNoInputTime = 1000f; // seconds: long untouched
    private const int cMinutesPerHour = 60;

    public void SetDebugSleepy() => startDebugSleepy(true, false);

    public void SetDebugYawn() => startDebugSleepy(false, false);

    public void SetDebugSleepDirect() => startDebugSleepy(true, true);

    private void startDebugSleepy(bool isSleepNext, bool isSleepDirectNext)
    {
        startEvent(EventType.cSleepy, ItemKind.cNum, false);
        mIsSleepNext = isSleepNext;
        mIsSleepDirectNext = isSleepDirectNext;
    }

    public void SetNoInputTimeDebugSleeping() => mElapsedTime_NoInputForSleep = mTimeNoInputForSleeping;

    public void SetNoInputTimeDebugYawning() => mElapsedTime_NoInputForSleep = mTimeNoInputForYawning;

    public void SetDebugTiredCountYawn1() => mTiredSleepManager?.SetDebugYawn1();

    public void SetDebugTiredCountYawn2() => mTiredSleepManager?.SetDebugYawn2();

    public void SetDebugTiredCountMax() => mTiredSleepManager?.SetDebugSleep();

    public void SetDebugTiredCountYawn1Barely() => mTiredSleepManager?.SetDebugYawn1Barely();

    /// <summary>The fatigue starts over and a bedtime under way is called back.</summary>
    public void SetDebugTiredCountZero()
    {
        mTiredSleepManager?.SetDebugCountZero();
        mTiredSleepForceOutTimer = 0f;
        mElapsedTime_NoInputForTiredSleep = cDebugNoInputTime;
        mIsForceCancelTiredSleep = true;
    }

    public void SetDebugTiredCountThree()
    {
        mTiredSleepManager?.SetDebugCountThree();
        mElapsedTime_NoInputForTiredSleep = cDebugNoInputTime;
    }

    public bool DebugIsDisableTiredSleepFlagOn() => mTiredSleepManager?.IsDisabled ?? false;

    public void DebugToggleDisableTiredSleepFlag() => mTiredSleepManager?.SetDisabled(!mTiredSleepManager.IsDisabled);

    /// <summary>The clock event at once, with no automatic event in the way.</summary>
    public void SetDebugClock()
    {
        startEvent(EventType.cClock, ItemKind.cNum, false);
        mEventLimitTimer = 0f;
        mEventDelayTimer = 0f;
    }

    // An offset kept for trying other times of day; the clock does not apply it.
    public void DebugIncrementDateTimeOffsetMinute() => mDebugDateTimeOffsetMinute++;

    public void DebugDecrementDateTimeOffsetMinute() => mDebugDateTimeOffsetMinute--;

    public void DebugIncrementDateTimeOffsetHour() => mDebugDateTimeOffsetMinute += cMinutesPerHour;

    public void DebugDecrementDateTimeOffsetHour() => mDebugDateTimeOffsetMinute -= cMinutesPerHour;

    public int DebugGetDateTimeOffsetMinute() => mDebugDateTimeOffsetMinute;
}
