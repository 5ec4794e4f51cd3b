using System;

namespace Tobbin.Sound;

/// <summary>
/// The caller's grip on one sound. It goes invalid when the sound ends, and then every operation does nothing.
/// Letting go of it never stops the sound.
/// </summary>
public sealed class SoundHandle : IDisposable
{
    public SoundHandle(string key, SoundSource? source)
    {
        Key = key;
        SoundSource = source;
    }

    /// <summary>The cue key the sound was asked for under (for a lottery play, the drawn cue).</summary>
    public string Key { get; }

    /// <summary>The source playing the sound; null once it ended or was let go, and for a silent handle.</summary>
    public SoundSource? SoundSource { get; private set; }

    public bool IsValid => SoundSource is not null;

    public void Play() => SoundSource?.Play();

    public void PlayScheduled(double dspTime) => SoundSource?.PlayScheduled(dspTime);

    public void Stop() => SoundSource?.Stop();

    /// <summary>Fades to silence; the source is stepped twice a frame, so this takes about half the duration.</summary>
    public void FadeOut(float duration) => SoundSource?.FadeOut(duration);

    public bool IsMute
    {
        set
        {
            if (SoundSource is { } source)
                source.IsMute = value;
        }
    }

    /// <summary>The caller's volume factor; 0 for an invalid handle.</summary>
    public float Volume
    {
        get => SoundSource?.Volume ?? 0f;
        set
        {
            if (SoundSource is { } source)
                source.Volume = value;
        }
    }

    /// <summary>The caller's pitch factor.</summary>
    public float Pitch
    {
        set
        {
            if (SoundSource is { } source)
                source.Pitch = value;
        }
    }

    /// <summary>Seconds into the clip; 0 for an invalid handle.</summary>
    public float Time => SoundSource?.Time ?? 0f;

    public bool IsLoop => SoundSource?.IsLoop ?? false;

    /// <summary>The marker the sound last passed, or null.</summary>
    public WaveMarker.Marker? PrevMarker => SoundSource?.PrevMarker;

    /// <summary>Lets go of the sound, which plays on without a key.</summary>
    public void Dispose()
    {
        SoundSource?.DetachHandle();
        SoundSource = null;
    }

    /// <summary>The source released the sound.</summary>
    public void DetachSource(SoundSource source)
    {
        if (SoundSource == source)
            SoundSource = null;
    }
}
