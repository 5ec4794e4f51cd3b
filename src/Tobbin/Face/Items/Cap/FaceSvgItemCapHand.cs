using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Layout;

namespace Tobbin.Face.Items;

/// <summary>
/// A hand that comes in, lifts the cap off the head in greeting and puts it back. The page shows the cap in the hand
/// while the head is bare. The hand is done when its move is over, when it is touched, or when the face is.
/// </summary>
[ContentType]
public sealed class FaceSvgItemCapHand : FaceSvgItemWornDemoBase
{
    private static readonly int cHashMove00 = Animator.StringToHash("FaceEventCapHandMove00");

    [Content]
    public BoxCollider? mCollider;

    [Content]
    public PictureAsset? mTobbinCapImage;

    [Content]
    public PictureAsset? mWendalCapImage;

    [Content]
    public PictureAsset? mCorabelCapImage;

    /// <summary>The cap in the hand.</summary>
    [Content]
    public PictureGraphic? mCapImage;

    [Content]
    public Graphic? mHandImage;

    private bool mIsActive; // "Go" was sent
    private bool mIsEnabled; // the cap in the hand is asked to show
    private bool mIsEnabledDirty;
    private Vector2 mCapPosition; // world
    private Vector2 mHandPosCache; // world

    protected override void InitializeImpl()
    {
        base.InitializeImpl();
        if (mCollider != null)
            SetHitTestTransform(mCollider.Node);
        showCap(false);
    }

    protected override void ClearImpl()
    {
        mIsActive = false;
        showCap(false);
        mIsEnabled = false;
        mIsEnabledDirty = false;
    }

    public override void SetCharacterSetting(ECharacterType type)
    {
        var picture = type switch
        {
            ECharacterType.Corabel => mCorabelCapImage,
            ECharacterType.Wendal => mWendalCapImage,
            ECharacterType.Tobbin => mTobbinCapImage,
            _ => null,
        };
        if (picture != null && mCapImage != null)
            mCapImage.Picture = picture;
    }

    /// <summary>Shows or hides the cap in the hand at the next step.</summary>
    public void SetCapVisible(bool visible)
    {
        mIsEnabled = visible;
        mIsEnabledDirty = true;
    }

    public override bool IsInCollider(Vector2 checkWorldPos) =>
        mCollider != null && mCollider.OverlapPoint(checkWorldPos);

    /// <summary>The face looks at the cap in the hand.</summary>
    public override Vector2 GetFocusPos() => mCapPosition;

    public override bool IsFocus() => false;

    public override IReadOnlyList<CustomCancelEffectInfo>? GetCustomCancelEffectInfoList(bool withoutHandInfo) =>
        DemoItemParts.HandPoint(mHandPosCache, withoutHandInfo, mFaceScale);

    protected override void OnMainCalcImpl(float deltaTime)
    {
        if (!isStillShowing())
            return;
        move();
        if (mIsEnabledDirty)
        {
            showCap(mIsEnabled);
            mIsEnabledDirty = false;
        }
        if (mCapImage != null)
            mCapPosition = mCapImage.Node.Position;
        if (mHandImage != null)
            mHandPosCache = mHandImage.Node.Position;
    }

    // The first step starts the move; from then on the hand is done once its animation has left the move.
    // Without an animation there is no move to wait for, so the hand is done at once.
    private void move()
    {
        if (!mIsActive)
        {
            mIsActive = true;
            mAnimator?.SetTrigger("Go");
        }
        else if (mAnimator == null || mAnimator.GetCurrentAnimatorStateInfo(0).NameHash != cHashMove00)
            mIsGotCompleted = true;
    }

    private void showCap(bool visible)
    {
        if (mCapImage != null)
            mCapImage.Enabled = visible;
    }

    protected override void updateStarColor()
    {
        writeStarColor(mCapImage);
        writeStarColor(mHandImage);
    }
}
