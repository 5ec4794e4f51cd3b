using System;
using System.Numerics;
using Tobbin.Face.Items;
using Tobbin.Sound;
using Kind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using SituationType = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;

namespace Tobbin.Tests.Face.Items;

[Collection(Tobbin.Tests.Framework.SerialCollection.Name)]
public class FaceSvgItemManager2Tests
{
    [Fact]
    public void The_pools_hold_eighty_items_with_slot_0_drawn_on_top_and_texts_above_all()
    {
        var rig = new ItemRig();
        var manager = rig.Init();

        int total = 0;
        for (var kind = (Kind)0; kind < Kind.cNum; kind++)
            total += FaceSvgItemManager2.GetItemCreateMax(kind);
        Assert.Equal(80, total);
        Assert.Equal(80 - 6, rig.Items.ChildCount); // bubbles live under their own canvas
        Assert.Equal(6, rig.BubbleCanvas.Node.ChildCount);

        var apples = rig.Items.Children;
        int apple0 = rig.Item(Kind.cApple, 0).Node.SiblingIndex;
        Assert.Equal(apple0 - 1, rig.Item(Kind.cApple, 1).Node.SiblingIndex);
        Assert.Equal(apple0 - 7, rig.Item(Kind.cApple, 7).Node.SiblingIndex);
        Assert.Same(rig.Item(Kind.cText, 9).Node, apples[^1]);
        Assert.Same(rig.Item(Kind.cText, 0).Node, apples[^10]);
        Assert.Equal("GameBack", rig.BubbleCanvas.SortingLayer);
        Assert.Equal(FaceSvgItemManager2.ItemKind.cNum, manager.CurrentMainItem);
    }

    [Fact]
    public void A_missing_template_fails_the_start_by_its_name()
    {
        var rig = new ItemRig(leaveOut: Kind.cClock);
        var error = Assert.Throws<InvalidOperationException>(() => rig.Init());
        Assert.Contains("cClockObject", error.Message);
    }

    [Fact]
    public void Only_templates_shown_in_the_content_are_reset_and_hidden_by_the_first_step()
    {
        var rig = new ItemRig(shown: kind => kind == Kind.cStar);
        rig.Init();
        rig.Frame();

        Assert.Equal(1, rig.Item(Kind.cStar).ClearCount);
        Assert.False(rig.Templates[Kind.cStar].ActiveSelf);
        Assert.Equal(0, rig.Item(Kind.cMushroom).ClearCount);
    }

    [Fact]
    public void One_main_item_at_a_time_while_sub_items_come_freely()
    {
        var rig = new ItemRig();
        var manager = rig.Init();
        Assert.True(manager.CreateItem(Kind.cMushroom, Vector2.Zero, false));

        Assert.False(manager.CreateItem(Kind.cStar, Vector2.Zero, false));
        Assert.True(manager.CreateItem(Kind.cBubble, Vector2.Zero, false));
        Assert.Equal(Kind.cMushroom, manager.CurrentMainItem);
        rig.Frame();
        Assert.True(rig.Templates[Kind.cMushroom].ActiveSelf);
    }

    [Fact]
    public void A_full_pool_refuses_until_a_step_frees_a_slot_which_is_reset_before_it_is_placed()
    {
        var rig = new ItemRig();
        var manager = rig.Init();
        for (int i = 0; i < 6; i++)
            rig.CreateAt(Kind.cBubble, new Vector2(i * 100, 0));
        Assert.False(manager.CreateItem(Kind.cBubble, Vector2.Zero, false));
        rig.Frame();

        rig.Item(Kind.cBubble, 2).Cancel();
        rig.Frame();
        var bubble = rig.Item(Kind.cBubble, 2);
        bubble.Trace.Clear();
        Assert.True(manager.CreateItem(Kind.cBubble, new Vector2(-300, 40), false));
        bubble.OnStep = b => b.Trace.Add($"step at {b.GetPos().X} {b.GetPos().Y}");
        rig.Frame();

        Assert.Equal(["clear", "step at -300 40"], bubble.Trace);
    }

