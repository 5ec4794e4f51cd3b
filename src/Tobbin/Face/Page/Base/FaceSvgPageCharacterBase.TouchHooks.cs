using System.Numerics;
using Tobbin.Face.Model;

namespace Tobbin.Face.CharacterPage;

// The touch hooks a character's page answers; the base answers neutrally.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>A new finger: the character decides whether it grabs a part, an item or the bouncing face.</summary>
    protected virtual void touchPhase_Began(
        FaceTouchProxy touch,
        bool isTouchNode,
        bool isTouchItem,
        bool isEnableTouchFace,
        bool isEnableTouchBouncing
    ) { }

    /// <summary>Letting go of this face finger would send the face bouncing.</summary>
    protected virtual bool isBouncingReadyCondition(TouchInfo touchInfo) => false;

    /// <summary>Runs after the pull module moved the points, for a character's own moves.</summary>
    protected virtual void moveNodeByTouchInherent() { }

    /// <summary>Chooses which of the character's parts the controller may touch by itself.</summary>
    protected virtual void updateSetPartsTouchInfoEnable() { }

    /// <summary>The hairbrush holds this touch where it is.</summary>
    protected virtual bool isLockHairbrushTouch(Vector2 position, Vector2 speed) => false;

    protected virtual float getHairbrushPushInnerThreshold() => float.MaxValue;
}
