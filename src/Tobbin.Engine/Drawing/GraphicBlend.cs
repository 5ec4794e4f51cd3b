namespace Tobbin.Engine.Drawing;

/// <summary>How a graphic lands on what is already drawn.</summary>
public enum GraphicBlend
{
    /// <summary>Over, by its alpha.</summary>
    Normal,

    /// <summary>Darkens: the result is the product of the two colours (the ink trail).</summary>
    Multiply,
}
