/*
 * Tests the item manager's star and mushroom operations with a real star or mushroom among test
 * items. rigWith swaps the real item into the manager before the rig is initialised; a test then
 * creates it as the main item, calls an operation and steps the rig. Some operations act at once
 * and others wait for the next step, and queries answer false when the item is in its slot but is
 * not the main one.
 */
using System.Numerics;
using Tobbin.Engine.Scene;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using Kind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Tests.Face.Items;

/// <summary>How the item manager's mushroom and star operations find their item, and what they answer without it.</summary>
public class StarAndMushroomOperationsTests
{
    // An item page of test items with the real item of one kind in place of its test item.
    private static (ItemRig Rig, T Item) rigWith<T>(Kind kind)
        where T : FaceSvgItemBase, new()
    {
        // Leaves this kind's test item out, so that the real one is the only item of its kind.
        var rig = new ItemRig(leaveOut: kind);
        var node = rig.Items.Add(new Node(kind.ToString()));
        node.SetActive(false);
        var item = node.AddComponent<T>();
        // 200 units wide around the middle, which gives the mushroom the circle of 100 used in the
        // overlap test.
        item.HitTestRect = new Engine.Rect(-100, -100, 200, 200);
        // The field name is built from the kind, such as cStarObject. GetField without flags finds
        // public fields only, so a renamed or hidden field gives null and this line throws. It has
        // to be set before Init.
        typeof(FaceSvgItemManager2).GetField(kind + "Object")!.SetValue(rig.Manager, node);
        rig.Init();
        return (rig, item);
    }

    private static PolygonHitTest square(float half)
    {
        var polygon = new PolygonHitTest();
        polygon.SetVertices([new(-half, -half), new(half, -half), new(half, half), new(-half, half)]);
        return polygon;
    }

    [Fact]
    public void The_mushroom_answers_falling_and_overlap_only_while_it_is_the_main_item()
    {
        var (rig, mushroom) = rigWith<FaceSvgItemGrowthMushroom>(Kind.cMushroom);
        var items = rig.Manager;
        Assert.False(items.IsMushroomFalling());
        rig.CreateAt(Kind.cMushroom, Vector2.Zero);
        rig.Frame(); // placed and falling
        Assert.True(items.IsMushroomFalling());
        mushroom.SetPos(new Vector2(150f, 0f)); // its circle of 100 reaches into a square of half 100
        // The circle spans 50 to 250 and the square ends at 100, so they overlap. Moved to 250 the
        // circle starts at 150 and misses it.
        Assert.True(items.IsOverlapMushroomColider(square(100f)));
        mushroom.SetPos(new Vector2(250f, 0f));
        Assert.False(items.IsOverlapMushroomColider(square(100f)));

        // Goes back to the overlapping spot, so that the false answers at the end can only come
        // from the mushroom no longer being the main item.
        mushroom.SetPos(new Vector2(150f, 0f));
        items.SetCancelMushroom();
        rig.Frame(); // gone; its slot still holds a falling mushroom
        Assert.False(items.IsExistActiveItem(Kind.cMushroom));
        rig.CreateAt(Kind.cStar, Vector2.Zero);
        rig.Frame();
        Assert.False(items.IsMushroomFalling());
        Assert.False(items.IsOverlapMushroomColider(square(100f)));
    }

    [Fact]
    public void Without_a_mushroom_it_is_through_the_pipe_and_a_cancel_changes_nothing()
    {
        var rig = new ItemRig();
        rig.Init();
        // With no mushroom the answer is true, so code waiting for it to leave the pipe does not
        // wait for ever.
        Assert.True(rig.Manager.IsMushroomFinishAppearFromDokan());
        rig.Manager.SetCancelMushroom();
        Assert.False(rig.Item(Kind.cMushroom).mIsCancel);
    }

    [Fact]
    public void The_pipe_start_waits_for_the_next_step_and_comes_after_the_creation_placement()
    {
        var (rig, mushroom) = rigWith<FaceSvgItemGrowthMushroom>(Kind.cMushroom);
        rig.CreateAt(Kind.cMushroom, Vector2.Zero);
        rig.Manager.SetMushroomStartPosForRightDokan(new Vector2(0f, -300f));
        // The request is only stored here. Applied at once, it would be overwritten when the step
        // places the newly created item.
        Assert.Equal(FaceSvgItemGrowthMushroom.State.Idle, mushroom.CurrentState);
        rig.Frame();
        Assert.Equal(FaceSvgItemGrowthMushroom.State.AppearFromRightDokan, mushroom.CurrentState);
        Assert.False(rig.Manager.IsMushroomFinishAppearFromDokan());
    }

    [Fact]
    public void A_star_let_go_in_the_face_is_got_as_caught_and_its_next_entrance_has_no_override()
    {
        var (rig, star) = rigWith<FaceSvgItemStar>(Kind.cStar);
        var items = rig.Manager;
        rig.CreateAt(Kind.cStar, Vector2.Zero);
        items.SetStarStartPosForCap(new Vector2(0f, 200f));
        items.SetStarStartScale(0.5f);
        rig.Frame();
        Assert.False(items.CanTouchItem(Kind.cStar, 0)); // coming out of the cap
        Assert.False(items.IsCatchStar());

        items.SetCatchStar();
        // The caught flag is set straight away, while the got event comes out of the following
        // step.
        Assert.True(items.IsCatchStar());
        rig.Frame();
        var got = items.popWaitingItemEvent();
        Assert.True(got is { mItemKind: Kind.cStar, mIsGot: true });
        rig.Frame(); // the slot is reset
        Assert.False(items.IsCatchStar());
        // In is the plain entrance. Had the cap position or the scale outlived the reset, the star
        // would come out of the cap again and refuse touches, as it did above.
        Assert.Equal(FaceSvgItemStar.State.In, star.CurrentState);
        Assert.True(star.CanTouch());
    }

    [Fact]
    public void The_star_after_its_rampage_counts_only_while_it_is_the_main_item()
    {
        var (rig, star) = rigWith<FaceSvgItemStar>(Kind.cStar);
        star.ChangeState(FaceSvgItemStar.State.Rampage);
        Assert.False(rig.Manager.IsStarAfterRampage());
        rig.CreateAt(Kind.cStar, Vector2.Zero);
        // Set again after the creation, so that the answer does not hang on whether creating the
        // star resets its state.
        star.ChangeState(FaceSvgItemStar.State.Rampage);
        Assert.True(rig.Manager.IsStarAfterRampage());
    }

    [Fact]
    public void A_prize_star_sits_in_the_block_and_a_prize_mushroom_pops_out_of_it()
    {
        var (rig, star) = rigWith<FaceSvgItemStar>(Kind.cStar);
        rig.Manager.SetStarStartPosForHatenaBlock(new Vector2(-300f, 20f), true);
        // Takes effect without CreateAt or a step, unlike the pipe start, which waits for the next
        // frame.
        Assert.Equal(FaceSvgItemStar.State.IdleInBox, star.CurrentState);

        var (mushroomRig, mushroom) = rigWith<FaceSvgItemGrowthMushroom>(Kind.cMushroom);
        // The flag differs between the two prizes, but both begin in IdleInBox; it only matters
        // for how they leave the block.
        mushroomRig.Manager.SetMushroomStartPosForHatenaBlock(new Vector2(-300f, 20f), false);
        Assert.Equal(FaceSvgItemGrowthMushroom.State.IdleInBox, mushroom.CurrentState);
    }
}
