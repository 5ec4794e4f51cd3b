/*
 * Steps the sound waves that run across the face and checks their height at given points, their
 * fading and the start sounds they play. noteTable() must come before a wave is added, because a
 * wave's height depends on the loudness read from its note's samples. A wave from the left starts
 * at -540 and covers 150 units a frame until it reaches the face at -300, then slows down. Most
 * tests run a frame or two and read the height just before and behind that front.
 */
using System;
using Tobbin.Engine.Audio;
using Tobbin.Face.Model;
using Tobbin.Sound;
using Tobbin.Tests.Framework;
using Tobbin.Util;
using static Tobbin.Sound.FaceAudioManager;
using static Tobbin.Sound.FaceSoundWave;

namespace Tobbin.Tests.Sound.Face;

[Collection(SerialCollection.Name)]
public sealed class FaceSoundWaveTests : IDisposable
{
    private const float cDt = 1f / 60f;

    // About 0.03 and a whole 16-bit step, so the stored tone is exactly this loud; under the 0.06 the loudness is
    // measured against.
    private const float cLoudness = 983f / 32768f;

    private readonly SoundRig mRig = new(sources: 16);
    private readonly FaceSoundWaveManager mWaves = new();
    private readonly SoundModule mModule = new();
    private readonly SoundLotteryModule mLottery = new();

    public FaceSoundWaveTests()
    {
        mWaves.OnInitialize(); // no screen: the world is 1080 wide, its right edge at 540
        mWaves.SetFaceLeftAndRightmostPos(-300, 300);
        mWaves.SetFaceTopAndBottommostPos(400, -400);
        // Asked for the module when needed, so noteTable() can fill it after this constructor.
        mWaves.SetSoundModuleGetterAction(() => mModule);
    }

    public void Dispose() => mRig.Dispose();

    /// <summary>The common table with every note a steady tone of a known loudness and a given authored peak.</summary>
    private void noteTable(float peak, bool withTap = true)
    {
        var rows = new StringKeyTable<SoundAssetTable.Data> { mList = new() };
        // Values 81 to 93 are the thirteen notes: eight drum notes from C4 on, then five taps,
        // which are the rows that withTap = false leaves out.
        for (int n = 0; n < 13; n++)
        {
            if (!withTap && n >= 8)
                continue;
            string key = NameOf((AudioSEType)(81 + n));
            // One second of mono at 48000 samples a second, with the same value throughout, so the
            // loudness does not depend on where it is measured.
            var samples = new float[48000];
            Array.Fill(samples, cLoudness);
            var clip = AudioClip.Create(key, samples, 1, 48000);
            rows.mList.Add(
                new() { Key = key, Value = new SoundAssetTable.Data(new SoundAssetSetting(clip), null, -peak, peak) }
            );
        }
        rows.OnAfterDeserialize();
        var table = new SoundAssetTable(rows);
        // The module serves the reading of the samples, and the manager below lets the same keys
        // be played.
        mModule.AddLoadedTable("FaceCommon", table);
        mRig.Manager.EnterAssetTable(table, null);
        // Last, because the notes are read from the module here; woken without a table, the
        // manager makes flat waves.
        mWaves.OnWake();
    }

    /// <summary>
    /// Adds a wave from the left and returns where its front should be: one frame gives -540 + 150
    /// = -390.
    /// </summary>
    private float frontAfter(int frames, MusicalScale scale = MusicalScale.C4)
    {
        mWaves.AddWave(scale, isStartLeft: true);
        for (int i = 0; i < frames; i++)
            mWaves.OnPostCalc(cDt);
        return -540f + 150f * frames; // only while it has not reached the face
    }

    [Fact]
    public void A_notes_samples_are_read_from_its_clip_channels_interleaved()
    {
        // Two frames of a stereo clip: left 0.5 then 0.125, right -0.25 then -1.
        var clip = AudioClip.Create("note", new[] { 0.5f, -0.25f, 0.125f, -1f }, channels: 2, frequency: 8000);
        var info = new FaceSoundWaveManager.WaveDataInfo(clip);

        // Counts the samples of both channels, so two stereo frames make four.
        Assert.Equal(4, info.mSampleCount);
        Assert.Equal(
            new[] { 0.5f, -0.25f, 0.125f, -1f },
            new[] { info.SampleAt(0), info.SampleAt(1), info.SampleAt(2), info.SampleAt(3) }
        );
        // The largest positive sample is 0.5; the peak comes from -1, so the sign is ignored.
        Assert.Equal(1f, info.Peak());
    }

    [Fact]
    public void A_wave_runs_fast_to_the_face_then_slows()
    {
        noteTable(cLoudness);
        frontAfter(1); // -390: not yet at the face's left edge of -300
        Assert.Equal(0f, mWaves.GetWaveHeight(-389, 0));
        Assert.NotEqual(0f, mWaves.GetWaveHeight(-391, 0));

        mWaves.OnPostCalc(cDt); // -240: it reaches the face
        mWaves.OnPostCalc(cDt); // and goes on at 2700 a second: -195
        // At the first speed the front would be at -90 by now and this point would already be
        // moving.
        Assert.Equal(0f, mWaves.GetWaveHeight(-194, 0));
        Assert.NotEqual(0f, mWaves.GetWaveHeight(-196, 0));
    }

