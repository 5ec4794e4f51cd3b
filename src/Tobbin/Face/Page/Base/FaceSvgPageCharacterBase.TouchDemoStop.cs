namespace Tobbin.Face.CharacterPage;

// Ending a scripted touch demo from anywhere: smoke where the hands were, the fingers lifted, the slot freed.
public partial class FaceSvgPageCharacterBase
{
    public void stopVirtualTouchDemoEvent(bool isDisableBouncing, bool emitSmokeFromHand, bool forceClearFaceState)
    {
        // TODO
    }
}
