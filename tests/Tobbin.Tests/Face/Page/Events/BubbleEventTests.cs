/*
 * Tests the bubble game of a bouncing face by driving a page object and the item manager by hand,
 * with no real screen or input. In the main class a step runs the page's bubble spawning, then its
 * item feedback, then the items, and the tests read back positions, counters, queued texts and
 * flags. The face state is written straight into the page, so a test moves between bouncing and
 * resting without a flight. The fanfare test uses a whole page fixture instead and listens to the
 * music record, while the last class measures heap allocation around steps that have been warmed
 * up first.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Events;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using Tobbin.Tests.Face.Events.FaceAnimator;
using Tobbin.Tests.Face.Expressions;
using Tobbin.Tests.Face.Items;
using Tobbin.Tests.Framework;
using EventType = Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase.EventType;
using FaceState = Tobbin.Face.Model.FaceSvgDefine.FaceState;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Tests.Face.CharacterPage;

/// <summary>The page's side of the bubble game, over the toy's own bubbles: a frame runs the page's bubble step,
/// its item step and the items.</summary>
public class BubbleEventTests
{
    /// <summary>
    /// Serves both as the page's delta time and as the divisor that turns seconds into steps in
    /// frames(), so the two can't drift apart.
    /// </summary>
    private const float Step = 1f / 60f;

    private readonly EventTestPage mPage = new();
    private readonly BubbleRig mBubbles = new();

    /// <summary>
    /// xUnit builds a new instance for every test case, so the page, the bubbles and the random
    /// sequence start afresh each time.
    /// </summary>
    public BubbleEventTests()
    {
        mPage.mFaceSvgItemManager = mBubbles.Manager;
        mPage.mEffectManager = new Tobbin.Engine.Scene.Node("Effects").AddComponent<FaceEffectManager2>();
        mPage.mFaceSvgCharacterParam = new FaceSvgCharacterParam();
        // A fixed seed makes the bubble places the same on every run; the position checks would
        // otherwise vary from run to run.
        mPage.UseRandom(new Quorl.Random(7u));
        var face = TobbinContent.Face();
        face.mFaceBoundingSizeDefault = new Vector2(700f, 800f);
        mPage.UseShape(face);
        mPage.mDeltaTime = Step;
        // The page and the item manager each hold a screen size, and both get the same one here.
        // Positions count from the middle of the screen with y upwards, so the edges lie at 960
        // and 540 either way.
        mPage.mScreenRectCache = new Vector2(1920f, 1080f);
        mBubbles.Manager.SetScreenSize(mPage.mScreenRectCache);
        mPage.mFaceState = FaceState.cTouchEnable;
        mPage.initializeBubbleStompelRandom();
    }

    /// <summary>
    /// Rounds to the nearest whole step: 0.55 s gives 33 steps and 0.1 s gives 6, where plain
    /// truncation could lose one to float error.
    /// </summary>
    private void frames(float seconds)
    {
        for (int i = 0; i < (int)(seconds / Step + 0.5f); i++)
        {
            mPage.calcItemBubble(false, false);
            mPage.updateItemEffect();
            mBubbles.Frame();
        }
    }

    /// <summary>
    /// Looks at bubble slots 0 to 5 and skips the inactive ones, so the length of the list is also
    /// the number of bubbles out.
    /// </summary>
    private List<Vector2> bubblePositions()
    {
        var list = new List<Vector2>();
        for (int i = 0; i < 6; i++)
            if (mBubbles.Manager.IsActive(ItemKind.cBubble, i))
                list.Add(mBubbles.Bubble(i).GetPos());
        return list;
    }

    /// <summary>
    /// With a bubble at 0 s, 0.5 s and 1 s, the check after 0.55 s finds two. The one after 2.55 s
    /// still finds three, although the time would have allowed more: that is the limit at work.
    /// </summary>
    [Fact]
    public void A_bouncing_face_gets_three_bubbles_half_a_second_apart_away_from_it_and_they_pop_when_it_stops()
    {
        frames(0.1f);
        mPage.mSpritePos = new Vector2(400f, 200f); // the upper right stays free
        mPage.mFaceState = FaceState.cBouncing;
        frames(0.55f);
        Assert.Equal(2, bubblePositions().Count); // at once, and half a second later
        frames(2f);
        var positions = bubblePositions();
        Assert.Equal(3, positions.Count);
        foreach (var pos in positions)
            Assert.False(pos.X > 0f && pos.Y > 0f, $"a bubble at {pos} in the face's quarter");

        mPage.mFaceState = FaceState.cTouchEnable;
        frames(0.1f);
        Assert.True(bubblePositions().Count > 0); // they pop one after another, not all at once
        frames(1f);
        Assert.Empty(bubblePositions());
    }

    /// <summary>
    /// The face keeps bouncing throughout, a state in which a bubble would otherwise come at once.
    /// The ink and the wink are each undone before the next obstacle is set, so each empty list
    /// speaks for one cause.
    /// </summary>
    [Fact]
    public void No_bubble_comes_while_an_event_runs_an_apple_is_out_or_the_face_is_inked()
    {
        frames(0.1f);
        mPage.mFaceState = FaceState.cBouncing;
        mPage.mFaceSvgCharacterActionInkfinInk.SetInkMode(false);
        frames(1f);
        Assert.Empty(bubblePositions());
        mPage.mFaceSvgCharacterActionInkfinInk.OnPostSleep(); // clean again at once
        mPage.mSubEventType = EventType.cWink;
        frames(1f);
        Assert.Empty(bubblePositions());
        // cNum is the value for no sub event; left at cWink, the wink would hide whether the apple
        // blocks bubbles by itself.
        mPage.mSubEventType = EventType.cNum;
        Assert.True(mBubbles.Manager.CreateItem(ItemKind.cApple, Vector2.Zero, false));
        frames(1f);
        Assert.Empty(bubblePositions());
    }

    [Fact]
    public void A_pipe_called_off_takes_every_bubble_away_unless_the_face_still_bounces()
    {
        mPage.mFaceSvgAnimationManager = FaceRootRig.FromContent().Manager; // the face goes back to its loop
        frames(0.1f);
        mPage.mFaceState = FaceState.cBouncing;
        // Just long enough for the third bubble, which comes 1 s after the first.
        frames(1.1f);
        Assert.Equal(3, bubblePositions().Count);

        // The event is written into the field rather than started, which gives cancelMainEvent a
        // pipe to call off without playing one.
        mPage.mCurrentEventType = EventType.cDokanIn;
        mPage.cancelMainEvent(isForce: true, emitSmokeFromHand: false);
        mBubbles.Frame();
        Assert.Equal(3, bubblePositions().Count);

        // Set again so that the second cancel also meets a pipe; only the face state differs from
        // the first call.
        mPage.mCurrentEventType = EventType.cDokanIn;
        mPage.mFaceState = FaceState.cItemDemo;
        mPage.cancelMainEvent(isForce: true, emitSmokeFromHand: false);
        mBubbles.Frame();
        Assert.Empty(bubblePositions());
        Assert.Empty(mBubbles.Sounds); // taken away, not popped
    }

    /// <summary>
    /// The bubble ends up broken in both cases. What the state decides is whether the hit is
    /// counted and whether a number text appears, which is why one expected value serves both
    /// checks.
    /// </summary>
    [Theory]
    [InlineData(FaceState.cBouncing, 1, FaceSvgItemBubble.State.Broken)]
    [InlineData(FaceState.cBouncingMax, 0, FaceSvgItemBubble.State.Broken)] // slowing down: it only touches it
    public void The_flying_face_breaks_a_bubble_it_meets_and_counts_it_only_while_it_bounces(
        FaceState state,
        int counted,
        FaceSvgItemBubble.State bubbleState
    )
    {
        var bubble = mBubbles.Waiting(pos: new Vector2(500f, 100f));
        mPage.mFaceState = state;
        mPage.mSpritePos = new Vector2(480f, 90f); // inside it
        // The previous position equals the present one, so the face has no path behind it this
        // frame and the hit rests on its place alone, about 22 units from the bubble's centre.
        mPage.mFaceSvgCharacterActionBouncing.mBouncingPosPrev = new Vector2(480f, 90f);
        mPage.updateItemEffect();
        mBubbles.Frame();
        Assert.Equal(bubbleState, bubble.CurrentState);
        Assert.Equal(counted, mPage.mFaceSvgCharacterItemActionBubble.BubbleBreakNumInBouncing);
        Assert.Equal(counted, mBubbles.Manager.GetActiveItemNum(ItemKind.cText));
    }

    [Fact]
    public void The_count_rises_over_each_broken_bubble_up_to_a_hundred_then_a_cheer_takes_its_place()
    {
        var action = mPage.mFaceSvgCharacterItemActionBubble;
        // Brings the count to 99 so that the two hits below are the 100th and the 101st, on either
        // side of the change from number to cheer.
        for (int i = 0; i < 99; i++)
            action.AddBubbleBreakNumInBouncing();
        mBubbles.Waiting(pos: new Vector2(-500f, 100f));
        // The face is in cTouchEnable here, yet both calls count: this method doesn't wait for a
        // bouncing face, so a caller that must not count has to decide that beforehand.
        mPage.breakBubbleByHit(0, new Vector2(-500f, 100f));
        mPage.breakBubbleByHit(0, new Vector2(-500f, 100f));

        var texts = mPage.mBubbleBreakNumTextRequestList;
        // No item step has run since the hits, so the requests are read while still queued, in the
        // order they were made.
        Assert.Equal(2, texts.Count);
        Assert.Equal(FaceSvgItemText.MessageTextType.cNumber, texts[0].mMsTxtType);
        Assert.Equal(100u, texts[0].mNumberValue);
        Assert.Equal(new Vector2(-500f, 300f), texts[0].mPos); // 200 above the bubble
        Assert.Equal("Bubble", texts[0].mAnimationKey);
        Assert.Equal(FaceSvgItemText.MessageTextType.cMessage, texts[1].mMsTxtType);
        Assert.Equal(("Hobk", "5005"), (texts[1].mMsTxtName, texts[1].mString));
        Assert.Equal(101, action.BubbleBreakNumInBouncing);
    }

    /// <summary>
    /// Only the items are stepped between hits, 31 frames or a little over half a second, which
    /// lets the swelling end and the bubble return to Wait before its state is checked.
    /// </summary>
    [Fact]
    public void The_first_two_hits_make_the_final_bubble_swell_and_the_third_bursts_it_and_ends_the_run()
    {
        Assert.True(mBubbles.Manager.CreateItem(ItemKind.cFinalBubble, new Vector2(480f, 0f), false));
        mBubbles.Frame(40);
        mPage.mFaceState = FaceState.cBouncing;
        var final = mBubbles.Final;
        mPage.hitFinalBubble();
        mBubbles.Frame(31);
        mPage.hitFinalBubble();
        mBubbles.Frame(31);
        Assert.Equal(FaceSvgItemFinalBubble.State.Wait, final.CurrentState);
        Assert.Equal(2, final.HitCount);
        Assert.False(mPage.mIsEnableStartBgm100Fanfare);

        mPage.hitFinalBubble();
        mBubbles.Frame();
        Assert.Equal(FaceSvgItemFinalBubble.State.Broken, final.CurrentState);
        Assert.Equal(FaceState.cBouncingFinale, mPage.mFaceState);
        Assert.True(mPage.mIsEnableStartBgm100Fanfare);
        Assert.True(mPage.mIsMainBgmFadeOutByFinalBubbleBreak);
    }
}

/// <summary>The fanfare after the final bubble, heard where the music hears it: the page's record of each frame.</summary>
[Collection(SerialCollection.Name)]
public sealed class FinalBubbleFanfareTests
{
    [Fact]
    public void The_music_is_told_the_fanfare_may_start_and_then_a_moment_later_to_start_it()
    {
        using var fixture = PageFixture.Start();
        fixture.Show();
        var page = fixture.Page;
        var enabled = new List<float>();
        var triggered = new List<float>();
        // Stands still during the set-up frames and moves on only after each frame of the last
        // loop, so the first frame after the third hit is recorded at 0 s.
        float t = 0f;
        page.SetBgmParamApplyFunc(record =>
        {
            if (record.mIsEnableStartBgm100Fanfare)
                enabled.Add(t);
            if (record.mIsStartBgm100FanfareTrigger)
                triggered.Add(t);
        });
        fixture.Frames(3);
        Assert.True(fixture.Items.CreateItem(ItemKind.cFinalBubble, new Vector2(480f, 0f), false));
        fixture.Frames(40);

        // The three hits land with no frame between them and still burst the bubble, so no hit is
        // dropped while it swells.
        for (int hit = 0; hit < 3; hit++)
            page.hitFinalBubble();
        for (int i = 0; i < 60; i++)
        {
            fixture.Frame();
            t += 1f / 60f;
        }

        // Both latches of the mixer must be set: first the leave to play, then, 0.3 s after the break, the start.
        Assert.NotEmpty(enabled);
        // The start is a trigger, true in one record only, whereas the leave to play may stay set
        // over many; hence the looser check on the first list.
        Assert.Single(triggered);
        Assert.InRange(triggered[0], 0.3f - 0.02f, 0.3f + 2f / 60f);
        Assert.True(enabled[0] < triggered[0]);
    }
}

/// <summary>The bubble game's frames allocate nothing while bubbles float round the bouncing face.</summary>
[Collection(SerialCollection.Name)]
public sealed class BubbleStepAllocationTests
{
    [Fact]
    public void Frames_among_floating_bubbles_allocate_nothing()
    {
        var rig = new BubbleRig();
        var page = new EventTestPage();
        page.mFaceSvgItemManager = rig.Manager;
        page.mEffectManager = new Tobbin.Engine.Scene.Node("Effects").AddComponent<FaceEffectManager2>();
        page.mFaceSvgCharacterParam = new FaceSvgCharacterParam();
        page.UseRandom(new Quorl.Random(3u));
        var face = TobbinContent.Face();
        face.mFaceBoundingSizeDefault = new Vector2(700f, 800f);
        page.UseShape(face);
        page.mDeltaTime = 1f / 60f;
        page.mScreenRectCache = new Vector2(1920f, 1080f);
        rig.Manager.SetScreenSize(page.mScreenRectCache);
        page.initializeBubbleStompelRandom();
        // A finger rests on the face so that the pulled steps have a touch to work with.
        page.FaceTouches.Add(0, new TouchInfo { mTouchPos_World = new Vector2(300f, 200f) });
        page.mFaceState = FaceState.cTouchEnable;
        step(page, rig);
        page.mFaceState = FaceState.cBouncing;
        // 90 steps are 1.5 s, enough for the bubbles due at 0 s, 0.5 s and 1 s. They also get
        // first-call costs out of the way before measuring, and every other step is pulled so that
        // both ways through the bubble step are warm.
        for (int i = 0; i < 90; i++)
            step(page, rig, isPulled: i % 2 == 0); // three bubbles come and wait
        Assert.Equal(3, rig.Manager.GetActiveItemNum(ItemKind.cBubble));

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++)
            step(page, rig, isPulled: i % 2 == 0);
        // Taken before the assertion, whose own allocations would otherwise be counted.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Making_a_bubble_allocates_nothing()
    {
        var rig = new BubbleRig();
        // Each round breaks its bubble and runs 40 frames so that it is gone before the next is
        // made, leaving a used slot for the measured one.
        for (int i = 0; i < 2; i++) // the first bubbles warm the pool and its pictures up
        {
            rig.Waiting();
            rig.Bubble().SetIsBroken();
            rig.Frame(40);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        bool isCreated = rig.Manager.CreateItemBubble(new Vector2(-300f, 200f), 1.1f, FaceSvgItemBubble.Content.Empty);
        rig.Manager.OnPostCalc(1f / 60f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(isCreated);
        Assert.Equal(0, allocated);
        Assert.Equal(new Vector2(-300f, 200f), rig.Bubble().GetPos());
    }

    /// <summary>
    /// Calls the item manager directly instead of the rig's Frame(), so the measured bytes come
    /// from the page and the manager and not from the rig.
    /// </summary>
    private static void step(EventTestPage page, BubbleRig rig, bool isPulled = false)
    {
        page.calcItemBubble(isPulled, false);
        page.updateItemEffect();
        rig.Manager.OnPostCalc(1f / 60f);
    }
}
