/*
 * Steps a fish item through its run in frames of 1/60 s and checks its starting corner, path,
 * splashes, hits and the facial situation it requests. Time passes only through frame(), so
 * seconds in the checks are counted steps. Clear() ends a run and the next frame launches another,
 * which is how fishFrom waits for a wanted corner; runUntil then steps on to a given state.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Scene;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using SituationType = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;
using StartPosKind = Tobbin.Face.Items.FaceSvgItemBlubbet.StartPosKind;
using State = Tobbin.Face.Items.FaceSvgItemBlubbet.State;

namespace Tobbin.Tests.Face.Items;

public class BlubbetTests
{
    private const float Step = 1f / 60f;

    /// <summary>
    /// The appear sides are set before Clear(), so the first launch already follows them. The 1920
    /// x 1080 screen is centred on 0, with its bottom edge at y = -540; the numbers in the tests
    /// rest on this size.
    /// </summary>
    private static FaceSvgItemBlubbet newFish(bool appearLeft = false, bool appearRight = false)
    {
        var scene = new Scene();
        var fish = scene.Root.Add(new Node("Fish")).AddComponent<FaceSvgItemBlubbet>();
        fish.HitTestRadius = 100f;
        fish.Initialize();
        fish.UpdateScreenSizeInfo(new Vector2(1920, 1080));
        fish.mIsAppearLeft = appearLeft;
        fish.mIsAppearRight = appearRight;
        fish.Clear();
        return fish;
    }

    private static void frame(FaceSvgItemBlubbet fish, int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            fish.OnMainCalcFromItemManager(Step);
    }

    // A new run from a fresh reset, until it leaps from the wanted corner (the bag gives each corner in four runs).
    private static FaceSvgItemBlubbet fishFrom(StartPosKind kind)
    {
        // The same fish is used for the four runs. Its bag of corners has to survive Clear(), or a
        // corner could repeat and the wanted one might not come up.
        var fish = newFish();
        for (int run = 0; run < 4; run++)
        {
            frame(fish);
            // The corner is drawn by the frame that launches the fish, so it is read after frame()
            // and not straight after Clear().
            if (fish.CurrentStartPosKind == kind)
                return fish;
            fish.Clear();
        }
        throw new InvalidOperationException($"no {kind} in four runs");
    }

    /// <summary>
    /// The limit of 1200 frames is 20 s. A fish that never gets there fails the assertion instead
    /// of hanging the test.
    /// </summary>
    private static void runUntil(FaceSvgItemBlubbet fish, State state, int limit = 1200)
    {
        for (int i = 0; i < limit && fish.CurrentState != state; i++)
            frame(fish);
        Assert.Equal(state, fish.CurrentState);
    }

    [Fact]
    public void Four_launches_without_an_appear_side_use_each_corner_once()
    {
        var fish = newFish();
        var seen = new HashSet<StartPosKind>();
        for (int run = 0; run < 4; run++)
        {
            frame(fish);
            Assert.Equal(State.In, fish.CurrentState);
            seen.Add(fish.CurrentStartPosKind);
            fish.Clear();
        }
        Assert.Equal(4, seen.Count);
    }

    [Theory]
    [InlineData(true, StartPosKind.LU, StartPosKind.LD)]
    [InlineData(false, StartPosKind.RU, StartPosKind.RD)]
    public void An_appear_side_keeps_the_fish_on_that_side_with_both_kinds_of_leap(
        bool left,
        StartPosKind up,
        StartPosKind down
    )
    {
        var fish = newFish(appearLeft: left, appearRight: !left);
        var counts = new Dictionary<StartPosKind, int>();
        for (int run = 0; run < 4; run++)
        {
            frame(fish);
            counts[fish.CurrentStartPosKind] = counts.GetValueOrDefault(fish.CurrentStartPosKind) + 1;
            fish.Clear();
        }
        // A corner that never came up has no entry, so the indexer throws and the test fails in
        // that case too.
        Assert.Equal(2, counts[up]); // bag numbers 0 and 1
        Assert.Equal(2, counts[down]); // 2 and 3
    }

    [Fact]
    public void On_a_wide_screen_the_big_arc_runs_from_beyond_one_edge_over_the_middle_to_beyond_the_other()
    {
        var fish = fishFrom(StartPosKind.RU);
        runUntil(fish, State.Move);
        // Half width (1920 x 0.3 + 1920 x 0.7) x 0.7 = 1344; the first step has gone 0.3 - 0.14/60 per second.
        frame(fish);
        // One step covers about 0.298 / 60 = 0.005 of the 2688 units between the two ends, some
        // 13.3 units, which puts X near 1330.7.
        Assert.InRange(fish.GetPos().X, 1330f, 1344f);
        float top = float.MinValue;
        int frames = 0;
        while (fish.CurrentState == State.Move)
        {
            frame(fish);
            top = MathF.Max(top, fish.GetPos().Y);
            frames++;
        }
        // The height is sampled once a frame and may miss the exact peak, hence the tolerance of
        // 0.5.
        Assert.Equal(470f, top, 0.5f); // -540 - 190 + 1200 over the middle
        // The loop stops on the frame that leaves Move, so this position is the end of the arc.
        Assert.Equal(-1344f, fish.GetPos().X, 0.01f);
        // Never slower than 0.1 per second: the arc is over in well under ten seconds.
        Assert.InRange(frames * Step, 2f, 10f);
    }

    [Fact]
    public void A_fish_hit_on_its_way_is_got_a_second_later_and_a_leaving_one_ignores_the_hit()
    {
        var fish = fishFrom(StartPosKind.LD);
        runUntil(fish, State.Move);
        frame(fish, 30);
        fish.SetHit();
        // SetHit only leaves a request; the state changes in the next frame.
        frame(fish);
        Assert.Equal(State.Hit, fish.CurrentState);
        Vector2 knocked = fish.GetPos();
        // The frame that entered Hit does not count towards the second. After sixty more the fish
        // is still waiting where it was knocked, and the next one completes it.
        frame(fish, 60);
        Assert.False(fish.mIsGotCompleted); // 1 s is not over yet
        Assert.Equal(knocked, fish.GetPos());
        frame(fish);
        Assert.True(fish.mIsGotCompleted);

        var leaving = fishFrom(StartPosKind.RD);
        runUntil(leaving, State.MoveOut);
        leaving.SetHit();
        frame(leaving);
        Assert.Equal(State.MoveOut, leaving.CurrentState);
    }

    [Fact]
    public void A_fish_on_the_bottom_splashes_upward_only_after_its_first_hop()
    {
        var fish = fishFrom(StartPosKind.RD);
        runUntil(fish, State.Move);
        fish.PopRequestedEffect(out _, out _, out _); // the entrance's last splash
        float firstUp = -1f;
        int downs = 0;
        // t is the time since Move began. It starts at one Step because a frame has run before the
        // first check, and it still advances when a frame without a splash is skipped.
        for (float t = Step; fish.CurrentState == State.Move; t += Step)
        {
            frame(fish);
            if (!fish.PopRequestedEffect(out var pos, out bool isLeft, out bool isUp))
                continue;
            Assert.Equal(-540f, pos.Y);
            Assert.True(isLeft); // a right fish's splash is mirrored
            if (isUp && firstUp < 0f)
                firstUp = t;
            if (!isUp)
                downs++;
        }
        // firstUp stays at -1 if no upward splash comes, so this check fails in that case as well.
        Assert.True(firstUp > 1.8f, $"first upward splash at {firstUp} s");
        Assert.True(downs >= 2, $"{downs} downward splashes: each fall through the water line splashes");
        Assert.False(fish.PopRequestedEffect(out _, out _, out _)); // taken once
    }

    [Theory]
    [InlineData(true, SituationType.BlubbetNotice)]
    [InlineData(false, SituationType.BlubbetFear)]
    public void The_fright_is_decided_when_the_fish_first_comes_near_and_kept_for_the_run(
        bool ignoreWhenNear,
        SituationType near
    )
    {
        var fish = fishFrom(StartPosKind.RU);
        runUntil(fish, State.Move);
        // Near once x < ((1920 - 800) x 1/3 + 400) x 0.8 = 618.7.
        SituationType face = SituationType.Invalid;
        // The stop at 618 lies just inside the limit of 618.7, so the last pass leaves the fish
        // near and face holds its answer. The flag is given before each frame because the decision
        // falls in the frame that crosses the limit.
        while (fish.GetPos().X >= 618f)
        {
            fish.SetIsIgnoreSurprisedReaction(ignoreWhenNear);
            frame(fish);
            fish.TryGetRequestFacePattern(out face);
        }
        Assert.Equal(near, face);
        fish.SetIsIgnoreSurprisedReaction(!ignoreWhenNear); // asked later: no change
        frame(fish);
        Assert.True(fish.TryGetRequestFacePattern(out face));
        Assert.Equal(near, face);
        // This fish comes from the right, so a negative X means it is past the middle. One more
        // frame then lets the request change to relief.
        while (fish.GetPos().X >= 0f)
            frame(fish);
        frame(fish);
        Assert.True(fish.TryGetRequestFacePattern(out face));
        Assert.Equal(SituationType.BlubbetRelax, face);
    }

    [Fact]
    public void Only_a_fish_over_the_screen_on_its_way_can_be_met()
    {
        var fish = newFish();
        var box = new PolygonHitTest();
        // The square reaches 2000 units each way, past the 1344 where the big arc starts, so a
        // miss by the idle fish is not a matter of distance.
        box.SetVertices([new(-2000, -2000), new(2000, -2000), new(2000, 2000), new(-2000, 2000)]);
        Assert.False(fish.IsOverlapCollider(box)); // idle, off the screen
        var leaping = fishFrom(StartPosKind.LD);
        frame(leaping, 10);
        Assert.True(leaping.IsOverlapCollider(box));
        var far = new PolygonHitTest();
        far.SetVertices([new(0, 0), new(10, 0), new(10, 10), new(0, 10)]);
        // The state is the same as in the hit above, so this miss comes from the distance between
        // the fish and the small square in mid-screen.
        Assert.False(leaping.IsOverlapCollider(far));
    }
}
