/*
 * Checks how the page's hand ages without input, how a touch scales it, and how its handle counts
 * down to an automatic touch. The hand tests build a bare component, write its fields directly and
 * advance it with OnPostCalc, so the time step is the only clock. The timer test needs only the
 * handle.
 */
using Tobbin.Engine.Scene;
using Tobbin.Face.CharacterPage;
using static Tobbin.Face.CharacterPage.FacePlayerHand;

namespace Tobbin.Tests.Face.CharacterPage.Controller;

public class PlayerHandTests
{
    [Theory]
    [InlineData(State.Idle, 1.9f, State.Move)] // input within the idle time wakes it
    [InlineData(State.Idle, 3f, State.Idle)]
    [InlineData(State.Idle, 5.1f, State.Invisible)] // unused for over 5 s it hides
    [InlineData(State.Move, 2.1f, State.Idle)]
    [InlineData(State.Move, 1f, State.Move)]
    [InlineData(State.Grab, 9f, State.Grab)]
    public void A_hand_fades_to_idle_and_hides_when_unused(State from, float sinceInput, State expected)
    {
        var hand = new Node("hand").AddComponent<FacePlayerHand>();
        hand.mState = from;
        // Starts one step short, so that the 0.1 s given to OnPostCalc brings the time to the
        // row's value.
        hand.mElapsedTime_AfterInput = sinceInput - 0.1f;

        hand.OnPostCalc(0.1f);

        Assert.Equal(expected, hand.mState);
    }

    [Fact]
    public void A_touch_shrinks_the_hand_to_its_minimum_over_half_a_second_and_back()
    {
        var hand = new Node("hand").AddComponent<FacePlayerHand>();
        hand.mIsTouchScaling = true;
        hand.OnPostCalc(0.25f);
        Assert.Equal(0.85f, hand.mScale, 5); // half of the way from 1 to 0.7
        // Far more than the 0.25 s still needed, so the scale must stop at 0.7.
        hand.OnPostCalc(1f);
        Assert.Equal(0.7f, hand.mScale, 5);

        hand.mIsTouchScaling = false;
        hand.OnPostCalc(0.5f);
        Assert.Equal(1f, hand.mScale, 5);
    }

    [Fact]
    public void The_automatic_touch_timer_reports_reaching_zero_once()
    {
        var handle = new PlayerHandHandle();
        Assert.False(handle.UpdateAutoPartsTouchStartTimer(1f)); // not running

        handle.ResetAutoPartsTouchStartTimer();
        Assert.False(handle.UpdateAutoPartsTouchStartTimer(0.3f));
        // The second 0.3 s crosses zero, so the timer starts above 0.3 s and at most at 0.6 s.
        Assert.True(handle.UpdateAutoPartsTouchStartTimer(0.3f));
        Assert.False(handle.UpdateAutoPartsTouchStartTimer(0.3f));
    }
}
