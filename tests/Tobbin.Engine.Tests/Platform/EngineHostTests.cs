/*
 * Drives an EngineHost by hand over a FakePlatform and checks its fixed time step, its stop after
 * a failure and its pause while suspended. A Recorder component in the host's scene logs the calls
 * that reach it, and the platform logs what the host asks of it, so each test compares the two
 * sides. xUnit builds a new instance of the class for each test, which gives each one its own
 * host, recorder and temporary content folder; Dispose deletes the folder.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Platform;
using Tobbin.Engine.Scene;

namespace Tobbin.Engine.Tests.Platform;

public sealed class EngineHostTests : IDisposable
{
    private sealed class Recorder : Component
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// Compared with the number of logged calls after the current one is added, so 2 throws in
        /// the second update, and -1 never matches because the count is then at least 1.
        /// </summary>
        public int ThrowOnUpdate = -1;
        public readonly List<TouchPhase> Phases = new();

        protected internal override void Update()
        {
            Calls.Add("update");
            // The component holds no platform of its own; it reaches the touches through the
            // scene's HostLink, so it sees what the host's step has made current.
            var touches = Node.Scene!.GetSystem<HostLink>().Platform.Input.Touches;
            foreach (var t in touches)
                Phases.Add(t.Current.Phase);
            if (Calls.Count == ThrowOnUpdate)
                throw new InvalidOperationException("boom");
        }

        protected internal override void OnApplicationPause(bool paused) => Calls.Add(paused ? "pause" : "resume");
    }

    private readonly FakePlatform mPlatform = new();
    private readonly EngineHost mHost;
    private readonly Recorder mRecorder;

    private readonly string mContent = System.IO.Directory.CreateTempSubdirectory("tobbin-host-").FullName;

    public EngineHostTests()
    {
        mHost = new EngineHost(mPlatform, mContent);
        mRecorder = mHost.Scene.Root.Add(new Node("R")).AddComponent<Recorder>();
    }

    public void Dispose() => System.IO.Directory.Delete(mContent, recursive: true);

    [Fact]
    public void Every_step_advances_the_clocks_by_exactly_a_sixtieth_and_hands_the_platform_the_same_time()
    {
        for (int i = 0; i < 120; i++)
            mHost.Step();

        // 120 steps of 1/60 s make 2 s. The sum may carry rounding, hence nine decimals, while the
        // time handed to the platform must match the scene's exactly.
        Assert.Equal(2.0, mHost.Scene.Time.RealTime, 9);
        Assert.Equal(1f / 60f, mHost.Scene.Time.DeltaTime);
        Assert.Equal(mHost.Scene.Time.RealTime, mPlatform.LastFrameTime);
        Assert.Equal(120, mHost.Scene.Time.FrameCount);
    }

    [Fact]
    public void An_exception_from_a_step_is_reported_once_and_no_step_runs_after_it()
    {
        var errors = new List<string>();
        void Listen(LogLevel level, string area, string message)
        {
            if (level == LogLevel.Error)
                errors.Add(message);
        }
        // The second of five steps throws. Steps three to five must neither throw, log another
        // error nor reach the recorder, so its count stays at 2.
        mRecorder.ThrowOnUpdate = 2;
        Log.Written += Listen;
        try
        {
            for (int i = 0; i < 5; i++)
                mHost.Step();
        }
        finally
        {
            // Log.Written is static and outlives the test, so the listener comes off even if a
            // step throws.
            Log.Written -= Listen;
        }

        Assert.True(mHost.HasFailed);
        Assert.Equal("boom", mHost.Failure!.Message);
        Assert.Single(errors);
        Assert.Equal(2, mRecorder.Calls.Count);
    }

    [Fact]
    public void Suspending_cancels_fingers_pauses_sound_and_components_and_runs_no_steps()
    {
        mPlatform.Board.Press(1, new Vector2(10, 10));
        mHost.Step();
        mHost.Step();

        double soundBefore = mHost.Mixer.DspTime;
        mHost.Suspend();
        // This step falls between Suspend and Resume and must change neither the step count nor
        // the sound time.
        mHost.Step();
        long stepsWhileSuspended = mHost.StepCount;
        double soundWhileSuspended = mHost.Mixer.DspTime;
        mHost.Resume();
        mHost.Step();

        Assert.Equal(2, stepsWhileSuspended);
        Assert.Equal(2 / 60.0, soundBefore, 6); // without a device the sound still moves on with the steps
        Assert.Equal(soundBefore, soundWhileSuspended);
        Assert.Equal(new[] { true, false }, mPlatform.AudioPauses);
        Assert.Equal(new[] { "update", "update", "pause", "resume", "update" }, mRecorder.Calls);
        // The first two steps report the finger as Began and Stationary. The cancel made while
        // suspending is not seen until the first update after Resume.
        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Canceled }, mRecorder.Phases);
    }
}
