using System;
using System.Numerics;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Events;
using Tobbin.Tests.Framework;

namespace Tobbin.Tests.Face.CharacterPage;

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
        Assert.True(height > 0f);
        Assert.Equal(new Vector2(height / 10f), page.mSpriteScalePre);
        Assert.Equal(new Vector2(1920f, 1080f), page.mScreenRectCache);
    }

    [Fact]
    public void A_shown_page_enters_and_runs_its_frames_with_the_face_held_at_its_place()
    {
        using var fixture = PageFixture.Start();
        fixture.Show();
        fixture.Frames(30);
        var page = fixture.Page;
        Assert.True(page.mIsEnableAllEvent);
        Assert.Equal(Vector2.Zero, page.mSpritePos);
        Assert.Equal(0f, page.mSpriteAngle);
    }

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
        var error = Assert.Throws<InvalidOperationException>(() => fixture.Frames(10));
        Assert.Contains(name, error.Message);
        Assert.Contains("FaceTobbinPage", error.Message);
    }

    [Fact]
    public void An_object_that_fails_to_load_stops_the_start_with_its_address()
    {
        const string cMissing = "scenes/face/NoSuchEffects.prefab";
        using var fixture = PageFixture.Begin(p => p.mEffectManagerReference = new AssetReference<Node>(cMissing));
        var error = Assert.Throws<InvalidOperationException>(() => fixture.Frames(10));
        Assert.Contains(cMissing, error.Message);
    }

    [Fact]
    public void A_missing_item_manager_stops_the_start()
    {
        var error = Assert.Throws<InvalidOperationException>(() =>
            PageFixture.Start(changeArg: arg => arg.ItemManager = null)
        );
        Assert.Contains("item manager", error.Message);
    }
}
