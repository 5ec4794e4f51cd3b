using System;
using System.Numerics;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Model;
using Tobbin.Tests.Framework;
using static Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase;
using static Tobbin.Sound.FaceAudioManager;
using static Tobbin.Sound.FaceSoundWave;
using F = Tobbin.Tests.Face.CharacterPage.Controller.ControllerFrames;
using HandheldInput = Tobbin.Face.CharacterPage.FaceControllerInputManager.HandheldInput;

namespace Tobbin.Tests.Face.CharacterPage.Controller;

[Collection(SerialCollection.Name)]
public sealed class HandheldNoteTests : IDisposable
{
    private readonly NotePage mPage = new Tobbin.Engine.Scene.Node("page").AddComponent<NotePage>();

    public void Dispose() => mPage.Controller.Finalize();

    [Fact]
    public void Up_and_X_each_start_a_C4_wave_once_per_press()
    {
        mPage.Step();
        mPage.Step(F.HandheldUp, F.HandheldNorth);
        mPage.Step(F.HandheldUp, F.HandheldNorth); // held: no new wave
        mPage.Step(F.HandheldUp); // X is released, and still counts in this frame
        mPage.Step(F.HandheldUp);
        mPage.Step(F.HandheldUp, F.HandheldNorth);

        Assert.Equal([MusicalScale.C4, MusicalScale.C4, MusicalScale.C4], mPage.Notes);
    }

    [Fact]
    public void A_button_held_from_the_first_step_plays_only_once_pressed_again()
    {
        mPage.Step(F.HandheldUp);
        mPage.Step(F.HandheldUp);
        Assert.Empty(mPage.Notes);

        mPage.Step(); // released
        mPage.Step();
        mPage.Step(F.HandheldUp);
        Assert.Equal([MusicalScale.C4], mPage.Notes);
    }

    [Fact]
    public void Playing_keeps_the_face_from_tiring_and_holds_back_events()
    {
        mPage.Step();
        mPage.SinceInputForTiredSleep = 5f;
        mPage.EventDelay = (0.5f, 3f);

        mPage.Step(F.HandheldLeft);

        Assert.Equal(0f, mPage.SinceInputForTiredSleep);
        Assert.Equal((3f, 3f), mPage.EventDelay);
    }

    [Theory]
    [InlineData(FaceSvgDefine.SleepState.cUp, false)] // a voice is waiting: he keeps quiet
    [InlineData(FaceSvgDefine.SleepState.cSleeping, true)] // asleep, the wave wakes him and he answers
    public void A_wave_is_answered_after_its_delay_only_when_the_air_is_clear(
        FaceSvgDefine.SleepState sleep,
        bool isAnswered
    )
    {
        mPage.Step();
        mPage.Step(F.HandheldLeft);
        Assert.Equal(1, mPage.ReactionTimerCount); // one timer for the wave's first sound
        mPage.Sleep = sleep;
        mPage.IsVoiceWaiting = true;

        for (int i = 0; i < 19; i++) // just over the 0.3 s delay
            mPage.ReactionStep();

        Assert.Equal(0, mPage.ReactionTimerCount);
        Assert.Equal(isAnswered, mPage.Voices.Contains(AudioVoiceType.Voice_Face_SoundWaveReaction));
        Assert.Equal(!isAnswered, mPage.Waves.IsEnableReaction()); // no second answer until the waves fall silent
    }

    [Fact]
    public void The_first_five_tap_waves_play_each_tap_note_once()
    {
        mPage.TouchWaves = TouchSoundWaveType.TouchDown;
        for (int i = 0; i < 5; i++)
            mPage.TapWave(new Vector2(i, 0f));

        mPage.Notes.Sort();
        Assert.Equal(
            [MusicalScale.Tap1, MusicalScale.Tap2, MusicalScale.Tap3, MusicalScale.Tap4, MusicalScale.Tap5],
            mPage.Notes
        );
    }

    [Fact]
    public void Touches_send_no_waves_while_switched_off()
    {
        mPage.TapWave(Vector2.Zero);

        Assert.Empty(mPage.Notes);
    }

    [Theory]
    [InlineData(0, 1f)] // C4 plays the base sound
    [InlineData(2, 1.2599211f)] // E4: four semitones up
    [InlineData(7, 2f)] // C5: an octave
    [InlineData(8, 1f)] // the tap notes have no pitch of their own
    public void A_note_plays_the_base_sound_at_its_interval(int note, float pitch) =>
        Assert.Equal(pitch, NotePage.Pitch(note));

    [Theory]
    [InlineData(HandheldInput.Up, true)] // the direction pad from the left edge
    [InlineData(HandheldInput.Right, true)]
    [InlineData(HandheldInput.X, false)] // the face buttons from the right
    [InlineData(HandheldInput.A, false)]
    public void The_direction_pad_plays_from_the_left_and_the_face_buttons_from_the_right(
        HandheldInput input,
        bool isLeft
    ) => Assert.Equal(isLeft, NotePage.IsFromLeft(input));
}
