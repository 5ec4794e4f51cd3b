using System;
using System.Numerics;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;
using Tobbin.Sound;

namespace Tobbin.Face.Items;

/// <summary>
/// A pair of glasses that is not on the face: dropped in, left by the hand that took them off, or pulled off. They
/// may hang where they are for a moment, then fall and spin as thrown; they can be grabbed and thrown, and put on
/// the face by a flight to its glasses. Unlike the cap they never come back: two seconds off the screen and they are
/// gone.
/// </summary>
[ContentType]
public sealed class FaceSvgItemEyeglasses : FaceSvgItemBase, IScaledWithFace
{
    private const float cScalingTargetPosYOffset = 0f; // the glasses' centre is the face's glasses centre
    private const float cCheckOutOfScreenTimeMax = 2f; // seconds off the screen before they are gone

    [Content]
    public Node? mTobbinDesignDataObject;

    [Content]
    public Node? mWendalDesignDataObject;

    [Content]
    public Node? mGrindleDesignDataObject;

    [Content]
    public Node? mCorabelDesignDataObject;

    private Graphic? mStarColorImage;
    private Animator? mDesignAnimator;
    private bool mIsFalling;
    private float mScale = 1f;
    private bool mIsFlip;

    // The flight onto the face.
    private float mScalingStartScale = 1f;
    private Vector2 mScalingStartPos;
    private Vector2 mFaceGlassesLayerPos;
    private float mElapsedTime_Scaling;

    // The face looks at the glasses; while they appear, even though they are worn things.
    private bool mIsFocus = true;
    private bool mIsAppearFocus;

    private float mElapsedTime_CheckOutOfScreen; // seconds off the screen in a row

    private float mCanTouchTimer; // seconds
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
        mCanTouchTimer = 0f;
        mElapsedTime_CheckOutOfScreen = 0f;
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

    public void SetScaleForFace(float faceScale) => SetGlassesScale(faceScale);

    public void SetIsFocus(bool isFocus) => mIsFocus = isFocus;

    public void SetIsAppearFocus(bool isFocus) => mIsAppearFocus = isFocus;

    /// <summary>Where the face wears its glasses now, in the world.</summary>
    public void SetGlassesLayerPos(Vector2 pos) => mFaceGlassesLayerPos = pos;

    public void SetDisableTouch(float time) => mCanTouchTimer = time;

    /// <summary>The angle the glasses start at (degrees) and their spin (degrees a step).</summary>
    public void SetThrowAngle(float throwAngle, float rotateSpeed)
    {
        mThrowAngle = throwAngle;
        mRotateSpeed = rotateSpeed;
        SetAngleZ(throwAngle);
    }

    public bool IsFalling() => mIsFalling;

    public override bool IsForceFocus() => mIsAppearFocus;

    public override bool IsFocus() => mIsFocus;

    public override bool CanTouch() => mCanTouchTimer <= 0f;

    public override void SetIsTouch(bool isTouch)
    {
        if (isTouch != mIsTouch)
        {
            if (isTouch)
            {
                requestCommonSE(FaceAudioManager.AudioSEType.SE_FaceItemPick);
                mIsFocus = true;
                mIsAppearFocus = false;
            }
            else
                requestCommonSE(FaceAudioManager.AudioSEType.SE_FaceItemDrop);
        }
        mIsTouch = isTouch;
    }

    protected override void setPrepareGotImpl(Vector2 targetPos)
    {
        if (WornItemMotion.IsFaceSize(GetScale().Y, mFaceScale))
        {
            mIsGotCompleted = true;
            return;
        }
        mScalingStartScale = GetScale().Y;
        mScalingStartPos = GetPos();
        mElapsedTime_Scaling = 0f;
    }

    protected override void OnMainCalcImpl(float deltaTime)
    {
        if (mIsGotCompleted)
        {
            mIsDelayItemClearOK = true;
            return;
        }
        mCanTouchTimer = MathF.Max(0f, mCanTouchTimer - deltaTime);
        mPosLockTimer = MathF.Max(0f, mPosLockTimer - deltaTime);
        if (mIsTouch)
        {
            mPosLockTimer = 0f;
            mThrowAngle = 0f;
            mRotateSpeed = 0f;
            SetAngleZ(0f);
        }
        if (mIsPrepareGot)
            flyOntoTheFace(deltaTime);
        else
            fall(deltaTime);
    }

    private void flyOntoTheFace(float deltaTime)
    {
        mElapsedTime_Scaling += deltaTime;
        var target = mFaceGlassesLayerPos + new Vector2(0f, cScalingTargetPosYOffset * mFaceScale);
        var (position, scale) = WornItemMotion.Flight(
            mElapsedTime_Scaling,
            mScalingStartPos,
            mScalingStartScale,
            target,
            mFaceScale
        );
        SetPos(position);
        SetScale(new Vector2(mIsFlip ? -scale : scale, scale));
        if (mElapsedTime_Scaling >= WornItemMotion.cFlightTime)
            mIsGotCompleted = true;
        mIsFalling = false;
    }

    private void fall(float deltaTime)
    {
        mDesignAnimator?.SetBool("Touch", mIsTouch);
        bool isFree = !mIsTouch && mPosLockTimer <= 0f;
        if (isFree)
        {
            float c = deltaTime / WornItemMotion.cFrame;
            mSpeedVector = WornItemMotion.Fall(mSpeedVector, c, mScaleByScreenAutoRotate);
            SetPos(GetPos() + c * mSpeedVector);
            mThrowAngle += mRotateSpeed;
            SetAngleZ(mThrowAngle);
        }
        mIsFalling = isFree;
        if (IsOutOfScreen())
        {
            mElapsedTime_CheckOutOfScreen += deltaTime;
            if (mElapsedTime_CheckOutOfScreen > cCheckOutOfScreenTimeMax)
                mIsCancel = true;
        }
        else
            mElapsedTime_CheckOutOfScreen = 0f;
    }

    private void useDesign(Node? design)
    {
        DesignDataObject = design;
        if (design == null)
            return;
        if (design.GetComponent<RectTransform>() is { } rect)
            mDefaultSizeDelta = rect.SizeDelta;
        mStarColorImage = design.GetComponentInChildren<Graphic>(includeInactive: true);
        mDesignAnimator = design.GetComponent<Animator>();
    }

    protected override void updateStarColor()
    {
        if (mStarColorImage == null)
            return;
        mStarColorImage.Material.SetColor(GraphicMaterial.StarProperty, mStarModeColor);
        mStarColorImage.Material.SetInt(GraphicMaterial.IsStarProperty, mIsStarMode ? 1 : 0);
    }
}
