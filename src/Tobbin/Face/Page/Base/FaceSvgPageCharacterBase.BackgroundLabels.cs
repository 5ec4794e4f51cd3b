using System.Collections.Generic;

namespace Tobbin.Face.CharacterPage;

// The background images the event menu steps through, one list for each screen orientation.
public partial class FaceSvgPageCharacterBase
{
    private List<string> mBackgroundImageLabelList = new() { "FaceBG01", "FaceBG02", "FaceBG03" };

    private List<string> mBackgroundImageLabelListForPortrait = new() { "FaceBG04", "FaceBG05", "FaceBG06" };

    /// <summary>The background the event menu chose last, an index into both lists.</summary>
    protected internal int mBackgroundImageIndexForEventMenu;

    /// <summary>The next humming started by the background is the first.</summary>
    protected internal bool mIsFirstHummingByBackground = true;

    /// <summary>The effects shown while the hairbrush works.</summary>
    protected internal readonly List<HairbrushEffectInfo> mHairbrushEffectHandleList = new();
}
