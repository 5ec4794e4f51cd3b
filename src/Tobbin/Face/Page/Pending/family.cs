using System.Numerics;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using static Tobbin.Face.Items.FaceSvgItemManager2;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.CharacterPage;

// TODO pending: members of the event half that the family page uses and nobody declares yet. Each is the family's
// guess at the owner's declaration, kept as small as the shared description of the sleep and sneeze flows allows.
public partial class FaceSvgPageCharacterBase
{
    // TODO pending: the sneeze, hairbrush and pipe-entrance fields.
    protected internal bool mIsReserveSneezeFalling;
    protected internal TouchMode mLastReleaseHairbrushTouchMode = TouchMode.None;
    protected internal EntranceDemoVariationType mEntranceDemoVariationType = EntranceDemoVariationType.Normal;
    protected internal int mEntranceDemoProgress;
    protected internal float mElapsedTime_EntranceDemo = 1000f; // seconds
    protected internal bool mIsEndEntranceDemo;
    protected internal int mEntranceDemoPosingType = -1; // none drawn yet
    protected internal int mLastCharaChangeDokanInInt = 6;
}

// TODO pending: the item manager's per-kind operations the family page calls. An instance method of the same name
// takes precedence over these the moment it lands.
internal static class FaceSvgItemManager2FamilyPending
{
    public static Vector2 GetHairbrushCenterPosition(this FaceSvgItemManager2 items, int index) => Vector2.Zero; // TODO pending

    public static Vector2 GetHairbrushSpeed(this FaceSvgItemManager2 items, int index) => Vector2.Zero; // TODO pending

    public static void SetCancelSneezeHand(this FaceSvgItemManager2 items) { } // TODO pending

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
