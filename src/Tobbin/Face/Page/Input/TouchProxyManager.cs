using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Drawing;
using Tobbin.Face.Model;
using Tobbin.Sys;

namespace Tobbin.Face.CharacterPage;

/// <summary>
/// Merges the frame's real fingers, scripted touches and controller touches into one list of proxies, each holding
/// one of twelve finger slots. A lifted finger shows its last phase for one frame and is gone in the next.
/// </summary>
public sealed class TouchProxyManager
{
    public const int cFingerNumMax = 12;

    private readonly List<FaceTouchProxy> mTouchList = new(); // in creation order
    private readonly bool[] mFingerIdUseArray = new bool[cFingerNumMax];
    private readonly bool[] mFingerIdUpdatedArray = new bool[cFingerNumMax];
    private int mId; // next focus id
    private int mSerialID; // next proxy id
    private readonly List<TouchData> mTouchData = new(4);

    /// <summary>One platform touch and the camera's world point for it at depth 0.</summary>
    public readonly record struct TouchData(AllTouchInput.Touch Touch, Vector3 WorldPos);

    public IReadOnlyList<FaceTouchProxy> TouchList => mTouchList;

    public void UpdateInput(AllTouchInput input, Camera camera) => UpdateInput(input.Touches, camera);

    public void UpdateInput(IReadOnlyList<AllTouchInput.Touch> touches, Camera camera)
    {
        mTouchData.Clear();
        for (int i = 0; i < touches.Count; i++)
            mTouchData.Add(new TouchData(touches[i], FacePlane.ScreenToWorldPoint(camera, touches[i].Position)));
    }

    /// <summary>Refreshes the proxies from this frame's sources and drops those whose touch has gone.</summary>
    public void Calc(IReadOnlyList<FaceTouchProxy> virtualTouches, IReadOnlyList<FaceTouchProxy> controllerTouches)
    {
        System.Array.Clear(mFingerIdUpdatedArray);
        mergeRealFingers();
        mergeOwnProxies(virtualTouches);
        mergeOwnProxies(controllerTouches);
        removeStaleProxies();
    }

    /// <summary>The page gives the finger up; its records are dropped and it is ignored until it lifts.</summary>
    public void Cancel(FaceTouchProxy touch) => touch.Phase = AllTouchInput.EPhase.Cancel;

    public void SetForceTouchParts(FaceTouchProxy touch, FaceSvgDefine.TouchMode part) => touch.ForceTouchParts = part;

    private void mergeRealFingers()
    {
        for (int i = 0; i < mTouchData.Count; i++)
        {
            TouchData data = mTouchData[i];
            var proxy = findReal(data.Touch.ID);
            if (proxy != null)
            {
                proxy.Position = new Vector2(data.WorldPos.X, data.WorldPos.Y);
                proxy.DeltaPosition = data.Touch.DeltaPosition;
                proxy.Phase = data.Touch.Phase;
                mFingerIdUpdatedArray[proxy.FingerID] = true;
            }
            else if (!isLifted(data.Touch.Phase))
            {
                addRealFinger(data);
            }
        }
    }

    /// <summary>A finger first seen moving still arrives as going down.</summary>
    private void addRealFinger(in TouchData data)
    {
        int slot = lowestFreeSlot();
        if (slot < 0)
            return;
        var position = new Vector2(data.WorldPos.X, data.WorldPos.Y);
        var proxy = new FaceTouchProxy
        {
            ID = mSerialID++,
            RawID = data.Touch.ID,
            FocusID = mId++,
            IsVirtual = false,
            Position = position,
            PositionInit = position,
            RawFingerID = data.Touch.FingerID,
            FingerID = slot,
            ForceTouchParts = FaceSvgDefine.TouchMode.None,
            Phase = AllTouchInput.EPhase.Down,
            DeltaPosition = data.Touch.DeltaPosition,
            IsFocus = true,
        };
        take(proxy, slot);
    }

    /// <summary>Scripted and controller touches are their own proxies: they only need a slot and ids.</summary>
    private void mergeOwnProxies(IReadOnlyList<FaceTouchProxy> touches)
    {
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.ID != FaceTouchProxy.cNoId && indexOfId(touch.ID) >= 0)
            {
                mFingerIdUpdatedArray[touch.FingerID] = true;
                continue;
            }
            if (isLifted(touch.Phase))
                continue;
            int slot = lowestFreeSlot();
            if (slot < 0)
                continue;
            touch.ID = mSerialID++;
            touch.FocusID = mId++;
            touch.FingerID = slot;
            touch.RawID = FaceTouchProxy.cNoId;
            take(touch, slot);
        }
    }

    private void removeStaleProxies()
    {
        for (int slot = 0; slot < cFingerNumMax; slot++)
        {
            if (!mFingerIdUseArray[slot] || mFingerIdUpdatedArray[slot])
                continue;
            for (int i = mTouchList.Count - 1; i >= 0; i--)
            {
                if (mTouchList[i].FingerID == slot)
                {
                    mTouchList.RemoveAt(i);
                    break;
                }
            }
            mFingerIdUseArray[slot] = false;
        }
    }

    private void take(FaceTouchProxy proxy, int slot)
    {
        mTouchList.Add(proxy);
        mFingerIdUseArray[slot] = true;
        mFingerIdUpdatedArray[slot] = true;
    }

    private static bool isLifted(AllTouchInput.EPhase phase) =>
        phase is AllTouchInput.EPhase.Up or AllTouchInput.EPhase.Cancel;

    private int lowestFreeSlot()
    {
        for (int i = 0; i < cFingerNumMax; i++)
            if (!mFingerIdUseArray[i])
                return i;
        return -1;
    }

    // Only real fingers carry a platform id: scripted and controller proxies hold none, which a platform id must
    // never match.
    private FaceTouchProxy? findReal(int rawId)
    {
        for (int i = 0; i < mTouchList.Count; i++)
        {
            var proxy = mTouchList[i];
            if (!proxy.IsVirtual && !proxy.IsController && proxy.RawID == rawId)
                return proxy;
        }
        return null;
    }

    private int indexOfId(int id)
    {
        for (int i = 0; i < mTouchList.Count; i++)
            if (mTouchList[i].ID == id)
                return i;
        return -1;
    }
}
