/*
 * Works out the size the face is drawn at. updateEventScale first moves the wobble on, then takes
 * the size from the super size, the bouncing size or stepCommonScaling, and writes
 * mCurrentCommonScale with the screen factor multiplied in. Which change is running is held in
 * mFaceState alone: a start method sets the state and zeroes the clock or speed, stepCommonScaling
 * runs one step per call, and the last step sets cTouchEnable. Each step also writes
 * mDefaultCommonScale, the resting size, which is returned once no change runs. The start methods
 * must therefore capture the old size before the first step replaces it.
 */
using System.Numerics;
using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.CharacterPage;

// The face's size: the running change between small, normal and big, and the short wobble on top of it.
public partial class FaceSvgPageCharacterBase
{
    // An accelerated shrink.
    protected float mCommonScalingDownAcceleration = 0.08f;
    /// <summary>
    /// The most the size can lose in one step. At 0.08 per reference frame the speed reaches it
    /// after ten frames; the big-to-normal shrink doubles both numbers.
    /// </summary>
    protected float mCommonScalingDownSpeedMax = 0.8f;

    /// <summary>
    /// Kept apart from the accelerated shrinks, which have no fixed length and end when they pass
    /// their target.
    /// </summary>
    protected float mCommonPinchScalingDownB2NAnimationLength = 0.3f; // seconds
    /// <summary>
    /// In units of size: the face swells by up to 0.5 early on and, with the late gain of 1.3, dips
    /// by up to 0.65 afterwards.
    /// </summary>
    protected float mCommonPinchScalingDownB2NAnimationWaveWidth = 0.5f;

    // An accelerated growth.
    protected float mCommonScalingUpAcceleration = 0.08f;
    /// <summary>
    /// The most the size can gain in one step. Only the accelerated growth from small to normal
    /// uses it; the mushroom growths are timed.
    /// </summary>
    protected float mCommonScalingUpSpeedMax = 0.8f;

    /// <summary>
    /// Both mushroom growths split this in two equal halves of 0.625 s, each with its own wave.
    /// </summary>
    protected float mCommonScalingUpAnimationLength = 1.25f; // seconds
    /// <summary>
    /// Wave of the first half, in units of size. The growth to big doubles this and the last wave,
    /// to 0.2 and 0.4.
    /// </summary>
    protected float mCommonScalingUpWaveWidth = 0.1f;
    protected float mCommonScalingUpLastWaveWidth = 0.2f;
    protected float mCommonNonScalingAnimationLength = 1.3f; // seconds
    /// <summary>
    /// Depth of the dip in the fall of a leap, reached midway through the fall.
    /// </summary>
    protected float mCommonNonScalingLastWaveWidth = 1.0f;
    protected float mCommonScalingResetAnimationLength = 1.0f; // seconds

    /// <summary>How strongly the screen-shape factor shortens the reach of a scripted touch's pressing points.</summary>
    private float mPeekabooVirtualTouchDumpRatioByResolution = 2.0f;

    // Wobbles that end the size changes: (oscillations per second, amplitude factor) and length.
    private static readonly Vector2 cVibrationAfterAccelerated = new(-8f, 1f);
    /// <summary>
    /// One oscillation in the 0.25 s it lasts, reaching 0.06 each way; the accelerated one makes
    /// two, reaching 0.02. The negative frequency makes the sine start downwards, so the face first
    /// shrinks.
    /// </summary>
    private static readonly Vector2 cVibrationAfterPinchIn = new(-4f, 3f);
    private const float cVibrationShortLength = 0.25f; // seconds

    private const float cVibrationAmplitude = 0.02f; // of the size, per unit of amplitude factor
    /// <summary>
    /// Used only for an offset left over when no vibration runs; a vibration that reaches its end
    /// clears its own offset.
    /// </summary>
    private const float cVibrationDecayRate = 0.85f; // left per reference frame
    private const float cVibrationDecayStepMax = 0.5f;
    private const float cVibrationDecayStepMin = 0.01f;

    // The second half of a pinch-in shrink wobbles a little wider.
    private const float cPinchInLateWaveGain = 1.3f;

