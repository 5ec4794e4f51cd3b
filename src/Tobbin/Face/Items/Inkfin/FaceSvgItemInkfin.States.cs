/*
 * Steers the squid through its course, one animator state at a time. In each step stepAnimState
 * compares the animator's state with the last one seen; on a change it zeroes the state's time,
 * reads the new length and calls initAnimState. calcAnimState then runs in that same step, so a
 * state's first calc sees time zero. The handlers mostly set mSpeedVector, which move() later adds
 * to mStepStartPos unless the squid is held, caught or beaten. They change state through the
 * animator, and a later step picks up the result; mIsCancel ends the course.
 */
using System;
using System.Numerics;
using Tobbin.Face.Events;
using Tobbin.Sound;

namespace Tobbin.Face.Items;

// What the squid does on entering each animation state and in every step while it plays. t is the state's time, L
// its length. A stroke follows the bell p(t) = 6 / L² (t - t² / L), which sums to 1 over the state.
public sealed partial class FaceSvgItemInkfin
{
    private const float cWaitBeforeIn = 1f; // seconds in the water before it rises
    private const float cPortraitSideStep = 250f; // a portrait screen's squid rises from beside the middle
    private const float cAppearVoiceTime = 0.3f;
    private static readonly Vector2 cInRise = new(600f, 1000f); // one rise over the whole entrance
    private const float cInTiltFadeTime = 0.5f; // the tilt straightens over the entrance's last seconds
    private const float cLoopSinkAccel = 600f; // units per second²
    private const float cLoopSinkSpeedMax = 200f; // units per second
    private const float cStrokeSide = 300f; // each stroke swims this far to alternate sides
    private const float cStrokeRise = 450f;
    private const float cSwimAwayMargin = 400f; // above the screen's top, times the rotation scale
    private const float cCapInSinkDelay = 0.5f;
    private const float cCapInSinkAccel = 540f;
    private const float cCapInSinkSpeedMax = 180f;
    private const float cOutDelay = 0.16f;
    private const float cOutAccel = 200f * 60f; // units per second²

    private void initAnimState(AnimState state)
    {
        switch (state)
        {
            case AnimState.FaceEventInkfinWait00:
                mSpeedVector = Vector2.Zero;
                // ClearImpl resets both the flip and the known state, so the next step that finds
                // the squid waiting enters this case and picks the side anew.
                mIsPosXFlip =
                    mIsAppearLeft ? true
                    : mIsAppearRight ? false
                    : mRandom.GetF32() < 0.5f;
                break;
            case AnimState.FaceEventInkfinIn00:
                initAnimStateIn();
                break;
            case AnimState.FaceEventInkfinAnticipation00:
            case AnimState.FaceEventInkfinLoop00:
                SetAngleZ(0f);
                mSpeedVector = Vector2.Zero;
                break;
            case AnimState.FaceEventInkfinUp00:
                initAnimStateUp();
                break;
            case AnimState.FaceEventInkfinCapIn00:
                mIsIn = true;
                mSpeedVector = Vector2.Zero;
                SetPos(mStartPosFromCap);
                // move() runs later in this step and starts from mStepStartPos, which still holds
                // the last frame's position; without this line it would undo the SetPos.
                mStepStartPos = mStartPosFromCap;
                break;
            case AnimState.FaceEventInkfinTouch00:
                mIsTouchState = true;
                // startThrow takes an all-zero sample as the end of the history, and the state's
                // clock has just restarted, so samples of an earlier grab must not remain.
                Array.Clear(mPosHistory);
                Array.Clear(mTimeHistory);
                SetAngleZ(0f);
                mSpeedVector = Vector2.Zero;
                break;
            case AnimState.FaceEventInkfinThrow00:
                // The speed is deliberately not zeroed: startThrow has set it and the throw glides
                // on it.
                mElapsedTime_OutOfScreen = 0f;
                break;
            case AnimState.FaceEventInkfinAction00:
            case AnimState.FaceEventInkfinAction01:
                mIsAction = true;
                break;
            case AnimState.FaceEventInkfinOut00:
                mIsOut = true;
                break;
            case AnimState.FaceEventInkfinDown00:
                mSpeedVector = Vector2.Zero;
                break;
        }
    }

