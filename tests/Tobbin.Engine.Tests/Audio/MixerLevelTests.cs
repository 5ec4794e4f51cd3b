using System;
using Tobbin.Engine.Audio;

namespace Tobbin.Engine.Tests.Audio;

public class MixerLevelTests
{
    private static Mixer MakeMixer(int sources = 1) =>
        new(
            Signals.Rate,
            sources,
            new MixerSettings
            {
                Groups =
                {
                    ["Master"] = new(),
                    ["Face"] = new() { Parent = "Master" },
                },
                Exposed =
                {
                    ["MasterVolume"] = new() { Group = "Master", Parameter = MixerParameter.Volume },
                },
                Snapshots =
                {
                    ["Open"] = new(),
                    ["Dark"] = new()
                    {
                        ["Face"] = new() { Volume = -6, LowPass = 1000 },
                    },
                    ["Quiet"] = new() { ["Face"] = new() { Volume = -40 } },
                },
            }
        );

    private static void Blend(Mixer mixer, string a, float weightA, string b, float weightB) =>
        mixer.TransitionToSnapshots([mixer.FindSnapshot(a)!, mixer.FindSnapshot(b)!], [weightA, weightB], 0f);

    [Theory]
    [InlineData("start")]
    [InlineData("stop")]
    [InlineData("mute")]
    [InlineData("volume")]
    [InlineData("restart")]
    [InlineData("jump")]
    [InlineData("snapshot")]
    public void No_change_jumps_the_waveform(string change)
    {
        // A 50 Hz tone at 0.5 moves at most 2π·50/48000·0.5 ≈ 0.0033 per sample, and a swing from crest to trough
        // spread over the 128-sample ramp adds 1/128 ≈ 0.0078. A click is a jump of up to 1 in one sample.
        var mixer = MakeMixer();
        var source = mixer.Sources[0];
        source.Clip = Signals.Sine(50, 4f);
        source.Output = mixer.FindGroup("Face");
        if (change != "start")
        {
            source.Play();
            mixer.Advance(0.2053);
        }
        switch (change)
        {
            case "start":
                source.Time = 0.005f; // near the crest of the first cycle
                source.Play();
                break;
            case "stop":
                source.Stop();
                break;
            case "mute":
                source.Mute = true;
                break;
            case "volume":
                source.Volume = 0.1f;
                break;
            case "restart":
                source.Play();
                break;
            case "jump":
                source.Time = 1.015f; // half a cycle away: a trough where the wave stood at a crest
                break;
            case "snapshot":
                Blend(mixer, "Open", 0f, "Quiet", 1f);
                break;
        }

        var left = Signals.RenderLeft(mixer, 0.05f);

        Assert.InRange(Signals.MaxJump(left), 0f, 0.012f);
    }

    [Theory]
    [InlineData(1000f, 0.99f)]
    [InlineData(1000f, 1.01f)]
    [InlineData(8000f, 1.01f)] // a high tone keeps its level through the interpolation
    [InlineData(6000f, 44100f / 48000f)] // a 48 kHz clip read at 44.1 kHz speed
    public void A_pitched_tone_moves_to_its_new_frequency_and_nothing_else_sounds(float hertz, float pitch)
    {
        var mixer = MakeMixer();
        var source = mixer.Sources[0];
        source.Clip = Signals.Sine(hertz, 2f);
        source.Pitch = pitch;
        source.Play();
        Signals.RenderLeft(mixer, 0.1f);

        var left = Signals.RenderLeft(mixer, 1f);

        float shifted = Signals.ToneLevel(left, hertz * pitch);
        Assert.Equal(0.5f, shifted, 0.01f);
        Assert.True(Signals.ToneLevel(left, hertz) < 0.005f);
        // All the energy is in the new tone: a sine of amplitude 0.5 has an RMS of 0.5/√2.
        Assert.Equal(0.5f / MathF.Sqrt(2), Signals.Rms(left), 0.005f);
    }

