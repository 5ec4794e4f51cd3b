using System.Numerics;
using System.Reflection;
using Tobbin.Engine.Scene;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Events;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using Tobbin.Tests.Face.Items;
using static Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase;
using AudioVoiceType = Tobbin.Sound.FaceAudioManager.AudioVoiceType;
using FaceState = Tobbin.Face.Model.FaceSvgDefine.FaceState;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using SneezeType = Tobbin.Face.Model.FaceSvgDefine.SneezeType;
using TouchMode = Tobbin.Face.Model.FaceSvgDefine.TouchMode;

namespace Tobbin.Tests.Face.CharacterPage;

/// <summary>The sneeze on the page: its event, what its moment does to the face, the rain, and its cancel.</summary>
[Collection(Tobbin.Tests.Framework.SerialCollection.Name)]
public class SneezeEventTests
{
    private const BindingFlags cPageField = BindingFlags.NonPublic | BindingFlags.Instance;

    /// <summary>The event half with a sneeze action, real coins and shells, and a real handkerchief hand with one
    /// marker.</summary>
    private sealed class Rig
    {
        public readonly EventPageRig Events;
        public readonly FaceSvgCharacterActionSneeze Sneeze = new();

        public Rig()
        {
            Events = new EventPageRig(beforeInit: items =>
            {
                var falling = new Node("SneezeFalling");
                items.Items.Add(falling);
                falling.SetActive(false);
                falling.AddComponent<FaceSvgItemSneezeFalling>().HitTestRadius = [60f, 66f];
                items.Manager.cSneezeFallingObject = falling;

                var hand = new Node("SneezeHand");
                items.Items.Add(hand);
                hand.SetActive(false);
                hand.AddComponent<FaceSvgItemSneezeHand>();
                hand.Add(new Node("Marker")).AddComponent<FaceEffectLocatorComponent>();
                items.Manager.cSneezeHandObject = hand;
            });
            typeof(FaceSvgPageCharacterBase)
                .GetField("mFaceSvgCharacterActionSneeze", cPageField)!
                .SetValue(Page, Sneeze);
        }

        public EventTestPage Page => Events.Page;

        public FaceSvgItemManager2 Items => Events.Items.Manager;

        /// <summary>The reaction demo the sneeze asked for, cNum for none.</summary>
        public EventType Demo => (EventType)pageField("mVirtualTouchEventType")!;

        public AudioVoiceType ReservedVoice => (AudioVoiceType)pageField("mReservedVoiceType")!;

        public void MakeBig() => Page.SetDefaultCommonScale(Page.mFaceSvgCharacterParam!.mCommonScaleMax);

        /// <summary>The moustache family's sneeze moment, with a normal moustache.</summary>
        public SneezeType SneezeMoment(bool isBeardOnly = false, bool isStrange = false)
        {
            Page.sneezeActionBeard(
                out var type,
                TouchMode.TobbinBeard_Left,
                TouchMode.TobbinBeard_Right,
                isStrange,
                isBeardOnly
            );
            return type;
        }

        private object? pageField(string name) =>
            typeof(FaceSvgPageCharacterBase).GetField(name, cPageField)!.GetValue(Page);
    }

    private static MultipleBoxRandom bagOf(params (SneezeType type, int weight)[] lots)
    {
        var weights = new int[(int)SneezeType.cNum];
        foreach (var (type, weight) in lots)
            weights[(int)type] = weight;
        return new MultipleBoxRandom(weights, false);
    }

    [Fact]
    public void The_sneeze_event_holds_the_sub_slot_until_the_sneeze_is_over_then_arms_the_wait()
    {
        var rig = new Rig();
        var page = rig.Page;

        page.startEvent(EventType.cSneeze, ItemKind.cNum, false);
        page.updateEventSneeze();
        Assert.Equal((EventType.cNum, EventType.cSneeze), (page.mCurrentEventType, page.mSubEventType));
        Assert.True(rig.Sneeze.IsSneezeMode); // one step short of the big sneeze
        Assert.True(page.mIsSneezeDirect);

        rig.Sneeze.Cancel(); // the big sneeze has run its course
        page.mEventWaitTimer = 0f;
        page.updateEventSneeze();
        Assert.Equal(EventType.cNum, page.mSubEventType);
        Assert.InRange(page.mEventWaitTimer, 5f, 10f);
        page.updateEventSneeze();
        Assert.False(page.mIsSneezeDirect);
    }

