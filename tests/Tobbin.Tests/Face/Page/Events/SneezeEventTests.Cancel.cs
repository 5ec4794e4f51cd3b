/*
 * Checks the two ways the handkerchief hand is sent off: cancelSneezeAndCancelSneezeHand, which
 * acts only while a sneeze runs, and updateItemEffect, which takes the hand when the face state or
 * the sub event belongs to something else. Both tests create the hand through the page and run one
 * frame before they read it from the item manager.
 */
using Tobbin.Face.Items;
using static Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase;
using FaceState = Tobbin.Face.Model.FaceSvgDefine.FaceState;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Tests.Face.CharacterPage;

/// <summary>The sneeze called off, and the handkerchief hand taken when something else takes the face.</summary>
public partial class SneezeEventTests
{
    [Fact]
    public void Calling_the_sneeze_off_sends_the_hand_away_in_smoke_and_only_while_he_sneezes()
    {
        var rig = new Rig();
        var page = rig.Page;
        page.CreateItemSneezeHand();
        rig.Events.Frame();
        var hand = (FaceSvgItemSneezeHand)rig.Items.GetItem(ItemKind.cSneezeHand, 0);
        // Read as a baseline, because the puff is checked as one more execution than before and
        // not as an absolute count.
        int effects = page.mEffectManager!.ExecuteCount;

        page.cancelSneezeAndCancelSneezeHand(true);
        Assert.False(hand.mIsCancel); // no sneeze runs: nothing to call off

        page.postStartEventSneeze();
        page.cancelSneezeAndCancelSneezeHand(true);
        Assert.False(rig.Sneeze.IsSneezeMode);
        Assert.True(hand.mIsCancel);
        Assert.Equal(effects + 1, page.mEffectManager.ExecuteCount); // a puff at the hand's one marker
    }

    /// <summary>
    /// cNum stands for no sub event, so the first row is the idle case and each later row changes
    /// just one of the two inputs.
    /// </summary>
    [Theory]
    [InlineData(FaceState.cTouchEnable, EventType.cNum, false)]
    [InlineData(FaceState.cBouncing, EventType.cNum, true)]
    [InlineData(FaceState.cTouchEnable, EventType.cVirtualTouchDemoRotate, true)]
    [InlineData(FaceState.cTouchEnable, EventType.cPeekaboo, true)]
    public void The_hand_is_taken_at_once_when_something_else_takes_the_face(
        FaceState state,
        EventType sub,
        bool isTaken
    )
    {
        var rig = new Rig();
        var page = rig.Page;
        page.CreateItemSneezeHand();
        rig.Events.Frame();
        page.mFaceState = state;
        page.mSubEventType = sub;
        page.updateItemEffect();
        Assert.Equal(isTaken, rig.Items.GetItem(ItemKind.cSneezeHand, 0).mIsPrepareGot);
    }
}
