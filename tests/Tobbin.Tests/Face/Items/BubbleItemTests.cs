/*
 * Drives the bubble and final bubble items through the real item manager and checks their states,
 * sizes, sounds and end reports. BubbleRig loads the prefabs into the manager and collects sounds;
 * each test class holds one rig, which xUnit builds anew for every test case. A test creates an
 * item, steps it until it waits, makes a request on the manager or the item, and steps again
 * before looking at the result. Requests are mostly taken up by the next frame, so the frame after
 * a request is part of the act and not padding. Sounds pile up in the rig from its creation, so an
 * exact comparison also proves that nothing else was heard earlier.
 */
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Scene;
using Tobbin.Face.Items;
using BubbleContent = Tobbin.Face.Items.FaceSvgItemBubble.Content;
using BubbleState = Tobbin.Face.Items.FaceSvgItemBubble.State;
using FinalState = Tobbin.Face.Items.FaceSvgItemFinalBubble.State;
using Kind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using SE = Tobbin.Sound.FaceAudioManager.AudioSEType;

namespace Tobbin.Tests.Face.Items;

/// <summary>An item manager whose bubbles, final bubble and texts are the toy's own, from their prefabs.</summary>
internal sealed class BubbleRig
{
    public const float Step = 1f / 60f;

    public readonly ItemRig Rig = new();
    public readonly List<SE> Sounds = new();

    public BubbleRig()
    {
        // The templates are handed to the manager before Rig.Init() is called at the end, so that
        // initialisation finds the toy's own prefabs and the casts in Bubble() and Final hold.
        var bubble = Node.Instantiate(ItemContent.Load("items/Bubble.prefab"), Rig.BubbleCanvas.Node);
        bubble.SetActive(false);
        Rig.Manager.cBubbleObject = bubble;
        var final = Node.Instantiate(ItemContent.Load("items/FinalBubble.prefab"), Rig.Items);
        final.SetActive(false);
        Rig.Manager.cFinalBubbleObject = final;
        var text = Node.Instantiate(ItemContent.Load("items/Text.prefab"), Rig.Items); // the break counts
        text.SetActive(false);
        Rig.Manager.cTextObject = text;
        Rig.Init();
    }

    public FaceSvgItemManager2 Manager => Rig.Manager;

    /// <summary>
    /// The index is a slot number, which stays valid after the bubble has ended; tests use it to
    /// look at a slot over its whole life.
    /// </summary>
    public FaceSvgItemBubble Bubble(int index = 0) => (FaceSvgItemBubble)Manager.GetItem(Kind.cBubble, index);

    public FaceSvgItemFinalBubble Final => (FaceSvgItemFinalBubble)Manager.GetItem(Kind.cFinalBubble, 0);

    /// <summary>A bubble at <paramref name="pos"/>, stepped until it waits.</summary>
    public FaceSvgItemBubble Waiting(BubbleContent content = BubbleContent.Empty, Vector2 pos = default)
    {
        // Creation only reports success, so the slot has to be looked up afterwards as the newest
        // active one.
        Assert.True(Manager.CreateItemBubble(pos, 1.1f, content));
        var bubble = Bubble(Manager.FindNewestActiveItemIndex(Kind.cBubble));
        // Entry takes six frames, so ten leave a margin, and the assertion after the loop turns a
        // bubble that never gets ready into a failure instead of a hang.
        for (int i = 0; i < 10 && !bubble.IsBreakable(); i++)
            Frame();
        Assert.True(bubble.IsBreakable());
        return bubble;
    }

