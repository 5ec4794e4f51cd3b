using Tobbin.Face.Events;

namespace Tobbin.Face.CharacterPage;

// The helper objects of the events that the page owns from its construction: bouncing, ink, bubbles, squids and the
// star mode's sparkle and colour.
public partial class FaceSvgPageCharacterBase
{
    internal readonly FaceSvgCharacterActionBouncing mFaceSvgCharacterActionBouncing = new();
    internal readonly FaceSvgCharacterActionInkfinInk mFaceSvgCharacterActionInkfinInk = new();
    internal readonly FaceSvgCharacterItemActionBubble mFaceSvgCharacterItemActionBubble = new();
    internal readonly FaceSvgCharacterItemControllerInkfin mFaceSvgCharacterItemControllerInkfin = new();
    internal readonly FaceSvgCharacterItemControllerInkfinMini mFaceSvgCharacterItemControllerInkfinMini = new();
    internal readonly FaceSvgCharacterStarEffect mFaceSvgCharacterStarEffect = new();
    internal readonly FaceSvgCharacterStarFaceColor mFaceSvgCharacterStarFaceColor = new();
}
