using System;
using System.Collections.Generic;
using Tobbin.Engine.Audio;

namespace Tobbin.Bake.Sound.Voice;

internal sealed partial class VoiceRenderer
{
    /// <summary>How a consonant sounds before its vowel.</summary>
    /// <param name="Length">Seconds it takes.</param>
    /// <param name="Closure">Seconds of silence at its start (a stop closes the mouth first).</param>
    /// <param name="Voiced">Level of the voice through it (a hum, a murmur or a glide).</param>
    /// <param name="Breath">Level of breath through the throat (an "h").</param>
    /// <param name="Hiss">Level of noise at the lips or teeth, and its centre in hertz.</param>
    /// <param name="Shape">The mouth shape it starts from; ' ' for the vowel's own.</param>
    private readonly record struct Onset(
        double Length,
        double Closure,
        double Voiced,
        double Breath,
        double Hiss,
        double HissFrequency,
        char Shape,
        bool ClosesLips
    );

    private static Onset OnsetOf(string onset) =>
        onset switch
        {
            "h" => new(0.07, 0, 0, 0.9, 0, 0, ' ', false),
            "f" => new(0.07, 0, 0, 0.1, 0.25, 2400, ' ', false),
            "s" => new(0.1, 0, 0, 0, 0.35, 6500, ' ', false),
            "sh" => new(0.1, 0, 0, 0, 0.45, 3000, ' ', false),
            "ch" => new(0.1, 0.03, 0, 0, 0.5, 3200, ' ', false),
            "p" => new(0.055, 0.04, 0, 0.3, 0.5, 900, ' ', true),
            "t" => new(0.05, 0.035, 0, 0.2, 0.45, 4200, ' ', false),
            "k" => new(0.055, 0.04, 0, 0.2, 0.45, 2100, ' ', false),
            "b" => new(0.045, 0, 0.3, 0, 0.15, 700, 'n', true),
            "d" => new(0.04, 0, 0.3, 0, 0.15, 3500, 'n', false),
            "g" => new(0.045, 0, 0.3, 0, 0.15, 1900, 'n', false),
            "m" => new(0.07, 0, 0.55, 0, 0, 0, 'n', true),
            "n" => new(0.06, 0, 0.55, 0, 0, 0, 'n', false),
            "w" => new(0.06, 0, 0.8, 0, 0, 0, 'u', false),
            "y" => new(0.05, 0, 0.8, 0, 0, 0, 'i', false),
            "l" => new(0.045, 0, 0.7, 0, 0, 0, 'l', false),
            _ => new(0, 0, 0, 0, 0, 0, ' ', false),
        };

