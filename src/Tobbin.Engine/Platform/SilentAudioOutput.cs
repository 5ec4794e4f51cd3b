using System;

namespace Tobbin.Engine.Platform;

/// <summary>The sink used when no audio device listens: it takes every sample and keeps none.</summary>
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
