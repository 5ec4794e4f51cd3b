/*
 * Checks the items that show a hand or a worn thing in front of the face, each alone in a small
 * scene. A builder for each kind makes a Rig: it hangs pictures under the design node, hands them
 * to the item and initializes it. The tests then run frames of a sixtieth of a second, in which
 * the item steps first and the animator after it. The animator waits in "Wait" until the item
 * sends a trigger, plays a half-second move and returns. What the item answers is compared with
 * the place, colour, tilt or alpha a test gave the pictures between frames.
 */
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;
using Tobbin.Face.Items;
using Tobbin.Face.Model;

namespace Tobbin.Tests.Face.Items;

/// <summary>The hands that handle worn things: the cap hand, the glasses-removal hands and the two demonstrations.</summary>
public class WornItemHandTests
{
    /// <summary>
    /// With 60 steps to the second, the half-second move lasts 0.5 x 60 = 30 steps. The frame
    /// counts in the tests rest on both constants, so changing one means counting again.
    /// </summary>
    private const float Step = 1f / 60f;
    private const float cMoveSeconds = 0.5f;

    /// <summary>"Wait" until one of the triggers, then half a second of its move and back to "Wait".</summary>
    private static AnimatorController moves(params (string Trigger, string Move)[] moves)
    {
        var controller = new TriggeredController("Moves", "Wait");
        // The names must be those the item under test works with, such as "Go" for the cap hand
        // and "Go01" for the left ear of the earring demo. With another trigger name the animator
        // would stay in "Wait".
        foreach (var (trigger, move) in moves)
            controller.Move(trigger, move, cMoveSeconds, then: "Wait");
        return controller.Controller;
    }

    // An item whose design carries the animator, stepped and animated as a frame does.
    private sealed class Rig<T>
        where T : FaceSvgItemBase, new()
    {
        public readonly T Item;
        public readonly Animator Animator;
        public readonly Node Design;

        /// <summary>
        /// The order matters: the animator gets its controller and the item its design first, then
        /// wire hands over the pictures, and Initialize comes last so that it finds them all in
        /// place. The cap test depends on this, as it expects the cap's picture to be hidden before
        /// any frame has run.
        /// </summary>
        public Rig(AnimatorController controller, System.Action<T, Node> wire)
        {
            var node = new Scene().Root.Add(new Node("Hand"));
            Design = node.Add(new Node("Design"));
            Design.AddComponent<RectTransform>();
            Animator = Design.AddComponent<Animator>();
            Animator.Controller = controller;
            Item = node.AddComponent<T>();
            Item.DesignDataObject = Design;
            wire(Item, Design);
            Item.Initialize();
        }

        public Graphic Picture(string name, Vector2 position)
        {
            var node = Design.Add(new Node(name) { LocalPosition = position });
            return node.AddComponent<PictureGraphic>();
        }

        /// <summary>
        /// The item steps before the animator, so a trigger it sends is taken up in the same frame,
        /// while the item sees the state that follows from it in the next one. Swapping the two
        /// calls would shift the frame counts the tests expect.
        /// </summary>
        public bool Frame()
        {
            Item.OnMainCalcFromItemManager(Step);
            Animator.Update(Step);
            return Item.mIsGotCompleted;
        }

        /// <summary>
        /// Counts from 1 at the moment of the call, so frames run earlier are not included. It
        /// gives -1 when the limit runs out, which is why callers that care only about the end
        /// check for more than 0. The default of 120 frames is two seconds, four times the length
        /// of a move.
        /// </summary>
        public int FramesUntilGot(int limit = 120)
        {
            for (int i = 1; i <= limit; i++)
                if (Frame())
                    return i;
            return -1;
        }
    }

    private static Rig<FaceSvgItemCapHand> capHand(out PictureGraphic cap, out Graphic hand)
    {
        // A lambda cannot capture out parameters, so the pictures go through locals. The Rig
        // constructor runs the lambda before it returns, so they are set by the time they are
        // copied out.
        PictureGraphic? capImage = null;
        Graphic? handImage = null;
        var rig = new Rig<FaceSvgItemCapHand>(
            moves(("Go", "FaceEventCapHandMove00")),
            (item, design) =>
            {
                // Cap and hand stand at different heights, 400 and 530, so a test can tell which
                // of them a position was read from: the face watches the cap, the puff appears at
                // the hand.
                capImage = design
                    .Add(new Node("Cap") { LocalPosition = new Vector2(30f, 400f) })
                    .AddComponent<PictureGraphic>();
                handImage = design
                    .Add(new Node("Hand") { LocalPosition = new Vector2(30f, 530f) })
                    .AddComponent<PictureGraphic>();
                item.mCapImage = capImage;
                item.mHandImage = handImage;
            }
        );
        cap = capImage!;
        hand = handImage!;
        return rig;
    }

