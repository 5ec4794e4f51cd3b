/*
 * Shows each frame of a replay in a desktop window and holds the replay to real time. After
 * stepping the app, the replayer calls Show, which handles window events and draws, then
 * WaitForNextStep, which sleeps until the step clock has a step due. The window's desktop input
 * goes to an object of its own that the replayed app is not given.
 */
using System;
using SDL;
using Tobbin.Desktop.Input;
using Tobbin.Desktop.Internal;
using Tobbin.Engine.Platform;
using static SDL.SDL3;

namespace Tobbin.Replay;

/// <summary>The program's own window, showing a script as it plays in real time. The script's fingers drive the
/// app; the mouse over the window does nothing.</summary>
internal sealed unsafe class RealWindow : IReplayWindow, IDisposable
{
    private const double cNanosecondsPerSecond = 1e9;

    private readonly SdlWindow mWindow;
    private readonly SdlEvents mEvents;
    private readonly StepClock mStepClock = new();
    private ulong mLast;
    private Action<SkiaSharp.SKCanvas, int, int>? mDraw; // made once: a method group would allocate each frame

    private RealWindow(SdlWindow window)
    {
        mWindow = window;
        mEvents = new SdlEvents(window, new DesktopInput());
        mLast = SDL_GetTicksNS();
    }

    public static RealWindow? Open(int width, int height, out string problem)
    {
        var window = SdlWindow.Open("Tobbin", width, height, out problem);
        return window == null ? null : new RealWindow(window);
    }

    public (int Width, int Height) Size => (mWindow.PixelWidth, mWindow.PixelHeight);

    public bool Show(EngineHost host)
    {
        // Events are pumped before drawing, so a close request returns false with nothing
        // presented, and the replayer ends the run as failed.
        if (mEvents.Pump() == WindowRequest.Close)
            return false;
        // The first host shown stays bound, so one window serves one host.
        mDraw ??= host.Draw;
        mWindow.Present(mDraw);
        return true;
    }

    public void WaitForNextStep()
    {
        while (true)
        {
            ulong now = SDL_GetTicksNS();
            int due = mStepClock.TakeDueSteps((now - mLast) / cNanosecondsPerSecond);
            // Moved on at each turn, so no elapsed time is handed to the clock twice.
            mLast = now;
            // Three due steps return just as one does, since the caller plays a single frame per
            // wait.
            if (due > 0)
                return;
            SDL_DelayNS((ulong)(mStepClock.SecondsUntilNextStep * cNanosecondsPerSecond));
        }
    }

    public void Resize(int width, int height) => mWindow.SetSize(width, height);

    public void Dispose() => mWindow.Dispose();
}
