/*
 * Turns a hold and its release into a throw, run from calcState while the star is in Stop or
 * PreRampage. CalcStateStop samples the held position each step and, on release, leaves a speed in
 * mSlipSpeedPerSec for CalcStatePreRampage to pick up in its first step. From there mSubState
 * picks the path: the slide ends either off the screen, where a countdown raises mIsGotCompleted,
 * or in the spin, which leaves for a rampage state. The spin and the countdown share the clock
 * mPreRampageSubStateTime, so the slide sets it to 0 before entering either.
 */
using System;
using System.Numerics;
using Tobbin.Sound;
using SituationType = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;

namespace Tobbin.Face.Items;

// Held in a finger the star stops; thrown, it slides on, is pulled onto a circle round the face and spins up until
// it breaks into its rampage. A star thrown off the screen just goes.
public sealed partial class FaceSvgItemStar
{
    /// <summary>
    /// Must not exceed the length of the two arrays below, which pushStopSample fills up to this
    /// count.
    /// </summary>
    private int mStopBufferNum = 5;
    private readonly Vector2[] mStopBuffer = new Vector2[5]; // the last positions while held, oldest first
    private readonly float[] mStopBufferFrame = new float[5]; // their state times
    private int mStopBufferCount;

    private float SlipSpeedMul = 1.134f;
    private Vector2 mSlipSpeedPerSec;
    private float PreRampageSlipSpeedDump = 0.93f; // speed kept per 1/60 s while sliding
    private float PreRampageTimeSpanStopSlip = 0.66f;
    private float PreRampageOverCoutDown = 1f;
    private float mPreRampageSubStateTime;
    private float LoopTimeSpan1To2 = 0.488f; // seconds of spin-up
    private float LoopSpeed2 = 12f; // radians per second
    private float LoopTimeSpan2Keep = 2f;
    private float LoopLongRadiusStableTimeSpan2 = 2.5f;

    /// <summary>
    /// Has to stay 0: ChangeState resets mSubState to 0, and that alone starts the slide.
    /// </summary>
    private const int cPreRampageSlide = 0;
    private const int cPreRampageSpin = 1;
    private const int cPreRampageGone = 42;
    private const float cRampageAngleMin = MathF.PI / 3f; // just right of the top of the circle
    private const float cRampageAngleMax = MathF.PI / 2f;

    private void CalcStateStop(float deltaTime)
    {
        RequestFacePattern(SituationType.StarLoop);
        if (mSubState == 0)
        {
            mStopBufferCount = 0;
            SetAnimatorBool(cTouchBool, true);
            mSubState = 1;
        }
        Vector2 pos = GetPos();
        pushStopSample(pos, mStateTime);
        mStarFocusPos = pos;
        if (mIsTouch || mIsTouchForce)
            return;
        // The mean speed over the last few held steps, raised a little. Steps without time measure nothing: the
        // throw keeps the speed it had, none.
        float span = mStateTime - mStopBufferFrame[0];
        // With a full buffer the span covers four steps: 100 units in 4/60 s give 100 * 1.134 /
        // 0.0667, about 1700 units per second. A hold of a single step has span 0.
        if (span > 0f)
            mSlipSpeedPerSec = (pos - mStopBuffer[0]) * SlipSpeedMul / span;
        mStopBufferCount = 0;
        SetAnimatorBool(cTouchBool, false);
        ChangeState(State.PreRampage);
    }

    private void pushStopSample(Vector2 pos, float time)
    {
        // When full, both arrays shift down together so that index 0 stays the oldest sample and
        // keeps its matching time.
        if (mStopBufferCount == mStopBufferNum)
        {
            Array.Copy(mStopBuffer, 1, mStopBuffer, 0, mStopBufferNum - 1);
            Array.Copy(mStopBufferFrame, 1, mStopBufferFrame, 0, mStopBufferNum - 1);
            mStopBufferCount--;
        }
        mStopBuffer[mStopBufferCount] = pos;
        mStopBufferFrame[mStopBufferCount] = time;
        mStopBufferCount++;
    }

