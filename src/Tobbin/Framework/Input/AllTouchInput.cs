using System.Collections.Generic;
using System.Numerics;

namespace Tobbin.Sys;

/// <summary>
/// Keeps every free touch, as the face page wants them: each reported touch goes Down, Move…, then exactly one Up or
/// Cancel record, after which it disappears. A touch whose Down this input did not see is never reported.
/// </summary>
public sealed class AllTouchInput : Input
{
    private List<Touch> mTouches = new();
    private List<Touch> mOld = new(); // last frame's records while this frame's are built

    public enum EPhase
    {
        Down = 0,
        Move = 1,
        Up = 2,
        Cancel = 3,
    }

    /// <summary>One touch in one frame.</summary>
    /// <param name="DeltaPosition">Movement since this touch's previous record; zero at Down and on forced cancels.</param>
    public readonly record struct Touch(
        int ID,
        int FingerID,
        double RealTimeAsDouble,
        double TimeAsDouble,
        Vector2 StartPosition,
        Vector2 Position,
        Vector2 DeltaPosition,
        float Pressure,
        EPhase Phase
    )
    {
        internal static Touch From(InputContext.TouchSeries s, EPhase phase, Vector2 delta) =>
            new(
                s.ID,
                s.FingerID,
                s.Current.RealTimeAsDouble,
                s.Current.TimeAsDouble,
                s.Start.Position,
                s.Current.Position,
                delta,
                s.Current.Pressure,
                phase
            );
    }

    /// <summary>The records of the current frame.</summary>
    public IReadOnlyList<Touch> Touches => mTouches;

    protected override void OnBegin() => mTouches.Clear();

    protected override void OnEnd() => mTouches.Clear();

    protected override void OnManipulate(InputContext ic, bool isIgnore)
    {
        (mOld, mTouches) = (mTouches, mOld);
        mTouches.Clear();
        if (!isIgnore)
            recordTouches(ic);
        cancelUnseen();
        mOld.Clear();
    }

    private void recordTouches(InputContext ic)
    {
        var touches = ic.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var s = touches[i];
            if (!s.IsValid || s.IsConsumed)
                continue;
            if (IsConsume)
                s.Consume();
            if (s.IsDown)
            {
                mTouches.Add(Touch.From(s, EPhase.Down, Vector2.Zero));
                continue;
            }
            int k = indexOfOld(s.ID);
            if (k < 0)
                continue;
            Touch p = mOld[k];
            mOld.RemoveAt(k);
            if (p.Phase is EPhase.Up or EPhase.Cancel)
                continue;
            var phase =
                s.IsCancel ? EPhase.Cancel
                : s.IsUp ? EPhase.Up
                : EPhase.Move;
            mTouches.Add(Touch.From(s, phase, s.Current.Position - p.Position));
        }
    }

    /// <summary>A touch not seen this frame (vanished, invalid, taken by another input, or ignored) ends with a Cancel.</summary>
    private void cancelUnseen()
    {
        foreach (var p in mOld)
            if (p.Phase is not (EPhase.Up or EPhase.Cancel))
                mTouches.Add(p with { Phase = EPhase.Cancel, DeltaPosition = Vector2.Zero });
    }

    private int indexOfOld(int id)
    {
        for (int i = 0; i < mOld.Count; i++)
            if (mOld[i].ID == id)
                return i;
        return -1;
    }
}
