using Xunit;
using EventType = Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase.EventType;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using State = Tobbin.Face.Events.FaceSvgAnimationManager2.State;

namespace Tobbin.Tests.Face.CharacterPage;

/// <summary>The first entrance on Tobbin's whole page, from his own content.</summary>
[Collection(Tobbin.Tests.Framework.SerialCollection.Name)]
public class PageEntranceTests
{
    [Fact]
    public void The_page_peeks_in_takes_touches_then_pops_in_by_itself_and_greets_with_the_thumbs_up()
    {
        using var fixture = PageFixture.Start();
        fixture.Show();
        var page = fixture.Page;
        page.cPeekabooTimeToFinishFirstTime = 1f; // a second of peeking stands for the minute
        Assert.False(page.mIsDoneIn);

        fixture.FramesUntil(() => page.mFaceSvgAnimationManager.GetCurrentState() == State.FaceAnimationPeekabooWait00);
        fixture.Frames(2);
        Assert.True(page.mIsDoneIn);
        Assert.Equal(EventType.cPeekabooMoveIn, page.mCurrentEventType);

        fixture.FramesUntil(() => page.mSubEventType == EventType.cItem, 600);
        Assert.Equal(ItemKind.cThumbUp, page.mSubItemKind);
        Assert.Equal(EventType.cNum, page.mCurrentEventType);
        Assert.False(page.mIsFirstPeekabooMoveIn);
        Assert.True(page.mFaceSvgItemManager.IsExistActiveItem(ItemKind.cThumbUp));
    }
}