    [Theory]
    // forced reaction type -> the row it names, the demo, whether the face flies
    [InlineData(0, SneezeType.cBeard_Shake, EventType.cVirtualTouchDemoReactionBeard04, false)]
    [InlineData(1, SneezeType.cBeard_StretchHorizontal, EventType.cVirtualTouchDemoReactionBeard00, false)]
    [InlineData(2, SneezeType.cBeard_StretchDown, EventType.cVirtualTouchDemoReactionBeard01, false)]
    [InlineData(4, SneezeType.cBeard_ChangeToKurukuru, EventType.cVirtualTouchDemoReactionBeard05, false)]
    [InlineData(5, SneezeType.cBeard_ChangeToGizagiza, EventType.cVirtualTouchDemoReactionBeard06, false)]
    [InlineData(7, SneezeType.cInvalid, EventType.cNum, false)]
    public void Each_reaction_asks_for_its_demo_and_the_sneeze_voice(
        int forced,
        SneezeType row,
        EventType demo,
        bool flies
    )
    {
        var rig = new Rig();
        rig.Page.mDebugSneezeActionType = forced;

        Assert.Equal(row, rig.SneezeMoment());
        Assert.Equal(demo, rig.Demo);
        Assert.Equal(flies, rig.Page.mIsEnableSneezeBouncing);
        Assert.Equal(AudioVoiceType.Voice_Face_Sneeze, rig.ReservedVoice);
    }

    [Theory]
    // forced type -> the hair family's demo and flight; the fin family's demo, flight and apple
    [InlineData(
        0,
        EventType.cVirtualTouchDemoReactionHair02,
        false,
        EventType.cVirtualTouchDemoReactionFin01,
        false,
        false
    )]
    [InlineData(1, EventType.cVirtualTouchDemoReactionHair01, false, EventType.cNum, true, false)]
    [InlineData(
        2,
        EventType.cVirtualTouchDemoReactionHair00,
        false,
        EventType.cVirtualTouchDemoReactionFin00,
        false,
        false
    )]
    [InlineData(3, EventType.cNum, true, EventType.cNum, false, true)]
    [InlineData(
        4,
        EventType.cVirtualTouchDemoReactionHair03,
        false,
        EventType.cVirtualTouchDemoReactionFin01,
        false,
        true
    )]
    [InlineData(5, EventType.cVirtualTouchDemoReactionHair04, false, EventType.cNum, false, false)]
    public void The_other_families_react_by_their_own_rows(
        int forced,
        EventType hairDemo,
        bool hairFlies,
        EventType finDemo,
        bool finFlies,
        bool dropsApple
    )
    {
        var hair = new Rig();
        hair.Page.mDebugSneezeActionType = forced;
        hair.Page.selectSneezeActionTypeCorabel(out int type, out bool isFalling, false, false);
        hair.Page.sneezeActionCorabel(out bool isHairBouncing, type, isFalling);
        Assert.Equal((hairDemo, hairFlies), (hair.Demo, isHairBouncing));

        var fin = new Rig();
        fin.Page.mDebugSneezeActionType = forced;
        fin.Page.sneezeActionGrindle(out bool isFinBouncing, out int finType, false);
        Assert.Equal(forced, finType);
        Assert.Equal((finDemo, finFlies), (fin.Demo, isFinBouncing));
        fin.Events.Frame();
        Assert.Equal(dropsApple ? 1 : 0, fin.Items.GetActiveItemNum(ItemKind.cApple));
    }

    [Fact]
    public void A_flying_sneeze_asks_for_a_nose_reaction_full_speed_and_the_big_sneezes_voice()
    {
        var rig = new Rig();
        rig.Page.mDebugSneezeActionType = 3;

        Assert.Equal(SneezeType.cBouncing, rig.SneezeMoment());
        Assert.Contains(
            rig.Demo,
            new[] { EventType.cVirtualTouchDemoReactionNose00, EventType.cVirtualTouchDemoReactionNose01 }
        );
        Assert.True(rig.Page.mIsEnableSneezeBouncing);
        Assert.True(rig.Page.mFaceSvgCharacterActionBouncing.BouncingSpeedMaxTrigger);
        Assert.Equal(AudioVoiceType.Voice_Face_LargeSneeze, rig.ReservedVoice);
    }

    [Fact]
    public void With_the_glasses_on_the_glasses_table_is_drawn_and_the_glasses_are_blown_off_soon_after()
    {
        var rig = new Rig();
        rig.Page.mSneezeActionBoxRandom = bagOf((SneezeType.cBeard_StretchDown, 1));
        rig.Page.mSneezeActionBoxRandomGlasses = bagOf((SneezeType.cBeard_StretchHorizontal, 1));

        Assert.Equal(SneezeType.cBeard_StretchDown, rig.SneezeMoment(isBeardOnly: false));
        Assert.Equal(0f, rig.Page.mGlassesPutOffTimer);
        rig.Page.mIsGlassesWearing = true;
        Assert.Equal(SneezeType.cBeard_StretchHorizontal, rig.SneezeMoment(isBeardOnly: true));
        Assert.Equal(0.08f, rig.Page.mGlassesPutOffTimer);
    }

