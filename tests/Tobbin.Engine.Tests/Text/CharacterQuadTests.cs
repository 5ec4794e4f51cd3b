/*
 * Checks the quads that TextGraphic lays out for its characters and lets callers overwrite, and
 * how they change what is drawn. Vertices and VertexColors hold four entries per character; a test
 * edits them after layout, draws the text to a TextCanvas and measures the ink or single pixels.
 * The order matters, because Rebuild puts the laid-out quads back and drops all edits made before
 * it. Coordinates have Y pointing up and the origin in the middle of the rect.
 */
using System;
using System.Numerics;
using SkiaSharp;
using Tobbin.Engine.Text;

namespace Tobbin.Engine.Tests.Text;

[Collection(AllocationCollection.Name)]
public class CharacterQuadTests
{
    /// <summary>
    /// Character c owns entries c * 4 to c * 4 + 3, in the order bottom left, top left, top right,
    /// bottom right.
    /// </summary>
    private const int cCorners = 4;

    [Fact]
    public void Quads_run_left_to_right_with_corner_0_bottom_left_and_2_top_right()
    {
        var text = TextCanvas.MakeText("Hi you", 400, 100, 40);
        var v = text.Vertices;

        // The space has a quad too, although it is not visible, so "Hi you" gives 6 * 4 = 24
        // corners.
        Assert.Equal(6 * cCorners, v.Length);
        for (int c = 0; c < 6; c++)
        {
            Vector2 bottomLeft = v[c * cCorners],
                topLeft = v[c * cCorners + 1];
            Vector2 topRight = v[c * cCorners + 2],
                bottomRight = v[c * cCorners + 3];
            Assert.True(bottomLeft.X < topRight.X && bottomLeft.Y < topRight.Y);
            Assert.Equal(bottomLeft.X, topLeft.X);
            Assert.Equal(topRight.Y, topLeft.Y);
            Assert.Equal(bottomLeft.Y, bottomRight.Y);
            if (c > 0)
                Assert.Equal(v[(c - 1) * cCorners + 3].X, bottomLeft.X, 3); // each starts where the last ended
        }
        // Centred in its rect, both ways.
        float left = v[0].X,
            right = v[5 * cCorners + 2].X;
        Assert.Equal(0, (left + right) * 0.5f, 1);
        Assert.Equal(0, (v[0].Y + v[2].Y) * 0.5f, 1);
        Assert.False(text.IsCharacterVisible(2)); // the space
    }

    [Fact]
    public void Moving_a_quad_moves_its_glyph_and_no_other()
    {
        var text = TextCanvas.MakeText("HH", 400, 300, 80);
        using var canvas = new TextCanvas(400, 300);
        canvas.Draw(text);
        var v = text.Vertices;
        // Quads touch, so the first one's right edge parts the two glyphs, and the ink on each
        // side can be measured by itself.
        float split = v[3].X; // where the first H ends and the second begins
        var firstBefore = canvas.InkBounds(x1: split)!.Value;
        var secondBefore = canvas.InkBounds(x0: split)!.Value;

        // Entries 4 to 7 belong to the second H; moving all four by the same amount shifts it
        // without bending it.
        for (int k = 0; k < cCorners; k++)
            text.Vertices[cCorners + k] += new Vector2(0, 60);
        canvas.Clear();
        canvas.Draw(text);

        // Within a pixel: an untouched text draws from the glyph cache, a touched one from outlines.
        var firstAfter = canvas.InkBounds(x1: split)!.Value;
        Assert.Equal(firstBefore.Left, firstAfter.Left, 1.0);
        Assert.Equal(firstBefore.Bottom, firstAfter.Bottom, 1.0);
        Assert.Equal(firstBefore.Top, firstAfter.Top, 1.0);
        var secondAfter = canvas.InkBounds(x0: split)!.Value;
        Assert.Equal(secondBefore.Bottom + 60, secondAfter.Bottom, 1.0);
        Assert.Equal(secondBefore.Top + 60, secondAfter.Top, 1.0);
        Assert.Equal(secondBefore.Left, secondAfter.Left, 1.0);
    }

