namespace Tobbin.Engine.Layout;

/// <summary>
/// A component that knows how big it would like to be. Stacking and fit-to-content ask it; a wrapped text answers
/// its height for the width it is given.
/// </summary>
public interface ILayoutElement
{
    /// <summary>The width it would take with no limit, in the node's own units; negative when it has no wish.</summary>
    float PreferredWidth { get; }

    /// <summary>The height it needs when laid out <paramref name="width"/> wide; negative when it has no wish.</summary>
    float PreferredHeightFor(float width);
}
