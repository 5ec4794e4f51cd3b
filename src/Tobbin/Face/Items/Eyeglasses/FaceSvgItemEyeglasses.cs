using System;
using System.Numerics;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;

namespace Tobbin.Face.Items;

/// <summary>
/// A pair of glasses that is not on the face: dropped in, left by the hand that took them off, or pulled off. They
/// may hang where they are for a moment, then fall and spin as thrown; they can be grabbed and thrown, and put on
/// the face by a flight to its glasses. Unlike the cap they never come back: two seconds off the screen and they are
/// gone.
/// </summary>
[ContentType]
public sealed class FaceSvgItemEyeglasses : FaceSvgWornItemBase
{
    private const float cScalingTargetPosYOffset = 0f; // the glasses' centre is the face's glasses centre

    [Content]
    public Node? mTobbinDesignDataObject;

    [Content]
    public Node? mWendalDesignDataObject;

    [Content]
    public Node? mGrindleDesignDataObject;

    [Content]
    public Node? mCorabelDesignDataObject;

    private float mScale = 1f;
    private bool mIsFlip;
    private Vector2 mFaceGlassesLayerPos; // world

    // The face looks at the glasses; while they appear, even though they are worn things.
    private bool mIsFocus = true;
    private bool mIsAppearFocus;

    private float mPosLockTimer; // seconds the glasses hang where they are

    private float mThrowAngle; // degrees
    private float mRotateSpeed; // degrees a step

    protected override void InitializeImpl()
    {
        base.InitializeImpl();
        mIsSub = true;
        mIsAttachment = true;
        mIsEnableStarModeColorChange = true;
        useDesign(DesignDataObject);
    }

    protected override void ClearImpl()
    {
        base.ClearImpl();
        mIsFocus = true;
        mIsAppearFocus = false;
        mThrowAngle = 0f;
        mRotateSpeed = 0f;
    }

    public override void SetCharacterSetting(ECharacterType type)
    {
        var shown = type switch
        {
            ECharacterType.Tobbin => mTobbinDesignDataObject,
            ECharacterType.Wendal => mWendalDesignDataObject,
            ECharacterType.Grindle => mGrindleDesignDataObject,
            _ => mCorabelDesignDataObject,
        };
        mTobbinDesignDataObject?.SetActive(shown == mTobbinDesignDataObject);
        mWendalDesignDataObject?.SetActive(shown == mWendalDesignDataObject);
        mGrindleDesignDataObject?.SetActive(shown == mGrindleDesignDataObject);
        mCorabelDesignDataObject?.SetActive(shown == mCorabelDesignDataObject);
        if (shown != null)
            useDesign(shown);
    }

    /// <summary>The glasses hang where they are for this long (seconds).</summary>
    public void SetPosLock(float time) => mPosLockTimer = time;

    /// <summary>Mirrors the glasses; the size stays.</summary>
    public void SetIsFlip(bool isFlip)
    {
        mIsFlip = isFlip;
        SetGlassesScale(mScale);
    }

    public void SetGlassesScale(float scale)
    {
        mScale = scale;
        SetScale(new Vector2(mIsFlip ? -scale : scale, scale));
    }

    public override void SetScaleForFace(float faceScale) => SetGlassesScale(faceScale);

    public void SetIsFocus(bool isFocus) => mIsFocus = isFocus;

    public void SetIsAppearFocus(bool isFocus) => mIsAppearFocus = isFocus;

    /// <summary>Where the face wears its glasses now, in the world.</summary>
    public void SetGlassesLayerPos(Vector2 pos) => mFaceGlassesLayerPos = pos;

    /// <summary>The angle the glasses start at (degrees) and their spin (degrees a step).</summary>
    public void SetThrowAngle(float throwAngle, float rotateSpeed)
    {
        mThrowAngle = throwAngle;
        mRotateSpeed = rotateSpeed;
        SetAngleZ(throwAngle);
    }

    public override bool IsForceFocus() => mIsAppearFocus;

    public override bool IsFocus() => mIsFocus;

    /// <summary>Grabbed glasses have the face's eyes at once, whatever they had before.</summary>
    public override void SetIsTouch(bool isTouch)
    {
        if (isTouch && !mIsTouch)
        {
            mIsFocus = true;
            mIsAppearFocus = false;
        }
        base.SetIsTouch(isTouch);
    }

    protected override float currentScale() => GetScale().Y;

    protected override void setFlightScale(float scale) => SetScale(new Vector2(mIsFlip ? -scale : scale, scale));

    protected override void OnMainCalcImpl(float deltaTime)
    {
        if (mIsGotCompleted)
        {
            mIsDelayItemClearOK = true;
            return;
        }
        countDownTouchBlock(deltaTime);
        mPosLockTimer = MathF.Max(0f, mPosLockTimer - deltaTime);
        if (mIsTouch)
        {
            mPosLockTimer = 0f;
            mThrowAngle = 0f;
            mRotateSpeed = 0f;
            SetAngleZ(0f);
        }
        if (mIsPrepareGot)
            flyTo(mFaceGlassesLayerPos + new Vector2(0f, cScalingTargetPosYOffset * mFaceScale), deltaTime);
        else
            fall(deltaTime);
    }

    private void fall(float deltaTime)
    {
        SetAnimatorBool("Touch", mIsTouch);
        bool isFree = !mIsTouch && mPosLockTimer <= 0f;
        if (isFree)
        {
            fallOneStep(deltaTime);
            mThrowAngle += mRotateSpeed;
            SetAngleZ(mThrowAngle);
        }
        mIsFalling = isFree;
        if (hasLeftTheScreen(deltaTime))
            mIsCancel = true; // glasses never come back
    }
}
