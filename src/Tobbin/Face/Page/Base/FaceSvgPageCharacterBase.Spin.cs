using System;
using System.Numerics;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using static Tobbin.Sound.FaceAudioManager;

namespace Tobbin.Face.CharacterPage;

// A finger circling round the face spins it: the eyes spiral, he gets dizzy, and a finger that stays down turns the
// spin into a bounce held by that finger. The spin's own motion is in SpinMotion.
public partial class FaceSvgPageCharacterBase
{
    protected float mElapsedTime_AfterSpinSE = 1000f; // seconds since the whirr last sounded
    protected float mSpinVelSETrigger = 450f; // degrees per second the spin must rise past to whirr
    private float mSpinVelPrevForSETrigger; // degrees per second, last frame
    protected bool mIsEnable_SpiralOld; // the eyes spiralled last frame
    protected float mElapsedTime_AfterSpiralEyeVoice = 1000f; // seconds
    protected float mSpiralEyeVoiceInterval = 3f; // shortest seconds between two dizzy voices

    private const float cSpiralAfterFastSpinTime = 1f; // seconds the eyes keep spiralling after a fast spin
    private const float cSpinSEInterval = 2f; // shortest seconds between two whirrs
    private const float cSpinToBounceTime = 1f; // seconds a spin and its finger must last to become a bounce

    protected virtual void calcEysSpiralOld() => calcEysSpiralValue(mIsEnable_SpiralOld);

    /// <summary>Spirals the eyes while an item asks for it or shortly after a fast spin, with voice and whirr.</summary>
    protected void calcEysSpiralValue(bool isEnable_SpiralOld)
    {
        bool on;
        if (mFaceSvgItemManager is { } items && items.IsRequestSpiralEyes(out bool itemClockwise))
        {
            on = true;
            mIsSpriteSpinRotate_Clockwise = itemClockwise;
        }
        else
            on = mElapsedTime_AfterFastSpinForTwist < cSpiralAfterFastSpinTime;
        CalcEyeSpiral(on, mIsSpriteSpinRotate_Clockwise);

        mElapsedTime_AfterSpiralEyeVoice += mDeltaTime;
        if (mIsSpriteSpinRotate)
        {
            bool justOn = on && !isEnable_SpiralOld;
            if (justOn || (on && mElapsedTime_AfterSpiralEyeVoice >= mSpiralEyeVoiceInterval))
            {
                reserveVoicePlaying(AudioVoiceType.Voice_Face_Rotate, 0f);
                mElapsedTime_AfterSpiralEyeVoice = 0f;
            }
            bool crossedUp =
                MathF.Abs(mSpinVel) > mSpinVelSETrigger && MathF.Abs(mSpinVelPrevForSETrigger) <= mSpinVelSETrigger;
            if (mElapsedTime_AfterSpinSE >= cSpinSEInterval && crossedUp)
            {
                reserveAudioSEPlaying(AudioSEType.SE_FaceRotate, false, 1f);
                mElapsedTime_AfterSpinSE = 0f;
            }
            mSpinVelPrevForSETrigger = mSpinVel;
        }
        mIsEnable_SpiralOld = on;
    }

    /// <summary>For each moving finger: a circle round the face starts a spin, and further circles drive it.</summary>
    protected void calcOnTouchMoveRotate(FaceTouchProxy touch, TouchInfo touchInfo)
    {
        if (isDisableRotate(touchInfo, isBouncingState(mFaceState)))
            return;
        if (isSpriteSpinRotateEnable())
            followCircleGesture(touchInfo, touch);
        if (!touch.IsVirtual && mSpinKeepTimer > 0f)
            mSpinKeepTimer = 0f;
    }

