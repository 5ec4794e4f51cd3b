/*
 * Checks the item manager's geometry: the start position it works out for a main item, the item a
 * touch point hits, and the point the face looks at. Each test builds an ItemRig, calls Init to
 * get the manager, creates items and steps at least one frame before asking, because a created
 * item is placed during a step. Positions are measured from the screen centre with y upwards, so a
 * 1080 high screen runs from -540 to 540.
 */
using System.Numerics;
using Tobbin.Face.Items;
using Kind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Tests.Face.Items;

/// <summary>Where items start, which one a finger takes, and where the face looks.</summary>
public partial class FaceSvgItemManager2Tests
{
    /// <summary>
    /// The wide item shows the clamp: half of 1920 is 960, less half the item's 400 gives 760, so
    /// its left edge just touches the screen's edge.
    /// </summary>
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

        // The (5, 5) passed here and for the star must not show up in the result, since the
        // manager works out its own start for these kinds.
        manager.CreateItem(Kind.cMushroom, new Vector2(5, 5), false);
        rig.Frame();
        Assert.Equal(new Vector2(x, 650), manager.GetItemPosition(Kind.cMushroom, 0)); // 100 + 540 + 10

        // Both kinds are main items, so the star would be refused while the mushroom still holds
        // that place.
        manager.SetAllMainItemDisable(Kind.cNum, false);
        manager.CreateItem(Kind.cStar, new Vector2(5, 5), false);
        rig.Frame();
        Assert.Equal(new Vector2(x, 1000), manager.GetItemPosition(Kind.cStar, 0));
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
        // x = 530 lies over the bubbles at 500 and 520, which are slots 1 and 2, and the lower
        // slot wins.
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
        // Holding slot 0 takes it out of the search, so the same point now falls through to slot
        // 1.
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
        // The egg is asked for far below the screen. With a size of 100 its centre can go no lower
        // than -540 + 50 = -490.
        rig.CreateAt(Kind.cEgg, new Vector2(0, -2000));
        rig.Frame();
        Assert.Equal(-490, manager.GetItemPosition(Kind.cEgg, 0).Y); // lifted onto the bottom

        manager.SetIsTouchItem(Kind.cEgg, 0, true);
        manager.SetIsTouchItem(Kind.cEgg, 0, false);
        // The delta shows which position the release kept: -490 + 10 gives -480, while a kept
        // -2000 would only be lifted to -490 again.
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

        // The apple at (40, 50) would be a candidate, yet the main item's place is returned. The
        // position and IsFocusItem are separate answers, so one can point somewhere while the
        // other says no.
        Assert.Equal(new Vector2(0, 1000), manager.GetItemFocusPosition(true));
        Assert.False(manager.IsFocusItem(true));
    }
}
