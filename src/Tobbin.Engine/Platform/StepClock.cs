using System;

namespace Tobbin.Engine.Platform;

/// <summary>
/// Decides how many fixed steps a displayed frame runs. One step is 1/60 s on every monitor: a fast monitor shows
/// some frames without a step, a slow machine runs several steps in one frame, and past a cap it stops catching up
/// rather than fall ever further behind: the time beyond the cap is handed on as <see cref="LateSeconds"/>, for the
/// scene's clock to take what it allows of it in one long step.
/// </summary>
public sealed class StepClock
{
    /// <summary>Seconds of one step.</summary>
    public const double StepSeconds = 1.0 / 60.0;

    /// <summary>Steps one displayed frame may run to catch up; the time beyond them becomes <see cref="LateSeconds"/>.</summary>
    public const int MaxStepsPerFrame = 4;

    // Wall time a hair short of a whole step still counts as one, so 60 Hz frames measured at 16.66 ms step each time.
    private const double cSlack = 1e-4; // seconds

    private double mBehind; // wall seconds not yet stepped

    /// <summary>Wall seconds beyond the capped steps of the last call, as after the machine hung; 0 otherwise.</summary>
    public double LateSeconds { get; private set; }

    /// <summary>Wall seconds until the next step falls due; 0 when one is due now.</summary>
    public double SecondsUntilNextStep => Math.Max(0, StepSeconds - cSlack - mBehind);

    /// <summary>Adds the wall time that passed and takes the steps now due, at most <see cref="MaxStepsPerFrame"/>.</summary>
    public int TakeDueSteps(double elapsedSeconds)
    {
        if (elapsedSeconds > 0)
            mBehind += elapsedSeconds;
        int due = (int)((mBehind + cSlack) / StepSeconds);
        LateSeconds = 0;
        if (due > MaxStepsPerFrame)
        {
            LateSeconds = mBehind - MaxStepsPerFrame * StepSeconds;
            mBehind = 0;
            return MaxStepsPerFrame;
        }
        mBehind = Math.Max(0, mBehind - due * StepSeconds);
        return due;
    }

    /// <summary>Forgets time not yet stepped, as after a pause that must not be caught up.</summary>
    public void Reset()
    {
        mBehind = 0;
        LateSeconds = 0;
    }
}
