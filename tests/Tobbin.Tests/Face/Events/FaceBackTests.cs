/*
 * Tests the background page: which setting is current, in which order the formal labels are
 * walked, and how the white, cross and slide fades run over time. The constructor builds a page
 * template, creates and shows the page in the rig, and waits until it is fully in, so each test
 * starts from the "White" setting. Switches return a label at once, while the image's colour is
 * read after a frame. Fade tests count frames of 1/60 s and check the alpha of the overlay images
 * at chosen moments.
 */
using System;
using System.Collections.Generic;
using Tobbin.Engine;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;
using Tobbin.Face.Events;
using Tobbin.Face.Model;
using Tobbin.Tests.Framework;
using Tobbin.Tests.UI;
using Tobbin.UI;
using Type = Tobbin.Face.Events.FaceBack.BackgroundImageType;

namespace Tobbin.Tests.Face.Events;

/// <summary>A background page with seven labelled looks, started and shown in the page rig.</summary>
[Collection(SerialCollection.Name)]
public sealed class FaceBackTests : IDisposable
{
    private const string cAddress = "pages/FaceBack.uitest";
    private static readonly Color sCream = Color.Parse("#FBF5E9");
    private static readonly Color sSea = Color.Parse("#2F62A8");

    private readonly UiRig mRig = new();
    private readonly FaceBack mBack;
    private readonly ImageGraphic mImage;
    private readonly ImageGraphic mOverwrite;
    private readonly ImageGraphic mWhite;

    /// <summary>
    /// Runs before each test, as the test framework makes a new instance for each, so no test sees
    /// another's labels or fades.
    /// </summary>
    public FaceBackTests()
    {
        var image = imageNode("Image", true);
        var overwrite = imageNode("Overwrite", false);
        var white = imageNode("WhiteFade", false);
        var template = UiRig.PageTemplate<FaceBack>(
            "Back",
            back =>
            {
                configure(back);
                back.mImageObject = image;
                back.mOverwriteImageObject = overwrite;
                back.mWhiteFadeImageObject = white;
            },
            image,
            overwrite,
            white
        );
        mRig.Loader.Add(cAddress, template);
        mRig.Frame();
        // Tobbin is the only character given; his theme, "FaceBG07", is the one a formal switch
        // inside a pipe fade brings in.
        var arg = new FaceBack.InitializeArg
        {
            Characters = [FaceSvgDefine.CharacterKind.Tobbin],
            BackgroundVariation = FaceBack.BackgroundVariation.FaceOne,
        };
        var section = mRig.Host.Pages.CreatePage<FaceBack, FaceBack.InitializeArg>(cAddress, arg);
        // The page must be available before it is shown, and fully in before its operator is used.
        mRig.FramesUntil(() => section.CreationState == Tobbin.Sys.Section.ECreationState.Available);
        mRig.Host.Show(section.GetWaker(0));
        mRig.FramesUntil(() => section.InOutController!.State == Tobbin.Sys.InOut.EState.Main);
        mBack = section.Operator!;
        // The nodes are looked up again by name in the running page; the locals above belong to
        // the template.
        var node = mBack.Node;
        mImage = node.FindChild("Image")!.GetComponent<ImageGraphic>()!;
        mOverwrite = node.FindChild("Overwrite")!.GetComponent<ImageGraphic>()!;
        mWhite = node.FindChild("WhiteFade")!.GetComponent<ImageGraphic>()!;
    }

    private static Node imageNode(string name, bool withCorners)
    {
        var node = new Node(name);
        UiRig.Stretch(node);
        node.AddComponent<ImageGraphic>();
        if (withCorners)
            node.AddComponent<FaceVertexColors>();
        return node;
    }

    /// <summary>
    /// Positions matter here: index 0 is where a reset goes, index 1 is where the page starts, and
    /// the last one has no label, for the debug cycling. "FaceBG06" and "FaceBG09" are left out, so
    /// the themes of Corabel and Grindle have a label but no setting.
    /// </summary>
    private static void configure(FaceBack back)
    {
        back.mFaceBackImageSettings =
        [
            setting("Sea", Type.Underwater, sSea), // the reset setting
            setting("White", Type.White, sCream),
            setting("FaceBG01", Type.Underwater, sSea),
            setting("FaceBG02", Type.Charactor, new Color(1, 0.5f, 0, 1)),
            setting("FaceBG07", Type.Tobbin, new Color(0, 0, 1, 1)),
            setting("FaceBG08", Type.Wendal, new Color(0, 1, 0, 1)),
            setting("", Type.White, Color.White),
        ];
        // Index 2 is "FaceBG01". It shares its colour with "Sea", and this red corner sets it
        // apart.
        back.mFaceBackImageSettings[2].cLeftBottomColor = new Color(1, 0, 0, 1);
        // The plain order for one orientation; the portrait one lacks "FaceBG01". Themes are in
        // neither and join only when a switch puts them in.
        back.mFormalLabelsBase = ["White", "FaceBG01", "FaceBG02"];
        back.mFormalLabelsBaseForPortrait = ["White", "FaceBG02"];
        back.mFormalLabels = [];
        back.mFormalLabelsForPortrait = [];
    }

