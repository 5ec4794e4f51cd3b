using System;
using System.Numerics;

namespace Tobbin.Face.Events;

/// <summary>
/// The flight of a flung face: it flies across the screen, spins, slows down and rebounds off the screen edges like
/// a soft ball until it comes to rest or is caught. A plain object the character page owns: it takes what it needs
/// as arguments and hands back dirty flags and new values, which the page applies to its sprite.
/// </summary>
/// <remarks>
/// Positions are bouncing positions: the page's sprite position plus its bouncing centre offset, in world units
/// (1080 high, y up). Speeds are world units per reference frame of 1/60 s, spins degrees per reference frame.
/// </remarks>
public sealed partial class FaceSvgCharacterActionBouncing
{
    /// <summary>Index of the per-wall arrays.</summary>
    public enum WallDirection
    {
        Top = 0,
        Bottom = 1,
        Right = 2,
        Left = 3,
        cNum = 4,
    }

    /// <summary>How a held bouncing face follows the fingers.</summary>
    public enum EGrabOnBouncingType
    {
        Fix = 0,
        Spring = 1,
        cNum = 2,
    }

    private const float cFrameTime = 0.016666668f; // seconds: the reference frame every speed is tuned to
    private const float cFramesPerSecond = 60f;
    private const float cZeroLength = 0.00001f;

    // Launch and flight.
    private const float cBouncingSpeedBase = 40f; // speed of power 1; also the divisor that turns speed into spin
    private const float cBouncingRotateSpeedBase = 5f; // spin of power 1
    private const float cBouncingRotateSpeedCorrectionForBigStar = 0.35f;
    private const float cBouncingMaxSpeed = 132f;
    private const float cBouncingMaxSpeedForBig = 100f;
    private const float cBouncingSpeedRateStar = 1f;
    private const float cBouncingPowerRatioByTensionDistance = 2f; // power per pull beyond the full-power distance
    private const float cStarBouncingPowerRatioByTensionDistance = 2f;
    private const float cBouncingPowerRatioByScale = 10f; // extra power per scale below 1
    private const float cBouncingAttenuationRatio = 0.996f; // speed kept per 1/60 s
    private const float cBouncingAttenuationMin = 0.3f; // least speed lost per 1/60 s
    private const float cBouncingAttenuationRatioStar = 0.997f;
    private const float cBouncingAttenuationMinStar = 0.1f;
    private const float cBouncingScalingTime = 0.2f; // seconds the face takes to shrink to its flying size
    private const float cBouncingSpinStopSpeedRate = 0.1f; // speed share that counts as near the end
    private const float cSpinFloor = 0.001f; // a flying face always turns a little
    private const float cTwistTurnSpeed = 90f; // degrees per second the path curves at full twist
    private const float cRestSpeed = 0.01f;
    private const float cLaunchSpeedMin = 0.1f; // a spin or a limp flick still sets the face drifting

    // Pull distances at which a nose pull gives full power, before the face's size and the screen scale them.
    private const float cPullLevelHighDistance_ForBouncing = 650f;
    private const float cPullLevelHighDistance_ForStarBouncing = 450f;

    // Grab.
    private const float cBouncingStaticGrabSpeedThreshold = 10f; // finger speed under which a held face is still
    private const float cBouncingStaticGrabReleaseTime = 3f; // seconds held still before the page lets go
    private const float cBouncingTwistReleaseTime = 5f; // seconds held twisted before the page lets go
    private const float cAfterReleaseGrabBouncingAutoInterval = 1f; // seconds
    private const float cRightAfterBouncingTime = 0.5f; // seconds

    // The scale of a flying face eases to this (it never grows).
    private const float cBouncingScaleBase = 0.5f;
    private const float cBouncingScaleBaseForBig = 1.4f;

    /// <summary>How far the walls lie outside the screen edge, at scale 1.</summary>
    private const float cBouncingWallOffset = 20f;

    /// <summary>Rest time before the aftertaste is over; nothing has ever needed one.</summary>
    private const float cBouncingAftertasteTime = 0f;

    public Vector2 mBouncingMoveVec; // unit flight direction
    public Vector2 mBouncingPosPrev; // bouncing position of the previous frame
    public float mElapsedTime_Bouncing = 1000f; // seconds since launch
    public float mCurrentBouncingSpeed;
    private float mCurrentBouncingScale = 0.5f; // the face's size while it bounces
    public readonly float mBouncingWallOffset = cBouncingWallOffset;
    public float mElapsedTime_AfterBouncing = 1000f; // seconds since bouncing ended
    public readonly float mBouncingScaleBase = cBouncingScaleBase;

