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
}
