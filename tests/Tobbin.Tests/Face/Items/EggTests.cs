/*
 * Checks the egg first alone, through newEgg, frame and tap, and then as three eggs in the
 * manager's pool, through threeEggs. An egg goes from Idle through In to Wait, where three cracks,
 * made by taps or by its own timer, take it to Got; Run sends it rolling away instead. A tap acts
 * inside SetIsTouch, without a step, while arrival, self-hatching, rolling and completion need
 * steps. Birth and wobble sounds are requests that the first reader takes away, so each is read
 * once and then checked to be gone.
 */
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Scene;
using Tobbin.Face.Items;
using InAnimType = Tobbin.Face.Items.FaceSvgItemEgg.InAnimType;
using Kind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using SE = Tobbin.Sound.FaceAudioManager.AudioSEType;
using State = Tobbin.Face.Items.FaceSvgItemEgg.State;

namespace Tobbin.Tests.Face.Items;

public class EggTests
{
    private const float Step = 1f / 60f;

    /// <summary>
    /// The entry animation is chosen after Clear and before the first step, which is the one that
    /// leaves Idle. With None the egg arrives at once; a pipe type makes it fly in.
    /// </summary>
    private static FaceSvgItemEgg newEgg(InAnimType inAnim = InAnimType.None)
    {
        var scene = new Scene();
        var egg = scene.Root.Add(new Node("Egg")).AddComponent<FaceSvgItemEgg>();
        egg.Initialize();
        egg.UpdateScreenSizeInfo(new Vector2(1920, 1080));
        egg.Clear();
        egg.SetInAnimType(inAnim);
        return egg;
    }

    /// <summary>
    /// Only the item's step runs here; the placement is not written to the scene, so these checks
    /// read GetPos, GetAngleZ and GetScale and do no hit tests.
    /// </summary>
    private static void frame(FaceSvgItemEgg egg, int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            egg.OnMainCalcFromItemManager(Step);
    }

    private static FaceSvgItemEgg waitingEgg()
    {
        var egg = newEgg();
        frame(egg, 2); // in, and at once arrived
        Assert.Equal(State.Wait, egg.CurrentState);
        return egg;
    }

    // A tap, and the sounds it asked for.
    private static List<SE> tap(FaceSvgItemEgg egg)
    {
        egg.SetIsTouch(true);
        egg.SetIsTouch(false);
        // Copied before the clear, so that emptying the egg's requests cannot empty the result.
        // The clear leaves the next tap with only its own sounds.
        var heard = new List<SE>(egg.GetCommonSERequestList());
        egg.ClearCommonSERequest();
        return heard;
    }

    [Fact]
    public void Three_taps_crack_crack_and_hatch_and_the_egg_is_got_two_steps_later()
    {
        var egg = waitingEgg();
        Assert.Equal([SE.SE_FaceEggCrack], tap(egg));
        Assert.Equal([SE.SE_FaceEggCrack], tap(egg));
        Assert.False(egg.PopRequestBirth());
        Assert.Equal([SE.SE_FaceEggOpen], tap(egg));
        // Got is entered by the third tap itself, before any step. Completion follows on the
        // second step after it, which leaves the birth request a step to be read.
        Assert.Equal(State.Got, egg.CurrentState);
        Assert.True(egg.PopRequestBirth());
        Assert.False(egg.PopRequestBirth());
        frame(egg);
        Assert.False(egg.mIsGotCompleted);
        frame(egg);
        Assert.True(egg.mIsGotCompleted);
    }

    [Fact]
    public void A_held_finger_cracks_once_and_a_suppressed_tap_nothing()
    {
        var egg = waitingEgg();
        egg.SetIsTouch(true);
        // A second press with no release between is the same finger held, so it adds no crack.
        egg.SetIsTouch(true);
        Assert.Equal(1, egg.CrackCount);
        egg.SetIsTouch(false);
        egg.SetIsSuppressedTouch(true);
        tap(egg);
        Assert.Equal(1, egg.CrackCount);
    }

