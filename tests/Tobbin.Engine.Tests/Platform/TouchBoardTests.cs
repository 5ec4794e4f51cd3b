/*
 * Checks how TouchBoard turns presses, drags and releases that arrive between frames into one
 * touch per finger and frame. Tests queue input on the board, then call Frame(), which begins the
 * next frame and returns the touches it reports. Frame times are mFrame sixtieths of a second, so
 * tests can work out the exact time a sample should carry. The last test calls BeginFrame
 * directly, because the list that Frame() makes would count as an allocation.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Platform;

namespace Tobbin.Engine.Tests.Platform;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other, which keeps the
/// allocation tests apart.
/// </summary>
[Collection(AllocationCollection.Name)]
public class TouchBoardTests
{
    private const double cStep = 1.0 / 60.0;

    private static readonly Vector2 sA = new(100, 200);
    private static readonly Vector2 sB = new(130, 260);

    private readonly TouchBoard mBoard = new();
    private int mFrame;

    /// <summary>
    /// Copies the board's list, so that a test can compare several frames after the board has moved
    /// on.
    /// </summary>
    private List<PlatformTouch> Frame()
    {
        mFrame++;
        mBoard.BeginFrame(mFrame * cStep);
        return new List<PlatformTouch>(mBoard.Touches);
    }

    [Fact]
    public void A_press_and_release_between_two_frames_is_spread_over_three_frames()
    {
        mBoard.Press(1, sA);
        mBoard.Release(1);

        // Press and release are both queued before the first frame, yet the release comes out only
        // in the third, so a quick tap still shows a begin, a hold and an end.
        var down = Frame();
        var held = Frame();
        var up = Frame();
        var after = Frame();

        Assert.Equal(TouchPhase.Began, Assert.Single(down).Current.Phase);
        Assert.Equal(TouchPhase.Stationary, Assert.Single(held).Current.Phase);
        Assert.Equal(TouchPhase.Ended, Assert.Single(up).Current.Phase);
        Assert.Empty(after);
        Assert.Equal(down[0].TouchId, up[0].TouchId);
    }

    [Fact]
    public void Every_press_gets_a_fresh_id_even_from_the_same_source()
    {
        var ids = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            mBoard.Press(7, sA);
            ids.Add(Assert.Single(Frame()).TouchId);
            // Lets the press be reported as held before the release; the frame after the release
            // then ends the touch, so source 7 is free to press again.
            Frame();
            mBoard.Release(7);
            Frame();
        }

        Assert.Equal(3, new HashSet<int>(ids).Count);
        Assert.DoesNotContain(-256, ids);
    }

    [Fact]
    public void A_held_finger_is_reported_in_every_frame_with_a_new_sample_at_the_frame_time()
    {
        mBoard.Press(1, sA);
        Frame();

        for (int i = 0; i < 3; i++)
        {
            var touch = Assert.Single(Frame());
            Assert.Equal(TouchPhase.Stationary, touch.Current.Phase);
            Assert.Equal(sA, touch.Current.Position);
            // Both sides come from the same multiplication, so the times can be compared exactly.
            Assert.Equal(mFrame * cStep, touch.Current.Time);
        }
    }

    [Fact]
    public void Samples_of_one_frame_rise_strictly_and_the_last_lands_on_the_frame_time()
    {
        mBoard.Press(1, sA);
        // Takes the press in a frame of its own, so that the next frame's history holds the three
        // drags and nothing else.
        Frame();
        mBoard.Drag(1, sB);
        mBoard.Drag(1, sA);
        mBoard.Drag(1, sB);

        var touch = Assert.Single(Frame());

        Assert.Equal(3, touch.History.Count);
        // The first sample must already lie after the previous frame's time, so samples rise
        // across frames as well as within one.
        double previous = (mFrame - 1) * cStep;
        foreach (var sample in touch.History)
        {
            Assert.True(sample.Time > previous, $"{sample.Time} does not rise above {previous}");
            previous = sample.Time;
        }
        Assert.Equal(mFrame * cStep, touch.Current.Time);
        Assert.Equal(touch.History[^1], touch.Current);
        // The start keeps the place of the press, whatever drags follow.
        Assert.Equal(sA, touch.Start.Position);
    }

    [Fact]
    public void No_more_than_twelve_fingers_are_down_at_once()
    {
        for (int i = 0; i < TouchBoard.MaxFingers; i++)
            Assert.True(mBoard.Press(i, sA));

        // A press beyond the limit is refused by its return value, and the frame below does not
        // report it either.
        Assert.False(mBoard.Press(99, sA));
        Assert.Equal(TouchBoard.MaxFingers, Frame().Count);
    }

    [Fact]
    public void Cancelling_ends_held_fingers_once_and_drops_unreported_ones()
    {
        // Finger 1 has been reported, so its end must be reported too. Finger 2 is pressed after
        // the last frame, so no one has seen it and it can vanish without a trace.
        mBoard.Press(1, sA);
        Frame();
        Frame();
        mBoard.Press(2, sB);

        mBoard.CancelAll();
        mBoard.Drag(1, sB); // a cancelled finger takes no more drags

        var touch = Assert.Single(Frame());
        Assert.Equal(TouchPhase.Canceled, touch.Current.Phase);
        // The position is still that of the press, which shows that the drag after the cancel was
        // ignored.
        Assert.Equal(sA, touch.Current.Position);
        Assert.Empty(Frame());
    }

    [Fact]
    public void Held_and_dragged_fingers_allocate_nothing_per_frame()
    {
        mBoard.Press(1, sA);
        mBoard.Press(2, sB);
        for (int i = 0; i < 10; i++)
        {
            mBoard.Drag(1, sA + new Vector2(i, 0)); // the queues' and sample lists' room grows once, here
            mBoard.Drag(1, sB + new Vector2(i, 0));
            mBoard.BeginFrame(++mFrame * cStep);
        }

        long allocated;
        using (NoCollections.Begin())
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 120; i++)
            {
                mBoard.Drag(1, sA + new Vector2(i, 0));
                mBoard.Drag(1, sB + new Vector2(i, 0));
                mBoard.BeginFrame(++mFrame * cStep);
            }
            // Read inside the using block, so that whatever ending the block allocates is not
            // counted.
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
        Assert.Equal(2, mBoard.Touches.Count);
        // Both drags of a frame go to finger 1, which gives it two samples; finger 2 gets none and
        // stays stationary. The test thus covers both kinds of finger.
        Assert.Equal(2, mBoard.Touches[0].History.Count);
        Assert.Equal(TouchPhase.Stationary, mBoard.Touches[1].Current.Phase);
    }
}
