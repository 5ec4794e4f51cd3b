using System.Numerics;
using Tobbin.Engine.Scene;
using Tobbin.Face.Events;
using Tobbin.Face.Items;
using State = Tobbin.Face.Items.FaceSvgItemFruit.State;

namespace Tobbin.Tests.Face.Items;

/// <summary>The apple's fall and single bounce, its life while held and untouched, and its knocks with others.</summary>
public class FruitItemTests
{
    private const float Step = 1f / 60f;
    private const float Floor = -540f + 128f; // the screen's bottom edge plus half the apple

    /// <summary>An apple at <paramref name="at"/>, ready to be played with.</summary>
    private static FaceSvgItemFruit make(Vector2 at, Vector2 speed = default)
    {
        var apple = new Scene().Root.Add(new Node("Apple")).AddComponent<FaceSvgItemFruit>();
        apple.Initialize();
        apple.UpdateScreenSizeInfo(new Vector2(1920f, 1080f));
        apple.Clear();
        apple.SetPos(at);
        frames(apple, 2); // in, and at once ready
        Assert.Equal(State.Wait, apple.CurrentState);
        apple.SetPos(at);
        apple.mSpeedVector = speed;
        return apple;
    }

    private static void frames(FaceSvgItemBase item, int count)
    {
        for (int i = 0; i < count; i++)
            item.OnMainCalcFromItemManager(Step);
    }

    private static bool askedForSmoke(FaceSvgItemBase item)
    {
        foreach (var effect in item.GetOnetimeEffectRequestList())
            if (effect.mEffectKind == FaceEffectManager2.EffectKind.cSmoke)
                return true;
        return false;
    }

    [Fact]
    public void A_dropped_apple_bounces_once_at_half_its_speed_then_stops_dead_on_the_next_landing()
    {
        var apple = make(new Vector2(0f, Floor + 10f), new Vector2(6f, -20f));
        frames(apple, 1); // 20 down: through the floor, back on it and half as fast
        Assert.Equal(new Vector2(3f, Floor), apple.GetPos());
        Assert.Equal(new Vector2(3f, 10f), apple.mSpeedVector);
        Assert.True(apple.IsFalling);

        frames(apple, 1); // up again by 9.5, and on sideways
        Assert.Equal(new Vector2(6f, Floor + 9.5f), apple.GetPos());
        frames(apple, 60);
        Assert.False(apple.IsFalling);
        Assert.Equal(Vector2.Zero, apple.mSpeedVector);
        Assert.Equal(Floor, apple.GetPos().Y);
        // Up 9.5 + 9 + ... and down again: back on the floor after 39 frames in the air, through it in the 40th,
        // where it stops without another bounce. It moved sideways in the bounce and in those 39 frames.
        Assert.Equal(3f * 40f, apple.GetPos().X, 3);
    }

    [Fact]
    public void A_throw_falling_at_the_speed_limit_loses_sideways_speed_each_frame_while_above_25()
    {
        var apple = make(new Vector2(0f, 400f), new Vector2(40f, -20f));
        frames(apple, 1);
        Assert.Equal(40f * 20f / 20.5f, apple.mSpeedVector.X, 4);
        Assert.Equal(40f * 20f / 20.5f, apple.GetPos().X, 3);

        var slow = make(new Vector2(0f, 400f), new Vector2(20f, -20f));
        frames(slow, 1);
        Assert.Equal(20f, slow.mSpeedVector.X);
    }

    [Fact]
    public void A_thrown_apple_flies_on_from_the_finger_and_bounces_where_it_lands()
    {
        var apple = make(new Vector2(0f, 0f));
        apple.SetIsTouch(true);
        frames(apple, 30);
        Assert.Equal(Vector2.Zero, apple.GetPos()); // the finger has it
        apple.SetPosDelta(Vector2.Zero, new Vector2(10f, 0f)); // flung sideways
        apple.SetIsTouch(false);
        frames(apple, 1);
        Assert.Equal(10f, apple.GetPos().X, 3);
        while (apple.mSpeedVector.Y <= 0f)
            frames(apple, 1);
        Assert.True(apple.IsFalling); // the landing bounced it up
    }

