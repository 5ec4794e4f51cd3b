using System;
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using Tobbin.Tests.Face.Items;
using Direction = Tobbin.Face.Items.FaceSvgItemHatenaBlock2.Direction;
using EventType = Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase.EventType;
using FaceState = Tobbin.Face.Model.FaceSvgDefine.FaceState;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Tests.Face.CharacterPage;

/// <summary>The face with the fish and the question block: bites, knocks and the press of a pushed block.</summary>
public class BlubbetAndBlockEventTests
{
    // The rig with the real fish and question block in place of their test items.
    internal static EventPageRig rigWithVisitors()
    {
        var rig = new EventPageRig(beforeInit: items =>
        {
            replace<FaceSvgItemBlubbet>(items, ItemKind.cBlubbet).HitTestRadius = 150f;
            replace<FaceSvgItemHatenaBlock2>(items, ItemKind.cHatenaBlock2);
        });
        rig.Page.VirtualTouches = new VirtualTouchManager(() => 0f);
        return rig;
    }

    private static T replace<T>(ItemRig items, ItemKind kind)
        where T : FaceSvgItemBase, new()
    {
        var node = items.Templates[kind];
        node.RemoveComponent(node.GetComponent<TestItem>()!);
        var item = node.AddComponent<T>();
        item.HitTestRect = new Rect(-128, -128, 256, 256);
        return item;
    }

    private static FaceSvgItemBlubbet fish(EventPageRig rig) =>
        (FaceSvgItemBlubbet)rig.Items.Manager.GetItem(ItemKind.cBlubbet, 0);

    private static FaceSvgItemHatenaBlock2 block(EventPageRig rig) =>
        (FaceSvgItemHatenaBlock2)rig.Items.Manager.GetItem(ItemKind.cHatenaBlock2, 0);

    // The fish's event, run until it is on its way across the screen.
    private static EventPageRig fishOnItsWay(float scale)
    {
        var rig = rigWithVisitors();
        rig.Page.SetDefaultCommonScale(scale);
        rig.Page.startEvent(EventType.cItem, ItemKind.cBlubbet, false);
        for (int i = 0; i < 400 && fish(rig).CurrentState != FaceSvgItemBlubbet.State.Move; i++)
            rig.Frame();
        Assert.Equal(FaceSvgItemBlubbet.State.Move, fish(rig).CurrentState);
        return rig;
    }

    [Theory]
    [InlineData(1f, FaceState.cCommonScalingDownN2S)] // normal: shrinks to small
    [InlineData(1.9f, FaceState.cCommonScalingDownB2N)] // big: back to normal
    [InlineData(0.3f, FaceState.cTouchEnable)] // small: it cannot shrink, it shudders
    public void A_still_face_met_by_the_fish_is_bitten_and_shrinks_by_one_size(float scale, FaceState expected)
    {
        var rig = fishOnItsWay(scale);
        rig.Page.IsBlubbetHit = true;
        rig.Frame();
        Assert.Equal(expected, rig.Page.mFaceState);
        if (scale < 1f)
            Assert.Equal(FaceSvgDefine.CommonScaleAnimationKind.cVibration, rig.Page.ScaleAnimationKind);
        Assert.Equal(FaceSvgItemBlubbet.State.Hit, fish(rig).CurrentState);

        rig.Page.IsBlubbetHit = false;
        rig.Frames(1.1f); // knocked down for a second, then got
        Assert.False(rig.Page.isExecuting(EventType.cItem, ItemKind.cBlubbet));
    }

    [Fact]
    public void A_starred_face_knocks_the_fish_away_and_keeps_its_size()
    {
        var rig = fishOnItsWay(1f);
        rig.Page.IsStarMode = true;
        rig.Page.IsBlubbetHit = true;
        rig.Frame();
        Assert.Equal(FaceSvgItemBlubbet.State.Hit, fish(rig).CurrentState);
        Assert.Equal(FaceState.cTouchEnable, rig.Page.mFaceState);
    }

    [Theory]
    [InlineData(true, 540f, 20f)] // beside the face, on a random side, never nearer the middle than 540
    [InlineData(false, 0f, 180f)] // above the face, a third of the way to the top
    public void The_question_block_event_puts_the_block_beside_or_above_the_face(bool landscape, float x, float y)
    {
        var rig = rigWithVisitors();
        if (!landscape)
            rig.Page.TurnToPortrait();
        rig.Page.startEvent(EventType.cHatenaBlock, ItemKind.cNum, false);
        rig.Frame();
        Vector2 pos = rig.Items.Manager.GetItemPosition(ItemKind.cHatenaBlock2, 0);
        Assert.Equal(x, System.MathF.Abs(pos.X), 0.01f);
        Assert.Equal(y, pos.Y, 0.01f);
        Assert.False(rig.Items.Manager.IsPushModeHatenaBlock());
    }

