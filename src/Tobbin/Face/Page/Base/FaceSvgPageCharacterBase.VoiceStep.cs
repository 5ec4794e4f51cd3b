using Tobbin.Face.Items;
using Tobbin.Face.Model;
using static Tobbin.Sound.FaceAudioManager;

namespace Tobbin.Face.CharacterPage;

// The frame's audio step: start the reserved voice when it is due, move the mouth to the playing voice's
// lip-sync letters, let the mouth and eyes settle after it ends, and hand the music and the mixer their values.
public partial class FaceSvgPageCharacterBase
{
    private const float cSpeakEndKeepMouthTime = 0.5f; // seconds the last lip-sync mouth lingers
    private const float cSongEndSettleTime = 1.5f; // seconds the face keeps its song look after a tune
    private const float cSpeakEndCloseTime = 0.1f; // seconds the mouth takes to close after speaking

    /// <summary>Once per frame, after the input step.</summary>
    protected void updateAudioPlayingInfo()
    {
        updateSoundWaveReaction();
        if (mIsReservedVoicePlaying && mVoiceAudioHandle.isValid())
            stepReservedVoice();
        else if (isVoicePlaying())
            followPlayingVoice();
        else
            settleAfterSpeaking();
        trackCurrentMouthType();
        mElapsedTime_AfterVoicePlayingRaw = isVoicePlaying() ? 0f : mElapsedTime_AfterVoicePlayingRaw + mDeltaTime;
        updateBGM();
        updateSoundSnapshot();
    }

    // The delay runs out in one frame and the voice starts in the next.
    private void stepReservedVoice()
    {
        if (mVoiceDelayTimer > 0f)
        {
            mVoiceDelayTimer = System.MathF.Max(mVoiceDelayTimer - mDeltaTime, 0f);
            return;
        }
        if (mIsSpeaking)
            mIsContinuousSpeaking = true;
        playStartVoice(mReservedVoiceType);
        mIsReservedVoicePlaying = false;
        mIsSpeaking = true;
        startAnotherVoiceWith(mReservedVoiceType);
    }

    private void followPlayingVoice()
    {
        mElapsedTime_AudioPlaying = mVoiceAudioHandle.GetSoundHandle()?.Time ?? 0f;
        var mouth = parseCurrentSpeakingMouthType(out bool isIgnoreLipSync, mIsTouchMouth);
        if (mouth == EDefaultMouthType.cNum)
        {
            // Songs carry no letters: he sings with his resting mouth.
            if (isHummingVoiceType(mPlayingAudioType))
                SetSpeakingMouthType(convertDefaultMouthTypeToCharacterMouthTypeType(getDefaultMouthType()));
            else if (isIgnoreLipSync || !mIsContinuousSpeaking)
                StopSpeaking();
        }
        else
        {
            SetSpeakingMouthType(convertDefaultMouthTypeToCharacterMouthTypeType(mouth));
            mIsSpeakInCurrentSituationType = true;
            if (mIsSetPullMouthTypeInCurrentFrame)
                SetForceMouthType((int)FaceSvgDefine.MouthType.cNum);
        }
        setSpeakingEyeForVoice(mPlayingAudioType);
        crossFadeAnotherVoice();
    }

    // After a voice: hold the last mouth a moment, let a tune's face fade out, close the mouth, then stop speaking.
    private void settleAfterSpeaking()
    {
        if (mIsSpeakInCurrentSituationType && mElapsedTime_AudioPlayEndKeepMouth < cSpeakEndKeepMouthTime)
            mElapsedTime_AudioPlayEndKeepMouth += mDeltaTime;
        else if (isTuneVoice(mPlayingAudioType) && mElapsedTime_AudioPlayEnd < cSongEndSettleTime)
            settleAfterTune();
        else if (mElapsedTime_AudioPlayEnd < cSpeakEndCloseTime)
            closeMouthAfterSpeaking();
        else if (mIsSpeaking)
            onSpeakingEnd();
        else
            StopSpeaking();
    }

    private static bool isTuneVoice(AudioVoiceType type) => isWhistleVoiceType(type) || isHummingVoiceType(type);

    private void settleAfterTune()
    {
        mElapsedTime_AudioPlayEnd += mDeltaTime;
        if (!isSpeakEndBlocked())
        {
            SetSpeakingMouthType(convertDefaultMouthTypeToCharacterMouthTypeType(getDefaultMouthType()));
            SetSpeakingEyeType(convertDefaultEyeTypeToCharacterEyeType(eyeExpressionParam().mHummingOrWhistle));
        }
        mEyeBlinkTimer = cEyeBlinkIdleTimeMax;
    }

