/*
 * Checks what starting, finishing and cancelling an event does to the page's two slots, main and
 * sub, each of which holds an event type and an item kind. An event whose item cannot be created
 * must give its slot back at once and start the wait for the next, without touching the other
 * slot. The tests start events through startEvent or write a slot directly, then read the slots,
 * timers and active items. The last two cover the side effects of a cancel on scale and sound, and
 * of sleepiness on worn glasses.
 */
using System.Numerics;
using Tobbin.Engine.Scene;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using Tobbin.Sound;
using Tobbin.Tests.Face.Expressions;
using Xunit;
using EventType = Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase.EventType;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Tests.Face.CharacterPage;

/// <summary>What an event does as it lands in its slot, and the finishes that must free exactly their own slot.</summary>
public class EventDispatchTests
{
    [Fact]
    public void An_item_that_cannot_come_ends_its_event_at_once_and_the_next_comes_after_the_usual_wait()
    {
        var rig = new EventPageRig();
        var page = rig.Page;
        page.startEvent(EventType.cItem, ItemKind.cCamera, false);
        rig.Frame();

        // The removal hand is a sub event but its item needs the main item's place, which the camera holds.
        page.startEvent(EventType.cItem, ItemKind.cEyeglassesRemove, false);

        // Three things must hold together: no hand was created, the camera keeps the main slot,
        // and the sub slot is empty again. The wait is random, so only its range of 5 to 10 can be
        // checked.
        Assert.False(rig.Items.Manager.IsExistActiveItem(ItemKind.cEyeglassesRemove));
        Assert.Equal((EventType.cItem, ItemKind.cCamera), (page.mCurrentEventType, page.mCurrentItemKind));
        Assert.Equal(EventType.cNum, page.mSubEventType);
        Assert.InRange(page.mEventWaitTimer, 5f, 10f);
    }

    [Theory]
    [InlineData(EventType.cHatenaBlock, ItemKind.cHatenaBlock2)]
    [InlineData(EventType.cPeekabooFromMenu, ItemKind.cPeekaboo)]
    public void A_visitor_whose_item_cannot_come_ends_at_once_too(EventType visitor, ItemKind itsItem)
    {
        var rig = new EventPageRig();
        var page = rig.Page;
        rig.Items.CreateAt(itsItem, Vector2.Zero); // the one item of its kind is out already, held by no event
        rig.Items.Frame();

        // The kind passed is cNum because these events choose their item themselves. With that
        // item already out the creation fails, and both slots must end up empty.
        page.startEvent(visitor, ItemKind.cNum, false);

        Assert.Equal((EventType.cNum, EventType.cNum), (page.mCurrentEventType, page.mSubEventType));
        Assert.InRange(page.mEventWaitTimer, 5f, 10f);
    }

    [Fact]
    public void Glasses_taken_off_by_the_hand_free_the_hands_slot_and_leave_the_main_event_running()
    {
        var rig = new EventPageRig();
        var page = rig.Page;
        page.startEvent(EventType.cHatenaBlock, ItemKind.cNum, false);
        // The sub slot is written by hand, so no hand item exists and the report below is the only
        // thing that can free it.
        page.mSubEventType = EventType.cItem;
        page.mSubItemKind = ItemKind.cEyeglassesRemove;

        page.startItemEvent(
            new FaceSvgItemManager2.ItemEvent { mItemKind = ItemKind.cEyeglassesRemove, mIsGot = true }
        );

        Assert.Equal(EventType.cHatenaBlock, page.mCurrentEventType);
        Assert.Equal(EventType.cNum, page.mSubEventType);
    }

    [Fact]
    public void A_forced_end_of_the_exit_pipe_brings_the_sound_back_to_the_normal_size_with_the_face()
    {
        var rig = new EventPageRig(withFaceRoot: true);
        var page = rig.Page;
        var snapshot = new FaceSoundSnapshot(new Tobbin.Sys.Section());
        page.UseSoundSnapshot(snapshot);
        snapshot.ChangeN2B();
        var arg = new FaceSoundSnapshot.UpdateArg { DistanceRatioByResolution = 1f, FaceScaleByScreenAutoRotate = 1f };
        // Two seconds of steps let the sound reach the big size completely. Otherwise the final
        // check could pass on a change that had hardly begun.
        for (int i = 0; i < 120; i++)
            snapshot.OnMainCalc(EventPageRig.Step, arg);
        Assert.Contains("= 0.00 : 0.00 : 1.00", snapshot.DumpParamText()); // big
        page.mCurrentEventType = EventType.cDokanOut;
        // Any scale other than 1 serves here, as the cancel has to put it back to 1 together with
        // the sound.
        page.mDefaultCommonScale = 1.8f;

        page.cancelMainEvent(true, false);
        for (int i = 0; i < 120; i++)
            snapshot.OnMainCalc(EventPageRig.Step, arg);

        Assert.Equal(1f, page.mDefaultCommonScale);
        Assert.Contains("= 1.00 : 0.00 : 0.00", snapshot.DumpParamText());
    }

    [Fact]
    public void Sleepiness_drops_the_worn_glasses_out_of_reach_for_three_seconds()
    {
        var rig = new EventPageRig();
        var page = rig.Page;
        page.UseShape(TobbinContent.Face());
        page.setGlassesWearing(true);

        page.startEvent(EventType.cSleepy, ItemKind.cNum, false);

        Assert.False(page.mIsGlassesWearing);
        // The value is exactly 3 because no frame has run since the start to count it down.
        Assert.Equal(3f, page.mAllowGlassesWearingTimer);
        Assert.True(rig.Items.Manager.IsExistActiveItem(ItemKind.cEyeglasses));
    }
}
