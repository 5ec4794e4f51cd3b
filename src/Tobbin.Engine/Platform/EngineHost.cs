using System;
using Tobbin.Engine.Scene;
using SceneTree = Tobbin.Engine.Scene.Scene;

namespace Tobbin.Engine.Platform;

/// <summary>
/// The frame driver that the desktop window and the replay share. It owns the scene and runs one step at a time:
/// the platform's input, the clocks, the scene's passes, then the sound. Drawing is the host's, through
/// <see cref="Draw"/>, once a displayed frame. An exception from a step or a drawing is reported once and stops the
/// run; the host then ends with a failure.
/// </summary>
public sealed partial class EngineHost : IDisposable
{
    private bool mDisposed;

    public EngineHost(IPlatform platform, string contentFolder)
    {
        Platform = platform;
        ContentFolder = contentFolder;
        Scene = new SceneTree();
        var link = Scene.GetSystem<HostLink>();
        link.Platform = platform;
        link.ContentFolder = contentFolder;
    }

    public IPlatform Platform { get; }

    /// <summary>The folder that holds the content files.</summary>
    public string ContentFolder { get; }

    public SceneTree Scene { get; }

    /// <summary>Steps run so far; real time is this many sixtieths of a second.</summary>
    public long StepCount { get; private set; }

    /// <summary>True while the application is minimised: no steps run and the sound stands still.</summary>
    public bool IsSuspended { get; private set; }

    /// <summary>What ended the run, or null while it goes on.</summary>
    public Exception? Failure { get; private set; }

    public bool HasFailed => Failure != null;

    /// <summary>Runs one step of 1/60 s: the scene, then the sound. Does nothing once the run has failed or while suspended.</summary>
    public void Step()
    {
        StepScene();
        StepSound();
    }

    /// <summary>The logic of one step: input, clocks, the scene's passes, finished asset loads.</summary>
    public void StepScene()
    {
        if (HasFailed || IsSuspended || mDisposed)
            return;
        try
        {
            StepCount++;
            Scene.Time.Advance(StepClock.StepSeconds);
            // The platform stamps touches with this very value, so no sample can lie past the frame's real time.
            Platform.BeginFrame(Scene.Time.RealTime);
            Scene.Step();
            PumpAssetCompletions();
        }
        catch (Exception e)
        {
            Fail("a step", e);
        }
    }

    /// <summary>The sound of one step: the mixer advances by 1/60 s, into the device or into silence.</summary>
    public void StepSound()
    {
        if (HasFailed || IsSuspended || mDisposed)
            return;
        try
        {
            AdvanceSound(StepClock.StepSeconds);
        }
        catch (Exception e)
        {
            Fail("mixing", e);
        }
    }

    /// <summary>The application was minimised: touches are cancelled, components told, the sound paused.</summary>
    public void Suspend()
    {
        if (IsSuspended || mDisposed)
            return;
        IsSuspended = true;
        Platform.Input.CancelAll();
        Guard("pausing", () => Scene.ApplicationPause(true));
        PauseSound(true);
    }

    /// <summary>The application is back: the sound restarts before the next step, then components are told.</summary>
    public void Resume()
    {
        if (!IsSuspended || mDisposed)
            return;
        IsSuspended = false;
        PauseSound(false);
        Guard("resuming", () => Scene.ApplicationPause(false));
    }

    /// <summary>Destroys the scene, as when the program closes.</summary>
    public void Dispose()
    {
        if (mDisposed)
            return;
        mDisposed = true;
        Guard("closing", Scene.Close);
    }

    private void Guard(string what, Action action)
    {
        if (HasFailed)
            return;
        try
        {
            action();
        }
        catch (Exception e)
        {
            Fail(what, e);
        }
    }

    private void Fail(string during, Exception e)
    {
        if (HasFailed)
            return;
        Failure = e;
        Log.Error("Host", $"the toy stopped during {during}: {e}");
    }

    // TODO: pump the asset database's completions here once it lands; they must come after the call that started them.
    private void PumpAssetCompletions() { }

    // TODO: advance the mixer by the step's time once it lands, into the platform's output or into silence.
    private void AdvanceSound(double seconds) => _ = seconds;

    private void PauseSound(bool paused) => Platform.Audio.SetPaused(paused);
}