    [Fact]
    public void The_cap_hand_is_done_when_its_move_is_over_and_the_face_watches_the_cap_it_holds()
    {
        var rig = capHand(out _, out _);
        // Step 1 sends "Go"; the half-second move runs 30 steps; the step after, back waiting, ends it.
        Assert.Equal(32, rig.FramesUntilGot());
        Assert.Equal(new Vector2(30f, 400f), rig.Item.GetFocusPos());
        Assert.False(rig.Item.IsFocus());
    }

    [Fact]
    public void A_face_touch_in_the_first_step_ends_the_cap_hand_before_its_move_starts()
    {
        var rig = capHand(out _, out _);
        // Set before the first frame, so the very first step already sees the touch and completes.
        // The animator, updated after that step, is still in "Wait", which shows that no "Go" was
        // taken up.
        rig.Item.mIsTouchFace = true;
        Assert.True(rig.Frame());
        Assert.Equal("Wait", rig.Animator.GetCurrentAnimatorStateInfo(0).IsName("Wait") ? "Wait" : "moved");
    }

    [Fact]
    public void The_cap_in_the_hand_shows_from_the_step_after_it_is_asked_for_and_the_hand_puffs_where_it_is()
    {
        var rig = capHand(out var cap, out _);
        Assert.False(cap.Enabled); // hidden from the start
        // The request alone does not touch the picture; the next step applies it, so a frame has
        // to run before each check.
        rig.Item.SetCapVisible(true);
        rig.Frame();
        Assert.True(cap.Enabled);
        rig.Item.SetCapVisible(false);
        rig.Frame();
        Assert.False(cap.Enabled);

        // With true the list is empty but not null. With false it holds a single puff, at the
        // hand's place rather than at the cap's.
        Assert.Empty(rig.Item.GetCustomCancelEffectInfoList(true)!);
        var puff = Assert.Single(rig.Item.GetCustomCancelEffectInfoList(false)!);
        Assert.Equal(new Vector2(30f, 530f), puff.Position);
    }

    private static Rig<FaceSvgItemCrownDemo> crownDemo(out Graphic[] crowns, out CanvasGroup group)
    {
        Graphic[]? images = null;
        CanvasGroup? fade = null;
        var rig = new Rig<FaceSvgItemCrownDemo>(
            moves(("Go", "FaceEventCapHandMove00")),
            (item, design) =>
            {
                // Both looks hang under one crown node, whose canvas group fades them together.
                // The order of the list is what picks a look: entry 0 is the plain crown, entry 1
                // the one shown for TiarraRed. They stand 10 apart, so the focus position tells
                // which one is watched.
                var crown = design.Add(new Node("Crown"));
                fade = crown.AddComponent<CanvasGroup>();
                images =
                [
                    crown
                        .Add(new Node("Default") { LocalPosition = new Vector2(0f, 400f) })
                        .AddComponent<PictureGraphic>(),
                    crown.Add(new Node("Red") { LocalPosition = new Vector2(0f, 410f) }).AddComponent<PictureGraphic>(),
                ];
                item.mCrownSceneObject = crown;
                item.mCrownImageList = images;
                item.mCrownCanvasGroup = fade;
            }
        );
        crowns = images!;
        group = fade!;
        return rig;
    }

    [Fact]
    public void The_crown_demo_shows_the_plain_crown_until_a_look_is_chosen()
    {
        var rig = crownDemo(out var crowns, out var group);
        rig.Frame();
        rig.Frame();
        Assert.True(crowns[0].Enabled);
        Assert.False(crowns[1].Enabled);
        Assert.Equal(new Vector2(0f, 400f), rig.Item.GetFocusPos()); // the face watches the plain crown
        Assert.True(rig.Item.IsCrownVisible());

        rig.Item.ChangeCorabelCrownType(FaceSvgDefine.CrownType.TiarraRed);
        rig.Frame();
        Assert.False(crowns[0].Enabled);
        Assert.True(crowns[1].Enabled);
        // The red crown's picture was enabled a step ago and no other look is chosen, yet the
        // crown no longer counts as visible. The answer therefore depends on the group's alpha
        // too, and half faded is already too faint.
        group.Alpha = 0.5f;
        rig.Frame();
        Assert.False(rig.Item.IsCrownVisible());
    }