    [Fact]
    public void The_newest_egg_wobbled_three_times_cracks_at_0_4_and_0_55_and_hatches_at_1_3_seconds()
    {
        var egg = waitingEgg();
        egg.SetIsNewest(true);
        for (int i = 0; i < 3; i++)
            egg.onAppealAnim(SE.SE_FaceEggSwing1);
        // The running totals are 23, 25, 32, 34, 77 and 79 steps, set around the limits at 24, 33
        // and 78. Each check keeps one step away from its limit, so rounding in the summed step
        // times cannot turn the result.
        frame(egg, 23); // 0.383 s
        Assert.Equal(0, egg.CrackCount);
        frame(egg, 2); // 0.417 s
        Assert.Equal(1, egg.CrackCount);
        frame(egg, 7); // 0.533 s
        Assert.Equal(1, egg.CrackCount);
        frame(egg, 2); // 0.567 s
        Assert.Equal(2, egg.CrackCount);
        frame(egg, 43); // 1.283 s
        Assert.Equal(State.Wait, egg.CurrentState);
        frame(egg, 2); // 1.317 s
        Assert.Equal(State.Got, egg.CurrentState);
        Assert.True(egg.PopRequestBirth());
    }

    /// <summary>
    /// Each row breaks just one of the two conditions. The 120 steps are 2 s, well past the 1.3 s
    /// at which such an egg would have hatched.
    /// </summary>
    [Theory]
    [InlineData(false, 3)] // not the newest
    [InlineData(true, 2)] // only two wobbles
    public void An_egg_hatches_by_itself_only_as_the_newest_after_three_wobbles(bool newest, int wobbles)
    {
        var egg = waitingEgg();
        egg.SetIsNewest(newest);
        for (int i = 0; i < wobbles; i++)
            egg.onAppealAnim(SE.SE_FaceEggSwing2);
        frame(egg, 120);
        Assert.Equal(0, egg.CrackCount);
    }

    [Fact]
    public void A_tap_starts_the_wobble_count_over()
    {
        var egg = waitingEgg();
        egg.SetIsNewest(true);
        for (int i = 0; i < 3; i++)
            egg.onAppealAnim(SE.SE_FaceEggSwing3);
        // The tap cracks once and takes the three wobbles back, so the 2 s that follow add no
        // cracks of the egg's own.
        tap(egg);
        frame(egg, 120);
        Assert.Equal(1, egg.CrackCount); // only the tap's
    }

    [Fact]
    public void A_rolling_egg_cannot_be_tapped_and_is_cancelled_off_the_screen_not_got()
    {
        var egg = waitingEgg();
        egg.SetPos(new Vector2(100f, 0f));
        egg.Run(0f); // the finger is left of it: it rolls right
        frame(egg);
        Assert.False(egg.CanTouch());
        Assert.True(egg.GetPos().X > 100f);
        Assert.InRange(egg.GetAngleZ(), 350f, 360f); // turned a little clockwise, read in 0..360
        // From x = 100 to beyond 1360 in 61 steps: the roll must average more than about 1240
        // units a second. Leaving the screen sets the cancel flag and not the got flag, so a lost
        // egg does not count as collected.
        frame(egg, 60); // past 960 + 400
        Assert.True(egg.mIsCancel);
        Assert.False(egg.mIsGotCompleted);
    }

    [Fact]
    public void Eggs_closer_than_two_radii_are_pushed_apart_on_x()
    {
        var egg = waitingEgg();
        egg.SetPos(new Vector2(0f, 0f));
        egg.SetOtherEggPos(new Vector2(-100f, 50f));
        egg.Run(-1000f); // leave Wait, which pins the egg to its resting place
        frame(egg);
        // It rolled right a little, then its x went to the middle of the pair plus the radius.
        Assert.InRange(egg.GetPos().X, 169f, 171f);
        // The other egg is 50 higher, yet y stays 0: the push works on x alone.
        Assert.Equal(0f, egg.GetPos().Y);
    }

    [Fact]
    public void Out_of_a_bottom_pipe_it_flies_up_spinning_then_settles_on_its_resting_place()
    {
        var egg = newEgg(InAnimType.Dokan2);
        frame(egg); // Idle to In
        // At s = 0.75 the height is -540 + 555 = 15, and the spin is 0.25 x 720 = 180 degrees. The
        // last argument of these asserts is a float, so it is a tolerance and not a number of
        // decimals.
        frame(egg, 15); // t = 0.25: s = 1 - 0.5^2 = 0.75
        Assert.Equal(480f, egg.GetPos().X, 0.01f);
        Assert.Equal(-540f + 740f * 0.75f, egg.GetPos().Y, 0.5f);
        Assert.Equal(0.25f * 720f, egg.GetAngleZ(), 0.5f);
        Assert.Equal(0.65f, egg.GetScale().X, 0.001f);
        // 15 + 46 = 61 steps, one more than the 1 s flight. The egg was given no place, so its
        // resting place is the origin.
        frame(egg, 46);
        Assert.Equal(State.Wait, egg.CurrentState);
        Assert.Equal(Vector2.Zero, egg.GetPos());
    }

