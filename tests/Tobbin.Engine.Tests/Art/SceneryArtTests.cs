/*
 * Checks the scenery, hand and effect drawings both as XML and as painted pixels. Root, ViewBox
 * and Part read ids, boxes and attributes from the markup, while Render draws a loaded picture
 * onto a small bitmap whose alpha the tests then sample or count. One theory takes its cases from
 * the folders themselves and holds for each drawing in them; the others name particular layers,
 * hands and effects and what each needs. Files are addressed relative to the art folder, with a
 * forward slash, as in scenery/Sea.svg. The tests keep no state between them, and each caller of
 * Render disposes the bitmap it gets.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Xml.Linq;
using SkiaSharp;
using Tobbin.Engine.Drawing;

namespace Tobbin.Engine.Tests.Art;

/// <summary>
/// The scenery, hand and effect drawings read through the engine's own loader, draw what they show, and carry the
/// parts and points the animations name.
/// </summary>
public class SceneryArtTests
{
    private const float cWorldHeight = 1080;
    private const float cWidestScreen = 2520; // 7:3 at the world's height
    private const int cFewestPainted = 100; // pixels at a quarter of the size: the sparsest layers paint several hundred

    private static readonly string sArt = Path.Combine(RepositoryContent.Root, "art");

    private static readonly string[] sFolders = ["scenery", "hands", "effects"];

    private static readonly string[] sBackLayers = ["Paper", "Sea", "Harbour", "Night"];

    /// <summary>
    /// The inline data of the cuff and mitten test lists the same six poses, so a new pose belongs
    /// in both places. Each one stands for two drawings, with R and L added to the name.
    /// </summary>
    private static readonly string[] sPoses = ["ThumbUp", "Wave", "Palm", "Pinch", "Grab", "Hanky"];

    /// <summary>
    /// Inside this class the name hides System.IO.File, so a call to that type's methods would need
    /// its full name.
    /// </summary>
    private static string File(string address) => Path.Combine(sArt, address);

    private static XElement Root(string address) => XDocument.Load(File(address)).Root!;

    /// <summary>
    /// Gives left, top, width and height in that order; the tests take the size from indexes 2 and
    /// 3.
    /// </summary>
    private static float[] ViewBox(XElement root)
    {
        var parts = ((string)root.Attribute("viewBox")!).Split(' ');
        return Array.ConvertAll(parts, p => float.Parse(p, CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Searches elements of every kind, not only groups, because the wrist and the pose points are
    /// found by id too and carry cx and cy themselves. Null for a missing id lets the caller name
    /// it in its own message.
    /// </summary>
    private static XElement? Part(XElement root, string id)
    {
        foreach (var element in root.Descendants())
            if ((string?)element.Attribute("id") == id)
                return element;
        return null;
    }

    /// <summary>The picture drawn at <paramref name="scale"/> onto a clear bitmap.</summary>
    private static SKBitmap Render(PictureAsset picture, float scale)
    {
        // The cast drops any fraction, and the floor of 1 keeps a very small picture from asking
        // for an empty bitmap. A layer of 2520 by 1080 at 0.1 becomes 252 by 108.
        int w = Math.Max(1, (int)(picture.Width * scale));
        int h = Math.Max(1, (int)(picture.Height * scale));
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        picture.DrawInto(canvas, SKRect.Create(0, 0, w, h));
        canvas.Flush();
        return bitmap;
    }

    /// <summary>
    /// Any alpha above zero counts, so soft edges are included.
    /// </summary>
    private static int CountPainted(SKBitmap bitmap)
    {
        int count = 0;
        for (int y = 0; y < bitmap.Height; y++)
        for (int x = 0; x < bitmap.Width; x++)
            if (bitmap.GetPixel(x, y).Alpha > 0)
                count++;
        return count;
    }

    /// <summary>
    /// Yields one case for each file found, so a new drawing in these folders is tested without
    /// being listed. MemberData needs the method to be static.
    /// </summary>
    public static IEnumerable<object[]> Drawings()
    {
        foreach (var folder in sFolders)
        foreach (var file in Directory.GetFiles(Path.Combine(sArt, folder), "*.svg"))
            yield return [$"{folder}/{Path.GetFileName(file)}"];
    }

    [Theory]
    [MemberData(nameof(Drawings))]
    public void Every_drawing_loads_at_its_view_box_size_and_paints_its_named_root(string address)
    {
        using var picture = PictureAsset.LoadSvg(File(address));
        var root = Root(address);
        var box = ViewBox(root);
        Assert.Equal(box[2], picture.Width, 0.5f);
        Assert.Equal(box[3], picture.Height, 0.5f);
        // the view box is centred on the point the toy places the picture by: its default pivot
        Assert.Equal(0, box[0] + box[2] / 2, 0.5f);
        Assert.Equal(0, box[1] + box[3] / 2, 0.5f);

        // The named group must be a direct child of the root; one nested deeper does not satisfy
        // this.
        Assert.Contains(root.Elements(), e => e.Name.LocalName == "g" && e.Attribute("id") != null);
        // Named groups at any depth need a pivot of two plain decimals with one space between,
        // such as "-12.5 40". A missing attribute is turned into "(none)", which fails the pattern
        // and reads clearly in the message.
        foreach (var part in root.Descendants())
            if (part.Name.LocalName == "g" && part.Attribute("id") != null)
                Assert.Matches(@"^-?\d+(\.\d+)? -?\d+(\.\d+)?$", (string?)part.Attribute("data-pivot") ?? "(none)");
        // A quarter of the size leaves a sixteenth of the pixels to walk through. The threshold is
        // counted at this scale, so the two have to change together.
        using var bitmap = Render(picture, 0.25f);
        Assert.True(CountPainted(bitmap) > cFewestPainted, $"{address} draws nothing");
    }

    [Fact]
    public void Every_back_layer_covers_the_widest_screen_to_its_corners()
    {
        foreach (var name in sBackLayers)
        {
            using var picture = PictureAsset.LoadSvg(File($"scenery/{name}.svg"));
            Assert.Equal(cWidestScreen, picture.Width);
            Assert.Equal(cWorldHeight, picture.Height);
            using var bitmap = Render(picture, 0.1f);
            // The last pixel is one less than the size: at 252 by 108 the far corner is (251,
            // 107).
            int right = bitmap.Width - 1,
                bottom = bitmap.Height - 1;
            // Four corners and the middle stand in for the whole area. Alpha must be the full 255,
            // so even a half-covered edge pixel in a corner fails.
            foreach (var (x, y) in new[] { (0, 0), (right, 0), (0, bottom), (right, bottom), (right / 2, bottom / 2) })
                Assert.True(bitmap.GetPixel(x, y).Alpha == 255, $"{name} leaves ({x}, {y}) uncovered");
        }
    }

    [Theory]
    [InlineData("PaperClouds", true)]
    [InlineData("PaperSpecks", true)]
    [InlineData("SeaRays", true)]
    [InlineData("SeaFishFar", true)]
    [InlineData("SeaWeed", false)] // rooted to the bottom edge: it sways, it does not drift
    [InlineData("SeaFishNear", true)]
    [InlineData("SeaBubbles", true)]
    [InlineData("HarbourClouds", true)]
    [InlineData("HarbourLights", false)]
    [InlineData("HarbourWaves", true)]
    [InlineData("NightClouds", true)]
    [InlineData("NightStarsA", true)]
    [InlineData("NightStarsB", true)]
    [InlineData("NightHills", true)]
    public void Layers_are_a_screen_high_and_the_drifting_ones_wider_than_the_widest_screen(string name, bool drifts)
    {
        var box = ViewBox(Root($"scenery/{name}.svg"));
        Assert.Equal(cWorldHeight, box[3]);
        // A drifting layer needs at least 2520 + 200 = 2720, which leaves 100 to spare on either
        // side when it is centred. A still one must match the widest screen exactly.
        if (drifts)
            Assert.True(box[2] >= cWidestScreen + 200, $"{name} shows its edge when it drifts");
        else
            Assert.Equal(cWidestScreen, box[2]);
        // The layer's file name is also the id of a part inside it.
        Assert.NotNull(Part(Root($"scenery/{name}.svg"), name));
    }

    [Theory]
    [InlineData("ThumbUp", "ThumbTip")]
    [InlineData("Wave", "Palm")]
    [InlineData("Palm", "Palm")]
    [InlineData("Pinch", "Pinch")]
    [InlineData("Grab", "Grip")]
    [InlineData("Hanky", "Nose")]
    public void Each_hand_has_its_cuff_mitten_thumb_and_point_with_the_wrist_at_its_centre(string pose, string point)
    {
        foreach (var side in new[] { "R", "L" })
        {
            var root = Root($"hands/{pose}{side}.svg");
            // Only the hand's own id carries the side; the cuff, mitten, thumb, point and wrist
            // are named alike in both drawings.
            foreach (var id in new[] { "Hand" + side, "Cuff", "Mitten", "Thumb", point, "Wrist" })
                Assert.True(Part(root, id) != null, $"{pose}{side} has no {id}");
            var wrist = Part(root, "Wrist")!;
            // The cast throws when the attribute is missing, so the wrist must be an element with
            // a centre of its own.
            Assert.Equal(0f, (float)wrist.Attribute("cx")!);
            Assert.Equal(0f, (float)wrist.Attribute("cy")!);
        }
        // The left point is the right one mirrored about the wrist at x = 0: a point at 40 on the
        // right must be at -40 on the left. The height of the point is not compared.
        Assert.Equal(
            -(float)Part(Root($"hands/{pose}R.svg"), point)!.Attribute("cx")!,
            (float)Part(Root($"hands/{pose}L.svg"), point)!.Attribute("cx")!
        );
    }

    [Fact]
    public void A_left_hand_draws_as_the_mirror_of_the_right()
    {
        foreach (var pose in sPoses)
        {
            using var right = PictureAsset.LoadSvg(File($"hands/{pose}R.svg"));
            using var left = PictureAsset.LoadSvg(File($"hands/{pose}L.svg"));
            using var r = Render(right, 0.25f);
            using var l = Render(left, 0.25f);
            int differing = 0;
            // Column x of the right hand meets column Width - 1 - x of the left, so at a width of
            // 100 column 0 meets column 99. Only alpha is compared, and a difference of up to 64
            // of 255 is let through; colours play no part.
            for (int y = 0; y < r.Height; y++)
            for (int x = 0; x < r.Width; x++)
                if (Math.Abs(r.GetPixel(x, y).Alpha - l.GetPixel(r.Width - 1 - x, y).Alpha) > 64)
                    differing++;
            // a pixel's worth of edge may round either way; a pose drawn differently differs by thousands
            Assert.True(differing < r.Width * r.Height / 200, $"{pose}: {differing} pixels differ from the mirror");
        }
    }

    [Fact]
    public void The_held_cap_is_the_worn_cap_of_the_face_drawing()
    {
        var worn = new List<string>();
        // Only direct children are read, first of the root and then of the layer, so the layer
        // must stay at the top level of the face drawing.
        foreach (var layer in Root("face/tobbin.svg").Elements())
            if ((string?)layer.Attribute("id") == "Cap_Front00")
                foreach (var p in layer.Elements())
                    worn.Add((string)p.Attribute("d")!);
        var held = new List<string>();
        foreach (var p in Part(Root("hands/HeldCap.svg"), "Cap")!.Elements())
            held.Add((string)p.Attribute("d")!);
        // Two empty lists would be equal, so this keeps a renamed layer together with an emptied
        // cap from passing.
        Assert.NotEmpty(worn);
        Assert.Equal(worn, held);
    }

    /// <summary>
    /// One row checks one part, so an effect with two parts, such as FinalBubble, has two rows.
    /// </summary>
    [Theory]
    [InlineData("StarTwinkle", "Twinkle")]
    [InlineData("StarSparkle", "Sparkle")]
    [InlineData("StarTrail", "Trail")]
    [InlineData("HitBurst", "Burst")]
    [InlineData("SmokePuff", "Puff")]
    [InlineData("Heart", "Heart")]
    [InlineData("SweatDrop", "Drop")]
    [InlineData("Note0", "Note")]
    [InlineData("Note1", "Note")]
    [InlineData("Note2", "Note")]
    [InlineData("Note3", "Note")]
    [InlineData("Bubble", "Bubble")]
    [InlineData("FinalBubble", "Bubble")]
    [InlineData("FinalBubble", "Sheen")]
    [InlineData("BubblePop", "Pop")]
    [InlineData("ConfettiCoral", "Piece")]
    [InlineData("ConfettiBrass", "Piece")]
    [InlineData("ConfettiTeal", "Piece")]
    [InlineData("ConfettiViolet", "Piece")]
    [InlineData("ConfettiSea", "Piece")]
    [InlineData("ConfettiCream", "Piece")]
    [InlineData("InkStain0", "Stain")]
    [InlineData("InkStain1", "Stain")]
    [InlineData("InkStain2", "Stain")]
    [InlineData("InkSplash", "Splash")]
    [InlineData("InkWallSplash", "Splash")]
    [InlineData("SneezeSpray", "Spray")]
    [InlineData("SnoreZ", "Z")]
    [InlineData("HintArrow", "Arrow")]
    public void Each_effect_has_the_part_its_animation_names(string effect, string part)
    {
        Assert.NotNull(Part(Root($"effects/{effect}.svg"), part));
    }
}