    // A non-scaling mushroom leaps to three times the size, holds with a wobble and falls back.
    private const float cNonScalingLeapShare = 1f / 8f;
    /// <summary>
    /// Leap and hold take 0.125 + 0.625 = 0.75 of the length, which leaves the last quarter for the
    /// fall.
    /// </summary>
    private const float cNonScalingHoldShare = 0.625f;
    /// <summary>
    /// This and the eased share must add up to 1, or the leap would miss the peak and the size
    /// would jump when the hold begins.
    /// </summary>
    private const float cNonScalingLeapLinear = 0.31415927f;
    private const float cNonScalingLeapEased = 0.6858407f;
    private const float cNonScalingPeak = 3f;
    private const float cNonScalingHoldWave = 0.5f;

    /// <summary>Advances the running size change and works out the size drawn this frame.</summary>
    protected void updateEventScale()
    {
        // Runs before the size step, so a vibration started by that step shows its first offset on
        // the next call.
        updateScaleAnimation();
        float orientation = mFaceScaleByScreenAutoRotate;
        // While super, stepCommonScaling is not reached, so a running change stands still and
        // neither the wobble nor the demo factor touches the size.
        if (mFaceAppearance == FaceAppearance.cSuper)
        {
            mCurrentCommonScale = mSuperSizeMagnification * orientation;
            return;
        }
        // A range test over enum values: it relies on the bouncing states standing next to each
        // other in FaceState.
        if (mFaceState is >= FaceState.cBouncing and <= FaceState.cBouncingFinaleForSmall)
        {
            mCurrentCommonScale = getCurrentBouncingScale() * orientation;
            return;
        }
        float size = stepCommonScaling();
        // The offsets are added before the multiplications, so they grow and shrink with the demo
        // and screen factors.
        mCurrentCommonScale =
            (size + mCommonScaleAnimationVal + getSpecialScaleAnimationVal())
            * mTouchDemoScaleAnimationVal
            * orientation;
    }

