using System;
using Tobbin.Engine.Assets;
using Tobbin.Sys;

namespace Tobbin.UI;

/// <summary>An up-trigger button that also runs an action at every press, whether the press later clicks or not.</summary>
[ContentType]
public class DownActionButton : UpTriggerButton
{
    private static readonly Func<bool> sTaken = static () => true;

    /// <summary>Runs at every press; its result is not used.</summary>
    public Func<bool>? OnDownEvent { get; private set; } = sTaken;

    protected override void OnDown(SingleTouchInput.EventArg arg)
    {
        base.OnDown(arg);
        OnDownEvent?.Invoke();
    }

    public void SetOnDownEvent(Action? onDown)
    {
        if (onDown == null)
        {
            OnDownEvent = null;
            return;
        }
        OnDownEvent = () =>
        {
            onDown();
            return true;
        };
    }

    public void ClearOnDownEvent() => OnDownEvent = sTaken;
}
