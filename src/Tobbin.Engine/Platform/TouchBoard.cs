using System;
using System.Collections.Generic;
using System.Numerics;

namespace Tobbin.Engine.Platform;

/// <summary>
/// Turns presses, drags and releases, as they arrive between frames, into the touches of each frame the way a touch
/// screen reports them: up to twelve fingers, a fresh id for every touch, a held finger reported in every frame, and
/// sample times that rise strictly and never pass the frame's real time. A source is whatever presses: a real finger,
/// a mouse button, a scripted finger; it keeps its finger slot until its touch has been reported as ended.
/// </summary>
public sealed partial class TouchBoard
{
    /// <summary>Fingers a touch screen tracks at once.</summary>
    public const int MaxFingers = 12;

    // A touch needs one held frame between its Down and its Up, or buttons and taps never see it held.
    private const int cFramesFromDownToUp = 2;

    // Frames must move time on, or samples could not rise strictly.
    private const double cMinimumFrameStep = 1e-6; // seconds

    private readonly Slot[] mSlots = new Slot[MaxFingers];
    private readonly List<PlatformTouch> mTouches = new(MaxFingers);
    private int mNextTouchId;
    private long mFrameNo;
    private double mPrevFrameTime;

    /// <param name="firstTouchId">The id of the first touch; ids count up from it and are never reused.</param>
    public TouchBoard(int firstTouchId = 1)
    {
        mNextTouchId = firstTouchId;
        for (int i = 0; i < MaxFingers; i++)
            mSlots[i] = new Slot(i);
    }

    /// <summary>The touches of the current frame, by finger slot.</summary>
    public IReadOnlyList<PlatformTouch> Touches => mTouches;

    /// <summary>Whether the source has a touch that takes drags (pressed and not yet released or cancelled).</summary>
    public bool IsDown(long source) => FindSlot(source) is { IsOpen: true };

    /// <summary>
    /// Puts a finger down for the source at <paramref name="position"/> (pixels, origin bottom left). Returns false
    /// when the source is already down or all twelve fingers are taken.
    /// </summary>
    public bool Press(long source, Vector2 position, float pressure = 1f)
    {
        var slot = FindSlot(source);
        if (slot is { IsOpen: true })
            return false;
        slot ??= FreeSlot();
        if (slot == null)
            return false;
        slot.Bind(source);
        slot.Enqueue(TouchPhase.Began, position, pressure);
        return true;
    }

    /// <summary>Moves the source's finger; ignored when it is not down or has not moved.</summary>
    public void Drag(long source, Vector2 position, float pressure = 1f)
    {
        var slot = FindSlot(source);
        if (slot is not { IsOpen: true })
            return;
        if (slot.LastQueuedPosition == position && slot.LastQueuedPressure == pressure)
            return;
        slot.Enqueue(TouchPhase.Moved, position, pressure);
    }

    /// <summary>Lifts the source's finger where it last was.</summary>
    public void Release(long source) => End(source, TouchPhase.Ended);

    /// <summary>Ends the source's touch as cancelled.</summary>
    public void Cancel(long source) => End(source, TouchPhase.Canceled);

    /// <summary>Ends every touch as cancelled; a touch not yet reported is dropped unseen.</summary>
    public void CancelAll()
    {
        foreach (var slot in mSlots)
            slot.CancelEverything();
    }

    /// <summary>Builds the touches of the frame at <paramref name="realTime"/> from what arrived since the last one.</summary>
    public void BeginFrame(double realTime)
    {
        mFrameNo++;
        mTouches.Clear();
        double from = mPrevFrameTime;
        double to = Math.Max(realTime, from + cMinimumFrameStep);
        foreach (var slot in mSlots)
        {
            if (slot.BuildFrame(mFrameNo, from, to, ref mNextTouchId, out var touch))
                mTouches.Add(touch);
        }
        mPrevFrameTime = to;
    }

    private void End(long source, TouchPhase phase)
    {
        var slot = FindSlot(source);
        if (slot is { IsOpen: true })
            slot.Enqueue(phase, slot.LastQueuedPosition, slot.LastQueuedPressure);
    }

    private Slot? FindSlot(long source)
    {
        foreach (var slot in mSlots)
            if (slot.IsBound && slot.Source == source)
                return slot;
        return null;
    }

    private Slot? FreeSlot()
    {
        foreach (var slot in mSlots)
            if (slot.IsFree)
                return slot;
        return null;
    }
}
