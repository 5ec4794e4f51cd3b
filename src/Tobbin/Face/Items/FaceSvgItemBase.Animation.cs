namespace Tobbin.Face.Items;

// The design object's animator, driven by name. Each does nothing for an item without a design animator.
public abstract partial class FaceSvgItemBase
{
    /// <summary>Whether the design object's animator is running.</summary>
    protected bool IsAnimatorRunning() => mDesignAnimator != null && mDesignAnimator.IsActiveAndEnabled;

    protected void SetAnimatorTrigger(string trigger) => mDesignAnimator?.SetTrigger(trigger);

    protected void ResetAnimatorTrigger(string trigger) => mDesignAnimator?.ResetTrigger(trigger);

    protected void PlayAnimation(string stateName) => mDesignAnimator?.Play(stateName);

    protected void SetAnimatorBool(string id, bool value) => mDesignAnimator?.SetBool(id, value);

    protected void SetAnimatorInt(string id, int value) => mDesignAnimator?.SetInteger(id, value);
}
