using Tobbin.Engine.Animation;
using Tobbin.Engine.Assets;
using Tobbin.Sys;

namespace Tobbin.UI;

/// <summary>
/// A button that clicks when a press that began on it ends inside it. While held, its animator's bool "Inside"
/// follows the finger; a taken click sets the trigger "Decide", and the page does not go out before the decide
/// animation has played.
/// </summary>
[ContentType]
public class UpTriggerButton : ButtonBase, Control.IInOut
{
    private const string cDecideState = "Decide";
    private static readonly int cAnimKeyInside = Animator.StringToHash("Inside");
    private static readonly int cAnimKeyDecide = Animator.StringToHash("Decide");

    private Animator? mAnimator;
    private bool mIsHold;

    /// <summary>A press that began on the button goes on.</summary>
    public bool IsHold => mIsHold;

    protected override void OnInitialize()
    {
        base.OnInitialize();
        mAnimator = GetComponent<Animator>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        resetFeedback();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        resetFeedback();
    }

    protected override void SetupInputEvents(SingleTouchInput input)
    {
        input.Events[SingleTouchInput.EEvent.Down] = OnDown;
        input.Events[SingleTouchInput.EEvent.SlideOut] = OnSlideOut;
        input.Events[SingleTouchInput.EEvent.SlideIn] = OnSlideIn;
        input.Events[SingleTouchInput.EEvent.Up] = OnUp;
        input.Events[SingleTouchInput.EEvent.Invalidate] = OnInvalidate;
    }

    protected virtual void OnDown(SingleTouchInput.EventArg arg)
    {
        mIsHold = true;
        SetInside(true);
        SetDecide(false);
    }

    protected virtual void OnSlideIn(SingleTouchInput.EventArg arg)
    {
        if (mIsHold)
            SetInside(true);
    }

    protected virtual void OnSlideOut(SingleTouchInput.EventArg arg)
    {
        if (mIsHold)
            SetInside(false);
    }

    protected virtual void OnInvalidate(SingleTouchInput.EventArg arg) => Release();

    /// <summary>A press that ends inside clicks; any end releases.</summary>
    protected virtual void OnUp(SingleTouchInput.EventArg arg)
    {
        if (mIsHold && IsActiveAndEnabled && arg.IsInside && InvokeClick())
            Decide();
        Release();
    }

    protected virtual void Decide() => DecideAnim();

    protected virtual void Release()
    {
        SetInside(false);
        mIsHold = false;
    }

    public void SetInside(bool inside)
    {
        if (isAnimatorOn)
            mAnimator!.SetBool(cAnimKeyInside, inside);
    }

    public void SetDecide(bool decide)
    {
        if (!isAnimatorOn)
            return;
        if (decide)
            mAnimator!.SetTrigger(cAnimKeyDecide);
        else
            mAnimator!.ResetTrigger(cAnimKeyDecide);
    }

    public void DecideAnim() => SetDecide(true);

    /// <summary>The page waits until the decide animation has been taken up and left.</summary>
    bool Control.IInOut.CheckDonePrepareOut() => !isDeciding(mAnimator);

    private bool isAnimatorOn => mAnimator != null && mAnimator.IsActiveAndEnabled;

    private void resetFeedback()
    {
        mIsHold = false;
        SetInside(false);
        SetDecide(false);
    }

    /// <summary>While the trigger "Decide" is pending or the first layer plays the state "Decide".</summary>
    internal static bool isDeciding(Animator? animator) =>
        animator != null
        && animator.IsActiveAndEnabled
        && (animator.GetBool(cAnimKeyDecide) || animator.IsInState(0, cDecideState));
}
