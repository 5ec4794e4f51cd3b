using Tobbin.Engine.Assets;

namespace Tobbin.Face.Items;

// Settings that come from the page parameters shared by every character.
public sealed partial class FaceSvgItemManager2
{
    /// <summary>The ghosts' paths of the peekaboo game: index 0 for the small face, 1 the normal, 2 the big.</summary>
    public sealed class SettingCommon
    {
        [Content]
        public FaceSvgItemPeekaboo.Wispel.SettingArray[] PeekabooWispel = [];
    }
}
