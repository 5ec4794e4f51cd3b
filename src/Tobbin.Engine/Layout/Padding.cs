using Tobbin.Engine.Assets;

namespace Tobbin.Engine.Layout;

/// <summary>Room kept free inside a rectangle's edges, in its own units.</summary>
[ContentType]
public sealed class Padding
{
    [Content]
    public float Left { get; set; }

    [Content]
    public float Right { get; set; }

    [Content]
    public float Top { get; set; }

    [Content]
    public float Bottom { get; set; }

    internal float Horizontal => Left + Right;

    internal float Vertical => Top + Bottom;
}

/// <summary>Where a stack puts its children when they do not fill it.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
