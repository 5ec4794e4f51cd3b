using System;
using System.Numerics;
using Tobbin.Face.Model;
using Tobbin.Sound;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Face.CharacterPage;

// The clock event: the sleeping face sinks a little with each breath, rests low, then drops off the bottom of the
// screen; the goodbye, the music's fade, the logo and the come-back-later text follow at their moments. On his
// return he sinks out of sight (if he is not already) and peeks back in from below. Heights are the sprite's y.
public partial class FaceSvgPageCharacterBase
{
    private const float cClockApproachBase = 0.9f; // per 1/60 s: share of the way left
    private const float cClockApproachStepMax = 100f; // units per frame
    private const float cClockApproachStepMinPerSecond = 6f;

    /// <summary>One frame of the clock event; <paramref name="deltaTimeIncludeSleep"/> counts the time away too.</summary>
    private void updateClockEvent(float deltaTimeIncludeSleep)
    {
        if (mIsTiredSleepPopOut)
            sinkOutToReturn();
        else
            sinkWithBreath(deltaTimeIncludeSleep);
    }

    // On his way back: out of sight below, then the peek-in entrance from the bottom with the first background.
    private void sinkOutToReturn()
    {
        mTiredSleepOffsetY = mTiredSleepOffsetYEnd;
        approachTiredSleepOffset();
        if (mSpritePos.Y >= mTiredSleepOutThresholdY)
            return;
        resetTiredSleep();
        setFaceStateUnlessEnding(FaceSvgDefine.FaceState.cOutDemo);
        mSpritePos = new Vector2(0f, mTiredSleepOffsetYEnd);
        faceAnimator.PlayAnimation(cAnimWait00);
        faceAnimator.SetAnimatorSpeed(1f);
        reserveEvent(mTiredSleepCencelTime, EventType.cPeekabooMoveIn, ItemKind.cNum);
        mPeekabooTrigger = true;
        mIsPeekabooMoveInFromBottom = true;
        faceAnimator.SetTxtNameEnabled(true);
        mIsRequestedResetBackgroundImage = true;
    }

    private void sinkWithBreath(float deltaTimeIncludeSleep)
    {
        bool isReleased = mIsTouchFaceRealPre && !mIsTouchTired;
        updateSinkTarget(isReleased);
        if (!mIsTiredSleepSeeYou && mSpritePos.Y < mTiredSleepOutSeeYouThresholdY)
            sayGoodbye();
        runExitTimers(deltaTimeIncludeSleep);
        if (mSpritePos.Y < mTiredSleepOutThresholdY)
            onBelowScreen();
        if (!mIsTiredSleepOutEnd01 && mTiredSleepOutEnd01Timer > 0f)
        {
            mTiredSleepOutEnd01Timer -= deltaTimeIncludeSleep;
            if (mTiredSleepOutEnd01Timer <= 0f)
            {
                mIsTiredSleepOutEnd01 = true;
                mIsTiredSleepTextResetInTrigger = true;
            }
        }
        approachTiredSleepOffset();
    }

    // Down by a breath's share while above the resting height; held there; and once let go of there, or below
    // the send-off height, all the way out.
    private void updateSinkTarget(bool isReleased)
    {
        float max = mTiredSleepOffsetYMax;
        float end = mTiredSleepOffsetYEnd;
        ref float target = ref mTiredSleepOffsetY;
        if (target <= end)
            target = end;
        else if (target <= max)
            target = isReleased ? end : max;
        else
        {
            float b = mElapsedTime_SleepingBreathAnim;
            target += tiredSleepDrop(b) - tiredSleepDrop(b - mDeltaTime); // the drop is negative: this sinks
            mTiredSleepForceOutTimer = mTiredSleepForceOutTime;
            if (target <= end)
                target = end;
            else if (target <= max)
                target = isReleased ? end : max;
            if (target <= mTiredSleepOffsetYOut && isReleased)
                target = end;
        }
        if (target < max)
            target = end;
    }

    /// <summary>
    /// How far he has sunk after <paramref name="t"/> seconds of breathing: a step down through the first half of
    /// each breath, resting through the second; zero before the sinking begins.
    /// </summary>
    private float tiredSleepDrop(float t)
    {
        if (mElapsedTime_TiredSleepEvent < mTiredSleepOutBeginTime)
            return 0f;
        float cycle = mSleepingBreathCycle;
        int n = (int)(t / cycle);
        float f = Math.Clamp((t - n * cycle) / cycle * 2f, 0f, 1f);
        return mTiredSleepAnimDropLengthForStep * (FaceUtil.EaseInOut(f) + n);
    }

    private void sayGoodbye()
    {
        mIsTiredSleepSeeYou = true;
        mIsTiredSleepTextEndInTrigger = true;
        if (mIsForceCancelTiredSleep)
            return;
        mTiredSleepBGMFadeBeginTimer = mTiredSleepBGMFadeBeginTime;
        mTiredSleepOutBoundTimer = mTiredSleepOutBoundTime;
    }

    private void runExitTimers(float deltaTimeIncludeSleep)
    {
        if (mTiredSleepBGMFadeBeginTimer > 0f)
        {
            mTiredSleepBGMFadeBeginTimer -= deltaTimeIncludeSleep;
            if (mTiredSleepBGMFadeBeginTimer <= 0f)
                mIsTiredSleepBGMFade = true;
        }
        if (mTiredSleepLogoInTimer > 0f)
        {
            mTiredSleepLogoInTimer -= deltaTimeIncludeSleep;
            if (mTiredSleepLogoInTimer <= 0f)
                mIsTiredSleepLogoInTrigger = true;
        }
        if (mTiredSleepOutBoundTimer > 0f)
            mTiredSleepOutBoundTimer = MathF.Max(mTiredSleepOutBoundTimer - deltaTimeIncludeSleep, 0f);
        if (mTiredSleepForceOutTimer > 0f)
        {
            mTiredSleepForceOutTimer -= deltaTimeIncludeSleep;
            if (mTiredSleepForceOutTimer <= 0f)
            {
                mTiredSleepForceOutTimer = 0f;
                mTiredSleepOutBoundTimer = 0f;
                mTiredSleepOffsetY = mTiredSleepOffsetYEnd;
                releaseFaceTouch(false);
            }
        }
    }

    // Pulled below the screen too soon he bounces back once; later, the first time he is out, the exit ends.
    private void onBelowScreen()
    {
        if (mTiredSleepOutBoundTimer > 0f)
        {
            if (mTiredSleepOffsetY < mTiredSleepOffsetYMax)
                mTiredSleepOffsetY = mTiredSleepOffsetYMax;
            return;
        }
        if (mIsTiredSleepOutEnd)
            return;
        mElapsedTime_NoInputForTiredSleep = 1000f;
        mTiredSleepOutEnd01Timer = mTiredSleepOutEnd01Time;
        mIsTiredSleepOutEnd = true;
        mTiredSleepLogoInTimer = mTiredSleepLogoInTime;
        mIsTiredSleepBGMOff = true;
        reserveVoicePlaying(FaceAudioManager.AudioVoiceType.Voice_Face_Snoring_Voice, 0f);
    }

    // Eases the face towards the target height, a tenth of the way each 1/60 s, at most 100 a frame.
    private void approachTiredSleepOffset()
    {
        float dt = mDeltaTime;
        float y = mSpritePos.Y;
        FaceUtil.addCalc(
            ref y,
            mTiredSleepOffsetY,
            1f - MathF.Pow(cClockApproachBase, dt * 60f),
            cClockApproachStepMax,
            dt * cClockApproachStepMinPerSecond
        );
        mSpritePos.Y = y;
    }
}