    /// <summary>One item step, then the animators; the sounds the items asked for are collected.</summary>
    public void Frame(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            // Items step before animators, so a cue an item gives in this frame is played by its
            // animator in the same frame.
            Rig.Frame();
            // The requests are copied out before the clear, and cleared each frame so that one
            // request is not counted again in the next.
            Sounds.AddRange(Manager.GetPlaySERequestList());
            Manager.ClearPlaySERequest();
            foreach (var animator in Rig.Scene.Root.GetComponentsInChildren<Animator>())
                animator.Update(Step);
        }
    }

    /// <summary>Whether the waiting item events hold a got report of the kind; they are all taken.</summary>
    public bool GotEvent(Kind kind)
    {
        // Reading the events uses them up, of other kinds too, so a second call sees only what was
        // reported since. Null entries are skipped.
        bool got = false;
        while (Manager.IsExistWaitingItemEvent())
        {
            var e = Manager.popWaitingItemEvent();
            got |= e != null && e.mItemKind == kind && e.mIsGot;
        }
        return got;
    }

    /// <summary>
    /// Looks at the animator's layer 0, which can tell apart animations that share one item state,
    /// such as a pop by touch and one by timeout.
    /// </summary>
    public static bool InState(FaceSvgItemBase item, string state) =>
        item.DesignDataObject!.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName(state);
}

public class BubbleItemTests
{
    private readonly BubbleRig mRig = new();

    [Fact]
    public void A_bubble_pops_in_for_five_frames_before_it_can_be_hit_and_shows_what_it_holds()
    {
        Assert.True(mRig.Manager.CreateItemBubble(new Vector2(300, 100), 1.1f, BubbleContent.Bomb));
        var bubble = mRig.Bubble();
        var design = bubble.DesignDataObject!;
        int frames = 0;
        while (!bubble.IsBreakable())
        {
            mRig.Frame();
            frames++;
        }
        Assert.Equal(6, frames); // one to place and start it, five of 1/60 s to pass 0.083 s
        Assert.Equal(new Vector2(300, 100), bubble.GetPos());
        // The bubble was asked for at 1.1, but its content overrides the requested scale.
        Assert.Equal(1.2f, bubble.GetScale().X); // a bubble that holds something is always the largest
        Assert.True(design.Find("Body/Content/Bomb")!.ActiveSelf);
        Assert.False(design.Find("Body/Content/Stompel")!.ActiveSelf);
        // The radius follows the scale in force, 124 * 1.2 = 148.8, and not the requested 1.1.
        Assert.Equal(124f * 1.2f, bubble.GetRadius(), 3);
    }

    /// <summary>
    /// Each row gives the content, whether a hit or a finger breaks the bubble, star mode, and the
    /// expected sound and state. The finger rows sound alike whatever is inside; content and star
    /// mode matter only to hits.
    /// </summary>
    [Theory]
    [InlineData(BubbleContent.Empty, false, false, SE.SE_FaceSyabon, BubbleState.Broken)]
    [InlineData(BubbleContent.Empty, true, false, SE.SE_FaceSyabon, BubbleState.Broken)]
    [InlineData(BubbleContent.Stompel, true, false, SE.SE_FaceBoundEnemy, BubbleState.Broken)]
    [InlineData(BubbleContent.Shell, true, false, SE.SE_FaceBoundEnemy, BubbleState.Broken)]
    [InlineData(BubbleContent.Bomb, true, false, SE.SE_FaceBoundBomb, BubbleState.Explosion)]
    [InlineData(BubbleContent.Bomb, false, false, SE.SE_FaceSyabon, BubbleState.Broken)] // a finger pops a mine's bubble
    [InlineData(BubbleContent.Stompel, false, false, SE.SE_FaceSyabon, BubbleState.Broken)]
    [InlineData(BubbleContent.Empty, true, true, SE.SE_FaceSyabon, BubbleState.Broken)]
    [InlineData(BubbleContent.Blubbet, true, true, SE.SE_FaceEnemyDown, BubbleState.Broken)] // star mode knocks it down
    [InlineData(BubbleContent.Bomb, true, true, SE.SE_FaceEnemyDown, BubbleState.Explosion)]
    [InlineData(BubbleContent.Bomb, false, true, SE.SE_FaceSyabon, BubbleState.Broken)]
    public void A_break_sounds_by_what_was_inside_and_only_a_hit_mine_blasts(
        BubbleContent content,
        bool byHit,
        bool starMode,
        SE sound,
        BubbleState state
    )
    {
        // Star mode is set before the bubble is made, so it holds for the bubble's whole life in
        // this test.
        mRig.Manager.SetStarColorParam(starMode, Tobbin.Engine.Color.White);
        var bubble = mRig.Waiting(content);
        if (byHit)
            mRig.Manager.SetHitBreakBubble(0);
        else
            mRig.Manager.SetIsTouchItem(Kind.cBubble, 0, true);
        mRig.Frame();
        // Exactly one sound since the rig was made: the entry is silent and the break is not
        // announced twice.
        Assert.Equal([sound], mRig.Sounds);
        Assert.Equal(state, bubble.CurrentState);
        Assert.False(bubble.IsBreakable());

        // The pop lasts 0.6 s, the blast 1.1 s; then the bubble is gone and reported got.
        float length = state == BubbleState.Explosion ? 1.1f : 0.6f;
        int frames = 0;
        while (mRig.Manager.IsActive(Kind.cBubble, 0))
        {
            mRig.Frame();
            frames++;
        }
        // The lower bound is the full length and the upper one allows two extra frames: 36 to 38
        // frames for the pop, 66 to 68 for the blast.
        Assert.InRange(frames * BubbleRig.Step, length, length + 2.5f * BubbleRig.Step);
        Assert.True(mRig.GotEvent(Kind.cBubble));
    }

