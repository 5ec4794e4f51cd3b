using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Platform;
using Tobbin.Sys;

namespace Tobbin.Tests.Framework.Input;

/// <summary>
/// Drives the manipulation manager frame by frame over scripted platform fingers. Frame k is readied at real and
/// game time (k + 1) × 0.25 s, so sample times are exact.
/// </summary>
internal sealed class InputRig
{
    public const double cFrame = 0.25;

    private readonly FrameContext[] mContexts = { new(0), new(1) };
    private readonly FakePlatformInput mPlatform = new();
    private int mFrameNo;

    public InputRig() => ManipulationManager.CreateInstance(mPlatform);

    public static ManipulationManager Manager => ManipulationManager.Instance!;

    /// <summary>Real time of the frame that the next <see cref="Step"/> builds.</summary>
    public double Now => (mFrameNo + 1) * cFrame;

    /// <summary>A time inside the next frame's interval, <paramref name="fraction"/> of the way through it.</summary>
    public double Within(double fraction) => mFrameNo * cFrame + fraction * cFrame;

    public bool IsBackHeld
    {
        set => mPlatform.IsBackHeld = value;
    }

    /// <summary>Readies the next frame with these fingers and runs the Pre-phase input step; returns the frame's input.</summary>
    public InputContext Step(params PlatformTouch[] touches) => Step(false, touches);

    public InputContext Step(bool coordinatesChanged, params PlatformTouch[] touches)
    {
        var fc = mContexts[mFrameNo % 2];
        double now = Now;
        double prev = mFrameNo * cFrame;
        fc.Ready(mFrameNo, now, prev, now, prev, null);
        fc.SetScreen((1280, 720), default, default, coordinatesChanged);
        mPlatform.Touches = touches;
        Manager.Calculate(fc);
        mFrameNo++;
        return fc.InputContext;
    }

    public static TouchSample Sample(float x, double time, TouchPhase phase, float pressure = 1f) =>
        new(new Vector2(x, 50), time, pressure, phase);

    /// <summary>A platform record whose current sample is the last of <paramref name="samples"/> (oldest first).</summary>
    public static PlatformTouch Touch(int touchId, TouchSample start, params TouchSample[] samples) =>
        new()
        {
            TouchId = touchId,
            FingerIndex = touchId % 12,
            Start = start,
            Current = samples[^1],
            History = samples,
        };

    private sealed class FakePlatformInput : IPlatformInput
    {
        public IReadOnlyList<PlatformTouch> Touches { get; set; } = Array.Empty<PlatformTouch>();

        public bool IsBackHeld { get; set; }
    }
}

/// <summary>
/// One scripted finger: each call gives the record for the next frame, with one sample at that frame's time.
/// </summary>
internal sealed class Finger
{
    private readonly InputRig mRig;
    private readonly int mTouchId;
    private TouchSample mStart;

    public Finger(InputRig rig, int touchId)
    {
        mRig = rig;
        mTouchId = touchId;
    }

    public PlatformTouch Down(float x) => record(mStart = InputRig.Sample(x, mRig.Now, TouchPhase.Began));

    public PlatformTouch Move(float x) => record(InputRig.Sample(x, mRig.Now, TouchPhase.Moved));

    public PlatformTouch Up(float x) => record(InputRig.Sample(x, mRig.Now, TouchPhase.Ended));

    public PlatformTouch Cancel(float x) => record(InputRig.Sample(x, mRig.Now, TouchPhase.Canceled));

    private PlatformTouch record(TouchSample sample) => InputRig.Touch(mTouchId, mStart, sample);
}

/// <summary>Builds section trees with manipulators for the tests.</summary>
internal static class TestSections
{
    /// <summary>A new section, woken under <paramref name="parent"/> when there is one.</summary>
    public static Section Under(Section? parent)
    {
        var section = new Section();
        if (parent != null)
            section.WakeCore(parent, 0, null, null);
        return section;
    }

    /// <summary>Adds a manipulator to the section and wakes it, as the section's wake does.</summary>
    public static Manipulator Wake(Section section)
    {
        var manipulator = new Manipulator();
        section.AddModule(manipulator);
        manipulator.OnWake();
        return manipulator;
    }
}
