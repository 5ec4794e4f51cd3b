using System;
using System.Collections;
using System.Numerics;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;
using Tobbin.Sys;

namespace Tobbin.UI;

/// <summary>
/// Base of the interactive and self-adjusting elements of a page: buttons, scroll areas, safe-area rectangles. The
/// page collects it, runs its initialisation and finalisation and calls its wake and sleep hooks; the base offers
/// attaching inputs to the page section's manipulator and hit tests of screen positions.
/// </summary>
public abstract class Control : Component
{
    /// <summary>Alpha below which an image's pixels are not hit when graphics are tested.</summary>
    private const float cAlphaHitThreshold = 0.1f;

    /// <summary>A control that takes part in its page's in/out; every check passes and every hook does nothing by default.</summary>
    public interface IInOut
    {
        bool CheckDonePrepareIn() => true;

        bool CheckDoneIn() => true;

        bool CheckDonePrepareOut() => true;

        bool CheckDoneOut() => true;

        void OnIn() { }

        void OnMain() { }

        void OnPrepareOut() { }

        void OnOut() { }
    }

    /// <summary>The page the control belongs to, from its collection to the page's finalisation.</summary>
    public Page? Page { get; set; }

    /// <summary>Advanced once per step while the page initialises; by default calls <see cref="OnInitialize"/>.</summary>
    protected internal virtual IEnumerator OnInitializeCoroutine()
    {
        OnInitialize();
        yield break;
    }

    protected virtual void OnInitialize() { }

    protected internal virtual IEnumerator OnFinalizeCoroutine()
    {
        OnFinalize();
        yield break;
    }

    protected virtual void OnFinalize() { }

    protected internal virtual void OnPreWake() { }

    protected internal virtual void OnPostWake() { }

    protected internal virtual void OnPreSleep() { }

    protected internal virtual void OnPostSleep() { }

    /// <summary>
    /// Attaches <paramref name="input"/> to the first manipulator of the page's section, adding one when it has none,
    /// so that all controls of a page share it.
    /// </summary>
    public void AttachInputToManipulator(Input input, int order)
    {
        var section =
            Page?.Section
            ?? throw new InvalidOperationException($"The control on '{Node.Path}' belongs to no page with a section");
        var manipulator = section.GetModule<Manipulator>() ?? section.AddModule(new Manipulator());
        manipulator.AttachInput(input, order);
    }

    public void DetachInputFromManipulator(Input input) => input.Manipulator?.DetachInput(input);

    /// <summary>
    /// Whether <paramref name="screenPosition"/> (pixels, bottom left) hits <paramref name="rect"/> through the page's
    /// camera; with <paramref name="isCheckGraphic"/> the rectangle's graphic must be hit as well, an image only
    /// where its alpha reaches a tenth.
    /// </summary>
    public bool CheckHit(RectTransform rect, Vector2 screenPosition, bool isCheckGraphic)
    {
        if (!rect.Node.ActiveInHierarchy)
            return false;
        var camera = Page?.Camera;
        if (camera == null)
            return false;
        Vector2 world = camera.ScreenToWorld(screenPosition);
        var graphic = rect.Node.GetComponent<Graphic>();
        if (isCheckGraphic && graphic != null && graphic.IsActiveAndEnabled)
        {
            if (!rect.ContainsWorldPoint(world))
                return false;
            if (!Matrix3x2.Invert(rect.Node.WorldMatrix, out var inverse))
                return false;
            Vector2 local = Vector2.Transform(world, inverse);
            if (graphic is ImageGraphic image)
                return image.HitTest(local) && image.AlphaAt(local) >= cAlphaHitThreshold;
            return graphic.HitTest(local);
        }
        return rect.ContainsWorldPoint(world);
    }

    /// <summary>Whether every rectangle mask on <paramref name="node"/> and above it lets <paramref name="screenPosition"/> through.</summary>
    protected bool PassesMasks(Node node, Vector2 screenPosition)
    {
        for (Node? n = node; n != null; n = n.Parent)
        {
            var mask = n.GetComponent<RectMask>();
            if (mask == null || !mask.IsActiveAndEnabled)
                continue;
            var maskRect = n.GetComponent<RectTransform>();
            if (maskRect != null && !CheckHit(maskRect, screenPosition, false))
                return false;
        }
        return true;
    }
}
