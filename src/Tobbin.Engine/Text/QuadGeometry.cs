using System;
using System.Numerics;
using SkiaSharp;

namespace Tobbin.Engine.Text;

/// <summary>Maps between the unit square and a quad of four corners.</summary>
internal static class QuadGeometry
{
    private const float cParallel = 1e-6f; // below this the quad is a parallelogram, or too thin for perspective

    /// <summary>
    /// The projective map taking (0,0), (0,1), (1,1), (1,0) to corners 0 (bottom left), 1 (top left), 2 (top right)
    /// and 3 (bottom right). A parallelogram gets a plain affine map.
    /// </summary>
    public static SKMatrix UnitSquareTo(ReadOnlySpan<Vector2> q)
    {
        Vector2 p00 = q[0];
        Vector2 p01 = q[1];
        Vector2 p11 = q[2];
        Vector2 p10 = q[3];
        Vector2 d1 = p10 - p11;
        Vector2 d2 = p01 - p11;
        Vector2 d3 = p00 - p10 + p11 - p01;
        float den = d1.X * d2.Y - d2.X * d1.Y;
        float g = 0;
        float h = 0;
        if (MathF.Abs(d3.X) > cParallel || MathF.Abs(d3.Y) > cParallel)
        {
            if (MathF.Abs(den) > cParallel)
            {
                g = (d3.X * d2.Y - d2.X * d3.Y) / den;
                h = (d1.X * d3.Y - d3.X * d1.Y) / den;
            }
        }
        // x = (a u + b v + c) / (g u + h v + 1), likewise y.
        float a = p10.X - p00.X + g * p10.X;
        float b = p01.X - p00.X + h * p01.X;
        float d = p10.Y - p00.Y + g * p10.Y;
        float e = p01.Y - p00.Y + h * p01.Y;
        return new SKMatrix(a, b, p00.X, d, e, p00.Y, g, h, 1);
    }
}
