using System;
using System.Numerics;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Model;

namespace Tobbin.Face.Events;

// One step of the flight: the face's size and the walls of this frame, then either the free flight with its
// decay, spin, shrink and rebounds, or the face following the fingers that hold it.
public sealed partial class FaceSvgCharacterActionBouncing
{
    private const float cSoftBoundingRatioMax = 0.6f; // share of the face that squashes against a wall
    private const float cSoftBoundingRatioMaxForBig = 1f;
    private const float cFaceBoundingSizeMax = 1080f; // largest face side the walls see

    /// <summary>The result of one flight step; every flag starts cleared.</summary>
    private struct StepResult
    {
        public bool IsDirtySpritePos;
        public Vector2 NewSpritePos;
        public bool IsDirtySpriteAngle;
        public float NewSpriteAngle;
        public bool IsDirtySpriteVel;
        public Vector2 NewSpriteVel;
        public bool IsInkBoundWall;
        public Vector2 InkSplashPos;
        public bool IsBounceFrame;
        public bool IsChangeBounceStateMax;
    }

    /// <summary>
    /// The flight step. Hands back the sprite's new position, angle and velocity (each with its dirty flag),
    /// whether the face hit a wall with ink and where, whether it bounced this frame, and whether it came to rest.
    /// </summary>
    public void UpdateBouncing(
        out bool isSetFacePartsSet,
        out bool isDirtySpritePos,
        out Vector2 newSpritePos,
        out bool isDirtySpriteAngle,
        out float newSpriteAngle,
        float spriteAngleBase,
        out bool isDirtySpriteVel,
        out Vector2 newSpriteVel,
        Vector2 spriteVelBase,
        out bool isInkBoundWall,
        out Vector2 inkSplashPos,
        out bool isBounceFrame,
        out bool isChangeBounceStateMax,
        float deltaTimeBase,
        float defaultCommonScale,
        float currentCommonScale,
        float faceScaleByScreenAutoRotate,
        Vector2 boundingDefault,
        bool isSpriteSpinRotate,
        bool isBigScale,
        bool isSmallScale,
        float worldTop,
        float worldBottom,
        float worldLeft,
        float worldRight,
        bool isStarMode,
        bool isBouncingSpeedRateStar,
        bool isBouncingState,
        bool isTouchWithoutItem,
        float twistRate,
        TouchInfoDictionary touchInfos,
        Vector2 spritePosOffset
    )
    {
        var result = new StepResult { NewSpriteAngle = spriteAngleBase, NewSpriteVel = spriteVelBase };
        isSetFacePartsSet = mIsBouncingFacePartsSet;
        measureFace(boundingDefault, currentCommonScale, faceScaleByScreenAutoRotate, isBigScale);
        mElapsedTime_AfterSpinToBouncing += deltaTimeBase;
        placeWalls(
            defaultCommonScale,
            faceScaleByScreenAutoRotate,
            isSmallScale,
            worldTop,
            worldBottom,
            worldLeft,
            worldRight,
            spritePosOffset
        );
        mFracRatio = 0f;
        if (touchInfos.Count > 0)
            followFingers(ref result, deltaTimeBase, isBigScale, isSmallScale, touchInfos, spritePosOffset);
        else
            fly(
                ref result,
                deltaTimeBase,
                faceScaleByScreenAutoRotate,
                isSpriteSpinRotate,
                isBigScale,
                isStarMode,
                isBouncingSpeedRateStar,
                isBouncingState,
                twistRate
            );
        mSpritePosPrev = result.NewSpritePos;

        isDirtySpritePos = result.IsDirtySpritePos;
        newSpritePos = result.NewSpritePos;
        isDirtySpriteAngle = result.IsDirtySpriteAngle;
        newSpriteAngle = result.NewSpriteAngle;
        isDirtySpriteVel = result.IsDirtySpriteVel;
        newSpriteVel = result.NewSpriteVel;
        isInkBoundWall = result.IsInkBoundWall;
        inkSplashPos = result.InkSplashPos;
        isBounceFrame = result.IsBounceFrame;
        isChangeBounceStateMax = result.IsChangeBounceStateMax;
    }

    /// <summary>The face's outer size (no side beyond the screen's height) and its hard inner core.</summary>
    private void measureFace(
        Vector2 boundingDefault,
        float currentCommonScale,
        float faceScaleByScreenAutoRotate,
        bool isBigScale
    )
    {
        float w = boundingDefault.X * currentCommonScale;
        float h = boundingDefault.Y * currentCommonScale;
        float soft = isBigScale ? cSoftBoundingRatioMaxForBig : cSoftBoundingRatioMax;
        mFaceRadius = MathF.Min(w, h) / 2f;
        mFaceInnerWidth = w * (1f - soft);
        mFaceInnerHeight = h * (1f - soft);
        float limit = cFaceBoundingSizeMax * faceScaleByScreenAutoRotate;
        mFaceWidth = MathF.Min(w, limit);
        mFaceHeight = MathF.Min(h, limit);
    }

