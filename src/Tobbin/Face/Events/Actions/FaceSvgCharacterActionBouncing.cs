using System.Numerics;
using Tobbin.Face.Model;

namespace Tobbin.Face.Events;

/// <summary>
/// The flight of a flung face: it flies across the screen, spins, slows down and rebounds off the screen edges until
/// it comes to rest or is caught. A plain object the character page owns.
/// </summary>
// TODO: the flight, the walls and the grab come with the bouncing event; until then the face never bounces.
public sealed class FaceSvgCharacterActionBouncing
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

    public Vector2 mBouncingMoveVec;
    public Vector2 mBouncingPosPrev;
    public float mElapsedTime_Bouncing;
    public float mCurrentBouncingSpeed;
    public float mCurrentBouncingScale = 1f; // the face's size while it bounces
    public float mBouncingWallOffset;
    public float mElapsedTime_AfterBouncing = 1000f;
    public float mBouncingScaleBase = 1f;

    private int mBounceCount;

    /// <summary>The per-frame step before the flight.</summary>
    public void CalcEvent(out bool isUpdate, float deltaTime, bool isBouncing, Vector2 spritePos)
    {
        // TODO: the flight comes with the bouncing mode.
        isUpdate = false;
    }

    public void ResetBounceCount()
    {
        mBounceCount = 0;
        mElapsedTime_Bouncing = 0f;
    }

    public int BounceCount => mBounceCount;

    public void CancelBouncing()
    {
        // TODO: the flight's expression comes with the bouncing mode.
    }

    public void ClearWallBoundEnergy()
    {
        // TODO: the walls come with the bouncing mode.
    }

    public void ResetElapsedTime_BouncingGrabTwist()
    {
        // TODO: the grab comes with the bouncing mode.
    }

    public void ResetElapsedTime_AfterReleaseGrabBouncingAuto()
    {
        // TODO: the grab comes with the bouncing mode.
    }

    /// <summary>Adds to the time since an automatic release.</summary>
    public void Elapse(float deltaTime)
    {
        // TODO
    }

    public bool IsBoucingNearEnd() => false;

    public bool IsCountingHitStopTimer() => false;

    /// <summary>The grab direction while the face is held, else the flight direction.</summary>
    public Vector2 GetMoveVec(bool isGrabbed) => mBouncingMoveVec;

    public bool IsHitWall() => false;

    public void ElapsedBouncingGrabTwistTime(float deltaTime, bool isTwist)
    {
        // TODO
    }

    public float GetBouncingGrabStaticReleaseTimeRest() => 0f;

    /// <summary>Whether the face bounced off something at most half a second ago.</summary>
    public bool IsRightAfterBouncing() => mElapsedTime_AfterBouncing <= 0.5f;

    public bool IsOverAfterReleaseGrabBouncingAutoInterval() => true;

    public void StartBounceForRotate(Vector2 spritePos, float defaultCommonScale, float currentCommonScale)
    {
        // TODO
    }

    public void StartBounceForFaceGrab(
        float faceScaleByScreenAutoRotate,
        bool isBigScale,
        bool isBouncingSpeedRateStar,
        Quorl.Random random,
        Vector2 swipeSum,
        int sumCount,
        float fixedSwipeDistanceSum
    )
    {
        // TODO
    }

    public void ChangePullLevelHighDistance(
        float distanceRatioByResolution,
        float defaultCommonScaleBase,
        float defaultCommonScale,
        float faceScaleByScreenAutoRotate,
        bool isBigScale
    )
    {
        // TODO
    }
}