    [Fact]
    public void An_odd_moustache_only_shakes()
    {
        var rig = new Rig();
        rig.Page.mSneezeActionBoxRandom = bagOf((SneezeType.cBeard_StretchDown, 1));
        Assert.Equal(SneezeType.cBeard_Shake, rig.SneezeMoment(isStrange: true));
    }

    [Fact]
    public void A_small_face_never_stretches_down_or_reshapes_and_a_table_of_nothing_else_does_not_hold_him()
    {
        var rig = new Rig();
        rig.Page.MakeSmall();
        rig.Page.mSneezeActionBoxRandom = bagOf((SneezeType.cBeard_StretchDown, 2), (SneezeType.cBeard_Shake, 1));
        for (int i = 0; i < 6; i++)
            Assert.Equal(SneezeType.cBeard_Shake, rig.SneezeMoment());

        rig.Page.mSneezeActionBoxRandom = bagOf(
            (SneezeType.cBeard_StretchDown, 1),
            (SneezeType.cBeard_ChangeToKurukuru, 1),
            (SneezeType.cBeard_ChangeToGizagiza, 1)
        );
        Assert.Equal(SneezeType.cInvalid, rig.SneezeMoment()); // returns: nothing more happens

        rig.Page.mSneezeActionBoxRandom = null; // a character without a table
        Assert.Equal(SneezeType.cInvalid, rig.SneezeMoment());
    }

    [Fact]
    public void A_big_face_sneeze_with_nothing_going_on_brings_the_rain_nine_times_in_ten_and_the_mushroom_once()
    {
        var rig = new Rig();
        var page = rig.Page;
        rig.MakeBig();
        page.initializeSneezeFallingBoxRandom();
        int rains = 0;
        int mushrooms = 0;
        for (int i = 0; i < 10; i++)
        {
            Assert.Equal(SneezeType.cBeard_Shake, rig.SneezeMoment()); // the rain's sneeze only shakes
            Assert.Equal(EventType.cReserveEvent, page.mCurrentEventType);
            if (page.mReserveEventType == EventType.cSneezeFalling)
            {
                Assert.Equal(0.5f, page.mReserveNextEventStartTimer);
                rains++;
            }
            else
            {
                Assert.Equal((EventType.cItem, ItemKind.cMushroom), (page.mReserveEventType, page.mReserveItemKind));
                Assert.Equal(0.4f, page.mReserveNextEventStartTimer);
                Assert.True(page.mIsReserveSneezeFalling);
                mushrooms++;
            }
            page.clearEvent(EventType.cReserveEvent, ItemKind.cNum);
        }
        Assert.Equal((9, 1), (rains, mushrooms));

        page.startEvent(EventType.cSneeze, ItemKind.cNum, false); // a slot is busy: no rain
        page.mReserveEventType = EventType.cNum;
        rig.SneezeMoment();
        Assert.Equal(EventType.cNum, page.mReserveEventType);
    }

    [Theory]
    // start, reserved event, a sneeze reserved the mushroom -> the sneeze goes on
    [InlineData(EventType.cSneezeFalling, ItemKind.cNum, EventType.cNum, ItemKind.cNum, false, true)]
    [InlineData(EventType.cReserveEvent, ItemKind.cNum, EventType.cSneezeFalling, ItemKind.cNum, false, true)]
    [InlineData(EventType.cReserveEvent, ItemKind.cNum, EventType.cItem, ItemKind.cMushroom, true, true)]
    [InlineData(EventType.cReserveEvent, ItemKind.cNum, EventType.cItem, ItemKind.cMushroom, false, false)]
    [InlineData(EventType.cItem, ItemKind.cMushroom, EventType.cNum, ItemKind.cNum, true, true)]
    [InlineData(EventType.cItem, ItemKind.cMushroom, EventType.cNum, ItemKind.cNum, false, false)]
    [InlineData(EventType.cItem, ItemKind.cStar, EventType.cNum, ItemKind.cNum, true, false)]
    [InlineData(EventType.cWhistle, ItemKind.cNum, EventType.cNum, ItemKind.cNum, true, false)]
    public void Only_the_rain_and_a_mushroom_the_sneeze_reserved_keep_the_sneeze_going(
        EventType type,
        ItemKind item,
        EventType reserved,
        ItemKind reservedItem,
        bool isReservedBySneeze,
        bool keeps
    )
    {
        var rig = new Rig();
        rig.Page.mReserveEventType = reserved;
        rig.Page.mReserveItemKind = reservedItem;
        rig.Page.mIsReserveSneezeFalling = isReservedBySneeze;
        Assert.Equal(keeps, rig.Page.isReserveSneezeFalling(type, item));
    }

