namespace Tobbin.Sys;

/// <summary>The host's clocks and timing settings as the framework sees them.</summary>
public interface IFrameClock
{
    /// <summary>Game seconds since start: clamped and scaled frame steps.</summary>
    double GameTime { get; }

    /// <summary>Real seconds since start-up.</summary>
    double RealTime { get; }

    int TargetFrameRate { set; }

    /// <summary>Largest game step of one frame, seconds.</summary>
    float MaximumDeltaTime { set; }

    /// <summary>Largest step a particle system takes in one frame, seconds.</summary>
    float MaximumParticleDeltaTime { set; }

    float TimeScale { set; }

    /// <summary>The effect system's fixed step, seconds.</summary>
    float FixedEffectStep { set; }
}
