/*
 * Moves the egg on by one step: it reads the animator, advances the clocks and the eased place and
 * size, poses the egg for its state, and only then pushes it clear of other eggs, shows new cracks
 * and counts a wobble. An egg goes from Idle through In, where mInAnimType picks the path, to
 * Wait; Run ends in mIsCancel and Got in mIsGotCompleted. In and Wait set the whole pose afresh
 * each step, while Run adds to the last position. Wobbles counted at the end of one step feed the
 * self-hatching of the next.
 */
using System;
using System.Numerics;
using Tobbin.Face.Model;
using Tobbin.Sound;

namespace Tobbin.Face.Items;

// The egg's step: its arrival, waiting and wobbling, hatching by itself, rolling away, and keeping its distance.
public sealed partial class FaceSvgItemEgg
{
    private const float cReferenceFrames = 60f; // steps per second the easing rates are tuned for
    /// <summary>
    /// Share of the distance left after one sixtieth of a second; cScaleEaseBase works the same
    /// way.
    /// </summary>
    private const float cWaitPosEaseBase = 0.9f;
    private const float cScaleEaseBase = 0.95f;
    private const float cEaseMaxStep = 1000f;
    private const float cEaseMinStepPos = 0.01f; // units
    private const float cEaseMinStepScale = 0.0001f;
    private const float cDegPerRad = 57.29578f;

    // Out of a pipe (seconds, units, turns).
    private readonly float mDokanAnim_LaunchEndTime = 0.5f;
    /// <summary>
    /// Counted from the start of the launch, so the way down lasts 1 - 0.5 = 0.5 seconds.
    /// </summary>
    private readonly float mDokanAnim_ReturnEndTime = 1f;
    private readonly float mDokanAnim_BeginScale = 0.65f;
    private readonly float mDokanAnim_LaunchRotateTimes = 2f;
    private readonly float mDokanAnim_LaunchEndY = 200f;

    // Out of the entrance pipe, with a damped wobble in x.
    private readonly float mCharaChangeDokanAnim_BeginXOffset = -200f;
    private readonly float mCharaChangeDokanAnim_StartScale = 0.5f;
    private readonly float mCharaChangeDokanAnim_RotateTimes = 1f;
    private readonly float mCharaChangeDokanAnim_Duration = 1f;
    private readonly float mCharaChangeDokanAnim_DumpFactor = -0.2f;
    private readonly float mCharaChangeDokanAnim_WaveTimes = 1.25f;

    // Rolling in from a side.
    private bool mPeekabooMoveInAnim_IsFromRight = true;
    private readonly float mPeekabooMoveInAnim_BeginXOffset = 200f;
    private readonly float mPeekabooMoveInAnim_Duration = 0.85f;
    private readonly float mPeekabooMoveInAnim_Radius = 200f;

    // Rolling away (units, units per second, seconds).
    private bool mRun_IsToRight = true;
    private readonly float mRun_Radius = 200f;
    private readonly float mRun_SpeedMax = 2000f;
    private readonly float mRun_AccelTime = 0.5f;

    protected override void OnMainCalcImpl(float deltaTime)
    {
        readAnimatorState();
        mElapsedTime_State += deltaTime;
        mElapsedTime_NoInput += deltaTime;
        easeWaitPosAndScale(deltaTime);
        switch (mState)
        {
            case State.Idle:
                setState(State.In);
                // Parked far out for this one step, since poseIn first runs in the next.
                SetPos(new Vector2(2000f, 2000f));
                if (mInAnimType == InAnimType.PeekabooMoveIn)
                    mPeekabooMoveInAnim_IsFromRight = mLocalRandom.GetBool();
                break;
            case State.In:
                if (poseIn(mElapsedTime_State))
                {
                    setState(State.Wait);
                    SetAnimatorBool("Loop", true);
                }
                break;
            case State.Wait:
                stepWait(deltaTime);
                break;
            case State.Run:
                stepRun(deltaTime);
                break;
            case State.Got:
                // Counted in steps, not seconds: a count of 3 completes on the third step here.
                if (--mGotFrameCount <= 0)
                    mIsGotCompleted = true;
                break;
        }
        keepApart();
        refreshCracks();
        // Comparing with the last step's state also catches changes made between steps, so Loop is
        // on only while the egg waits.
        if (mState != mLastState)
        {
            if (mState == State.Wait)
                SetAnimatorBool("Loop", true);
            else if (mLastState == State.Wait)
                SetAnimatorBool("Loop", false);
            mLastState = mState;
        }
        countWobble();
    }

