/*
 * Drives the page's worn-item scenes one frame at a time on an EventPageRig and checks what is
 * left on the face and what is loose among the items. A test writes an event into the page's sub
 * slot, creates the item that plays it, then steps frames or cuts the event off with clearEvent
 * and reads the wearing flags and the item manager. The removal scene swaps the template's test
 * item for the real one before the rig is initialised. The second class runs such scenes under the
 * thread's allocation counter, in the serial test collection.
 */
using System;
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using Tobbin.Tests.Face.Expressions;
using Tobbin.Tests.Face.Items;
using EventType = Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase.EventType;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Tests.Face.CharacterPage;

/// <summary>The three scenes about what the face wears: the cap hand, the glasses that drop in, and the hands that
/// take the glasses off.</summary>
public class WornItemEventTests
{
    private const float cStep = EventPageRig.Step;

    // One frame in the page's order: the event step, the input step's routines of these scenes, the items' step.
    private static void frame(EventPageRig rig)
    {
        rig.Page.updateEventState();
        rig.Page.updateItemEffect();
        rig.Page.updateCapHand();
        rig.Page.updateEyeglasses();
        rig.Page.updateEyeglassesRemove();
        rig.Items.Frame();
    }

    private static void frames(EventPageRig rig, float seconds)
    {
        // Adding a half before the cast rounds to the nearest whole frame, so a quotient that
        // lands just under an integer does not lose one. With 30 frames to half a second, 0.3 s
        // gives 18 frames.
        for (int i = 0; i < (int)(seconds / cStep + 0.5f); i++)
            frame(rig);
    }

    private static void inSubSlot(EventPageRig rig, EventType type, ItemKind item)
    {
        // Writes the slot directly, so no menu or lottery has to pick the event. For an event that
        // is not an item event the tests pass cNum as the kind, and after an event has ended the
        // type itself reads cNum.
        rig.Page.mSubEventType = type;
        rig.Page.mSubItemKind = item;
    }

    [Theory]
    [InlineData(0.3f, false)] // the hand has not taken the cap yet
    [InlineData(2f, true)]
    [InlineData(4.4f, false)] // the cap is back on the head
    public void A_cap_hand_cut_short_while_it_holds_the_cap_leaves_a_loose_cap_where_the_hand_held_it(
        float cutAt,
        bool leavesCap
    )
    {
        var rig = new EventPageRig();
        var page = rig.Page;
        page.UseShape(TobbinContent.Face()); // a loose cap learns where the head is
        page.MakeItemSwipeCounts();
        inSubSlot(rig, EventType.cItem, ItemKind.cCapHand);
        // The hand's place matters later: the loose cap is expected at exactly this point when the
        // hand is cut short.
        rig.Items.CreateAt(ItemKind.cCapHand, new Vector2(40f, 420f));
        rig.Items.CreateAt(ItemKind.cMushroom, new Vector2(-300f, 0f)); // the face looks at it meanwhile
        frames(rig, cutAt);
        Assert.Equal(FaceSvgDefine.FaceState.cCapHand, page.mFaceState);
        // The cap is off the head only between 0.5 s and 4.317 s of the scene. So 0.3 s finds it
        // still worn, 2 s finds it in the hand, and 4.4 s finds it worn again while the face is
        // still in the cap hand state.
        Assert.Equal(cutAt is > 0.5f and < 4.317f, !page.mIsCapWearing);

        // Ends the event from outside, as an interruption would. The result is read two frames
        // later, when the face must be back in its touchable state and the hand's flag down.
        page.clearEvent(EventType.cItem, ItemKind.cCapHand);
        frame(rig);
        frame(rig);
        Assert.Equal(FaceSvgDefine.FaceState.cTouchEnable, page.mFaceState);
        Assert.False(page.mIsCapHand);
        Assert.Equal(leavesCap, rig.Items.Manager.IsExistActiveItem(ItemKind.cCap));
        // Asked only when a loose cap is expected, since in the other cases there is no active cap
        // whose position could be read.
        if (leavesCap)
            Assert.Equal(new Vector2(40f, 420f), rig.Items.Manager.GetItemPosition(ItemKind.cCap, 0));
    }

