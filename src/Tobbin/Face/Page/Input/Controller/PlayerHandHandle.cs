using System.Numerics;
using Tobbin.Face.Events;

namespace Tobbin.Face.CharacterPage;

/// <summary>One player's pointer: where the hand is and how it moves, and the touch it makes.</summary>
public sealed class PlayerHandHandle
{
    private const float cAutoPartsTouchStartTimeMax = 0.5f; // seconds

    public enum MoveAreaType
    {
        All = 0,
        Half = 1,
    }

    public Vector2 mPos;
    public Vector2 mPrevPos;
    public Vector2 mSpeed; // world units a second
    public bool mIsGrab;
    public bool mIsTouching;
    public bool mIsFlip;
    public MoveAreaType mMoveArea = MoveAreaType.All;
    public FaceControllerInputManager.PointerAutoMoveType mAutoMoveType;
    public float mAutoMoveTime; // seconds
    public float mAutoPartsTouchStartTimer = -1000f; // seconds; not running
    public int mLastPartsTarget = -1;
    public Vector2 mScreenSize = new(1920f, 1080f);
    public FacePlayerHand? mHand;
    public ControllerTouchHandle? mTouchHandle;

    public bool IsActive => mHand is { mIsActive: true };

    /// <summary>Counts the start timer down; whether it reached 0 in this step.</summary>
    public bool UpdateAutoPartsTouchStartTimer(float deltaTime)
    {
        if (mAutoPartsTouchStartTimer <= 0f)
            return false;
        mAutoPartsTouchStartTimer -= deltaTime;
        return mAutoPartsTouchStartTimer <= 0f;
    }

    public void ResetAutoPartsTouchStartTimer() => mAutoPartsTouchStartTimer = cAutoPartsTouchStartTimeMax;
}

/// <summary>What the page shows for one hand: where it is, what lies under it and its twinkle.</summary>
public sealed class PlayerHandHandleInfo
{
    public bool mIsActive;
    public Vector2 mPos;
    public bool mIsOnFace;
    public bool mIsOnItem;
    public bool mIsEnableTwinkleOmen;
    public bool mIsEnableTwinkleTrail;
    public float mTwinklePower = 1f;
    public bool mIsEmitSmoke;
    public Vector2 mSmokePos;
    public Vector2 mTwinkleTrailPos;
    public FaceEffectManager2.EffectHandle? mTwinkleOmenHandle;
    public FaceEffectManager2.EffectHandle? mTwinkleTrailHandle;
}
