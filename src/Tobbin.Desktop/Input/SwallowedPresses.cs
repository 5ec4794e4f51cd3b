using System;

namespace Tobbin.Desktop.Input;

/// <summary>Mouse buttons as a set.</summary>
[Flags]
public enum PointerButtons
{
    None = 0,
    Left = 1,
    Right = 2,
}

/// <summary>
/// Finds the presses that the window's event source never reports. A button let go while the window had lost the
/// pointer (minimised mid-drag, or released over another window) is never heard of, so the event source goes on
/// believing it held and drops the next press of it as a repeat. After a focus loss this watches the pointer's real
/// buttons instead: a button seen up and then down again over the window is a fresh press. It stops watching a
/// button once the event source reports that button again, or once it has found its press.
/// </summary>
public sealed class SwallowedPresses
{
    private PointerButtons mStale; // believed held by the event source although nothing here holds them
    private PointerButtons mSeenUp; // stale buttons that have really been up since the focus went

    /// <summary>Whether any button is still watched, so the real pointer is worth asking.</summary>
    public bool IsWatching => mStale != PointerButtons.None;

    /// <summary>The window lost the pointer while the event source believed <paramref name="believedHeld"/> held.</summary>
    public void FocusLost(PointerButtons believedHeld)
    {
        mStale |= believedHeld;
        mSeenUp &= ~believedHeld;
    }

    /// <summary>The event source reported a press or release of the button: what it believes is true again.</summary>
    public void Heard(PointerButton button)
    {
        var b = ToSet(button);
        mStale &= ~b;
        mSeenUp &= ~b;
    }

    /// <summary>
    /// Looks at the pointer's real buttons; returns the watched buttons that were pressed afresh over the window, which
    /// the caller hands on as presses. A press that began elsewhere, or before the focus went, is none.
    /// </summary>
    public PointerButtons Look(PointerButtons reallyHeld, bool overWindow)
    {
        mSeenUp |= mStale & ~reallyHeld;
        if (!overWindow)
        {
            mSeenUp &= ~reallyHeld; // pressed over something else: it must be let go before it counts here
            return PointerButtons.None;
        }
        var pressed = mSeenUp & reallyHeld;
        mStale &= ~pressed;
        mSeenUp &= ~pressed;
        return pressed;
    }

    public static PointerButtons ToSet(PointerButton button) =>
        button == PointerButton.Left ? PointerButtons.Left : PointerButtons.Right;
}
