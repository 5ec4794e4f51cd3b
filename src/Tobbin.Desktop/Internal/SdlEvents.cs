/*
 * Drains SDL's event queue for the frame loop and turns each event into a call on the input, a new
 * window size or a request to close. Pump passes each event to Handle, which leaves buttons,
 * fingers and keys to helpers that convert positions to pixels with y up. Once the queue is empty,
 * Pump also looks for presses that SDL did not report. The minimised flag and the record of
 * swallowed presses last from one Pump to the next, so a single instance has to see the whole
 * event stream.
 */
using System;
using System.Numerics;
using SDL;
using Tobbin.Desktop.Input;
using static SDL.SDL3;

namespace Tobbin.Desktop.Internal;

/// <summary>What the window asked of the loop while its events were read.</summary>
internal enum WindowRequest
{
    None,
    Close,
}

/// <summary>Reads SDL's events and hands them on as fingers, keys and window changes.</summary>
internal sealed unsafe class SdlEvents(SdlWindow window, DesktopInput input)
{
    private readonly SwallowedPresses mSwallowed = new();

    /// <summary>True between minimising and restoring the window.</summary>
    public bool IsMinimized { get; private set; }

    /// <summary>Reads every event that is waiting.</summary>
    public WindowRequest Pump()
    {
        var request = WindowRequest.None;
        SDL_Event e;
        // A close request does not end the loop: the events behind it are still handled, and none
        // of them can set the request back to None.
        while (SDL_PollEvent(&e))
            if (Handle(ref e) == WindowRequest.Close)
                request = WindowRequest.Close;
        // This comes after the queue is empty, so that a button event still waiting there reaches
        // Heard first and is not mistaken for a lost one.
        if (mSwallowed.IsWatching)
            FindSwallowedPresses();
        return request;
    }

    /// <summary>Sleeps until an event arrives or <paramref name="milliseconds"/> pass, without taking the event.</summary>
    public static void Wait(int milliseconds) => SDL_WaitEventTimeout(null, milliseconds);

