using System;
using System.Collections.Generic;
using System.IO;
using Tobbin.Engine.Platform;

namespace Tobbin.Replay;

/// <summary>
/// The replay's sound output: no device listens, and with <c>record</c> every sample the mixer hands over is kept
/// and written as a 16-bit stereo WAV file at the end.
/// </summary>
internal sealed class WaveRecorder(bool keep) : IAudioOutput
{
    private const int cChannels = 2;
    private const int cBitsPerSample = 16;

    private readonly List<float> mSamples = new();

    public int SampleRate => SilentAudioOutput.DefaultSampleRate;

    public bool HasDevice => false;

    public int FramesWanted => 0;

    /// <summary>Sample pairs kept so far.</summary>
    public int FrameCount => mSamples.Count / cChannels;

    public void Write(ReadOnlySpan<float> interleavedStereo)
    {
        if (!keep)
            return;
        foreach (float s in interleavedStereo)
            mSamples.Add(s);
    }

    public void SetPaused(bool paused) { }

    public void Save(string path)
    {
        using var file = File.Create(path);
        using var w = new BinaryWriter(file);
        int blockAlign = cChannels * cBitsPerSample / 8;
        int dataBytes = mSamples.Count * cBitsPerSample / 8;
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16); // size of the format block
        w.Write((short)1); // integer PCM
        w.Write((short)cChannels);
        w.Write(SampleRate);
        w.Write(SampleRate * blockAlign);
        w.Write((short)blockAlign);
        w.Write((short)cBitsPerSample);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (float s in mSamples)
            w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue));
    }
}
