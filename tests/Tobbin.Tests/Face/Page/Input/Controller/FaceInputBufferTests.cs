/*
 * Tests the static input buffer, which takes an input context and touch series into numbered
 * snapshots and answers queries about buttons, sticks and touches. AfterDraw writes a snapshot;
 * Begin selects the one whose touches are then read through TouchCount and Touches. Users are
 * counted by Initialize and Finalize, so every test starts with one user and must end with one for
 * Dispose to release. Because the state is shared by the whole process, the class runs in the
 * serial collection.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Face.CharacterPage;
using Tobbin.Sys;
using Tobbin.Tests.Framework;
using static Tobbin.Face.CharacterPage.FaceInputBuffer;

namespace Tobbin.Tests.Face.CharacterPage.Controller;

[Collection(SerialCollection.Name)]
public sealed class FaceInputBufferTests : IDisposable
{
    public FaceInputBufferTests() => Initialize();

    public void Dispose() => FaceInputBuffer.Finalize();

    [Fact]
    public void A_button_reads_pressed_then_held_then_released_over_three_captures()
    {
        var frames = new ControllerFrames();
        var seen = new List<(bool Down, bool Held, bool Up)>();
        // The three readings exclude each other: in the frame of the press only Down is true, and
        // Held starts with the second capture. The fourth capture shows that Up lasts a single
        // frame.
        foreach (var held in new[] { true, true, false, false })
        {
            frames.Capture(held ? [ControllerFrames.HandheldLeft] : []);
            seen.Add(
                (
                    GetPadButtonDown(EPad.GripoHandheld, EPadButton.left),
                    GetPadButton(EPad.GripoHandheld, EPadButton.left),
                    GetPadButtonUp(EPad.GripoHandheld, EPadButton.left)
                )
            );
        }

        Assert.Equal([(true, false, false), (false, true, false), (false, false, true), (false, false, false)], seen);
    }

    [Theory]
    [InlineData("/Pad/Gripo1/buttonEast", EPad.Gripo1, EPadButton.East)]
    [InlineData("/Pad/Gripo1/dpad/left", EPad.Gripo1, EPadButton.left)]
    [InlineData("/Pad/Gripo4/leftShoulder", EPad.Gripo4, EPadButton.leftShoulder)]
    [InlineData("/Pad/GripoHandheld/start", EPad.GripoHandheld, EPadButton.start)]
    public void Each_button_is_read_under_its_control_path(string path, EPad pad, EPadButton button)
    {
        // A new builder has no button held before, so the path counts as pressed in this very
        // frame.
        new ControllerFrames().Capture(path);

        Assert.True(GetPadButtonDown(pad, button));
        Assert.False(GetPadButtonDown(EPad.Gripo2, button)); // and on no other controller
    }

    [Fact]
    public void Ignored_or_consumed_controls_read_released_while_the_touches_are_still_taken()
    {
        var ic = new ControllerFrames().Next(ControllerFrames.HandheldEast, ControllerFrames.Pad1East);
        // Consuming marks the control inside the context, which still has the button down; the
        // buffer must then report it as not pressed.
        ic.GetOnOff(ControllerFrames.Pad1East)!.Consume();
        ic.SetupSensorImpl("/Pad/Gripo1/leftStick", new Vector2(0.5f, -1f));

        AfterDraw(0, ic, [touch(7, 100f)], isIgnore: false);
        Assert.True(GetPadButtonDown(EPad.GripoHandheld, EPadButton.East));
        Assert.False(GetPadButtonDown(EPad.Gripo1, EPadButton.East));
        Assert.Equal(new Vector2(0.5f, -1f), GetPadStick(EPad.Gripo1, EPadStick.left));

        // The same context is captured again, so only isIgnore can account for the button and
        // stick now reading as released and centred.
        AfterDraw(0, ic, [touch(7, 100f)], isIgnore: true);
        Assert.False(GetPadButtonDown(EPad.GripoHandheld, EPadButton.East));
        Assert.Equal(Vector2.Zero, GetPadStick(EPad.Gripo1, EPadStick.left));
        Assert.True(IsIgnore);
        // Touches are read through the selected snapshot, so Begin has to come before TouchCount
        // and Touches.
        Begin(0);
        Assert.Equal(1, TouchCount);
        Assert.Equal(7, Touches[0].fingerId);
    }

    [Fact]
    public void Of_six_touches_the_first_five_are_kept_with_their_movement_since_the_last_frame()
    {
        // The finger moves from (100, 50) at time 0 to (130, 60) at time 0.25, which gives the
        // expected delta of (30, 10) and delta time of 0.25.
        var previous = touch(0, 100f);
        var moved = InputContext.TouchSeries.Create(
            0,
            0,
            0,
            [new InputContext.TouchPoint(0.25, 0.25, new Vector2(130f, 60f), 1f, InputContext.EPhase.Move)],
            previous,
            isValid: true
        );
        var series = new List<InputContext.TouchSeries> { moved };
        // With the moved finger 0 this makes six series, ids 0 to 5. The buffer keeps them in
        // order, so finger 4 sits in the last place and finger 5 is dropped.
        for (int i = 1; i < 6; i++)
            series.Add(touch(i, 10f * i));

        AfterDraw(1, new InputContext(), series, isIgnore: false);
        Begin(1);

        Assert.Equal(5, TouchCount);
        Assert.Equal(new Vector2(30f, 10f), Touches[0].deltaPosition); // from (100, 50)
        Assert.Equal(0.25f, Touches[0].deltaTime);
        Assert.Equal(cPhaseMoved, Touches[0].phase);
        Assert.Equal(cPhaseBegan, Touches[4].phase);
        Assert.Equal(4, Touches[4].fingerId);
    }

    [Fact]
    public void Each_frame_context_reads_back_only_its_own_snapshot()
    {
        AfterDraw(0, new InputContext(), [touch(3, 10f)], isIgnore: false);
        AfterDraw(1, new InputContext(), [], isIgnore: false);

        // Snapshot 1 was written last and is empty, yet going back to snapshot 0 afterwards still
        // finds its one touch, so neither capture overwrote the other.
        Begin(1);
        Assert.Equal(0, TouchCount);
        Assert.Equal(cPhaseEnded, Touches[0].phase); // a cleared entry
        Begin(0);
        Assert.Equal(1, TouchCount);
    }

    [Fact]
    public void The_last_user_to_leave_drops_the_snapshots_and_a_capture_then_does_nothing()
    {
        new ControllerFrames().Capture(); // nothing held
        // The constructor was the first user, so this makes two. The first Finalize leaves one and
        // the data stays; the second leaves none and the data goes.
        Initialize(); // a second user
        FaceInputBuffer.Finalize();
        Assert.NotNull(HumanInputData);

        FaceInputBuffer.Finalize();
        Assert.Null(HumanInputData);
        // With no snapshots left, the capture must neither throw nor bring them back, and the
        // query must answer false instead of failing.
        AfterDraw(0, new ControllerFrames().Next(ControllerFrames.HandheldEast), [], isIgnore: false);
        Assert.False(GetPadButtonDown(EPad.GripoHandheld, EPadButton.East));
        // Restores the one user that Dispose gives up, keeping the count balanced for the tests
        // that follow.
        Initialize(); // for Dispose
    }

    /// <summary>A finger that went down in this frame at (x, 50), at time 0.</summary>
    internal static InputContext.TouchSeries touch(int id, float x) =>
        InputContext.TouchSeries.Create(
            id,
            id,
            id,
            [new InputContext.TouchPoint(0, 0, new Vector2(x, 50f), 1f, InputContext.EPhase.Down)],
            null,
            isValid: true
        );
}
