using System;
using System.Numerics;
using Tobbin.Face.Events;
using Tobbin.Face.Model;
using Xunit;
using EventType = Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase.EventType;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using SleepState = Tobbin.Face.Model.FaceSvgDefine.SleepState;

namespace Tobbin.Tests.Face.CharacterPage;

/// <summary>
/// Bedtime on the page: the fatigue's marks become yawns, the clock event starts on a breath, he sinks, leaves and
/// says goodbye, and a long absence brings him back. Each frame runs the scheduler and the items, then bedtime's
/// step with one frame of wall clock behind it.
/// </summary>
[Collection(Tobbin.Tests.Framework.SerialCollection.Name)]
public class TiredSleepTests
{
    private const float Step = EventPageRig.Step;

    private static (EventPageRig Rig, TiredSleepManager Fatigue) bedtime(bool withFaceRoot = false)
    {
        var rig = new EventPageRig(withFaceRoot);
        var fatigue = new TiredSleepManager();
        rig.Page.UseTiredSleep(fatigue);
        rig.Page.mIsDoneIn = true;
        rig.Page.mElapsedTime_NoInputForTiredSleep = 0f;
        return (rig, fatigue);
    }

    private static void frame(EventPageRig rig, float wallSeconds = Step)
    {
        rig.Frame();
        rig.Page.mNowDateTime = rig.Page.wallClockNow().AddSeconds(-wallSeconds);
        rig.Page.updateClock(false);
    }

    // Frames in which he breathes on, as the sprite step advances his breath while he is tired.
    private static void breathe(EventPageRig rig, float seconds)
    {
        for (int i = 0; i < (int)(seconds / Step + 0.5f); i++)
        {
            rig.Page.mElapsedTime_SleepingBreathAnim += Step;
            frame(rig);
        }
    }

    // Asleep from fatigue with the sleepy music on, at the start of his third breath, and the clock event begun.
    private static (EventPageRig Rig, TiredSleepManager Fatigue) sinking(bool withFaceRoot = false)
    {
        var (rig, fatigue) = bedtime(withFaceRoot);
        var page = rig.Page;
        fatigue.SetDebugSleep();
        page.mIsTiredSleep = true;
        page.mSleepState = SleepState.cSleeping;
        page.mElapsedTime_SleepingBreathAnim = 9.99f;
        page.mSleepingAnimLoopNormalizedTimePre = 9.99f / 5f;
        breathe(rig, Step);
        Assert.True(page.isExecuting(EventType.cClock, ItemKind.cNum));
        return (rig, fatigue);
    }

    [Fact]
    public void A_two_second_gap_counts_as_two_seconds_idle_but_only_one_clamped_frame_of_play()
    {
        var (rig, fatigue) = bedtime();
        rig.Page.mDeltaTime = 1f / 30f;
        frame(rig, wallSeconds: 2f);
        Assert.InRange(rig.Page.mElapsedTime_NoInputForTiredSleep, 2f, 2.05f);
        Assert.Equal(1f / 30f, fatigue.Count);
    }

    [Theory]
    // The first mark reserves a plain yawn in 2 s; the second a yawn he falls asleep after, in 1 s.
    [InlineData(1, 2f, false)]
    [InlineData(2, 1f, true)]
    public void Each_mark_of_the_fatigue_reserves_its_yawn(int mark, float wait, bool isSleep)
    {
        var (rig, fatigue) = bedtime();
        var page = rig.Page;
        if (mark == 1)
            fatigue.SetDebugYawn1();
        else
            fatigue.SetDebugYawn2();
        frame(rig);

        Assert.Equal(EventType.cReserveEvent, page.mCurrentEventType);
        Assert.Equal(EventType.cSleepy, page.mReserveEventType);
        Assert.Equal(wait, page.mReserveNextEventStartTimer);
        Assert.Equal(isSleep, page.mIsSleepNext);
        Assert.Equal(isSleep, page.mIsTiredSleep);
        for (int i = 0; i < (int)(wait / Step) + 2; i++)
            frame(rig);
        Assert.True(page.isExecuting(EventType.cSleepy, ItemKind.cNum));
    }

