/*
 * Checks the manager's operations over its whole apple pool, using real FaceSvgItemFruit items in
 * place of the rig's test items. Apples are created and stepped so that they are in use, then the
 * collision, vanish or pipe query is called directly on the manager. Collisions move the apples at
 * once, while vanishing takes two steps to finish.
 */
using System.Numerics;
using Tobbin.Engine.Scene;
using Tobbin.Face.Items;
using Kind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Tests.Face.Items;

/// <summary>How the item manager walks its apples: the knocks between them and which one vanishes.</summary>
public class AppleOperationsTests
{
    /// <summary>
    /// The rig's own apple is left out and replaced before Init, which builds the pool from
    /// cAppleObject. The hit rectangle reaches 110 to each side, so apples closer than 220 collide
    /// and part to 110 either side of their midpoint.
    /// </summary>
    private static ItemRig rigWithApples()
    {
        var rig = new ItemRig(leaveOut: Kind.cApple);
        var node = rig.Items.Add(new Node("Apple"));
        node.SetActive(false);
        node.AddComponent<FaceSvgItemFruit>().HitTestRect = new Engine.Rect(-110, -110, 220, 220);
        rig.Manager.cAppleObject = node;
        rig.Init();
        return rig;
    }

    private static FaceSvgItemFruit apple(ItemRig rig, int index) =>
        (FaceSvgItemFruit)rig.Manager.GetItem(Kind.cApple, index);

    [Fact]
    public void Each_apple_is_knocked_against_those_listed_before_it_in_list_order()
    {
        var rig = rigWithApples();
        for (int i = 0; i < 3; i++)
            rig.CreateAt(Kind.cApple, new Vector2(200f * i, 0f));
        rig.Frame();
        for (int i = 0; i < 3; i++)
        {
            // The step may have moved the apples or given them speed, so both are put back to make
            // the numbers below exact.
            apple(rig, i).SetPos(new Vector2(200f * i, 0f));
            apple(rig, i).mSpeedVector = Vector2.Zero;
        }

        rig.Manager.CalcAppleCollision();

        // B against A first: they meet at 100 and part to -10 and 210. C, 410 from A, misses it, then meets B at
        // 305 and they part to 195 and 415. Any other order ends elsewhere.
        Assert.Equal(-10f, apple(rig, 0).GetPos().X, 3);
        Assert.Equal(195f, apple(rig, 1).GetPos().X, 3);
        Assert.Equal(415f, apple(rig, 2).GetPos().X, 3);
    }

    [Fact]
    public void An_apple_on_the_tongue_is_left_out_of_the_knocks()
    {
        var rig = rigWithApples();
        rig.CreateAt(Kind.cApple, Vector2.Zero);
        rig.CreateAt(Kind.cApple, new Vector2(100f, 0f));
        rig.Frame();
        apple(rig, 0).SetPos(Vector2.Zero);
        apple(rig, 1).SetPos(new Vector2(100f, 0f));
        // At 100 apart these two would otherwise part to -60 and 160. One flagged apple is enough
        // to leave both where they are.
        apple(rig, 0).mIsCaughtByTongue = true;

        rig.Manager.CalcAppleCollision();

        Assert.Equal(Vector2.Zero, apple(rig, 0).GetPos());
        Assert.Equal(100f, apple(rig, 1).GetPos().X);
    }

    [Fact]
    public void The_oldest_apple_vanishes_and_of_two_as_old_the_one_listed_first()
    {
        var rig = rigWithApples();
        rig.CreateAt(Kind.cApple, new Vector2(-300f, 0f)); // slot 0 and slot 1 come together
        rig.CreateAt(Kind.cApple, new Vector2(0f, 0f));
        rig.Frame(30);
        rig.CreateAt(Kind.cApple, new Vector2(300f, 0f)); // slot 2, younger
        rig.Frame(10);

        // Slots 0 and 1 have run for 40 steps and slot 2 for 10. The tie between the first two
        // goes to slot 0.
        rig.Manager.VanishOldestApple();
        rig.Frame(2); // the puff, then gone

        Assert.False(rig.Manager.IsExistActiveItem(Kind.cApple, 0));
        Assert.True(rig.Manager.IsExistActiveItem(Kind.cApple, 1));
        Assert.True(rig.Manager.IsExistActiveItem(Kind.cApple, 2));
    }

    [Fact]
    public void A_sub_event_clears_every_apple_and_without_apples_the_pipe_has_finished()
    {
        var rig = rigWithApples();
        // With no apples there is nothing left to wait for, so the answer is true. It is true
        // again at the end, once the pool is empty.
        Assert.True(rig.Manager.IsAppleFinishAppearFromDokan());
        rig.CreateAt(Kind.cApple, Vector2.Zero);
        rig.CreateAt(Kind.cApple, new Vector2(300f, 0f));
        rig.Frame();
        Assert.False(rig.Manager.IsAppleFinishAppearFromDokan()); // not a second out yet

        rig.Manager.VanishApple();
        rig.Frame(2);

        Assert.Equal(0, rig.Manager.GetActiveItemNum(Kind.cApple));
        Assert.True(rig.Manager.IsAppleFinishAppearFromDokan());
    }
}
