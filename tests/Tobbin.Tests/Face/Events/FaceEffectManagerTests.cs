/*
 * Checks how FaceEffectManager2 and its pooled emitters start, move, recolour and end face
 * effects. Most tests build a manager with rig, queue requests through Emit or a handle, and then
 * call OnPostCalc, because that step is what applies requests and moves time on by one frame.
 * Tests that need exact fade or scale values drive a FaceEffectEmitter directly, without a
 * manager. Results are read back from the handles, the pooled emitters and the scene nodes. Time
 * is counted in steps of 1/16 s, so sums such as 4 × 0.0625 = 0.25 are exact and a limit can be
 * tested both at its value and one frame beyond it.
 */
using System;
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;
using Tobbin.Face.Events;
using Kind = Tobbin.Face.Events.FaceEffectManager2.EffectKind;

namespace Tobbin.Tests.Face.Events;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other, so these tests never
/// overlap with others that share this collection.
/// </summary>
[Collection(Tobbin.Tests.Framework.SerialCollection.Name)]
public class FaceEffectManagerTests
{
    private const float cFrame = 0.0625f; // exact in binary

    /// <summary>A manager whose smoke is a sprite pool and whose ink trail is a trail pool, each with a design.</summary>
    private static (FaceEffectManager2 Manager, Scene Scene) rig(int smokePool = 3, float smokeLength = 1f)
    {
        var scene = new Scene();
        var root = scene.Root.Add(new Node("Effects"));
        var manager = root.AddComponent<FaceEffectManager2>();
        // The pool size and length come from the caller, so a test can fill the pool or shorten
        // the effect. The trail below has a fixed pool of one and a length of 1 s.
        manager.mSmokeObject = effectObject(
            root,
            "Smoke",
            FaceEffectObject.EmitterType.cSimpleSprite,
            smokePool,
            smokeLength
        );
        manager.mInkTrailObject = effectObject(root, "Trail", FaceEffectObject.EmitterType.cTrailRenderer, 1, 1f);
        // Both effect objects are assigned before this call. A test that adds another effect
        // object afterwards has to call OnInitialize again, as the pinch hand test does.
        manager.OnInitialize();
        return (manager, scene);
    }

    /// <summary>
    /// Builds the node tree one effect needs: an effect node, an emitter node beneath it and a
    /// design node beneath that. The emitter gets its design here, while the type, pool size and
    /// length are only stored on the effect object for the manager's OnInitialize. Types other than
    /// the trail get an ImageGraphic, even cAnimator, so such a caller must switch to a type this
    /// design can serve.
    /// </summary>
    private static Node effectObject(Node root, string name, FaceEffectObject.EmitterType type, int pool, float length)
    {
        var node = root.Add(new Node(name));
        var effect = node.AddComponent<FaceEffectObject>();
        var emitterNode = node.Add(new Node(name + "Emitter"));
        var emitter = emitterNode.AddComponent<FaceEffectEmitter>();
        var design = emitterNode.Add(new Node("Design"));
        if (type == FaceEffectObject.EmitterType.cTrailRenderer)
            design.AddComponent<TrailGraphic>().StartColor = new Color(1, 0.5f, 0.25f, 1);
        else
            design.AddComponent<ImageGraphic>();
        emitter.SetDesignData(design);
        effect.mEmitterObjectBase = emitterNode;
        effect.mEmitterType = type;
        effect.mEmitNumMax = pool;
        effect.mAnimationLength = length;
        return node;
    }

    /// <summary>
    /// The null-forgiving operators hold because rig assigns the smoke object and effectObject
    /// gives it this component.
    /// </summary>
    private static FaceEffectObject smoke(FaceEffectManager2 m) => m.mSmokeObject!.GetComponent<FaceEffectObject>()!;

