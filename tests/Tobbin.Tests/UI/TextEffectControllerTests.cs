/*
 * Checks how TextEffectController moves the characters of a laid-out text over time. Make()
 * prepares a text and its effect without drawing, the test copies the untouched vertices, and
 * Rise() gives a character's height above that copy after some draws. A draw shows the current
 * time and only then adds the 0.5 s step, so two draws show 0.5 s and leave ElapsedTime at 1.
 */
using System.Numerics;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Scene;
using Tobbin.Engine.Text;
using Tobbin.UI;

namespace Tobbin.Tests.UI;

public class TextEffectControllerTests
{
    private const int cCorners = 4;
    private const float cStep = 0.5f; // seconds a draw moves the time on

    // Rises 100 units a second along the curve, straight up (the angle curve has no keys).
    private static ScriptableTextAnimSetting Rising(float delay = 0f, float backDelay = 0f) =>
        new()
        {
            StartNextCharAnimTime = delay,
            StartBackCharAnimTime = backDelay,
            Rotation = new AnimationCurve(),
            Scale = new AnimationCurve(),
            TextColor_r = new AnimationCurve(),
            TextColor_g = new AnimationCurve(),
            TextColor_b = new AnimationCurve(),
            TextColor_a = new AnimationCurve(),
            Move_distance = new AnimationCurve(new Keyframe(0, 0, 100, 100), new Keyframe(10, 1000, 100, 100)),
            Move_angle = new AnimationCurve(),
            Move_spreadRange = new AnimationCurve(),
        };

    /// <summary>
    /// Wrapping is off and the box is very wide, so the text stays on one line. Elapse sets the
    /// step that later draws add.
    /// </summary>
    private static (TextEffectController Effect, TextGraphic Text) Make(string text, ScriptableTextAnimSetting? setting)
    {
        var graphic = new Node("Text").AddComponent<TextGraphic>();
        graphic.Size = new Vector2(4000, 200);
        graphic.Wrap = false;
        graphic.Text = text;
        var effect = new TextEffectController();
        effect.Create(graphic);
        effect.SetTextAnimSetting(setting);
        effect.Elapse(cStep);
        effect.RenderUpdate(0);
        return (effect, graphic);
    }

    /// <summary>
    /// One corner is enough because the settings used here neither turn nor scale a character. The
    /// index counts spaces as well, since they also take four vertices.
    /// </summary>
    private static float Rise(TextGraphic text, Vector2[] laidOut, int character) =>
        text.Vertices[character * cCorners].Y - laidOut[character * cCorners].Y;

    [Fact]
    public void Each_character_starts_its_delay_after_the_one_before_and_never_before_time_zero()
    {
        var (effect, text) = Make("ABCDEFG", Rising(delay: 0.1f));
        // A copy is needed because drawing changes the graphic's vertices.
        var laidOut = text.Vertices.ToArray();

        effect.Draw(0); // at 0 s
        effect.Draw(0); // at 0.5 s

        Assert.Equal(50f, Rise(text, laidOut, 0), 2);
        // 0.5 s less three delays of 0.1 s leaves 0.2 s, and at 100 units a second that is 20.
        Assert.Equal(20f, Rise(text, laidOut, 3), 2); // 0.3 s behind
        Assert.Equal(0f, Rise(text, laidOut, 6), 2); // 0.6 s behind: held at 0
        Assert.Equal(1f, effect.ElapsedTime, 4);
    }

    [Fact]
    public void Characters_beyond_the_thirty_second_keep_their_layout_even_behind_spaces()
    {
        // 42 characters, 39 visible: the visible ones numbered 32 and up have no per-character values.
        string line = "ABCDEFGHIJ KLMNOPQRS TUVWXYZabc defghijklm";
        var (effect, text) = Make(line, Rising());
        var laidOut = text.Vertices.ToArray();

        effect.Draw(0);
        effect.Draw(0);

        Assert.Equal(50f, Rise(text, laidOut, 0), 2);
        Assert.Equal(50f, Rise(text, laidOut, 30), 2); // the last visible one below 32
        // Places in the text count spaces: the character at 32 is only the 30th visible one, yet
        // it already keeps its layout.
        for (int c = 32; c < line.Length; c++)
            Assert.Equal(0f, Rise(text, laidOut, c), 4);
    }

    [Fact]
    public void Backward_play_starts_from_the_last_character_and_an_empty_text_is_left_alone()
    {
        var (effect, text) = Make("ABCD", Rising(backDelay: 0.1f));
        var laidOut = text.Vertices.ToArray();
        effect.Draw(0);
        effect.Draw(0);
        Assert.Equal(50f, Rise(text, laidOut, 3), 2);
        // Counted from the end, the first of four characters is three delays late, so it has risen
        // for 0.2 s.
        Assert.Equal(20f, Rise(text, laidOut, 0), 2);

        var (empty, emptyText) = Make("", Rising(backDelay: 0.1f));
        empty.Draw(0);
        empty.Draw(0);
        Assert.Equal(0, emptyText.CharacterCount);
        // With no characters to move, the time still runs on.
        Assert.Equal(1f, empty.ElapsedTime, 4);
    }

    [Fact]
    public void Without_a_setting_a_draw_leaves_the_last_frame_as_it_is()
    {
        var (effect, text) = Make("AB", Rising());
        var laidOut = text.Vertices.ToArray();
        effect.Draw(0);
        effect.Draw(0);

        effect.SetTextAnimSetting(null);
        effect.RenderUpdate(0);
        effect.Draw(0);

        // The vertices keep the 50 of the last real draw and do not fall back to the layout, while
        // ElapsedTime becomes -1 to show that nothing is playing.
        Assert.Equal(50f, Rise(text, laidOut, 1), 2);
        Assert.Equal(-1f, effect.ElapsedTime);
    }

    [Fact]
    public void Past_the_loop_end_the_time_goes_back_to_the_loop_start()
    {
        var setting = Rising();
        setting.EndLoopCharAnimTime = 3f;
        setting.StartLoopCharAnimTime = 1f;
        var (effect, _) = Make("A", setting);

        for (int i = 0; i < 6; i++)
            effect.Draw(0);
        // Six steps of 0.5 s reach exactly 3, which is not yet past the end. The seventh would
        // give 3.5 and goes to 1 itself, dropping the excess.
        Assert.Equal(3f, effect.ElapsedTime, 4);
        effect.Draw(0);
        Assert.Equal(1f, effect.ElapsedTime, 4);
    }

    [Fact]
    public void The_animation_length_adds_the_delays_of_the_later_characters()
    {
        var setting = Rising(delay: 0.1f);
        // The last key is at 10 s and four characters follow the first, which gives 10.4.
        Assert.Equal(10f + 0.1f * 4, setting.CalcTextAnimLengthByAnimationCurveKeys(5), 4);
        setting.SynchroEndTime = 20f; // the last key lies inside the shared window
        Assert.Equal(10f, setting.CalcTextAnimLengthByAnimationCurveKeys(5), 4);
    }
}
