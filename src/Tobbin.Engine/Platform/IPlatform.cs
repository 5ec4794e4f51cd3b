using System;
using System.Collections.Generic;
using System.Numerics;

namespace Tobbin.Engine.Platform;

/// <summary>
/// Everything the toy needs from the machine it runs on. The desktop window and the replay each implement it once;
/// everything above it is the same code in both.
/// </summary>
public interface IPlatform
{
    /// <summary>Clocks and the tick counter.</summary>
    IPlatformClock Clock { get; }

    /// <summary>The screen (window) and what the toy may ask of it.</summary>
    IPlatformScreen Screen { get; }

    /// <summary>Fingers and keys, read once per displayed frame.</summary>
    IPlatformInput Input { get; }

    /// <summary>Where the mixer's output goes; a silent sink when there is no device.</summary>
    IAudioOutput Audio { get; }

    /// <summary>The folder that holds the preference file, or empty when there is none: the settings then last for the run.</summary>
    string PreferenceFolder { get; }

    /// <summary>The user's locale as a BCP 47 tag ("de-DE", "zh-Hans-CN"), or empty when the system names none.</summary>
    string LocaleTag { get; }

    /// <summary>Opens an http or https address in the system browser; any other scheme is refused and returns false.</summary>
    bool OpenUrl(string address);

    /// <summary>
    /// Starts a step at <paramref name="realTime"/> seconds: the clocks stand still there, and the input that arrived
    /// since the last step becomes this frame's touches and keys. The host calls it once before every step; a
    /// platform whose clocks and input need no gathering may leave it empty.
    /// </summary>
    void BeginFrame(double realTime) { }
}

/// <summary>Clocks handed in by the platform. All of them stand still between frames.</summary>
public interface IPlatformClock
{
    /// <summary>Seconds since start-up, stopped while the application is suspended.</summary>
    double RealTime { get; }

    /// <summary>The wall clock in UTC; it keeps running while suspended.</summary>
    DateTime UtcNow { get; }

    /// <summary>Milliseconds of a monotonic counter; seeds every random generator.</summary>
    long TickCount { get; }

    /// <summary>
    /// Milliseconds of a monotonic counter read when asked, not once a frame: how long work inside one frame has
    /// taken, for work that spreads itself over frames. Where the frames follow a script rather than the wall clock,
    /// it follows the frames too and stands still within one, so the same frames do the same work.
    /// </summary>
    double WorkMilliseconds { get; }
}

/// <summary>The drawing surface and the system settings that belong to it.</summary>
public interface IPlatformScreen
{
    /// <summary>Drawable size in pixels, never 0 in either direction.</summary>
    int Width { get; }

    /// <summary>Drawable size in pixels, never 0 in either direction.</summary>
    int Height { get; }

    /// <summary>Dots per inch as the toy should see them.</summary>
    float Dpi { get; }

    /// <summary>The area free of notches and bars, in pixels with the origin at the bottom left.</summary>
    Rect SafeArea { get; }

    /// <summary>Whether the screen may dim and lock; the toy switches this as its sleep timeout.</summary>
    bool AllowScreenSaver { get; set; }
}

/// <summary>Touch and key state for the current displayed frame.</summary>
public interface IPlatformInput
{
    /// <summary>Fingers on the screen in this frame, including those that lifted or were cancelled since the last one.</summary>
    IReadOnlyList<PlatformTouch> Touches { get; }

    /// <summary>Whether the back key (Escape on a keyboard) is held in this frame.</summary>
    bool IsBackHeld { get; }

    /// <summary>Lifts every finger as cancelled; the next frame reports them once with phase Canceled.</summary>
    void CancelAll() { }
}

/// <summary>Phases of a platform touch, as the platform reports them.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>One sample of a finger.</summary>
/// <param name="Position">Pixels, origin at the bottom left, y up.</param>
/// <param name="Time">Seconds on the real-time clock.</param>
public readonly record struct TouchSample(Vector2 Position, double Time, float Pressure, TouchPhase Phase);

/// <summary>
/// One finger as the platform reports it in one frame. Ids are never reused within a run; a finger that is held
/// still is reported with phase Stationary in every frame.
/// </summary>
public readonly struct PlatformTouch
{
    private readonly IReadOnlyList<TouchSample>? mHistory;

    /// <summary>The platform's id of this touch; stays the same for the touch's whole life.</summary>
    public int TouchId { get; init; }

    /// <summary>The finger's slot, 0 to 11.</summary>
    public int FingerIndex { get; init; }

    /// <summary>Where and when the touch began.</summary>
    public TouchSample Start { get; init; }

    /// <summary>The newest sample.</summary>
    public TouchSample Current { get; init; }

    /// <summary>
    /// Samples that arrived in this frame, oldest first; the last one equals <see cref="Current"/>. A platform may
    /// refill the list for the next frame, so read it within the frame it belongs to.
    /// </summary>
    public IReadOnlyList<TouchSample> History
    {
        get => mHistory ?? Array.Empty<TouchSample>();
        init => mHistory = value;
    }
}

/// <summary>
/// Where the mixer's samples go. The mixer pulls on its own schedule from the frame clock, so a sink without a
/// device simply discards what it is given.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Samples per second per channel.</summary>
    int SampleRate { get; }

    /// <summary>Whether a real device listens.</summary>
    bool HasDevice { get; }

    /// <summary>Frames (sample pairs) the device wants now to stay ahead of playback; 0 without a device.</summary>
    int FramesWanted { get; }

    /// <summary>Hands over interleaved stereo samples.</summary>
    void Write(ReadOnlySpan<float> interleavedStereo);

    /// <summary>Stops or restarts the device while the application is suspended.</summary>
    void SetPaused(bool paused);
}
