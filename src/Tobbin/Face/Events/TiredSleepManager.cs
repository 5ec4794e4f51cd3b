using System;

namespace Tobbin.Face.Events;

/// <summary>
/// Counts how long the child has been playing. At three marks the face yawns, the music turns sleepy, and at last he
/// falls asleep: a deliberate break. Leaving him alone for a while lets the count fall back.
/// </summary>
public sealed class TiredSleepManager
{
    /// <summary>While set, he never tires; the legal menu's switch flips it, in memory only.</summary>
    public bool mIsDisabled;

    private float mCount; // seconds of play
    private int mYawnStep; // 0 awake, 1 yawning, 2 sleepy music, 3 forced sleep
    private float mStoppedCount; // seconds held back while a step was due but could not start
    private readonly float mSustainDelay = 10f; // seconds a touch still counts as play
    private readonly float mRecoverDelay = 60f; // further idle seconds before the count falls
    private readonly float mYawnThreshold1 = 420f;
    private readonly float mYawnThreshold2 = 435f;
    private readonly float mSleepThreshold = 450f; // also the count's ceiling
    private readonly float mRecoverRatio = 1f;

    public float Count => mCount;

    public float YawnStep => mYawnStep;

    public float StoppedCount => mStoppedCount;

    public float SleepThreshold => mSleepThreshold;

    public bool IsRunning => mYawnStep > 0;

    public bool IsTiredSleepBGM => mYawnStep > 1;

    public bool IsForce => mYawnStep > 2;

    public bool IsCountMax => mCount >= mSleepThreshold;

    public bool IsRunningOrReserved => mYawnStep > 0 || mCount >= mYawnThreshold1;

    public bool IsDisabled => mIsDisabled;

    /// <summary>
    /// One step. <paramref name="deltaTimeIncludeSleep"/> also counts time the program was suspended, so a long
    /// absence heals; a step whose <paramref name="isTiredYawnCondition"/> fails holds the count at its mark.
    /// </summary>
    public void Update(
        float deltaTime,
        float deltaTimeIncludeSleep,
        float elapsedTime_NoInputForTiredSleep,
        bool isTiredYawnCondition,
        bool isTiredSleep,
        bool canRecover,
        out bool isTriggerYawnStep1,
        out bool isTriggerYawnStep2,
        out bool isTriggerYawnStep3
    )
    {
        isTriggerYawnStep1 = false;
        isTriggerYawnStep2 = false;
        isTriggerYawnStep3 = false;
        deltaTime = MathF.Max(deltaTime, 0f);
        deltaTimeIncludeSleep = MathF.Max(deltaTimeIncludeSleep, 0f);
        if (mIsDisabled)
        {
            Reset();
            return;
        }
        if (isQuiet(elapsedTime_NoInputForTiredSleep))
        {
            if ((isTiredSleep || canRecover) && elapsedTime_NoInputForTiredSleep >= mSustainDelay + mRecoverDelay)
                mCount = MathF.Max(mCount - deltaTimeIncludeSleep * mRecoverRatio, 0f);
            return;
        }
        mCount = MathF.Min(mCount + deltaTime, mSleepThreshold);
        if (isTiredSleep)
            return;
        var (dueStep, threshold) = dueStepAndThreshold();
        if (dueStep <= mYawnStep)
            return;
        if (!isTiredYawnCondition)
        {
            mStoppedCount += mCount - threshold;
            mCount = threshold;
            return;
        }
        mYawnStep = dueStep;
        mStoppedCount = 0f;
        isTriggerYawnStep1 = dueStep == 1;
        isTriggerYawnStep2 = dueStep == 2;
        isTriggerYawnStep3 = dueStep == 3;
    }

    /// <summary>Idle long enough, before any step and below the first mark: play is not counted.</summary>
    private bool isQuiet(float idle) => idle >= mSustainDelay && mYawnStep == 0 && mCount < mYawnThreshold1;

    private (int Step, float Threshold) dueStepAndThreshold() =>
        mCount >= mSleepThreshold ? (3, mSleepThreshold)
        : mCount >= mYawnThreshold2 ? (2, mYawnThreshold2)
        : mCount >= mYawnThreshold1 ? (1, mYawnThreshold1)
        : (0, 0f);

    public void Reset()
    {
        mCount = 0f;
        mYawnStep = 0;
        mStoppedCount = 0f;
    }

    public void SetYawnStepMax() => mYawnStep = 3;

    public void SetDisabled(bool disabled) => mIsDisabled = disabled;

    public void SetDebugYawn1()
    {
        mYawnStep = 0;
        mCount = mYawnThreshold1;
    }

    public void SetDebugYawn2()
    {
        mYawnStep = 1;
        mCount = mYawnThreshold2;
    }

    public void SetDebugSleep()
    {
        mYawnStep = 2;
        mCount = mSleepThreshold;
    }

    public void SetDebugCountZero() => mCount = 0f;

    public void SetDebugCountThree() => mCount = 3f;

    public void SetDebugYawn1Barely()
    {
        mYawnStep = 0;
        mCount = mYawnThreshold1 - 20f;
    }
}