    [Fact]
    public void An_untouched_bubble_wobbles_and_pops_by_itself_after_ten_seconds()
    {
        var bubble = mRig.Waiting(BubbleContent.Stompel);
        // 599 frames are 9.98 s, just short of the limit; the two that follow make 601, or 10.02
        // s, and cross it.
        mRig.Frame(599);
        Assert.Equal(BubbleState.Wait, bubble.CurrentState);
        Assert.True(BubbleRig.InState(bubble, "Float"));
        mRig.Frame(2);
        Assert.Equal(BubbleState.Broken, bubble.CurrentState);
        // The item state is the same Broken as for a touched bubble; only the animation shows that
        // it went by itself.
        Assert.True(BubbleRig.InState(bubble, "AutoBroken"));
        Assert.Equal([SE.SE_FaceSyabon], mRig.Sounds);
    }

    [Fact]
    public void A_bubble_that_drifted_off_the_screen_ends_without_a_pop()
    {
        // Half the scaled radius is 124 * 1.1 / 2 = 68.2, so the bubble sits at 609.2, one unit
        // past 540 + 68.2.
        var bubble = mRig.Waiting(pos: new Vector2(0f, 540f + 124f * 1.1f * 0.5f + 1f));
        mRig.Frame();
        Assert.False(mRig.Manager.IsActive(Kind.cBubble, 0));
        Assert.Empty(mRig.Sounds);
        Assert.Equal(BubbleContent.Empty, bubble.mContent);
    }

    [Fact]
    public void Breaking_all_bubbles_pops_them_one_after_another_in_slot_order_and_bursts_the_final_one_at_once()
    {
        // The centres lie 300 apart, from -600 to 600, and fill slots 0 to 4 in order.
        for (int i = 0; i < 5; i++)
            mRig.Waiting(pos: new Vector2(-600 + 300 * i, 0));
        // Emptying slots 0 and 2 leaves gaps, which shows that the delay grows per bubble still
        // there: slots 1, 3 and 4 get 0, 0.1 and 0.2 s, not a delay reckoned from the slot number.
        mRig.Manager.SetHitBreakBubble(0);
        mRig.Manager.SetHitBreakBubble(2);
        Assert.True(mRig.Manager.CreateItem(Kind.cFinalBubble, new Vector2(0, 300), false));
        // 45 frames are 0.75 s, longer than the 0.6 s pop.
        mRig.Frame(45); // slots 0 and 2 have popped and gone; the final bubble waits
        Assert.Equal(FinalState.Wait, mRig.Final.CurrentState);

        mRig.Manager.BreakAllBubbleContinuously(0.1f);
        // Maps each slot to the first frame in which it was seen broken; the ContainsKey check
        // keeps later frames from overwriting it.
        var brokenAt = new Dictionary<int, int>();
        for (int frame = 1; frame <= 30; frame++)
        {
            mRig.Frame();
            foreach (int slot in new[] { 1, 3, 4 })
                if (!brokenAt.ContainsKey(slot) && mRig.Bubble(slot).CurrentState == BubbleState.Broken)
                    brokenAt[slot] = frame;
        }
        // A waiting bubble takes the request in the first frame and pops once the time counted from the next has
        // reached its delay: 1/60 s >= 0, 6/60 s >= 0.1, 12/60 s >= 0.2 (a frame later if the sum falls short).
        Assert.Equal(2, brokenAt[1]);
        Assert.InRange(brokenAt[3], 7, 8);
        Assert.InRange(brokenAt[4], 13, 14);
        // The final bubble is still bursting after these 30 frames, because its burst lasts three
        // seconds.
        Assert.Equal(FinalState.ForceBroken, mRig.Final.CurrentState);
        Assert.Equal(SE.SE_FaceSyabon, mRig.Sounds[^1]);
    }

