namespace Tobbin.Face.Items;

// The hands that come on their own: the waving hand waves on the side the face looks to, and the thumbs-up leaves
// when it is told.
public sealed partial class FaceSvgItemManager2
{
    public void SetWavingHandFlip(bool isFlip) => slot0<FaceSvgItemWavingHand>(ItemKind.cWavingHand)?.SetIsFlip(isFlip);

    /// <summary>Sends the thumbs-up hand away; without a hand up there is nothing to send.</summary>
    public void SetThumbUpOut()
    {
        if (IsExistActiveItem(ItemKind.cThumbUp, 0))
            slot0<FaceSvgItemThumbUp>(ItemKind.cThumbUp)?.SetOut();
    }
}
