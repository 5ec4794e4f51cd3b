/*
 * Steps a mushroom item on its own in a scene and checks its state, position, speed, scale and
 * sound requests at known frames. Each test gets a mushroom from make, may pick an entrance (fast
 * move-in, block or right pipe), and moves time on with frames. The entrance has to be chosen
 * before the first step, because that step takes the mushroom out of idle. Expected values come
 * from 60 steps a second on a screen 1920 by 1080 with its origin in the middle, so the edges lie
 * at 960 and 540.
 */
using System.Numerics;
using Tobbin.Engine.Scene;
using Tobbin.Face.Items;
using Tobbin.Sound;
using State = Tobbin.Face.Items.FaceSvgItemGrowthMushroom.State;

namespace Tobbin.Tests.Face.Items;

/// <summary>The mushroom's fall, walk, throw, block and pipe entrances and its eating.</summary>
public class MushroomItemTests
{
    private const float Step = 1f / 60f;

    private static FaceSvgItemGrowthMushroom make(Vector2 at)
    {
        var scene = new Scene();
        var mushroom = scene.Root.Add(new Node("Mushroom")).AddComponent<FaceSvgItemGrowthMushroom>();
        mushroom.Initialize();
        mushroom.UpdateScreenSizeInfo(new Vector2(1920f, 1080f));
        mushroom.Clear();
        mushroom.SetPos(at);
        return mushroom;
    }

    /// <summary>
    /// Calls only the item's own step, so no animator runs here and the results rest on the step's
    /// arithmetic.
    /// </summary>
    private static void frames(FaceSvgItemBase item, int count)
    {
        for (int i = 0; i < count; i++)
            item.OnMainCalcFromItemManager(Step);
    }

    [Fact]
    public void A_plain_mushroom_waits_then_falls_to_the_screen_bottom_and_walks_right_at_180_a_second()
    {
        var m = make(new Vector2(-600f, 678f));
        frames(m, 1); // idle: off it goes
        // With the idle frame this makes 83 frames, 1.383 s; the three frames further down pass
        // 1.4 s.
        frames(m, 82); // not yet 1.4 s
        Assert.Equal(State.In, m.CurrentState);
        Assert.Empty(m.GetCommonSERequestList());
        frames(m, 3);
        Assert.Equal(State.Wait, m.CurrentState);
        Assert.Equal([FaceAudioManager.AudioSEType.SE_FaceKinokoAppear], m.GetCommonSERequestList());

        // Runs out the wait without fixing its length. The loop ends on the first frame that
        // moved, which is the first 0.5 of the sum below, so nine more frames complete ten.
        while (m.GetPos().Y == 678f)
            frames(m, 1);
        frames(m, 9); // 0.5 per frame squared: 0.5 + 1 + ... + 5 down
        Assert.Equal(678f - 27.5f, m.GetPos().Y, 3);
        Assert.True(m.IsFalling());
        frames(m, 120);
        Assert.False(m.IsFalling());
        Assert.Equal(-540f + 128f, m.GetPos().Y, 3); // its centre half its height above the bottom
        float x = m.GetPos().X;
        // 60 frames at 3 a frame give the 180.
        frames(m, 60);
        Assert.Equal(x + 180f, m.GetPos().X, 2);
    }

    [Fact]
    public void The_fall_is_held_at_20_a_frame_and_a_throw_loses_sideways_speed_while_it_falls_that_fast()
    {
        // High enough that the mushroom is still in the air when its speed is read.
        var m = make(new Vector2(0f, 2000f));
        m.SetFastMoveIn();
        frames(m, 2);
        m.SetPosDelta(Vector2.Zero, new Vector2(40f, -20f)); // let go falling at full speed, flung sideways
        frames(m, 1);
        Assert.Equal(-20f, m.mSpeedVector.Y);
        // One frame of gravity makes the fall 20.5. Cutting it back to 20 scales the whole vector
        // by 20 / 20.5, so the sideways 40 drops to about 39.02.
        Assert.Equal(40f * 20f / 20.5f, m.mSpeedVector.X, 3);
    }

