using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Assets;

namespace Tobbin.Face.Items;

/// <summary>
/// Grindle's sneeze hand, steered a step at a time through its animator's triggers. It ends once its final move
/// has played through. It keeps an ink colour of its own, handed to its tints at the next step.
/// </summary>
[ContentType]
public sealed class FaceSvgItemSneezeGrindle : FaceSvgItemBase
{
    private static readonly int cHashMoveEnd = Animator.StringToHash("Move03");

    private Animator? mAnimator;
    private bool mIsActive; // the first "Go" was sent
    private bool mIsTriggerPlayAnim;
    private bool mIsTriggerPlayFinalAnim;
    private bool mIsTriggerResetAnim;
    private bool mIsTriggerCancelAnim;
    private Color mInkColor = Color.White;
    private bool mIsDirtyInkColor;

    public void PlayAnim() => mIsTriggerPlayAnim = true;

    public void PlayFinalAnim() => mIsTriggerPlayFinalAnim = true;

    public void ResetAnim() => mIsTriggerResetAnim = true;

    public void CancelAnim() => mIsTriggerCancelAnim = true;

    /// <summary>Ends the item.</summary>
    public void Cancel() => mIsCancel = true;

    /// <summary>Keeps the ink colour for the next step.</summary>
    public new void SetInkColor(Color color)
    {
        mInkColor = color;
        mIsDirtyInkColor = true;
    }

    protected override void InitializeImpl()
    {
        base.InitializeImpl();
        mIsSub = true;
        mIsEnableStarModeColorChange = true;
        mAnimator = DesignDataObject?.GetComponent<Animator>();
    }

    protected override void ClearImpl()
    {
        mIsActive = false;
        mIsTriggerPlayAnim = false;
        mIsTriggerPlayFinalAnim = false;
        mIsTriggerResetAnim = false;
        mIsTriggerCancelAnim = false;
    }

    protected override void OnMainCalcImpl(float deltaTime)
    {
        if (mIsDirtyInkColor)
        {
            mIsDirtyInkColor = false;
            base.SetInkColor(mInkColor);
        }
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
            return;
        }
        if (!mIsActive)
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
    }

    // Without an animator there is nothing to wait for: the hand ends rather than hold its slot.
    private bool isOver()
    {
        if (mAnimator == null)
            return true;
        var state = mAnimator.GetCurrentAnimatorStateInfo(0);
        return state.NameHash == cHashMoveEnd && state.NormalizedTime > 1f;
    }

    public override bool IsFocus() => false;

    public override void SetFaceScale(float scale)
    {
        mFaceScale = scale;
        SetScale(new Vector2(scale, scale));
    }
}