    private void calcAnimState(AnimState state)
    {
        switch (state)
        {
            case AnimState.FaceEventInkfinWait00:
                calcAnimStateWait();
                break;
            case AnimState.FaceEventInkfinIn00:
                calcAnimStateIn();
                break;
            case AnimState.FaceEventInkfinAnticipation00:
                mSpeedVector = Vector2.Zero;
                break;
            case AnimState.FaceEventInkfinLoop00:
                // From rest this gains 10 units per second in a 1/60 s step and levels off at -200
                // after a third of a second.
                mSpeedVector.Y = MathF.Max(mSpeedVector.Y - cLoopSinkAccel * mDeltaTime, -cLoopSinkSpeedMax);
                break;
            case AnimState.FaceEventInkfinUp00:
                calcAnimStateUp();
                break;
            case AnimState.FaceEventInkfinCapIn00:
                calcAnimStateCapIn();
                break;
            case AnimState.FaceEventInkfinTouch00:
                calcAnimStateTouch();
                break;
            case AnimState.FaceEventInkfinThrow00:
                calcAnimStateThrow();
                break;
            case AnimState.FaceEventInkfinAction00:
            case AnimState.FaceEventInkfinAction01:
                calcAnimStateAction();
                break;
            case AnimState.FaceEventInkfinOut00:
                // The speed has no upper limit: past the delay, a 1/60 s step adds 200 units per
                // second to whatever speed the squid came in with.
                if (mAnimStateTime > cOutDelay)
                    mSpeedVector.Y += cOutAccel * mDeltaTime;
                break;
            case AnimState.FaceEventInkfinDown00:
                calcAnimStateDown();
                break;
        }
    }

    private void calcAnimStateWait()
    {
        // The animator may stay in the waiting state for some steps after the trigger; the flag
        // keeps it from being sent again.
        if (mIsInkfinIn)
            return;
        if (mIsFromCap)
            mAnimator?.SetTrigger("CapIn");
        else if (mIsFastMoveIn || mAnimStateTime >= cWaitBeforeIn)
            mAnimator?.SetTrigger("In");
        else
            return;
        mIsInkfinIn = true;
    }

    private void initAnimStateIn()
    {
        mIsIn = true;
        mSpeedVector = Vector2.Zero;
        if (mScaleByScreenAutoRotate < 1f)
        {
            // The squid starts on the side its motion leads away from: unflipped it starts 250 to
            // the left and drifts right. mStepStartPos moves too, because move() builds on it.
            mStepStartPos += new Vector2(mIsPosXFlip ? cPortraitSideStep : -cPortraitSideStep, 0f);
            SetPos(mStepStartPos);
        }
        requestCommonSE(FaceAudioManager.AudioSEType.SE_FaceInkfinAppear);
        // ClearImpl leaves this flag alone, so it is rearmed here for each entrance.
        mIsRequestAppearVoice = false;
    }

    private void calcAnimStateIn()
    {
        if (!mIsRequestAppearVoice && mAnimStateTime > cAppearVoiceTime)
        {
            mIsRequestAppearVoice = true;
            mRequestedVoice = FaceAudioManager.AudioVoiceType.Voice_Face_ItemAppear;
        }
        mSpeedVector = cInRise * strokeProfile();
        // Stays 1 until half a second is left, then falls evenly to 0, so the squid is upright
        // when the state ends.
        float tilt = Math.Clamp((mCurrentAnimLength - mAnimStateTime) / cInTiltFadeTime, 0f, 1f);
        // Both parts of the speed share one factor, so while it rises the heading is atan2(1000,
        // 600), about 59°. Less the upright 90° that is a tilt of -31°, or about -15.5° with 0.25
        // s left.
        float heading = MathF.Atan2(mSpeedVector.Y, mSpeedVector.X) * (180f / MathF.PI);
        float angle = tilt * (heading - 90f);
        // mSpeedVector is kept unmirrored and move() flips its X, so the angle has to be flipped
        // here to match.
        SetAngleZ(mIsPosXFlip ? -angle : angle);
    }

    private void initAnimStateUp()
    {
        // IsEndFirstUp reads this count, so it turns true as the first stroke begins.
        mSwimCount++;
        // Gives 3, 2, 1 for the first three strokes and stays at 1 from then on.
        mAnimator?.SetInteger("LoopCount", Math.Max(4 - mSwimCount, 1));
        if (mSwimCount > mSwimTimes)
        {
            mAnimator?.SetBool("HaveChildren", mIsChild);
            mAnimator?.SetTrigger("Go");
            mAnimator?.SetBool("Touch", true);
        }
    }

    private void calcAnimStateUp()
    {
        // Odd strokes go left and even ones right, before move() mirrors them; the first thus
        // turns back against the entrance's drift.
        float side = mSwimCount % 2 == 1 ? -cStrokeSide : cStrokeSide;
        mSpeedVector = new Vector2(side, cStrokeRise) * strokeProfile();
        float lowerEdge = GetPos().Y - 0.5f * mDefaultSizeDelta.Y;
        if (lowerEdge > worldTop() + cSwimAwayMargin * mScaleByScreenAutoRotate)
            mIsCancel = true; // swam away
    }

    private void calcAnimStateCapIn()
    {
        // After the delay it takes another third of a second to reach the full 180 units per
        // second.
        if (mAnimStateTime > cCapInSinkDelay)
            mSpeedVector.Y = MathF.Max(mSpeedVector.Y - cCapInSinkAccel * mDeltaTime, -cCapInSinkSpeedMax);
        if (mAnimStateTime > mCurrentAnimLength)
            goForInk(touch: true);
    }

