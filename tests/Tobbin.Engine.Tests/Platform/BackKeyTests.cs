/*
 * Checks that BackKey turns presses and releases arriving between frames into a held state that is
 * read after each BeginFrame.
 */
using Tobbin.Engine.Platform;

namespace Tobbin.Engine.Tests.Platform;

public class BackKeyTests
{
    [Fact]
    public void A_tap_between_two_frames_is_held_for_exactly_one_frame()
    {
        var key = new BackKey();
        key.Press();
        key.Release();

        // The key is already up again here, yet this frame must still report the press.
        key.BeginFrame();
        bool first = key.IsHeld;
        key.BeginFrame();

        Assert.True(first);
        Assert.False(key.IsHeld);
    }

    [Fact]
    public void A_key_held_down_stays_held_until_released()
    {
        var key = new BackKey();
        key.Press();
        key.BeginFrame();
        key.BeginFrame();
        Assert.True(key.IsHeld);

        key.Release();
        key.BeginFrame();
        Assert.False(key.IsHeld);
    }
}
