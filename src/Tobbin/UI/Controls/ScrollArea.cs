using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Layout;
using Tobbin.Sys;

namespace Tobbin.UI;

/// <summary>
/// Scrolls a content rectangle inside a view by dragging the content or a bar's handle. A released drag coasts on
/// with the finger's speed and slows at <see cref="Accel"/>; the content may be pulled up to
/// <see cref="OverScrollMargin"/> beyond either end and springs back. A touch on the view becomes a drag only after
/// <see cref="DragViewMargin"/>, so buttons in the content still take taps. The content is pinned to the view's top
/// left: x runs from 0 down to −(content − view) width, y from 0 up to content − view height.
/// </summary>
[ContentType]
public sealed partial class ScrollArea : Control
{
    private const float cDefaultDeltaTime = 1f / 60f; // seconds, when no frame runs

    [Content]
    public RectTransform? ViewArea { get; set; }

    [Content]
    public RectTransform? ContentArea { get; set; }

    [Content]
    public RectTransform? BarH { get; set; }

    [Content]
    public RectTransform? BarV { get; set; }

    [Content]
    public RectTransform? HandleH { get; set; }

    [Content]
    public RectTransform? HandleV { get; set; }

    /// <summary>Shortest handle, but never more than half its bar; units.</summary>
    [Content]
    public float HandleSizeMin { get; set; } = 50f;

    /// <summary>How far the content may be pulled beyond either end; units.</summary>
    [Content]
    public float OverScrollMargin { get; set; } = 100f;

    /// <summary>Deceleration of a released scroll; units per second squared.</summary>
    [Content]
    public float Accel { get; set; } = 10000f;

    /// <summary>Finger travel on the view before it drags; the view's units.</summary>
    [Content]
    public float DragViewMargin { get; set; } = 10f;

    [Content]
    public bool ScrollHorizontal { get; set; } = true;

    [Content]
    public bool ScrollVertical { get; set; } = true;

    [Content]
    public bool CheckGraphicHandle { get; set; }

    [Content]
    public bool CheckGraphicView { get; set; }

    /// <summary>Hide a bar while the content fits the view on its axis.</summary>
    [Content]
    public bool HideBarIfFullContent { get; set; }

    private Vector2 mViewAreaSize;
    private Vector2 mContentAreaSize;
    private float mScrollXMin; // <= 0
    private float mScrollYMax; // >= 0
    private float mScrollVelX; // units per second
    private float mScrollVelY;
    private SingleTouchInput? mHandleHInput;
    private SingleTouchInput? mHandleVInput;
    private SingleTouchInput? mViewInput;
    private SingleTouchInput? mDragging; // the input whose drag runs
    private Vector2 mDragStartPos; // local to the dragged rectangle
    private float mDragStartScrollX; // a view drag's start position, or a handle drag's start fraction
    private float mDragStartScrollY;
    private bool mIsDraggingView;
    private readonly List<(float Time, Vector2 Position)> mDragLog = new();

    protected override void OnInitialize()
    {
        pinToTopLeft();
        if (BarH != null && HandleH != null)
            mHandleHInput = InitInput(HandleH, TouchHandleH, CheckGraphicHandle, 0);
        if (BarV != null && HandleV != null)
            mHandleVInput = InitInput(HandleV, TouchHandleV, CheckGraphicHandle, 0);
        if (ViewArea != null)
        {
            // The view leaves its touches to the buttons in the content until it drags.
            mViewInput = InitInput(ViewArea, TouchView, CheckGraphicView, -1);
            mViewInput.IsConsume = false;
        }
    }

    /// <summary>
    /// A new showing starts from fresh bounds and no motion. A drag cut short by the last sleep is forgotten too, or
    /// the next showing would jump from its stale start or refuse to drag.
    /// </summary>
    protected internal override void OnPreWake()
    {
        mViewAreaSize = Vector2.Zero;
        mContentAreaSize = Vector2.Zero;
        mScrollXMin = 0f;
        mScrollYMax = 0f;
        mScrollVelX = 0f;
        mScrollVelY = 0f;
        mDragging = null;
        mIsDraggingView = false;
    }

    protected override void OnEnable() => UpdateImpl();

    protected override void Update() => UpdateImpl();