    /// <summary>The walls lie a little outside the screen edges: twice as far for a small face.</summary>
    private void placeWalls(
        float defaultCommonScale,
        float faceScaleByScreenAutoRotate,
        bool isSmallScale,
        float worldTop,
        float worldBottom,
        float worldLeft,
        float worldRight,
        Vector2 offset
    )
    {
        float a = cBouncingWallOffset * defaultCommonScale * faceScaleByScreenAutoRotate;
        if (isSmallScale)
            a *= 2f;
        mWorldLeft = worldLeft - a - offset.X;
        mWorldRight = worldRight + a - offset.X;
        mWorldTop = worldTop + a - offset.Y;
        mWorldBottom = worldBottom - a - offset.Y;
    }

    /// <summary>The free flight: decay, move, spin, shrink, curve, rebound, and perhaps rest.</summary>
    private void fly(
        ref StepResult result,
        float dt,
        float faceScaleByScreenAutoRotate,
        bool isSpriteSpinRotate,
        bool isBigScale,
        bool isStarMode,
        bool isBouncingSpeedRateStar,
        bool isBouncingState,
        float twistRate
    )
    {
        mElapsedTime_StaticGrab = 0f;
        mElapsedTime_AfterBouncingMax += dt;
        mElapsedTime_Bouncing += dt;
        if (mBounceHitStopTimer > 0f)
        {
            // Frozen after a hard hit: nothing moves, and the walls keep what they stored.
            mIsCalcBoundThisFrame = mIsCalcBoundLastFrame;
            return;
        }
        decaySpeed(dt, faceScaleByScreenAutoRotate, isBigScale, isBouncingSpeedRateStar);
        float frames = dt / cFrameTime;
        var displacement = mBouncingMoveVec * MathF.Max(0f, frames * mCurrentBouncingSpeed);
        result.NewSpriteVel = displacement * cFramesPerSecond;
        result.IsDirtySpriteVel = true;
        mSpritePosBouncing += displacement;
        float spinStep = turn(ref result, frames, isSpriteSpinRotate);
        shrinkToFlyingSize(isBigScale);
        mBouncingMoveVec = Quorl.Vector2Ext.Rotate(mBouncingMoveVec, twistRate * cTwistTurnSpeed * dt * cDegToRad);

        if (!mIsCalcBoundLastFrame)
            clearWallBoundEnergy();
        mIsCalcBoundThisFrame = true;
        result.NewSpritePos = mSpritePosBouncing;
        result.IsDirtySpritePos = true;
        reboundOffWalls(ref result, displacement, frames, faceScaleByScreenAutoRotate, isBigScale, isStarMode);
        mIsTriggerWallBoundImmediately = false;
        if (!isSpriteSpinRotate)
            result.NewSpriteAngle -= spinStep * mFracRatio; // a squashed face turns less

        if (isBouncingState && mCurrentBouncingSpeed < cRestSpeed && !IsWallBoundEnergyLeft && !isSpriteSpinRotate)
        {
            mElapsedTime_AfterBouncingMax = 0f;
            result.IsChangeBounceStateMax = true;
        }
    }

    /// <summary>The speed falls in whole 1/60 s steps, the rest of the time carried to the next frame.</summary>
    private void decaySpeed(float dt, float faceScaleByScreenAutoRotate, bool isBigScale, bool isStar)
    {
        float keep = isStar ? cBouncingAttenuationRatioStar : cBouncingAttenuationRatio;
        float least = (isStar ? cBouncingAttenuationMinStar : cBouncingAttenuationMin) * faceScaleByScreenAutoRotate;
        mBouncingSurplusSecond += dt;
        while (mBouncingSurplusSecond >= cFrameTime)
        {
            mBouncingSurplusSecond -= cFrameTime;
            mCurrentBouncingSpeed -= MathF.Max(mCurrentBouncingSpeed * (1f - keep), least);
        }
        float cap = maxSpeed(isBigScale) * faceScaleByScreenAutoRotate * starRate(isStar);
        mCurrentBouncingSpeed = Math.Clamp(mCurrentBouncingSpeed, 0f, cap);
    }

    /// <summary>The spin slows with the speed; returns this frame's turn, which the page may apply itself.</summary>
    private float turn(ref StepResult result, float frames, bool isSpriteSpinRotate)
    {
        float spin = signOf(mCurrentBouncingRotateSpeed) * (mStartBouncingRotateSpeed * speedShare() + cSpinFloor);
        float step = frames * spin;
        if (!isSpriteSpinRotate)
        {
            result.NewSpriteAngle += step;
            result.IsDirtySpriteAngle = true;
            mCurrentBouncingRotateSpeed = spin;
        }
        return step;
    }

    /// <summary>In its first 0.2 s of flight the face eases down to its flying size.</summary>
    private void shrinkToFlyingSize(bool isBigScale)
    {
        float target = MathF.Min(mBouncingStartScale, isBigScale ? cBouncingScaleBaseForBig : cBouncingScaleBase);
        if (mElapsedTime_Bouncing < cBouncingScalingTime)
        {
            float eased = Math.Clamp(
                FaceUtil.EaseInOut(Math.Clamp(mElapsedTime_Bouncing / cBouncingScalingTime, 0f, 1f)),
                0f,
                1f
            );
            mCurrentBouncingScale = mBouncingStartScale + (target - mBouncingStartScale) * eased;
        }
        else
            mCurrentBouncingScale = target;
    }
}