    [Fact]
    public void A_quad_turned_a_quarter_turn_turns_its_glyph()
    {
        var text = TextCanvas.MakeText("l", 400, 300, 120); // a tall thin stroke
        using var canvas = new TextCanvas(400, 300);
        canvas.Draw(text);
        var upright = canvas.InkBounds()!.Value;

        var v = text.Vertices;
        // The midpoint of two opposite corners is the centre of the quad.
        Vector2 centre = (v[0] + v[2]) * 0.5f;
        for (int k = 0; k < cCorners; k++)
        {
            Vector2 d = v[k] - centre;
            // With Y pointing up, (x, y) becomes (y, -x), so an offset of (0, 1) turns to (1, 0).
            // Writing through v changes the text's own corners, so nothing has to be copied back.
            v[k] = centre + new Vector2(d.Y, -d.X); // clockwise
        }
        canvas.Clear();
        canvas.Draw(text);
        var turned = canvas.InkBounds()!.Value;

        float uprightWidth = upright.Right - upright.Left,
            uprightHeight = upright.Top - upright.Bottom;
        // The stroke must be clearly taller than wide, or the swap of width and height below would
        // prove little.
        Assert.True(uprightHeight > 3 * uprightWidth);
        Assert.Equal(uprightHeight, turned.Right - turned.Left, 1.5);
        Assert.Equal(uprightWidth, turned.Top - turned.Bottom, 1.5);
    }

    [Fact]
    public void A_quad_squeezed_to_a_point_hides_its_glyph()
    {
        var text = TextCanvas.MakeText("H", 400, 300, 80);
        var v = text.Vertices;
        Vector2 centre = (v[0] + v[2]) * 0.5f;
        for (int k = 0; k < cCorners; k++)
            v[k] = centre;
        using var canvas = new TextCanvas(400, 300);
        canvas.Draw(text);

        // InkBounds gives null when nothing has been drawn.
        Assert.Null(canvas.InkBounds());
    }

    [Fact]
    public void Corner_colours_replace_the_text_colour_character_by_character()
    {
        var text = TextCanvas.MakeText("HH", 400, 300, 80);
        var red = new Color(1, 0, 0);
        // Only the first character's four entries turn red; the second H must keep the text's
        // black.
        for (int k = 0; k < cCorners; k++)
            text.VertexColors[k] = red;
        using var canvas = new TextCanvas(400, 300);
        canvas.Draw(text);

        var v = text.Vertices;
        // Corners 0 and 3 bound the first character from left to right, corners 4 and 7 the
        // second.
        var first = StemPixel(canvas, v[0].X, v[3].X);
        var second = StemPixel(canvas, v[4].X, v[7].X);
        Assert.Equal(new SKColor(255, 0, 0), first);
        Assert.Equal(new SKColor(0, 0, 0), second);
    }