    [Fact]
    public void A_quarter_wave_behind_the_front_stands_at_the_full_height_times_the_loudness()
    {
        noteTable(cLoudness);
        float front = frontAfter(1);

        Assert.Equal(0f, mWaves.GetWaveHeight(front, 0), 4); // sin 0 at the front
        // 75 is a quarter of the 300-unit wave, where the sine is 1. At 225, three quarters, it is
        // -1, which gives the minus sign below.
        Assert.Equal(25f, mWaves.GetWaveHeight(front - 75f, 0), 3); // loudness 0.03 / 0.03
        // With no start sound the wave fades from a quarter wave back: 150 of its 1000 units in, 0.85 is left.
        Assert.Equal(-25f * 0.85f, mWaves.GetWaveHeight(front - 225f, 0), 3);
    }

    [Theory]
    [InlineData(0f, true)] // a table that gives no peak
    [InlineData(cLoudness, false)] // a tap whose sound is missing
    public void A_note_with_nothing_to_measure_against_leaves_the_face_flat(float peak, bool withTap)
    {
        noteTable(peak, withTap);
        // Each case picks the note it spoils: C4 has a sound but a peak of 0, and Tap1 has no row
        // in the table.
        float front = frontAfter(1, peak == 0 ? MusicalScale.C4 : MusicalScale.Tap1);

        for (float x = front - 600; x <= front; x += 25)
        {
            float height = mWaves.GetWaveHeight(x, 0);
            // NaN is not equal to 0, so a division by the missing peak would fail here as well.
            Assert.True(height == 0f, $"{height} at {x}");
        }
    }

    [Fact]
    public void A_wave_started_before_the_notes_are_read_leaves_the_face_flat()
    {
        mWaves.SetSoundModuleGetterAction(() => null); // the tables have not loaded yet
        mWaves.OnWake();
        float front = frontAfter(1, MusicalScale.D4);

        for (float x = front - 600; x <= front; x += 25)
        {
            float height = mWaves.GetWaveHeight(x, 0);
            Assert.True(height == 0f, $"{height} at {x}");
        }
    }

    [Fact]
    public void Waves_add_up_to_no_more_than_their_limit_and_an_eleventh_is_ignored()
    {
        noteTable(cLoudness);
        for (int i = 0; i < 11; i++)
            mWaves.AddWave((MusicalScale)(i % 8), isStartLeft: true);
        mWaves.OnPostCalc(cDt);

        Assert.Equal(10, mWaves.ActiveWaveCount);
        // Ten waves of up to 25 each could add up to 250; the sum is held at 35.
        Assert.Equal(35f, mWaves.GetWaveHeight(-390f - 75f, 0));
    }

    [Fact]
    public void A_circle_spreads_from_the_tap()
    {
        noteTable(cLoudness);
        mWaves.AddWaveCircle(MusicalScale.Tap2, 100, 100);
        mWaves.OnPostCalc(cDt); // radius 150

        // Height depends on the distance from the tap: this point lies 75 above it, a quarter wave
        // inside the radius of 150. The next lies 151 to the side, just outside.
        Assert.Equal(25f, mWaves.GetWaveHeight(100, 100 + 75), 3);
        Assert.Equal(0f, mWaves.GetWaveHeight(100 + 151, 100));
    }

    [Fact]
    public void A_half_fade_never_takes_the_waves_below_half_and_off_snaps_back()
    {
        mWaves.SetIsEnableSoundFadeOutHalf(true);
        // Twenty seconds of steps, so 0.5 is where the fade settles and not a value on its way
        // down.
        for (int i = 0; i < 60 * 20; i++)
            mWaves.OnPostCalc(cDt);
        Assert.Equal(0.5f, mWaves.VolumeRatio);

        mWaves.SetIsEnableSoundFadeOutHalf(false);
        mWaves.OnPostCalc(cDt);
        Assert.Equal(1f, mWaves.VolumeRatio);
    }

    [Fact]
    public void A_new_wave_of_the_same_note_fades_the_last_ones_start_sound_within_a_tenth()
    {
        noteTable(cLoudness);
        var starts = new System.Collections.Generic.List<FaceAudioManager2.AudioHandle>();
        // Gives each wave a start sound on a source of its own and keeps the handles in the order
        // of the waves, so the test can tell the old sound from the new.
        mWaves.SetRequestFirstAudioPlayAction(scale =>
        {
            var handle = new FaceAudioManager2.AudioHandle();
            handle.SetAudioSourceInfo(new FaceAudioManager2.AudioSourceInfo(mLottery));
            handle.RequestAudioPlay(NameOf((AudioSEType)(81 + (int)scale)), false, 1f);
            starts.Add(handle);
            return handle;
        });
        mWaves.AddWave(MusicalScale.C4, isStartLeft: true);
        mWaves.OnPostCalc(cDt);
        Assert.Equal(EDefaultMouthType.cMouth_Close00, mWaves.GetSoundWaveMouthType()); // not at the face yet
        mWaves.OnPostCalc(cDt);
        Assert.Equal(EDefaultMouthType.cMouth_o00, mWaves.GetSoundWaveMouthType()); // C4 sounds at the face
        Assert.Equal(MusicalScale.C4, mWaves.GetSoundWaveMusicalScale());
        // Taken while the first sound still plays, so that its end can be checked on the sound
        // itself.
        var first = starts[0].GetSoundHandle()!;

        mWaves.AddWave(MusicalScale.C4, isStartLeft: false);
        // Six steps are the tenth of a second in which the old sound must be gone.
        for (int i = 0; i < 6; i++)
            mWaves.OnPostCalc(cDt);

        Assert.False(first.IsValid);
        Assert.True(starts[1].isPlaying());
        // Only the start sound of the older wave has ended; the wave itself still runs beside the
        // new one.
        Assert.Equal(2, mWaves.ActiveWaveCount);
    }
}
