using System.Numerics;
using Tobbin.Engine.Scene;
using Tobbin.Face.Model;

namespace Tobbin.Tests.Face.Model;

public class SpriteEyeTests
{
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

        FaceSpriteEyeManager.OrderCorners(ccw, order);

        Assert.Equal(new[] { 6, 5, 4, 3, 2, 1, 0, 7 }, order);
    }

    [Fact]
    public void An_outline_with_a_level_bottom_walks_forwards_from_its_lower_left_corner()
    {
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

        polygon.SetVertexInfo(corners, new Vector2(2, 1), new Vector2(0, -0.45f), 0.5f);
        polygon.Rebuild();

        Assert.Equal(new Vector2(-0.5f, -0.45f), polygon.DrawnUVs[0]); // uv (0,0): (0 - ½) × 2 + ½, 0 - 0.45
        Assert.Equal(new Vector2(1.5f, 0.55f), polygon.DrawnUVs[4]); // uv (1,1)
        Assert.Equal(new Vector2(1.5f, -1.5f), polygon.DrawnPositions[3]);
    }
}
