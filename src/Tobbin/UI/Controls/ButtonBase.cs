using System;
using System.Numerics;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;
using Tobbin.Sys;

namespace Tobbin.UI;

/// <summary>
/// A control that turns one touch at a time into a click. Its input is attached to the page section's manipulator at
/// initialisation and stays invalid until the button is shown: only the enable hook makes it valid, so a page parked
/// in the inactive pool takes no touches.
/// </summary>
public abstract class ButtonBase : Control
{
    /// <summary>The click of a new button: taken, and nothing else.</summary>
    private static readonly Func<bool> sTaken = static () => true;

    private RectTransform? mRectTransform;
    private SingleTouchInput? mInput;
    private bool mIsActive = true;

    /// <summary>The click; true means it was taken. None takes no click.</summary>
    public Func<bool>? OnClick { get; private set; } = sTaken;

    /// <summary>Further rectangles that count as the button.</summary>
    [Content]
    public RectTransform[]? AdditionalHitTargets { get; set; }

    /// <summary>Hit-test the rectangles' graphics as well.</summary>
    [Content]
    public bool CheckGraphic { get; set; }

    /// <summary>The button's input, made on first use with the button's own hit test.</summary>
    public SingleTouchInput Input
    {
        get
        {
            if (mInput != null)
                return mInput;
            mRectTransform = GetComponent<RectTransform>();
            mInput = new SingleTouchInput { Transform = Node, HitTest = HitTest };
            SetupInputEvents(mInput);
            return mInput;
        }
    }

    /// <summary>Whether the button may take touches; setting it updates the input at once.</summary>
    public bool IsActive
    {
        get => mIsActive;
        set
        {
            mIsActive = value;
            updateValidity();
        }
    }

    /// <summary>Whether the button's press holds its touch from the inputs after it.</summary>
    public bool IsComsume
    {
        get => Input.IsConsume;
        set => Input.IsConsume = value;
    }

    /// <summary>
    /// A copy is a button of its own: it makes its own input on first use, over its own rectangle. Shared with the
    /// template, the copy's touches would be tested against the template and its clicks would run the template's.
    /// </summary>
    protected override void OnInstantiated(Component original, CloneMap map)
    {
        base.OnInstantiated(original, map);
        mInput = null;
        mRectTransform = null;
    }

    protected override void OnInitialize()
    {
        AttachInputToManipulator(Input, 0);
        Input.IsValid = false;
    }

    protected override void OnEnable() => updateValidity();

    protected override void OnDisable() => updateValidity();

    /// <summary>
    /// Whether a screen position hits the button: it must be on, inside every mask above it, and on its rectangle or
    /// one of <see cref="AdditionalHitTargets"/>.
    /// </summary>
    public virtual bool HitTest(Vector2 screenPosition)
    {
        if (!IsActiveAndEnabled || !PassesMasks(Node, screenPosition))
            return false;
        if (mRectTransform != null && CheckHit(mRectTransform, screenPosition, CheckGraphic))
            return true;
        if (AdditionalHitTargets == null)
            return false;
        foreach (var target in AdditionalHitTargets)
            if (target != null && CheckHit(target, screenPosition, CheckGraphic))
                return true;
        return false;
    }

    /// <summary>Connects the input's events to the button's behaviour.</summary>
    protected virtual void SetupInputEvents(SingleTouchInput input) { }

    /// <summary>Runs the click now, if there is one; true when it was taken.</summary>
    protected bool InvokeClick() => OnClick != null && OnClick();

    public void SetOnClickEvent(Func<bool>? onClick) => OnClick = onClick;

    public void SetOnClickEvent(Action? onClick)
    {
        if (onClick == null)
        {
            OnClick = null;
            return;
        }
        OnClick = () =>
        {
            onClick();
            return true;
        };
    }

    public void ClearOnClickEvent() => OnClick = sTaken;

    private void updateValidity()
    {
        if (Node == null)
            return;
        Input.IsValid = mIsActive && IsActiveAndEnabled;
    }
}

/// <summary>Setting clicks on buttons that may be absent.</summary>
public static class ButtonBaseExt
{
    public static void SetOnClickEventUnlessNull(this ButtonBase? button, Func<bool>? onClick) =>
        button?.SetOnClickEvent(onClick);

    public static void SetOnClickEventUnlessNull(this ButtonBase? button, Action? onClick) =>
        button?.SetOnClickEvent(onClick);
}
