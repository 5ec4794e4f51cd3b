/*
 * Knocks a question block about without a drawing and counts the coins, rattles and smoke it asks
 * for. Block wraps one item: Frame() steps it, tallies its sound and effect requests and clears
 * them, Ready() waits until it has come up, and Knock() hits it and lets some frames pass. Because
 * Frame() empties the request lists, tests read the counters, which run on for the block's whole
 * life. The last test goes through the item manager instead, with ItemRigWithBlock putting a real
 * block into the rig.
 */
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Scene;
using Tobbin.Face.Events;
using Tobbin.Face.Items;
using Tobbin.Sound;
using Direction = Tobbin.Face.Items.FaceSvgItemHatenaBlock2.Direction;
using ItemInBlock = Tobbin.Face.Items.FaceSvgItemHatenaBlock2.ItemInBlock;
using State = Tobbin.Face.Items.FaceSvgItemHatenaBlock2.State;

namespace Tobbin.Tests.Face.Items;

public class HatenaBlockTests
{
    private const float Step = 1f / 60f;

    /// <summary>A block with no drawing, as the page leaves it: created at <paramref name="pos"/>.</summary>
    private sealed class Block
    {
        public readonly FaceSvgItemHatenaBlock2 Item;
        public int Coins; // coin sounds heard
        public int Knocks; // empty-block knock sounds heard
        public int Smokes;

        /// <summary>
        /// Clear comes before the content, the pushed flag and the position, so it cannot wipe
        /// them.
        /// </summary>
        public Block(ItemInBlock content, int coinCountMax, bool isPushed = false, Vector2 pos = default)
        {
            var scene = new Scene();
            Item = scene.Root.Add(new Node("Block")).AddComponent<FaceSvgItemHatenaBlock2>();
            Item.HitTestRect = new Rect(-128, -128, 256, 256);
            Item.Initialize();
            Item.UpdateScreenSizeInfo(new Vector2(1920, 1080));
            Item.Clear();
            Item.SetItemInBlock(content, coinCountMax);
            Item.SetIsPushed(isPushed);
            // A zero position cannot be told from one left out, so asking for the origin also
            // gives (0, 300).
            Item.SetPos(pos == default ? new Vector2(0, 300) : pos);
        }

        public void Frame(int frames = 1)
        {
            for (int i = 0; i < frames; i++)
            {
                Item.OnMainCalcFromItemManager(Step);
                var sounds = Item.GetCommonSERequestList();
                for (int s = 0; s < sounds.Count; s++)
                {
                    if (sounds[s] == FaceAudioManager.AudioSEType.SE_FaceCoin)
                        Coins++;
                    if (sounds[s] == FaceAudioManager.AudioSEType.SE_FaceHitBlock)
                        Knocks++;
                }
                // Without clearing, a request would be counted again in each later frame.
                Item.ClearCommonSERequest();
                var effects = Item.GetOnetimeEffectRequestList();
                for (int e = 0; e < effects.Count; e++)
                    if (effects[e].mEffectKind == FaceEffectManager2.EffectKind.cSmoke)
                        Smokes++;
                Item.ClearOnetimeEffectRequest();
            }
        }

        /// <summary>Up and waiting for knocks.</summary>
        public Block Ready()
        {
            // Half a second is 30 frames; the other two are slack for the change of state and for
            // rounding.
            Frame(32); // 0.5 s of coming up
            Assert.Equal(State.Wait, Item.CurrentState);
            return this;
        }

        /// <summary>
        /// Seven frames are about 0.117 s, just over the tenth of a second the block keeps between
        /// coins, so knocks made with the default each count.
        /// </summary>
        public void Knock(int frames = 7)
        {
            Item.SetHit(Direction.Top);
            Frame(frames);
        }
    }

    [Fact]
    public void A_coin_block_gives_exactly_ten_coins_and_is_empty_after_the_tenth()
    {
        var block = new Block(ItemInBlock.Coin, 10).Ready();
        for (int i = 0; i < 9; i++)
            block.Knock();
        Assert.Equal(9, block.Coins);
        Assert.Equal(State.Wait, block.Item.CurrentState);
        block.Knock();
        Assert.Equal(10, block.Coins);
        Assert.True(block.Item.IsEmpty());
        // An eleventh knock on the empty block must add nothing.
        block.Knock();
        Assert.Equal(10, block.Coins);
        Assert.False(block.Item.PopRequestAppearStar());
    }

    [Theory]
    [InlineData(ItemInBlock.Star)]
    [InlineData(ItemInBlock.Mushroom)]
    public void A_prize_block_of_five_gives_four_coins_and_then_its_prize_once(ItemInBlock prize)
    {
        var block = new Block(prize, 5).Ready();
        for (int i = 0; i < 5; i++)
            block.Knock();
        Assert.Equal(4, block.Coins);
        // Popping takes the request away, so both answers are kept first and the second round of
        // pops must come back false.
        bool star = block.Item.PopRequestAppearStar();
        bool mushroom = block.Item.PopRequestAppearMushroom();
        Assert.Equal(prize == ItemInBlock.Star, star);
        Assert.Equal(prize == ItemInBlock.Mushroom, mushroom);
        Assert.False(block.Item.PopRequestAppearStar() || block.Item.PopRequestAppearMushroom());
    }

    [Fact]
    public void Knocks_closer_together_than_a_tenth_of_a_second_let_one_coin_out()
    {
        var block = new Block(ItemInBlock.Coin, 10).Ready();
        // The knocks fall at frames 0, 2, 4 and 6. Those at 2 and 4 come within 0.1 s of the first
        // coin and are dropped; the one at 6 is due again.
        block.Knock(frames: 2);
        block.Knock(frames: 2);
        block.Knock(frames: 2);
        Assert.Equal(1, block.Coins);
        block.Knock(frames: 2); // 0.1 s after the first
        Assert.Equal(2, block.Coins);
    }

