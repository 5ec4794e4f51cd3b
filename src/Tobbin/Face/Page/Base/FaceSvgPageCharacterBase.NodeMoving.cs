using System.Collections.Generic;
using Tobbin.Face.Model;

namespace Tobbin.Face.CharacterPage;

// Moving the grabbed face points once every finger of the frame has been read.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>Points prepared before the move; rebuilt by every node-moving step.</summary>
    private readonly List<FaceSvgPointFace> mPreNodesCache = new();

    /// <summary>Each finger slot's weight in the move of the finger being moved.</summary>
    private readonly float[] mTouchFactorArrayCache = new float[TouchProxyManager.cFingerNumMax];

    protected void moveNodeByTouch()
    {
        // TODO
    }

    private void moveNodeToTouchLate(TouchInfo touchInfo, bool isFirstMoveNodeByFrame)
    {
        // TODO
    }

    /// <summary>Moves a tapped part at once, for the bounce of a quick tap.</summary>
    protected void moveNodeToTouchTapBound(TouchInfo touchInfo)
    {
        // TODO
    }

    /// <summary>
    /// Each finger slot's weight in the subject finger's move: 1 for the subject and the fingers filed before it;
    /// a later finger on the other side pulling the other way weighs less.
    /// </summary>
    private void calcTouchFactorArray(TouchInfo touchInfo, ref float[] factors)
    {
        // TODO
    }

    protected void resetIsMoveNode()
    {
        // TODO
    }
}
