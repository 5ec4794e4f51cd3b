using System;
using System.Numerics;

namespace Tobbin.Face.Items;

/// <summary>The debug outline of a round hit area: a circle of short lines round the item's origin.</summary>
internal static class BubbleOutline
{
    private const int cSegments = 24;

    public static void Draw(IItemDebugDrawer drawer, Matrix3x2 localToWorld, float radius)
    {
        Matrix3x2 toDrawer = localToWorld * drawer.WorldToLocalMatrix;
        Vector2 previous = Vector2.Transform(new Vector2(radius, 0f), toDrawer);
        for (int i = 1; i <= cSegments; i++)
        {
            float angle = MathF.Tau * i / cSegments;
            Vector2 next = Vector2.Transform(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius, toDrawer);
            drawer.DrawLine(previous, next);
            previous = next;
        }
    }
}
