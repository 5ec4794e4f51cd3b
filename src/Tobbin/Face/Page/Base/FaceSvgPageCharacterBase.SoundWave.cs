using System.Collections.Generic;
using System.Numerics;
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

    protected bool mIsUseSoundWaveAudioFileForEachScale; // one recorded note a scale instead of a pitched loop
    protected readonly BoxRandom mTouchSoundWaveScaleRandom = new(cTapSoundWaveNum);
    protected bool mIsEnableTouchSoundWaveEffect;
    protected AudioVoiceType mSoundWaveReactionVoice = AudioVoiceType.Voice_Face_SoundWaveReaction;
    protected readonly List<float> mSoundWaveReactionTimers = new(); // seconds left, all running down together

    /// <summary>Shows the expression of the sounding note while the face answers a wave.</summary>
    protected void updateSoundWaveFace()
    {
        // TODO
    }

    protected static ESituationType soundWaveMusicalScaleToSituationType(MusicalScale musicalScale) =>
        musicalScale is >= MusicalScale.C4 and <= MusicalScale.Tap5
            ? ESituationType.FaceInstrumentsC4 + (int)musicalScale
            : (ESituationType)(-1);

    /// <summary>The key hash of the note's expression; 0 when there is none.</summary>
    protected int soundWaveMusicalScaleToSituationTypeHash(MusicalScale musicalScale)
    {
        // TODO
        return 0;
    }

    /// <summary>The sound of a wave's note.</summary>
    protected FaceAudioManager2.AudioHandle? requestSoundWaveSE(MusicalScale musicalScaleIndex)
    {
        // TODO
        return null;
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
        // TODO
        return null;
    }

    /// <summary>Queues the face's answer to a wave.</summary>
    protected void requestSoundWaveReaction()
    {
        // TODO
    }

    /// <summary>A wave gives back its sound: a loop stops; a one-shot plays to its end.</summary>
    protected void releaseSoundWaveSEHandle(FaceAudioManager2.AudioHandle handle)
    {
        // TODO
    }

    /// <summary>Runs the answer timers; called by the audio step.</summary>
    protected void updateSoundWaveReaction()
    {
        // TODO
    }

    /// <summary>A circular tap wave from a touch.</summary>
    protected void requestTouchSoundWave(Vector2 pos)
    {
        // TODO
    }
}
