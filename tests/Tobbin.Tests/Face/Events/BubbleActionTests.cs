/*
 * Exercises the rules that give a bouncing face its bubbles: when one is due, when all must break,
 * where a new one goes and what it holds. The helper update wraps the per-frame decision, place
 * wraps the choice of position, scale and content, and breaks raises the break count that both
 * depend on. The action keeps its timer, break count, closed quadrant and creature ticket between
 * calls, so the order of calls within a test matters. Tests that expect a bubble from update
 * therefore run an idle frame first, which clears the timer. Random generators get fixed seeds, so
 * placements repeat from run to run.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Face.Events;
using Tobbin.Face.Items;
using Tobbin.Tests.Face.Items;
using BubbleContent = Tobbin.Face.Items.FaceSvgItemBubble.Content;
using Kind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Tests.Face.Events;

public class BubbleActionTests
{
    private const float Step = 1f / 60f;

    /// <summary>
    /// xUnit builds a new instance of the class for each test and each theory row, so every case
    /// starts with an untouched action.
    /// </summary>
    private readonly FaceSvgCharacterItemActionBubble mAction = new();

    /// <summary>
    /// Gathers the out parameters of UpdateBubble so that a test can read a single one by name.
    /// </summary>
    private struct Decision
    {
        public bool Area,
            Create,
            Bomb,
            Final,
            BreakAll;
    }

    /// <summary>
    /// The defaults describe a clean face bouncing freely with no pipe and no final bubble, so a
    /// test names only what departs from that. UpdateBubble takes its many bools by position, and a
    /// swapped pair would still compile.
    /// </summary>
    private Decision update(
        int alive,
        bool star = false,
        bool bouncing = true,
        bool dokanEnter = false,
        bool inhaling = false,
        bool clean = true,
        bool bouncingState = true,
        bool finalBubble = false,
        float dt = Step
    )
    {
        mAction.UpdateBubble(
            out bool area,
            out bool create,
            out bool bomb,
            out bool final,
            out bool breakAll,
            star,
            alive,
            bouncing,
            dokanEnter,
            inhaling,
            clean,
            bouncingState,
            finalBubble,
            dt
        );
        return new Decision
        {
            Area = area,
            Create = create,
            Bomb = bomb,
            Final = final,
            BreakAll = breakAll,
        };
    }

    /// <summary>
    /// Stands for bubbles popped during the bounce. The total feeds the cap on live bubbles, the
    /// bombs, the final bubble and the start of the creature draw.
    /// </summary>
    private void breaks(int count)
    {
        for (int i = 0; i < count; i++)
            mAction.AddBubbleBreakNumInBouncing();
    }

    [Fact]
    public void A_bubble_comes_every_half_second_while_the_face_bounces_and_every_stop_breaks_them_all()
    {
        Assert.True(update(0, bouncing: false, bouncingState: false).BreakAll); // the idle frame zeroes the timer
        var first = update(0);
        Assert.True(first.Create);
        Assert.True(first.Area); // the face's own quadrant closes
        mAction.SetBubbleTimer(isStarMode: false);
        // 0.125 is exact in binary, so four steps bring 0.5 to exactly 0, and reaching 0 is enough
        // to create. In star mode 0.15 still has 0.025 left after one step and runs out on the
        // second.
        Assert.Equal(4, stepsUntilCreated(star: false)); // 0.5 s in steps of 0.125 s
        mAction.SetBubbleTimer(isStarMode: true);
        Assert.Equal(2, stepsUntilCreated(star: true)); // 0.15 s

        // Closes quadrant 3 first, so that the -1 expected below, meaning no quadrant is closed,
        // shows a real reset. The timer returns to 0 as well, so the next bounce gets its first
        // bubble at once.
        mAction.SetBubbleProhibitionArea(new Vector2(100, 100));
        var stopped = update(1, bouncing: false, bouncingState: false);
        Assert.True(stopped.BreakAll);
        Assert.False(stopped.Create);
        Assert.Equal(-1, mAction.BubbleProhibitionAreaIndex);
        Assert.Equal(0f, mAction.BubbleTimer);
    }

    /// <summary>
    /// Counts the calls up to and including the one that creates. One live bubble stays under
    /// either cap, so only the timer can delay it; the limit of 100 turns a bubble that never comes
    /// into a failed assertion instead of an endless loop.
    /// </summary>
    private int stepsUntilCreated(bool star)
    {
        int steps = 0;
        do steps++;
        while (!update(1, star: star, dt: 0.125f).Create && steps < 100);
        return steps;
    }

    /// <summary>
    /// Two limits apply, and the lower one wins. With 98 broken and 2 alive the sum is already 100,
    /// so none comes although the cap of three has room; with 97 broken, 2 alive still leave space
    /// for one and 3 do not.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 2, true)]
    [InlineData(false, 0, 3, false)] // three at most
    [InlineData(true, 0, 5, true)]
    [InlineData(true, 0, 6, false)] // six in star mode
    [InlineData(false, 98, 2, false)] // near the hundred: alive and broken never pass it
    [InlineData(true, 97, 2, true)]
    [InlineData(true, 97, 3, false)]
    public void Bubbles_alive_are_capped_so_that_they_and_the_breaks_stay_within_a_hundred(
        bool star,
        int broken,
        int alive,
        bool created
    )
    {
        // Clears the timer, so that the counts alone decide the outcome.
        update(0, bouncing: false, bouncingState: false);
        breaks(broken);
        Assert.Equal(created, update(alive, star: star).Create);
    }

    /// <summary>
    /// The bomb is due one break early, at 5n - 1, so that it can be the fifth bubble to break: 4,
    /// then 9, then 14.
    /// </summary>
    [Fact]
    public void Every_fifth_break_brings_a_bomb()
    {
        update(0, bouncing: false, bouncingState: false);
        var bombs = new List<int>();
        for (int broken = 0; broken <= 14; broken++)
        {
            if (broken > 0)
                mAction.AddBubbleBreakNumInBouncing();
            if (!update(0).Bomb)
                continue;
            bombs.Add(broken);
            // Reports the bomb as made, which moves the due count on by five; the passes with 5 to
            // 8 breaks then ask for none.
            mAction.CountCreateBubbleBombCount();
        }
        Assert.Equal([4, 9, 14], bombs);
    }

    /// <summary>
    /// From 100 breaks on, the request for the final bubble replaces ordinary creation, and it
    /// stops as soon as that bubble is reported present, so it is not made twice.
    /// </summary>
    [Fact]
    public void At_a_hundred_breaks_the_final_bubble_is_asked_for_once_it_is_not_there()
    {
        update(0, bouncing: false, bouncingState: false);
        breaks(100);
        var due = update(0);
        Assert.True(due.Final);
        Assert.False(due.Create);
        Assert.False(update(0, finalBubble: true).Final);

        mAction.ResetBreakNum();
        Assert.True(update(0).Create); // a new run starts from nothing
    }

    [Theory]
    [InlineData(false, false, true, true)] // not bouncing: all break
    [InlineData(true, true, true, true)] // drawn into a pipe: all break
    [InlineData(true, false, false, false)] // still bouncing (an event, an apple or ink holds it): they stay
    public void When_no_bubble_may_come_they_break_unless_the_face_still_bounces_free(
        bool bouncingState,
        bool inhaling,
        bool clean,
        bool breakAll
    )
    {
        // The two bouncing flags differ: one is true only while the face bounces freely, the other
        // as long as its state is bouncing. Ink clears the first and leaves the second, and that
        // is the case in which the bubbles stay.
        var d = update(
            1,
            bouncing: bouncingState && clean,
            inhaling: inhaling,
            clean: clean,
            bouncingState: bouncingState
        );
        Assert.False(d.Create);
        Assert.Equal(breakAll, d.BreakAll);
    }

    [Fact]
    public void An_inked_face_gets_no_bubbles_but_one_heading_for_a_pipe_does()
    {
        update(0, bouncing: false, bouncingState: false);
        Assert.False(update(0, clean: false).Create);
        // Heading into a pipe stands in for bouncing, so a bubble is created although the bouncing
        // flag is false.
        Assert.True(update(0, bouncing: false, dokanEnter: true).Create);
    }

    /// <summary>
    /// Indexes run counterclockwise from the upper left: 0 upper left, 1 lower left, 2 lower right,
    /// 3 upper right. Only values above zero count as right or upper, so a face on an axis falls to
    /// the left or lower side.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 3)]
    [InlineData(10, -10, 2)]
    [InlineData(-10, 10, 0)]
    [InlineData(-10, -10, 1)]
    [InlineData(0, 0, 1)] // the centre belongs to the lower left
    [InlineData(0, 10, 0)]
    public void The_face_closes_the_quadrant_it_is_in(float x, float y, int quadrant)
    {
        mAction.SetBubbleProhibitionArea(new Vector2(x, y));
        Assert.Equal(quadrant, mAction.BubbleProhibitionAreaIndex);
    }

    /// <summary>
    /// Landscape uses x and portrait uses y, with the other axis at 0. The distance is half the
    /// size passed in, 960 / 2 = 480 or 540 / 2 = 270; from the face only the sign counts, not how
    /// far out it is.
    /// </summary>
    [Theory]
    [InlineData(true, 300f, 0f, -480f, 0f)]
    [InlineData(true, -300f, 0f, 480f, 0f)]
    [InlineData(false, 0f, 200f, 0f, -270f)]
    [InlineData(false, 0f, -200f, 0f, 270f)]
    public void The_final_bubble_floats_on_the_side_away_from_the_face(
        bool landscape,
        float faceX,
        float faceY,
        float x,
        float y
    ) =>
        Assert.Equal(
            new Vector2(x, y),
            FaceSvgCharacterItemActionBubble.CalcItemFinalBubblePos(landscape, new Vector2(faceX, faceY), 960f, 540f)
        );

    // At 1920 x 1080 with a face 700 wide: margin 153.6, usable half sizes 806.4 and 386.4, ring from 350 out.
    private (bool Ok, Vector2 Pos, float Scale, BubbleContent Content) place(
        FaceSvgItemManager2 items,
        Quorl.Random random,
        bool bomb = false,
        bool star = false,
        bool pipe = false,
        Vector2 pipePos = default
    )
    {
        // The usable half sizes follow from the screen: 960 - 153.6 = 806.4 and 540 - 153.6 =
        // 386.4. The live bubbles in items are what a new one must not overlap.
        mAction.CreateItemBubbleParam(
            out bool ok,
            out Vector2 pos,
            out float scale,
            out BubbleContent content,
            bomb,
            700f,
            1f,
            1920f,
            1080f,
            random,
            pipe,
            pipePos,
            star,
            items
        );
        return (ok, pos, scale, content);
    }

    /// <summary>
    /// A fresh manager without live bubbles, so that overlap can never be the reason for refusing a
    /// place.
    /// </summary>
    private static FaceSvgItemManager2 noBubbles() => new ItemRig().Init();

    /// <summary>
    /// The nearest allowed distance is 153.6 + 350 + 10 = 513.6, more than the usable half height
    /// of 386.4. Bubbles therefore cannot sit straight above or below the face: at the top edge x
    /// must still be at least about 338.
    /// </summary>
    [Fact]
    public void Bubbles_are_placed_on_the_screen_round_the_face_and_never_in_a_closed_quadrant()
    {
        var items = noBubbles();
        var random = new Quorl.Random(3u);
        // The point (200, 200) closes quadrant 3, the upper right, which is the one the last
        // assertion of the loop looks for.
        mAction.SetBubbleProhibitionArea(new Vector2(200, 200));
        for (int i = 0; i < 200; i++)
        {
            var (ok, pos, _, _) = place(items, random);
            Assert.True(ok);
            Assert.InRange(MathF.Abs(pos.X), 0f, 806.4f + 0.01f);
            Assert.InRange(MathF.Abs(pos.Y), 0f, 386.4f + 0.01f);
            Assert.True(pos.Length() >= 153.6f + 350f + 10f - 0.01f, $"{pos} lies on the face");
            Assert.False(pos.X > 0 && pos.Y > 0, $"{pos} lies in the closed quadrant");
        }
    }

    [Fact]
    public void No_bubble_is_placed_over_a_live_bubble_nor_near_the_pipe_mouth()
    {
        var rig = new ItemRig();
        var items = rig.Init();
        rig.Item(Kind.cBubble).SetDefaultSize(new Vector2(256, 256));
        rig.CreateAt(Kind.cBubble, Vector2.Zero);
        rig.Frame();
        // At 20 x 256 = 5120 units across, this bubble covers the whole 1920 x 1080 screen and
        // leaves no free place, so the call has to report failure.
        rig.Item(Kind.cBubble).SetScale(new Vector2(20f, 20f)); // one bubble over the whole screen
        var random = new Quorl.Random(5u);
        Assert.False(place(items, random).Ok);

        var (ok, _, _, _) = place(noBubbles(), random, pipe: true, pipePos: Vector2.Zero);
        Assert.True(ok); // the pipe keeps 300 round its mouth free, and the ring starts further out
        // At 700 the mouth lies within the band where bubbles may go, 513.6 to 806.4, so here the
        // 300 kept free round it does rule places out.
        var near = new Vector2(700f, 0f);
        for (int i = 0; i < 50; i++)
        {
            var (_, pos, _, _) = place(noBubbles(), random, pipe: true, pipePos: near);
            // Vector2.Zero is let through because it cannot be a placed bubble: the ring round the
            // face starts 513.6 away from it.
            Assert.True(Vector2.Distance(pos, near) > 300f || pos == Vector2.Zero);
        }
    }

    /// <summary>
    /// Three draws empty the bag, so each size turns up exactly once. Independent draws would often
    /// repeat a size. The order is random, hence the sort before comparing.
    /// </summary>
    [Fact]
    public void Scales_come_from_a_bag_of_three_sizes()
    {
        var items = noBubbles();
        var random = new Quorl.Random(9u);
        var scales = new List<float>();
        for (int i = 0; i < 3; i++)
            scales.Add(place(items, random).Scale);
        scales.Sort();
        Assert.Equal([1f, 1.1f, 1.2f], scales);
    }

    [Theory]
    [InlineData(false, 1)] // one crab in seven
    [InlineData(true, 3)] // three creatures in seven in star mode
    public void After_the_first_breaks_a_bag_of_seven_decides_which_bubbles_hold_a_creature(bool star, int creatures)
    {
        var items = noBubbles();
        var random = new Quorl.Random(11u);
        mAction.InitializeBubbleStompelRandom();
        // Stops one break short of the threshold, which is 5 in star mode and 10 otherwise; the
        // single break added after the first check crosses it.
        breaks(star ? 4 : 9);
        Assert.Equal(BubbleContent.Empty, place(items, random, star: star).Content); // still the creature-free start
        mAction.AddBubbleBreakNumInBouncing();

        var seen = new List<BubbleContent>();
        // Seven draws use up one whole bag, so the number of creatures is exact and not a matter
        // of chance. Clearing the flag after each placement releases the ticket; otherwise all
        // seven would repeat the first draw.
        for (int i = 0; i < 7; i++)
        {
            seen.Add(place(items, random, star: star).Content);
            mAction.IsReadyLotteryNextBubbleStompel = false;
        }
        Assert.Equal(creatures, seen.FindAll(c => c != BubbleContent.Empty).Count);
        // With exactly three creatures counted and three kinds required, the star bag holds one of
        // each.
        if (star)
            Assert.True(
                seen.Contains(BubbleContent.Stompel)
                    && seen.Contains(BubbleContent.Shell)
                    && seen.Contains(BubbleContent.Blubbet)
            );
        else
            Assert.DoesNotContain(BubbleContent.Shell, seen);
        // A requested bomb overrides whatever the creature draw would have given.
        Assert.Equal(BubbleContent.Bomb, place(items, random, bomb: true, star: star).Content);
    }

    /// <summary>
    /// Ten breaks are past the creature-free start, so tickets are being drawn. The flag is not
    /// cleared here, and all eleven placements must agree; eleven real draws could not, since each
    /// bag of seven mixes one creature with six empty bubbles.
    /// </summary>
    [Fact]
    public void The_creature_ticket_holds_until_the_page_clears_it()
    {
        var items = noBubbles();
        var random = new Quorl.Random(13u);
        mAction.InitializeBubbleStompelRandom();
        breaks(10);
        var first = place(items, random).Content;
        for (int i = 0; i < 10; i++)
            Assert.Equal(first, place(items, random).Content);
    }
}
