using System.Collections.Generic;

namespace Tobbin.Face.CharacterPage;

// The touches that controller hands make, as the touch handling sees them. No hand is ever made here, so the list
// stays empty.
public partial class FaceSvgPageCharacterBase
{
    private static readonly List<FaceTouchProxy> sNoControllerTouches = new();

    private IReadOnlyList<FaceTouchProxy> getControllerTouchList() =>
        mControllerInputManager != null ? mControllerInputManager.ControllerTouchList : sNoControllerTouches;

    /// <summary>Lifts the controller touch of that id and forgets the point it held.</summary>
    protected void releaseControllerTouch(int touchId) => mControllerInputManager?.ReleaseControllerTouch(touchId);

    private static void markControllerTouchAsBackground(FaceTouchProxy touch)
    {
        if (touch is ControllerTouchBase controllerTouch)
            controllerTouch.IsTouchBG = true;
    }
}
