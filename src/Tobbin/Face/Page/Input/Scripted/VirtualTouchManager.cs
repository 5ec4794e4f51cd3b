using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Scene;
using Tobbin.Sys;
using TouchCurve = Tobbin.Face.CharacterPage.ScriptableFaceTouchDemoParameter.TouchCurve;
using TouchMode = Tobbin.Face.Model.FaceSvgDefine.TouchMode;

namespace Tobbin.Face.CharacterPage;

/// <summary>
/// Runs the scripted touches of demonstrations and events: steps each one, drops the finished ones, and watches
/// their paths for circles (slower and wider ones than a real finger's) so that a scripted circle spins the face.
/// </summary>
public sealed class VirtualTouchManager
{
    public const int cTouchNumMax = 12; // scripted slots

    private readonly List<VirtualTouchBase> mVirtualTouchList = new(); // in creation order
    private readonly Dictionary<int, FaceSvgInput.TouchTrack> mTouchTracks = new(); // by proxy id
    private Vector2 mCircleCenter; // world units
    private bool mIsCenterFix;
    private readonly Func<float> mRealTime; // seconds, the time of each sample

    /// <param name="realTime">The frame's real time in seconds; the running frame's by default.</param>
    public VirtualTouchManager(Func<float>? realTime = null) => mRealTime = realTime ?? FaceSvgInput.RunningRealTime;

    public IReadOnlyList<VirtualTouchBase> VirtualTouchList => mVirtualTouchList;

    public bool IsAnyTouchExist => mVirtualTouchList.Count > 0;

    public void SetCircleCenter(Vector2 center) => mCircleCenter = center;

    public void SetIsCenterFix(bool isCenterFix) => mIsCenterFix = isCenterFix;

    /// <summary>Drops the touches that finished, then steps the others and follows their paths.</summary>
    /// <param name="inputValue2Inch">Inches per input unit.</param>
    public void Calc(float deltaTime, float inputValue2Inch)
    {
        removeReleased();
        float now = mRealTime();
        for (int i = 0; i < mVirtualTouchList.Count; i++)
        {
            var touch = mVirtualTouchList[i];
            touch.Calc(deltaTime);
            if (touch.ID != FaceTouchProxy.cNoId)
                track(touch, inputValue2Inch, now);
        }
    }

    /// <summary>A touch its owner moves by hand; none when every scripted slot is taken.</summary>
    public VirtualTouchHandle? BeginTouch(Vector2 position, TouchMode part, bool isFocus, bool isSolid)
    {
        var touch = new VirtualTouch
        {
            Position = position,
            PositionInit = position,
            ForceTouchParts = part,
            IsFocus = isFocus,
            IsSolid = isSolid,
        };
        return begin(touch);
    }

    /// <summary>A touch that runs along the rail's points; none when every slot is taken or the rail is empty.</summary>
    public VirtualTouchHandle? BeginRailTouch(VirtualTouchRail.CreateArg arg, bool isFocus, bool isSolid)
    {
        if (arg.CPList.Length == 0)
            return null;
        return begin(new VirtualTouchRail(arg) { IsFocus = isFocus, IsSolid = isSolid });
    }

    /// <summary>A touch that follows a demo's curves from the given second; none when every slot is taken.</summary>
    public VirtualTouchHandle? BeginCurveTouch(
        TouchCurve parameter,
        float startTime,
        bool isFlip,
        TouchMode part,
        bool isFocus
    ) => begin(new VirtualTouchCurve(parameter, startTime, isFlip, part) { IsFocus = isFocus });

    /// <summary>Lifts every scripted touch.</summary>
    public void ReleaseAllVirtualTouch(bool isDisableBouncing)
    {
        for (int i = 0; i < mVirtualTouchList.Count; i++)
            mVirtualTouchList[i].Release(isDisableBouncing);
    }

    /// <summary>Where the scripted touches' effects stand now, for those still shown.</summary>
    public List<Node> GetAllVirtualTouchEffectLocatorList()
    {
        var locators = new List<Node>(5);
        for (int i = 0; i < mVirtualTouchList.Count; i++)
            if (mVirtualTouchList[i].GetLocator() is { ActiveInHierarchy: true } locator)
                locators.Add(locator);
        return locators;
    }

    /// <summary>The last circle result of a scripted touch by its proxy id; (false, 0) without a track.</summary>
    public FaceSvgInput.CircleResult GetCircleAngleVel(int id) =>
        mTouchTracks.TryGetValue(id, out var track) ? track.CircleResult : default;

    private VirtualTouchHandle? begin(VirtualTouchBase touch)
    {
        int slot = getFreeRawFingerId();
        if (slot >= cTouchNumMax)
            return null;
        touch.IsVirtual = true;
        touch.ID = FaceTouchProxy.cNoId;
        touch.FingerID = FaceTouchProxy.cNoId;
        touch.RawFingerID = slot;
        touch.Phase = AllTouchInput.EPhase.Down;
        touch.DeltaPosition = Vector2.Zero;
        touch.IsDisableBouncing = false;
        mVirtualTouchList.Add(touch);
        return new VirtualTouchHandle(touch);
    }

    /// <summary>The lowest scripted slot no touch holds; a finished touch holds its slot until it is dropped.</summary>
    private int getFreeRawFingerId()
    {
        for (int slot = 0; slot < cTouchNumMax; slot++)
        {
            bool isUsed = false;
            for (int i = 0; i < mVirtualTouchList.Count && !isUsed; i++)
                isUsed = mVirtualTouchList[i].RawFingerID == slot;
            if (!isUsed)
                return slot;
        }
        return cTouchNumMax;
    }

    private void removeReleased()
    {
        for (int i = mVirtualTouchList.Count - 1; i >= 0; i--)
        {
            var touch = mVirtualTouchList[i];
            if (!touch.IsRelease)
                continue;
            mVirtualTouchList.RemoveAt(i);
            if (mTouchTracks.Remove(touch.ID, out var track))
                track.Clear();
        }
    }

    private void track(VirtualTouchBase touch, float inputValue2Inch, float now)
    {
        float delta = touch.DeltaPosition.Length();
        if (mTouchTracks.TryGetValue(touch.ID, out var track))
        {
            track.UpdateRecord(delta, touch.Position, now);
            track.Calc(mIsCenterFix, mCircleCenter, inputValue2Inch, isDouble: true, now);
            return;
        }
        track = new FaceSvgInput.TouchTrack();
        track.InitRecord(touch.RawFingerID, touch.Position);
        track.UpdateRecord(delta, touch.Position, now);
        mTouchTracks.Add(touch.ID, track);
    }
}