    [Fact]
    public void Cancelling_all_bubbles_takes_them_away_without_a_pop()
    {
        mRig.Waiting(pos: new Vector2(-300, 0));
        mRig.Waiting(pos: new Vector2(300, 0));
        Assert.True(mRig.Manager.CreateItem(Kind.cFinalBubble, new Vector2(0, 300), false));
        // Lets the final bubble take a step before the cancel, so that all three items are in use
        // when it comes.
        mRig.Frame();
        mRig.Manager.SetCancelAllBubble();
        mRig.Frame();
        Assert.Equal(0, mRig.Manager.GetActiveItemNum(Kind.cBubble));
        Assert.False(mRig.Manager.IsActive(Kind.cFinalBubble, 0));
        Assert.Empty(mRig.Sounds);
    }

    [Fact]
    public void A_new_bubble_may_not_go_within_the_whole_scaled_width_of_a_bubble_in_use()
    {
        mRig.Waiting(pos: new Vector2(100, 0)); // 256 wide at 1.1: 281.6
        // The gap is measured between centres: 381 - 100 = 281 is under 281.6 and refused, 382 -
        // 100 = 282 is over it and allowed.
        Assert.True(mRig.Manager.IsOverlapBubbleCreatePos(new Vector2(381, 0)));
        Assert.False(mRig.Manager.IsOverlapBubbleCreatePos(new Vector2(382, 0)));
        mRig.Manager.SetHitBreakBubble(0);
        // 40 frames are 0.67 s, enough for the 0.6 s pop to end and free the slot.
        mRig.Frame(40);
        Assert.False(mRig.Manager.IsActive(Kind.cBubble, 0));
        Assert.False(mRig.Manager.IsOverlapBubbleCreatePos(new Vector2(100, 0))); // its slot keeps the old place
    }

    [Fact]
    public void The_bubble_layer_is_reordered_only_when_its_setting_changes()
    {
        mRig.Rig.BubbleCanvas.OverrideSorting = true; // as if something else had set it
        // Asking for the value already in force is no change, so the canvas keeps the true that
        // was put there from outside.
        mRig.Manager.SetEnableOverrideSortBubble(false);
        mRig.Frame();
        Assert.True(mRig.Rig.BubbleCanvas.OverrideSorting);
        // Both calls come before one frame and end where the setting began, yet they count as a
        // change, so the next frame writes false to the canvas.
        mRig.Manager.SetEnableOverrideSortBubble(true);
        mRig.Manager.SetEnableOverrideSortBubble(false);
        mRig.Frame();
        Assert.False(mRig.Rig.BubbleCanvas.OverrideSorting);
    }
}

/// <summary>
/// Covers the large final bubble, which has a single slot, swells when hit and bursts only on
/// request.
/// </summary>
public class FinalBubbleItemTests
{
    private readonly BubbleRig mRig = new();

