/*
 * Plays the hand gestures from the toy's prefabs to check how long they last, how high the hand
 * rises and which mitten each character shows. DrawnGesture loads a prefab and pairs its item with
 * the animator of the chosen design; each Frame() steps the item, then the animator, then records
 * the hand's height. The timing tests count frames until mIsCancel is set. The design test does
 * without DrawnGesture and inspects the nodes after a single step.
 */
using System;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;
using Tobbin.Face.Items;

namespace Tobbin.Tests.Face.Items;

public class HandContentTests
{
    private const float Step = 1f / 60f;

    [Theory]
    [InlineData("items/WavingHand.prefab", 3.4f, 3.7f)] // as long as his greeting smile
    [InlineData("items/BlowingKiss.prefab", 1.3f, 1.6f)]
    public void Each_drawn_gesture_rises_into_view_and_ends_by_itself(string address, float least, float most)
    {
        var gesture = new DrawnGesture(address);

        int frames = gesture.FramesUntilEnd(600);

        Assert.InRange(frames * Step, least, most);
        Assert.InRange(gesture.Highest, -400f, 0f); // in view beside or below the face, not off the top
    }

    // He decides how long his thumbs-up lasts (longest: 3.8 s); the hand only sinks away once it is sent out.
    [Theory]
    [InlineData(1f)] // sent out while it still wiggles
    [InlineData(3.8f)]
    [InlineData(6f)]
    public void The_drawn_thumbs_up_holds_its_pose_until_it_is_sent_out_and_then_sinks_away(float holdSeconds)
    {
        var gesture = new DrawnGesture("items/ThumbUp.prefab");
        int held = (int)(holdSeconds / Step);
        for (int i = 0; i < held; i++)
            Assert.False(gesture.Frame(), $"the hand left by itself after {i * Step:0.00} s");
        Assert.InRange(gesture.Highest, -400f, 0f);
        // Highest only proves that the hand was up at some time; this catches one that has sunk
        // again before being sent out.
        Assert.InRange(gesture.Hand.LocalPosition.Y, -400f, 0f); // still up in view

        ((FaceSvgItemThumbUp)gesture.Item).SetOut();

        Assert.InRange(gesture.FramesUntilEnd(60) * Step, 0.3f, 0.6f);
    }

    /// <summary>A hand gesture from the toy's content, stepped as the frame steps it.</summary>
    private sealed class DrawnGesture
    {
        public readonly FaceSvgItemBase Item;
        public readonly Node Hand;
        private readonly Animator mAnimator;

        /// <summary>
        /// The design and its animator are read only after the character is set and the item
        /// initialised. The first child of the design is taken to be the hand, so the order of
        /// nodes in the prefab matters.
        /// </summary>
        public DrawnGesture(string address)
        {
            var node = Node.Instantiate(ItemContent.Load(address), new Scene().Root);
            Item = node.GetComponent<FaceSvgItemBase>()!;
            Item.SetCharacterSetting(FaceSvgItemBase.ECharacterType.Tobbin);
            Item.Initialize();
            mAnimator = Item.DesignDataObject!.GetComponent<Animator>()!;
            Hand = Item.DesignDataObject.Children[0];
        }

        /// <summary>
        /// Starts at the lowest float so that the first frame replaces it. Starting at 0 would pass
        /// the range check for a hand that never rose into view.
        /// </summary>
        public float Highest { get; private set; } = float.MinValue;

        /// <summary>One frame; true once the gesture has ended.</summary>
        public bool Frame()
        {
            Item.OnMainCalcFromItemManager(Step);
            mAnimator.Update(Step);
            Highest = MathF.Max(Highest, Hand.LocalPosition.Y);
            return Item.mIsCancel;
        }

        /// <summary>
        /// Counts the ending frame too. A gesture that never ends returns the limit, so the limit
        /// must lie outside the range the caller accepts: 600 frames are 10 s against 3.7, and 60
        /// are 1 s against 0.6.
        /// </summary>
        public int FramesUntilEnd(int limit)
        {
            int frames = 1;
            while (!Frame() && frames < limit)
                frames++;
            return frames;
        }
    }

    [Theory]
    [InlineData("items/ThumbUp.prefab", FaceSvgItemBase.ECharacterType.Corabel, "mitten-corabel-thumb-up-r.svg")]
    [InlineData("items/ThumbUp.prefab", FaceSvgItemBase.ECharacterType.Grindle, "mitten-grindle-thumb-up-r.svg")]
    [InlineData("items/WavingHand.prefab", FaceSvgItemBase.ECharacterType.Corabel, "mitten-corabel-wave-r.svg")]
    [InlineData("items/WavingHand.prefab", FaceSvgItemBase.ECharacterType.Grindle, "mitten-grindle-wave-r.svg")]
    [InlineData("items/WavingHand.prefab", FaceSvgItemBase.ECharacterType.Wendal, "WaveR.svg")] // Tobbin's
    [InlineData("items/BlowingKiss.prefab", FaceSvgItemBase.ECharacterType.Grindle, "mitten-corabel-palm-r.svg")]
    public void Each_character_gestures_with_its_own_mitten_and_only_that_design_shows(
        string address,
        FaceSvgItemBase.ECharacterType type,
        string drawing
    )
    {
        var scene = new Scene();
        var node = Node.Instantiate(ItemContent.Load(address), scene.Root);
        var item = node.GetComponent<FaceSvgItemBase>()!;
        item.Initialize();
        item.SetCharacterSetting(type);
        item.OnMainCalcFromItemManager(Step); // the kiss chooses its design as it starts
        // Read after the step, since an earlier reference could be to a design that is no longer
        // the chosen one.
        var design = item.DesignDataObject!;
        Assert.True(design.ActiveSelf);
        var hand = design.Children[0].GetComponent<PictureGraphic>()!;
        Assert.EndsWith(drawing, hand.Picture!.Name);
        // Only children with an Animator count as designs; other nodes may stay active.
        foreach (var other in node.Children)
            if (other != design && other.GetComponent<Animator>() != null)
                Assert.False(other.ActiveSelf, $"{other.Name} shows beside {design.Name}");
    }
}
