using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Scene;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Model;
using Tobbin.Sound;
using static Tobbin.Sound.FaceAudioManager;
using static Tobbin.Sound.FaceSoundWave;

namespace Tobbin.Tests.Face.CharacterPage.Controller;

/// <summary>
/// A page that is not initialised, with a controller and a sound-wave manager wired as the page's initialisation
/// wires them; it records the notes whose waves start and the voices it is asked for.
/// </summary>
internal sealed class NotePage : FaceSvgPageCharacterBase
{
    public const float cStep = 1f / 60f;

    public readonly ControllerFrames Frames = new();
    public readonly FaceControllerInputManager Controller;
    public readonly FaceSoundWaveManager Waves;
    public readonly List<MusicalScale> Notes = new(); // each wave's first sound, in order
    public readonly List<AudioVoiceType> Voices = new();

    public NotePage()
    {
        Controller = new Node("controller").AddComponent<FaceControllerInputManager>();
        Controller.SetBufferIndexSource(static () => 0);
        Controller.Initialize(FaceSvgDefine.CharacterKind.Tobbin);
        Waves = new Node("waves").AddComponent<FaceSoundWaveManager>();
        Waves.OnInitialize();
        Waves.SetRequestFirstAudioPlayAction(scale =>
        {
            Notes.Add(scale);
            return requestSoundWaveFirstOneTimeSE(scale);
        });
        var shape = new FaceSvgShapeFace(); // the controller step hands on its inch factor, unused
        new Node("face").AddComponent(shape);
        mShapeBase = shape;
        mControllerInputManager = Controller;
        mSoundWaveManager = Waves;
        mDeltaTime = cStep;
    }

    /// <summary>One frame of the page's controller step with exactly <paramref name="held"/> down.</summary>
    public void Step(params string[] held)
    {
        Frames.Capture(held);
        ControllerStep();
    }

    /// <summary>The page's controller step on what was captured last.</summary>
    public void ControllerStep()
    {
        bool isFocus = false;
        var focus = Vector2.Zero;
        updateControllerInput(ref isFocus, ref focus);
    }

    public void ReactionStep() => updateSoundWaveReaction();

    public int ReactionTimerCount => mSoundWaveReactionTimers.Count;

    public void TapWave(Vector2 at) => requestTouchSoundWave(at);

    public TouchSoundWaveType TouchWaves
    {
        set => mTouchSoundWaveType = value;
    }

    public FaceSvgDefine.SleepState Sleep
    {
        set => mSleepState = value;
    }

    public bool IsVoiceWaiting
    {
        set => mIsReservedVoicePlaying = value;
    }

    public float SinceInputForTiredSleep
    {
        get => mElapsedTime_NoInputForTiredSleep;
        set => mElapsedTime_NoInputForTiredSleep = value;
    }

    public (float Timer, float Time) EventDelay
    {
        get => (mEventDelayTimer, mEventDelayTime);
        set => (mEventDelayTimer, mEventDelayTime) = value;
    }

    public static float Pitch(int note) => notesNumberToPianoPitch(note);

    public static int Situation(MusicalScale note) => (int)soundWaveMusicalScaleToSituationType(note);

    public static bool IsFromLeft(FaceControllerInputManager.HandheldInput input) => isLeftHandheldInput(input);

    protected override void reserveVoicePlaying(AudioVoiceType voiceType, float delay) => Voices.Add(voiceType);
}
