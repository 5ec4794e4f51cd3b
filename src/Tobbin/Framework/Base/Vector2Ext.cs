using System;
using System.Numerics;

namespace Tobbin.Quorl;

/// <summary>2D vector helpers.</summary>
public static class Vector2Ext
{
    /// <summary>Rotates v counter-clockwise by <paramref name="rad"/> radians.</summary>
    public static Vector2 Rotate(Vector2 v, float rad)
    {
        (float s, float c) = MathF.SinCos(rad);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    /// <summary>a.x × b.y − a.y × b.x: positive when b lies counter-clockwise of a.</summary>
    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
