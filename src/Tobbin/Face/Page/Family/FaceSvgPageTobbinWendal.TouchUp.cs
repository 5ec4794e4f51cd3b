using System.Numerics;

namespace Tobbin.Face.CharacterPage;

// A lifted finger: an item dropped, the bouncing face flung, or a face part let go as a tap, a flick or a release.
public partial class FaceSvgPageTobbinWendal
{
    private void calcOnTouchUp(
        int touchId,
        Vector2 touchPos_World,
        bool isValidTouch,
        bool isValidTouchNode,
        bool isValidTouchItem,
        bool isValidTouchBouncing,
        bool isVirtual,
        float springTime,
        bool isDisableBouncing,
        ref InputFrame frame
    )
    {
        // TODO
    }
}
