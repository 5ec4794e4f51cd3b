namespace Tobbin.Face.Items;

// The hands that come on their own: the waving hand waves on the side the face looks to, and the thumbs-up leaves
// when it is told.
public sealed partial class FaceSvgItemManager2
{
    public void SetWavingHandFlip(bool isFlip) => slot0<FaceSvgItemWavingHand>(ItemKind.cWavingHand)?.SetIsFlip(isFlip);

    public void SetThumbUpOut() => slot0WhileActive<FaceSvgItemThumbUp>(ItemKind.cThumbUp)?.SetOut(); // none up: nothing to send
}
