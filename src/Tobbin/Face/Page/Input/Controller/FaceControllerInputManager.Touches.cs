using System.Numerics;
using Tobbin.Face.Model;
using Tobbin.Sys;

namespace Tobbin.Face.CharacterPage;

// Controller touches: made by the hands of the pointer design, lifted by the page's touch handling.
public sealed partial class FaceControllerInputManager
{
    private const int cFingerSlotNum = 12;

    /// <summary>A touch at <paramref name="pos"/> in the lowest free finger slot; none when all twelve are taken.</summary>
    public ControllerTouchHandle? BeginTouch(Vector2 pos, FaceSvgDefine.TouchMode forceTouchParts)
    {
        int slot = getFreeRawFingerId();
        if (slot >= cFingerSlotNum)
            return null;
        var touch = new ControllerTouch
        {
            RawFingerID = slot,
            FingerID = FaceTouchProxy.cNoId,
            ID = FaceTouchProxy.cNoId,
            IsVirtual = false,
            IsController = true,
            Position = pos,
            PositionInit = pos,
            DeltaPosition = Vector2.Zero,
            Phase = AllTouchInput.EPhase.Down,
            ForceTouchParts = forceTouchParts,
        };
        mControllerTouchList.Add(touch);
        return new ControllerTouchHandle(touch);
    }

    public bool IsAnyTouchExist() => mControllerTouchList.Count > 0;

    public bool IsAnyActiveHandExist()
    {
        foreach (var handle in mPlayerHandHandleList)
            if (handle is { IsActive: true })
                return true;
        return false;
    }

    /// <summary>Lifts every controller touch with that id, stops its effect and forgets what it grabbed.</summary>
    public void ReleaseControllerTouch(int id)
    {
        foreach (var touch in mControllerTouchList)
            if (touch.ID == id)
            {
                touch.Release();
                touch.mNearestNode = null;
            }
    }

    public void ReleaseNodeInfoInControllerTouch(int id)
    {
        foreach (var touch in mControllerTouchList)
            if (touch.ID == id)
                touch.mNearestNode = null;
    }

    public void ReleaseControllerTouchAll()
    {
        foreach (var touch in mControllerTouchList)
        {
            touch.Release();
            touch.mNearestNode = null;
        }
    }

    public void ReleaseAllControllerTouch()
    {
        foreach (var touch in mControllerTouchList)
            touch.Release();
    }

    public void ReleaseNodeInfoInControllerTouchAll()
    {
        foreach (var touch in mControllerTouchList)
            touch.mNearestNode = null;
    }

    /// <summary>The last circle result of the touch track of that id; an empty result without one.</summary>
    public FaceSvgInput.CircleResult GetCircleAngleVel(int id) =>
        mTouchTracks.TryGetValue(id, out var track) ? track.CircleResult : default;

    public void SetCircleCenter(Vector2 center) => mCircleCenter = center;

    public void SetIsCenterFix(bool isCenterFix) => mIsCenterFix = isCenterFix;

    public void UpdatePlayerHandHandleInfo(
        int playerNum,
        PlayerHandHandle handle,
        float twinklePower,
        bool isEmitSmoke,
        bool isEnableTwinkleOmen
    ) { }

    /// <summary>The smallest finger slot no controller touch holds; 12 when all are held.</summary>
    private int getFreeRawFingerId()
    {
        for (int slot = 0; slot < cFingerSlotNum; slot++)
        {
            bool isUsed = false;
            foreach (var touch in mControllerTouchList)
                isUsed |= touch.RawFingerID == slot;
            if (!isUsed)
                return slot;
        }
        return cFingerSlotNum;
    }
}
