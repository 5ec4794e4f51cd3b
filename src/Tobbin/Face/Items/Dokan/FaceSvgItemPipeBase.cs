using System.Numerics;

namespace Tobbin.Face.Items;

/// <summary>
/// A pipe that stands where it came up: the entrance pipe, the exit pipe and the pipe the visitors jump out of. A
/// finger cannot drag it, its own hit area is in world units, and when the page takes it, it is gone at once.
/// </summary>
public abstract class FaceSvgItemPipeBase : FaceSvgItemBase
{
    protected override void InitializeImpl()
    {
        base.InitializeImpl();
        mIsSub = true;
    }

    /// <summary>The pipe cannot be dragged.</summary>
    public override void SetPosDelta(Vector2 posDelta, Vector2 speedVector) { }

    protected override bool useHitTestWorldToLocalMatrix => false;

    protected override void setPrepareGotImpl(Vector2 targetPos) => mIsGotCompleted = true;
}
