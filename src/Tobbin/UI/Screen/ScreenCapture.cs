using System;
using Tobbin.Engine.Drawing;
using Tobbin.Sys;

namespace Tobbin.UI;

/// <summary>Renders one camera now into a new texture cut to the display area: photos and the ink trail's image.</summary>
public static class ScreenCapture
{
    public sealed class Config
    {
        /// <summary>Pixel size of the texture; the camera's viewport when absent.</summary>
        public (int Width, int Height)? Size { get; init; }

        /// <summary>ANDed with the camera's layers for the capture.</summary>
        public uint CullingMaskFilter { get; set; } = uint.MaxValue;

        /// <summary>Depth bits of the temporary target; the renderer draws in tree order and needs none.</summary>
        public int Depth { get; init; } = 16;

        /// <summary>Rendered this many times larger and scaled down, for smooth mesh edges; 1 is quickest.</summary>
        public int Supersample { get; init; } = 2;
    }

    /// <summary>
    /// Renders <paramref name="camera"/> over a screen of the running frame's size, cleared to its background, and
    /// reads back the display area (no larger than <see cref="Config.Size"/>). The caller owns the texture.
    /// </summary>
    public static Texture Capture(Camera camera, Config config)
    {
        var scene =
            camera.Node.Scene ?? throw new InvalidOperationException("Only a camera in a scene can be captured");
        var fc = Framework.RunningFrame;
        var viewport = camera.Viewport;
        var (screenW, screenH) = fc?.ScreenSize ?? ((int)camera.TargetSize.X, (int)camera.TargetSize.Y);
        var display = fc?.DisplayArea ?? viewport;
        var (width, height) = config.Size ?? ((int)viewport.Width, (int)viewport.Height);
        int readW = Math.Min((int)display.Width, width);
        int readH = Math.Min((int)display.Height, height);
        return scene
            .GetSystem<SceneRenderer>()
            .Capture(
                new CaptureSettings
                {
                    Camera = camera,
                    Layers = new LayerMask(config.CullingMaskFilter),
                    Background = camera.BackgroundColor,
                    ScreenWidth = screenW,
                    ScreenHeight = screenH,
                    // The read rectangle's rows count from the top of the screen.
                    ReadX = (int)display.X,
                    ReadY = screenH - (int)display.Y - (int)display.Height,
                    ReadWidth = readW,
                    ReadHeight = readH,
                    Supersample = config.Supersample,
                }
            );
    }
}
