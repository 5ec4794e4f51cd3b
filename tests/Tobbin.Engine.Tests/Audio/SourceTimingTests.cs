/*
 * Checks where a source and the mixer's clock stand after time has passed, and on which sample a
 * sound starts or ends. Time is moved in three ways: Advance by seconds, Step with an audio
 * output, and Render through Signals. With the silent output, Step follows the frame time it is
 * given; with RecordingDevice, it mixes as many frames as the device says it wants.
 */
using System;
using Tobbin.Engine.Audio;
using Tobbin.Engine.Audio.Effects;
using Tobbin.Engine.Platform;

namespace Tobbin.Engine.Tests.Audio;

public class SourceTimingTests
{
    /// <summary>
    /// One frame is 800 samples at 48 kHz, so whole frames end on whole samples.
    /// </summary>
    private const double Frame = 1.0 / 60;
    private readonly SilentAudioOutput mNoDevice = new();

    [Theory]
    [InlineData(1.0f, false, 0.5, 0.5f)]
    [InlineData(0.5f, false, 1.0, 0.5f)] // half speed: half the clip in a second
    [InlineData(1.5f, true, 1.0, 0.5f)] // one and a half seconds of a one-second loop
    [InlineData(1.01f, true, 10.0, 0.1f)] // the sync nudge: 10.1 s of loop
    [InlineData(0.99f, true, 10.0, 0.9f)] // 9.9 s of loop
    public void Position_follows_pitch_and_wraps_on_loop(float pitch, bool loop, double seconds, float expected)
    {
        var mixer = new Mixer(Signals.Rate, 1);
        var source = mixer.Sources[0];
        source.Clip = Signals.Sine(440, 1f);
        source.Loop = loop;
        source.Pitch = pitch;
        source.Play();

        mixer.Advance(seconds);

        Assert.True(source.IsPlaying);
        // The expected position is pitch times seconds, less whole one-second passes when looping.
        // The tolerance is just under five samples, even after ten seconds.
        Assert.Equal(expected, source.Time, 1e-4f);
    }

    [Theory]
    [InlineData(1f, 30)] // a 0.5 s clip at 60 frames a second
    [InlineData(2f, 15)]
    [InlineData(0.5f, 60)]
    public void A_sound_ends_on_time_without_a_device(float pitch, int framesToEnd)
    {
        var mixer = new Mixer(Signals.Rate, 1);
        var source = mixer.Sources[0];
        source.Clip = Signals.Sine(440, 0.5f);
        source.Pitch = pitch;
        source.Play();
        Assert.True(source.IsPlaying); // at once, before any mixing

        // The frame count is 0.5 s / pitch × 60, so pitch 2 gives 15. One frame short of it the
        // source must still play, and the next step must end it.
        for (int i = 0; i < framesToEnd - 1; i++)
            mixer.Step(mNoDevice, Frame);
        Assert.True(source.IsPlaying);
        mixer.Step(mNoDevice, Frame);

        Assert.False(source.IsPlaying);
        // Ending rewinds the source to 0, while the mixer's clock keeps the full time played.
        Assert.Equal(0f, source.Time);
        Assert.Equal(framesToEnd * Frame, mixer.DspTime, 1e-9);
    }

    [Fact]
    public void Layers_started_in_one_frame_stay_on_the_same_sample_after_two_loops()
    {
        var mixer = new Mixer(Signals.Rate, 4);
        float[] hertz = [220, 330, 440, 550];
        var step = 0.0;
        mixer.Advance(0.0123); // start between blocks, as a real frame would
        for (int i = 0; i < 4; i++)
        {
            var s = mixer.Sources[i];
            s.Clip = Signals.Sine(hertz[i], 2.5f);
            s.Loop = true;
            s.Play();
        }
        // Uneven frames, as a real host delivers them, across two loops and a bit.
        var random = new System.Random(7);
        while (step < 5.7)
        {
            // Each step lasts between half a frame and one and a half, about 8 to 25 ms; the fixed
            // seed repeats the same sequence on each run.
            double dt = Frame * (0.5 + random.NextDouble());
            mixer.Advance(dt);
            step += dt;
            float main = mixer.Sources[0].Time;
            // Compared without tolerance, after each step and so also around each wrap. The clips
            // differ in pitch but share one length, so they must wrap on the same sample.
            for (int i = 1; i < 4; i++)
                Assert.Equal(main, mixer.Sources[i].Time);
        }
        // The loop stops between 5.7 and 5.725 s; less two passes of 2.5 s, that leaves about 0.7
        // s.
        Assert.InRange(mixer.Sources[0].Time, 0.6f, 0.8f); // wrapped twice
    }

