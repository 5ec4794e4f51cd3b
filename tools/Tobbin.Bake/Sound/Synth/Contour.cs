using System;
using System.Collections.Generic;

namespace Tobbin.Bake.Sound.Synth;

/// <summary>
/// A value over time given by breakpoints (seconds, value) joined by straight lines and held flat beyond the first
/// and the last. Pitches are read through <see cref="Hz"/>, which joins the points in octaves rather than in hertz,
/// so a glide sounds even.
/// </summary>
public sealed class Contour
{
    private readonly double[] mTimes;
    private readonly double[] mValues;

    public Contour(IReadOnlyList<(double Time, double Value)> keys)
    {
        if (keys.Count == 0)
            throw new ArgumentException("a contour needs at least one point", nameof(keys));
        mTimes = new double[keys.Count];
        mValues = new double[keys.Count];
        for (int i = 0; i < keys.Count; i++)
        {
            if (i > 0 && keys[i].Time < keys[i - 1].Time)
                throw new ArgumentException($"contour times must not fall: {keys[i].Time} after {keys[i - 1].Time}");
            (mTimes[i], mValues[i]) = keys[i];
        }
    }

    public static Contour Constant(double value) => new([(0, value)]);

    /// <summary>Seconds of the last point.</summary>
    public double End => mTimes[^1];

    public double At(double time)
    {
        if (time <= mTimes[0])
            return mValues[0];
        if (time >= mTimes[^1])
            return mValues[^1];
        int i = Array.BinarySearch(mTimes, time);
        if (i >= 0)
            return mValues[i];
        i = ~i;
        double t0 = mTimes[i - 1],
            t1 = mTimes[i];
        double f = (time - t0) / (t1 - t0);
        return mValues[i - 1] + (mValues[i] - mValues[i - 1]) * f;
    }

    /// <summary>The value as a frequency in hertz, joined in octaves between points.</summary>
    public double Hz(double time)
    {
        if (time <= mTimes[0])
            return mValues[0];
        if (time >= mTimes[^1])
            return mValues[^1];
        int i = Array.BinarySearch(mTimes, time);
        if (i >= 0)
            return mValues[i];
        i = ~i;
        double f = (time - mTimes[i - 1]) / (mTimes[i] - mTimes[i - 1]);
        return mValues[i - 1] * Math.Pow(mValues[i] / mValues[i - 1], f);
    }
}
