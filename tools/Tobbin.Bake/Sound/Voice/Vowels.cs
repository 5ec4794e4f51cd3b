namespace Tobbin.Bake.Sound.Voice;

/// <summary>Where a mouth shape puts the first four resonances of the throat, in hertz, and how open it sounds.</summary>
internal readonly record struct VowelShape(double F1, double F2, double F3, double F4, double Gain, double Brightness)
{
    /// <summary>A warm, rounded grown-up voice; a speaker scales these for a smaller or larger throat.</summary>
    public static VowelShape Of(char vowel) =>
        vowel switch
        {
            'a' => new(760, 1250, 2500, 3500, 1.0, 1.0),
            'i' => new(290, 2250, 2950, 3600, 0.8, 1.0),
            'u' => new(330, 820, 2300, 3300, 0.8, 0.7),
            'e' => new(480, 1900, 2550, 3500, 0.9, 1.0),
            'o' => new(520, 880, 2450, 3400, 0.95, 0.85),
            'l' => new(360, 1150, 2700, 3400, 0.6, 0.6),
            // The closed mouth of a hum: only the lowest resonance speaks, through the nose.
            _ => new(270, 1300, 2350, 3300, 0.55, 0.2),
        };
}
