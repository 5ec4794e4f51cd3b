/*
 * Tests how the screen manager works out the display and safe areas from a fake device and passes
 * them to cameras and safe area rectangles. A helper creates the manager, updates it once and
 * returns it with the frame context that holds the results. The manager is a static instance, so
 * tests that use the helper destroy it at the end. The last class checks the same path through a
 * whole rig, where the frames do the updating.
 */
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;
using Tobbin.Sys;
using Tobbin.Tests.Framework;
using Tobbin.UI;

namespace Tobbin.Tests.UI;

[Collection(SerialCollection.Name)]
public sealed class ScreenManagerTests
{
    /// <summary>
    /// Creates the static manager and runs its first update. The default range is 4:3 to 7:3, and
    /// without cameras the settings get an empty array. The caller has to destroy the instance.
    /// </summary>
    private static (ScreenManager Manager, FrameContext Frame) update(
        FakeDevice device,
        float aspectMin = 4f / 3f,
        float aspectMax = 7f / 3f,
        params Camera[] cameras
    )
    {
        ScreenManager.CreateInstance(
            ScreenManager.CreateInitializeArg(
                new ScreenManager.Settings
                {
                    AspectMin = aspectMin,
                    AspectMax = aspectMax,
                    TargetCameras = cameras,
                },
                device
            )
        );
        var fc = new FrameContext(0);
        ScreenManager.Instance!.UpdateScreen(fc);
        return (ScreenManager.Instance, fc);
    }

    /// <summary>
    /// A dpi of 0 is no usable divisor, so 355 stands in for it.
    /// </summary>
    [Theory]
    [InlineData(160f, 1f / 160f)]
    [InlineData(0f, 1f / 355f)] // a screen that does not say
    public void The_face_measures_inches_by_the_screen_s_dpi(float dpi, float inchesPerPixel)
    {
        update(new FakeDevice { Dpi = dpi });
        Assert.Equal(inchesPerPixel, Tobbin.Face.Model.FaceUtil.InputValue2Inch, 6);
        ScreenManager.DestroyInstance();
    }

    /// <summary>
    /// At 3000 x 1080 the width is cut to 1080 * 7/3 = 2520 and the spare 480 is split into bars of
    /// 240. At 1350 x 1080 the height is cut to 1350 * 3/4 = 1012.5, leaving 33.75 above and below.
    /// </summary>
    [Theory]
    [InlineData(1440, 1080, 0, 0, 1440, 1080)] // 4:3 fills the screen
    [InlineData(1920, 1080, 0, 0, 1920, 1080)] // 16:9
    [InlineData(2520, 1080, 0, 0, 2520, 1080)] // 21:9, the widest allowed
    [InlineData(3000, 1080, 240, 0, 2520, 1080)] // wider: bars left and right
    [InlineData(1350, 1080, 0, 33.75f, 1350, 1012.5f)] // squarer than 4:3: bars above and below
    public void The_display_area_keeps_to_the_aspect_range_with_bars_beyond(
        int width,
        int height,
        float x,
        float y,
        float w,
        float h
    )
    {
        var device = new FakeDevice { ScreenWidth = width, ScreenHeight = height };
        var (manager, fc) = update(device);
        Assert.Equal(new Rect(x, y, w, h), fc.DisplayArea);
        Assert.Equal(fc.DisplayArea, fc.SafeArea); // the whole window is safe
        Assert.Equal((width, height), fc.ScreenSize);
        // The first update counts as a change, as there is no earlier screen to match.
        Assert.True(fc.IsTouchCoordinateChanged);
        ScreenManager.DestroyInstance();
        _ = manager;
    }

    /// <summary>
    /// With a limit of 2:1 the area is 2160 wide, which leaves 240 spare and x = 120 when centred.
    /// In the first row the safe area ends at 2250, short of the right edge, so the area stays. In
    /// the second it reaches 2400, so the area can move right to 150.
    /// </summary>
    [Theory]
    [InlineData(150, 2100, 120)] // cut on both sides: stays centred
    [InlineData(150, 2250, 150)] // room on the right only: moves right to the safe edge
    public void The_display_area_moves_toward_a_safe_area_that_cuts_one_side(float safeX, float safeWidth, float x)
    {
        var device = new FakeDevice
        {
            ScreenWidth = 2400,
            ScreenHeight = 1080,
            SafeAreaSet = new Rect(safeX, 0, safeWidth, 1080),
        };
        var (_, fc) = update(device, 4f / 3f, 2f);
        Assert.Equal(new Rect(x, 0, 2160, 1080), fc.DisplayArea);
        // The safe area is cut to the display area, so its left edge is the further right of the
        // two.
        Assert.Equal(System.MathF.Max(x, safeX), fc.SafeArea.X);
        ScreenManager.DestroyInstance();
    }

    [Fact]
    public void A_square_screen_gets_bars_above_and_below()
    {
        var (_, fc) = update(new FakeDevice { ScreenWidth = 1440, ScreenHeight = 1440 }, 4f / 3f, 2f);
        // 1440 * 3/4 gives a height of 1080, and half of the remaining 360 is 180.
        Assert.Equal(new Rect(0, 180, 1440, 1080), fc.DisplayArea);
        ScreenManager.DestroyInstance();
    }

