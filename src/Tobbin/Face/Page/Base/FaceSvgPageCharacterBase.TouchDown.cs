using System.Numerics;

namespace Tobbin.Face.CharacterPage;

// What every new finger goes through before the family page decides what it grabs.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>
    /// Files a new finger in the map of all fingers, offers it to the snot bubble and then to the grab hook, and
    /// shows a twinkle where it landed on the background.
    /// </summary>
    protected void calcOnTouchDown(
        int fingerId,
        int touchId,
        Vector2 touchPos,
        Vector2 touchPos_Screen,
        Vector2 touchPos_World,
        FaceTouchProxy touch,
        bool isValidTouchNode,
        bool isValidTouchItem,
        ref bool isTouchTrigger_SnotBubble
    )
    {
        // TODO
    }
}
