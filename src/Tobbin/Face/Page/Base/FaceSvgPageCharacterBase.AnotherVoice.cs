using System;
using Tobbin.Sound;
using static Tobbin.Sound.FaceAudioManager;

namespace Tobbin.Face.CharacterPage;

// The catch phrases come in pairs of takes, one said plainly and one through a mouth pulled wide. Both takes
// play together, and the partner's share rises while a finger holds the mouth corner at its limit.
public partial class FaceSvgPageCharacterBase
{
    protected FaceAudioManager2.AudioHandle mAnotherVoiceAudioHandle = new();
    protected float mAnotherVoiceVolumeRatio; // 0: the voice itself only, 1: its partner only
    protected float mAnotherVoiceVolumeChangeTime = 0.1f; // seconds for a whole cross-fade
    protected float mVoiceSyncAcceptableRange = 0.025f; // seconds the two takes may drift apart

    // Past this drift the takes no longer belong together; nudging would never catch up.
    private const float cVoiceSyncGiveUpRange = 10f; // seconds
    private const float cVoiceSyncPitchAhead = 0.99f;
    private const float cVoiceSyncPitchBehind = 1.01f;

    protected bool isExistAnotherVoice(AudioVoiceType type) => mAudioManager?.IsExistAnotherVoice(type) ?? false;

    protected bool isPullMouthVoice(AudioVoiceType voice) => mAudioManager?.IsExistAnotherVoice(voice) ?? false;

    protected AudioVoiceType getAnotherVoice(AudioVoiceType type) =>
        mAudioManager is { } manager && manager.IsExistAnotherVoice(type)
            ? manager.GetAnotherVoiceType(type)
            : AudioVoiceType.cNum;

    protected void playStartAnotherVoice(AudioVoiceType type)
    {
        if ((uint)type >= (uint)AudioVoiceType.cNum || !mAnotherVoiceAudioHandle.isValid())
            return;
        if (mAnotherVoiceAudioHandle.isPlaying())
            mAnotherVoiceAudioHandle.RequestAudioStop();
        mAnotherVoiceAudioHandle.RequestAudioPlay(FaceAudioManager2.getAudioKey(type, cCharacterKind), false, 1f);
    }

    /// <summary>The volume step of one frame for a cross-fade that takes <paramref name="changeTime"/> seconds.</summary>
    protected float calcAudioVolumeChangeDelta(float changeTime)
    {
        float frames = mDeltaTime * 60f;
        bool isZero = MathF.Abs(changeTime) < MathF.Max(MathF.Abs(changeTime) * 1e-6f, float.Epsilon * 8f);
        return isZero ? frames * 2f : frames * (1f / 60f / changeTime);
    }

    /// <summary>Nudges the partner take's pitch so that it keeps time with the voice.</summary>
    protected void syncAnotherVoice()
    {
        if (mVoiceAudioHandle.GetSoundHandle() is not { } voice)
            return;
        if (mAnotherVoiceAudioHandle.GetSoundHandle() is not { } another)
            return;
        float drift = another.Time - voice.Time;
        float distance = MathF.Abs(drift);
        bool isOut = mVoiceSyncAcceptableRange < distance && distance < cVoiceSyncGiveUpRange;
        another.Pitch =
            !isOut ? 1f
            : drift > 0f ? cVoiceSyncPitchAhead
            : cVoiceSyncPitchBehind;
    }

    // Starting a reserved voice: a paired line starts its partner with it, and the partner is heard first.
    private void startAnotherVoiceWith(AudioVoiceType type)
    {
        if (isExistAnotherVoice(type) && mAnotherVoiceAudioHandle.isValid())
        {
            playStartAnotherVoice(getAnotherVoice(type));
            if (isPullMouthVoice(type))
                setVoiceVolumes(1f);
            return;
        }
        setVoiceVolumes(0f);
        if (mAnotherVoiceAudioHandle.isPlaying())
            mAnotherVoiceAudioHandle.RequestAudioStop();
    }

    // While both takes sound, the partner rises as long as the corner is held at its limit, and falls back after.
    private void crossFadeAnotherVoice()
    {
        if (!isExistAnotherVoice(mPlayingAudioType) || !mAnotherVoiceAudioHandle.isPlaying())
            return;
        float step = calcAudioVolumeChangeDelta(mAnotherVoiceVolumeChangeTime);
        float ratio = mAnotherVoiceVolumeRatio + (mIsPullMouthOverLimit ? step : -step);
        setVoiceVolumes(Math.Clamp(ratio, 0f, 1f));
        syncAnotherVoice();
    }

    private void setVoiceVolumes(float anotherRatio)
    {
        mAnotherVoiceVolumeRatio = anotherRatio;
        if (mVoiceAudioHandle.GetSoundHandle() is { } voice)
            voice.Volume = 1f - anotherRatio;
        if (mAnotherVoiceAudioHandle.GetSoundHandle() is { } another)
            another.Volume = anotherRatio;
    }
}
