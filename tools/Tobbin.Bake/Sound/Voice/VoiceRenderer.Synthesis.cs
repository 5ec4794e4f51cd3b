using System;
using Tobbin.Bake.Sound.Synth;

namespace Tobbin.Bake.Sound.Voice;

internal sealed partial class VoiceRenderer
{
    /// <summary>Hz and semitones of a held vibrato.</summary>
    private const double cVibratoRate = 5.5;
    private const double cVibratoDepth = 0.35;

    /// <summary>Hz and semitones of the dizzy wobble, with how deep it shakes the level.</summary>
    private const double cWobbleRate = 8;
    private const double cWobbleDepth = 1.3;
    private const double cWobbleTremolo = 0.5;

    /// <summary>Hz of a snore's rattle: the soft palate flapping.</summary>
    private const double cRattleRate = 32;

    /// <summary>Mix of the throat's output and of the consonant noise at the lips, balanced by ear and meter.</summary>
    private const double cVoicedLevel = 0.05;
    private const double cHissLevel = 0.08;

    private void Smooth()
    {
        SmoothTrack(mSemitones, cPitchGlide);
        for (int r = 0; r < 4; r++)
            SmoothTrack(mFormant[r], cShapeGlide);
        SmoothTrack(mGain, cShapeGlide);
        SmoothTrack(mClosed, cShapeGlide);
        SmoothTrack(mVoice, 0.006);
        SmoothTrack(mBreath, 0.008);
        SmoothTrack(mHiss, 0.004);
        SmoothTrack(mVibrato, 0.05);
        SmoothTrack(mWobble, 0.04);
        SmoothTrack(mRough, 0.03);
        SmoothTrack(mBright, 0.03);
    }

    /// <summary>A one-pole glide forwards and then backwards, so the track moves smoothly and does not lag.</summary>
    private void SmoothTrack(double[] track, double seconds)
    {
        double a = Math.Exp(-1 / (seconds * mRate));
        double y = track.Length > 0 ? track[0] : 0;
        for (int k = 0; k < track.Length; k++)
            track[k] = y = track[k] + (y - track[k]) * a;
        for (int k = track.Length - 1; k >= 0; k--)
            track[k] = y = track[k] + (y - track[k]) * a;
    }

    private double[] Synthesise(int n)
    {
        var output = new double[n];
        var breathNoise = new Noise(mSeed);
        var hissNoise = new Noise(mSeed + 1);
        var jitter = new Noise(mSeed + 2);
        var hissFilter = new Biquad(FilterType.BandPass, mRate);
        var breathFilter = new Biquad(FilterType.HighPass, mRate);
        var tract = new Resonator[4];
        for (int r = 0; r < 4; r++)
            tract[r] = new Resonator(mRate);
        double baseHz = mSpeaker.Pitch;
        double phase = 0,
            tilt = 0,
            closed = 0,
            lastTract = 0,
            drift = 0;
        double tiltHz = mSpeaker.Tilt * (mStretched ? 1.6 : 1);
        for (int k = 0; k < n; k++)
        {
            double t = k / (double)mRate;
            // A slow random drift keeps the pitch from sounding like a machine.
            drift = drift * 0.9995 + (jitter.Next() * 0.02);
            double semis =
                mSemitones[k]
                + drift * 0.15
                + mVibrato[k] * cVibratoDepth * Math.Sin(2 * Math.PI * cVibratoRate * t)
                + mWobble[k] * cWobbleDepth * Math.Sin(2 * Math.PI * cWobbleRate * t);
            double hz = baseHz * Math.Pow(2, semis / 12);
            double dt = hz / mRate;
            phase += dt;
            if (phase >= 1)
                phase -= 1;

            // A falling ramp with its corner rounded off (band-limited), then the throat's tilt.
            double pulse = -(2 * phase - 1) + PolyBlep(phase, dt);
            double tiltA = 1 - Math.Exp(-2 * Math.PI * tiltHz * (1 + mBright[k]) / mRate);
            tilt += (pulse - tilt) * tiltA;

            double level = 1 - mWobble[k] * cWobbleTremolo * (0.5 + 0.5 * Math.Sin(2 * Math.PI * cWobbleRate * t));
            double rattle =
                1 - mRough[k] * (0.7 * (0.5 + 0.5 * Math.Sin(2 * Math.PI * cRattleRate * t)) + 0.2 * jitter.Uniform());
            double voiced = tilt * mVoice[k] * level * rattle;
            double breath =
                breathFilter.Process(breathNoise.Next(), 400, 0.7)
                * mBreath[k]
                * (0.6 + 0.4 * Math.Cos(2 * Math.PI * phase));
            double x = voiced + breath * 0.35;
            for (int r = 0; r < 4; r++)
                x = tract[r].Process(x, mFormant[r][k], sBandwidths[r] * (1 + mWobble[k] * 0.3));
            // The lips radiate highs more than lows.
            double radiated = x - 0.94 * lastTract;
            lastTract = x;
            // A closing mouth muffles: a one-pole low-pass whose corner falls as the mouth closes.
            double corner = 9000 * Math.Pow(0.08, mClosed[k]);
            closed += (radiated - closed) * (1 - Math.Exp(-2 * Math.PI * corner / mRate));
            double hiss =
                mHiss[k] > 0
                    ? hissFilter.Process(hissNoise.Next(), Math.Max(200, mHissFrequency[k]), 1.4) * mHiss[k]
                    : 0;
            output[k] = closed * mGain[k] * cVoicedLevel + hiss * cHissLevel;
        }
        return output;
    }

    /// <summary>The correction that rounds a ramp's jump over one sample, so the pulse train does not alias.</summary>
    private static double PolyBlep(double phase, double dt)
    {
        if (phase < dt)
        {
            double x = phase / dt;
            return x + x - x * x - 1;
        }
        if (phase > 1 - dt)
        {
            double x = (phase - 1) / dt;
            return x * x + x + x + 1;
        }
        return 0;
    }
}
