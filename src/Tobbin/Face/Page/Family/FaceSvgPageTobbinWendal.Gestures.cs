using System.Numerics;
using Tobbin.Face.Events;
using Tobbin.Face.Model;
using static Tobbin.Face.Items.FaceSvgItemManager2;
using static Tobbin.Face.Model.FaceSvgDefine;
using static Tobbin.Face.Model.FaceSvgFacialExpressionParam;
using static Tobbin.Sound.FaceAudioManager;

namespace Tobbin.Face.CharacterPage;

// The hand gestures he plays himself (thumbs-up, blown kiss) and the wink.
public partial class FaceSvgPageTobbinWendal
{
    private const string cBlowingKissCurveKey = "なげキッス"; // the face curve's key in the page asset
    private const float cBlowingKissHeartTime = 1f; // seconds into the kiss when the heart flies

    internal void updateThumbUp()
    {
        if (isExecuting(EventType.cItem, ItemKind.cThumbUp))
        {
            if (!mIsThumbUp)
                beginThumbUp();
            stepThumbUp();
        }
        else if (mIsThumbUp)
            endThumbUp();
    }

    /// <summary>The first thumbs-up of a visit greets; the others are a plain pose.</summary>
    private void beginThumbUp()
    {
        mFaceState = FaceState.cCapHand;
        mIsThumbUp = true;
        if (mThumbUpType == ThumbUpType.FirstPeekabooMoveIn)
        {
            mThumbUpFaceSituationType = ESituationType.FirstThumbUpSmile;
            mThumbUpVoice = AudioVoiceType.Voice_Face_Entering;
            mThumbUpSmileBeginTime = cThumbUpSmileBeginTimeFirst;
            mThumbUpVoiceTime = cThumbUpVoiceTimeFirst;
            mThumbUpEndTime = cThumbUpEndTimeFirst;
        }
        else
        {
            mThumbUpFaceSituationType = ESituationType.ThumbUpSmile;
            mThumbUpVoice = AudioVoiceType.Voice_Face_ThumbUp;
            mThumbUpSmileBeginTime = cThumbUpSmileBeginTimePosing;
            mThumbUpVoiceTime = cThumbUpVoiceTimePosing;
            mThumbUpEndTime = cThumbUpEndTimePosing;
        }
    }

    private void stepThumbUp()
    {
        float t0 = mElapsedTime_ThumbUp;
        float t = t0 + mDeltaTime;
        mElapsedTime_ThumbUp = t;
        if (t > mThumbUpSmileBeginTime)
            SetFacePartsSet(mThumbUpFaceSituationType);
        // The voice plays in the one frame whose span holds its time, so a time of 0 plays in the first frame.
        if (mThumbUpVoice != AudioVoiceType.Invalid && t0 <= mThumbUpVoiceTime && mThumbUpVoiceTime < t)
            reserveVoicePlaying(mThumbUpVoice, 0f);
        if (t > mThumbUpEndTime)
            mFaceSvgItemManager.SetThumbUpOut();
    }

    private void endThumbUp()
    {
        setFaceStateTouchEnable();
        mElapsedTime_ThumbUp = 0f;
        mIsThumbUp = false;
        if (mThumbUpType == ThumbUpType.FirstPeekabooMoveIn)
        {
            clearEvent(EventType.cItem, ItemKind.cThumbUp);
            startEventWaitTime();
        }
        mThumbUpType = ThumbUpType.Normal;
    }

    internal void updateBlowingKiss()
    {
        if (isExecuting(EventType.cItem, ItemKind.cBlowingKiss))
        {
            mEyeBlinkTimer = cEyeBlinkIdleTimeMax; // no blink through the kiss
            if (!mIsBlowingKiss)
            {
                mFaceState = FaceState.cCapHand;
                mIsBlowingKiss = true;
                beginFaceAnimCurve(cBlowingKissCurveKey);
            }
            float t0 = mElapsedTime_BlowingKiss;
            float t = t0 + mDeltaTime;
            mElapsedTime_BlowingKiss = t;
            if (t0 <= 0f && 0f < t)
                reserveVoicePlaying(AudioVoiceType.Voice_Face_BlowingKiss, 0f);
            if (t0 <= cBlowingKissHeartTime && cBlowingKissHeartTime < t)
                mEffectManager.Emit(
                    FaceEffectManager2.EffectKind.cBlowingKissHeart,
                    Vector2.Zero,
                    Vector2.One * mCurrentCommonScale,
                    0f
                );
        }
        else if (mIsBlowingKiss)
        {
            setFaceStateTouchEnable();
            mElapsedTime_BlowingKiss = 0f;
            mIsBlowingKiss = false;
            cancelFaceAnimCurve();
        }
    }

    protected override bool isThumbUp() => mIsThumbUp;

    /// <summary>Winks the eye on the side of <paramref name="position"/> and looks there.</summary>
    protected override void startWink(Vector2 position)
    {
        startWink(position.X < 0f);
        mWinkFocusPos = position;
    }

    protected virtual void startWink(bool isLeft)
    {
        Shape.LotteryFacialExpressionHash((int)ESituationType.Wink);
        mIsWinkOpenEye = false;
        mIsWink = true;
        mIsWinkCloseEye = false;
        mIsWinkLeft = isLeft;
        mElapsedTime_Wink = cWinkDuration;
    }

    /// <summary>The wink face is drawn as a left wink; a right one is its mirror.</summary>
    protected override void setWinkFacePartsSet() =>
        Shape.SetFacePartsSet(ESituationType.Wink, FaceSvgDefineTobbinWendal.FacePartsSet.Priority.High, !mIsWinkLeft);

    protected override void winkForClock() => startWink(true);
}
