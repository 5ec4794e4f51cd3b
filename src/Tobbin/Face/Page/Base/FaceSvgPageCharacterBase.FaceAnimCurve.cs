using Tobbin.Face.Model;

namespace Tobbin.Face.CharacterPage;

/// <summary>
/// Authored face animations: curves of the face's place, scale and turn, with expressions timed along them, played
/// by key; and the face curve of a touch demo. Both write the sprite directly.
/// </summary>
public partial class FaceSvgPageCharacterBase
{
    protected ScriptableFaceAnimCurveParameter? mCurrentFaceAnimCurve;

    /// <summary>A face animation waiting to start, by key; set by the events.</summary>
    protected string? mFaceAnimCurveKey;
    protected float mElapsedTime_FaceAnim; // seconds
    protected string? mFaceAnimCurveFacePartsSetKey;

    protected void updateSpritePosAnimationFaceAnimCurve()
    {
        // TODO
    }

    /// <summary>Plays the touch demo's face curve; without one, eases the demo's scale back to 1.</summary>
    protected void updateSpritePosAnimationTouchDemoFaceAnim()
    {
        // TODO
    }

    /// <summary>The expressions asked for by the running animations, at high priority.</summary>
    protected void updateFaceSetFacePartsSetByAnim()
    {
        // TODO
    }

    protected string? getFaceAnimCurveFacePartsSet() => mFaceAnimCurveFacePartsSetKey;
}
