using System.Numerics;
using Tobbin.Engine.Layout;
using Tobbin.Face.Model;

namespace Tobbin.Face.Items;

// Whether a finger or the face meets the item. The hit area is a rectangle in the hit-test transform's space,
// closed at its minimum and open at its maximum, so two rectangles that share an edge never both answer.
public abstract partial class FaceSvgItemBase
{
    private readonly Vector2[] mCornerScratch = new Vector2[4];

    /// <summary>Whether the world point lies in <see cref="HitTestRect"/>.</summary>
    public virtual bool HitTest(Vector2 checkWorldPos)
    {
        Vector2 p = Vector2.Transform(checkWorldPos, mHitTestWorldToLocalMatrix);
        var r = HitTestRect;
        return r.X <= p.X && p.X < r.X + r.Width && r.Y <= p.Y && p.Y < r.Y + r.Height;
    }

    /// <summary>Whether the point lies in the box collider of the item's object, else of its design object.</summary>
    public virtual bool IsInCollider(Vector2 checkWorldPos)
    {
        var collider = Node.GetComponent<BoxCollider>() ?? DesignDataObject?.GetComponent<BoxCollider>();
        return collider != null && collider.OverlapPoint(checkWorldPos);
    }

    /// <summary>Whether the hit area, taken to the world, overlaps the polygon; an empty hit area never does.</summary>
    public virtual bool IsOverlapCollider(PolygonHitTest polygonHitTest)
    {
        if (!fillWorldCorners(mLocalToWorldMatrix))
            return false;
        return polygonHitTest.HitTestPolygon(mCornerScratch);
    }

    /// <summary>Outlines the hit area (debug drawing).</summary>
    public virtual void DebugDrawHitTest(IItemDebugDrawer primitiveDrawer)
    {
        if (mHitTestTransform == null || !fillWorldCorners(mHitTestTransform.WorldMatrix))
            return;
        Matrix3x2 toDrawer = primitiveDrawer.WorldToLocalMatrix;
        for (int i = 0; i < 4; i++)
        {
            Vector2 a = Vector2.Transform(mCornerScratch[i], toDrawer);
            Vector2 b = Vector2.Transform(mCornerScratch[(i + 1) % 4], toDrawer);
            primitiveDrawer.DrawLine(a, b);
        }
    }

    /// <summary>Hit-area corners right-top, right-bottom, left-bottom, left-top, taken through
    /// <paramref name="toWorld"/>; false for an empty hit area.</summary>
    private bool fillWorldCorners(Matrix3x2 toWorld)
    {
        var r = HitTestRect;
        if (!(r.Width > 0 && r.Height > 0))
            return false;
        float xMax = r.X + r.Width;
        float yMax = r.Y + r.Height;
        mCornerScratch[0] = Vector2.Transform(new Vector2(xMax, yMax), toWorld);
        mCornerScratch[1] = Vector2.Transform(new Vector2(xMax, r.Y), toWorld);
        mCornerScratch[2] = Vector2.Transform(new Vector2(r.X, r.Y), toWorld);
        mCornerScratch[3] = Vector2.Transform(new Vector2(r.X, yMax), toWorld);
        return true;
    }
}

/// <summary>What the items' debug outlines draw with: lines in its own space.</summary>
public interface IItemDebugDrawer
{
    /// <summary>From the world to the drawer's space.</summary>
    Matrix3x2 WorldToLocalMatrix { get; }

    void DrawLine(Vector2 from, Vector2 to);
}