    [Fact]
    public void A_cancelled_main_item_reports_where_it_was_and_frees_the_main_rule_in_the_same_step()
    {
        var rig = new ItemRig();
        var manager = rig.Init();
        manager.CreateItem(Kind.cInkfin, Vector2.Zero, false);
        rig.Frame();
        Assert.Equal(new Vector2(0, -1000), manager.GetItemPosition(Kind.cInkfin, 0));

        rig.Item(Kind.cInkfin).OnStep = squid =>
        {
            squid.SetPos(new Vector2(70, 80));
            squid.Cancel();
        };
        rig.Frame();

        var ev = manager.popWaitingItemEvent()!;
        Assert.Equal(
            (Kind.cInkfin, 0, false, true, false),
            (ev.mItemKind, ev.mItemIndex, ev.mIsGot, ev.mIsCanceled, ev.mIsCanceled_OnlyEffect)
        );
        Assert.Equal(new Vector2(70, 80), ev.mLastPos);
        Assert.Null(manager.popWaitingItemEvent());
        Assert.Equal(Kind.cNum, manager.CurrentMainItem);
        Assert.False(manager.IsActive(Kind.cInkfin, 0));
        Assert.True(manager.CreateItem(Kind.cStar, Vector2.Zero, false));
    }

    [Fact]
    public void An_item_both_got_and_cancelled_is_only_got()
    {
        var rig = new ItemRig();
        var manager = rig.Init();
        manager.CreateItem(Kind.cStar, Vector2.Zero, false);
        rig.Frame();
        rig.Item(Kind.cStar).OnStep = star =>
        {
            star.Got();
            star.Cancel();
        };
        rig.Frame();

        var ev = manager.popWaitingItemEvent()!;
        Assert.True(ev.mIsGot);
        Assert.False(ev.mIsCanceled);
        Assert.Equal(Vector2.Zero, ev.mLastPos);
        Assert.False(manager.IsExistWaitingItemEvent());
    }

    [Fact]
    public void A_got_mushroom_finishes_its_exit_before_its_slot_is_free_but_lets_a_star_in()
    {
        var rig = new ItemRig();
        var manager = rig.Init();
        manager.CreateItem(Kind.cMushroom, Vector2.Zero, false);
        rig.Frame();
        var mushroom = rig.Item(Kind.cMushroom);
        mushroom.OnStep = m => m.Got();
        rig.Frame();
        mushroom.OnStep = null;
        int steps = mushroom.StepCount;

        rig.Frame(2);
        Assert.Equal(steps + 2, mushroom.StepCount); // still stepping
        Assert.True(manager.IsActive(Kind.cMushroom, 0));
        Assert.False(manager.IsExistActiveItem(Kind.cMushroom));
        Assert.True(rig.Templates[Kind.cMushroom].ActiveSelf);
        Assert.Equal(1, manager.GetActiveItemNum(Kind.cMushroom));
        Assert.False(manager.CreateItem(Kind.cMushroom, Vector2.Zero, false)); // its one slot is busy
        Assert.True(manager.CreateItem(Kind.cStar, Vector2.Zero, false)); // the main rule is free

        int clears = mushroom.ClearCount;
        mushroom.MayClear();
        rig.Frame();
        Assert.False(manager.IsActive(Kind.cMushroom, 0));
        Assert.Equal(clears + 1, mushroom.ClearCount);
        rig.Frame();
        Assert.False(rig.Templates[Kind.cMushroom].ActiveSelf);
    }