    private void readAnimatorState()
    {
        // Kept so that countWobble can tell a wobble that starts in this step from one still
        // running.
        mAnimatorStatePre = mAnimatorState;
        if (mAnimator == null || !mAnimator.IsInitialized)
        {
            mAnimatorState = AnimatorState.cNum;
            return;
        }
        // During a blend the state being entered counts, so a wobble is noticed as soon as its
        // blend begins.
        var info = mAnimator.IsInTransition(cAnimatorLayer)
            ? mAnimator.GetNextAnimatorStateInfo(cAnimatorLayer)
            : mAnimator.GetCurrentAnimatorStateInfo(cAnimatorLayer);
        mAnimatorState = AnimatorState.cNum;
        // The hashes must stand in the order of AnimatorState, as the index becomes the state. A
        // state not in the list stays cNum.
        for (int i = 0; i < cHashArray.Length; i++)
            if (cHashArray[i] == info.NameHash)
                mAnimatorState = (AnimatorState)i;
    }

    private void easeWaitPosAndScale(float deltaTime)
    {
        // Raising the base to the frames passed makes the easing independent of the step rate: at
        // 60 steps a second the position's share is 1 - 0.9 = 0.1, at 30 it is 1 - 0.81 = 0.19,
        // the same as two short steps.
        float f = deltaTime * cReferenceFrames;
        FaceUtil.addCalc(
            ref mWaitPos.X,
            mWaitPosTarget.X,
            1f - MathF.Pow(cWaitPosEaseBase, f),
            cEaseMaxStep,
            cEaseMinStepPos
        );
        FaceUtil.addCalc(ref mScale, mTargetScale, 1f - MathF.Pow(cScaleEaseBase, f), cEaseMaxStep, cEaseMinStepScale);
    }

    private void stepWait(float deltaTime)
    {
        // Starting from mWaitPos each step keeps the push of keepApart from adding up over time.
        SetPos(mWaitPos);
        SetAngleZ(0f);
        setUniformScale(mWaitScale * mScale);
        mAppealAnimTimer -= deltaTime;
        if (mAppealAnimTimer < 0f)
        {
            mAppealAnimTimer = mLocalRandom.GetF32Range(mAppealAnimTimeMin, mAppealAnimTimeMax);
            int type = mDebugAppealAnimType is >= 0 and < cSwingTypeCount
                ? mDebugAppealAnimType
                : mLocalRandom.GetS32Range(0, cSwingTypeCount);
            SetAnimatorInt("MotionType", type);
            SetAnimatorTrigger("Swing");
        }
        stepAutoBirth(deltaTime);
    }

    // The newest egg, wobbled three times in vain, cracks twice and hatches by itself, on one clock.
    private void stepAutoBirth(float deltaTime)
    {
        // A wobble also puts the clock back to zero but leaves the cracks, so the next crack then
        // waits its full time again.
        if (!mIsNewest || mAppealAnimCount < mAppealAnimBirthCount || isSwing(mAnimatorState))
        {
            mElapsedTime_AutoBirth = 0f;
            return;
        }
        mElapsedTime_AutoBirth += deltaTime;
        if (mCrackCount > cHatchCrackCount)
        {
            hatch();
            return;
        }
        if (mCrackCount >= mAutoBirthCrackTimeArray.Length)
            return;
        // The times are all measured from the clock's one start, not from the crack before.
        if (mElapsedTime_AutoBirth <= mAutoBirthCrackTimeArray[mCrackCount])
            return;
        addCrack();
        // The count is tested again after addCrack, so the last crack hatches the egg in the same
        // step instead of playing the crack sound.
        if (mCrackCount > cHatchCrackCount)
            hatch();
        else
            requestCommonSE(FaceAudioManager.AudioSEType.SE_FaceEggCrack);
    }

