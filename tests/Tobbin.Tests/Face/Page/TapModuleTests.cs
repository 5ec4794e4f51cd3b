using Tobbin.Face.CharacterPage;
using Tobbin.Face.Model;

namespace Tobbin.Tests.Face.CharacterPage;

public class TapModuleTests
{
    private const FaceSvgDefine.TouchMode cNose = FaceSvgDefine.TouchMode.TobbinNose;
    private const FaceSvgDefine.TouchMode cEar = FaceSvgDefine.TouchMode.TobbinEar_Left;

    // Gaps before each tap, in seconds, and what each tap answers. Target 3, interval 1 s.
    [Theory]
    [InlineData(new[] { 0f, 0.5f, 0.5f, 0.2f }, new[] { false, false, true, false })] // a fourth tap starts a new run
    [InlineData(new[] { 0f, 1f, 1f }, new[] { false, false, true })] // a gap of exactly the interval continues
    [InlineData(new[] { 0f, 0.5f, 1.25f, 0.5f, 0.5f }, new[] { false, false, false, false, true })] // a long gap restarts
    public void Three_quick_taps_complete_a_run(float[] gaps, bool[] completes)
    {
        var taps = new ContinuousTapModule(3, 1f, []);
        for (int i = 0; i < gaps.Length; i++)
        {
            taps.Update(gaps[i]);
            Assert.Equal(completes[i], taps.Tap(cNose));
        }
    }

    [Fact]
    public void A_target_of_one_completes_at_every_tap_even_after_a_long_gap()
    {
        var taps = new ContinuousTapModule(1, 1f, null);
        Assert.True(taps.Tap(cNose));
        taps.Update(5f);
        Assert.True(taps.Tap(cNose));
    }

    [Fact]
    public void A_tap_on_a_part_outside_the_filter_neither_counts_nor_resets_the_clock()
    {
        var taps = new ContinuousTapModule(2, 1f, [cNose]);
        Assert.False(taps.Tap(cNose));
        taps.Update(0.75f);
        Assert.False(taps.Tap(cEar));
        Assert.Equal(0.75f, taps.ElapsedTime_AfterTapInput);
        taps.Update(0.25f);
        Assert.True(taps.Tap(cNose)); // second nose tap, 1 s after the first
        Assert.Equal(0f, taps.ElapsedTime_AfterTapInput);
    }

    [Fact]
    public void Resetting_the_clock_keeps_a_slow_run_going()
    {
        var taps = new ContinuousTapModule(2, 1f, []);
        taps.Tap(cNose);
        taps.Update(0.9f);
        taps.ResetElapsedTime_AfterTapInput();
        taps.Update(0.9f);
        Assert.True(taps.Tap(cNose));
    }

    [Fact]
    public void No_span_is_stretched_before_the_base_is_known()
    {
        var squash = new SquashExpandModule();
        squash.Update();
        Assert.False(squash.CheckExpand(1f, 1000f, 1000f, 1000f, 1000f, 1.2f, 1.2f, 1.2f));
    }

    // Base x span 100 at size 1, limit 1.2 (1.1 once stretched); checked every frame in this order.
    [Theory]
    [InlineData(new[] { 125f, 115f, 105f }, new[] { true, true, false })] // held down to 1.1, then let go
    [InlineData(new[] { 115f, 121f }, new[] { false, true })] // not stretched yet: the full limit
    public void A_stretched_span_stays_stretched_down_to_a_tenth_below_its_limit(float[] spans, bool[] expanded)
    {
        var squash = based();
        for (int i = 0; i < spans.Length; i++)
        {
            squash.Update();
            Assert.Equal(expanded[i], squash.CheckExpand(1f, spans[i], 100f, 100f, 100f, 1.2f, 9f, 9f));
        }
    }

    [Fact]
    public void A_frame_without_a_check_forgets_the_stretch()
    {
        var squash = based();
        squash.Update();
        Assert.True(squash.CheckExpand(1f, 125f, 100f, 100f, 100f, 1.2f, 9f, 9f));
        squash.Update(); // no check this frame
        squash.Update();
        Assert.False(squash.CheckExpand(1f, 115f, 100f, 100f, 100f, 1.2f, 9f, 9f));
    }

    [Theory]
    [InlineData(2f, 230f, 100f, 100f, 100f, false)] // twice the size: 230 is 1.15 of the base taken back
    [InlineData(2f, 250f, 100f, 100f, 100f, true)]
    [InlineData(1f, 100f, 125f, 100f, 100f, true)] // y uses its own limit
    [InlineData(1f, 100f, 100f, 100f, 140f, true)] // the diagonals share the third limit
    [InlineData(1f, 100f, 100f, 130f, 100f, false)]
    public void Spans_are_measured_against_the_base_at_the_current_size(
        float scale,
        float x,
        float y,
        float sum,
        float diff,
        bool expanded
    )
    {
        var squash = based();
        squash.Update();
        Assert.Equal(expanded, squash.CheckExpand(scale, x, y, sum, diff, 1.2f, 1.2f, 1.35f));
    }

    private static SquashExpandModule based()
    {
        var squash = new SquashExpandModule();
        squash.Initialize(1f, 100f, 100f, 100f, 100f);
        return squash;
    }
}
