using System;
using Tobbin.Engine;

namespace Tobbin.UI;

// The aspect range the rotations allow, and the display and safe areas within the screen.
public sealed partial class ScreenManager
{
    /// <summary>
    /// The effective aspect range: the settings' own when they span the square; otherwise landscape-only keeps the
    /// wide form, portrait-only the tall one, and both allow either.
    /// </summary>
    private void UpdateAutoRotate()
    {
        float m = mSetting.AspectMin;
        float M = mSetting.AspectMax;
        if ((M >= 1f && m < 1f) || (M < 1f && m >= 1f))
        {
            mAspectMin = m;
            mAspectMax = M;
            return;
        }
        mAspectMax = mAutoRotateLandscape ? (M >= 1f ? M : 1f / M) : (m >= 1f ? 1f / m : m);
        mAspectMin = mAutoRotatePortrait ? (M >= 1f ? 1f / M : M) : (m >= 1f ? m : 1f / m);
    }

    /// <summary>
    /// Recomputes the display area (bars on the long side, centred, then shifted toward the safe area when it sticks
    /// out on one side only) and the safe area within it. Returns whether the display area moved.
    /// </summary>
    private bool Adjust()
    {
        float w = mScreenSize.Width;
        float h = mScreenSize.Height;
        float r = w / h;
        float width = w;
        float height = h;
        if (r > mAspectMax)
            width = mAspectMax * h;
        else if (r < mAspectMin)
            height = w / mAspectMin;

        Rect safe = mOrigSafeArea;
        float halfW = width / 2f;
        float cx = shiftInto(w / 2f, halfW, safe.X, safe.X + safe.Width);
        float halfH = height / 2f;
        float cy = shiftInto(h / 2f, halfH, safe.Y, safe.Y + safe.Height);

        var display = new Rect(cx - halfW, cy - halfH, width, height);
        bool moved = display != mDisplayArea;
        mDisplayArea = display;

        // Not clamped: a safe area beside the display area leaves a negative size.
        float x0 = MathF.Max(display.X, safe.X);
        float x1 = MathF.Min(display.XMax, safe.X + safe.Width);
        float y0 = MathF.Max(display.Y, safe.Y);
        float y1 = MathF.Min(display.YMax, safe.Y + safe.Height);
        mSafeArea = new Rect(x0, y0, x1 - x0, y1 - y0);
        mIsChanged = true;
        return moved;
    }

    /// <summary>
    /// Moves a centre <paramref name="c"/> of half size <paramref name="half"/> by the smaller of its overhangs when
    /// it sticks out of [<paramref name="lo"/>, <paramref name="hi"/>] on one side and has room on the other.
    /// </summary>
    private static float shiftInto(float c, float half, float lo, float hi)
    {
        float dLow = lo - (c - half);
        float dHigh = hi - (c + half);
        if (dLow * dHigh > 0f)
            c += MathF.Abs(dLow) < MathF.Abs(dHigh) ? dLow : dHigh;
        return c;
    }
}
