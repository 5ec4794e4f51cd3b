using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Assets;
using Tobbin.Face.Events;

namespace Tobbin.Face.Items;

/// <summary>
/// Corabel's sneeze hand, steered a step at a time: each command waits for the next step and goes to the animator
/// as a trigger or a state to play. It ends once its final move has played through or the animator is back in
/// "Wait".
/// </summary>
[ContentType]
public sealed class FaceSvgItemSneezeCorabel : FaceSvgItemBase
{
    private static readonly int cHashMoveEnd = Animator.StringToHash("Move03");
    private static readonly int cHashWait = Animator.StringToHash("Wait");
    private static readonly int cHashCancel = Animator.StringToHash("Cancel00");

    private Animator? mAnimator;
    private bool mIsActive; // the first "Go" was sent
    private bool mIsTriggerPlayAnim;
    private bool mIsTriggerPlayFirstAnim;
    private bool mIsTriggerPlayFinalAnim;
    private bool mIsTriggerResetAnim;
    private bool mIsTriggerCancelAnim;
    private readonly List<FaceEffectLocatorComponent> mEffectLocatorList = new();

    /// <summary>The animator is in its cancel state.</summary>
    public bool mIsInCancelAnim { get; private set; }

    public void PlayAnim() => mIsTriggerPlayAnim = true;

    public void PlayFirstAnim() => mIsTriggerPlayFirstAnim = true;

    public void PlayFinalAnim() => mIsTriggerPlayFinalAnim = true;

    public void ResetAnim() => mIsTriggerResetAnim = true;

    public void CancelAnim() => mIsTriggerCancelAnim = true;

    public bool IsInCancelAnim() => mIsInCancelAnim;

    /// <summary>Ends the item.</summary>
    public void Cancel() => mIsCancel = true;

    protected override void InitializeImpl()
    {
        base.InitializeImpl();
        mIsSub = true;
        mIsEnableStarModeColorChange = true;
        mIsOverrideCancelEffectPos = true;
        mAnimator = DesignDataObject?.GetComponent<Animator>();
        SneezeHandMarkers.Collect(Node, mEffectLocatorList);
    }

    protected override void ClearImpl()
    {
        mIsActive = false;
        mIsTriggerPlayAnim = false;
        mIsTriggerPlayFirstAnim = false;
        mIsTriggerPlayFinalAnim = false;
        mIsTriggerResetAnim = false;
        mIsTriggerCancelAnim = false;
        mIsInCancelAnim = false;
    }

    protected override void OnMainCalcImpl(float deltaTime)
    {
        if (mIsTriggerCancelAnim)
        {
            mIsTriggerCancelAnim = false;
            mAnimator?.SetTrigger("Cancel");
        }
        if (mIsTriggerResetAnim)
        {
            mIsTriggerResetAnim = false;
            mAnimator?.SetTrigger("Reset");
        }
        if (mIsTriggerPlayFinalAnim)
        {
            mIsTriggerPlayFinalAnim = false;
            mAnimator?.Play("Move03");
        }
        else if (mIsTriggerPlayFirstAnim)
        {
            mIsTriggerPlayFirstAnim = false;
            mAnimator?.Play("Move00");
        }
        else if (!mIsActive)
        {
            mIsActive = true;
            mAnimator?.SetTrigger("Go");
        }
        else if (mIsTriggerPlayAnim)
        {
            mIsTriggerPlayAnim = false;
            mAnimator?.SetTrigger("Go");
        }
        else if (isOver())
            mIsCancel = true;
        mIsInCancelAnim = currentState().NameHash == cHashCancel;
    }

    // Without an animator there is nothing to wait for: the hand ends rather than hold its slot.
    private bool isOver()
    {
        if (mAnimator == null)
            return true;
        var state = currentState();
        return (state.NameHash == cHashMoveEnd && state.NormalizedTime > 1f) || state.NameHash == cHashWait;
    }

    private AnimatorStateInfo currentState() => mAnimator?.GetCurrentAnimatorStateInfo(0) ?? default;

    public override IReadOnlyList<CustomCancelEffectInfo>? GetCustomCancelEffectInfoList(bool withoutHandInfo) =>
        SneezeHandMarkers.CancelPoints(mEffectLocatorList, mFaceScale, withoutHandInfo);

    public override bool IsFocus() => false;

    public override void SetFaceScale(float scale)
    {
        mFaceScale = scale;
        SetScale(new Vector2(scale, scale));
    }
}
