using System.Collections.Generic;
using System.Numerics;

namespace Tobbin.Engine.Platform;

// One finger slot: the events queued for it since the last frame and the touch it is reporting.
public sealed partial class TouchBoard
{
    private readonly record struct Pending(TouchPhase Phase, Vector2 Position, float Pressure);

    private sealed class Slot(int index)
    {
        private readonly List<Pending> mQueue = new();
        private readonly List<Pending> mFrame = new();
        private readonly List<TouchSample> mHistory = new(); // refilled every frame, so a held finger costs nothing
        private bool mLive; // reported as begun and not yet as ended
        private int mTouchId;
        private long mDownFrame;
        private TouchSample mStart;
        private TouchSample mCurrent;

        public long Source { get; private set; }
        public bool IsBound { get; private set; }

        /// <summary>The newest touch of this slot still takes drags and a release.</summary>
        public bool IsOpen { get; private set; }

        public bool IsFree => !IsBound && !mLive && mQueue.Count == 0;

        public Vector2 LastQueuedPosition => mQueue.Count > 0 ? mQueue[^1].Position : mCurrent.Position;
        public float LastQueuedPressure => mQueue.Count > 0 ? mQueue[^1].Pressure : mCurrent.Pressure;

        public void Bind(long source)
        {
            Source = source;
            IsBound = true;
        }

        public void Enqueue(TouchPhase phase, Vector2 position, float pressure)
        {
            mQueue.Add(new Pending(phase, position, pressure));
            IsOpen = phase is TouchPhase.Began or TouchPhase.Moved;
        }

        public void CancelEverything()
        {
            mQueue.Clear();
            IsOpen = false;
            if (mLive)
                mQueue.Add(new Pending(TouchPhase.Canceled, mCurrent.Position, mCurrent.Pressure));
            else
                IsBound = false;
        }

        /// <summary>Takes this frame's events and gives the touch to report; false when the slot is idle.</summary>
        public bool BuildFrame(long frameNo, double from, double to, ref int nextTouchId, out PlatformTouch touch)
        {
            touch = default;
            mFrame.Clear();
            int taken = TakeEvents(frameNo, ref nextTouchId);
            mQueue.RemoveRange(0, taken);
            if (mFrame.Count == 0)
            {
                if (!mLive)
                {
                    ReleaseBindingWhenDone();
                    return false;
                }
                mFrame.Add(new Pending(TouchPhase.Stationary, mCurrent.Position, mCurrent.Pressure));
            }
            StampTimes(from, to);
            ReleaseBindingWhenDone();
            touch = new PlatformTouch
            {
                TouchId = mTouchId,
                FingerIndex = index,
                Start = mStart,
                Current = mCurrent,
                History = mHistory,
            };
            return true;
        }

        private int TakeEvents(long frameNo, ref int nextTouchId)
        {
            bool endedThisFrame = false;
            int taken = 0;
            for (; taken < mQueue.Count; taken++)
            {
                var e = mQueue[taken];
                if (e.Phase == TouchPhase.Began)
                {
                    // One touch per slot and frame: a new press waits for the frame after the last one ended.
                    if (mLive || endedThisFrame)
                        break;
                    mLive = true;
                    mTouchId = nextTouchId++;
                    mDownFrame = frameNo;
                    mFrame.Add(e);
                }
                else if (e.Phase == TouchPhase.Moved)
                {
                    if (mLive)
                        mFrame.Add(e);
                }
                else if (mLive)
                {
                    if (frameNo - mDownFrame < cFramesFromDownToUp)
                        break;
                    mLive = false;
                    endedThisFrame = true;
                    mFrame.Add(e);
                }
            }
            return taken;
        }

        // Spreads the frame's samples evenly over (from, to], in the order they arrived: the last one lands on the
        // frame's own time, and none repeats an earlier time.
        private void StampTimes(double from, double to)
        {
            mHistory.Clear();
            for (int i = 0; i < mFrame.Count; i++)
            {
                var e = mFrame[i];
                double t = i == mFrame.Count - 1 ? to : from + (to - from) * (i + 1) / mFrame.Count;
                var sample = new TouchSample(e.Position, t, e.Pressure, e.Phase);
                mHistory.Add(sample);
                if (e.Phase == TouchPhase.Began)
                    mStart = sample;
            }
            mCurrent = mHistory[^1];
        }

        private void ReleaseBindingWhenDone()
        {
            if (!mLive && !IsOpen && mQueue.Count == 0)
                IsBound = false;
        }
    }
}
