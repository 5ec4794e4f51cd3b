/*
 * Advances the page's fade by one step: the clocks of every fade kind move on, then only the
 * stepper for the current fade type runs. Each stepper compares its clock with delays and
 * durations, sets the image state and returns true when nothing is left to do, upon which the
 * sequence flag and white image are cleared. The slide and white fades also return true while
 * idle, so that clearing repeats each step, but an idle cross fade returns false.
 */
namespace Tobbin.Face.Events;

// The fades' step, every main step of the page, before the images' visibility is applied.
public sealed partial class FaceBack
{
    private void updateFadeParam(float deltaTime)
    {
        // The clocks run whichever fade is active, so a phase is timed correctly only if its own
        // clock is zeroed when it begins.
        mElapsedTime_FadeOverwriteImage += deltaTime;
        mElapsedTime_WhiteFadeIn += deltaTime;
        mElapsedTime_WhiteFadeOut += deltaTime;
        mElapsedTime_SlideFadeIn += deltaTime;
        mElapsedTime_SlideFadeOut += deltaTime;
        bool ended = mCurrentFadeType switch
        {
            FadeType.Slide => stepSlideFade(),
            FadeType.White => stepWhiteFade(),
            _ => stepCrossFade(),
        };
        if (ended)
            endFadeSequence();
    }

    /// <summary>True when the slide has ended or is idle.</summary>
    private bool stepSlideFade()
    {
        switch (mSlideFadeState)
        {
            case SlideFadeState.Out:
                if (mIsRequestedUpdateSlideFadeImage)
                {
                    // The request is used up by one step, even if its index turns out to be out of
                    // range and nothing is shown.
                    showRequestedOnSlideImage();
                    mIsRequestedUpdateSlideFadeImage = false;
                }
                if (mElapsedTime_SlideFadeOut > cSlideWhiteOutTime)
                    mIsEnableWhiteFadeImage = false;
                mIsInFadeSequence = true;
                if (mElapsedTime_SlideFadeOut <= mSlideFadeOutTime)
                    return false;
                mSlideFadeState = SlideFadeState.Idle;
                return true;
            // Nothing here leaves this state; the slide holds, still marked as in sequence, until
            // other code moves it to Out.
            case SlideFadeState.InWait:
                mIsInFadeSequence = true;
                return false;
            case SlideFadeState.In:
                if (mElapsedTime_SlideFadeIn > cSlideWhiteInTime)
                    setWhiteFade(1f);
                if (mElapsedTime_SlideFadeIn > mSlideFadeInTime)
                    mSlideFadeState = SlideFadeState.InWait;
                mIsInFadeSequence = true;
                return false;
            default:
                return true;
        }
    }

    private void showRequestedOnSlideImage()
    {
        int index = mRequestedChangeImageIndex;
        // The unsigned cast rejects negative indexes too: -1 becomes 4294967295, which is never
        // below the count.
        if ((uint)index >= (uint)mFaceBackImageSettings.Count)
            return;
        var setting = mFaceBackImageSettings[index];
        setSpriteImageToSlideFadeBGImage(setting.cSpriteImageKind);
        setColorToSlideFadeImage(setting.cColor);
    }

    private bool stepWhiteFade()
    {
        switch (mWhiteFadeState)
        {
            case WhiteFadeState.Out:
                // During the delay t is negative and Evaluate clamps it to 0, so the white stays
                // full. With a delay of 0.2, a fade time of 0.4 and a linear curve, 0.4 s elapsed
                // gives t = 0.2 and a white of 0.5.
                float t = mElapsedTime_WhiteFadeOut - mWhiteFadeDelayTimeFromCharaChange;
                setWhiteFade(1f - Evaluate(mWhiteFadeOutCurve, t / mWhiteFadeOutTime));
                if (t <= mWhiteFadeOutTime)
                    return false;
                mWhiteFadeState = WhiteFadeState.Idle;
                return true;
            case WhiteFadeState.In:
                // Stays fully white until the switch.
                setWhiteFade(
                    Evaluate(
                        mWhiteFadeInCurve,
                        (mElapsedTime_WhiteFadeIn - mWhiteFadeDelayTimeFromSequenceStart) / mWhiteFadeInTime
                    )
                );
                return false;
            default:
                return true;
        }
    }

    /// <summary>The old look holds for a moment, then fades out linearly above the new one.</summary>
    private bool stepCrossFade()
    {
        if (!mIsEnableFadeOverwriteImage)
            return false;
        // Negative during the delay, where Max holds the alpha at 1. With a delay of 0.1 and a
        // fade time of 0.5, 0.35 s elapsed gives e = 0.25 and an alpha of 0.5.
        float e = mElapsedTime_FadeOverwriteImage - mFadeDelayTimeForOverwriteImage;
        if (e <= mFadeTimeForOverwriteImage)
        {
            mOverwriteImageAlpha = 1f - System.MathF.Max(e, 0f) / mFadeTimeForOverwriteImage;
            if (mOverwriteImage != null)
                mOverwriteImage.Color = mOverwriteImage.Color.WithAlpha(mOverwriteImageAlpha);
            mIsEnableWhiteFadeImage = false;
            return false;
        }
        mOverwriteImageAlpha = 0f;
        mIsEnableOverwriteImage = false;
        mIsEnableFadeOverwriteImage = false;
        return true;
    }

    private void endFadeSequence()
    {
        mIsInFadeSequence = false;
        mIsEnableWhiteFadeImage = false;
    }
}
