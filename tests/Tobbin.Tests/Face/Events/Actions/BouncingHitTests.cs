/*
 * Checks what the flying face does when it meets a circle, a bubble, the final bubble or a block.
 * The first test calls the circle geometry directly. The others launch a BouncingRig, run one
 * frame so that the face has moved, and then pass its new place to one of the action's hit
 * methods. Those methods report the hit through out values but also change the action's direction
 * and speed, so the tests read both. A normal launch starts at 40 and has decayed to 39.7 when the
 * hit is judged.
 */
using System.Numerics;
using Tobbin.Face.Events;
using Wall = Tobbin.Face.Items.FaceSvgItemHatenaBlock2.Direction;

namespace Tobbin.Tests.Face.Events.Actions;

public class BouncingHitTests
{
    private const float cBubbleRadius = 128f;

    [Theory]
    // from, to (the circle of 100 sits at the origin) -> hit, where, normal x
    [InlineData(-300f, 0f, 300f, 0f, true, -100f, -1f)] // passes right through within one frame
    [InlineData(-300f, 0f, -200f, 0f, false, 0f, 0f)] // the crossing lies beyond where it stopped
    [InlineData(-300f, 150f, 300f, 150f, false, 0f, 0f)] // passes 150 away
    [InlineData(-300f, 0f, -50f, 0f, true, -50f, -1f)] // ends inside: hit where it is
    public void The_face_meets_a_circle_anywhere_along_its_path_of_the_frame(
        float fromX,
        float fromY,
        float toX,
        float toY,
        bool isHit,
        float hitX,
        float normalX
    )
    {
        // The end of the path goes in first and the start second. Swapping them would reverse the
        // path, and a face that ends inside the circle would be taken for one that starts there.
        bool hit = FaceSvgCharacterActionBouncing.calcHitPos(
            new(toX, toY),
            new(fromX, fromY),
            Vector2.Zero,
            100f,
            out var hitPos,
            out var normal
        );
        Assert.Equal(isHit, hit);
        // On a miss only the result is checked, so the zeros in the miss rows are placeholders for
        // the place and normal.
        if (!isHit)
            return;
        Assert.Equal(hitX, hitPos.X, 0.01f);
        Assert.Equal(normalX, normal.X, 0.01f);
    }

    /// <summary>
    /// The flags come from the hit call's out values, while Direction and Speed are read from the
    /// action afterwards and so show the rebound.
    /// </summary>
    private readonly record struct BubbleHit(
        bool IsBreak,
        bool IsTouched,
        bool IsRotate,
        bool IsOut,
        Vector2 Direction,
        float Speed
    );

    /// <summary>A half-size face flying right at 39.7 meets a bubble 160 ahead: head on, normal (-1, 0).</summary>
    private static BubbleHit hitBubble(
        bool isStompel,
        bool isBomb,
        bool isBig = false,
        bool isStar = false,
        bool isSmall = false,
        bool isBouncingState = true
    )
    {
        // The flags must be set before Launch, which reads IsBig. It launches without star mode
        // even when IsStar is set, so a star also starts at 40 and differs only in the flight
        // step, losing 0.12 instead of 0.3.
        var rig = new BouncingRig
        {
            IsBig = isBig,
            IsStar = isStar,
            IsSmall = isSmall,
        }.Launch(Vector2.Zero, Vector2.UnitX);
        var face = rig.Frame().Pos;
        // The centres are 200 - 39.7 = 160.3 apart here, more than the bubble's radius of 128, so
        // the hit depends on the face's own size as well.
        rig.Action.CalcHitToBubble(
            out _,
            out _,
            out _,
            out bool isBreak,
            out bool isTouched,
            out bool isRotate,
            out _,
            out _,
            out _,
            out _,
            out bool isOut,
            face,
            rig.Bounding,
            isBig,
            isSmall,
            0.5f,
            1f,
            new Vector2(200f, 0f),
            cBubbleRadius,
            isStar,
            isStar,
            rig.Random,
            isBouncingState,
            isStompel,
            isBomb,
            false
        );
        return new BubbleHit(
            isBreak,
            isTouched,
            isRotate,
            isOut,
            rig.Action.BouncingMoveVec,
            rig.Action.CurrentBouncingSpeed
        );
    }

    [Fact]
    public void A_bubble_met_out_of_the_bouncing_state_only_counts_as_touched()
    {
        // A bomb is used because it would otherwise turn this face back, so an unchanged direction
        // shows that the contents had no effect.
        var hit = hitBubble(isStompel: false, isBomb: true, isBouncingState: false);
        Assert.Equal((false, true), (hit.IsBreak, hit.IsTouched));
        Assert.Equal(Vector2.UnitX, hit.Direction);
    }

