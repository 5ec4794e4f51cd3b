using System;
using System.Numerics;
using Tobbin.Quorl;

namespace Tobbin.UI;

// Bounds, coasting and springing back, and the handles' size and place.
public sealed partial class ScrollArea
{
    private const float cSizeChangeEpsilon = 1e-10f; // squared units
    private const float cSpringBackRate = 100f; // outside the range, at least this many times the distance per second

    /// <summary>
    /// Recomputes the bounds when the view or content changed size. A position beyond a new end keeps its overscroll
    /// (at most the margin), measured from the old end, and springs back from there.
    /// </summary>
    private void UpdateSize(ref float x, ref float y)
    {
        Vector2 view = ViewArea!.Size;
        Vector2 content = ContentArea!.Size;
        if (
            (view - mViewAreaSize).LengthSquared() < cSizeChangeEpsilon
            && (content - mContentAreaSize).LengthSquared() < cSizeChangeEpsilon
        )
            return;
        if (ScrollHorizontal)
        {
            float excess = content.X - view.X;
            float min = excess <= 0f ? 0f : -excess;
            if (x < min)
                x = min - Math.Clamp(mScrollXMin - x, 0f, OverScrollMargin);
            mScrollXMin = min;
            if (HideBarIfFullContent && BarH != null)
                BarH.Node.SetActive(view.X < content.X);
        }
        if (ScrollVertical)
        {
            float excess = content.Y - view.Y;
            float max = excess <= 0f ? 0f : excess;
            if (y > max)
                y = max + Math.Clamp(y - mScrollYMax, 0f, OverScrollMargin);
            mScrollYMax = max;
            if (HideBarIfFullContent && BarV != null)
                BarV.Node.SetActive(view.Y < content.Y);
        }
        mViewAreaSize = view;
        mContentAreaSize = content;
    }

    /// <summary>
    /// One frame of motion of position <paramref name="p"/> between <paramref name="lo"/> and <paramref name="hi"/>:
    /// the velocity decays by <see cref="Accel"/>, outside the range it pulls back, and the content stops exactly at
    /// an end rather than passing it.
    /// </summary>
    internal void UpdateMove(ref float p, ref float v, float lo, float hi, float dt)
    {
        p = Math.Clamp(p, lo - OverScrollMargin, hi + OverScrollMargin);
        float lower = float.MinValue;
        float upper = float.MaxValue;
        if (p < lo)
            lower = (lo - p) * cSpringBackRate;
        else if (p > hi)
            upper = (hi - p) * cSpringBackRate;

        float u = v;
        if (v > 0f)
            v = MathF.Max(v - Accel * dt, 0f);
        else if (v < 0f)
            v = MathF.Min(v + Accel * dt, 0f);
        v = Math.Clamp(v, lower, upper);
        float q = p + (u + v) / 2f * dt;

        if (p < lo)
            settle(ref p, ref v, q < lo, q, lo);
        else if (p > hi)
            settle(ref p, ref v, q > hi, q, hi);
        else if (q <= lo)
            (p, v) = (lo, 0f);
        else if (q < hi)
            p = q;
        else
            (p, v) = (hi, 0f);
    }

    private static void settle(ref float p, ref float v, bool stillOutside, float q, float end)
    {
        if (stillOutside)
            p = q;
        else
            (p, v) = (end, 0f);
    }

    /// <summary>
    /// The handle's place and length for content size <paramref name="c"/>, view size <paramref name="w"/>, bar size
    /// <paramref name="bar"/> and scroll position <paramref name="s"/>; it shrinks against the bar's ends while the
    /// content is overscrolled.
    /// </summary>
    private (float Position, float Size) UpdateHandle(float c, float w, float bar, float s)
    {
        float shortest = MathF.Min(HandleSizeMin, bar / 2f);
        float length = c > Mathf.Epsilon ? MathF.Max(bar / c * w, shortest) : float.MaxValue;
        float offset = c - w > Mathf.Epsilon ? s / (c - w) * (bar - length) : 0f;
        float position = MathF.Max(offset, 0f);
        float end = MathF.Min(length + offset, bar);
        return (position, end - position);
    }
}
