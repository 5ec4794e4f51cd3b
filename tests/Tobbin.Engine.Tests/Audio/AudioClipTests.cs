/*
 * Checks audio clips from loading to playback: format and markers, decoded samples, refusal of bad
 * files, and timing in the mixer. A clip loaded from a file tells its format at once, but its
 * samples arrive later, so tests wait for Decoded before they call GetData. Playback is tested
 * without a sound device by giving a clip to a Mixer source and rendering or advancing by hand.
 * Sounds come from a fixture beside the source, from a recording made in the test, or from sample
 * arrays.
 */
using System;
using System.IO;
using System.Runtime.CompilerServices;
using System.Threading.Tasks;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Audio;
using Tobbin.Engine.Tests.Assets;

namespace Tobbin.Engine.Tests.Audio;

public class AudioClipTests
{
    /// <summary>
    /// About 0.000015, the most that rounding to the nearest 16-bit value can change a sample.
    /// </summary>
    private const float cHalfStep = 0.5f / 32768f; // a stored sample is within half a 16-bit step of what went in

    /// <summary>
    /// The compiler fills in here with the path of the calling source file, so callers must leave
    /// it out. Fixtures are therefore read from the source tree, which has to be present when the
    /// tests run.
    /// </summary>
    private static string Fixture(string name, [CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "Fixtures", name);

    [Fact]
    public async Task An_ogg_file_gives_its_format_at_once_and_its_samples_and_markers_from_the_comments()
    {
        // Half a second of 440 Hz at 0.5, mono, 48 kHz, with the comments "MARKER=0.300 u" and "MARKER=0.100 a".
        var clip = AudioClip.Load(Fixture("tone.ogg"));

        // Checked before waiting for Decoded, as the format must not depend on decoding. 24000
        // samples at 48000 per second give the 0.5 seconds.
        Assert.Equal(
            ("tone", 1, 48000, 24000, 0.5f),
            (clip.Name, clip.Channels, clip.Frequency, clip.SampleCount, clip.Length)
        );
        // The comments list 0.300 before 0.100, so the markers have to be sorted by time.
        Assert.Equal([new AudioMarker(0.1f, "a"), new AudioMarker(0.3f, "u")], clip.Markers);
        // The limit turns a decoder that never finishes into a failure instead of a test run that
        // hangs.
        await clip.Decoded.WaitAsync(TimeSpan.FromSeconds(10));
        var samples = new float[clip.SampleCount];
        Assert.True(clip.GetData(samples, 0));
        Assert.Equal(0.5f, Signals.ToneLevel(samples, 440), 0.02f);
    }

    [Fact]
    public void Content_addresses_of_sound_files_give_clips_and_a_broken_one_names_its_file()
    {
        using var folder = new ContentFolder(("sound/Broken.ogg", "no sound here"));
        // The sound folder exists already because Broken.ogg was written to it. The capital T
        // shows that the clip takes its name from the copy.
        File.Copy(Fixture("tone.ogg"), Path.Combine(folder.Root, "sound", "Tone.ogg"));

        var clip = folder.Load<AudioClip>("sound/Tone.ogg");
        var e = Assert.Throws<ContentException>(() => folder.Load<AudioClip>("sound/Broken.ogg"));

        Assert.Equal(("Tone", 2), (clip.Name, clip.Markers.Count));
        Assert.StartsWith("sound/Broken.ogg: not a readable sound file", e.Message);
    }

    [Fact]
    public async Task A_recorded_wav_reads_back_sample_for_sample_and_plays_for_its_own_length_at_another_rate()
    {
        const int rate = 44100;
        string path = Path.Combine(Path.GetTempPath(), $"tobbin-{Guid.NewGuid():N}.wav");
        var recording = new Mixer(rate, 1);
        recording.Sources[0].Clip = Signals.Sine(1000, 1f, rate: rate);
        recording.Sources[0].Play();
        // A quarter of a second in stereo: 2 × 44100 / 4 = 22050 values, or 11025 frames.
        var heard = new float[2 * rate / 4];
        // The recorder must be disposed before the file is loaded below, so the block ends right
        // after rendering.
        using (var recorder = new WavRecorder(path, rate))
        {
            recording.Tap = recorder;
            recording.Render(heard);
        }

        try
        {
            var clip = AudioClip.Load(path);
            await clip.Decoded.WaitAsync(TimeSpan.FromSeconds(10));
            var read = new float[heard.Length];
            Assert.True(clip.GetData(read, 0));
            Assert.Equal((2, rate, rate / 4), (clip.Channels, clip.Frequency, clip.SampleCount));
            for (int i = 0; i < heard.Length; i++)
                Assert.Equal(heard[i], read[i], cHalfStep); // clips keep 16-bit samples

            var mixer = new Mixer(48000, 1);
            mixer.Sources[0].Clip = clip;
            mixer.Sources[0].Play();
            // The clip lasts 11025 / 44100 = 0.25 seconds, so it must still play at 0.2499 and
            // have stopped at 0.2501. Played frame for frame at 48000 it would end after about
            // 0.23 seconds and fail the first check.
            mixer.Advance(0.2499);
            Assert.True(mixer.Sources[0].IsPlaying);
            mixer.Advance(0.0002);
            Assert.False(mixer.Sources[0].IsPlaying);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_clip_still_decoding_plays_silence_on_time_then_fades_in()
    {
        // One second of sound whose samples are not there yet; Complete supplies them further
        // down.
        var clip = AudioClip.CreatePending("late", 1, 48000, 48000);
        var mixer = new Mixer(48000, 1);
        var source = mixer.Sources[0];
        source.Clip = clip;
        source.Play();

        var before = Signals.RenderLeft(mixer, 0.25f);
        // Time runs on during the silence, so the sound will come in at its proper place and not
        // start late.
        Assert.Equal(0.25f, source.Time, 1e-5f);
        Assert.Equal(0f, Signals.Rms(before));
        Assert.False(clip.GetData(new float[16], 0));

        var tone = new float[48000];
        Signals.Sine(100, 1f).GetData(tone, 0);
        clip.Complete(tone);
        var after = Signals.RenderLeft(mixer, 0.2f);

        // Skips the first 4800 samples, 0.1 seconds, so that the fade-in does not lower the
        // measured level.
        Assert.Equal(0.5f, Signals.ToneLevel(after.AsSpan(4800), 100), 0.01f);
        // A 100 Hz sine with a peak of 0.5 moves at most about 0.0065 from one sample to the next
        // at 48000, so the bound leaves some room for the ramp but none for a click.
        Assert.InRange(Signals.MaxJump(after), 0f, 0.012f); // ramped in: see the click test for the bound
    }

    [Theory]
    [InlineData("0.1")]
    [InlineData("a 0.1")]
    [InlineData("-1 a")]
    [InlineData("NaN a")]
    public void A_marker_comment_that_is_not_seconds_and_name_is_refused(string comment) =>
        Assert.Throws<InvalidDataException>(() => AudioClip.ParseMarkers([comment]));

    [Theory]
    [InlineData("garbage.ogg")]
    [InlineData("garbage.wav")]
    [InlineData("garbage.mp3")]
    public void A_file_that_is_no_sound_is_refused_with_its_name(string name)
    {
        // The name goes last so that the file keeps its extension, and each kind of sound file
        // gets its turn.
        string path = Path.Combine(Path.GetTempPath(), $"tobbin-{Guid.NewGuid():N}-{name}");
        File.WriteAllText(path, "this is no sound at all, only some words that fill a header or two");
        try
        {
            // Loaded directly, a bad file gives InvalidDataException with the full path; through a
            // content folder it is a ContentException with the address.
            var e = Assert.Throws<InvalidDataException>(() => AudioClip.Load(path));
            Assert.StartsWith(path, e.Message);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void Sample_data_is_read_from_any_offset_and_only_inside_the_clip()
    {
        var clip = AudioClip.Create("ramp", [0f, 0.125f, 0.25f, 0.375f, 0.5f, -1f], 2, 48000); // three stereo frames

        var two = new float[4];
        // The offset counts frames, not values: 1 skips the first stereo pair and starts at 0.25.
        Assert.True(clip.GetData(two, 1));
        Assert.Equal([0.25f, 0.375f, 0.5f, -1f], two);
        // The clip has three frames, so an offset of 4 lies past its end and is answered with
        // false, not an exception.
        Assert.False(clip.GetData(two, 4));

        var loud = AudioClip.Create("loud", [1.5f, -2f], 1, 48000); // past full scale: clipped, not wrapped round
        var clipped = new float[2];
        Assert.True(loud.GetData(clipped, 0));
        // The 16-bit range runs from -32768 to 32767, so 1.5 ends just below 1 while -2 ends at
        // exactly -1.
        Assert.Equal([32767f / 32768f, -1f], clipped);
        // Three values cannot be shared out evenly between two channels.
        Assert.Throws<ArgumentException>(() => AudioClip.Create("odd", [0f, 1f, 2f], 2, 48000));
    }
}