    /// <summary>
    /// Four requests go to a pool of three, so indexes 0 to 2 are taken and the fourth request
    /// fails. A failed handle does not count as finished; the two states are separate. After handle
    /// 1 is killed, index 1 is the one free slot, and the position (9, 0) found there shows that
    /// the new request took it.
    /// </summary>
    [Fact]
    public void A_full_pool_fails_the_next_emission_and_a_killed_emitter_is_reused_from_the_lowest_index()
    {
        var (m, _) = rig();
        var handles = new FaceEffectManager2.EffectHandle[4];
        for (int i = 0; i < 4; i++)
            handles[i] = m.Emit(Kind.cSmoke, new Vector2(i, 0), Vector2.One, 0f);
        m.OnPostCalc(cFrame);
        Assert.True(handles[3].IsFailed());
        Assert.False(handles[3].IsFinished());
        // The kill needs a step of its own before the slot is free, so OnPostCalc runs between it
        // and the next Emit.
        handles[1].Kill();
        m.OnPostCalc(cFrame);
        Assert.True(handles[1].IsFinished());
        var again = m.Emit(Kind.cSmoke, new Vector2(9, 0), Vector2.One, 0f);
        m.OnPostCalc(cFrame);
        Assert.False(again.IsFailed());
        Assert.Equal(new Vector2(9, 0), smoke(m).getEmitter(1).Node.LocalPosition);
    }

    /// <summary>
    /// Emit only queues the request: until the next OnPostCalc there is no locator and the emitter
    /// is unused. A kill made in that gap does not cancel the emission. The first step shows the
    /// effect, the second ends it, and ExecuteCount is then back at 0.
    /// </summary>
    [Fact]
    public void An_effect_shows_from_the_next_step_and_a_kill_before_it_lets_it_show_for_one_frame()
    {
        var (m, _) = rig();
        var handle = m.Emit(Kind.cSmoke, Vector2.Zero, Vector2.One, 0f);
        Assert.Null(handle.GetLocator());
        Assert.False(smoke(m).getEmitter(0).IsUsed());
        handle.Kill();
        m.OnPostCalc(cFrame);
        Assert.True(smoke(m).getEmitter(0).IsUsed());
        Assert.False(handle.IsFinished());
        m.OnPostCalc(cFrame);
        Assert.False(smoke(m).getEmitter(0).IsUsed());
        Assert.True(handle.IsFinished());
        Assert.Equal(0, m.ExecuteCount);
    }

    /// <summary>
    /// The end test is strictly greater than the length. The emitting step adds no time, four more
    /// reach exactly 0.25 s and the effect still runs, and the fifth reaches 0.3125 s and finishes
    /// it.
    /// </summary>
    [Fact]
    public void A_one_shot_ends_after_its_length()
    {
        var (m, _) = rig(smokeLength: 0.25f);
        var handle = m.Emit(Kind.cSmoke, Vector2.Zero, Vector2.One, 0f);
        m.OnPostCalc(cFrame); // emitted
        for (int i = 0; i < 4; i++)
            m.OnPostCalc(cFrame); // 0.25 s: not past the length yet
        Assert.False(handle.IsFinished());
        m.OnPostCalc(cFrame);
        Assert.True(handle.IsFinished());
    }

    /// <summary>
    /// If the stop were issued again on each frame past the length, the fade would begin anew and
    /// never complete. The count of 26 follows from 26 × 0.0625 = 1.625 s, the first step beyond
    /// 1.5625 s.
    /// </summary>
    [Fact]
    public void A_trail_past_its_length_fades_once_and_ends_instead_of_restarting_its_fade_every_frame()
    {
        var (m, _) = rig();
        var trail = m.mInkTrailObject!.GetComponent<FaceEffectObject>()!;
        var handle = m.Emit(Kind.cInkTrail, Vector2.Zero, Vector2.One, 0f);
        m.OnPostCalc(cFrame);
        int frames = 0;
        // The limit of 200 frames turns a trail that never ends into a failed assertion instead of
        // a hang.
        while (!handle.IsFinished() && frames < 200)
        {
            m.OnPostCalc(cFrame);
            frames++;
        }
        // Over 1 s at frame 17, told to stop there (fade ends at 1.5625 s), complete at the first time beyond it.
        Assert.Equal(26, frames);
        Assert.False(trail.getEmitter(0).IsUsed());
    }