    [Fact]
    public void The_face_stops_watching_the_crown_for_the_last_tenth_and_the_demo_ends_with_its_move()
    {
        var rig = crownDemo(out _, out _);
        for (int i = 0; i < 27; i++) // "Go", then 26 of the move's 30 steps
            rig.Frame();
        Assert.True(rig.Item.IsFocus());
        // 26 of 30 steps is about 0.87 of the move, still under nine tenths. Two more frames make
        // 28 of 30, about 0.93, so the pair of checks encloses the limit without standing on it.
        rig.Frame();
        rig.Frame();
        Assert.False(rig.Item.IsFocus()); // past nine tenths
        Assert.True(rig.FramesUntilGot() > 0);
    }

    private static Rig<FaceSvgItemEarringDemo> earringDemo(out Graphic[] earrings)
    {
        Graphic[]? images = null;
        // Two moves, one for each ear: the left one is started by "Go01" and plays "Move01". The
        // pictures are listed with the plain earring first and the diamond second, 10 apart in
        // height.
        var rig = new Rig<FaceSvgItemEarringDemo>(
            moves(("Go", "Move00"), ("Go01", "Move01")),
            (item, design) =>
            {
                images =
                [
                    design
                        .Add(new Node("Normal") { LocalPosition = new Vector2(340f, -260f) })
                        .AddComponent<PictureGraphic>(),
                    design
                        .Add(new Node("Diamond") { LocalPosition = new Vector2(340f, -250f) })
                        .AddComponent<PictureGraphic>(),
                ];
                item.mEarringImageList = images;
            }
        );
        earrings = images!;
        return rig;
    }

    [Fact]
    public void The_earring_demo_waits_until_it_is_ready_then_shows_the_plain_earring_of_the_chosen_side()
    {
        var rig = earringDemo(out var earrings);
        for (int i = 0; i < 10; i++)
            Assert.False(rig.Frame());
        Assert.True(rig.Animator.GetCurrentAnimatorStateInfo(0).IsName("Wait"));

        // The side is chosen before the demo is let go, because it decides which move is started.
        // Without SetIsReady the ten frames above left the animator in "Wait".
        rig.Item.ChooseDemoLR(true, false);
        rig.Item.SetIsReady();
        rig.Frame();
        rig.Frame();
        Assert.True(rig.Animator.GetCurrentAnimatorStateInfo(0).IsName("Move01")); // the left ear
        Assert.True(earrings[0].Enabled);
        Assert.False(earrings[1].Enabled);
        Assert.Equal(new Vector2(340f, -260f), rig.Item.GetFocusPos());
        Assert.True(rig.FramesUntilGot() > 0);
    }

    [Theory]
    [InlineData(false, false, FaceSvgDefine.EarringType.cNormal, FaceSvgDefine.EarringType.cNone, true)]
    [InlineData(false, false, FaceSvgDefine.EarringType.cNone, FaceSvgDefine.EarringType.cDiamond, false)]
    [InlineData(false, true, FaceSvgDefine.EarringType.cNormal, FaceSvgDefine.EarringType.cNone, false)] // asked for
    [InlineData(false, false, FaceSvgDefine.EarringType.cNone, FaceSvgDefine.EarringType.cNone, true)] // kept
    public void The_earring_demo_shows_the_side_asked_for_else_the_one_worn_else_the_last_one(
        bool nextLeft,
        bool nextRight,
        FaceSvgDefine.EarringType left,
        FaceSvgDefine.EarringType right,
        bool isLeft
    )
    {
        var rig = earringDemo(out _);
        // ChooseDemoLR answers true for left and remembers its choice. Starting from left makes
        // the two rows that expect right meaningful: a diamond worn on the right alone, and a
        // right side asked for while the left is worn, both win over the memory. With nothing
        // asked for and nothing worn, the memory decides and left is kept.
        rig.Item.ChooseDemoLR(true, false); // the last time: left
        rig.Item.SetEarringType(left, right);
        Assert.Equal(isLeft, rig.Item.ChooseDemoLR(nextLeft, nextRight));
    }

