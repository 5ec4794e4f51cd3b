using System.Linq;
using System.Numerics;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Scene;
using Tobbin.Face.Events;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using static Tobbin.Sound.FaceAudioManager;
using Falling = Tobbin.Face.Items.FaceSvgItemSneezeFalling;

namespace Tobbin.Tests.Face.Items;

/// <summary>The coins and shells a big face sneezes out, and the handkerchief hands, from their content.</summary>
public class SneezeItemTests
{
    private const float Step = 1f / 60f;

    // 1080 high: the bottom edge is at -540; the coin's radius is 60, so the floor stops it at -540 + 48.
    private const float cBottom = -540f;
    private const float cCoinRadius = 60f;

    private static T make<T>(string address)
        where T : FaceSvgItemBase
    {
        var node = Node.Instantiate(ItemContent.Load(address), new Scene().Root);
        var item = node.GetComponent<T>()!;
        item.Initialize();
        return item;
    }

    /// <summary>A coin or shell from the content, placed and set up as the manager creates it.</summary>
    private static Falling drop(
        Falling.FallingObjectType type,
        Vector2 pos,
        float velocity,
        float spin = 0f,
        float angle = 0f
    )
    {
        var item = make<Falling>("items/SneezeFalling.prefab");
        item.SetPos(pos);
        item.SetObjectType(type);
        item.SetInitialVelocity(velocity);
        item.SetAngleZSpeed(spin);
        item.SetInitialAngleZ(angle);
        return item;
    }

    /// <summary>One step of the item, its placement written out, and the sounds it asked for in it.</summary>
    private static AudioSEType[] step(FaceSvgItemBase item)
    {
        item.OnMainCalcFromItemManager(Step);
        item.ApplyTransform();
        var sounds = item.GetCommonSERequestList().ToArray();
        item.ClearCommonSERequest();
        return sounds;
    }

    [Fact]
    public void A_coin_falls_under_gravity_bounces_once_on_the_bottom_edge_and_falls_out_of_sight()
    {
        var coin = drop(Falling.FallingObjectType.Coin, new Vector2(300f, -480f), velocity: 5f);

        step(coin); // first step: it takes its picture and its start speed of -5 a frame
        Assert.True(coin.ObjectList[0]!.ActiveSelf);
        Assert.False(coin.ObjectList[1]!.ActiveSelf);
        step(coin); // -5.5
        step(coin); // -6
        Assert.Equal(-491.5f, coin.GetPos().Y, 3);
        var sounds = step(coin); // -6.5 would take it to -498, below the floor at -492: back up at 2.6 a frame
        Assert.Equal([AudioSEType.SE_FaceCoinBound], sounds);
        Assert.Equal(new Vector2(300f, cBottom + 0.8f * cCoinRadius), coin.GetPos());
        Assert.Equal(Falling.State.Bouncing, coin.CurrentState);
        step(coin); // 2.1 a frame up
        Assert.Equal(-489.9f, coin.GetPos().Y, 3);

        int bounces = 0;
        int frames = 0;
        while (!coin.mIsGotCompleted && frames++ < 300)
            bounces += step(coin).Count(s => s == AudioSEType.SE_FaceCoinBound);
        Assert.True(coin.mIsGotCompleted);
        Assert.Equal(0, bounces); // no second bounce: it falls through the edge
        Assert.True(coin.GetPos().Y < cBottom - 2f * cCoinRadius);
        Assert.Equal(300f, coin.GetPos().X); // it never drifts sideways
    }

    [Theory]
    // type, collecting sound, bounce sound
    [InlineData(Falling.FallingObjectType.Coin, AudioSEType.SE_FaceCoin, AudioSEType.SE_FaceCoinBound)]
    [InlineData(Falling.FallingObjectType.Shell, AudioSEType.SE_FaceEnemyDown, AudioSEType.SE_FaceKouraBound)]
    public void A_swipe_collects_it_once_and_it_is_done_a_second_later(
        Falling.FallingObjectType type,
        AudioSEType collected,
        AudioSEType bounce
    )
    {
        // Touched in the very step in which it reaches the floor: it still bounces there, and stays collected.
        var item = drop(type, new Vector2(0f, -487f), velocity: 5f);
        step(item);
        item.SetIsTouch(true);
        var sounds = step(item);

        Assert.Equal([collected, bounce], sounds);
        Assert.Equal(Falling.State.Touch, item.CurrentState);
        Assert.False(item.CanTouch());
        Assert.False(item.IsOverlapCollider(square(item.GetPos(), 600f)));
        item.SetIsTouch(true); // a second swipe over it
        int frames = 1;
        while (!item.mIsGotCompleted && frames < 120)
        {
            Assert.Empty(step(item));
            frames++;
        }
        Assert.InRange(frames, 61, 62); // the collecting step, then a second (a sum of sixtieths may fall just short)
    }

    [Fact]
    public void A_shell_takes_its_start_angle_and_spins_by_its_speed_each_sixtieth_of_a_second()
    {
        var shell = drop(Falling.FallingObjectType.Shell, new Vector2(0f, 400f), velocity: 0f, spin: 1.5f, angle: 90f);
        step(shell);
        Assert.Equal(90f, shell.GetAngleZ(), 3);
        Assert.True(shell.ObjectList[1]!.ActiveSelf);
        step(shell);
        step(shell);
        Assert.Equal(93f, shell.GetAngleZ(), 3);
    }

