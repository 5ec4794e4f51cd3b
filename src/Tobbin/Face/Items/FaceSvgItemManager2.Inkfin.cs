using System.Numerics;
using Tobbin.Face.Model;

namespace Tobbin.Face.Items;

// The squid and its small squids. The squid lives in slot 0 of its pool; every command to the small squids goes to
// each of them in the active list, in the order they were created.
public sealed partial class FaceSvgItemManager2
{
    private FaceSvgItemInkfin? inkfin => getItemInfo(ItemKind.cInkfin, 0) as FaceSvgItemInkfin;

    private FaceSvgItemInkfin? mainInkfinItem => mCurrentMainItem == ItemKind.cInkfin ? inkfin : null;

    /// <summary>The squid comes out of the cap at <paramref name="startPos"/>.</summary>
    public void SetInkfinIsFromCap(Vector2 startPos) => inkfin?.SetIsFromCap(startPos.X, startPos.Y);

    /// <summary>Where the squid starts: the cap when it comes from there, else where it stands.</summary>
    public Vector2 GetInkfinStartPos() => inkfin?.GetStartPos() ?? Vector2.Zero;

    public void SetFastMoveInInkfin() => inkfin?.SetFastMoveIn();

    /// <summary>The same, once the next step has placed a squid created in this frame.</summary>
    public void SetFastMoveInInkfinAtPostClear() => callAtPostClear(SetFastMoveInInkfin);

    public bool IsExistMovingInkfin() => mainInkfinItem?.IsMoving() ?? false;

    /// <summary>Whether the squid cannot be hit now; never while another main item is up.</summary>
    public bool IsInkfinMuteki() => mainInkfinItem?.IsMuteki() ?? false;

    public void SetCancelInkfin()
    {
        if (mainInkfinItem is { } squid)
            squid.mIsCancel = true;
    }

    public bool IsOverlapInkfinCollider(PolygonHitTest polygonHitTest) => squid0.IsOverlapCollider(polygonHitTest);

    /// <summary>The face beat the squid at <paramref name="facePos"/>.</summary>
    public void SetInkfinYarare(Vector2 facePos) => squid0.SetYarare(facePos);

    public bool IsInkfinIn() => squid0.mIsIn;

    public bool IsInkfinEndFirstUp() => squid0.IsEndFirstUp();

    public bool IsInkfinTouchState() => squid0.mIsTouchState;

    public bool IsInkfinAction() => squid0.mIsAction;

    public bool IsInkfinOut() => squid0.mIsOut;

    public bool IsInkfinCanTouch() => squid0.CanTouch();

    public void SetIsInkfinTouchForce() => squid0.SetIsTouchForce();

    /// <summary>The point under the squid's tentacles, which the small squids follow.</summary>
    public Vector2 GetFootPosition() => squid0.GetFootPosition();

    /// <summary>Whether small squids come along with the squid.</summary>
    public void SetIsValidInkfinMini(bool value) => squid0.SetIsValidInkfinMini(value);

    public void SetInkfinMiniCanTouch(bool canTouch)
    {
        for (int i = 0; i < mActiveItemList.Count; i++)
            if (inkfinMiniAt(i) is { } mini)
                mini.SetCanTouch(canTouch);
    }

    public void SetInkfinMiniIn()
    {
        for (int i = 0; i < mActiveItemList.Count; i++)
            inkfinMiniAt(i)?.In();
    }

    public void SetInkfinMiniFirstUpEnd()
    {
        for (int i = 0; i < mActiveItemList.Count; i++)
            inkfinMiniAt(i)?.SetFirstUpEnd();
    }

    public void StartInkfinMiniParentTouch()
    {
        for (int i = 0; i < mActiveItemList.Count; i++)
            inkfinMiniAt(i)?.TouchParent();
    }

    public void StartInkfinMiniGo()
    {
        for (int i = 0; i < mActiveItemList.Count; i++)
            inkfinMiniAt(i)?.Go();
    }

    public void StartInkfinMiniOut()
    {
        for (int i = 0; i < mActiveItemList.Count; i++)
            inkfinMiniAt(i)?.Out();
    }

    public void StartInkfinMiniYarare()
    {
        for (int i = 0; i < mActiveItemList.Count; i++)
            inkfinMiniAt(i)?.Yarare();
    }

    /// <summary>Numbers the small squids still up, in creation order; beaten ones keep their old place, and every
    /// one learns how many are left.</summary>
    public void UpdateInkfinMiniNum()
    {
        int seen = 0;
        int beaten = 0;
        int left = 0;
        for (int i = 0; i < mActiveItemList.Count; i++)
        {
            if (inkfinMiniAt(i) is not { } mini)
                continue;
            if (mini.IsYarare)
                beaten++;
            else
            {
                mini.ChangeOrder(seen - beaten);
                left++;
            }
            seen++;
        }
        for (int i = 0; i < mActiveItemList.Count; i++)
            inkfinMiniAt(i)?.ChangeRemainNum(left);
    }

    public void SetInkfinMiniPos(Vector2 pos)
    {
        for (int i = 0; i < mActiveItemList.Count; i++)
            inkfinMiniAt(i)?.SetPos(pos);
    }

    /// <summary>The centre of the ring the small squids gather in.</summary>
    public void SetInkfinMiniGoCenterPos(Vector2 pos)
    {
        for (int i = 0; i < mActiveItemList.Count; i++)
            inkfinMiniAt(i)?.SetGoCenterPos(pos);
    }

    /// <summary>Records where the squid's foot was at <paramref name="time"/>, for the small squids to follow.</summary>
    public void AddInkfinMiniParentPosInfo(Vector2 pos, float time)
    {
        for (int i = 0; i < mActiveItemList.Count; i++)
            inkfinMiniAt(i)?.AddParentPosInfo(pos, time);
    }

    public void CancelInkfinMini()
    {
        for (int i = 0; i < mActiveItemList.Count; i++)
            if (inkfinMiniAt(i) is { } mini)
                mini.mIsCancel = true;
    }

    // The rows without a fallback use the squid's slot as it is.
    private FaceSvgItemInkfin squid0 => (FaceSvgItemInkfin)getItemInfo(ItemKind.cInkfin, 0);

    private FaceSvgItemInkfinMini? inkfinMiniAt(int activeIndex)
    {
        var entry = mActiveItemList[activeIndex];
        return entry.mItemKind == ItemKind.cInkfinMini
            ? getItemInfo(entry.mItemKind, entry.mItemIndex) as FaceSvgItemInkfinMini
            : null;
    }
}
