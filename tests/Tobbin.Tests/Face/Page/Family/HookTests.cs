/*
 * Checks the page's smaller decisions: which dance a background starts, what a moustache half hits
 * or pushes, which voice and moustache an entrance gets, where the hairbrush holds and when it may
 * grab again. Each test builds its own FamilyPage, sets the few fields the decision reads, makes
 * one call or two and looks at the return value or the page's state, so no state passes between
 * tests. Where the face shape has to answer something, the test either stores the answer in
 * ShapeLog under the member's name or builds the page on a TobbinFaceFixture, whose grab points
 * have real positions.
 */
using System.Numerics;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Model;
using static Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase;
using static Tobbin.Face.Items.FaceSvgItemManager2;
using static Tobbin.Face.Model.FaceSvgDefine;
using static Tobbin.Face.Model.FaceSvgDefineTobbinWendal;
using static Tobbin.Sound.FaceAudioManager;

namespace Tobbin.Tests.Face.CharacterPage;

public class HookTests
{
    /// <summary>
    /// Null is a regular answer here, for an unlisted label as well as an empty one, so callers
    /// have to cope with it; the next test shows what a click does in that case.
    /// </summary>
    [Theory]
    [InlineData("White", EventType.cVirtualTouchDemoDance00)]
    [InlineData("FaceBG01", EventType.cVirtualTouchDemoDance01)]
    [InlineData("FaceBG04", EventType.cVirtualTouchDemoDance01)]
    [InlineData("FaceBG02", EventType.cVirtualTouchDemoDance02)]
    [InlineData("FaceBG05", EventType.cVirtualTouchDemoDance02)]
    [InlineData("FaceBG03", null)] // a background without a dance
    [InlineData("", null)]
    public void Each_background_of_the_exclamation_button_has_its_dance(string label, EventType? dance)
    {
        Assert.Equal(dance, FaceSvgPageTobbinWendal.danceForBackground(label));
    }

    [Fact]
    public void A_background_without_a_dance_still_lets_go_of_the_face_and_rests_the_fatigue()
    {
        // The idle time starts at 30 rather than 0 so that the reset by the click can be seen.
        var page = new FamilyPage { NoInputForTiredSleep = 30f };
        page.AddFaceTouch(1, TouchMode.TobbinNose);
        page.AddFaceTouch(2, TouchMode.TobbinEar_Left, isVirtual: true); // a scripted finger stays

        page.ClickExclamationBlock("FaceBG03");

        // Two touches went in; the real finger is let go and the scripted one is kept, which
        // leaves one.
        Assert.Equal(1, page.FaceTouches.Count);
        Assert.Equal(0f, page.NoInputForTiredSleep);
        // DemoType stays at cNum while no dance has been started.
        Assert.Equal(EventType.cNum, page.DemoType);
    }

    [Fact]
    public void The_white_background_starts_the_first_dance()
    {
        var page = new FamilyPage();
        page.ClickExclamationBlock("White");
        Assert.Equal(EventType.cVirtualTouchDemoDance00, page.DemoType);
    }

    /// <summary>
    /// The outline is 100 wide and 100 high and grows right and up from the given corner:
    /// square(40, 40) covers 40 to 140 on both axes.
    /// </summary>
    private static PolygonHitTest square(float left, float bottom)
    {
        var polygon = new PolygonHitTest();
        polygon.SetVertices([
            new(left, bottom),
            new(left + 100, bottom),
            new(left + 100, bottom + 100),
            new(left, bottom + 100),
        ]);
        return polygon;
    }

