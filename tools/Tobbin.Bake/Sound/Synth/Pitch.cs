using System;

namespace Tobbin.Bake.Sound.Synth;

/// <summary>Note names to hertz, tuned to A4 = 440 Hz.</summary>
internal static class Pitch
{
    private const string cLetters = "C D EF G A B";

    /// <summary>"C4" is middle C (261.6 Hz); "F#5" and "Bb3" take a sharp or a flat.</summary>
    public static double Hz(string name)
    {
        if (name.Length < 2)
            throw new FormatException($"'{name}' is no note");
        int letter = cLetters.IndexOf(char.ToUpperInvariant(name[0]), StringComparison.Ordinal);
        if (letter < 0)
            throw new FormatException($"'{name}' is no note");
        int i = 1;
        if (name[i] == '#')
        {
            letter++;
            i++;
        }
        else if (name[i] == 'b')
        {
            letter--;
            i++;
        }
        if (!int.TryParse(name.AsSpan(i), out int octave))
            throw new FormatException($"'{name}' has no octave");
        int midi = (octave + 1) * 12 + letter;
        return 440 * Math.Pow(2, (midi - 69) / 12.0);
    }
}
