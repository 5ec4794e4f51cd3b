using System.Collections.Generic;
using Tobbin.Bake.Sound.Synth;
using Tobbin.Bake.Sound.Voice;

namespace Tobbin.Bake.Sound.Effects;

/// <summary>
/// One voice of an effect, as written in the effect sources. Times are seconds from the layer's own start, pitches
/// hertz, gains decibels; a contour is a number or a list of [seconds, value] points.
/// </summary>
public sealed class EffectLayer
{
    /// <summary>tone (sine partials), noise, modes (a struck body: bar, bell, drum) or voice (syllables).</summary>
    public string Type { get; set; } = "tone";

    public double Start { get; set; }
    public double Gain { get; set; }

    /// <summary>Seconds the layer lasts; left out, its envelope or decay decides.</summary>
    public double? Length { get; set; }

    public Contour? Pitch { get; set; }

    /// <summary>Levels of the 1st, 2nd, 3rd... harmonic of a tone.</summary>
    public List<double>? Partials { get; set; }

    /// <summary>Level over time, 0 to 1, joined in straight lines.</summary>
    public Contour? Env { get; set; }

    /// <summary>Seconds of the rise at the start.</summary>
    public double Attack { get; set; } = 0.002;

    /// <summary>Seconds for the level to fall to a third (an exponential ring-out), after the attack.</summary>
    public double? Decay { get; set; }

    /// <summary>Vibrato rate in hertz and depth in semitones.</summary>
    public Contour? VibRate { get; set; }
    public Contour? VibDepth { get; set; }

    /// <summary>Phase modulation by a sine at this multiple of the pitch, with its index over time.</summary>
    public double FmRatio { get; set; } = 1;
    public Contour? FmIndex { get; set; }

    public NoiseColor Color { get; set; } = NoiseColor.White;
    public FilterSpec? Filter { get; set; }

    /// <summary>The modes of a struck body: [ratio to the pitch, level, decay seconds] each.</summary>
    public List<List<double>>? Modes { get; set; }

    public List<string>? Say { get; set; }
    public Speaker? Speaker { get; set; }

    /// <summary>Start times of copies of the layer, with the semitones each is shifted by.</summary>
    public List<double>? At { get; set; }
    public List<double>? Shift { get; set; }

    /// <summary>Copies at random times, shifts and gains (claps, droplets, sparkles).</summary>
    public ScatterSpec? Scatter { get; set; }
}

public sealed class FilterSpec
{
    public FilterType Type { get; set; } = FilterType.LowPass;
    public Contour Freq { get; set; } = Contour.Constant(1000);
    public double Q { get; set; } = 0.707;
}

public sealed class ScatterSpec
{
    public int Count { get; set; }
    public double From { get; set; }
    public double To { get; set; }
    public List<double> Shift { get; set; } = [0, 0];
    public List<double> Gain { get; set; } = [0, 0];
}

/// <summary>One effect cue: its layers mixed, then finished to its peak level.</summary>
public sealed class EffectRecipe
{
    public double? Length { get; set; }

    /// <summary>dBFS of the loudest sample.</summary>
    public double Peak { get; set; } = -3;

    /// <summary>A loop's end leads into its start; its tail past the length is folded back over it.</summary>
    public bool Loop { get; set; }
    public double Fold { get; set; } = 0.12;

    public List<EffectLayer> Layers { get; set; } = [];
}
