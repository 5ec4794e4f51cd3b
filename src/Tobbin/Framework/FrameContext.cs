using System;
using Tobbin.Engine;
using Tobbin.Pad;

namespace Tobbin.Sys;

/// <summary>
/// One logical frame: its number, game and real times, the application pause that fell inside it, its phase, the
/// raw input gathered for it, the screen geometry and the controller states. The framework owns two and alternates
/// them; code reads the one of the running phase and never keeps it across frames.
/// </summary>
public sealed class FrameContext
{
    /// <summary>Where a context stands in its cycle.</summary>
    public enum EPhase
    {
        Idle = 0,
        Ready = 1,
        Pre = 2,
        MainSub = 3,
        Post = 4,
        Follow = 5,
        Late = 6,
    }

    private static readonly string[] sPhaseNames = { "Idle", "Ready", "Pre", "MainSub", "Post", "Follow", "Late" };

    private readonly PadState[] mPadStates = new PadState[PadExt.GripoIds.Length];

    public FrameContext(int id)
    {
        for (int i = 0; i < mPadStates.Length; i++)
            mPadStates[i] = new PadState();
        ID = id;
        InputContext = new InputContext();
    }

    /// <summary>0 or 1, fixed at construction.</summary>
    public int ID { get; }

    /// <summary>The same as <see cref="ID"/>, for double-buffering per-frame data.</summary>
    public int BufferIndex => ID;

    public int FrameNo { get; set; }

    /// <summary>Game seconds when the frame was readied.</summary>
    public double TimeAsDouble { get; set; }

    public double DeltaTimeAsDouble { get; set; }

    public double PrevTimeAsDouble { get; set; }

    /// <summary>Real seconds since start-up when the frame was readied.</summary>
    public double RealTimeAsDouble { get; set; }

    public double RealDeltaTimeAsDouble { get; set; }

    public double PrevRealTimeAsDouble { get; set; }

    /// <summary>The application pause (real seconds) that began and ended within this frame's real interval.</summary>
    public (double From, double To)? PausedRealTimeAsDouble { get; set; }

    public EPhase Phase { get; set; }

    /// <summary>The frame's raw input; the same object for the context's whole life, refilled in every Pre phase.</summary>
    public InputContext InputContext { get; set; }

    /// <summary>Pixels.</summary>
    public (int Width, int Height) ScreenSize { get; set; }

    /// <summary>The area used for display, in screen pixels.</summary>
    public Rect DisplayArea { get; set; }

    /// <summary>The safe area, in screen pixels.</summary>
    public Rect SafeArea { get; set; }

    /// <summary>The screen geometry changed with this frame; touches already down become invalid.</summary>
    public bool IsTouchCoordinateChanged { get; set; }

    public float Time => (float)TimeAsDouble;
    public float DeltaTime => (float)DeltaTimeAsDouble;
    public float PrevTime => (float)PrevTimeAsDouble;
    public float RealTime => (float)RealTimeAsDouble;
    public float RealDeltaTime => (float)RealDeltaTimeAsDouble;
    public float PrevRealTime => (float)PrevRealTimeAsDouble;

    /// <summary>Game time to the nearest millisecond.</summary>
    public TimeSpan TimeAsTimeSpan => toTimeSpan(TimeAsDouble);

    /// <summary>Real time to the nearest millisecond.</summary>
    public TimeSpan RealTimeAsTimeSpan => toTimeSpan(RealTimeAsDouble);

    public bool IsPaused => PausedRealTimeAsDouble.HasValue;

    public PadState PadStateGripo1 => mPadStates[0];
    public PadState PadStateGripo2 => mPadStates[1];
    public PadState PadStateGripo3 => mPadStates[2];
    public PadState PadStateGripo4 => mPadStates[3];
    public PadState PadStateGripo5 => mPadStates[4];
    public PadState PadStateGripo6 => mPadStates[5];
    public PadState PadStateGripo7 => mPadStates[6];
    public PadState PadStateGripo8 => mPadStates[7];
    public PadState PadStateGripoHandheld => mPadStates[8];