    /// <summary>
    /// Works on a lone emitter, so the test chooses the time steps itself. The fade takes 0.5 s
    /// from the moment of Stop, whatever time has passed before it; here that is 2 s.
    /// </summary>
    [Fact]
    public void A_stopping_trail_fades_its_colours_to_clear_along_the_ease()
    {
        var node = new Node("Trail");
        var design = node.Add(new Node("Design"));
        var graphic = design.AddComponent<TrailGraphic>();
        graphic.StartColor = new Color(1, 1, 1, 1);
        var emitter = node.AddComponent<FaceEffectEmitter>();
        // The design is handed over before Initialize, and the emission follows both.
        emitter.SetDesignData(design);
        emitter.Initialize(FaceEffectObject.EmitterType.cTrailRenderer);
        emitter.EmitForTrailRenderer(0.5f);
        emitter.UpdateAnimationTime(2f);
        emitter.Stop();
        emitter.UpdateAnimationTime(0.25f); // half way: smoothstep(0.5) = 0.5
        // The fade scales all four channels, not just alpha: 1 × (1 − 0.5) = 0.5 for each.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), graphic.StartColor);
        Assert.False(emitter.IsStoppedForTrailRenderer());
        emitter.UpdateAnimationTime(0.25f);
        Assert.Equal(Color.Clear, graphic.StartColor);
        Assert.False(emitter.IsStoppedForTrailRenderer()); // exactly at the end is not beyond it
        emitter.UpdateAnimationTime(cFrame);
        Assert.True(emitter.IsStoppedForTrailRenderer());
    }

    /// <summary>
    /// SetAlpha is called before SetColor, yet the result keeps the alpha of 0.25, so the order of
    /// application within a step is fixed and does not follow the order of calls. In the next frame
    /// only a colour is set, and its own alpha of 1 replaces the 0.25.
    /// </summary>
    [Fact]
    public void On_a_sprite_colour_and_alpha_of_one_frame_apply_colour_first_and_a_later_colour_undoes_the_alpha()
    {
        var (m, _) = rig();
        var handle = m.Emit(Kind.cSmoke, Vector2.Zero, Vector2.One, 0f);
        m.OnPostCalc(cFrame);
        handle.SetAlpha(0.25f);
        handle.SetColor(new Color(1, 0, 0, 1));
        m.OnPostCalc(cFrame);
        var image = smoke(m).getEmitter(0).Node.GetComponentInChildren<ImageGraphic>()!;
        Assert.Equal(new Color(1, 0, 0, 0.25f), image.Color);
        handle.SetColor(new Color(0, 1, 0, 1));
        m.OnPostCalc(cFrame);
        Assert.Equal(new Color(0, 1, 0, 1), image.Color);
    }

    /// <summary>
    /// The effect loops, so its length of 1 s does not end it and only the separate limit of 30 s
    /// can. At 16 frames a second, 480 steps land exactly on 30 s, where the effect still runs; one
    /// more step passes it.
    /// </summary>
    [Fact]
    public void A_pinch_hand_nobody_stops_lets_go_after_30_s()
    {
        var (m, _) = rig();
        m.mPinchHandObject = effectObject(m.Node, "Pinch", FaceEffectObject.EmitterType.cAnimator, 1, 1f);
        var effect = m.mPinchHandObject.GetComponent<FaceEffectObject>()!;
        effect.mIsLoop = true;
        // This has to be changed before OnInitialize, together with the loop flag.
        effect.mEmitterType = FaceEffectObject.EmitterType.cSimpleSprite; // no animator in this fixture
        // The second call lets the manager take in the pinch hand, which was not there when rig
        // initialized it.
        m.OnInitialize();
        var handle = m.Emit(Kind.cPinchHand, Vector2.Zero, Vector2.One, 0f);
        m.OnPostCalc(cFrame);
        for (int i = 0; i < 30 * 16; i++)
            m.OnPostCalc(cFrame);
        Assert.False(handle.IsFinished()); // exactly 30 s
        m.OnPostCalc(cFrame);
        Assert.True(handle.IsFinished());
    }

