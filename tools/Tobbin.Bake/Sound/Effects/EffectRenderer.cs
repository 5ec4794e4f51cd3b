/*
 * Turns an effect recipe into a buffer of samples in three passes. Render first expands each layer
 * into copies with their own start, semitone shift, gain and seed, then has RenderLayer synthesize
 * every copy on its own clock, and last adds them into a mix whose size may depend on where the
 * latest copy ends. RenderLayer builds tones, noise and struck modes sample by sample and shapes
 * them with Level, while voice layers go to RenderVoice. The seed fixes the random choices made
 * here, and no state is carried from one Render call to the next.
 */
using System;
using System.Collections.Generic;
using Tobbin.Bake.Sound.Synth;
using Tobbin.Bake.Sound.Voice;

namespace Tobbin.Bake.Sound.Effects;

/// <summary>Mixes an effect's layers into one sound.</summary>
internal sealed class EffectRenderer
{
    /// <summary>Seconds after the last layer ends, for any ring to settle.</summary>
    private const double cTail = 0.03;

    /// <summary>Decay times a ringing layer lasts: by then it has fallen about 40 dB, and the end fade takes the rest.</summary>
    private const double cRingOut = 4.6;

    /// <summary>The voice of the gull and other small visitors when a layer names none.</summary>
    private static readonly Speaker sSmallVisitor = new()
    {
        Pitch = 420,
        Formants = 1.35,
        Breath = 0.15,
        Tilt = 1400,
    };

    private readonly int mRate;
    /// <summary>
    /// Base for the layer seeds: with 1000, the first layer gets 1101 and the second 1202.
    /// Inserting a layer therefore reseeds the ones after it.
    /// </summary>
    private readonly int mSeed;

    public EffectRenderer(int rate, int seed)
    {
        mRate = rate;
        mSeed = seed;
    }

    /// <summary>The mix, the loop length in samples for a loop (the mix then runs on past it), else the length.</summary>
    public (double[] Samples, int Length) Render(EffectRecipe recipe)
    {
        var copies = new List<(EffectLayer Layer, double Start, double Shift, double Gain, int Seed)>();
        int seed = mSeed;
        foreach (var layer in recipe.Layers)
        {
            seed += 101;
            // Scatter wins over At when a layer has both. Each copy draws time, then shift, then
            // gain from one generator, so reordering these draws changes the sound.
            if (layer.Scatter is { } scatter)
            {
                var random = new System.Random(seed);
                for (int i = 0; i < scatter.Count; i++)
                {
                    double at = scatter.From + (scatter.To - scatter.From) * random.NextDouble();
                    double shift = Between(random, scatter.Shift);
                    double gain = Between(random, scatter.Gain);
                    copies.Add((layer, layer.Start + at, shift, layer.Gain + gain, seed + i));
                }
            }
            else if (layer.At is { } at)
            {
                for (int i = 0; i < at.Count; i++)
                {
                    // Shift may be shorter than At; copies without an entry keep their pitch.
                    double shift = layer.Shift is { } s && i < s.Count ? s[i] : 0;
                    copies.Add((layer, layer.Start + at[i], shift, layer.Gain, seed + i));
                }
            }
            else
                copies.Add((layer, layer.Start, 0, layer.Gain, seed));
        }

        var rendered = new List<(double Start, double[] Samples)>();
        double end = 0;
        foreach (var (layer, start, shift, gain, copySeed) in copies)
        {
            // Semitones become a frequency ratio: 12 gives 2, -12 gives 0.5. The gain below is an
            // amplitude ratio, so -20 dB gives 0.1.
            var samples = RenderLayer(layer, Math.Pow(2, shift / 12), copySeed);
            double g = Math.Pow(10, gain / 20);
            for (int i = 0; i < samples.Length; i++)
                samples[i] *= g;
            rendered.Add((start, samples));
            end = Math.Max(end, start + samples.Length / (double)mRate);
        }

        double length = recipe.Length ?? end + cTail;
        // A loop gets Fold extra seconds of mix, but the returned length leaves them out: 2 s with
        // a 0.12 s fold at 48000 Hz gives 101760 samples and a length of 96000.
        double total = recipe.Loop ? length + recipe.Fold : Math.Max(length, 0.01);
        var mix = new double[(int)Math.Ceiling(total * mRate)];
        foreach (var (start, samples) in rendered)
        {
            int offset = (int)Math.Round(start * mRate);
            // Samples before time zero are skipped and those past the mix are dropped, so a recipe
            // Length cuts longer layers.
            for (int i = 0; i < samples.Length && offset + i < mix.Length; i++)
                if (offset + i >= 0)
                    mix[offset + i] += samples[i];
        }
        return (mix, (int)Math.Round(length * mRate));
    }

    /// <summary>
    /// Two values give a random point between them; a single value is used as it is and an empty
    /// list gives 0, both without using up a draw.
    /// </summary>
    private static double Between(System.Random random, List<double> range) =>
        range.Count < 2 ? (range.Count == 1 ? range[0] : 0) : range[0] + (range[1] - range[0]) * random.NextDouble();

