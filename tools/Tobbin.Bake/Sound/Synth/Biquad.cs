/*
 * Filters a signal one sample at a time, keeping the last two inputs and outputs between calls.
 * Samples must therefore arrive in order, and each signal needs its own instance. Coefficients are
 * worked out again only when the cutoff or q differs from the previous call.
 */
using System;

namespace Tobbin.Bake.Sound.Synth;

public enum FilterType
{
    LowPass,
    HighPass,
    BandPass,
}

/// <summary>
/// A two-pole filter whose cutoff may move every sample (the usual audio cookbook forms). The band-pass keeps its
/// peak at unity gain, so sweeping it changes colour, not loudness.
/// </summary>
internal sealed class Biquad
{
    private readonly FilterType mType;
    private readonly double mSampleRate;
    private double mB0,
        mB1,
        mB2,
        mA1,
        mA2;
    private double mX1,
        mX2,
        mY1,
        mY2;
    /// <summary>
    /// Starts at a value no real cutoff has, so the first Process call tunes before it uses the
    /// coefficients.
    /// </summary>
    private double mLastFrequency = -1;
    private double mLastQ = -1;

    public Biquad(FilterType type, double sampleRate)
    {
        mType = type;
        mSampleRate = sampleRate;
    }

    public double Process(double x, double frequency, double q)
    {
        if (frequency != mLastFrequency || q != mLastQ)
            Tune(frequency, q);
        double y = mB0 * x + mB1 * mX1 + mB2 * mX2 - mA1 * mY1 - mA2 * mY2;
        mX2 = mX1;
        mX1 = x;
        mY2 = mY1;
        mY1 = y;
        return y;
    }

    private void Tune(double frequency, double q)
    {
        // Kept as asked for, before clamping, so a steady setting outside the range still compares
        // equal and is not tuned again.
        mLastFrequency = frequency;
        mLastQ = q;
        // Stays below half the sample rate, at most 21609 Hz for 44100; the floor on q below
        // prevents a division by zero.
        double f = Math.Clamp(frequency, 10, mSampleRate * 0.49);
        double w = 2 * Math.PI * f / mSampleRate;
        double cos = Math.Cos(w);
        double alpha = Math.Sin(w) / (2 * Math.Max(q, 0.05));
        double a0 = 1 + alpha;
        switch (mType)
        {
            case FilterType.LowPass:
                mB0 = (1 - cos) / 2;
                mB1 = 1 - cos;
                mB2 = (1 - cos) / 2;
                break;
            case FilterType.HighPass:
                mB0 = (1 + cos) / 2;
                mB1 = -(1 + cos);
                mB2 = (1 + cos) / 2;
                break;
            default:
                mB0 = alpha;
                mB1 = 0;
                mB2 = -alpha;
                break;
        }
        mA1 = -2 * cos;
        mA2 = 1 - alpha;
        // Dividing by a0 here spares Process a division per sample.
        mB0 /= a0;
        mB1 /= a0;
        mB2 /= a0;
        mA1 /= a0;
        mA2 /= a0;
    }
}
