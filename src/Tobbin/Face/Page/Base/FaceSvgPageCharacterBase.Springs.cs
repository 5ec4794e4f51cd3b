using System.Numerics;

namespace Tobbin.Face.CharacterPage;

/// <summary>
/// The face's spring modes, set each frame from his situation, and the spring-stop "boing": when a sprung point
/// snaps back under a finger that holds still.
/// </summary>
public partial class FaceSvgPageCharacterBase
{
    private const int cFingerSlotNum = 12;
    private const int cSpringStopSampleMin = 4;

    protected float mCheckSpringStopValidDistance_Inch = 0.5f; // finger movement per step, inches
    protected float mSpringStopSEMaxDistance = 100f; // distance from which the sound is at full volume
    protected float mSpringStopSEMinDistance = 40f; // distance at which it is silent

    /// <summary>Per finger slot: the grabbed point's spring velocity before this frame's spring step.</summary>
    protected readonly Vector2[] mPreSpringVel = new Vector2[cFingerSlotNum];

    /// <summary>Once a frame after the squash check: the shape's spring switches for the face's situation.</summary>
    protected void updateShapeSpring()
    {
        // TODO
        updateShapeSpringSpecial();
    }

    /// <summary>A character's own spring switches, after the shared ones.</summary>
    protected virtual void updateShapeSpringSpecial() { }

    /// <summary>Before the shape's spring step.</summary>
    protected void recordPreSpringVel()
    {
        // TODO
    }

    /// <summary>After the shape's spring step.</summary>
    protected void checkFaceBoyon()
    {
        // TODO
    }
}
