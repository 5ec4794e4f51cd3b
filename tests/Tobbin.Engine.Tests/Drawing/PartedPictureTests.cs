/*
 * Tests how PartedPicture turns the named groups of an SVG into a tree of nodes that can be moved,
 * hidden and animated. Most tests use one small figure whose geometry is simple enough to work out
 * by hand; the last ones use item drawings from disk. The main check compares images: the parts at
 * rest must look like the same drawing drawn whole. File coordinates have y down and the scene has
 * y up, so expected positions flip the sign of y.
 */
using System;
using System.IO;
using System.Numerics;
using SkiaSharp;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;
using Tobbin.Engine.Tests.Assets;
using static Tobbin.Engine.Tests.Drawing.DrawingFixture;

namespace Tobbin.Engine.Tests.Drawing;

public class PartedPictureTests
{
    // 200 x 100 with its origin in the middle, as big as the fixture's camera. A blue body with a red arm ending in
    // a green hand, a yellow patch drawn over the arm, a hidden black look, and a magenta badge whose group is
    // moved by a plain group (its pivot is still in the file's units).
    private const string cFigureSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="200" height="100" viewBox="-100 -50 200 100">
          <defs><clipPath id="round"><circle cx="28" cy="10" r="8"/></clipPath></defs>
          <g id="body" data-pivot="-40 20">
            <rect x="-60" y="0" width="40" height="40" fill="#0000FF"/>
            <g id="arm" data-pivot="-20 10">
              <rect x="-20" y="5" width="40" height="10" fill="#FF0000"/>
              <g id="hand" data-pivot="20 10">
                <rect x="16" y="-2" width="24" height="24" fill="#00FF00" clip-path="url(#round)"/>
              </g>
            </g>
            <rect x="-30" y="6" width="8" height="8" fill="#FFFF00"/>
          </g>
          <g id="shut" data-pivot="50 -20" display="none">
            <rect x="40" y="-30" width="20" height="20" fill="#000000"/>
          </g>
          <g transform="translate(60 0)">
            <g id="badge" data-pivot="60 -30"><rect x="-5" y="-35" width="10" height="10" fill="#FF00FF"/></g>
          </g>
        </svg>
        """;

    private static PictureAsset Figure() => PictureAsset.FromSvg(cFigureSvg, "art/figure.svg");

    /// <summary>
    /// Setting Drawing makes the child nodes at once, so callers can look up parts without
    /// rendering a frame. The node stays at the world origin, which is where the file's origin then
    /// lies.
    /// </summary>
    private static Node Expand(DrawingFixture f, PictureAsset drawing)
    {
        var node = f.Add("Figure");
        node.AddComponent<PartedPicture>().Drawing = drawing;
        return node;
    }

    [Fact]
    public void Each_named_group_becomes_a_node_at_its_pivot_nested_as_in_the_file()
    {
        var f = new DrawingFixture();
        var figure = Expand(f, Figure());

        // Name, path, local position (y up, from the parent's pivot), active, has its own graphic.
        (string Path, Vector2 Position, bool Active, bool Drawn)[] expected =
        [
            ("body", new(-40, -20), true, true),
            ("body/arm", new(20, 10), true, true),
            ("body/arm/hand", new(40, 0), true, true),
            ("body/~1", new(0, 0), true, true), // the yellow patch, over the arm as in the file
            ("shut", new(50, 20), false, true),
            ("badge", new(60, 30), true, true),
        ];
        int made = 0;
        // A position is the part's pivot minus its parent's pivot, with y flipped: the arm has
        // (-20, 10) and the body (-40, 20), which gives (20, 10). The node ~1 holds what the body
        // draws after the arm and shares the body's pivot, hence (0, 0). The badge's pivot is
        // taken as written, without the 60 of the plain group around it.
        foreach (var (path, position, active, drawn) in expected)
        {
            var node = figure.Find(path);
            Assert.True(node != null, $"no node {path}");
            Assert.Equal(position, node.LocalPosition);
            Assert.Equal(active, node.ActiveSelf);
            Assert.Equal(drawn, node.GetComponent<PictureGraphic>() != null);
            made++;
        }
        // The order of the children is the order of drawing, so it must follow the file. The plain
        // group gets no node, which leaves the badge directly under the figure.
        Assert.Equal(new[] { "body", "shut", "badge" }, Names(figure));
        Assert.Equal(new[] { "arm", "~1" }, Names(figure.FindChild("body")!));
        Assert.Equal(6, made);
    }

    [Fact]
    public void A_part_knows_its_bounds_about_its_pivot_and_the_part_it_nests_in()
    {
        var drawing = Figure();

        var hand = drawing.FindPart("hand")!;
        var arm = drawing.FindPart("arm")!;

        Assert.Same(arm, hand.Parent);
        Assert.Same(drawing.FindPart("body"), arm.Parent);
        Assert.Null(drawing.FindPart("~1")); // continued shapes are no group of their own
        Assert.Equal(new Vector2(120, 60), hand.Pivot); // picture units: the view box starts at (-100, -50)
        // The hand is a circle of radius 8 about (28, 10), 8 right of its pivot; measured to within a pixel.
        Rect b = hand.Picture!.PartBounds;
        // In the file the circle spans x 20 to 36 and y 2 to 18. Less the pivot (20, 10), that is
        // 0 to 16 and -8 to 8. The rectangle without its clip would span -4 to 20 in x, so these
        // ranges also show that the clip counts.
        Assert.InRange(b.X, -1, 0);
        Assert.InRange(b.X + b.Width, 16, 17);
        Assert.InRange(b.Y, -9, -8);
        Assert.InRange(b.Y + b.Height, 8, 9);
    }

    [Fact]
    public void The_parts_at_rest_draw_what_the_whole_drawing_draws()
    {
        var whole = new DrawingFixture();
        var picture = whole.Add("Whole").AddComponent<PictureGraphic>();
        picture.Picture = Figure();
        // Draws the picture at its own size of 200 x 100, which fills the target exactly, instead
        // of fitting it to a layout rectangle.
        picture.FitToRect = false;
        var parted = new DrawingFixture();
        Expand(parted, Figure());

        var expected = whole.Render();
        var actual = parted.Render();

        // Up to 24 steps in a channel are accepted as edge blending. A part that is missing,
        // misplaced or in the wrong order differs by 255 in at least one channel with these flat
        // colours.
        int differing = 0;
        for (int y = 0; y < cHeight; y++)
        for (int x = 0; x < cWidth; x++)
            if (Distance(expected.GetPixel(x, y), actual.GetPixel(x, y)) > 24)
                differing++;
        Assert.Equal(0, differing);
        AssertColor(new SKColor(255, 255, 0), At(actual, -26, -10)); // the patch stays over the arm
        AssertColor(SKColors.White, At(actual, 50, 20)); // the hidden look stays hidden
        AssertColor(new SKColor(255, 0, 255), At(actual, 60, 30)); // moved by its plain group
    }

    [Fact]
    public void Turning_a_part_about_its_pivot_moves_only_that_part_and_the_parts_in_it()
    {
        var f = new DrawingFixture();
        var figure = Expand(f, Figure());
        var rest = f.Render();

        figure.Find("body/arm")!.LocalAngle = 90; // counter-clockwise: the arm now points up from (-20, -10)
        var turned = f.Render();

        // This point is 30 to the right of the pivot (-20, -10), so a quarter turn takes it to 30
        // above, (-20, 20). The hand's centre, 48 to the right, goes to (-20, 38).
        AssertColor(new SKColor(255, 0, 0), At(rest, 10, -10));
        AssertColor(SKColors.White, At(turned, 10, -10));
        AssertColor(new SKColor(255, 0, 0), At(turned, -20, 20));
        AssertColor(new SKColor(0, 255, 0), At(turned, -20, 38)); // the hand went with it
        AssertColor(new SKColor(255, 255, 0), At(turned, -26, -10)); // the patch over it stays
        var pivot = new Vector2(-20, -10);
        // The centre of the hand's circle is 48 from the pivot and its radius is 8, which makes
        // 56.
        const float cArmReach = 57; // the farthest the arm and hand reach from its pivot, plus a pixel
        int moved = 0;
        for (int y = 0; y < cHeight; y++)
        for (int x = 0; x < cWidth; x++)
        {
            // No tolerance here: both frames come from the same scene, so a pixel outside the
            // arm's reach has to stay exactly the same.
            if (Distance(rest.GetPixel(x, y), turned.GetPixel(x, y)) == 0)
                continue;
            // The world position of the pixel's centre, the reverse of At: pixel (0, 0) is at
            // (-99.5, 49.5).
            var world = new Vector2(x - cWidth / 2 + 0.5f, cHeight / 2 - y - 0.5f);
            Assert.True(Vector2.Distance(world, pivot) < cArmReach, $"pixel at {world} changed");
            moved++;
        }
        // Without a lower bound, a turn that changed nothing would pass the loop above.
        Assert.True(moved > 500, $"only {moved} pixels changed");
    }

    [Fact]
    public void A_prefab_makes_its_parts_at_load_its_clips_move_them_and_copies_make_none_twice()
    {
        using var folder = new ContentFolder(
            ("art/figure.svg", cFigureSvg),
            (
                "animators/Wave.controller",
                """
                Layers:
                  - Name: Base
                    States:
                      - Name: Wave
                        Clip:
                          Curves:
                            - { Path: body/arm, Property: Angle, Keys: [[0, 90]] }
                            - { Path: shut, Property: Active, Keys: [[0, 1]] }
                """
            ),
            (
                "scenes/Figure.prefab",
                """
                components:
                  - !PartedPicture { Drawing: art/figure.svg }
                  - !Animator { Controller: animators/Wave.controller }
                children:
                  - name: Label
                """
            )
        );
        var template = folder.Load<Node>("scenes/Figure.prefab");
        // The parts exist as soon as the prefab is loaded, and they come before the children that
        // the prefab lists itself.
        Assert.Equal(new[] { "body", "shut", "badge", "Label" }, Names(template));

        var f = new DrawingFixture();
        var copy = Node.Instantiate(template, f.Scene.Root);
        // A copy of a copy: the part nodes are copied along with the rest, and a PartedPicture
        // that made its parts again would show each name twice.
        var second = Node.Instantiate(copy, f.Scene.Root);
        Tobbin.Engine.Tests.Animation.AnimatorTestKit.Step(f.Scene);

        Assert.Equal(new[] { "body", "shut", "badge", "Label" }, Names(second));
        // The curve's path runs from the node that holds the Animator through the part names, so
        // it finds nodes that no prefab line mentions. Its only key sets 90 degrees at time 0.
        Assert.Equal(90, copy.Find("body/arm")!.LocalAngle, 3);
        Assert.True(copy.FindChild("shut")!.ActiveSelf);
        // The template was never added to the scene, so stepping the scene must not turn its arm.
        Assert.Equal(0, template.Find("body/arm")!.LocalAngle);
        Assert.NotSame(copy.Find("body/arm"), second.Find("body/arm"));
    }

    [Fact]
    public void A_new_drawing_replaces_the_parts_of_the_old_one()
    {
        var f = new DrawingFixture();
        var figure = Expand(f, Figure());
        var copy = Node.Instantiate(figure, f.Scene.Root);

        // The copy already has the figure's parts. They must go before the new one comes, and the
        // figure it was copied from must keep its own. The new group has no data-pivot, which is
        // allowed.
        copy.GetComponent<PartedPicture>()!.Drawing = PictureAsset.FromSvg(
            """<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><g id="dot"><circle cx="5" cy="5" r="4"/></g></svg>""",
            "art/dot.svg"
        );

        Assert.Equal(new[] { "dot" }, Names(copy));
        Assert.Equal(new[] { "body", "shut", "badge" }, Names(figure));
    }

    [Theory]
    [InlineData("""<g id="a" data-pivot="1"/>""", "part 'a': data-pivot \"1\" is not two numbers \"x y\"")]
    [InlineData("""<g id="a"><rect width="1" height="1"/></g><g id="a"/>""", "two parts are named 'a'")]
    [InlineData("""<g id="a/b"/>""", "part 'a/b': a name with '/' cannot be found by its path")]
    public void Parts_that_cannot_be_told_apart_are_an_error_naming_the_drawing(string groups, string problem)
    {
        // Loading succeeds, because the drawing is valid SVG. The groups are checked when Parts is
        // read, which is why only that call is expected to throw.
        var drawing = PictureAsset.FromSvg(
            $"""<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><rect width="10" height="10"/>{groups}</svg>""",
            "art/bad.svg"
        );

        var e = Assert.Throws<InvalidDataException>(() => drawing.Parts);

        // The message starts with the name passed to FromSvg, so an error can be traced to its
        // drawing.
        Assert.Equal($"art/bad.svg: {problem}", e.Message);
    }

    [Fact]
    public void The_squid_splits_into_the_parts_its_animator_moves()
    {
        using var squid = PictureAsset.LoadSvg(ItemDrawing("squid"));
        var f = new DrawingFixture();
        var node = Expand(f, squid);

        Assert.Equal(
            new[] { "tentacles", "fins", "body", "eyes", "lids", "cheeks", "mouth", "mouth-squirt" },
            Names(node)
        );
        // Pivots count from the left edge of the view box, and the node's origin lies 200 units in
        // from there. A pivot with X 200 therefore ends at world x 0. Position is the world
        // position, so it includes the offset of the tentacles group.
        for (int i = 0; i < 6; i++)
            Assert.Equal(
                new Vector2(squid.FindPart($"tentacle{i}")!.Pivot.X - 200, -40),
                node.Find($"tentacles/tentacle{i}")!.Position
            );
        // Looks that the file hides still get nodes, but inactive ones, so that an animator can
        // switch them on.
        Assert.False(node.FindChild("lids")!.ActiveSelf);
        Assert.False(node.FindChild("mouth-squirt")!.ActiveSelf);
        Assert.True(node.FindChild("eyes")!.ActiveSelf);
    }

    // Drawings that nest parts, draw over a nested part, clip, or scale their parts by a plain group.
    [Theory]
    [InlineData("squid")]
    [InlineData("squid-small")]
    [InlineData("photographer")]
    [InlineData("eel-teal")]
    [InlineData("question-block")]
    public void An_item_drawn_by_its_parts_at_rest_looks_as_drawn_whole(string name)
    {
        string file = ItemDrawing(name);
        using var drawing = PictureAsset.LoadSvg(file);
        // A viewBox holds the left, top, width and height. The invariant culture keeps the point
        // as the decimal sign whatever the machine's settings.
        var viewBox = Array.ConvertAll(
            ((string)System.Xml.Linq.XDocument.Load(file).Root!.Attribute("viewBox")!).Split(' '),
            v => float.Parse(v, System.Globalization.CultureInfo.InvariantCulture)
        );
        var centre = new Vector2(viewBox[0] + viewBox[2] / 2, viewBox[1] + viewBox[3] / 2); // file units, y down

        // A whole picture is centred on its node, while parts are placed from the file's origin.
        // The parted node is therefore moved so that the view box's centre falls on the world
        // origin: for a box of 0 0 120 80 the centre is (60, 40) and the shift is (-60, 40), y
        // being flipped.
        var whole = RenderAtCentre(drawing, n => n.AddComponent<PictureGraphic>().FitToRect = false, Vector2.Zero);
        var parted = RenderAtCentre(
            drawing,
            n => n.AddComponent<PartedPicture>().Drawing = drawing,
            new(-centre.X, centre.Y)
        );

        int differing = 0;
        for (int y = 0; y < whole.Height; y++)
        for (int x = 0; x < whole.Width; x++)
            if (Distance(whole.GetPixel(x, y), parted.GetPixel(x, y)) > 24)
                differing++;
        Assert.True(differing == 0, $"{differing} pixels differ");
    }

    /// <summary>
    /// Renders one node in a scene of its own, with a target as large as the drawing. The camera's
    /// size is half the height, so one unit is one pixel and the two ways of drawing can be
    /// compared pixel by pixel.
    /// </summary>
    private static SKBitmap RenderAtCentre(PictureAsset drawing, Action<Node> show, Vector2 position)
    {
        var scene = new Tobbin.Engine.Scene.Scene();
        var camera = scene.Root.Add(new Node("Camera")).AddComponent<Camera>();
        camera.OrthographicSize = drawing.Height / 2;
        camera.TargetSize = new Vector2(drawing.Width, drawing.Height);
        camera.BackgroundColor = Color.White;
        var node = scene.Root.Add(new Node(drawing.Name));
        node.LocalPosition = position;
        show(node);
        // The callback for the whole drawing only adds the graphic, so it gets its picture here.
        // The one for the parts sets its drawing itself.
        if (node.GetComponent<PictureGraphic>() is { } graphic)
            graphic.Picture = drawing;
        // The casts cut off fractions, so a width of 120.5 gives 120 pixels.
        var info = new SKImageInfo((int)drawing.Width, (int)drawing.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var bitmap = new SKBitmap(info);
        using var surface = SKSurface.Create(info);
        scene.GetSystem<SceneRenderer>().Render(surface.Canvas, info.Width, info.Height);
        // The surface is disposed on return, so its pixels are copied into the bitmap that the
        // caller keeps.
        surface.ReadPixels(info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        return bitmap;
    }

    /// <summary>
    /// Lists the direct children in order, inactive ones included. Comparing the whole array
    /// therefore also catches extra or doubled nodes.
    /// </summary>
    private static string[] Names(Node node)
    {
        var names = new string[node.ChildCount];
        for (int i = 0; i < names.Length; i++)
            names[i] = node.GetChild(i).Name;
        return names;
    }

    /// <summary>
    /// The largest difference of one channel, from 0 to 255, so a limit such as 24 applies to each
    /// channel alone. The bytes are widened to int before the subtraction, so a negative result
    /// does not wrap.
    /// </summary>
    private static int Distance(SKColor a, SKColor b) =>
        Math.Max(
            Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)),
            Math.Max(Math.Abs(a.Blue - b.Blue), Math.Abs(a.Alpha - b.Alpha))
        );

    /// <summary>
    /// The items folder lies beside the folder of the face drawing: /art/face leads to
    /// /art/items/squid.svg. Folder must not end in a separator, or GetDirectoryName would strip
    /// only that.
    /// </summary>
    private static string ItemDrawing(string name) =>
        Path.Combine(Path.GetDirectoryName(Tobbin.Engine.Tests.Art.FaceDrawing.Folder)!, "items", name + ".svg");
}