    private double[] RenderLayer(EffectLayer layer, double factor, int seed)
    {
        if (layer.Type == "voice")
            return RenderVoice(layer, factor, seed);
        // Length replaces the envelope's end, but a decay or mode can still extend it: Length 0.1
        // with Attack 0.002 and Decay 0.2 lasts 0.922 s.
        double length = layer.Length ?? (layer.Env?.End ?? 0);
        if (layer.Decay is { } decay)
            length = Math.Max(length, layer.Attack + decay * cRingOut);
        if (layer.Modes is { } modesForLength)
            foreach (var m in modesForLength)
                length = Math.Max(length, layer.Attack + m[2] * cRingOut);
        if (length <= 0)
            throw new FormatException("a layer needs a length, an envelope or a decay");

        int n = (int)Math.Ceiling(length * mRate);
        var output = new double[n];
        var noise = new Noise(seed, layer.Color);
        var filter = layer.Filter is { } filterSettings ? new Biquad(filterSettings.Type, mRate) : null;
        double phase = 0,
            vibPhase = 0;
        var modePhases = new double[layer.Modes?.Count ?? 0];
        double nyquist = mRate * 0.45;
        for (int k = 0; k < n; k++)
        {
            double t = k / (double)mRate;
            double hz = (layer.Pitch?.Hz(t) ?? 440) * factor;
            if (layer.VibDepth is { } depth)
            {
                vibPhase += (layer.VibRate?.At(t) ?? 6) / mRate;
                hz *= Math.Pow(2, depth.At(t) * Math.Sin(2 * Math.PI * vibPhase) / 12);
            }
            // Phase is accumulated rather than computed from t, so a gliding pitch causes no
            // jumps. Dropping whole turns leaves whole-number harmonics unchanged.
            phase += hz / mRate;
            phase -= Math.Floor(phase);

            double x;
            switch (layer.Type)
            {
                case "noise":
                    x = noise.Next();
                    break;
                case "modes":
                    x = 0;
                    for (int m = 0; m < modePhases.Length; m++)
                    {
                        var mode = layer.Modes![m];
                        double f = hz * mode[0];
                        // Each mode keeps its own phase because its ratio need not be whole. It
                        // advances even while the mode is too high to sound.
                        modePhases[m] += f / mRate;
                        modePhases[m] -= Math.Floor(modePhases[m]);
                        if (f < nyquist)
                            x += mode[1] * Math.Exp(-t / mode[2]) * Math.Sin(2 * Math.PI * modePhases[m]);
                    }
                    break;
                case "tone":
                    double fm = layer.FmIndex is { } index
                        ? index.At(t) * Math.Sin(2 * Math.PI * phase * layer.FmRatio)
                        : 0;
                    var partials = layer.Partials;
                    if (partials == null)
                        x = Math.Sin(2 * Math.PI * phase + fm);
                    else
                    {
                        x = 0;
                        // Harmonics at or above 0.45 of the sample rate are left out, as they
                        // could alias: at 48000 Hz, a 5000 Hz tone keeps four.
                        for (int p = 0; p < partials.Count; p++)
                            if (hz * (p + 1) < nyquist)
                                x += partials[p] * Math.Sin(2 * Math.PI * (p + 1) * phase + fm);
                    }
                    break;
                default:
                    throw new FormatException($"'{layer.Type}' is no layer type: tone, noise, modes or voice");
            }

            // The cutoff moves with the copy's shift, so the filter keeps its place relative to
            // the pitch.
            if (filter != null)
                x = filter.Process(x, layer.Filter!.Freq.At(t) * factor, layer.Filter.Q);
            output[k] = x * Level(layer, t);
        }
        return output;
    }

    /// <summary>
    /// Envelope, attack ramp and decay multiply together. With Attack 0.002 and no envelope, the
    /// level is 0.5 at 0.001 s.
    /// </summary>
    private static double Level(EffectLayer layer, double t)
    {
        double level = layer.Env?.At(t) ?? 1;
        if (layer.Attack > 0 && t < layer.Attack)
            level *= t / layer.Attack;
        if (layer.Decay is { } decay && t > layer.Attack)
            level *= Math.Exp(-(t - layer.Attack) / decay);
        return level;
    }

    private double[] RenderVoice(EffectLayer layer, double factor, int seed)
    {
        var speaker = layer.Speaker ?? sSmallVisitor;
        // A copy, because the speaker may be the shared default or serve several copies of the
        // layer. Only the pitch is shifted; the formants stay put.
        var shifted = new Speaker
        {
            Pitch = speaker.Pitch * factor,
            Formants = speaker.Formants,
            Breath = speaker.Breath,
            Tilt = speaker.Tilt,
        };
        var syllables = (layer.Say ?? throw new FormatException("a voice layer says something")).ConvertAll(
            Syllable.Parse
        );
        return new VoiceRenderer(mRate, shifted, false, seed).Render(syllables).Samples;
    }
}
