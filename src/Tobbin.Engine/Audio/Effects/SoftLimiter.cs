using System;

namespace Tobbin.Engine.Audio.Effects;

/// <summary>
/// The last stage of the mix: it turns the whole mix down, at once, as far as a peak needs and lets it back up
/// slowly, then rounds off whatever still comes near full scale. Nothing it passes on reaches 1.0.
/// </summary>
internal sealed class SoftLimiter
{
    private const float Threshold = 0.89f; // -1 dBFS
    private const float ReleaseSeconds = 0.12f;
    private const float Knee = 0.9f; // the soft clip leaves everything below this untouched
    private const float KneeRange = 0.0999f; // Knee + KneeRange stays below 1.0 even after rounding

    private readonly float mRelease; // share of the way back to unity gained per frame
    private float mGain = 1f;

    public SoftLimiter(int sampleRate) => mRelease = 1f - MathF.Exp(-1f / (ReleaseSeconds * sampleRate));

    /// <summary>Limits interleaved stereo in place.</summary>
    public void Process(Span<float> stereo)
    {
        float gain = mGain;
        for (int i = 0; i < stereo.Length; i += 2)
        {
            float peak = MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1]));
            gain += (1f - gain) * mRelease;
            if (peak * gain > Threshold)
                gain = Threshold / peak;
            stereo[i] = SoftClip(stereo[i] * gain);
            stereo[i + 1] = SoftClip(stereo[i + 1] * gain);
        }
        mGain = gain;
    }

    private static float SoftClip(float x)
    {
        float size = MathF.Abs(x);
        if (size <= Knee)
            return x;
        if (float.IsNaN(x))
            return 0f;
        return MathF.CopySign(Knee + KneeRange * MathF.Tanh((size - Knee) / KneeRange), x);
    }
}
