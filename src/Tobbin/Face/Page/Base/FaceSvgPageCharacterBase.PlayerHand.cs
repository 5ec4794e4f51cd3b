using System.Numerics;
using Tobbin.Face.Events;

namespace Tobbin.Face.CharacterPage;

// The controller hands of the pointer design, as the page shows them: what each hand is over, its twinkle and its
// smoke. Nothing in this toy makes a hand, so the list this walks stays empty.
public partial class FaceSvgPageCharacterBase
{
    protected void calcForPlayerHandHandle(
        bool isEnableControllerGrab,
        ref bool isFocusTouchOmen,
        ref Vector2 focusTouchOmenPos
    )
    {
        if (mControllerInputManager == null)
            return;
        bool isFocusTaken = false;
        foreach (var info in mControllerInputManager.PlayerHandHandleInfoList)
        {
            placePlayerHand(info, isEnableControllerGrab);
            if (keepTwinkle(info) && !isFocusTaken)
            {
                isFocusTaken = true;
                isFocusTouchOmen = true;
                focusTouchOmenPos = info.mPos;
            }
            if (info.mIsEmitSmoke)
                mEffectManager?.Emit(FaceEffectManager2.EffectKind.cSmoke, info.mSmokePos, Vector2.One, 0f);
        }
    }

    // What the hand is over: a menu button hides what lies below it; an item comes before the face.
    private void placePlayerHand(PlayerHandHandleInfo info, bool isEnableControllerGrab)
    {
        info.mIsOnItem = false;
        info.mIsOnFace = false;
        if (!info.mIsActive || mFaceEventMenu?.CheckMenuButtonHit(info.mPos) == true)
            return;
        if (mFaceSvgItemManager?.IsTouchAnyItem(info.mPos) == true)
            info.mIsOnItem = true;
        else
            info.mIsOnFace = isEnableControllerGrab && IsInAnyParts(info.mPos) && isInFace(info.mPos);
    }

    /// <summary>Keeps the omen twinkle at the hand and the trail twinkle at the trail; whether either shows.</summary>
    private bool keepTwinkle(PlayerHandHandleInfo info)
    {
        info.mTwinkleOmenHandle = keepTwinkle(
            info.mTwinkleOmenHandle,
            info.mIsEnableTwinkleOmen,
            info.mPos,
            info.mTwinklePower
        );
        info.mTwinkleTrailHandle = keepTwinkle(
            info.mTwinkleTrailHandle,
            info.mIsEnableTwinkleTrail,
            info.mTwinkleTrailPos,
            info.mTwinklePower
        );
        return info.mIsEnableTwinkleOmen || info.mIsEnableTwinkleTrail;
    }

    private FaceEffectManager2.EffectHandle? keepTwinkle(
        FaceEffectManager2.EffectHandle? handle,
        bool isEnable,
        Vector2 position,
        float power
    )
    {
        if (!isEnable)
        {
            handle?.Stop();
            return null;
        }
        var scale = new Vector2(power, power);
        if (handle == null)
            return mEffectManager?.Emit(FaceEffectManager2.EffectKind.cStarTwinkle01, position, scale, 0f);
        handle.SetPos(position);
        handle.SetScale(scale);
        return handle;
    }
}