    private static FaceBack.FaceBackImageSetting setting(string label, Type type, Color color) =>
        new()
        {
            cLabel = label,
            cBackgroundImageType = type,
            cColor = color,
        };

    public void Dispose() => mRig.Dispose();

    [Fact]
    public void The_page_starts_on_the_white_setting_with_its_overwrite_and_white_images_hidden()
    {
        Assert.True(mBack.IsInitialized);
        Assert.Equal("White", mBack.GetCurrentImageSettingLabel());
        Assert.Equal(sCream, mImage.Color);
        Assert.False(mOverwrite.Node.ActiveSelf);
        Assert.False(mWhite.Node.ActiveSelf);
        Assert.NotNull(mBack.GetSoundModule());
    }

    [Fact]
    public void The_formal_switch_walks_the_order_and_wraps_from_the_last_label()
    {
        // Walks White, FaceBG01, FaceBG02 and back to White. Asking for the next type in between
        // does not move the current label, or the second switch would skip FaceBG02.
        Assert.Equal("FaceBG01", mBack.SwitchNextFormal(false));
        Assert.Equal((int)Type.Underwater, mBack.GetCurrentImageType());
        Assert.Equal((int)Type.Charactor, mBack.GetNextFormalImageType());
        Assert.Equal("FaceBG02", mBack.SwitchNextFormal(false));
        Assert.Equal("White", mBack.SwitchNextFormal(false));
        mRig.Frame();
        Assert.Equal(sCream, mImage.Color);
    }

    [Fact]
    public void From_a_label_outside_the_order_the_formal_switch_starts_at_its_first()
    {
        mBack.ResetImageSetting(); // "Sea" is not in the order
        Assert.Equal("White", mBack.SwitchNextFormal(false));
    }

    [Fact]
    public void A_theme_goes_first_in_the_order_until_a_plain_formal_switch_drops_it()
    {
        // Wendal's theme is put in front of the plain order and becomes current at once.
        Assert.Equal("FaceBG08", mBack.SwitchCharacterTheme(FaceSvgDefine.CharacterKind.Wendal));
        Assert.Equal(["FaceBG08", "White", "FaceBG01", "FaceBG02"], mBack.FormalLabels);
        Assert.Equal((int)Type.Wendal, mBack.GetCurrentImageType());
        // The rebuilt plain order no longer holds "FaceBG08", so the switch starts at its first label.
        Assert.Equal("White", mBack.SwitchNextFormal(false));
        Assert.Equal(["White", "FaceBG01", "FaceBG02"], mBack.FormalLabels);
        Assert.Equal("FaceBG01", mBack.SwitchNextFormal(false));
    }

    [Fact]
    public void A_formal_switch_inside_a_pipe_fade_keeps_the_theme_after_the_current_label()
    {
        mBack.SwitchNextFormal(false); // FaceBG01
        // The theme goes in behind FaceBG01, the current label, and the same call steps onto it.
        // FaceBG02 moves back one place and is still to come.
        mBack.SwitchNextFormal(true);
        Assert.Equal(["White", "FaceBG01", "FaceBG07", "FaceBG02"], mBack.FormalLabels);
        Assert.Equal("FaceBG07", mBack.GetCurrentImageSettingLabel());
    }

    [Fact]
    public void A_requested_setting_shows_without_moving_the_current_one_and_the_last_request_wins()
    {
        // Both requests fall in one frame, so only the second is drawn. It shows sea blue instead
        // of orange, while the formal order still stands at "White".
        mBack.SetImageSetting("FaceBG02");
        mBack.SetImageSetting("FaceBG01");
        mRig.Frame();
        Assert.Equal(sSea, mImage.Color);
        Assert.Equal("White", mBack.GetCurrentImageSettingLabel());
        var corners = mImage.Node.GetComponent<FaceVertexColors>()!;
        Assert.Equal(new Color(1, 0, 0, 1), corners.leftBottomColor);
    }

