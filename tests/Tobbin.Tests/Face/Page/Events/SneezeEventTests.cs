/*
 * Drives the page's sneeze and checks which reaction is picked, which demo and voice it asks for,
 * and how long the event keeps its slot. Each test builds a Rig, which places a sneeze action in a
 * private field of the page, then either forces a reaction through mDebugSneezeActionType or fills
 * the weighted tables so that the draw is known. Moustache tests go through SneezeMoment, while
 * the hair and fin families call their own page methods. The rain and cancel tests use the same
 * Rig.
 */
using System.Reflection;
using Tobbin.Engine.Scene;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Events;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using static Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase;
using AudioVoiceType = Tobbin.Sound.FaceAudioManager.AudioVoiceType;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using SneezeType = Tobbin.Face.Model.FaceSvgDefine.SneezeType;
using TouchMode = Tobbin.Face.Model.FaceSvgDefine.TouchMode;

namespace Tobbin.Tests.Face.CharacterPage;

/// <summary>The sneeze on the page: its event, what its moment does to the face, the rain, and its cancel.</summary>
[Collection(Tobbin.Tests.Framework.SerialCollection.Name)]
public partial class SneezeEventTests
{
    /// <summary>
    /// Reflection does not return a base class's private fields when asked through a derived type,
    /// so the lookups name FaceSvgPageCharacterBase and not the test page. The field names are
    /// plain strings: renaming a field still compiles and fails only when the tests run.
    /// </summary>
    private const BindingFlags cPageField = BindingFlags.NonPublic | BindingFlags.Instance;

    /// <summary>The event half with a sneeze action, real coins and shells, and a real handkerchief hand with one
    /// marker.</summary>
    private sealed class Rig
    {
        public readonly EventPageRig Events;
        public readonly FaceSvgCharacterActionSneeze Sneeze = new();

