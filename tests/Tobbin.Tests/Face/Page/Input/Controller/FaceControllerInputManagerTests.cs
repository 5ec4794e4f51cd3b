/*
 * Drives the controller input manager through simulated frames and checks what it reports: presses
 * and holds, the character change chord, the face angle, controller touches and part targets. A
 * frame is made by step, which captures the held buttons into snapshot 0 and then lets the manager
 * calculate from it. xUnit builds a new instance for each test, so the manager and the button
 * history start afresh, while the input buffer behind them is static, which is why the class runs
 * in the serial collection.
 */
using System;
using System.Numerics;
using Tobbin.Engine.Scene;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Model;
using Tobbin.Tests.Framework;
using static Tobbin.Face.CharacterPage.FaceControllerInputManager;
using F = Tobbin.Tests.Face.CharacterPage.Controller.ControllerFrames;

namespace Tobbin.Tests.Face.CharacterPage.Controller;

[Collection(SerialCollection.Name)]
public sealed class FaceControllerInputManagerTests : IDisposable
{
    private readonly FaceControllerInputManager mManager;
    private readonly F mFrames = new();

    public FaceControllerInputManagerTests()
    {
        mManager = new Node("controller").AddComponent<FaceControllerInputManager>();
        // The manager has to read the same snapshot that ControllerFrames.Capture writes, which is
        // 0.
        mManager.SetBufferIndexSource(static () => 0);
        mManager.Initialize(FaceSvgDefine.CharacterKind.Tobbin);
    }

    public void Dispose() => mManager.Finalize();

    [Fact]
    public void A_press_is_the_input_of_its_frame_only_while_the_hold_lasts_through_the_release()
    {
        var pressed = new HandheldInput[4];
        var held = new bool[4];
        // Left goes down, stays down, is released, and stays up. The press shows in frame 0 only,
        // while the hold covers frames 0 to 2, because the frame of the release still counts as
        // held.
        string[][] frames =
        [
            [F.HandheldLeft],
            [F.HandheldLeft],
            [],
            [],
        ];
        for (int i = 0; i < frames.Length; i++)
        {
            step(frames[i]);
            pressed[i] = mManager.GetHandheldInput();
            held[i] = mManager.GetHandheldHoldInput(HandheldInput.Left);
        }

        Assert.Equal([HandheldInput.Left, HandheldInput.None, HandheldInput.None, HandheldInput.None], pressed);
        Assert.Equal([true, true, true, false], held);
    }

    [Fact]
    public void A_side_button_cancels_the_press_but_not_the_hold()
    {
        // Both buttons go down in the same frame, so East is a fresh press that only the side
        // button suppresses; its hold is still reported as A.
        step(F.HandheldEast, F.HandheldRightSL);

        Assert.Equal(HandheldInput.None, mManager.GetHandheldInput());
        Assert.True(mManager.GetHandheldHoldInput(HandheldInput.A));
        Assert.True(mManager.IsHandheldHoldInputAny());
    }

    [Fact]
    public void Of_two_presses_in_one_frame_the_later_button_wins()
    {
        // The held paths go into a set, so the order of these arguments does not choose the
        // winner; the button number does, and left has the highest of the three.
        step(F.HandheldEast, F.HandheldNorth, F.HandheldLeft); // buttons East 0, North 2, left 4

        Assert.Equal(HandheldInput.Left, mManager.GetHandheldInput());
    }

    [Theory]
    [InlineData(false, HandheldInput.None)]
    [InlineData(true, HandheldInput.A)]
    public void The_other_controllers_play_only_when_every_controller_counts_as_the_handheld(
        bool isForced,
        HandheldInput expected
    )
    {
        mManager.SetEnableForcedHnadheldOperation(isForced);

        step(F.Pad1East);

        Assert.Equal(expected, mManager.GetHandheldInput());
    }

