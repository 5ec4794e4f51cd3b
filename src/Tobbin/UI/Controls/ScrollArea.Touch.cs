using System;
using System.Numerics;
using Tobbin.Engine.Layout;
using Tobbin.Quorl;
using Tobbin.Sys;

namespace Tobbin.UI;

// Dragging the view and the handles. One drag at a time: the input that starts first owns it until its Up or
// Invalidate.
public sealed partial class ScrollArea
{
    private const float cVelocityWindow = 0.1f; // seconds of drag samples kept
    private const float cVelocityMinSpan = 0.05f; // seconds the samples must span before they give a velocity
    private const int cAxisX = 0; // component indices of a Vector2
    private const int cAxisY = 1;

    private void TouchView(SingleTouchInput.EventArg arg)
    {
        if (!ScrollHorizontal && !ScrollVertical)
            return;
        float t = Framework.RunningFrame?.Time ?? 0f;
        Vector2 position = toLocal(ViewArea!, arg);
        var e = arg.Event;
        if (mDragging == null)
        {
            if (e != SingleTouchInput.EEvent.Down)
                return;
            mDragging = mViewInput;
            mDragStartPos = position;
            Vector2 start = ContentArea!.AnchoredPosition;
            mDragStartScrollX = start.X;
            mDragStartScrollY = start.Y;
            mIsDraggingView = false;
            mDragLog.Clear();
            mDragLog.Add((t, position));
            return;
        }
        if (mDragging != mViewInput)
            return;
        if (e is SingleTouchInput.EEvent.Up or SingleTouchInput.EEvent.Invalidate)
            mDragging = null;
        else if (e == SingleTouchInput.EEvent.On)
            dragView(arg, position - mDragStartPos);
        logDrag(t, position);
    }

    /// <summary>Moves the content with the finger once it has travelled far enough; from then on the touch is the view's.</summary>
    private void dragView(SingleTouchInput.EventArg arg, Vector2 d)
    {
        if (!mIsDraggingView)
        {
            float margin = DragViewMargin;
            mIsDraggingView =
                ScrollHorizontal && ScrollVertical ? d.LengthSquared() >= margin * margin
                : ScrollHorizontal ? MathF.Abs(d.X) >= margin
                : MathF.Abs(d.Y) >= margin;
            if (!mIsDraggingView)
                return;
        }
        arg.ConsumeAllTouch();
        Vector2 p = ContentArea!.AnchoredPosition;
        if (ScrollHorizontal)
            p.X = Math.Clamp(mDragStartScrollX + d.X, mScrollXMin - OverScrollMargin, OverScrollMargin);
        if (ScrollVertical)
            p.Y = Math.Clamp(mDragStartScrollY + d.Y, -OverScrollMargin, mScrollYMax + OverScrollMargin);
        ContentArea.AnchoredPosition = p;
    }

    /// <summary>Keeps the last tenth of a second of samples; once they span enough time they give the velocity.</summary>
    private void logDrag(float t, Vector2 position)
    {
        mDragLog.Add((t, position));
        while (mDragLog.Count >= 2 && mDragLog[1].Time < t - cVelocityWindow)
            mDragLog.RemoveAt(0);
        var first = mDragLog[0];
        if (first.Time >= t - cVelocityMinSpan)
            return;
        Vector2 velocity = (position - first.Position) / (t - first.Time);
        if (ScrollHorizontal)
            mScrollVelX = velocity.X;
        if (ScrollVertical)
            mScrollVelY = velocity.Y;
    }

    private void TouchHandleH(SingleTouchInput.EventArg arg)
    {
        holdWhilePressed(arg);
        if (ScrollHorizontal)
            dragHandle(arg, mHandleHInput, BarH!, HandleH!, cAxisX, ref mDragStartScrollX);
    }

    private void TouchHandleV(SingleTouchInput.EventArg arg)
    {
        holdWhilePressed(arg);
        if (ScrollVertical)
            dragHandle(arg, mHandleVInput, BarV!, HandleV!, cAxisY, ref mDragStartScrollY);
    }

    /// <summary>
    /// Drags a handle along its bar on one axis: the handle's place along the bar, from 0 to 1, is the content's
    /// scrolled share of its range. The content runs against a horizontal handle and with a vertical one.
    /// </summary>
    private void dragHandle(
        SingleTouchInput.EventArg arg,
        SingleTouchInput? input,
        RectTransform bar,
        RectTransform handle,
        int axis,
        ref float startFraction
    )
    {
        float sign = axis == cAxisX ? -1f : 1f;
        Vector2 position = toLocal(bar, arg);
        var e = arg.Event;
        float range = ContentArea!.Size[axis] - ViewArea!.Size[axis];
        if (mDragging == null)
        {
            if (e != SingleTouchInput.EEvent.Down)
                return;
            mDragging = input;
            mDragStartPos = position;
            startFraction =
                range > Mathf.Epsilon ? Math.Clamp(sign * ContentArea.AnchoredPosition[axis] / range, 0f, 1f) : 0f;
            return;
        }
        if (mDragging != input)
            return;
        if (e is SingleTouchInput.EEvent.Up or SingleTouchInput.EEvent.Invalidate)
        {
            mDragging = null;
            return;
        }
        if (e != SingleTouchInput.EEvent.On)
            return;
        float travel = bar.Size[axis] - handle.Size[axis];
        float f =
            travel > Mathf.Epsilon
                ? Math.Clamp(startFraction - sign * (position[axis] - mDragStartPos[axis]) / travel, 0f, 1f)
                : Math.Clamp(startFraction, 0f, 1f);
        Vector2 scrolled = ContentArea.AnchoredPosition;
        scrolled[axis] = sign * f * range;
        ContentArea.AnchoredPosition = scrolled;
    }

    /// <summary>A handle keeps its touch from landing to lifting.</summary>
    private static void holdWhilePressed(SingleTouchInput.EventArg arg)
    {
        if (arg.Event == SingleTouchInput.EEvent.Down)
            arg.RequestCapture();
        else if (arg.Event is SingleTouchInput.EEvent.Up or SingleTouchInput.EEvent.Invalidate)
            arg.ReleaseCapture();
    }

    /// <summary>The event's position in <paramref name="rect"/>'s own space, through the page's camera; (0, 0) without one.</summary>
    private Vector2 toLocal(RectTransform rect, SingleTouchInput.EventArg arg)
    {
        var camera = Page?.Camera;
        if (arg.Position is not { } screen || camera == null)
            return Vector2.Zero;
        return rect.Node.InverseTransformPoint(camera.ScreenToWorld(screen));
    }
}
