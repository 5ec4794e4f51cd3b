using System.Numerics;
using SkiaSharp;

namespace Tobbin.Engine.Drawing;

/// <summary>What a graphic needs while it draws: the canvas, set to the node's world-to-pixel matrix, and the
/// alpha and tint inherited from the groups above it.</summary>
public sealed class DrawContext
{
    public DrawContext(SKCanvas canvas) => Canvas = canvas;

    public SKCanvas Canvas { get; internal set; }

    /// <summary>Product of the group alphas above the graphic being drawn.</summary>
    public float Alpha { get; internal set; } = 1f;

    /// <summary>Pixels per world unit at the current zoom; line widths and supersampling read it.</summary>
    public float PixelsPerUnit { get; internal set; } = 1f;

    /// <summary>World to pixels of the camera being drawn; graphics kept in world space (trails) draw with it.</summary>
    public SKMatrix ViewMatrix { get; internal set; } = SKMatrix.Identity;

    /// <summary>Samples per pixel of the target (0 for one); images made to be drawn onto it match it.</summary>
    public int Samples { get; internal set; }

    /// <summary>Whether a picture drawn since the renderer last cleared this filled its paths afresh.</summary>
    internal bool DrewFresh { get; set; }

    /// <summary>The canvas matrix for a node: its world matrix, then the view.</summary>
    internal static SKMatrix NodeMatrix(Matrix3x2 world, SKMatrix view)
    {
        var m = new SKMatrix(world.M11, world.M21, world.M31, world.M12, world.M22, world.M32, 0, 0, 1);
        return m.PostConcat(view);
    }
}
