using System.Collections.Generic;
using Tobbin.Engine.Platform;

namespace Tobbin.Sys;

// Building the touch series of a frame from the platform's fingers and the previous frame's series. Touches get an
// ID of their own that lasts their whole life; gaps in the platform's reporting are repaired so that every touch
// has a Down and ends with an Up or a Cancel that readers see once.
public sealed partial class InputContext
{
    private static int sNextTouchID;
    private static int sValidTouchIDStart; // touches with a smaller ID are invalid

    private readonly Dictionary<int, TouchSeries> mCarryOver = new(); // previous frame's open touches by SystemID
    private readonly List<TouchPoint> mPoints = new();

    /// <summary>The ID the next new touch receives.</summary>
    internal static int NextTouchID => sNextTouchID;

    /// <summary>Builds this frame's touch series; <paramref name="prev"/> is the previous frame's context, if any.</summary>
    public void SetupTouch(FrameContext fc, IReadOnlyList<PlatformTouch> touches, InputContext? prev)
    {
        if (fc.IsTouchCoordinateChanged)
            sValidTouchIDStart = sNextTouchID;
        collectOpenTouches(prev);
        for (int i = 0; i < touches.Count; i++)
            setupOneTouch(fc, touches[i]);
        cancelVanishedTouches(fc);
    }

    private void collectOpenTouches(InputContext? prev)
    {
        mCarryOver.Clear();
        if (prev == null)
            return;
        foreach (var s in prev.mTouchSerieses)
            if (s.SystemID != cMouseSystemID && s.Current.Phase is EPhase.Down or EPhase.Move)
                mCarryOver[s.SystemID] = s;
    }

    private void setupOneTouch(FrameContext fc, PlatformTouch t)
    {
        if (isAlreadyBuilt(t.TouchId))
        {
            PrintWarning(fc, $"Touch duplicate {t.TouchId} {t.Current.Position} {t.Current.Phase}");
            return;
        }
        mCarryOver.Remove(t.TouchId, out var p);
        collectPoints(fc, t, p);

        int id;
        if (p != null)
            id = p.ID;
        else
        {
            if (mPoints.Count == 0)
                return; // nothing of this touch belongs to this frame yet
            if (mPoints[^1].Phase != EPhase.Down)
            {
                PrintWarning(fc, $"Touch missing Down {t.TouchId}");
                mPoints.Add(TouchPoint.CreateDummyDown(t, fc));
            }
            id = sNextTouchID++;
        }
        InsertTouchSeries(newSeries().Set(id, t.TouchId, t.FingerIndex, mPoints, p, id >= sValidTouchIDStart));
    }

    /// <summary>
    /// Fills <see cref="mPoints"/>, newest first, with the samples of <paramref name="t"/> that fall into this frame
    /// and were not delivered before.
    /// </summary>
    private void collectPoints(FrameContext fc, PlatformTouch t, TouchSeries? p)
    {
        mPoints.Clear();
        double frameTime = fc.RealTimeAsDouble;
        double delivered = p?.Current.RealTimeAsDouble ?? double.NegativeInfinity;
        TouchSample current = t.Current;
        if (current.Time <= frameTime && current.Time > delivered)
            mPoints.Add(TouchPoint.CreateFromTouch(current, fc));
        if (current.Time > frameTime)
            PrintWarning(fc, outTimeText("OutTimeTouch", t.TouchId, fc, current));

        // The platform's history runs oldest first and ends with the current sample.
        var history = t.History;
        int newest = history.Count - 1;
        if (newest >= 0 && history[newest] == current)
            newest--;
        for (int i = newest; i >= 0; i--)
        {
            TouchSample e = history[i];
            if (e.Time > frameTime)
            {
                PrintWarning(fc, outTimeText("OutTimeHistory", t.TouchId, fc, e));
                continue;
            }
            if (e.Phase is TouchPhase.Ended or TouchPhase.Canceled)
                continue;
            if (e.Time <= delivered)
                break; // the rest was delivered in earlier frames
            mPoints.Add(TouchPoint.CreateFromTouch(e, fc));
        }
    }

    /// <summary>Every touch that was down in the previous frame and is no longer reported ends with a Cancel.</summary>
    private void cancelVanishedTouches(FrameContext fc)
    {
        foreach (var entry in mCarryOver)
        {
            var s = entry.Value;
            PrintWarning(fc, $"Touch missing Up/Cancel {s.SystemID}");
            mPoints.Clear();
            mPoints.Add(TouchPoint.CreateDummyCancel(s.Current, fc.PrevRealTime, fc.PrevTime));
            InsertTouchSeries(newSeries().Set(s.ID, s.SystemID, s.FingerID, mPoints, s, s.ID >= sValidTouchIDStart));
        }
        mCarryOver.Clear();
    }

    private bool isAlreadyBuilt(int systemId)
    {
        foreach (var s in mTouchSerieses)
            if (s.SystemID == systemId)
                return true;
        return false;
    }

    private TouchSeries newSeries() => mFreeSerieses.Count > 0 ? mFreeSerieses.Pop() : new TouchSeries();

    private static string outTimeText(string kind, int touchId, FrameContext fc, TouchSample sample) =>
        $"{kind} [{touchId}] {fc.Time} {fc.RealTimeAsDouble} {fc.FrameNo} {fc.RealTimeAsDouble} {sample.Time} {sample.Phase}";
}
