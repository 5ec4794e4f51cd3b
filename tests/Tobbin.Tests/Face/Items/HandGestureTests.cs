/*
 * Checks the thumbs-up, the waving hand and the blown kiss against an animation built in code, so
 * that frame counts are exact and no toy content is loaded. Rig<T> makes a node with one design,
 * gives the design a controller from gestureController and initialises the item. Frame() then
 * steps item and animator together. The thumbUp, wavingHand and blowingKiss helpers choose the
 * item type, the name of the gesture's state and the fields to wire.
 */
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;
using Tobbin.Face.Items;

namespace Tobbin.Tests.Face.Items;

public class HandGestureTests
{
    private const float Step = 1f / 60f;
    /// <summary>
    /// Thirty steps; the expected count of 32 frames rests on this, so the two must change
    /// together.
    /// </summary>
    private const float cGestureSeconds = 0.5f;

    /// <summary>"Wait00" until "Go", then half a second of <paramref name="gesture"/> and back to "Wait00".</summary>
    private static AnimatorController gestureController(string gesture) =>
        new TriggeredController(gesture, "Wait00")
            .Move("Go", gesture, cGestureSeconds, then: "Wait00", back: "Out")
            .Controller;

    private sealed class Rig<T>
        where T : FaceSvgItemBase, new()
    {
        public readonly Scene Scene = new();
        public readonly T Item;
        public readonly Animator Animator;
        public readonly Node Design;

        /// <summary>
        /// wire runs before Initialize, so the item's design fields are filled by the time it
        /// initialises.
        /// </summary>
        public Rig(string gesture, System.Action<T, Node> wire)
        {
            var node = Scene.Root.Add(new Node("Hand"));
            Design = node.Add(new Node("Design"));
            Animator = Design.AddComponent<Animator>();
            Animator.Controller = gestureController(gesture);
            Item = node.AddComponent<T>();
            Item.DesignDataObject = Design;
            wire(Item, Design);
            Item.Initialize();
        }

        /// <summary>Steps the item, then its animation, as the frame does; true once the item has ended.</summary>
        public bool Frame()
        {
            // The item goes first: a trigger it sends is there for the animator's update in the
            // same frame, and the state the animator reaches is seen by the item one frame later.
            // The expected frame counts depend on this order.
            Item.OnMainCalcFromItemManager(Step);
            Animator.Update(Step);
            return Item.mIsCancel;
        }

        /// <summary>
        /// Counts from 1 and includes the ending frame. A gesture that never ends gives -1, which
        /// fails the comparison instead of hanging the test.
        /// </summary>
        public int FramesUntilEnd(int limit = 120)
        {
            for (int i = 1; i <= limit; i++)
                if (Frame())
                    return i;
            return -1;
        }
    }

    private static Rig<FaceSvgItemThumbUp> thumbUp() =>
        new("Up", (item, design) => item.mDefaultDesignDataObject = design);

    private static Rig<FaceSvgItemWavingHand> wavingHand() =>
        new("Move", (item, design) => item.mDefaultDesignDataObject = design);

    /// <summary>
    /// The kiss is wired through its Tobbin design rather than a default one. Without hands its
    /// image list stays null, and the timing and touch tests play it that way.
    /// </summary>
    private static Rig<FaceSvgItemBlowingKiss> blowingKiss(Graphic[]? hands = null) =>
        new(
            "Move",
            (item, design) =>
            {
                item.mTobbinDesignDataObject = design;
                item.mHandImageList = hands;
            }
        );

    [Fact]
    public void Each_gesture_lasts_while_its_animation_plays_and_ends_when_it_is_over()
    {
        // Frame 1 sends "Go"; the half-second gesture runs 30 steps; the step after it is back waiting ends it.
        Assert.Equal(32, thumbUp().FramesUntilEnd());
        Assert.Equal(32, wavingHand().FramesUntilEnd());
        Assert.Equal(32, blowingKiss().FramesUntilEnd());
    }

    [Fact]
    public void A_gesture_whose_design_has_no_animation_ends_instead_of_holding_its_slot()
    {
        // These items get neither a design nor an animator, so there is no animation whose end
        // could finish them.
        FaceSvgItemBase[] items =
        [
            new Node("Up").AddComponent<FaceSvgItemThumbUp>(),
            new Node("Wave").AddComponent<FaceSvgItemWavingHand>(),
            new Node("Kiss").AddComponent<FaceSvgItemBlowingKiss>(),
        ];
        foreach (var item in items)
        {
            item.Initialize();
            item.OnMainCalcFromItemManager(Step);
            item.OnMainCalcFromItemManager(Step);
            Assert.True(item.mIsCancel, item.GetType().Name);
        }
    }

    [Fact]
    public void A_thumb_up_sent_out_ends_early_and_the_next_one_plays_in_full()
    {
        var rig = thumbUp();
        rig.Frame();
        rig.Frame();
        // Two frames in, the gesture is still playing and would need 30 more; sent out, it needs
        // 2.
        rig.Item.SetOut();
        Assert.Equal(2, rig.FramesUntilEnd());

        // Clear has to take back both the cancel flag and the request to leave: with the flag
        // still set the next count would be 1.
        rig.Item.Clear();
        Assert.Equal(32, rig.FramesUntilEnd());
    }

