using System;
using System.Collections;
using System.Collections.Generic;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;

namespace Tobbin.UI;

/// <summary>
/// The root component of every page: it finds the page's canvas and controls, runs the controls' initialisation and
/// finalisation, passes wake and sleep to them in a fixed order, and runs the in/out of the controls that take part
/// and of the page's own animation. The page's logic lives in its <see cref="PageOperator"/>.
/// </summary>
[ContentType]
public sealed partial class Page : Component
{
    /// <summary>Parameter ids of the in/out animation.</summary>
    public static readonly int AnimKeyMain = Animator.StringToHash(AnimatorController.cMainParameter);
    public static readonly int AnimKeyInType = Animator.StringToHash(AnimatorController.cInTypeParameter);
    public static readonly int AnimKeyOutType = Animator.StringToHash(AnimatorController.cOutTypeParameter);

    private WeakReference<PageSectionBase>? mSectionReference;
    private List<Control> mControls = new();
    private List<Control.IInOut> mControlInOuts = new();
    private List<IEnumerator>? mProcessing; // control routines still running, during initialisation and finalisation

    /// <summary>The canvas on the page's own node, from initialisation to finalisation.</summary>
    public Canvas? Canvas { get; set; }

    /// <summary>Plays the page's in and out animation; optional.</summary>
    [Content]
    public Animator? InOutAnim { get; set; }

    /// <summary>The owning page section, while bound.</summary>
    public PageSectionBase? Section =>
        mSectionReference != null && mSectionReference.TryGetTarget(out var section) ? section : null;

    /// <summary>Every control of the page, in tree order.</summary>
    public IReadOnlyList<Control> Controls => mControls;

    public void AttachSection(PageSectionBase section) =>
        mSectionReference = new WeakReference<PageSectionBase>(section);

    public void DetachSection() => mSectionReference = null;

    /// <summary>
    /// The camera the page is seen through: its own canvas's when that canvas is on, else that of the nearest
    /// canvas above it that is on and has one.
    /// </summary>
    public Camera? Camera
    {
        get
        {
            Camera? camera = Canvas != null && Canvas.IsActiveAndEnabled ? Canvas.WorldCamera : null;
            for (var node = Node; camera == null && node != null; node = node.Parent)
            {
                var canvas = node.GetComponent<Canvas>();
                if (canvas != null && canvas.IsActiveAndEnabled)
                    camera = canvas.WorldCamera;
            }
            return camera;
        }
    }

    public void PreWake()
    {
        for (int i = 0; i < mControls.Count; i++)
            mControls[i].OnPreWake();
    }

    public void PostWake()
    {
        for (int i = mControls.Count - 1; i >= 0; i--)
            mControls[i].OnPostWake();
    }

    public void PreSleep()
    {
        for (int i = 0; i < mControls.Count; i++)
            mControls[i].OnPreSleep();
    }

    /// <summary>The controls' post-sleep in reverse; a requested in or out variant lasts only until here.</summary>
    public void PostSleep()
    {
        for (int i = mControls.Count - 1; i >= 0; i--)
            mControls[i].OnPostSleep();
        mOutType = null;
        mInType = null;
    }
}