    [Fact]
    public void A_label_that_no_setting_carries_changes_nothing()
    {
        mBack.SetImageSetting("FaceBG99");
        mRig.Frame();
        Assert.Equal(sCream, mImage.Color);
        mBack.mFormalLabelsBase = ["White", "FaceBG99"];
        // The theme's label comes back although no setting carries it, so a returned label does
        // not prove that the background changed; the next assert checks that.
        Assert.Equal("FaceBG09", mBack.SwitchCharacterTheme(FaceSvgDefine.CharacterKind.Grindle));
        Assert.Equal("White", mBack.GetCurrentImageSettingLabel());
        // Null tells the caller that the switch found no setting; the current one stays.
        Assert.Null(mBack.SwitchNextFormal(true)); // the next label, "FaceBG99", has no setting
        Assert.Equal("White", mBack.GetCurrentImageSettingLabel());
    }

    [Fact]
    public void A_setting_without_a_label_reports_none_and_debug_cycling_wraps()
    {
        // Steps through the list of settings and not the formal order: index 1 to 0, then to 6,
        // and forward again to 0.
        mBack.SetPrevImageSetting(); // from 1 to 0
        mBack.SetPrevImageSetting(); // wraps to the last, which has no label
        Assert.Equal("ラベルなし", mBack.GetCurrentImageSettingLabel());
        mBack.SetNextImageSetting();
        Assert.Equal("Sea", mBack.GetCurrentImageSettingLabel());
    }

    [Fact]
    public void A_screen_turn_shows_the_current_background_again_and_themes_follow_the_orientation()
    {
        mBack.SetImageSetting("FaceBG01");
        mRig.Frame();
        // "FaceBG01" was only a request, so the turn goes back to the current setting, "White",
        // and its cream.
        mBack.SwitchScreenRotation(false);
        mRig.Frame();
        Assert.Equal(sCream, mImage.Color);
        // No setting has this label here, so only the choice of label for the new orientation is
        // checked.
        Assert.Equal("FaceBG06", mBack.SwitchCharacterTheme(FaceSvgDefine.CharacterKind.Corabel));
    }

    [Fact]
    public void A_white_fade_is_half_white_a_quarter_second_into_the_cover_and_0_4_s_into_the_uncover()
    {
        mBack.StartFadeSequence();
        // 15 frames are 0.25 s.
        mRig.Frames(15);
        Assert.True(mWhite.Node.ActiveSelf);
        Assert.Equal(0.5f, mWhite.Color.A, 4);
        // 45 frames, or 0.75 s: the cover is complete and holds until a switch is asked for, so a
        // slow caller never uncovers the old background.
        mRig.Frames(30);
        Assert.Equal(1f, mWhite.Color.A, 4); // white until the switch
        // Inside a pipe's fade the character's theme joins the order right after the current background.
        Assert.Equal("FaceBG07", mBack.SwitchFadeNextAutoMatch(FaceSvgDefine.CharacterKind.Tobbin));
        // Counted from the switch: 24 frames are 0.4 s.
        mRig.Frames(24);
        Assert.Equal(0.5f, mWhite.Color.A, 4);
        Assert.Equal(new Color(0, 0, 1, 1), mImage.Color); // changed under the cover
        // 49 frames after the switch, about 0.82 s, the sequence is over and the white image is
        // hidden again.
        mRig.Frames(25);
        Assert.False(mBack.IsInFadeSequence);
        Assert.False(mWhite.Node.ActiveSelf);
    }

    [Fact]
    public void A_second_start_during_a_sequence_does_nothing_even_with_another_type()
    {
        mBack.StartFadeSequence();
        mRig.Frames(6);
        mBack.SetFadeType(FaceBack.FadeType.Slide);
        mBack.StartFadeSequence();
        // 6 + 9 frames are 0.25 s since the first start, where an undisturbed white cover is at
        // half. A restart would be only 0.15 s in.
        mRig.Frames(9);
        Assert.Equal(0.5f, mWhite.Color.A, 4); // the white cover runs on, not restarted
        // Reads true when there is no slide to wait for, so a caller that polls it is not held up
        // by the other fade types.
        Assert.True(mBack.IsSlideFadeInComplete()); // no slide runs
    }