    [Fact]
    public void A_finger_on_the_cap_hand_takes_the_cap_from_it()
    {
        var rig = new EventPageRig();
        var page = rig.Page;
        page.UseShape(TobbinContent.Face()); // a loose cap learns where the head is
        page.MakeItemSwipeCounts();
        inSubSlot(rig, EventType.cItem, ItemKind.cCapHand);
        rig.Items.CreateAt(ItemKind.cCapHand, new Vector2(40f, 420f));
        frames(rig, 1f);
        // The test keeps its own reference because the page changes this same object: the touched
        // kind goes from the hand to the cap, so the finger carries on holding the cap without a
        // new touch.
        var finger = new TouchInfo
        {
            mTouchItemKind = (int)ItemKind.cCapHand,
            mTouchPos_World = new Vector2(60f, 380f),
        };
        page.ItemTouches.Add(3, finger);
        rig.Items.Item(ItemKind.cCapHand).Got();
        frame(rig);
        frame(rig);

        Assert.Equal((int)ItemKind.cCap, finger.mTouchItemKind);
        Assert.False(page.isExecuting(EventType.cItem, ItemKind.cCapHand));
        Assert.False(page.mIsCapWearing);
        // The loose cap appears at the finger, (60, 380), and not where the hand was, (40, 420).
        Assert.Equal(new Vector2(60f, 380f), rig.Items.Manager.GetItemPosition(ItemKind.cCap, 0));
    }

    [Fact]
    public void Glasses_called_while_glasses_are_worn_end_in_the_first_frame_without_new_glasses()
    {
        var rig = new EventPageRig();
        rig.Page.setGlassesWearing(true);
        inSubSlot(rig, EventType.cEyeglasses, ItemKind.cNum);
        frame(rig);
        // Worn glasses make the event give its slot back in the very frame it starts, before any
        // glasses are created.
        Assert.Equal(EventType.cNum, rig.Page.mSubEventType);
        Assert.False(rig.Items.Manager.IsExistActiveItem(ItemKind.cEyeglasses));
        // The event's own flag is checked one frame after the slot was emptied. If it stayed set,
        // a later call could not start afresh.
        frame(rig);
        Assert.False(rig.Page.mIsEyeglassesEvent); // ready for the next time
    }

    [Fact]
    public void Dropped_glasses_wait_above_the_screen_and_once_on_the_face_he_is_pleased_for_a_second()
    {
        var rig = new EventPageRig();
        var page = rig.Page;
        inSubSlot(rig, EventType.cEyeglasses, ItemKind.cNum);
        frame(rig);
        frame(rig);
        Assert.True(rig.Items.Manager.IsExistActiveItem(ItemKind.cEyeglasses));
        // Height 740 with y growing upwards, centred over the face. The glasses stay there until
        // something lets them fall.
        Assert.Equal(new Vector2(0f, 540f + 200f), rig.Items.Manager.GetItemPosition(ItemKind.cEyeglasses, 0));

        rig.Items.Item(ItemKind.cEyeglasses).Got(); // they fell onto the face
        frame(rig);
        frame(rig);
        Assert.True(page.mIsGlassesWearing);
        // Putting the glasses on does not end the event. The slot stays taken for the pleased
        // second and is free only after the further 1 s of frames below.
        Assert.Equal(EventType.cEyeglasses, page.mSubEventType);
        frames(rig, 1f);
        Assert.Equal(EventType.cNum, page.mSubEventType);
    }

    [Fact]
    public void A_finger_on_the_dropped_glasses_ends_their_event()
    {
        var rig = new EventPageRig();
        inSubSlot(rig, EventType.cEyeglasses, ItemKind.cNum);
        frame(rig);
        frame(rig);
        // Here the touch alone ends the event: the item is not marked as got, so this path does
        // not depend on the glasses having reached the face.
        rig.Page.ItemTouches.Add(2, new TouchInfo { mTouchItemKind = (int)ItemKind.cEyeglasses });
        frame(rig);
        Assert.Equal(EventType.cNum, rig.Page.mSubEventType);
    }

