/*
 * Carries one frame's number, clock readings and phase through the section passes; Ready
 * overwrites the number and times together, while the phase is set separately.
 */
namespace Tobbin.Sys;

// TODO: stand-in with the frame context's own names, removed when the real one is merged.
public sealed class FrameContext
{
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

    public FrameContext(int id) => ID = id;

    public int ID { get; }

    public int BufferIndex => ID;

    /// <summary>
    /// A section's phase passes return early while this is below its WakeFrame.
    /// </summary>
    public int FrameNo { get; set; }

    public double TimeAsDouble { get; set; }

    public double DeltaTimeAsDouble { get; set; }

    public double PrevTimeAsDouble { get; set; }

    public double RealTimeAsDouble { get; set; }

    public double RealDeltaTimeAsDouble { get; set; }

    public double PrevRealTimeAsDouble { get; set; }

    public (double From, double To)? PausedRealTimeAsDouble { get; set; }

    public EPhase Phase { get; set; }

    public float DeltaTime => (float)DeltaTimeAsDouble;

    /// <summary>
    /// A pause span of zero length still counts as paused; only null does not.
    /// </summary>
    public bool IsPaused => PausedRealTimeAsDouble.HasValue;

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
        // Times 10.5 and 10.25 give 0.25; nothing clamps, so a time earlier than the previous one
        // gives a negative delta.
        DeltaTimeAsDouble = timeAsDouble - prevTimeAsDouble;
        RealTimeAsDouble = realTimeAsDouble;
        PrevRealTimeAsDouble = prevRealTimeAsDouble;
        RealDeltaTimeAsDouble = realTimeAsDouble - prevRealTimeAsDouble;
        // Null clears a pause left from an earlier call.
        PausedRealTimeAsDouble = pausedRealTime;
    }
}
