using System.Numerics;

namespace Tobbin.Face.CharacterPage;

// What every moving finger goes through: its record, the eyes' focus, flicks, and the items and bouncing face it drags.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>Set while some face finger would send the face bouncing if it let go now.</summary>
    protected bool mIsBouncingReadyCondition = false;

    /// <summary>
    /// Updates a moving finger's record and moves what it holds when that is an item or the bouncing face; then
    /// isReturn says the step is done. With isReturn false the family page moves the grabbed point.
    /// </summary>
    protected void calcOnTouchMoveCommon(
        out bool isReturn,
        int touchId,
        FaceTouchProxy touch,
        bool isValidTouch,
        bool isValidTouchNode,
        bool isValidTouchItem,
        bool isValidTouchBouncing,
        Vector2 touchPos,
        Vector2 touchPos_Screen,
        Vector2 touchPos_World,
        ref float elapsedTime_AfterTouchTriggerMin,
        ref int focusId,
        ref Vector2 focusPoint,
        ref bool isEyeMoveByTouch,
        ref bool isFlick,
        ref bool isFlickDownItemCamera,
        ref bool isFlickDownItemClock,
        ref int num_faceBouncingSwipe,
        ref Vector2 sum_faceBouncingSpwipeDiff,
        ref bool isFirstTouchMoveFrame
    )
    {
        // TODO
        isReturn = false;
    }

    /// <summary>Drags the held item, or lets go of it when it vanished, refuses touches or slipped from under the finger.</summary>
    private void calcOnTouchMoveItem(
        int touchId,
        Vector2 touchPos,
        Vector2 touchPos_Screen,
        Vector2 touchPos_World,
        bool isEnableScreenToPoint,
        ref bool isFlickDownItemCamera,
        ref bool isFlickDownItemClock
    )
    {
        // TODO
    }

    /// <summary>Sums the swipe of a finger on the bouncing face.</summary>
    private void calcOnTouchMoveBouncing(
        int touchId,
        Vector2 touchPos,
        Vector2 touchPos_Screen,
        Vector2 touchPos_World,
        bool isEnableScreenToPoint,
        ref int num_faceBouncingSwipe,
        ref Vector2 sum_faceBouncingSpwipeDiff
    )
    {
        // TODO
    }
}
