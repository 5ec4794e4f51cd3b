using System;
using System.IO;
using SkiaSharp;
using Svg.Skia;

namespace Tobbin.Tests.Content;

/// <summary>
/// The drawings that an image graphic shows: it makes an image of the drawing's own box and shows only that, so a
/// drawing that reaches past its box is cut flat there (the menu's face icon lost the top of his bobble).
/// </summary>
public class ImagePictureTests
{
    private const byte cMostAlphaOutside = 8; // the faintest edge blend a rounding may leave past the box

    [Theory]
    [InlineData("art/items/face-icon.svg")] // the event menu's face, peeking from the chest
    [InlineData("art/ui/mushroom.svg")] // the adult check's three pictures
    [InlineData("art/ui/star.svg")]
    [InlineData("art/ui/shell.svg")]
    [InlineData("art/scenery/Cover.svg")] // the background's white fade
    public void A_drawing_shown_as_an_image_lies_within_its_box(string file)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(Path.Combine(ToyContent.Root, file))!;
        var box = picture.CullRect;
        // Drawn with its box's size again on every side, what lies past the box shows in the margin.
        int width = (int)MathF.Ceiling(box.Width) * 3;
        int height = (int)MathF.Ceiling(box.Height) * 3;
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Translate(box.Width - box.Left, box.Height - box.Top);
            canvas.DrawPicture(picture);
        }

        var inside = SKRectI.Round(SKRect.Create(box.Width, box.Height, box.Width, box.Height));
        ReadOnlySpan<byte> pixels = bitmap.GetPixelSpan();
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
            if (!inside.Contains(x, y) && pixels[y * bitmap.RowBytes + x] > cMostAlphaOutside)
                Assert.Fail(
                    $"{file} draws at ({x - inside.Left}, {y - inside.Top}) from its box's corner, outside its "
                        + $"{inside.Width}x{inside.Height} box"
                );
    }
}
