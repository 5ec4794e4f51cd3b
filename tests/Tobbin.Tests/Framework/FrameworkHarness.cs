using System;
using System.Collections.Generic;
using Tobbin.Engine.Scene;
using Tobbin.Sys;
using SceneTree = Tobbin.Engine.Scene.Scene;

namespace Tobbin.Tests.Framework;

/// <summary>Host clocks that a test sets by hand.</summary>
internal sealed class ManualClock : IFrameClock
{
    private double mGameTime;

    /// <summary>When set, reading the game time throws it, as a broken host clock would.</summary>
    public Exception? ReadFailure { get; set; }

    public double GameTime
    {
        get => ReadFailure == null ? mGameTime : throw ReadFailure;
        set => mGameTime = value;
    }

    public void Advance(double seconds)
    {
        mGameTime += seconds;
        RealTime += seconds;
    }

    public double RealTime { get; set; }

    public List<int> TargetFrameRates { get; } = new();

    public int TargetFrameRate
    {
        set => TargetFrameRates.Add(value);
    }

    public float MaximumDeltaTime { get; set; }

    public float MaximumParticleDeltaTime { get; set; }

    public float TimeScale { get; set; }

    public float FixedEffectStep { get; set; }
}

/// <summary>A framework whose start-up arguments and hooks a test supplies.</summary>
internal sealed class TestFramework : Sys.Framework
{
    public Func<MainSection>? CreateMain { get; set; }

    public Action? BeforeStartUp { get; set; }

    public Action<string>? Trace { get; set; }

    public int InitializeArgRequests { get; private set; }

    protected override InitializeArg CreateInitializeArg()
    {
        InitializeArgRequests++;
        BeforeStartUp?.Invoke();
        return new InitializeArg
        {
            SequenceManagerInitializeArg = new SequenceManager.InitializeArg { CreateMainSection = CreateMain },
        };
    }

    protected override void OnFramePre(FrameContext fc) => Trace?.Invoke("fw Pre");

    protected override void OnFrameMain(FrameContext fc) => Trace?.Invoke("fw Main");

    protected override void OnFrameSub(FrameContext fc) => Trace?.Invoke("fw Sub");

    protected override void OnFramePost(FrameContext fc) => Trace?.Invoke("fw Post");

    protected override void OnFrameFollow(FrameContext fc) => Trace?.Invoke("fw Follow");

    protected override void OnFrameLate(FrameContext fc) => Trace?.Invoke("fw Late");
}

/// <summary>A scene with one framework on it and clocks that advance by hand, one displayed frame per call.</summary>
internal sealed class FrameworkHarness : IDisposable
{
    public const double cStep = 1.0 / 60.0;

    private readonly SceneTree mScene = new();
    private readonly Node mNode = new("Framework");

    public FrameworkHarness(Func<MainSection>? createMain = null, Action<TestFramework>? setUp = null)
    {
        Framework = new TestFramework { Clock = Clock, CreateMain = createMain };
        setUp?.Invoke(Framework);
        mScene.Root.Add(mNode).AddComponent(Framework);
    }

    public ManualClock Clock { get; } = new();

    public TestFramework Framework { get; }

    /// <summary>Advances both clocks and runs one displayed frame: the step, then the late pass.</summary>
    public void Frame(double seconds = cStep)
    {
        Clock.Advance(seconds);
        mScene.Step();
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Frame();
    }

    /// <summary>Runs frames until one throws; fails after <paramref name="limit"/> quiet frames.</summary>
    public Exception FramesUntilThrow(int limit)
    {
        for (int i = 0; i < limit; i++)
        {
            try
            {
                Frame();
            }
            catch (Exception e)
            {
                return e;
            }
        }
        throw new Xunit.Sdk.XunitException($"no frame threw in {limit} frames");
    }

    public void ApplicationPause(bool paused) => mScene.ApplicationPause(paused);

    public void Dispose() => mScene.Close();
}
