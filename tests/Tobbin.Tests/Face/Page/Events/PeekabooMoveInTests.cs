using System.Numerics;
using Tobbin.Face.Model;
using Xunit;
using EventType = Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase.EventType;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using PeekabooType = Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase.PeekabooType;
using State = Tobbin.Face.Events.FaceSvgAnimationManager2.State;

namespace Tobbin.Tests.Face.CharacterPage;

/// <summary>The peek-in entrance on the face root of the content: from off screen to peeking to popping in.</summary>
[Collection(Tobbin.Tests.Framework.SerialCollection.Name)]
public class PeekabooMoveInTests
{
    // The page comes in: the entrance event and its trigger, as the page's entrance step sets them.
    private static EventPageRig comeIn(bool isFirst = true, bool withTexts = false)
    {
        var rig = new EventPageRig(withFaceRoot: true, withTexts: withTexts);
        rig.Page.mIsFirstPeekabooMoveIn = isFirst;
        rig.Page.startEvent(EventType.cPeekabooMoveIn, ItemKind.cNum, false);
        rig.Page.mPeekabooTrigger = true;
        return rig;
    }

    private static void runUntilPeeking(EventPageRig rig)
    {
        for (int i = 0; i < 120 && rig.Face!.State != State.FaceAnimationPeekabooWait00; i++)
            rig.Frame();
        Assert.Equal(State.FaceAnimationPeekabooWait00, rig.Face!.State);
        rig.Frame(); // the page's step in the peek state
    }

    private static void pullUp(EventPageRig rig, float distance)
    {
        var finger = new TouchInfo { mTouchPosInit_World = new Vector2(0f, -400f) };
        finger.mTouchPos_World = finger.mTouchPosInit_World + new Vector2(30f, distance);
        rig.Page.FaceTouches.Add(0, finger);
    }

    [Fact]
    public void He_peeks_from_the_bottom_takes_touches_only_then_and_pops_in_when_pulled_up_far_enough()
    {
        var rig = comeIn();
        var page = rig.Page;

        rig.Frame();
        Assert.Equal(FaceSvgDefine.FaceState.cPeekabooMoveInDemo, page.mFaceState);
        Assert.Equal(["peek trigger"], page.Calls);
        Assert.False(page.mIsDoneIn);

        runUntilPeeking(rig);
        Assert.True(page.mIsDoneIn);
        Assert.True(page.mIsPeekabooMoveInDoneIn);

        pullUp(rig, 240f); // short of the 250 needed from the bottom
        rig.Frames(1f);
        Assert.Equal(State.FaceAnimationPeekabooWait00, rig.Face!.State);

        page.FaceTouches[0]!.mTouchPos_World.Y += 20f;
        rig.Frame();
        Assert.True(page.mIsPeekabooMovingIn);
        Assert.NotEqual(State.FaceAnimationPeekabooWait00, rig.Face.State); // the animator left the peek at once

        page.FaceTouches.Clear();
        Assert.True(rig.Face.RunUntil(State.FaceAnimationLoop00, 2f));
        rig.Frame();
        Assert.Equal(["peek trigger", "first event over"], page.Calls);
        Assert.False(page.mIsFirstPeekabooMoveIn);
        Assert.False(page.mIsPeekabooMovingIn);
        Assert.Equal(EventType.cNum, page.mCurrentEventType);
        Assert.Equal(FaceSvgDefine.FaceState.cTouchEnable, page.mFaceState);
        Assert.InRange(page.mEventWaitTimer, 5f - 0.05f, 10f);
    }

    [Theory]
    [InlineData(PeekabooType.Cap, State.FaceAnimationPeekabooWait00)]
    [InlineData(PeekabooType.Glasses, State.FaceAnimationPeekabooWait00)]
    [InlineData(PeekabooType.Big, State.FaceAnimationPeekabooWaitBig00)]
    [InlineData(PeekabooType.Left, State.FaceAnimationPeekabooWait03)]
    public void Each_kind_of_entrance_gets_the_face_ready_and_peeks_from_its_side(PeekabooType type, State peek)
    {
        var rig = comeIn();
        var page = rig.Page;
        page.mDebugPeekabooType = (int)type;

        rig.Frame();
        Assert.Equal(type == PeekabooType.Cap, page.mIsPeekabooMoveInCap);
        // The glasses stay on until the lottery's next draw takes them off.
        Assert.Equal(type == PeekabooType.Glasses, page.mIsGlassesWearing);
        Assert.Equal(type == PeekabooType.Glasses ? 60f : 0f, page.mElapsedTime_WearingEyeglasses);
        Assert.Equal(type == PeekabooType.Big ? 1.9f : 1f, page.mDefaultCommonScale);

        Assert.True(runPage(rig, peek), $"never peeked: {rig.Face!.State}");
    }