    [Fact]
    public void A_mixed_rain_drops_ten_coins_and_shells_from_above_the_screen_at_short_gaps_then_ends()
    {
        var rig = new Rig();
        var page = rig.Page;
        page.initializeSneezeFallingBoxRandom();
        page.startEvent(EventType.cSneezeFalling, ItemKind.cNum, false);
        Assert.Equal(EventType.cSneezeFalling, page.mSubEventType);
        page.mSneezeFallingType = SneezeFallingType.Mix;

        int frames = 0;
        int coins = 0;
        while (page.mSubEventType == EventType.cSneezeFalling && frames < 60)
        {
            page.updateEventSneezeFalling();
            frames++;
        }
        Assert.Equal(EventType.cNum, page.mSubEventType);
        Assert.InRange(page.mEventWaitTimer, 5f, 10f);
        Assert.InRange(frames, 10, 28); // one a frame at most, 0.01 to 0.05 s apart
        Assert.Equal(10, rig.Items.GetActiveItemNum(ItemKind.cSneezeFalling));
        for (int i = 0; i < 10; i++)
        {
            var item = (FaceSvgItemSneezeFalling)rig.Items.GetItem(ItemKind.cSneezeFalling, i);
            Assert.Equal(1080f * 0.5f * 1.1f, item.GetPos().Y, 3);
            Assert.InRange(item.GetPos().X, -1170f, 1170f);
            Assert.InRange(item.mInitialVelocity, 0f, 15f);
            if (item.mFallingObjectType == FaceSvgItemSneezeFalling.FallingObjectType.Coin)
            {
                coins++;
                Assert.Equal((0f, 0f), (item.mAngleZSpeed, item.mInitialAngleZ));
            }
            else
                Assert.InRange(item.mAngleZSpeed, -2f, 2f);
        }
        Assert.Equal(5, coins); // a bag of two: coin and shell in turn
    }

    [Fact]
    public void Calling_the_sneeze_off_sends_the_hand_away_in_smoke_and_only_while_he_sneezes()
    {
        var rig = new Rig();
        var page = rig.Page;
        page.CreateItemSneezeHand();
        rig.Events.Frame();
        var hand = (FaceSvgItemSneezeHand)rig.Items.GetItem(ItemKind.cSneezeHand, 0);
        int effects = page.mEffectManager!.ExecuteCount;

        page.cancelSneezeAndCancelSneezeHand(true);
        Assert.False(hand.mIsCancel); // no sneeze runs: nothing to call off

        page.postStartEventSneeze();
        page.cancelSneezeAndCancelSneezeHand(true);
        Assert.False(rig.Sneeze.IsSneezeMode);
        Assert.True(hand.mIsCancel);
        Assert.Equal(effects + 1, page.mEffectManager.ExecuteCount); // a puff at the hand's one marker
    }

    [Theory]
    [InlineData(FaceState.cTouchEnable, EventType.cNum, false)]
    [InlineData(FaceState.cBouncing, EventType.cNum, true)]
    [InlineData(FaceState.cTouchEnable, EventType.cVirtualTouchDemoRotate, true)]
    [InlineData(FaceState.cTouchEnable, EventType.cPeekaboo, true)]
    public void The_hand_is_taken_at_once_when_something_else_takes_the_face(
        FaceState state,
        EventType sub,
        bool isTaken
    )
    {
        var rig = new Rig();
        var page = rig.Page;
        page.CreateItemSneezeHand();
        rig.Events.Frame();
        page.mFaceState = state;
        page.mSubEventType = sub;
        page.updateItemEffect();
        Assert.Equal(isTaken, rig.Items.GetItem(ItemKind.cSneezeHand, 0).mIsPrepareGot);
    }

    [Fact]
    public void A_rain_and_its_falling_coins_allocate_nothing_from_frame_to_frame()
    {
        var rig = new Rig();
        var page = rig.Page;
        page.initializeSneezeFallingBoxRandom();
        for (int rain = 0; rain < 2; rain++)
        {
            page.postStartEventSneeze();
            page.startEvent(EventType.cSneezeFalling, ItemKind.cNum, false);
            page.mSneezeFallingType = SneezeFallingType.AllCoin;
            frame(rig); // the first object, and the first calls, warm up

            long before = System.GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 40; i++)
                frame(rig);
            long allocated = System.GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.Equal(EventType.cNum, page.mSubEventType); // the rain is over, its coins still fall
            Assert.Equal(10, rig.Items.GetActiveItemNum(ItemKind.cSneezeFalling));
            if (rain == 1) // the first rain has grown the item lists to their size
                Assert.Equal(0, allocated);
            for (int i = 0; i < 120; i++)
                frame(rig); // they fall out of sight
            Assert.Equal(0, rig.Items.GetActiveItemNum(ItemKind.cSneezeFalling));
        }
    }

    private static void frame(Rig rig)
    {
        rig.Page.updateEventSneeze();
        rig.Page.updateEventSneezeFalling();
        rig.Events.Frame();
    }
}
