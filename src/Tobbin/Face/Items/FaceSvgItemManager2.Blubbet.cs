using System.Numerics;
using Tobbin.Face.Model;

namespace Tobbin.Face.Items;

// The fish's operations: it lives in slot 0 of its pool, and each call passes straight on to it. A slot that holds
// no fish (an item page under test) answers as an absent fish would.
public sealed partial class FaceSvgItemManager2
{
    private FaceSvgItemBlubbet? blubbet => getItemInfo(ItemKind.cBlubbet, 0) as FaceSvgItemBlubbet;

    public bool IsOverlapBlubbetCollider(PolygonHitTest polygonHitTest) =>
        getItemInfo(ItemKind.cBlubbet, 0).IsOverlapCollider(polygonHitTest);

    public void SetHitBlubbet() => blubbet?.SetHit();

    public bool IsWaitingBlubbetLaunch() => blubbet?.IsWaitingForLaunch() ?? false;

    /// <summary>The fish's pending splash, taken once.</summary>
    public bool PopRequestedBlubbetEffect(out Vector2 pos, out bool isLeft, out bool isUp)
    {
        if (blubbet is { } fish)
            return fish.PopRequestedEffect(out pos, out isLeft, out isUp);
        (pos, isLeft, isUp) = (Vector2.Zero, false, false);
        return false;
    }

    public void SetIsIgnoreBlubbetSurprisedReaction(bool value) => blubbet?.SetIsIgnoreSurprisedReaction(value);
}