    /// <summary>One step of the running size change: the size before the offsets. Sets the resting size.</summary>
    private float stepCommonScaling()
    {
        float dt = mDeltaTime;
        float frames = dt / cFrameTime;
        float max = mFaceSvgCharacterParam.mCommonScaleMax;
        float min = mCommonScaleMin;
        switch (mFaceState)
        {
            // With one reference frame per call, from 1 to the small size 0.3: the speed goes
            // 0.08, 0.16, 0.24, 0.32 and the size 0.92, 0.76, 0.52, then 0.20, which is held at
            // 0.3 and ends the change on the fourth call.
            case FaceState.cCommonScalingDownN2S:
                mCommonScalingDownSpeed = System.MathF.Min(
                    mCommonScalingDownSpeed + mCommonScalingDownAcceleration * frames,
                    mCommonScalingDownSpeedMax
                );
                mCommonScalingCurrentScaleVal -= mCommonScalingDownSpeed;
                if (mCommonScalingCurrentScaleVal < min)
                {
                    mCommonScalingCurrentScaleVal = min;
                    startVibration(mVibrationTimeScalingDownN2S, cVibrationAfterAccelerated);
                    mFaceState = FaceState.cTouchEnable;
                }
                // Set from the first step on, not at the end. The moving size lives in
                // mCommonScalingCurrentScaleVal, which the start method copied from the old
                // resting size.
                mDefaultCommonScale = min;
                return mCommonScalingCurrentScaleVal;

            // Same scheme at twice the acceleration and twice the top speed, ending at 1.
            case FaceState.cCommonScalingDownB2N:
                mCommonScalingDownSpeed = System.MathF.Min(
                    mCommonScalingDownSpeed + 2f * mCommonScalingDownAcceleration * frames,
                    2f * mCommonScalingDownSpeedMax
                );
                mCommonScalingCurrentScaleVal -= mCommonScalingDownSpeed;
                if (mCommonScalingCurrentScaleVal < 1f)
                {
                    mCommonScalingCurrentScaleVal = 1f;
                    startVibration(cVibrationShortLength, cVibrationAfterAccelerated);
                    mFaceState = FaceState.cTouchEnable;
                }
                mDefaultCommonScale = 1f;
                return mCommonScalingCurrentScaleVal;

            case FaceState.cCommonScalingDownB2NPinchIn:
                return stepPinchIn(advanceScalingTime(dt), max);

            // The mirror of the shrink: from 0.3 the size goes 0.38, 0.54, 0.78, then 1.10, which
            // is held at 1.
            case FaceState.cCommonScalingUpS2N:
                mCommonScalingUpSpeed = System.MathF.Min(
                    mCommonScalingUpSpeed + mCommonScalingUpAcceleration * frames,
                    mCommonScalingUpSpeedMax
                );
                mCommonScalingCurrentScaleVal += mCommonScalingUpSpeed;
                if (mCommonScalingCurrentScaleVal > 1f)
                {
                    mCommonScalingCurrentScaleVal = 1f;
                    startVibration(cVibrationShortLength, cVibrationAfterAccelerated);
                    mFaceState = FaceState.cTouchEnable;
                }
                mDefaultCommonScale = 1f;
                return mCommonScalingCurrentScaleVal;

            case FaceState.cCommonScalingUpS2NMushroom:
                return stepGrowFromSmall(advanceScalingTime(dt), min);

            case FaceState.cCommonScalingUpN2BMushroom:
                return stepGrowToBig(advanceScalingTime(dt), max);

            // Leaps from 1 to 3 and returns to 1, though the resting size reads as big until it
            // ends.
            case FaceState.cCommonNonScalingMushroom:
                return stepLeap(advanceScalingTime(dt), 1f, cNonScalingPeak, max, 1f);

            // The peak is one unit above the big size, and the face ends big again.
            case FaceState.cCommonNonScalingB2BMushroom:
                return stepLeap(advanceScalingTime(dt), max, max + 1f, max, max);

            case FaceState.cCommonScalingResetToNormal:
                return stepReset(advanceScalingTime(dt), 1f);

            case FaceState.cCommonScalingResetToSmall:
                return stepReset(advanceScalingTime(dt), min);

            case FaceState.cCommonScalingResetToBig:
                return stepReset(advanceScalingTime(dt), max);

            // No size change is running. Since the finishing step left the resting size equal to
            // the size it returned, the handover here causes no jump.
            default:
                return mDefaultCommonScale;
        }
    }

    /// <summary>
    /// Returns the time after adding dt, so the first step already sees one frame of progress. The
    /// timed changes share this clock, and each start method must zero it.
    /// </summary>
    private float advanceScalingTime(float dt) => mElapsedTime_CommonScaling += dt;

    private float stepPinchIn(float t, float max)
    {
        float length = mCommonPinchScalingDownB2NAnimationLength;
        mDefaultCommonScale = 1f;
        if (t >= length)
        {
            startVibration(cVibrationShortLength, cVibrationAfterPinchIn);
            mFaceState = FaceState.cTouchEnable;
            return 1f;
        }
        float rest = 1f - t / length;
        // Makes the progress fast at first and slow at the end: halfway through the time, q is
        // already 1 - 0.5 * 0.5 = 0.75.
        float q = System.Math.Clamp(1f - rest * rest, 0f, 1f);
        float e = FaceUtil.EaseInOut(q);
        // The gain switches at q = 0.5, where the sine is zero, so the change of width does not
        // show as a jump.
        float gain = q > 0.5f ? cPinchInLateWaveGain : 1f;
        return e
            + (1f - e) * max
            + mCommonPinchScalingDownB2NAnimationWaveWidth * gain * System.MathF.Sin(2f * System.MathF.PI * q);
    }

