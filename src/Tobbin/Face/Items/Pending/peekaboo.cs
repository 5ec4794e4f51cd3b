namespace Tobbin.Face.Items;

// TODO pending: the apples' operations that the peekaboo event calls, until their items arrive.
public sealed partial class FaceSvgItemManager2
{
    // TODO pending: the apple waits in the hand that took it.
    public void SetAppleWait(int index) { }

    // TODO pending: the apple that has been about longest vanishes.
    public void VanishOldestApple() { }
}
