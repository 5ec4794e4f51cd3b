using System.Numerics;

namespace Tobbin.Face.CharacterPage;

// What the eyes look at this frame: a wink, the music, a finger, an item, the flight direction, a pipe.
public partial class FaceSvgPageTobbinWendal
{
    internal void checkFocus(
        int focusIdArg,
        bool isEyeMoveByTouch,
        bool isFocusTouchOmen,
        bool isTouchEyebrowL,
        bool isTouchEyebrowR,
        bool isTouchBeardMiddle,
        out bool isEnableMoveEye,
        Vector2 focusPointArg,
        Vector2 focusTouchOmenPos,
        out bool isEyeMoveToTouch
    )
    {
        // TODO
        isEnableMoveEye = false;
        isEyeMoveToTouch = false;
    }

    /// <summary>During the pipe entrance that shows off an odd moustache, he looks down at it.</summary>
    protected virtual bool needFocusBeard()
    {
        // TODO
        return false;
    }
}
