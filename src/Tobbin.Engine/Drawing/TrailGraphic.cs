using System;
using System.Numerics;
using SkiaSharp;
using Tobbin.Engine.Assets;

namespace Tobbin.Engine.Drawing;

/// <summary>
/// A ribbon left behind by its moving node. While <see cref="Emitting"/>, the node's world position is recorded
/// after every frame's animation; each point lives <see cref="Time"/> seconds of game time, and width and colour run
/// from the start values at the head to the end values at the tail. The points stay in world space, so the ribbon
/// stays where it was drawn while the node moves on.
/// </summary>
[ContentType]
public sealed class TrailGraphic : Graphic
{
    private const int cDefaultCapacity = 256;

    private Vector2[] mPoints = new Vector2[cDefaultCapacity]; // ring, oldest at mFirst
    private double[] mBirth = new double[cDefaultCapacity]; // game seconds
    private int mFirst;
    private int mCount;
    private SKPoint[] mStrip = new SKPoint[(cDefaultCapacity + 1) * 2]; // the points and the head
    private uint[] mStripColors = new uint[(cDefaultCapacity + 1) * 2];

    /// <summary>Seconds a point lives.</summary>
    [Content]
    public float Time { get; set; } = 1f;

    /// <summary>World units at the head.</summary>
    [Content]
    public float StartWidth { get; set; } = 20f;

    /// <summary>World units at the tail.</summary>
    [Content]
    public float EndWidth { get; set; }

    /// <summary>Scales both widths; effects scale trails through it.</summary>
    [Content]
    public float WidthMultiplier { get; set; } = 1f;

    [Content]
    public Color StartColor { get; set; } = Color.White;

    [Content]
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>A new point is recorded once the node has moved this far from the last one, world units.</summary>
    [Content]
    public float MinVertexDistance { get; set; } = 4f;

    /// <summary>Whether new points are recorded; old ones fade out either way.</summary>
    [Content]
    public bool Emitting { get; set; } = true;

    /// <summary>Points alive now.</summary>
    public int PointCount => mCount;

    /// <summary>Drops every point.</summary>
    public void Clear()
    {
        mFirst = 0;
        mCount = 0;
    }

    /// <summary>The most points kept; the oldest are dropped beyond it.</summary>
    [Content]
    public int Capacity
    {
        get => mPoints.Length;
        set
        {
            int n = Math.Max(2, value);
            mPoints = new Vector2[n];
            mBirth = new double[n];
            mStrip = new SKPoint[(n + 1) * 2];
            mStripColors = new uint[(n + 1) * 2];
            Clear();
        }
    }

    protected internal override void LateUpdate()
    {
        double now = Node.Scene?.Time.GameTime ?? 0;
        DropExpired(now);
        if (Emitting)
            Record(Node.Position, now);
    }

    private void DropExpired(double now)
    {
        while (mCount > 0 && now - mBirth[mFirst] > Time)
        {
            mFirst = (mFirst + 1) % mPoints.Length;
            mCount--;
        }
    }

    private void Record(Vector2 position, double now)
    {
        if (mCount > 0 && Vector2.Distance(Newest(), position) < MinVertexDistance)
            return;
        if (mCount == mPoints.Length)
        {
            mFirst = (mFirst + 1) % mPoints.Length;
            mCount--;
        }
        int slot = (mFirst + mCount) % mPoints.Length;
        mPoints[slot] = position;
        mBirth[slot] = now;
        mCount++;
    }

    private Vector2 Newest() => mPoints[(mFirst + mCount - 1) % mPoints.Length];

    public override void Draw(DrawContext context)
    {
        // The head follows the node between recorded points, so the ribbon never lags a frame behind it.
        int count = mCount + (Emitting && mCount > 0 ? 1 : 0);
        if (count < 2 || IsInvisible(context))
            return;
        double now = Node.Scene?.Time.GameTime ?? 0;
        BuildStrip(count, now);
        var canvas = context.Canvas;
        canvas.SetMatrix(context.ViewMatrix); // the points are world positions
        NativeSkia.DrawTriangles(
            canvas,
            mStrip.AsSpan(0, count * 2),
            default,
            mStripColors.AsSpan(0, count * 2),
            default,
            SKBlendMode.Dst,
            PreparePaint(context),
            SKVertexMode.TriangleStrip
        );
    }

    private void BuildStrip(int count, double now)
    {
        for (int i = 0; i < count; i++)
        {
            // i = 0 is the tail.
            Vector2 p = PointAt(i);
            Vector2 before = PointAt(Math.Max(i - 1, 0));
            Vector2 after = PointAt(Math.Min(i + 1, count - 1));
            Vector2 along = after - before;
            float length = along.Length();
            Vector2 normal = length > 1e-5f ? new Vector2(-along.Y, along.X) / length : Vector2.Zero;
            float age =
                i < mCount ? (float)((now - mBirth[(mFirst + i) % mPoints.Length]) / MathF.Max(Time, 1e-6f)) : 0f;
            age = Math.Clamp(age, 0f, 1f);
            float half = (StartWidth + (EndWidth - StartWidth) * age) * WidthMultiplier * 0.5f;
            uint color = Color32.From(Color.Lerp(StartColor, EndColor, age)).Argb;
            mStrip[i * 2] = new SKPoint(p.X + normal.X * half, p.Y + normal.Y * half);
            mStrip[i * 2 + 1] = new SKPoint(p.X - normal.X * half, p.Y - normal.Y * half);
            mStripColors[i * 2] = color;
            mStripColors[i * 2 + 1] = color;
        }
    }

    private Vector2 PointAt(int i) => i < mCount ? mPoints[(mFirst + i) % mPoints.Length] : Node.Position;
}
