/*
 * Checks the counter that makes the face yawn and fall asleep after long play. The tests feed
 * Update with time steps by hand, mostly through the step helper, and read the three trigger flags
 * and the count. The count grows during play, passes marks at 420, 435 and 450 s, and falls again
 * once the child has been idle long enough.
 */
using Tobbin.Face.Events;

namespace Tobbin.Tests.Face.Events;

public class TiredSleepManagerTests
{
    private const float cStep = 0.5f; // exact in binary, so counts sum without drift

    /// <summary>
    /// Passes one dt for both time arguments of Update, so growth and recovery run at the same pace
    /// unless a test calls Update directly.
    /// </summary>
    private static (bool, bool, bool) step(
        TiredSleepManager m,
        float idle,
        bool condition = true,
        bool canRecover = true,
        float dt = cStep
    )
    {
        m.Update(dt, dt, idle, condition, false, canRecover, out bool y1, out bool y2, out bool y3);
        return (y1, y2, y3);
    }

    [Fact]
    public void Continuous_play_yawns_at_420_s_turns_the_music_sleepy_at_435_and_sleeps_at_450()
    {
        var m = new TiredSleepManager();
        var seen = new System.Collections.Generic.List<(float Time, int Step)>();
        // 1000 steps are 500 s, so the run goes 50 s past the last mark and would show a trigger
        // that fires twice.
        for (int i = 1; i <= 1000; i++)
        {
            var (y1, y2, y3) = step(m, idle: 1f);
            if (y1 || y2 || y3)
                seen.Add(
                    (
                        i * cStep,
                        y1 ? 1
                        : y2 ? 2
                        : 3
                    )
                );
        }
        Assert.Equal([(420f, 1), (435f, 2), (450f, 3)], seen);
        Assert.Equal(450f, m.Count); // the ceiling
        Assert.True(m.IsForce);
    }

    [Fact]
    public void An_idle_child_keeps_the_count_for_70_s_then_it_falls_by_the_real_time()
    {
        var m = new TiredSleepManager();
        for (int i = 0; i < 600; i++)
            step(m, idle: 0f); // 300 s of play
        step(m, idle: 69.5f);
        Assert.Equal(300f, m.Count);
        step(m, idle: 70f);
        Assert.Equal(299.5f, m.Count);
        step(m, idle: 70.5f, canRecover: false);
        Assert.Equal(299.5f, m.Count); // recovery not allowed now
        // The first time is 0 and the second 400, and the count falls from 299.5: recovery uses
        // the second one and stops at zero instead of going to -100.5.
        m.Update(0f, 400f, 500f, true, false, true, out _, out _, out _); // a long suspension
        Assert.Equal(0f, m.Count);
    }

    /// <summary>
    /// 40 steps add 20 s, so the debug start is 400. Below the mark, an idle time of 500 s would
    /// lower the count; past it the count still grows by 0.5.
    /// </summary>
    [Fact]
    public void Past_the_first_mark_the_count_grows_without_touches()
    {
        var m = new TiredSleepManager();
        m.SetDebugYawn1Barely();
        for (int i = 0; i < 40; i++)
            step(m, idle: 0f);
        Assert.Equal(420f, m.Count);
        step(m, idle: 500f);
        Assert.Equal(420.5f, m.Count);
    }

    /// <summary>
    /// Two refused steps of 0.5 s make a stopped count of 1 while the count stays at 420. The first
    /// allowed step then fires the yawn and clears the stopped count.
    /// </summary>
    [Fact]
    public void A_step_that_cannot_start_holds_the_count_at_its_mark_and_grows_the_stopped_count()
    {
        var m = new TiredSleepManager();
        m.SetDebugYawn1();
        Assert.Equal((false, false, false), step(m, idle: 0f, condition: false));
        Assert.Equal(420f, m.Count);
        step(m, idle: 0f, condition: false);
        Assert.Equal(1f, m.StoppedCount);
        Assert.Equal((true, false, false), step(m, idle: 0f));
        Assert.Equal(0f, m.StoppedCount);
        Assert.Equal(1f, m.YawnStep);
    }

    [Fact]
    public void A_jump_past_several_marks_triggers_only_the_highest()
    {
        var m = new TiredSleepManager();
        m.SetDebugYawn1();
        Assert.Equal((false, false, true), step(m, idle: 0f, dt: 100f));
    }

    [Fact]
    public void A_negative_frame_time_changes_nothing_and_a_disabled_counter_stays_at_zero()
    {
        var m = new TiredSleepManager();
        m.SetDebugCountThree();
        step(m, idle: 0f, dt: -5f);
        Assert.Equal(3f, m.Count);
        m.SetDisabled(true);
        step(m, idle: 0f);
        Assert.Equal(0f, m.Count);
    }
}
