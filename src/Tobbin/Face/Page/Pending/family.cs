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
    protected internal bool mIsTouchReal; // a real finger is down
    protected internal bool mIsDrawedSleepingNoInput;
    protected internal bool mIsDrawedYawningNoInput;
    protected internal float mTiredSleepingMaxDelayTime = 2f; // seconds
    protected internal float mTiredYawnResetScaleTime = 2.5f; // seconds
    protected internal float mTiredYawnRemoveInkTime = 0.3f; // seconds
    protected internal int mSnotBubbleCycleTimes;
    protected internal float mTimeSnotBubbleFirstExpand = 1.5f; // seconds
    protected internal bool mIsOutDemo_SnotBubbleExplode;

}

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
