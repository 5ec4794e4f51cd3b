/*
 * Puts the drawn face through sleep, cap, moustache and hair changes and checks which points a
 * finger can reach. Each test builds its own TobbinFaceFixture and works on its Shape. After a
 * change of sleep state, Frame() runs before the bubble is hit-tested. Bubble and cap points are
 * converted with LocalToWorld, while moustache and hair points are offsets from a grab node's
 * mPos.
 */
using System.Numerics;
using Tobbin.Face.Model;
using Tobbin.Tests.Face.Model.Shape;
using static Tobbin.Face.Model.FaceSvgDefine;
using static Tobbin.Face.Model.FaceSvgDefineTobbinWendal;

namespace Tobbin.Tests.Face.Expressions;

[Collection(Tobbin.Tests.Framework.SerialCollection.Name)]
public class SleepAndSwitchTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)] // a tired sleep shows no bubble, so none can be popped
    public void Only_an_untired_sleep_lets_the_bubble_be_touched(bool isTiredSleep, bool touchable)
    {
        var f = new TobbinFaceFixture();
        var shape = f.Shape;
        shape.SetSleepState(SleepState.cSleeping, isTiredSleep);
        shape.UpdateSnotBubbleScale(1f);
        f.Frame();
        // Taken once and used again after waking, so the second check fails to hit because of the
        // sleep state and not because the point moved.
        var centre = shape.LocalToWorld(shape.GetSnotBubbleCenterPos());

        Assert.Equal(touchable, shape.isInSnotBubble(centre));
        shape.SetSleepState(SleepState.cUp, false);
        f.Frame();
        Assert.False(shape.isInSnotBubble(centre));
    }

    [Fact]
    public void The_bubble_scales_about_its_centre_and_back_to_its_drawn_shape()
    {
        var f = new TobbinFaceFixture();
        var shape = f.Shape;
        var point = shape.mNodeManager_SnotBubble!.Points[0];
        var centre = shape.mSnotBubble_CenterNode!.mPos;
        var drawn = point.mPosInit;

        shape.UpdateSnotBubbleScale(0.01f);
        // A point drawn 100 units from the centre should end about 1 unit away; the limit of 2
        // leaves room for rounding.
        Assert.True(Vector2.Distance(point.mPos, centre) < Vector2.Distance(drawn, centre) * 0.02f);
        // Scaling has to start from the drawn position. Applied to the shrunken one, a factor of 1
        // would leave the bubble tiny.
        shape.UpdateSnotBubbleScale(1f);
        Assert.True(Vector2.Distance(point.mPos, drawn) < 0.01f);
    }

    [Fact]
    public void Swelling_the_bubble_allocates_nothing_in_the_frames_of_a_sleep()
    {
        var shape = new TobbinFaceFixture().Shape;
        // The first call takes one-time costs out of the measurement, and the measured call uses
        // another scale so that the points really have to move.
        shape.UpdateSnotBubbleScale(0.5f);
        long before = System.GC.GetAllocatedBytesForCurrentThread();
        shape.UpdateSnotBubbleScale(0.6f);
        Assert.Equal(0, System.GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_finger_that_jumped_across_the_cap_still_hits_it()
    {
        var f = new TobbinFaceFixture();
        var shape = f.Shape;
        var cap = shape.LocalToWorld(shape.GetCapCentorPos());
        var before = cap + new Vector2(-2000f, 0f);
        var after = cap + new Vector2(2000f, 0f);

        Assert.False(shape.isInCap(before) || shape.isInCap(after));
        // Both ends lie 2000 units beside the cap and miss it by themselves; the hit comes from
        // the path between the previous position, passed second, and the new one.
        Assert.True(shape.isInCap(after, before));
    }

    [Theory]
    [InlineData(-100f, -150f, true)] // the zigzag's far spot, mirrored for the right side
    [InlineData(-100f, -150f + 30f, false)] // exactly the radius away is not near
    public void A_finger_near_a_grab_spot_of_the_zigzag_moustache_counts(float dx, float dy, bool near)
    {
        var f = new TobbinFaceFixture();
        var shape = f.Shape;
        shape.SetBeardType(BeardType.cNormal00, BeardType.cStrange01);
        var grab = shape.GetBeardGrabbablePointR()!.mPos;

        // The offset starts at the grab node, yet the match is with another spot of the same
        // moustache, so one node stands for several places to grab.
        Assert.Equal(near, shape.IsNearBeardGrabbablePointR(grab + new Vector2(dx, dy), 30f));
    }

    [Fact]
    public void Hair_cannot_be_grabbed_under_the_cap_and_the_star_switch_toggles()
    {
        var f = new TobbinFaceFixture();
        var shape = f.Shape;
        var tuft = shape.GetHairGrabbablePointL()!.mPos + new Vector2(-25f, 0f);

        Assert.False(shape.IsNearHairGrabbablePointL(tuft, 10f));
        shape.SetIsCapWearing(false);
        // Point and radius are the same as before, which leaves the cap as the only difference.
        Assert.True(shape.IsNearHairGrabbablePointL(tuft, 10f));

        shape.switchEnableStarPull();
        shape.switchEnableStarPull();
        // Two toggles cancel out, so this also shows that the star pull starts switched off.
        Assert.False(shape.IsEnableStarPull());
    }
}