    private void stepRun(float deltaTime)
    {
        // Speed grows evenly to its top: 1000 units a second after 0.25 seconds, 2000 from 0.5 on.
        float speed = mRun_SpeedMax * MathF.Min(mElapsedTime_State / mRun_AccelTime, 1f);
        float dx = speed * deltaTime * (mRun_IsToRight ? 1f : -1f);
        Vector2 pos = GetPos();
        pos.X += dx;
        SetPos(pos);
        // Rolling without slipping: the turn in radians is the distance over the radius, so 200
        // units turn the egg about 57 degrees, clockwise when it goes right.
        SetAngleZ(GetAngleZ() - dx / mRun_Radius * cDegPerRad);
        float margin = 2f * mRun_Radius;
        if (pos.X > worldRight() + margin || pos.X < worldLeft() - margin)
            mIsCancel = true;
    }

    /// <summary>Poses the arriving egg; true once it has arrived.</summary>
    private bool poseIn(float t)
    {
        switch (mInAnimType)
        {
            case >= InAnimType.Dokan0 and <= InAnimType.Dokan5:
                // The cast makes the enum value the slot, so Dokan0 to Dokan5 must keep the values
                // 0 to 5.
                return poseOutOfDokan(t, (int)mInAnimType);
            case InAnimType.CharaChangeDokan:
                return poseOutOfEntranceDokan(t);
            case InAnimType.PeekabooMoveIn:
                return poseRollIn(t);
            default:
                // Any other kind arrives at once at the origin, and stepWait takes it to its
                // resting place a step later.
                SetPos(Vector2.Zero);
                SetAngleZ(0f);
                setUniformScale(mScale);
                return true;
        }
    }

    // Shot up out of a pipe slot, spinning, then down to the resting place.
    private bool poseOutOfDokan(float t, int slot)
    {
        // Slots 0 to 2 are the bottom edge and 3 to 5 the top, each from left to right: slot 5 is
        // top right.
        bool isTop = slot >= 3;
        int column = slot % 3;
        float pipeX =
            column == 0 ? worldLeft() * 0.5f
            : column == 1 ? 0f
            : worldRight() * 0.5f;
        float edgeY = isTop ? worldTop() : worldBottom();
        float peakY = isTop ? -mDokanAnim_LaunchEndY : mDokanAnim_LaunchEndY;
        if (t < mDokanAnim_LaunchEndTime)
        {
            // u runs from -1 to 0, so s rises fast and slows towards the peak: at 0.25 seconds u
            // is -0.5 and s already 0.75.
            float u = t / mDokanAnim_LaunchEndTime - 1f;
            float s = 1f - u * u;
            SetPos(new Vector2(pipeX, edgeY + (peakY - edgeY) * s));
            // The spin unwinds to zero at the peak. An egg from the top starts half a turn further
            // on, upside down like its pipe.
            float turns = 360f * mDokanAnim_LaunchRotateTimes + (isTop ? 180f : 0f);
            SetAngleZ((1f - s) * turns);
            setUniformScale(mDokanAnim_BeginScale * mScale);
            return false;
        }
        if (t < mDokanAnim_ReturnEndTime)
        {
            float span = mDokanAnim_ReturnEndTime - mDokanAnim_LaunchEndTime;
            float e = FaceUtil.EaseInOut((t - mDokanAnim_LaunchEndTime) / span);
            SetPos(Vector2.Lerp(new Vector2(pipeX, peakY), mWaitPos, e));
            setUniformScale((mDokanAnim_BeginScale + (mWaitScale - mDokanAnim_BeginScale) * e) * mScale);
            SetAngleZ(0f);
            return false;
        }
        SetPos(mWaitPos);
        SetAngleZ(0f);
        setUniformScale(mWaitScale * mScale);
        return true;
    }

