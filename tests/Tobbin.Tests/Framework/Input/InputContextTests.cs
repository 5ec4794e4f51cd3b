/*
 * Checks how each frame's input context turns platform touch records into touch series, key
 * entries and sensor values. A test scripts records through Finger or the rig's Sample and Touch,
 * and each Step readies the next frame, runs the manager and returns that frame's context. The rig
 * alternates two frame contexts, so a returned context is reused two steps later. The manager
 * instance and the touch id counter are static, so the class runs in the serial collection.
 */
using System.Numerics;
using Tobbin.Engine.Platform;
using Tobbin.Sys;
using static Tobbin.Tests.Framework.Input.InputRig;
using Phase = Tobbin.Sys.InputContext.EPhase;

namespace Tobbin.Tests.Framework.Input;

[Collection(SerialCollection.Name)]
public class InputContextTests
{
    /// <summary>
    /// xUnit builds a new test class object for each test, so each one starts with a new rig at
    /// frame 0, whose real time is 0.25.
    /// </summary>
    private readonly InputRig mRig = new();

    [Fact]
    public void A_touch_keeps_one_id_for_its_life_and_ends_once()
    {
        var finger = new Finger(mRig, 7);
        var down = mRig.Step(finger.Down(10)).Touches[0];
        int id = down.ID;
        Assert.True(down.IsDown);
        Assert.Null(down.PrevFrameLast);
        // Compared with the id just given, not with a fixed number, because the counter is static
        // and outlives a single test.
        Assert.Equal(InputContext.NextTouchID, id + 1);

        var moved = mRig.Step(finger.Move(20)).Touches[0];
        Assert.Equal(id, moved.ID);
        Assert.False(moved.IsDown);
        Assert.Equal(10, moved.Start.Position.X);
        // PrevFrameLast is the sample the series ended the previous frame with. It is null in the
        // first frame and 10 here, while Current has gone on to 20.
        Assert.Equal(10, moved.PrevFrameLast!.Value.Position.X);
        Assert.Equal(20, moved.Current.Position.X);

        var up = mRig.Step(finger.Up(25)).Touches[0];
        Assert.Equal(id, up.ID);
        Assert.True(up.IsUp);
        Assert.Empty(mRig.Step().Touches);
    }

    [Fact]
    public void A_tap_between_two_frames_is_down_and_up_in_one_series()
    {
        // In frame 0 these times are 0.05 and 0.2, so both samples fall before the frame's time of
        // 0.25.
        var began = Sample(5, mRig.Within(0.2), TouchPhase.Began);
        var ended = Sample(6, mRig.Within(0.8), TouchPhase.Ended);
        var s = mRig.Step(Touch(3, began, began, ended)).Touches[0];
        // ThisFrame lists the newest sample first, so the Up stands before the Down.
        Assert.Equal(new[] { Phase.Up, Phase.Down }, phases(s));
        Assert.True(s.IsDown);
        Assert.True(s.IsUp);
        Assert.Empty(mRig.Step().Touches); // a finished touch is not continued
    }

    [Fact]
    public void A_touch_whose_beginning_was_lost_gets_a_down_at_its_start()
    {
        // The Began sample is given only as the record's Start. The history holds just the Moved
        // sample, so the context has to make up the Down itself.
        var start = Sample(5, mRig.Within(0.1), TouchPhase.Began, pressure: 0.7f);
        var s = mRig.Step(Touch(4, start, Sample(9, mRig.Now, TouchPhase.Moved))).Touches[0];
        Assert.Equal(new[] { Phase.Move, Phase.Down }, phases(s));
        Assert.True(s.IsDown);
        Assert.Equal(new Vector2(5, 50), s.Start.Position);
        Assert.Equal(start.Time, s.Start.RealTimeAsDouble);
        // The made-up Down copies position and time from the start sample but not its pressure,
        // which was 0.7.
        Assert.Equal(0f, s.Start.Pressure);
    }

    [Fact]
    public void A_finger_that_vanishes_ends_with_one_cancel_at_the_previous_frame_time()
    {
        var finger = new Finger(mRig, 1);
        int id = mRig.Step(finger.Down(30)).Touches[0].ID;
        // Frame 1 gets no record for the finger. The series still appears once more, with a Cancel
        // at its last known position.
        var s = mRig.Step().Touches[0];
        Assert.Equal(id, s.ID);
        Assert.True(s.IsCancel);
        Assert.Equal(cFrame, s.Current.RealTimeAsDouble); // frame 0's real time
        Assert.Equal(30, s.Current.Position.X);
        Assert.Empty(mRig.Step().Touches);
    }

