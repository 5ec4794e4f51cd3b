namespace Tobbin.Face.Items;

// TODO pending: the cap's operations that the peekaboo event calls, until its item arrives.
public sealed partial class FaceSvgItemManager2
{
    // TODO pending
    public void SetCapOutOfScreen()
    {
        if (getItemInfo(ItemKind.cCap, 0) is FaceSvgItemCap cap)
            cap.SetOutOfScreen();
    }

    // TODO pending
    public void SetCapInScreen()
    {
        if (getItemInfo(ItemKind.cCap, 0) is FaceSvgItemCap cap)
            cap.SetInScreen();
    }

    // TODO pending
    public void ReturnCapFromOutOfScreen()
    {
        if (getItemInfo(ItemKind.cCap, 0) is FaceSvgItemCap cap)
            cap.ReturnFromOutOfScreen();
    }

    // TODO pending
    public bool IsCapOutOfScreen() =>
        IsExistActiveItem(ItemKind.cCap)
        && getItemInfo(ItemKind.cCap, 0) is FaceSvgItemCap { IsOutOfScreenWaiting: true };
}
