using System;
using System.Diagnostics;
using System.IO;
using System.Runtime.CompilerServices;
using System.Threading;
using System.Threading.Tasks;
using Tobbin.Engine.Audio;

namespace Tobbin.Engine.Tests.Audio;

[Collection(AllocationCollection.Name)]
public class StreamedClipTests
{
    // 1.5 s of 48 kHz stereo: a sweep from 200 Hz to 2.4 kHz on the left, 330 Hz on the right. In blocks of 1024
    // frames it spans 71 of them, the last one short, so every read below crosses blocks and the loop's seam.
    private const int cBlockFrames = 1024;
    private const int cRate = 48000;

    private static string Fixture(string name, [CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "Fixtures", name);

    private static async Task<(AudioClip Whole, AudioClip Streamed)> BothWays()
    {
        var whole = AudioClip.LoadOgg(Fixture("sweep.ogg"), streamed: false, cBlockFrames);
        var streamed = AudioClip.LoadOgg(Fixture("sweep.ogg"), streamed: true, cBlockFrames);
        await Task.WhenAll(whole.Decoded, streamed.Decoded).WaitAsync(TimeSpan.FromSeconds(10));
        return (whole, streamed);
    }

    public static TheoryData<string> Plays =>
        ["loop past the seam", "loop off pitch", "seek ahead and back", "two voices apart", "two voices in step"];

    [Theory]
    [MemberData(nameof(Plays))]
    public async Task A_streamed_clip_is_heard_sample_for_sample_as_the_clip_decoded_whole(string play)
    {
        var (whole, streamed) = await BothWays();

        float[] heard(AudioClip clip)
        {
            var mixer = new Mixer(cRate, 2);
            var (a, b) = (mixer.Sources[0], mixer.Sources[1]);
            a.Clip = b.Clip = clip;
            a.Loop = b.Loop = true;
            var output = new float[2 * (int)(4.0 * cRate)]; // over two and a half passes of the clip
            int done = 0;
            void render(double seconds)
            {
                int n = 2 * (int)(seconds * cRate);
                mixer.Render(output.AsSpan(done, n));
                done += n;
            }
            switch (play)
            {
                case "loop past the seam":
                    a.Play();
                    break;
                case "loop off pitch":
                    a.Pitch = 1.013f; // interpolated between samples, and across the seam
                    a.Play();
                    break;
                case "seek ahead and back":
                    a.Play();
                    render(0.3);
                    a.Time = 1.2f;
                    render(0.9);
                    a.Time = 0.25f;
                    break;
                case "two voices apart":
                    a.Play();
                    render(0.7);
                    b.Pitch = 0.6f;
                    b.Play();
                    break;
                case "two voices in step":
                    a.Play();
                    b.Play();
                    break;
            }
            mixer.Render(output.AsSpan(done));
            return output;
        }

        var expected = heard(whole);
        var actual = heard(streamed);
        Assert.Equal(0, FirstDifference(expected, actual));
        Assert.True(Signals.Rms(expected) > 0.05f); // it was heard at all
    }

    [Fact]
    public async Task A_streamed_clip_gives_the_same_samples_as_the_clip_decoded_whole()
    {
        var (whole, streamed) = await BothWays();
        Assert.Equal((2, cRate, 72000), (streamed.Channels, streamed.Frequency, streamed.SampleCount));

        foreach (int offset in new[] { 0, 1000, 71000 })
        {
            var expected = new float[2 * (72000 - offset) + 6]; // past the end stays as it was
            var actual = new float[expected.Length];
            Array.Fill(expected, 7f);
            Array.Fill(actual, 7f);
            Assert.True(whole.GetData(expected, offset));
            Assert.True(streamed.GetData(actual, offset));
            Assert.Equal(0, FirstDifference(expected, actual));
        }
    }

    [Fact]
    public async Task Mixing_a_streamed_clip_allocates_nothing_while_its_blocks_are_decoded_ahead()
    {
        var streamed = AudioClip.LoadOgg(Fixture("sweep.ogg"), streamed: true, 4096);
        await streamed.Decoded.WaitAsync(TimeSpan.FromSeconds(10));
        var mixer = new Mixer(cRate, 2);
        for (int i = 0; i < 2; i++)
        {
            var s = mixer.Sources[i];
            (s.Clip, s.Loop, s.Pitch) = (streamed, true, 1f + 0.2f * i);
            s.Play();
        }
        var noDevice = new SilentAudioOutput();
        void step(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                // Played in real time the streaming thread keeps ahead; this test runs faster, so it waits for it.
                long waiting = Stopwatch.GetTimestamp();
                while (streamed.Stream!.IsCatchingUp && Stopwatch.GetElapsedTime(waiting).TotalSeconds < 10)
                    Thread.Yield();
                mixer.Step(noDevice, 1.0 / 60);
            }
        }
        step(240); // four seconds: round the loop with both voices

        long before = GC.GetAllocatedBytesForCurrentThread();
        step(600);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public async Task A_layer_heard_after_playing_unheard_reads_on_from_its_blocks_not_from_the_file_s_start()
    {
        // A tune's layers play in step, the ones not called for unheard; the blocks decoded ahead for an unheard one
        // must not crowd out those it needs once it is heard, or every block it crosses into sends a decoder back
        // to the start of the file, in the mixer's own step.
        var streamed = AudioClip.LoadOgg(Fixture("sweep.ogg"), streamed: true, cBlockFrames);
        await streamed.Decoded.WaitAsync(TimeSpan.FromSeconds(10));
        var stream = streamed.Stream!;
        var mixer = new Mixer(cRate, 2);
        var layer = mixer.Sources[0];
        (layer.Clip, layer.Loop, layer.Volume) = (streamed, true, 0f);
        layer.Play();
        var noDevice = new SilentAudioOutput();
        void play(double seconds)
        {
            for (int i = 0; i < (int)(seconds * 60); i++)
            {
                long waiting = Stopwatch.GetTimestamp();
                while (stream.IsCatchingUp && Stopwatch.GetElapsedTime(waiting).TotalSeconds < 10)
                    Thread.Yield();
                mixer.Step(noDevice, 1.0 / 60);
            }
        }
        play(0.5);

        layer.Volume = 1f;
        // What is heard is decoded once, with a block ahead of it; going round the loop rewinds, a cheap start. The
        // first blocks it crosses into once heard count as much as the later ones.
        foreach (double heard in new[] { 0.25, 3.0 })
        {
            long before = stream.FramesDecoded;
            play(heard);
            Assert.InRange(stream.FramesDecoded - before, 0, (long)(1.25 * heard * cRate) + 2 * cBlockFrames);
        }
    }

    [Fact]
    public async Task A_paused_streamed_clip_keeps_its_place_however_long_the_pause()
    {
        // Played from a copy that is gone by the time the pause ends: what is heard after it must come from the
        // blocks and decoders kept through it, not from decoding the file again from its start.
        string copy = Path.Combine(Path.GetTempPath(), $"paused-{Guid.NewGuid():N}.ogg");
        File.Copy(Fixture("sweep.ogg"), copy);
        var whole = AudioClip.LoadOgg(copy, streamed: false, cBlockFrames);
        var streamed = AudioClip.LoadOgg(copy, streamed: true, cBlockFrames);
        await Task.WhenAll(whole.Decoded, streamed.Decoded).WaitAsync(TimeSpan.FromSeconds(10));

        float[] heard(AudioClip clip, Action whilePaused)
        {
            var mixer = new Mixer(cRate, 2);
            var source = mixer.Sources[0];
            (source.Clip, source.Loop) = (clip, true);
            source.Play();
            mixer.Render(new float[2 * cRate / 2]); // half a second in: far from the blocks always kept
            mixer.Paused = true;
            whilePaused();
            mixer.Paused = false;
            var after = new float[2 * cRate / 20];
            mixer.Render(after);
            return after;
        }

        var expected = heard(whole, () => { });
        var actual = heard(
            streamed,
            () =>
            {
                streamed.Stream!.Serve(Environment.TickCount64 + 60_000); // a minute away, as the streamer sees it
                File.Delete(copy);
            }
        );
        Assert.Equal(0, FirstDifference(expected, actual));
        Assert.True(Signals.Rms(expected) > 0.05f);
    }

    /// <summary>One past the index of the first sample that differs, or 0 when all are equal.</summary>
    private static int FirstDifference(float[] expected, float[] actual)
    {
        Assert.Equal(expected.Length, actual.Length);
        for (int i = 0; i < expected.Length; i++)
            if (expected[i] != actual[i])
                return i + 1;
        return 0;
    }
}
