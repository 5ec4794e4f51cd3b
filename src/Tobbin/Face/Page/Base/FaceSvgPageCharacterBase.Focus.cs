using System.Numerics;
using Tobbin.Face.Model;

#pragma warning disable CS0414, CS0649 // TODO: read once the steps land

namespace Tobbin.Face.CharacterPage;

// Which finger the eyes follow: every moving finger is offered; the newest eligible one wins, a locked one beats all.
public partial class FaceSvgPageCharacterBase
{
    // A finger steers the eyes only once it has left the two bottom corners.
    private float cEnableTouchArea_X_Min = -540f; // world units
    private float cEnableTouchArea_X_Max = 540f; // world units
    private float cEnableTouchArea_Y_Min = -324f; // world units

    /// <summary>The focus held now.</summary>
    protected int mFocusId = -1;

    /// <summary>How long the focus stays locked.</summary>
    protected float mFocusLockTimer = 0f; // seconds

    public bool IsFocusLock => mFocusLockTimer > 0f;

    /// <summary>Offers a moving finger as this frame's focus candidate.</summary>
    private void offerFocusCandidate(
        FaceTouchProxy touch,
        TouchInfo touchInfo,
        int touchId,
        bool isValidTouchNode,
        ref bool isEyeMoveByTouch,
        ref float elapsedTime_AfterTouchTriggerMin,
        ref Vector2 focusPoint,
        ref int focusId
    )
    {
        // TODO
    }

    /// <summary>Records a finger as this frame's focus candidate.</summary>
    protected virtual void getFocus(
        FaceTouchProxy touch,
        TouchInfo touchInfo,
        int touchId,
        float age,
        bool isValidTouchNode,
        ref bool isEyeMoveByTouch,
        ref float elapsedTime_AfterTouchTriggerMin,
        ref Vector2 focusPoint,
        ref int focusId
    )
    {
        // TODO
    }
}
