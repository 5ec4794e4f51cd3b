/*
 * Checks the small squid, first its recorded Tail alone and then the whole item with its animator.
 * The Tail tests feed in the straight rise from risingTrail, so an expected height is 1200, the
 * newest record, less 600 units for each second back. The other tests build a Mini, which loads
 * the item's template and steps the item, its placement and its animation in that order. Each test
 * makes its own Tail or Mini, so they share no state, and time advances only by the fixed Step.
 */
using System;
using System.Numerics;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Scene;
using Tobbin.Face.Events;
using Tobbin.Face.Items;
using Kind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using Tail = Tobbin.Face.Items.FaceSvgItemInkfinMini.Tail;

namespace Tobbin.Tests.Face.Items;

public class InkfinMiniTests
{
    private const float Step = 1f / 60f;

    // The foot rose straight up at 600 units per second, recorded every step for two seconds: (0, 600 t).
    private static Tail risingTrail(int records = 121)
    {
        var tail = new Tail();
        for (int i = 0; i < records; i++)
            tail.Update(new Vector2(0f, 600f * i * Step), i * Step);
        return tail;
    }

    [Theory]
    [InlineData(0.3f, 1200f - 180f)]
    [InlineData(0.5f, 1200f - 300f)]
    [InlineData(0.7f, 1200f - 420f)]
    [InlineData(1.0f, 1200f - 600f)]
    [InlineData(5f, 0f)] // longer ago than the trail: its oldest record
    public void Following_by_time_finds_where_the_foot_was_that_long_ago(float delay, float y)
    {
        Assert.Equal(y, risingTrail().GetPosFromTime(delay).Y, 1);
    }

    [Fact]
    public void An_empty_trail_puts_a_follower_at_the_origin_and_a_full_one_drops_its_oldest()
    {
        Assert.Equal(Vector2.Zero, new Tail().GetPosFromTime(0.3f));
        var tail = risingTrail(600);
        Assert.Equal(Tail.cHistorySize, tail.GetSize());
        // If index 120 is the oldest of 600 records left, 480 were kept. The expected height, 600
        // * 120 / 60 = 1200, therefore depends on cHistorySize and has to change along with it.
        Assert.Equal(600f * 120 * Step, tail.GetPosFromTime(100f).Y, 1); // the 121st record is the oldest kept
    }

    [Fact]
    public void Closing_in_along_the_trail_never_goes_past_the_limit_point()
    {
        var tail = risingTrail();
        tail.GetTailProgressFromTime(0.51f, out int index, out float progress);
        Assert.Equal(30, index); // 0.51 s back lies 0.6 of the way through the 31st step
        Assert.Equal(0.6f, progress, 2);
        // The distance runs back from the newest record to the limit point: 30 whole steps of 10
        // units and 0.6 of another make 306. Half of that ends at 1200 - 153 = 1047.
        float distance = tail.GetDistance(index, progress);
        Assert.Equal(306f, distance, 0);
        var half = tail.GetPosFromDistance(distance * 0.5f, index, progress, out _, out _);
        Assert.Equal(1200f - 153f, half.Y, 0);
        // Asked for more than the limit allows, it stops at the limit's segment (record 30, 0.5 s back).
        var beyond = tail.GetPosFromDistance(distance * 2f, index, progress, out int i2, out _);
        Assert.Equal(index, i2);
        Assert.Equal(1200f - 300f, beyond.Y, 1);
    }

    private sealed class Mini
    {
        public readonly FaceSvgItemInkfinMini Item;
        public readonly Animator Animator;

        public Mini()
        {
            var scene = new Scene();
            var node = Node.Instantiate(ItemContent.Load("items/InkfinMini.prefab"), scene.Root);
            Item = node.GetComponent<FaceSvgItemInkfinMini>()!;
            Item.Initialize();
            Item.Clear();
            Animator = Item.DesignDataObject!.GetComponent<Animator>()!;
        }

