/*
 * Checks that drawing a parted item whose parts turn in every frame allocates no managed memory.
 * It draws some frames first, so that one-time work is done, then counts the bytes this thread
 * allocates over sixty more.
 */
using System;
using System.IO;
using System.Numerics;
using SkiaSharp;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;

namespace Tobbin.Engine.Tests.Drawing;

/// <summary>
/// xUnit runs the classes of one collection one after another, so the tests that share this name do
/// not run in parallel with each other.
/// </summary>
[Collection(AllocationCollection.Name)]
public class PartedPictureFrameTests
{
    [Fact]
    public void Drawing_a_parted_item_while_its_parts_move_allocates_nothing_per_frame()
    {
        string file = Path.Combine(Path.GetDirectoryName(Art.FaceDrawing.Folder)!, "items", "squid.svg");
        using var squid = PictureAsset.LoadSvg(file);
        var f = new DrawingFixture();
        var node = f.Add("Squid");
        node.AddComponent<PartedPicture>().Drawing = squid;
        node.LocalScale = new Vector2(0.2f, 0.2f);
        var tentacles = new Node[6];
        for (int i = 0; i < tentacles.Length; i++)
            tentacles[i] = node.Find($"tentacles/tentacle{i}")!;
        using var surface = SKSurface.Create(new SKImageInfo(DrawingFixture.cWidth, DrawingFixture.cHeight));
        for (int frame = 0; frame < 10; frame++)
            f.Renderer.Render(surface.Canvas, DrawingFixture.cWidth, DrawingFixture.cHeight); // warm up

        long allocated;
        using (NoCollections.Begin())
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int frame = 0; frame < 60; frame++)
            {
                // Each frame sets a new angle, 0 to 59, so the parts really change between the
                // frames that are measured.
                foreach (var tentacle in tentacles)
                    tentacle.LocalAngle = frame;
                f.Renderer.Render(surface.Canvas, DrawingFixture.cWidth, DrawingFixture.cHeight);
            }
            // Read before the scope ends, so that whatever ending it allocates is not counted.
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
    }
}