    [Theory]
    [InlineData(ItemKind.cBlubbet, 40f, true)] // the item at the centre touches only the right moustache half
    [InlineData(ItemKind.cBlubbet, 400f, false)] // nor the moustache: no hit
    [InlineData(ItemKind.cHatenaBlock2, 40f, true)]
    [InlineData(ItemKind.cHatenaBlock2, 400f, false)]
    public void An_item_that_touches_only_a_moustache_half_still_hits_the_face(ItemKind kind, float beardLeft, bool hit)
    {
        var page = new FamilyPage();
        // Filled in by the factory below. UseInertItems has to run that factory before it returns,
        // because the item is used straight afterwards.
        Tobbin.Tests.Face.Items.TestItem? item = null;
        page.UseInertItems(
            kind,
            node =>
            {
                item = node.AddComponent<Tobbin.Tests.Face.Items.TestItem>();
                item.HitTestRect = new Tobbin.Engine.Rect(-50, -50, 100, 100);
                return item;
            }
        );
        // The item gets its screen size and transform before the hit test, so that its rectangle,
        // -50 to 50 on both axes, lies around the centre.
        item!.UpdateScreenSizeInfo(new Vector2(1920, 1080));
        item.ApplyTransform();
        page.ShapeLog.Answers["GetFaceColliderTight"] = square(1000f, 1000f); // the face outline is far away
        // With beardLeft 40 the second half starts at (40, 40) and overlaps the item's corner by
        // 10 each way; with 400 it starts 350 beyond the item's edge. The first half stays out of
        // reach in every case, so only the second can decide the result.
        page.mAdditionalPolygonHitTestTargets = [square(-1000f, 1000f), square(beardLeft, 40f)];

        Assert.Equal(hit, kind == ItemKind.cBlubbet ? page.BlubbetHit() : page.HatenaHit());
    }

    [Theory]
    [InlineData(-100f, BeardType.cStrange01, false, true)] // over a jagged left half nobody holds
    [InlineData(-100f, BeardType.cStrange01, true, false)] // a finger holds it
    [InlineData(-100f, BeardType.cStrange00, false, false)] // curly halves do not push
    [InlineData(100f, BeardType.cStrange01, false, false)] // the jagged half is on the other side
    public void A_new_block_over_a_free_jagged_half_is_pushed_at_once(float x, BeardType left, bool held, bool pushed)
    {
        // Only the left half is set up. A block at x = -100 is over it, while one at x = 100 is
        // over the right half, which keeps its starting type and does not push.
        var page = new FamilyPage { mBeardTypeL = left, mIsTouchBeardRealL = held };
        Assert.Equal(pushed, page.ItemHatenaBlockPushed(new Vector2(x, 300f)));
    }

    [Theory]
    [InlineData(true, TouchMode.TobbinBeardStrange01_Left)]
    [InlineData(false, TouchMode.TobbinBeardStrange01_Right)]
    public void A_normal_face_pushes_the_block_with_a_jagged_half(bool isLeft, TouchMode mode)
    {
        Assert.Equal(mode, new FamilyPage().HatenaBlockPushTouchMode(isLeft));
    }

    /// <summary>
    /// A forced value of -1 leaves the choice to the lottery table. With the weights 0 and 5 all
    /// five lots belong to the second entry, so the random draw has a single outcome and the test
    /// stays repeatable. An empty table has no lots to draw from and must still end in a valid
    /// type.
    /// </summary>
    [Theory]
    [InlineData(1, new int[0], BeardType.cStrange01)] // a forced jagged moustache
    [InlineData(-1, new[] { 0, 5 }, BeardType.cStrange01)] // the bag holds only the jagged one
    [InlineData(-1, new int[0], BeardType.cStrange00)] // a table without lots: curly, rather than a failed draw
    public void The_pipe_entrance_shows_off_an_odd_moustache(int forced, int[] weights, BeardType shown)
    {
        var page = new FamilyPage { mDebugEntranceDemoBeardType = forced };
        page.mFaceSvgCharacterParam.mEntranceDemoBeardTypeLotteryTable = weights;

        page.PipeEntranceUniqueParts();

        // One draw serves both halves; two separate draws could give him an unmatched pair.
        Assert.Equal(shown, page.mBeardTypeL);
        Assert.Equal(shown, page.mBeardTypeR);
    }

    [Theory]
    [InlineData(6, AudioVoiceType.Voice_Face_DokanPopOut1)]
    [InlineData(9, AudioVoiceType.Voice_Face_DokanPopOut1)]
    [InlineData(8, AudioVoiceType.Voice_Face_DokanPopOut3)]
    [InlineData(0, AudioVoiceType.Voice_Face_DokanPopOut2)]
    public void The_pipe_pop_out_voice_follows_the_pipe(int pipe, AudioVoiceType voice)
    {
        var page = new FamilyPage { mLastCharaChangeDokanInInt = pipe };
        Assert.Equal(voice, page.DokanInTriggerVoice());
        // The pipe number is left as it was, so this second question shows that the dance
        // overrides the choice by pipe.
        page.mEntranceDemoVariationType = EntranceDemoVariationType.Dance;
        Assert.Equal(AudioVoiceType.Invalid, page.DokanInTriggerVoice()); // the dance brings its own
    }

