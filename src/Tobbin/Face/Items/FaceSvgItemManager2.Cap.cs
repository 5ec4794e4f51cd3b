using System.Numerics;
using Tobbin.Face.Model;

namespace Tobbin.Face.Items;

// The cap's operations, the cap hand's, and the crown's looks with the crown demonstration.
public sealed partial class FaceSvgItemManager2
{
    private FaceSvgItemCap? cap => slot0<FaceSvgItemCap>(ItemKind.cCap);

    private FaceSvgItemCap? listedCap => slot0WhileListed<FaceSvgItemCap>(ItemKind.cCap);

    /// <summary>Whether the loose cap is in free flight; false while none is about.</summary>
    public bool IsCapFalling()
    {
        bool isFalling = false;
        for (int i = 0; i < mActiveItemList.Count; i++)
            if (mActiveItemList[i].mItemKind == ItemKind.cCap && slotItem(mActiveItemList[i]) is FaceSvgItemCap item)
                isFalling = item.IsFalling();
        return isFalling;
    }

    public void SetIsEnableReturnCap(bool isEnable) => cap?.SetIsEnableReturnCap(isEnable);

    /// <summary>Sends the loose cap away while it is about.</summary>
    public void SetCancelCap()
    {
        if (listedCap is { } item)
            item.mIsCancel = true;
    }

    /// <summary>Where the cap sits on the face now; the loose cap flies there when it is put back.</summary>
    public void SetCapLayerPos(Vector2 pos) => cap?.SetCapLayerPos(pos);

    public void SetCapInScreen() => cap?.SetInScreen();

    public void SetCapOutOfScreen() => cap?.SetOutOfScreen();

    /// <summary>A cap away from the screen drops in again at the next step.</summary>
    public void ReturnCapFromOutOfScreen() => cap?.ReturnFromOutOfScreen();

    public bool IsCapOutOfScreen() => listedCap?.IsCapOutOfScreen() ?? false;

    /// <summary>The loose cap ignores fingers for this long (seconds).</summary>
    public void SetCapDisableTouch(float time) => listedCap?.SetDisableTouch(time);

    public void SetCapScaleRaw(float scale) => cap?.SetCapScaleRaw(scale);

    /// <summary>Shows or hides the cap in the hand that lifts it.</summary>
    public void SetCapHandCapVisible(bool visible)
    {
        for (int i = 0; i < mActiveItemList.Count; i++)
            if (
                mActiveItemList[i].mItemKind == ItemKind.cCapHand
                && slotItem(mActiveItemList[i]) is FaceSvgItemCapHand hand
            )
                hand.SetCapVisible(visible);
    }

    public FaceSvgDefine.CrownType GetCorabelCrownType() =>
        cap?.GetCorabelCrownType() ?? FaceSvgDefine.CrownType.Default;

    /// <summary>The crown's look, on the loose crown and on the crown demonstration.</summary>
    public void ChangeCorabelCrownType(FaceSvgDefine.CrownType crownType)
    {
        cap?.ChangeCorabelCrownType(crownType);
        slot0<FaceSvgItemCrownDemo>(ItemKind.cCrownDemo)?.ChangeCorabelCrownType(crownType);
    }

    /// <summary>The crown the peekaboo's ghost carries off.</summary>
    public void ApplyCrownType(FaceSvgDefine.CrownType crownType) =>
        slot0<FaceSvgItemPeekaboo>(ItemKind.cPeekaboo)?.SetCorabelCrownType(crownType);

    /// <summary>Whether the first crown demonstration about shows its crown.</summary>
    public bool IsCrownDemoCrownVisible()
    {
        for (int i = 0; i < mActiveItemList.Count; i++)
            if (mActiveItemList[i].mItemKind == ItemKind.cCrownDemo)
                return slotItem(mActiveItemList[i]) is FaceSvgItemCrownDemo demo && demo.IsCrownVisible();
        return false;
    }

    private FaceSvgItemBase slotItem(ActiveItemInfo entry) => getItemInfo(entry.mItemKind, entry.mItemIndex);
}
