using System.Numerics;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using static Tobbin.Face.Items.FaceSvgItemManager2;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.CharacterPage;

// TODO pending: the item manager's per-kind operations the family page calls. An instance method of the same name
// takes precedence over these the moment it lands.
internal static class FaceSvgItemManager2FamilyPending
{

    /// <summary>Sends the thumbs-up hand away; without a hand up there is nothing to send.</summary>
    public static void SetThumbUpOut(this FaceSvgItemManager2 items)
    {
        if (
            items.IsExistActiveItem(ItemKind.cThumbUp, 0)
            && items.GetItem(ItemKind.cThumbUp, 0) is FaceSvgItemThumbUp hand
        )
            hand.SetOut();
    }
}
