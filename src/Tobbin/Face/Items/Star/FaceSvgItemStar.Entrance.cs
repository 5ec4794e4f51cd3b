using System;
using System.Numerics;
using Tobbin.Sound;

namespace Tobbin.Face.Items;

// How the star comes in: the plain descent from above, the hop out of the cap, the rise out of the question block
// and the rise from the button, each ending in the swoop that carries it into its orbit.
public sealed partial class FaceSvgItemStar
{
    private float InTimeSpan = 1.2f; // seconds of the descent
    private float InStartY = 800f; // above the screen's top at 540
    private float InStartX = -550f;
    private float InEndY = 320f;
    private float InStartScale = 1f;
    private float InEndScale = 1f;

    private bool mIsOverrideInStartPos;
    private Vector2 mOverrideInStartPos;
    private bool mOverrideInStartPosForCap;
    private bool mOverrideInStartPosForButtonInput;
    private bool mIsOverrideInStartScale;
    private float mOverrideInStartScale = 1f;
    private bool mIsAppearRisingFromBox = true;

    private Vector2 mJumpStartPos;
    private float JumpTimeSpan = 2f;
    private float JumpWaveY = 125f; // depth of the dip
    private float JumpMaxMoveDistanceX = -330f;

    private Vector2 mPreLoopStartPos;
    private float PreLoopTimeSpan = 1f;
    private float PreLoopTargetX;

    private float mAppearTimeFromButton = 1.5f;
    private float mWaitTimeForButtonInput = 0.5f;

    private const float cPlainInWait = 1.4f; // seconds above the screen before a plain descent
    private const float cLoopEntryX = 465f; // where the cap and button hops join the orbit
    private const float cSwoopBottomY = -462f; // the plain swoop comes out under the face
    private const float cSwoopSpanBase = 3f; // seconds, for a star 400 from the centre
    private const float cSwoopSpanPerX = 0.5f / 190f; // more seconds per unit farther out
    private const float cSwoopSpanFromX = 400f;
    private const float cBoxRise = 350f; // how far the star comes out of the block
    private const float cBoxRiseTime = 0.4f;
    private const float cBoxWait = 1.4f; // seconds in the block's mouth before it flies
    private static readonly Vector2 cButtonRiseGoal = new(0f, 462f);

    /// <summary>Comes out of the cap at (x, y) instead of from above.</summary>
    public void SetOverrideStartPosForCap(float x, float y)
    {
        mOverrideInStartPos = new Vector2(x, y);
        mIsOverrideInStartPos = true;
        mOverrideInStartPosForCap = true;
    }

    public void SetOverrideStartScale(float scale)
    {
        mOverrideInStartScale = scale;
        mIsOverrideInStartScale = true;
    }

    /// <summary>Sits in the question block at (x, y) and rises out of it, or drops out of it when pushed from
    /// below.</summary>
    public void SetOverrideStartPosForHatenaBlock(float x, float y, bool isAppearRising)
    {
        mOverrideInStartPos = new Vector2(x, y);
        mIsOverrideInStartPos = true;
        mIsAppearRisingFromBox = isAppearRising;
        ChangeState(State.IdleInBox);
    }

    /// <summary>Rises from a button at (x, y).</summary>
    public void SetOverrideStartPosForButtonInput(float x, float y)
    {
        mOverrideInStartPos = new Vector2(x, y);
        mIsOverrideInStartPos = true;
        mOverrideInStartPosForButtonInput = true;
        ChangeState(State.IdleInButton);
    }

    /// <summary>Comes in at once, without the wait above the screen.</summary>
    public void SetFastMoveIn() => mIsFastMoveIn = true;

    private void CalcStateIn(float deltaTime)
    {
        requestStarLoopFace();
        if (mIsFirstStep)
            chooseEntranceSide();
        float wait = mIsOverrideInStartPos || mIsFastMoveIn ? 0f : cPlainInWait;
        float x =
            mIsOverrideInStartPos ? mOverrideInStartPos.X
            : mIsReverse ? -InStartX
            : InStartX;
        float y0 = mIsOverrideInStartPos ? mOverrideInStartPos.Y : InStartY;
        float scale0 = mIsOverrideInStartScale ? mOverrideInStartScale : InStartScale;
        float u = Math.Clamp(mStateTime - wait, 0f, InTimeSpan);
        float c = MathF.Sin(u * MathF.PI * 0.5f / InTimeSpan);
        flyTo(new Vector2(x, y0 - (y0 - InEndY) * c), deltaTime);
        setUniformScale(scale0 - (scale0 - InEndScale) * c);
        if (mStateTime - wait < InTimeSpan)
            return;
        setUniformScale(InEndScale);
        ChangeState(mOverrideInStartPosForCap || mOverrideInStartPosForButtonInput ? State.Jump : State.PreLoop);
    }

    // A star from the cap stands at its creation place left of the face, so it is never mirrored; one from the
    // block is mirrored on the right-hand side.
    private void chooseEntranceSide()
    {
        float x = GetPos().X;
        if (mIsAppearLeft)
            mIsReverse = false;
        else if (mIsAppearRight)
            mIsReverse = true;
        else if (mIsOverrideInStartPos)
            mIsReverse = x > 0f;
        else
            mIsReverse = mReverseRandom.Get() == 0;
        InStartX = x;
    }

