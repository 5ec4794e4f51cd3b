using System;
using System.Numerics;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;

namespace Tobbin.Engine.Layout;

/// <summary>The two axes of a rectangle; also the index into a <see cref="Vector2"/>.</summary>
public enum RectAxis
{
    Horizontal = 0,
    Vertical = 1,
}

/// <summary>
/// A rectangle placed against its parent's rectangle: anchors are fractions of the parent's rectangle, the pivot
/// is a fraction of this one, and the anchored position moves the pivot away from the anchors. A node whose parent
/// has no rectangle is as big as its <see cref="SizeDelta"/> and sits where its anchored position says.
/// The node's <see cref="Node.LocalPosition"/> always holds the pivot's place; code and clips may move the node
/// directly and the anchored position follows.
/// </summary>
[ContentType]
public sealed partial class RectTransform : Component
{
    private static readonly Vector2 sHalf = new(0.5f, 0.5f);
    private const float cDefaultSize = 100f;

    private Vector2 mAnchorMin = sHalf;
    private Vector2 mAnchorMax = sHalf;
    private Vector2 mPivot = sHalf;
    private Vector2 mAnchoredPosition;
    private Vector2 mSizeDelta = new(cDefaultSize, cDefaultSize);

    // What this component last wrote into the node; a difference means someone moved the node directly.
    private Vector2 mWrittenLocalPosition;
    private bool mHasWritten;

    /// <summary>Lower left anchor, as a fraction of the parent's rectangle.</summary>
    [Content]
    public Vector2 AnchorMin
    {
        get => mAnchorMin;
        set
        {
            SyncFromNode();
            mAnchorMin = value;
            Apply();
        }
    }

    /// <summary>Upper right anchor, as a fraction of the parent's rectangle.</summary>
    [Content]
    public Vector2 AnchorMax
    {
        get => mAnchorMax;
        set
        {
            SyncFromNode();
            mAnchorMax = value;
            Apply();
        }
    }

    /// <summary>The point the rectangle turns and scales about, as a fraction of its own size.</summary>
    [Content]
    public Vector2 Pivot
    {
        get => mPivot;
        set
        {
            SyncFromNode();
            mPivot = value;
            Apply();
        }
    }

    /// <summary>The pivot's offset from the point the anchors give, in the parent's units.</summary>
    [Content]
    public Vector2 AnchoredPosition
    {
        get
        {
            SyncFromNode();
            return mAnchoredPosition;
        }
        set
        {
            mAnchoredPosition = value;
            ApplyPosition();
        }
    }

    /// <summary>The size beyond the span of the anchors; the whole size when the anchors meet.</summary>
    [Content]
    public Vector2 SizeDelta
    {
        get => mSizeDelta;
        set
        {
            SyncFromNode();
            mSizeDelta = value;
            Apply();
        }
    }

    /// <summary>The rectangle's size in its own units.</summary>
    public Vector2 Size
    {
        get
        {
            var parent = ParentRect;
            return parent == null ? mSizeDelta : parent.Size * (mAnchorMax - mAnchorMin) + mSizeDelta;
        }
    }

    /// <summary>The rectangle in the node's own space, whose origin is the pivot.</summary>
    public Rect Rect
    {
        get
        {
            Vector2 size = Size;
            return new Rect(-mPivot.X * size.X, -mPivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The parent's rectangle transform, or null when this rectangle stands on its own.</summary>
    public RectTransform? ParentRect => Node?.Parent?.GetComponent<RectTransform>();

    /// <summary>Sets the size on one axis and leaves the anchors where they are.</summary>
    public void SetSize(RectAxis axis, float size)
    {
        SyncFromNode();
        int i = (int)axis;
        var parent = ParentRect;
        float span = parent == null ? 0f : parent.Size[i] * (mAnchorMax[i] - mAnchorMin[i]);
        Vector2 delta = mSizeDelta;
        delta[i] = size - span;
        if (delta == mSizeDelta)
            return; // layouts set sizes every frame; an unchanged one need not move the children
        mSizeDelta = delta;
        Apply();
    }

    /// <summary>Places the pivot at <paramref name="local"/> on one axis of the parent's space; layouts use it.</summary>
    internal void SetPivotInParent(RectAxis axis, float local)
    {
        SyncFromNode();
        int i = (int)axis;
        Vector2 anchored = mAnchoredPosition;
        anchored[i] = local - AnchorReference()[i];
        if (anchored == mAnchoredPosition && mHasWritten)
            return;
        mAnchoredPosition = anchored;
        ApplyPosition();
    }

    /// <summary>Writes the four corners in world space: lower left, upper left, upper right, lower right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4)
            throw new ArgumentException("needs room for four corners", nameof(corners));
        Rect r = Rect;
        Matrix3x2 m = Node.WorldMatrix;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
    }

    /// <summary>Whether a world point lies inside the rectangle; never for a rectangle squashed to nothing.</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        if (!Matrix3x2.Invert(Node.WorldMatrix, out var inverse))
            return false;
        return Rect.Contains(Vector2.Transform(world, inverse));
    }

    protected internal override void OnAttached() => Apply();

    protected internal override void OnParentChanged(bool keptWorldPlacement)
    {
        // Moved keeping its world placement, or placed by hand on the way (a copy put at a position): the node's
        // local position is the truth, in the new parent's space. Moved keeping its local placement: the anchored
        // position is, against the new parent's rectangle.
        if (keptWorldPlacement || (mHasWritten && Node.LocalPosition != mWrittenLocalPosition))
        {
            mAnchoredPosition = Node.LocalPosition - AnchorReference();
            mWrittenLocalPosition = Node.LocalPosition;
            mHasWritten = true;
        }
        Apply();
    }

    /// <summary>The point in the parent's space that the anchors and pivot give, before the anchored offset.</summary>
    private Vector2 AnchorReference()
    {
        var parent = ParentRect;
        if (parent == null)
            return Vector2.Zero;
        Rect p = parent.Rect;
        Vector2 anchor = mAnchorMin + (mAnchorMax - mAnchorMin) * mPivot;
        return p.Min + p.Size * anchor;
    }

    private void SyncFromNode()
    {
        if (!mHasWritten || Node == null)
            return;
        Vector2 local = Node.LocalPosition;
        if (local == mWrittenLocalPosition)
            return;
        mAnchoredPosition += local - mWrittenLocalPosition;
        mWrittenLocalPosition = local;
    }

    /// <summary>Places the node and every rectangle below it, whose sizes may depend on this one.</summary>
    private void Apply()
    {
        if (Node == null)
            return;
        ApplyPosition();
        ApplyChildren(Node);
    }

    private void ApplyPosition()
    {
        if (Node == null)
            return;
        Vector2 local = AnchorReference() + mAnchoredPosition;
        mWrittenLocalPosition = local;
        mHasWritten = true;
        Node.LocalPosition = local;
    }

    private static void ApplyChildren(Node node)
    {
        for (int i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            var rect = child.GetComponent<RectTransform>();
            if (rect == null)
                continue;
            rect.SyncFromNode();
            rect.ApplyPosition();
            ApplyChildren(child);
        }
    }
}