    /// <summary>
    /// Matching is by exact, case-sensitive name, with cNum as the answer for no match. The "1"
    /// case rules out a plain Enum.TryParse, which would accept a number as a value. The name
    /// cInvalid is itself a member and so maps to itself, not to cNum.
    /// </summary>
    [Theory]
    [InlineData("cSmoke", Kind.cSmoke)]
    [InlineData("cNum", Kind.cNum)]
    [InlineData("cInvalid", Kind.cInvalid)]
    [InlineData("csmoke", Kind.cNum)]
    [InlineData("1", Kind.cNum)]
    public void Effect_names_turn_into_kinds_exactly(string name, Kind expected) =>
        Assert.Equal(expected, FaceEffectManager2.getEffectKind(name));

    /// <summary>
    /// cNum is the value used for "no such kind", so it can reach Emit from a failed name lookup.
    /// The request is marked failed during the step and must not stay behind in ExecuteCount.
    /// </summary>
    [Fact]
    public void An_unknown_kind_fails_its_request_instead_of_overrunning_the_table()
    {
        var (m, _) = rig();
        var handle = m.Emit(Kind.cNum, Vector2.Zero, Vector2.One, 0f);
        m.OnPostCalc(cFrame);
        Assert.True(handle.IsFailed());
        Assert.Equal(0, m.ExecuteCount);
    }

    /// <summary>
    /// The manager owns a picture once the callback returns it, and must release it when it stops
    /// showing it. Textures hold native memory, so a missed release would leak one picture per
    /// capture. The list keeps references to both pictures so that their state can be checked after
    /// the manager has dropped them.
    /// </summary>
    [Fact]
    public void Each_captured_ink_picture_is_released_when_the_next_replaces_it_and_when_it_is_taken_off()
    {
        var (manager, scene) = rig();
        manager.mInkTrailGroup = scene.Root.Add(new Node("InkGroup")).AddComponent<CanvasGroup>();
        manager.mInkTrailImageObject = manager.mInkTrailGroup.Node.Add(new Node("InkImage"));
        var image = manager.mInkTrailImageObject.AddComponent<ImageGraphic>();
        var captured = new System.Collections.Generic.List<Texture>();
        manager.SetCaptureInkTrailCallback(() =>
        {
            captured.Add(blankTexture());
            return captured[^1];
        });

        // Attach and detach are requests too: the capture callback's picture is on the image only
        // after the following OnPostCalc.
        manager.RequestAttachInkTrailImageTexture(new Vector2(1920, 1080));
        manager.OnPostCalc(cFrame);
        manager.RequestAttachInkTrailImageTexture(new Vector2(1920, 1080));
        manager.OnPostCalc(cFrame);
        Assert.True(isReleased(captured[0]));
        Assert.False(isReleased(captured[1]));
        Assert.Same(captured[1], image.Texture);

        manager.RequestDettachInkTrailImageTexture();
        manager.OnPostCalc(cFrame);
        Assert.Null(image.Texture);
        Assert.True(isReleased(captured[1]));
    }

    /// <summary>
    /// Encodes a small bitmap to PNG and loads it back, which gives a real texture with a native
    /// image behind it. ToArray copies the bytes into managed memory, so the Skia objects can be
    /// disposed on return.
    /// </summary>
    private static Texture blankTexture()
    {
        using var bitmap = new SkiaSharp.SKBitmap(4, 4);
        using var picture = SkiaSharp.SKImage.FromBitmap(bitmap);
        using var png = picture.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        return Texture.FromPng(png.ToArray(), "ink");
    }

