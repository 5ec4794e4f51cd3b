using System;
using System.Numerics;

namespace Tobbin.Face.Events;

// The four ways a flight starts: a released nose, a flung face, a spin held too long, and a pipe that shoots him out.
public sealed partial class FaceSvgCharacterActionBouncing
{
    private const float cDegToRad = MathF.PI / 180f;
    private const float cDokanLaunchAngleOffset = 90f; // degrees: the pipe's angle 0 points up

    /// <summary>
    /// The nose let go from a long pull: the further past the full-power distance it was pulled, and the smaller the
    /// face, the harder it flies. The direction comes as given, not normalised.
    /// </summary>
    public void StartBounceForNose(
        Vector2 spritePos,
        float defaultCommonScale,
        float faceScaleByScreenAutoRotate,
        bool isBigScale,
        bool isStarMode_RealTouch,
        Vector2 bouncingMoveVec,
        float nearestNodeMoveDist,
        Quorl.Random localRandom
    )
    {
        mBouncingStartScale = defaultCommonScale;
        mCurrentBouncingScale = defaultCommonScale;
        mBouncingMoveVec = bouncingMoveVec;
        mSpritePosBouncing = spritePos;

        float fullPower = isStarMode_RealTouch
            ? mPullLevelHighDistance_ForStarBouncing
            : mPullLevelHighDistance_ForBouncing;
        float ratio = isStarMode_RealTouch
            ? cStarBouncingPowerRatioByTensionDistance
            : cBouncingPowerRatioByTensionDistance;
        float tension = fullPower > 0f ? nearestNodeMoveDist / fullPower - 1f : 0f;
        float power = ratio * tension + 1f + MathF.Max(0f, 1f - defaultCommonScale) * cBouncingPowerRatioByScale;
        float cap = maxSpeed(isBigScale);
        if (isStarMode_RealTouch)
        {
            power *= cBouncingSpeedRateStar;
            cap *= cBouncingSpeedRateStar;
        }
        mBouncingPower = power;
        float speed = MathF.Min(cBouncingSpeedBase * power, cap) * faceScaleByScreenAutoRotate;
        if (mBouncingSpeedMaxTrigger)
        {
            speed = cap * faceScaleByScreenAutoRotate;
            mBouncingSpeedMaxTrigger = false;
        }
        mStartBouncingSpeed = speed;
        mCurrentBouncingSpeed = speed;

        float spin = power * cBouncingRotateSpeedBase;
        if (isBigScale && isStarMode_RealTouch)
            spin *= cBouncingRotateSpeedCorrectionForBigStar;
        setSpin(spin, localRandom);
    }

    /// <summary>
    /// The held face flung: it flies the way the fingers last swept, as fast as they went, and meets its first wall
    /// softly.
    /// </summary>
    public void StartBounceForFaceGrab(
        float faceScaleByScreenAutoRotate,
        bool isBigScale,
        bool isBouncingSpeedRateStar,
        Quorl.Random localRandom,
        Vector2 swipeDiffSum,
        int sumCnt,
        float fixedSwipeDistanceSum
    )
    {
        mBounceCount = 0;
        mElapsedTime_Bouncing = 0f;
        mBouncingStartScale = mCurrentBouncingScale;
        int count = Math.Max(1, sumCnt);
        var direction = unitOrZero(swipeDiffSum / count);
        mBouncingMoveVec = direction == Vector2.Zero ? Vector2.UnitX : direction;

        float rate = starRate(isBouncingSpeedRateStar);
        float speed =
            MathF.Max(cLaunchSpeedMin * rate, MathF.Min(fixedSwipeDistanceSum / count, maxSpeed(isBigScale)) * rate)
            * faceScaleByScreenAutoRotate;
        mStartBouncingSpeed = speed;
        mCurrentBouncingSpeed = speed;
        setSpin(speed * cBouncingRotateSpeedBase / cBouncingSpeedBase, localRandom);
        mIsTriggerWallBoundImmediately = true;
    }

    /// <summary>A spin held too long sets the face drifting slowly where it is; its direction stays.</summary>
    public void StartBounceForRotate(Vector2 spritePos, float defaultCommonScale, float currentCommonScale)
    {
        mBouncingStartScale = defaultCommonScale;
        mCurrentBouncingScale = defaultCommonScale;
        mBounceCount = 0;
        mElapsedTime_Bouncing = 0f;
        mElapsedTime_AfterSpinToBouncing = 0f;
        mSpritePosBouncing = spritePos;
        mStartBouncingSpeed = cLaunchSpeedMin;
        mCurrentBouncingSpeed = cLaunchSpeedMin;
        float spin = cLaunchSpeedMin * cBouncingRotateSpeedBase / cBouncingSpeedBase;
        mStartBouncingRotateSpeed = spin;
        mCurrentBouncingRotateSpeed = spin;
    }

    /// <summary>
    /// Out of a pipe at full speed, at the pipe's swing between its lower and upper angle (degrees), already at
    /// flying size.
    /// </summary>
    public void LaunchFromDokan(
        float dokanEnterAngleLerpVal,
        float faceScaleByScreenAutoRotate,
        float angleBase,
        float angleTop,
        float angleBottom,
        bool isStarMode,
        Quorl.Random localRandom
    )
    {
        mBounceCount = 0;
        mElapsedTime_Bouncing = 0f;
        mBouncingStartScale = cBouncingScaleBase;
        mCurrentBouncingScale = cBouncingScaleBase;
        float t = dokanEnterAngleLerpVal;
        float angle = (t * angleTop + (1f - t) * angleBottom + angleBase + cDokanLaunchAngleOffset) * cDegToRad;
        mBouncingMoveVec = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        if (isStarMode)
            mBouncingPower *= cBouncingSpeedRateStar;
        float speed = cBouncingMaxSpeed * starRate(isStarMode) * faceScaleByScreenAutoRotate;
        mStartBouncingSpeed = speed;
        mCurrentBouncingSpeed = speed;
        setSpin(cBouncingRotateSpeedBase * mBouncingPower, localRandom);
    }

    /// <summary>The launch spin; the face turns the other way on a coin toss.</summary>
    private void setSpin(float spin, Quorl.Random localRandom)
    {
        mStartBouncingRotateSpeed = spin;
        mCurrentBouncingRotateSpeed = localRandom.GetBool() ? -spin : spin;
    }
}