    private WindowRequest Handle(ref SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                return WindowRequest.Close;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                IsMinimized = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
            // A minimised window may come back maximised or merely shown, so each of these ends
            // the minimised state; otherwise the frame loop would stay suspended.
            case SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
            case SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
                IsMinimized = false;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                input.FocusLost();
                SDL_CaptureMouse(false);
                // Passes on the buttons SDL itself still counts as held at this moment, since
                // those are the ones whose next press it may drop.
                mSwallowed.FocusLost(Buttons(SDL_GetMouseState(null, null)));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
            case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                // Refreshed at once, because positions of later events in the same queue are
                // converted with the window's size and density.
                window.RefreshSize();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                HandleButton(ref e.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                // SDL also makes mouse events out of touches, under this id; the finger cases
                // already deliver those touches, so letting them through would count each one
                // twice.
                if (e.motion.which != SDL_TOUCH_MOUSEID)
                    input.PointerMove(FromWindow(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                input.FingerDown(
                    (ulong)e.tfinger.fingerID,
                    FromNormalized(e.tfinger.x, e.tfinger.y),
                    e.tfinger.pressure
                );
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                MoveFinger(ref e.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
                // FingerUp takes no position, so the finger is first moved to where it was lifted.
                MoveFinger(ref e.tfinger);
                input.FingerUp((ulong)e.tfinger.fingerID);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                input.FingerCancel((ulong)e.tfinger.fingerID);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
            case SDL_EventType.SDL_EVENT_KEY_UP:
                HandleKey(ref e.key);
                break;
        }
        return WindowRequest.None;
    }

    private void HandleButton(ref SDL_MouseButtonEvent b)
    {
        if (b.which == SDL_TOUCH_MOUSEID)
            return;
        PointerButton button;
        if (b.button == SDL_BUTTON_LEFT)
            button = PointerButton.Left;
        else if (b.button == SDL_BUTTON_RIGHT)
            button = PointerButton.Right;
        else
            return;
        // Reached only for left and right, on press and release alike: SDL has reported this
        // button again, so it need not be watched for a lost press.
        mSwallowed.Heard(button);
        var position = FromWindow(b.x, b.y);
        if (b.down)
            Press(button, position);
        else
        {
            input.ButtonUp(button, position);
            // Capture lasts until both buttons are up: if right is released while left still
            // drags, Buttons gives Left and the drag keeps its events outside the window.
            if (Buttons(SDL_GetMouseState(null, null)) == PointerButtons.None)
                SDL_CaptureMouse(false);
        }
    }

    private void Press(PointerButton button, Vector2 position)
    {
        // Capturing lets motion and the release arrive even when the pointer leaves the window
        // during a drag.
        SDL_CaptureMouse(true);
        input.ButtonDown(button, position);
    }

    // SDL drops a press of a button it still believes held, so a release it never heard costs the next press: ask
    // the pointer itself until SDL hears of the button again.
    private void FindSwallowedPresses()
    {
        float x,
            y;
        // The global state is asked of the system, whereas SDL_GetMouseState answers from the
        // events SDL has processed and so would repeat its mistaken belief.
        var reallyHeld = Buttons(SDL_GetGlobalMouseState(null, null));
        var focus = SDL_GetMouseFocus();
        // Focus is null when the pointer is over none of this program's windows; a button held
        // elsewhere must not become a press here.
        bool overWindow = focus != null && SDL_GetWindowID(focus) == window.Id && !IsMinimized;
        SDL_GetMouseState(&x, &y);
        var pressed = mSwallowed.Look(reallyHeld, overWindow);
        foreach (var button in (ReadOnlySpan<PointerButton>)[PointerButton.Left, PointerButton.Right])
            if ((pressed & SwallowedPresses.ToSet(button)) != 0)
                Press(button, FromWindow(x, y));
    }

    /// <summary>
    /// Keeps only left and right, so a held middle button gives None and does not prolong the
    /// capture.
    /// </summary>
    private static PointerButtons Buttons(SDL_MouseButtonFlags flags) =>
        ((flags & SDL_MouseButtonFlags.SDL_BUTTON_LMASK) != 0 ? PointerButtons.Left : PointerButtons.None)
        | ((flags & SDL_MouseButtonFlags.SDL_BUTTON_RMASK) != 0 ? PointerButtons.Right : PointerButtons.None);

    private void MoveFinger(ref SDL_TouchFingerEvent f) =>
        input.FingerMove((ulong)f.fingerID, FromNormalized(f.x, f.y), f.pressure);

    private void HandleKey(ref SDL_KeyboardEvent k)
    {
        if (k.scancode is SDL_Scancode.SDL_SCANCODE_LSHIFT or SDL_Scancode.SDL_SCANCODE_RSHIFT)
        {
            var otherShift =
                k.scancode == SDL_Scancode.SDL_SCANCODE_LSHIFT
                    ? SDL_Keymod.SDL_KMOD_RSHIFT
                    : SDL_Keymod.SDL_KMOD_LSHIFT;
            // Shift stays on while either key is held: releasing left with right still down gives
            // down = false, but the right bit in mod keeps the result true.
            input.ShiftChanged(k.down || (k.mod & otherShift) != 0);
        }
        else if (k.scancode == SDL_Scancode.SDL_SCANCODE_ESCAPE && !k.repeat)
        {
            // Repeats were filtered out above, so holding Escape gives one EscapeDown.
            if (k.down)
                input.EscapeDown();
            else
                input.EscapeUp();
        }
    }

    // Window coordinates have y down from the top left; fingers want pixels with y up from the bottom left.
    private Vector2 FromWindow(float x, float y) =>
        new(x * window.PixelDensity, window.PixelHeight - y * window.PixelDensity);

    /// <summary>
    /// SDL gives touches as fractions of the window from the top left: in a window 800 pixels high,
    /// y = 0.25 becomes 0.75 * 800 = 600 from the bottom.
    /// </summary>
    private Vector2 FromNormalized(float x, float y) => new(x * window.PixelWidth, (1 - y) * window.PixelHeight);
}