        /// <summary>
        /// The animator runs last, so a flag the item sets in its step can already be read from the
        /// animator after a single frame.
        /// </summary>
        public void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                Item.OnMainCalcFromItemManager(Step);
                Item.ApplyTransform();
                Animator.Update(Step);
            }
        }
    }

    /// <summary>
    /// Three squids stand 120 degrees apart starting from 180, while a lone one stands at 45. The
    /// offset is subtracted from the centre, so 180 degrees lies above it: (100, 50) - (0, -1) *
    /// 250 = (100, 300). The 240 frames give it 4 s to settle there.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 45f)]
    [InlineData(3, 0, 180f)]
    [InlineData(3, 1, 300f)]
    [InlineData(3, 2, 420f)]
    public void In_the_ring_each_takes_its_place_round_the_centre(int remain, int order, float degrees)
    {
        var mini = new Mini();
        mini.Item.ChangeRemainNum(remain);
        mini.Item.ChangeOrder(order);
        mini.Item.SetGoCenterPos(new Vector2(100f, 50f));
        mini.Item.Go();
        mini.Frames(240);
        float phi = degrees * MathF.PI / 180f;
        var expected = new Vector2(100f, 50f) - new Vector2(MathF.Sin(phi), MathF.Cos(phi)) * 250f;
        Assert.Equal(expected.X, mini.Item.GetPos().X, 1);
        Assert.Equal(expected.Y, mini.Item.GetPos().Y, 1);
    }

    [Fact]
    public void Once_the_big_squid_leaves_the_ring_widens_ever_faster()
    {
        var mini = new Mini();
        mini.Item.ChangeRemainNum(1);
        mini.Item.Go();
        mini.Frames(120);
        mini.Item.Out();
        // No centre is set here, so the radius is measured from the origin. The two spans are both
        // 30 frames long, so a larger gain in the second means the widening speeds up.
        float r0 = mini.Item.GetPos().Length();
        mini.Frames(30);
        float r1 = mini.Item.GetPos().Length();
        mini.Frames(30);
        float r2 = mini.Item.GetPos().Length();
        Assert.True(r2 - r1 > r1 - r0 && r1 > r0, $"{r0} {r1} {r2}");
    }

    [Fact]
    public void Facing_left_it_turns_right_only_once_its_small_steps_add_up_past_ten()
    {
        var mini = new Mini();
        mini.Item.AddParentPosInfo(Vector2.Zero, 0f);
        // The records lie far apart in time, so 0.3 s back is always close to the newest: steps of 3 units.
        for (int i = 1; i <= 3; i++)
        {
            mini.Item.AddParentPosInfo(new Vector2(3f * i, 0f), 10f * i);
            mini.Frames(1);
            Assert.False(mini.Animator.GetBool("Right"), $"turned after {3 * i} units");
        }
        // The follower trails the newest record by 0.3 s of a 10 s gap, about 0.09 units. It had
        // come some 8.9 units after the third record and now reaches about 11.9, past ten.
        mini.Item.AddParentPosInfo(new Vector2(12f, 0f), 40f);
        mini.Frames(1);
        Assert.True(mini.Animator.GetBool("Right"));
    }

    [Fact]
    public void A_touch_knocks_a_small_squid_out_and_it_stays_where_it_was()
    {
        var mini = new Mini();
        mini.Item.SetCanTouch(true);
        mini.Item.SetPos(new Vector2(40f, 40f));
        Assert.True(mini.Item.CanTouch());
        // The knock-out is read before any frame runs, so the touch has to take effect within this
        // call.
        mini.Item.SetIsTouch(true);
        Assert.True(mini.Item.IsYarare);
        Assert.False(mini.Item.CanTouch());
        mini.Frames(60);
        Assert.Equal(new Vector2(40f, 40f), mini.Item.GetPos());
        Assert.Equal(0f, mini.Item.DesignDataObject!.Find("Lean/Squid")!.LocalScale.X, 3); // popped out of sight
    }
}
