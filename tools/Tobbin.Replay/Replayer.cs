using System;
using System.Diagnostics;
using System.IO;
using Tobbin.Desktop;
using Tobbin.Engine;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Audio;
using Tobbin.Engine.Platform;
using Tobbin.Replay.Script;

namespace Tobbin.Replay;

/// <summary>
/// Plays a script against the whole app, one 1/60 s step a frame, and writes the trace, the pictures and the sound
/// into the output folder. Failures throw <see cref="ReplayFailure"/>, mistakes in the script <see cref="ScriptError"/>.
/// </summary>
internal sealed partial class Replayer : IDisposable
{
    private readonly ReplayScript mScript;
    private readonly string mOutFolder;
    private readonly ReplayPlatform mPlatform;
    private readonly WavRecorder? mRecording;
    private readonly EngineHost mHost;
    private readonly AppProbe mProbe = new();
    private readonly TraceRecorder mTrace;
    private readonly IReplayWindow? mWindow;
    private App? mApp;
    private int mLine;
    private string? mLoggedError;
    private MonkeyWatch? mWatch; // from the first random play on
    private readonly MemoryLog mMemory;
    private double mStallSeconds; // wall time the next frame comes late by

    /// <param name="window">Where frames are shown in real time, or null to run headless as fast as possible.</param>
    public Replayer(ReplayScript script, string outFolder, string contentFolder, IReplayWindow? window = null)
    {
        mScript = script;
        mOutFolder = outFolder;
        mWindow = window;
        var setup = script.Setup;
        Directory.CreateDirectory(outFolder);
        mPlatform = new ReplayPlatform(setup.Width, setup.Height, setup.Locale, setup.Seed, new SilentAudioOutput());
        foreach (string field in TraceRecorder.AppFields)
            mProbe.Declare(field);
        mTrace = new TraceRecorder(Path.Combine(outFolder, "trace.jsonl"), mProbe);
        mMemory = new MemoryLog(Path.Combine(outFolder, "memory.tsv"));
        Log.Written += OnLog;
        // Files load in the pump after they were asked for, so a run repeats exactly.
        mHost = AppStart.CreateHost(mPlatform, contentFolder, AssetLoading.NextPump);
        if (setup.Record)
            mHost.Mixer.Tap = mRecording = new WavRecorder(
                Path.Combine(outFolder, "audio.wav"),
                mHost.Mixer.SampleRate
            );
    }

    /// <summary>The probe the app answers; tests may add fields of their own before <see cref="Run"/>.</summary>
    public AppProbe Probe => mProbe;

    /// <summary>The app's host, for tests that look inside.</summary>
    internal EngineHost Host => mHost;

    /// <summary>Plays the whole script, then closes the app, whose last frame may fail like any other.</summary>
    public void Run()
    {
        AppStart.RegisterProbe(mProbe);
        CheckFieldNames();
        if (mScript.Setup.Agreed)
            StoreAgreement();
        StartApp();
        try
        {
            foreach (var command in mScript.Commands)
            {
                mLine = command.Line;
                Execute(command);
            }
            mApp!.Dispose();
            ThrowOnFailure();
        }
        finally
        {
            mTrace.Flush();
        }
    }

    private void StartApp()
    {
        try
        {
            mApp = AppStart.Build(mHost);
        }
        catch (Exception e) when (e is not ContentException)
        {
            throw new ReplayFailure(mLine, $"the app could not start: {e.GetType().Name}: {e.Message}");
        }
    }

    public void Dispose()
    {
        Log.Written -= OnLog;
        mApp?.Dispose();
        mHost.Dispose();
        mRecording?.Dispose();
        mTrace.Dispose();
        mMemory.Dispose();
        mPlatform.Dispose();
    }

    // The toy counts the agreement as given when this key holds 1.
    private const string cAgreementKey = "AgreementVersion";

    private void StoreAgreement()
    {
        var preferences = mHost.Preferences;
        preferences.SetInt(cAgreementKey, 1);
        if (!preferences.Save())
            throw new ReplayFailure(mLine, $"could not store the agreement in {mPlatform.PreferenceFolder}");
    }

    private void CheckFieldNames()
    {
        foreach (var command in mScript.Commands)
            if (command is UntilCommand until && !mTrace.Knows(until.Field))
                throw new ScriptError(until.Line, $"the trace has no field '{until.Field}'");
    }

    /// <summary>Runs one frame: the step, the trace line, and in window mode the drawing and the wait for the next.</summary>
    private void RunFrame()
    {
        if (mWindow != null)
            mPlatform.Resize(mWindow.Size.Width, mWindow.Size.Height);
        AdvanceGlides();
        // Sounds decode on threads of their own; headless, each frame waits for those opened before it, so the frame
        // in which a sound is heard, or its samples are read, never depends on how busy the machine is.
        if (mWindow == null)
            AudioClip.WaitUntilAllDecoded();
        long bytesBefore = GC.GetTotalAllocatedBytes(precise: true);
        long start = Stopwatch.GetTimestamp();
        mHost.StepScene(mStallSeconds);
        mStallSeconds = 0;
        double stepMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        long bytes = GC.GetTotalAllocatedBytes(precise: true) - bytesBefore;
        mHost.StepSound();
        double? frameMs = null;
        if (mWindow != null)
        {
            if (!mWindow.Show(mHost))
                throw new ReplayFailure(mLine, "the window was closed");
            frameMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            mWindow.WaitForNextStep();
        }
        double time = mHost.Scene.Time.RealTime;
        mTrace.Write(new FrameFacts(time, mLine, stepMs, bytes, frameMs), mHost.Scene);
        ThrowOnFailure();
        mWatch?.Check(mTrace.LastFrame, mLine);
        mMemory.Step(time);
    }

    private void RunFrames(double seconds)
    {
        long frames = FramesIn(seconds);
        for (long i = 0; i < frames; i++)
            RunFrame();
    }

    private static long FramesIn(double seconds) => (long)Math.Round(seconds / StepClock.StepSeconds);

    private void ThrowOnFailure()
    {
        if ((mApp?.Failure ?? mHost.Failure) is { } failure)
            throw new ReplayFailure(mLine, $"the app threw {failure.GetType().Name}: {failure.Message}");
        if (mLoggedError != null)
            throw new ReplayFailure(mLine, $"the app logged an error: {mLoggedError}");
    }

    private void OnLog(LogLevel level, string area, string message)
    {
        if (level == LogLevel.Error)
            mLoggedError ??= $"{area}: {message}";
    }
}
