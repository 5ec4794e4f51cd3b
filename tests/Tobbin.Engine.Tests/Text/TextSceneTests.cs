/*
 * Renders a scene holding a single black "T" and reads the pixels back, to check that text drawn
 * through the scene is upright and sits on its node. The loop finds the box around the ink, whose
 * middle gives the position, and InkIn then compares a row near its top with one near its bottom.
 */
using SkiaSharp;
using Tobbin.Engine.Tests.Drawing;
using Tobbin.Engine.Text;

namespace Tobbin.Engine.Tests.Text;

public class TextSceneTests
{
    [Fact]
    public void A_text_in_the_scene_draws_upright_where_its_node_is()
    {
        var f = new DrawingFixture();
        var text = f.Add("Text", new System.Numerics.Vector2(40, 0)).AddComponent<TextGraphic>();
        text.Text = "T";
        text.FontSize = 80;
        text.Size = new System.Numerics.Vector2(100, 100);
        text.Color = Color.Black;

        using var image = f.Render();

        // Without any ink these starting values give a middle far outside the range below, so an
        // empty picture fails.
        int top = int.MaxValue,
            bottom = -1,
            left = int.MaxValue,
            right = -1;
        for (int y = 0; y < image.Height; y++)
        for (int x = 0; x < image.Width; x++)
            if (image.GetPixel(x, y).Red < 128)
            {
                top = System.Math.Min(top, y);
                bottom = System.Math.Max(bottom, y);
                left = System.Math.Min(left, x);
                right = System.Math.Max(right, x);
            }
        Assert.InRange((left + right) / 2f, 140 - 3, 140 + 3); // centred on the node, 40 right of the middle
        // The bar fills the top row and only the stem reaches the bottom one, so a flipped letter
        // would reverse the ratio. Two pixels inwards avoids the soft edges.
        Assert.True(InkIn(image, top + 2) > 3 * InkIn(image, bottom - 2), "the bar of the T is at the top");
    }

    private static int InkIn(SKBitmap image, int row)
    {
        int count = 0;
        for (int x = 0; x < image.Width; x++)
            if (image.GetPixel(x, row).Red < 128)
                count++;
        return count;
    }
}
