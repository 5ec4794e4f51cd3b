/*
 * Checks the touches that the program plays by itself: plain ones, ones led along a rail of
 * points, and ones that follow animation curves. A manager creates a touch and returns a handle,
 * through which a test sets press rate, face scale or an effect, or lets go; Calc then moves every
 * touch on. The step helper advances the shared clock and calls Calc with the same time, so both
 * agree. The last test also runs the proxy manager, because a scripted touch gets its id there.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Scene;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Model;
using Phase = Tobbin.Sys.AllTouchInput.EPhase;
using SceneTree = Tobbin.Engine.Scene.Scene;
using TouchCurve = Tobbin.Face.CharacterPage.ScriptableFaceTouchDemoParameter.TouchCurve;
using TouchMode = Tobbin.Face.Model.FaceSvgDefine.TouchMode;

namespace Tobbin.Tests.Face.CharacterPage;

public class VirtualTouchTests
{
    private float mNow;
    private readonly VirtualTouchManager mManager;

    public VirtualTouchTests() => mManager = new VirtualTouchManager(() => mNow);

    /// <summary>
    /// Keeps the last values written to it and counts the stops, so that a second Stop would show.
    /// </summary>
    private sealed class RecordingEffect : IVirtualTouchEffect
    {
        public Vector2 Position;
        public Vector2 Scale;
        public float Rotation;
        public int StopCount;
        public Node? Locator { get; set; }

        public void SetPosition(Vector2 position) => Position = position;

        public void SetRotation(float degrees) => Rotation = degrees;

        public void SetScale(Vector2 scale) => Scale = scale;

        public void Stop() => StopCount++;
    }

    /// <summary>
    /// The clock moves first, because the manager reads it through its delegate during Calc.
    /// </summary>
    private void step(float dt)
    {
        mNow += dt;
        mManager.Calc(dt, 1f);
    }

    /// <summary>
    /// Letting go sets Up at once, the next step marks the touch as released while it is still
    /// listed, and the step after that drops it. This leaves a frame in which the page can see the
    /// lift.
    /// </summary>
    [Theory]
    [InlineData(false, false)] // by its handle: letting go may still bounce the face
    [InlineData(true, true)] // all at once, asking for no bounce
    public void A_plain_touch_goes_down_moves_and_is_dropped_the_step_after_it_finished(
        bool isReleaseAll,
        bool isDisableBouncing
    )
    {
        var handle = mManager.BeginTouch(new Vector2(5, 6), TouchMode.TobbinNose, true, false)!;
        var touch = handle.Touch;
        // The id is -1 because no proxy manager has taken the touch in yet.
        Assert.Equal((true, 0, -1, Phase.Down), (touch.IsVirtual, touch.RawFingerID, touch.ID, touch.Phase));
        // The first step leaves the phase at Down, so a page that reads the list after Calc does
        // not miss it.
        step(0.1f);
        Assert.Equal(Phase.Down, touch.Phase);
        step(0.1f);
        Assert.Equal(Phase.Move, touch.Phase);
        if (isReleaseAll)
            mManager.ReleaseAllVirtualTouch(isDisableBouncing: true);
        else
            handle.Release();
        Assert.Equal((Phase.Up, isDisableBouncing), (touch.Phase, touch.IsDisableBouncing));
        step(0.1f);
        Assert.True(touch.IsRelease);
        Assert.True(mManager.IsAnyTouchExist);
        step(0.1f);
        Assert.False(mManager.IsAnyTouchExist);
    }

    [Fact]
    public void A_linear_rail_reaches_its_last_point_stays_there_then_lifts()
    {
        // A point's time is spent after reaching it: 1 s from the first point to the second, then
        // 0.5 s resting on the second. The touch still moves at 1.5 s and 1.75 s and lifts in the
        // step at 2 s.
        var arg = new VirtualTouchRail.CreateArg(
            VirtualTouchRail.Mode.Linear,
            TouchMode.TobbinEar_Left,
            [new VirtualTouchCP(Vector2.Zero, 1f, false), new VirtualTouchCP(new Vector2(100, 0), 0.5f, false)]
        );
        var touch = mManager.BeginRailTouch(arg, true, true)!.Touch;
        var xs = new List<float>();
        var phases = new List<Phase>();
        for (int i = 0; i < 8; i++)
        {
            step(0.25f);
            xs.Add(touch.Position.X);
            phases.Add(touch.Phase);
        }
        // Down at the start; from the second step the clock (already 0.5 s) runs along the rail.
        Assert.Equal([0f, 50f, 75f, 100f, 100f, 100f, 100f, 100f], xs);
        Assert.Equal([Phase.Down, .. Repeat(Phase.Move, 6), Phase.Up], phases);
        Assert.Equal(TouchMode.TobbinEar_Left, touch.ForceTouchParts);
        Assert.True(touch.IsRelease);
    }

    private static Phase[] Repeat(Phase phase, int count)
    {
        var a = new Phase[count];
        Array.Fill(a, phase);
        return a;
    }

    /// <summary>
    /// The face scale applies to both axes and the press rate to x alone: 100 x 2 x 0.5 = 100 and
    /// 50 x 3 = 150.
    /// </summary>
    [Fact]
    public void A_rail_point_follows_the_face_scale_and_presses_only_its_x_when_asked()
    {
        var arg = new VirtualTouchRail.CreateArg([new VirtualTouchCP(new Vector2(100, 50), 1f, true)]);
        var handle = mManager.BeginRailTouch(arg, false, false)!;
        handle.SetPressRate(0.5f);
        handle.SetFaceScale(new Vector2(2, 3));
        step(0.1f);
        Assert.Equal(new Vector2(100, 150), handle.GetPos());
    }

    /// <summary>
    /// A rail without points yields no handle and leaves no touch behind.
    /// </summary>
    [Fact]
    public void An_empty_rail_is_refused()
    {
        Assert.Null(mManager.BeginRailTouch(new VirtualTouchRail.CreateArg([]), false, false));
        Assert.False(mManager.IsAnyTouchExist);
    }

    /// <summary>
    /// Moves x from 100 to 300 in one second with y held at 50, and allows pressing.
    /// </summary>
    private static TouchCurve curve() =>
        new()
        {
            PositionX = AnimationCurve.Linear(0f, 100f, 1f, 300f),
            PositionY = AnimationCurve.Constant(0f, 1f, 50f),
            EndTime = 1f,
            IsPress = true,
        };

    /// <summary>
    /// Pressing a curve keeps its start and pulls in its far end: at rate 0.5 the end goes from 300
    /// to 150, while the start stays at 100. A rail point is instead multiplied as a whole.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, TouchMode.TobbinEar_Left, 300f)]
    [InlineData(true, 1f, TouchMode.TobbinEar_Right, -300f)] // a mirrored demo grabs the other ear
    [InlineData(false, 0.5f, TouchMode.TobbinEar_Left, 150f)] // 100 + (300 - 100) x (150 - 100) / (300 - 100)
    public void A_curve_touch_follows_its_curves_mirrored_and_pressed(
        bool isFlip,
        float pressRate,
        TouchMode grabs,
        float xAtEnd
    )
    {
        var handle = mManager.BeginCurveTouch(curve(), 0f, isFlip, TouchMode.TobbinEar_Left, true)!;
        handle.SetPressRate(pressRate);
        var touch = handle.Touch;
        Assert.Equal(grabs, touch.ForceTouchParts);
        // The step that puts the touch down leaves it at the curve's start, though the clock
        // already shows 0.5 s.
        step(0.5f);
        Assert.Equal(new Vector2(isFlip ? -100 : 100, 50), touch.Position);
        step(0.5f); // the curve's clock is at 1 s
        Assert.Equal(new Vector2(xAtEnd, 50), touch.Position);
        step(0.5f); // past the end: the ends are held and the touch lifts at the next step
        Assert.Equal((xAtEnd, Phase.Move), (touch.Position.X, touch.Phase));
        step(0.5f);
        Assert.Equal(Phase.Up, touch.Phase);
    }

    [Fact]
    public void A_carried_effect_follows_turns_and_scales_with_the_touch_and_stops_when_it_lifts()
    {
        var parameter = curve();
        parameter.Rotation = AnimationCurve.Linear(0f, 0f, 1f, 90f);
        var handle = mManager.BeginCurveTouch(parameter, 0f, true, TouchMode.None, true)!;
        var effect = new RecordingEffect();
        handle.AttachEffectHandle(effect, new Vector2(10, 20), new Vector2(-2, 3));
        handle.SetFaceScale(new Vector2(0.6f, 0.6f));
        // The position is the curve's start, mirrored and scaled by 0.6: (-100, 50) becomes (-60,
        // 30). The rotation is already read at 0.5 s, which gives 90 x 0.5 = 45 degrees, and
        // mirroring does not change its sign.
        step(0.5f);
        // At (-60, 30), offset by (10 x 2, 20 x 3); below full size the effect shrinks to 1 - 0.4 x 0.75 = 0.7.
        Assert.Equal(-40f, effect.Position.X, 0.001f);
        Assert.Equal(90f, effect.Position.Y, 0.001f);
        Assert.Equal(45f, effect.Rotation, 0.001f);
        Assert.Equal(-0.7f, effect.Scale.X, 0.0001f);
        Assert.Equal(0.7f, effect.Scale.Y, 0.0001f);
        // The effect is stopped by the release itself, without waiting for another step.
        handle.Release();
        Assert.Equal(1, effect.StopCount);
    }

    [Fact]
    public void Only_effects_standing_in_the_scene_are_listed_as_locators()
    {
        var scene = new SceneTree();
        var shown = scene.Root.Add(new Node("Shown"));
        var hidden = scene.Root.Add(new Node("Hidden"));
        hidden.SetActive(false);
        // Covers a visible locator, an inactive one and an effect that has none; only the first
        // may be listed.
        foreach (var locator in new Node?[] { shown, hidden, null })
            mManager
                .BeginTouch(Vector2.Zero, TouchMode.None, false, false)!
                .AttachEffectHandle(new RecordingEffect { Locator = locator }, Vector2.Zero, Vector2.One);
        // A touch without an effect must be passed over too.
        mManager.BeginTouch(Vector2.Zero, TouchMode.None, false, false);
        Assert.Equal([shown], mManager.GetAllVirtualTouchEffectLocatorList());
    }

    [Fact]
    public void Twelve_scripted_slots_are_held_until_their_touches_are_dropped()
    {
        var handles = new List<VirtualTouchHandle>();
        for (int i = 0; i < VirtualTouchManager.cTouchNumMax; i++)
            handles.Add(mManager.BeginTouch(Vector2.Zero, TouchMode.None, false, false)!);
        Assert.Null(mManager.BeginTouch(Vector2.Zero, TouchMode.None, false, false));
        handles[3].Release();
        // A slot is tied to the touch's place in the manager's list, not to its phase, so a
        // finished touch still blocks it.
        step(0.1f); // finished, but still holding slot 3
        Assert.Null(mManager.BeginTouch(Vector2.Zero, TouchMode.None, false, false));
        step(0.1f);
        // Slot 3 is the only free one, so the new touch must receive that number.
        Assert.Equal(3, mManager.BeginTouch(Vector2.Zero, TouchMode.None, false, false)!.Touch.RawFingerID);
    }

    [Theory]
    [InlineData(TouchMode.TobbinBeard_Left, TouchMode.TobbinBeard_Right)]
    [InlineData(TouchMode.WendalBeardStrange01_Right, TouchMode.WendalBeardStrange01_Left)]
    [InlineData(TouchMode.TobbinMouth_Right, TouchMode.TobbinMouth_Left)]
    [InlineData(TouchMode.TobbinBeard_Middle, TouchMode.TobbinBeard_Middle)]
    [InlineData(TouchMode.TobbinNose, TouchMode.TobbinNose)]
    [InlineData(TouchMode.HairBase_Left, TouchMode.HairBase_Left)] // only the pairs the demos mirror
    [InlineData(TouchMode.None, TouchMode.None)]
    public void A_mirrored_grab_swaps_left_and_right_twins(TouchMode mode, TouchMode mirrored) =>
        Assert.Equal(mirrored, VirtualTouchBase.calcFlipTouchMode(mode));

    /// <summary>
    /// At 300 degrees a second the needed 540 degrees take 1.8 s, or 108 frames: frame 96 stands at
    /// about 480 and must not trigger, while frame 120 ends at about 600. A real finger is judged
    /// on its last second only, so a scripted sweep is counted over a longer time.
    /// </summary>
    [Fact]
    public void A_scripted_circle_spins_the_face_only_once_it_has_swept_one_and_a_half_turns()
    {
        // 30 points round the face 20 degrees apart, 1/15 s each: 600 degrees in 2 s.
        const int points = 31;
        var cps = new VirtualTouchCP[points];
        for (int i = 0; i < points; i++)
        {
            float a = -20f * i * MathF.PI / 180f;
            cps[i] = new VirtualTouchCP(200f * new Vector2(MathF.Cos(a), MathF.Sin(a)), 1f / 15f, false);
        }
        var touch = mManager
            .BeginRailTouch(
                new VirtualTouchRail.CreateArg(VirtualTouchRail.Mode.Linear, TouchMode.None, cps),
                false,
                false
            )!
            .Touch;
        var proxies = new TouchProxyManager();
        var noController = new List<FaceTouchProxy>();
        bool triggeredAt480 = false;
        for (int frame = 1; frame <= 120; frame++)
        {
            step(1f / 60f);
            // Must run before the query below: it gives the touch its id, by which the manager
            // finds the sweep.
            proxies.Calc(mManager.VirtualTouchList, noController);
            if (frame == 96) // about 480 degrees
                triggeredAt480 = mManager.GetCircleAngleVel(touch.ID).IsTrigger;
        }
        Assert.False(triggeredAt480);
        var result = mManager.GetCircleAngleVel(touch.ID);
        Assert.True(result.IsTrigger);
        Assert.True(result.AngleVel > 0f); // clockwise
    }
}
