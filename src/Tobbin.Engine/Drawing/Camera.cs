using System;
using System.Numerics;
using SkiaSharp;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;

namespace Tobbin.Engine.Drawing;

/// <summary>
/// An orthographic view of the scene from its node's position and angle. It draws the graphics of its layers into
/// its pixel viewport; cameras draw in <see cref="Depth"/> order, lowest first.
/// </summary>
[ContentType]
public sealed class Camera : Component
{
    private const float cDefaultOrthographicSize = 540f; // half of the 1080-unit canvas

    /// <summary>Half the visible height, world units.</summary>
    [Content]
    public float OrthographicSize { get; set; } = cDefaultOrthographicSize;

    /// <summary>Whether the viewport is cleared to <see cref="BackgroundColor"/> before drawing.</summary>
    [Content]
    public bool ClearViewport { get; set; } = true;

    [Content]
    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>Lower depths draw first.</summary>
    [Content]
    public int Depth { get; set; }

    /// <summary>The layers it draws.</summary>
    public LayerMask CullingMask { get; set; } = LayerMask.Everything;

    /// <summary>The layers it draws by name, as content writes them; none listed draws every layer.</summary>
    [Content]
    public string[] Layers
    {
        get => mLayers;
        set
        {
            mLayers = value;
            CullingMask = value.Length == 0 ? LayerMask.Everything : LayerMask.Of(value);
        }
    }

    private string[] mLayers = [];

    /// <summary>
    /// The viewport in target pixels with the origin at the bottom left, as the screen reports areas; null fills the
    /// whole target. The host letterboxes by setting it.
    /// </summary>
    public Rect? PixelRect { get; set; }

    /// <summary>The size of the target it was last drawn on; hit tests read it. The renderer keeps it current.</summary>
    public Vector2 TargetSize { get; set; } = new(1920, 1080);

    /// <summary>The viewport it draws into now, bottom-left origin.</summary>
    public Rect Viewport => PixelRect ?? new Rect(0, 0, TargetSize.X, TargetSize.Y);

    /// <summary>Pixels per world unit.</summary>
    public float PixelsPerUnit => Viewport.Height / (2f * MathF.Max(OrthographicSize, 1e-6f));

    /// <summary>World to screen pixels, bottom-left origin, y up.</summary>
    private Matrix3x2 WorldToScreenMatrix
    {
        get
        {
            Rect vp = Viewport;
            float ppu = PixelsPerUnit;
            var eye =
                Matrix3x2.CreateTranslation(-Node.Position)
                * Matrix3x2.CreateRotation(-Node.WorldAngle * (MathF.PI / 180f));
            return eye * Matrix3x2.CreateScale(ppu) * Matrix3x2.CreateTranslation(vp.Center);
        }
    }

    public Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, WorldToScreenMatrix);

    public Vector2 ScreenToWorld(Vector2 screen) =>
        Matrix3x2.Invert(WorldToScreenMatrix, out var inv) ? Vector2.Transform(screen, inv) : Vector2.Zero;

    /// <summary>World to pixels of a y-down target of the given height (Skia's space).</summary>
    internal SKMatrix ViewMatrix(float targetHeight)
    {
        Matrix3x2 m = WorldToScreenMatrix * new Matrix3x2(1, 0, 0, -1, 0, targetHeight);
        return new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
    }

    /// <summary>The viewport in y-down target pixels.</summary>
    internal SKRect ViewportRect(float targetHeight)
    {
        Rect vp = Viewport;
        return new SKRect(vp.X, targetHeight - vp.YMax, vp.XMax, targetHeight - vp.Y);
    }
}