    /// <summary>Sets the scroll position, limited to the bounds of the last size check.</summary>
    public void SetScroll(Vector2 position)
    {
        if (ContentArea == null)
            return;
        ContentArea.AnchoredPosition = new Vector2(
            Math.Clamp(position.X, mScrollXMin, 0f),
            Math.Clamp(position.Y, 0f, mScrollYMax)
        );
    }

    /// <summary>One frame: bounds, motion of the axes not being dragged, handles, then the content's place.</summary>
    public void UpdateImpl()
    {
        if (ViewArea == null || ContentArea == null)
            return;
        Vector2 position = ContentArea.AnchoredPosition;
        float x = position.X;
        float y = position.Y;
        UpdateSize(ref x, ref y);
        float dt = Framework.RunningFrame?.DeltaTime ?? cDefaultDeltaTime;
        if (ScrollHorizontal)
        {
            if (mDragging != null && (mDragging == mHandleHInput || mDragging == mViewInput))
                mScrollVelX = 0f;
            UpdateMove(ref x, ref mScrollVelX, mScrollXMin, 0f, dt);
        }
        if (ScrollVertical)
        {
            if (mDragging != null && (mDragging == mHandleVInput || mDragging == mViewInput))
                mScrollVelY = 0f;
            UpdateMove(ref y, ref mScrollVelY, 0f, mScrollYMax, dt);
        }
        updateHandles(x, y);
        ContentArea.AnchoredPosition = new Vector2(x, y);
    }

    /// <summary>The content's and the handles' anchors and pivots on the scrolled edges.</summary>
    private void pinToTopLeft()
    {
        if (ContentArea != null)
        {
            if (ScrollHorizontal)
                setX(ContentArea, 0f);
            if (ScrollVertical)
                setY(ContentArea, 1f);
        }
        if (HandleH != null)
            setX(HandleH, 0f);
        if (HandleV != null)
            setY(HandleV, 1f);
    }

    private static void setX(RectTransform rect, float value)
    {
        rect.AnchorMin = rect.AnchorMin with { X = value };
        rect.AnchorMax = rect.AnchorMax with { X = value };
        rect.Pivot = rect.Pivot with { X = value };
    }

    private static void setY(RectTransform rect, float value)
    {
        rect.AnchorMin = rect.AnchorMin with { Y = value };
        rect.AnchorMax = rect.AnchorMax with { Y = value };
        rect.Pivot = rect.Pivot with { Y = value };
    }

    private void updateHandles(float x, float y)
    {
        if (BarH != null && HandleH != null)
        {
            var (position, size) = UpdateHandle(ContentArea!.Size.X, ViewArea!.Size.X, BarH.Size.X, -x);
            HandleH.SetSize(RectAxis.Horizontal, size);
            HandleH.AnchoredPosition = HandleH.AnchoredPosition with { X = position };
        }
        if (BarV != null && HandleV != null)
        {
            var (position, size) = UpdateHandle(ContentArea!.Size.Y, ViewArea!.Size.Y, BarV.Size.Y, y);
            HandleV.SetSize(RectAxis.Vertical, size);
            HandleV.AnchoredPosition = HandleV.AnchoredPosition with { Y = -position };
        }
    }

    /// <summary>An input over <paramref name="rect"/> whose events go to <paramref name="handler"/>.</summary>
    private SingleTouchInput InitInput(
        RectTransform rect,
        Action<SingleTouchInput.EventArg> handler,
        bool checkGraphic,
        int order
    )
    {
        var input = new SingleTouchInput { Transform = rect.Node, HitTest = p => HitTest(rect, p, checkGraphic) };
        input.Events.AddHandler(
            SingleTouchInput.EEventFlag.Down
                | SingleTouchInput.EEventFlag.On
                | SingleTouchInput.EEventFlag.Up
                | SingleTouchInput.EEventFlag.Invalidate,
            handler
        );
        AttachInputToManipulator(input, order);
        return input;
    }

    private bool HitTest(RectTransform rect, Vector2 screenPosition, bool checkGraphic) =>
        IsActiveAndEnabled && PassesMasks(rect.Node, screenPosition) && CheckHit(rect, screenPosition, checkGraphic);
}
