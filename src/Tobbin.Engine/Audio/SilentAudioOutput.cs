using System;
using Tobbin.Engine.Platform;

namespace Tobbin.Engine.Audio;

/// <summary>The output of a machine without a sound device: it wants nothing and discards what it is given.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public const int DefaultSampleRate = 48000;

    public SilentAudioOutput(int sampleRate = DefaultSampleRate) => SampleRate = sampleRate;

    public int SampleRate { get; }

    public bool HasDevice => false;

    public int FramesWanted => 0;

    public void Write(ReadOnlySpan<float> interleavedStereo) { }

    public void SetPaused(bool paused) { }
}
