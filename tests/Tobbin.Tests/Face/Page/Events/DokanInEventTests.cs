/*
 * Plays the pipe-in event, by which the face returns after going down a pipe, and checks its
 * routes, layouts and endings. A test sets the route and face state, starts the event, then
 * advances frames in which the event's own step runs before the rest of the page. On the character
 * route a row of pipes waits for a tap or a timeout; on the bouncing route the event lasts until
 * the face bounces. Further tests cover forced cancels, glasses knocked off by a timer, and the
 * memory allocated per frame.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Items;
using Tobbin.Sound;
using Tobbin.Tests.Face.Items;
using DokanEventType = Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase.DokanEventType;
using EventType = Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase.EventType;
using FaceState = Tobbin.Face.Model.FaceSvgDefine.FaceState;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using PipeState = Tobbin.Face.Items.FaceSvgItemDokanCharacter.State;
using Visitor = Tobbin.Face.Items.FaceSvgItemDokanCharacter.Content;

namespace Tobbin.Tests.Face.CharacterPage;

/// <summary>The way back out of the pipes: the row of pipe characters, the pipe that launches him, and their ends.</summary>
public class DokanInEventTests
{
    /// <summary>
    /// The pipes are set up through beforeInit, before the rig initializes its page. The 1920 by
    /// 1080 screen is what the slot positions are computed from, so the expected 480 and 540
    /// elsewhere depend on it.
    /// </summary>
    private static EventPageRig rigWithPipes(bool withFaceRoot = true)
    {
        var rig = new EventPageRig(withFaceRoot: withFaceRoot, beforeInit: DokanCharacterTests.usePipes);
        rig.Page.mScreenRectCache = new Vector2(1920f, 1080f);
        return rig;
    }

    // The face has gone down the exit pipe; he comes back by this route.
    private static void comeBackBy(EventPageRig rig, DokanEventType route)
    {
        // Route and state must be in place before the start, which picks its items by the route:
        // the row of pipe characters for cCharacter, one cDokanEnterLD item for cBouncingEnter.
        rig.Page.mCurrentDokanEventType = route;
        rig.Page.mFaceState = FaceState.cDokanEventDemo;
        rig.Page.startDokanInEvent();
    }

    // A frame of the page with the pipe-in event's own step, as the pipe-out step runs it.
    private static void frame(EventPageRig rig, int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            // The guard is asked anew each frame, so once the event has ended its step stops while
            // the page's frames go on. Tests can therefore run past the end without driving a
            // finished event.
            if (rig.Page.isExecuting(EventType.cDokanIn, ItemKind.cNum))
                rig.Page.updateDokanInEvent();
            rig.Frame();
        }
    }

    /// <summary>
    /// Four indices cover the fullest layout, the portrait one. Inactive indices are skipped, so
    /// the list's length is the number of pipes out.
    /// </summary>
    private static List<FaceSvgItemDokanCharacter> pipesOut(EventPageRig rig)
    {
        var pipes = new List<FaceSvgItemDokanCharacter>();
        for (int i = 0; i < 4; i++)
            if (rig.Items.Manager.IsActive(ItemKind.cDokanCharacter, i))
                pipes.Add((FaceSvgItemDokanCharacter)rig.Items.Manager.GetItem(ItemKind.cDokanCharacter, i));
        return pipes;
    }

    /// <summary>
    /// Find gives null when his pipe is not out, and the caller then fails on its first use of the
    /// result. Call it only while the row is up.
    /// </summary>
    private static FaceSvgItemDokanCharacter playersPipe(EventPageRig rig) =>
        pipesOut(rig).Find(p => p.CurrentContent == Visitor.Player00)!;

    [Fact]
    public void Ten_pipe_events_come_back_three_by_bouncing_and_seven_by_the_pipe_characters()
    {
        var page = new EventPageRig().Page;
        page.initializeDokanEventTypeBoxRandom();
        int bouncing = 0;
        // Ten draws make one full cycle of the bag, which is why the count can be checked exactly
        // although the order is random.
        for (int i = 0; i < 10; i++)
            bouncing += page.mDokanEventTypeRandom!.Get() == (int)DokanEventType.cBouncingEnter ? 1 : 0;
        Assert.Equal(3, bouncing);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_layout_holds_his_figure_once_among_different_visitors_in_the_rows_the_screen_allows(
        bool landscape
    )
    {
        var rig = rigWithPipes();
        if (!landscape)
            rig.Page.TurnToPortrait();
        var playerSlots = new HashSet<int>();
        // Twelve runs are two rounds of the six landscape slots, or three of the four portrait
        // ones. The final count needs his slot to be dealt evenly across the runs, since
        // independent draws could miss one.
        for (int run = 0; run < 12; run++)
        {
            comeBackBy(rig, DokanEventType.cCharacter);
            frame(rig);
            var pipes = pipesOut(rig);
            Assert.Equal(landscape ? 3 : 4, pipes.Count);
            var seen = new HashSet<Visitor>();
            foreach (var pipe in pipes)
            {
                Assert.True(seen.Add(pipe.CurrentContent)); // no one twice, his figure once
                // Slots 0 to 2 are the bottom row and 3 to 5 the top row, so slot 4 must have a
                // positive Y and hang reversed, while slot 1 must have neither.
                int slot = pipe.GetDokanPosIndex();
                bool top = slot >= 3;
                Assert.Equal(top, pipe.GetPos().Y > 0f);
                Assert.Equal(top, pipe.mIsReverse);
                // In landscape each pipe shares the row of his slot. In portrait both rows are
                // used but the middle slots 1 and 4 stay empty, which leaves the four corners.
                if (landscape)
                    Assert.Equal(rig.Page.mDokanCharacterTobbinPosNum >= 3, top); // one row, his
                else
                    Assert.Contains(slot, new[] { 0, 2, 3, 5 });
            }
            Assert.Contains(Visitor.Player00, seen);
            Assert.Equal(rig.Page.mDokanCharacterTobbinPosNum, playersPipe(rig).GetDokanPosIndex());
            playerSlots.Add(rig.Page.mDokanCharacterTobbinPosNum);
            // The row must be gone before the next run starts, or its pipes would be counted with
            // the new ones. The two frames let the cancel take effect.
            rig.Items.Manager.SetCancelDokanCharacter();
            frame(rig, 2);
        }
        // Six different slots in landscape and four in portrait mean that he has stood in each
        // slot the layout allows.
        Assert.Equal(landscape ? 6 : 4, playerSlots.Count);
    }

    [Fact]
    public void The_slots_stand_on_the_screen_edges_a_quarter_of_the_width_apart()
    {
        var page = rigWithPipes().Page;
        // The origin is the screen's centre: 1920 / 4 = 480 to either side and 1080 / 2 = 540 up
        // or down. Index 5 is the right column of the top row, hence both values are positive.
        Assert.Equal(new Vector2(-480f, -540f), page.getDokanPosFromIndex(0));
        Assert.Equal(new Vector2(0f, -540f), page.getDokanPosFromIndex(1));
        Assert.Equal(new Vector2(480f, 540f), page.getDokanPosFromIndex(5));
        Assert.Equal(new Vector2(-480f, -540f), page.getDokanPosFromIndex(9)); // unknown: slot 0
    }

    [Fact]
    public void Tapping_his_figure_brings_him_out_of_that_pipe_and_sends_every_pipe_down()
    {
        var rig = rigWithPipes(withFaceRoot: true);
        comeBackBy(rig, DokanEventType.cCharacter);
        // At 60 frames a second this is just over one second, after which the pipes accept a tap
        // and the face waits inside.
        frame(rig, 62);
        Assert.True(rig.Page.mIsInDokan);
        Assert.Equal(Tobbin.Face.Events.FaceSvgAnimationManager2.State.FaceAnimationWait00, rig.Face!.State);

        var pipe = playersPipe(rig);
        // The touch is held over the frames because the pipe reads it while it is updated; setting
        // and clearing it between two frames would go unseen.
        pipe.SetIsTouch(true);
        frame(rig, 3);
        pipe.SetIsTouch(false);

        Assert.False(rig.Page.mIsInDokan);
        Assert.False(rig.Page.mIsDokanCharacterEnable);
        Assert.Equal(1f, rig.Page.mDefaultCommonScale);
        Assert.All(pipesOut(rig), p => Assert.Equal(PipeState.Out, p.CurrentState));
        var state = rig.Face.Animator.GetCurrentAnimatorStateInfo(0);
        // The animation's name ends in the slot number, so a tap on his pipe in slot 4 must play
        // FaceAnimationDokanOut04.
        Assert.True(state.IsName("FaceAnimationDokanOut0" + pipe.GetDokanPosIndex())); // out of that very pipe
    }

    [Fact]
    public void The_event_ends_only_once_the_face_has_landed_from_its_pop_out()
    {
        var rig = rigWithPipes(withFaceRoot: true);
        comeBackBy(rig, DokanEventType.cCharacter);
        frame(rig, 62);
        playersPipe(rig).SetIsTouch(true);
        frame(rig, 2);
        // With the two frames before, 42 frames or 0.7 seconds have passed since the tap. The
        // timer alone would have ended the event by now, so its still running shows that the
        // landing is awaited too.
        frame(rig, 40); // past the half-second out timer, but still in the air
        Assert.Equal(EventType.cDokanIn, rig.Page.mCurrentEventType);
        Assert.Equal(FaceState.cDokanEventDemo, rig.Page.mFaceState);

        int frames = 0;
        // The limit of 240 frames, four seconds, turns an event that never ends into a failed
        // check instead of an endless loop.
        while (rig.Page.mCurrentEventType == EventType.cDokanIn && frames++ < 240)
            frame(rig);
        Assert.Equal(EventType.cNum, rig.Page.mCurrentEventType);
        Assert.Equal(FaceState.cTouchEnable, rig.Page.mFaceState);
        Assert.Equal(Tobbin.Face.Events.FaceSvgAnimationManager2.State.FaceAnimationLoop00, rig.Face!.State);
    }

    [Fact]
    public void Left_alone_for_30_seconds_he_comes_out_by_himself_and_a_resting_finger_holds_him_back()
    {
        var rig = rigWithPipes();
        comeBackBy(rig, DokanEventType.cCharacter);
        rig.Page.mIsTouchReal = true; // a finger rests on the screen, anywhere
        // 31 seconds of frames, one more than the wait. Only the resting finger can still keep him
        // inside.
        frame(rig, 31 * 60);
        Assert.True(rig.Page.mIsInDokan);

        rig.Page.mIsTouchReal = false;
        // Three frames are enough because the wait had already run out under the finger; lifting
        // it does not start another 30 seconds.
        frame(rig, 3);
        Assert.False(rig.Page.mIsInDokan);
        Assert.Equal(PipeState.Out, playersPipe(rig).CurrentState);
    }

    [Fact]
    public void The_bouncing_route_ends_in_the_first_frame_he_bounces()
    {
        var rig = rigWithPipes();
        comeBackBy(rig, DokanEventType.cBouncingEnter);
        Assert.True(rig.Items.Manager.IsExistActiveItem(ItemKind.cDokanEnterLD));
        // Half a second passes without a bounce and the event still runs, so on this route it is
        // the face's state and not this stretch of time that ends it.
        frame(rig, 30);
        Assert.Equal(EventType.cDokanIn, rig.Page.mCurrentEventType);
        Assert.True(rig.Page.mIsInDokan);

        // The bounce is set by hand and the step is called once without a frame, which pins the
        // end to the very step that first sees cBouncing.
        rig.Page.mFaceState = FaceState.cBouncing;
        rig.Page.updateDokanInEvent();
        Assert.Equal(EventType.cNum, rig.Page.mCurrentEventType);
        Assert.False(rig.Page.mIsInDokan);
    }

    [Fact]
    public void A_forced_cancel_sends_the_pipe_characters_away_and_frees_the_face()
    {
        var rig = rigWithPipes();
        comeBackBy(rig, DokanEventType.cCharacter);
        frame(rig, 10);

        rig.Page.cancelMainEvent(true, false);
        // The cancel frees the face, but the pipes need item frames before they stop being active.
        frame(rig, 2);

        Assert.Empty(pipesOut(rig));
        Assert.False(rig.Page.mIsInDokan);
        Assert.Equal(FaceState.cTouchEnable, rig.Page.mFaceState);
    }

    [Fact]
    public void A_forced_end_of_the_exit_pipe_on_a_small_face_brings_the_sound_back_to_normal_too()
    {
        var rig = new EventPageRig(withFaceRoot: true);
        var snapshot = new FaceSoundSnapshot(new Tobbin.Sys.Section());
        rig.Page.UseSoundSnapshot(snapshot);
        snapshot.ChangeN2S();
        var arg = new FaceSoundSnapshot.UpdateArg { DistanceRatioByResolution = 1f, FaceScaleByScreenAutoRotate = 1f };
        // 120 steps give the change of sound two seconds to finish. The first of the three dumped
        // weights belongs to the normal size, so it must have left 1.00 before the cancel is
        // tried.
        for (int i = 0; i < 120; i++)
            snapshot.OnMainCalc(EventPageRig.Step, arg);
        Assert.DoesNotContain("= 1.00 : 0.00 : 0.00", snapshot.DumpParamText());
        // The slot is filled directly instead of starting the event, so the cancel finds an exit
        // pipe running without the pipe's own steps having touched the scale or the sound.
        rig.Page.mCurrentEventType = EventType.cDokanOut;
        rig.Page.MakeSmall();

        rig.Page.cancelMainEvent(true, false);
        for (int i = 0; i < 120; i++)
            snapshot.OnMainCalc(EventPageRig.Step, arg);

        Assert.Equal(1f, rig.Page.mDefaultCommonScale);
        Assert.Contains("= 1.00 : 0.00 : 0.00", snapshot.DumpParamText());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Glasses_a_sneeze_knocks_off_leave_0_08_seconds_later_above_the_face_on_its_side(bool flip)
    {
        var rig = new EventPageRig();
        var page = rig.Page;
        page.mGlassesPutOffPos = new Vector2(50f, 200f);
        page.mIsFlip = flip;
        page.mCurrentCommonScale = 1.5f;
        page.setGlassesWearing(true);
        // The delay is counted down by one sixtieth of a second per update: four updates make
        // 0.067 and leave the glasses on, the fifth makes 0.083 and passes 0.08.
        page.mGlassesPutOffTimer = page.mGlassesPutOffDelay;
        page.updateEntranceDemo();
        page.updateEntranceDemo();
        page.updateEntranceDemo();
        page.updateEntranceDemo();
        Assert.True(page.mIsGlassesWearing); // 0.067 s
        page.updateEntranceDemo();
        Assert.False(page.mIsGlassesWearing);
        Assert.Equal(0f, page.mGlassesPutOffTimer);
        rig.Frame();
        // The put-off position is scaled by the face, 50 * 1.5 = 75 and 200 * 1.5 = 300, and a
        // flip mirrors the sideways part alone.
        float side = flip ? -1f : 1f;
        Assert.Equal(new Vector2(side * 75f, 300f), rig.Items.Manager.GetItemPosition(ItemKind.cEyeglasses, 0));
    }

    [Fact]
    public void Without_glasses_on_the_timer_just_runs_out()
    {
        var rig = new EventPageRig();
        rig.Page.mGlassesPutOffTimer = 0.08f;
        // Six updates are 0.1 seconds, more than the 0.08 set. The timer must stop at exactly 0
        // and not go below it.
        for (int i = 0; i < 6; i++)
            rig.Page.updateEntranceDemo();
        Assert.Equal(0f, rig.Page.mGlassesPutOffTimer);
        Assert.False(rig.Items.Manager.IsExistActiveItem(ItemKind.cEyeglasses));
    }
}

/// <summary>The pipe-in event's frames allocate nothing while the pipes wait and a visitor shows its name.</summary>
[Collection(Tobbin.Tests.Framework.SerialCollection.Name)]
public class DokanInEventAllocationTests
{
    /// <summary>
    /// Warms up first, then compares the thread's allocation counter before and after 60 frames.
    /// Nothing else may stand between the two readings, or its allocations would be counted as the
    /// event's.
    /// </summary>
    [Fact]
    public void The_frames_of_the_pipe_characters_allocate_nothing()
    {
        var rig = new EventPageRig(withFaceRoot: true, beforeInit: DokanCharacterTests.usePipes);
        var page = rig.Page;
        page.mScreenRectCache = new Vector2(1920f, 1080f);
        page.mCurrentDokanEventType = DokanEventType.cCharacter;
        page.startDokanInEvent();
        var visitor = (FaceSvgItemDokanCharacter)rig.Items.Manager.GetItem(ItemKind.cDokanCharacter, 0);
        // His own pipe would bring him out when tapped. He appears once per row, so if index 0 is
        // his, index 1 must hold a visitor.
        if (visitor.CurrentContent == Visitor.Player00)
            visitor = (FaceSvgItemDokanCharacter)rig.Items.Manager.GetItem(ItemKind.cDokanCharacter, 1);
        for (int i = 0; i < 70; i++)
            step(rig);
        visitor.SetIsTouch(true);
        step(rig);
        visitor.SetIsTouch(false);
        step(rig); // the tap's sounds play here: playing a sound is the sound code's business

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++)
            step(rig);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Proves that the measured frames really included a visitor showing its name; without it,
        // a tap that did nothing would pass as well.
        Assert.True(visitor.IsTextIn);
    }

    private static void step(EventPageRig rig)
    {
        // The event's step comes first, as in the other tests' frames, then the page's event and
        // item updates, then the items themselves.
        rig.Page.updateDokanInEvent();
        rig.Page.updateEventState();
        rig.Page.updateItemEffect();
        rig.Items.Frame();
    }
}
