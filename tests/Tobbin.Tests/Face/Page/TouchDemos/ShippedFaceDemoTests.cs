using System;
using System.Collections.Generic;
using System.Numerics;
using System.Reflection;
using Tobbin.Face.CharacterPage;
using Tobbin.Tests.Framework;
using Tobbin.Tests.UI;
using static Tobbin.Face.Model.FaceSvgDefine;
using EventType = Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase.EventType;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using State = Tobbin.Face.Events.FaceSvgAnimationManager2.State;

namespace Tobbin.Tests.Face.CharacterPage.TouchDemos;

/// <summary>
/// Tobbin's own face demos and his dances, from the toy's content, played on his whole page from the event that
/// starts them to the freed slot.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class ShippedFaceDemoTests
{
    private const int cDemoFramesMax = 60 * 20;

    // The parts each demo's fingers grip, in order; a finger whose part the face does not know would grip nothing.
    // A mouth corner or moustache half let go far out makes the other one swing, by a finger of its own.
    public static TheoryData<EventType, TouchMode[]> FaceDemos =>
        new()
        {
            { EventType.cVirtualTouchDemoRotate, [TouchMode.TobbinFace] },
            { EventType.cVirtualTouchDemoEar00, [TouchMode.TobbinEar_Left] },
            { EventType.cVirtualTouchDemoEar01, [TouchMode.TobbinEar_Right, TouchMode.TobbinEar_Left] },
            { EventType.cVirtualTouchDemoNose00, [TouchMode.TobbinNose] },
            { EventType.cVirtualTouchDemoMouth00, [TouchMode.TobbinMouth_Left, TouchMode.TobbinMouth_Right] },
            { EventType.cVirtualTouchDemoBeard00, [TouchMode.TobbinBeard_Left, TouchMode.TobbinBeard_Right] },
            { EventType.cVirtualTouchDemoBeard01, [TouchMode.TobbinBeard_Right] },
            { EventType.cVirtualTouchDemoEyebrow00, [TouchMode.TobbinEyebrow_Left] },
            { EventType.cVirtualTouchDemoEyebrow01, [TouchMode.TobbinEyebrow_Left, TouchMode.TobbinEyebrow_Right] },
            { EventType.cVirtualTouchDemoEyebrow02, [TouchMode.TobbinEyebrow_Left, TouchMode.TobbinEyebrow_Right] },
        };

    [Theory]
    [MemberData(nameof(FaceDemos))]
    public void A_face_demo_grips_its_parts_plays_to_its_end_and_leaves_the_face_at_rest(
        EventType demo,
        TouchMode[] parts
    )
    {
        using var fixture = restingPage();
        var page = fixture.Page;
        page.startEvent(demo, ItemKind.cNum, false);
        Assert.True(page.isExecuting(demo, ItemKind.cNum));

        var run = playToEnd(fixture, demo);

        Assert.Equal(parts, run.Gripped.ToArray());
        Assert.False(run.Interrupted);
        assertAtRest(fixture);
        Assert.Equal(FaceState.cTouchEnable, page.mFaceState);
    }

    [Fact]
    public void The_spin_demo_whirls_him_round_and_the_spin_does_not_cut_it_short()
    {
        using var fixture = restingPage();
        fixture.Page.startEvent(EventType.cVirtualTouchDemoRotate, ItemKind.cNum, false);
        var run = playToEnd(fixture, EventType.cVirtualTouchDemoRotate);
        Assert.True(run.Spun);
        Assert.False(run.Interrupted);
        assertAtRest(fixture);
    }

    [Fact]
    public void The_launch_demo_pulls_his_nose_far_enough_that_he_flies_off_and_comes_to_rest()
    {
        using var fixture = restingPage();
        var page = fixture.Page;
        page.startEvent(EventType.cVirtualTouchDemoBouncing, ItemKind.cNum, false);

        var run = playToEnd(fixture, EventType.cVirtualTouchDemoBouncing);

        Assert.True(run.Bounced);
        Assert.Equal([TouchMode.TobbinNose], run.Gripped.ToArray());
        // The demo is done: its slot is free and its mitten gone, while he bounces on by himself.
        Assert.Equal(EventType.cNum, page.mSubEventType);
        Assert.False(page.IsVirtualTouchRunning());
        Assert.False(virtualFingers(page).IsAnyTouchExist);
        Assert.False(page.isTouchDemoFaceAnimPlaying());
        fixture.FramesUntil(() => page.mFaceState == FaceState.cTouchEnable, cDemoFramesMax);
        assertAtRest(fixture);
    }

    [Theory]
    [InlineData("White", EventType.cVirtualTouchDemoDance00)]
    [InlineData("FaceBG01", EventType.cVirtualTouchDemoDance01)]
    [InlineData("FaceBG02", EventType.cVirtualTouchDemoDance02)]
    public void Each_background_has_its_dance_which_holds_both_mittens_on_him_to_the_end(
        string background,
        EventType dance
    )
    {
        using var fixture = restingPage();
        var page = fixture.Page;
        page.onPostClickBtnEventBikkuriBlock(background);
        Assert.Equal(dance, page.mCurrentEventType);

        var run = playToEnd(fixture, dance);

        Assert.Equal(2, run.MostFingers);
        Assert.False(run.Interrupted);
        assertAtRest(fixture);
        Assert.InRange(page.mSpriteAngle, -0.1f, 0.1f); // his springs settle the last hundredths of a degree
        Assert.InRange(page.mSpritePos.Length(), 0f, 0.5f);
    }

    [Fact]
    public void Grabbing_his_face_cuts_a_demo_short_lifts_its_mittens_and_frees_its_slot()
    {
        using var fixture = restingPage();
        var page = fixture.Page;
        page.startEvent(EventType.cVirtualTouchDemoEar00, ItemKind.cNum, false);
        fixture.FramesUntil(() => faceRecords(page) > 0, 120);

        fixture.Rig.Down(UiRig.ScreenCentre + new Vector2(-250f, 40f)); // his left cheek
        fixture.Frames(2);

        Assert.False(virtualFingers(page).IsAnyTouchExist);
        Assert.True(page.IsVirtualTouchPlaying); // the outro: his end face, then the slot is free
        fixture.FramesUntil(() => !page.IsVirtualTouchPlaying, 120);
        Assert.False(page.isExecuting(EventType.cVirtualTouchDemoEar00, ItemKind.cNum));
        fixture.Rig.Up();
    }

    // A finger's record and its track fill their histories from empty as it moves, so the first couple of seconds
    // after a mitten takes hold allocate as those lists grow, and so does its lift; the dance between must not.
    [Fact]
    public void Once_his_mittens_have_hold_a_dance_allocates_nothing_until_they_let_go()
    {
        using var fixture = restingPage();
        var page = fixture.Page;
        start(page, EventType.cVirtualTouchDemoDance01);
        playToEnd(fixture, EventType.cVirtualTouchDemoDance01); // every pool and path warmed once
        page.mEventWaitTimer = 1000f;

        start(page, EventType.cVirtualTouchDemoDance01);
        fixture.Frames(60 * 3);
        long before = GC.GetAllocatedBytesForCurrentThread();
        fixture.Frames(60 * 6);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(2, faceRecords(page)); // still dancing
    }

    private static void start(FaceSvgPageCharacterBase page, EventType demo)
    {
        if (FaceSvgPageCharacterBase.isVirtualTouchDanceEvent(demo))
            page.onPostClickBtnEventBikkuriBlock("FaceBG01");
        else
            page.startEvent(demo, ItemKind.cNum, false);
    }

    /// <summary>What a demo did while it ran.</summary>
    private sealed class Run
    {
        public readonly List<TouchMode> Gripped = new();
        public int MostFingers;
        public bool Spun;
        public bool Bounced;
        public bool Interrupted;
    }

    // Runs frames until the demo's slot is free, noting the parts its fingers gripped (in the order they took
    // them), whether the face spun or bounced, and whether the demo stopped before its pattern's end.
    private static Run playToEnd(PageFixture fixture, EventType demo)
    {
        var page = fixture.Page;
        var run = new Run();
        int frames = 0;
        while (page.isExecuting(demo, ItemKind.cNum) || page.IsVirtualTouchPlaying)
        {
            Assert.True(++frames < cDemoFramesMax, $"{demo} still runs after {cDemoFramesMax} frames");
            fixture.Frame();
            var records = faceTouches(page);
            run.MostFingers = System.Math.Max(run.MostFingers, records.Count);
            foreach (var record in records.Values)
                if (record.mIsVirtual && !run.Gripped.Contains(record.mMode))
                    run.Gripped.Add(record.mMode);
            run.Spun |= page.mIsSpriteSpinRotate;
            run.Bounced |= page.mFaceState is FaceState.cBouncing or FaceState.cBouncingMax;
        }
        run.Interrupted = (frames + 1) * UiRig.cStep < endTime(page, demo);
        return run;
    }

    // The launch demo runs under the bouncing event, with the pattern of the second nose demo.
    private static float endTime(FaceSvgPageCharacterBase page, EventType demo)
    {
        var key = FaceSvgPageCharacterBase.getVirtualTouchKey(
            demo == EventType.cVirtualTouchDemoBouncing ? EventType.cVirtualTouchDemoNose01 : demo
        );
        foreach (var pattern in page.cParam.VirtualTouchCurvePatternList)
            if (pattern.Name == key)
                return pattern.Parameter!.EndTime;
        throw new Xunit.Sdk.XunitException($"no demo named {key}");
    }

    private static void assertAtRest(PageFixture fixture)
    {
        var page = fixture.Page;
        Assert.Equal(EventType.cNum, page.mCurrentEventType);
        Assert.Equal(EventType.cNum, page.mSubEventType);
        Assert.False(page.IsVirtualTouchRunning());
        Assert.False(virtualFingers(page).IsAnyTouchExist);
        Assert.Equal(0, faceRecords(page));
        Assert.False(page.isTouchDemoFaceAnimPlaying());
        Assert.Contains(
            page.mFaceSvgAnimationManager.GetCurrentState(),
            new[] { State.FaceAnimationLoop00, State.FaceAnimationWait01 }
        );
    }

    /// <summary>His page after the first entrance: in his loop, both slots free and no event due for a while.</summary>
    private static PageFixture restingPage()
    {
        var fixture = PageFixture.Start();
        try
        {
            fixture.Show();
            var page = fixture.Page;
            page.cPeekabooTimeToFinishFirstTime = 0.5f; // he pops in by himself at once
            fixture.FramesUntil(() => page.mSubEventType == EventType.cItem, 900);
            page.clearEvent(EventType.cItem, ItemKind.cThumbUp); // the stand-in thumbs-up would hold its slot
            fixture.FramesUntil(
                () => page.mFaceSvgAnimationManager.GetCurrentState() == State.FaceAnimationLoop00,
                300
            );
            page.mEventWaitTimer = 1000f; // nothing of his own meanwhile
            return fixture;
        }
        catch
        {
            fixture.Dispose();
            throw;
        }
    }

    private static readonly FieldInfo sFaceTouches = typeof(FaceSvgPageCharacterBase).GetField(
        "mTouchInfos_Face",
        BindingFlags.NonPublic | BindingFlags.Instance
    )!;

    private static readonly FieldInfo sVirtualFingers = typeof(FaceSvgPageCharacterBase).GetField(
        "mVirtualTouchManager",
        BindingFlags.NonPublic | BindingFlags.Instance
    )!;

    private static TouchInfoDictionary faceTouches(FaceSvgPageCharacterBase page) =>
        (TouchInfoDictionary)sFaceTouches.GetValue(page)!;

    private static int faceRecords(FaceSvgPageCharacterBase page) => faceTouches(page).Count;

    private static VirtualTouchManager virtualFingers(FaceSvgPageCharacterBase page) =>
        (VirtualTouchManager)sVirtualFingers.GetValue(page)!;
}