    /// <summary>
    /// The moustache offset is mirrored by side, -40 against 40, while the hair tips are held
    /// exactly at their point. The nose belongs to neither side and takes the offset that is not
    /// mirrored.
    /// </summary>
    [Theory]
    [InlineData(TouchMode.TobbinBeard_Left, true, false, -40f, 55f)]
    [InlineData(TouchMode.TobbinHairTips_Left, true, false, 0f, 0f)]
    [InlineData(TouchMode.TobbinBeard_Right, false, true, 40f, 55f)]
    [InlineData(TouchMode.TobbinHairTips_Right, false, true, 0f, 0f)]
    [InlineData(TouchMode.TobbinNose, false, false, 40f, 55f)]
    public void The_brush_holds_each_part_by_its_own_side_and_offset(
        TouchMode mode,
        bool left,
        bool right,
        float x,
        float y
    )
    {
        var page = new FamilyPage();
        Assert.Equal(left, page.LeftMode(mode));
        Assert.Equal(right, page.RightMode(mode));
        Assert.Equal(new Vector2(x, y), page.HairbrushTouchOffset(mode));
    }

    // Around the left moustache half the brush just let go of (lock radius (90 + 75) x 1.5 = 247.5).
    [Theory]
    [InlineData(30f, -100f, false)] // inside the point and leaving outwards, to the left: free
    [InlineData(30f, 100f, true)] // inside, moving back in
    [InlineData(-30f, -100f, true)] // already outside the point
    [InlineData(300f, 100f, false)] // beyond the lock radius
    public void A_brush_may_grab_the_half_it_let_go_again_only_once_it_leaves_outwards(
        float dx,
        float speedX,
        bool locked
    )
    {
        // The lock is measured from a grab point, so this page needs a shape that can supply one.
        var face = new Tobbin.Tests.Face.Model.Shape.TobbinFaceFixture();
        var page = new FamilyPage(face.Shape) { mLastReleaseHairbrushTouchMode = TouchMode.TobbinBeard_Left };
        // The brush is placed relative to the shape's own point, which keeps the cases valid if
        // the face geometry moves. At dx = 300 the distance exceeds 247.5, so the brush is free
        // although it moves inwards; at dx = -30 it is well within the radius and stays locked
        // although it moves outwards.
        var grab = face.Shape.GetBeardGrabbablePointL()!.mPos;

        Assert.Equal(locked, page.HairbrushLocked(grab + new Vector2(dx, 0f), new Vector2(speedX, 0f)));
    }

    [Theory]
    [InlineData(true, false)] // under the cap the hair tips never lock
    [InlineData(false, true)]
    public void The_hair_tips_lock_only_without_the_cap(bool isCapWorn, bool locked)
    {
        var face = new Tobbin.Tests.Face.Model.Shape.TobbinFaceFixture();
        var page = new FamilyPage(face.Shape)
        {
            mLastReleaseHairbrushTouchMode = TouchMode.TobbinHairTips_Left,
            CapWearing = isCapWorn,
        };
        var grab = face.Shape.GetHairGrabbablePointL()!.mPos;

        // The brush sits exactly on the grab point and moves inwards, so distance and direction
        // both speak for a lock, and the cap alone makes the difference.
        Assert.Equal(locked, page.HairbrushLocked(grab, new Vector2(100f, 0f)));
    }

    [Fact]
    public void A_slow_brush_away_from_every_grab_point_grabs_nothing()
    {
        // No brush position or speed is set, so the page answers from its starting state; it must
        // give None rather than pick the nearest part.
        Assert.Equal(TouchMode.None, new FamilyPage().HairbrushTouchMode());
    }

    [Fact]
    public void The_first_event_of_a_visit_ends_with_the_first_thumbs_up()
    {
        var page = new FamilyPage();
        page.UseInertItems();

        page.EndFirstEvent();

        Assert.Equal(FaceSvgPageTobbinWendal.ThumbUpType.FirstPeekabooMoveIn, page.mThumbUpType);
        // The type alone would only prepare the gesture; the active item shows that the hand was
        // really sent up.
        Assert.True(page.mFaceSvgItemManager.IsExistActiveItem(ItemKind.cThumbUp));
    }
}
