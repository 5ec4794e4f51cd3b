/*
 * Starts the Tobbin page through PageFixture and checks what the start builds, how the first
 * frames leave the face, and which missing inputs stop it. PageFixture.Start hands back a page
 * that is already built, while Begin leaves the frames to the test, so an error of the start comes
 * out of fixture.Frames. Callbacks given to the fixture take references away or swap them for the
 * start under test.
 */
using System;
using System.Numerics;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Events;
using Tobbin.Tests.Framework;

namespace Tobbin.Tests.Face.CharacterPage;

/// <summary>
/// xUnit does not run tests of one collection in parallel, so these do not overlap with other
/// classes that name the same collection.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class PageStartTests
{
    [Fact]
    public void The_page_starts_from_its_content_with_its_effects_menu_icon_and_tables()
    {
        using var fixture = PageFixture.Start();
        var page = fixture.Page;
        Assert.NotNull(page.mEffectManager);
        Assert.Same(page.mEffectManager.Node.Parent, page.mEffectManagerRoot);
        Assert.NotNull(page.mFaceEventMenu);
        Assert.NotNull(page.mFaceEventMenu.GetFaceIconImage()!.Picture);
        // The toy has no reader: its button goes, the other ten keep their order.
        Assert.Equal(
            [
                FaceEventMenu.EventType.HatenaBlock,
                FaceEventMenu.EventType.Kinoko,
                FaceEventMenu.EventType.Star,
                FaceEventMenu.EventType.Inkfin,
                FaceEventMenu.EventType.Blubbet,
                FaceEventMenu.EventType.Peekaboo,
                FaceEventMenu.EventType.Camera,
                FaceEventMenu.EventType.BikkuriBlock,
                FaceEventMenu.EventType.Dokan,
                FaceEventMenu.EventType.CameraView,
            ],
            page.mFaceSvgCharacterParam.mEventMenuBtns
        );
        Assert.True(page.ShapeFace!.Nodes.Count > 0);
        Assert.Equal(14, page.cPartsParamArray.Length);
        // The face rectangle's height over 10, at the page's own scale of 1.
        float height = page.FaceSvgImage!.TargetRectTransform!.SizeDelta.Y;
        // A height of zero would let the scale check below pass with zero on both sides.
        Assert.True(height > 0f);
        Assert.Equal(new Vector2(height / 10f), page.mSpriteScalePre);
        // The start replaces the 2340 x 1080 that a page assumes when it is made with the size of
        // the canvas it sits on.
        Assert.Equal(new Vector2(1920f, 1080f), page.mScreenRectCache);
    }

    [Fact]
    public void A_shown_page_enters_and_runs_its_frames_without_moving_or_rescaling_its_face()
    {
        using var fixture = PageFixture.Start();
        fixture.Show();
        // Thirty frames of 1/60 s are half a second, and the entrance is still the current event
        // after them.
        fixture.Frames(30);
        var page = fixture.Page;
        Assert.True(page.mIsEnableAllEvent);
        Assert.Equal(FaceSvgPageCharacterBase.EventType.cPeekabooMoveIn, page.mCurrentEventType); // the entrance
        // The face's rectangle sits at the centre with the page's scale: the frames never had to move or rescale it.
        float height = page.FaceSvgImage!.TargetRectTransform!.SizeDelta.Y;
        Assert.Equal(Vector2.Zero, page.mSpritePositionPre);
        Assert.Equal(new Vector2(height / 10f), page.mSpriteScalePre);
    }

    [Fact]
    public void After_the_first_frames_the_face_animation_takes_the_size_the_face_was_measured_at()
    {
        using var fixture = PageFixture.Start();
        var page = fixture.Page;
        var child = page.mFaceSvgAnimationManager.AnimationChildObject00!.GetComponent<Engine.Layout.RectTransform>()!;
        // Read before the page is shown, because the frames overwrite it. The inequality below
        // then proves that the size changed and did not just match from the beginning.
        var authored = child.SizeDelta;
        fixture.Show();
        fixture.Frames(4);
        var measured = page.GetFaceBoundingSizeDefault();
        Assert.True(measured.X > 0f && measured.Y > 0f);
        Assert.NotEqual(authored, measured);
        Assert.Equal(measured, child.SizeDelta);
    }

    [Fact]
    public void Without_a_still_icon_the_menu_shows_the_animated_one_and_tints_it()
    {
        const string cAnimated = "scenes/face/effects/InkRemoved00.prefab"; // any object with a tinted part
        using var fixture = PageFixture.Start(changeTemplate: p =>
        {
            // Both edits are needed: clearing the still icon alone stops the start, as the row for
            // mEventMenuFaceIconReference shows.
            p.mEventMenuFaceIconReference = null;
            p.mEventMenuFaceIconObjectReference = new AssetReference<Node>(cAnimated);
        });
        var menu = fixture.Page.mFaceEventMenu!;
        var image = menu.GetFaceIconImage()!;
        // The still image is switched off but its node stays in use as the parent of the animated
        // object.
        Assert.False(image.Enabled);
        Assert.Single(image.Node.Children);
        Assert.NotNull(menu.mFaceIconMulColor);
        // The search covers inactive nodes too, so the tinted part is found even if it is switched
        // off at this moment.
        Assert.Same(
            image.Node.Children[0].GetComponentInChildren<FaceItemMultiplyColorComponent>(includeInactive: true),
            menu.mFaceIconMulColor
        );
    }

    /// <summary>
    /// Each row pairs words the error must contain with the edit that takes that one reference
    /// away. The other references stay in place, so an error that names another one fails the row.
    /// </summary>
    public static TheoryData<string, Action<FaceSvgPageTobbin>> MissingReferences =>
        new()
        {
            { "cParam", p => p.cParam = null! },
            { "mSoundWaveManager", p => p.mSoundWaveManager = null! },
            { "mControllerInputManager", p => p.mControllerInputManager = null! },
            { "effect-manager object", p => p.mEffectManagerReference = null },
            { "event-menu object", p => p.mFaceEventMenuReference = new AssetReference<Node>("") },
            { "parent of the event-menu object", p => p.mFaceEventMenuRoot = null },
            { "mEventMenuFaceIconReference", p => p.mEventMenuFaceIconReference = null },
            { "cShapeSettings", p => p.cShapeSettings = null },
        };

    [Theory]
    [MemberData(nameof(MissingReferences))]
    public void A_missing_reference_stops_the_start_with_its_name(string name, Action<FaceSvgPageTobbin> remove)
    {
        using var fixture = PageFixture.Begin(remove);
        // The start runs within the frames, so the throw is expected here and not from Begin.
        var error = Assert.Throws<InvalidOperationException>(() => fixture.Frames(10));
        Assert.Contains(name, error.Message);
        Assert.Contains("FaceTobbinPage", error.Message);
    }

    [Fact]
    public void An_object_that_fails_to_load_stops_the_start_with_its_address()
    {
        // This reference is set but leads to no object, so the message has to carry the address to
        // tell which load failed.
        const string cMissing = "scenes/face/NoSuchEffects.prefab";
        using var fixture = PageFixture.Begin(p => p.mEffectManagerReference = new AssetReference<Node>(cMissing));
        var error = Assert.Throws<InvalidOperationException>(() => fixture.Frames(10));
        Assert.Contains(cMissing, error.Message);
    }

    [Fact]
    public void A_missing_item_manager_stops_the_start()
    {
        // The item manager comes with the start argument and not from the page. Start itself has
        // to throw, so the whole call sits inside the lambda and there is no fixture to dispose
        // of.
        var error = Assert.Throws<InvalidOperationException>(() =>
            PageFixture.Start(changeArg: arg => arg.ItemManager = null)
        );
        Assert.Contains("item manager", error.Message);
    }
}
