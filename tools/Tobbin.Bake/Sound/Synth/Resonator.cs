using System;

namespace Tobbin.Bake.Sound.Synth;

/// <summary>
/// One formant of a vocal tract: a two-pole resonance with unity gain at 0 Hz, so a chain of them shapes a voice
/// the way a throat does without changing its overall level. Frequency and bandwidth may glide sample by sample.
/// </summary>
internal sealed class Resonator
{
    private readonly double mSampleTime;
    private double mY1,
        mY2;

    public Resonator(double sampleRate) => mSampleTime = 1 / sampleRate;

    public double Process(double x, double frequency, double bandwidth)
    {
        double c = -Math.Exp(-2 * Math.PI * bandwidth * mSampleTime);
        double b = 2 * Math.Exp(-Math.PI * bandwidth * mSampleTime) * Math.Cos(2 * Math.PI * frequency * mSampleTime);
        double a = 1 - b - c;
        double y = a * x + b * mY1 + c * mY2;
        mY2 = mY1;
        mY1 = y;
        return y;
    }
}