    /// <summary>Fills the frame; deltas are current minus previous, in double precision.</summary>
    public void Ready(
        int frameNo,
        double timeAsDouble,
        double prevTimeAsDouble,
        double realTimeAsDouble,
        double prevRealTimeAsDouble,
        (double From, double To)? pausedRealTime
    )
    {
        FrameNo = frameNo;
        TimeAsDouble = timeAsDouble;
        PrevTimeAsDouble = prevTimeAsDouble;
        DeltaTimeAsDouble = timeAsDouble - prevTimeAsDouble;
        RealTimeAsDouble = realTimeAsDouble;
        PrevRealTimeAsDouble = prevRealTimeAsDouble;
        RealDeltaTimeAsDouble = realTimeAsDouble - prevRealTimeAsDouble;
        PausedRealTimeAsDouble = pausedRealTime;
    }

    /// <summary>Stores the screen fields of this frame at once.</summary>
    public void SetScreen(
        (int Width, int Height) screenSize,
        Rect displayArea,
        Rect safeArea,
        bool isTouchCoordinateChanged
    )
    {
        ScreenSize = screenSize;
        DisplayArea = displayArea;
        SafeArea = safeArea;
        IsTouchCoordinateChanged = isTouchCoordinateChanged;
    }

    /// <summary>The state of one controller; null for <see cref="PadID.Invalid"/> and unknown ids.</summary>
    public PadState? GetPadState(PadID id) =>
        id >= PadID.Gripo1 && id <= PadID.GripoHandheld ? mPadStates[(int)id - 1] : null;

    /// <summary>
    /// Maps an instant on the real-time axis to game time. Inside the frame's real interval real time is stretched
    /// linearly onto the frame's game interval, with a pause inside it cut out; outside it both run one to one.
    /// </summary>
    public double RealTimeToTime(double realTime)
    {
        double t = TimeAsDouble;
        double r = RealTimeAsDouble;
        double dt = DeltaTime;
        double dr = RealDeltaTime;
        double prevR = r - dr;
        if (realTime <= prevR)
            return t - dt - (prevR - realTime); // continues the stretch below at the previous frame's time
        if (realTime > r)
            return t + (realTime - r);
        if (PausedRealTimeAsDouble is not (double p0, double p1))
        {
            float k = DeltaTime / RealDeltaTime;
            return t - (r - realTime) * k;
        }
        // A pause as long as the whole interval leaves no real time to stretch: every instant maps to the frame's time.
        double unpaused = dr - (p1 - p0);
        double b = unpaused > 0 ? dt / unpaused : 0;
        if (realTime <= p0)
            return t - b * (p0 + (r - p1) - realTime);
        if (realTime >= p1)
            return t - b * (r - realTime);
        return t - b * (r - p1);
    }

    /// <summary>"Main" or "Sub" for <see cref="EPhase.MainSub"/> depending on the calling thread; else the phase's name.</summary>
    public static string PhaseText(EPhase phase)
    {
        if (phase == EPhase.MainSub)
            return ThreadUtil.IsMainThread ? "Main" : "Sub";
        int i = (int)phase;
        return i >= 0 && i < sPhaseNames.Length ? sPhaseNames[i] : phase.ToString();
    }

    public override string ToString()
    {
        const string timeFormat = "d'_'hh':'mm':'ss'.'ffffff";
        if (Phase == EPhase.Idle)
            return $"FrameContext[{ID}] {PhaseText(Phase)}";
        return $"FrameContext[{ID}] ({FrameNo}) {PhaseText(Phase)} {TimeAsTimeSpan.ToString(timeFormat)} {RealTimeAsTimeSpan.ToString(timeFormat)}";
    }

    private static TimeSpan toTimeSpan(double seconds) =>
        TimeSpan.FromTicks(
            (long)Math.Round(seconds * 1000.0, MidpointRounding.AwayFromZero) * TimeSpan.TicksPerMillisecond
        );
}
