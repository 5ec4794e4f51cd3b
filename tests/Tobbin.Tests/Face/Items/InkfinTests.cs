/*
 * Plays whole visits of the big squid, frame by frame, and checks its states, movement, ink and
 * ending. Rig loads the template, prepares it for a 1920 x 1080 screen and counts frames and ink
 * requests. A test drives it with Frame, Drag and Release, or with FramesUntil, which runs until a
 * condition holds and fails at a frame limit. Durations are therefore differences of Rig.Frames
 * times Step, and the ranges allow a frame or two for the frame in which a change is noticed. A
 * visit is over once mIsCancel is set.
 */
using System;
using System.Numerics;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Scene;
using Tobbin.Face.Items;
using Tobbin.Sound;
using State = Tobbin.Face.Items.FaceSvgItemInkfin.AnimState;

namespace Tobbin.Tests.Face.Items;

/// <summary>The big squid with its own drawing and animator, stepped as the item manager and the frame step it.</summary>
public class InkfinTests
{
    private const float Step = 1f / 60f;

    private sealed class Rig
    {
        public readonly Scene Scene = new();
        public readonly FaceSvgItemInkfin Squid;
        public readonly Animator Animator;
        public int InkSplashes;
        public int LargeInkSplashes;
        public int Frames;

        /// <summary>
        /// The side flags are opposites, so exactly one of them holds. They and the screen size are
        /// in place before Clear runs, and ApplyTransform then gives the squid a placement before
        /// the first frame.
        /// </summary>
        public Rig(bool appearRight = true)
        {
            var node = Node.Instantiate(ItemContent.Load("items/Inkfin.prefab"), Scene.Root);
            Squid = node.GetComponent<FaceSvgItemInkfin>()!;
            Squid.Initialize();
            Squid.UpdateScreenSizeInfo(new Vector2(1920f, 1080f));
            Squid.mIsAppearRight = appearRight;
            Squid.mIsAppearLeft = !appearRight;
            Squid.Clear();
            Squid.ApplyTransform();
            Animator = Squid.DesignDataObject!.GetComponent<Animator>()!;
        }

        public State State => Squid.CurrentAnimState;

        /// <summary>The item's step, its placement, then its animation, as one frame runs them.</summary>
        public void Frame()
        {
            Squid.OnMainCalcFromItemManager(Step);
            Squid.ApplyTransform();
            Animator.Update(Step);
            Frames++;
            // A request is counted in each frame it is seen raised, so a total of one also shows
            // that it was not still raised a frame later.
            if (Squid.IsRequestInkSplash())
                InkSplashes++;
            if (Squid.IsRequestInkSplashLarge())
                LargeInkSplashes++;
        }

        public void FramesUntil(Func<bool> done, int limit = 60 * 40)
        {
            // The condition is tested before each frame, so one that already holds costs no frame.
            // It is evaluated once more in the assert below, so a condition with side effects must
            // bear being called twice in the same frame. The default limit is 2400 frames, 40 s.
            for (int i = 0; i < limit && !done(); i++)
                Frame();
            Assert.True(done(), $"still in {State} after {limit} frames");
        }

        /// <summary>A finger holds it and, the manager's way, drags it by <paramref name="perFrame"/>.</summary>
        public void Drag(Vector2 perFrame, int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                Squid.SetIsTouch(true);
                Squid.SetPosDelta(perFrame, Vector2.Zero);
                Frame();
            }
        }