    [Fact]
    public void Releasing_everything_drops_waiting_events_but_a_mushroom_on_its_way_out_still_finishes()
    {
        var rig = new ItemRig();
        var manager = rig.Init();
        manager.CreateItem(Kind.cMushroom, Vector2.Zero, false);
        rig.CreateAt(Kind.cApple, Vector2.Zero);
        rig.Frame();
        rig.Item(Kind.cMushroom).OnStep = m => m.Got();
        rig.Frame();
        rig.Item(Kind.cMushroom).OnStep = null;
        Assert.True(manager.IsExistWaitingItemEvent());

        manager.SetAllItemDisable();
        Assert.False(manager.IsExistWaitingItemEvent());
        rig.Frame();
        Assert.False(rig.Templates[Kind.cApple].ActiveSelf);
        Assert.Equal(Kind.cNum, manager.CurrentMainItem);

        int steps = rig.Item(Kind.cMushroom).StepCount;
        rig.Frame();
        Assert.Equal(steps + 1, rig.Item(Kind.cMushroom).StepCount);
        rig.Item(Kind.cMushroom).MayClear();
        rig.Frame();
        Assert.Equal(0, manager.GetActiveItemNum(Kind.cMushroom));
    }

    [Fact]
    public void A_mushroom_created_again_during_its_exit_is_reset_before_it_starts_anew()
    {
        var rig = new ItemRig();
        var manager = rig.Init();
        manager.CreateItem(Kind.cMushroom, Vector2.Zero, false);
        rig.Frame();
        var mushroom = rig.Item(Kind.cMushroom);
        mushroom.OnStep = m => m.Got();
        rig.Frame();
        mushroom.OnStep = null;
        manager.SetAllItemDisable(); // hidden, but its reset waits for the end of its exit
        rig.Frame();
        int clears = mushroom.ClearCount;

        Assert.True(manager.CreateItem(Kind.cMushroom, Vector2.Zero, false));
        rig.Frame();

        Assert.Equal(clears + 1, mushroom.ClearCount);
        Assert.False(mushroom.mIsGotCompleted);
        Assert.True(manager.IsExistActiveItem(Kind.cMushroom, 0));
        Assert.False(manager.IsExistWaitingItemEvent()); // not got a second time
    }

    [Fact]
    public void Releasing_a_kind_shows_a_disappearing_effect_at_each_item_or_at_its_own_points()
    {
        var rig = new ItemRig();
        rig.Templates[Kind.cWavingHand].GetComponent<TestItem>()!.OverrideCancel = true;
        var hand = rig.Templates[Kind.cWavingHand].GetComponent<TestItem>()!;
        hand.CancelPoints = [new() { Position = new(1, 2), Scale = 0.5f }, new() { Position = new(3, 4), Scale = 2f }];
        hand.HandPoints = 1;
        var manager = rig.Init();
        rig.CreateAt(Kind.cApple, new Vector2(-100, 0));
        rig.CreateAt(Kind.cApple, new Vector2(0, 0));
        rig.CreateAt(Kind.cApple, new Vector2(100, 0));
        rig.CreateAt(Kind.cWavingHand, Vector2.Zero);
        rig.Frame();

        manager.SetTargetItemDisable(Kind.cApple, false);
        manager.SetTargetItemDisable(Kind.cWavingHand, false); // without the hand's point

        float[] xs = [-100, 0, 100, 1];
        foreach (float x in xs)
        {
            var ev = manager.popWaitingItemEvent()!;
            Assert.True(ev.mIsCanceled_OnlyEffect && !ev.mIsGot && !ev.mIsCanceled);
            Assert.Equal(x, ev.mLastPos.X);
        }
        Assert.Null(manager.popWaitingItemEvent());
        Assert.False(manager.IsActive(Kind.cApple, 2));
        Assert.False(manager.IsExistActiveItem());
    }

    [Fact]
    public void Ending_a_main_event_releases_every_main_item_without_effects()
    {
        var rig = new ItemRig();
        var manager = rig.Init();
        manager.CreateItem(Kind.cBlubbet, Vector2.Zero, false);
        rig.CreateAt(Kind.cBubble, Vector2.Zero);
        rig.Frame();

        manager.SetAllMainItemDisable(Kind.cNum, true);

        Assert.Equal(Kind.cNum, manager.CurrentMainItem);
        Assert.False(manager.IsActive(Kind.cBlubbet, 0));
        Assert.True(manager.IsExistActiveItem(Kind.cBubble));
        Assert.False(manager.IsExistWaitingItemEvent());
    }

