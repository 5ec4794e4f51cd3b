/*
 * Checks how the page's demo parameters read authored values: times written as seconds and frames,
 * the span a curve needs to be valid, and the defaults of an unset effect.
 */
using Tobbin.Face.CharacterPage;

namespace Tobbin.Tests.Face.CharacterPage;

public class PageParameterTests
{
    /// <summary>
    /// The whole part is seconds and the two decimals are frames at 60 a second, so 2.15 is 2 + 15
    /// / 60 = 2.25.
    /// </summary>
    [Theory]
    [InlineData(1.30f, 1.5f)]
    [InlineData(0.01f, 1f / 60f)] // one frame
    [InlineData(2.15f, 2.25f)]
    [InlineData(0.59f, 59f / 60f)]
    [InlineData(1.0f, 1f)]
    [InlineData(0.90f, 1.5f)] // 90 frames: past the next second, not normalised
    public void Authored_frame_times_count_seconds_and_frames(float frame, float seconds) =>
        Assert.Equal(seconds, FrameTime.ToSeconds(frame), 4);

    [Fact]
    public void A_face_curve_over_no_time_is_not_valid()
    {
        Assert.False(new ScriptableFaceTouchDemoParameter.Curve { BeginTime = 1f, EndTime = 1f }.IsValid);
        Assert.True(new ScriptableFaceTouchDemoParameter.Curve { BeginTime = 0f, EndTime = 1f }.IsValid);
    }

    [Fact]
    public void An_unset_effect_shows_none_at_its_natural_size()
    {
        Assert.Equal(40, new ScriptableFaceTouchDemoParameter.TouchCurve().EffectKind);
        Assert.Equal(System.Numerics.Vector2.One, new ScriptableFaceTouchDemoParameter.EffectSetting().Scale);
    }
}
