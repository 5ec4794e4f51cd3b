using System.Numerics;
using SkiaSharp;
using Tobbin.Engine.Drawing;
using static Tobbin.Engine.Tests.Drawing.DrawingFixture;

namespace Tobbin.Engine.Tests.Drawing;

public class TrailGraphicTests
{
    private const float cStep = 1f / 60f;

    /// <summary>Moves the trail's node from x = -80 to 80 along y = 0 over a number of frames.</summary>
    private static TrailGraphic Sweep(DrawingFixture f, GraphicBlend blend, int frames = 16)
    {
        var node = f.Add("Trail", new Vector2(-80, 0));
        var trail = node.AddComponent<TrailGraphic>();
        trail.Time = 10f;
        trail.StartWidth = trail.EndWidth = 20f;
        trail.StartColor = trail.EndColor = new Color(0.5f, 0.5f, 0.5f);
        trail.Blend = blend;
        for (int i = 0; i <= frames; i++)
        {
            node.LocalPosition = new Vector2(-80 + 160f * i / frames, 0);
            f.Scene.Time.Advance(cStep);
            f.Scene.Step();
        }
        return trail;
    }

    [Theory]
    [InlineData(GraphicBlend.Normal, 128, 128, 128)]
    [InlineData(GraphicBlend.Multiply, 128, 0, 0)] // grey times red
    public void The_ribbon_covers_the_path_and_blends_as_asked(GraphicBlend blend, int r, int g, int b)
    {
        var f = new DrawingFixture();
        Box(f.Add("Red"), new Rect(-100, -50, 200, 100), new Color(1, 0, 0));
        Sweep(f, blend);

        var image = f.Render();

        AssertColor(new SKColor((byte)r, (byte)g, (byte)b), At(image, -40, 0));
        AssertColor(new SKColor((byte)r, (byte)g, (byte)b), At(image, 40, 8));
        AssertColor(new SKColor(255, 0, 0), At(image, 0, 20)); // beyond the half width
    }

    [Fact]
    public void Points_die_after_their_time_and_a_stopped_trail_records_no_more()
    {
        var f = new DrawingFixture();
        var trail = Sweep(f, GraphicBlend.Normal);
        int recorded = trail.PointCount;
        trail.Time = 0.01f; // under a frame: every point is older than that by the next step
        trail.Emitting = false;

        f.Scene.Time.Advance(cStep);
        f.Scene.Step();

        Assert.Equal(17, recorded); // 16 moves of 10 units, each beyond the minimum distance, plus the start
        Assert.Equal(0, trail.PointCount);
    }
}
