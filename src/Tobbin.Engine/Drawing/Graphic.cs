using Tobbin.Engine.Scene;

namespace Tobbin.Engine.Drawing;

/// <summary>
/// Anything that draws itself: a picture, an image, a mesh, a text. The renderer walks the tree in order and
/// calls <see cref="Draw"/> for each active graphic, so sibling order is drawing order.
/// </summary>
public abstract class Graphic : Component
{
    /// <summary>Multiplies everything this graphic draws.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether pointer hit tests may land on this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Draws in the node's own space; the context already holds the node's world matrix.</summary>
    public abstract void Draw(DrawContext context);

    /// <summary>Whether a point in the node's own space lies on this graphic.</summary>
    public virtual bool HitTest(System.Numerics.Vector2 localPoint) => false;
}
