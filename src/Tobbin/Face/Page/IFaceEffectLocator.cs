using System.Numerics;

namespace Tobbin.Face.CharacterPage;

/// <summary>
/// A marked point in a demo's props (a mitten's grip) at which the page puts a puff of smoke when it cuts the
/// demo short. The effect locator component implements it.
/// </summary>
public interface IFaceEffectLocator
{
    /// <summary>The point is in use in the current pose.</summary>
    bool IsEnable { get; }

    /// <summary>World position.</summary>
    Vector2 Position { get; }
}
