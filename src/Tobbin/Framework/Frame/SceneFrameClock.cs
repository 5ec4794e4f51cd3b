using Tobbin.Engine.Scene;

namespace Tobbin.Sys;

/// <summary>The scene's clocks, which the host advances before every displayed frame.</summary>
public sealed class SceneFrameClock : IFrameClock
{
    private readonly SceneTime mTime;

    public SceneFrameClock(SceneTime time) => mTime = time;

    public double GameTime => mTime.GameTime;

    public double RealTime => mTime.RealTime;

    public int TargetFrameRate
    {
        set => mTime.TargetFrameRate = value;
    }

    public float MaximumDeltaTime
    {
        set => mTime.MaximumDeltaTime = value;
    }

    // The engine has no particle system and no fixed-step effect system; effects are animator-driven and follow
    // the frame's game step. The values are kept so that one could read them.
    public float MaximumParticleDeltaTime { get; set; }

    public float TimeScale
    {
        set => mTime.TimeScale = value;
    }

    public float FixedEffectStep { get; set; }
}
