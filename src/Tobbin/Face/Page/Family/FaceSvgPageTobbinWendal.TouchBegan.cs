using System.Numerics;
using Tobbin.Face.Model;

namespace Tobbin.Face.CharacterPage;

// A new finger: it grabs an item, a part of the face or the bouncing face.
public partial class FaceSvgPageTobbinWendal
{
    protected override void touchPhase_Began(
        FaceTouchProxy touch,
        bool isTouchNode,
        bool isTouchItem,
        bool isEnableTouchFace,
        bool isEnableTouchBouncing
    )
    {
        // TODO
    }

    /// <summary>A lone nose or mouth-corner finger holds its part without pulling it, until it moves or waits.</summary>
    private bool isSuspendedMode(TouchInfo touchInfo)
    {
        // TODO
        return false;
    }

    /// <summary>Lets a suspended finger start pulling once it has waited or moved far enough.</summary>
    private void checkSuspended(TouchInfo touchInfo, Vector2 touchDiff_Inch)
    {
        // TODO
    }
}
