/*
 * Plays platform, input, screen and audio output in one object, so the host under test gets the
 * same instance from Screen, Input and Audio. Tests press fingers on Board and read back
 * AudioPauses and LastFrameTime. BeginFrame hands one time to both the clock and the board, which
 * keeps touch samples in line with the frame.
 */
using System;
using System.Collections.Generic;
using Tobbin.Engine.Platform;

namespace Tobbin.Engine.Tests.Platform;

/// <summary>A platform with a touch board and an audio sink that remembers whether it was paused.</summary>
internal sealed class FakePlatform : IPlatform, IPlatformInput, IPlatformScreen, IAudioOutput
{
    public readonly TouchBoard Board = new();
    public readonly List<bool> AudioPauses = new();
    /// <summary>
    /// Both time sources are constants, so nothing read from them depends on the machine's real
    /// clock.
    /// </summary>
    public readonly FrameClock FrameClock = new(() => DateTime.UnixEpoch, () => 0);
    /// <summary>
    /// Stays at -1 until a frame begins, which tells "no frame yet" from a frame at time 0.
    /// </summary>
    public double LastFrameTime = -1;

    public IPlatformClock Clock => FrameClock;
    public IPlatformScreen Screen => this;
    public IPlatformInput Input => this;
    public IAudioOutput Audio => this;
    public string PreferenceFolder => "";
    public string LocaleTag => "en-US";

    public bool OpenUrl(string address) => false;

    public void BeginFrame(double realTime)
    {
        LastFrameTime = realTime;
        FrameClock.BeginFrame(realTime);
        Board.BeginFrame(realTime);
    }

    public IReadOnlyList<PlatformTouch> Touches => Board.Touches;
    public bool IsBackHeld => false;

    public void CancelAll() => Board.CancelAll();

    public int Width => 1920;
    public int Height => 1080;
    public float Dpi => 355;
    public Rect SafeArea => new(0, 0, Width, Height);
    public bool AllowScreenSaver { get; set; } = true;

    public int SampleRate => 48000;
    /// <summary>
    /// The host's sound test relies on there being no device: it expects the mixer's time to move
    /// on with the steps instead.
    /// </summary>
    public bool HasDevice => false;
    public int FramesWanted => 0;

    public void Write(ReadOnlySpan<float> interleavedStereo) { }

    public void SetPaused(bool paused) => AudioPauses.Add(paused);
}
