/*
 * Captures a camera's picture on a screen with side bars and reads single pixels to see that the
 * bars are left out and that the layer filter decides what is drawn.
 */
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Scene;
using Tobbin.Tests.Framework;
using Tobbin.UI;

namespace Tobbin.Tests.UI;

[Collection(SerialCollection.Name)]
public sealed class ScreenCaptureTests
{
    [Theory]
    [InlineData(uint.MaxValue, 1f)] // every layer
    [InlineData(0u, 0f)] // the filter takes every layer out
    public void A_capture_is_the_display_area_of_the_camera_through_the_layer_filter(uint filter, float alphaAtLeftEdge)
    {
        using var rig = new UiRig();
        rig.Device.ScreenWidth = 3000; // bars of 240 pixels left and right
        // A transparent background lets alpha tell drawn pixels from empty ones.
        rig.Camera.BackgroundColor = Color.Clear;
        var drawer = rig.Camera.Node.Scene!.Root.Add(new Node("Marks")).AddComponent<PrimitiveDrawer>();
        rig.Frames(2);
        Assert.Equal(new Rect(240, 0, 2520, 1080), rig.Camera.PixelRect);

        // The area is 2520 wide and centred on 0, so it starts at -1260; a box 100 wide around
        // -1210 covers -1260 to -1160.
        drawer.DrawBox(new Vector2(-1210, 0), 100, 1080); // the display area's leftmost 100 units
        using var texture = ScreenCapture.Capture(rig.Camera, new ScreenCapture.Config { CullingMaskFilter = filter });
        Assert.Equal((2520, 1080), (texture.Width, texture.Height));
        Assert.Equal(alphaAtLeftEdge, texture.AlphaAt(10, 540));
        // Pixel 300 lies beyond the box, so it is empty under either filter.
        Assert.Equal(0f, texture.AlphaAt(300, 540));
    }
}
