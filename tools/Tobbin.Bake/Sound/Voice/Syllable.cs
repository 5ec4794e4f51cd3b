using System;
using System.Globalization;

namespace Tobbin.Bake.Sound.Voice;

/// <summary>
/// One written syllable of a voice: "ho 0.12 0>4 !~" is an "h" onset into the vowel "o" for 0.12 s, its pitch
/// gliding from the speaker's base up four semitones, said louder and with vibrato. "- 0.2" is a rest.
/// </summary>
/// <param name="Onset">Consonant before the vowel: "", h, f, s, sh, ch, p, t, k, b, d, g, m, n, w, y or l.</param>
/// <param name="Vowel">a, i, u, e, o, or n for a closed-mouth hum; the mouth shape the marker names.</param>
/// <param name="Pitch">Semitones from the speaker's base, spread evenly over the syllable; one value holds.</param>
/// <param name="Flags">
/// ! louder, . softer, ~ vibrato, x wobble (dizzy), * breathy, w whispered, ^ bright, _ tied to the one before
/// (no dip between), r rough (a snore's rattle).
/// </param>
internal sealed record Syllable(string Onset, char Vowel, double Duration, double[] Pitch, string Flags)
{
    private const string cVowels = "aiueon";
    private static readonly string[] sOnsets =
    [
        "",
        "h",
        "f",
        "s",
        "sh",
        "ch",
        "p",
        "t",
        "k",
        "b",
        "d",
        "g",
        "m",
        "n",
        "w",
        "y",
        "l",
    ];

    public bool IsRest => Vowel == '-';

    public bool Has(char flag) => Flags.Contains(flag, StringComparison.Ordinal);

    public static Syllable Parse(string text)
    {
        string[] parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2)
            throw new FormatException($"'{text}': a syllable is its sound and its length in seconds");
        if (
            !double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out double duration)
            || duration <= 0
        )
            throw new FormatException($"'{text}': '{parts[1]}' is no length in seconds");
        if (parts[0] == "-")
            return new Syllable("", '-', duration, [0], "");

        string sound = parts[0];
        char vowel = sound[^1];
        string onset = sound[..^1];
        if (!cVowels.Contains(vowel, StringComparison.Ordinal))
            throw new FormatException($"'{text}': a syllable ends on one of the vowels {cVowels}");
        if (Array.IndexOf(sOnsets, onset) < 0)
            throw new FormatException($"'{text}': '{onset}' is no onset this voice can say");

        double[] pitch = [0];
        string flags = "";
        for (int i = 2; i < parts.Length; i++)
        {
            string part = parts[i];
            if (
                char.IsDigit(part[0])
                || ((part[0] == '-' || part[0] == '+') && part.Length > 1 && char.IsDigit(part[1]))
            )
                pitch = Array.ConvertAll(
                    part.Split('>'),
                    p => double.Parse(p, NumberStyles.Float, CultureInfo.InvariantCulture)
                );
            else
                flags += part;
        }
        return new Syllable(onset, vowel, duration, pitch, flags);
    }
}
