using System;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.Model;

// Blinks: each lid runs its own state through the closing and opening timetables; the sleep phases play theirs
// on both lids; a held eye stays shut a moment after it is let go.
public sealed partial class FaceSvgShapeFace
{
    // A pulled-down moustache closes the eyes in steps: below each limit the lid shows that opening.
    private const float cBeardOpen = 0.2f;
    private const float cBeardOpen75 = 0.43f;
    private const float cBeardOpen50 = 0.76f;
    private const float cBeardOpen25 = 1f;

    /// <summary>Advances both lids by one frame of <paramref name="deltaTime"/> seconds.</summary>
    public void MoveEyelid(bool isTouchEyeL, bool isTouchEyeR, float deltaTime)
    {
        switch (mSleepState)
        {
            case SleepState.cSleepy:
                mEyelidElapseTime_Sleepy += mDeltaTime;
                bothLidsFrom(mSleepyAnimInfo, mEyelidElapseTime_Sleepy);
                return;
            case SleepState.cYawn:
                mEyelidElapseTime_Yawn += mDeltaTime;
                bothLidsFrom(mYawnAnimInfo, mEyelidElapseTime_Yawn);
                return;
            case SleepState.cIntoSleep:
                mEyelidElapseTime_IntoSleep += mDeltaTime;
                bothLidsFrom(mIntoSleepAnimInfo, mEyelidElapseTime_IntoSleep);
                return;
            case SleepState.cSleeping:
                mEyelidAppearanceL = mEyelidAppearanceR = EyelidAppearance.cClose;
                mEyelidOpenRatioL = mEyelidOpenRatioR = 0f;
                resetSleepPhaseTimes();
                mEyelidElapseTime_Sleeping += mDeltaTime;
                return;
        }
        resetSleepPhaseTimes();
        blink(
            isTouchEyeL,
            deltaTime,
            ref mEyelidState_L,
            ref mEyelidAppearanceL,
            ref mEyelidOpenRatioL,
            ref mEyelidElapseTime_L
        );
        blink(
            isTouchEyeR,
            deltaTime,
            ref mEyelidState_R,
            ref mEyelidAppearanceR,
            ref mEyelidOpenRatioR,
            ref mEyelidElapseTime_R
        );
        if (mIsTouchBeard)
            closeLidsUnderBeard();
    }

    private void resetSleepPhaseTimes() =>
        mEyelidElapseTime_Sleepy = mEyelidElapseTime_Yawn = mEyelidElapseTime_IntoSleep = 0f;

    private void bothLidsFrom(SleepyAnimInfo animation, float time)
    {
        var table = animation.GetSleepyEyelidMixAnimInfo();
        mEyelidAppearanceL = mEyelidAppearanceR = parseEyelidFromAnimData(table, time);
        mEyelidOpenRatioL = mEyelidOpenRatioR = parseEyelidOpenRatioFromAnimData(table, time);
    }

    private void blink(
        bool isTouchEye,
        float deltaTime,
        ref EyelidState state,
        ref EyelidAppearance appearance,
        ref float ratio,
        ref float elapsed
    )
    {
        if (isTouchEye)
        {
            state = EyelidState.cCloseIdle;
            appearance = EyelidAppearance.cClose;
            ratio = 0f;
            elapsed = 0f;
            return;
        }
        switch (state)
        {
            case EyelidState.cOpen:
                appearance = EyelidAppearance.cOpen;
                ratio = 1f;
                elapsed = 0f;
                break;
            case EyelidState.cOpening:
                elapsed += deltaTime;
                appearance = parseEyelidFromAnimData(cEyelidAnimInfoOpening, elapsed);
                ratio = parseEyelidOpenRatioFromAnimData(cEyelidAnimInfoOpening, elapsed);
                if (appearance == EyelidAppearance.cOpen)
                {
                    state = EyelidState.cOpen;
                    elapsed = 0f;
                }
                break;
            case EyelidState.cClosing:
                elapsed += deltaTime;
                appearance = parseEyelidFromAnimData(cEyelidAnimInfoClosing, elapsed);
                ratio = parseEyelidOpenRatioFromAnimData(cEyelidAnimInfoClosing, elapsed);
                if (appearance == EyelidAppearance.cClose)
                {
                    state = EyelidState.cOpening;
                    elapsed = 0f;
                }
                break;
            case EyelidState.cCloseIdle:
                appearance = EyelidAppearance.cClose;
                ratio = 0f;
                elapsed += deltaTime;
                if (elapsed > mEyelidOpenIdleTime)
                {
                    state = EyelidState.cOpening;
                    elapsed = 0f;
                }
                break;
        }
    }