    [Fact]
    public void A_bouncing_knock_lets_one_coin_out_and_the_block_waits_again()
    {
        var block = new Block(ItemInBlock.Coin, 10).Ready();
        block.Knock(frames: 1); // a coin just now: the rapid release has to wait for the coin timer
        block.Item.SetHitBouncing(Direction.Left);
        Assert.Equal(State.AppearCoinRapid, block.Item.CurrentState);
        // Ten frames outlast what is left of the 0.1 s coin timer, so the second coin has time to
        // come out.
        block.Frame(10);
        Assert.Equal(2, block.Coins);
        Assert.Equal(State.Wait, block.Item.CurrentState);
    }

    [Fact]
    public void Five_seconds_without_a_knock_send_the_block_off_in_smoke_with_its_coins_left()
    {
        var block = new Block(ItemInBlock.Coin, 10).Ready();
        block.Knock(); // the idle time starts again at the knock's first frame, six frames ago
        // 6 + 293 = 299 frames is just short of the 300 that make five seconds; two more go past
        // it.
        block.Frame(293);
        Assert.Equal(State.Wait, block.Item.CurrentState);
        block.Frame(2);
        Assert.Equal(State.Out, block.Item.CurrentState);
        Assert.Equal(1, block.Smokes);
        block.Frame();
        Assert.True(block.Item.mIsGotCompleted);
    }

    [Fact]
    public void A_pushed_block_empties_itself_without_a_prize_shakes_and_flies_off()
    {
        // Ready() is not used here: a pushed block goes to WaitPushed in its first frame instead
        // of coming up to Wait.
        var block = new Block(ItemInBlock.Star, 5, isPushed: true);
        block.Frame();
        Assert.Equal(State.WaitPushed, block.Item.CurrentState);
        block.Item.SetIsTouch(true); // a finger does nothing to a pushed block
        block.Frame();
        Assert.Equal(State.WaitPushed, block.Item.CurrentState);
        block.Item.SetHit(Direction.Top); // the face meets it
        block.Frame();
        Assert.True(block.Item.IsPush());
        // The 5 * 7 part leaves seven frames for each of the five coins. Unlike a block that is
        // knocked, this one pays a coin in place of the prize as well.
        block.Frame(31 + 5 * 7);
        Assert.Equal(5, block.Coins);
        Assert.Equal(State.WaitBlankPushed, block.Item.CurrentState);
        Assert.False(block.Item.PopRequestAppearStar());
        // Ninety frames are 1.5 s of shaking, and one more sees the change to flying. At eight
        // rattles a second that is about 12, so asking for 10 leaves some slack.
        block.Frame(91);
        Assert.Equal(State.FlyPushed, block.Item.CurrentState);
        Assert.True(block.Knocks >= 10, $"{block.Knocks} rattles"); // eight a second while it shakes
        Vector2 start = block.Item.GetPos();
        // Two seconds of flight and a frame over; at 50 units a frame that is about 6000, safely
        // past the 5000 asked for.
        block.Frame(121);
        Assert.True(block.Item.mIsGotCompleted);
        Assert.True(block.Item.GetPos().Y > start.Y + 5000f); // 50 units a frame, straight up
    }

    [Fact]
    public void The_empty_block_rattles_at_most_ten_times_a_second()
    {
        var block = new Block(ItemInBlock.Coin, 1).Ready();
        block.Knock();
        Assert.True(block.Item.IsEmpty());
        // The knock that emptied the block may already have been counted, so only the difference
        // is compared.
        int before = block.Knocks;
        for (int i = 0; i < 12; i++)
        {
            block.Item.SetHit(Direction.Top);
            block.Frame();
        }
        // The rattles come at frames 1 and 7; a third would be due only at frame 13.
        Assert.Equal(before + 2, block.Knocks); // 12 frames: once at once, once after 0.1 s
    }

    [Fact]
    public void The_question_block_operations_leave_an_idle_block_alone()
    {
        var rig = new ItemRig();
        var manager = ItemRigWithBlock.Init(rig);
        // With no block in use, cancelling must do nothing and the block must not be reported as
        // empty.
        manager.SetCancelHatenaBlock();
        Assert.False(manager.IsEmptyHatenaBlock());
        Assert.True(manager.CreateItem(FaceSvgItemManager2.ItemKind.cHatenaBlock2, new Vector2(0, 300), false));
        rig.Frame();
        manager.SetCancelHatenaBlock();
        rig.Frame(2); // a puff, then got
        var report = manager.popWaitingItemEvent();
        Assert.NotNull(report);
        Assert.True(report.mIsGot); // it leaves in smoke and is got
    }
}

/// <summary>The test rig with a real question block in place of the test item.</summary>
internal static class ItemRigWithBlock
{
    /// <summary>
    /// The template is changed before rig.Init() runs, and the test item is removed first so that
    /// the node carries one item component. The rig must therefore come in uninitialised and still
    /// hold its TestItem.
    /// </summary>
    public static FaceSvgItemManager2 Init(ItemRig rig)
    {
        var node = rig.Templates[FaceSvgItemManager2.ItemKind.cHatenaBlock2];
        node.RemoveComponent(node.GetComponent<TestItem>()!);
        var block = node.AddComponent<FaceSvgItemHatenaBlock2>();
        block.HitTestRect = new Rect(-128, -128, 256, 256);
        return rig.Init();
    }
}