        public void Release()
        {
            // Letting go includes one frame, so the squid has already made its first free step
            // when this returns.
            Squid.SetIsTouch(false);
            Frame();
        }
    }

    [Fact]
    public void An_untouched_squid_swims_up_in_strokes_and_off_the_top_without_inking()
    {
        var rig = new Rig();
        int strokes = 0;
        var last = rig.State;
        int entered = 0;
        var longest = new System.Collections.Generic.Dictionary<State, float>();
        // The condition doubles as an observer: when the state changes it books the time spent in
        // the state just left, keeping the longest stay for each. A repeated call in the same
        // frame finds no change and books nothing. The state in which the visit ends is never
        // left, so its last stay is not recorded.
        rig.FramesUntil(() =>
        {
            if (rig.State != last)
            {
                float seconds = (rig.Frames - entered) * Step;
                longest[last] = MathF.Max(longest.TryGetValue(last, out float before) ? before : 0f, seconds);
                entered = rig.Frames;
                if (rig.State == State.FaceEventInkfinUp00)
                    strokes++;
            }
            last = rig.State;
            return rig.Squid.mIsCancel;
        });
        Assert.Equal(0, rig.InkSplashes + rig.LargeInkSplashes);
        Assert.InRange(strokes, 3, 8);
        // The top edge is at 540, half the screen height, so the squid has to be above 1190 when
        // it gives up.
        Assert.True(rig.Squid.GetPos().Y - 250f > 540f + 400f, "it gave up below the top");
        Assert.InRange(rig.Frames * Step, 6f, 20f);
        // The rise and the strokes end at their length; no sinking lasts 2 s, or it would never get away.
        Assert.InRange(longest[State.FaceEventInkfinIn00], 1f - Step, 1f + 2 * Step);
        Assert.InRange(longest[State.FaceEventInkfinUp00], 0.6f - Step, 0.6f + 2 * Step);
        Assert.True(longest[State.FaceEventInkfinLoop00] < 2f);
    }

    [Fact]
    public void The_first_rise_lifts_it_from_below_the_screen_by_one_whole_stroke()
    {
        var rig = new Rig(appearRight: true);
        rig.FramesUntil(() => rig.State == State.FaceEventInkfinIn00);
        var start = rig.Squid.GetPos();
        rig.FramesUntil(() => rig.State != State.FaceEventInkfinIn00);
        var risen = rig.Squid.GetPos() - start;
        // The bell of the stroke sums to (600, 1000) over the state; frames cut it a little short.
        Assert.InRange(risen.Y, 960f, 1001f);
        Assert.InRange(risen.X, 576f, 601f);
        Assert.Equal(State.FaceEventInkfinLoop00, rig.State);
    }

    /// <summary>
    /// The ink times are counted from the first frame in which IsAction holds. Without children it
    /// squirts after 0.8 s, 48 to 50 frames, and with them after 1.3 s, 78 to 80 frames, and then
    /// the splash is the large one.
    /// </summary>
    [Theory]
    [InlineData(false, 0.8f)]
    [InlineData(true, 1.3f)]
    public void Grabbed_and_let_go_it_squirts_once_at_its_ink_time_and_then_leaves(bool withChildren, float inkTime)
    {
        var rig = new Rig();
        rig.Squid.SetIsValidInkfinMini(withChildren);
        rig.FramesUntil(() => rig.State == State.FaceEventInkfinLoop00);
        rig.Drag(Vector2.Zero, 10);
        Assert.Equal(State.FaceEventInkfinTouch00, rig.State);
        Assert.True(rig.Squid.IsTouchState());
        rig.Release(); // no speed: it goes straight to its squirt
        rig.FramesUntil(() => rig.Squid.IsAction());
        int actionStart = rig.Frames;
        rig.FramesUntil(() => rig.InkSplashes + rig.LargeInkSplashes > 0, 200);
        Assert.InRange((rig.Frames - actionStart) * Step, inkTime, inkTime + 2 * Step);
        Assert.Equal(withChildren ? 1 : 0, rig.LargeInkSplashes);
        Assert.False(rig.Squid.IsFocus());
        rig.FramesUntil(() => rig.Squid.mIsCancel, 300);
        Assert.True(rig.Squid.IsOut());
        // Counted again after the end, because a second squirt on the way out would only show up
        // here.
        Assert.Equal(1, rig.InkSplashes + rig.LargeInkSplashes);
    }

    [Fact]
    public void A_throw_flies_the_way_the_finger_went_and_slows_to_81_percent_a_frame()
    {
        var rig = new Rig(appearRight: true); // not mirrored
        rig.FramesUntil(() => rig.State == State.FaceEventInkfinLoop00);
        rig.Drag(new Vector2(0f, 20f), 8); // 1200 units per second upward
        var before = rig.Squid.GetPos();
        rig.Release();
        // The frame inside Release still moves at the full finger speed, 1200 / 60 = 20 units. The
        // slowing shows from the next frame on, 20 * 0.81 = 16.2.
        Assert.Equal(20f, rig.Squid.GetPos().Y - before.Y, 2);
        before = rig.Squid.GetPos();
        rig.Frame();
        Assert.Equal(State.FaceEventInkfinThrow00, rig.State);
        Assert.Equal(20f * 0.81f, rig.Squid.GetPos().Y - before.Y, 2);
        Assert.Equal(0f, rig.Squid.GetPos().X - before.X, 3);
    }

    [Fact]
    public void Thrown_hard_off_the_side_it_is_gone_once_it_has_slowed_down_out_of_sight()
    {
        var rig = new Rig(appearRight: true);
        rig.FramesUntil(() => rig.State == State.FaceEventInkfinLoop00);
        rig.Squid.SetPos(new Vector2(800f, 0f));
        rig.Drag(new Vector2(200f, 0f), 5); // 12000 units per second: far off the right edge
        rig.Release();
        int leftScreen = -1;
        rig.FramesUntil(
            () =>
            {
                // The drag takes it from 800 past the right edge at 960 before it is let go, so
                // the first check already notes the frame. The count below thus starts at the
                // release, where the slowing starts too.
                if (leftScreen < 0 && rig.Squid.GetPos().X > 960f)
                    leftScreen = rig.Frames;
                return rig.Squid.mIsCancel;
            },
            300
        );
        Assert.Equal(0, rig.InkSplashes);
        Assert.True(rig.Squid.IsOutOfScreen());
        // From 12000 units per second, 81 % a frame falls below 300 in the 18th frame.
        Assert.InRange(rig.Frames - leftScreen, 16, 19);
    }

    [Fact]
    public void Hit_by_the_face_it_is_unbeatable_while_rising_and_later_goes_down_and_ends()
    {
        var rig = new Rig();
        rig.FramesUntil(() => rig.State == State.FaceEventInkfinIn00);
        Assert.True(rig.Squid.IsMuteki());
        rig.FramesUntil(() => rig.State == State.FaceEventInkfinLoop00);
        Assert.False(rig.Squid.IsMuteki());
        var pos = rig.Squid.GetPos();
        // The face lies 500 units straight up, which gives only the direction of the hit. The
        // effect is expected 75 units that way from where the squid was before the frame.
        rig.Squid.SetYarare(pos + new Vector2(0f, 500f)); // the face is far above: the hit is on its rim
        rig.Frame();
        Assert.Equal(State.FaceEventInkfinDown00, rig.State);
        var hit = Assert.Single(rig.Squid.GetOnetimeEffectRequestList());
        Assert.Equal(Tobbin.Face.Events.FaceEffectManager2.EffectKind.cHit, hit.mEffectKind);
        Assert.Equal(pos + new Vector2(0f, 75f), hit.mEmitPos); // half the body's width, 150
        Assert.Contains(FaceAudioManager.AudioSEType.SE_FaceEnemyDown, rig.Squid.GetCommonSERequestList());
        rig.FramesUntil(() => rig.Squid.mIsCancel, 120);
        Assert.Equal(0, rig.InkSplashes);
    }

    [Fact]
    public void Out_of_the_cap_it_pops_out_where_the_cap_was_and_squirts_without_being_touched()
    {
        var rig = new Rig();
        // The cap's place is given after the constructor's Clear and has to replace the usual
        // start at once, since GetStartPos is read before any frame.
        rig.Squid.SetIsFromCap(-300f, 400f);
        Assert.Equal(new Vector2(-300f, 400f), rig.Squid.GetStartPos());
        rig.FramesUntil(() => rig.State == State.FaceEventInkfinCapIn00);
        Assert.Equal(new Vector2(-300f, 400f), rig.Squid.GetPos());
        rig.FramesUntil(() => rig.InkSplashes > 0, 300);
        Assert.True(rig.Squid.IsAction());
        rig.FramesUntil(() => rig.Squid.mIsCancel, 300);
    }
}
