using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.CharacterPage;

// After the points moved: how hard each finger pulls, and what that means for the cap, glasses, mouth and moustache.
public partial class FaceSvgPageTobbinWendal
{
    private void moveNodeByTouchAfter(TouchInfo touchInfo, ref InputFrame frame)
    {
        // TODO
    }

    private void calcPullLevel(TouchInfo touchInfo, PullLevel level, ref InputFrame frame)
    {
        // TODO
    }

    protected override bool isBouncingReadyCondition(TouchInfo touchInfo)
    {
        // TODO
        return false;
    }
}
