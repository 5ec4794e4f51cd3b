using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Drawing;
using Tobbin.Sys;

namespace Tobbin.Face.CharacterPage;

/// <summary>
/// Follows every real finger on the face over its last few seconds and tells, after each move, whether the finger
/// has just drawn a circle round the face and how fast its path turns. The page spins the face with it.
/// </summary>
public sealed partial class FaceSvgInput
{
    public const int cTouchNumMax = 12;

    private const int cNoId = -1;

    private readonly Dictionary<int, TouchTrack> mTouchTracks = new();

    // Tracks of fingers lifted in the last walk: they stay readable until the next one.
    private readonly int[] mReservedRemoveId = new int[cTouchNumMax];

    private float mPosZ; // depth of the face plane, world units
    private Vector2 mCircleCenter; // world units
    private bool mIsCenterFix;
    private readonly List<TouchData> mTouchData = new(4);
    private float mInputValue2Inch; // inches per input unit

    private readonly Func<float> mRealTime; // seconds, "now" of the gesture window

    /// <summary>One platform touch of the frame and where it meets the face plane.</summary>
    public readonly record struct TouchData(AllTouchInput.Touch Touch, bool IsPointValid, Vector2 Point);

    /// <param name="realTime">The frame's real time in seconds; the running frame's by default.</param>
    public FaceSvgInput(Func<float>? realTime = null) => mRealTime = realTime ?? RunningRealTime;

    /// <summary>The running frame's real time in seconds; 0 without a frame.</summary>
    public static float RunningRealTime() => Framework.RunningFrame?.RealTime ?? 0f;

    public void SetPosZ(float posZ) => mPosZ = posZ;

    /// <summary>The fixed centre the circle is measured round, world units.</summary>
    public void SetCircleCenter(Vector2 center) => mCircleCenter = center;

    /// <summary>False while a finger bounces the face: each finger's circle is then measured round its own path.</summary>
    public void SetIsCenterFix(bool isCenterFix) => mIsCenterFix = isCenterFix;

    public void SetInputValue2Inch(float inputValue2Inch) => mInputValue2Inch = inputValue2Inch;

    /// <summary>Takes this frame's touches, in their order, and where each meets the face plane.</summary>
    public void UpdateInput(AllTouchInput input, Camera camera) => UpdateInput(input.Touches, camera);

    public void UpdateInput(IReadOnlyList<AllTouchInput.Touch> touches, Camera camera)
    {
        mTouchData.Clear();
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            bool isValid = FacePlane.TryScreenToPoint(camera, touch.Position, mPosZ, out Vector2 point);
            mTouchData.Add(new TouchData(touch, isValid, point));
        }
    }

    /// <summary>Advances the tracks by this frame's touches.</summary>
    public void Calc()
    {
        removeReservedTracks();
        walkTouches();
        if (mTouchData.Count == 0)
            clearAllTracks();
    }

    /// <summary>The last circle result of a finger; (false, 0) for a finger without a track.</summary>
    public CircleResult GetCircleAngleVel(int touchId) =>
        mTouchTracks.TryGetValue(touchId, out var track) ? track.CircleResult : default;

    internal bool HasTrack(int touchId) => mTouchTracks.ContainsKey(touchId);

    private void removeReservedTracks()
    {
        for (int k = 0; k < cTouchNumMax; k++)
        {
            int id = mReservedRemoveId[k];
            if (id != cNoId && mTouchTracks.Remove(id, out var track))
                track.Clear();
            mReservedRemoveId[k] = cNoId;
        }
    }

    private void walkTouches()
    {
        for (int k = 0; k < mTouchData.Count && k < cTouchNumMax; k++)
        {
            TouchData data = mTouchData[k];
            if (data.Touch.FingerID >= cTouchNumMax)
                return;
            switch (data.Touch.Phase)
            {
                case AllTouchInput.EPhase.Down:
                    beginTrack(data);
                    break;
                case AllTouchInput.EPhase.Move:
                    moveTrack(data);
                    break;
                default:
                    if (mTouchTracks.ContainsKey(data.Touch.ID))
                        mReservedRemoveId[k] = data.Touch.ID;
                    break;
            }
        }
    }

    private void beginTrack(in TouchData data)
    {
        if (mTouchTracks.Remove(data.Touch.ID, out var old))
            old.Clear();
        if (!data.IsPointValid)
            return;
        var track = new TouchTrack();
        track.InitRecord(data.Touch.FingerID, data.Touch.Position);
        track.UpdateRecord(data.Touch.DeltaPosition.Length(), data.Point, (float)data.Touch.RealTimeAsDouble);
        mTouchTracks.Add(data.Touch.ID, track);
    }

    private void moveTrack(in TouchData data)
    {
        if (!data.IsPointValid || !mTouchTracks.TryGetValue(data.Touch.ID, out var track))
            return;
        track.UpdateRecord(data.Touch.DeltaPosition.Length(), data.Point, (float)data.Touch.RealTimeAsDouble);
        track.Calc(mIsCenterFix, mCircleCenter, mInputValue2Inch, isDouble: false, mRealTime());
    }

    private void clearAllTracks()
    {
        foreach (var track in mTouchTracks.Values)
            track.Clear();
        mTouchTracks.Clear();
    }
}