    [Fact]
    public void A_held_finger_with_no_new_sample_keeps_its_series()
    {
        var finger = new Finger(mRig, 2);
        var first = finger.Down(40);
        var held = mRig.Step(first).Touches[0];
        var again = mRig.Step(Touch(2, first.Start, first.Current)).Touches[0]; // the same sample once more
        Assert.Equal(held.ID, again.ID);
        // The sample's time, 0.25, was already covered by frame 0, so frame 1 takes nothing new
        // from it and Current stays the sample held before.
        Assert.Empty(again.ThisFrame);
        Assert.False(again.IsDown);
        Assert.Equal(held.Current, again.Current);
    }

    [Fact]
    public void Touches_down_when_the_coordinates_change_stay_invalid_until_they_lift()
    {
        var a = new Finger(mRig, 10);
        var b = new Finger(mRig, 11);
        var c = new Finger(mRig, 12);
        Assert.All(mRig.Step(a.Down(1), b.Down(2)).Touches, s => Assert.True(s.IsValid));
        Assert.All(mRig.Step(true, a.Move(1), b.Move(2)).Touches, s => Assert.False(s.IsValid));
        // The change flag is false again here, yet a and b stay invalid because they were down
        // when it was set. Only c, which lands afterwards, is valid.
        var later = mRig.Step(a.Move(1), b.Move(2), c.Down(3)).Touches;
        Assert.False(later[0].IsValid);
        Assert.False(later[1].IsValid);
        Assert.True(later[2].IsValid);
    }

    [Fact]
    public void Samples_stamped_after_the_frame_wait_for_a_later_frame()
    {
        int next = InputContext.NextTouchID;
        // The stamp is 0.35. Frame 0 ends at 0.25 and must leave it, and frame 1 ends at 0.5 and
        // takes it.
        var early = Sample(5, mRig.Now + 0.1, TouchPhase.Began);
        Assert.Empty(mRig.Step(Touch(20, early, early)).Touches);
        Assert.Equal(next, InputContext.NextTouchID); // no id used yet
        var s = mRig.Step(Touch(20, early, early)).Touches[0];
        Assert.Equal(next, s.ID);
        Assert.True(s.IsDown);
    }

    [Fact]
    public void A_second_record_with_the_same_id_is_dropped_and_series_sort_by_id()
    {
        var a = new Finger(mRig, 30);
        var b = new Finger(mRig, 31);
        mRig.Step(a.Down(1));
        // Finger a has two records in this frame. The first, at x 3, is kept and the one at x 4 is
        // dropped.
        var touches = mRig.Step(b.Down(2), a.Move(3), a.Move(4)).Touches;
        Assert.Equal(2, touches.Count);
        Assert.True(touches[0].ID < touches[1].ID);
        Assert.Equal(30, touches[0].SystemID); // the older touch first, though listed second
        Assert.Equal(3, touches[0].Current.Position.X);
    }

    [Fact]
    public void The_mouse_pointer_is_never_continued()
    {
        var mouse = new Finger(mRig, InputContext.cMouseSystemID);
        int first = mRig.Step(mouse.Down(1)).Touches[0].ID;
        // The record still carries the mouse's first sample as its Start, which is where the new
        // series gets its Down.
        var moved = mRig.Step(mouse.Move(2)).Touches[0];
        Assert.NotEqual(first, moved.ID);
        Assert.True(moved.IsDown); // starts over with a Down made up at its start
    }

    [Fact]
    public void The_back_key_entry_lasts_while_held_and_one_frame_after()
    {
        (bool, bool)? entry(bool held)
        {
            // Set before the step, because the frame reads the key state while it is being
            // calculated.
            mRig.IsBackHeld = held;
            var e = mRig.Step().GetOnOff(InputContext.BackKeyPath);
            return e == null ? null : (e.IsOn, e.IsPrevOn);
        }
        Assert.Equal((true, false), entry(true));
        Assert.Equal((true, true), entry(true));
        // The entry outlives the release by one frame so that a reader can see the change from on
        // to off. It goes once both flags would be false.
        Assert.Equal((false, true), entry(false));
        Assert.Null(entry(false));
    }

    [Fact]
    public void A_sensor_is_found_only_under_its_own_value_type()
    {
        // A bare context, filled directly without the rig. Asking for the right path with the
        // wrong type gives null rather than an exception.
        var ic = new InputContext();
        ic.SetupSensorImpl("/Sensor/gravity", new Vector3(0, -1, 0));
        Assert.Null(ic.GetSensor<Quaternion>("/Sensor/gravity"));
        Assert.Equal(-1, ic.GetSensor<Vector3>("/Sensor/gravity")!.Value.Y);
        Assert.Null(mRig.Step().GetSensor<Vector3>("/Sensor/gravity")); // this platform has no sensors
    }

    private static Phase[] phases(InputContext.TouchSeries s)
    {
        // Keeps the order of ThisFrame, newest first, so expected arrays in the tests read
        // backwards in time.
        var result = new Phase[s.ThisFrame.Count];
        for (int i = 0; i < result.Length; i++)
            result[i] = s.ThisFrame[i].Phase;
        return result;
    }
}
