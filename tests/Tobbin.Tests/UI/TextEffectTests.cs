/*
 * Checks TextEffectController by comparing a text's vertices before and after animation. Most
 * tests build a one-line graphic with text(), record its layout with corners(), play a setting
 * with runTo() and read the shift of single characters with lift(). The order matters because the
 * effect changes the graphic's vertices in place, so the layout has to be recorded first. The
 * curves rise at a steady rate, so a character's lift divided by that rate is the time at which it
 * was animated.
 */
using System.Numerics;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Scene;
using Tobbin.Engine.Text;
using Tobbin.UI;

namespace Tobbin.Tests.UI;

public sealed class TextEffectTests
{
    private const float cStep = 0.5f;

    /// <summary>A straight line through (0, 0) rising by <paramref name="perSecond"/>.</summary>
    private static AnimationCurve rising(float perSecond) =>
        new(new Keyframe(0, 0, perSecond, perSecond), new Keyframe(10, 10 * perSecond, perSecond, perSecond));

    /// <summary>
    /// The wide box and Wrap = false keep even the 40-character strings on one line, so a change in
    /// Y comes from the effect and not from a line break.
    /// </summary>
    private static TextGraphic text(string content)
    {
        var graphic = new Node("Text").AddComponent<TextGraphic>();
        graphic.Text = content;
        graphic.Size = new Vector2(4000, 200);
        graphic.FontSize = 40;
        graphic.Wrap = false;
        return graphic;
    }

    /// <summary>Each character's bottom-left corner as laid out.</summary>
    private static Vector2[] corners(TextGraphic graphic)
    {
        // The vertices exist only after a rebuild. Each character owns four in a row, and the
        // corner is copied out, so later frames cannot alter the recorded layout.
        graphic.Rebuild();
        var result = new Vector2[graphic.CharacterCount];
        for (int c = 0; c < result.Length; c++)
            result[c] = graphic.Vertices[c * 4];
        return result;
    }

    /// <summary>Draws frames of <see cref="cStep"/> seconds until the animation time is <paramref name="time"/>.</summary>
    private static TextEffectController runTo(TextGraphic graphic, ScriptableTextAnimSetting setting, float time)
    {
        var effect = new TextEffectController();
        effect.Create(graphic);
        effect.SetTextAnimSetting(setting);
        effect.Elapse(cStep);
        effect.RenderUpdate(0);
        // Draw applies the values for the current time and only then advances it, so the loop
        // stops with the target time reached but not yet drawn. For 0.5 s it draws once at 0, and
        // the extra Draw below shows 0.5.
        while (effect.ElapsedTime < time)
            effect.Draw(0);
        effect.Draw(0); // this frame's values are taken at the time reached
        return effect;
    }

    private static float lift(TextGraphic graphic, Vector2[] laidOut, int c) =>
        graphic.Vertices[c * 4].Y - laidOut[c].Y;

    [Fact]
    public void Each_character_runs_a_fixed_delay_behind_the_one_before_and_never_before_zero()
    {
        var graphic = text("ABCDEFGH");
        var laidOut = corners(graphic);
        var setting = new ScriptableTextAnimSetting { StartNextCharAnimTime = 0.1f, Move_distance = rising(10) };
        // At 0.5 s character 3 is at 0.5 - 0.3 = 0.2 s, which lifts it by 2. Character 6 would be
        // at -0.1 s and is held at 0.
        runTo(graphic, setting, 0.5f);
        Assert.Equal(5f, lift(graphic, laidOut, 0), 3);
        Assert.Equal(2f, lift(graphic, laidOut, 3), 3); // 0.3 s behind
        Assert.Equal(0f, lift(graphic, laidOut, 6), 3);
    }

    [Fact]
    public void In_the_synchro_window_every_character_shares_the_time()
    {
        var graphic = text("ABCDEFGH");
        var laidOut = corners(graphic);
        var setting = new ScriptableTextAnimSetting
        {
            StartNextCharAnimTime = 0.1f,
            SynchroStartTime = 1f,
            SynchroEndTime = 2f,
            Move_distance = rising(10),
        };
        // 1.5 s lies inside the window from 1 to 2, so all eight lift by 10 * 1.5 = 15. With the
        // delay still applied, character 7 would be at 0.8 s and lift by only 8.
        runTo(graphic, setting, 1.5f);
        for (int c = 0; c < 8; c++)
            Assert.Equal(15f, lift(graphic, laidOut, c), 3);
    }