    private float stepGrowFromSmall(float t, float min)
    {
        float length = mCommonScalingUpAnimationLength;
        float half = length / 2f;
        mDefaultCommonScale = 1f;
        if (t >= length)
        {
            mFaceState = FaceState.cTouchEnable;
            return 1f;
        }
        // Goes from small to 0.5 with two full waves of 0.1, each starting downwards. The sine is
        // zero at the midpoint, so the two halves meet without a step.
        if (t < half)
        {
            float e = FaceUtil.EaseInOut(t / half);
            return 0.5f * e
                + (1f - e) * min
                + mCommonScalingUpWaveWidth * System.MathF.Sin(-4f * System.MathF.PI * t / half);
        }
        // Goes from 0.5 to 1 with one wave of 0.2, lowest a quarter of the way in.
        float u = (t - half) / (length - half);
        float eu = FaceUtil.EaseInOut(u);
        return eu + (1f - eu) * 0.5f + mCommonScalingUpLastWaveWidth * System.MathF.Sin(-2f * System.MathF.PI * u);
    }

    private float stepGrowToBig(float t, float max)
    {
        float length = mCommonScalingUpAnimationLength;
        float half = length / 2f;
        mDefaultCommonScale = max;
        if (t >= length)
        {
            mFaceState = FaceState.cTouchEnable;
            return max;
        }
        // Heads for half the big size, not for a size between normal and big: with a big size of 3
        // the route is 1, 1.5, 3.
        if (t < half)
        {
            float e = FaceUtil.EaseInOut(t / half);
            return (1f - e)
                + e * max / 2f
                - 2f * mCommonScalingUpWaveWidth * System.MathF.Sin(4f * System.MathF.PI * t / half);
        }
        float u = (t - half) / (length - half);
        float eu = FaceUtil.EaseInOut(u);
        return eu * max
            + (1f - eu) * max / 2f
            - 2f * mCommonScalingUpLastWaveWidth * System.MathF.Sin(2f * System.MathF.PI * u);
    }

    /// <summary>
    /// A leap from one size to a peak, a wobbling hold and a fall back. The resting size is big while it runs and
    /// the end size afterwards.
    /// </summary>
    private float stepLeap(float t, float from, float peak, float max, float end)
    {
        // With 1.3 s the leap ends at 0.1625 s, the hold at 0.975 s and the fall at 1.3 s.
        float length = mCommonNonScalingAnimationLength;
        float leap = length * cNonScalingLeapShare;
        float hold = length * cNonScalingHoldShare;
        float fall = leap + hold;
        if (t >= length)
        {
            mDefaultCommonScale = end;
            mFaceState = FaceState.cTouchEnable;
            return end;
        }
        mDefaultCommonScale = max;
        if (t < leap)
        {
            float r = t / leap;
            // A straight part plus a quarter sine, so it rises fast and slows near the peak. At r
            // = 0.5, d is about 0.64, which puts a leap from 1 to 3 at about 2.28.
            float d = cNonScalingLeapLinear * r + cNonScalingLeapEased * System.MathF.Sin(System.MathF.PI * r / 2f);
            return (1f - d) * from + d * peak;
        }
        // Half a sine wave: the size rises 0.5 above the peak in the middle of the hold and is
        // back at the peak when the fall starts.
        if (t < fall)
            return peak + cNonScalingHoldWave * System.MathF.Sin(System.MathF.PI * (t - leap) / hold);
        // A straight line to the end size minus a cosine dip that is zero at both ends. Falling
        // from 3 to 1, the midpoint is 2 - 1 = 1, and the face then goes a little below 1 before
        // it settles.
        float u = (t - fall) / (length - fall);
        return u * end
            + (1f - u) * peak
            - 0.5f * mCommonNonScalingLastWaveWidth * (1f - System.MathF.Cos(2f * System.MathF.PI * u));
    }

    /// <summary>Eases from the size shown at the start to the target, which is the resting size throughout.</summary>
    private float stepReset(float t, float target)
    {
        float length = mCommonScalingResetAnimationLength;
        mDefaultCommonScale = target;
        if (t >= length)
        {
            mFaceState = FaceState.cTouchEnable;
            return target;
        }
        float e = FaceUtil.EaseInOut(t / length);
        return (1f - e) * mCommonScalingStartScaleForReset + e * target;
    }