    [Theory]
    [InlineData(1.5f, 1920, 1080, 100, -847.5f)] // halfway between the big face's edge and the screen's
    [InlineData(1.5f, 1920, 1080, 400, -760f)] // a wide item is kept on the screen
    [InlineData(1f, 1920, 1080, 100, -675f)]
    [InlineData(0.5f, 1440, 1080, 100, -417.5f)]
    public void The_mushroom_and_the_star_start_left_of_the_face(
        float faceScale,
        float width,
        float height,
        float itemWidth,
        float x
    )
    {
        var rig = new ItemRig();
        var manager = rig.Init();
        manager.SetScreenSize(new Vector2(width, height));
        manager.SetFaceScale(faceScale);
        rig.Item(Kind.cMushroom).SetDefaultSize(new Vector2(itemWidth, 200));
        rig.Item(Kind.cStar).SetDefaultSize(new Vector2(itemWidth, 200));

        manager.CreateItem(Kind.cMushroom, new Vector2(5, 5), false);
        rig.Frame();
        Assert.Equal(new Vector2(x, 650), manager.GetItemPosition(Kind.cMushroom, 0)); // 100 + 540 + 10

        manager.SetAllMainItemDisable(Kind.cNum, false);
        manager.CreateItem(Kind.cStar, new Vector2(5, 5), false);
        rig.Frame();
        Assert.Equal(new Vector2(x, 1000), manager.GetItemPosition(Kind.cStar, 0));
    }

