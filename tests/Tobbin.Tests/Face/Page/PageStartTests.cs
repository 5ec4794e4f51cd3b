using System;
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
        Assert.NotNull(page.FaceSvgImage);
        Assert.NotNull(page.mEffectManager);
        Assert.NotNull(page.mFaceEventMenu);
        Assert.NotNull(page.mFaceEventMenu.GetFaceIconImage()!.Picture);
        Assert.DoesNotContain(FaceEventMenu.EventType.Nfc, page.mFaceSvgCharacterParam.mEventMenuBtns);
        Assert.Equal(10, page.mFaceSvgCharacterParam.mEventMenuBtns.Length);
        Assert.True(page.ShapeFace!.Nodes.Count > 0);
        Assert.Equal(fixture.Page.FaceSvgImage!.TargetRectTransform!.SizeDelta.Y / 10f, page.mSpriteScalePre.Y);
    }

    [Fact]
    public void A_shown_page_runs_its_frames()
    {
        using var fixture = PageFixture.Start();
        fixture.Show();
        fixture.Frames(30);
        Assert.True(fixture.Page.mIsEnableAllEvent);
    }
}