    private void followCircleGesture(TouchInfo touchInfo, FaceTouchProxy touch)
    {
        var circle = touch.IsVirtual
            ? mVirtualTouchManager.GetCircleAngleVel(touch.ID)
            : mFaceSvgInput.GetCircleAngleVel(touch.RawID);
        if (circle.IsTrigger)
        {
            mIsSpriteSpinRotate = true;
            touchInfo.mIsSpiral = true;
        }
        if (!mIsSpriteSpinRotate || !touchInfo.mIsSpiral)
            return;
        bool inRotateDemo = isExecuting(EventType.cVirtualTouchDemoRotate, FaceSvgItemManager2.ItemKind.cNum);
        if (!inRotateDemo || touch.IsVirtual)
        {
            mElapsedTime_AfterInputFlick = 0f;
            mSpinFlickAngleVel = circle.AngleVel;
            mIsSpriteSpinRotate_Clockwise = circle.AngleVel > 0f;
        }
        else if (isInFace(touchInfo.mTouchPosInit_World))
            mIsTouchFaceRealInVirtualTouchDemoRotate = true;
    }

    /// <summary>Fingers that may not spin the face: on an item, a brush, or not the one holding a bounce.</summary>
    protected bool isDisableRotate(TouchInfo touchInfo, bool isFaceStateBouncing) =>
        mTouchInfos_Item.ContainsKey(touchInfo.mID)
        || (isFaceStateBouncing && !mTouchInfos_FaceBouncing.ContainsKey(touchInfo.mID))
        || touchInfo.mIsHairbrushTouch;

    private static bool isBouncingState(FaceSvgDefine.FaceState state) =>
        state is >= FaceSvgDefine.FaceState.cBouncing and <= FaceSvgDefine.FaceState.cBouncingFinaleForSmall;

    /// <summary>Once per frame: a spin whose finger stays down past a second becomes a bounce held by it.</summary>
    protected void checkBouncingRotate()
    {
        if (!mIsSpriteSpinRotate || mElapsedTime_AfterSpiralTrigger <= cSpinToBounceTime)
            return;
        if (mFaceState is FaceSvgDefine.FaceState.cBouncing or FaceSvgDefine.FaceState.cBouncingMax)
            return;
        var finger = lastSpiralTouch();
        if (finger is null || finger.mIsVirtual || finger.mElapsedTime_AfterTouchTrigger <= cSpinToBounceTime)
            return;
        if (mFaceState != FaceSvgDefine.FaceState.cTouchEnable)
            return;

        mTouchInfos_Face.Remove(finger.mID);
        mTouchInfos_FaceBouncing.Remove(finger.mID);
        var holder = new TouchInfo();
        holder.CopyFrom(finger);
        mTouchInfos_FaceBouncing.Add(holder.mID, holder);
        mFaceState = FaceSvgDefine.FaceState.cBouncing;
        startBounceFromSpin();
    }

    private TouchInfo? lastSpiralTouch()
    {
        TouchInfo? last = null;
        foreach (var touch in mTouchInfos.Values)
            if (touch.mIsSpiral)
                last = touch;
        return last;
    }

    private void startBounceFromSpin()
    {
        var bouncing = mFaceSvgCharacterActionBouncing;
        bouncing?.StartBounceForRotate(mSpritePos + bouncingCenterOffset, mDefaultCommonScale, mCurrentCommonScale);
        mFaceSvgCharacterActionInkfinInk?.StartBouncing(
            mSpritePos,
            mDefaultCommonScale < mCommonScaleMin + cScaleLimitMargin,
            isBigScale,
            GetFaceBoundingSizeDefault().X,
            mCommonScaleMin,
            mCommonScaleMax,
            bouncing?.mBouncingScaleBase ?? 1f,
            mEffectManager
        );
    }

    /// <summary>Where the bounce turns about: the face's twist centre, following its size and offset.</summary>
    protected Vector2 bouncingCenterOffset =>
        (mFaceSvgCharacterParam?.mTwistCenterOffset ?? Vector2.Zero) * mCurrentCommonScale + mSpritePosOffset;
}
