/*
 * Checks the shape's shared model on small drawings of squares, where the expected numbers can be
 * worked out by hand. A typical test builds a PlainFace, overwrites the few fields its case
 * depends on, calls one step of the model and compares the points. Tests of drawn positions set
 * mPos first and then call UpdateSpriteTransform, which writes PosFinal; they zero
 * mSpriteTransformPos where the result is compared in absolute numbers. Other tests exercise the
 * position history, the hit polygons, the twist check and the sharing of points between fingers.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgDefine;
using static Tobbin.Tests.Face.Model.Shape.PlainFace;

namespace Tobbin.Tests.Face.Model.Shape;

public class SharedModelTests
{
    [Fact]
    public void A_node_takes_the_layer_of_its_nearest_named_ancestor_or_itself()
    {
        // Nodes come out in drawing order: a, b, face00. Square b has two named groups above it
        // and takes the inner one; face00 has only the unnamed group above it, and its own name
        // does not match.
        var face = Of(
            Drawing(
                FaceMeshFixture.Group(
                    "",
                    FaceMeshFixture.Group(
                        "Face00",
                        Square("a", 0, 0, 10),
                        FaceMeshFixture.Group("EyeL_Normal00", Square("b", 50, 0, 10))
                    ),
                    Square("face00", 100, 0, 10) // letter case counts
                )
            )
        );
        Assert.Equal(
            [LayerAttribute.cFace00, LayerAttribute.cEyeL_Normal00, LayerAttribute.cNone],
            new[] { face.Nodes[0].LayerAttribute, face.Nodes[1].LayerAttribute, face.Nodes[2].LayerAttribute }
        );
        Assert.Same(face.Nodes[0], face.GetLayerNodes(LayerAttribute.cFace00)[0]);
    }

    [Fact]
    public void Rescaling_the_face_scales_every_position_about_its_old_place_and_moves_it()
    {
        var face = Of(Drawing(Square("Face00", 10, 20, 5)));
        // Clears the sprite's own offset, so that the expected values below hold just the scale
        // and the move.
        face.mSpriteTransformPos = Vector2.Zero;
        var point = face.Nodes[0].PointArray[0];
        var rest = point.mPosInit;
        face.ChangeScaleAndPosition(new Vector2(2f, 2f), new Vector2(10f, 0f), Vector2.One, 2f);
        // The scale comes before the move: a rest x of 15 would become 15 · 2 + 10 = 40, not (15 +
        // 10) · 2 = 50. All three positions must agree, or the spring would pull the point back
        // towards its old place.
        Assert.Equal(rest * 2f + new Vector2(10f, 0f), point.mPosInit);
        Assert.Equal(rest * 2f + new Vector2(10f, 0f), point.mPos);
        Assert.Equal(rest * 2f + new Vector2(10f, 0f), point.mPosTarget);
    }

    /// <summary>
    /// The index moves on before the write, so the first push lands in slot 1. Four pushes fill
    /// slots 1, 2, 0 and 1 again, which leaves 4 as the latest in slot 1 and 2 as the oldest in
    /// slot 2.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2)] // after one push the oldest is the untouched slot
    [InlineData(3, 0, 1)]
    [InlineData(4, 1, 2)]
    public void The_position_history_keeps_the_last_three(int pushes, int latestSlot, int oldestSlot)
    {
        var cache = new FaceSvgPointFace.PosCache();
        for (int i = 1; i <= pushes; i++)
            cache.Push(new Vector2(i, 0f));
        Assert.Equal(latestSlot, cache.mPosFinalCacheLatestIndex);
        Assert.Equal(new Vector2(pushes, 0f), cache.GetLatestPos());
        Assert.Equal(cache.mPos[oldestSlot], cache.GetOldestPos());
        // Pushed values equal their turn, so with three or more pushes the oldest is pushes − 2;
        // before that the slot still holds zero.
        Assert.Equal(pushes >= 3 ? pushes - 2 : 0f, cache.GetOldestPos().X);
    }

    [Fact]
    public void A_drawn_point_keeps_its_own_history_only_while_it_is_asked_for()
    {
        var face = Of(Drawing(Square("Face00", 0, 0, 10)));
        var point = face.Nodes[0].PointArray[0];
        void drawAt(float x, bool history) =>
            face.UpdateSpriteTransform(new Vector2(x, 0f), 0f, false, 0f, false, 1f, history, false, Vector2.Zero);

        for (int x = 1; x <= 4; x++)
            drawAt(x, true); // four pushes: the ring has wrapped
        // Drawn without history: PosFinal moves to 9 while the ring keeps 2, 3 and 4.
        drawAt(9f, false);

        var drawn = point.PosFinal;
        // Measured from the drawn point, since the square's corner adds its own offset: 9 − 5 = 4
        // is the last push and 9 − 7 = 2 the oldest one kept.
        Assert.Equal(drawn - new Vector2(5f, 0f), point.mPosFinalCache.GetLatestPos());
        Assert.Equal(drawn - new Vector2(7f, 0f), point.mPosFinalCache.GetOldestPos());
    }

    [Fact]
    public void A_rigid_turn_places_points_about_the_centre_and_a_circle_cage_starts_at_the_top_going_clockwise()
    {
        var face = Of(Drawing(Square("CalcDummy", 0, 0, 10)));
        var node = face.Nodes[0];
        var point = node.PointArray[0];
        // A quarter turn anticlockwise takes the offset (1, 0) to (0, 1), and the centre (5, 5) is
        // then added, giving (5, 6).
        point.mOffsetFromCenterInit = new Vector2(1f, 0f);
        node.mCenterPos = new Vector2(5f, 5f);
        node.CalcSRT(Vector2.Zero, 90f, 1f);
        Assert.Equal(5f, point.mPos.X, 4);
        Assert.Equal(6f, point.mPos.Y, 4);

        var cage = new ScriptableFaceCalculateNodeParameter { mCircle = { mSplitNum = 4, mRadius = 10f } };
        ScriptableFaceCalculateNodeParameter.InitializeCalculateNodeParameter(cage, node, LayerAttribute.cFace00);
        // Four points stand 360 / 4 = 90 degrees apart with y pointing up: top, right, bottom,
        // left.
        var expected = new[] { new Vector2(0f, 10f), new(10f, 0f), new(0f, -10f), new(-10f, 0f) };
        for (int i = 0; i < 4; i++)
            Assert.True(Vector2.Distance(expected[i], cage.mNodeList[i].mPosInit) < 1e-4f);
        Assert.Equal(4, cage.mLength);
        Assert.Equal(LayerAttribute.cFace00, cage.mCenterNodeList[0].calculateLayerAttribute);
    }

    /// <summary>
    /// Both rows fit −50 r² degrees, with r the drawn radius as a share of the farthest distance:
    /// 50 · 0.25 = 12.5 and 50 · 2.25 = 112.5. The second point lies at 2 but is drawn at 1.5, and
    /// the twist goes by the 1.5.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, -12.5f)] // the middle turns little
    [InlineData(2f, 1.5f, -112.5f)] // beyond the farthest point the radius is drawn in
    public void A_spinning_face_twists_its_rim_most(float radius, float drawnRadius, float degrees)
    {
        var face = Of(Drawing(Square("Face00", 0, 0, 10)));
        face.mSpriteTransformPos = Vector2.Zero;
        // Fixes the unit of the radius: a point at x = 50 lies at 0.5.
        face.mFarthestDis = 100f;
        var point = face.Nodes[0].PointArray[0];
        point.mPos = new Vector2(radius * 100f, 0f);
        face.UpdateSpriteTransform(Vector2.Zero, 1f, true, 0.5f, false, 1f, false, false, Vector2.Zero);
        // The sprite itself turns 1 degree on top of the twist.
        var expected = Quorl.Vector2Ext.Rotate(new Vector2(drawnRadius * 100f, 0f), (degrees + 1f) * MathF.PI / 180f);
        Assert.True(Vector2.Distance(expected, point.PosFinal) < 0.05f, $"{point.PosFinal} vs {expected}");

        // The spin flag and its amount stay as they were and only the angle is zero, so it is the
        // angle that switches the twist off.
        face.UpdateSpriteTransform(Vector2.Zero, 0f, true, 0.5f, false, 1f, false, false, Vector2.Zero);
        Assert.Equal(point.mPos, point.PosFinal); // an unturned face is not twisted
    }

    /// <summary>
    /// The overshoot and the positions are the same in both rows; the big face takes √2 ≈ 1.414 in
    /// place of 2, so a height of 50 is drawn at 70.7 and not at 100.
    /// </summary>
    [Theory]
    [InlineData(false, 2f)]
    [InlineData(true, 1.4142135f)] // a big face stretches by the root
    public void A_bouncing_face_squashes_against_the_wall_it_passes(bool big, float stretch)
    {
        var face = Of(Drawing(Square("Face00", 0, 0, 10)));
        face.mSpriteTransformPos = Vector2.Zero;
        face.mIsBouncing = true;
        face.mFaceBoundingSizeDefault = new Vector2(400f, 400f);
        // The face at x = −1010 passes the left wall (−960 − 50) by 200, half its width.
        var s = new Vector2(-1010f, 0f);
        // Two points at one height on opposite edges show the push fading across the width, from
        // the full overshoot to none.
        var points = face.Nodes[0].PointArray;
        points[0].mPos = new Vector2(-200f, 50f); // its left edge
        points[1].mPos = new Vector2(200f, 50f); // its right edge
        face.UpdateSpriteTransform(s, 0f, false, 0f, big, 1f, false, false, Vector2.Zero);
        Assert.Equal(-1210f + 200f, points[0].PosFinal.X, 2); // pushed back by the whole overshoot
        // −1010 + 200 = −810, the place it would have without any wall.
        Assert.Equal(-810f, points[1].PosFinal.X, 2); // the far side stays
        Assert.Equal(50f * stretch, points[0].PosFinal.Y, 2);
    }

    [Fact]
    public void Hit_polygons_follow_the_outline_and_a_rectangle_round_nothing_hits_nothing()
    {
        // The last argument of Square is half its side: this face reaches from −100 to 100 and the
        // nose from −10 to 10.
        var face = Of(Drawing(FaceMeshFixture.Group("", Square("Face00", 0, 0, 100), Square("Nose00", 0, 0, 10))));
        face.OutlineNodes = [face.Nodes[0]];
        face.InitializePolygonColliderNodeFaces();
        // The positions must be drawn before the polygons are built from them.
        face.UpdateSpriteTransform(Vector2.Zero, 0f, false, 0f, false, 1f, false, false, Vector2.Zero);
        face.Polygons();
        Assert.Equal(11, face.mPolygonCollider2D_Tight.Vertices!.Count); // ten and the closing one
        Assert.True(face.mPolygonCollider2D_Tight.HitTestPoint(new Vector2(-60f, 90f)));
        // A square's corners fill only the top and bottom bands: the empty middle bands pinch it at the origin.
        Assert.False(face.mPolygonCollider2D_Tight.HitTestPoint(new Vector2(-90f, 0f)));

        var outline = new PolygonHitTest();
        face.OutlineOf(face.Nodes[1], outline, new CollisionSetting());
        Assert.True(outline.HitTestPoint(new Vector2(9f, 9f)));
        Assert.False(outline.HitTestPoint(new Vector2(11f, 0f)));
        // Grown by 5, the outline takes in the point that lay one unit outside it above, and
        // skipping points must not open it.
        face.OutlineOf(face.Nodes[1], outline, new CollisionSetting { Expand = 5f, SkipIndex = 1 });
        Assert.True(outline.HitTestPoint(new Vector2(11f, 0f)));

        var rect = new PolygonHitTest();
        face.RectOf(face.Nodes[1], rect, new CollisionSetting());
        Assert.True(rect.HitTestPoint(Vector2.Zero));
        var empty = Of(Drawing(FaceMeshFixture.Group("", Square("Face00", 0, 0, 10))));
        var node = empty.Nodes[0];
        node.PerimeterPoints[0].Clear(); // an outline of no points
        // The same rectangle is filled again. It held the origin a moment ago, so a miss now shows
        // that the old bounds are gone.
        empty.RectOf(node, rect, new CollisionSetting());
        Assert.False(rect.HitTestPoint(Vector2.Zero));
        // A far point as well, since a rectangle grown from no points could be left with extreme
        // bounds and hit everywhere.
        Assert.False(rect.HitTestPoint(new Vector2(1e30f, -1e30f)));
    }

    [Fact]
    public void A_twist_box_turned_inside_out_is_twisted_unless_the_face_is_mirrored()
    {
        var face = Of(Drawing(Square("Face00", 0, 0, 10)));
        var node = face.Nodes[0];
        var box = new List<FaceSvgPointFace>();
        // The corners run anticlockwise; the order matters, because mirroring them reverses the
        // way round.
        foreach (var c in new[] { new Vector2(-1f, -1f), new(1f, -1f), new(1f, 1f), new(-1f, 1f) })
            box.Add(node.AddDummyPoint(c));
        Assert.False(face.checkTwist(box, false));
        // Just the targets are mirrored, so the check must compare them with the box as it was
        // first laid out.
        foreach (var p in box)
            p.mPosTarget = new Vector2(-p.mPosTarget.X, p.mPosTarget.Y); // folded over
        Assert.True(face.checkTwist(box, false));
        // A mirrored face reverses every box by itself, so here the same reversal is no twist.
        Assert.False(face.checkTwist(box, true));
    }

    /// <summary>
    /// The easing is t²(3 − 2t): 0.64 · 1.4 = 0.896 for t = 0.8. Halfway between the grabs t is
    /// 0.5, which the easing leaves alone.
    /// </summary>
    [Theory]
    [InlineData(20f, 0.896f)] // t = 0.5 + 0.5 (80 − 20) / 100 = 0.8, eased
    [InlineData(50f, 0.5f)]
    public void Two_fingers_share_a_point_by_where_it_lies_between_their_grabs(float fromA, float shareOfA)
    {
        var face = Of(Drawing(Square("Face00", 0, 0, 10)));
        var node = face.Nodes[0];
        var grabA = node.AddDummyPoint(new Vector2(0f, 0f));
        var grabB = node.AddDummyPoint(new Vector2(100f, 0f));
        var point = node.AddDummyPoint(new Vector2(fromA, 0f));
        // The finger ids, 2 and 5, are not the places in the list, 0 and 1, so a mix-up of the two
        // would show.
        var a = new TouchInfo { mFingerId = 2, mNearestNode = grabA };
        var b = new TouchInfo { mFingerId = 5, mNearestNode = grabB };
        face.ReviseNodeInfluenceInPointList([a, b], false, new[] { point });
        // The first index is the finger whose share it is, the second the finger it is weighed
        // against. The two shares add up to 1, and against itself a finger keeps the whole.
        Assert.Equal(shareOfA, point.mInfluenceParamsArray[2].mToTouchRatioArray[5], 3);
        Assert.Equal(1f - shareOfA, point.mInfluenceParamsArray[5].mToTouchRatioArray[2], 3);
        Assert.Equal(1f, point.mInfluenceParamsArray[2].mToTouchRatioArray[2]);
    }
}
