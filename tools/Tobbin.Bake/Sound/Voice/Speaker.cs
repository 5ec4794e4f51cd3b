namespace Tobbin.Bake.Sound.Voice;

/// <summary>Who is speaking: the throat a voice's syllables go through. Read from the voice sources.</summary>
public sealed class Speaker
{
    /// <summary>Hz of the base pitch that syllable pitches count their semitones from.</summary>
    public double Pitch { get; set; } = 170;

    /// <summary>Factor on every resonance: above 1 a smaller throat, below 1 a larger one.</summary>
    public double Formants { get; set; } = 1;

    /// <summary>Share of breath noise in the voice, 0 to 1.</summary>
    public double Breath { get; set; } = 0.1;

    /// <summary>Hz above which the voiced source falls away: lower is darker and softer.</summary>
    public double Tilt { get; set; } = 900;
}
