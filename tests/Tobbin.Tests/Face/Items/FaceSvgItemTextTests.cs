/*
 * Checks text items from the request to their removal, together with the per-character animation
 * that drives them. Most tests use rigWithTexts, which puts a real FaceSvgItemText template into
 * the rig, and then call CreateItemText and step frames. The first step after creation copies the
 * words and settings to the label while it is still hidden, and the second shows it and starts the
 * animation. From then on the text waits until its time is up, or stays if it loops. The animation
 * lookup and length are also checked on their own, without a manager.
 */
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Scene;
using Tobbin.Engine.Text;
using Tobbin.Face.Items;
using Tobbin.UI;
using Kind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using State = Tobbin.Face.Items.FaceSvgItemText.State;

namespace Tobbin.Tests.Face.Items;

public class FaceSvgItemTextTests
{
    // Scale keys end at 0.5 s, so one character animates for 0.5 s and three for 0.5 + 2 x 0.1 s.
    private static readonly ScriptableTextAnimSetting sPop = new()
    {
        StartNextCharAnimTime = 0.1f,
        Scale = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f)),
    };

    /// <summary>
    /// Builds the template by hand: a Text node with a Design child that holds the label and the
    /// animation list. It has to be assigned to cTextObject before Init, because Init makes the
    /// pool from it.
    /// </summary>
    private static (ItemRig rig, FaceSvgItemManager2 manager) rigWithTexts()
    {
        var rig = new ItemRig();
        var template = new Node("Text");
        rig.Items.Add(template);
        var design = template.Add(new Node("Design"));
        design.AddComponent<TextGraphic>();
        design.AddComponent<FaceTextAnimationSet>().cAnimSettingParamList =
        [
            new FaceTextAnimationSet.AnimSettingParam { mKey = "Pop", mAnimSetting = sPop },
        ];
        var item = template.AddComponent<FaceSvgItemText>();
        item.DesignDataObject = design;
        rig.Manager.cTextObject = template;
        return (rig, rig.Init());
    }

    /// <summary>
    /// The cast holds only for a rig from rigWithTexts, whose text template carries a
    /// FaceSvgItemText.
    /// </summary>
    private static FaceSvgItemText text(ItemRig rig, int index = 0) =>
        (FaceSvgItemText)rig.Manager.GetItem(Kind.cText, index);

    [Fact]
    public void A_text_takes_its_words_in_the_next_step_shows_the_step_after_and_leaves_when_its_time_is_up()
    {
        var (rig, manager) = rigWithTexts();
        var arg = new FaceSvgItemText.CreateArg
        {
            mString = "Hello",
            mColor = new Color(1f, 0f, 0f, 1f),
            mDisplayTime = 0.1f,
            mPos = new Vector2(30f, 40f),
        };
        Assert.True(manager.CreateItemText(arg));
        var item = text(rig);

        rig.Frame();
        // The state is In and the words are set, but the design node is still hidden, so a reused
        // slot does not show the label half set up.
        Assert.Equal(State.In, item.CurrentState);
        Assert.Equal("Hello", item.TextLabel!.Text);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), item.TextLabel.Color);
        Assert.Equal(96f, item.TextLabel.FontSize); // no auto-sizing forces the font size
        Assert.False(item.DesignDataObject!.ActiveSelf);
        Assert.Equal(new Vector2(30f, 40f), item.GetPos());

        rig.Frame();
        Assert.Equal(State.Wait, item.CurrentState);
        Assert.True(item.DesignDataObject.ActiveSelf);

        // 0.1 s after the animation started: 6 steps leave it at 0.1 s, the 7th passes it and the text is taken.
        rig.Frame(6);
        Assert.Equal(State.Wait, item.CurrentState);
        // The first of these steps passes the display time and the second completes the removal,
        // after which the slot is idle and hidden.
        rig.Frame(2);
        Assert.Equal(State.Idle, item.CurrentState);
        Assert.False(item.DesignDataObject.ActiveSelf);
    }

    /// <summary>
    /// The three letters of "abc" take 0.5 + 2 x 0.1 = 0.7 s. A key that matches nothing gives
    /// length 0 instead of an error.
    /// </summary>
    [Theory]
    [InlineData("Pop", 0.7f)]
    [InlineData("", 0f)]
    [InlineData("pop", 0f)] // keys match exactly
    public void The_animation_is_found_by_its_key_and_measured_over_the_text(string key, float length)
    {
        var set = new FaceTextAnimationSet
        {
            cAnimSettingParamList = [new FaceTextAnimationSet.AnimSettingParam { mKey = "Pop", mAnimSetting = sPop }],
        };
        var label = new Node("Label").AddComponent<TextGraphic>();
        label.Text = "abc";
        var controller = new FaceTextAnimationController();
        // The lookup result goes straight in, so Initialize has to accept the outcome of a failed
        // lookup.
        controller.Initialize(set.GetAnimSetting(key), label);
        Assert.Equal(length, controller.GetAnimLength(), 4);

        controller.Play();
        // The text changes after Play, so the length must be measured again from the label: four
        // letters take 0.5 + 3 x 0.1 = 0.8 s. Without a setting it stays 0 and Play does not leave
        // the controller playing.
        label.Text = "abcd"; // a longer text runs longer
        controller.Update(0.01f);
        Assert.Equal(length == 0f ? 0f : 0.8f, controller.GetAnimLength(), 4);
        Assert.Equal(length > 0f, controller.IsPlaying);
    }

    [Theory]
    [InlineData("Pop")]
    [InlineData("Missing")]
    public void A_looping_text_stays_until_it_is_taken(string key)
    {
        var (rig, manager) = rigWithTexts();
        Assert.True(
            manager.CreateItemText(
                new FaceSvgItemText.CreateArg
                {
                    mString = "Hi",
                    mAnimationKey = key,
                    mIsLoop = true,
                }
            )
        );
        // 600 steps are 10 s, far beyond the length of the two-letter animation. The missing key
        // matters because a length of 0 must not be read as a text that has already finished.
        rig.Frame(600);
        Assert.Equal(State.Wait, text(rig).CurrentState);
    }

    [Fact]
    public void A_looping_animation_restarts_once_it_has_run_over_the_words_shown()
    {
        var (rig, manager) = rigWithTexts();
        manager.CreateItemText(
            new FaceSvgItemText.CreateArg
            {
                mString = "Hello",
                mAnimationKey = "Pop",
                mIsLoop = true,
            }
        );
        // The first step sets the words and the second starts the animation. A period measured
        // before the words were set would belong to the label's former text.
        rig.Frame(2);
        // Five characters: 0.5 s for the first and 0.1 s more for each after it, not the length of the old words.
        Assert.Equal(0.9f, text(rig).LoopPeriod, 4);
    }

    [Fact]
    public void Auto_sizing_keeps_the_font_size_and_sizes_the_label()
    {
        var (rig, manager) = rigWithTexts();
        var arg = new FaceSvgItemText.CreateArg
        {
            mString = "Long words",
            mIsEnableAutoSize = true,
            mWidthForAutoSize = 300f,
            mHeightForAutoSize = 50f,
        };
        manager.CreateItemText(arg);
        var label = text(rig).TextLabel!;
        // The size is set by hand before the step that applies the request. Without auto-sizing
        // that step would force it to 96, so a remaining 20 proves it was left alone.
        label.FontSize = 20f;
        rig.Frame();
        Assert.True(label.AutoSize);
        Assert.Equal(new Vector2(300f, 50f), label.Size);
        Assert.Equal(20f, label.FontSize);
    }

    [Fact]
    public void Ten_texts_can_be_shown_at_once_and_no_more()
    {
        var (rig, manager) = rigWithTexts();
        // All ten are accepted without a step between them, so a slot counts as taken from the
        // moment of the request. Slots fill in order, which is why slot 9 shows "9".
        for (int i = 0; i < 10; i++)
            Assert.True(manager.CreateItemText(new FaceSvgItemText.CreateArg { mString = i.ToString() }));
        Assert.False(manager.CreateItemText(new FaceSvgItemText.CreateArg()));
        rig.Frame();
        Assert.Equal("9", text(rig, 9).TextLabel!.Text);
    }
}
