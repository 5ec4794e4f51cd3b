/*
 * Checks where laid-out text sits in its rect by reading the positions of its vertices. Each
 * character has a quad of four, starting at its bottom left corner and going on to the top left.
 * Positions are in units around the node's origin with y up, and the rect is centred there unless
 * a RectTransform says otherwise. Several tests change a property and read Vertices again, which
 * must then show the new layout.
 */
using System.Numerics;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Text;

namespace Tobbin.Engine.Tests.Text;

public class TextAlignmentTests
{
    private const int cCorners = 4;

    [Theory]
    [InlineData(TextAlign.Left, TextVerticalAlign.Top)]
    [InlineData(TextAlign.Right, TextVerticalAlign.Bottom)]
    [InlineData(TextAlign.Center, TextVerticalAlign.Middle)]
    public void Lines_sit_at_the_edges_they_are_aligned_to(TextAlign across, TextVerticalAlign down)
    {
        var text = TextCanvas.MakeText("Hi you", 400, 200, 40); // rect from (-200, -100) to (200, 100)
        text.Alignment = across;
        text.VerticalAlignment = down;
        var v = text.Vertices;
        // The first quad gives the left, bottom and top edges, and the last but one vertex lies on
        // the right edge of the last character.
        float left = v[0].X,
            right = v[^2].X,
            bottom = v[0].Y,
            top = v[1].Y;

        // Expected edges follow from the measured size: a text 120 wide starts at 200 - 120 = 80
        // when right-aligned and at -60 when centred.
        float expectedLeft = across switch
        {
            TextAlign.Left => -200,
            TextAlign.Right => 200 - (right - left),
            _ => -(right - left) / 2,
        };
        float expectedTop = down switch
        {
            TextVerticalAlign.Top => 100,
            TextVerticalAlign.Bottom => -100 + (top - bottom),
            _ => (top - bottom) / 2,
        };
        Assert.Equal(expectedLeft, left, 2);
        Assert.Equal(expectedTop, top, 2);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public void Line_spacing_scales_the_distance_between_lines(float spacing)
    {
        var text = TextCanvas.MakeText("one\ntwo", 400, 400, 40);
        text.LineSpacing = spacing;
        var v = text.Vertices;
        float lineHeight = v[1].Y - v[0].Y; // one quad spans a whole line
        float firstBottom = v[0].Y;
        // The line break has a quad too, so "t" is character 4 and starts at vertex 16.
        float secondBottom = v[4 * cCorners].Y; // "t"

        Assert.Equal(lineHeight * spacing, firstBottom - secondBottom, 2);
        Assert.Equal(lineHeight + lineHeight * spacing, text.PreferredHeightFor(400), 2);
    }

    [Fact]
    public void An_empty_text_has_no_characters_and_fits()
    {
        var text = TextCanvas.MakeText("", 100, 50);

        Assert.Equal(0, text.CharacterCount);
        Assert.Equal(0, text.LineCount);
        Assert.True(text.Fits);
        Assert.Equal(0, text.PreferredHeightFor(100));
        using var canvas = new TextCanvas(100, 50);
        canvas.Draw(text);
        Assert.Null(canvas.InkBounds());
    }

    [Fact]
    public void A_moved_rect_lays_the_text_out_again()
    {
        var text = TextCanvas.MakeText("Hi", 400, 200, 40);
        text.Alignment = TextAlign.Left;
        // This read lays the text out at width 400, so positions kept from it would still give
        // -200 after the resize.
        Assert.Equal(-200, text.Vertices[0].X, 2);

        text.Size = new Vector2(100, 200);

        Assert.Equal(-50, text.Vertices[0].X, 2);
    }

    [Fact]
    public void A_RectTransform_on_the_node_gives_the_text_its_rect()
    {
        var text = TextCanvas.MakeText("Hi", 999, 999, 40);
        // The component's rect replaces the text's own Size: 999 units centred on the node would
        // start at -499.5, not 0.
        var rect = text.Node.AddComponent<RectTransform>();
        rect.Pivot = Vector2.Zero; // the rect runs from the node's origin up and right
        rect.SizeDelta = new Vector2(300, 100);
        text.Alignment = TextAlign.Left;
        text.VerticalAlignment = TextVerticalAlign.Top;

        Assert.Equal(0, text.Vertices[0].X, 2);
        Assert.Equal(100, text.Vertices[1].Y, 2);

        // Only the RectTransform changes here, and the text has to notice it by the next read.
        rect.SizeDelta = new Vector2(300, 60);

        Assert.Equal(60, text.Vertices[1].Y, 2);
    }
}
