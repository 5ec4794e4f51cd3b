/*
 * Turns touches on the eyebrows and the middle moustache into expressions, voices and eyelid
 * movement. For the eyebrows, the pull flags go into mFaceSvgCharacterPartEyebrow, which decides
 * on a face or a voice, and the shape is then told which eyebrows are touched. The moustache
 * stroke takes a separate path: mFaceSvgCharacterPartBeard converts it into two values that the
 * shape receives.
 */
using static Tobbin.Face.Model.FaceSvgDefine;
using static Tobbin.Face.Model.FaceSvgFacialExpressionParam;
using static Tobbin.Sound.FaceAudioManager;

namespace Tobbin.Face.CharacterPage;

// Eyebrows pulled up or down, and the middle moustache stroked down that makes the eyelids droop.
public partial class FaceSvgPageTobbinWendal
{
    internal void updateEyebrowType(bool isTouchEyebrowL, bool isTouchEyebrowR)
    {
        // Inhaling skips the shape update as well as the reaction, whereas sleep skips only the
        // reaction.
        if (isPlayingInhaling())
            return;
        if (!IsInSleepState || mSleepState == SleepState.cWaking)
            updateEyebrowReaction(isTouchEyebrowL && isTouchEyebrowR);
        Shape.UpdateEyebrowType(isTouchEyebrowL, isTouchEyebrowR);
    }

    /// <summary>Both eyebrows pulled up, or both down, give a face and a voice; a waking face skips its own then.</summary>
    private void updateEyebrowReaction(bool isTouchBothEyebrows)
    {
        // These calls only switch flags on, and must come before UpdateEyebrowType for it to take
        // this call's pulls into account.
        var eyebrow = mFaceSvgCharacterPartEyebrow;
        if (isEyebrowUp_Left)
            eyebrow.EnableIsEyebrowUp_Left();
        if (isEyebrowDown_Left)
            eyebrow.EnableIsEyebrowDown_Left();
        if (isEyebrowUp_Right)
            eyebrow.EnableIsEyebrowUp_Right();
        if (isEyebrowDown_Right)
            eyebrow.EnableIsEyebrowDown_Right();
        // The voice that follows waking does not count as speech, so it is not reported as such to
        // the eyebrow part.
        bool isSpeaking = isVoicePlaying() && !isPlayingAfterWakingVoice();
        eyebrow.UpdateEyebrowType(
            isSpeaking,
            isTouchBothEyebrows,
            out bool isSetFacePartsSet,
            out int situationType,
            out bool isLottery,
            out bool isPullUpVoice,
            out bool isPullDownVoice
        );
        if (isSetFacePartsSet)
        {
            if (isLottery)
                Shape.LotteryFacialExpressionHash(situationType);
            SetFacePartsSet((ESituationType)situationType);
        }
        if (isPullUpVoice)
            reserveEyebrowVoice(AudioVoiceType.Voice_Face_PullUpEyebrows);
        if (isPullDownVoice)
            reserveEyebrowVoice(AudioVoiceType.Voice_Face_PullDownEyebrows);
    }

    private void reserveEyebrowVoice(AudioVoiceType voice)
    {
        // Only the same voice blocks itself; a different one that is playing does not stop the
        // request. A refused request also leaves mIsWakingVoice as it was.
        if (isExecutingVirtualTouchEvent() || (isVoicePlaying() && mPlayingAudioType == voice))
            return;
        reserveVoicePlaying(voice, 0f);
        mIsWakingVoice = true;
    }

    /// <summary>Stroking the middle moustache down lowers the eyelids; how far depends on the stroke and where it is.</summary>
    private void calcBeardAndEyelidConnection(
        bool isTouchBeardMiddle,
        float beardSwipeDownVal,
        int beardSwipeCount,
        float beardSwipeDownPosX
    )
    {
        var beard = mFaceSvgCharacterPartBeard;
        // Lifting the finger ends the touch carried over from sleep, and this is done before the
        // stroke is converted below.
        if (!isTouchBeardMiddle)
            beard.ResetTouchingSinceSleepByBeardSwipeDown();
        Shape.SetIsTouchBeard(isTouchBeardMiddle);
        float down = beard.CalcDownVal(isBigScale, mCurrentCommonScale, mSpritePosOffset.Y, beardSwipeDownVal);
        float x = beard.CalcPosXParam(beardSwipeCount, beardSwipeDownPosX);
        // Sent on every call, touched or not, so the shape does not keep the values of an earlier
        // stroke.
        Shape.SetBeardSwipeDownVal(down, x);
    }
}
