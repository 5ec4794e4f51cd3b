using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using NAudio.Wave;
using NVorbis;
using Tobbin.Engine.Assets;

namespace Tobbin.Engine.Audio;

public sealed partial class AudioClip
{
    /// <summary>The Ogg comment that carries one marker: "MARKER=0.250 a" is marker "a" at 0.25 s.</summary>
    public const string MarkerComment = "MARKER";

    /// <summary>
    /// Ogg files longer than this, seconds, are streamed (the music: it is most of what sound would hold); shorter
    /// ones, and every WAV file, are decoded whole.
    /// </summary>
    public const float StreamedOverSeconds = 6f;

    /// <summary>
    /// Opens an Ogg Vorbis (".ogg") or WAV (".wav") file. The header is read now, so length and markers are known
    /// when this returns; the samples are decoded on a worker. A file that cannot be opened throws here, naming it;
    /// one that fails later logs an error and leaves the clip silent.
    /// </summary>
    public static AudioClip Load(string path)
    {
        try
        {
            return Open(path);
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
    }

    /// <summary>
    /// Waits until every sound opened so far has been decoded, or has failed. For runs that must sound and look the
    /// same on every machine, whatever its speed, such as a scripted replay: a sound is silent, and its samples
    /// unread, until it is decoded. The toy itself never waits.
    /// </summary>
    public static void WaitUntilAllDecoded() => AudioDecoders.WaitUntilIdle();

    /// <summary>The content loader's way in: a broken file is an error of that content file.</summary>
    [AssetLoader(".ogg")]
    [AssetLoader(".wav")]
    private static object LoadAsset(AssetLoadContext context)
    {
        try
        {
            return Open(context.FullPath);
        }
        catch (InvalidDataException e)
        {
            throw new ContentException(context.File, 0, "", e.Message, e);
        }
    }

    /// <summary>Throws <see cref="InvalidDataException"/> with the reason alone.</summary>
    private static AudioClip Open(string path)
    {
        try
        {
            return Path.GetExtension(path).ToLowerInvariant() switch
            {
                ".ogg" => OpenOgg(path),
                ".wav" => OpenWav(path),
                _ => throw new InvalidDataException("only .ogg and .wav files can be read as sound"),
            };
        }
        catch (Exception e) when (e is not InvalidDataException and not FileNotFoundException)
        {
            throw new InvalidDataException($"not a readable sound file ({e.Message})", e);
        }
    }

    /// <summary>An Ogg file streamed or decoded whole as asked, in blocks of the given size when streamed.</summary>
    internal static AudioClip LoadOgg(string path, bool streamed, int blockFrames) =>
        OpenOgg(path, streamed, blockFrames);

    // Only the headers are read now; the decoder, whose opening builds the code books, is made on the decoding thread.
    private static AudioClip OpenOgg(
        string path,
        bool? streamed = null,
        int blockFrames = StreamedSamples.DefaultBlockFrames
    )
    {
        OggVorbisHeader header;
        try
        {
            using var file = File.OpenRead(path);
            header = OggVorbisHeader.Read(file);
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"not a readable sound file ({e.Message})", e);
        }
        int frames = checked((int)header.TotalSamples);
        var markers = ParseMarkers(header.ValuesOf(MarkerComment));
        if (streamed ?? (double)frames / header.SampleRate > StreamedOverSeconds)
        {
            var stream = new StreamedSamples(path, header.Channels, frames, blockFrames);
            var streamedClip = new AudioClip(NameOf(path), header.Channels, header.SampleRate, frames, markers, stream);
            AudioDecoders.Run(() =>
            {
                if (stream.Prime())
                    streamedClip.MarkDecoded();
                else
                    streamedClip.MarkFailed(new InvalidDataException($"{path}: the sound could not be decoded"));
            });
            return streamedClip;
        }
        var clip = new AudioClip(NameOf(path), header.Channels, header.SampleRate, frames, markers);
        clip.DecodeOnWorker(path, () => new VorbisReader(path), static (r, rest) => r.ReadSamples(rest));
        return clip;
    }

    private static AudioClip OpenWav(string path)
    {
        var reader = new WaveFileReader(path);
        try
        {
            var format = reader.WaveFormat;
            int frames = (int)(reader.Length / format.BlockAlign);
            var clip = new AudioClip(
                NameOf(path),
                format.Channels,
                format.SampleRate,
                frames,
                Array.Empty<AudioMarker>()
            );
            var samples = reader.ToSampleProvider();
            clip.DecodeOnWorker(path, () => reader, (_, rest) => samples.Read(rest));
            return clip;
        }
        catch
        {
            reader.Dispose();
            throw;
        }
    }

    private const int cDecodeBlock = 16384; // floats a decoder fills at a time, stored as they come

    private delegate int ReadInto<TReader>(TReader reader, Span<float> rest);

    private void DecodeOnWorker<TReader>(string path, Func<TReader> open, ReadInto<TReader> read)
        where TReader : IDisposable
    {
        AudioDecoders.Run(() =>
        {
            try
            {
                using (var reader = open())
                {
                    // A header may promise more samples than the stream holds; the rest stays silent.
                    var block = new float[cDecodeBlock];
                    int filled = 0;
                    int got;
                    while (
                        filled < mData.Length
                        && (got = read(reader, block.AsSpan(0, Math.Min(block.Length, mData.Length - filled)))) > 0
                    )
                    {
                        Store(block.AsSpan(0, got), mData.AsSpan(filled));
                        filled += got;
                    }
                }
                MarkDecoded();
            }
            catch (Exception e)
            {
                Log.Error("Audio", $"{path}: decoding failed, the sound stays silent ({e.Message})");
                MarkFailed(e);
            }
        });
    }

    /// <summary>Markers from comment values of the form "seconds name".</summary>
    internal static IReadOnlyList<AudioMarker> ParseMarkers(IReadOnlyList<string> comments)
    {
        var markers = new List<AudioMarker>(comments.Count);
        foreach (string comment in comments)
        {
            string text = comment.Trim();
            int gap = text.IndexOf(' ', StringComparison.Ordinal);
            string name = gap < 0 ? "" : text[(gap + 1)..].Trim();
            if (
                gap < 0
                || name.Length == 0
                || !float.TryParse(
                    text.AsSpan(0, gap),
                    NumberStyles.Float,
                    CultureInfo.InvariantCulture,
                    out float time
                )
                || !float.IsFinite(time)
                || time < 0
            )
                throw new InvalidDataException($"marker \"{comment}\" is not \"seconds name\"");
            markers.Add(new AudioMarker(time, name));
        }
        return SortedMarkers(markers);
    }

    private static string NameOf(string path) => Path.GetFileNameWithoutExtension(path);
}
