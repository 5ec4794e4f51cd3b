using System.Linq;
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
    [Fact]
    public void The_big_sneeze_comes_back_to_rest_and_frees_its_slot_while_the_moustache_shakes()
    {
        const int reaction = 0; // the moustache shakes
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
        Assert.False(page.IsVirtualTouchRunning()); // the shake was played out, not waited for
        Assert.False(page.mIsEnableSneezeBouncing);
        Assert.True(page.mSpritePos.Length() < 0.01f); // back where he was
        Assert.InRange(page.mEventWaitTimer, 0f, 10f); // the next event comes after the usual wait
    }

    // The sneeze asks for the nose reaction without a slot: a mitten pulls his nose and lets go, and he flies off.
    [Fact]
    public void The_big_sneeze_of_the_flying_kind_has_him_pull_his_nose_and_fly_off()
    {
        using var fixture = PageFixture.Start();
        fixture.Show();
        var page = fixture.Page;
        page.cPeekabooTimeToFinishFirstTime = 1f;
        fixture.FramesUntil(() => page.mFaceSvgAnimationManager.GetCurrentState() == State.FaceAnimationPeekabooWait00);
        fixture.FramesUntil(() => page.mSubItemKind == ItemKind.cThumbUp, 600);
        page.mEventWaitTimer = 1000f;
        fixture.Frames(2);
        page.cancelSubEvent(true, false);
        fixture.Frames(2);
        page.mDebugSneezeActionType = 3;

        page.SetDebugSneeze();
        var demos = new System.Collections.Generic.HashSet<EventType>();
        var slots = new System.Collections.Generic.HashSet<EventType>();
        for (int i = 0; i < 6 * 60 && page.mFaceState is not (FaceState.cBouncing or FaceState.cBouncingMax); i++)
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
    }
}
