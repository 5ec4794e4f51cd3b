/*
 * Turns a list of parsed notes into samples plus mouth markers in two passes. The first walks the
 * notes in order and fills per-sample tracks of frequency, loudness and vibrato depth, adding a
 * marker wherever a run of sounding notes starts or ends. The second reads those tracks through
 * one running oscillator and a noise filter. Nothing is kept between calls, and the noise is
 * seeded, so the same notes, rate and seed give the same output.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Tobbin.Bake.Sound.Synth;
using Tobbin.Engine.Audio;

namespace Tobbin.Bake.Sound.Voice;

/// <summary>
/// Whistles a tune: a near-pure tone with a breath of air around it, each note scooping up into its pitch and
/// warming into vibrato. The lips stay rounded ("u") while it sounds and close ("n") at its end.
/// </summary>
internal static class WhistleRenderer
{
    private const double cLead = 0.02;
    private const double cTail = 0.08;

    /// <summary>Semitones and seconds of the scoop into each note.</summary>
    private const double cScoop = 1.2;
    private const double cScoopTime = 0.05;

    private const double cVibratoRate = 6;
    private const double cVibratoDepth = 0.25;

    /// <summary>Level between two notes: a whistler breathes between notes without stopping.</summary>
    private const double cNoteDip = 0.35;

    /// <summary>One written note: "G5 0.75" (a name and octave, sharps as "#", flats as "b") or "- 0.2" (a rest).</summary>
    public readonly record struct Note(double Hz, double Duration)
    {
        /// <summary>
        /// Zero hertz stands for a rest, which is what Parse stores for "-".
        /// </summary>
        public bool IsRest => Hz <= 0;

        public static Note Parse(string text)
        {
            string[] parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (
                parts.Length != 2
                || !double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out double d)
                || d <= 0
            )
                throw new FormatException($"'{text}': a note is its name and its length in seconds");
            // A bad note name throws FormatException from Pitch.Hz, with the name alone in its
            // message.
            return new Note(parts[0] == "-" ? 0 : Pitch.Hz(parts[0]), d);
        }
    }

    public static (double[] Samples, List<AudioMarker> Markers) Render(IReadOnlyList<Note> notes, int rate, int seed)
    {
        double length = cLead + cTail;
        foreach (var note in notes)
            length += note.Duration;
        int n = (int)Math.Ceiling(length * rate);
        var hz = new double[n];
        var level = new double[n];
        var vibrato = new double[n];
        var markers = new List<AudioMarker>();
        double t = cLead;
        double last = 0;
        for (int i = 0; i < notes.Count; i++)
        {
            var note = notes[i];
            // The next note's k0 comes from the same sum as this k1, so notes meet without gap or
            // overlap.
            int k0 = (int)(t * rate),
                k1 = Math.Min(n, (int)((t + note.Duration) * rate));
            bool restBefore = i == 0 || notes[i - 1].IsRest;
            if (!note.IsRest && restBefore)
                markers.Add(new AudioMarker((float)t, "u"));
            for (int k = k0; k < k1; k++)
            {
                double s = (k - k0) / (double)rate;
                if (note.IsRest)
                {
                    // A rest leaves level at 0 but holds the last pitch, so the sound still fading
                    // out does not jump in frequency.
                    hz[k] = last > 0 ? last : 440;
                    continue;
                }
                // Rises linearly from 1.2 semitones below the note: 0.6 below at 0.025 s, on pitch
                // from 0.05 s.
                double scoop = s < cScoopTime ? -cScoop * (1 - s / cScoopTime) : 0;
                hz[k] = note.Hz * Math.Pow(2, scoop / 12);
                level[k] = 1;
                // No vibrato for the first 0.15 s, then full depth from 0.45 s; a shorter note
                // never gets there.
                vibrato[k] = Math.Clamp((s - 0.15) / 0.3, 0, 1);
            }
            if (!note.IsRest)
            {
                last = note.Hz;
                bool restAfter = i == notes.Count - 1 || notes[i + 1].IsRest;
                if (restAfter)
                    markers.Add(new AudioMarker((float)(t + note.Duration), "n"));
                Shape(level, k0, k1, rate, restBefore, restAfter);
            }
            t += note.Duration;
        }
        for (int k = (int)(t * rate); k < n; k++)
            hz[k] = last > 0 ? last : 440;
        for (int k = 0; k < (int)(cLead * rate); k++)
            hz[k] = notes.Count > 0 && !notes[0].IsRest ? notes[0].Hz : 440;

        var air = new Noise(seed);
        var airFilter = new Biquad(FilterType.BandPass, rate);
        var output = new double[n];
        double phase = 0,
            smooth = 0;
        // One-pole coefficient with a 6 ms time constant, which rounds the corners of the level
        // track.
        double a = 1 - Math.Exp(-1 / (0.006 * rate));
        for (int k = 0; k < n; k++)
        {
            double time = k / (double)rate;
            double f =
                hz[k] * Math.Pow(2, vibrato[k] * cVibratoDepth * Math.Sin(2 * Math.PI * cVibratoRate * time) / 12);
            // Adding up phase, rather than computing it from time, keeps the wave unbroken when
            // the frequency changes.
            phase += f / rate;
            phase -= Math.Floor(phase);
            smooth += (level[k] - smooth) * a;
            double tone = Math.Sin(2 * Math.PI * phase) + 0.04 * Math.Sin(4 * Math.PI * phase);
            // The noise band is centred on the current pitch, so the breath follows scoop and
            // vibrato.
            double breath = airFilter.Process(air.Next(), f, 6) * 0.5;
            output[k] = (tone + breath) * smooth;
        }
        return (output, markers);
    }

    private static void Shape(double[] level, int k0, int k1, int rate, bool attack, bool release)
    {
        // At most a third of the note, so the two ramps cannot overlap: at 48000 Hz a 0.06 s note
        // gets 960 samples, not 1920. With an edge of 0 neither loop runs, so nothing divides by
        // zero.
        int edge = Math.Min((k1 - k0) / 3, (int)(0.04 * rate));
        for (int k = k0; k < k0 + edge; k++)
        {
            double f = (k - k0) / (double)edge;
            // After a rest the level starts from silence; after another note it starts from
            // cNoteDip, where that note's release ended.
            level[k] = attack ? f : cNoteDip + (1 - cNoteDip) * f;
        }
        for (int k = k1 - edge; k < k1; k++)
        {
            double f = (k1 - k) / (double)edge;
            level[k] = release ? f : Math.Min(level[k], cNoteDip + (1 - cNoteDip) * f);
        }
    }
}
