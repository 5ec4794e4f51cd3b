using System;
using System.Numerics;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;
using Tobbin.Sound;

namespace Tobbin.Face.Items;

/// <summary>
/// The hairbrush a finger takes from the styling demonstration. It drops under its own weight until it is held;
/// held, it follows the finger and the face combs with its bristles; let go, it drops again from rest. Left off the
/// screen for two seconds it gives up. It never counts as got: it ends by being called off.
/// </summary>
/// <remarks>Speeds are in units per 1/60 s, like the base's velocity that a drag sets.</remarks>
[ContentType]
public sealed class FaceSvgItemHairbrush : FaceSvgItemBase
{
    public enum State
    {
        Idle = 0,
        Wait = 1,
        Release = 2,
    }

    private const float cFrame = 0.016666668f;
    private const float cDefaultSize = 256f;

    /// <summary>The design for Tobbin and Wendal.</summary>
    [Content]
    public Node? mTobbinDesignDataObject;

    /// <summary>The design for Grindle and Corabel.</summary>
    [Content]
    public Node? mCorabelDesignDataObject;

    // Where the bristles' centre lies from the item's origin, in each design.
    private readonly Vector2 cHairbrushCenterPosTobbin = new(-80f, 80f);
    private readonly Vector2 cHairbrushCenterPosCorabel = new(-55f, 55f);

    private State mState = State.Idle;
    private float mElapsedTime;
    private ECharacterType mCharacterType = ECharacterType.Tobbin;
    private float mGravity = -0.5f; // per frame, per frame
    private float mMaxSpeed = 30f; // per frame
    private float mCheckOutOfScreenTimeMax = 2f; // seconds
    private float mElapsedTime_CheckOutOfScreen;
    internal float mCanTouchTimer; // seconds left without touches
    private float mAngleZ;
    internal bool mIsFastMoveIn;
    internal float mOverrideInStartScale = 1f;

    public State CurrentState => mState;

    protected override void InitializeImpl()
    {
        base.InitializeImpl();
        mIsDelayItemClear = true;
        mIsSub = true;
        mDefaultSizeDelta = new Vector2(cDefaultSize, cDefaultSize);
    }

    protected override void ClearImpl()
    {
        mState = State.Idle;
        mIsFastMoveIn = false;
        mAngleZ = 0f;
        SetAngleZ(mAngleZ);
        mCanTouchTimer = 0f;
        mElapsedTime_CheckOutOfScreen = 0f;
    }

    public override void SetCharacterSetting(ECharacterType type) => mCharacterType = type;

    private bool isTobbinDesign => (int)mCharacterType < (int)ECharacterType.Grindle;

    protected override void OnMainCalcImpl(float deltaTime)
    {
        mElapsedTime += deltaTime;
        mCanTouchTimer = MathF.Max(0f, mCanTouchTimer - deltaTime);
        switch (mState)
        {
            case State.Idle:
                SetScale(Vector2.One);
                chooseDesign();
                setState(State.Wait);
                break;
            case State.Wait:
                if (!mIsTouch)
                    calcFall(deltaTime);
                checkOutOfScreen(deltaTime);
                break;
            case State.Release:
                calcFall(deltaTime);
                mIsTouch = false;
                setState(State.Wait);
                break;
        }
    }

    private void chooseDesign()
    {
        var chosen = isTobbinDesign ? mTobbinDesignDataObject : mCorabelDesignDataObject;
        DesignDataObject = chosen;
        mTobbinDesignDataObject?.SetActive(chosen == mTobbinDesignDataObject);
        mCorabelDesignDataObject?.SetActive(chosen == mCorabelDesignDataObject);
    }

    // Only a brush nobody holds gives up, once it has been off the screen long enough.
    private void checkOutOfScreen(float deltaTime)
    {
        if (!IsOutOfScreen() || mIsTouch)
        {
            mElapsedTime_CheckOutOfScreen = 0f;
            return;
        }
        mElapsedTime_CheckOutOfScreen += deltaTime;
        if (mElapsedTime_CheckOutOfScreen > mCheckOutOfScreenTimeMax)
        {
            mIsCancel = true;
            mElapsedTime_CheckOutOfScreen = 0f;
        }
    }

    // One step of the fall: gravity up to the speed limit, both scaled to the screen; sideways speed is kept.
    private void calcFall(float deltaTime)
    {
        float f = deltaTime / cFrame;
        float r = mScaleByScreenAutoRotate;
        float limit = -(mMaxSpeed * r);
        if (mSpeedVector.Y > limit)
        {
            mSpeedVector.Y += f * (r * mGravity);
            if (mSpeedVector.Y < limit)
                mSpeedVector.Y = limit;
        }
        SetPos(GetPos() + f * mSpeedVector);
    }

    private void setState(State state)
    {
        mState = state;
        mElapsedTime = 0f;
    }

    public override bool CanTouch() => !mIsCancel && mCanTouchTimer <= 0f && mState is State.Idle or State.Wait;

    public override bool CanCatch() => CanTouch();

    public override void SetIsTouch(bool isTouch)
    {
        if (isTouch != mIsTouch)
            requestCommonSE(
                isTouch ? FaceAudioManager.AudioSEType.SE_FaceItemPick : FaceAudioManager.AudioSEType.SE_FaceItemDrop
            );
        mIsTouch = isTouch;
    }

    public override Vector2 GetFocusPos() => base.GetFocusPos() + new Vector2(-100f, 100f);

    /// <summary>The face watches the brush while it is held.</summary>
    public override bool IsForceFocus() => mIsTouch;

    public override bool IsFocus() => true;

    public override void SetScaleByScreenAutoRotate(float scale, bool isLandscape) =>
        base.SetScaleByScreenAutoRotate(scale, isLandscape);

    /// <summary>Held by a finger, and neither called off nor just let go.</summary>
    public bool IsTouched() => !mIsCancel && mState == State.Wait && mIsTouch;

    /// <summary>Where its bristles are, in the world.</summary>
    public Vector2 GetHairbrushCenterPos() =>
        GetPos() + (isTobbinDesign ? cHairbrushCenterPosTobbin : cHairbrushCenterPosCorabel);

    /// <summary>Let go: the next step drops it from rest.</summary>
    public void SetRelease()
    {
        setState(State.Release);
        mSpeedVector = Vector2.Zero;
    }

    public Vector2 GetSpeed() => mSpeedVector;

    public void SetDisableTouch(float time) => mCanTouchTimer = time;

    public void SetFastMoveIn() => mIsFastMoveIn = true;

    public void SetOverrideStartScale(float scale) => mOverrideInStartScale = scale;
}
