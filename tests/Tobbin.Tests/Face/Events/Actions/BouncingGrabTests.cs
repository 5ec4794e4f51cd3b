using System.Numerics;

namespace Tobbin.Tests.Face.Events.Actions;

public class BouncingGrabTests
{
    [Fact]
    public void A_caught_face_closes_a_tenth_of_the_way_to_the_finger_each_frame()
    {
        var rig = new BouncingRig().Launch(Vector2.Zero, Vector2.UnitX);
        rig.Hold(new Vector2(100f, 0f));

        Assert.Equal(10f, rig.Frame().Pos.X, 0.01f);
        Assert.Equal(19f, rig.Frame().Pos.X, 0.01f);
        Assert.Equal(27.1f, rig.Frame().Pos.X, 0.01f);
        Assert.Equal(40f, rig.Action.CurrentBouncingSpeed); // the flight waits for the release
    }

    [Fact]
    public void A_face_held_still_for_three_seconds_is_let_go_and_moving_it_counts_back()
    {
        var rig = new BouncingRig().Launch(Vector2.Zero, Vector2.UnitX);
        rig.Hold(Vector2.Zero);
        for (int i = 0; i < 170; i++)
            rig.Frame();
        Assert.False(rig.Action.IsOverBouncingGrabStaticReleaseTime());

        rig.Fingers.Clear();
        rig.Hold(new Vector2(400f, 0f)); // a drag: 36 to 40 a frame is no stillness
        FlightStep last = default;
        for (int i = 0; i < 3; i++)
            last = rig.Frame();
        rig.Fingers.Clear();
        rig.Hold(last.Pos);
        for (int i = 0; i < 12; i++)
            rig.Frame();
        // 182 still frames in all, but the drag took three back off: 2.98 s.
        Assert.False(rig.Action.IsOverBouncingGrabStaticReleaseTime());

        rig.Frame();
        rig.Frame();
        Assert.True(rig.Action.IsOverBouncingGrabStaticReleaseTime());
    }

    [Fact]
    public void A_face_dragged_past_a_wall_shows_squashed_no_deeper_than_its_soft_depth()
    {
        // Half size: an outline of 100 either side around a core of 40, so 60 of it may squash.
        var rig = new BouncingRig().Launch(new Vector2(700f, 0f), Vector2.UnitX);
        rig.Hold(new Vector2(3000f, 0f));
        float shown = 0f;
        for (int i = 0; i < 60; i++)
            shown = rig.Frame().Pos.X + 100f - BouncingRig.WallX;
        Assert.InRange(shown, 55f, 60.01f);
    }
}