    [Fact]
    public void The_camera_holds_the_yawn_back_for_a_minute_then_is_called_off_once_and_he_yawns()
    {
        var (rig, fatigue) = bedtime();
        var page = rig.Page;
        page.startEvent(EventType.cItem, ItemKind.cCamera, false);
        fatigue.SetDebugYawn1();
        for (int i = 0; i < 59 * 60; i++)
            frame(rig);
        Assert.True(page.isExecuting(EventType.cItem, ItemKind.cCamera));
        Assert.Equal(0f, fatigue.YawnStep);

        for (int i = 0; i < 2 * 60 && page.mReserveEventType != EventType.cSleepy; i++)
            frame(rig);
        Assert.False(rig.Items.Manager.IsExistActiveItem(ItemKind.cCamera));
        Assert.True(page.mHasTiredYawnInterruptedEvent);
        Assert.Equal(EventType.cSleepy, page.mReserveEventType);
        Assert.InRange(fatigue.StoppedCount, 0f, 0f); // the yawn came: the held-back time starts over
    }

    [Fact]
    public void The_clock_event_starts_only_as_a_new_breath_begins()
    {
        var (rig, fatigue) = bedtime();
        var page = rig.Page;
        fatigue.SetDebugSleep();
        page.mIsTiredSleep = true;
        page.mSleepState = SleepState.cSleeping;
        page.mElapsedTime_SleepingBreathAnim = 7f; // in the middle of his second breath
        page.mSleepingAnimLoopNormalizedTimePre = 6.9f / 5f;
        breathe(rig, 2.9f);
        Assert.False(page.isExecuting(EventType.cClock, ItemKind.cNum));

        breathe(rig, 0.2f); // past 10 s: the third breath
        Assert.True(page.isExecuting(EventType.cClock, ItemKind.cNum));
        Assert.Equal(FaceSvgDefine.FaceState.cCapHand, page.mFaceState);
        Assert.True(fatigue.IsForce);
        Assert.True(page.mIsClock);
    }

    [Fact]
    public void He_sinks_120_in_the_first_half_of_each_breath_and_rests_through_the_second()
    {
        var (rig, _) = sinking();
        var page = rig.Page;
        breathe(rig, 2.5f);
        Assert.Equal(-120f, page.mTiredSleepOffsetY, 1);
        breathe(rig, 2.5f);
        Assert.Equal(-120f, page.mTiredSleepOffsetY, 1);
        Assert.Equal(-120f, page.mSpritePos.Y, 0); // the face has caught up
        breathe(rig, 2.5f);
        Assert.Equal(-240f, page.mTiredSleepOffsetY, 1);
    }

    [Theory]
    [InlineData(true, -1200f)] // let go of at the resting height: straight out
    [InlineData(false, -700f)]
    public void A_finger_that_lets_go_of_him_at_the_resting_height_sends_him_out(bool isReleased, float target)
    {
        var (rig, _) = sinking();
        var page = rig.Page;
        page.mTiredSleepOffsetY = -700f;
        page.mIsTouchFaceRealPre = true;
        page.mIsTouchFaceReal = !isReleased;
        breathe(rig, Step);
        Assert.Equal(target, page.mTiredSleepOffsetY);
    }

    [Fact]
    public void Below_the_screen_he_says_goodbye_the_music_fades_and_goes_and_the_texts_follow_on_time()
    {
        var (rig, _) = sinking();
        var page = rig.Page;
        page.mTiredSleepOffsetY = -699.5f; // a breath short of resting low
        page.mSpritePos.Y = -501f;
        page.mElapsedTime_SleepingBreathAnim = 10.5f;
        breathe(rig, Step);
        Assert.True(page.PopTiredSleepTextEndInTrigger()); // below -500: goodbye
        Assert.Equal(-700f, page.mTiredSleepOffsetY);

        breathe(rig, 2.9f);
        Assert.False(page.mIsTiredSleepBGMFade);
        breathe(rig, 0.2f);
        Assert.True(page.mIsTiredSleepBGMFade); // 3 s after the goodbye

        breathe(rig, 6.8f); // ten seconds at rest: still on the screen
        Assert.Equal(-700f, page.mTiredSleepOffsetY);
        Assert.False(page.mIsTiredSleepOutEnd);
        breathe(rig, 0.2f);
        Assert.Equal(-1200f, page.mTiredSleepOffsetY); // then he drops out by himself
        float outAt = 0f;
        while (!page.mIsTiredSleepOutEnd && outAt < 2f)
        {
            breathe(rig, Step);
            outAt += Step;
        }
        Assert.True(page.mSpritePos.Y < -1000f);
        Assert.True(page.mIsTiredSleepBGMOff);
        Assert.Equal(1000f, page.mElapsedTime_NoInputForTiredSleep);
        breathe(rig, Step);
        Assert.True(page.PopTiredSleepLogoInTrigger());

        breathe(rig, 4.4f);
        Assert.False(page.PopTiredSleepTextResetInTrigger());
        breathe(rig, 0.2f);
        Assert.True(page.PopTiredSleepTextResetInTrigger()); // 4.5 s after he left
    }