    // One full wave, dipping first, towards the side the orbit starts from.
    private void CalcStateJump(float deltaTime)
    {
        requestStarLoopFace();
        if (mIsFirstStep)
        {
            mJumpStartPos = GetPos();
            return;
        }
        float s = mScaleByScreenAutoRotate;
        bool isCap = mOverrideInStartPosForCap;
        PreLoopTargetX = isCap ? -cLoopEntryX : cLoopEntryX;
        if (mIsReverse)
            PreLoopTargetX = -PreLoopTargetX;
        float goal = PreLoopTargetX;
        float limit = MathF.Abs(JumpMaxMoveDistanceX);
        if (MathF.Abs(goal - mJumpStartPos.X) > limit)
        {
            goal = isCap ? JumpMaxMoveDistanceX : -JumpMaxMoveDistanceX;
            if (mIsReverse)
                goal = -goal;
        }
        goal *= s;
        float t = MathF.Min(mStateTime, JumpTimeSpan);
        float x = mJumpStartPos.X + t * (goal - mJumpStartPos.X) / JumpTimeSpan;
        float y = mJumpStartPos.Y + s * JumpWaveY * MathF.Sin(-2f * MathF.PI * t / JumpTimeSpan);
        flyTo(new Vector2(x, y), deltaTime);
        if (mStateTime >= JumpTimeSpan)
            ChangeState(State.PreLoop);
    }

    // A cubic Hermite curve from where the star is into the orbit's start, with set tangents at both ends.
    private void CalcStatePreLoop(float deltaTime)
    {
        requestStarLoopFace();
        if (mIsFirstStep)
        {
            mPreLoopStartPos = GetPos();
            if (!mOverrideInStartPosForCap && !mOverrideInStartPosForButtonInput)
                PreLoopTimeSpan = cSwoopSpanBase + cSwoopSpanPerX * (MathF.Abs(mPreLoopStartPos.X) - cSwoopSpanFromX);
            else
                PreLoopTimeSpan = 1f;
            return;
        }
        float s = mScaleByScreenAutoRotate;
        Vector2 p0 = mPreLoopStartPos;
        Vector2 p1,
            v0,
            v1;
        float t;
        if (mOverrideInStartPosForCap)
        {
            PreLoopTargetX = -cLoopEntryX;
            p1 = new Vector2(mIsReverse ? s * cLoopEntryX : -s * cLoopEntryX, 0f);
            v0 = p1 - p0;
            v1 = new Vector2(0f, p1.Y - p0.Y);
            t = mStateTime;
        }
        else if (mOverrideInStartPosForButtonInput)
        {
            PreLoopTargetX = cLoopEntryX;
            p1 = new Vector2(mIsReverse ? -s * cLoopEntryX : s * cLoopEntryX, 0f);
            v0 = new Vector2(0f, p1.Y - p0.Y);
            v1 = new Vector2(2f * (cLoopEntryX - p0.X), 0f);
            t = mStateTime;
        }
        else
        {
            PreLoopTargetX = 0f;
            p1 = new Vector2(0f, s * cSwoopBottomY);
            v0 = new Vector2(0f, p1.Y - p0.Y);
            v1 = new Vector2(-2f * p0.X, 0f);
            t = mStateTime / PreLoopTimeSpan;
        }
        flyTo(hermite(p0, p1, v0, v1, clamp01(t)), deltaTime);
        if (mStateTime < PreLoopTimeSpan)
            return;
        if (mOverrideInStartPosForButtonInput)
            mIsReverse = true;
        ChangeState(State.Loop);
    }

    private static Vector2 hermite(Vector2 p0, Vector2 p1, Vector2 v0, Vector2 v1, float t)
    {
        float t2 = t * t;
        float t3 = t2 * t;
        return (2f * p0 - 2f * p1 + v0 + v1) * t3 + (3f * p1 - 3f * p0 - 2f * v0 - v1) * t2 + v0 * t + p0;
    }

    private void CalcStateIdleInBox(float deltaTime)
    {
        SetStarPosition(mOverrideInStartPos.X, mOverrideInStartPos.Y);
        setUniformScale(cBoxScale);
        ChangeState(State.AppearFromBox);
    }

    private void CalcStateAppearFromBox(float deltaTime)
    {
        requestStarLoopFace();
        float s = mScaleByScreenAutoRotate;
        Vector2 start = mOverrideInStartPos;
        float e = Model.FaceUtil.EaseInOut(clamp01(mStateTime / cBoxRiseTime));
        float goalY = mIsAppearRisingFromBox ? start.Y + cBoxRise * s : start.Y - cBoxRise * s;
        flyTo(new Vector2(start.X, start.Y + e * (goalY - start.Y)), deltaTime);
        setUniformScale(e + (1f - e) * cBoxScale);
        if (mStateTime <= cBoxWait)
            return;
        if (mIsAppearRisingFromBox)
        {
            mOverrideInStartPos = new Vector2(start.X, goalY);
            ChangeState(State.In);
            return;
        }
        mIsReverse = mIsScreenLandscape ? start.X > 0f : mReverseRandom.Get() == 0;
        ChangeState(State.PreLoop);
    }

    private void CalcStateIdleInButton(float deltaTime)
    {
        SetStarPosition(mOverrideInStartPos.X, mOverrideInStartPos.Y);
        setUniformScale(cBoxScale);
        PlayAnimation(cSpinLoop01);
        requestCommonSE(FaceAudioManager.AudioSEType.SE_FaceStarTouch);
        ChangeState(State.AppearFromButton);
    }

    private void CalcStateAppearFromButton(float deltaTime)
    {
        requestStarLoopFace();
        Vector2 start = mOverrideInStartPos;
        float e = MathF.Sin(clamp01(mStateTime / mAppearTimeFromButton) * MathF.PI * 0.5f);
        flyTo(start + e * (cButtonRiseGoal - start), deltaTime);
        setUniformScale(e + (1f - e) * cBoxScale);
        if (mStateTime <= mAppearTimeFromButton + mWaitTimeForButtonInput)
            return;
        PlayAnimation(cSpinLoop00);
        mOverrideInStartPos = cButtonRiseGoal;
        mIsReverse = true;
        ChangeState(State.Loop);
    }
}