    /// <summary>
    /// Restarts the wobble even if one is running. The old offset stays until the next
    /// updateScaleAnimation call overwrites it.
    /// </summary>
    private void startVibration(float length, Vector2 param)
    {
        mCommonScaleAnimationKind = CommonScaleAnimationKind.cVibration;
        mElapsedTime_CommonScaleAnimation = 0f;
        mCommonScaleAnimationLength = length;
        mCommonScaleAnimationParamVal = param;
    }

    /// <summary>Advances the wobble on top of the size.</summary>
    protected virtual void updateScaleAnimation()
    {
        // Kinds other than cVibration also take the fading branch; an override can give them a
        // motion of their own.
        if (mCommonScaleAnimationKind == CommonScaleAnimationKind.cVibration)
            updateScaleAnimationDefault();
        else
            updateScaleAnimationNone();
    }

    private void updateScaleAnimationDefault()
    {
        mElapsedTime_CommonScaleAnimation += mDeltaTime;
        if (mElapsedTime_CommonScaleAnimation < mCommonScaleAnimationLength)
        {
            var (frequency, amplitude) = (mCommonScaleAnimationParamVal.X, mCommonScaleAnimationParamVal.Y);
            // An offset in units of size, added to the size and not multiplied with it.
            mCommonScaleAnimationVal =
                amplitude
                * cVibrationAmplitude
                * System.MathF.Sin(mElapsedTime_CommonScaleAnimation * frequency * 2f * System.MathF.PI);
            return;
        }
        // Clears the offset at once, since the last sine value need not be exactly zero when the
        // time runs out.
        mCommonScaleAnimationKind = CommonScaleAnimationKind.cNone;
        mElapsedTime_CommonScaleAnimation = 0f;
        mCommonScaleAnimationVal = 0f;
    }

    /// <summary>
    /// Fades out an offset that was cut short, as when stopCommonScaleAnimation sets the kind to
    /// cNone and leaves the value standing.
    /// </summary>
    private void updateScaleAnimationNone()
    {
        mElapsedTime_CommonScaleAnimation = 0f;
        float frames = mDeltaTime * 60f;
        // The rate is 0.15 for one frame at 60 per second and 0.2775 for a step of two, so the
        // fade keeps its pace at other frame rates. The step bounds grow with the frames too.
        FaceUtil.addCalc(
            ref mCommonScaleAnimationVal,
            0f,
            1f - System.MathF.Pow(cVibrationDecayRate, frames),
            cVibrationDecayStepMax * frames,
            cVibrationDecayStepMin * frames
        );
    }

    /// <summary>Eases back to the normal size from the size shown now.</summary>
    protected void startCommonScalingResetToNormal()
    {
        startCommonScalingReset(FaceState.cCommonScalingResetToNormal);
        changeSoundSnapshotToNormal();
    }

    /// <summary>Eases back to the big size from the size shown now.</summary>
    protected void startCommonScalingResetToBig() => startCommonScalingReset(FaceState.cCommonScalingResetToBig);

    /// <summary>
    /// Only the reset to normal changes the sound snapshot as well, so that call stays with its
    /// caller.
    /// </summary>
    private void startCommonScalingReset(FaceState state)
    {
        mElapsedTime_CommonScaling = 0f;
        // The drawn size already holds the screen factor, and updateEventScale multiplies it in
        // again, so it is divided out here to start without a jump.
        mCommonScalingStartScaleForReset = mCurrentCommonScale / mFaceScaleByScreenAutoRotate;
        mFaceState = state;
    }

    /// <summary>Fits a scripted touch that has just begun to the face's resting size and the screen's shape.</summary>
    protected void setScaleTouchHandle(VirtualTouchHandle handle)
    {
        // Doubles the shortfall from 1: a distance ratio of 0.9 gives a press rate of 0.8, and a
        // ratio of 1 leaves it at 1.
        handle.SetPressRate(1f - (1f - mDistanceRatioByResolution) * mPeekabooVirtualTouchDumpRatioByResolution);
        handle.SetFaceScale(new Vector2(mDefaultCommonScale, mDefaultCommonScale));
    }
}
