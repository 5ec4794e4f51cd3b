using Tobbin.Face.Items;
using Tobbin.Face.Model;
using Tobbin.Sound;
using static Tobbin.Sound.FaceAudioManager;

namespace Tobbin.Face.CharacterPage;

// The voice channel: one voice at a time, reserved by anyone and started by the frame's audio step.
public partial class FaceSvgPageCharacterBase
{
    protected FaceAudioManager2.AudioHandle mVoiceAudioHandle = new();
    protected AudioVoiceType mPlayingAudioType = AudioVoiceType.cNum; // the voice last started; cNum: none yet
    protected float mElapsedTime_AudioPlaying = 1000f; // seconds into the playing voice
    protected float mElapsedTime_AudioPlayEndKeepMouth = 1000f; // seconds the speaking mouth has lingered
    protected float mElapsedTime_AudioPlayEnd = 1000f; // seconds since the speaking end began
    protected float mElapsedTime_AfterVoicePlayingRaw = 1000f; // seconds since any voice last sounded

    protected float mVoiceDelayTimer; // seconds until the reserved voice starts
    protected bool mIsReservedVoicePlaying;
    protected AudioVoiceType mReservedVoiceType = AudioVoiceType.Invalid;

    protected bool mIsSpeaking; // a voice started and its speaking has not ended
    protected bool mIsContinuousSpeaking; // a further voice started while speaking
    protected bool mIsSpeakInCurrentSituationType; // the lip-sync mouth showed since the expression last changed
    protected bool mIsEnableBlinkAfterVoice;

    // The mouth the face showed at the last audio step, in the shape's own numbering; a change restarts the
    // resting mouth's open-and-close cycle.
    protected int mCurrentMouthType;

    protected bool mIsTouchMouth; // a finger holds a mouth corner

    // Chance that grabbing the face makes him speak.
    protected float mTouchReactionVoiceLotteryRatio = 1f;

    /// <summary>
    /// Asks for a voice after <paramref name="delay"/> seconds. A later request before it starts replaces it.
    /// </summary>
    protected virtual void reserveVoicePlaying(AudioVoiceType type, float delay)
    {
        if (isDizzyReservationKeptForStar() || isItemAppearVoiceDrownedOut(type))
            return;
        mReservedVoiceType = type;
        mVoiceDelayTimer = delay;
        mIsReservedVoicePlaying = true;
    }

    // While the star spins him round, his dizzy voice is not talked over.
    private bool isDizzyReservationKeptForStar() =>
        mReservedVoiceType == AudioVoiceType.Voice_Face_Dizzy
        && (mIsReservedVoicePlaying || isVoicePlaying())
        && isStarItemActive();

    private bool isItemAppearVoiceDrownedOut(AudioVoiceType type) =>
        type == AudioVoiceType.Voice_Face_ItemAppear && isFacePullOrBouncingForVoicePlaying();

    protected void reserveFaceGrabVoicePlaying() => reserveFaceGrabVoicePlayingImpl(AudioVoiceType.Voice_Face_Grabbed);

    protected void reserveFaceBeardMiddleGrabVoicePlaying() =>
        reserveFaceGrabVoicePlayingImpl(AudioVoiceType.Voice_Face_BeardMiddle_Grabbed);

    /// <summary>A grab voice: never over his own words, only sometimes, and not while he is busy.</summary>
    protected void reserveFaceGrabVoicePlayingImpl(AudioVoiceType type)
    {
        if (isVoicePlaying() && !isDemoVoice(mPlayingAudioType))
            return;
        if (mLocalRandom.GetF32() >= mTouchReactionVoiceLotteryRatio)
            return;
        if (isGrabVoiceSilenced())
            return;
        reserveVoicePlaying(type, 0f);
    }

    private bool isGrabVoiceSilenced() =>
        isExecutingPeekaBoo()
        || mSleepState != FaceSvgDefine.SleepState.cUp
        || isSneezeMode()
        || isInkFaceMode()
        || isTouchForEnableTongue();

