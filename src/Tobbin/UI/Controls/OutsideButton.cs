using System.Numerics;
using Tobbin.Engine.Assets;
using Tobbin.Sys;

namespace Tobbin.UI;

/// <summary>
/// A button that clicks when a finger lands anywhere outside it: a dialogue's panel carries it, so a tap beside the
/// dialogue closes it. No animation.
/// </summary>
[ContentType]
public sealed class OutsideButton : ButtonBase
{
    /// <summary>Every position the button itself would not take: outside its rectangles or its masks, or anywhere while it is off.</summary>
    public override bool HitTest(Vector2 screenPosition) => !base.HitTest(screenPosition);

    protected override void SetupInputEvents(SingleTouchInput input) =>
        input.Events[SingleTouchInput.EEvent.Down] = onDown;

    private void onDown(SingleTouchInput.EventArg arg)
    {
        if (IsActiveAndEnabled)
            InvokeClick();
    }
}
