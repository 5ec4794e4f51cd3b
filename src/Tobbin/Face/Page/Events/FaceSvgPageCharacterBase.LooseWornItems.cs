using System;
using System.Numerics;
using Tobbin.Face.Events;
using Tobbin.Face.Model;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Face.CharacterPage;

// The loose cap and the loose glasses while they are about: each learns where its place on the face is now, and
// one that falls onto its place is put back on.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>The loose cap's step: it may land on the head unless it was just tapped off or the face is busy
    /// bouncing or in a pipe.</summary>
    private void updateCapEvent()
    {
        itemManager.SetCapLayerPos(capLayerWorldPos());
        bool isTappedJustNow =
            (mContinuousTapCap?.ElapsedTime_AfterTapInput ?? float.MaxValue) < mCapReturnSuppressionTimeForTapCap;
        if (isTappedJustNow || isBouncingOrInPipe())
        {
            itemManager.SetIsEnableReturnCap(false);
            return;
        }
        itemManager.SetIsEnableReturnCap(
            !isExecuting(EventType.cDokanOut, ItemKind.cNum)
                && !isExecuting(EventType.cNfcDialog, ItemKind.cNum)
                && !isExecuting(EventType.cHairBrush, ItemKind.cNum)
                && mVirtualTouchEventType == EventType.cNum
        );
        var position = itemManager.GetItemPosition(ItemKind.cCap, 0);
        var last = itemManager.GetItemLastFramePosition(ItemKind.cCap, 0);
        if (itemManager.IsCapFalling() && isInCap(position, last))
            itemManager.setPrepareGot(spriteLocalToWorld(GetCapCentorPos()), ItemKind.cCap, 0);
    }

    /// <summary>The loose glasses' step: falling onto the face's glasses they go on, once the wait after taking
    /// them off is over and the face is neither bouncing nor in a pipe.</summary>
    private void updateEyeglassesEvent()
    {
        mAllowGlassesWearingTimer = MathF.Max(0f, mAllowGlassesWearingTimer - mDeltaTime);
        var centre = glassesLayerWorldPos();
        itemManager.SetGlassesLayerPos(centre);
        if (
            mAllowGlassesWearingTimer <= 0f
            && !isBouncingOrInPipe()
            && !isExecuting(EventType.cNfcDialog, ItemKind.cNum)
            && itemManager.IsGlassesFalling()
            && isInGlasses(itemManager.GetItemPosition(ItemKind.cEyeglasses, 0))
        )
            itemManager.setPrepareGot(centre, ItemKind.cEyeglasses, 0);
    }

    private bool isBouncingOrInPipe() =>
        mFaceState
            is FaceSvgDefine.FaceState.cBouncing
                or FaceSvgDefine.FaceState.cBouncingFinale
                or FaceSvgDefine.FaceState.cBouncingFinaleForSmall
        || isExecuting(EventType.cDokanIn, ItemKind.cNum)
        || mIsInDokan;

    // The loose cap is drawn round the worn cap's centre and flies back to a point this far above its layer
    // (units at face scale 1), so the layer the cap is told of lies that far below the cap's centre.
    private const float cCapLayerBelowCentre = 120f;

    private Vector2 capLayerWorldPos() => spriteLocalToWorld(GetCapCentorPos() - new Vector2(0f, cCapLayerBelowCentre));

    private Vector2 glassesLayerWorldPos() =>
        mShapeBase?.mGlassesCenterNode is { } centre ? spriteLocalToWorld(centre.mPos) : mSpritePosOffset;

    /// <summary>The loose cap goes up in a puff of smoke.</summary>
    private void vanishLooseCap()
    {
        if (!itemManager.IsExistActiveItem(ItemKind.cCap))
            return;
        effectManager.Emit(
            FaceEffectManager2.EffectKind.cSmoke,
            itemManager.GetItemPosition(ItemKind.cCap, 0),
            Vector2.One,
            0f
        );
        itemManager.SetCancelCap();
    }

    /// <summary>The loose glasses go up in a puff of smoke.</summary>
    private void vanishLooseGlasses()
    {
        if (!itemManager.IsExistActiveItem(ItemKind.cEyeglasses))
            return;
        var position = itemManager.GetItemPosition(ItemKind.cEyeglasses, 0);
        effectManager.Emit(FaceEffectManager2.EffectKind.cSmoke, position, Vector2.One, 0f);
        itemManager.SetCancelEyeglasses();
    }
}
