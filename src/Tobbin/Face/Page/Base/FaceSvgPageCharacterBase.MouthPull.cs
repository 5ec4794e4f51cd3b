using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgDefineTobbinWendal;
using static Tobbin.Face.Model.FaceSvgFacialExpressionParam;
using static Tobbin.Sound.FaceAudioManager;

namespace Tobbin.Face.CharacterPage;

// A mouth corner pulled to its limit says a catch phrase; waggled there, it goes "Bwaaah". Either way he smiles
// for a moment afterwards.
public partial class FaceSvgPageCharacterBase
{
    protected bool mIsTriggerMouthPullShake; // raised by the corner-waggle detection of the touch handling
    protected bool mIsMouthPullShake;
    protected float mElapsedTime_MouthPullShakeCount = 1000f; // seconds
    protected float mElapsedTime_MouthPullShake = 1000f; // seconds

    protected bool mIsPullMouthSmile;
    protected float mPullMouthSmileTimer; // seconds of smile left
    protected float mPullMouthSmileRelease = 0.5f; // seconds of smile after a mouth-pull voice
    protected bool mIsSetPullMouthTypeInCurrentFrame; // a corner is pulled this frame

    protected readonly BoxRandom mPullMouthVoiceRandom = new(cPullMouthVoiceNum);
    protected readonly AudioVoiceType[] mPullMouthNormalVoiceList =
    [
        AudioVoiceType.Voice_Face_16a_CatchPhrase1,
        AudioVoiceType.Voice_Face_16b_CatchPhrase2,
        AudioVoiceType.Voice_Face_16c_CatchPhrase3,
        AudioVoiceType.Voice_Face_16d_CatchPhrase4,
    ];
    protected bool mIsPullMouthOverLimit;
    protected float mPullMouthVoiceTimer; // seconds since the last mouth-pull voice
    protected float mMousePullVoiceInterval = 3f; // shortest seconds between two mouth-pull voices
    protected AudioVoiceType? mPrePullMouthVoice; // the last one said while the corner stays held

    protected EDefaultMouthType mTouchMouthType = EDefaultMouthType.cMouth_Normal00; // mouth while a corner is held

    private const int cPullMouthVoiceNum = 4;

    /// <summary>Once per frame: turns a corner waggle into "Bwaaah", and keeps its face while he says it.</summary>
    protected void updatePullMouthVoice()
    {
        mElapsedTime_MouthPullShakeCount += mDeltaTime;
        mElapsedTime_MouthPullShake += mDeltaTime;

        // A catch phrase is not cut short; a waggle during one waits for it.
        if (isVoicePlaying() && isExistAnotherVoice(mPlayingAudioType))
        {
            if (!mIsTriggerMouthPullShake)
                keepMouthPullShakeFace();
            setTimeEventLimit(mEventLimitTimeByTouch);
            return;
        }

        if (mIsTriggerMouthPullShake)
        {
            mIsTriggerMouthPullShake = false;
            mIsMouthPullShake = true;
            reserveVoicePlaying(AudioVoiceType.Voice_Face_Bwaaah, 0f);
            LotteryFacialExpressionHash(ESituationType.MouthPullVoice);
            mPullMouthVoiceTimer = 0f;
            startPullMouthSmile();
        }
        else
            keepMouthPullShakeFace();
    }

    private void keepMouthPullShakeFace()
    {
        if (!mIsMouthPullShake)
            return;
        if (isVoicePlaying())
            SetFacePartsSetHigh(ESituationType.MouthPullVoice);
        else
            mIsMouthPullShake = false;
    }

    private void startPullMouthSmile()
    {
        mIsPullMouthSmile = true;
        mPullMouthSmileTimer = mPullMouthSmileRelease;
    }

    /// <summary>
    /// Once per frame at the end of the mouth update: the mouth a held corner forces, the catch phrase at the limit,
    /// and the smile after it.
    /// </summary>
    protected virtual void updateForceMouthType(
        bool isTouchMouthLeft,
        bool isTouchMouthRight,
        bool isTouchMouthReal,
        bool isMouthPullLevelMax
    )
    {
        mIsSetPullMouthTypeInCurrentFrame = false;
        int forced = (int)FaceSvgDefine.MouthType.cNum;
        if (isTouchMouthLeft || isTouchMouthRight)
            forced = forceMouthForHeldCorner(isMouthPullLevelMax);
        else
        {
            mIsPullMouthOverLimit = false;
            mPullMouthVoiceTimer = 0f;
            mPrePullMouthVoice = null;
        }
        updatePullMouthSmile();
        if (isEnableTongue())
            forced = convertDefaultMouthTypeToCharacterMouthTypeType(mouthExpressionParam().mTongue);
        SetForceMouthType(forced);
    }

    private int forceMouthForHeldCorner(bool isMouthPullLevelMax)
    {
        var mouth = mouthExpressionParam();
        if (isMouthPullLevelMax)
        {
            mTouchMouthType = mouth.mPullMouthMax;
            if (!isTouchDemoInEitherSlot() && isAwakeForMouthPull())
            {
                mIsPullMouthOverLimit = true;
                sayPullMouthVoiceWhenDue();
            }
        }
        else
        {
            mIsPullMouthOverLimit = false;
            mTouchMouthType = mouth.mPullMouth;
        }
        mIsSetPullMouthTypeInCurrentFrame = true;
        if (!isPairedOrBwaaahPlaying())
            mPullMouthVoiceTimer += mDeltaTime;
        return convertDefaultMouthTypeToCharacterMouthTypeType(mTouchMouthType);
    }

    private bool isAwakeForMouthPull() =>
        mSleepState is FaceSvgDefine.SleepState.cUp or FaceSvgDefine.SleepState.cWaking;

    private bool isPairedOrBwaaahPlaying() =>
        isVoicePlaying()
        && (isExistAnotherVoice(mPlayingAudioType) || mPlayingAudioType == AudioVoiceType.Voice_Face_Bwaaah);

    // Never the same phrase twice in a row while the corner stays held.
    private void sayPullMouthVoiceWhenDue()
    {
        bool due = mPrePullMouthVoice is null || mPullMouthVoiceTimer > mMousePullVoiceInterval;
        if (!due || (isVoicePlaying() && isExistAnotherVoice(mPlayingAudioType)))
            return;
        mPullMouthVoiceTimer = 0f;
        var voice = mPullMouthNormalVoiceList[mPullMouthVoiceRandom.Get()];
        if (voice == mPrePullMouthVoice)
            voice = mPullMouthNormalVoiceList[mPullMouthVoiceRandom.Get()];
        mPrePullMouthVoice = voice;
        reserveVoicePlaying(voice, 0f);
        LotteryFacialExpressionHash(ESituationType.MouthPullVoice);
        startPullMouthSmile();
    }

    // The smile waits while the phrase sounds and runs out once he is quiet.
    private void updatePullMouthSmile()
    {
        if (!mIsPullMouthSmile)
            return;
        if (
            isVoicePlaying()
            && !isExistAnotherVoice(mReservedVoiceType)
            && mReservedVoiceType != AudioVoiceType.Voice_Face_Bwaaah
        )
            mPullMouthSmileTimer = 0f;
        if (!isVoicePlaying())
            mPullMouthSmileTimer -= mDeltaTime;
        if (mPullMouthSmileTimer <= 0f)
            mIsPullMouthSmile = false;
        else
            SetFacePartsSet(ESituationType.MouthPullVoice);
    }
}