    private void calcAnimStateTouch()
    {
        if (mIsTouch)
        {
            // Shifts from the oldest end; the other direction would copy the newest sample into
            // all the slots.
            for (int i = cHistoryNum - 1; i > 0; i--)
            {
                mPosHistory[i] = mPosHistory[i - 1];
                mTimeHistory[i] = mTimeHistory[i - 1];
            }
            mPosHistory[0] = GetPos();
            mTimeHistory[0] = mAnimStateTime;
        }
        else
            startThrow();
    }

    // Released: the squid flies on the way the finger went over the last moments of the drag.
    private void startThrow()
    {
        mAnimator?.SetBool("Touch", false);
        float time = 0f;
        float distance = 0f;
        int j = 0;
        // Walks back from the newest sample. The time is checked before a stretch is added, so the
        // last one may pass mHistoryTime. At 60 steps a second the five samples end it first,
        // after four stretches or about 0.07 s.
        while (j < cHistoryNum - 1 && time <= mHistoryTime && !isEmptySample(j + 1))
        {
            time += mTimeHistory[j] - mTimeHistory[j + 1];
            distance += Vector2.Distance(mPosHistory[j], mPosHistory[j + 1]);
            j++;
        }
        if (time == 0f)
            return; // released without moving: no speed, and nothing to divide by
        // The direction is the straight line between the end samples, but the speed comes from the
        // whole path. Moving 30 right, then 40 up in 1/30 s gives 70 units of path, 2100 units per
        // second, along (0.6, 0.8).
        Vector2 dir = mPosHistory[0] - mPosHistory[j];
        float length = dir.Length();
        Vector2 unit = length > 0f ? dir / length : Vector2.Zero;
        Vector2 velocity = unit * (distance / time);
        // Flipped in advance, because move() flips X again; the squid then follows the finger on
        // either side.
        mSpeedVector = mIsPosXFlip ? new Vector2(-velocity.X, velocity.Y) : velocity;
    }

    private bool isEmptySample(int i) => mPosHistory[i] == Vector2.Zero && mTimeHistory[i] == 0f;

    private void calcAnimStateThrow()
    {
        // At 60 steps a second, a throw of 1000 units per second drops below the end threshold of
        // 300 on the sixth step, at about 282.
        mSpeedVector *= dumpFactor();
        float speed = mSpeedVector.Length();
        if (!isCenterOutOfScreen())
        {
            if (speed < mThrowSpeedEndThreshold)
                goForInk(touch: false);
            return;
        }
        // Adds up over the whole throw: coming back into view does not reset it.
        mElapsedTime_OutOfScreen += mDeltaTime;
        if (mElapsedTime_OutOfScreen <= mOutOfScreenEndTime && speed >= mThrowSpeedEndThreshold)
            return;
        // Reached when the time is up or the throw has become slow with the centre off the screen;
        // the squirt is skipped either way.
        if (IsOutOfScreen())
            mIsCancel = true;
        else
            mAnimator?.Play(nameof(AnimState.FaceEventInkfinOut00));
    }

    // On to the squirt; the cap's squid is also marked held, which the squirt ignores.
    private void goForInk(bool touch)
    {
        mAnimator?.SetBool("HaveChildren", mIsChild);
        mAnimator?.SetTrigger("Go");
        if (touch)
            mAnimator?.SetBool("Touch", true);
    }

    private void calcAnimStateAction()
    {
        // The rest of a throw's speed carries on into the squirt and dies away here.
        mSpeedVector *= dumpFactor();
        if (mIsInkSplashed)
            return;
        float inkTime = mIsChild ? mInkTimeChild : mInkTime;
        if (mAnimStateTime <= inkTime)
            return;
        if (mIsChild)
            RequestInkSplashLarge();
        else
            RequestInkSplash();
        requestCommonSE(FaceAudioManager.AudioSEType.SE_FaceInkfinBecha);
        mIsInkSplashed = true;
    }

    private void calcAnimStateDown()
    {
        if (mAnimStateTime <= mCurrentAnimLength)
            return;
        mAnimator?.SetTrigger("Reset");
        // A zero-time update lets the animator act on the trigger now, before the squid is
        // cancelled.
        mAnimator?.Update(0f);
        mIsCancel = true;
    }

    private bool isCenterOutOfScreen()
    {
        var rect = getWorldPosSizeRect();
        Vector2 p = GetPos();
        return p.X < rect.X || p.X > rect.X + rect.Width || p.Y < rect.Y || p.Y > rect.Y + rect.Height;
    }

    // The stroke's bell at the state's time; zero once the state has run its length.
    private float strokeProfile()
    {
        float l = mCurrentAnimLength;
        float t = mAnimStateTime;
        // Also covers a missing animator, whose length is taken as 0, and so guards the division
        // below.
        if (l <= 0f || t >= l)
            return 0f;
        // Peaks at 1.5 / L halfway through: with L = 2 s that is 0.75, so a rise of 1000 units
        // tops out at 750 units per second.
        return 6f / (l * l) * (t - t * t / l);
    }
}
