using Tobbin.Engine.Scene;

namespace Tobbin.UI;

/// <summary>The node under which the shown pages hang, in the order of their sections.</summary>
public sealed class PageRoot : Component
{
    // TODO: built with the pages (instantiating, showing and parking pages).
}
