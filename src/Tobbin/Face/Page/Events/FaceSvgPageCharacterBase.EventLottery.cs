using Tobbin.Face.Model;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Face.CharacterPage;

// What the scheduler draws: the next automatic event, the event menu's pick, and what hides in a pulled-off cap.
public partial class FaceSvgPageCharacterBase
{
    // The cap's bag: star, squid or nothing, by the weights of the cap lottery.
    internal MultipleBoxRandom? mItemInCapRandom;

    /// <summary>The next automatic event; (<c>cNum</c>, <c>cNum</c>) when nothing may start.</summary>
    internal (EventType Type, ItemKind Item) lotteryNextEvent()
    {
        // TODO: the priority rules and the weighted bags come with the event lottery.
        return (EventType.cNum, ItemKind.cNum);
    }

    /// <summary>Draws from the event menu's bag; false when the bag holds nothing that may start.</summary>
    private bool lotteryEventMenuEvent(out EventType type, out ItemKind item)
    {
        // TODO: comes with the event lottery.
        type = EventType.cNum;
        item = ItemKind.cNum;
        return false;
    }

    /// <summary>Builds the cap's bag.</summary>
    internal void initializeItemInCapBoxRandom() => mItemInCapRandom = new MultipleBoxRandom(mItemInCapRatioInfo, true);

    /// <summary>What hides in a cap that comes off: the star, the squid or nothing (<c>cNum</c>).</summary>
    internal ItemKind lotteryItemInCap()
    {
        if (mItemInCapRandom == null)
            return ItemKind.cNum;
        return mItemInCapRandom.Get() switch
        {
            0 => ItemKind.cStar,
            1 => ItemKind.cInkfin,
            _ => ItemKind.cNum,
        };
    }
}
