using System.Numerics;
using Tobbin.Face.Model;
using Tobbin.Sound;
using static Tobbin.Face.Items.FaceSvgItemManager2;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.CharacterPage;

/// <summary>
/// What a tap on the face does: the tapped part pops outwards and springs back; taps in a row knock the cap off
/// (and may free what hides in it), or start a small show of the tapped part.
/// </summary>
public partial class FaceSvgPageTobbinWendal
{
    private const float cTapBoundDirectionEpsilon = 0.00001f;
    private const float cItemAppearVoiceDelay = 0.3f; // seconds

    /// <summary>
    /// The reactions to a tap while at most one finger is on the face. They raise the frame's tap-bound request
    /// with its position, and the continuous face tap and nose tap results.
    /// </summary>
    protected void calcTapReaction(
        TouchInfo touchInfo,
        ref bool isTapBound,
        ref Vector2 tapPos,
        ref bool isContinuousTapFace,
        ref bool isTapNose
    )
    {
        if (isMultiTouchFace())
            return;
        startTapBound(touchInfo, ref isTapBound, ref tapPos);
        // A face with ink stains only pops.
        if (mFaceSvgCharacterActionInkfinInk.IsInkFace())
            return;
        if (mContinuousTapFace?.Tap(touchInfo.mMode) ?? false)
            isContinuousTapFace = true;
        tapCap(touchInfo);
        if (touchInfo.mMode == touchModeNose && !isPeekabooRunning())
            isTapNose = true;
        tapContinuousTapEvents(touchInfo);
        tapGlasses(touchInfo);
    }

    // The tapped point jumps outwards, away from the sprite's centre; the driver lets it spring back at the end
    // of the frame.
    private void startTapBound(TouchInfo touchInfo, ref bool isTapBound, ref Vector2 tapPos)
    {
        isTapBound = true;
        tapPos = touchInfo.mTouchPos;
        mTapBoundTouchInfo = touchInfo;
        Vector2 fromCenter = touchInfo.mNearestNode == null ? Vector2.Zero : touchInfo.mNearestNode.mPos - mSpritePos;
        float length = fromCenter.Length();
        Vector2 d = length <= cTapBoundDirectionEpsilon ? Vector2.Zero : fromCenter / length;
        touchInfo.mTouchDirFromNearestNode = d * mTapBoundDiff;
        touchInfo.mTouchPos += d * mTapBoundDiff;
    }

    // Five quick taps knock the worn cap off, even during an event; only a free, awake face lets its item out.
    private void tapCap(TouchInfo touchInfo)
    {
        if (!mIsCapWearing || !canReleaseCap() || mIsPeekabooMoveInCap)
            return;
        if (!(mContinuousTapCap?.Tap(touchInfo.mMode) ?? false))
            return;
        Vector2 capPos = spriteLocalToWorld(GetCapCentorPos());
        CreateItemCap(capPos, Vector2.Zero, false, true);
        if (!isExecutingAnyEvent() && !IsInSleepState)
            releaseItemInCap(capPos);
        mElapsedTime_AfterSurpriseTrigger = 0f;
        mIsCapWearing = false;
        SetIsCapWearing(false);
        mFaceSvgItemManager.SetCapDisableTouch(mCapTouchSuppressionTimeForTapCap);
    }

    private void releaseItemInCap(Vector2 capPos)
    {
        switch (lotteryItemInCap())
        {
            case ItemKind.cInkfin:
                startEvent(EventType.cItem, ItemKind.cInkfin, false);
                setItemInkfinIsFromCap(capPos);
                break;
            case ItemKind.cStar:
                startEvent(EventType.cItem, ItemKind.cStar, false);
                mFaceSvgItemManager.SetStarStartPosForCap(capPos);
                mFaceSvgItemManager.SetStarStartScale(mItemInCapScale * mCurrentCommonScale);
                reserveVoicePlaying(FaceAudioManager.AudioVoiceType.Voice_Face_ItemAppear, cItemAppearVoiceDelay);
                break;
        }
    }

    // Tapping the worn glasses takes them off.
    private void tapGlasses(TouchInfo touchInfo)
    {
        if (mIsGlassesWearing && touchInfo.mIsTouchGlasses && canReleaseGlasses())
            releaseGlasses(spriteLocalToWorld(GetMiddlePosEyeBall()), Vector2.Zero, 0f, true);
    }
}
