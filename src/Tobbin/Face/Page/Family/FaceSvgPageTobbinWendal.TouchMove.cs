using System.Numerics;
using Tobbin.Face.Model;

namespace Tobbin.Face.CharacterPage;

// A moving finger on the face: its record, the frame's pull flags, and the waggle of a pulled mouth corner.
public partial class FaceSvgPageTobbinWendal
{
    private void calcOnTouchMove(
        int touchId,
        FaceTouchProxy touch,
        bool isValidTouch,
        bool isValidTouchNode,
        bool isValidTouchItem,
        bool isValidTouchBouncing,
        bool isEnableMoveNode,
        Vector2 touchPos,
        Vector2 touchPos_Screen,
        Vector2 touchPos_World,
        ref InputFrame frame
    )
    {
        // TODO
    }

    /// <summary>What the finger's part tells the frame: moustache, ears.</summary>
    private void onMoveNode(TouchInfo touchInfo, ref InputFrame frame)
    {
        // TODO
    }

    /// <summary>Counts a pulled mouth corner waggled across its rest height.</summary>
    private void calcMouthPullShake(TouchInfo touchInfo)
    {
        // TODO
    }
}