    // The rig with the real removal hands: a move of five seconds, and the glasses in them as a picture whose place,
    // tilt and alpha a test sets.
    private static EventPageRig removalRig(out Graphic glasses)
    {
        // A lambda cannot capture an out parameter, so the picture goes through this local and is
        // handed out afterwards. That works only because the rig runs the callback inside its
        // constructor.
        Graphic? image = null;
        var rig = new EventPageRig(beforeInit: items =>
        {
            // The template is rebuilt before the items are initialised. Its test item is removed
            // first, so that the node carries the real removal item alone.
            var node = items.Templates[ItemKind.cEyeglassesRemove];
            node.RemoveComponent(node.GetComponent<TestItem>()!);
            var design = node.Add(new Node("Design"));
            var animator = design.AddComponent<Animator>();
            animator.Controller = removalController();
            image = design.Add(new Node("Glasses")).AddComponent<PictureGraphic>();
            var item = node.AddComponent<FaceSvgItemEyeglassesRemove>();
            item.HitTestRect = new Rect(-100, -100, 200, 200);
            item.mSettingArray =
            [
                new FaceSvgItemEyeglassesRemove.Setting { DesignData = design, EyeglassesImage = image },
            ];
        });
        glasses = image!;
        // The page must already wear glasses when the event starts, for the hands need something
        // to take. The slot is filled before the hands are created, and no frame runs until the
        // test steps one.
        rig.Page.MakeItemSwipeCounts();
        rig.Page.setGlassesWearing(true);
        inSubSlot(rig, EventType.cItem, ItemKind.cEyeglassesRemove);
        rig.Items.CreateAt(ItemKind.cEyeglassesRemove, Vector2.Zero);
        return rig;
    }

    private static AnimatorController removalController() =>
        new TriggeredController("Removal", "Wait").Move("Go", "FaceEventEyeglasseRemoveMove00", 5f).Controller;

    /// <summary>
    /// The tests move the hands' animator by hand, one step after a page frame. The toss below
    /// leaves this out, so that the picture moves only as the test sets it.
    /// </summary>
    private static void animatorStep(EventPageRig rig) =>
        rig.Items.Manager.GetItem(ItemKind.cEyeglassesRemove, 0).Node.GetComponentInChildren<Animator>()!.Update(cStep);

    [Fact]
    public void The_removal_hands_take_the_glasses_at_half_a_second_and_their_toss_flies_on_as_loose_glasses()
    {
        var rig = removalRig(out var glasses);
        var page = rig.Page;
        // 29 frames are about 0.483 s, just short of the half second at which the glasses are
        // taken. The thirtieth frame, stepped on its own below, reaches 0.5 s.
        for (int i = 0; i < 29; i++)
        {
            frame(rig);
            animatorStep(rig);
        }
        Assert.True(page.mIsGlassesWearing);
        // The removal hands put the face into the same state as the cap hand; there is no separate
        // state to look for.
        Assert.Equal(FaceSvgDefine.FaceState.cCapHand, page.mFaceState);
        frame(rig);
        animatorStep(rig);
        Assert.False(page.mIsGlassesWearing); // taken at 0.5 s
        // The picture in the hands shows from the frame in which the face's own glasses go, so one
        // pair is seen throughout.
        Assert.True(glasses.Enabled);

        // The toss: tilted past 11 degrees, 6 right and 4 up a frame, turning 3 degrees a frame.
        for (int i = 0; i < 3; i++)
        {
            // Three equal moves give a steady speed to measure, and the angles 20, 23 and 26 are
            // all past the 11 degrees that make the movement a toss.
            glasses.Node.LocalPosition += new Vector2(6f, 4f);
            glasses.Node.LocalAngle = 20f + 3f * i;
            frame(rig);
        }
        page.clearEvent(EventType.cItem, ItemKind.cEyeglassesRemove);
        frame(rig);
        frame(rig);

        Assert.Equal(FaceSvgDefine.FaceState.cTouchEnable, page.mFaceState);
        var items = rig.Items.Manager;
        Assert.True(items.IsExistActiveItem(ItemKind.cEyeglasses));
        // The speed is the picture's movement per frame, not per second: the (6, 4) added in each
        // loop turn comes out unchanged.
        Assert.Equal(new Vector2(6f, 4f), items.GetItem(ItemKind.cEyeglasses, 0).mSpeedVector);
        Assert.Equal(0.8f - cStep, page.mAllowGlassesWearingTimer, 3); // the loose glasses' first step counted one frame
    }

    [Fact]
    public void The_removal_hands_cut_short_before_they_took_the_glasses_leave_nothing_behind()
    {
        var rig = removalRig(out _);
        // 0.3 s lies before the take at 0.5 s, so the glasses are still on the face and there is
        // nothing for the hands to drop.
        frames(rig, 0.3f);
        rig.Page.clearEvent(EventType.cItem, ItemKind.cEyeglassesRemove);
        frame(rig);
        frame(rig);
        Assert.True(rig.Page.mIsGlassesWearing);
        Assert.False(rig.Items.Manager.IsExistActiveItem(ItemKind.cEyeglasses));
    }

