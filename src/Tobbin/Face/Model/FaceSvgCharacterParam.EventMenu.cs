using Tobbin.Engine.Assets;
using Tobbin.Face.Events;

namespace Tobbin.Face.Model;

public sealed partial class FaceSvgCharacterParam
{
    /// <summary>The buttons of the character's event menu, in the order they sit in the row.</summary>
    [Content]
    public FaceEventMenu.EventType[] mEventMenuBtns = [];
}
