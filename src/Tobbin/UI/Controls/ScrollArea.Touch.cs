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
        if (!ScrollHorizontal)
            return;
        Vector2 position = toLocal(BarH!, arg);
        var e = arg.Event;
        float range = ContentArea!.Size.X - ViewArea!.Size.X;
        if (mDragging == null)
        {
            if (e != SingleTouchInput.EEvent.Down)
                return;
            mDragging = mHandleHInput;
            mDragStartPos = position;
            mDragStartScrollX =
                range > Mathf.Epsilon ? Math.Clamp(-ContentArea.AnchoredPosition.X / range, 0f, 1f) : 0f;
            return;
        }
        if (mDragging != mHandleHInput)
            return;
        if (e is SingleTouchInput.EEvent.Up or SingleTouchInput.EEvent.Invalidate)
        {
            mDragging = null;
            return;
        }
        if (e != SingleTouchInput.EEvent.On)
            return;
        float travel = BarH!.Size.X - HandleH!.Size.X;
        float f =
            travel > Mathf.Epsilon
                ? Math.Clamp(mDragStartScrollX + (position.X - mDragStartPos.X) / travel, 0f, 1f)
                : Math.Clamp(mDragStartScrollX, 0f, 1f);
        ContentArea.AnchoredPosition = ContentArea.AnchoredPosition with { X = -f * range };
    }

    private void TouchHandleV(SingleTouchInput.EventArg arg)
    {
        holdWhilePressed(arg);
        if (!ScrollVertical)
            return;
        Vector2 position = toLocal(BarV!, arg);
        var e = arg.Event;
        float range = ContentArea!.Size.Y - ViewArea!.Size.Y;
        if (mDragging == null)
        {
            if (e != SingleTouchInput.EEvent.Down)
                return;
            mDragging = mHandleVInput;
            mDragStartPos = position;
            mDragStartScrollY = range > Mathf.Epsilon ? Math.Clamp(ContentArea.AnchoredPosition.Y / range, 0f, 1f) : 0f;
            return;
        }
        if (mDragging != mHandleVInput)
            return;
        if (e is SingleTouchInput.EEvent.Up or SingleTouchInput.EEvent.Invalidate)
        {
            mDragging = null;
            return;
        }
        if (e != SingleTouchInput.EEvent.On)
            return;
        float travel = BarV!.Size.Y - HandleV!.Size.Y;
        float f =
            travel > Mathf.Epsilon
                ? Math.Clamp(mDragStartScrollY - (position.Y - mDragStartPos.Y) / travel, 0f, 1f)
                : Math.Clamp(mDragStartScrollY, 0f, 1f);
        ContentArea.AnchoredPosition = ContentArea.AnchoredPosition with { Y = f * range };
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
