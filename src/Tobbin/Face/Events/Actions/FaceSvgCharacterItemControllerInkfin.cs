using System.Numerics;
using Tobbin.Face.Items;
using Tobbin.Face.Model;

namespace Tobbin.Face.Events;

/// <summary>
/// Brings the small squids along with the big one and tells them, once each, which phase it has reached; and lets
/// the flying face beat the squid. It talks to the item manager only and holds no item.
/// </summary>
public sealed class FaceSvgCharacterItemControllerInkfin
{
    private const int cInkfinMiniMaxNum = 4;

    private bool mIsValidInkfinMini;
    private float mInkfinElapsedTime; // seconds since the squid event started
    private bool mIsInkfinInChecked;
    private bool mIsInkfinEndFirstUpChecked;
    private bool mIsInkfinTouchStateChecked;
    private bool mIsInkfinActionChecked;
    private bool mIsInkfinOutChecked;

    /// <summary>The squid event starts; with small squids they are created at the squid's start.</summary>
    public void StartEvent(FaceSvgItemManager2 itemManager, bool useInkfinMini)
    {
        mIsValidInkfinMini = useInkfinMini;
        itemManager.SetIsValidInkfinMini(useInkfinMini);
        if (useInkfinMini)
            for (int i = 0; i < cInkfinMiniMaxNum; i++)
                itemManager.CreateItemInkfinMini(itemManager.GetInkfinStartPos());
        mInkfinElapsedTime = 0f;
        mIsInkfinInChecked = false;
        mIsInkfinEndFirstUpChecked = false;
        mIsInkfinTouchStateChecked = false;
        mIsInkfinActionChecked = false;
        mIsInkfinOutChecked = false;
    }

    /// <summary>Every frame while the squid is up: the small squids learn where it went and what it does.</summary>
    public void Update(FaceSvgItemManager2 itemManager, FaceSvgItemManager2.ActiveItemInfo item, float deltaTime)
    {
        if (!mIsValidInkfinMini)
            return;
        mInkfinElapsedTime += deltaTime;
        itemManager.AddInkfinMiniParentPosInfo(itemManager.GetFootPosition(), mInkfinElapsedTime);
        itemManager.UpdateInkfinMiniNum();
        itemManager.SetInkfinMiniCanTouch(itemManager.IsInkfinCanTouch());
        if (!mIsInkfinInChecked && itemManager.IsInkfinIn())
        {
            mIsInkfinInChecked = true;
            itemManager.SetInkfinMiniIn();
            itemManager.SetInkfinMiniPos(itemManager.GetItemPosition(item.mItemKind, item.mItemIndex));
        }
        if (!mIsInkfinEndFirstUpChecked && itemManager.IsInkfinEndFirstUp())
        {
            mIsInkfinEndFirstUpChecked = true;
            itemManager.SetInkfinMiniFirstUpEnd();
        }
        if (!mIsInkfinTouchStateChecked && itemManager.IsInkfinTouchState())
        {
            mIsInkfinTouchStateChecked = true;
            itemManager.StartInkfinMiniParentTouch();
        }
        if (!mIsInkfinActionChecked && itemManager.IsInkfinAction())
        {
            mIsInkfinActionChecked = true;
            itemManager.StartInkfinMiniGo();
        }
        if (!mIsInkfinOutChecked && itemManager.IsInkfinOut())
        {
            mIsInkfinOutChecked = true;
            itemManager.StartInkfinMiniOut();
        }
        if (!(mIsInkfinActionChecked && mIsInkfinOutChecked))
            itemManager.SetInkfinMiniGoCenterPos(itemManager.GetItemPosition(item.mItemKind, item.mItemIndex));
    }

    /// <summary>The bouncing or starry face meets the squid: unless it cannot be hit now, it is beaten, and its small
    /// squids with it.</summary>
    public void CheckHit(
        FaceSvgItemManager2 itemManager,
        Vector2 facePos,
        PolygonHitTest mainCollider,
        PolygonHitTest? additionalCollider
    )
    {
        if (itemManager.IsInkfinMuteki())
            return;
        bool isHit =
            itemManager.IsOverlapInkfinCollider(mainCollider)
            || (additionalCollider != null && itemManager.IsOverlapInkfinCollider(additionalCollider));
        if (!isHit)
            return;
        itemManager.SetInkfinYarare(facePos);
        if (mIsValidInkfinMini)
            itemManager.StartInkfinMiniYarare();
    }
}

/// <summary>Calls every small squid off once the big squid has gone.</summary>
public sealed class FaceSvgCharacterItemControllerInkfinMini
{
    public void Update(FaceSvgItemManager2 itemManager)
    {
        var active = itemManager.GetActiveItemList();
        for (int i = 0; i < active.Count; i++)
            if (active[i].mItemKind == FaceSvgItemManager2.ItemKind.cInkfin)
                return;
        itemManager.CancelInkfinMini();
    }
}
