/*
 * Checks how SwallowedPresses finds presses whose events were not delivered after the window lost
 * focus. FocusLost names the buttons held at that moment, and each Look is then given the current
 * button state and whether the pointer is over the window. A button is returned once, after it was
 * seen up and then pressed over the window. Heard ends the watch for a button whose events arrive
 * again.
 */
using Tobbin.Desktop.Input;

namespace Tobbin.Desktop.Tests.Input;

public class SwallowedPressesTests
{
    private const PointerButtons cUp = PointerButtons.None;
    private const PointerButtons cLeft = PointerButtons.Left;

    private readonly SwallowedPresses mWatch = new();

    [Fact]
    public void A_button_let_go_unheard_and_pressed_again_over_the_window_is_a_fresh_press()
    {
        mWatch.FocusLost(cLeft | PointerButtons.Right);

        Assert.Equal(cUp, mWatch.Look(cLeft, overWindow: true)); // still the press from before the focus went
        Assert.Equal(cUp, mWatch.Look(cUp, overWindow: false)); // let go while the window was away
        Assert.Equal(cLeft, mWatch.Look(cLeft, overWindow: true));

        Assert.True(mWatch.IsWatching); // the right button has not been pressed again yet
        Assert.Equal(cUp, mWatch.Look(cLeft, overWindow: true)); // and the left one is found only once
    }

    [Fact]
    public void A_press_that_began_over_something_else_is_none_when_it_moves_over_the_window()
    {
        mWatch.FocusLost(cLeft);
        // Seeing the button up here makes the next press a new one, but that press begins off the
        // window and stays refused until another release.
        mWatch.Look(cUp, overWindow: true);

        Assert.Equal(cUp, mWatch.Look(cLeft, overWindow: false));
        Assert.Equal(cUp, mWatch.Look(cLeft, overWindow: true));
        Assert.Equal(cUp, mWatch.Look(cUp, overWindow: true));
        Assert.Equal(cLeft, mWatch.Look(cLeft, overWindow: true));
    }

    [Fact]
    public void Once_the_button_is_heard_again_nothing_is_watched()
    {
        mWatch.FocusLost(cUp);
        Assert.False(mWatch.IsWatching);

        mWatch.FocusLost(cLeft);
        mWatch.Look(cUp, overWindow: true);
        mWatch.Heard(PointerButton.Left);

        Assert.False(mWatch.IsWatching);
        // The same looks would have found a press, had Heard not ended the watch.
        Assert.Equal(cUp, mWatch.Look(cLeft, overWindow: true));
    }
}