    // The picture behind a texture is the engine's own; a released one has given back its native handle.
    private static bool isReleased(Texture texture)
    {
        // The property is looked up by name, so renaming it makes this null and the helper throws
        // instead of returning a wrong answer.
        var property = typeof(Texture).GetProperty(
            "Image",
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic
        )!;
        return ((SkiaSharp.SKImage)property.GetValue(texture)!).Handle == IntPtr.Zero;
    }

    /// <summary>
    /// The follower's scale is worked out from its starting scale of (2, 2), not from its current
    /// one; multiplying the current value would stay at zero for good. So (2, 2) × (3, 1) = (6, 2).
    /// The screen factor of 0.5 then multiplies on top of the last SetScale, for the follower and
    /// for the emitter's own node.
    /// </summary>
    [Fact]
    public void A_zero_scale_loses_nothing_when_the_effect_grows_again()
    {
        var node = new Node("Emitter");
        var follower = node.Add(new Node("Follower"));
        follower.LocalScale = new Vector2(2, 2);
        var emitter = node.AddComponent<FaceEffectEmitter>();
        // The list is filled before Initialize, while the follower still has its starting scale.
        emitter.mAdditionalScalingTransformList = [follower];
        emitter.Initialize(FaceEffectObject.EmitterType.cSimpleSprite);
        emitter.SetScale(Vector2.Zero);
        emitter.SetScale(new Vector2(3, 1));
        Assert.Equal(new Vector2(6, 2), follower.LocalScale);
        emitter.SetScaleByScreenAutoRotate(0.5f);
        Assert.Equal(new Vector2(3, 1), follower.LocalScale);
        Assert.Equal(new Vector2(1.5f, 0.5f), node.LocalScale);
    }

    /// <summary>
    /// Three requests in one frame leave only the last in force. Had each one toggled the flip,
    /// three would also give −1, but here the value passed decides: true means x = −1.
    /// </summary>
    [Fact]
    public void Flipping_the_face_animation_root_applies_the_last_request_of_the_frame()
    {
        var (m, _) = rig();
        m.mFaceAnimationEffectRoot = m.Node.Add(new Node("AnimRoot"));
        m.SetFlipFaceAnimationEffectRoot(true);
        m.SetFlipFaceAnimationEffectRoot(false);
        m.SetFlipFaceAnimationEffectRoot(true);
        m.OnPostCalc(cFrame);
        Assert.Equal(new Vector2(-1, 1), m.mFaceAnimationEffectRoot.LocalScale);
    }

    /// <summary>
    /// Covers the setters as well as the step, since both sit inside the measured loop. The smoke
    /// loops and stays alive throughout, while the trail passes its 1 s length during the 100
    /// frames, so its fade and end are measured too.
    /// </summary>
    [Fact]
    public void Running_effects_cost_no_allocation_per_frame()
    {
        var (m, _) = rig();
        smoke(m).mIsLoop = true;
        var moving = m.Emit(Kind.cSmoke, Vector2.Zero, Vector2.One, 0f);
        m.Emit(Kind.cInkTrail, Vector2.Zero, Vector2.One, 0f);
        m.SetStarColorParam(true, new Color(1, 0.8f, 0.2f, 1));
        // The emission and the first running frame happen before the measurement, so one-time
        // costs are not counted.
        m.OnPostCalc(cFrame);
        m.OnPostCalc(cFrame);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            moving.SetPos(new Vector2(i, 0));
            moving.SetAlpha(0.5f);
            // The colour differs on each pass, so the manager cannot skip the work because nothing
            // changed.
            m.mInkColor = new Color(0.2f, 0.1f, 0.3f + i * 0.001f, 1);
            m.OnPostCalc(cFrame);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
