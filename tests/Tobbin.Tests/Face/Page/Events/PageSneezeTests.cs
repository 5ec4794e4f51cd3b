using Tobbin.Face.CharacterPage;
using Xunit;
using EventType = Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase.EventType;
using FaceState = Tobbin.Face.Model.FaceSvgDefine.FaceState;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using State = Tobbin.Face.Events.FaceSvgAnimationManager2.State;

namespace Tobbin.Tests.Face.CharacterPage;

/// <summary>The scheduler's sneeze on Tobbin's whole page, from his own content.</summary>
[Collection(Tobbin.Tests.Framework.SerialCollection.Name)]
public class PageSneezeTests
{
    [Theory]
    [InlineData(0)] // the moustache shakes
    [InlineData(3)] // he would fly off: the nose reaction does it
    public void The_big_sneeze_comes_back_to_rest_and_frees_its_slot_even_without_its_reaction_demo(int reaction)
    {
        using var fixture = PageFixture.Start();
        fixture.Show();
        var page = fixture.Page;
        page.cPeekabooTimeToFinishFirstTime = 1f;
        fixture.FramesUntil(() => page.mFaceSvgAnimationManager.GetCurrentState() == State.FaceAnimationPeekabooWait00);
        fixture.FramesUntil(() => page.mSubItemKind == ItemKind.cThumbUp, 600);
        page.mEventWaitTimer = 1000f; // nothing else comes by itself meanwhile
        fixture.Frames(2);
        page.cancelSubEvent(true, false); // the greeting's thumbs-up (an inert item here) is over
        fixture.Frames(2);
        page.mDebugSneezeActionType = reaction;

        page.SetDebugSneeze();
        Assert.Equal(EventType.cSneeze, page.mSubEventType);
        fixture.FramesUntil(() => page.mFaceState == FaceState.cSneeze, 3);
        fixture.FramesUntil(() => page.mSubEventType != EventType.cSneeze, 6 * 60); // 4.885 s of motion

        Assert.Equal(EventType.cNum, page.mSubEventType);
        Assert.Equal(FaceState.cTouchEnable, page.mFaceState);
        Assert.False(page.IsVirtualTouchRunning()); // the missing demo was given up, not waited for
        Assert.False(page.mIsEnableSneezeBouncing);
        Assert.True(page.mSpritePos.Length() < 0.01f); // back where he was
        Assert.InRange(page.mEventWaitTimer, 0f, 10f); // the next event comes after the usual wait
    }
}