    private void CalcStatePreRampage(float deltaTime)
    {
        RequestFacePattern(SituationType.StarPreRampage);
        if (mIsFirstStep)
        {
            mIsStopStarAppearSE = true;
            mSpeedPerSecond = mSlipSpeedPerSec;
            mCenterPos = Vector2.Zero;
            // Emptied once taken over, so that a later hold too short to measure throws with no
            // speed instead of this one.
            mSlipSpeedPerSec = Vector2.Zero;
        }
        switch (mSubState)
        {
            case cPreRampageSlide:
                slide(deltaTime);
                break;
            case cPreRampageGone:
                // Tested before the step's time is added, so completion comes in the step after
                // the countdown has filled.
                if (mPreRampageSubStateTime >= PreRampageOverCoutDown)
                    mIsGotCompleted = true;
                mPreRampageSubStateTime += deltaTime;
                slideOn(deltaTime);
                break;
            case cPreRampageSpin:
                spinUp(deltaTime);
                break;
        }
    }

    private void slide(float deltaTime)
    {
        moveWithThrow(deltaTime);
        if (IsOutOfScreen())
        {
            mPreRampageSubStateTime = 0f;
            mSubState = cPreRampageGone;
            return;
        }
        slowDown(deltaTime);
        if (mStateTime < PreRampageTimeSpanStopSlip)
            return;
        // The position in polar form about the centre becomes the start of the orbit, so the spin
        // takes over where the slide ended, with turning speed 0.
        Vector2 p = GetPos() - mCenterPos;
        mLoopStartRadius = mLoopRadius = p.Length();
        mLoopRot = MathF.Atan2(p.Y, p.X);
        mLoopRotSpeed = mLoopStartRotSpeed = 0f;
        mLoopLongRadiusFactor = MathF.Max(mLoopLongRadiusFactor, 1f);
        mPreRampageSubStateTime = 0f;
        mRequestedVoice = FaceAudioManager.AudioVoiceType.Voice_Face_Dizzy;
        requestCommonSE(FaceAudioManager.AudioSEType.SE_FaceStarTouch);
        mSubState = cPreRampageSpin;
    }

    // Moves on with the throw and loses a share of its speed per reference frame.
    private void slideOn(float deltaTime)
    {
        moveWithThrow(deltaTime);
        slowDown(deltaTime);
    }

    private void moveWithThrow(float deltaTime)
    {
        Vector2 next = GetPos() + mSpeedPerSecond * deltaTime;
        SetStarPosition(next.X, next.Y);
    }

    /// <summary>
    /// The exponent is the step's length in reference frames, so the loss doesn't depend on the
    /// frame rate: a step of 1/30 s keeps 0.93 * 0.93, about 0.865.
    /// </summary>
    private void slowDown(float deltaTime) => mSpeedPerSecond *= MathF.Pow(PreRampageSlipSpeedDump, deltaTime / cFrame);

    private void spinUp(float deltaTime)
    {
        float ts = mPreRampageSubStateTime;
        // Halfway through the spin-up, at 0.244 s, LerpS gives 12 * sin(45°), about 8.5 radians
        // per second. Past both spans neither branch runs and the last speed stays.
        if (ts < LoopTimeSpan1To2)
            mLoopRotSpeed = LerpS(mLoopStartRotSpeed, LoopSpeed2, ts / LoopTimeSpan1To2);
        else if (ts < LoopTimeSpan1To2 + LoopTimeSpan2Keep)
            mLoopRotSpeed = LoopSpeed2;
        // May pass 1, since LerpC clamps it; radius and oval factor then rest at their end values.
        float settle = ts / LoopLongRadiusStableTimeSpan2;
        mLoopRadius = LerpC(mLoopStartRadius, LoopShortRadius * mScaleByScreenAutoRotate, settle);
        mLoopLongRadiusFactor = LerpC(1f, 1f + LoopLongRadiusFactorAdd, settle);
        mLoopRot += (mIsReverse ? -mLoopRotSpeed : mLoopRotSpeed) * deltaTime;
        flyTo(ovalPoint(mLoopRadius, MathF.Cos(mLoopRot), MathF.Sin(mLoopRot)), deltaTime);
        Vector2 p = GetPos() - mCenterPos;
        float a = MathF.Atan2(p.Y, p.X);
        mPreRampageSubStateTime += deltaTime;
        // Waits for full speed and for the star's actual angle to lie between 60 and 90 degrees,
        // so the rampage begins near the top. At 12 radians per second a 1/60 s step turns 0.2
        // radians against a window of about 0.52; a long step that jumps over it waits for another
        // turn.
        if (ts > LoopTimeSpan1To2 && a > cRampageAngleMin && a < cRampageAngleMax)
            ChangeState(mCharacterType == ECharacterType.Corabel ? State.RampageCorabel : State.Rampage);
    }
}