    // The exit counts him gone once his centre is below the exit height: no scrap of the drawing (the cap's
    // pompom is its top) may still show above the bottom edge of a 1080-high screen then.
    [Fact]
    public void At_the_exit_height_the_whole_drawing_of_his_face_is_below_the_screen()
    {
        var page = new EventPageRig().Page;
        var file = Tobbin.Tests.Face.Model.Shape.TobbinFaceFixture.File;
        float topInImage = float.MaxValue; // the drawing's y runs down from its top edge
        void highest(Tobbin.Face.Model.FaceSvgImageFile.Node node)
        {
            foreach (var geometry in node.Geometries)
            foreach (var v in geometry.Vertices)
                topInImage = MathF.Min(topInImage, v.Y);
            foreach (var child in node.Children)
                highest(child);
        }
        highest(file.RootNode);
        float topAboveCentre = file.Size.Height / 2f - topInImage;

        Assert.True(
            page.mTiredSleepOutThresholdY + topAboveCentre < -540f,
            $"the top of the face is {topAboveCentre} above his centre"
        );
    }

    [Fact]
    public void Calling_the_clock_event_off_ends_bedtime_at_the_next_frame()
    {
        var (rig, fatigue) = sinking();
        var page = rig.Page;
        breathe(rig, 1f);
        page.startEvent(EventType.cItem, ItemKind.cMushroom, false); // the menu brings a visitor
        frame(rig);

        Assert.False(page.mIsClock);
        Assert.False(fatigue.IsRunning);
        Assert.Equal(0f, fatigue.Count);
        Assert.Equal(SleepState.cWaking, page.mSleepState);
        Assert.False(page.mIsTiredSleep);
        Assert.Equal(0f, page.mTiredSleepOffsetY);
        Assert.Equal(FaceSvgDefine.FaceState.cTouchEnable, page.mFaceState);
    }

    [Fact]
    public void Away_for_more_than_900_s_while_gone_he_comes_back_through_the_peek_in_from_below()
    {
        var (rig, fatigue) = sinking(withFaceRoot: true);
        var page = rig.Page;
        page.mIsTiredSleepOutEnd = true; // gone, with the night sky up
        page.mSpritePos = new Vector2(0f, -1200f);
        page.mElapsedTime_TiredSleepBGM = 100f;

        frame(rig, wallSeconds: 901f);

        Assert.True(page.PopTiredSleepResetTrigger()); // the background goes back to the first one
        Assert.True(page.mIsRequestedResetBackgroundImage);
        Assert.False(page.mIsClock);
        Assert.Equal(0f, fatigue.Count);
        Assert.Equal(SleepState.cWaking, page.mSleepState);
        Assert.Equal(new Vector2(0f, -1200f), page.mSpritePos);
        Assert.Equal(FaceSvgDefine.FaceState.cOutDemo, page.mFaceState);
        Assert.True(page.mIsPeekabooMoveInFromBottom);
        Assert.Equal(EventType.cPeekabooMoveIn, page.mReserveEventType);
        for (int i = 0; i < 15; i++)
            frame(rig);
        Assert.True(page.isExecuting(EventType.cPeekabooMoveIn, ItemKind.cNum));
    }

    [Theory]
    // Away before the sleepy music has played 7 s: the fatigue just starts over, and he stays where he is.
    [InlineData(901f, 0f)]
    [InlineData(899f, 436f)]
    public void Away_for_more_than_900_s_early_in_bedtime_the_fatigue_starts_over(float awaySeconds, float count)
    {
        var (rig, fatigue) = bedtime();
        var page = rig.Page;
        fatigue.SetDebugYawn2(); // the second mark is about to be reached
        page.mElapsedTime_TiredSleepBGM = 3f;
        page.mDeltaTime = 1f;

        frame(rig, awaySeconds);

        Assert.Equal(count, fatigue.Count);
        Assert.False(page.PopTiredSleepResetTrigger());
        Assert.False(page.mIsPeekabooMoveInFromBottom);
    }

    [Fact]
    public void A_sinking_frame_allocates_nothing()
    {
        var (rig, _) = sinking();
        breathe(rig, 0.5f); // warm up
        var page = rig.Page;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++)
        {
            page.mElapsedTime_SleepingBreathAnim += Step;
            page.updateClock(false);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(page.mTiredSleepOffsetY < 0f);
    }
}
