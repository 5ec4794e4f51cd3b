/*
 * Checks what the inputs attached to a manipulator report when scripted fingers, the back key or a
 * missing sensor reach them through the rig. Button tests attach a SingleTouchInput whose handler
 * writes event names into mEvents. Then frame() clears that list, steps the rig once and returns
 * the names in firing order. Touch list and sensor tests step the rig and read the input's own
 * properties instead. Inputs need a frame after they are attached before a finger can press them,
 * which button() runs unless told otherwise.
 */
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Platform;
using Tobbin.Pad;
using Tobbin.Sys;
using static Tobbin.Tests.Framework.Input.InputRig;
using TouchPhaseOut = Tobbin.Sys.AllTouchInput.EPhase;

namespace Tobbin.Tests.Framework.Input;

[Collection(SerialCollection.Name)]
public class InputsTests
{
    /// <summary>
    /// Field initialisers run in textual order, so the rig has created the manager instance before
    /// the manipulator below is woken.
    /// </summary>
    private readonly InputRig mRig = new();
    private readonly Manipulator mManipulator = TestSections.Wake(TestSections.Under(null));
    private readonly List<string> mEvents = new();

    // The button covers x < 100. It comes alive after a frame without a touch: a finger already down when it
    // begins, or landing in its first frame, does not press it.
    private SingleTouchInput button(bool ready = true)
    {
        // The edge is exclusive: x 99 is inside and x 100 is outside.
        var input = new SingleTouchInput { HitTest = static p => p.X < 100 };
        // The handler listens to all event flags, so an unexpected event shows up in the compared
        // string too. An event with IsInside false gets the suffix "(out)".
        input.Events.AddHandler(
            SingleTouchInput.EEventFlag.All,
            e => mEvents.Add(e.IsInside ? e.Event.ToString() : e.Event + "(out)")
        );
        mManipulator.AttachInput(input, 0);
        if (ready)
            frame();
        return input;
    }

    /// <summary>Runs one frame and returns the button events it fired, comma separated.</summary>
    private string frame(params PlatformTouch[] touches)
    {
        // Cleared first, so the returned string holds this frame's events alone and an empty
        // string means that nothing fired.
        mEvents.Clear();
        mRig.Step(touches);
        return string.Join(",", mEvents);
    }

    [Fact]
    public void A_tap_presses_and_releases_a_button()
    {
        button();
        var finger = new Finger(mRig, 1);
        // The frame of the press fires Down and then On. The frame of the lift fires Up without
        // another On.
        Assert.Equal("Down,On", frame(finger.Down(10)));
        Assert.Equal("Up", frame(finger.Up(10)));
        Assert.Equal("", frame());
    }

    [Fact]
    public void Down_and_up_between_two_frames_fire_no_button_but_reach_the_touch_list()
    {
        button();
        // Does not consume, and its order of 1 puts it after the button, so it only watches what
        // the button has been given.
        var all = new AllTouchInput { IsConsume = false };
        mManipulator.AttachInput(all, 1);
        var began = Sample(5, mRig.Within(0.2), TouchPhase.Began);
        var ended = Sample(5, mRig.Within(0.6), TouchPhase.Ended);
        Assert.Equal("", frame(Touch(2, began, began, ended)));
        // The list shows one phase per touch and frame. The touch began and ended within one
        // frame, so it is listed as Down now and its end follows in the next frame as a Cancel,
        // although no record arrives then.
        Assert.Equal(TouchPhaseOut.Down, all.Touches[0].Phase);
        Assert.Equal("", frame());
        Assert.Equal(TouchPhaseOut.Cancel, all.Touches[0].Phase);
        Assert.Equal("", frame());
        Assert.Empty(all.Touches);
    }

    [Fact]
    public void A_cancelled_touch_clicks_a_held_button_like_a_lift()
    {
        button();
        var finger = new Finger(mRig, 3);
        frame(finger.Down(10));
        // The button has no separate event for a cancelled touch. Its handlers receive Up, just as
        // for a lift.
        Assert.Equal("Up", frame(finger.Cancel(10)));
    }

    [Fact]
    public void A_drag_out_and_back_slides_and_the_lift_tells_where_it_ended()
    {
        button();
        var finger = new Finger(mRig, 4);
        frame(finger.Down(10));
        // x 150 fails the hit test. The slide event is fired only in the frame that crosses the
        // edge, ahead of On, while On goes on each frame even outside.
        Assert.Equal("SlideOut(out),On(out)", frame(finger.Move(150)));
        Assert.Equal("On(out)", frame(finger.Move(160)));
        Assert.Equal("SlideIn,On", frame(finger.Move(20)));
        frame(finger.Move(200));
        // Up is fired even when the finger lifts outside. A handler that should act only on a real
        // click has to look at IsInside.
        Assert.Equal("Up(out)", frame(finger.Up(200)));
    }