    [Fact]
    public void Touching_the_face_cancels_a_gesture_at_once_and_a_prepared_take_completes_it()
    {
        FaceSvgItemBase[] items = [thumbUp().Item, wavingHand().Item, blowingKiss().Item];
        foreach (var item in items)
        {
            // The animators are not stepped in this test, so a cancel cannot come from an
            // animation that has run out.
            item.OnMainCalcFromItemManager(Step);
            item.mIsTouchFace = true;
            item.OnMainCalcFromItemManager(Step);
            Assert.True(item.mIsCancel, item.GetType().Name);
            item.setPrepareGot(Vector2.Zero);
            item.OnMainCalcFromItemManager(Step);
            Assert.True(item.mIsGotCompleted, item.GetType().Name);
            Assert.False(item.IsFocus());
        }
    }

    [Fact]
    public void A_mirrored_waving_hand_stays_mirrored_when_the_face_grows()
    {
        var item = wavingHand().Item;
        item.SetIsFlip(true);
        item.SetFaceScale(2f);
        // The mirroring is the sign of X, and the face scale multiplies both axes; setting the
        // scale must not lose the sign.
        Assert.Equal(new Vector2(-2f, 2f), item.GetScale());
        item.SetIsFlip(false);
        Assert.Equal(new Vector2(2f, 2f), item.GetScale());
    }

    [Fact]
    public void A_waving_hand_puffs_away_where_the_hand_was_last_seen()
    {
        var rig = wavingHand();
        var hand = rig
            .Design.Add(new Node("Palm") { LocalPosition = new Vector2(120f, -40f) })
            .AddComponent<PictureGraphic>();
        rig.Item.mDefaultHandImage = hand;
        rig.Item.SetCharacterSetting(FaceSvgItemBase.ECharacterType.Tobbin);
        rig.Item.SetFaceScale(1.5f);
        rig.Frame();

        var points = rig.Item.GetCustomCancelEffectInfoList(false)!;
        // The face scale of 1.5 shows only in the size of the puff; its position is the palm's
        // own.
        Assert.Equal(new Vector2(120f, -40f), Assert.Single(points).Position);
        Assert.Equal(1.5f, points[0].Scale);
        // Passing true yields an empty list, not null.
        Assert.Empty(rig.Item.GetCustomCancelEffectInfoList(true)!);
    }

    [Fact]
    public void A_turned_hand_has_its_centre_turned_with_it()
    {
        var node = new Node("Hand") { LocalAngle = 90f };
        var rect = node.AddComponent<RectTransform>();
        rect.Pivot = new Vector2(0f, 0.5f);
        rect.SizeDelta = new Vector2(100f, 40f);
        rect.AnchoredPosition = new Vector2(10f, 20f);
        // With its pivot at the left edge, the 100 wide hand has its centre 50 to the right;
        // turned by 90 degrees that becomes 50 up, so (10, 20) gives (10, 70).
        var centre = FaceSvgItemBlowingKiss.calcHandImageCenterPos(rect);
        Assert.Equal(10f, centre.X, 3);
        Assert.Equal(70f, centre.Y, 3);
    }

    [Theory]
    [InlineData(1f, 0f, 1)] // one hand showing, one faded out
    [InlineData(0.01f, 0.005f, 0)] // both too faint: no puff at all
    public void A_kiss_puffs_only_from_the_hands_still_showing(float alphaA, float alphaB, int puffs)
    {
        var scene = new Scene();
        Graphic hand(string name, float alpha)
        {
            var node = scene.Root.Add(new Node(name));
            node.AddComponent<RectTransform>().SizeDelta = new Vector2(80f, 80f);
            var sprite = node.AddComponent<PictureGraphic>();
            sprite.Color = new Color(1f, 1f, 1f, alpha);
            return sprite;
        }
        // The hands stand in a scene of their own: the item knows them only through the list it is
        // given.
        var rig = blowingKiss([hand("A", alphaA), hand("B", alphaB)]);
        rig.Item.SetFaceScale(2f);
        rig.Frame();
        var points = rig.Item.GetCustomCancelEffectInfoList(false)!;
        Assert.Equal(puffs, points.Count);
        if (puffs > 0)
            Assert.Equal(3f, points[0].Scale);
    }

    [Fact]
    public void A_kiss_tints_every_hand_in_star_mode_and_sits_just_above_the_face()
    {
        var scene = new Scene();
        Graphic[] hands =
        [
            scene.Root.Add(new Node("A")).AddComponent<PictureGraphic>(),
            scene.Root.Add(new Node("B")).AddComponent<PictureGraphic>(),
        ];
        var rig = blowingKiss(hands);
        var gold = new Color(1f, 0.8f, 0.2f, 1f);
        rig.Item.SetStarColorParam(true, gold);
        rig.Frame();
        foreach (var hand in hands)
        {
            Assert.Equal(gold, hand.Material.Star);
            Assert.True(hand.Material.IsStar);
        }

        rig.Item.SetFaceScale(2f);
        rig.Item.SetFacePosOffset(new Vector2(30f, -50f));
        // The lift grows with the face: 10 x 2 = 20 above -50 is -30, while X is the offset as
        // given.
        Assert.Equal(new Vector2(30f, -30f), rig.Item.GetPos()); // 10 above the offset at face scale 1
    }
}
