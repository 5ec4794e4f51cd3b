using System;
using System.Numerics;
using Tobbin.Face.Events;
using Tobbin.Face.Model;
using Tobbin.Sound;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Face.CharacterPage;

// The fish and the face: its splashes, and what happens when they meet. A still face is bitten and shrinks by one
// size; a fast one, a starred one or a spinning one knocks the fish away.
public partial class FaceSvgPageCharacterBase
{
    // A face point slower than this (units per 1/60 s) lets the fish bite.
    private const float cBlubbetBiteSpeedMax = 80f;
    private const float cBlubbetSpinVelKnock = 100f; // degrees per second: a faster spin knocks the fish away
    private const float cBlubbetNormalMin = 0.00001f;
    private const float cBlubbetFrameTime = 1f / 60f; // seconds: the speeds are per frame of this length
    private const float cSmallFaceBiteShakeTime = 0.5f; // seconds: a small face cannot shrink, it shudders
    private const float cSmallFaceBiteShakeCycle = -8f;
    private const float cSmallFaceBiteShakeAmplitude = 1f;
    private const float cNormalFaceBiteShrinkShake = 0.25f; // seconds of shudder after the shrink

    private static readonly Vector2 cMirrorX = new(-1f, 1f);

    /// <summary>The fish's per-frame step with the face.</summary>
    private void updateBlubbetEvent(ItemKind itemKind, int itemIndex)
    {
        mIsNeedCachePos = true;
        if (itemManager.PopRequestedBlubbetEffect(out Vector2 pos, out bool isLeft, out bool isUp))
            effectManager.Emit(
                isUp ? FaceEffectManager2.EffectKind.cBlubbet01 : FaceEffectManager2.EffectKind.cBlubbet00,
                pos,
                isLeft ? cMirrorX : Vector2.One,
                0f
            );
        itemManager.SetIsIgnoreBlubbetSurprisedReaction(mIsTouchFace || isFaceBouncing);
        if (!isBlubbetHitResult(itemKind, itemIndex))
            return;

        Vector2 fishPos = itemManager.GetItemPosition(itemKind, itemIndex);
        if (mIsStarMode || MathF.Abs(mSpinVel) > cBlubbetSpinVelKnock)
        {
            knockBlubbet();
            return;
        }
        if (isFaceBouncing && !mIsTouchFace)
        {
            knockBlubbet();
            mFaceSvgCharacterActionBouncing.CalcHitToBlubbet(blubbetContactNormal(fishPos));
            mFaceSvgCharacterActionBouncing.ClearWallBoundEnergy();
            return;
        }
        if (itemManager.IsWaitingBlubbetLaunch())
            return;
        if (!tryBlubbetNodeSpeed(fishPos, out float speed))
            return; // no frame time to measure by: decide next frame
        if (speed < cBlubbetBiteSpeedMax)
            biteByBlubbet();
        else
            knockBlubbet();
    }

    private void knockBlubbet()
    {
        itemManager.SetHitBlubbet();
        reserveAudioSEPlaying(FaceAudioManager.AudioSEType.SE_FaceEnemyDown, false, 1f);
    }

    // From the fish towards the face: where the bouncing face was, if it came towards the fish, else where it is.
    private Vector2 blubbetContactNormal(Vector2 fishPos)
    {
        Vector2 current = mSpritePos + bouncingCenterOffset;
        Vector2 previous = mFaceSvgCharacterActionBouncing.mBouncingPosPrev;
        bool isComing = Vector2.Dot(current - previous, fishPos - current) > 0f;
        Vector2 d = (isComing ? previous : current) - fishPos;
        float length = d.Length();
        return length < cBlubbetNormalMin ? Vector2.Zero : d / length;
    }

    // How fast the face point nearest the fish moved over the last frames, per 1/60 s; false without a frame time.
    private bool tryBlubbetNodeSpeed(Vector2 fishPos, out float speed)
    {
        speed = 0f;
        var node = findBlubbetNearestNode(fishPos);
        if (node == null)
            return true;
        float frames = mDeltaTime / cBlubbetFrameTime;
        if (!(frames > 0f))
            return false;
        ref readonly var cache = ref node.mPosFinalCache;
        speed = (cache.GetOldestPos() - cache.GetLatestPos()).Length() / frames;
        return true;
    }

    // The fish bites: the face drops what it does and shrinks by one size; a small face only shudders.
    private void biteByBlubbet()
    {
        cancelBouncing();
        mIsSpriteSpinRotate = false;
        mIsReleaseGlassesForItemEvent = true;
        itemManager.SetHitBlubbet();
        reserveVoicePlaying(FaceAudioManager.AudioVoiceType.Voice_Face_BlubbetHit, 0f);
        if (isBigScale)
        {
            reserveAudioSEPlaying(FaceAudioManager.AudioSEType.SE_FaceChangeSmall, false, 1f);
            startCommonScalingDownBigToNormal();
            resetStylingState();
        }
        else if (isSmallScale)
        {
            reserveAudioSEPlaying(FaceAudioManager.AudioSEType.SE_FacePartsRevert, false, 1f);
            startCommonScaleAnimation(
                FaceSvgDefine.CommonScaleAnimationKind.cVibration,
                cSmallFaceBiteShakeTime,
                cSmallFaceBiteShakeCycle,
                cSmallFaceBiteShakeAmplitude
            );
            releaseFaceTouch(false);
        }
        else
        {
            reserveAudioSEPlaying(FaceAudioManager.AudioSEType.SE_FaceChangeSmall, false, 1f);
            startCommonScalingDownNormalToSmall(cNormalFaceBiteShrinkShake);
            mElapsedTime_SmallScale = 0f;
            resetStylingState();
        }
        mElapsedTime_AfterSurpriseTrigger = 0f;
    }
}
