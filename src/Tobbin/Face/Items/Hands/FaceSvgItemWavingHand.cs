using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Assets;

namespace Tobbin.Face.Items;

/// <summary>
/// A hand waving beside the face, mirrored to the side the face looks. The gesture lasts as long as the animation
/// stays in its waving states; a disappearing puff goes where the hand was last seen.
/// </summary>
[ContentType]
public sealed class FaceSvgItemWavingHand : CharacterHandItem
{
    private static readonly int cHashMove00 = Animator.StringToHash("FaceEventWavingHandMove00");
    private static readonly int cHashMove = Animator.StringToHash("Move");

    private bool mIsActive; // "Go" was sent
    private bool mIsFlip;
    private Vector2 mHandPosCache; // world position of the hand at the end of the last step

    /// <summary>Mirrors the hand; the mirror holds through later changes of the face's scale.</summary>
    public void SetIsFlip(bool isFlip)
    {
        mIsFlip = isFlip;
        SetFaceScale(mFaceScale);
    }

    protected override void InitializeImpl()
    {
        base.InitializeImpl();
        mIsSub = true;
        if (DesignDataObject != null)
            mAnimator = DesignDataObject.GetComponent<Animator>();
        mIsEnableStarModeColorChange = true;
        mIsOverrideCancelEffectPos = true;
    }

    protected override void ClearImpl()
    {
        mIsActive = false;
        mIsTouchFace = false;
    }

    protected override void OnMainCalcImpl(float deltaTime)
    {
        HandDesigns.EndOnTouchOrGot(this);
        if (!mIsActive)
        {
            mIsActive = true;
            mAnimator?.SetTrigger("Go");
        }
        else if (!isWaving())
            mIsCancel = true;
        if (mHandImage != null)
            mHandPosCache = mHandImage.Node.Position;
    }

    // Without an animation the hand is not waving, so the gesture ends rather than holding its slot for ever.
    private bool isWaving()
    {
        if (mAnimator == null)
            return false;
        int state = mAnimator.GetCurrentAnimatorStateInfo(0).NameHash;
        return state == cHashMove00 || state == cHashMove;
    }

    public override IReadOnlyList<CustomCancelEffectInfo>? GetCustomCancelEffectInfoList(bool withoutHandInfo)
    {
        var list = new List<CustomCancelEffectInfo>();
        if (!withoutHandInfo)
            list.Add(new CustomCancelEffectInfo { Position = mHandPosCache, Scale = mFaceScale });
        return list;
    }

    public override bool IsFocus() => false;

    public override void SetFaceScale(float scale)
    {
        mFaceScale = scale;
        SetScale(new Vector2(mIsFlip ? -scale : scale, scale));
    }
}
