using System;
using NVorbis;

namespace Tobbin.Bake.Sound;

/// <summary>What a baked file measures once decoded again: the numbers the bake reports and refuses on.</summary>
internal readonly record struct Reading(
    double Length,
    double PeakDb,
    double RmsDb,
    double Offset,
    double EdgeDb,
    double SeamDb
)
// SeamDb: the jump from the last sample to the first, in dB against the largest step inside the file.
{
    /// <summary>The loudest the decoded file may peak: a little under full scale.</summary>
    public const double cPeakLimitDb = -1;

    /// <summary>Quieter than this over the whole file counts as silent.</summary>
    public const double cSilentDb = -45;

    /// <summary>A one-shot's first and last samples must be this quiet, or it clicks.</summary>
    public const double cEdgeLimitDb = -40;

    public static Reading Of(string path, bool loop)
    {
        using var reader = new VorbisReader(path);
        var samples = new float[reader.TotalSamples * reader.Channels];
        int read = 0;
        while (read < samples.Length)
        {
            int n = reader.ReadSamples(samples, read, samples.Length - read);
            if (n <= 0)
                break;
            read += n;
        }
        double peak = 0,
            sum = 0,
            squares = 0;
        for (int i = 0; i < read; i++)
        {
            peak = Math.Max(peak, Math.Abs(samples[i]));
            sum += samples[i];
            squares += samples[i] * (double)samples[i];
        }
        double step = 1e-9;
        for (int i = 1; i < read; i++)
            step = Math.Max(step, Math.Abs(samples[i] - samples[i - 1]));
        double edge = Math.Max(Math.Abs(samples[0]), Math.Abs(samples[read - 1]));
        double seam = Math.Abs(samples[read - 1] - samples[0]);
        return new Reading(
            (double)reader.TotalSamples / reader.SampleRate,
            Db(peak),
            Db(Math.Sqrt(squares / read)),
            sum / read,
            Db(edge),
            loop ? Db(seam) - Db(step) : double.NegativeInfinity
        );
    }

    public string? Fault(bool loop)
    {
        if (PeakDb > cPeakLimitDb)
            return $"peaks at {PeakDb:F1} dBFS";
        if (RmsDb < cSilentDb)
            return $"is nearly silent ({RmsDb:F1} dBFS RMS)";
        if (Math.Abs(Offset) > 0.002)
            return $"carries an offset of {Offset:F4}";
        if (!loop && EdgeDb > cEdgeLimitDb)
            return $"starts or ends at {EdgeDb:F1} dBFS and would click";
        if (loop && SeamDb > 0)
            return $"jumps where it loops ({SeamDb:F1} dB above its largest step)";
        return null;
    }

    private static double Db(double amplitude) => amplitude <= 1e-10 ? -200 : 20 * Math.Log10(amplitude);
}
