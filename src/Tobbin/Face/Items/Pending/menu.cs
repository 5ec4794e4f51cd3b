// TODO pending: the item manager's operations that the event menu's buttons call and other groups declare. An
// instance method of the same name takes precedence over these the moment it lands.
namespace Tobbin.Face.Items;

internal static class FaceSvgItemManager2MenuPending
{
    // TODO pending: the question block is called off when another visitor is chosen.
    public static void SetCancelHatenaBlock(this FaceSvgItemManager2 items) { }

    // TODO pending: a visitor chosen from the menu comes in quickly.
    public static void SetFastMoveInMushroom(this FaceSvgItemManager2 items) { }

    public static void SetFastMoveInStar(this FaceSvgItemManager2 items) { }
}