    /// <summary>Fills the control tracks from the syllables and notes where the mouth opens and closes.</summary>
    private void Lay(IReadOnlyList<Syllable> syllables, List<AudioMarker> markers)
    {
        double t = cLead;
        double lastPitch = syllables.Count > 0 && !syllables[0].IsRest ? syllables[0].Pitch[0] : 0;
        char lastShape = 'n';
        bool voicedBefore = false;
        for (int i = 0; i < syllables.Count; i++)
        {
            var s = syllables[i];
            var next = i + 1 < syllables.Count ? syllables[i + 1] : null;
            if (s.IsRest)
            {
                Hold(t, t + s.Duration, lastPitch, lastShape);
                t += s.Duration;
                voicedBefore = false;
                lastShape = 'n';
                continue;
            }

            var onset = OnsetOf(s.Onset);
            double onsetLength = Math.Min(onset.Length, s.Duration * 0.5);
            double vowelStart = t + onsetLength;
            double end = t + s.Duration;
            bool endsRun = next == null || next.IsRest || OnsetOf(next.Onset) is { Voiced: 0 };
            bool whisper = s.Has('w');
            double level =
                s.Has('!') ? 1.6
                : s.Has('.') ? 0.5
                : 1;

            // Pitch runs through the whole syllable, consonant included.
            for (int k = Sample(t); k < Sample(end); k++)
            {
                double f = (k / (double)mRate - t) / s.Duration;
                mSemitones[k] = PitchAt(s.Pitch, f) + (mStretched ? 2 : 0);
                mVibrato[k] = s.Has('~') ? Math.Min(1, f * 3) : 0;
                mWobble[k] = s.Has('x') ? 1 : 0;
                mRough[k] = s.Has('r') ? 1 : 0;
                mBright[k] = s.Has('^') ? 1 : 0;
            }

            // The consonant.
            if (onsetLength > 0)
            {
                // Lips that close, or a consonant between two of the same vowel, shut the mouth for a moment, so
                // "ha-ha" flaps as it is said.
                if (onset.ClosesLips || lastShape == s.Vowel)
                    markers.Add(new AudioMarker((float)t, "n"));
                double closureEnd = t + Math.Min(onset.Closure, onsetLength);
                Fill(mVoice, closureEnd, vowelStart, onset.Voiced * level);
                Fill(mBreath, closureEnd, vowelStart, onset.Breath * level);
                Fill(mHiss, closureEnd, vowelStart, onset.Hiss * level);
                // The noise keeps its colour as it fades into the vowel: a filter swept down would thump.
                if (onset.Hiss > 0)
                    Fill(mHissFrequency, t, end, onset.HissFrequency);
                Shape(t, vowelStart, onset.Shape == ' ' ? s.Vowel : onset.Shape, onset.Shape == 'n' ? 0.3 : 1);
            }

            // The vowel.
            markers.Add(new AudioMarker((float)vowelStart, s.Vowel.ToString()));
            double breath = whisper ? 0.9 : mSpeaker.Breath + (s.Has('*') ? 0.35 : 0) + (mStretched ? 0.05 : 0);
            double voiced = whisper ? 0 : level;
            Fill(mVoice, vowelStart, end, voiced);
            Fill(mBreath, vowelStart, end, breath * level);
            Shape(vowelStart, end, s.Vowel, 1);
            bool rampIn = !voicedBefore && onset.Voiced == 0;
            if (rampIn)
                Ramp(mVoice, vowelStart, vowelStart + cVoiceAttack, 0, voiced);
            else if (onsetLength == 0 && !s.Has('_') && i > 0)
                Dip(t);
            if (endsRun)
            {
                double releaseStart = Math.Max(vowelStart, end - cVoiceRelease);
                Ramp(mVoice, releaseStart, end, voiced, 0);
                Ramp(mBreath, releaseStart, end, breath * level, 0);
                // Before a breathed or hissed consonant the mouth stays as it is; it closes only when speech stops.
                if (next == null || next.IsRest)
                    markers.Add(new AudioMarker((float)end, "n"));
            }
            voicedBefore = !endsRun;
            lastPitch = mSemitones[Math.Max(0, Sample(end) - 1)];
            lastShape = s.Vowel;
            t = end;
        }
        Hold(t, mVoice.Length / (double)mRate, lastPitch, 'n');
    }

    private static double PitchAt(double[] points, double f)
    {
        if (points.Length == 1)
            return points[0];
        double x = Math.Clamp(f, 0, 1) * (points.Length - 1);
        int i = Math.Min((int)x, points.Length - 2);
        return points[i] + (points[i + 1] - points[i]) * (x - i);
    }

    private void Hold(double from, double to, double semitones, char shape)
    {
        for (int k = Sample(from); k < Sample(to); k++)
            mSemitones[k] = semitones;
        Shape(from, to, shape, 1);
    }

    private void Shape(double from, double to, char vowel, double gain)
    {
        var shape = VowelShape.Of(vowel);
        double scale = mSpeaker.Formants;
        double[] f = [shape.F1 * scale, shape.F2 * scale, shape.F3 * scale, shape.F4 * scale];
        if (mStretched)
        {
            // Lips pulled wide shorten the mouth: every resonance rises, the second most.
            f[0] *= 1.12;
            f[1] *= 1.2;
            f[2] *= 1.06;
        }
        for (int k = Sample(from); k < Sample(to); k++)
        {
            for (int r = 0; r < 4; r++)
                mFormant[r][k] = f[r];
            mGain[k] = shape.Gain * gain;
            mClosed[k] = 1 - shape.Brightness;
        }
    }

    private void Fill(double[] track, double from, double to, double value)
    {
        for (int k = Sample(from); k < Sample(to); k++)
            track[k] = value;
    }

    private void Ramp(double[] track, double from, double to, double a, double b)
    {
        int k0 = Sample(from),
            k1 = Sample(to);
        for (int k = k0; k < k1; k++)
            track[k] = a + (b - a) * (k - k0) / Math.Max(1, k1 - k0);
    }

    private void Dip(double at)
    {
        int k0 = Sample(at - cDipTime / 2),
            k1 = Sample(at + cDipTime / 2);
        for (int k = k0; k < k1; k++)
        {
            double f = Math.Abs((k - k0) / (double)Math.Max(1, k1 - k0) * 2 - 1);
            mVoice[k] *= cSyllableDip + (1 - cSyllableDip) * f;
        }
    }
}
