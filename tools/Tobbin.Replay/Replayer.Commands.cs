/*
 * Turns each script command into frames, finger changes or clock changes. Execute picks the method
 * by command type, and those that let toy time pass do it through RunFrame, which also checks for
 * failures. Down, up, move, resize and stall only leave state behind for the next frame to pick
 * up. Errors raised here mostly carry mLine, which Run sets before each command.
 */
using System;
using System.IO;
using System.Threading;
using Tobbin.Replay.Script;

namespace Tobbin.Replay;

// What each command does.
internal sealed partial class Replayer
{
    private const double cTapHoldSeconds = 0.1;

    private void Execute(ScriptCommand command)
    {
        switch (command)
        {
            case WaitCommand c:
                RunFrames(c.Seconds);
                break;
            case UntilCommand c:
                RunUntil(c);
                break;
            case DownCommand c:
                PutDown(c.Finger, c.At);
                break;
            case UpCommand c:
                Lift(c.Finger);
                break;
            case MoveCommand c:
                StartGlide(c.Finger, c.To, c.Seconds);
                break;
            case TapCommand c:
                Tap(c.At);
                break;
            case ClickCommand c:
                Click(c.Name);
                break;
            case BackCommand:
                PressBack();
                break;
            case ResizeCommand c:
                Resize(c.Width, c.Height);
                break;
            case SuspendCommand c:
                Suspend(c.Seconds);
                break;
            case StallCommand c:
                Stall(c.Seconds);
                break;
            case MonkeyCommand c:
                new Monkey(this, mScript.Setup.Seed).Play(c.Seconds);
                break;
            case ShotCommand c:
                Shots.Write(mHost, mPlatform.Width, mPlatform.Height, Path.Combine(mOutFolder, c.Name + ".png"));
                // No frame runs for a picture, so an error raised while drawing it has to be
                // looked for here.
                ThrowOnFailure();
                break;
            default:
                throw new ScriptError(command.Line, $"'{command.GetType().Name}' cannot be played");
        }
    }

    /// <summary>
    /// The condition is tested before each frame and once more after the last, so one that already
    /// holds costs no frame. At 60 steps a second, a limit of 1 s gives up to 60 frames and 61
    /// tests.
    /// </summary>
    private void RunUntil(UntilCommand c)
    {
        long frames = FramesIn(c.Seconds);
        for (long i = 0; ; i++)
        {
            // Before the first frame there is no trace line to read, so not even a "!=" condition
            // can hold yet.
            if (!mTrace.LastFrame.IsEmpty && TraceCondition.Holds(mTrace.LastFrame, c.Field, c.Value) == c.WantEqual)
                return;
            if (i >= frames)
                break;
            RunFrame();
        }
        string op = c.WantEqual ? "=" : "!=";
        throw new ReplayFailure(c.Line, $"{c.Field}{op}{c.Value} did not come true within {c.Seconds} s");
    }

    private void Click(string name)
    {
        var centre = mProbe.FindButton(mHost.Scene, name);
        if (centre == null)
            throw new ReplayFailure(mLine, $"no active button named '{name}'");
        Tap(centre.Value);
    }

    /// <summary>
    /// Holds for 0.1 s, which is 6 frames, then runs one more so the app sees the release before
    /// the next command. Needs a free finger, and glides of other fingers go on meanwhile.
    /// </summary>
    private void Tap(System.Numerics.Vector2 at)
    {
        int finger = FreeFinger();
        PutDown(finger, at);
        RunFrames(cTapHoldSeconds);
        Lift(finger);
        RunFrame();
    }

    private void PressBack()
    {
        mPlatform.TapBack();
        RunFrame(); // held
        RunFrame(); // released
    }

    private void Resize(int width, int height)
    {
        mPlatform.Resize(width, height);
        // With a window, RunFrame copies the window's size over the platform's, so resizing the
        // platform alone would be undone at the next frame.
        mWindow?.Resize(width, height);
    }

    // The window stays open but nothing runs; the frame after the hang steps the whole gap at once.
    private void Stall(double seconds)
    {
        if (mWindow != null)
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
        // Stalls add up until a frame takes them: 0.5 s and then 0.25 s make that frame 0.75 s
        // late.
        mStallSeconds += seconds;
    }

    private void Suspend(double seconds)
    {
        mHost.Suspend();
        // Only the wall clock moves on; the real time that counts frames stands still while the
        // app is put away.
        mPlatform.PassWallClock(seconds);
        if (mWindow != null)
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
        mHost.Resume();
        ThrowOnFailure();
    }
}