    [Fact]
    public void Cleaning_up_puts_the_cap_back_on_and_sends_the_loose_cap_and_glasses_away()
    {
        // Only the cap gets its real item here, since sending it away is that class's own work.
        // The glasses stay a plain test item.
        var rig = new EventPageRig(beforeInit: items =>
        {
            var node = items.Templates[ItemKind.cCap];
            node.RemoveComponent(node.GetComponent<TestItem>()!);
            node.AddComponent<FaceSvgItemCap>().HitTestRect = new Rect(-50, -50, 100, 100);
        });
        var page = rig.Page;
        page.mIsCapWearing = false;
        rig.Items.CreateAt(ItemKind.cCap, new Vector2(300f, 0f));
        rig.Items.CreateAt(ItemKind.cEyeglasses, new Vector2(-300f, 0f));
        // Both loose items are stepped once before the clean-up and once after it, and their
        // absence is checked after that second step.
        rig.Items.Frame();

        page.cleanUpAllWearingConditions();
        rig.Items.Frame();

        Assert.True(page.mIsCapWearing);
        Assert.False(rig.Items.Manager.IsExistActiveItem(ItemKind.cCap));
        Assert.False(rig.Items.Manager.IsExistActiveItem(ItemKind.cEyeglasses));
    }

    [Fact]
    public void Glasses_worn_a_minute_without_a_removal_are_counted_and_the_count_stops_while_the_hands_come()
    {
        var rig = new EventPageRig();
        rig.Page.setGlassesWearing(true);
        frames(rig, 1f);
        // Compared to two decimals because the time is a sum of many small float steps.
        Assert.Equal(1f, rig.Page.mElapsedTime_WearingEyeglasses, 2);
        rig.Page.mIsEyeglassesRemove = true;
        frame(rig);
        // The count goes back to 0 in the first frame of the removal; it does not just hold at 1
        // s.
        Assert.Equal(0f, rig.Page.mElapsedTime_WearingEyeglasses);
    }
}

/// <summary>The scenes' per-frame steps allocate nothing between their moments.</summary>
[Collection(Tobbin.Tests.Framework.SerialCollection.Name)]
public class WornItemEventAllocationTests
{
    [Fact]
    public void The_cap_hand_and_the_removal_hands_allocate_nothing_while_they_move()
    {
        // Both hands run at once, the cap hand from the sub slot and the removal hands from the
        // main slot, so one measurement covers the two scenes.
        var rig = new EventPageRig();
        var page = rig.Page;
        page.MakeItemSwipeCounts();
        page.setGlassesWearing(true);
        page.mSubEventType = EventType.cItem;
        page.mSubItemKind = ItemKind.cCapHand;
        rig.Items.CreateAt(ItemKind.cCapHand, new Vector2(40f, 420f));
        page.mCurrentEventType = EventType.cItem;
        page.mCurrentItemKind = ItemKind.cEyeglassesRemove;
        rig.Items.CreateAt(ItemKind.cEyeglassesRemove, Vector2.Zero);
        for (int i = 0; i < 70; i++) // past the moments that take the cap and the glasses, which play sounds
            steps(rig);

        // The counter covers this thread only. The window is frames 71 to 130, about 1.2 s to 2.2
        // s: after both takes at 0.5 s and before the cap goes back at 4.317 s.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++)
            steps(rig);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against an empty success: if either scene had ended early, the zero above would
        // say nothing about its steps.
        Assert.True(page.mIsCapHand && page.mIsEyeglassesRemove);
    }

    [Fact]
    public void A_loose_cap_and_loose_glasses_falling_past_the_face_allocate_nothing()
    {
        var rig = new EventPageRig();
        var page = rig.Page;
        page.UseShape(Tobbin.Tests.Face.Expressions.TobbinContent.Face());
        page.mIsCapWearing = false;
        rig.Items.CreateAt(ItemKind.cCap, new Vector2(300f, 400f));
        rig.Items.CreateAt(ItemKind.cEyeglasses, new Vector2(-300f, 400f));
        // One step outside the measurement takes up what the new items do only in their first
        // frame.
        steps(rig);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++)
            steps(rig);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Keeps the order of the scenes' frame but leaves out updateEyeglasses, as neither measurement
    /// has a dropped-glasses event in a slot.
    /// </summary>
    private static void steps(EventPageRig rig)
    {
        rig.Page.updateEventState();
        rig.Page.updateItemEffect();
        rig.Page.updateCapHand();
        rig.Page.updateEyeglassesRemove();
        rig.Items.Frame();
    }
}