    // In from the right with a wobble that dies away, growing as it comes.
    private bool poseOutOfEntranceDokan(float t)
    {
        float f = MathF.Min(t / mCharaChangeDokanAnim_Duration, 1f);
        float d = MathF.Min(mCharaChangeDokanAnim_DumpFactor, 0f);
        // The factor after the cosine falls from 1 at f = 0 (-0.2 + 0.24 / 0.2) to 0 at f = 1
        // (-0.2 + 0.24 / 1.2), so c starts at 0 and ends at 1. In between it overshoots: at f =
        // 0.5 it is about 1.1, a tenth of the way past the resting place.
        float c = 1f - MathF.Cos(2f * MathF.PI * mCharaChangeDokanAnim_WaveTimes * f) * (d + d * (d - 1f) / (f - d));
        float startX = worldRight() + mCharaChangeDokanAnim_BeginXOffset;
        SetPos(new Vector2(startX + (mWaitPos.X - startX) * c, mWaitPos.Y));
        float start = mCharaChangeDokanAnim_StartScale;
        setUniformScale((start + (mWaitScale - start) * f) * mScale);
        SetAngleZ((1f - c) * -360f * mCharaChangeDokanAnim_RotateTimes);
        // True only past the full duration, when f is held at 1, so the last pose is exactly the
        // resting one.
        return t / mCharaChangeDokanAnim_Duration > 1f;
    }

    // Rolled in from one side.
    private bool poseRollIn(float t)
    {
        float u = MathF.Min(t / mPeekabooMoveInAnim_Duration - 1f, 0f);
        float side = mPeekabooMoveInAnim_IsFromRight ? 1f : -1f;
        // The left start mirrors the right one about x = 0.
        float startX = side * (worldRight() + mPeekabooMoveInAnim_BeginXOffset);
        float x = startX + (1f - u * u) * (mWaitPos.X - startX);
        SetPos(new Vector2(x, mWaitPos.Y));
        setUniformScale(mWaitScale * mScale);
        // The angle comes from the distance still to go, one turn per circumference of about 1257
        // units, so the egg always comes to rest upright.
        SetAngleZ((x - mWaitPos.X) / (2f * MathF.PI * mPeekabooMoveInAnim_Radius) * -360f);
        return t / mPeekabooMoveInAnim_Duration > 1f;
    }

    // Two eggs nearer than two radii on x are pushed apart; y stays.
    private void keepApart()
    {
        Vector2 pos = GetPos();
        float x = pos.X;
        float r = mEggColliderRadius;
        for (int i = 0; i < mOtherEggPosList.Count; i++)
        {
            // The new place is one radius from the midpoint, so each egg takes half of the push.
            // With r = 150, eggs at 0 and 100 overlap; the right one goes to 50 + 150 = 200, and
            // the left one, by the same rule, to -100, which leaves 300 between them.
            float f = mOtherEggPosList[i].X;
            if (f < x && x - r < f + r)
                x = (f + x) * 0.5f + r;
            else if (f > x && x + r > f - r)
                x = (f + x) * 0.5f - r;
        }
        if (x != pos.X)
            SetPos(new Vector2(x, pos.Y));
    }

    private void refreshCracks()
    {
        if (!mIsCrackDirty)
            return;
        mCrackObject1?.SetActive(mCrackCount > 0);
        mCrackObject2?.SetActive(mCrackCount > 1);
        // Past the hatch count the egg gets no Touch any more, only the crack drawings.
        if (mCrackCount <= cHatchCrackCount)
            SetAnimatorTrigger("Touch");
        mIsCrackDirty = false;
    }

    // Each wobble the animation starts brings its own sound and a peep.
    private void countWobble()
    {
        // Counts only the step in which a swing begins, however long it then plays.
        if (mAnimatorState == mAnimatorStatePre || !isSwing(mAnimatorState))
            return;
        // The swing sounds must follow one another in the order of the swing states, as the offset
        // from Swing00 is added to the first sound.
        int index = mAnimatorState - AnimatorState.Swing00;
        requestCommonSE(FaceAudioManager.AudioSEType.SE_FaceEggSwing1 + index);
        mRequestedVoice = FaceAudioManager.AudioVoiceType.Voice_Face_PeekEgg;
        mAppealAnimCount++;
    }

    private void setUniformScale(float s) => SetScale(new Vector2(s, s));
}
