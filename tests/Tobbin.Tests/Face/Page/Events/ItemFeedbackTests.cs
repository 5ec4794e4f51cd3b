using System.Numerics;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using Tobbin.Tests.Face.Expressions;
using Xunit;
using Direction = Tobbin.Face.Items.FaceSvgItemHatenaBlock2.Direction;
using EventType = Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase.EventType;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Tests.Face.CharacterPage;

/// <summary>How the page answers what its items report: got, cancelled, and the reactions that take time.</summary>
public class ItemFeedbackTests
{
    private static EventPageRig withItemEvent(ItemKind kind)
    {
        var rig = new EventPageRig();
        rig.Page.startEvent(EventType.cItem, kind, false); // brings the item on
        rig.Frame();
        Assert.True(rig.Items.Manager.IsExistActiveItem(kind));
        return rig;
    }

    [Theory]
    [InlineData(ItemKind.cWavingHand)]
    [InlineData(ItemKind.cBlowingKiss)]
    [InlineData(ItemKind.cThumbUp)]
    [InlineData(ItemKind.cBlubbet)]
    public void A_got_item_frees_its_slot_and_the_next_event_comes_five_to_ten_seconds_later(ItemKind kind)
    {
        var rig = withItemEvent(kind);
        var page = rig.Page;
        Assert.True(page.isExecuting(EventType.cItem, kind));

        rig.Items.Item(kind).Got();
        rig.Frame(); // the item manager reports it
        rig.Frame(); // the page answers

        Assert.False(page.isExecuting(EventType.cItem, kind));
        Assert.InRange(page.mEventWaitTimer, 5f - 0.05f, 10f);
    }

    [Fact]
    public void A_mushroom_got_while_the_face_grows_keeps_its_slot_until_the_growth_is_over()
    {
        var rig = withItemEvent(ItemKind.cMushroom);
        var page = rig.Page;
        page.UseShape(TobbinContent.Face()); // the face draws its mushroom smile
        rig.Items.Item(ItemKind.cMushroom).Got();
        rig.Frame();
        page.mFaceState = FaceSvgDefine.FaceState.cCommonScalingUpN2BMushroom;
        rig.Frames(0.5f);
        Assert.True(page.isExecuting(EventType.cItem, ItemKind.cMushroom));
        Assert.Equal([ItemKind.cMushroom], page.mCurrentGetItemList);

        page.mFaceState = FaceSvgDefine.FaceState.cTouchEnable;
        rig.Frame();

        Assert.Equal(EventType.cNum, page.mCurrentEventType);
        Assert.Empty(page.mCurrentGetItemList);
    }

    [Fact]
    public void A_cancelled_item_ends_its_event_and_a_cancelled_loose_cap_jumps_back_on_the_head()
    {
        var rig = withItemEvent(ItemKind.cWavingHand);
        var page = rig.Page;
        page.UseShape(TobbinContent.Face()); // the loose cap learns where the head is
        page.mIsCapWearing = false;
        rig.Items.CreateAt(ItemKind.cCap, Vector2.Zero);
        rig.Frame();

        rig.Items.Item(ItemKind.cWavingHand).Cancel();
        rig.Items.Item(ItemKind.cCap).Cancel();
        rig.Frame();
        rig.Frame();

        Assert.False(page.isExecuting(EventType.cItem, ItemKind.cWavingHand));
        Assert.True(page.mIsCapWearing);
        Assert.Equal(FaceSvgDefine.CommonScaleAnimationKind.cVibration, page.ScaleAnimationKind);
    }

    [Fact]
    public void A_loose_cap_dropped_on_the_head_is_worn_again()
    {
        var rig = new EventPageRig();
        var page = rig.Page;
        page.UseShape(TobbinContent.Face()); // the loose cap learns where the head is
        page.mIsCapWearing = false;
        rig.Items.CreateAt(ItemKind.cCap, Vector2.Zero);
        rig.Frame();

        rig.Items.Item(ItemKind.cCap).Got();
        rig.Frame();
        rig.Frame();

        Assert.True(page.mIsCapWearing);
        Assert.False(rig.Items.Manager.IsExistActiveItem(ItemKind.cCap));
    }

    [Fact]
    public void Star_mode_outlasts_its_time_while_the_camera_is_out_and_ends_in_the_first_frame_after()
    {
        var rig = new EventPageRig();
        var page = rig.Page;
        page.mIsStarMode = true;
        page.mStarModeTimer = -5f;
        page.mCurrentEventType = EventType.cItem;
        page.mCurrentItemKind = ItemKind.cCamera;

        rig.Frame();
        Assert.True(page.mIsStarMode);

        page.clearEvent(EventType.cItem, ItemKind.cCamera);
        rig.Frame();
        Assert.False(page.mIsStarMode);
    }

    [Theory]
    [InlineData(Direction.Bottom, false)]
    [InlineData(Direction.Top, true)]
    [InlineData(Direction.Right, true)]
    public void A_block_knocked_downward_lets_its_prize_out_below_any_other_knock_sends_it_up(
        Direction knock,
        bool isRising
    )
    {
        var rig = BlubbetAndBlockEventTests.rigWithVisitors();
        Assert.True(rig.Items.Manager.CreateItem(ItemKind.cHatenaBlock2, new Vector2(600, 20), false));
        rig.Frames(0.6f); // up and waiting
        var block = (FaceSvgItemHatenaBlock2)rig.Items.Manager.GetItem(ItemKind.cHatenaBlock2, 0);
        rig.Page.mHatenaBlockPrizeIsRising = !isRising;

        block.SetHit(knock);
        rig.Frame();

        Assert.Equal(isRising, rig.Page.mHatenaBlockPrizeIsRising);
    }

    [Fact]
    public void A_bubble_break_text_with_no_free_text_is_retried_while_bouncing_and_dropped_after()
    {
        var rig = new EventPageRig(withTexts: true);
        var page = rig.Page;
        for (int i = 0; i < 10; i++)
            Assert.True(rig.Items.Manager.CreateItemText(new() { mString = "x", mDisplayTime = 100f }));
        page.mFaceState = FaceSvgDefine.FaceState.cBouncing;
        page.mBubbleBreakNumTextRequestList.Add(new() { mString = "3" });

        rig.Frames(0.2f);
        Assert.Single(page.mBubbleBreakNumTextRequestList);

        page.mFaceState = FaceSvgDefine.FaceState.cTouchEnable;
        rig.Frame();
        Assert.Empty(page.mBubbleBreakNumTextRequestList);
    }

    [Fact]
    public void Bubble_break_texts_short_of_text_items_show_in_the_order_they_were_asked_for()
    {
        var rig = new EventPageRig(withTexts: true);
        var page = rig.Page;
        for (int i = 0; i < 9; i++) // one text item is left free
            Assert.True(rig.Items.Manager.CreateItemText(new() { mString = "x", mDisplayTime = 100f }));
        page.mFaceState = FaceSvgDefine.FaceState.cBouncing;
        page.mBubbleBreakNumTextRequestList.Add(new() { mString = "2" });
        page.mBubbleBreakNumTextRequestList.Add(new() { mString = "3" });

        rig.Frame();

        Assert.Equal("2", Assert.Single(page.mBubbleBreakNumTextRemoveList).mString);
        Assert.Equal("3", Assert.Single(page.mBubbleBreakNumTextRequestList).mString);
    }
}