    [Fact]
    public void The_limiter_keeps_a_mix_far_over_full_scale_below_one()
    {
        var mixer = MakeMixer(32);
        mixer.SetParameter("MasterVolume", 3f);
        foreach (var s in mixer.Sources)
        {
            s.Clip = Signals.Sine(100, 1f, amplitude: 0.9f); // 32 × 0.9 × +3 dB: crests 41 times full scale
            s.Play();
        }

        var left = Signals.RenderLeft(mixer, 0.5f);

        float peak = 0,
            lastCycle = 0;
        for (int i = 0; i < left.Length; i++)
        {
            peak = MathF.Max(peak, MathF.Abs(left[i]));
            if (i >= left.Length - Signals.Rate / 100)
                lastCycle = MathF.Max(lastCycle, MathF.Abs(left[i]));
        }
        Assert.True(peak < 1f, $"peak {peak}");
        Assert.True(Signals.MaxJump(left) < 0.05f, $"jump {Signals.MaxJump(left)}"); // turned down, not chopped
        Assert.True(lastCycle > 0.85f, $"still loud, only not over: {lastCycle}"); // -1 dBFS is 0.89
    }

    [Fact]
    public void A_snapshot_blend_changes_the_level_and_the_spectrum()
    {
        var mixer = MakeMixer();
        var source = mixer.Sources[0];
        source.Clip = Signals.TwoTones(200, 8000, 1f);
        source.Loop = true;
        source.Output = mixer.FindGroup("Face");
        source.Play();

        (float low, float high) Measure(float darkWeight)
        {
            Blend(mixer, "Open", 1 - darkWeight, "Dark", darkWeight);
            Signals.RenderLeft(mixer, 0.2f); // let the parameters glide there
            var left = Signals.RenderLeft(mixer, 0.5f);
            return (Signals.ToneLevel(left, 200), Signals.ToneLevel(left, 8000));
        }

        var open = Measure(0);
        var half = Measure(0.5f);
        var dark = Measure(1);

        Assert.Equal(0.25f, open.low, 0.01f);
        Assert.Equal(0.25f, open.high, 0.01f);
        // Dark: -6 dB on everything (0.5), and a two-pole low-pass at 1 kHz takes 8 kHz down by about 36 dB more.
        Assert.Equal(-6f, Signals.Decibels(dark.low / open.low), 0.5f);
        Assert.InRange(Signals.Decibels(dark.high / open.high), -48f, -36f);
        // Half and half: volume halfway as a factor (0.75, -2.5 dB), cutoff halfway in octaves (about 4.7 kHz).
        Assert.Equal(-2.5f, Signals.Decibels(half.low / open.low), 0.5f);
        Assert.InRange(Signals.Decibels(half.high / open.high), -20f, -6f);
    }

    [Fact]
    public void An_exposed_parameter_overrides_the_snapshots_until_cleared()
    {
        var mixer = MakeMixer();
        Blend(mixer, "Open", 1f, "Quiet", 0f);
        Assert.True(mixer.SetParameter("MasterVolume", 3f));
        Assert.False(mixer.SetParameter("NoSuchParameter", 3f));
        mixer.Advance(0.2);
        Assert.Equal(3f, mixer.Root.GetValue(MixerParameter.Volume), 0.01f);

        mixer.ClearParameter("MasterVolume");
        mixer.Advance(0.2);
        Assert.Equal(0f, mixer.Root.GetValue(MixerParameter.Volume), 0.01f);
    }

    [Fact]
    public void An_empty_or_weightless_blend_leaves_the_mix_as_it_is()
    {
        var mixer = MakeMixer();
        Blend(mixer, "Open", 0f, "Quiet", 1f);
        mixer.Advance(0.2);

        mixer.TransitionToSnapshots([], [], 0f);
        Blend(mixer, "Open", 0f, "Quiet", 0f);
        mixer.Advance(0.2);

        Assert.Equal(-40f, mixer.FindGroup("Face")!.GetValue(MixerParameter.Volume), 0.1f);
    }

    [Fact]
    public void A_timed_transition_is_halfway_at_half_time()
    {
        var mixer = MakeMixer();
        Blend(mixer, "Open", 0f, "Dark", 1f);
        mixer.Advance(0.5);

        mixer.TransitionToSnapshots([mixer.FindSnapshot("Open")!], [1f], 1f);
        mixer.Advance(0.5);
        mixer.TryGetParameter("MasterVolume", out float master);

        // The cutoff target is halfway in octaves between 1 kHz and 22 kHz: about 4.7 kHz.
        Assert.InRange(mixer.FindGroup("Face")!.GetValue(MixerParameter.LowPass), 4300f, 5100f);
        Assert.Equal(0f, master, 0.01f);
    }
}
