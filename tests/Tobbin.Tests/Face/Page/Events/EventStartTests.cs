/*
 * Each case puts the page into the middle of an event by setting its slot, face state and flags,
 * calls cancelMainEvent, and checks what was undone. The first argument forces the cancel, which
 * matters for the entry pipe. Cases that look at the face build the rig with a face root and step
 * it once after the cancel, before reading the animation state. Cases that look at items create
 * them in the rig's item manager and ask it which ones are still active.
 */
using System.Numerics;
using Tobbin.Face.Model;
using Xunit;
using EventType = Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase.EventType;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using State = Tobbin.Face.Events.FaceSvgAnimationManager2.State;

namespace Tobbin.Tests.Face.CharacterPage;

/// <summary>What an event does when it gives way.</summary>
public class EventStartTests
{
    /// <summary>
    /// The slot holds cItem but no item kind is set, so the cancel has no single item to aim at. It
    /// takes off the mushroom, empties the list of items got and gives touch back, while the waving
    /// hand, which is not a main item, stays.
    /// </summary>
    [Fact]
    public void Cancelling_the_item_event_of_no_kind_takes_the_main_item_off_and_leaves_the_hands()
    {
        var rig = new EventPageRig();
        var page = rig.Page;
        rig.Items.CreateAt(ItemKind.cMushroom, Vector2.Zero);
        rig.Items.CreateAt(ItemKind.cWavingHand, Vector2.Zero);
        rig.Items.Frame();
        page.mCurrentEventType = EventType.cItem;
        page.mCurrentGetItemList.Add(ItemKind.cStar);
        page.mFaceState = FaceSvgDefine.FaceState.cItemDemo;

        page.cancelMainEvent(false, false);

        var items = rig.Items.Manager;
        Assert.False(items.IsExistActiveItem(ItemKind.cMushroom));
        Assert.True(items.IsExistActiveItem(ItemKind.cWavingHand));
        Assert.Empty(page.mCurrentGetItemList);
        Assert.Equal(FaceSvgDefine.FaceState.cTouchEnable, page.mFaceState);
        Assert.Equal(EventType.cNum, page.mCurrentEventType);
    }

    /// <summary>
    /// Four event types share the one cPeekaboo item. A cancel that missed one of them would leave
    /// the ghost on screen with no event to end it.
    /// </summary>
    [Theory]
    [InlineData(EventType.cPeekaboo)]
    [InlineData(EventType.cPeekabooWispel)]
    [InlineData(EventType.cPeekabooFromMenu)]
    [InlineData(EventType.cPeekabooWispelFromMenu)]
    public void Cancelling_any_peekaboo_takes_the_ghost_away(EventType peekaboo)
    {
        var rig = new EventPageRig();
        rig.Items.CreateAt(ItemKind.cPeekaboo, Vector2.Zero);
        rig.Items.Frame();
        rig.Page.mCurrentEventType = peekaboo;

        rig.Page.cancelMainEvent(false, false);

        Assert.False(rig.Items.Manager.IsExistActiveItem(ItemKind.cPeekaboo));
    }

    /// <summary>
    /// Either way the main slot is emptied. Unforced, the pipe flag, position, scale and face state
    /// stay as the pipe left them. Forced, the position goes from (300, 0) to zero, the scale from
    /// 0.5 to 1, and touch is enabled again.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_a_forced_cancel_of_the_entry_pipe_puts_the_face_back_in_place(bool isForce)
    {
        var rig = new EventPageRig(withFaceRoot: true);
        var page = rig.Page;
        page.mCurrentEventType = EventType.cDokanIn;
        page.mIsInDokan = true;
        page.mSpritePos = new Vector2(300f, 0f);
        page.mDefaultCommonScale = 0.5f;
        page.mFaceState = FaceSvgDefine.FaceState.cDokanEventDemo;

        page.cancelMainEvent(isForce, false);
        // The face root steps once so that the animator can take up the loop before its state is
        // read. Unforced, it is still in FaceAnimationWait00.
        rig.Face!.Frame();

        Assert.Equal(EventType.cNum, page.mCurrentEventType);
        Assert.Equal(!isForce, page.mIsInDokan);
        Assert.Equal(isForce ? Vector2.Zero : new Vector2(300f, 0f), page.mSpritePos);
        Assert.Equal(isForce ? 1f : 0.5f, page.mDefaultCommonScale);
        Assert.Equal(
            isForce ? FaceSvgDefine.FaceState.cTouchEnable : FaceSvgDefine.FaceState.cDokanEventDemo,
            page.mFaceState
        );
        Assert.Equal(isForce ? State.FaceAnimationLoop00 : State.FaceAnimationWait00, rig.Face.State);
    }

    [Fact]
    public void Cancelling_the_entrance_brings_the_face_in_at_once()
    {
        var rig = new EventPageRig(withFaceRoot: true);
        var page = rig.Page;
        page.startEvent(EventType.cPeekabooMoveIn, ItemKind.cNum, false);
        // The trigger and the demo state are set as if the entrance were under way. The cancel
        // must clear both and still end in the on-screen loop, or the face would stay hidden with
        // its event gone.
        page.mPeekabooTrigger = true;
        page.mFaceState = FaceSvgDefine.FaceState.cPeekabooMoveInDemo;

        page.cancelMainEvent(true, false);
        rig.Face!.Frame();

        Assert.False(page.mPeekabooTrigger);
        Assert.Equal(FaceSvgDefine.FaceState.cTouchEnable, page.mFaceState);
        Assert.Equal(State.FaceAnimationLoop00, rig.Face.State);
    }

    [Fact]
    public void Cancelling_sleepiness_wakes_the_face_with_every_sleep_flag_reset()
    {
        var page = new EventPageRig().Page;
        page.mCurrentEventType = EventType.cSleepy;
        page.mSleepState = FaceSvgDefine.SleepState.cSleeping;
        // Each flag starts at the opposite of its expected value, so one the cancel forgot shows
        // up. mIsWakingExpression is the odd one out: awake means true for it and false for the
        // others.
        page.mIsTiredSleep = page.mIsSleepNext = page.mIsWakingVoice = true;
        page.mIsWakingExpression = false;

        page.cancelMainEvent(false, false);

        Assert.Equal(FaceSvgDefine.SleepState.cUp, page.mSleepState);
        Assert.Equal(0f, page.mElapsedTime_SleepState);
        Assert.False(page.mIsTiredSleep || page.mIsSleepNext || page.mIsWakingVoice);
        Assert.True(page.mIsWakingExpression);
    }

    [Fact]
    public void The_ending_state_survives_any_cancel()
    {
        var page = new EventPageRig().Page;
        page.mCurrentEventType = EventType.cItem;
        page.mFaceState = FaceSvgDefine.FaceState.cExit;

        // Even a forced cancel must not write cTouchEnable over cExit, though it does so for the
        // item demo state. Otherwise a cancel during the ending would make the face touchable
        // again.
        page.cancelMainEvent(true, false);

        Assert.Equal(FaceSvgDefine.FaceState.cExit, page.mFaceState);
    }
}
