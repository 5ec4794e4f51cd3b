using System;
using static Tobbin.Face.Model.FaceSvgDefine;
using static Tobbin.Face.Model.FaceSvgFacialExpressionParam;
using static Tobbin.Sound.FaceAudioManager;

namespace Tobbin.Face.CharacterPage;

// Pull both ears at once and the tongue comes out; far enough and he says so.
public partial class FaceSvgPageTobbinWendal
{
    private const float cTongueBigFaceDistanceScale = 0.5f;
    private const float cTongueBigFaceStretchScale = 0.7f;
    private const float cTongueVoiceFadeTime = 0.1f; // seconds

    /// <summary>
    /// <paramref name="earStretchMinLength"/>: the smaller stretch of the two ear fingers, world units. The tongue
    /// needs a fresh pull that starts near rest: ears grabbed already stretched show nothing until they come back.
    /// </summary>
    internal void calcEarAndTongueConnection(bool isTouchEarLeft, bool isTouchEarRight, float earStretchMinLength)
    {
        bool wasTongue = mIsEnableTongue;
        bool isTongue = false;
        float stretch = 0f;
        if (isTongueEligible(isTouchEarLeft, isTouchEarRight))
        {
            bool isBig = isBigScale;
            float m = earStretchMinLength;
            float d = mPullLevelMiddleDistance * (isBig ? cTongueBigFaceDistanceScale : mCurrentCommonScale);
            if (m <= d * 0.5f)
                mIsTongueReady = true;
            if (m > d)
                stretch =
                    (m - d) / (mStretchEarsMax_ForTongue * (isBig ? cTongueBigFaceStretchScale : mCurrentCommonScale));
            isTongue = m > d * 0.5f && mIsTongueReady;
        }
        else
            mIsTongueReady = false;
        float clamped = Math.Clamp(stretch, 0f, 1f);
        mIsEnableTongue = isTongue;
        Shape.SetIsTouchEars(isTongue);
        Shape.SetEarsStretchVal(clamped);
        if (wasTongue && !isTongue && isPlayingVoice(AudioVoiceType.Voice_Face_Tongue))
            requestFadeVoice(cTongueVoiceFadeTime);
        updateTongueVoice(isTongue, clamped);
    }

    private bool isTongueEligible(bool isTouchEarLeft, bool isTouchEarRight) =>
        isTouchEarLeft
        && isTouchEarRight
        && mTouchInfos_Face.Count == 2
        && !mFaceSvgCharacterActionInkfinInk.mIsInkMode
        && !(mTiredSleepManager?.IsRunning ?? false)
        && (!IsInSleepState || mSleepState is SleepState.cWaking or SleepState.cYawn);

    /// <summary>He says "ahh" once the tongue is well out, and not again until it has nearly gone back.</summary>
    private void updateTongueVoice(bool isTongue, float stretch)
    {
        if (mIsTongueVoice)
        {
            mIsTongueVoice = isTongue && stretch > mStretchRate_TongueVoice_Off;
            return;
        }
        if (!isTongue || stretch <= mStretchRate_TongueVoice)
            return;
        if (!isExecutingVirtualTouchEvent() && !isPlayingVoice(AudioVoiceType.Voice_Face_Tongue))
            reserveVoicePlaying(AudioVoiceType.Voice_Face_Tongue, 0f);
        Shape.LotteryFacialExpressionHash((int)ESituationType.EarsPullTongue);
        mIsTongueVoice = true;
    }

    private bool isPlayingVoice(AudioVoiceType voice) => isVoicePlaying() && mPlayingAudioType == voice;

    /// <summary>Both ears held by real fingers.</summary>
    protected override bool isTouchForEnableTongue()
    {
        bool isLeft = false;
        bool isRight = false;
        foreach (var touch in mTouchInfos_Face.Values)
        {
            if (touch.mIsVirtual)
                continue;
            isLeft |= touch.mMode == touchModeEarLeft;
            isRight |= touch.mMode == touchModeEarRight;
        }
        return isLeft && isRight;
    }

    protected override bool isEnableTongue() => mIsEnableTongue;

    protected override bool isEnableTongueForPullLevelOverLimit() => mIsEnableTongue;
}