    private void closeMouthAfterSpeaking()
    {
        mElapsedTime_AudioPlayEnd += mDeltaTime;
        if (!isSpeakEndBlocked())
        {
            var next = getDefaultMouthType();
            if (isMouthCloseAfterSpeak(next))
            {
                SetSpeakingMouthType(convertDefaultMouthTypeToCharacterMouthTypeType(next));
                SetSpeakingEyeType(convertDefaultEyeTypeToCharacterEyeType(eyeExpressionParam().mSpeakingEnd));
            }
            else
                mElapsedTime_AudioPlayEnd = cSpeakEndCloseTime;
        }
        mEyeBlinkTimer = cEyeBlinkIdleTimeMax;
    }

    // Moments whose own face must not be overwritten by the end of speaking.
    private bool isSpeakEndBlocked() =>
        isAfterTouchOffExpression()
        || mPlayingAudioType == AudioVoiceType.Voice_Face_Snoring
        || isTouchDemoInEitherSlot()
        || isSneezeMode()
        || isPeekabooSurprisedByWispel()
        || (mSleepState == FaceSvgDefine.SleepState.cYawn && mTiredSleepManager is { IsForce: true });

    private bool isTouchDemoInEitherSlot() => isTouchDemoEvent(mCurrentEventType) || isTouchDemoEvent(mSubEventType);

    private void trackCurrentMouthType()
    {
        int previous = mCurrentMouthType;
        mCurrentMouthType = GetCurrentMouthType();
        if (mCurrentMouthType != previous)
            resetMouthOpenCloseTimer();
    }

    private void updateSoundSnapshot()
    {
        if (mSoundSnapshot is null)
            return;
        mSoundSnapshotUpdateArg.PullDistance = mLastPullDistanceMax;
        mSoundSnapshotUpdateArg.DistanceRatioByResolution = mDistanceRatioByResolution;
        mSoundSnapshotUpdateArg.IsBigScale = isBigScale;
        mSoundSnapshotUpdateArg.FaceScaleByScreenAutoRotate = mFaceScaleByScreenAutoRotate;
        mSoundSnapshot.OnMainCalc(mDeltaTime, mSoundSnapshotUpdateArg);
    }

    /// <summary>The mixer goes back to the normal face's snapshot, from small or from big.</summary>
    private void changeSoundSnapshotToNormal() => mSoundSnapshot?.Change2N();

    /// <summary>The face shows the look that follows a pull or an eyebrow being let go.</summary>
    protected bool isAfterTouchOffExpression() =>
        (FaceSvgFacialExpressionParam.ESituationType)GetPreFacePartsSituationType()
            is FaceSvgFacialExpressionParam.ESituationType.PullFaceMiddleAfterTouchOff
                or FaceSvgFacialExpressionParam.ESituationType.PullFaceHighAfterTouchOff
                or FaceSvgFacialExpressionParam.ESituationType.PullFaceOverLimitAfterTouchOff
                or FaceSvgFacialExpressionParam.ESituationType.InkPullFaceAfterTouchOff
                or FaceSvgFacialExpressionParam.ESituationType.AfterEyebrowTouchOff;

    /// <summary>Whether the mouth should close before it shows <paramref name="next"/>.</summary>
    protected bool isMouthCloseAfterSpeak(EDefaultMouthType next)
    {
        int current = GetCurrentMouthType();
        int notSpeaking = GetNotSpeakingMouthType();
        if (current == notSpeaking)
            return false;
        var shapes = cParam?.mFaceSvgMouthShapeDataBase;
        if (shapes is null)
            return true;
        if (shapes.IsMouthCloseSpeakEndForce(mPlayingAudioType))
            return true;
        if (shapes.IsSameGroupMouthType(current, notSpeaking))
            return false;
        return !shapes.IsSameGroupMouthType(convertDefaultMouthTypeToCharacterMouthTypeType(next), notSpeaking);
    }

    protected void onSpeakingEnd()
    {
        if (isSneezeMode())
            return;
        if (mIsEnableBlinkAfterVoice && isEyeBlinkOnSpeakingEndCondition())
        {
            StartEyeBlink();
            resetEyeBlinkTimer();
        }
        mIsSpeaking = false;
        mIsContinuousSpeaking = false;
    }

    protected virtual bool isEyeBlinkOnSpeakingEndCondition() => true;
}
