/*
 * Drives the touch demo player on a hand-built stage: one node with the player and an animator,
 * and below it a brush that a one-second clip slides along x. Play only leaves a request, and
 * OnPostCalc acts on it, so a running demo is stepped as request, post step, animator update and
 * post step again. The assertions then read the node's placement, the animator's state and the
 * player's answers about its props. Stage and the demo key are also used by other test classes.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;
using Tobbin.Face.CharacterPage;
using static Tobbin.Face.CharacterPage.FaceTouchDemoManager;

namespace Tobbin.Tests.Face.CharacterPage;

public class TouchDemoPlayerTests
{
    internal const string cDemoKey = "Brush demo";
    private const string cDemoState = "TouchDemoBrush00"; // the demo asset's name
    private const float cBrushTravel = 100f; // along x over the demo's one second

    /// <summary>
    /// Given in the brush's own space as x, y, width and height: from -10 to 10 across and from -5
    /// to 5 up, before any scale.
    /// </summary>
    private static readonly Rect cBrushArea = new(-10f, -5f, 20f, 10f);

    /// <summary>A player with one demo that slides a hairbrush prop right, at rest in "Wait".</summary>
    internal sealed class Stage
    {
        public readonly Scene Scene = new();
        public readonly FaceTouchDemoManager Player;
        public readonly Animator Animator;
        public readonly PictureGraphic Brush;

        /// <summary>
        /// Builds everything but the player's own initialisation. The brush has to be a child named
        /// Brush of the node that carries the animator, since the clip addresses it by that name.
        /// </summary>
        public Stage()
        {
            var node = Scene.Root.Add(new Node("TouchDemo"));
            Brush = node.Add(new Node("Brush")).AddComponent<PictureGraphic>();
            Animator = node.AddComponent<Animator>();
            // The curve is linear, so half a second puts the brush at x = 50 and the full second
            // at x = 100.
            var slide = new AnimationClip { Name = "slide" }.With(
                "Brush",
                "Position.x",
                AnimationCurve.Linear(0f, 0f, 1f, cBrushTravel)
            );
            var layer = new AnimatorLayer { Name = "Base", Default = "Wait" };
            // Wait has no clip and is the layer's default, so finding the animator in it means
            // that the demo's state is not the current one.
            layer.States.Add(new AnimatorState { Name = "Wait" });
            layer.States.Add(new AnimatorState { Name = cDemoState, Clip = slide });
            var controller = new AnimatorController { Name = "demos" };
            controller.Layers.Add(layer);
            Animator.Controller = controller;

            Player = node.AddComponent<FaceTouchDemoManager>();
            Player.mAnimator = Animator;
            Player.mTouchDemoItemList.Add(
                new TouchDemoItemInfo
                {
                    TouchDemoItemKind = TouchDemoItemKind.Hairbrush,
                    TouchDemoItem = Brush,
                    mHitRect = cBrushArea,
                }
            );
        }

        /// <summary>
        /// A separate call, so that a test can change the stage first, for example take the
        /// animator away or add tinted parts below the player, and have initialisation meet the
        /// change.
        /// </summary>
        public void Initialize() =>
            Player.OnInitialize([
                new ScriptableFaceSvgPageParameter_Character.VirtualTouchCurvePattern
                {
                    // The key is what Play is given, and the asset name is the animator state it
                    // leads to. The two differ, so a player that passed the key on to the animator
                    // would not reach the state.
                    Name = cDemoKey,
                    Parameter = new ScriptableFaceTouchDemoParameter { AssetName = cDemoState },
                },
            ]);

        public bool IsIn(string state) => Animator.GetCurrentAnimatorStateInfo(0).IsName(state);

        /// <summary>Starts the demo and runs it for <paramref name="seconds"/>.</summary>
        public void PlayFor(float seconds)
        {
            // The first post step enters the demo's state, and only then does the animator's
            // update move the demo's clip. The second lets the player see the new time. With 0.5
            // the brush ends at x = 50 in the player's space; with 1 the demo has run out.
            Player.Play(cDemoKey);
            Player.OnPostCalc();
            Animator.Update(seconds);
            Player.OnPostCalc();
        }
    }

    internal static Stage initialized()
    {
        var stage = new Stage();
        stage.Initialize();
        return stage;
    }

    [Fact]
    public void A_demo_starts_in_the_post_step_and_its_props_follow_the_face()
    {
        var stage = initialized();
        stage.Player.Play(cDemoKey);
        stage.Player.SetFaceScale(2f);
        stage.Player.SetFacePosAnimationVal(new Vector2(10f, 20f));
        // The request still waits for the post step, so neither the player nor the animator has
        // left its rest.
        Assert.False(stage.Player.IsPlaying);
        Assert.True(stage.IsIn("Wait"));

        stage.Player.OnPostCalc();
        Assert.True(stage.Player.IsPlaying);
        Assert.True(stage.IsIn(cDemoState));
        Assert.Equal(new Vector2(10f, 20f), stage.Player.Node.LocalPosition);

        stage.Animator.Update(0.5f); // the brush is 50 along, doubled by the face's size
        stage.Player.OnPostCalc();
        // The positions are in world units: x is 10 + 50 * 2 = 110, and y stays at the face's 20.
        Assert.Equal([new Vector2(110f, 20f)], stage.Player.GetDemoItemPositionList(TouchDemoItemKind.Hairbrush));
        Assert.True(stage.Player.IsExistTouchDemoItem(TouchDemoItemKind.Hairbrush));
        Assert.False(stage.Player.IsExistTouchDemoItem(TouchDemoItemKind.None));
    }

    [Fact]
    public void A_player_copied_from_its_template_still_follows_the_face_and_stops()
    {
        var template = new Stage();
        // The copy is not initialised, and its Stop comes without a Play before it. The setters,
        // Stop and the post step must all work in that state and move the copy's own node.
        var copy = Node.Instantiate(template.Player.Node, template.Scene.Root).GetComponent<FaceTouchDemoManager>()!;

        copy.SetFaceScale(2f);
        copy.SetFacePosAnimationVal(new Vector2(10f, 20f));
        copy.Stop();
        copy.OnPostCalc();

        Assert.Equal(new Vector2(10f, 20f), copy.Node.LocalPosition);
        Assert.Equal(new Vector2(2f, 2f), copy.Node.LocalScale);
    }

    [Fact]
    public void A_mirrored_face_mirrors_the_props()
    {
        var stage = initialized();
        stage.Player.SetFlip(true);
        stage.PlayFor(0.5f);
        // Mirroring is a negative x scale on the player's node, so the brush's 50 becomes -50
        // while y keeps its scale of 1.
        Assert.Equal(new Vector2(-1f, 1f), stage.Player.Node.LocalScale);
        Assert.Equal([new Vector2(-50f, 0f)], stage.Player.GetDemoItemPositionList(TouchDemoItemKind.Hairbrush));
    }

    [Fact]
    public void An_unknown_demo_is_ignored()
    {
        var stage = initialized();
        // A name that matches no pattern must not throw, and the post step after it must find
        // nothing to start.
        stage.Player.Play("no such demo");
        stage.Player.OnPostCalc();
        Assert.False(stage.Player.IsPlaying);
        Assert.True(stage.IsIn("Wait"));
    }

    [Fact]
    public void A_stop_after_a_start_in_the_same_frame_leaves_the_player_at_rest()
    {
        var stage = initialized();
        stage.Player.Play(cDemoKey);
        // Both requests meet the same post step, and the later one decides.
        stage.Player.Stop();
        stage.Player.OnPostCalc();
        Assert.False(stage.Player.IsPlaying);
        Assert.True(stage.IsIn("Wait"));
    }

    [Fact]
    public void A_demo_that_has_run_through_stops_playing_and_its_props_cannot_be_taken()
    {
        var stage = initialized();
        stage.PlayFor(0.5f);
        // The brush is at x = 50 by now, so this point is its centre.
        Assert.NotNull(stage.Player.GetHitTouchDemoItemInfo(new Vector2(50f, 0f)));

        // Another half second completes the clip's one second, and the player learns of it in the
        // post step.
        stage.Animator.Update(0.5f);
        stage.Player.OnPostCalc();
        Assert.False(stage.Player.IsPlaying);
        Assert.True(stage.IsIn(cDemoState)); // no stop came: the animator stays on the finished demo
        Assert.Null(stage.Player.GetHitTouchDemoItemInfo(new Vector2(50f, 0f)));
        // The clip moves only the position and leaves the brush opaque, so it is the end of the
        // demo that empties this list, not the brush's colour.
        Assert.Empty(stage.Player.GetDemoItemPositionList(TouchDemoItemKind.Hairbrush));
        Assert.False(stage.Player.IsExistTouchDemoItem(TouchDemoItemKind.Hairbrush));
    }

    // Offsets from the brush, in world units, at twice the size: its area reaches 20 left and right, 10 up and down.
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(-20f, 0f, true)] // left edge
    [InlineData(0f, -10f, true)] // bottom edge
    [InlineData(20f, 0f, false)] // right edge
    [InlineData(0f, 10f, false)] // top edge
    [InlineData(-20.5f, 0f, false)]
    public void A_prop_is_hit_inside_its_area_taken_through_its_placement(float dx, float dy, bool hit)
    {
        var stage = initialized();
        stage.Player.SetFaceScale(2f);
        stage.Player.SetFacePosAnimationVal(new Vector2(10f, 20f));
        stage.PlayFor(0.5f); // the brush stands at (110, 20)
        // At scale 2 the offset is halved before it is compared with the area: -20 becomes -10,
        // the left edge, which counts as inside, while 20 becomes 10, the right edge, which does
        // not. Likewise in y, -10 becomes -5 and is in, and 10 becomes 5 and is out.
        var info = stage.Player.GetHitTouchDemoItemInfo(new Vector2(110f + dx, 20f + dy));
        Assert.Equal(hit, info != null);
        if (hit)
            Assert.Same(stage.Brush, info!.TouchDemoItem);
    }

    [Fact]
    public void A_transparent_prop_is_neither_hit_nor_listed()
    {
        var stage = initialized();
        // The clip does not touch the colour, so the zero alpha lasts through the demo. The point
        // tested below is the brush's centre, where an opaque brush would be hit.
        stage.Brush.Color = Color.White.WithAlpha(0f);
        stage.PlayFor(0.5f);
        Assert.Null(stage.Player.GetHitTouchDemoItemInfo(new Vector2(50f, 0f)));
        Assert.Empty(stage.Player.GetDemoItemPositionList(TouchDemoItemKind.Hairbrush));
        Assert.False(stage.Player.IsExistTouchDemoItem(TouchDemoItemKind.Hairbrush));
    }

    [Fact]
    public void Setting_the_same_placement_again_moves_nothing()
    {
        var stage = initialized();
        stage.Player.SetFaceScale(2f);
        stage.Player.SetFacePosAnimationVal(new Vector2(10f, 20f));
        stage.Player.OnPostCalc();
        var node = stage.Player.Node;
        // These are values the player did not set: if they survive the next post step, it wrote
        // nothing to the node.
        node.LocalScale = new Vector2(5f, 5f);
        node.LocalPosition = new Vector2(7f, 7f);

        stage.Player.SetFaceScale(2f);
        stage.Player.SetFlip(false);
        // Floats near 20 are about 1.9e-6 apart, so adding 5e-6 is a real change and is not lost
        // in rounding. The tolerance lies between this and the 2e-5 used below.
        stage.Player.SetFacePosAnimationVal(new Vector2(10f, 20f + 5e-6f)); // within the tolerance
        stage.Player.OnPostCalc();
        Assert.Equal(new Vector2(5f, 5f), node.LocalScale);
        Assert.Equal(new Vector2(7f, 7f), node.LocalPosition);

        stage.Player.SetFacePosAnimationVal(new Vector2(10f, 20f + 2e-5f)); // just past it
        stage.Player.OnPostCalc();
        Assert.Equal(new Vector2(10f, 20f + 2e-5f), node.LocalPosition);
    }

    [Fact]
    public void The_star_colour_reaches_the_drawings_only_when_it_changes()
    {
        var stage = initialized();
        var red = new Color(1f, 0f, 0f);
        stage.Player.SetStarColorParam(true, red);
        stage.Player.OnPostCalc();
        Assert.True(stage.Brush.Material.IsStar);
        Assert.Equal(red, stage.Brush.Material.Star);

        // Cleared by hand as a probe: it stays false while the player skips the write for an
        // unchanged colour, and turns true again once a different colour comes.
        stage.Brush.Material.IsStar = false;
        stage.Player.SetStarColorParam(true, red);
        stage.Player.OnPostCalc();
        Assert.False(stage.Brush.Material.IsStar);

        stage.Player.SetStarColorParam(true, new Color(0f, 0f, 1f));
        stage.Player.OnPostCalc();
        Assert.True(stage.Brush.Material.IsStar);
        Assert.Equal(new Color(0f, 0f, 1f), stage.Brush.Material.Star);
    }

    [Fact]
    public void Tinted_parts_and_marked_points_are_found_below_the_player_hidden_ones_too()
    {
        var stage = new Stage();
        var hidden = stage.Player.Node.Add(new Node("Mitten"));
        // Hidden before initialisation, so the search for tinted parts and locators has to take in
        // inactive nodes.
        hidden.SetActive(false);
        var tint = hidden.AddComponent<Tint>();
        var grip = hidden.AddComponent<Grip>();
        stage.Initialize();

        var ink = new Color(0.2f, 0.1f, 0.3f);
        stage.Player.SetInkColor(ink);
        stage.Player.SetGrindleColor(Color.Black);
        Assert.Equal([grip], stage.Player.GetEffectLocator());
        // Both colours have been set, but the part is refreshed only in the post step, once for
        // the two together.
        Assert.Equal(0, tint.Updates);
        stage.Player.OnPostCalc();
        Assert.Equal((ink, Color.Black, 1), (tint.Ink, tint.Grindle, tint.Updates));
    }

    [Fact]
    public void A_player_without_an_animator_fails_at_initialisation_by_name()
    {
        var stage = new Stage();
        stage.Player.mAnimator = null;
        var error = Assert.Throws<InvalidOperationException>(stage.Initialize);
        // The message has to contain TouchDemo, the name that Stage gives the player's node.
        Assert.Contains("TouchDemo", error.Message);
    }

    /// <summary>
    /// Keeps the last colours it was given and counts the refreshes, so that a test can tell a
    /// colour handed over from one applied.
    /// </summary>
    private sealed class Tint : Component, IFaceItemMultiplyColor
    {
        public Color Ink;
        public Color Grindle;
        public int Updates;

        public void SetInkColor(Color color) => Ink = color;

        public void SetGrindleColor(Color color) => Grindle = color;

        public void UpdateColor() => Updates++;
    }

    /// <summary>
    /// Reports itself enabled even on a hidden node, so its own flag gives no reason to leave it
    /// out of the list.
    /// </summary>
    private sealed class Grip : Component, IFaceEffectLocator
    {
        public bool IsEnable => true;
        public Vector2 Position => Node.Position;
    }
}
