using System;
using System.Collections.Generic;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Model;
using Tobbin.Game;
using Tobbin.Sys;
using Tobbin.Tests.App;
using Tobbin.Tests.Framework;
using Tobbin.UI;
using Xunit;
using EventType = Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase.EventType;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using Key = Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase.EventTypeLottery;

namespace Tobbin.Tests.Face.CharacterPage;

/// <summary>
/// Tobbin's whole face screen from the toy's own content, items and background included, left alone after his
/// entrance: whatever the lotteries draw must run to its end by itself and free its slot.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class IdleLotteryTests : IDisposable
{
    private const float cStep = 1f / 60f;

    // The longest any event may hold a slot while nobody plays: the slowest visitor, ignored, is gone well before.
    private const float cLongestEvent = 60f;

    private readonly ToyStartRig mStart = new();
    private readonly Sequence mSequence = new();

    private sealed class Sequence : FaceSDSequence<FaceSvgPageTobbin>
    {
        protected override string CharaPageAddress => "scenes/face/FaceTobbinPage.prefab";

        protected override string ItemPageAddress => "items/FaceItemPage.prefab";

        protected override FaceSvgDefine.CharacterKind CharacterKind => FaceSvgDefine.CharacterKind.Tobbin;

        protected override string LegalSequenceVariation => "FaceTobbin";

        public FaceSvgPageTobbin? Page
        {
            get
            {
                foreach (var child in Children)
                    if (child.Section is PageSection<FaceSvgPageTobbin> page)
                        return page.Operator;
                return null;
            }
        }
    }

    public IdleLotteryTests() => LocalPrefsUtil.Store!.SetInt(LegalSequence.cAgreementVersionKey, 1);

    public void Dispose() => mStart.Dispose();

    private void frame() => mStart.Frame();

    private void framesUntil(Func<bool> done, int limit)
    {
        for (int i = 0; i < limit && !done(); i++)
            frame();
        Assert.True(done(), $"not reached in {limit} frames");
    }

    // The face screen up, and Tobbin in after his first entrance, which he ends by himself a second after peeking.
    private FaceSvgPageTobbin enteredPage()
    {
        mSequence.Initialize(mStart.Rig.Host.Pages);
        frame();
        frame();
        mStart.Rig.Host.Show(mSequence.GetWaker(0));
        framesUntil(() => mSequence.Page is { mIsEnableAllEvent: true }, 600);
        var page = mSequence.Page!;
        page.cPeekabooTimeToFinishFirstTime = 1f;
        framesUntil(() => !page.mIsFirstPeekabooMoveIn && bothSlotsEmpty(page), 1200);
        return page;
    }

    private static bool bothSlotsEmpty(FaceSvgPageCharacterBase page) =>
        page.mCurrentEventType == EventType.cNum && page.mSubEventType == EventType.cNum;

    /// <summary>How long, in seconds, the events that run until both slots are empty again take.</summary>
    private float runToIdle(FaceSvgPageCharacterBase page)
    {
        float time = 0f;
        while (!bothSlotsEmpty(page) && time < cLongestEvent)
        {
            frame();
            time += cStep;
        }
        return time;
    }

    [Fact]
    public void Every_event_his_tables_can_draw_runs_to_its_end_unplayed_with_and_frees_its_slot()
    {
        var page = enteredPage();
        page.mEventWaitTimer = 1000f; // only the events this test starts
        var param = page.mFaceSvgCharacterParam!;
        var events = new List<(EventType, ItemKind)>();
        foreach (
            var table in new[]
            {
                param.mEventLotteryTable,
                param.mEventLotteryTableOverride_Limited,
                param.mEventLotteryTableOverride_Big,
                param.mBtnEventTobbinLotteryTable,
            }
        )
        foreach (var record in table)
            if (record.probity > 0 && !events.Contains(eventOf(record.key)))
                events.Add(eventOf(record.key));
        Assert.True(events.Count > 20);

        var stuck = new List<string>();
        foreach (var (type, item) in events)
        {
            page.mIsCapWearing = true; // the hands that take a worn thing find it on
            page.startEvent(type, item, false);
            if (runToIdle(page) >= cLongestEvent)
            {
                stuck.Add($"{type}/{item} holds {page.mCurrentEventType}/{page.mSubEventType}");
                page.cancelCurrentEvent(true, false);
            }
            runFor(2f); // what it left behind settles
        }
        Assert.Empty(stuck);
    }

    private void runFor(float seconds)
    {
        for (float t = 0f; t < seconds; t += cStep)
            frame();
    }

    [Fact]
    public void Left_alone_for_five_minutes_he_keeps_starting_events_from_the_lottery_and_no_slot_sticks()
    {
        var page = enteredPage();
        float mainHeld = 0f,
            subHeld = 0f,
            longestHeld = 0f,
            free = 0f,
            longestFree = 0f;
        int starts = 0;
        for (float t = 0f; t < 300f; t += cStep)
        {
            frame();
            mainHeld = page.mCurrentEventType == EventType.cNum ? 0f : mainHeld + cStep;
            subHeld = page.mSubEventType == EventType.cNum ? 0f : subHeld + cStep;
            longestHeld = Math.Max(longestHeld, Math.Max(mainHeld, subHeld));
            // A start in this frame ends the free time before it; one that ended at once leaves the slots free.
            if (page.mElapsedTime_AfterStartEvent < cStep / 2f)
            {
                starts++;
                longestFree = Math.Max(longestFree, free);
                free = 0f;
            }
            // A sneeze's reaction runs without a slot, and may launch him: while he bounces by himself he is busy.
            bool isBusy =
                page.IsVirtualTouchRunning()
                || page.mFaceState
                    is FaceSvgDefine.FaceState.cBouncing
                        or FaceSvgDefine.FaceState.cBouncingMax
                        or FaceSvgDefine.FaceState.cBouncingFinale;
            free = bothSlotsEmpty(page) && !isBusy ? free + cStep : 0f;
        }

        Assert.True(longestHeld < cLongestEvent, $"a slot was held for {longestHeld:F1} s");
        Assert.True(longestFree <= 10f + 2 * cStep, $"nothing started for {longestFree:F2} s");
        Assert.True(starts >= 10, $"only {starts} starts in five minutes");
    }

    // The event a lottery key stands for.
    private static (EventType, ItemKind) eventOf(Key key) =>
        key switch
        {
            Key.cMushroom => (EventType.cItem, ItemKind.cMushroom),
            Key.cStar => (EventType.cItem, ItemKind.cStar),
            Key.cInkfin => (EventType.cItem, ItemKind.cInkfin),
            Key.cCapHand => (EventType.cItem, ItemKind.cCapHand),
            Key.cWavingHand => (EventType.cItem, ItemKind.cWavingHand),
            Key.cBlubbet => (EventType.cItem, ItemKind.cBlubbet),
            Key.cEarringDemo => (EventType.cItem, ItemKind.cEarringDemo),
            Key.cBlowingKiss => (EventType.cItem, ItemKind.cBlowingKiss),
            Key.cCrownDemo => (EventType.cItem, ItemKind.cCrownDemo),
            Key.cThumbUp => (EventType.cItem, ItemKind.cThumbUp),
            Key.cEyeglassesRemove => (EventType.cItem, ItemKind.cEyeglassesRemove),
            _ => (Enum.Parse<EventType>(key.ToString()), ItemKind.cNum),
        };
}
