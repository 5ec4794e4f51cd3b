/*
 * Encodes one finished sound by writing it to a temporary 16-bit WAV and running the external
 * encoder on that file, which must be reachable under its bare name. Write returns only after the
 * encoder has ended, and it deletes the WAV on success and failure alike. Chance plays no part in
 * the samples or the serial: the dither is seeded from the sample count and the serial comes from
 * the file name.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using Tobbin.Engine.Audio;

namespace Tobbin.Bake.Sound;

/// <summary>Writes a mono sound as Ogg Vorbis through oggenc, with its markers as comments the engine reads.</summary>
internal static class OggFile
{
    public const string Encoder = "oggenc";

    public static void Write(
        string path,
        float[] samples,
        int sampleRate,
        double quality,
        IReadOnlyList<AudioMarker> markers
    )
    {
        // The process id keeps two bakes running at once from writing over each other's WAV.
        string wav = Path.Combine(
            Path.GetTempPath(),
            $"tobbin-bake-{Environment.ProcessId}-{Path.GetFileNameWithoutExtension(path)}.wav"
        );
        try
        {
            WriteWav(wav, samples, sampleRate);
            var start = new ProcessStartInfo(Encoder) { RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add("--quiet");
            start.ArgumentList.Add("--quality=" + quality.ToString("0.0", CultureInfo.InvariantCulture));
            // A fixed stream serial keeps a re-bake of an unchanged source byte for byte the same.
            start.ArgumentList.Add(
                "--serial=" + StableSerial(Path.GetFileName(path)).ToString(CultureInfo.InvariantCulture)
            );
            foreach (var marker in markers)
            {
                start.ArgumentList.Add("--comment");
                start.ArgumentList.Add(
                    $"{AudioClip.MarkerComment}={marker.Time.ToString("0.000", CultureInfo.InvariantCulture)} {marker.Name}"
                );
            }
            start.ArgumentList.Add("--output=" + path);
            start.ArgumentList.Add(wav);
            using var process =
                Process.Start(start) ?? throw new InvalidOperationException("could not start " + Encoder);
            // Drained before the wait: an encoder that filled the pipe would block, and
            // WaitForExit would never return.
            string errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0)
                throw new InvalidOperationException($"{Encoder} failed on {path}: {errors}");
        }
        finally
        {
            File.Delete(wav);
        }
    }

    /// <summary>16-bit PCM with a little triangular dither, so fades end in noise below hearing rather than steps.</summary>
    private static void WriteWav(string path, float[] samples, int sampleRate)
    {
        var dither = new System.Random(samples.Length);
        using var writer = new BinaryWriter(File.Create(path));
        int bytes = samples.Length * 2;
        writer.Write("RIFF"u8);
        // Size of all that follows this field: 28 bytes of format, 8 of data header and the
        // samples, so 100 samples give 236.
        writer.Write(36 + bytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(sampleRate);
        writer.Write(sampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(bytes);
        foreach (float s in samples)
        {
            double d = (dither.NextDouble() - dither.NextDouble()) / 32768;
            // A full-scale sample with the most dither would round to 32768, which a short cannot
            // hold, so the clamp brings it to 32767.
            writer.Write((short)Math.Clamp(Math.Round((s + d) * 32767), -32768, 32767));
        }
    }

    /// <summary>
    /// FNV-1a over the characters, because string.GetHashCode changes from one process to the next.
    /// The mask drops the sign bit, so the serial is never negative.
    /// </summary>
    private static int StableSerial(string name)
    {
        uint hash = 2166136261;
        foreach (char c in name)
            hash = (hash ^ c) * 16777619;
        return (int)(hash & 0x7FFFFFFF);
    }
}
