using System;
using System.Numerics;
using Tobbin.Engine.Animation;
using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgDefine;
using static Tobbin.Sound.FaceAudioManager;
using ESituationType = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;

namespace Tobbin.Face.CharacterPage;

// The face in flight: launching it, holding it, and applying each step of the flight to the sprite with the sounds,
// expressions and ink splashes of every bounce, until it rests and takes its size back.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>A big sneeze asked to send the face flying.</summary>
    internal bool mIsEnableSneezeBouncing;

    /// <summary>The sneeze face stays this long after the big sneeze's voice while the face flies, seconds.</summary>
    private const float cFixFacePartsSetSneeze_OnBouncingTimerRemaining = 0.5f;

    /// <summary>The fourth character shows its sneeze face by this name while it flies sneezing.</summary>
    private static readonly int sSneezeFacePartsSetHash = Animator.StringToHash("くしゃみ00");

    /// <summary>Starts the flight when a release launched it; a sneeze only launches when it asked to.</summary>
    private void startBouncingOnRelease(bool isStartBouncing)
    {
        if (isSneezeMode())
        {
            if (!(mIsEnableSneezeBouncing && isStartBouncing))
                return;
        }
        else if (!isStartBouncing)
        {
            mIsEnableSneezeBouncing = false;
            return;
        }
        cancelFaceAnimCurve();
        mFaceState = FaceState.cBouncing;
        mFaceSvgCharacterActionBouncing.ResetBounceCount();
        reserveAudioSEPlaying(AudioSEType.SE_FaceFlip, false, 1f);
        if (mReservedVoiceType != AudioVoiceType.Voice_Face_LargeSneeze)
            reserveVoicePlaying(AudioVoiceType.Voice_Face_Flying, 0f);
        startBouncingInk(mSpritePos);
        mIsEnableSneezeBouncing = false;
    }

    private void startBouncingInk(Vector2 position) =>
        mFaceSvgCharacterActionInkfinInk.StartBouncing(
            position,
            isSmallScale,
            isBigScale,
            GetFaceBoundingSizeDefault().X,
            mCommonScaleMin,
            mCommonScaleMax,
            mFaceSvgCharacterActionBouncing.BouncingScaleBase,
            effectManager
        );

    /// <summary>A finger that lands on the face in flight catches it.</summary>
    private void catchBouncingFace(int touchId, TouchInfo touchInfo)
    {
        if (mFaceState != FaceState.cBouncing)
            return;
        mTouchInfos_FaceBouncing.Remove(touchId);
        mTouchInfos_FaceBouncing.Add(touchId, touchInfo);
        reserveAudioSEPlaying(AudioSEType.SE_FaceGrab, false, 1f);
    }

    /// <summary>Ends the flight at once: the flying expression goes, and the fingers on the face let go.</summary>
    private void cancelBouncing()
    {
        mFaceSvgCharacterActionBouncing.CancelBouncing();
        if (mTouchInfos_FaceBouncing.Count > 0)
            clearTouchInfos_FaceBouncing();
    }

    private void clearTouchInfos_FaceBouncing()
    {
        foreach (var touchInfo in mTouchInfos_FaceBouncing.Values)
            releaseControllerTouch(touchInfo.mID);
        mTouchInfos_FaceBouncing.Clear();
    }

    /// <summary>One step of the flight, applied to the sprite, with the bounce's sound, expression and ink.</summary>
    private void updateBouncing(Vector2 offset)
    {
        holdEventsWhileBouncing();
        var bouncing = mFaceSvgCharacterActionBouncing;
        if (mInhalingState != InhalingState.None)
        {
            // A pipe draws the face in: the pipe moves it, not the flight.
            bouncing.CurrentBouncingSpeed = 0f;
            mSpriteVel = Vector2.Zero;
            return;
        }
        float rot = mFaceScaleByScreenAutoRotate;
        var halfScreen = mScreenRectCache / 2f;
        bouncing.UpdateBouncing(
            out bool isSetFacePartsSet,
            out bool isDirtySpritePos,
            out var newSpritePos,
            out bool isDirtySpriteAngle,
            out float newSpriteAngle,
            mSpriteAngle,
            out bool isDirtySpriteVel,
            out var newSpriteVel,
            mSpriteVel,
            out bool isInkBoundWall,
            out var inkSplashPos,
            out bool isBounceFrame,
            out bool isChangeBounceStateMax,
            mDeltaTime,
            mDefaultCommonScale,
            mCurrentCommonScale,
            rot,
            GetFaceBoundingSizeDefault(),
            mIsSpriteSpinRotate,
            isBigScale,
            isSmallScale,
            halfScreen.Y,
            -halfScreen.Y,
            -halfScreen.X,
            halfScreen.X,
            mIsStarMode,
            mIsStarMode || mIsSpinVelBaseTwist,
            mFaceState == FaceState.cBouncing,
            mIsTouchWithoutItem,
            mTwistRate,
            mTouchInfos_FaceBouncing,
            offset
        );
        showFlyingExpression(isSetFacePartsSet);
        applyBouncingSprite(isDirtySpritePos, newSpritePos, isDirtySpriteAngle, newSpriteAngle);
        if (isDirtySpriteVel)
            mSpriteVel = newSpriteVel;
        if (isInkBoundWall)
            mFaceSvgCharacterActionInkfinInk.BoundWall(
                inkSplashPos,
                isSmallScale,
                isBigScale,
                mCommonScaleMin,
                mCommonScaleMax,
                bouncing.BouncingScaleBase,
                mIsInDokan,
                effectManager
            );
        if (isBounceFrame)
            soundBounce();
        if (isChangeBounceStateMax)
            mFaceState = FaceState.cBouncingMax;
        if (mFaceState == FaceState.cBouncingMax && bouncing.IsOverBouncingAftertaste())
            landBouncing();
    }

    /// <summary>While no event runs, none may start during the flight.</summary>
    private void holdEventsWhileBouncing()
    {
        if (mCurrentEventType != EventType.cNum || mSubEventType != EventType.cNum)
            return;
        mEventLimitTimer = MathF.Max(mEventLimitTimer, mEventLimitTimeByTouch);
        mEventDelayTimer = MathF.Max(mEventDelayTimer, mEventDelayTime);
    }

    /// <summary>
    /// A face launched by the big sneeze keeps its sneeze face a moment after the voice; otherwise the flight's
    /// own face shows once the action asks for it.
    /// </summary>
    private void showFlyingExpression(bool isSetFacePartsSet)
    {
        bool isSneezeVoice = mFaceState == FaceState.cBouncing && isVoicePlayingLargeSneeze();
        mFixFacePartsSetSneeze_OnBouncingTimerRemaining = isSneezeVoice
            ? cFixFacePartsSetSneeze_OnBouncingTimerRemaining
            : MathF.Max(0f, mFixFacePartsSetSneeze_OnBouncingTimerRemaining - mDeltaTime);
        bool isSneezeFace = isSneezeVoice || mFixFacePartsSetSneeze_OnBouncingTimerRemaining > 0f;
        if (characterType == CharacterKind.Grindle)
        {
            if (isSneezeFace)
                SetFacePartsSet(sSneezeFacePartsSetHash);
            return;
        }
        if (isSneezeFace)
            SetFacePartsSet(ESituationType.SneezeAction3);
        else if (isSetFacePartsSet)
            SetFacePartsSet(ESituationType.BouncingBounce);
    }

    /// <summary>The flight's position, less the centre offset, and its angle within a half turn either way.</summary>
    private void applyBouncingSprite(bool isDirtyPos, Vector2 position, bool isDirtyAngle, float angle)
    {
        if (isDirtyPos)
            mSpritePos = position - bouncingCenterOffset;
        if (isDirtyAngle)
            mSpriteAngle = wrapHalfTurn(angle);
    }

    private static float wrapHalfTurn(float angle)
    {
        while (angle > 180f)
            angle -= 360f;
        while (angle < -180f)
            angle += 360f;
        return angle;
    }

    /// <summary>A thud by the face's size, and the next of the bounce faces: inked or not, unless he is sneezing.</summary>
    private void soundBounce()
    {
        var sound =
            isBigScale ? AudioSEType.SE_FaceBoundWallBig
            : isSmallScale ? AudioSEType.SE_FaceBoundWallSmall
            : AudioSEType.SE_FaceBoundWall;
        reserveAudioSEPlaying(sound, false, 1f);
        var bouncing = mFaceSvgCharacterActionBouncing;
        if (mFaceSvgCharacterActionInkfinInk.IsInkFace())
        {
            mShapeBase?.LotteryFacialExpressionHash((int)ESituationType.BouncingBounceInInk);
            bouncing.IsBouncingFacePartsSet = true;
        }
        else if (!isVoicePlayingLargeSneeze())
        {
            mShapeBase?.LotteryFacialExpressionHash((int)ESituationType.BouncingBounce);
            bouncing.IsBouncingFacePartsSet = true;
        }
    }

    /// <summary>At rest, the face takes back the size it had before the flight.</summary>
    private void landBouncing()
    {
        if (isSmallScale)
            startCommonScalingResetToSmall();
        else if (isBigScale)
            startCommonScalingResetToBig();
        else
            startCommonScalingResetToNormal();
        mFaceSvgCharacterActionBouncing.IsBouncingFacePartsSet = false;
    }
}
