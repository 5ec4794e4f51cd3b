using System;
using System.Threading;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Platform;
using Tobbin.Engine.Scene;
using Tobbin.Sound;
using Tobbin.UI;

namespace Tobbin.Sys;

/// <summary>
/// The entry object of the whole system. It prepares the process when the host creates it, creates the
/// process-wide managers in its first frame, runs every displayed frame through the phases of two alternating
/// frame contexts, and stops all frame processing when an exception escapes a phase.
/// </summary>
public partial class Framework : Component
{
    public enum EState
    {
        Initialize = 0,
        Running = 1,
        ExceptionOccured = 2,
        Quit = 3,
    }

    /// <summary>The managers' start-up arguments; each may be absent.</summary>
    public sealed class InitializeArg
    {
        public SequenceManager.InitializeArg? SequenceManagerInitializeArg { get; set; }

        public ScreenManager.InitializeArg? ScreenManagerInitializeArg { get; set; }

        public UIManager.InitializeArg? UIManagerInitializeArg { get; set; }

        public MessageManager.InitializeArg? MessageManagerInitializeArg { get; set; }
    }

    private const int cTargetFrameRate = 60;
    private const float cFixedTimestep = 1f / 60f; // seconds
    private const float cMaximumAllowedTimestep = 1f / 30f; // seconds
    private const float cTimeScale = 1f;
    private const float cMaximumParticleTimestep = 1f / 30f; // seconds

    // The frame step runs after every other component's update, so that what they did this frame is seen by it.
    private const int cExecutionOrder = 10_000;

    /// <summary>The log tag of the framework.</summary>
    public static readonly Quorl.Print.Filter PrintFilter = new("Framework");

    private int mState; // an EState; the Sub worker may set ExceptionOccured
    private Exception? mError;
    private IFrameClock? mClock;
    private Func<long>? mSystemTickCounter; // the generators' counter before this framework took the platform's

    /// <summary>The single framework, from its creation until its destruction.</summary>
    public static Framework? Instance { get; private set; }

    /// <summary>The build information handed to <see cref="RomUtil"/> at initialisation.</summary>
    [Content]
    public BuildData? BuildData { get; set; }

    /// <summary>The clocks to read; the scene's when none is set before the framework is created.</summary>
    public IFrameClock? Clock
    {
        get => mClock;
        set => mClock = value;
    }

    /// <summary>The fingers and keys the manipulators are fed from; the hosting platform's unless set before creation.</summary>
    public IPlatformInput? Input { get; set; }

    public EState State => (EState)Volatile.Read(ref mState);

    /// <summary>
    /// The exception that stopped the framework: a failed start-up or a failed phase. The host reports it and ends
    /// the program.
    /// </summary>
    public Exception? Error => Volatile.Read(ref mError);

    public override int ExecutionOrder => cExecutionOrder;

    /// <summary>Whether the local settings store is disabled.</summary>
    protected virtual bool DisableLocalPrefs => false;

    /// <summary>The managers' start-up arguments, asked for once in the first frame.</summary>
    protected virtual InitializeArg CreateInitializeArg() => new();

    /// <summary>Called once all managers exist.</summary>
    protected virtual void OnInitialize() { }

    protected virtual void OnFramePre(FrameContext fc) { }

    protected virtual void OnFrameMain(FrameContext fc) { }

    /// <summary>Runs on whichever thread runs the Sub phase.</summary>
    protected virtual void OnFrameSub(FrameContext fc) { }

    protected virtual void OnFramePost(FrameContext fc) { }

    protected virtual void OnFrameFollow(FrameContext fc) { }

    protected virtual void OnFrameLate(FrameContext fc) { }

    /// <summary>Restarts the framework and its managers at the next displayed frame.</summary>
    public void RequestReboot() => mIsRequestReboot = true;

    protected override void Awake()
    {
        EnableHalt();
        Instance = this;
        connectPlatform();
        Initialize();
    }

    protected override void OnDestroy()
    {
        try
        {
            Dispose();
        }
        finally
        {
            if (Instance == this)
                Instance = null;
            disconnectPlatform();
            DisableHalt();
        }
    }

    /// <summary>
    /// In a scene that a host runs, random generators seed from the platform's tick counter, so that a replay with one
    /// seed repeats.
    /// </summary>
    private void connectPlatform()
    {
        var platform = Node.Scene?.FindSystem<HostLink>()?.Platform;
        if (platform == null)
            return;
        var platformClock = platform.Clock;
        mSystemTickCounter = Quorl.Random.TickCounter;
        Quorl.Random.TickCounter = () => platformClock.TickCount;
    }

    private void disconnectPlatform()
    {
        if (mSystemTickCounter == null)
            return;
        Quorl.Random.TickCounter = mSystemTickCounter;
        mSystemTickCounter = null;
    }

    private static void EnableHalt() => Sys.Debug.IsHaltEnable = true;

    private static void DisableHalt() => Sys.Debug.IsHaltEnable = false;

    private void setState(EState state) => Volatile.Write(ref mState, (int)state);

    /// <summary>The clock set from outside, or the scene's.</summary>
    private IFrameClock clock =>
        mClock ??= new SceneFrameClock(
            (Node.Scene ?? throw new InvalidOperationException("The framework must live in a scene")).Time
        );
}
