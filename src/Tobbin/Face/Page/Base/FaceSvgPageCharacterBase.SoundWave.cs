using System.Collections.Generic;
using System.Numerics;
using Tobbin.Face.Events;
using Tobbin.Face.Model;
using Tobbin.Sound;
using static Tobbin.Face.Model.FaceSvgFacialExpressionParam;
using static Tobbin.Sound.FaceAudioManager;
using static Tobbin.Sound.FaceSoundWave;

namespace Tobbin.Face.CharacterPage;

// The sounds of sound waves, the face's answer to them, and the tap waves that touches may send.
public partial class FaceSvgPageCharacterBase
{
    private const int cTapSoundWaveNum = 5;
    private const float cSoundWaveReactionQuietTime = 1f; // seconds since his last voice
    private const float cSoundWaveReactionExpired = -1000f;

    protected bool mIsUseSoundWaveAudioFileForEachScale; // one recorded note a scale instead of a pitched loop
    protected readonly BoxRandom mTouchSoundWaveScaleRandom = new(cTapSoundWaveNum);
    protected bool mIsEnableTouchSoundWaveEffect;
    protected AudioVoiceType mSoundWaveReactionVoice = AudioVoiceType.Voice_Face_SoundWaveReaction;
    protected readonly List<float> mSoundWaveReactionTimers = new(); // seconds left, all running down together

    /// <summary>Shows the expression of the sounding note while the face answers a wave.</summary>
    protected void updateSoundWaveFace()
    {
        if (mSoundWaveManager is not { } manager || !manager.IsEnableSoundWaveFaceSet())
            return;
        var note = manager.GetSoundWaveMusicalScale();
        if (
            (isVoicePlaying() || mIsSpeaking)
            && mPlayingAudioType == mSoundWaveReactionVoice
            && note != MusicalScale.Invalid
        )
            SetFacePartsSetHigh(soundWaveMusicalScaleToSituationType(note));
    }

    protected static ESituationType soundWaveMusicalScaleToSituationType(MusicalScale musicalScale) =>
        musicalScale is >= MusicalScale.C4 and <= MusicalScale.Tap5
            ? ESituationType.FaceInstrumentsC4 + (int)musicalScale
            : (ESituationType)(-1);

    /// <summary>The key hash of the note's expression; 0 when there is none.</summary>
    protected int soundWaveMusicalScaleToSituationTypeHash(MusicalScale musicalScale)
    {
        var situation = soundWaveMusicalScaleToSituationType(musicalScale);
        return cParam != null && cParam.mFacialExpressionParam.TryGetValue(out int hash, situation) ? hash : 0;
    }

    /// <summary>The sound of a wave's note.</summary>
    protected FaceAudioManager2.AudioHandle? requestSoundWaveSE(MusicalScale musicalScaleIndex)
    {
        if (mIsUseSoundWaveAudioFileForEachScale)
            return reserveAudioSEPlaying(AudioSEType.SE_FacePiano_C4 + (int)musicalScaleIndex, false, 1f);
        var handle = reserveAudioSEPlaying(AudioSEType.SE_FacePiano_LoopBase, true, 1f);
        if (handle?.GetSoundHandle() is { } sound)
            sound.Pitch = notesNumberToPianoPitch((int)musicalScaleIndex);
        return handle;
    }

    /// <summary>The pitch of a note of the major scale over the base sound at C4.</summary>
    protected static float notesNumberToPianoPitch(int notesNumber) =>
        notesNumber switch
        {
            1 => 1.122462f,
            2 => 1.2599211f,
            3 => 1.3348398f,
            4 => 1.4983071f,
            5 => 1.6817929f,
            6 => 1.8877486f,
            7 => 2.0f,
            _ => 1f,
        };

    /// <summary>The one-shot sound when a wave starts.</summary>
    protected FaceAudioManager2.AudioHandle? requestSoundWaveFirstOneTimeSE(MusicalScale musicalScaleIndex)
    {
        var handle = reserveAudioSEPlaying(AudioSEType.SE_FaceDrum_C4 + (int)musicalScaleIndex, false, 1f);
        requestSoundWaveReaction();
        return handle;
    }

    /// <summary>Queues the face's answer to a wave.</summary>
    protected void requestSoundWaveReaction()
    {
        if (mSoundWaveManager is { } manager && manager.IsEnableReaction() && !isTiredSleepRunning())
            mSoundWaveReactionTimers.Add(manager.GetReactionDelayTime());
    }

    /// <summary>A wave gives back its sound: a loop stops; a one-shot plays to its end.</summary>
    protected void releaseSoundWaveSEHandle(FaceAudioManager2.AudioHandle handle)
    {
        if (handle.GetSoundHandle() is not { } sound || sound.IsLoop)
            stopLoopSEAndReleaseHandle(handle);
    }

    /// <summary>Runs the answer timers; called by the audio step.</summary>
    protected void updateSoundWaveReaction()
    {
        var timers = mSoundWaveReactionTimers;
        if (timers.Count == 0)
            return;
        int expired = 0;
        for (int i = 0; i < timers.Count; i++)
        {
            float t = timers[i] - mDeltaTime;
            if (t <= 0f)
            {
                answerSoundWave();
                t = cSoundWaveReactionExpired;
                expired++;
            }
            timers[i] = t;
        }
        // They all run down at the same rate, so the expired ones lead the list.
        timers.RemoveRange(0, expired);
    }

    /// <summary>A circular tap wave from a touch.</summary>
    protected void requestTouchSoundWave(Vector2 pos)
    {
        if (mTouchSoundWaveType == TouchSoundWaveType.Off || mSoundWaveManager == null)
            return;
        var note = MusicalScale.Tap1 + mTouchSoundWaveScaleRandom.Get();
        mSoundWaveManager.AddWaveCircle(note, pos.X, pos.Y);
        if (mIsEnableTouchSoundWaveEffect)
            mEffectManager?.Emit(FaceEffectManager2.EffectKind.cTouch00, pos, Vector2.One, 0f);
    }

    /// <summary>
    /// He answers a wave when the air is clear: no voice of his for a second (or he is asleep, and it wakes him),
    /// no event and no tiredness, and the waves have fallen silent since his last answer.
    /// </summary>
    private void answerSoundWave()
    {
        var manager = mSoundWaveManager;
        bool isAwake = mSleepState == FaceSvgDefine.SleepState.cUp;
        bool isQuiet =
            !mIsReservedVoicePlaying
            && !isVoicePlaying()
            && mElapsedTime_AfterVoicePlayingRaw > cSoundWaveReactionQuietTime;
        if (
            manager == null
            || !(isQuiet || !isAwake)
            || mCurrentEventType != EventType.cNum
            || mSubEventType != EventType.cNum
            || isTiredSleepRunning()
            || !manager.IsEnableReaction()
        )
            return;
        if (!isAwake)
            interruptSleepState();
        if (!isFacePullOrBouncingForVoicePlaying())
            reserveVoicePlaying(mSoundWaveReactionVoice, 0f);
        manager.SetIsEnableReaction(false);
    }

    private bool isTiredSleepRunning() => mTiredSleepManager is { IsRunning: true };
}
