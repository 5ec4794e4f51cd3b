using System.Numerics;
using Tobbin.Engine.Scene;

namespace Tobbin.Face.CharacterPage;

/// <summary>
/// An effect that rides on a scripted touch, as the page's effect manager hands it out: the touch moves, turns,
/// scales and stops it.
/// </summary>
public interface IVirtualTouchEffect
{
    void SetPosition(Vector2 position); // world units

    void SetRotation(float degrees);

    void SetScale(Vector2 scale);

    void Stop();

    /// <summary>Where the effect stands in the scene; none once it has gone.</summary>
    Node? Locator { get; }
}
