/*
 * Follows the rain from the sneeze that reserves it, through isReserveSneezeFalling, which decides
 * whether a starting event lets the sneeze go on, to updateEventSneezeFalling, which drops the
 * objects and then frees the sub slot. Tests that draw or run a rain call
 * initializeSneezeFallingBoxRandom first. Time passes only through explicit update calls, so a
 * loop pass is one frame.
 */
using Tobbin.Face.Items;
using static Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using SneezeType = Tobbin.Face.Model.FaceSvgDefine.SneezeType;

namespace Tobbin.Tests.Face.CharacterPage;

/// <summary>The rain of coins and shells a big face sneezes down, and what keeps the sneeze going meanwhile.</summary>
public partial class SneezeEventTests
{
    /// <summary>
    /// Ten draws must give exactly nine and one in whatever order, so the choice has to come from a
    /// bag that is used up before it refills; independent draws would make the counts vary.
    /// </summary>
    [Fact]
    public void A_big_face_sneeze_with_nothing_going_on_brings_the_rain_nine_times_in_ten_and_the_mushroom_once()
    {
        var rig = new Rig();
        var page = rig.Page;
        rig.MakeBig();
        page.initializeSneezeFallingBoxRandom();
        int rains = 0;
        int mushrooms = 0;
        for (int i = 0; i < 10; i++)
        {
            Assert.Equal(SneezeType.cBeard_Shake, rig.SneezeMoment()); // the rain's sneeze only shakes
            // The main slot holds only the reservation; mReserveEventType and the timer say what
            // follows it and when.
            Assert.Equal(EventType.cReserveEvent, page.mCurrentEventType);
            if (page.mReserveEventType == EventType.cSneezeFalling)
            {
                Assert.Equal(0.5f, page.mReserveNextEventStartTimer);
                rains++;
            }
            else
            {
                Assert.Equal((EventType.cItem, ItemKind.cMushroom), (page.mReserveEventType, page.mReserveItemKind));
                Assert.Equal(0.4f, page.mReserveNextEventStartTimer);
                Assert.True(page.mIsReserveSneezeFalling);
                mushrooms++;
            }
            // Frees the main slot for the next pass, since a sneeze reserves nothing while a slot
            // is busy, as the end of this test shows.
            page.clearEvent(EventType.cReserveEvent, ItemKind.cNum);
        }
        Assert.Equal((9, 1), (rains, mushrooms));

        page.startEvent(EventType.cSneeze, ItemKind.cNum, false); // a slot is busy: no rain
        // Reset by hand so that a value left over from the loop cannot pass for a new reservation.
        page.mReserveEventType = EventType.cNum;
        rig.SneezeMoment();
        Assert.Equal(EventType.cNum, page.mReserveEventType);
    }

    /// <summary>
    /// A mushroom needs the flag both while it waits in reserve and when it starts. The flag alone
    /// is not enough: a star that starts with it set still ends the sneeze.
    /// </summary>
    [Theory]
    // start, reserved event, a sneeze reserved the mushroom -> the sneeze goes on
    [InlineData(EventType.cSneezeFalling, ItemKind.cNum, EventType.cNum, ItemKind.cNum, false, true)]
    [InlineData(EventType.cReserveEvent, ItemKind.cNum, EventType.cSneezeFalling, ItemKind.cNum, false, true)]
    [InlineData(EventType.cReserveEvent, ItemKind.cNum, EventType.cItem, ItemKind.cMushroom, true, true)]
    [InlineData(EventType.cReserveEvent, ItemKind.cNum, EventType.cItem, ItemKind.cMushroom, false, false)]
    [InlineData(EventType.cItem, ItemKind.cMushroom, EventType.cNum, ItemKind.cNum, true, true)]
    [InlineData(EventType.cItem, ItemKind.cMushroom, EventType.cNum, ItemKind.cNum, false, false)]
    [InlineData(EventType.cItem, ItemKind.cStar, EventType.cNum, ItemKind.cNum, true, false)]
    [InlineData(EventType.cWhistle, ItemKind.cNum, EventType.cNum, ItemKind.cNum, true, false)]
    public void Only_the_rain_and_a_mushroom_the_sneeze_reserved_keep_the_sneeze_going(
        EventType type,
        ItemKind item,
        EventType reserved,
        ItemKind reservedItem,
        bool isReservedBySneeze,
        bool keeps
    )
    {
        var rig = new Rig();
        rig.Page.mReserveEventType = reserved;
        rig.Page.mReserveItemKind = reservedItem;
        rig.Page.mIsReserveSneezeFalling = isReservedBySneeze;
        Assert.Equal(keeps, rig.Page.isReserveSneezeFalling(type, item));
    }

