using System.Numerics;
using Tobbin.Engine.Animation;

namespace Tobbin.Face.Items;

/// <summary>
/// A hand that shows off something the face wears (the cap, an earring, the crown) while its animation plays. It
/// grows and shrinks with the face, takes the star colour, and is over as soon as a finger touches it or the face,
/// or when it is taken.
/// </summary>
public abstract class FaceSvgItemWornDemoBase : FaceSvgItemBase
{
    /// <summary>Plays the demonstration: the first animator under the item.</summary>
    protected Animator? mAnimator;

    protected override void InitializeImpl()
    {
        base.InitializeImpl();
        mIsSub = true;
        mAnimator = Node.GetComponentInChildren<Animator>(includeInactive: true);
        mIsEnableStarModeColorChange = true;
        mIsOverrideCancelEffectPos = true;
    }

    public override void SetIsTouch(bool isTouch)
    {
        mIsTouch = isTouch;
        if (isTouch)
            mIsGotCompleted = true;
    }

    public override void SetFaceScale(float scale)
    {
        mFaceScale = scale;
        SetScale(new Vector2(scale, scale));
    }

    /// <summary>Whether the demonstration goes on this step; once it is over, its delayed clear is done.</summary>
    protected bool isStillShowing()
    {
        if (mIsTouchFace || mIsPrepareGot)
            mIsGotCompleted = true;
        if (!mIsGotCompleted)
            return true;
        mIsDelayItemClearOK = true;
        return false;
    }
}
