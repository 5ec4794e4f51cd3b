/*
 * Plays the shipped face effects in a bare scene and checks how they end, fail and take colour.
 * Each test gets its manager from shippedEffects, which builds the effects prefab, gives the
 * emitters their designs and only then initializes the manager. The playing tests emit, then drive
 * frames by hand: advance the scene's clock, step the scene, call OnPostCalc with the same 1/60 s.
 * The handle or graphics are read after that.
 */
using System;
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;
using Tobbin.Face.Events;
using Kind = Tobbin.Face.Events.FaceEffectManager2.EffectKind;

namespace Tobbin.Tests.Content;

public class EffectContentTests
{
    /// <summary>
    /// Pumps the store until the operation leaves None, so callers get a finished asset. A load
    /// that ends without a result throws with its address, instead of a null failing somewhere
    /// later.
    /// </summary>
    private static T load<T>(AssetStore store, string address)
        where T : class
    {
        var operation = store.LoadAsync<T>(address);
        while (operation.Status == AssetStatus.None)
            store.Pump();
        return operation.Result ?? throw new InvalidOperationException(address + " did not load");
    }

    // The page builds each design under its emitter; here they are built the same way without a page.
    private static FaceEffectManager2 shippedEffects(Scene scene)
    {
        var store = ToyContent.Store();
        var effects = Node.Instantiate(load<Node>(store, "scenes/face/FaceEffects.prefab"), scene.Root);
        foreach (var locator in effects.GetComponentsInChildren<FaceAddressableObjectLocator>(true))
        foreach (var info in locator.GetAddressableInfos())
        {
            // The design goes under the locator's own node, and the emitter is looked up on that
            // same node, so a locator without an emitter beside it stops the test here.
            var design = Node.Instantiate(load<Node>(store, info.AssetReference!.Address), locator.Node);
            locator.GetComponent<FaceEffectEmitter>()!.SetDesignData(design);
        }
        var manager = effects.GetComponent<FaceEffectManager2>()!;
        manager.OnInitialize();
        return manager;
    }

    /// <summary>
    /// The flag is the expected state after the whole run: a looping effect must still be going, a
    /// one-shot must have finished without being told to stop.
    /// </summary>
    [Theory]
    [InlineData(Kind.cSmoke, false)]
    [InlineData(Kind.cSmokeOnUI, false)]
    [InlineData(Kind.cStarTwinkle, true)]
    [InlineData(Kind.cHit, false)]
    [InlineData(Kind.cWink, false)]
    [InlineData(Kind.cBlowingKissHeart, false)]
    [InlineData(Kind.cBubbleBroken, false)]
    [InlineData(Kind.cGetStar, false)]
    [InlineData(Kind.cInkSplash, false)]
    [InlineData(Kind.cPinchHand, true)]
    [InlineData(Kind.cPinchHand01, true)]
    [InlineData(Kind.cYawnHand, false)]
    [InlineData(Kind.cConfetti, false)]
    [InlineData(Kind.cInkSplashLarge, false)]
    [InlineData(Kind.cInkAutoRemoved, false)]
    [InlineData(Kind.cInkRemoved00, false)]
    [InlineData(Kind.cInkRemoved01, false)]
    [InlineData(Kind.cInkTwinkle, false)]
    [InlineData(Kind.cInkSplashWall00, true)]
    [InlineData(Kind.cInkSplashWall01, true)]
    [InlineData(Kind.cInkSplashWall02, true)]
    [InlineData(Kind.cInkTrail, true)]
    [InlineData(Kind.cStarTrailSprite, true)]
    [InlineData(Kind.cBlubbet00, false)]
    [InlineData(Kind.cBlubbet01, false)]
    public void A_shipped_effect_plays_and_a_one_shot_ends_by_itself(Kind kind, bool loops)
    {
        var scene = new Scene();
        var manager = shippedEffects(scene);
        var handle = manager.Emit(kind, Vector2.Zero, Vector2.One, 0f);
        // 180 frames of 1/60 s make 3 s, which leaves 0.6 s after the longest one-shot.
        for (int frame = 0; frame < 180; frame++) // the longest one-shot, the yawning mitten, lasts 2.4 s
        {
            scene.Time.Advance(1 / 60.0);
            scene.Step();
            manager.OnPostCalc(1 / 60f);
        }
        Assert.False(handle.IsFailed());
        Assert.Equal(!loops, handle.IsFinished());
    }

