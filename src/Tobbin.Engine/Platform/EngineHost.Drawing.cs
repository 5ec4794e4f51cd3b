using SkiaSharp;
using Tobbin.Engine.Drawing;

namespace Tobbin.Engine.Platform;

// Drawing a frame: bars first, then every camera into its own viewport.
public sealed partial class EngineHost
{
    /// <summary>World units from the bottom to the top of the display area.</summary>
    public const float WorldHeight = 1080f;

    // Whatever no camera covers, the bars beyond the aspect range among it, stays plain black.
    private static readonly SKColor sBarColor = SKColors.Black;

    /// <summary>Samples per pixel of the canvases given to <see cref="Draw"/> (0 for one).</summary>
    public int TargetSamples { get; set; }

    /// <summary>Draws the current state onto a canvas of <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public void Draw(SKCanvas canvas, int width, int height)
    {
        if (HasFailed)
            return;
        try
        {
            var renderer = Scene.GetSystem<SceneRenderer>();
            renderer.TargetSamples = TargetSamples;
            renderer.Render(canvas, width, height, sBarColor);
        }
        catch (System.Exception e)
        {
            Fail("drawing", e);
        }
    }
}
