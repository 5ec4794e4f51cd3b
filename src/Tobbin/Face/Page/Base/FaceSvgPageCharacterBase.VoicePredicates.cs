using Tobbin.Face.Items;
using Tobbin.Face.Model;
using static Tobbin.Sound.FaceAudioManager;

namespace Tobbin.Face.CharacterPage;

// What the voice channel is doing, and which voices belong to which kind of moment.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>A voice sounds and is not on its way out.</summary>
    protected bool isVoicePlaying() => mVoiceAudioHandle.isPlaying() && !mVoiceAudioHandle.IsFading();

    protected bool isVoicePlaying(AudioVoiceType type) => isVoicePlaying() && mPlayingAudioType == type;

    /// <summary>One of the sneeze's own voices sounds: he is not to be interrupted mid-sneeze.</summary>
    protected bool isPlayingSneezeVoice() =>
        isVoicePlaying()
        && mPlayingAudioType
            is >= AudioVoiceType.Voice_Face_Sneeze2
                and <= AudioVoiceType.Voice_Face_LargeSneeze
                or AudioVoiceType.Voice_Face_AfterSneezing
                or AudioVoiceType.Voice_Face_CancelSneezing;

    protected bool isSpeakSequence() => isVoicePlaying() || mIsSpeaking;

    /// <summary>The face is being pulled hard or bounces: too busy to greet an item.</summary>
    protected bool isFacePullOrBouncingForVoicePlaying() =>
        mTouchInfos_Face.Count >= 2
        || (mTouchInfos_Face.Count == 1 && mLastPullLevel == FaceSvgDefine.PullLevel.OverLimit)
        || mFaceState is FaceSvgDefine.FaceState.cBouncing or FaceSvgDefine.FaceState.cBouncingMax;

    /// <summary>Voices of his little shows, which a grab may talk over.</summary>
    protected bool isDemoVoice(AudioVoiceType type) =>
        type switch
        {
            AudioVoiceType.Voice_Face_WavingHand or AudioVoiceType.Voice_Face_HatGreeting => true,
            AudioVoiceType.Voice_Face_Entering => characterType == FaceSvgDefine.CharacterKind.Grindle,
            AudioVoiceType.Voice_Face_ThumbUp
            or AudioVoiceType.Voice_Face_BlowingKiss
            or AudioVoiceType.Voice_Face_TakeOffGlasses => true,
            >= AudioVoiceType.Voice_Face_SelfMouth and <= AudioVoiceType.Voice_Face_SelfRotate => true,
            >= AudioVoiceType.Voice_Face_SelfBrush_Front and <= AudioVoiceType.Voice_Face_SelfBrush_Both => true,
            >= AudioVoiceType.Voice_Face_SelfTongue00 and <= AudioVoiceType.Voice_Face_SelfTongue02 => true,
            _ => isWhistleVoiceType(type) || isHummingVoiceType(type),
        };

    protected bool isSneezeMode() => mFaceSvgCharacterActionSneeze is { mIsSneezeMode: true };

    private bool isInkFaceMode() => mFaceSvgCharacterActionInkfinInk is { mIsInkMode: true };

    protected static bool isWhistleVoiceType(AudioVoiceType type) =>
        type is >= AudioVoiceType.Voice_FaceWhistleShort and <= AudioVoiceType.Voice_FaceWhistleLong;

    /// <summary>The four hummed tunes and the seven songs.</summary>
    protected static bool isHummingVoiceType(AudioVoiceType type) =>
        type
            is >= AudioVoiceType.Voice_Face_35a_Humming
                and <= AudioVoiceType.Voice_Face_35d_Humming
                or AudioVoiceType.Voice_Face_HummingMusic1
                or >= AudioVoiceType.Voice_Face_HummingMusic2
                and <= AudioVoiceType.Voice_Face_HummingMusic4
                or >= AudioVoiceType.Voice_Face_HummingMusic5
                and <= AudioVoiceType.Voice_Face_HummingMusic7;

    protected bool isVoicePlayingLargeSneeze() =>
        isVoicePlaying() && mPlayingAudioType == AudioVoiceType.Voice_Face_LargeSneeze;

    protected bool isVoicePlayingJumpInvincible() =>
        isVoicePlaying() && mPlayingAudioType == AudioVoiceType.Voice_Face_JumpInvincible;

    /// <summary>The big sneeze's face holds while he bounces from it.</summary>
    protected bool isFixFacePartsSetSneeze_OnBouncing() =>
        mFaceState == FaceSvgDefine.FaceState.cBouncing
        && (isVoicePlayingLargeSneeze() || mFixFacePartsSetSneeze_OnBouncingTimerRemaining > 0f);

    protected static AudioVoiceType getSnoreVoiceType() => AudioVoiceType.Voice_Face_Snoring;

    protected static bool isSnoreAudioType(AudioVoiceType type) => type == AudioVoiceType.Voice_Face_Snoring;

    // Any voice counts, not only the waking one: while he still talks, the waking face waits.
    protected bool isPlayingAfterWakingVoice() => mVoiceAudioHandle.isPlaying();
}