    [Fact]
    public void A_cross_fade_holds_the_old_look_for_0_2_s_then_fades_it_linearly_over_0_3_s()
    {
        mBack.SetFadeType(FaceBack.FadeType.Cross);
        mBack.StartFadeSequence();
        // A cross fade needs no cover first, so the switch may follow the start directly. The
        // overwrite image carries the old cream on top of the new background.
        mBack.SwitchFadeNextFormal();
        mRig.Frames(6); // 0.1 s
        Assert.True(mOverwrite.Node.ActiveSelf);
        Assert.Equal(sCream.WithAlpha(1f), mOverwrite.Color);
        mRig.Frames(12); // 0.3 s
        // 0.3 s is 0.1 s into the fade of 0.3 s, so a third is gone and two thirds are left.
        Assert.Equal(2f / 3f, mOverwrite.Color.A, 3);
        mRig.Frames(13); // past 0.5 s
        Assert.False(mOverwrite.Node.ActiveSelf);
        Assert.False(mBack.IsInFadeSequence);
    }

    [Fact]
    public void A_slide_uncover_shows_the_white_until_0_9_s_and_ends_at_1_05_s()
    {
        mBack.SetFadeType(FaceBack.FadeType.Slide);
        mBack.StartFadeSequence();
        // Asked before a frame has run: the slide has started, so it must not read as nearly done.
        Assert.False(mBack.IsSlideFadeInAlmostComplete());
        mRig.Frames(10);
        Assert.True(mWhite.Node.ActiveSelf);
        Assert.False(mBack.IsSlideFadeInComplete());
        // 110 frames in all, about 1.83 s.
        mRig.Frames(100); // past 1.8 s: waiting, covered
        Assert.True(mBack.IsSlideFadeInComplete());
        mBack.SwitchFadeNextFormal();
        // 53 frames are about 0.88 s, just before the white goes at 0.9 s; three more make 0.93 s.
        mRig.Frames(53);
        Assert.True(mWhite.Node.ActiveSelf);
        mRig.Frames(3);
        Assert.False(mWhite.Node.ActiveSelf);
        // The white is hidden before the sequence ends, so a hidden image is no sign that a new
        // fade can start. With 8 more frames, about 1.07 s, it is over.
        Assert.True(mBack.IsInFadeSequence);
        mRig.Frames(8);
        Assert.False(mBack.IsInFadeSequence);
    }

    [Fact]
    public void The_same_character_twice_steps_the_formal_order_and_a_new_one_shows_its_theme()
    {
        mBack.SetFadeType(FaceBack.FadeType.Cross);
        // "Same character" is measured against the last call and not the page's own character, so
        // the first call for Tobbin shows his theme.
        Assert.Equal("FaceBG07", mBack.SwitchFadeNextAutoMatch(FaceSvgDefine.CharacterKind.Tobbin));
        Assert.Equal("FaceBG08", mBack.SwitchFadeNextAutoMatch(FaceSvgDefine.CharacterKind.Wendal));
        // The second call for Wendal is a plain formal step. The order is rebuilt without
        // "FaceBG08", so it starts again at its first label.
        Assert.Equal("White", mBack.SwitchFadeNextAutoMatch(FaceSvgDefine.CharacterKind.Wendal));
    }

    /// <summary>
    /// White leads to cross, and the other two types lead to white, so toggling never arrives at
    /// the slide.
    /// </summary>
    [Theory]
    [InlineData(FaceBack.FadeType.Cross, FaceBack.FadeType.White)]
    [InlineData(FaceBack.FadeType.White, FaceBack.FadeType.Cross)]
    [InlineData(FaceBack.FadeType.Slide, FaceBack.FadeType.White)]
    public void Switching_the_fade_type_toggles_cross_and_white(FaceBack.FadeType from, FaceBack.FadeType to)
    {
        mBack.SetFadeType(from);
        mBack.SwitchFadeType();
        Assert.Equal(to, mBack.GetFadeType());
    }

    /// <summary>
    /// The input is the progress from 0 to 1, held to that range at both ends. Sin and Cos spread
    /// it over 90 degrees: 1/3 becomes 30 degrees and 2/3 becomes 60.
    /// </summary>
    [Theory]
    [InlineData(FaceBack.FadeCurve.Linear, 0.25f, 0.25f)]
    [InlineData(FaceBack.FadeCurve.Sin, 1f / 3f, 0.5f)] // sin 30°
    [InlineData(FaceBack.FadeCurve.Cos, 2f / 3f, 0.5f)] // 1 - cos 60°
    [InlineData(FaceBack.FadeCurve.EaseInOut, 0.5f, 0.5f)]
    [InlineData(FaceBack.FadeCurve.EaseInOut, 2f, 1f)] // clamped
    [InlineData(FaceBack.FadeCurve.Linear, -1f, 0f)]
    public void Fade_curves(FaceBack.FadeCurve curve, float x, float expected) =>
        Assert.Equal(expected, FaceBack.Evaluate(curve, x), 5);
}
