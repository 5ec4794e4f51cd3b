using Tobbin.Engine;
using Tobbin.Face.Model;
using Direction = Tobbin.Face.Items.FaceSvgItemHatenaBlock2.Direction;

namespace Tobbin.Face.Items;

// The question block's operations: it lives in slot 0 of its pool. Cancelling and the empty test ask only a block
// in use; the others pass straight on. A slot that holds no block (an item page under test) answers as an idle
// block would.
public sealed partial class FaceSvgItemManager2
{
    private FaceSvgItemHatenaBlock2? hatenaBlock => getItemInfo(ItemKind.cHatenaBlock2, 0) as FaceSvgItemHatenaBlock2;

    private bool isHatenaBlockActive => IsActive(ItemKind.cHatenaBlock2, 0);

    public bool IsOverlapHatenaBlockCollider(PolygonHitTest polygonHitTest) =>
        getItemInfo(ItemKind.cHatenaBlock2, 0).IsOverlapCollider(polygonHitTest);

    public void SetHitHatenaBlock(Direction direction) => hatenaBlock?.SetHit(direction);

    public void SetHitHatenaBlockBouncing(Direction direction) => hatenaBlock?.SetHitBouncing(direction);

    public void SetCancelHatenaBlock()
    {
        if (isHatenaBlockActive)
            hatenaBlock?.SetCancel();
    }

    public bool IsEmptyHatenaBlock() => isHatenaBlockActive && (hatenaBlock?.IsEmpty() ?? false);

    public Rect GetHitRectHatenaBlock() => hatenaBlock?.GetHitRect() ?? default;

    public void SetIsPushedHatenaBlock(bool isPushed) => hatenaBlock?.SetIsPushed(isPushed);

    public bool IsPushHatenaBlock() => hatenaBlock?.IsPush() ?? false;

    public bool IsPushModeHatenaBlock() => hatenaBlock?.IsPushMode() ?? false;

    public Direction GetLastDirectionHatenaBlockBouncing() => hatenaBlock?.GetLastBouncingDirection() ?? Direction.cNum;

    public void SetIsIgnoreHatenaBlockGetAllCoinsReaction(bool value) =>
        hatenaBlock?.SetIsIgnoreGetAllCoinsReaction(value);
}
