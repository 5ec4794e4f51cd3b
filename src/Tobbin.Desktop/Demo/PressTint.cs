using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;

namespace Tobbin.Desktop.Demo;

/// <summary>Gives its node's picture the next colour of a little palette each time it is pressed.</summary>
[ContentType]
internal sealed class PressTint : Component
{
    private int mColorIndex;

    /// <summary>The colours it goes through, the first one shown at the start.</summary>
    [Content]
    public Color[] Colors { get; set; } = [Color.White];

    /// <summary>How many presses it has taken.</summary>
    public int Hits { get; private set; }

    /// <summary>Whether a world position lies on the picture.</summary>
    public bool Covers(Vector2 world) =>
        GetComponent<Graphic>() is { } graphic && graphic.HitTest(Node.InverseTransformPoint(world));

    public void Press()
    {
        Hits++;
        mColorIndex = (mColorIndex + 1) % Colors.Length;
        if (GetComponent<Graphic>() is { } graphic)
            graphic.Color = Colors[mColorIndex];
    }
}
