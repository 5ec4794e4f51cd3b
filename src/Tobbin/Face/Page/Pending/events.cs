using Tobbin.Face.Model;

namespace Tobbin.Face.CharacterPage;

// Members of the page that the event half needs and another topic declares.
public partial class FaceSvgPageCharacterBase
{
    // TODO pending
    internal bool mIsEnableAllEvent = true;

    // TODO pending
    internal bool mIsEnableAllEventDebug = true;

    // TODO pending
    protected internal virtual FaceSvgDefine.TouchMode touchModeEarLeft() => (FaceSvgDefine.TouchMode)14;

    // TODO pending
    protected internal virtual FaceSvgDefine.TouchMode touchModeEarRight() => (FaceSvgDefine.TouchMode)15;
}
