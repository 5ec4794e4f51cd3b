using System.Numerics;

namespace Tobbin.Face.Events;

/// <summary>
/// What an effect needs of a particle system. The engine has none; a component that implements this can stand in an
/// effect design, and every effect we ship is drawn by an animator instead.
/// </summary>
public interface IEffectParticles
{
    bool IsPlaying { get; }

    /// <summary>Stopped emitting and no particle is left.</summary>
    bool IsStopped { get; }

    /// <summary>Scale of the emission shape.</summary>
    Vector3 ShapeScale { get; set; }

    void Play();

    /// <summary>Stops emitting; living particles play out.</summary>
    void Stop();
}