    private Vector2 mSpritePosBouncing; // the logical position, before any wall squash
    private Vector2 mSpritePosPrev; // the last position handed back
    private float mBouncingPower = 1f;
    private float mStartBouncingSpeed;
    private float mBouncingSurplusSecond; // time left over from the 1/60 s decay steps
    private float mStartBouncingRotateSpeed = cBouncingRotateSpeedBase;
    private float mCurrentBouncingRotateSpeed = cBouncingRotateSpeedBase; // signed
    private float mBouncingStartScale = 1f;
    private int mBounceCount;
    private float mElapsedTime_AfterBouncingMax = 1000f; // seconds since the face came to rest
    private float mElapsedTime_AfterSpinToBouncing = 1000f;
    private float mElapsedTime_AfterReleaseGrabBouncingAuto = 1000f;
    private float mElapsedTime_BouncingGrabTwist;
    private float mElapsedTime_StaticGrab;
    private bool mIsTwist;
    private float mBounceHitStopTimer; // seconds the face stays frozen after a hard hit
    private bool mIsBounceFrame;
    private bool mIsCalcBoundThisFrame;
    private bool mIsCalcBoundLastFrame;
    private float mFracRatio; // the largest wall squash of this frame, 0..1
    private bool mIsTriggerWallBoundImmediately; // a flung face meets its first wall no deeper than its soft depth
    private bool mIsBouncingFacePartsSet;
    private bool mBouncingSpeedMaxTrigger;
    private EGrabOnBouncingType mGrabOnBouncingType = EGrabOnBouncingType.Fix;
    private Vector2 mBouncingMoveDeltaForFaceGrab;
    private float mPullLevelHighDistance_ForBouncing;
    private float mPullLevelHighDistance_ForStarBouncing;

    // The face's size this frame: outer (clamped to the screen) and inner, the hard core that does not squash.
    private float mFaceWidth;
    private float mFaceHeight;
    private float mFaceInnerWidth;
    private float mFaceInnerHeight;
    private float mFaceRadius;

    public Vector2 BouncingMoveVec => mBouncingMoveVec;

    /// <summary>The bouncing expression shows: the page sets it, the end of a run clears it.</summary>
    public bool IsBouncingFacePartsSet
    {
        get => mIsBouncingFacePartsSet;
        set => mIsBouncingFacePartsSet = value;
    }

    /// <summary>The next nose launch starts at full speed.</summary>
    public bool BouncingSpeedMaxTrigger
    {
        get => mBouncingSpeedMaxTrigger;
        set => mBouncingSpeedMaxTrigger = value;
    }

    public float FracRatio => mFracRatio;

    public float CurrentBouncingScale
    {
        get => mCurrentBouncingScale;
        set => mCurrentBouncingScale = value;
    }

    public float CurrentBouncingSpeed
    {
        get => mCurrentBouncingSpeed;
        set => mCurrentBouncingSpeed = value;
    }

    public float PullLevelHighDistance_ForBouncing => mPullLevelHighDistance_ForBouncing;

    public float PullLevelHighDistance_ForStarBouncing => mPullLevelHighDistance_ForStarBouncing;

    public float BouncingScaleBase => mBouncingScaleBase;

    public float ElapsedTime_Bouncing => mElapsedTime_Bouncing;

    public float ElapsedTime_AfterBouncing => mElapsedTime_AfterBouncing;

    public float ElapsedTime_AfterSpinToBouncing => mElapsedTime_AfterSpinToBouncing;

    public float BouncingWallOffset => mBouncingWallOffset;

    public Vector2 BouncingPosPrev => mBouncingPosPrev;

    /// <summary>The mean finger delta of the fingers that hold the face, set by the page each frame.</summary>
    public Vector2 BouncingMoveDeltaForFaceGrab
    {
        set => mBouncingMoveDeltaForFaceGrab = value;
    }

    public EGrabOnBouncingType GrabOnBouncingType => mGrabOnBouncingType;

    public int BounceCount => mBounceCount;

    /// <summary>Run every frame before the flight step: the per-frame flags and, while not bouncing, the follow.</summary>
    public void CalcEvent(out bool isUpdate, float deltaTime, bool isBouncing, Vector2 spritePos)
    {
        isUpdate = false;
        mIsBounceFrame = false;
        mIsCalcBoundLastFrame = mIsCalcBoundThisFrame;
        mIsCalcBoundThisFrame = false;
        if (mBounceHitStopTimer > 0f)
            mBounceHitStopTimer -= deltaTime;
        if (isBouncing)
        {
            mBouncingPosPrev = mSpritePosBouncing;
            isUpdate = true;
            mElapsedTime_AfterBouncing = 0f;
            return;
        }
        mSpritePosBouncing = spritePos;
        mBouncingPosPrev = spritePos;
        // The time after a flight only starts once the face is back near its place.
        if (mElapsedTime_AfterBouncing != 0f || spritePos.LengthSquared() <= cHomeRadiusSquared)
            mElapsedTime_AfterBouncing += deltaTime;
        mFracRatio = 0f;
    }

    private const float cHomeRadiusSquared = 100f; // a face within 10 units of the origin is home

