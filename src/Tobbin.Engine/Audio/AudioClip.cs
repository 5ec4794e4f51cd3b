using System;
using System.Collections.Generic;
using System.Threading;
using System.Threading.Tasks;

namespace Tobbin.Engine.Audio;

/// <summary>
/// A sound: 16-bit samples, mono or stereo, at the rate it was recorded at (half the memory of floats, and
/// as fine as the recordings are). Sources read it with fractional
/// steps, so its rate need not match the mixer's. A clip loaded from a file knows its length and markers at once and
/// fills its samples on a worker; until then it plays as silence, and the sources that play it still advance. A long
/// clip is streamed: it keeps a few blocks of its file decoded around where it is played instead of all its samples.
/// </summary>
public sealed partial class AudioClip
{
    private const float cFullScale = 32768f; // a stored step is 1/32768, so halves, quarters and eighths stay exact
    private const float cFromSample = 1f / cFullScale;

    private readonly short[] mData; // interleaved, Channels × SampleCount; empty when streamed
    private readonly StreamedSamples? mStream;
    private readonly TaskCompletionSource mDecoded = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private volatile bool mIsDecoded;

    private AudioClip(
        string name,
        int channels,
        int frequency,
        int sampleCount,
        IReadOnlyList<AudioMarker> markers,
        StreamedSamples? stream = null
    )
    {
        if (channels is < 1 or > 2)
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "a clip is mono or stereo");
        if (frequency <= 0)
            throw new ArgumentOutOfRangeException(nameof(frequency), frequency, "the sample rate must be positive");
        ArgumentOutOfRangeException.ThrowIfNegative(sampleCount);
        Name = name;
        Channels = channels;
        Frequency = frequency;
        SampleCount = sampleCount;
        Markers = markers;
        mStream = stream;
        mData = stream is null ? new short[checked(sampleCount * channels)] : Array.Empty<short>();
    }

    /// <summary>The file name without folder and extension, or the name it was created with.</summary>
    public string Name { get; }

    /// <summary>1 or 2.</summary>
    public int Channels { get; }

    /// <summary>Samples per second per channel.</summary>
    public int Frequency { get; }

    /// <summary>Samples per channel.</summary>
    public int SampleCount { get; }

    /// <summary>Seconds.</summary>
    public float Length => (float)SampleCount / Frequency;

    /// <summary>Named instants in ascending time; empty when the clip has none.</summary>
    public IReadOnlyList<AudioMarker> Markers { get; }

    /// <summary>
    /// Whether the samples are all there, or for a streamed clip whether it is ready to play from its file. A clip
    /// made from samples in memory always is.
    /// </summary>
    public bool IsDecoded => mIsDecoded;

    /// <summary>Completes when the samples are there; faults when decoding failed (the clip then stays silent).</summary>
    public Task Decoded => mDecoded.Task;

    /// <summary>The samples, channels interleaved; only read once <see cref="IsDecoded"/> is true, and only when not streamed.</summary>
    internal short[] Data => mData;

    /// <summary>Where a streamed clip's samples come from; null for a clip held whole.</summary>
    internal StreamedSamples? Stream => mStream;

    /// <summary>One stored sample as a float in [-1, 1].</summary>
    internal static float ToFloat(short sample) => sample * cFromSample;

    /// <summary>A clip of the given samples (channels interleaved), decoded from the start.</summary>
    public static AudioClip Create(
        string name,
        ReadOnlySpan<float> interleaved,
        int channels,
        int frequency,
        IReadOnlyList<AudioMarker>? markers = null
    )
    {
        if (channels is < 1 or > 2)
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "a clip is mono or stereo");
        if (interleaved.Length % channels != 0)
            throw new ArgumentException("the sample count is not a whole number of frames", nameof(interleaved));
        var clip = new AudioClip(name, channels, frequency, interleaved.Length / channels, SortedMarkers(markers));
        Store(interleaved, clip.mData);
        clip.MarkDecoded();
        return clip;
    }

    /// <summary>A clip whose samples arrive later through <see cref="Complete"/>, as a decoder delivers them.</summary>
    internal static AudioClip CreatePending(string name, int channels, int frequency, int sampleCount) =>
        new(name, channels, frequency, sampleCount, Array.Empty<AudioMarker>());

    /// <summary>Delivers the samples of a pending clip.</summary>
    internal void Complete(ReadOnlySpan<float> interleaved)
    {
        Store(interleaved[..Math.Min(interleaved.Length, mData.Length)], mData);
        MarkDecoded();
    }

    /// <summary>
    /// Copies samples, channels interleaved, starting at sample <paramref name="offsetSamples"/> of each channel,
    /// as many as fit in <paramref name="data"/> or the clip has; the rest of <paramref name="data"/> is left alone.
    /// False, with nothing copied, while the clip is still decoding or when the offset lies outside it. A streamed
    /// clip decodes what is asked from its file first, on the caller's thread.
    /// </summary>
    public bool GetData(Span<float> data, int offsetSamples)
    {
        if (!mIsDecoded || offsetSamples < 0 || offsetSamples > SampleCount)
            return false;
        if (mStream is not null)
        {
            GetStreamedData(data, offsetSamples);
            return true;
        }
        int start = offsetSamples * Channels;
        int count = Math.Min(data.Length, mData.Length - start);
        var from = mData.AsSpan(start, count);
        for (int i = 0; i < from.Length; i++)
            data[i] = ToFloat(from[i]);
        return true;
    }

    private void GetStreamedData(Span<float> data, int offsetSamples)
    {
        const int chunkFrames = 1024;
        Span<short> chunk = stackalloc short[chunkFrames * Channels];
        int frames = Math.Min(data.Length / Channels, SampleCount - offsetSamples);
        for (int done = 0; done < frames; done += chunkFrames)
        {
            int n = Math.Min(chunkFrames, frames - done);
            var part = chunk[..(n * Channels)];
            mStream!.Read(offsetSamples + done, n, loop: false, part);
            var into = data.Slice(done * Channels);
            for (int i = 0; i < part.Length; i++)
                into[i] = ToFloat(part[i]);
        }
    }

    /// <summary>Floats to stored samples, rounded to the nearest step and clipped at full scale.</summary>
    internal static void Store(ReadOnlySpan<float> from, Span<short> into)
    {
        for (int i = 0; i < from.Length; i++)
            into[i] = (short)Math.Clamp(MathF.Round(from[i] * cFullScale), short.MinValue, short.MaxValue);
    }

    public override string ToString() => $"{Name} ({Channels} ch, {Frequency} Hz, {Length:F3} s)";

    private void MarkDecoded()
    {
        // The samples are written before the flag, and the mixer reads the flag before the samples.
        Thread.MemoryBarrier();
        mIsDecoded = true;
        mDecoded.TrySetResult();
    }

    private void MarkFailed(Exception error) => mDecoded.TrySetException(error);

    private static IReadOnlyList<AudioMarker> SortedMarkers(IReadOnlyList<AudioMarker>? markers)
    {
        if (markers is null || markers.Count == 0)
            return Array.Empty<AudioMarker>();
        var sorted = new AudioMarker[markers.Count];
        for (int i = 0; i < sorted.Length; i++)
            sorted[i] = markers[i];
        // Stable, so markers at one instant keep their written order.
        var keys = new (float, int)[sorted.Length];
        for (int i = 0; i < keys.Length; i++)
            keys[i] = (sorted[i].Time, i);
        Array.Sort(keys, sorted);
        return sorted;
    }
}