    [Fact]
    public void Every_kind_has_its_effect_object_and_one_without_a_design_fails_quietly()
    {
        var scene = new Scene();
        var manager = shippedEffects(scene);
        int objects = 0;
        // Reflection picks up the manager's public Node fields, so a new effect field is checked
        // without touching this test. A new Node field that is no effect has to join the two names
        // skipped below.
        foreach (var field in typeof(FaceEffectManager2).GetFields())
        {
            if (
                field.FieldType != typeof(Node)
                || field.Name
                    is nameof(FaceEffectManager2.mFaceAnimationEffectRoot)
                        or nameof(FaceEffectManager2.mInkTrailImageObject)
            )
                continue;
            var node = (Node?)field.GetValue(manager);
            Assert.True(node?.GetComponent<FaceEffectObject>() != null, field.Name + " has no effect object");
            objects++;
        }
        // Ties the fields to the enum: a kind added before cNum without its effect node, or a node
        // without its kind, makes the two numbers differ.
        Assert.Equal((int)Kind.cNum, objects);

        // The block coin has its effect object but no design. Emit must still return a handle, and
        // the failure is read from it after one OnPostCalc.
        var handle = manager.Emit(Kind.cBlockCoin, Vector2.Zero, Vector2.One, 0f);
        manager.OnPostCalc(1 / 60f);
        Assert.True(handle.IsFailed());
    }

    [Fact]
    public void The_captured_ink_trail_darkens_what_is_under_it_and_starts_hidden()
    {
        var manager = shippedEffects(new Scene());
        Assert.NotNull(manager.mInkTrailGroup);
        var image = manager.mInkTrailImageObject?.GetComponentInChildren<ImageGraphic>(true);
        Assert.NotNull(image);
        Assert.Equal(GraphicBlend.Multiply, image.Blend);
        Assert.False(manager.mInkTrailImageObject!.ActiveSelf);
    }

    [Theory]
    [InlineData(Kind.cInkSplash, nameof(FaceEffectManager2.mInkSplashObject), true)] // on the face: dark with it
    [InlineData(Kind.cInkTrail, nameof(FaceEffectManager2.mInkTrailObject), false)] // left behind: its own violet
    [InlineData(Kind.cInkSplashWall00, nameof(FaceEffectManager2.mInkSplashWall00Object), false)]
    [InlineData(Kind.cInkSplashWall01, nameof(FaceEffectManager2.mInkSplashWall01Object), false)]
    [InlineData(Kind.cInkSplashWall02, nameof(FaceEffectManager2.mInkSplashWall02Object), false)]
    public void Only_the_ink_on_the_face_darkens_with_the_inked_face(Kind kind, string objectField, bool isDarkened)
    {
        var scene = new Scene();
        var manager = shippedEffects(scene);
        manager.mInkColor = new Color(0f, 0f, 0f, 1f); // a freshly inked face is black
        manager.Emit(kind, Vector2.Zero, Vector2.One, 0f);
        for (int frame = 0; frame < 3; frame++)
        {
            scene.Time.Advance(1 / 60.0);
            scene.Step();
            manager.OnPostCalc(1 / 60f);
        }

        var effectObject = (Node)typeof(FaceEffectManager2).GetField(objectField)!.GetValue(manager)!;
        int darkened = 0;
        // With black ink, a graphic that takes the ink has red near 0 and falls under 0.5. One
        // such graphic is enough for the ink on the face; for the ink left behind, a single one
        // fails the test.
        foreach (var graphic in effectObject.GetComponentsInChildren<Graphic>(true))
            if (graphic.Color.R < 0.5f)
                darkened++;
        Assert.Equal(isDarkened, darkened > 0);
    }

    [Theory]
    [InlineData(Kind.cPinchHand, "PinchHand")]
    [InlineData(Kind.cPinchHand01, "PinchHand01")]
    [InlineData(Kind.cYawnHand, "YawnHand")]
    public void His_mittens_darken_with_his_ink_and_glow_in_star_mode(Kind kind, string objectName)
    {
        var scene = new Scene();
        var manager = shippedEffects(scene);
        var ink = new Color(0.5f, 0.5f, 0.5f, 1f);
        var star = new Color(1f, 0.2f, 0.6f, 1f);
        manager.Emit(kind, Vector2.Zero, Vector2.One, 0f);
        // Both colours are set after Emit, so they have to reach an effect that is already out,
        // within the one frame that follows.
        manager.SetInkColor(ink);
        manager.SetStarColorParam(true, star);
        scene.Time.Advance(1 / 60.0);
        scene.Step();
        manager.OnPostCalc(1 / 60f);

        var mitten = manager.Node.FindChild(objectName)!.GetComponentInChildren<PictureGraphic>(true)!;
        Assert.Equal(0.5f, mitten.Color.R, 3);
        Assert.Equal(0.5f, mitten.Color.B, 3);
        // The ink shows in the graphic's colour and the star in its material, so both can hold at
        // the same time.
        Assert.Equal(star, mitten.Material.Star);
        Assert.True(mitten.Material.IsStar);
    }
}
