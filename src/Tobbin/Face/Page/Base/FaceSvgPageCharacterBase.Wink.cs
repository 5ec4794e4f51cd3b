using System.Numerics;
using Tobbin.Engine.Assets;
using Tobbin.Face.Events;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using static Tobbin.Sound.FaceAudioManager;

namespace Tobbin.Face.CharacterPage;

// A wink: the eye shuts a tenth of a second in with a sparkle, a sound and a little voice, opens again, and the
// whole thing is over in a second or as soon as something livelier happens.
public partial class FaceSvgPageCharacterBase
{
    [Content]
    protected float cWinkDuration = 1f; // seconds

    [Content]
    protected float cEyeBlinkIdleTimeMax = 4f; // seconds, longest wait between blinks

    protected bool mIsWink;
    protected bool mIsWinkLeft; // the running wink shuts the left eye
    protected bool mIsWinkCloseEye;
    protected bool mIsWinkOpenEye;
    protected float mElapsedTime_Wink; // seconds left, counting down
    protected Vector2 mWinkFocusPos;

    private const float cWinkCloseAfter = 0.1f; // seconds into the wink
    private const float cWinkOpenAfter = 0.55f;
    private const float cSpriteRestTolerance = 1f; // world units the face may sit off its rest place
    private const float cSpriteAngleRestTolerance = 0.5f; // degrees

    /// <summary>Whether he may wink now: only a calm, upright, untouched face at rest.</summary>
    protected virtual bool canWink() =>
        !(
            isTouchFace()
            || mIsWink
            || isInkFaceShown()
            || isPlayingSpritePosAnimationForSneeze()
            || mIsCapHand
            || mIsWavingHand
            || isThumbUp()
            || isFaceStateWithoutWink(mFaceState)
            || (mFaceSvgCharacterActionBouncing?.IsRightAfterBouncing() ?? false)
            || isEventWithoutWink()
            || mSpritePos.LengthSquared() > cSpriteRestTolerance
            || mSpriteAngle is < -cSpriteAngleRestTolerance or > cSpriteAngleRestTolerance
            || (mShapeBase?.mIsEnable_Surprise ?? false)
        );

    private bool isInkFaceShown() => mFaceSvgCharacterActionInkfinInk?.IsInkFace() ?? false;

    // Bouncing and size changes.
    private static bool isFaceStateWithoutWink(FaceSvgDefine.FaceState state) =>
        state
            is >= FaceSvgDefine.FaceState.cBouncing
                and <= FaceSvgDefine.FaceState.cBouncingFinaleForSmall
                or >= FaceSvgDefine.FaceState.cCommonScalingDownN2S
                and <= FaceSvgDefine.FaceState.cCommonScalingResetToBig;

    private bool isEventWithoutWink()
    {
        const FaceSvgItemManager2.ItemKind none = FaceSvgItemManager2.ItemKind.cNum;
        return isExecuting(EventType.cOutDemo, none)
            || isExecuting(EventType.cHumming, none)
            || isExecuting(EventType.cDokanOut, none)
            || isExecuting(EventType.cDokanIn, none)
            || isExecuting(EventType.cCharaChangeDokanOut, none)
            || isExecuting(EventType.cCharaChangeDokanIn, none)
            || mCharaChangeDokanOutEventState != CharaChangeDokanOutEventState.Idle;
    }

    /// <summary>Once per frame from the input driver.</summary>
    protected void updateWink()
    {
        if (!mIsWink)
            return;
        mEyeBlinkTimer = cEyeBlinkIdleTimeMax;
        mElapsedTime_Wink -= mDeltaTime;
        if (!mIsWinkOpenEye)
            stepWinkEye();
        if (mIsWinkCloseEye && !mIsWinkOpenEye)
            setWinkFacePartsSet();
        if (isWinkOver())
            endWink();
    }

    private void stepWinkEye()
    {
        if (!mIsWinkCloseEye && mElapsedTime_Wink < cWinkDuration - cWinkCloseAfter)
        {
            mIsWinkCloseEye = true;
            emitWinkSparkle();
            reserveVoicePlaying(AudioVoiceType.Voice_Face_Wink, 0f);
            reserveAudioSEPlaying(AudioSEType.SE_FaceWink, false, 1f);
        }
        if (mElapsedTime_Wink < cWinkDuration - cWinkOpenAfter)
            mIsWinkOpenEye = true;
    }

    // The sparkle is drawn for a right eye and mirrored for the left.
    private void emitWinkSparkle()
    {
        float s = mCurrentCommonScale / mFaceScaleByScreenAutoRotate;
        var scale = new Vector2(mIsWinkLeft ? -s : s, s);
        mEffectManager?.Emit(FaceEffectManager2.EffectKind.cWink, getWinkEffectPos(), scale, 0f);
    }

    private bool isWinkOver() =>
        mElapsedTime_Wink < 0f
        || mFaceState is FaceSvgDefine.FaceState.cBouncing or FaceSvgDefine.FaceState.cBouncingMax
        || mIsSpriteSpinRotate
        || isExecuting(EventType.cNfcDialog, FaceSvgItemManager2.ItemKind.cNum);

    private void endWink()
    {
        mIsWink = false;
        mIsWinkCloseEye = false;
        mIsWinkOpenEye = false;
        mElapsedTime_Wink = 0f;
        clearEvent(EventType.cWink, FaceSvgItemManager2.ItemKind.cNum);
        resetEyeBlinkTimer();
    }

    /// <summary>Where the sparkle shows: beside the winking eye, following the face's size and offset.</summary>
    protected virtual Vector2 getWinkEffectPos()
    {
        var offset = winkEffectPosOffset;
        float x = offset.X * mCurrentCommonScale + mSpritePosOffset.X;
        float y = offset.Y * mCurrentCommonScale + mSpritePosOffset.Y;
        return new Vector2(mIsWinkLeft ? -x : x, y);
    }

    /// <summary>The wink event starts: wink towards where the last finger was.</summary>
    protected void postStartEventWink() => startWink(mLastTouchPosWorld);

    protected bool isPlayingSpritePosAnimationForSneeze() =>
        mFaceSvgCharacterActionSneeze?.IsInSneezeAnimation() ?? false;

    protected virtual bool isThumbUp() => false;

    protected virtual void setWinkFacePartsSet() { }

    protected virtual void winkForClock() { }

    protected virtual void startWink(Vector2 position) { }

    protected virtual Vector2 winkEffectPosOffset => new(200f, -40f);

    public void SwitchEnableSpriteEyeDebug() => SetEnableSpriteEyeDebug(!isEnableSpriteEyeDebug());

    public bool IsEnableSpriteEyeDebug() => isEnableSpriteEyeDebug();
}