    [Fact]
    public void In_portrait_he_never_peeks_from_the_top_and_from_the_bottom_a_shorter_pull_brings_him_in()
    {
        // Later entrances draw their side: in portrait upright, right or left, a third each.
        var rig = comeIn(isFirst: false);
        rig.Page.TurnToPortrait();
        var counts = new int[(int)PeekabooType.cNum];
        for (int draw = 0; draw < 300; draw++)
        {
            rig.Page.mPeekabooTrigger = true;
            rig.Frame();
            counts[(int)rig.Page.mPeekabooType]++;
            rig.Page.mPeekabooGoTrigger = false; // stay off screen for the next draw
        }
        Assert.Equal(0, counts[(int)PeekabooType.Top] + counts[(int)PeekabooType.Bottom]);
        foreach (var side in new[] { PeekabooType.Vertical, PeekabooType.Right, PeekabooType.Left })
            Assert.InRange(counts[(int)side], 70, 130);

        var portrait = comeIn();
        portrait.Page.TurnToPortrait();
        runUntilPeeking(portrait);
        pullUp(portrait, 170f); // 250 x 0.66 = 165 in portrait
        portrait.Frame();
        Assert.True(portrait.Page.mIsPeekabooMovingIn);
    }

    [Fact]
    public void Untouched_at_the_first_start_he_shows_the_hint_after_ten_seconds_and_pops_in_by_himself_after_sixty()
    {
        var rig = comeIn(withTexts: true);
        runUntilPeeking(rig);

        rig.Frames(9.8f);
        Assert.Equal(0, rig.ActiveTextCount);
        rig.Frames(0.4f);
        Assert.Equal(1, rig.ActiveTextCount);

        rig.Frames(59.8f - rig.Page.mElapsedTime_PeekabooMoveIn);
        Assert.Equal(State.FaceAnimationPeekabooWait00, rig.Face!.State);
        rig.Frames(0.4f);
        Assert.True(rig.Page.mIsPeekabooMovingIn);
        Assert.NotEqual(State.FaceAnimationPeekabooWait00, rig.Face.State);
        rig.Frames(0.1f);
        Assert.Equal(0, rig.ActiveTextCount); // the hint leaves as he pops in
    }

    [Fact]
    public void A_later_entrance_shows_no_hint_and_pops_in_by_itself_after_twenty_seconds()
    {
        var rig = comeIn(isFirst: false, withTexts: true);
        rig.Page.mDebugPeekabooType = 0; // from the bottom, where the hint would show
        runUntilPeeking(rig);

        rig.Frames(19.8f - rig.Page.mElapsedTime_PeekabooMoveIn);
        Assert.Equal(0, rig.ActiveTextCount);
        Assert.False(rig.Page.mIsPeekabooMovingIn);
        rig.Frames(0.4f);
        Assert.True(rig.Page.mIsPeekabooMovingIn);
        Assert.True(rig.Face!.RunUntil(State.FaceAnimationLoop00, 2f));
        rig.Frame();
        Assert.Empty(rig.Page.Calls.FindAll(call => call == "first event over"));
    }

    [Fact]
    public void Leaving_while_he_peeks_plays_the_hide_animation_to_its_end_before_the_exit_is_done()
    {
        var rig = comeIn();
        runUntilPeeking(rig);
        var page = rig.Page;

        page.mIsOutTrigger = true;
        rig.Frame();
        Assert.False(page.mIsDoneOut); // the frame that asks for the hide
        Assert.Equal(State.FaceAnimationPeekabooOut00, rig.Face!.State);

        rig.Frame();
        Assert.False(page.mIsDoneOut);
        for (int i = 0; i < 180 && !page.mIsDoneOut; i++)
            rig.Frame();
        Assert.True(page.mIsDoneOut);
        Assert.Equal(State.FaceAnimationWait00, rig.Face.State);
    }

    [Fact]
    public void Leaving_when_he_does_not_peek_is_done_at_once()
    {
        var rig = new EventPageRig(withFaceRoot: true);
        rig.Page.mIsOutTrigger = true;

        rig.Frame();

        Assert.True(rig.Page.mIsDoneOut);
        Assert.False(rig.Page.mIsOutTrigger);
    }

    [Fact]
    public void The_idle_loop_stops_while_the_face_is_busy_and_comes_back_after()
    {
        var rig = new EventPageRig(withFaceRoot: true);
        rig.Face!.Manager.PlayAnimation("FaceAnimationLoop00");
        rig.Frame();
        Assert.Equal(State.FaceAnimationLoop00, rig.Face.State);

        rig.Page.IsBusy = true;
        Assert.True(rig.Face.RunUntil(State.FaceAnimationWait01, 1f) || runPage(rig, State.FaceAnimationWait01));
        rig.Page.IsBusy = false;
        Assert.True(runPage(rig, State.FaceAnimationLoop00));
    }

    private static bool runPage(EventPageRig rig, State state)
    {
        for (int i = 0; i < 120; i++)
        {
            rig.Frame();
            if (rig.Face!.State == state)
                return true;
        }
        return false;
    }
}
