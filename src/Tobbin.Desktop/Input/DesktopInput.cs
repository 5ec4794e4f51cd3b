using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Platform;

namespace Tobbin.Desktop.Input;

/// <summary>Mouse buttons that press fingers.</summary>
public enum PointerButton
{
    Left,
    Right,
}

/// <summary>
/// The desktop as a touch screen. Real touch fingers are fingers; the mouse is one more finger while a button is
/// held, with no hover. Dragging with the right button, or with Shift held, adds a second finger mirrored left to
/// right about the window's centre, so that a mouse can make the two-finger gestures. Positions are pixels with the
/// origin at the bottom left; they may lie outside the window while the pointer is captured.
/// </summary>
public sealed class DesktopInput : IPlatformInput
{
    private const long cMouseSource = -1;
    private const long cMirrorSource = -2;

    private readonly TouchBoard mBoard = new();
    private readonly BackKey mBack = new();
    private bool mLeftHeld;
    private bool mRightHeld;
    private bool mShiftHeld;
    private bool mPointerPressing; // a button press began the current mouse finger, and no cancel ended it
    private Vector2 mPointer;
    private float mScreenWidth = 1;

    public IReadOnlyList<PlatformTouch> Touches => mBoard.Touches;

    public bool IsBackHeld => mBack.IsHeld;

    /// <summary>The drawable width in pixels; the mirrored finger reflects about its middle.</summary>
    public void SetScreenWidth(int pixels) => mScreenWidth = pixels;

    public void BeginFrame(double realTime)
    {
        mBoard.BeginFrame(realTime);
        mBack.BeginFrame();
    }

    public void CancelAll()
    {
        mBoard.CancelAll();
        mPointerPressing = false;
    }

    /// <summary>The window lost the keyboard and pointer: every finger is cancelled, and buttons count as up.</summary>
    public void FocusLost()
    {
        CancelAll();
        mLeftHeld = false;
        mRightHeld = false;
        mShiftHeld = false;
        mBack.Release();
    }

    public void FingerDown(ulong finger, Vector2 position, float pressure) =>
        mBoard.Press(FingerSource(finger), position, pressure);

    public void FingerMove(ulong finger, Vector2 position, float pressure) =>
        mBoard.Drag(FingerSource(finger), position, pressure);

    public void FingerUp(ulong finger) => mBoard.Release(FingerSource(finger));

    public void FingerCancel(ulong finger) => mBoard.Cancel(FingerSource(finger));

    public void ButtonDown(PointerButton button, Vector2 position)
    {
        mPointer = position;
        if (button == PointerButton.Left)
            mLeftHeld = true;
        else
            mRightHeld = true;
        if (!mPointerPressing)
        {
            mPointerPressing = mBoard.Press(cMouseSource, position);
            if (!mPointerPressing)
                return;
        }
        UpdateMirror();
    }

    public void ButtonUp(PointerButton button, Vector2 position)
    {
        PointerMove(position);
        if (button == PointerButton.Left)
            mLeftHeld = false;
        else
            mRightHeld = false;
        if (!mLeftHeld && !mRightHeld)
        {
            mBoard.Release(cMouseSource);
            mPointerPressing = false;
        }
        UpdateMirror();
    }

    /// <summary>The pointer moved; only a pressed pointer is a finger.</summary>
    public void PointerMove(Vector2 position)
    {
        mPointer = position;
        mBoard.Drag(cMouseSource, position);
        mBoard.Drag(cMirrorSource, Mirror(position));
    }

    public void ShiftChanged(bool held)
    {
        mShiftHeld = held;
        UpdateMirror();
    }

    public void EscapeDown() => mBack.Press();

    public void EscapeUp() => mBack.Release();

    private void UpdateMirror()
    {
        bool wanted = mPointerPressing && mBoard.IsDown(cMouseSource) && (mRightHeld || mShiftHeld);
        bool down = mBoard.IsDown(cMirrorSource);
        if (wanted && !down)
            mBoard.Press(cMirrorSource, Mirror(mPointer));
        else if (!wanted && down)
            mBoard.Release(cMirrorSource);
    }

    private Vector2 Mirror(Vector2 p) => new(mScreenWidth - p.X, p.Y);

    // Finger ids are unsigned and large; the mouse's own sources are negative, so they never meet.
    private static long FingerSource(ulong finger) => (long)(finger & long.MaxValue);
}
