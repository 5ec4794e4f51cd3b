/*
 * Checks the item manager's questions and orders about the cap, the glasses and the earrings, with
 * real worn items standing in an ItemRig that otherwise holds test items. The templates are
 * swapped first, then Init runs, and the tests compare what the manager says with what the item at
 * a given index says. The two can differ, because an item keeps its state while it is idle and
 * some of the manager's calls look at active items only.
 */
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Scene;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using Kind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using Visual = Tobbin.Face.Items.FaceSvgItemEarring.VisualType;

namespace Tobbin.Tests.Face.Items;

/// <summary>How the item manager finds the worn things, their hands and their demonstrations.</summary>
public class WornItemOperationsTests
{
    // An item page of test items with the real items of the worn kinds in place of theirs.
    private static ItemRig rigWithWornItems()
    {
        // The swaps come before Init so that the items the manager hands out afterwards are of the
        // real types. The casts in the tests would throw otherwise.
        var rig = new ItemRig(leaveOut: null);
        replace<FaceSvgItemCap>(rig, Kind.cCap);
        replace<FaceSvgItemEyeglasses>(rig, Kind.cEyeglasses);
        replace<FaceSvgItemEarring>(rig, Kind.cEarring);
        replace<FaceSvgItemCrownDemo>(rig, Kind.cCrownDemo);
        rig.Init();
        return rig;
    }

    private static void replace<T>(ItemRig rig, Kind kind)
        where T : FaceSvgItemBase, new()
    {
        var node = rig.Templates[kind];
        // The test item is taken off first, so the node does not carry two items at once. The box
        // reaches 50 to each side of the node's centre.
        node.RemoveComponent(node.GetComponent<TestItem>()!);
        node.AddComponent<T>().HitTestRect = new Rect(-50, -50, 100, 100);
    }

    /// <summary>
    /// Swapping the one earring template is enough for both earrings: index 0 and index 1 each give
    /// a real one.
    /// </summary>
    private static FaceSvgItemEarring earring(ItemRig rig, int index) =>
        (FaceSvgItemEarring)rig.Manager.GetItem(Kind.cEarring, index);

    [Fact]
    public void The_cap_answers_and_is_cancelled_only_while_it_is_about()
    {
        var rig = rigWithWornItems();
        var items = rig.Manager;
        var cap = (FaceSvgItemCap)items.GetItem(Kind.cCap, 0);
        items.SetCancelCap();
        Assert.False(cap.mIsCancel);
        items.SetCapOutOfScreen(); // reaches the idle cap
        Assert.False(items.IsCapOutOfScreen()); // but no cap is about

        rig.CreateAt(Kind.cCap, new Vector2(0f, 200f));
        // The mark set on the idle cap has survived its creation, so the new cap starts as away.
        // It has to be put back in the screen before a step makes it fall.
        Assert.True(items.IsCapOutOfScreen());
        items.SetCapInScreen();
        rig.Frame();
        Assert.True(items.IsCapFalling());
        items.SetCancelCap();
        Assert.True(cap.mIsCancel);
    }

    [Fact]
    public void The_glasses_count_as_falling_only_while_they_are_about()
    {
        var rig = rigWithWornItems();
        rig.CreateAt(Kind.cEyeglasses, new Vector2(0f, 200f));
        rig.Frame();
        Assert.True(rig.Manager.IsGlassesFalling());
        // The next frame takes the cancelled glasses out of the active items, but the item itself
        // still answers that it is falling. The manager's answer must therefore depend on the
        // glasses being about.
        rig.Manager.SetCancelEyeglasses();
        rig.Frame();
        Assert.False(rig.Manager.IsExistActiveItem(Kind.cEyeglasses));
        Assert.True(((FaceSvgItemEyeglasses)rig.Manager.GetItem(Kind.cEyeglasses, 0)).IsFalling()); // left over
        Assert.False(rig.Manager.IsGlassesFalling());
    }

    [Fact]
    public void Both_earrings_are_popped_back_the_first_to_the_left_ear_and_the_second_to_the_right()
    {
        var rig = rigWithWornItems();
        // Neither earring has been marked away here, a state in which TryToRespawnEarring refuses.
        // The forced call pops both all the same.
        rig.Manager.RespawnBothEarringsForcely(Visual.cDiamond);
        Assert.True(earring(rig, 0).IsLockedLeft());
        Assert.True(earring(rig, 1).IsLockedRight());
        Assert.Equal(Visual.cDiamond, rig.Manager.GetEarringVisual(1));
    }

    [Fact]
    public void No_earring_that_may_come_back_means_no_pop_and_no_change_of_look()
    {
        var rig = rigWithWornItems();
        Assert.False(rig.Manager.TryToRespawnEarring(true, Visual.cDiamond, isFast: true));
        Assert.Equal(Visual.cNormal, rig.Manager.GetEarringVisual(0));
        Assert.Equal(Visual.cNormal, rig.Manager.GetEarringVisual(1));

        // Only the second earring is away, so it is the one that pops, although the left ear is
        // asked for: the side is not tied to the index. The count of earrings away is still 1
        // afterwards, as no frame has run since.
        earring(rig, 1).SetOutOfScreen();
        Assert.True(rig.Manager.TryToRespawnEarring(true, Visual.cDiamond, isFast: true));
        Assert.Equal(Visual.cNormal, rig.Manager.GetEarringVisual(0));
        Assert.Equal(Visual.cDiamond, rig.Manager.GetEarringVisual(1));
        Assert.Equal(1, rig.Manager.CountEarringOutOfScreen());
    }

    [Fact]
    public void The_lost_earring_is_the_first_whose_box_is_off_the_screen()
    {
        var rig = rigWithWornItems();
        Assert.Equal(-1, rig.Manager.GetLostEarringIndex());
        // Moving the earring is enough, with no away mark and no frame in between. The first
        // earring is still on the screen, so the search passes over it and gives 1; -1 means that
        // none is lost.
        earring(rig, 1).SetPos(new Vector2(0f, -2000f));
        Assert.Equal(1, rig.Manager.GetLostEarringIndex());
    }
}