    /// <summary>Adds to the time since an automatic release.</summary>
    public void Elapse(float deltaTime) => mElapsedTime_AfterReleaseGrabBouncingAuto += deltaTime;

    /// <summary>Counts the twisted hold up while held twisted, else down to 0.</summary>
    public void ElapsedBouncingGrabTwistTime(float deltaTime, bool isTwist)
    {
        mIsTwist = isTwist;
        mElapsedTime_BouncingGrabTwist = isTwist
            ? mElapsedTime_BouncingGrabTwist + deltaTime
            : MathF.Max(0f, mElapsedTime_BouncingGrabTwist - deltaTime);
    }

    /// <summary>
    /// The scaled nose-pull distances of full launch power: the face's size (the base size when big) and the screen
    /// turn scale the constants, and so does the screen's shape.
    /// </summary>
    public void ChangePullLevelHighDistance(
        float distanceRatioByResolution,
        float defaultCommonScaleBase,
        float defaultCommonScale,
        float faceScaleByScreenAutoRotate,
        bool isBigScale
    )
    {
        float s = (isBigScale ? defaultCommonScaleBase : defaultCommonScale) * faceScaleByScreenAutoRotate;
        float screen = distanceRatioByResolution * faceScaleByScreenAutoRotate;
        mPullLevelHighDistance_ForBouncing = s * cPullLevelHighDistance_ForBouncing * screen;
        mPullLevelHighDistance_ForStarBouncing = s * cPullLevelHighDistance_ForStarBouncing * screen;
    }

    public void ResetBounceCount()
    {
        mBounceCount = 0;
        mElapsedTime_Bouncing = 0f;
    }

    public void CancelBouncing() => mIsBouncingFacePartsSet = false;

    public void ClearWallBoundEnergy() => clearWallBoundEnergy();

    public void ResetElapsedTime_BouncingGrabTwist() => mElapsedTime_BouncingGrabTwist = 0f;

    public void ResetElapsedTime_AfterReleaseGrabBouncingAuto() => mElapsedTime_AfterReleaseGrabBouncingAuto = 0f;

    public void SetSpritePosBouncing(Vector2 value) => mSpritePosBouncing = value;

    /// <summary>Switches between a held face that sticks to the fingers and one that hangs on a spring.</summary>
    public void DebugSwitchGrabOnBouncingType() =>
        mGrabOnBouncingType =
            mGrabOnBouncingType == EGrabOnBouncingType.Fix ? EGrabOnBouncingType.Spring : EGrabOnBouncingType.Fix;

    public bool IsBoucingNearEnd() => speedShare() < cBouncingSpinStopSpeedRate;

    /// <summary>Whether the face bounced at most half a second ago.</summary>
    public bool IsRightAfterBouncing() => mElapsedTime_AfterBouncing <= cRightAfterBouncingTime;

    public bool IsOverBouncingAftertaste() => mElapsedTime_AfterBouncingMax > cBouncingAftertasteTime;

    public bool IsCountingHitStopTimer() => mBounceHitStopTimer > 0f;

    public bool IsOverBouncingTwistReleaseTime() => mElapsedTime_BouncingGrabTwist > cBouncingTwistReleaseTime;

    public bool IsOverBouncingGrabStaticReleaseTime() => mElapsedTime_StaticGrab > cBouncingStaticGrabReleaseTime;

    /// <summary>Seconds left before a face held still is let go.</summary>
    public float GetBouncingGrabStaticReleaseTimeRest() => cBouncingStaticGrabReleaseTime - mElapsedTime_StaticGrab;

    public bool IsOverAfterReleaseGrabBouncingAutoInterval() =>
        mElapsedTime_AfterReleaseGrabBouncingAuto > cAfterReleaseGrabBouncingAutoInterval;

    /// <summary>The grab direction while the face is held, else the flight direction.</summary>
    public Vector2 GetMoveVec(bool isGrabOnBouncing) =>
        isGrabOnBouncing ? mBouncingMoveDeltaForFaceGrab : mBouncingMoveVec;

    /// <summary>The speed now against the launch speed; none before any launch.</summary>
    private float speedShare() => mStartBouncingSpeed > 0f ? mCurrentBouncingSpeed / mStartBouncingSpeed : 0f;

    private float maxSpeed(bool isBigScale) => isBigScale ? cBouncingMaxSpeedForBig : cBouncingMaxSpeed;

    private static float starRate(bool isStar) => isStar ? cBouncingSpeedRateStar : 1f;

    private static Vector2 unitOrZero(Vector2 v)
    {
        float length = v.Length();
        return length > cZeroLength ? v / length : Vector2.Zero;
    }

    private static Vector2 reflect(Vector2 v, Vector2 normal) => v - 2f * Vector2.Dot(v, normal) * normal;

    /// <summary>The sign of a spin, with zero counting as positive.</summary>
    private static float signOf(float value) => value >= 0f ? 1f : -1f;
}