    /// <summary>A moustache pulled down while held shuts the eye on its side further, never opens it.</summary>
    private void closeLidsUnderBeard()
    {
        float down = mBeardDownVal;
        float x = mBeardDownPosXParam;
        float left = down >= 0f && x < 0f ? down * (1f - Math.Clamp(-x, 0f, 1f)) : down;
        float right = down >= 0f && x >= 0f ? down * (1f - Math.Clamp(x, 0f, 1f)) : down;
        closeUnderBeard(left, ref mEyelidAppearanceL, ref mEyelidOpenRatioL);
        closeUnderBeard(right, ref mEyelidAppearanceR, ref mEyelidOpenRatioR);
    }

    private static void closeUnderBeard(float v, ref EyelidAppearance appearance, ref float ratio)
    {
        float closer = Math.Clamp(1f - v, 0f, 1f);
        if (closer >= ratio)
            return;
        ratio = closer;
        appearance =
            v < cBeardOpen ? EyelidAppearance.cOpen
            : v < cBeardOpen75 ? EyelidAppearance.cOpen75
            : v < cBeardOpen50 ? EyelidAppearance.cOpen50
            : v < cBeardOpen25 ? EyelidAppearance.cOpen25
            : EyelidAppearance.cClose;
    }

    /// <summary>Every eye not held shut starts a blink; spiral eyes do not blink.</summary>
    public override void StartEyeBlink()
    {
        if (mIsEnable_Spiral)
            return;
        if (mEyelidState_L != EyelidState.cCloseIdle)
        {
            mEyelidState_L = EyelidState.cClosing;
            mEyelidElapseTime_L = 0f;
        }
        if (mEyelidState_R != EyelidState.cCloseIdle)
        {
            mEyelidState_R = EyelidState.cClosing;
            mEyelidElapseTime_R = 0f;
        }
    }

    /// <summary>Both eyes shut this very frame and start opening from there.</summary>
    private void StartEyeBlinkImmediately()
    {
        mEyelidOpenRatioL = mEyelidOpenRatioR = 0f;
        mEyelidState_L = mEyelidState_R = EyelidState.cClosing;
        mEyelidElapseTime_L = mEyelidElapseTime_R = mDeltaTime;
    }

    /// <summary>The appearance of the last key not later than <paramref name="time"/>; cNum before the first.</summary>
    private static EyelidAppearance parseEyelidFromAnimData(EyelidAnimFrameInfo[] table, float time)
    {
        var appearance = EyelidAppearance.cNum;
        for (int i = 0; i < table.Length && table[i].cFrameSecond <= time; i++)
            appearance = table[i].cEyelidAppearance;
        return appearance;
    }

    /// <summary>
    /// The open ratio at <paramref name="time"/>, blended linearly between keys: 1 for an empty table, the first
    /// key's before it (the lid is not yet moving), the last key's after it.
    /// </summary>
    public static float parseEyelidOpenRatioFromAnimData(EyelidAnimFrameInfo[] table, float time)
    {
        if (table.Length == 0)
            return 1f;
        if (time < table[0].cFrameSecond)
            return convertEyelidAppearanceToEyelidOpenRatio(table[0].cEyelidAppearance);
        for (int i = 1; i < table.Length; i++)
        {
            if (table[i].cFrameSecond <= time)
                continue;
            float s = (time - table[i - 1].cFrameSecond) / (table[i].cFrameSecond - table[i - 1].cFrameSecond);
            return convertEyelidAppearanceToEyelidOpenRatio(table[i].cEyelidAppearance) * s
                + convertEyelidAppearanceToEyelidOpenRatio(table[i - 1].cEyelidAppearance) * (1f - s);
        }
        return convertEyelidAppearanceToEyelidOpenRatio(table[^1].cEyelidAppearance);
    }

    /// <summary>How open a lid of that appearance is, 0 shut to 1 open.</summary>
    private static float convertEyelidAppearanceToEyelidOpenRatio(EyelidAppearance appearance) =>
        appearance switch
        {
            EyelidAppearance.cOpen75 => 0.6f,
            EyelidAppearance.cOpen50 => 0.4f,
            EyelidAppearance.cOpen25 => 0.2f,
            EyelidAppearance.cClose or EyelidAppearance.cLargeClose or EyelidAppearance.cLargeClose01 => 0f,
            EyelidAppearance.cLargeClose01_Open50 => 0.4f,
            EyelidAppearance.cLargeClose01_Open75 => 0.55f,
            _ => 1f,
        };
}