    [Fact]
    public void Different_corner_colours_blend_across_the_glyph()
    {
        var text = TextCanvas.MakeText("I", 400, 300, 160); // a plain bar
        var c = text.VertexColors;
        c[0] = c[3] = new Color(0, 0, 1); // bottom blue
        c[1] = c[2] = new Color(1, 0, 0); // top red
        using var canvas = new TextCanvas(400, 300);
        canvas.Draw(text);

        var ink = canvas.InkBounds()!.Value;
        float x = (ink.Left + ink.Right) * 0.5f;
        // Three units inside the end of the bar the blend has already begun, so the colours are
        // checked against limits and not for exact blue and red.
        var low = canvas.PixelAt(x, ink.Bottom + 3);
        var high = canvas.PixelAt(x, ink.Top - 3);
        Assert.True(low.Blue > 150 && low.Red < 100, $"bottom {low}");
        Assert.True(high.Red > 150 && high.Blue < 100, $"top {high}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // drawn glyph by glyph
    public void Group_alpha_fades_the_text(bool touched)
    {
        var text = TextCanvas.MakeText("HH", 400, 300, 80);
        // Nudging one corner is enough to leave the path for untouched text. It belongs to the
        // second H, so the first, which is sampled below, keeps its shape.
        if (touched)
            text.Vertices[cCorners] += new Vector2(0, 1);
        using var canvas = new TextCanvas(400, 300);
        canvas.Draw(text, alpha: 0.6f);

        var v = text.Vertices;
        var stem = StemPixel(canvas, v[0].X, v[3].X);
        Assert.InRange(stem.Red, 96, 108); // black at 0.6 over white: 255 * 0.4 = 102
        // Equal red and blue show that the fade goes to grey without a tint.
        Assert.Equal(stem.Red, stem.Blue);
    }

    [Fact]
    public void Written_quads_last_until_the_next_rebuild()
    {
        var text = TextCanvas.MakeText("H", 400, 300, 80);
        // Vector2 is a struct, so this keeps the laid-out value when the entry is overwritten on
        // the next line.
        Vector2 laidOut = text.Vertices[0];
        text.Vertices[0] += new Vector2(10, 0);
        using var canvas = new TextCanvas(400, 300);
        canvas.Draw(text);

        // Drawing must not lay the text out again, or the edit would be gone before it is seen.
        Assert.Equal(laidOut + new Vector2(10, 0), text.Vertices[0]);
        text.Rebuild();
        Assert.Equal(laidOut, text.Vertices[0]);
    }

    [Fact]
    public void Changing_the_text_colour_recolours_every_character()
    {
        var text = TextCanvas.MakeText("ab", 400, 300, 80);
        text.Color = new Color(0, 1, 0);

        using var canvas = new TextCanvas(400, 300);
        canvas.Draw(text);

        foreach (var colour in text.VertexColors)
            Assert.Equal(new Color(0, 1, 0), colour);
    }

    [Fact]
    public void A_frame_of_rebuild_edit_and_draw_allocates_nothing()
    {
        // Latin and Japanese characters together make the measurement cover more than one script.
        var text = TextCanvas.MakeText("Pull my nose! 鼻を引っぱって", 600, 300, 40);
        using var canvas = new TextCanvas(600, 300);
        Frame(text, canvas, 0); // warm up: shaping, outlines, paint, and the prepared run
        // Frame warms up only the way edited text is drawn; this rebuild and draw do the same for
        // untouched text.
        text.Rebuild();
        canvas.Draw(text);

        // Other tests share the process's font and handle caches; an allocation of the frame itself shows in
        // every run, a one-off from a neighbour growing a shared cache does not.
        long allocated = long.MaxValue;
        // Ends at the first run that measures 0, so the test fails only if all three runs
        // allocate.
        for (int run = 0; run < 3 && allocated != 0; run++)
            allocated = MeasureTwentyFrames(text, canvas);

        Assert.Equal(0, allocated);
    }

    private static long MeasureTwentyFrames(TextGraphic text, TextCanvas canvas)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Ten edited frames and then ten untouched ones, so that an allocation in either way of
        // drawing is counted.
        for (int frame = 1; frame <= 10; frame++)
            Frame(text, canvas, frame);
        for (int frame = 1; frame <= 10; frame++)
        {
            text.Rebuild(); // and untouched
            canvas.Draw(text);
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    // What a text effect does each frame: rebuild, nudge and recolour every visible character, draw.
    private static void Frame(TextGraphic text, TextCanvas canvas, int frame)
    {
        // Starts again from the laid-out quads, so the offsets added below do not pile up from
        // frame to frame.
        text.Rebuild();
        var vertices = text.Vertices;
        var colours = text.VertexColors;
        for (int c = 0; c < text.CharacterCount; c++)
        {
            if (!text.IsCharacterVisible(c))
                continue;
            for (int k = 0; k < cCorners; k++)
            {
                // All four corners get the same offset, between -5 and 5, so the glyph rides up
                // and down undistorted. Adding c gives neighbouring characters different heights.
                vertices[c * cCorners + k] += new Vector2(0, MathF.Sin(frame + c) * 5);
                colours[c * cCorners + k] = new Color(1, 0, 0, 0.5f);
            }
        }
        canvas.Draw(text);
    }

    // The colour in the middle of an H's left stem: a quarter of the way in, halfway up the ink.
    private static SKColor StemPixel(TextCanvas canvas, float left, float right)
    {
        // There must be ink between left and right, since reading the value of a null result
        // throws.
        var ink = canvas.InkBounds(left, right)!.Value;
        // Goes in from the left edge by 8 percent of the ink's width, and by one more unit on the
        // next line: for ink 50 wide that is 4 + 1 = 5.
        float x = ink.Left + (ink.Right - ink.Left) * 0.08f;
        return canvas.PixelAt(x + 1, (ink.Bottom + ink.Top) * 0.5f);
    }
}
