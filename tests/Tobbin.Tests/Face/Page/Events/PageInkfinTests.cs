using System;
using System.Linq;
using Tobbin.Engine.Scene;
using Tobbin.Face.Items;
using Tobbin.Tests.Face.Items;
using Xunit;
using EventType = Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase.EventType;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using LayerAttribute = Tobbin.Face.Model.FaceSvgDefine.LayerAttribute;

namespace Tobbin.Tests.Face.CharacterPage;

/// <summary>The squid's visit on Tobbin's whole page, with the toy's own items.</summary>
[Collection(Tobbin.Tests.Framework.SerialCollection.Name)]
public class PageInkfinTests
{
    /// <summary>The page with the toy's item page, entered and idle.</summary>
    private static PageFixture idlePage(out FaceSvgItemManager2 items)
    {
        var holder = new Node("RealItems");
        var itemPage = Node.Instantiate(ItemContent.Load("items/FaceItemPage.prefab"), holder);
        var manager = itemPage.GetComponent<FaceSvgItemManager2>()!;
        manager.OnInitialize();
        var fixture = PageFixture.Start(changeArg: arg => arg.ItemManager = manager);
        fixture.Rig.Canvas.Add(holder);
        fixture.Show();
        var page = fixture.Page;
        page.cPeekabooTimeToFinishFirstTime = 1f;
        fixture.FramesUntil(() => page.mIsDoneIn, 600);
        fixture.FramesUntil(
            () => page.mCurrentEventType == EventType.cNum && page.mSubEventType == EventType.cNum,
            900
        );
        items = manager;
        return fixture;
    }

    [Fact]
    public void A_grabbed_and_released_squid_inks_him_with_his_eyes_still_bright_and_then_leaves_the_stage()
    {
        using var fixture = idlePage(out var items);
        var page = fixture.Page;
        page.startEvent(EventType.cItem, ItemKind.cInkfin, false);
        Assert.Equal(ItemKind.cInkfin, page.mCurrentItemKind);
        Assert.False(items.IsActive(ItemKind.cInkfinMini, 0));
        fixture.FramesUntil(() => items.IsInkfinEndFirstUp(), 600);
        items.SetIsInkfinTouchForce(); // a finger grabs it and lets go at once
        var ink = page.mFaceSvgCharacterActionInkfinInk;
        fixture.FramesUntil(() => ink.IsInkFace(), 300);
        fixture.Frames(2);
        Assert.Equal(3, ink.InkedCount);
        Assert.Equal(0f, ink.CalcFaceBrightness());

        var nodes = page.ShapeFace!.Nodes;
        var eye = nodes.First(n => n.LayerAttribute == LayerAttribute.cEyeL_EyeLayer);
        var skin = nodes.First(n => n.LayerAttribute == LayerAttribute.cFace00);
        Assert.Equal(eye.OrigMultiplyColor, eye.MultiplyColor);
        Assert.Equal(0f, skin.MultiplyColor.R);

        fixture.FramesUntil(() => !items.IsExistActiveItem(ItemKind.cInkfin), 300);
        fixture.FramesUntil(() => page.mCurrentEventType == EventType.cNum, 60);
        Assert.True(ink.IsInkFace()); // he stays inked until the stains are rubbed off
    }

    [Fact]
    public void A_big_face_gets_four_small_squids_that_go_when_the_squid_has_gone()
    {
        using var fixture = idlePage(out var items);
        var page = fixture.Page;
        page.mDefaultCommonScale = page.mFaceSvgCharacterParam!.mCommonScaleMax;
        page.startEvent(EventType.cItem, ItemKind.cInkfin, false);
        fixture.Frames(2);
        Assert.Equal(4, items.GetActiveItemList().Count(e => e.mItemKind == ItemKind.cInkfinMini));
        items.SetCancelInkfin();
        fixture.FramesUntil(() => !items.IsExistActiveItem(ItemKind.cInkfinMini), 10);
    }

    [Fact]
    public void The_page_frame_of_a_swimming_squid_allocates_nothing()
    {
        using var fixture = idlePage(out var items);
        var page = fixture.Page;
        page.mDefaultCommonScale = page.mFaceSvgCharacterParam!.mCommonScaleMax; // with its small squids
        page.startEvent(EventType.cItem, ItemKind.cInkfin, false);
        fixture.FramesUntil(() => items.IsInkfinEndFirstUp(), 600);
        long before = GC.GetAllocatedBytesForCurrentThread();
        fixture.Frames(30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_head_shake_event_rubs_the_ink_off_in_a_second_and_frees_its_slot_in_that_frame()
    {
        using var fixture = idlePage(out _);
        var page = fixture.Page;
        var ink = page.mFaceSvgCharacterActionInkfinInk;
        ink.SetInkMode(true);
        fixture.Frames(2);
        page.startEvent(EventType.cInkAutoRemove, ItemKind.cNum, false);
        Assert.Equal(EventType.cInkAutoRemove, page.mSubEventType);
        int frames = 0;
        float widest = 0f;
        while (page.mSubEventType == EventType.cInkAutoRemove && frames < 120)
        {
            fixture.Frame();
            frames++;
            widest = MathF.Max(widest, MathF.Abs(page.mSpriteAngle));
        }
        Assert.InRange(frames * (1f / 60f), 0.95f, 1.1f);
        Assert.True(widest > 45f, $"the head turned only {widest} degrees");
        Assert.False(ink.IsInkFace());
        fixture.Frames(1);
        Assert.InRange(page.mSpriteAngle, -1f, 1f);
        Assert.Equal(Tobbin.Face.Model.FaceSvgDefine.FaceState.cTouchEnable, page.mFaceState);
    }
}
