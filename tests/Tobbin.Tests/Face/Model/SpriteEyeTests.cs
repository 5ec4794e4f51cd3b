/*
 * Checks how sprite eyes are fitted to the drawn eye outlines. OrderCorners first picks a starting
 * corner and a walking direction from an outline of eight points, then FacePartsPolygon turns
 * eight corners into drawn positions and texture coordinates. The last test runs the whole chain:
 * the manager is initialised, given two outlines, told how far the lids are open and synced. Drawn
 * values are read after Rebuild, which works them out from what was set before.
 */
using System.Numerics;
using Tobbin.Engine.Scene;
using Tobbin.Face.Model;

namespace Tobbin.Tests.Face.Model;

public class SpriteEyeTests
{
    /// <summary>
    /// Fills in the rest position alone, so the corner order is tested on mPosInit without any
    /// drawn position.
    /// </summary>
    private static FaceSvgDefine.Node[] outline(params (float X, float Y)[] points)
    {
        var nodes = new FaceSvgDefine.Node[points.Length];
        for (int i = 0; i < nodes.Length; i++)
            nodes[i] = new FaceSvgDefine.Node { mPosInit = new Vector2(points[i].X, points[i].Y) };
        return nodes;
    }

    [Fact]
    public void The_corners_start_low_left_and_walk_so_the_next_is_not_higher()
    {
        // An octagon listed counter-clockwise from the right. Each point that is lower or further left by more
        // than a unit takes over, so the choice ends on the bottom point 6; its next, 7, is higher: walk backwards.
        var ccw = outline((10, 0), (7, 7), (0, 10), (-7, 7), (-10, 0), (-7, -7), (0, -10), (7, -7));
        var order = new int[8];

        // order[i] receives the outline index that becomes corner i, so the result is a
        // permutation of 0 to 7.
        FaceSpriteEyeManager.OrderCorners(ccw, order);

        Assert.Equal(new[] { 6, 5, 4, 3, 2, 1, 0, 7 }, order);
    }

    [Fact]
    public void An_outline_with_a_level_bottom_walks_forwards_from_its_lower_left_corner()
    {
        // No point lies lower or further left than point 0, so it stays the start. Its next, (0,
        // -10), is level rather than higher, which keeps the walk going forwards.
        var cw = outline((-10, -10), (0, -10), (10, -10), (10, 0), (10, 10), (0, 10), (-10, 10), (-10, 0));
        var order = new int[8];

        FaceSpriteEyeManager.OrderCorners(cw, order);

        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5, 6, 7 }, order);
    }

    [Fact]
    public void The_texture_slides_by_its_scale_about_the_centre_and_its_offset()
    {
        var polygon = new Node("Eye").AddComponent<FacePartsPolygon>();
        var corners = new Vector2[8];
        for (int i = 0; i < 8; i++)
            corners[i] = new Vector2(i, -i);

        // The scale of 2 widens U about ½ and the offset lowers V by 0.45; the final 0.5 scales
        // the positions, not the texture.
        polygon.SetVertexInfo(corners, new Vector2(2, 1), new Vector2(0, -0.45f), 0.5f);
        polygon.Rebuild();

        Assert.Equal(new Vector2(-0.5f, -0.45f), polygon.DrawnUVs[0]); // uv (0,0): (0 - ½) × 2 + ½, 0 - 0.45
        Assert.Equal(new Vector2(1.5f, 0.55f), polygon.DrawnUVs[4]); // uv (1,1)
        // Corner 3 is (3, -3), halved to (1.5, -1.5).
        Assert.Equal(new Vector2(1.5f, -1.5f), polygon.DrawnPositions[3]);
    }

    /// <summary>
    /// The drawn position sits one unit above the rest position, so a test can tell which of the
    /// two was used.
    /// </summary>
    private static FaceSvgDefine.NodeManager eye(float cx)
    {
        var sub = new FaceSvgDefine.NodeSubManager();
        // A level-bottomed octagon listed from its lower left, so the corners keep this order.
        foreach (
            var (x, y) in new[]
            {
                (-10f, -10f),
                (0f, -10f),
                (10f, -10f),
                (10f, 0f),
                (10f, 10f),
                (0f, 10f),
                (-10f, 10f),
                (-10f, 0f),
            }
        )
            sub.mNodes.Add(
                new FaceSvgDefine.Node { mPosInit = new Vector2(cx + x, y), mPosFinal = new Vector2(cx + x, y + 1) }
            );
        var manager = new FaceSvgDefine.NodeManager();
        manager.mNodeSubManagers.Add(sub);
        return manager;
    }

    [Fact]
    public void The_eyes_show_on_their_outlines_and_the_lids_slide_by_their_open_ratio()
    {
        var page = new Node("SpriteEyes");
        var manager = page.AddComponent<FaceSpriteEyeManager>();
        Node layer(string name)
        {
            var node = page.Add(new Node(name));
            node.AddComponent<FacePartsPolygon>();
            return node;
        }
        manager.mCoverLayerObject_Left = layer("CoverL");
        manager.mCoverLayerObject_Right = layer("CoverR");
        manager.mEyelidLayerObject_Left = layer("LidL");
        manager.mEyelidLayerObject_Right = layer("LidR");
        manager.mEyeLayerObject_Left = layer("EyeL");
        manager.mEyeLayerObject_Right = layer("EyeR");
        var init = manager.OnInitializeCoroutine();
        // Nothing else drives the coroutine here, so it is run to its end by hand; the layers are
        // hidden afterwards until InitializeManager shows them.
        while (init.MoveNext()) { }
        Assert.False(manager.mEyeLayerObject_Left.ActiveSelf);

        manager.InitializeManager(FaceSvgDefine.CharacterKind.Tobbin, eye(-100), eye(100));
        manager.SetEyelidOpenRatio(2f, -1f); // clamped: the left lid all the way, the right not at all
        manager.SyncAllVertex();
        var lidL = manager.mEyelidLayerObject_Left.GetComponent<FacePartsPolygon>()!;
        var lidR = manager.mEyelidLayerObject_Right.GetComponent<FacePartsPolygon>()!;
        var eyeR = manager.mEyeLayerObject_Right.GetComponent<FacePartsPolygon>()!;
        lidL.Rebuild();
        lidR.Rebuild();
        eyeR.Rebuild();

        Assert.True(manager.mEyeLayerObject_Right.ActiveSelf);
        // Corner 0 rests at (100 - 10, -10) and is drawn one unit higher, at (90, -9).
        Assert.Equal(new Vector2(90, -9), eyeR.DrawnPositions[0]); // the drawn place, not the rest one
        Assert.Equal(new Vector2(110, 11), eyeR.DrawnPositions[4]);
        // A ratio of 1 slides the lid's V down by 0.9, and a ratio of 0 leaves it where it was.
        Assert.Equal(new Vector2(0, -0.9f), lidL.DrawnUVs[0]);
        Assert.Equal(new Vector2(0, 0), lidR.DrawnUVs[0]);
    }
}
