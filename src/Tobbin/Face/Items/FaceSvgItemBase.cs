using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;
using Tobbin.Face.Events;
using Tobbin.Face.Model;

namespace Tobbin.Face.Items;

/// <summary>
/// The frame every face item shares. The item manager runs it as a fixed template: <see cref="Initialize"/> once when
/// the pool is built, <see cref="OnMainCalcFromItemManager"/> every frame while the item is in use,
/// <see cref="ApplyTransform"/> every frame for every pooled item, and <see cref="Clear"/> when its slot is released.
/// An item edits a cached placement during its step and raises flags and requests; it never calls the page.
/// </summary>
public abstract partial class FaceSvgItemBase : Component
{
    /// <summary>The character design an item shows.</summary>
    public enum ECharacterType
    {
        Tobbin = 0,
        Wendal = 1,
        Grindle = 2,
        Corabel = 3,
    }

    private static readonly Color sTextRed = new(0.92156863f, 0.21568628f, 0.21568628f, 1f);

    /// <summary>The hit area, in the space of the hit-test transform. An empty rectangle is never hit.</summary>
    [Content]
    public Rect HitTestRect;

    /// <summary>The item's drawing: its rectangle is the default size, its first graphic takes the star colour, its
    /// animator and box collider serve the animation and collider operations.</summary>
    [Content]
    public Node? DesignDataObject;

    private readonly List<FaceItemMultiplyColorComponent> mMultiplyColorList = new(10);
    private Graphic? mDesignDataObjectImage;
    private Animator? mDesignAnimator;

    protected internal Vector2 mDefaultSizeDelta = Vector2.One;
    protected internal RectTransform? mSafeAreaTransform;
    protected internal Color mCommonTextColor = sTextRed;

    // Set by the item manager's broadcasts.
    protected internal bool mIsTouch;
    protected internal bool mIsFlickDown;
    protected internal bool mIsTouchFace;
    protected internal bool mIsPullFace;
    protected internal bool mIsTouchAny;
    protected internal bool mIsFlickAny;
    protected internal bool mIsButtonDownAny;
    protected internal bool mIsButtonHoldAny;
    protected internal bool mIsCaughtByTongue;
    protected internal bool mIsAppearLeft;
    protected internal bool mIsAppearRight;

    // Set by the item for the manager.
    protected internal bool mIsGotCompleted;
    protected internal bool mIsCancel;
    protected internal bool mIsDelayItemClearOK;

    /// <summary>The item is about to be taken.</summary>
    protected internal bool mIsPrepareGot;

    // Set once by the item in InitializeImpl.
    protected internal bool mIsSub;
    protected internal bool mIsDelayItemClear;
    protected internal bool mIsOverrideCancelEffectPos;
    protected internal bool mIsAttachment;
    protected internal bool mIsEnableStarModeColorChange;

    // Star colour.
    protected internal bool mIsStarMode;
    protected internal Color mStarModeColor = Color.White;
    private bool mIsStarColorParamModify;

    /// <summary>The item's unscaled size, from its design rectangle.</summary>
    public Vector2 GetDefaultSizeDelta() => mDefaultSizeDelta;

    /// <summary>Builds the item's caches and runs its own set-up; called once, when the pool is built.</summary>
    public void Initialize()
    {
        SetTransform(Node);
        SetHitTestTransform(Node);
        mScreenSize = new Vector2(FaceUtil.WorldWidth, FaceUtil.WorldHeight);
        setDesign(DesignDataObject);
        mMultiplyColorList.Clear();
        Node.GetComponentsInChildren(mMultiplyColorList, includeInactive: true);
        InitializeImpl();
    }

    /// <summary>One frame of an item in use (or finishing its exit).</summary>
    public void OnMainCalcFromItemManager(float deltaTime)
    {
        resetOneFrameRequests();
        mLastFramePos = mPosition;
        if (mIsEnableStarModeColorChange && mIsStarColorParamModify)
            updateStarColor();
        for (int i = 0; i < mMultiplyColorList.Count; i++)
            mMultiplyColorList[i].UpdateColor();
        OnMainCalcImpl(deltaTime);
    }

    /// <summary>Resets the item for its next use. Its position, the appear flags, the input flags other than touch
    /// and pull, the expression lotteries and the pending cap and fruit creations survive.</summary>
    public void Clear()
    {
        mLocalScale = Vector2.One;
        mSpeedVector = Vector2.Zero;
        mIsTouch = false;
        mIsGotCompleted = false;
        mIsCancel = false;
        mIsPrepareGot = false;
        mIsDelayItemClearOK = false;
        mIsPullFace = false;
        mIsCaughtByTongue = false;
        clearRequestsForReuse();
        if (mIsEnableStarModeColorChange)
        {
            mIsStarColorParamModify |= mIsStarMode;
            mIsStarMode = false;
            mStarModeColor = Color.Black;
            updateStarColor();
        }
        ClearImpl();
    }

    /// <summary>Tells the item it is about to be taken at <paramref name="targetPos"/>.</summary>
    public void setPrepareGot(Vector2 targetPos)
    {
        mIsPrepareGot = true;
        setPrepareGotImpl(targetPos);
    }

    /// <summary>Star mode and its colour, every step. Once star mode has been on or changed, the colour is written
    /// again every step from then on.</summary>
    public void SetStarColorParam(bool isStarMode, Color color)
    {
        if (isStarMode || isStarMode != mIsStarMode)
            mIsStarColorParamModify = true;
        mIsStarMode = isStarMode;
        mStarModeColor = color;
    }

    public void SetCommonTextColor(Color color) => mCommonTextColor = color;

    /// <summary>Hands the ink colour to every tint component of the item.</summary>
    public void SetInkColor(Color color)
    {
        for (int i = 0; i < mMultiplyColorList.Count; i++)
            mMultiplyColorList[i].SetInkColor(color);
    }

    /// <summary>Hands a character's tint to every tint component of the item.</summary>
    public void SetGrindleColor(Color color)
    {
        for (int i = 0; i < mMultiplyColorList.Count; i++)
            mMultiplyColorList[i].SetGrindleColor(color);
    }

    public void SetSafeAreaTransform(RectTransform? rectTransform) => mSafeAreaTransform = rectTransform;

    /// <summary>Makes <paramref name="design"/> the item's drawing: its first graphic takes the star colour and its
    /// animator serves the animation operations.</summary>
    protected void setDesign(Node? design)
    {
        DesignDataObject = design;
        mDesignDataObjectImage = design?.GetComponentInChildren<Graphic>(includeInactive: true);
        mDesignAnimator = design?.GetComponent<Animator>();
    }

    /// <summary>Writes the star colour into the design graphic's material.</summary>
    protected virtual void updateStarColor() => writeStarColor(mDesignDataObjectImage);

    /// <summary>Writes the star colour into one picture's material; nothing for a missing picture.</summary>
    protected void writeStarColor(Graphic? image)
    {
        if (image == null)
            return;
        image.Material.SetColor(GraphicMaterial.StarProperty, mStarModeColor);
        image.Material.SetInt(GraphicMaterial.IsStarProperty, mIsStarMode ? 1 : 0);
    }
}
