// TODO pending: what the squid's ink needs of the item manager's other kinds, until their owners land.
using Tobbin.Engine;
using static Tobbin.Face.Items.FaceSvgItemManager2;

namespace Tobbin.Face.Items;

internal static class FaceSvgItemManager2SquidPending
{
    // The worn and hand items that take the ink colour, slot 0 of each and the second earring, in this order.
    private static readonly ItemKind[] sInkTinted =
    [
        ItemKind.cCap,
        ItemKind.cCapHand,
        ItemKind.cEarringDemo,
        ItemKind.cWavingHand,
        ItemKind.cThumbUp,
        ItemKind.cPeekaboo,
        ItemKind.cEarring,
    ];

    private static readonly ItemKind[] sInkTintedAfterEarrings =
    [
        ItemKind.cBlowingKiss,
        ItemKind.cEyeglasses,
        ItemKind.cCrownDemo,
        ItemKind.cEyeglassesRemove,
        ItemKind.cSneezeHand,
        ItemKind.cSneezeCorabel,
    ];

    /// <summary>TODO pending: hands the ink colour to the worn items and the hands, shown or not.</summary>
    public static void SetInkColor(this FaceSvgItemManager2 items, Color color)
    {
        for (int i = 0; i < sInkTinted.Length; i++)
            items.GetItem(sInkTinted[i], 0).SetInkColor(color);
        items.GetItem(ItemKind.cEarring, 1).SetInkColor(color);
        for (int i = 0; i < sInkTintedAfterEarrings.Length; i++)
            items.GetItem(sInkTintedAfterEarrings[i], 0).SetInkColor(color);
    }
}
