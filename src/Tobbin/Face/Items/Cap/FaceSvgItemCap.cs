using System;
using System.Numerics;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;
using Tobbin.Face.Model;
using Tobbin.Sound;

namespace Tobbin.Face.Items;

/// <summary>
/// The cap while it is off the head. It falls, can be grabbed and thrown, and once it has been off the screen for a
/// while it drops in again from the top. Put back, it flies to the cap's place on the head with a little swell and
/// is done. Corabel wears a crown instead, which changes its look each time it comes back.
/// </summary>
[ContentType]
public sealed class FaceSvgItemCap : FaceSvgItemBase, IScaledWithFace
{
    private const float cScalingTargetPosYOffset = 120f; // the cap's centre above the cap layer, at face scale 1
    private const float cOutOfScreenTimeMax = 10f; // seconds away before it comes back
    private const float cCheckOutOfScreenTimeMax = 2f; // seconds off the screen before it counts as away
    private const float cDesignWidening = 100f; // a cap is easier to catch a little beyond its brim

    [Content]
    public Node? mTobbinDesignDataObject;

    [Content]
    public Node? mWendalDesignDataObject;

    /// <summary>Corabel's crown, one look for each crown type.</summary>
    [Content]
    public Node[]? mCorabelDesignDataObjectList;

    private ECharacterType mCharacterType = ECharacterType.Tobbin;
    private FaceSvgDefine.CrownType mCorabelCrownType = FaceSvgDefine.CrownType.Default;
    private FaceSvgDefine.CrownType mLastCorabelCrownType = FaceSvgDefine.CrownType.Default;
    private Graphic? mStarColorImage;
    private Animator? mDesignAnimator;

    private bool mIsFalling;

    // The flight back onto the head.
    private float mScalingStartScale = 1f;
    private Vector2 mScalingStartPos;
    private Vector2 mFaceCapLayerPos;
    private float mElapsedTime_Scaling;

    // Away from the screen (seconds).
    private bool mIsOutOfScreen;
    private float mElapsedTime_OutOfScreen;
    private float mElapsedTime_CheckOutOfScreen;
    private bool mIsEnableReturnCap = true;

    private float mCanTouchTimer; // seconds

    protected override void InitializeImpl()
    {
        base.InitializeImpl();
        mIsSub = true;
        mIsAttachment = true;
        mIsEnableStarModeColorChange = true;
        useDesign(DesignDataObject, cDesignWidening);
    }

    protected override void ClearImpl()
    {
        mCanTouchTimer = 0f;
        mElapsedTime_OutOfScreen = 0f;
        mElapsedTime_CheckOutOfScreen = 0f;
    }

    public override void SetCharacterSetting(ECharacterType type)
    {
        mCharacterType = type;
        mLastCorabelCrownType = mCorabelCrownType;
        var shown = type switch
        {
            ECharacterType.Tobbin => mTobbinDesignDataObject,
            ECharacterType.Wendal => mWendalDesignDataObject,
            ECharacterType.Corabel => corabelDesign(mCorabelCrownType),
            _ => null,
        };
        showOnly(shown);
        if (shown != null)
            useDesign(shown, cDesignWidening);
    }

    /// <summary>Its size on the face. Nothing keeps it: a cap that drops back in takes the face's scale.</summary>
    public void SetCapScale(float scale) => SetScale(new Vector2(scale, scale));

    /// <summary>A size for the moment, which the cap does not keep.</summary>
    public void SetCapScaleRaw(float scale) => SetScale(new Vector2(scale, scale));

    public void SetScaleForFace(float faceScale) => SetCapScale(faceScale);

    public void SetIsEnableReturnCap(bool isEnable) => mIsEnableReturnCap = isEnable;

    /// <summary>Where the cap sits on the face now, in the world.</summary>
    public void SetCapLayerPos(Vector2 pos) => mFaceCapLayerPos = pos;

    public void SetInScreen() => (mIsOutOfScreen, mElapsedTime_OutOfScreen) = (false, 0f);

    public void SetOutOfScreen() => (mIsOutOfScreen, mElapsedTime_OutOfScreen) = (true, 0f);

    /// <summary>An away cap comes back at the next step, if it may.</summary>
    public void ReturnFromOutOfScreen() => mElapsedTime_OutOfScreen = cOutOfScreenTimeMax;

    /// <summary>The cap ignores fingers for this long (seconds).</summary>
    public void SetDisableTouch(float time) => mCanTouchTimer = time;

    public bool IsFalling() => mIsFalling;

    public bool IsCapOutOfScreen() => mIsOutOfScreen;

    public FaceSvgDefine.CrownType GetCorabelCrownType() => mCorabelCrownType;

    /// <summary>The crown's look; only Corabel's crown has more than one.</summary>
    public void ChangeCorabelCrownType(FaceSvgDefine.CrownType crownType)
    {
        if (mCharacterType == ECharacterType.Corabel)
            mCorabelCrownType = crownType;
    }

