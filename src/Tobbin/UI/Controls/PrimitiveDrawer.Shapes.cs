/*
 * Builds filled shapes out of triangles: triangles, boxes, lines, circles, rings and points. The
 * shorter overloads fill in white and the default sizes and end in the one that takes a colour.
 * That one gets a shape from begin, draws nothing if it is null, puts in the corners with add and
 * then lists triangles as index triples. The triples name corners by the order in which they were
 * added, from 0, so the add calls and the triples must change together.
 */
using System;
using System.Numerics;
using Tobbin.Engine;

namespace Tobbin.UI;

// The shapes. Circles take 4, 8, 16 or 32 segments by radius; every shape is one colour.
public sealed partial class PrimitiveDrawer
{
    /// <summary>
    /// Also the default for DrawCircumference, where it applies on both sides of the radius and
    /// gives a ring 2 thick.
    /// </summary>
    private const float cDefaultLineWidth = 1f;
    private const float cDefaultPointSize = 5f;
    /// <summary>
    /// At or below this length DrawLine treats its ends as one point, which avoids dividing by a
    /// length near zero.
    /// </summary>
    private const float cDegenerateLength = 0.00001f;
    private const int cPointCorners = 6;

    public void DrawTriangle(Vector2 p1, Vector2 p2, Vector2 p3) => DrawTriangle(p1, p2, p3, Color.White);

    /// <summary>The third point's x and y; white.</summary>
    public void DrawTriangle(Vector2 p1, Vector2 p2, Vector3 p3) =>
        DrawTriangle(p1, p2, new Vector2(p3.X, p3.Y), Color.White);

    public void DrawTriangle(Vector2 p1, Vector2 p2, Vector2 p3, Color color)
    {
        var shape = begin(color);
        if (shape == null)
            return;
        add(shape, p1.X, p1.Y);
        add(shape, p2.X, p2.Y);
        add(shape, p3.X, p3.Y);
        shape.Indices.Add((0, 1, 2));
    }

    public void DrawBox(Rect rect) => DrawBox(rect, Color.White);

    public void DrawBox(Rect rect, Color color) => DrawBox(rect.Center, rect.Width, rect.Height, color);

    public void DrawBox(Vector2 center, float width, float height) => DrawBox(center, width, height, Color.White);

    public void DrawBox(Vector2 center, float width, float height, Color color)
    {
        var shape = begin(color);
        if (shape == null)
            return;
        float hw = width / 2f;
        float hh = height / 2f;
        // The two triangles share the diagonal between corners 1 and 2. Centre (10, 10) with width
        // 4 and height 2 gives x 8 and 12, y 9 and 11.
        add(shape, center.X - hw, center.Y - hh);
        add(shape, center.X - hw, center.Y + hh);
        add(shape, center.X + hw, center.Y - hh);
        add(shape, center.X + hw, center.Y + hh);
        shape.Indices.Add((0, 1, 2));
        shape.Indices.Add((2, 1, 3));
    }

    public void DrawLine(Vector2 p1, Vector2 p2) => DrawLine(p1, p2, cDefaultLineWidth, Color.White);

    public void DrawLine(Vector2 p1, Vector2 p2, float width) => DrawLine(p1, p2, width, Color.White);

    /// <summary>A band <paramref name="width"/> wide; a line of no length draws nothing visible.</summary>
    public void DrawLine(Vector2 p1, Vector2 p2, float width, Color color)
    {
        var shape = begin(color);
        if (shape == null)
            return;
        float length = Vector2.Distance(p1, p2);
        // Unit vector at right angles to the line: (0, 0) to (10, 0) gives (0, 1), so a width of 4
        // puts the corners at y 2 and -2. With a zero normal the corners fall together in pairs
        // and both triangles have no area.
        Vector2 normal =
            length > cDegenerateLength ? new Vector2((p1.Y - p2.Y) / length, (p2.X - p1.X) / length) : Vector2.Zero;
        Vector2 o = normal * (width / 2f);
        add(shape, p1.X + o.X, p1.Y + o.Y);
        add(shape, p1.X - o.X, p1.Y - o.Y);
        add(shape, p2.X + o.X, p2.Y + o.Y);
        add(shape, p2.X - o.X, p2.Y - o.Y);
        shape.Indices.Add((0, 1, 2));
        shape.Indices.Add((2, 1, 3));
    }

    public void DrawCircle(Vector2 center, float radius) => DrawCircle(center, radius, Color.White);

