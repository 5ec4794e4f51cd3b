using System.Numerics;

namespace Tobbin.Face.CharacterPage;

// The controller hands of the pointer design, as the page shows them. Nothing in this toy makes a hand.
public partial class FaceSvgPageCharacterBase
{
    protected void calcForPlayerHandHandle(
        bool isEnableControllerGrab,
        ref bool isFocusTouchOmen,
        ref Vector2 focusTouchOmenPos
    )
    {
        // TODO
    }
}
