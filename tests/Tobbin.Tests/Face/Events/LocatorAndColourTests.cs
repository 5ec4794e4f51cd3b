/*
 * Checks small parts of the face events on scenes built in memory: the locator that reports where
 * an effect sits, the match of a design to a character, the colour multiplier with its emitter,
 * and the vertex gradient. Two helpers build the nodes and add the ImageGraphic before the
 * component that works with it. No scene step runs here, so a test sets its inputs and then calls
 * UpdateLocator, UpdateColor, UpdateMultiplyColor or ModifyMesh itself. The results are read back
 * from the component, the image or the vertex span.
 */
using System;
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;
using Tobbin.Face.Events;
using Tobbin.Face.Model;

namespace Tobbin.Tests.Face.Events;

public class LocatorAndColourTests
{
    /// <summary>
    /// Builds a 100 x 50 rectangle at (10, 20) under a new scene's root, turned by the angle in
    /// degrees. The image is handed out as well because its alpha decides whether the locator
    /// counts as shown.
    /// </summary>
    private static FaceEffectLocatorComponent locator(Vector2 pivot, float angle, out ImageGraphic image)
    {
        var scene = new Scene();
        var node = scene.Root.Add(new Node("Hand"));
        node.AddComponent<RectTransform>().SizeDelta = new Vector2(100, 50);
        node.LocalPosition = new Vector2(10, 20);
        node.LocalAngle = angle;
        image = node.AddComponent<ImageGraphic>();
        var l = node.AddComponent<FaceEffectLocatorComponent>();
        l.Pivot = pivot;
        return l;
    }

    /// <summary>
    /// The expected point is the node's position plus the turned offset from pivot to centre. With
    /// pivot (0, 0) the offset is (50, 25), which gives (60, 45); turned by 90 degrees it is (-25,
    /// 50), which gives (-15, 70). With the pivot in the middle the offset is zero, so 37 degrees
    /// change nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 60f, 45f)]
    [InlineData(0f, 0f, 90f, -15f, 70f)]
    [InlineData(0.5f, 0.5f, 37f, 10f, 20f)]
    public void A_locator_reports_the_world_centre_of_its_rectangle(float px, float py, float angle, float x, float y)
    {
        var l = locator(new Vector2(px, py), angle, out _);
        l.UpdateLocator();
        Assert.True(l.IsEnable);
        Assert.Equal(x, l.GetBasePositon().X, 3);
        Assert.Equal(y, l.GetBasePositon().Y, 3);
    }

    [Fact]
    public void A_hidden_locator_is_off_and_keeps_its_last_position()
    {
        var l = locator(Vector2.Zero, 0f, out var image);
        l.UpdateLocator();
        image.Color = image.Color.WithAlpha(0f);
        // Moved while the image is fully transparent: a locator that still followed its node would
        // now report (550, 525).
        l.Node.LocalPosition = new Vector2(500, 500);
        l.UpdateLocator();
        Assert.False(l.IsEnable);
        Assert.Equal(new Vector2(60, 45), l.GetBasePositon());
    }

    [Theory]
    [InlineData(FaceSvgDefine.CharacterKind.TobbinNoOutline, true)]
    [InlineData(FaceSvgDefine.CharacterKind.Corabel, false)]
    [InlineData(FaceSvgDefine.CharacterKind.Grindle, false)]
    public void A_design_for_the_first_family_serves_only_its_characters(FaceSvgDefine.CharacterKind kind, bool serves)
    {
        var info = new FaceAddressableObjectLocator.AddressableInfo
        {
            Kind = FaceAddressableObjectLocator.AddressableKind.TobbinWendal,
        };
        Assert.Equal(serves, info.IsMuchCharacter(kind));
    }

    /// <summary>
    /// The image starts white at alpha 0.5, so red, green and blue come out as the plain product of
    /// ink and tint, and the alpha can be traced back to the image.
    /// </summary>
    private static (FaceItemMultiplyColorComponent, ImageGraphic) colouredImage(bool invisibleInBlackInk)
    {
        var scene = new Scene();
        var node = scene.Root.Add(new Node("Mitten"));
        var image = node.AddComponent<ImageGraphic>();
        image.Color = new Color(1, 1, 1, 0.5f);
        var c = node.AddComponent<FaceItemMultiplyColorComponent>();
        c.mIsEnableInkInvisible = invisibleInBlackInk;
        c.mIsEnableGrindleColor = true;
        return (c, image);
    }

