using System;
using System.Numerics;

namespace Tobbin.Engine.Scene;

// Placement: position, angle and scale relative to the parent, as one 2D affine matrix. Any scale is allowed,
// zero and negative included; code that inverts a matrix must cope with a singular one.
public sealed partial class Node
{
    private Vector2 mLocalPosition;
    private float mLocalAngle; // degrees, counter-clockwise
    private Vector2 mLocalScale = Vector2.One;
    private Matrix3x2 mWorldMatrix = Matrix3x2.Identity;
    private bool mWorldDirty = true;

    public Vector2 LocalPosition
    {
        get => mLocalPosition;
        set
        {
            mLocalPosition = value;
            MarkTransformDirty();
        }
    }

    /// <summary>Degrees, counter-clockwise, about the node's origin.</summary>
    public float LocalAngle
    {
        get => mLocalAngle;
        set
        {
            mLocalAngle = value;
            MarkTransformDirty();
        }
    }

    public Vector2 LocalScale
    {
        get => mLocalScale;
        set
        {
            mLocalScale = value;
            MarkTransformDirty();
        }
    }

    /// <summary>Scale, then rotate, then translate.</summary>
    private Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(mLocalScale)
        * Matrix3x2.CreateRotation(mLocalAngle * (MathF.PI / 180f))
        * Matrix3x2.CreateTranslation(mLocalPosition);

    /// <summary>From this node's space to the scene's world space (row vectors: p * M).</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (mWorldDirty)
            {
                mWorldMatrix = mParent == null ? LocalMatrix : LocalMatrix * mParent.WorldMatrix;
                mWorldDirty = false;
            }
            return mWorldMatrix;
        }
    }

    /// <summary>The node's origin in world space.</summary>
    public Vector2 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = mParent == null ? value : mParent.InverseTransformPoint(value);
    }

    /// <summary>The world rotation in degrees, in [0, 360).</summary>
    public float WorldAngle
    {
        get
        {
            Matrix3x2 m = WorldMatrix;
            float deg = MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI);
            if (MathF.Abs(m.M11) < 1e-20f && MathF.Abs(m.M12) < 1e-20f)
                deg = AccumulatedAngle();
            deg %= 360f;
            return deg < 0 ? deg + 360f : deg;
        }
        set => LocalAngle = value - (mParent == null ? 0 : mParent.WorldAngle);
    }

    private float AccumulatedAngle()
    {
        float a = 0;
        for (var n = this; n != null; n = n.mParent)
            a += n.mLocalAngle;
        return a;
    }

    /// <summary>The product of the scales on the way to the root, ignoring rotations.</summary>
    public Vector2 LossyScale
    {
        get
        {
            Vector2 s = mLocalScale;
            for (var p = mParent; p != null; p = p.mParent)
                s *= p.mLocalScale;
            return s;
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>World to local; a singular matrix (a zero scale somewhere above) maps everything to the origin.</summary>
    public Vector2 InverseTransformPoint(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inv) ? Vector2.Transform(world, inv) : Vector2.Zero;

    /// <summary>Changes the local placement so that the node lands on the given world matrix.</summary>
    private void SetWorldMatrix(Matrix3x2 world)
    {
        Matrix3x2 local = world;
        if (mParent != null && Matrix3x2.Invert(mParent.WorldMatrix, out var parentInv))
            local = world * parentInv;
        mLocalPosition = local.Translation;
        float sx = MathF.Sqrt(local.M11 * local.M11 + local.M12 * local.M12);
        float det = local.M11 * local.M22 - local.M12 * local.M21;
        float sy = sx > 0 ? det / sx : MathF.Sqrt(local.M21 * local.M21 + local.M22 * local.M22);
        if (sx > 0)
            mLocalAngle = MathF.Atan2(local.M12, local.M11) * (180f / MathF.PI);
        mLocalScale = new Vector2(sx, sy);
    }

    private void MarkTransformDirty()
    {
        if (mWorldDirty)
        {
            // Children may still be clean if they were read after the last change of this node.
            foreach (var child in mChildren)
                child.MarkTransformDirty();
            return;
        }
        mWorldDirty = true;
        foreach (var child in mChildren)
            child.MarkTransformDirty();
    }
}
