using System;
using System.Diagnostics;
using SkiaSharp;
using Tobbin.Engine.Platform;
using static SDL.SDL3;

namespace Tobbin.Desktop.Internal;

/// <summary>
/// Runs the window until it is closed: events, the steps that fell due, one drawing. Between steps it sleeps rather
/// than spins; while minimised it runs no frames at all.
/// </summary>
internal sealed class FrameLoop(SdlWindow window, SdlEvents events, EngineHost host, App app, FrameMeter? meter = null)
{
    private const double cNanosecondsPerSecond = 1e9;
    private const int cMinimizedWaitMs = 100;

    private readonly StepClock mStepClock = new();
    private readonly Action<SKCanvas, int, int> mDraw = host.Draw; // made once: a method group would allocate each frame

    /// <summary>Plays until the window closes or a step fails; returns the process exit code.</summary>
    public int Run()
    {
        host.TargetSamples = window.SampleCount;
        ulong last = SDL_GetTicksNS();
        while (events.Pump() != WindowRequest.Close)
        {
            if (FollowMinimized())
            {
                SdlEvents.Wait(cMinimizedWaitMs);
                last = SDL_GetTicksNS();
                continue;
            }
            ulong now = SDL_GetTicksNS();
            int due = mStepClock.TakeDueSteps((now - last) / cNanosecondsPerSecond);
            last = now;
            if (due == 0)
            {
                SDL_DelayNS((ulong)(mStepClock.SecondsUntilNextStep * cNanosecondsPerSecond));
                continue;
            }
            long frameStart = Stopwatch.GetTimestamp();
            // After a hang the first step carries the time the catching up leaves out.
            host.Step(mStepClock.LateSeconds);
            for (int i = 1; i < due; i++)
                host.Step();
            window.Present(mDraw);
            switch (meter?.AfterFrame(frameStart))
            {
                case FrameMeter.Verdict.Close:
                    return ExitCodes.Success;
                case FrameMeter.Verdict.PlayAfterHold:
                    // The meter drew frames of its own: that time is not his, so he does not catch it up.
                    mStepClock.Reset();
                    last = SDL_GetTicksNS();
                    break;
            }
            if (app.HasFailed)
                return Stop();
        }
        return ExitCodes.Success;
    }

    // The host reports what it caught itself; a framework that stopped without the host noticing is reported here.
    private int Stop()
    {
        if (!host.HasFailed)
            Console.Error.WriteLine($"The toy stopped: {app.Failure}");
        return ExitCodes.Failed;
    }

    // Returns true while minimised. Coming back forgets the time away: the game clock stood still meanwhile.
    private bool FollowMinimized()
    {
        if (events.IsMinimized && !host.IsSuspended)
            host.Suspend();
        else if (!events.IsMinimized && host.IsSuspended)
        {
            host.Resume();
            mStepClock.Reset();
        }
        return host.IsSuspended;
    }
}
