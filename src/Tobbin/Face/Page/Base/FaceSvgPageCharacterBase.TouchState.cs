using System.Numerics;

namespace Tobbin.Face.CharacterPage;

// What the rest of the page reads of the frame's touches once the input step has read them all.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>Some finger holds a face point.</summary>
    protected internal bool mIsTouchFace;

    /// <summary>Some finger that holds a face point is a real one; and the same a frame ago.</summary>
    protected internal bool mIsTouchFaceReal;

    protected internal bool mIsTouchFaceRealPre;

    /// <summary>Exactly one finger holds the face, and it holds the nose.</summary>
    protected internal bool mIsSingleTouchNose;

    /// <summary>The longest pull of the frame's real fingers.</summary>
    protected internal float mLastPullDistanceMax;

    /// <summary>Seconds since a finger last let go of a face point; and since a real one did.</summary>
    protected internal float mElapsedTime_AfterTouchOff_Node = 1000f;

    protected internal float mElapsedTime_AfterTouchOffReal_Node = 1000f;

    /// <summary>How long the pull's expression is kept after the touch ends.</summary>
    protected internal float cAfterTouchOffTime_PullLevel = 1f; // seconds

    /// <summary>Some finger is down, whether the page takes it or not; and more fingers than hold items.</summary>
    protected internal bool mIsTouchRaw;

    protected internal bool mIsTouchWithoutItem;

    /// <summary>Fingers are down and none holds the face, an item or the bouncing face; and the same a frame ago.</summary>
    protected internal bool mIsTouchBackground;

    protected internal bool mIsTouchBackgroundPre;

    /// <summary>Seconds since any finger lifted.</summary>
    protected internal float mElapsedTime_AfterTouchOff = 1000f;

    /// <summary>Seconds since two fingers last folded the face over.</summary>
    protected internal float mElapsedTime_AfterModifyFailure = 1000f;

    /// <summary>Where the last finger read this frame was, in the world.</summary>
    protected internal Vector2 mLastTouchPosWorld;
}