    [Fact]
    public void A_walking_mushroom_off_the_screen_for_two_seconds_gives_up_and_the_count_restarts_in_view()
    {
        // -412 is the resting height, -540 + 128, so it walks at once; 2000 is well past the right
        // edge at 960.
        var m = make(new Vector2(2000f, -412f));
        m.SetFastMoveIn();
        frames(m, 2);
        frames(m, 118);
        Assert.False(m.mIsCancel);
        frames(m, 4);
        Assert.True(m.mIsCancel);

        var back = make(new Vector2(2000f, -412f));
        back.SetFastMoveIn();
        frames(back, 100);
        back.SetPos(new Vector2(0f, -412f)); // carried back into view
        frames(back, 1);
        back.SetPos(new Vector2(2000f, -412f));
        // The two spells outside add up to 200 frames, more than two seconds, but neither reaches
        // 120 by itself.
        frames(back, 100);
        Assert.False(back.mIsCancel);
    }

    [Theory]
    [InlineData(true, -5f)]
    [InlineData(false, -2.5f)]
    public void Out_of_a_block_on_the_right_it_pops_up_towards_the_centre_then_falls_and_walks_left(
        bool landscape,
        float driftX
    )
    {
        var m = make(Vector2.Zero);
        m.SetScaleByScreenAutoRotate(1f, landscape);
        m.SetOverrideStartPosForHatenaBlock(300f, 0f, true);
        Assert.False(m.CanTouch());
        frames(m, 1);
        Assert.Equal(State.AppearFromBox, m.CurrentState);
        // The first step only places it, half its height above the given point; the speed is still
        // the full 20 upwards.
        Assert.Equal(new Vector2(300f, 128f), m.GetPos());
        Assert.Equal(new Vector2(driftX, 20f), m.mSpeedVector);
        Assert.Equal(0.5f, m.GetScale().X);
        frames(m, 40); // 20 per frame up, 0.5 less each frame: at the top after 40 frames
        Assert.Equal(State.AppearFromBox, m.CurrentState);
        frames(m, 1);
        Assert.Equal(State.Wait, m.CurrentState);
        Assert.Equal(1f, m.GetScale().X);
        // Long enough to fall and land, so the next frame shows the plain walk of 3 to the left.
        frames(m, 200);
        float x = m.GetPos().X;
        frames(m, 1);
        Assert.Equal(x - 3f, m.GetPos().X, 3);
    }

    [Fact]
    public void Eaten_it_is_got_at_once_plays_for_a_second_and_may_then_be_reset()
    {
        var m = make(new Vector2(0f, 0f));
        m.SetFastMoveIn();
        frames(m, 3);
        Assert.True(m.CanTouch());
        m.setPrepareGot(Vector2.Zero);
        Assert.True(m.mIsGotCompleted);
        Assert.False(m.CanTouch());
        // 58 frames are 0.967 s and the four after them reach 1.033 s, either side of the second.
        frames(m, 58);
        Assert.False(m.mIsDelayItemClearOK);
        frames(m, 4);
        Assert.True(m.mIsDelayItemClearOK);
    }

    [Fact]
    public void Out_of_the_right_pipe_it_slides_in_from_the_edge_then_walks_left()
    {
        var m = make(Vector2.Zero);
        m.SetOverrideStartPosForRightDokan(123f, -300f);
        Assert.Equal([FaceAudioManager.AudioSEType.SE_FaceItemAppear], m.GetCommonSERequestList());
        frames(m, 12); // 0.2 s: half-way out, three quarters of its size
        // Measured from the right edge, not from the 123 passed in.
        Assert.Equal(960f - 150f, m.GetPos().X, 1);
        Assert.Equal(0.75f, m.GetScale().X, 2);
        Assert.False(m.IsFinishAppearFromDokan());
        // 25 frames in all, 0.417 s, just past the 0.4 s slide.
        frames(m, 13);
        Assert.Equal(State.Wait, m.CurrentState);
        Assert.Equal(-10f, m.mSpeedVector.X);
    }
}