    [Theory]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmn")] // 40 visible characters
    [InlineData("AB CD EF GH IJ KL MN OP QR ST UV WX YZ ab")] // visible characters beyond number 31
    public void Only_characters_among_the_first_32_move_and_the_rest_keep_their_layout(string content)
    {
        var graphic = text(content);
        var laidOut = corners(graphic);
        runTo(graphic, new ScriptableTextAnimSetting { Move_distance = rising(10) }, 1f);
        // Spaces take up a place in the count: the second string has 41 characters but only 28
        // visible ones, with V at index 31, W at 33 and a at 39.
        Assert.Equal(10f, lift(graphic, laidOut, 31), 3);
        Assert.Equal(0f, lift(graphic, laidOut, 33), 3);
        Assert.Equal(0f, lift(graphic, laidOut, 39), 3);
    }

    [Fact]
    public void Playing_back_an_empty_text_does_nothing()
    {
        var graphic = text("");
        // Backward play counts from the last character, which an empty text lacks; the test passes
        // when the frames run without an exception.
        runTo(graphic, new ScriptableTextAnimSetting { StartBackCharAnimTime = 0.1f, Move_distance = rising(10) }, 1f);
        Assert.Equal(0, graphic.CharacterCount);
    }

    [Fact]
    public void Backward_play_starts_at_the_last_character()
    {
        var graphic = text("ABCD");
        var laidOut = corners(graphic);
        // The delay now counts from the end: character 3 is at 0.5 s and character 0, three places
        // behind, at 0.2 s.
        runTo(
            graphic,
            new ScriptableTextAnimSetting { StartBackCharAnimTime = 0.1f, Move_distance = rising(10) },
            0.5f
        );
        Assert.Equal(5f, lift(graphic, laidOut, 3), 3);
        Assert.Equal(2f, lift(graphic, laidOut, 0), 3);
    }

    [Fact]
    public void The_time_loops_back_to_the_loop_start_once_it_passes_the_loop_end()
    {
        var effect = new TextEffectController();
        effect.SetTextAnimSetting(
            new ScriptableTextAnimSetting { StartLoopCharAnimTime = 1f, EndLoopCharAnimTime = 3f }
        );
        // Steps of one second keep the times whole, so they can be compared exactly. Reaching 3
        // does not loop yet; the next step would give 4, which passes the end and returns to 1.
        effect.Elapse(1f);
        effect.RenderUpdate(0);
        var times = new float[5];
        for (int i = 0; i < times.Length; i++)
        {
            effect.Draw(0);
            times[i] = effect.ElapsedTime;
        }
        Assert.Equal(new[] { 1f, 2f, 3f, 1f, 2f }, times);
    }

    [Fact]
    public void Without_a_setting_the_text_is_left_as_it_is()
    {
        var graphic = text("AB");
        var laidOut = corners(graphic);
        // The shift stands in the vertices only, so a rebuild or a reset to the layout during the
        // frame would lose it and fail the test.
        graphic.Vertices[0] += new Vector2(0, 7); // as an earlier frame left it
        var effect = new TextEffectController();
        effect.Create(graphic);
        effect.SetTextAnimSetting(null);
        effect.RenderUpdate(0);
        effect.Draw(0);
        Assert.Equal(7f, lift(graphic, laidOut, 0), 3);
    }

    [Fact]
    public void A_clockwise_turn_of_90_degrees_lays_a_character_on_its_side()
    {
        var graphic = text("A");
        graphic.Rebuild();
        Vector2 bottomLeft = graphic.Vertices[0];
        Vector2 topLeft = graphic.Vertices[1];
        // A single key makes the curve constant, so one frame at time 0 already shows the full
        // turn.
        var setting = new ScriptableTextAnimSetting { Rotation = new AnimationCurve(new Keyframe(0, 90)) };
        runTo(graphic, setting, 0f);
        Vector2 up = graphic.Vertices[1] - graphic.Vertices[0];
        float height = (topLeft - bottomLeft).Length();
        Assert.Equal(height, up.X, 2); // what pointed up now points right
        Assert.Equal(0f, up.Y, 2);
    }

    [Fact]
    public void The_animation_lasts_to_the_latest_key_plus_the_delays_of_the_later_characters()
    {
        var setting = new ScriptableTextAnimSetting
        {
            StartNextCharAnimTime = 0.1f,
            SynchroEndTime = 1f,
            Rotation = new AnimationCurve(new Keyframe(0, 0), new Keyframe(2, 0)),
        };
        // The last key is at 2 s and the fifth character starts 4 * 0.1 s late, which makes 2.4.
        // The synchro end at 1 s does not lengthen it, and a setting without curves lasts 0.
        Assert.Equal(2.4f, setting.CalcTextAnimLengthByAnimationCurveKeys(5), 4);
        Assert.Equal(0f, new ScriptableTextAnimSetting().CalcTextAnimLengthByAnimationCurveKeys(5));
    }
}