    [Fact]
    public void The_face_knocks_a_block_beside_it_away_from_itself_and_a_coin_comes_out()
    {
        var rig = rigWithVisitors();
        Assert.True(rig.Items.Manager.CreateItem(ItemKind.cHatenaBlock2, new Vector2(600, 20), false));
        rig.Frames(0.6f); // up and waiting
        rig.Page.IsHatenaHit = true;
        rig.Frame();
        rig.Page.IsHatenaHit = false;
        rig.Frame();
        Assert.Equal(Direction.Right, rig.Items.Manager.GetLastDirectionHatenaBlockBouncing());
        Assert.Equal(1, block(rig).CoinCount);
    }

    [Fact]
    public void A_low_pushed_block_presses_the_ear_on_its_side_just_inside_its_edge_but_not_a_bouncing_face()
    {
        var rig = rigWithVisitors();
        var page = rig.Page;
        Assert.True(rig.Items.Manager.CreateItem(ItemKind.cHatenaBlock2, new Vector2(-600, 20), false));
        rig.Items.Manager.SetIsPushedHatenaBlock(true);
        rig.Frame();
        page.IsHatenaHit = true;
        rig.Frame();
        page.mFaceState = FaceState.cBouncing;
        page.updateHatenaBlock();
        Assert.Empty(page.VirtualTouches.VirtualTouchList);

        page.mFaceState = FaceState.cTouchEnable;
        page.updateHatenaBlock();
        var touch = Assert.Single(page.VirtualTouches.VirtualTouchList);
        Assert.Equal(new Vector2(-600 + 128 - 20, -130), touch.GetPos());
        Assert.Equal(page.touchModeEarLeft, touch.ForceTouchParts);
    }

    [Fact]
    public void A_pushed_block_presses_the_face_from_the_top_follows_it_and_lets_go_when_it_leaves()
    {
        var rig = rigWithVisitors();
        var page = rig.Page;
        Assert.True(rig.Items.Manager.CreateItem(ItemKind.cHatenaBlock2, new Vector2(0, 300), false));
        rig.Items.Manager.SetIsPushedHatenaBlock(true);
        void frame()
        {
            page.updateHatenaBlock();
            rig.Frame();
        }
        frame();
        page.IsHatenaHit = true; // the big face under it
        frame(); // the block is knocked into its pushing states; the press begins in the next frame
        Assert.True(rig.Items.Manager.IsPushHatenaBlock());
        frame();
        var touches = page.VirtualTouches.VirtualTouchList;
        Assert.Single(touches);
        Assert.Equal(new Vector2(0, 1000), touches[0].GetPos());
        Assert.Equal(page.touchModeFace, touches[0].ForceTouchParts);
        Assert.True(touches[0].IsHatenaBlockPush);
        Assert.Equal(FaceState.cItemDemo, page.mFaceState);

        frame();
        Assert.Equal(new Vector2(0, 300 - 128 + 10), touches[0].GetPos()); // just under the block's bottom

        rig.Items.Manager.SetCancelHatenaBlock();
        for (int i = 0; i < 4; i++)
            frame();
        Assert.False(rig.Items.Manager.IsExistActiveItem(ItemKind.cHatenaBlock2));
        Assert.Equal(Tobbin.Sys.AllTouchInput.EPhase.Up, touches[0].Phase); // lifted
        Assert.Equal(FaceState.cTouchEnable, page.mFaceState);
    }
}

/// <summary>
/// The fish's and the question block's own steps allocate nothing, however they run. (The sounds and effects they
/// ask for are played by the page's shared request code, which is measured with it elsewhere.)
/// </summary>
[Collection(Tobbin.Tests.Framework.SerialCollection.Name)]
public class BlubbetAndBlockAllocationTests
{
    [Fact]
    public void A_fish_on_its_way_and_a_block_knocked_empty_step_without_allocating()
    {
        var rig = BlubbetAndBlockEventTests.rigWithVisitors();
        var items = rig.Items.Manager;
        Assert.True(items.CreateItem(ItemKind.cBlubbet, Vector2.Zero, false));
        Assert.True(items.CreateItem(ItemKind.cHatenaBlock2, new Vector2(600, 20), false));
        for (int i = 0; i < 40; i++)
            frame(rig, knock: i == 35); // both up, and a first coin: the first calls warm up

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Over three seconds: the fish leaps and crosses, the block gives all its coins and rattles empty. (Their
        // leaving is reported by the item manager, once a visit, in a record of its own.)
        for (int i = 0; i < 200; i++)
            frame(rig, knock: i % 8 == 0);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    private static void frame(EventPageRig rig, bool knock)
    {
        var items = rig.Items.Manager;
        rig.Page.updateHatenaBlock();
        if (knock)
            items.SetHitHatenaBlock(Direction.Right);
        items.PopRequestedBlubbetEffect(out _, out _, out _);
        items.SetIsIgnoreBlubbetSurprisedReaction(false);
        items.OnPostCalc(EventPageRig.Step);
        items.GetPlaySERequestList(); // collected and emptied as the page does
        items.ClearPlaySERequest();
        items.GetOnetimeEffectRequestList();
        items.ClearOnetimeEffectRequest();
        items.PopRequestPlayVoice();
        while (items.IsExistWaitingItemEvent())
            items.popWaitingItemEvent();
    }
}
