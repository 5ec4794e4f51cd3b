using System;
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;

namespace Tobbin.Face.Items;

/// <summary>
/// An earring that has come off its ear. It falls like the cap, can be grabbed and thrown, and leaves the screen;
/// then it is either flown back onto its ear or popped straight back there. Each earring belongs to one ear, once
/// the page says which, and has a plain and a diamond look.
/// </summary>
[ContentType]
public sealed class FaceSvgItemEarring : FaceSvgWornItemBase
{
    public enum VisualType
    {
        cNormal = 0,
        cDiamond = 1,
    }

    public enum LockState
    {
        NoLock = 0,
        Left = 1,
        Right = 2,
    }

    private const float cScalingTargetPosYOffset = 80f; // the earring's centre below its ear's layer, at scale 1
    private const float cRespawnSpeed = 4f; // the pop's share per second: a quarter of a second
    private const float cRespawnOvershootAt = 0.8f; // share of the pop at its largest
    private const float cRespawnOvershoot = 1.5f; // size at that moment, times the face's
    private const float cRespawnSettle = 0.19999999f;

    /// <summary>One drawing for each look.</summary>
    [Content]
    public Node[]? mDesignDataObjectList;

    private VisualType mVisual = VisualType.cNormal;
    private bool mIsDirtyVisual;

    // Where the flight back goes: the ear it belongs to, else where the page asked (world).
    private Vector2 mScalingTargetPos;
    private Vector2 mFaceEarringLLayerPos;
    private Vector2 mFaceEarringRLayerPos;

    private bool mIsEnableReturnEarring = true;

    // The pop back onto the ear.
    private bool mIsReadyToRespawn;
    private bool mIsInRespawn;
    private bool mIsFinishedRespawn;
    private float mRespawnAnimRate;
    private Vector2 mEarringRespawnPositionL;
    private Vector2 mEarringRespawnPositionR;

    private LockState mLockState = LockState.NoLock;
    private Animator? mAnimator;

    protected override void InitializeImpl()
    {
        base.InitializeImpl();
        mLockState = LockState.NoLock;
        mIsSub = true;
        mIsDirtyVisual = true;
        mIsAttachment = true;
        mIsEnableStarModeColorChange = true;
        mAnimator = Node.GetComponentInChildren<Animator>(includeInactive: true);
    }

    protected override void ClearImpl()
    {
        base.ClearImpl();
        mLockState = LockState.NoLock;
    }

    public void SetEarringScale(float scale) => SetScale(new Vector2(scale, scale));

    public void SetEarringScaleRaw(float scale) => SetScale(new Vector2(scale, scale));

    public override void SetScaleForFace(float faceScale) => SetEarringScale(faceScale);

    public void SetIsEnableReturnEarring(bool isEnable) => mIsEnableReturnEarring = isEnable;

    /// <summary>Where the two ears wear their earrings now, in the world.</summary>
    public void SetEarringLayerPos(Vector2 posL, Vector2 posR) =>
        (mFaceEarringLLayerPos, mFaceEarringRLayerPos) = (posL, posR);

    /// <summary>The look, shown from the next step.</summary>
    public void SetVisual(VisualType type)
    {
        mVisual = type;
        mIsDirtyVisual = true;
    }

    public VisualType GetVisual() => mVisual;

    /// <summary>Pops the earring back onto the left or the right ear.</summary>
    public void BeginRespawn(bool isLeft)
    {
        mIsReadyToRespawn = false;
        mIsInRespawn = true;
        mLockState = isLeft ? LockState.Left : LockState.Right;
        mRespawnAnimRate = 0f;
    }

    public void SetEarringRespawnPositions(Vector2 left, Vector2 right) =>
        (mEarringRespawnPositionL, mEarringRespawnPositionR) = (left, right);

    public void SetLockLeft() => mLockState = LockState.Left;

    public void SetLockRight() => mLockState = LockState.Right;

    public bool IsLockedLeft() => mLockState == LockState.Left;

    public bool IsLockedRight() => mLockState == LockState.Right;

