using System.Numerics;
using Tobbin.Face.Model;

namespace Tobbin.Face.CharacterPage;

// What the page shows, for whoever watches it from outside; the page itself reads none of it.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>Where the nose's grab point is drawn, world units; none before the pull module exists.</summary>
    public Vector2? NoseWorldPos => mPullFaceModule?.GetNosePos() is { } nose ? spriteLocalToWorld(nose.mPos) : null;

    /// <summary>The name of the expression the face shows.</summary>
    public string? ShownExpressionName => (mShapeBase as FaceSvgShapeFace)?.ShownFacePartsSetName;
}