    // Three real eggs in the manager's pool, in and stepped twice.
    private static (ItemRig, FaceSvgItemManager2, FaceSvgItemEgg[]) threeEggs()
    {
        var items = new ItemRig();
        var node = items.Templates[Kind.cEgg];
        // The template is changed before Init builds the pools, so the casts in egg() find real
        // eggs.
        node.RemoveComponent(node.GetComponent<TestItem>()!);
        node.AddComponent<FaceSvgItemEgg>();
        var manager = items.Init();
        for (int i = 0; i < 3; i++)
            items.CreateAt(Kind.cEgg, Vector2.Zero);
        items.Frame(2);
        return (items, manager, [egg(manager, 0), egg(manager, 1), egg(manager, 2)]);
    }

    [Fact]
    public void The_manager_finds_the_newest_egg_and_whether_all_reached_an_edge()
    {
        var (items, manager, eggs) = threeEggs();
        tap(eggs[1]);
        tap(eggs[2]);
        items.Frame(1); // no-input times: 2 steps, 1, 1 (in list order)
        // The egg with the shortest time since its last input is the newest. Eggs 1 and 2 tie at
        // one step, and the earlier in the list wins.
        manager.CalcEggNewest();
        Assert.Equal([false, true, false], new[] { eggs[0].IsNewest, eggs[1].IsNewest, eggs[2].IsNewest });

        // A waiting egg is pinned to its resting place, so the eggs are set rolling before they
        // are placed by hand.
        eggs[0].Run(-1000f);
        eggs[1].Run(-1000f);
        eggs[2].Run(-1000f);
        eggs[0].SetPos(new Vector2(120f, 0f));
        eggs[1].SetPos(new Vector2(150f, 0f));
        eggs[2].SetPos(new Vector2(110f, 0f));
        // With 100 and 50, x = 110, 120 and 150 all count as at the edge, 150 being the last value
        // that does. A single egg at 160 makes the answer false for all of them.
        Assert.True(manager.IsReachEdgeAllEgg(100f, 50f));
        eggs[1].SetPos(new Vector2(160f, 0f));
        Assert.False(manager.IsReachEdgeAllEgg(100f, 50f));
    }

    [Fact]
    public void The_manager_hands_on_a_hatching_and_a_wobble_sound_once_each_and_sends_the_other_eggs_rolling()
    {
        var (_, manager, eggs) = threeEggs();
        for (int i = 0; i < 3; i++)
            tap(eggs[2]);
        // The wobble sound travels by its own request, apart from the common sounds that tap reads
        // and clears, so the three taps leave nothing in front of it.
        eggs[1].onAppealAnim(SE.SE_FaceEggSwing2);

        Assert.True(manager.PopRequestEggBirth(out var at, out int index, out int colorIndex));
        Assert.Equal((eggs[2].GetPos(), 2, -1), (at, index, colorIndex)); // a slot never cleared keeps -1
        Assert.False(manager.PopRequestEggBirth(out at, out index, out colorIndex));
        Assert.Equal((Vector2.Zero, -1, -1), (at, index, colorIndex));
        Assert.True(manager.PopRequestEggSE(out var sound));
        Assert.Equal(SE.SE_FaceEggSwing2, sound);
        Assert.False(manager.PopRequestEggSE(out sound));
        Assert.Equal(SE.cNum, sound);

        // Egg 0 is the one that stays. Egg 1 was waiting and starts to roll, while egg 2 has
        // already hatched and keeps its state.
        Assert.False(manager.LeaveEgg(0, -1000f));
        Assert.Equal(
            [State.Wait, State.Run, State.Got],
            new[] { eggs[0].CurrentState, eggs[1].CurrentState, eggs[2].CurrentState }
        );
    }

    private static FaceSvgItemEgg egg(FaceSvgItemManager2 manager, int index) =>
        (FaceSvgItemEgg)manager.GetItem(Kind.cEgg, index);
}