    /// <summary>Whether the earring may be popped back: a fast pop takes one that is away at all, a normal one
    /// only after its time away; either only while returning is allowed.</summary>
    public bool IsEnableRespawn(bool isFast) => (isFast ? mIsOutOfScreen : mIsReadyToRespawn) && mIsEnableReturnEarring;

    public bool IsEarringOutOfScreen() => mIsOutOfScreen;

    /// <summary>Only ever cleared, so always false: the end of a pop shows as the item's completion.</summary>
    public bool IsFinishedRespawn() => mIsFinishedRespawn;

    public override bool IsFocus() => !mIsOutOfScreen;

    protected override void setPrepareGotImpl(Vector2 targetPos)
    {
        base.setPrepareGotImpl(targetPos);
        mScalingTargetPos = targetPos;
    }

    protected override void OnMainCalcImpl(float deltaTime)
    {
        if (mIsDirtyVisual)
            refreshLook();
        if (mIsGotCompleted)
        {
            mLockState = LockState.NoLock;
            mIsDelayItemClearOK = true;
            mIsReadyToRespawn = mIsInRespawn = mIsFinishedRespawn = false;
            return;
        }
        countDownTouchBlock(deltaTime);
        if (mIsInRespawn)
            respawn(deltaTime);
        else if (mIsPrepareGot)
            flyOntoTheEar(deltaTime);
        else if (mIsOutOfScreen)
            waitAway(deltaTime);
        else
        {
            mAnimator?.SetBool("Touch", mIsTouch);
            fallUntilAway(deltaTime);
        }
    }

    private void refreshLook()
    {
        mIsDirtyVisual = false;
        if (mDesignDataObjectList == null || (uint)mVisual >= (uint)mDesignDataObjectList.Length)
            return;
        DesignDataObject = mDesignDataObjectList[(int)mVisual];
        for (int i = 0; i < mDesignDataObjectList.Length; i++)
            mDesignDataObjectList[i].SetActive(i == (int)mVisual);
    }

    // The pop: up past the face's size, then settling on it, at the ear.
    private void respawn(float deltaTime)
    {
        mIsFalling = false;
        mRespawnAnimRate += cRespawnSpeed * deltaTime;
        bool isOver = mRespawnAnimRate > 1f;
        if (isOver)
            mRespawnAnimRate = 1f;
        float f = isOver ? 1f : respawnSize(mRespawnAnimRate);
        SetScale(new Vector2(f * mFaceScale, f * mFaceScale));
        switch (mLockState)
        {
            case LockState.Left:
                SetPos(mEarringRespawnPositionL);
                break;
            case LockState.Right:
                SetPos(mEarringRespawnPositionR);
                break;
            default:
                Log.Error("Item", "[Error] FaceSvgItemEarring.mLockState is invalid"); // stays where it is
                break;
        }
        mSpeedVector = Vector2.Zero;
        mIsOutOfScreen = false;
        mIsReadyToRespawn = false;
        if (isOver)
        {
            mIsInRespawn = false;
            mIsGotCompleted = true;
        }
    }

    internal static float respawnSize(float rate) =>
        rate < cRespawnOvershootAt
            ? cRespawnOvershoot * MathF.Sin(rate / cRespawnOvershootAt * MathF.PI / 2f)
            : 1f + 0.5f * MathF.Sin((rate - cRespawnOvershootAt) / cRespawnSettle * MathF.PI / 2f + MathF.PI / 2f);

    private void flyOntoTheEar(float deltaTime)
    {
        mIsFinishedRespawn = false;
        Vector2 ear = mLockState switch
        {
            LockState.Left => mFaceEarringLLayerPos,
            LockState.Right => mFaceEarringRLayerPos,
            _ => mScalingTargetPos,
        };
        flyTo(ear + new Vector2(0f, cScalingTargetPosYOffset * mFaceScale), deltaTime);
    }

    private void waitAway(float deltaTime)
    {
        if (isTimeAwayOver(deltaTime, mIsEnableReturnEarring))
            mIsReadyToRespawn = true;
    }
}