    [Fact]
    public void Of_two_fingers_landing_together_the_older_is_taken_and_the_other_left_free()
    {
        button();
        var first = new Finger(mRig, 5);
        var second = new Finger(mRig, 6);
        mRig.Step(first.Down(10), second.Down(20));
        // Looked at in the second frame, while the button holds its finger. Touches are sorted by
        // id, so index 0 is the older touch, and the button consumes that one alone.
        var touches = mRig.Step(first.Move(10), second.Move(20)).Touches;
        Assert.True(touches[0].IsConsumed);
        Assert.False(touches[1].IsConsumed);
    }

    [Fact]
    public void A_button_made_invalid_mid_press_reports_invalidate_and_needs_a_fresh_finger()
    {
        var input = button();
        var held = new Finger(mRig, 7);
        frame(held.Down(10));
        input.IsValid = false;
        // The press ends with Invalidate in place of On, and no Up follows for it later.
        Assert.Equal("Invalidate", frame(held.Move(10)));
        input.IsValid = true;
        // Turning valid again does not resume the press. The same finger stays without effect
        // through its lift, and only a touch that lands after a frame with none can press.
        Assert.Equal("", frame(held.Move(10)));
        Assert.Equal("", frame(held.Up(10)));
        Assert.Equal("", frame()); // no touch to take: back to Off
        var fresh = new Finger(mRig, 8);
        Assert.Equal("Down,On", frame(fresh.Down(10)));
    }

    [Fact]
    public void A_consume_all_page_coming_up_in_front_invalidates_a_press_and_blocks_new_ones()
    {
        var root = TestSections.Under(null);
        var behind = TestSections.Wake(TestSections.Under(root));
        // Made after its sibling under the same root, so this section is fed first and can take
        // the touches before the one behind sees them.
        var front = TestSections.Wake(TestSections.Under(root));
        var input = new SingleTouchInput();
        input.Events.AddHandler(SingleTouchInput.EEventFlag.All, e => mEvents.Add(e.Event.ToString()));
        behind.AttachInput(input, 0);
        // The empty frame that button() would otherwise run, needed before this input can be
        // pressed.
        frame();
        var finger = new Finger(mRig, 9);
        Assert.Equal("Down,On", frame(finger.Down(10)));
        // From the next run on, the front page consumes the touches first. The input behind loses
        // its finger in mid-press and reports Invalidate, not Up.
        front.IsConsumeAll = true;
        Assert.Equal("Invalidate", frame(finger.Move(10)));
        // The lift and one empty frame bring the input back to rest, so the silence checked below
        // is due to the page in front and not to the old press.
        frame(finger.Up(10));
        frame();
        var next = new Finger(mRig, 10);
        Assert.Equal("", frame(next.Down(10)));
    }

    [Fact]
    public void While_frames_are_ignored_nothing_fires_and_a_lift_is_reported_afterwards()
    {
        button();
        var finger = new Finger(mRig, 11);
        frame(finger.Down(10));
        // The finger lifts while frames are ignored. The button keeps its pressed state through
        // them and fires the Up in the first frame that counts, even though that frame has no
        // touch left.
        mManipulator.IsIgnore = true;
        Assert.Equal("", frame(finger.Move(10)));
        Assert.Equal("", frame(finger.Up(10)));
        mManipulator.IsIgnore = false;
        Assert.Equal("Up", frame());
    }

    [Fact]
    public void A_press_begun_in_an_ignored_frame_goes_down_at_the_first_frame_that_is_not()
    {
        button();
        mManipulator.IsIgnore = true;
        var finger = new Finger(mRig, 12);
        Assert.Equal("", frame(finger.Down(10)));
        mManipulator.IsIgnore = false;
        // The finger's Down sample came in the ignored frame and this frame brings only a Move,
        // yet the button still fires its full Down and On.
        Assert.Equal("Down,On", frame(finger.Move(10)));
    }

    [Fact]
    public void A_finger_landing_in_the_buttons_first_frame_does_not_press_it()
    {
        // Skips the empty frame, so the finger lands in the first frame the input is fed. That
        // touch is passed over for its whole life, and the next finger presses as usual.
        button(ready: false);
        var finger = new Finger(mRig, 13);
        Assert.Equal("", frame(finger.Down(10)));
        Assert.Equal("", frame(finger.Up(10)));
        Assert.Equal("Down,On", frame(new Finger(mRig, 14).Down(10)));
    }