    [Fact]
    public void The_earring_demo_with_both_earrings_shows_either_side_by_chance()
    {
        // No SetEarringType call is made here: a fresh demo is treated as wearing both earrings.
        // If the two sides are equally likely, the chance that 64 draws miss one of them is 2 x
        // 0.5^64, so the test does not fail by bad luck in practice.
        var rig = earringDemo(out _);
        bool sawLeft = false,
            sawRight = false;
        for (int i = 0; i < 64; i++)
            if (rig.Item.ChooseDemoLR(false, false))
                sawLeft = true;
            else
                sawRight = true;
        Assert.True(sawLeft && sawRight);
    }

    private static Rig<FaceSvgItemEyeglassesRemove> removal(out Graphic glasses, out Graphic hand)
    {
        Graphic? glassesImage = null;
        Graphic? handImage = null;
        var rig = new Rig<FaceSvgItemEyeglassesRemove>(
            moves(("Go", "FaceEventEyeglasseRemoveMove00")),
            (item, design) =>
            {
                glassesImage = design
                    .Add(new Node("Glasses") { LocalPosition = new Vector2(0f, -4f) })
                    .AddComponent<PictureGraphic>();
                handImage = design
                    .Add(new Node("HandR") { LocalPosition = new Vector2(366f, -4f) })
                    .AddComponent<PictureGraphic>();
                // The pictures belong to a setting in an array, not to the item itself. The single
                // setting here uses the same design node that carries the animator. The hand
                // stands 366 to the right of the glasses, so a puff at the hand cannot be mistaken
                // for one at the glasses.
                item.mSettingArray =
                [
                    new FaceSvgItemEyeglassesRemove.Setting
                    {
                        DesignData = design,
                        EyeglassesImage = glassesImage,
                        Hand00Image = handImage,
                    },
                ];
            }
        );
        glasses = glassesImage!;
        hand = handImage!;
        return rig;
    }

    [Theory]
    [InlineData(11f, false, 0f)]
    [InlineData(11.5f, true, 11.5f)]
    [InlineData(-1f, true, 359f)] // a tilt the other way reads as nearly a whole turn: thrown
    public void The_removed_glasses_count_as_thrown_once_tilted_past_eleven_degrees(
        float tilt,
        bool isThrow,
        float angle
    )
    {
        var rig = removal(out var glasses, out _);
        rig.Frame();
        // The tilt is set between two frames because the step is what reads it. Exactly 11 degrees
        // is not yet a throw, and the throw angle then stays 0 instead of showing the tilt. The
        // angles are compared to three decimals.
        glasses.Node.LocalAngle = tilt;
        rig.Frame();
        Assert.Equal(isThrow, rig.Item.IsThrow());
        Assert.Equal(angle, rig.Item.GetThrowGlassAngle(), 3);
    }

    [Fact]
    public void The_removal_hand_can_be_touched_only_while_it_shows_the_glasses()
    {
        var rig = removal(out var glasses, out _);
        rig.Frame();
        Assert.False(rig.Item.CanTouch()); // not yet taken from the face
        // Asking for the glasses is not enough, since the alpha of their picture counts as well.
        // With alpha 0 both answers stay false, and they turn true in the step after the picture
        // is opaque again.
        rig.Item.SetEyeglassesVisible(true);
        glasses.Color = new Color(1f, 1f, 1f, 0f);
        rig.Frame();
        Assert.False(rig.Item.CanTouch()); // asked for, but the animation has not shown them
        Assert.False(rig.Item.IsEyeglassesVisible());
        glasses.Color = Color.White;
        rig.Frame();
        Assert.True(rig.Item.CanTouch());
        Assert.True(rig.Item.IsEyeglassesVisible());
    }

    [Fact]
    public void The_removal_hand_puffs_where_a_hand_was_last_seen()
    {
        var rig = removal(out _, out var hand);
        // This frame sees the hand opaque at (366, -4) and stores that place. The hand is then
        // made transparent and moved in the same go, so a step that stored places without looking
        // at the alpha would report (900, 0).
        rig.Frame();
        hand.Color = new Color(1f, 1f, 1f, 0f);
        hand.Node.LocalPosition = new Vector2(900f, 0f);
        rig.Frame();
        var puff = Assert.Single(rig.Item.GetCustomCancelEffectInfoList(false)!);
        Assert.Equal(new Vector2(366f, -4f), puff.Position); // faded out: the cache keeps its place
    }
}
