using System;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Audio;
using Tobbin.Engine.Scene;
using SceneTree = Tobbin.Engine.Scene.Scene;

namespace Tobbin.Engine.Platform;

/// <summary>
/// The frame driver that the desktop window and the replay share. It owns the scene, the asset store and the mixer,
/// and runs one step at a time: the platform's input, the clocks, the scene's passes, finished loads, then the sound. Drawing is the host's, through
/// <see cref="Draw"/>, once a displayed frame. An exception from a step or a drawing is reported once and stops the
/// run; the host then ends with a failure.
/// </summary>
public sealed partial class EngineHost : IDisposable
{
    private bool mDisposed;
    private Preferences? mPreferences;

    /// <param name="platform">The machine.</param>
    /// <param name="contentFolder">The folder of content files.</param>
    /// <param name="registry">What content may name; the engine's own types when null.</param>
    /// <param name="mixerSettings">Groups, snapshots and parameters of the mixer; one master group when null.</param>
    /// <param name="loading">Where files are read: a worker for the window, the next pump for runs that must repeat.</param>
    public EngineHost(
        IPlatform platform,
        string contentFolder,
        ContentRegistry? registry = null,
        MixerSettings? mixerSettings = null,
        AssetLoading loading = AssetLoading.Worker
    )
    {
        Platform = platform;
        ContentFolder = contentFolder;
        Scene = new SceneTree();
        Assets = new AssetStore(contentFolder, registry ?? new ContentRegistry(), loading) { Scene = Scene };
        Mixer = new Mixer(platform.Audio.SampleRate, Mixer.DefaultSourceCount, mixerSettings);
        var link = Scene.GetSystem<HostLink>();
        link.Platform = platform;
        link.ContentFolder = contentFolder;
        link.Assets = Assets;
        link.Mixer = Mixer;
    }

    public IPlatform Platform { get; }

    /// <summary>The folder that holds the content files.</summary>
    public string ContentFolder { get; }

    public SceneTree Scene { get; }

    /// <summary>Assets by address and label; its completions are delivered after each step's scene passes.</summary>
    public AssetStore Assets { get; }

    /// <summary>The sound; it advances by each step's time, into the device or into silence.</summary>
    public Mixer Mixer { get; }

    /// <summary>
    /// The user's settings, the one store of the run, kept in the platform's preference folder. The file is read when
    /// they are first asked for.
    /// </summary>
    public Preferences Preferences => mPreferences ??= new Preferences(Platform.PreferenceFolder);

    /// <summary>Steps run so far; real time is this many sixtieths of a second plus the late time of any hang.</summary>
    public long StepCount { get; private set; }

    /// <summary>True while the application is minimised: no steps run and the sound stands still.</summary>
    public bool IsSuspended { get; private set; }

    /// <summary>What ended the run, or null while it goes on.</summary>
    public Exception? Failure { get; private set; }

    public bool HasFailed => Failure != null;

    /// <summary>Runs one step of 1/60 s (and any late time): the scene, then the sound. Does nothing once the run has failed or while suspended.</summary>
    /// <param name="lateSeconds">Wall time by which the step comes late (see <see cref="StepScene"/>).</param>
    public void Step(double lateSeconds = 0)
    {
        StepScene(lateSeconds);
        StepSound();
    }

    /// <summary>The logic of one step: input, clocks, the scene's passes, finished asset loads.</summary>
    /// <param name="lateSeconds">Wall time by which the step comes later than its 1/60 s, as after the machine hung:
    /// real time takes all of it, the game clock no more than the scene's largest step allows.</param>
    public void StepScene(double lateSeconds = 0)
    {
        if (HasFailed || IsSuspended || mDisposed)
            return;
        try
        {
            StepCount++;
            Scene.Time.Advance(StepClock.StepSeconds + Math.Max(0, lateSeconds));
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

    // Completions always come in a later pump than the call that started them, so a caller never sees one early.
    private void PumpAssetCompletions() => Assets.Pump();

    private void AdvanceSound(double seconds) => Mixer.Step(Platform.Audio, seconds);

    // Going away, the mixer stops before the device; coming back, the device runs before the mixer hands it sound.
    private void PauseSound(bool paused)
    {
        if (paused)
        {
            Mixer.Paused = true;
            Platform.Audio.SetPaused(true);
        }
        else
        {
            Platform.Audio.SetPaused(false);
            Mixer.Paused = false;
        }
    }
}
