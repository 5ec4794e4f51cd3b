using System.Collections.Generic;

namespace Tobbin.Bench;

internal static class Stats
{
    public static double Median(List<double> values) => Percentile(values, 0.5);

    /// <summary>The value below which the given share of the values lie (nearest rank); sorts the list.</summary>
    public static double Percentile(List<double> values, double share)
    {
        values.Sort();
        int rank = (int)System.Math.Ceiling(share * values.Count) - 1;
        return values[System.Math.Clamp(rank, 0, values.Count - 1)];
    }

    public static double Mean(List<double> values)
    {
        double sum = 0;
        foreach (double v in values)
            sum += v;
        return values.Count == 0 ? 0 : sum / values.Count;
    }
}
