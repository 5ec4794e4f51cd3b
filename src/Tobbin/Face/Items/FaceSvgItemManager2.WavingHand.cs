namespace Tobbin.Face.Items;

// The waving hand: it waves on the side the face looks to.
public sealed partial class FaceSvgItemManager2
{
    public void SetWavingHandFlip(bool isFlip) => slot0<FaceSvgItemWavingHand>(ItemKind.cWavingHand)?.SetIsFlip(isFlip);
}
