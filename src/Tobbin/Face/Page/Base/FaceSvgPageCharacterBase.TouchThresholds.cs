namespace Tobbin.Face.CharacterPage;

// How far a finger may wander and still tap, and the pulls and drags that mean something to the face.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>A tap that moved farther than this is no tap.</summary>
    protected internal float cTouchDiffLen_InputMoved = 50f; // world units

    /// <summary>A pull let go from this far wakes the face.</summary>
    protected internal float mPullDistance_Waking = 250f; // point space

    /// <summary>A pull this far ends a peekaboo.</summary>
    protected internal float cPeekabooFinishDistancePullFace = 200f; // point space

    /// <summary>A cap dropped on the head stays an item this long after the taps that knocked it off.</summary>
    protected internal float mCapReturnSuppressionTimeForTapCap = 0.8f; // seconds

    // One finger dragging a cheek would resize the face by these shares of its move; they have no value, so a
    // cheek drag never resizes.
    protected internal float mCommonSingleSwipeScalingDownRatio = 0f;
    protected internal float mCommonSingleSwipeScalingUpRatio = 0f;
}
