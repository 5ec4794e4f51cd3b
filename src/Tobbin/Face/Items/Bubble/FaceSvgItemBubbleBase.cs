using System.Numerics;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Layout;
using Tobbin.Face.Model;

namespace Tobbin.Face.Items;

/// <summary>
/// What every bubble shares: a round hit area of <see cref="HitTestRadius"/> about its centre, a
/// circle collider on its node or design, and a face that meets it only while it waits.
/// </summary>
public abstract class FaceSvgItemBubbleBase : FaceSvgItemBase
{
    /// <summary>The hit radius at scale 1.</summary>
    [Content]
    public float HitTestRadius;

    private CircleCollider? mCollider;

    /// <summary>The bubble floats at rest and can be met.</summary>
    protected abstract bool isWaiting { get; }

    public override bool HitTest(Vector2 checkWorldPos) =>
        Vector2.Transform(checkWorldPos, GetWorldToLocalMatrix()).LengthSquared() <= HitTestRadius * HitTestRadius;

    public override bool IsInCollider(Vector2 checkWorldPos) =>
        mCollider != null && mCollider.OverlapPoint(checkWorldPos);

    /// <summary>Only a waiting bubble meets the face.</summary>
    public override bool IsOverlapCollider(PolygonHitTest polygonHitTest) =>
        isWaiting && polygonHitTest.HitTestCircle(GetPos(), HitTestRadius * GetScale().X * mScaleByScreenAutoRotate);

    /// <summary>Outlines the round hit area (debug drawing).</summary>
    public override void DebugDrawHitTest(IItemDebugDrawer primitiveDrawer) =>
        BubbleOutline.Draw(primitiveDrawer, Node.WorldMatrix, HitTestRadius);

    protected override bool useWorldToLocalMatrix => true;

    protected override bool useLocalToWorldMatrix => false;

    protected override bool useHitTestWorldToLocalMatrix => false;

    protected override void InitializeImpl()
    {
        base.InitializeImpl();
        mIsSub = true;
        mCollider = Node.GetComponent<CircleCollider>() ?? DesignDataObject?.GetComponent<CircleCollider>();
    }
}
