using System.Linq;
using System.Numerics;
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
    private const int cSneezeFrames = 6 * 60; // 4.885 s of the big sneeze's motion, and a little more

    /// <summary>The page in, its greeting over, nothing else coming by itself; then the sneeze event.</summary>
    private static FaceSvgPageTobbin sneezeWith(PageFixture fixture, int reaction)
    {
        fixture.Show();
        var page = fixture.Page;
        page.cPeekabooTimeToFinishFirstTime = 1f;
        fixture.FramesUntil(() => page.mFaceSvgAnimationManager.GetCurrentState() == State.FaceAnimationPeekabooWait00);
        fixture.FramesUntil(() => page.mSubItemKind == ItemKind.cThumbUp, 600);
        page.mEventWaitTimer = 1000f;
        fixture.Frames(2);
        page.cancelSubEvent(true, false); // the greeting's thumbs-up (an inert item here) is over
        fixture.Frames(2);
        page.mDebugSneezeActionType = reaction;

        page.SetDebugSneeze();
        Assert.Equal(EventType.cSneeze, page.mSubEventType);
        fixture.FramesUntil(() => page.mFaceState == FaceState.cSneeze, 3);
        return page;
    }

    [Theory]
    [InlineData(0)] // the moustache shakes
    [InlineData(1)] // it stretches sideways
    [InlineData(2)] // it stretches down
    [InlineData(4)] // it curls
    [InlineData(5)] // it turns zigzag
    public void The_big_sneeze_plays_its_moustache_reaction_and_all_comes_back_to_rest(int reaction)
    {
        using var fixture = PageFixture.Start();
        var page = sneezeWith(fixture, reaction);
        fixture.FramesUntil(() => page.IsVirtualTouchRunning(), 2 * 60); // the reaction at the sneeze's moment
        fixture.FramesUntil(() => page.mSubEventType != EventType.cSneeze, cSneezeFrames);
        fixture.FramesUntil(() => !page.IsVirtualTouchRunning(), 10 * 60);
        fixture.FramesUntil(() => page.mFaceState == FaceState.cTouchEnable, 60);

        Assert.Equal((EventType.cNum, EventType.cNum), (page.mCurrentEventType, page.mSubEventType));
        Assert.True(page.mSpritePos.Length() < 0.01f); // back where he was
    }

    // The sneeze asks for the nose reaction without a slot: a mitten pulls his nose and lets go, and he flies off.
    [Fact]
    public void A_flying_sneeze_has_him_pull_his_nose_and_fly_off()
    {
        using var fixture = PageFixture.Start();
        var page = sneezeWith(fixture, 3);
        var demos = new System.Collections.Generic.HashSet<EventType>();
        var slots = new System.Collections.Generic.HashSet<EventType>();
        for (
            int i = 0;
            i < cSneezeFrames && page.mFaceState is not (FaceState.cBouncing or FaceState.cBouncingMax);
            i++
        )
        {
            fixture.Frame();
            demos.Add(TouchDemos.ReactionDemoStage.DemoType(page));
            slots.Add(page.mCurrentEventType);
            slots.Add(page.mSubEventType);
        }

        Assert.True(page.mFaceState is FaceState.cBouncing or FaceState.cBouncingMax, "he did not fly off");
        Assert.True(
            demos.Contains(EventType.cVirtualTouchDemoReactionNose00)
                || demos.Contains(EventType.cVirtualTouchDemoReactionNose01)
        );
        Assert.Equal([EventType.cSneeze, EventType.cNum], slots.Order()); // the reaction took no slot
        fixture.FramesUntil(() => page.mSubEventType != EventType.cSneeze, 3); // flying ends the sneeze
    }

    [Fact]
    public void Without_its_reaction_demo_the_big_sneeze_still_ends_and_frees_its_slot()
    {
        using var fixture = PageFixture.Start();
        fixture.Show();
        fixture.Page.cParam.VirtualTouchCurvePatternList = []; // no demo at all
        var page = sneezeWith(fixture, 3);
        fixture.FramesUntil(() => page.mSubEventType != EventType.cSneeze, cSneezeFrames);

        Assert.Equal(EventType.cNum, page.mSubEventType);
        Assert.Equal(FaceState.cTouchEnable, page.mFaceState);
        Assert.False(page.IsVirtualTouchRunning()); // the missing demo was given up, not waited for
        Assert.False(page.mIsEnableSneezeBouncing);
        Assert.True(page.mSpritePos.Length() < 0.01f);
        Assert.InRange(page.mEventWaitTimer, 0f, 10f); // the next event comes after the usual wait
    }
}
