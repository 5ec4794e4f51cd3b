using System;

namespace Tobbin.Engine.Drawing;

/// <summary>A colour of four 8-bit channels, straight alpha: the per-vertex colour of meshes.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color32 White = new(255, 255, 255);

    /// <summary>Each channel clamped to [0, 1], times 255, rounded to the nearest integer with halves to even.</summary>
    public static Color32 From(Color c) => new(Channel(c.R), Channel(c.G), Channel(c.B), Channel(c.A));

    public Color ToColor() => new(R / 255f, G / 255f, B / 255f, A / 255f);

    /// <summary>The packed form Skia reads: 0xAARRGGBB.</summary>
    internal uint Argb => ((uint)A << 24) | ((uint)R << 16) | ((uint)G << 8) | B;

    private static byte Channel(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f, MidpointRounding.ToEven);
}