    /// <summary>Cuts any voice and starts this one, with the mouth and eyes it speaks with.</summary>
    protected void playStartVoice(AudioVoiceType type)
    {
        // Anything outside the voice list names no clip; a channel without a source has nothing to play on.
        if ((uint)type >= (uint)AudioVoiceType.cNum || !mVoiceAudioHandle.isValid())
            return;
        mVoiceAudioHandle.RequestAudioStop();
        mVoiceAudioHandle.RequestAudioPlay(FaceAudioManager2.getAudioKey(type, cCharacterKind), false, 1f);
        mPlayingAudioType = type;
        mElapsedTime_AudioPlaying = 0f;
        mElapsedTime_AudioPlayEndKeepMouth = 0f;
        mElapsedTime_AudioPlayEnd = 0f;

        var mouth = parseCurrentSpeakingMouthType(out bool isIgnoreLipSync, mIsTouchMouth);
        if (mouth != EDefaultMouthType.cNum)
        {
            SetSpeakingMouthType(convertDefaultMouthTypeToCharacterMouthTypeType(mouth));
            if (mIsSetPullMouthTypeInCurrentFrame)
                SetForceMouthType((int)FaceSvgDefine.MouthType.cNum);
        }
        else if (isIgnoreLipSync || !mIsContinuousSpeaking)
            StopSpeaking();
        setSpeakingEyeForVoice(type);
    }

    private void setSpeakingEyeForVoice(AudioVoiceType type) =>
        SetSpeakingEyeType(convertDefaultEyeTypeToCharacterEyeType(speakingEyeTypeOf(type)));

    // Whistles keep the eyes the whistle event chose, songs those of the humming event while it runs.
    private EDefaultEyeType speakingEyeTypeOf(AudioVoiceType type)
    {
        if (isWhistleVoiceType(type))
            return mWhistleEyeType;
        if (isHummingVoiceType(type) && isExecuting(EventType.cHumming, FaceSvgItemManager2.ItemKind.cNum))
            return mHummingEyeType;
        return eyeExpressionParam().mSpeakingDefault;
    }

    /// <summary>
    /// The mouth for the lip-sync letter the playing voice last passed, or <c>cNum</c> for none.
    /// </summary>
    protected EDefaultMouthType parseCurrentSpeakingMouthType(out bool isIgnoreLipSync, bool isTouchMouth)
    {
        isIgnoreLipSync = false;
        if (!mVoiceAudioHandle.isPlaying())
            return EDefaultMouthType.cNum;
        string marker = mVoiceAudioHandle.GetCurrentLipSyncData();
        var shapes = cParam?.mFaceSvgMouthShapeDataBase;
        if (shapes is null)
            return EDefaultMouthType.cNum;
        isIgnoreLipSync = shapes.IsIgnoreLipSync(mPlayingAudioType);
        int mouth = marker switch
        {
            "a" => shapes.GetLipSyncA(mPlayingAudioType, isTouchMouth),
            "i" => shapes.GetLipSyncI(mPlayingAudioType, isTouchMouth),
            "u" => shapes.GetLipSyncU(mPlayingAudioType, isTouchMouth),
            "e" => shapes.GetLipSyncE(mPlayingAudioType, isTouchMouth),
            "o" => shapes.GetLipSyncO(mPlayingAudioType, isTouchMouth),
            "n" => shapes.GetLipSyncN(mPlayingAudioType, isTouchMouth),
            _ => -1,
        };
        return mouth < 0 ? EDefaultMouthType.cNum : convertCharacterMouthTypeToDefaultMouthType(mouth);
    }

    private FaceSvgEyeExpressionParam eyeExpressionParam() => cParam?.mFaceSvgEyeExpressionParam ?? sNoEyeParam;

    private FaceSvgMouthExpressionParam mouthExpressionParam() => cParam?.mFaceSvgMouthExpressionParam ?? sNoMouthParam;

    // Stand-ins for a page without parameters: the parameter records' own defaults.
    private static readonly FaceSvgEyeExpressionParam sNoEyeParam = new();
    private static readonly FaceSvgMouthExpressionParam sNoMouthParam = new();
}