    /// <summary>
    /// By channel: red 1 x 0.5 x 1 = 0.5, green 1 x 1 x 0.5 = 0.5, blue 1 x 1 x 0.25 = 0.25.
    /// </summary>
    [Fact]
    public void Ink_and_tint_multiply_the_image_and_keep_its_own_alpha()
    {
        var (c, image) = colouredImage(false);
        c.SetInkColor(new Color(0.5f, 1, 1, 1));
        c.SetGrindleColor(new Color(1, 0.5f, 0.25f, 1));
        c.UpdateColor();
        Assert.Equal(new Color(0.5f, 0.5f, 0.25f, 0.5f), image.Color);
    }

    [Fact]
    public void An_ink_invisible_image_hides_only_in_exactly_opaque_black_ink()
    {
        var (c, image) = colouredImage(true);
        c.SetInkColor(new Color(0, 0, 0, 1));
        c.UpdateColor();
        Assert.False(image.Enabled);
        // A blue of 0.01 is already enough to bring the image back, so the comparison with black
        // has no tolerance that wide.
        c.SetInkColor(new Color(0, 0, 0.01f, 1));
        c.UpdateColor();
        Assert.True(image.Enabled);
    }

    [Fact]
    public void An_emitter_marks_its_colour_components_only_when_the_ink_changes()
    {
        var (c, image) = colouredImage(false);
        var emitter = c.Node.AddComponent<FaceEffectEmitter>();
        emitter.SetDesignData(c.Node);
        emitter.Initialize(FaceEffectObject.EmitterType.cAnimator);
        emitter.SetInkColor(new Color(0.5f, 0.5f, 0.5f, 1));
        emitter.UpdateMultiplyColor();
        image.Color = Color.White; // written by someone else
        // The same ink again must not mark the component: a second multiplication would replace
        // the white written just above.
        emitter.SetInkColor(new Color(0.5f, 0.5f, 0.5f, 1));
        emitter.UpdateMultiplyColor();
        Assert.Equal(Color.White, image.Color);
    }

    /// <summary>
    /// The quad is two triangles of three vertices. The fourth colour belongs to the corner at
    /// which the list starts and ends, so the red shows up at vertices 0 and 5.
    /// </summary>
    [Fact]
    public void An_image_quad_takes_its_corner_colours_by_vertex()
    {
        var scene = new Scene();
        var node = scene.Root.Add(new Node("Back"));
        node.AddComponent<ImageGraphic>();
        var colours = node.AddComponent<FaceVertexColors>();
        colours.Set(Color.White, Color.White, Color.White, new Color(1, 0, 0, 1));
        Span<Color32> quad = [Color32.White, Color32.White, Color32.White, Color32.White, Color32.White, Color32.White];
        colours.ModifyMesh(quad, isText: false);
        var red = new Color32(255, 0, 0, 255);
        Assert.Equal([red, Color32.White, Color32.White, Color32.White, Color32.White, red], quad.ToArray());
        colours.Enabled = false;
        Span<Color32> plain =
        [
            Color32.White,
            Color32.White,
            Color32.White,
            Color32.White,
            Color32.White,
            Color32.White,
        ];
        colours.ModifyMesh(plain, isText: false);
        Assert.Equal(Color32.White, plain[0]);
    }

    /// <summary>
    /// Set is not called, so the corners are still the white ones the component starts with. The
    /// uneven channel values would reveal a gradient that altered the vertex colour.
    /// </summary>
    [Fact]
    public void A_gradient_just_switched_on_keeps_white_corners_plain_until_it_is_given_others()
    {
        var scene = new Scene();
        var node = scene.Root.Add(new Node("Back"));
        node.AddComponent<ImageGraphic>();
        var colours = node.AddComponent<FaceVertexColors>();
        var half = new Color32(128, 64, 3, 200);
        Span<Color32> quad = [half, half, half, half, half, half];
        colours.ModifyMesh(quad, isText: true);
        Assert.Equal(half, quad[5]);
    }
}