    /// <summary>
    /// Walker and bomb differ in the flags too: a walker sets rotate for normal, star and small
    /// faces, a bomb for none of them. Out is set only for the small face, whichever of the two it
    /// meets. The bomb's speeds are the full speeds by kind: 132 for normal and star, 100 for big,
    /// 80 for small.
    /// </summary>
    [Theory]
    // walker, bomb, big, star, small -> rotate, out, direction x, speed
    [InlineData(false, false, false, false, false, false, false, 1f, 39.7f)] // empty: it only breaks
    [InlineData(true, false, false, false, false, true, false, -1f, 60f)] // a walker turns him back at 60
    [InlineData(true, false, true, false, false, false, false, 1f, 39.7f)] // a big face ignores it
    [InlineData(true, false, false, true, false, true, false, 1f, 39.88f)] // a star (slower decay) keeps its way
    [InlineData(true, false, false, false, true, true, true, -1f, 80f)] // a small face is knocked off
    [InlineData(false, true, false, false, false, false, false, -1f, 132f)] // a bomb blasts him back, full speed
    [InlineData(false, true, true, false, false, false, false, -1f, 100f)] // at a big face's full speed
    [InlineData(false, true, false, true, false, false, false, 1f, 132f)] // a star flies on through
    [InlineData(false, true, false, false, true, false, true, -1f, 80f)]
    public void What_a_broken_bubble_held_decides_the_rebound(
        bool isStompel,
        bool isBomb,
        bool isBig,
        bool isStar,
        bool isSmall,
        bool isRotate,
        bool isOut,
        float directionX,
        float speed
    )
    {
        var hit = hitBubble(isStompel, isBomb, isBig, isStar, isSmall);
        Assert.True(hit.IsBreak);
        Assert.Equal((isRotate, isOut), (hit.IsRotate, hit.IsOut));
        Assert.Equal(directionX, hit.Direction.X, 0.001f);
        Assert.Equal(speed, hit.Speed, 0.05f);
    }

    [Fact]
    public void The_final_bubble_sends_a_face_back_at_most_at_three_quarters_of_full_speed()
    {
        var rig = new BouncingRig().Launch(Vector2.Zero, Vector2.UnitX);
        var face = rig.Frame().Pos;

        rig.Action.CalcHitToFinalBubble(
            out bool isClear,
            out bool isDirty,
            out _,
            out bool isHit,
            face,
            rig.Bounding,
            false,
            0.5f,
            1f,
            new Vector2(200f, 0f),
            cBubbleRadius,
            false,
            false,
            rig.Random,
            false
        );

        Assert.Equal((true, true, false), (isHit, isDirty, isClear));
        Assert.Equal(-1f, rig.Action.BouncingMoveVec.X, 0.001f);
        // The rebound speed is the mean of full speed and the speed on arrival: (132 + 39.7) / 2 =
        // 85.85. The limit is 0.75 x 132 = 99, so the mean stands.
        Assert.Equal((132f + 39.7f) / 2f, rig.Action.CurrentBouncingSpeed, 0.05f); // under 99
    }

    /// <summary>
    /// Direction is the way the block is knocked, not the side the face touched, so a hit on the
    /// left side gives Right.
    /// </summary>
    private readonly record struct BlockHit(bool IsHit, Wall Direction, bool IsOverlap, Vector2 Pos);

    /// <summary>The block of half size 128 at (300, 0); the half-size face's radius against it is 80.</summary>
    private static BlockHit hitBlock(Vector2 from, Vector2 direction, out BouncingRig rig)
    {
        // The rig is handed out so that a test can read the direction and freeze the hit left in
        // its action.
        rig = new BouncingRig().Launch(from, direction);
        var face = rig.Frame().Pos;
        // The hit is judged as a point against the block grown by the face's radius: 128 + 80 =
        // 208 either way from (300, 0), so x runs from 92 to 508 and y from -208 to 208.
        rig.Action.CalcHitToHatenaBlock(
            out _,
            out _,
            out var pos,
            out bool isHit,
            out var knocked,
            out _,
            out bool isOverlap,
            face,
            rig.Bounding,
            false,
            false,
            1f,
            0.5f,
            1f,
            new Vector2(300f, 0f),
            false,
            rig.Random,
            false
        );
        return new BlockHit(isHit, knocked, isOverlap, pos);
    }

    [Fact]
    public void A_face_crossing_the_block_side_rebounds_from_it_and_knocks_the_block_the_other_way()
    {
        // From 60 to 99.7 it crosses the grown left side at 92.
        var fromLeft = hitBlock(new Vector2(60f, 0f), Vector2.UnitX, out var rig);
        Assert.True(fromLeft.IsHit);
        Assert.Equal(Wall.Right, fromLeft.Direction);
        Assert.Equal(92f, fromLeft.Pos.X, 0.05f);
        Assert.Equal(-1f, rig.Action.BouncingMoveVec.X, 0.001f);
        Assert.True(rig.Action.IsCountingHitStopTimer()); // head on and fast: the full 0.02 s

        // Y points up, so the face falls from 240 to 200.3 and crosses the grown top at 208,
        // knocking the block down.
        var fromAbove = hitBlock(new Vector2(300f, 240f), -Vector2.UnitY, out _);
        Assert.True(fromAbove.IsHit);
        Assert.Equal(Wall.Bottom, fromAbove.Direction);
    }

    [Fact]
    public void A_face_moving_along_the_block_without_crossing_its_lines_only_overlaps_it()
    {
        // The face moves from x 200 to 239.7 at y 150, inside the grown block at both ends. No
        // side is crossed, so the overlap is reported and the flight keeps its direction.
        var along = hitBlock(new Vector2(200f, 150f), Vector2.UnitX, out var rig);
        Assert.Equal((false, true), (along.IsHit, along.IsOverlap));
        Assert.Equal(Vector2.UnitX, rig.Action.BouncingMoveVec);
    }
}
