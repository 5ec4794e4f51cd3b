using System;

namespace Tobbin.Engine.Audio;

/// <summary>What a group's settings and a snapshot control, one value of each per group.</summary>
public enum MixerParameter
{
    /// <summary>Decibels; -80 and below is silence.</summary>
    Volume,

    /// <summary>Hertz: the low-pass cutoff; 22000 lets everything through.</summary>
    LowPass,

    /// <summary>Hertz: the high-pass cutoff; 10 lets everything through.</summary>
    HighPass,

    /// <summary>0 to 1: how much of the small room is added to the dry sound.</summary>
    Reverb,

    /// <summary>0 to 1: the room's size, from a quick small room to a long hall.</summary>
    Room,
}

/// <summary>
/// Units, neutral values and the scale on which parameters are blended and smoothed: volume as a linear factor (so
/// half of each of two snapshots is an even cross-fade), cutoffs in octaves (so a sweep sounds even), the rest as is.
/// </summary>
internal static class MixerParameters
{
    public const int Count = 5;
    public const float SilentDecibels = -80f;
    public const float OpenLowPass = 22000f;
    public const float OpenHighPass = 10f;
    private const float DefaultRoom = 0.5f;

    // Filters stay below this share of the sample rate, where the two-pole form is still well behaved.
    private const float MaxCutoffShareOfRate = 0.45f;

    public static float Neutral(MixerParameter parameter) =>
        parameter switch
        {
            MixerParameter.Volume => 0f,
            MixerParameter.LowPass => OpenLowPass,
            MixerParameter.HighPass => OpenHighPass,
            MixerParameter.Reverb => 0f,
            MixerParameter.Room => DefaultRoom,
            _ => throw new ArgumentOutOfRangeException(nameof(parameter)),
        };

    /// <summary>A value in its unit to the blending scale.</summary>
    public static float ToBlend(MixerParameter parameter, float value) =>
        parameter switch
        {
            MixerParameter.Volume => value <= SilentDecibels ? 0f : MathF.Pow(10f, value / 20f),
            MixerParameter.LowPass or MixerParameter.HighPass => MathF.Log2(
                Math.Clamp(value, OpenHighPass, OpenLowPass)
            ),
            MixerParameter.Reverb or MixerParameter.Room => Math.Clamp(value, 0f, 1f),
            _ => throw new ArgumentOutOfRangeException(nameof(parameter)),
        };

    /// <summary>A value on the blending scale back to its unit.</summary>
    public static float FromBlend(MixerParameter parameter, float blended) =>
        parameter switch
        {
            MixerParameter.Volume => blended <= 1e-4f ? SilentDecibels : 20f * MathF.Log10(blended),
            MixerParameter.LowPass or MixerParameter.HighPass => MathF.Pow(2f, blended),
            _ => blended,
        };

    /// <summary>A cutoff from the blending scale, kept where the filter works at this rate.</summary>
    public static float CutoffHertz(float blended, int sampleRate) =>
        Math.Min(MathF.Pow(2f, blended), MaxCutoffShareOfRate * sampleRate);
}