    /// <summary>
    /// Creates the final bubble and steps it past its entry, checking on the way that item and
    /// animator both start in In. It can be called again on the same rig once the previous one has
    /// ended.
    /// </summary>
    private FaceSvgItemFinalBubble waiting()
    {
        Assert.True(mRig.Manager.CreateItem(Kind.cFinalBubble, new Vector2(480, 0), false));
        mRig.Frame(2);
        Assert.Equal(FinalState.In, mRig.Final.CurrentState);
        Assert.True(BubbleRig.InState(mRig.Final, "In"));
        mRig.Frame(30);
        Assert.True(mRig.Final.IsBreakable());
        return mRig.Final;
    }

    [Fact]
    public void Each_hit_swells_it_and_it_cannot_burst_until_the_swell_is_over()
    {
        var final = waiting();
        Assert.Equal(1.2f, final.GetScale().X);
        // From 1.2 each hit adds 0.2 up to a ceiling of 1.6. The third hit no longer grows it, but
        // still sounds and still blocks a burst for the length of a swell.
        float[] targets = [1.4f, 1.6f, 1.6f];
        foreach (float target in targets)
        {
            mRig.Manager.SetHitBoyonFinalBubble();
            mRig.Frame(15); // a quarter second into the swell: halfway by the ease
            Assert.False(final.IsBreakable());
            // 15 + 16 = 31 frames are 0.52 s, just past the half-second swell.
            mRig.Frame(16);
            Assert.True(final.IsBreakable());
            Assert.Equal(target, final.GetScale().X);
        }
        Assert.Equal([SE.SE_FaceBoundEnemy, SE.SE_FaceBoundEnemy, SE.SE_FaceBoundEnemy], mRig.Sounds);
        // The radius is 180 at scale 1, so 1.6 gives 288.
        Assert.Equal(1.6f * 180f, mRig.Manager.GetFinalBubbleRadius(), 3);
    }

    [Fact]
    public void The_swell_eases_in_and_out()
    {
        var final = waiting();
        mRig.Manager.SetHitBoyonFinalBubble();
        mRig.Frame(15); // a quarter second of the half-second swell, eased to half of it
        // Half of the way from 1.2 to 1.4.
        Assert.Equal(1.3f, final.GetScale().X, 3);
    }

    [Fact]
    public void A_finger_held_on_it_wobbles_it_once()
    {
        var final = waiting();
        for (int i = 0; i < 30; i++)
        {
            // The touch is reported again in every frame, as for a finger that stays down; only
            // the first report counts as a press, hence the single sound.
            final.SetIsTouch(true);
            mRig.Frame();
        }
        Assert.Equal([SE.SE_FaceBoundEnemy], mRig.Sounds);
        Assert.Equal(1.2f, final.GetScale().X); // a finger does not make it grow
    }

    /// <summary>
    /// A hit gives the loud burst, and the manager's break of all bubbles the forced one; both last
    /// equally long.
    /// </summary>
    [Theory]
    [InlineData(true, SE.SE_FaceBoundBomb, FinalState.Broken)]
    [InlineData(false, SE.SE_FaceSyabon, FinalState.ForceBroken)]
    public void It_bursts_for_three_seconds_and_is_then_got(bool byHit, SE sound, FinalState state)
    {
        var final = waiting();
        if (byHit)
            mRig.Manager.SetHitBreakFinalBubble();
        else
            mRig.Manager.BreakAllBubble();
        mRig.Frame();
        Assert.Equal(state, final.CurrentState);
        Assert.Equal([sound], mRig.Sounds);
        // With the frame above this makes 181 frames, where three seconds are 180, so the bubble
        // is still there; two more frames see it gone.
        mRig.Frame(180);
        Assert.True(mRig.Manager.IsActive(Kind.cFinalBubble, 0));
        mRig.Frame(2);
        Assert.False(mRig.Manager.IsActive(Kind.cFinalBubble, 0));
        Assert.True(mRig.GotEvent(Kind.cFinalBubble));

        // Used again, it comes in afresh even though its burst had not finished playing.
        waiting();
        Assert.Equal(1.2f, mRig.Final.GetScale().X);
    }
}
