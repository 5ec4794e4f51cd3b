using System.Numerics;
using Tobbin.Engine.Scene;
using Tobbin.Face.Items;
using Tobbin.Tests.Face.Items;
using EventType = Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase.EventType;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Tests.Face.CharacterPage;

/// <summary>The page's side of the star: catching it, letting it go, and its calls while it circles.</summary>
public class StarAndMushroomEventTests
{
    // The event page over test items, with the real star in the star's slot.
    private static (EventPageRig Rig, FaceSvgItemStar Star) withStar()
    {
        var items = new ItemRig(leaveOut: ItemKind.cStar);
        var node = items.Items.Add(new Node("Star"));
        node.SetActive(false);
        var star = node.AddComponent<FaceSvgItemStar>();
        star.HitTestRect = new Engine.Rect(-150, -150, 300, 300);
        items.Manager.cStarObject = node;
        var rig = new EventPageRig(items: items);
        rig.Page.startEvent(EventType.cItem, ItemKind.cStar, false);
        rig.Frame();
        Assert.True(items.Manager.IsExistActiveItem(ItemKind.cStar));
        return (rig, star);
    }

    [Fact]
    public void A_mushroom_let_go_over_the_face_meets_its_tight_outline_and_one_beside_it_does_not()
    {
        var items = new ItemRig(leaveOut: ItemKind.cMushroom);
        var node = items.Items.Add(new Node("Mushroom"));
        node.SetActive(false);
        var mushroom = node.AddComponent<FaceSvgItemGrowthMushroom>();
        mushroom.HitTestRect = new Engine.Rect(-110, -120, 220, 240);
        items.Manager.cMushroomObject = node;
        var rig = new EventPageRig(items: items);
        var face = Tobbin.Tests.Face.Expressions.TobbinContent.Face();
        face.UpdatePolygonCollider(); // the page's step keeps the outlines up to date
        rig.Page.UseShape(face);
        rig.Page.startEvent(EventType.cItem, ItemKind.cMushroom, false);
        rig.Frame();

        mushroom.SetPos(new Vector2(0f, -100f));
        Assert.True(rig.Page.isOverlapMushroomCollider());
        mushroom.SetPos(new Vector2(800f, -100f));
        Assert.False(rig.Page.isOverlapMushroomCollider());
    }

    [Fact]
    public void A_caught_star_gives_fifteen_seconds_of_star_mode_and_frees_the_main_slot_at_once()
    {
        var (rig, _) = withStar();
        var page = rig.Page;
        rig.Frames(1f);
        int effects = page.mEffectManager.ExecuteCount;

        page.setCatchStar(); // let go inside the face
        rig.Frame(); // the star reports itself got
        rig.Frame(); // the page answers

        Assert.True(page.mIsStarMode);
        Assert.InRange(page.mStarModeTimer, 15f - 0.05f, 15f);
        Assert.Equal(effects + 1, page.mEffectManager.ExecuteCount); // the flash where it was caught
        Assert.Equal(EventType.cNum, page.mCurrentEventType);
        Assert.Empty(page.mCurrentGetItemList);
        Assert.InRange(page.mEventWaitTimer, 5f - 0.05f, 10f);

        rig.Frames(14.9f);
        Assert.True(page.mIsStarMode);
        rig.Frames(0.2f);
        Assert.False(page.mIsStarMode);
    }

    [Fact]
    public void A_star_that_flies_off_uncaught_ends_its_event_without_star_mode()
    {
        var (rig, star) = withStar();
        var page = rig.Page;
        star.mIsGotCompleted = true; // its orbit is over
        rig.Frame();
        rig.Frame();
        Assert.False(page.mIsStarMode);
        Assert.Contains(ItemKind.cStar, page.mCurrentGetItemList); // its reaction is still to run
        rig.Frame();
        Assert.Equal(EventType.cNum, page.mCurrentEventType);
        Assert.Empty(page.mCurrentGetItemList);
    }

    [Fact]
    public void While_the_star_circles_the_face_calls_to_it_every_two_seconds_after_the_first_two_and_a_half()
    {
        var (rig, _) = withStar();
        var page = rig.Page;
        Assert.Equal(2.5f, page.mStarVoiceTimer); // set by the start
        rig.Frames(2.5f); // waits above the screen, then comes down: no calls yet
        Assert.Equal(2.5f, page.mStarVoiceTimer);
        rig.Frames(2.7f); // the swoop begins at 2.6 s; 2.5 s into it the first call, and the count starts again
        Assert.InRange(page.mStarVoiceTimer, 1.85f, 2f);
    }
}