    [Theory]
    // distance of a finger from the coin's centre -> reaches it (1.5 radii: 90)
    [InlineData(85f, true)]
    [InlineData(95f, false)]
    public void A_finger_reaches_a_falling_coin_half_again_as_far_as_the_face_does(float distance, bool isHit)
    {
        var coin = drop(Falling.FallingObjectType.Coin, new Vector2(100f, 200f), velocity: 0f);
        Assert.False(coin.HitTest(new Vector2(100f, 200f))); // not before its first step
        step(coin);
        Vector2 centre = coin.GetPos();
        Assert.Equal(isHit, coin.HitTest(centre + new Vector2(distance, 0f)));

        // The face meets it within its radius only: a polygon whose edge lies `distance` from its centre misses it.
        var beside = square(centre + new Vector2(-distance - 50f, 0f), 50f);
        Assert.False(coin.IsOverlapCollider(beside));
        Assert.True(coin.IsOverlapCollider(square(centre + new Vector2(-cCoinRadius - 40f, 0f), 50f)));
    }

    private static PolygonHitTest square(Vector2 centre, float half)
    {
        var polygon = new PolygonHitTest();
        polygon.SetVertices([
            centre + new Vector2(-half, -half),
            centre + new Vector2(half, -half),
            centre + new Vector2(half, half),
            centre + new Vector2(-half, half),
        ]);
        return polygon;
    }

    [Fact]
    public void The_handkerchief_hand_plays_its_move_on_its_first_step_and_is_done_after_a_second_and_a_half()
    {
        var hand = make<FaceSvgItemSneezeHand>("items/SneezeHand.prefab");
        var animator = hand.DesignDataObject!.GetComponent<Animator>()!;
        hand.SetFaceScale(1.5f);
        hand.SetFacePosOffset(new Vector2(0f, 40f));

        hand.OnMainCalcFromItemManager(Step);
        animator.Update(Step);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("FaceEventSneezeHandMove00"));
        Assert.Equal(new Vector2(0f, 40f), hand.GetPos()); // it stands where the face is
        Assert.Equal(new Vector2(1.5f, 1.5f), hand.GetScale());

        int frames = 1;
        while (!hand.mIsGotCompleted && frames < 200)
        {
            hand.OnMainCalcFromItemManager(Step);
            animator.Update(Step);
            frames++;
        }
        Assert.Equal(92, frames); // the first step, then more than 1.5 s
        hand.SetIsTouch(true);
        Assert.False(hand.mIsTouch); // a touch means nothing to it
    }

    [Fact]
    public void The_hand_puffs_away_at_its_shown_markers_at_the_face_size_and_nowhere_without_its_hands()
    {
        var hand = make<FaceSvgItemSneezeHand>("items/SneezeHand.prefab");
        hand.SetFaceScale(2f);
        var marker = hand.Node.GetComponentsInChildren<FaceEffectLocatorComponent>(includeInactive: true).Single();
        marker.Scale = 0.75f;
        marker.UpdateLocator();

        var points = hand.GetCustomCancelEffectInfoList(false)!;
        Assert.Equal(1.5f, Assert.Single(points).Scale);
        Assert.Equal(marker.GetBasePositon(), points[0].Position);
        Assert.Empty(hand.GetCustomCancelEffectInfoList(true)!);
        marker.Node.SetActive(false);
        marker.UpdateLocator();
        Assert.Empty(hand.GetCustomCancelEffectInfoList(false)!);
    }

    [Fact]
    public void The_steered_hands_go_on_their_first_step_and_end_once_their_last_move_has_played()
    {
        var corabel = make<FaceSvgItemSneezeCorabel>("items/SneezeCorabel.prefab");
        var grindle = make<FaceSvgItemSneezeGrindle>("items/SneezeGrindle.prefab");
        var corabelAnimator = corabel.DesignDataObject!.GetComponent<Animator>()!;
        var grindleAnimator = grindle.DesignDataObject!.GetComponent<Animator>()!;

        int corabelFrames = run(corabel, corabelAnimator);
        int grindleFrames = run(grindle, grindleAnimator);

        // Move00 to Move03, 0.4 s each, then the step that sees Move03 over.
        Assert.InRange(corabelFrames * Step, 1.6f, 1.7f);
        Assert.InRange(grindleFrames * Step, 1.6f, 1.7f);
    }

    [Fact]
    public void Corabels_hand_tells_its_cancel_and_ends_when_the_cancel_brings_it_back_to_wait()
    {
        var corabel = make<FaceSvgItemSneezeCorabel>("items/SneezeCorabel.prefab");
        var animator = corabel.DesignDataObject!.GetComponent<Animator>()!;
        frame(corabel, animator); // "Go"
        frame(corabel, animator);
        corabel.CancelAnim();
        frame(corabel, animator);
        frame(corabel, animator);
        Assert.True(corabel.IsInCancelAnim());
        Assert.Equal(0.3f, run(corabel, animator) * Step, 0.03f); // Cancel00 plays out to "Wait"
        Assert.False(corabel.IsInCancelAnim());
    }

    [Fact]
    public void A_final_command_plays_the_last_move_at_once()
    {
        var grindle = make<FaceSvgItemSneezeGrindle>("items/SneezeGrindle.prefab");
        var animator = grindle.DesignDataObject!.GetComponent<Animator>()!;
        frame(grindle, animator);
        grindle.PlayFinalAnim();
        frame(grindle, animator);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Move03"));
        Assert.InRange(run(grindle, animator) * Step, 0.4f, 0.45f);
    }

    private static void frame(FaceSvgItemBase item, Animator animator)
    {
        item.OnMainCalcFromItemManager(Step);
        animator.Update(Step);
    }

    private static int run(FaceSvgItemBase item, Animator animator)
    {
        int frames = 0;
        while (!item.mIsCancel && frames < 300)
        {
            frame(item, animator);
            frames++;
        }
        Assert.True(item.mIsCancel);
        return frames;
    }
}