    [Fact]
    public void The_back_key_held_at_begin_must_be_released_once_before_it_presses()
    {
        var back = new OnOffInput(InputContext.BackKeyPath);
        back.Events.AddHandler(OnOffInput.EEventFlag.All, e => mEvents.Add(e.Event.ToString()));
        mRig.IsBackHeld = true;
        // One frame with the key held before the input is attached, so the key is already on when
        // the input begins.
        mRig.Step();
        mManipulator.AttachInput(back, 0);
        Assert.Equal("", frame());
        mRig.IsBackHeld = false;
        // Letting go of a key that never pressed fires no Up. It only arms the input for the next
        // press.
        Assert.Equal("", frame());
        mRig.IsBackHeld = true;
        Assert.Equal("Down,On", frame());
        Assert.Equal("On", frame());
        mRig.IsBackHeld = false;
        Assert.Equal("Up", frame());
        Assert.Equal("", frame());
    }

    [Fact]
    public void The_touch_list_reports_moves_with_deltas_and_cancels_what_an_ignored_frame_hides()
    {
        var all = new AllTouchInput();
        mManipulator.AttachInput(all, 0);
        var finger = new Finger(mRig, 14);
        mRig.Step(finger.Down(10));
        Assert.Equal(Vector2.Zero, all.Touches[0].DeltaPosition);
        mRig.Step(finger.Move(25));
        // The delta is measured from the position in the previous frame: 25 - 10 = 15.
        Assert.Equal((TouchPhaseOut.Move, 15f), (all.Touches[0].Phase, all.Touches[0].DeltaPosition.X));
        mManipulator.IsIgnore = true;
        mRig.Step(finger.Move(40));
        Assert.Equal((TouchPhaseOut.Cancel, 0f), (all.Touches[0].Phase, all.Touches[0].DeltaPosition.X));
        // The Cancel keeps the last position the list had reported, 25, and does not give away the
        // move to 40 made in the ignored frame.
        Assert.Equal(25f, all.Touches[0].Position.X);
        mManipulator.IsIgnore = false;
        mRig.Step(finger.Move(50));
        // The finger is still down, but a touch that has been cancelled is not listed again when
        // frames count once more.
        Assert.Empty(all.Touches);
    }

    [Fact]
    public void Held_fingers_cost_no_allocation_in_the_input_path()
    {
        // A dragging scroll view consumes every touch in each held frame, beside a button and the face's touch list.
        var drag = new SingleTouchInput();
        // The static lambda captures nothing, so the handler itself adds no allocation to the
        // measured frames.
        drag.Events.AddHandler(SingleTouchInput.EEventFlag.On, static e => e.ConsumeAllTouch());
        mManipulator.AttachInput(drag, 0);
        // Order -1 feeds the list before the drag input, and without consuming it leaves both
        // touches for the drag to take.
        mManipulator.AttachInput(new AllTouchInput { IsConsume = false }, -1);
        frame();
        var a = new Finger(mRig, 15);
        var b = new Finger(mRig, 16);
        mRig.Step(a.Down(10), b.Down(20));
        const int cWarmUp = 3; // both frame contexts have grown their lists
        const int cFrames = 10;
        // All records and arrays are built ahead, since creating them allocates and would be
        // counted against the input path.
        var frames = new PlatformTouch[cFrames][];
        for (int i = 0; i < cFrames; i++)
            frames[i] = new[] { a.Move(11 + i), b.Move(21 + i) };
        for (int i = 0; i < cWarmUp; i++)
            mRig.Step(frames[i]);

        // The counter covers this thread only. Frames 3 to 9 are measured, seven steps that must
        // add no byte at all, so any allocation made per frame in the path fails the test.
        long before = System.GC.GetAllocatedBytesForCurrentThread();
        for (int i = cWarmUp; i < cFrames; i++)
            mRig.Step(frames[i]);
        Assert.Equal(0, System.GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_sensor_input_without_an_entry_has_no_value()
    {
        var tilt = new SensorInput<Vector3>("/Sensor/gravity");
        var pad = new GripoHidSixAxisInput(PadID.Gripo1, 0);
        mManipulator.AttachInput(tilt, 0);
        mManipulator.AttachInput(pad, 0);
        mRig.Step();
        // The rig's platform offers touches and the back key but no sensors, so the lookup finds
        // no entry. The input then reports an invalid, default value and does not throw.
        Assert.False(tilt.IsValidValue);
        Assert.Equal(default, tilt.Value);
        Assert.Equal("/Pad/Gripo1/HidSixAxis/0", pad.Path);
        Assert.False(pad.IsValidValue);
    }

    [Theory]
    [InlineData(PadStyle.GripoHandheld, 0x10, true)]
    [InlineData(PadStyle.GripoFullKey, 0xF0, false)]
    [InlineData(PadStyle.GripoKelvoSingle, 0x20000, true)]
    public void Pad_styles_match_a_mask_when_they_share_a_bit(PadStyle style, int mask, bool on)
    {
        // One shared bit is enough. A mask with several bits set, such as 0xF0, still gives false
        // when the style has none of them.
        Assert.Equal(on, PadExt.IsOn(style, (PadStyle)mask));
    }
}