    [Fact]
    public void Actions_queued_by_a_start_action_wait_for_the_next_step()
    {
        var rig = new ItemRig();
        var manager = rig.Init();
        int runs = 0;
        manager.callAtPostClear(() => manager.callAtPostClear(() => runs++));
        rig.Frame();
        Assert.Equal(0, runs);
        rig.Frame();
        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_screen_level_item_wins_a_touch_over_a_newer_bubble_and_overlapping_bubbles_go_by_slot()
    {
        var rig = new ItemRig();
        var manager = rig.Init();
        manager.CreateItem(Kind.cPhoto, Vector2.Zero, false);
        rig.CreateAt(Kind.cBubble, new Vector2(0, 0));
        rig.CreateAt(Kind.cBubble, new Vector2(500, 0));
        rig.CreateAt(Kind.cBubble, new Vector2(520, 0));
        rig.Frame();

        var onPhoto = manager.GetTouchItemInfo(new Vector2(10, 0))!;
        Assert.Equal((Kind.cPhoto, 0), (onPhoto.mItemKind, onPhoto.mItemIndex));
        var onBubbles = manager.GetTouchItemInfo(new Vector2(530, 0))!;
        Assert.Equal((Kind.cBubble, 1), (onBubbles.mItemKind, onBubbles.mItemIndex));
        Assert.Null(manager.GetTouchItemInfo(new Vector2(-300, 300)));
    }

    [Fact]
    public void The_item_drawn_on_top_wins_and_a_held_item_is_not_taken_by_a_second_finger()
    {
        var rig = new ItemRig();
        var manager = rig.Init();
        rig.CreateAt(Kind.cApple, new Vector2(0, 0)); // slot 0: drawn above slot 1
        rig.CreateAt(Kind.cApple, new Vector2(20, 0));
        rig.Frame();

        var first = manager.GetTouchItemInfo(new Vector2(10, 0))!;
        Assert.Equal(0, first.mItemIndex);
        manager.SetIsTouchItem(Kind.cApple, 0, true);
        Assert.Equal(1, manager.GetTouchItemInfo(new Vector2(10, 0))!.mItemIndex);
        Assert.True(manager.IsInItem(Kind.cApple, 0, new Vector2(10, 0))); // held still counts as under the finger
        Assert.False(manager.IsTouchItem(Kind.cNum, 0, Vector2.Zero));
    }

    [Fact]
    public void A_released_item_goes_on_from_where_it_is_shown()
    {
        var rig = new ItemRig();
        var manager = rig.Init();
        rig.Item(Kind.cEgg).UseScreenBottom();
        rig.Item(Kind.cEgg).SetDefaultSize(new Vector2(100, 100));
        rig.CreateAt(Kind.cEgg, new Vector2(0, -2000));
        rig.Frame();
        Assert.Equal(-490, manager.GetItemPosition(Kind.cEgg, 0).Y); // lifted onto the bottom

        manager.SetIsTouchItem(Kind.cEgg, 0, true);
        manager.SetIsTouchItem(Kind.cEgg, 0, false);
        manager.SetItemPositionDelta(Kind.cEgg, 0, new Vector2(0, 10), Vector2.Zero);
        Assert.Equal(-480, manager.GetItemPosition(Kind.cEgg, 0).Y);
    }

    [Theory]
    [InlineData(true, false, 0, 0)] // the cap is worn, so it is not looked at
    [InlineData(true, true, 40, 50)] // unless it insists
    [InlineData(false, false, 40, 50)]
    public void The_face_looks_past_worn_items_unless_they_insist(
        bool ignoreAttachment,
        bool forceFocus,
        float x,
        float y
    )
    {
        var rig = new ItemRig();
        rig.Templates[Kind.cCap].GetComponent<TestItem>()!.ForceFocus = forceFocus;
        var manager = rig.Init();
        rig.CreateAt(Kind.cCap, new Vector2(40, 50));
        rig.Frame();

        Assert.Equal(new Vector2(x, y), manager.GetItemFocusPosition(ignoreAttachment));
    }

    [Fact]
    public void The_main_item_holds_the_gaze_even_when_it_wants_no_focus()
    {
        var rig = new ItemRig();
        var manager = rig.Init();
        rig.CreateAt(Kind.cApple, new Vector2(40, 50));
        manager.CreateItem(Kind.cBlubbet, Vector2.Zero, false);
        rig.Frame();
        rig.Item(Kind.cBlubbet).Focus = false;

        Assert.Equal(new Vector2(0, 1000), manager.GetItemFocusPosition(true));
        Assert.False(manager.IsFocusItem(true));
    }

    [Fact]
    public void Falling_coins_sound_once_per_interval_while_other_items_sound_every_request()
    {
        var rig = new ItemRig();
        var manager = rig.Init();
        for (int i = 0; i < 3; i++)
            manager.CreateItem(Kind.cSneezeFalling, Vector2.Zero, false);
        rig.CreateAt(Kind.cApple, Vector2.Zero);
        rig.Frame();
        void askAll()
        {
            for (int i = 0; i < 3; i++)
                rig.Item(Kind.cSneezeFalling, i).AskSound(FaceAudioManager.AudioSEType.SE_FaceCoin);
            rig.Item(Kind.cApple).AskSound(FaceAudioManager.AudioSEType.SE_FaceItemDrop);
        }

        askAll();
        Assert.Equal(
            [FaceAudioManager.AudioSEType.SE_FaceCoin, FaceAudioManager.AudioSEType.SE_FaceItemDrop],
            manager.GetPlaySERequestList()
        );
        manager.ClearPlaySERequest();

        rig.Frame(2); // 0.033 s: too soon
        askAll();
        Assert.Equal([FaceAudioManager.AudioSEType.SE_FaceItemDrop], manager.GetPlaySERequestList());
        manager.ClearPlaySERequest();

        rig.Frame(1); // 0.05 s
        askAll();
        Assert.Equal(2, manager.GetPlaySERequestList().Count);
    }

    [Fact]
    public void Without_a_main_item_only_the_first_listed_kind_in_use_is_asked_for_an_expression()
    {
        var rig = new ItemRig();
        var manager = rig.Init();
        manager.CreateItem(Kind.cClock, Vector2.Zero, false);
        manager.CreateItem(Kind.cPeekaboo, Vector2.Zero, false);
        rig.Frame();
        rig.Item(Kind.cClock).RequestFacePattern(SituationType.PeekabooPeek00);

        Assert.False(manager.TryGetRequestFacePattern(out var type));
        Assert.Equal(SituationType.Invalid, type);

        rig.Item(Kind.cPeekaboo).RequestFacePattern(SituationType.PeekabooFirstBoo);
        Assert.True(manager.TryGetRequestFacePattern(out type));
        Assert.Equal(SituationType.PeekabooFirstBoo, type);
    }

    [Fact]
    public void Voices_come_from_the_main_item_first_and_later_items_keep_theirs()
    {
        var rig = new ItemRig();
        var manager = rig.Init();
        rig.CreateAt(Kind.cApple, Vector2.Zero);
        rig.CreateAt(Kind.cEgg, Vector2.Zero);
        manager.CreateItem(Kind.cStar, Vector2.Zero, false);
        rig.Frame();
        rig.Item(Kind.cApple).AskVoice(FaceAudioManager.AudioVoiceType.Voice_Face_Apple);
        rig.Item(Kind.cEgg).AskVoice(FaceAudioManager.AudioVoiceType.Voice_Face_PeekEgg);
        rig.Item(Kind.cStar).AskVoice(FaceAudioManager.AudioVoiceType.Voice_Face_Smile);

        Assert.Equal(FaceAudioManager.AudioVoiceType.Voice_Face_Smile, manager.PopRequestPlayVoice());
        Assert.Equal(FaceAudioManager.AudioVoiceType.Voice_Face_Apple, manager.PopRequestPlayVoice());
        Assert.Equal(FaceAudioManager.AudioVoiceType.Voice_Face_PeekEgg, manager.PopRequestPlayVoice());
        Assert.Equal(FaceAudioManager.AudioVoiceType.cNum, manager.PopRequestPlayVoice());
    }

    [Fact]
    public void The_ink_requests_count_only_from_the_squid_as_main_item()
    {
        var rig = new ItemRig();
        var manager = rig.Init();
        rig.Item(Kind.cInkfin).RequestInkSplash(); // idle squid
        Assert.False(manager.IsRequestInkSplash());

        manager.CreateItem(Kind.cInkfin, Vector2.Zero, false);
        rig.Frame();
        rig.Item(Kind.cInkfin).RequestInkSplash();
        Assert.True(manager.IsRequestInkSplash());
        Assert.False(manager.IsRequestInkSplashLarge());
    }

    [Fact]
    public void The_screen_rotation_scale_reaches_the_items_at_the_next_step_and_shrinks_what_they_draw()
    {
        var rig = new ItemRig();
        var manager = rig.Init();
        rig.CreateAt(Kind.cApple, Vector2.Zero);
        rig.Frame();

        manager.SetScaleByScreenAutoRotate(0.5f, false);
        Assert.Equal(1f, rig.Item(Kind.cApple).mScaleByScreenAutoRotate);
        rig.Frame();

        Assert.False(rig.Item(Kind.cApple, 7).mIsScreenLandscape); // idle items too
        Assert.Equal(new Vector2(0.5f, 0.5f), rig.Templates[Kind.cApple].LocalScale);
        Assert.Equal(Vector2.One, rig.Item(Kind.cApple).GetScale());
    }

    [Fact]
    public void A_frame_of_busy_items_allocates_nothing()
    {
        var rig = new ItemRig();
        var manager = rig.Init();
        for (int i = 0; i < 6; i++)
            rig.CreateAt(Kind.cBubble, new Vector2(i * 10, 0));
        for (int i = 0; i < 8; i++)
            rig.CreateAt(Kind.cApple, new Vector2(0, i * 10));
        manager.CreateItem(Kind.cStar, Vector2.Zero, false);
        rig.Frame(3);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++)
        {
            manager.SetScreenSize(new Vector2(1920, 1080));
            manager.SetFaceScale(1.2f);
            manager.SetIsTouchAllItem(false);
            rig.Frame();
            manager.GetItemFocusPosition(true);
            manager.GetPlaySERequestList();
            manager.ClearPlaySERequest();
            manager.GetOnetimeEffectRequestList();
            manager.ClearOnetimeEffectRequest();
            manager.PopRequestPlayVoice();
            manager.TryGetRequestFacePattern(out _);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