    [Fact]
    public void A_held_apple_never_vanishes_and_one_left_alone_for_ten_seconds_goes_up_in_smoke()
    {
        var apple = make(new Vector2(0f, Floor));
        for (int i = 0; i < 12 * 60; i++)
        {
            apple.SetIsTouch(true); // as the page reports the finger every frame
            frames(apple, 1);
            Assert.False(askedForSmoke(apple));
        }
        Assert.False(apple.mIsCancel);

        apple.SetIsTouch(false);
        int untouched = 0;
        while (!askedForSmoke(apple) && untouched < 700)
        {
            frames(apple, 1);
            untouched++;
        }
        Assert.InRange(untouched * Step, 10f, 10.05f);
        Assert.False(apple.mIsCancel);
        apple.ClearOnetimeEffectRequest(); // as the manager takes it
        frames(apple, 1);
        Assert.True(apple.mIsCancel);
        Assert.False(askedForSmoke(apple)); // one puff only
    }

    [Fact]
    public void Only_an_apple_that_has_rested_for_a_second_gives_way_when_the_face_bumps_it()
    {
        var apple = make(new Vector2(0f, Floor + 10f), new Vector2(0f, -20f));
        while (apple.IsFalling)
            frames(apple, 1);
        frames(apple, 55);
        apple.OnHitFace();
        frames(apple, 1);
        Assert.False(askedForSmoke(apple));
        frames(apple, 10);
        apple.OnHitFace();
        frames(apple, 1);
        Assert.True(askedForSmoke(apple));
    }

    [Fact]
    public void Caught_by_the_tongue_it_is_eaten_at_once_and_its_slot_is_free_two_seconds_later()
    {
        var apple = make(new Vector2(0f, Floor));
        Assert.True(apple.CanCatch());
        apple.setPrepareGot(Vector2.Zero);
        Assert.True(apple.mIsGotCompleted);
        Assert.False(apple.CanTouch());
        frames(apple, 1);
        Assert.Equal(Vector2.Zero, apple.GetScale()); // gone from sight
        frames(apple, 118);
        Assert.False(apple.mIsDelayItemClearOK);
        frames(apple, 3);
        Assert.True(apple.mIsDelayItemClearOK);
    }

    [Theory]
    // Two free apples 120 apart meet at their midpoint 60: each is set 110 from it, 50 from where it was.
    [InlineData(120f, -50f, 170f, false)]
    [InlineData(112f, -54f, 166f, false)]
    // 108 apart each is shoved 56, more than half the radius: both are squeezed out.
    [InlineData(108f, -56f, 164f, true)]
    public void Two_free_apples_are_set_two_radii_apart_about_their_midpoint(
        float distance,
        float ax,
        float bx,
        bool squeezed
    )
    {
        var a = make(new Vector2(0f, 0f), new Vector2(2f, 0f));
        var b = make(new Vector2(distance, 0f), new Vector2(-2f, 0f));
        a.CalcCollision(b);
        Assert.Equal(ax, a.GetPos().X, 3);
        Assert.Equal(bx, b.GetPos().X, 3);
        // They meet at 2 and -2 about a mean of 0 and part at 0.8 of that.
        Assert.Equal(-1.6f, a.mSpeedVector.X, 4);
        Assert.Equal(1.6f, b.mSpeedVector.X, 4);
        frames(a, 1);
        frames(b, 1);
        Assert.Equal(squeezed, askedForSmoke(a));
        Assert.Equal(squeezed, askedForSmoke(b));
    }

    [Fact]
    public void A_held_apple_stays_put_and_pushes_the_other_away_off_its_own_motion()
    {
        var held = make(new Vector2(0f, 0f));
        held.SetIsTouch(true);
        var free = make(new Vector2(200f, 0f), new Vector2(-3f, 0f));
        free.CalcCollision(held);
        Assert.Equal(Vector2.Zero, held.GetPos());
        Assert.Equal(Vector2.Zero, held.mSpeedVector);
        Assert.Equal(220f, free.GetPos().X, 3);
        Assert.Equal(2.4f, free.mSpeedVector.X, 4); // 3 in, 0.8 of it back out
    }
}