    [Fact]
    public void A_mixed_rain_drops_ten_coins_and_shells_from_above_the_screen_at_short_gaps_then_ends()
    {
        var rig = new Rig();
        var page = rig.Page;
        page.initializeSneezeFallingBoxRandom();
        page.startEvent(EventType.cSneezeFalling, ItemKind.cNum, false);
        Assert.Equal(EventType.cSneezeFalling, page.mSubEventType);
        // Set after the start, so that it replaces whatever type the event began with and the five
        // coins counted below are certain.
        page.mSneezeFallingType = SneezeFallingType.Mix;

        int frames = 0;
        int coins = 0;
        // The limit of 60 stops a rain that never ends from hanging the run; the sub slot check
        // after the loop then fails instead.
        while (page.mSubEventType == EventType.cSneezeFalling && frames < 60)
        {
            page.updateEventSneezeFalling();
            frames++;
        }
        Assert.Equal(EventType.cNum, page.mSubEventType);
        Assert.InRange(page.mEventWaitTimer, 5f, 10f);
        // Ten objects at one a frame give the lower bound. The upper bound fits a first drop
        // followed by nine gaps of three frames: 1 + 9 * 3 = 28.
        Assert.InRange(frames, 10, 28); // one a frame at most, 0.01 to 0.05 s apart
        Assert.Equal(10, rig.Items.GetActiveItemNum(ItemKind.cSneezeFalling));
        for (int i = 0; i < 10; i++)
        {
            var item = (FaceSvgItemSneezeFalling)rig.Items.GetItem(ItemKind.cSneezeFalling, i);
            Assert.Equal(1080f * 0.5f * 1.1f, item.GetPos().Y, 3);
            Assert.InRange(item.GetPos().X, -1170f, 1170f);
            Assert.InRange(item.mInitialVelocity, 0f, 15f);
            if (item.mFallingObjectType == FaceSvgItemSneezeFalling.FallingObjectType.Coin)
            {
                coins++;
                // A coin has no spin at all, while a shell may turn either way.
                Assert.Equal((0f, 0f), (item.mAngleZSpeed, item.mInitialAngleZ));
            }
            else
                Assert.InRange(item.mAngleZSpeed, -2f, 2f);
        }
        Assert.Equal(5, coins); // a bag of two: coin and shell in turn
    }

    [Fact]
    public void A_rain_and_its_falling_coins_allocate_nothing_from_frame_to_frame()
    {
        var rig = new Rig();
        var page = rig.Page;
        page.initializeSneezeFallingBoxRandom();
        for (int rain = 0; rain < 2; rain++)
        {
            // Puts the sneeze action into its running mode, so that the measured frames include
            // the work of updateEventSneeze as well as the rain's.
            page.postStartEventSneeze();
            page.startEvent(EventType.cSneezeFalling, ItemKind.cNum, false);
            page.mSneezeFallingType = SneezeFallingType.AllCoin;
            frame(rig); // the first object, and the first calls, warm up

            // The counter covers this thread only, so work on other threads does not disturb it.
            // Keep assertions out of the measured span, because their own allocations would be
            // counted.
            long before = System.GC.GetAllocatedBytesForCurrentThread();
            // Forty frames exceed the 28 allowed to the mixed rain, so the span takes in the
            // drops, the end of the event and some falling.
            for (int i = 0; i < 40; i++)
                frame(rig);
            long allocated = System.GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.Equal(EventType.cNum, page.mSubEventType); // the rain is over, its coins still fall
            Assert.Equal(10, rig.Items.GetActiveItemNum(ItemKind.cSneezeFalling));
            if (rain == 1) // the first rain has grown the item lists to their size
                Assert.Equal(0, allocated);
            for (int i = 0; i < 120; i++)
                frame(rig); // they fall out of sight
            Assert.Equal(0, rig.Items.GetActiveItemNum(ItemKind.cSneezeFalling));
        }
    }

    /// <summary>
    /// Runs the rig's frame after both event updates, so that the coins move and in the end leave
    /// play; the mixed rain test does without it because it only looks at fresh drops.
    /// </summary>
    private static void frame(Rig rig)
    {
        rig.Page.updateEventSneeze();
        rig.Page.updateEventSneezeFalling();
        rig.Events.Frame();
    }
}