    [Fact]
    public void Cameras_follow_the_display_area_only_in_frames_where_it_changed()
    {
        var camera = new Node("Camera").AddComponent<Camera>();
        var device = new FakeDevice { ScreenWidth = 3000, ScreenHeight = 1080 };
        var (manager, fc) = update(device, 4f / 3f, 7f / 3f, camera);
        manager.ApplyToCamera(fc);
        Assert.Equal(new Rect(240, 0, 2520, 1080), camera.PixelRect);

        // Null serves as a marker: if ApplyToCamera wrote to the camera again, it would be gone.
        camera.PixelRect = null;
        device.Orientation = ScreenOrientation.LandscapeRight; // turning alone moves no area
        manager.UpdateScreen(fc);
        manager.ApplyToCamera(fc);
        // A turn changes how touches map to the screen even when the areas stay equal, so this
        // flag is set although the camera is left alone.
        Assert.True(fc.IsTouchCoordinateChanged);
        Assert.Null(camera.PixelRect);

        manager.UpdateScreen(fc); // nothing changed at all
        Assert.False(fc.IsTouchCoordinateChanged);
        ScreenManager.DestroyInstance();
    }

    [Fact]
    public void A_safe_area_rectangle_is_stretched_over_the_safe_area_when_it_attaches()
    {
        var device = new FakeDevice
        {
            ScreenWidth = 2000,
            ScreenHeight = 1000,
            SafeAreaSet = new Rect(100, 0, 1900, 900),
        };
        var (manager, fc) = update(device, 1f, 3f);
        // Anchors are fractions of the display area, here the full 2000 x 1000: 100 / 2000 = 0.05
        // on the left and 900 / 1000 = 0.9 at the top.
        var (min, max) = ScreenManager.CalcSafeAreaAnchor(fc);
        Assert.Equal(new Vector2(0.05f, 0f), min);
        Assert.Equal(new Vector2(1f, 0.9f), max);

        var node = new Node("Safe");
        var rect = node.AddComponent<RectTransform>();
        var safe = node.AddComponent<SafeAreaRect>();
        // Called directly, so neither a page nor a scene is needed.
        safe.Apply(min, max);
        Assert.Equal(min, rect.AnchorMin);
        Assert.Equal(max, rect.AnchorMax);
        ScreenManager.DestroyInstance();
    }

    /// <summary>
    /// Portrait turns the range over: 4/3 to 7/3 becomes 3/7 to 3/4. With both allowed, it runs
    /// from the tall form's lower end to the wide form's upper end.
    /// </summary>
    [Theory]
    [InlineData(true, false, 4f / 3f, 7f / 3f)] // landscape only: the range as set
    [InlineData(false, true, 3f / 7f, 3f / 4f)] // portrait only: its tall form
    [InlineData(true, true, 3f / 7f, 7f / 3f)] // both
    public void The_aspect_range_follows_the_allowed_rotations(bool landscape, bool portrait, float min, float max)
    {
        var device = new FakeDevice
        {
            AutorotateToLandscapeLeft = landscape,
            AutorotateToLandscapeRight = landscape,
            AutorotateToPortrait = portrait,
        };
        // A screen just inside the expected range fills completely; one just outside gets bars.
        device.ScreenHeight = 1000;
        // For 7/3 this gives 2332 x 1000, just under the limit, so the full width must be used.
        device.ScreenWidth = (int)(max * 1000) - 1;
        var (manager, fc) = update(device);
        Assert.Equal(device.ScreenWidth, fc.DisplayArea.Width);
        // For 4/3 this gives 1331 x 1000, just too narrow. The height must shrink to about 998,
        // which shows as bars above and below.
        device.ScreenWidth = (int)(min * 1000) - 2;
        manager.UpdateScreen(fc);
        Assert.True(fc.DisplayArea.Height < 1000);
        ScreenManager.DestroyInstance();
    }
}

[Collection(SerialCollection.Name)]
public sealed class SafeAreaRectTests
{
    [Fact]
    public void A_safe_area_rectangle_takes_its_anchors_at_wake_and_again_only_when_the_screen_changes()
    {
        using var rig = new UiRig();
        rig.Device.SafeAreaSet = new Rect(192, 0, 1728, 1080); // a notch on the left
        var node = new Node("Safe");
        UiRig.Stretch(node);
        node.AddComponent<SafeAreaRect>();
        var section = rig.ShowPage(node);
        var rect = section.Page!.Node.Find("Safe")!.GetComponent<RectTransform>()!;
        // 192 of 1920 pixels is 0.1.
        Assert.Equal(new Vector2(0.1f, 0f), rect.AnchorMin);
        Assert.Equal(new Vector2(1f, 1f), rect.AnchorMax);

        // Overwritten by hand, so that any new write by the component within the next frames would
        // show.
        rect.AnchorMin = Vector2.Zero;
        rig.Frames(3);
        Assert.Equal(Vector2.Zero, rect.AnchorMin); // an unchanged screen leaves it alone

        rig.Device.SafeAreaSet = new Rect(0, 0, 1920, 972);
        rig.Frames(2);
        // Zero is also what the new area calls for, so it is AnchorMax, going from 1 to 972 / 1080
        // = 0.9, that proves the update.
        Assert.Equal(Vector2.Zero, rect.AnchorMin);
        Assert.Equal(new Vector2(1f, 0.9f), rect.AnchorMax);
    }
}
