using System.Collections.Generic;

namespace Tobbin.Face.Items;

// The sneeze hands' operations: Tobbin's handkerchief hand and the two other characters' hands, each in its one slot
// and only while that slot is in use.
public sealed partial class FaceSvgItemManager2
{
    private FaceSvgItemSneezeHand? sneezeHand => slot0WhileActive<FaceSvgItemSneezeHand>(ItemKind.cSneezeHand);

    private FaceSvgItemSneezeCorabel? sneezeCorabel =>
        slot0WhileActive<FaceSvgItemSneezeCorabel>(ItemKind.cSneezeCorabel);

    private FaceSvgItemSneezeGrindle? sneezeGrindle =>
        slot0WhileActive<FaceSvgItemSneezeGrindle>(ItemKind.cSneezeGrindle);

    public void SetCancelSneezeHand()
    {
        if (sneezeHand is { } hand)
            hand.mIsCancel = true;
    }

    public void SetCancelSneezeCorabel()
    {
        if (sneezeCorabel is { } hand)
            hand.mIsCancel = true;
    }

    public void SetCancelSneezeGrindle()
    {
        if (sneezeGrindle is { } hand)
            hand.mIsCancel = true;
    }

    /// <summary>Where smoke goes when the sneeze hand is sent away: Tobbin's hand, else Corabel's; null with
    /// neither (Grindle's is not asked).</summary>
    public IReadOnlyList<FaceSvgItemBase.CustomCancelEffectInfo>? GetSneezeHandEffectInfo()
    {
        if (sneezeHand is { } hand)
            return hand.GetCustomCancelEffectInfoList(false);
        return sneezeCorabel?.GetCustomCancelEffectInfoList(false);
    }

    public void SetSneezeCorabelPlayAnim() => sneezeCorabel?.PlayAnim();

    public void SetSneezeCorabelCancelAnim() => sneezeCorabel?.CancelAnim();

    public void SetSneezeCorabelResetAnim() => sneezeCorabel?.ResetAnim();

    public void SetSneezeCorabelPlayFirstAnim() => sneezeCorabel?.PlayFirstAnim();

    public void SetSneezeCorabelPlayFinalAnim() => sneezeCorabel?.PlayFinalAnim();

    public bool IsSneezeCorabelInCancelAnim() => sneezeCorabel?.mIsInCancelAnim ?? false;

    public void SetSneezeGrindlePlayAnim() => sneezeGrindle?.PlayAnim();

    public void SetSneezeGrindleCancelAnim() => sneezeGrindle?.CancelAnim();

    public void SetSneezeGrindleResetAnim() => sneezeGrindle?.ResetAnim();

    public void SetSneezeGrindlePlayFinalAnim() => sneezeGrindle?.PlayFinalAnim();
}
