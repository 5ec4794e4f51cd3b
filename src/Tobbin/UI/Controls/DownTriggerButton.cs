using Tobbin.Engine.Animation;
using Tobbin.Engine.Assets;
using Tobbin.Sys;

namespace Tobbin.UI;

/// <summary>A button that clicks as the finger lands on it; a taken click sets its animator's trigger "Decide".</summary>
[ContentType]
public class DownTriggerButton : ButtonBase, Control.IInOut
{
    private static readonly int cAnimKeyDecide = Animator.StringToHash("Decide");

    private Animator? mAnimator;

    protected override void OnInitialize()
    {
        base.OnInitialize();
        mAnimator = GetComponent<Animator>();
    }

    protected override void SetupInputEvents(SingleTouchInput input) =>
        input.Events[SingleTouchInput.EEvent.Down] = OnDown;

    private void OnDown(SingleTouchInput.EventArg arg)
    {
        if (IsActiveAndEnabled && InvokeClick() && mAnimator != null)
            mAnimator.SetTrigger(cAnimKeyDecide);
    }

    bool Control.IInOut.CheckDonePrepareOut() => !UpTriggerButton.isDeciding(mAnimator);
}