    public override bool IsFocus() => !mIsOutOfScreen;

    public override bool CanTouch() => mCanTouchTimer <= 0f;

    public override void SetIsTouch(bool isTouch)
    {
        if (isTouch != mIsTouch)
            requestCommonSE(
                isTouch ? FaceAudioManager.AudioSEType.SE_FaceItemPick : FaceAudioManager.AudioSEType.SE_FaceItemDrop
            );
        mIsTouch = isTouch;
    }

    protected override void setPrepareGotImpl(Vector2 targetPos)
    {
        if (WornItemMotion.IsFaceSize(GetScale().X, mFaceScale))
        {
            mIsGotCompleted = true;
            return;
        }
        mScalingStartScale = GetScale().X;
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
        if (mIsPrepareGot)
            flyOntoTheHead(deltaTime);
        else if (mIsOutOfScreen)
            waitAway(deltaTime);
        else
            fall(deltaTime);
        if (!mIsCancel)
            refreshCrownLook();
    }

    private void flyOntoTheHead(float deltaTime)
    {
        mElapsedTime_Scaling += deltaTime;
        var target = mFaceCapLayerPos + new Vector2(0f, cScalingTargetPosYOffset * mFaceScale);
        var (position, scale) = WornItemMotion.Flight(
            mElapsedTime_Scaling,
            mScalingStartPos,
            mScalingStartScale,
            target,
            mFaceScale
        );
        SetPos(position);
        SetScale(new Vector2(scale, scale));
        if (mElapsedTime_Scaling >= WornItemMotion.cFlightTime)
            mIsGotCompleted = true;
        mIsFalling = false;
    }

    // Away: after its time it drops in again from the top middle, at full speed.
    private void waitAway(float deltaTime)
    {
        mIsFalling = false;
        mElapsedTime_OutOfScreen += deltaTime;
        if (!mIsEnableReturnCap || mElapsedTime_OutOfScreen <= cOutOfScreenTimeMax)
            return;
        float s = mScaleByScreenAutoRotate;
        SetScale(new Vector2(mFaceScale, mFaceScale));
        SetPos(new Vector2(0f, worldTop() + 0.5f * mDefaultSizeDelta.Y * mFaceScale));
        mSpeedVector = new Vector2(0f, -WornItemMotion.cMaxSpeed * s);
        mElapsedTime_OutOfScreen = 0f;
        mElapsedTime_CheckOutOfScreen = 0f;
        mIsOutOfScreen = false;
        if (mCharacterType == ECharacterType.Corabel)
            mCorabelCrownType =
                mCorabelCrownType == FaceSvgDefine.CrownType.TiarraRed
                    ? FaceSvgDefine.CrownType.Default
                    : FaceSvgDefine.CrownType.TiarraRed;
    }

    private void fall(float deltaTime)
    {
        mDesignAnimator?.SetBool("Touch", mIsTouch);
        if (!mIsTouch)
        {
            float c = deltaTime / WornItemMotion.cFrame;
            mSpeedVector = WornItemMotion.Fall(mSpeedVector, c, mScaleByScreenAutoRotate);
            SetPos(GetPos() + c * mSpeedVector);
        }
        if (IsOutOfScreen())
        {
            mElapsedTime_CheckOutOfScreen += deltaTime;
            if (mElapsedTime_CheckOutOfScreen > cCheckOutOfScreenTimeMax)
            {
                mIsOutOfScreen = true;
                mElapsedTime_OutOfScreen = 0f;
                mElapsedTime_CheckOutOfScreen = 0f;
            }
        }
        else
            mElapsedTime_CheckOutOfScreen = 0f;
        mIsFalling = !mIsTouch;
    }

    // A crown that changed its look shows the new one, at its own size.
    private void refreshCrownLook()
    {
        if (mCharacterType != ECharacterType.Corabel || mCorabelCrownType == mLastCorabelCrownType)
            return;
        mLastCorabelCrownType = mCorabelCrownType;
        var shown = corabelDesign(mCorabelCrownType);
        showOnly(shown);
        if (shown != null)
            useDesign(shown, 0f);
    }

    private Node? corabelDesign(FaceSvgDefine.CrownType type) =>
        mCorabelDesignDataObjectList is { } list && (uint)type < (uint)list.Length ? list[(int)type] : null;

    private void showOnly(Node? shown)
    {
        mTobbinDesignDataObject?.SetActive(shown == mTobbinDesignDataObject);
        mWendalDesignDataObject?.SetActive(shown == mWendalDesignDataObject);
        if (mCorabelDesignDataObjectList != null)
            foreach (var design in mCorabelDesignDataObjectList)
                design.SetActive(design == shown);
    }

    private void useDesign(Node? design, float widening)
    {
        DesignDataObject = design;
        if (design == null)
            return;
        if (design.GetComponent<RectTransform>() is { } rect)
            mDefaultSizeDelta = rect.SizeDelta + new Vector2(widening, 0f);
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
