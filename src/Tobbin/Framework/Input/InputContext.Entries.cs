using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Platform;

namespace Tobbin.Sys;

public sealed partial class InputContext
{
    /// <summary>Phase of a touch point.</summary>
    public enum EPhase
    {
        Down = 0,
        Move = 1,
        Up = 2,
        Cancel = 3,
    }

    /// <summary>Base of every entry: valid for its touch's life, consumed for one frame.</summary>
    public abstract class Item
    {
        public bool IsValid { get; protected set; }

        public bool IsConsumed { get; protected set; }

        public void Consume() => IsConsumed = true;
    }

    /// <summary>
    /// One sample of a finger. A value, so the series of consecutive frames can share points without one changing
    /// another's.
    /// </summary>
    /// <param name="RealTimeAsDouble">Seconds on the frame context's real-time clock.</param>
    /// <param name="TimeAsDouble">The same instant in game time.</param>
    /// <param name="Position">Screen pixels, origin bottom left.</param>
    public readonly record struct TouchPoint(
        double RealTimeAsDouble,
        double TimeAsDouble,
        Vector2 Position,
        float Pressure,
        EPhase Phase
    )
    {
        public static TouchPoint CreateFromTouch(TouchSample sample, FrameContext fc) =>
            new(
                sample.Time,
                fc.RealTimeToTime(sample.Time),
                sample.Position,
                sample.Pressure,
                ConvertPhase(sample.Phase)
            );

        /// <summary>A Down point at the touch's start time and position, for a touch whose beginning was never seen.</summary>
        public static TouchPoint CreateDummyDown(PlatformTouch touch, FrameContext fc) =>
            new(touch.Start.Time, fc.RealTimeToTime(touch.Start.Time), touch.Start.Position, 0f, EPhase.Down);

        /// <summary>A Cancel point where <paramref name="last"/> was, for a touch whose end was never seen.</summary>
        public static TouchPoint CreateDummyCancel(TouchPoint last, double realTime, double time) =>
            new(realTime, time, last.Position, 0f, EPhase.Cancel);

        public static EPhase ConvertPhase(TouchPhase phase) =>
            phase switch
            {
                TouchPhase.Began => EPhase.Down,
                TouchPhase.Ended => EPhase.Up,
                TouchPhase.Canceled => EPhase.Cancel,
                _ => EPhase.Move,
            };
    }

    /// <summary>
    /// One finger in one frame. The object belongs to its frame: the context reuses it two frames later, so code
    /// that follows a touch keeps its <see cref="ID"/>, not the object.
    /// </summary>
    public sealed class TouchSeries : Item
    {
        private readonly List<TouchPoint> mThisFrame = new();

        /// <summary>The system's identity of the touch, the same in every frame of it.</summary>
        public int ID { get; private set; }

        /// <summary>The platform's touch id in this frame.</summary>
        public int SystemID { get; private set; }

        /// <summary>The platform's finger slot.</summary>
        public int FingerID { get; private set; }

        /// <summary>The newest point.</summary>
        public TouchPoint Current { get; private set; }

        /// <summary>The touch's first (Down) point.</summary>
        public TouchPoint Start { get; private set; }

        /// <summary><see cref="Current"/> of the previous frame; null in the touch's first frame.</summary>
        public TouchPoint? PrevFrameLast { get; private set; }

        /// <summary>Points that arrived in this frame, newest first; may be empty.</summary>
        public IReadOnlyList<TouchPoint> ThisFrame => mThisFrame;

        /// <summary>The touch began in this frame: the oldest point of this frame is its Down.</summary>
        public bool IsDown => mThisFrame.Count > 0 && mThisFrame[^1].Phase == EPhase.Down;

        public bool IsUp => Current.Phase == EPhase.Up;

        public bool IsCancel => Current.Phase == EPhase.Cancel;

        public bool IsFinish => IsUp || IsCancel;

        /// <summary>A new series; <paramref name="points"/> newest first, never empty without <paramref name="prev"/>.</summary>
        public static TouchSeries Create(
            int id,
            int systemId,
            int fingerId,
            List<TouchPoint> points,
            TouchSeries? prev,
            bool isValid
        ) => new TouchSeries().Set(id, systemId, fingerId, points, prev, isValid);

        internal TouchSeries Set(
            int id,
            int systemId,
            int fingerId,
            List<TouchPoint> points,
            TouchSeries? prev,
            bool isValid
        )
        {
            ID = id;
            SystemID = systemId;
            FingerID = fingerId;
            mThisFrame.Clear();
            mThisFrame.AddRange(points);
            IsConsumed = false;
            if (prev == null)
            {
                Current = points[0];
                Start = points[^1];
                PrevFrameLast = null;
                IsValid = isValid;
            }
            else
            {
                Current = points.Count > 0 ? points[0] : prev.Current;
                Start = prev.Start;
                PrevFrameLast = prev.Current;
                IsValid = isValid && prev.IsValid;
            }
            return this;
        }
    }

    /// <summary>An on/off control in one frame.</summary>
    public sealed class OnOff : Item
    {
        public string Path { get; private set; } = "";

        /// <summary>Pressed in this frame.</summary>
        public bool IsOn { get; private set; }

        /// <summary>Pressed in the previous frame.</summary>
        public bool IsPrevOn { get; private set; }

        public static OnOff Create(string path, bool isOn, OnOff? prev) => new OnOff().Set(path, isOn, prev);

        internal OnOff Set(string path, bool isOn, OnOff? prev)
        {
            Path = path;
            IsOn = isOn;
            IsPrevOn = prev != null && prev.IsOn;
            IsValid = true;
            IsConsumed = false;
            return this;
        }
    }

    /// <summary>A sensor's value in one frame.</summary>
    public sealed class Sensor<T> : Item
    {
        private Sensor(string path, T value)
        {
            Path = path;
            Value = value;
            IsValid = true;
        }

        public string Path { get; }

        public T Value { get; }

        public static Sensor<T> Create(string path, T value) => new(path, value);
    }
}

/// <summary>A controller's six-axis history; this platform never fills it.</summary>
public sealed class HidSixAxisState
{
    /// <summary>One sample; empty because no controller reports here.</summary>
    public readonly struct State { }

    public State[] History { get; set; } = System.Array.Empty<State>();
}