    [Fact]
    public void A_scheduled_sound_starts_on_its_sample()
    {
        var mixer = new Mixer(Signals.Rate, 1);
        var source = mixer.Sources[0];
        // A constant is non-zero from its first sample, so the first sound in the output marks the
        // start exactly; a sine begins at zero.
        source.Clip = Signals.Constant(0.5f, 1f);
        mixer.Advance(0.1);
        source.PlayScheduled(mixer.DspTime + 0.01); // 480 frames ahead, inside the fourth block
        Assert.True(source.IsPlaying);

        var left = Signals.RenderLeft(mixer, 0.02f);

        int heard = 480 + SoftLimiter.DelayFrames; // the limiter's look-ahead delays everything alike
        Assert.Equal(0f, left[heard - 1]);
        // Only a value above zero is asked for, because a starting source ramps up instead of
        // jumping to its level.
        Assert.True(left[heard] > 0f);
    }

    [Fact]
    public void Pause_holds_every_source_and_the_clock()
    {
        var mixer = new Mixer(Signals.Rate, 1);
        var source = mixer.Sources[0];
        source.Clip = Signals.Sine(440, 1f);
        source.Play();
        mixer.Advance(0.25);

        mixer.Paused = true;
        // Two seconds of steps are more than the 0.75 s left in the clip, so a source that ran on
        // would have ended.
        for (int i = 0; i < 120; i++)
            mixer.Step(mNoDevice, Frame);
        Assert.Equal(0.25f, source.Time, 1e-5f);
        Assert.Equal(0.25, mixer.DspTime, 1e-9);

        mixer.Paused = false;
        // Only this step's 0.25 s is added to the held position; the paused time is not caught up.
        mixer.Step(mNoDevice, 0.25);
        Assert.Equal(0.5f, source.Time, 1e-5f);
    }

    [Fact]
    public void Setting_the_position_moves_the_sound_and_stopped_sources_start_there()
    {
        var mixer = new Mixer(Signals.Rate, 1);
        var source = mixer.Sources[0];
        source.Clip = Signals.Sine(440, 2f);
        source.Time = 1.5f;
        source.Play();
        mixer.Advance(0.25);
        Assert.Equal(1.75f, source.Time, 1e-5f);

        // Set while playing, the position is a seek: the next 0.25 s runs on from 0.5, not from
        // 1.75.
        source.Time = 0.5f;
        mixer.Advance(0.25);
        Assert.Equal(0.75f, source.Time, 1e-5f);
    }

    [Fact]
    public void With_a_device_a_sound_is_handed_over_in_the_frame_it_is_played()
    {
        var mixer = new Mixer(Signals.Rate, 1);
        var device = new RecordingDevice { FramesWanted = 2880 }; // an empty 60 ms queue
        mixer.Step(device, Frame);
        var source = mixer.Sources[0];
        source.Clip = Signals.Constant(0.5f, 1f);
        source.Play();
        // Reset so that only the second step is counted. Loudest needs no reset, as nothing was
        // playing in the first step.
        device.Written = 0;
        device.FramesWanted = 800; // the device played a frame's worth

        mixer.Step(device, Frame);

        Assert.Equal(800, device.Written);
        // Close to the clip's 0.5, so the sound got through its ramp and the limiter's delay
        // within these 800 frames.
        Assert.True(device.Loudest > 0.4f);
        // The clock counts frames mixed, 2880 + 800, not the 1600 that two frame times would make.
        Assert.Equal(3680.0 / Signals.Rate, mixer.DspTime, 1e-9);
    }

    private sealed class RecordingDevice : IAudioOutput
    {
        public int SampleRate => Signals.Rate;

        public bool HasDevice => true;

        /// <summary>
        /// Stays as the test set it: Write does not lower it, so the test changes it between steps.
        /// </summary>
        public int FramesWanted { get; set; }

        public int Written { get; set; }

        public float Loudest { get; private set; }

        public void Write(ReadOnlySpan<float> interleavedStereo)
        {
            // Adds up across calls, in stereo frames, so the total does not depend on how a step
            // splits its writes.
            Written += interleavedStereo.Length / 2;
            foreach (float v in interleavedStereo)
                Loudest = MathF.Max(Loudest, v);
        }

        public void SetPaused(bool paused) { }
    }
}
