/*
 * Builds clips with known waveforms, renders a mixer to a plain array and reduces that array to
 * single numbers. A test puts a clip on a source, calls RenderLeft, then measures with ToneLevel,
 * Rms or MaxJump, and uses Decibels to compare two levels. Each render moves the mixer on, so a
 * first one can be thrown away to let levels settle.
 */
using System;
using Tobbin.Engine.Audio;

namespace Tobbin.Engine.Tests.Audio;

/// <summary>Test clips and measurements of mixed sound.</summary>
internal static class Signals
{
    public const int Rate = 48000;

    public static AudioClip Sine(float hertz, float seconds, float amplitude = 0.5f, int rate = Rate)
    {
        var data = new float[(int)(seconds * rate)];
        for (int i = 0; i < data.Length; i++)
            data[i] = amplitude * MathF.Sin(2 * MathF.PI * hertz * i / rate);
        return AudioClip.Create($"sine{hertz}", data, 1, rate);
    }

    public static AudioClip Constant(float value, float seconds, int rate = Rate)
    {
        var data = new float[(int)(seconds * rate)];
        Array.Fill(data, value);
        return AudioClip.Create("constant", data, 1, rate);
    }

    /// <summary>Two tones at once, one low and one high, so a filter shows as a change in their balance.</summary>
    public static AudioClip TwoTones(float low, float high, float seconds)
    {
        var data = new float[(int)(seconds * Rate)];
        for (int i = 0; i < data.Length; i++)
            data[i] = 0.25f * (MathF.Sin(2 * MathF.PI * low * i / Rate) + MathF.Sin(2 * MathF.PI * high * i / Rate));
        return AudioClip.Create("twoTones", data, 1, Rate);
    }

    /// <summary>Mixes <paramref name="seconds"/> and returns the left channel.</summary>
    public static float[] RenderLeft(Mixer mixer, float seconds)
    {
        // Truncating to whole frames before doubling keeps the buffer in complete stereo pairs:
        // 0.05 s at 48 kHz gives 2400 frames, 4800 floats.
        var stereo = new float[2 * (int)(seconds * mixer.SampleRate)];
        mixer.Render(stereo);
        var left = new float[stereo.Length / 2];
        for (int i = 0; i < left.Length; i++)
            left[i] = stereo[2 * i];
        return left;
    }

    /// <summary>
    /// An empty span gives NaN, from zero divided by zero.
    /// </summary>
    public static float Rms(ReadOnlySpan<float> x)
    {
        double sum = 0;
        foreach (float v in x)
            sum += v * v;
        return (float)Math.Sqrt(sum / x.Length);
    }

    /// <summary>Amplitude of one frequency in the signal (Goertzel), in the signal's own units.</summary>
    public static float ToneLevel(ReadOnlySpan<float> x, float hertz, int rate = Rate)
    {
        double w = 2 * Math.PI * hertz / rate;
        double coefficient = 2 * Math.Cos(w);
        double s1 = 0,
            s2 = 0;
        foreach (float v in x)
        {
            // The old s1 has to move into s2 before s1 is overwritten, as the recurrence needs the
            // last two states.
            double s = v + coefficient * s1 - s2;
            s2 = s1;
            s1 = s;
        }
        double power = s1 * s1 + s2 * s2 - coefficient * s1 * s2;
        // Over whole cycles, a sine of amplitude A gives a power of (A·N/2)², so 2/N brings back
        // A. The clamp stops a rounding error just below zero from becoming NaN.
        return (float)(2 * Math.Sqrt(Math.Max(power, 0)) / x.Length);
    }

    /// <summary>
    /// Takes an amplitude ratio, not a power ratio: 0.5 gives about -6.
    /// </summary>
    public static float Decibels(float ratio) => 20 * MathF.Log10(ratio);

    public static float MaxJump(ReadOnlySpan<float> x)
    {
        float max = 0;
        for (int i = 1; i < x.Length; i++)
            max = MathF.Max(max, MathF.Abs(x[i] - x[i - 1]));
        return max;
    }
}
