using System.Numerics;
using Tobbin.Engine.Animation;

namespace Tobbin.Face.Items;

/// <summary>
/// A sneeze hand steered a step at a time, as Corabel's and Grindle's are: each command waits for the next step and
/// goes to the animator as a trigger or a state to play. The first step sends "Go"; after that a "Go" is sent only
/// when asked, and the hand ends once its moves are over.
/// </summary>
public abstract class FaceSvgItemSneezeSteeredBase : FaceSvgItemBase
{
    /// <summary>The hand's last move, which holds it out of sight.</summary>
    protected static readonly int cHashMoveEnd = Animator.StringToHash("Move03");

    protected Animator? mAnimator;
    private bool mIsActive; // the first "Go" was sent
    private bool mIsTriggerPlayAnim;
    private bool mIsTriggerPlayFinalAnim;
    private bool mIsTriggerResetAnim;
    private bool mIsTriggerCancelAnim;

    public void PlayAnim() => mIsTriggerPlayAnim = true;

    public void PlayFinalAnim() => mIsTriggerPlayFinalAnim = true;

    public void ResetAnim() => mIsTriggerResetAnim = true;

    public void CancelAnim() => mIsTriggerCancelAnim = true;

    /// <summary>Ends the item.</summary>
    public void Cancel() => mIsCancel = true;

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

    public override bool IsFocus() => false;

    public override void SetFaceScale(float scale)
    {
        mFaceScale = scale;
        SetScale(new Vector2(scale, scale));
    }

    /// <summary>Hands this step's commands to the animator: a cancel and a reset go along with any one of the
    /// others; with nothing asked, a hand whose moves are over ends.</summary>
    protected void sendCommands()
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
        else if (!playFirstMoveIfAsked())
            goOnOrEnd();
    }

    private void goOnOrEnd()
    {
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
        else if (mAnimator == null || isOver(mAnimator.GetCurrentAnimatorStateInfo(0)))
            mIsCancel = true; // without an animator there is nothing to wait for: end rather than hold the slot
    }

    /// <summary>Plays the first move at once when it was asked for; true if it was.</summary>
    protected virtual bool playFirstMoveIfAsked() => false;

    /// <summary>Whether the moves are over, in the animator's current state.</summary>
    protected virtual bool isOver(AnimatorStateInfo state) =>
        state.NameHash == cHashMoveEnd && state.NormalizedTime > 1f;
}
