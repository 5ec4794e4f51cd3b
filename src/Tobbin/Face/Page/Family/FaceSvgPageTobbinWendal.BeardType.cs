using Tobbin.Face.Model;

namespace Tobbin.Face.CharacterPage;

// The moustache's three shapes: breaking it by a two-finger pull, the wobble after the break, putting it right again.
public partial class FaceSvgPageTobbinWendal
{
    /// <summary>A face finger lifted: when it was the last one pulling a moustache half, the moustache may break.</summary>
    internal void calcBreakBeard(TouchInfo touchInfo)
    {
        // TODO
    }

    internal void updateBeardType(
        bool isTouchBeardLeftReal,
        bool isTouchBeardRightReal,
        bool isTouchBeardNormalLeft,
        bool isTouchBeardNormalRight
    )
    {
        // TODO
    }

    public void SetBeardBreakBoundEnable()
    {
        // TODO
    }

    public void SetBeardBreakBoundDisable()
    {
        // TODO
    }

    public void SetBeardBreakBoundParam(float d, float c, float rate)
    {
        // TODO
    }

    protected internal override bool isStylingCondition()
    {
        // TODO
        return false;
    }

    protected internal override bool isEnableStylingState()
    {
        // TODO
        return false;
    }

    protected internal override void resetStylingState()
    {
        // TODO
    }

    protected override void onUpdateVirtualTouchIdle()
    {
        // TODO
    }

    protected override void updateShapeSpringSpecial()
    {
        // TODO
    }
}
