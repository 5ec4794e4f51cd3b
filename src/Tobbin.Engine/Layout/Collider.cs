using System;
using System.Numerics;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;

namespace Tobbin.Engine.Layout;

/// <summary>
/// A shape in the node's own space, for point tests in world space. It follows everything that moves the node,
/// clips included. A node squashed to nothing (a zero scale) is hit nowhere.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>The shape's centre in the node's own space.</summary>
    [Content]
    public Vector2 Offset { get; set; }

    /// <summary>Whether the world point lies inside the shape.</summary>
    public bool OverlapPoint(Vector2 world)
    {
        if (!Matrix3x2.Invert(Node.WorldMatrix, out var inverse))
            return false;
        return ContainsLocal(Vector2.Transform(world, inverse) - Offset);
    }

    /// <summary>The smallest upright world rectangle around the shape.</summary>
    public abstract Rect Bounds { get; }

    /// <summary>The centre of <see cref="Bounds"/>: the shape's centre in world space.</summary>
    public Vector2 BoundsCenter => Node.TransformPoint(Offset);

    /// <summary>Whether a point, relative to the shape's centre in the node's space, is inside.</summary>
    private protected abstract bool ContainsLocal(Vector2 fromCentre);

    protected internal override bool WantsUpdate => false;

    protected internal override void OnEnable() => Node.Scene?.GetSystem<ColliderSystem>().Add(this);

    protected internal override void OnDisable() => Node.Scene?.FindSystem<ColliderSystem>()?.Remove(this);

    /// <summary>The world rectangle around a local rectangle taken through the node's matrix.</summary>
    private protected Rect WorldBoundsOf(Vector2 min, Vector2 max)
    {
        Matrix3x2 m = Node.WorldMatrix;
        Vector2 a = Vector2.Transform(min, m);
        Vector2 b = Vector2.Transform(new Vector2(min.X, max.Y), m);
        Vector2 c = Vector2.Transform(max, m);
        Vector2 d = Vector2.Transform(new Vector2(max.X, min.Y), m);
        return Rect.FromMinMax(
            Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)),
            Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d))
        );
    }
}

/// <summary>An upright box in the node's own space.</summary>
[ContentType]
public sealed class BoxCollider : Collider
{
    [Content]
    public Vector2 Size { get; set; } = Vector2.One;

    public override Rect Bounds => WorldBoundsOf(Offset - Size * 0.5f, Offset + Size * 0.5f);

    private protected override bool ContainsLocal(Vector2 fromCentre) =>
        MathF.Abs(fromCentre.X) <= Size.X * 0.5f && MathF.Abs(fromCentre.Y) <= Size.Y * 0.5f;
}

/// <summary>A circle in the node's own space; an unevenly scaled node makes it an ellipse on screen.</summary>
[ContentType]
public sealed class CircleCollider : Collider
{
    [Content]
    public float Radius { get; set; } = 0.5f;

    public override Rect Bounds =>
        WorldBoundsOf(Offset - new Vector2(Radius, Radius), Offset + new Vector2(Radius, Radius));

    private protected override bool ContainsLocal(Vector2 fromCentre) => fromCentre.LengthSquared() <= Radius * Radius;
}
