using System;
using System.Numerics;

namespace Tobbin.Sys;

/// <summary>An input that takes touches, optionally only where its hit test says so.</summary>
public abstract class TouchInput : Input
{
    /// <summary>Whether a screen position hits the input; without one every position hits.</summary>
    public Func<Vector2, bool>? HitTest { get; set; }

    public bool CheckHitTest(Vector2 position) => HitTest == null || HitTest(position);

    /// <summary>
    /// What a touch event hands its handler. One object per input is refilled for each event, so a handler reads it
    /// during the call and keeps nothing of it.
    /// </summary>
    public class EventArg
    {
        public InputContext InputContext { get; internal set; } = null!;

        /// <summary>The series concerned; null when there is none.</summary>
        public InputContext.TouchSeries? TouchSeries { get; internal set; }

        /// <summary>The series' current position; null without a series.</summary>
        public Vector2? Position => TouchSeries?.Current.Position;

        public bool IsInside { get; internal set; }

        /// <summary>Consumes every touch series of the frame, as a scroll view does once it drags.</summary>
        public void ConsumeAllTouch()
        {
            var touches = InputContext.Touches;
            for (int i = 0; i < touches.Count; i++)
                touches[i].Consume();
        }
    }
}
