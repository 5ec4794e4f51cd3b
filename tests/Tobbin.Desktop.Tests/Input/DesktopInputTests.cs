/*
 * Feeds pointer, button, finger and key events to DesktopInput and checks the touches it reports
 * frame by frame. Events are only queued up between frames from the tests' point of view: each
 * call of Frame begins the next frame and returns its touches. A mirrored second finger stands in
 * for two-finger gestures, reflected about the middle of a 1000-unit-wide screen.
 */
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Desktop.Input;
using Tobbin.Engine.Platform;

namespace Tobbin.Desktop.Tests.Input;

public class DesktopInputTests
{
    private const int cWidth = 1000;

    private readonly DesktopInput mInput = new();
    private int mFrame;

    public DesktopInputTests() => mInput.SetScreenWidth(cWidth);

    /// <summary>
    /// Advances the clock by 1/60 s before beginning the frame, so times rise from 1/60. The
    /// touches are copied into a new list, so that a test can compare one frame's result after
    /// stepping further.
    /// </summary>
    private List<PlatformTouch> Frame()
    {
        mFrame++;
        mInput.BeginFrame(mFrame / 60.0);
        return new List<PlatformTouch>(mInput.Touches);
    }

    private static List<Vector2> Positions(List<PlatformTouch> touches) => touches.ConvertAll(t => t.Current.Position);

    [Fact]
    public void The_pointer_without_a_button_is_no_finger()
    {
        mInput.PointerMove(new Vector2(300, 400));

        Assert.Empty(Frame());
    }

    [Fact]
    public void Right_dragging_adds_a_second_finger_mirrored_about_the_middle()
    {
        // The right button gives two fingers from the start. After the move the mirror lies at
        // 1000 - 200 = 800, with the same y.
        mInput.ButtonDown(PointerButton.Right, new Vector2(300, 400));
        Frame();
        mInput.PointerMove(new Vector2(200, 450));

        var touches = Frame();

        Assert.Equal(new[] { new Vector2(200, 450), new Vector2(800, 450) }, Positions(touches));
        Assert.NotEqual(touches[0].TouchId, touches[1].TouchId);
    }

    [Fact]
    public void Shift_adds_and_removes_the_mirrored_finger_while_the_left_button_drags()
    {
        mInput.ButtonDown(PointerButton.Left, new Vector2(100, 100));
        Assert.Single(Frame());

        mInput.ShiftChanged(true);
        var both = Frame();
        // This frame carries the new finger past Began, so that the next one shows it ending while
        // the first finger rests.
        Frame();
        mInput.ShiftChanged(false);
        var mirrorEnds = Frame();

        Assert.Equal(new[] { new Vector2(100, 100), new Vector2(900, 100) }, Positions(both));
        Assert.Equal(TouchPhase.Began, both[1].Current.Phase);
        Assert.Equal(new[] { TouchPhase.Stationary, TouchPhase.Ended }, mirrorEnds.ConvertAll(t => t.Current.Phase));
        // The ended finger is reported for one last frame and is gone in this one; the dragging
        // finger stays.
        Assert.Single(Frame());
    }

    [Fact]
    public void Each_click_is_a_new_touch_spread_over_three_frames()
    {
        var ids = new HashSet<int>();
        for (int click = 0; click < 2; click++)
        {
            // Down and up both arrive before any frame begins, yet the press must not be lost: it
            // is stretched so that a reader polling once per frame sees it begin, rest and end.
            mInput.ButtonDown(PointerButton.Left, new Vector2(50, 60));
            mInput.ButtonUp(PointerButton.Left, new Vector2(50, 60));
            var phases = new List<TouchPhase>();
            for (int f = 0; f < 3; f++)
            {
                var touch = Assert.Single(Frame());
                phases.Add(touch.Current.Phase);
                // A set keeps one entry for the three frames of a click, so a final count of 2
                // means the ID was stable within a click and new for the next.
                ids.Add(touch.TouchId);
            }
            Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Ended }, phases);
        }
        Assert.Equal(2, ids.Count);
    }

    [Fact]
    public void Losing_focus_cancels_every_finger_and_later_drags_start_nothing()
    {
        // One real finger and the right button's mirrored pair make the three touches expected
        // below.
        mInput.FingerDown(5, new Vector2(10, 10), 0.5f);
        mInput.ButtonDown(PointerButton.Right, new Vector2(300, 300));
        Frame();
        Frame();

        mInput.FocusLost();
        // The button's release may never be heard after focus is lost, so this move must not
        // revive the drag. The cancelled fingers show for one frame, and the frame after is empty.
        mInput.PointerMove(new Vector2(320, 320));

        var cancelled = Frame();
        Assert.Equal(3, cancelled.Count);
        Assert.All(cancelled, t => Assert.Equal(TouchPhase.Canceled, t.Current.Phase));
        Assert.Empty(Frame());
    }

    [Fact]
    public void A_quick_escape_is_the_back_key_for_one_frame()
    {
        // Both events come before a frame, so the key would be missed if just its current state
        // were read at the frame.
        mInput.EscapeDown();
        mInput.EscapeUp();

        Frame();
        bool held = mInput.IsBackHeld;
        Frame();

        Assert.True(held);
        Assert.False(mInput.IsBackHeld);
    }
}
