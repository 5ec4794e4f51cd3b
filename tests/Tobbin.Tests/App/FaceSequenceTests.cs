/*
 * Runs the face screen's sequence frame by frame and checks which sections it shows, in what order
 * and after how long. A test calls start, which can store the agreement beforehand, and then
 * advances frames until a condition holds. It acts for the player by completing section results:
 * that of the legal flow, or that of the legal button. The nested Sequence supplies the page
 * addresses and searches the child sections, so tests can ask what is on screen.
 */
using System;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Text;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Events;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using Tobbin.Game;
using Tobbin.Sys;
using Tobbin.Tests.Face.CharacterPage;
using Tobbin.Tests.Framework;
using Tobbin.UI;

namespace Tobbin.Tests.App;

/// <summary>
/// Tobbin's face screen from the toy's own content, run by its sequence under the rig's top section, with the
/// English messages loaded and the preferences in a scratch folder.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class FaceSequenceTests : IDisposable
{
    /// <summary>
    /// Seconds in a frame, the unit in which the wait after the agreement is given its tolerance.
    /// </summary>
    private const double cStep = 1.0 / 60.0;

    /// <summary>
    /// xUnit creates the class anew for each test, so no test sees another's rig.
    /// </summary>
    private readonly ToyStartRig mStart = new();

    /// <summary>The sequence with the page addresses of the toy, or others.</summary>
    private sealed class Sequence : FaceSDSequence<FaceSvgPageTobbin>
    {
        /// <summary>
        /// Can be set only on creation, so a test that wants a missing page has to name it before
        /// the sequence starts.
        /// </summary>
        public string Chara { get; init; } = "scenes/face/FaceTobbinPage.prefab";

        public string Items { get; init; } = "items/FaceItemPage.prefab";

        protected override string CharaPageAddress => Chara;

        protected override string ItemPageAddress => Items;

        protected override FaceSvgDefine.CharacterKind CharacterKind => FaceSvgDefine.CharacterKind.Tobbin;

        protected override string LegalSequenceVariation => "FaceTobbin";

        /// <summary>
        /// Looks at direct children only. A section may be found while the change to or from it is
        /// still running, so tests that need a settled screen ask IsSwitching too.
        /// </summary>
        public bool Shows<TSection>()
            where TSection : Section
        {
            foreach (var child in Children)
                if (child.Section is TSection)
                    return true;
            return false;
        }

        public TSection? Shown<TSection>()
            where TSection : Section
        {
            foreach (var child in Children)
                if (child.Section is TSection section)
                    return section;
            return null;
        }

        public bool IsSwitching => GetModule<SectionStateMachine>()!.IsSwitching;

        public bool ShowsFace => Shows<PageSection<FaceSvgPageTobbin>>();

        /// <summary>
        /// Read from CharaPage and not from the children, so it still works after the face has left
        /// the screen, as the legal button test needs. It fails before the page has been made.
        /// </summary>
        public FaceSvgPageTobbin Page => CharaPage!.Operator!;

        /// <summary>
        /// Needs the background among the children; without it the lookup fails with a null
        /// reference.
        /// </summary>
        public FaceBack Back => Shown<PageSection<FaceBack>>()!.Operator!;

        public SectionResult.CancelableEmpty LegalButton =>
            Shown<PageSection<LegalEntrancePage>>()!.GetModule<SectionResult.CancelableEmpty>()!;
    }

    /// <summary>
    /// The agreement has to be stored before the sequence starts, since it decides whether the
    /// legal flow or the face comes first. With agreed false nothing is written, so the preferences
    /// must not hold an agreement already.
    /// </summary>
    private Sequence start(bool agreed, Sequence? sequence = null)
    {
        if (agreed)
            LocalPrefsUtil.Store!.SetInt(LegalSequence.cAgreementVersionKey, 1);
        sequence ??= new Sequence();
        sequence.Initialize(mStart.Rig.Host.Pages);
        frames(2);
        mStart.Rig.Host.Show(sequence.GetWaker(0));
        return sequence;
    }

    private void frame() => mStart.Frame();

    private void frames(int count)
    {
        for (int i = 0; i < count; i++)
            frame();
    }

    /// <summary>
    /// Asks before each frame, so a condition that already holds costs no frame. If it still fails
    /// after the limit, the test fails here and not at a later, less clear assertion.
    /// </summary>
    private void framesUntil(Func<bool> done, int limit = 600)
    {
        for (int i = 0; i < limit && !done(); i++)
            frame();
        Assert.True(done(), $"not reached in {limit} frames");
    }

    [Fact]
    public void With_the_agreement_stored_the_face_follows_the_background_with_its_music_on_and_its_callbacks_wired()
    {
        var sequence = start(agreed: true);
        // Waiting for either outcome lets a wrong turn into the legal flow fail at the next line
        // instead of running to the limit.
        framesUntil(() => sequence.ShowsFace || sequence.Shows<LegalSequence>());

        Assert.True(sequence.ShowsFace);
        Assert.True(sequence.Shows<PageSection<FaceItemPage>>());
        Assert.True(sequence.Shows<PageSection<LegalEntrancePage>>());
        Assert.True(sequence.Back.mBgmManager!.IsEnableBGM());
        framesUntil(() => sequence.Page.mOnClickBikkuriBlockButton != null, 60); // once the face is in
        Assert.NotNull(sequence.Page.mOnCancelTiredSleep);
        Assert.True(sequence.Page.mIsEnableScreenRotateForce);
    }

    [Fact]
    public void After_the_first_agreement_the_face_waits_over_half_a_second_behind_the_background()
    {
        var sequence = start(agreed: false);
        // Lets the legal flow arrive completely, so its own arrival does not count in the time
        // measured below.
        framesUntil(() => sequence.Shows<LegalSequence>() && !sequence.IsSwitching);
        Assert.False(sequence.ShowsFace);

        var legal = sequence.Shown<LegalSequence>()!;
        legal.GetModule<SectionResult>()!.Complete();
        // Time counts from the completion itself, before the next frame sees it. The accepted wait
        // runs from about 0.517 s, one frame past the half second, to about 0.567 s, four frames
        // past it.
        double agreed = mStart.Rig.Clock.GameTime;
        framesUntil(() => sequence.ShowsFace);
        double waited = mStart.Rig.Clock.GameTime - agreed;

        // The wait starts in the next frame, as the legal flow begins to leave, and ends in the first past 0.5 s.
        Assert.InRange(waited, 0.5 + cStep, 0.5 + 4 * cStep);
    }

    [Fact]
    public void The_legal_button_opens_the_legal_menu_before_the_face_has_started_and_is_refused_after()
    {
        var sequence = start(agreed: true);
        framesUntil(() => sequence.ShowsFace);
        // Callbacks are wired some frames after the page appears. Even then the face does not
        // count as started, and that gap is when the legal button still works.
        framesUntil(() => sequence.Page.mOnClickBikkuriBlockButton != null, 60);
        Assert.False(sequence.Page.IsFaceStarted());

        sequence.LegalButton.Complete();
        // All three conditions are needed: the legal flow is there, the face is gone and the
        // change between them is over.
        framesUntil(() => sequence.Shows<LegalSequence>() && !sequence.ShowsFace && !sequence.IsSwitching);
        frame(); // the face ends once the switch away from it is over
        Assert.Null(sequence.Page.mOnClickBikkuriBlockButton); // the face's end unwired it
        sequence.Back.SetEnableWispel(true);
        frame();
        Assert.False(wispel(sequence.Back)); // the ghost backdrop follows only a page on screen

        sequence.Shown<LegalSequence>()!.GetModule<SectionResult>()!.Complete();
        // Means something only because the callback was seen to be null above; otherwise the old
        // wiring would end the wait at once.
        framesUntil(() => sequence.Page.mOnClickBikkuriBlockButton != null); // back to a face wired anew
        Assert.False(sequence.Shows<LegalSequence>());

        var entrance = sequence.Shown<PageSection<LegalEntrancePage>>()!.Operator!;
        Assert.True(entrance.IsButtonActive);
        // Setting the flag by hand spares the test his entrance. The entrance button follows it in
        // the next frame.
        sequence.Page.mIsFirstPeekabooMoveIn = false; // he has come in
        frame();
        Assert.False(entrance.IsButtonActive);
        // Held in a variable so that the same result is asked after the frames. A refused press
        // must be taken back, not left completed to open the menu later.
        var button = sequence.LegalButton;
        button.Complete();
        frames(3);
        Assert.False(button.IsCompleted);
        Assert.False(sequence.Shows<LegalSequence>());
        Assert.True(sequence.ShowsFace);
    }

    [Fact]
    public void The_white_cover_of_a_change_of_background_hides_the_old_look_once_it_has_faded_in()
    {
        var sequence = start(agreed: true);
        framesUntil(() => sequence.ShowsFace);
        sequence.Back.SetImageSetting("FaceBG01"); // the sea: blue, far from the cover's white
        frames(30); // its drawing is read in the background
        var sea = topLeft();
        // The margin of 40 proves the sea is really drawn: on a white or grey picture the two
        // channels would be about equal.
        Assert.True(sea.Blue > sea.Red + 40, sea.ToString());

        sequence.Back.StartFadeSequence();
        // 32 frames are about 0.53 s, just past the fade.
        frames(32); // the cover takes 0.5 s to fade in
        var covered = topLeft();
        // 0.98 of 255 is about 250 and 0.92 about 235, each inside its range. Blue is now below
        // red, the reverse of the sea.
        Assert.InRange(covered.Red, 240, 255); // near white: (0.98, 0.98, 0.92)
        Assert.InRange(covered.Blue, 225, 245);
    }

    // A pixel near the top left corner: the sea's sky, clear of his face and the buttons.
    private SkiaSharp.SKColor topLeft()
    {
        // The renderer belongs to the scene, which is reached through the camera's node.
        var renderer = mStart.Rig.Camera.Node.Scene!.GetSystem<SceneRenderer>();
        using var shot = renderer.Capture(new CaptureSettings { Supersample = 1 });
        using var bitmap = shot.ToBitmap();
        return bitmap.GetPixel(60, 80);
    }

    /// <summary>
    /// Each row spoils one address and leaves the other valid, so the error can be traced to one
    /// page.
    /// </summary>
    [Theory]
    [InlineData("items/NoSuchItemPage.prefab", "scenes/face/FaceTobbinPage.prefab")]
    [InlineData("items/FaceItemPage.prefab", "scenes/face/NoSuchPage.prefab")]
    public void A_page_that_cannot_be_made_stops_the_start_with_its_address(string items, string chara)
    {
        var sequence = new Sequence { Items = items, Chara = chara };
        // The error may come from the start or from any later frame, so both run inside the
        // delegate. ThrowsAny also accepts derived exception types.
        var error = Assert.ThrowsAny<Exception>(() =>
        {
            start(agreed: true, sequence);
            frames(600);
        });
        // Picks whichever address is the missing one; the message must contain it.
        Assert.Contains(items.Contains("NoSuch") ? items : chara, error.Message);
    }

    /// <summary>
    /// Reads the animator's parameter and not the picture. Inactive children are searched too, so a
    /// hidden backdrop is still found.
    /// </summary>
    private static bool wispel(FaceBack back) =>
        back.mWispelBack!.GetComponentInChildren<Animator>(includeInactive: true)!.GetBool("Wispel");

    /// <summary>
    /// xUnit calls this after each test, including a failed one.
    /// </summary>
    public void Dispose() => mStart.Dispose();
}