    /// <summary>
    /// The right stick must be freshly pressed in the chord frame. In the last case it was already
    /// down when start joined it, so nothing is requested, whereas start may go down in that same
    /// frame, as the second case shows.
    /// </summary>
    [Theory]
    [InlineData(new[] { F.HandheldStart }, new[] { F.HandheldStart, F.HandheldRightStickPress }, true)]
    [InlineData(new string[0], new[] { F.HandheldStart, F.HandheldRightStickPress }, true)] // both in one frame
    [InlineData(new[] { F.Pad1Start }, new[] { F.Pad1Start, F.HandheldRightStickPress }, false)] // two controllers
    [InlineData(new[] { F.HandheldRightStickPress }, new[] { F.HandheldStart, F.HandheldRightStickPress }, false)]
    public void The_character_change_chord_is_start_held_and_the_right_stick_pressed_on_one_controller(
        string[] before,
        string[] chord,
        bool isRequested
    )
    {
        step(before);
        step(chord);
        step(); // the request waits until it is taken

        // Popping clears the request, so the second pop finds none even though no frame passed in
        // between.
        Assert.Equal(isRequested, mManager.PopRequestCharacterChange());
        Assert.False(mManager.PopRequestCharacterChange());
    }

    [Fact]
    public void The_face_angle_is_kept_in_radians()
    {
        mManager.SetFaceAngle(90f);

        Assert.Equal(1.5707963f, mManager.FaceRad, 6);
    }

    [Fact]
    public void Controller_touches_take_the_lowest_free_finger_slot_and_lift_by_id()
    {
        var first = mManager.BeginTouch(new Vector2(1f, 2f), FaceSvgDefine.TouchMode.None)!;
        var second = mManager.BeginTouch(Vector2.Zero, FaceSvgDefine.TouchMode.None)!;
        // Release looks a touch up by ID and not by finger slot, so the first touch gets an ID
        // that differs from its slot 0.
        first.Touch.ID = 5;

        mManager.ReleaseControllerTouch(5);

        Assert.Equal((0, 1), (first.Touch.RawFingerID, second.Touch.RawFingerID));
        Assert.True(first.Touch.IsController);
        Assert.Equal(Tobbin.Sys.AllTouchInput.EPhase.Up, first.Touch.Phase);
        Assert.Equal(Tobbin.Sys.AllTouchInput.EPhase.Down, second.Touch.Phase);
        // Slots 0 and 1 are still taken, the lifted one included, so ten more touches fill slots 2
        // to 11.
        for (int i = 2; i < 12; i++)
            Assert.NotNull(mManager.BeginTouch(Vector2.Zero, FaceSvgDefine.TouchMode.None));
        Assert.Null(mManager.BeginTouch(Vector2.Zero, FaceSvgDefine.TouchMode.None)); // all twelve taken
    }

    [Fact]
    public void The_nearest_part_target_is_the_closest_qualifying_one_within_1000()
    {
        // From the origin the targets lie 999, 1 and 10 away. The one at 1 is marked used and
        // drops out, so the one at 10 wins, and two remain valid.
        var far = target(PartsTouchInfoID.TargetFacePoint00, new Vector2(999f, 0f));
        var used = target(PartsTouchInfoID.TargetFacePoint01, new Vector2(1f, 0f));
        used.mIsUsed = true;
        var near = target(PartsTouchInfoID.TargetFacePoint02, new Vector2(0f, 10f));

        Assert.Same(near, mManager.getNearestPartsTouchInfo(Vector2.Zero));
        Assert.Equal(2, mManager.getValidPartsTouchInfoCount());
        // From here the far target is 1999 away and the near one about 1000.05, just past the
        // limit, so none qualifies.
        Assert.Null(mManager.getNearestPartsTouchInfo(new Vector2(-1000f, 0f)));
        mManager.DisablePartsTouchInfoAll();
        // Asked at the far target's own position, distance 0, so only the disabling can explain
        // the null.
        Assert.Null(mManager.getNearestPartsTouchInfo(far.mPos));
    }

    /// <summary>
    /// The manager holds on to the instance it is given, so a test can change mIsUsed after adding
    /// the target and can compare the result by reference.
    /// </summary>
    private AutoPartsTouchInfo target(PartsTouchInfoID id, Vector2 pos)
    {
        var info = new AutoPartsTouchInfo
        {
            mId = id,
            mPos = pos,
            mIsUsed = false,
        };
        mManager.AddPartsTouchInfo(info);
        return info;
    }

    private void step(params string[] held)
    {
        // The capture must come first, since Calc works on the snapshot as it stands.
        mFrames.Capture(held);
        mManager.Calc(1f / 60f, 0f);
    }
}
