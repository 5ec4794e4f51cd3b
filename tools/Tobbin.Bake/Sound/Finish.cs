using System;

namespace Tobbin.Bake.Sound;

/// <summary>
/// The last steps every baked sound goes through: no offset, soft ends (or a seamless join for a loop), and one
/// peak level, so nothing clips, clicks or comes out silent.
/// </summary>
internal static class Finish
{
    /// <summary>Seconds of the fade at the start: short enough to keep a pop's snap.</summary>
    private const double cFadeIn = 0.003;

    /// <summary>Seconds of the fade at the end.</summary>
    private const double cFadeOut = 0.015;

    /// <summary>Corner of the filter that takes out any offset, in hertz: below anything a speaker plays.</summary>
    private const double cDcCorner = 12;

    /// <summary>Seconds of silence before a one-shot, where the codec's smear of a sharp attack can settle.</summary>
    public const double cLead = 0.006;

    public static float[] OneShot(double[] sound, int sampleRate, double peakDb)
    {
        int lead = (int)(cLead * sampleRate);
        var samples = new double[lead + sound.Length];
        Array.Copy(sound, 0, samples, lead, sound.Length);
        RemoveOffset(samples, sampleRate);
        Fade(samples, sampleRate);
        return Normalise(samples, peakDb);
    }

    /// <summary>
    /// Folds the tail past <paramref name="loopSamples"/> back over the start with an equal-power cross-fade, so
    /// the last sample leads into the first as the sound itself would have gone on.
    /// </summary>
    public static float[] Loop(double[] samples, int loopSamples, int sampleRate, double peakDb)
    {
        int overlap = samples.Length - loopSamples;
        if (overlap <= 0)
            throw new ArgumentException("a loop needs its tail rendered past the loop length to fold back");
        RemoveOffset(samples, sampleRate);
        var loop = new double[loopSamples];
        Array.Copy(samples, loop, loopSamples);
        for (int i = 0; i < overlap && i < loopSamples; i++)
        {
            double f = (double)i / overlap;
            loop[i] = loop[i] * Math.Sin(f * Math.PI / 2) + samples[loopSamples + i] * Math.Cos(f * Math.PI / 2);
        }
        double mean = 0;
        foreach (double s in loop)
            mean += s;
        mean /= loop.Length;
        for (int i = 0; i < loop.Length; i++)
            loop[i] -= mean;
        return Normalise(loop, peakDb);
    }

    private static void RemoveOffset(double[] samples, int sampleRate)
    {
        double a = Math.Exp(-2 * Math.PI * cDcCorner / sampleRate);
        double x1 = 0,
            y1 = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double x = samples[i];
            double y = x - x1 + a * y1;
            x1 = x;
            y1 = y;
            samples[i] = y;
        }
    }

    private static void Fade(double[] samples, int sampleRate)
    {
        int fadeIn = Math.Min(samples.Length / 4, (int)(cFadeIn * sampleRate));
        int fadeOut = Math.Min(samples.Length / 4, (int)(cFadeOut * sampleRate));
        for (int i = 0; i < fadeIn; i++)
            samples[i] *= Smooth((double)i / fadeIn);
        for (int i = 0; i < fadeOut; i++)
            samples[samples.Length - 1 - i] *= Smooth((double)i / fadeOut);
    }

    private static double Smooth(double f) => Math.Sin(f * Math.PI / 2) * Math.Sin(f * Math.PI / 2);

    private static float[] Normalise(double[] samples, double peakDb)
    {
        double peak = 0;
        foreach (double s in samples)
            peak = Math.Max(peak, Math.Abs(s));
        if (peak < 1e-9)
            throw new InvalidOperationException("the sound came out silent");
        double gain = Math.Pow(10, peakDb / 20) / peak;
        var result = new float[samples.Length];
        for (int i = 0; i < samples.Length; i++)
            result[i] = (float)(samples[i] * gain);
        return result;
    }
}
