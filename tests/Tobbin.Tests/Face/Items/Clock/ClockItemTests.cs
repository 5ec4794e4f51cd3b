/*
 * Runs the clock item alone, without a manager, through its entry, second text and exit. Each test
 * loads a fresh clock, gives cues through the Set...Trigger methods and steps it. A cue reaches
 * the animator only in the item's next step, and the animator acts on it when updated after that,
 * so the two are always stepped in this order.
 */
using System.Numerics;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Scene;
using Tobbin.Face.Items;
using AnimState = Tobbin.Face.Items.FaceSvgItemClock.AnimState;

namespace Tobbin.Tests.Face.Items;

/// <summary>The bedtime clock as the toy loads it: its cues, its texts and its end.</summary>
public class ClockItemTests
{
    private const float Step = 1f / 60f;

    /// <summary>
    /// Initialize comes before Clear, and the animator is handed out as well because nothing here
    /// updates it but the test.
    /// </summary>
    private static FaceSvgItemClock load(out Animator animator)
    {
        var node = Node.Instantiate(ItemContent.Load("items/Clock.prefab"), new Scene().Root);
        var clock = node.GetComponent<FaceSvgItemClock>()!;
        clock.Initialize();
        clock.Clear();
        animator = clock.DesignDataObject!.GetComponent<Animator>()!;
        return clock;
    }

    // One item step, then the animator's, as the item manager and the scene run them.
    private static void frames(FaceSvgItemClock clock, Animator animator, float seconds)
    {
        // Adding a half before the cut rounds to the nearest frame count, so 0.1 s gives 6 steps
        // even if the division lands slightly below.
        for (int i = 0; i < (int)(seconds / Step + 0.5f); i++)
        {
            clock.OnMainCalcFromItemManager(Step);
            animator.Update(Step);
        }
    }

    private static float alpha(FaceSvgItemClock clock, string text) =>
        clock.DesignDataObject!.Find(text)!.GetComponent<Engine.Drawing.CanvasGroup>()!.Alpha;

    [Fact]
    public void The_clock_comes_in_with_the_goodbye_adds_the_second_text_and_is_done_once_back_at_rest()
    {
        var clock = load(out var animator);
        Assert.Equal(new Vector2(256f, 256f), clock.GetDefaultSizeDelta());
        frames(clock, animator, 0.1f);
        Assert.Equal(AnimState.Wait00, clock.CurrentAnimState);
        Assert.Equal(0f, clock.DesignDataObject!.Find("Clock")!.LocalScale.X); // out of sight

        clock.SetInTrigger();
        // 0.8 s covers the whole entry, after which only the first text is visible.
        frames(clock, animator, 0.8f);
        Assert.Equal(AnimState.Wait01, clock.CurrentAnimState);
        Assert.Equal(1f, alpha(clock, "TextEnd"));
        Assert.Equal(0f, alpha(clock, "TextReset"));
        var hands = clock.DesignDataObject!.Find("Clock")!;
        Assert.Equal(120f, hands.Find("hand-hour")!.LocalAngle); // eight o'clock
        float minute = hands.Find("hand-minute")!.LocalAngle;
        frames(clock, animator, 1f);
        // One second moves the minute hand by 6 degrees, a sixtieth of the circle, so it runs like
        // a second hand.
        Assert.Equal(minute - 6f, hands.Find("hand-minute")!.LocalAngle, 1); // it ticks on, clockwise

        clock.SetIn01Trigger();
        frames(clock, animator, 0.7f);
        Assert.Equal(AnimState.cNum, clock.CurrentAnimState); // its second showing is none of the four
        Assert.Equal(1f, alpha(clock, "TextReset"));
        Assert.False(clock.mIsGotCompleted);

        clock.SetOutTrigger();
        frames(clock, animator, 0.3f);
        // Halfway out the clock is not done yet; it reports its end only once the exit has played
        // and it rests again.
        Assert.Equal(AnimState.Out00, clock.CurrentAnimState);
        Assert.False(clock.mIsGotCompleted);
        frames(clock, animator, 0.3f);
        Assert.True(clock.mIsGotCompleted);
    }

    [Fact]
    public void Sent_out_while_resting_it_is_done_in_the_same_step()
    {
        var clock = load(out var animator);
        frames(clock, animator, 0.1f);
        clock.SetOutTrigger();
        // Only the item is stepped: already at rest, it has no exit to play and finishes without
        // the animator.
        clock.OnMainCalcFromItemManager(Step);
        Assert.True(clock.mIsGotCompleted);
    }

    [Fact]
    public void Cues_asked_for_before_a_step_all_reach_the_animator_in_that_step()
    {
        var clock = load(out var animator);
        clock.SetInTrigger();
        clock.SetIn01Trigger();
        clock.SetOutTrigger();
        // The animator is not updated here, since that could use up the triggers before they are
        // read.
        clock.OnMainCalcFromItemManager(Step);
        Assert.True(animator.GetBool("In"));
        Assert.True(animator.GetBool("In01"));
        Assert.True(animator.GetBool("Out"));
    }
}