    public void DrawCircle(Vector2 center, float radius, Color color)
    {
        var shape = begin(color);
        if (shape == null)
            return;
        // A zero or negative radius becomes the smallest positive float and takes the same path,
        // with 4 segments.
        float r = MathF.Max(radius, float.Epsilon);
        int segments = SegmentCount(r);
        float step = 2f * MathF.PI / segments;
        for (int i = 0; i < segments; i++)
            add(shape, center.X + r * MathF.Cos(i * step), center.Y + r * MathF.Sin(i * step));
        // Added last, so the rim keeps indices 0 to segments - 1 and the centre has index
        // segments.
        add(shape, center.X, center.Y);
        // The remainder joins the last rim corner to the first: with 8 segments the last triangle
        // is (8, 7, 0).
        for (int i = 0; i < segments; i++)
            shape.Indices.Add((segments, i, (i + 1) % segments));
    }

    public void DrawCircumference(Vector2 center, float radius) =>
        DrawCircumference(center, radius, cDefaultLineWidth, Color.White);

    public void DrawCircumference(Vector2 center, float radius, float width) =>
        DrawCircumference(center, radius, width, Color.White);

    /// <summary>
    /// A ring from <paramref name="radius"/> − <paramref name="width"/> to <paramref name="radius"/> +
    /// <paramref name="width"/>, so twice the width thick; one with nothing inside becomes a filled circle.
    /// </summary>
    public void DrawCircumference(Vector2 center, float radius, float width, Color color)
    {
        // A negative width would swap the outer and inner edges.
        width = MathF.Abs(width);
        float r = MathF.Max(radius, float.Epsilon);
        float outer = r + width;
        float inner = r - width;
        // Decided before begin, because DrawCircle begins a shape of its own. Radius 3 with width
        // 5 has an inner edge of -2 and becomes a circle of radius 8.
        if (inner <= 0f)
        {
            DrawCircle(center, outer, color);
            return;
        }
        var shape = begin(color);
        if (shape == null)
            return;
        // Counted from the middle radius, so both edges get equal numbers of corners: radius 18
        // with width 4 has 8 segments, though its outer edge is at 22.
        int segments = SegmentCount(r);
        float step = 2f * MathF.PI / segments;
        for (int i = 0; i < segments; i++)
        {
            float c = MathF.Cos(i * step);
            float s = MathF.Sin(i * step);
            // Outer and inner corners alternate, so segment i owns indices 2i and 2i + 1; the
            // triples below rely on it.
            add(shape, center.X + outer * c, center.Y + outer * s);
            add(shape, center.X + inner * c, center.Y + inner * s);
        }
        for (int i = 0; i < segments; i++)
        {
            // The next segment's outer corner, with k its inner one; the last segment wraps to 0
            // and 1. With 4 segments, i = 3 gives (6, 7, 0) and (0, 7, 1).
            int j = i + 1 < segments ? 2 * i + 2 : 0;
            int k = j + 1;
            shape.Indices.Add((2 * i, 2 * i + 1, j));
            shape.Indices.Add((j, 2 * i + 1, k));
        }
    }

    public void DrawPoint(Vector2 position) => DrawPoint(position, cDefaultPointSize, Color.White);

    public void DrawPoint(Vector2 position, float size) => DrawPoint(position, size, Color.White);

    /// <summary>A hexagon <paramref name="size"/> across, its first corner at the top.</summary>
    public void DrawPoint(Vector2 position, float size, Color color)
    {
        var shape = begin(color);
        if (shape == null)
            return;
        float r = size / 2f;
        float step = 2f * MathF.PI / cPointCorners;
        // Sine and cosine trade places compared with DrawCircle, so corner 0 lies at (0, r) from
        // the position instead of (r, 0).
        for (int i = 0; i < cPointCorners; i++)
            add(shape, position.X + r * MathF.Sin(i * step), position.Y + r * MathF.Cos(i * step));
        // A fan from corner 0 needs no centre point: six corners give four triangles, (0, 1, 2) to
        // (0, 4, 5).
        for (int i = 2; i < cPointCorners; i++)
            shape.Indices.Add((0, i - 1, i));
    }

    /// <summary>Segments of a circle of radius <paramref name="r"/>.</summary>
    private static int SegmentCount(float r) =>
        r switch
        {
            < 5f => 4,
            < 20f => 8,
            < 100f => 16,
            _ => 32,
        };
}
