/*
 * Checks how a bouncing flight ends once SetBouncingFinaleState puts the action in the Out state,
 * for a small face and for a big one. The action carries timers, state and scale from call to
 * call, so the order and length of the steps in each test are part of what is tested. The helpers
 * small and finale each advance it by one step and pass on the outputs the assertions read. The
 * big finale also needs its position handed back in and an effect manager, whose count shows the
 * confetti.
 */
using System;
using System.Numerics;
using Tobbin.Engine.Scene;
using Tobbin.Face.Events;
using FinaleState = Tobbin.Face.Events.FaceSvgCharacterActionBouncing.BouncingFinaleState;

namespace Tobbin.Tests.Face.Events.Actions;

public class BouncingFinaleTests
{
    private readonly record struct SmallStep(bool IsDirtyPos, Vector2 Pos, bool IsOutOfScreen, bool IsEnd);

    /// <summary>
    /// Adds dt to the time the action has already run, so successive calls within a test continue
    /// one flight.
    /// </summary>
    private static SmallStep small(FaceSvgCharacterActionBouncing action, float dt)
    {
        action.UpdateBouncingFinaleForSmall(
            out bool isDirtyPos,
            out var pos,
            out _,
            out _,
            out _,
            out bool isOutOfScreen,
            out _,
            out _,
            out _,
            out bool isEnd,
            dt,
            Vector2.Zero
        );
        return new SmallStep(isDirtyPos, pos, isOutOfScreen, isEnd);
    }

    [Fact]
    public void A_small_face_knocked_off_flies_at_the_viewer_along_its_projected_arc()
    {
        var action = new FaceSvgCharacterActionBouncing();
        action.SetBouncingFinaleState(FinaleState.Out, new Vector2(100f, 50f));

        // At 0.35 s it is 6000 deep, seen at a third: x 600 x (1 - 0.35 / 0.5833) = 240, y 300 + 0.35 x 4570 / 0.7
        // - 13000 x 0.35² = 992.5.
        var step = small(action, 0.35f);

        // The arc's 240 and 992.5 are divided by the perspective factor of 3, giving 80 and 330.83
        // on screen.
        Assert.True(step.IsDirtyPos);
        Assert.Equal(80f, step.Pos.X, 0.05f);
        Assert.Equal(330.83f, step.Pos.Y, 0.05f);
        Assert.Equal(1f, action.CurrentBouncingScale, 0.001f);
    }

    [Fact]
    public void At_and_past_the_viewer_the_small_face_keeps_its_last_place_and_size()
    {
        var action = new FaceSvgCharacterActionBouncing();
        action.SetBouncingFinaleState(FinaleState.Out, new Vector2(100f, 50f));
        // Stops 0.01 s short of the 0.7 s flight; 0.7 / 0.01 gives the 70. The next step lands
        // exactly on 0.7, where the remaining depth is zero.
        small(action, 0.69f);
        float nearScale = action.CurrentBouncingScale; // 70 times: big, but finite

        var atViewer = small(action, 0.01f);
        Assert.False(atViewer.IsDirtyPos);
        // Exact equality, since the scale must be left untouched here and not worked out again.
        Assert.Equal(nearScale, action.CurrentBouncingScale);
        Assert.True(float.IsFinite(nearScale) && nearScale > 0f);

        var past = small(action, 0.01f);
        Assert.False(past.IsDirtyPos);
        Assert.True(past.IsOutOfScreen);
        Assert.Equal(FinaleState.WaitForIn, action.FinaleState);
        // 1.9 s is still short of the 2 s wait and 2.1 s is past it, so the end falls between
        // these two calls.
        Assert.False(small(action, 1.9f).IsEnd);
        Assert.True(small(action, 0.2f).IsEnd); // back after 2 s away
    }

    [Fact]
    public void A_big_finale_leaves_the_screen_waits_below_it_and_returns_to_three_confetti()
    {
        var effects = new Node("Effects").AddComponent<FaceEffectManager2>();
        var action = new FaceSvgCharacterActionBouncing();
        action.StartBounceForNose(Vector2.Zero, 1f, 1f, false, false, Vector2.UnitX, 650f, new(3u)); // 40 a frame
        action.SetBouncingFinaleState(FinaleState.Out, Vector2.Zero);
        var position = Vector2.Zero;
        bool isOut = false;
        int frames = 0;
        // The returned position goes in again as the next start. frames equals the number of calls
        // when the face gets out, because the first condition then stops the loop before another
        // increment. 24 steps reach exactly 960, which is not yet out; the 25th gives 1000.
        while (!isOut && frames++ < 100)
            position = finale(action, effects, position, out isOut, out _, out _, out _);
        Assert.Equal(25, frames); // past 960 after 25 steps of 40
        Assert.Equal(FinaleState.WaitForIn, action.FinaleState);

        bool isPraise = false;
        int waited = 0;
        // The position is checked on every waiting frame, the one that raises the praise included.
        // -1080 is a full screen height below the centre.
        while (!isPraise && waited++ < 100)
            Assert.Equal(new Vector2(0f, -1080f), finale(action, effects, position, out _, out isPraise, out _, out _));
        // Sixty steps of 1/60 s may add up to just under a second in floats, hence the one frame
        // of slack.
        Assert.InRange(waited, 60, 61); // a second parked below the screen
        Assert.Equal(1, effects.ExecuteCount);

        bool isDone = false;
        int back = 0;
        while (!isDone && back++ < 100)
            Assert.Equal(Vector2.Zero, finale(action, effects, position, out _, out _, out _, out isDone));
        Assert.InRange(back, 24, 25); // the last confetti after 0.4 s
        // The count is a running total: one from the praise and two more since the return.
        Assert.Equal(3, effects.ExecuteCount);
    }

    private static Vector2 finale(
        FaceSvgCharacterActionBouncing action,
        FaceEffectManager2 effects,
        Vector2 position,
        out bool isOutOfScreen,
        out bool isPraise,
        out bool isIn,
        out bool isConfettiDone
    )
    {
        action.UpdateBouncingFinale(
            out _,
            out var next,
            out _,
            out _,
            out _,
            out _,
            out isOutOfScreen,
            out _,
            out isPraise,
            out isIn,
            out isConfettiDone,
            BouncingRig.Step,
            position,
            Vector2.Zero,
            1f,
            false,
            540f,
            -540f,
            -960f,
            960f,
            effects
        );
        return next;
    }
}