        public Rig()
        {
            // Both nodes are built in the callback that runs before init, so the item manager
            // already has them when it is set up. Each is switched off before its component is
            // added, so that it is not live in the scene by itself.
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
                // Exactly one marker, because the cancel test expects exactly one puff.
                hand.Add(new Node("Marker")).AddComponent<FaceEffectLocatorComponent>();
                items.Manager.cSneezeHandObject = hand;
            });
            // Has to follow the assignment of Events, since Page is read through it.
            typeof(FaceSvgPageCharacterBase)
                .GetField("mFaceSvgCharacterActionSneeze", cPageField)!
                .SetValue(Page, Sneeze);
        }

        public EventTestPage Page => Events.Page;

        public FaceSvgItemManager2 Items => Events.Items.Manager;

        /// <summary>The reaction demo the sneeze asked for, cNum for none.</summary>
        public EventType Demo => (EventType)pageField("mVirtualTouchEventType")!;

        public AudioVoiceType ReservedVoice => (AudioVoiceType)pageField("mReservedVoiceType")!;

        /// <summary>
        /// Takes the size from the page's own parameters, so that big always means the character's
        /// upper limit.
        /// </summary>
        public void MakeBig() => Page.SetDefaultCommonScale(Page.mFaceSvgCharacterParam!.mCommonScaleMax);

        /// <summary>The moustache family's sneeze moment, with a normal moustache.</summary>
        public SneezeType SneezeMoment(bool isBeardOnly = false, bool isStrange = false)
        {
            // The reaction comes back through the out parameter; its other results stay on the
            // page, where Demo and ReservedVoice read them.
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

    /// <summary>
    /// Builds a table with one weight for each SneezeType, indexed by the enum value. Types not
    /// named keep weight zero and are not drawn: a stretch down of 2 and a shake of 1 make a bag of
    /// three lots, two of them stretches.
    /// </summary>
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
        // Cleared first, so that the 5 to 10 found below can only have been set by the next
        // update.
        page.mEventWaitTimer = 0f;
        page.updateEventSneeze();
        Assert.Equal(EventType.cNum, page.mSubEventType);
        Assert.InRange(page.mEventWaitTimer, 5f, 10f);
        // The direct flag is checked after one further update, made with the sub slot already
        // free.
        page.updateEventSneeze();
        Assert.False(page.mIsSneezeDirect);
    }

    /// <summary>
    /// Type 3, the flying one, has a test of its own because its demo can be either of two. Type 7
    /// names no reaction and no demo, yet the sneeze voice is still reserved.
    /// </summary>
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

    /// <summary>
    /// The same number means different things to the two families: type 3 sends the hair face
    /// flying but makes the fin face drop an apple, and type 1 flies only the fin face.
    /// </summary>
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
        // Each family gets a fresh rig, so that a demo asked for by the first cannot be mistaken
        // for the second's.
        var hair = new Rig();
        hair.Page.mDebugSneezeActionType = forced;
        // This family selects and acts in two calls, with the type and the falling flag handed
        // from one to the other; the fin family does both in one call and reports the type.
        hair.Page.selectSneezeActionTypeCorabel(out int type, out bool isFalling, false, false);
        hair.Page.sneezeActionCorabel(out bool isHairBouncing, type, isFalling);
        Assert.Equal((hairDemo, hairFlies), (hair.Demo, isHairBouncing));

        var fin = new Rig();
        fin.Page.mDebugSneezeActionType = forced;
        fin.Page.sneezeActionGrindle(out bool isFinBouncing, out int finType, false);
        Assert.Equal(forced, finType);
        Assert.Equal((finDemo, finFlies), (fin.Demo, isFinBouncing));
        // One frame runs first, so that an apple asked for by the sneeze is in play when it is
        // counted.
        fin.Events.Frame();
        Assert.Equal(dropsApple ? 1 : 0, fin.Items.GetActiveItemNum(ItemKind.cApple));
    }

    [Fact]
    public void A_flying_sneeze_asks_for_a_nose_reaction_full_speed_and_the_big_sneezes_voice()
    {
        var rig = new Rig();
        rig.Page.mDebugSneezeActionType = 3;

        Assert.Equal(SneezeType.cBouncing, rig.SneezeMoment());
        // Either nose demo is a valid outcome, so the check accepts both and does not depend on
        // the draw.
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
        // Each table holds a single reaction, different from the other's, so the result alone
        // tells which table was drawn from.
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
        // The table can only give a stretch, so a shake proves that the odd moustache overrides
        // the draw.
        rig.Page.mSneezeActionBoxRandom = bagOf((SneezeType.cBeard_StretchDown, 1));
        Assert.Equal(SneezeType.cBeard_Shake, rig.SneezeMoment(isStrange: true));
    }

    [Fact]
    public void A_small_face_never_stretches_down_or_reshapes_and_a_table_of_nothing_else_does_not_hold_him()
    {
        var rig = new Rig();
        rig.Page.MakeSmall();
        // Two of the three lots are barred to a small face and must be passed over until the shake
        // turns up. Six rounds outlast one bag, so the refill is covered too.
        rig.Page.mSneezeActionBoxRandom = bagOf((SneezeType.cBeard_StretchDown, 2), (SneezeType.cBeard_Shake, 1));
        for (int i = 0; i < 6; i++)
            Assert.Equal(SneezeType.cBeard_Shake, rig.SneezeMoment());

        // Here every lot is barred, so drawing again until one fits would never end; the search
        // has to give up and report cInvalid.
        rig.Page.mSneezeActionBoxRandom = bagOf(
            (SneezeType.cBeard_StretchDown, 1),
            (SneezeType.cBeard_ChangeToKurukuru, 1),
            (SneezeType.cBeard_ChangeToGizagiza, 1)
        );
        Assert.Equal(SneezeType.cInvalid, rig.SneezeMoment()); // returns: nothing more happens

        rig.Page.mSneezeActionBoxRandom = null; // a character without a table
        Assert.Equal(SneezeType.cInvalid, rig.SneezeMoment());
    }
}
