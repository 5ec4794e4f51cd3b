/*
 * Checks what PolygonHitTest answers for points, circles and other polygons against one square
 * from (0, 0) to (10, 10). Most tests get that square from a helper, which hands over four corners
 * and leaves the outline open. The rows sit on or just beside an edge, a corner or a reach, where
 * a changed comparison shows first. The last two tests cover when nothing may be hit and what a
 * second fill does to the first.
 */
using System.Numerics;
using Tobbin.Face.Model;

namespace Tobbin.Tests.Face.Model;

public class PolygonHitTestTests
{
    private static readonly Vector2[] sSquare = { new(0, 0), new(10, 0), new(10, 10), new(0, 10) };

    private static PolygonHitTest square()
    {
        var polygon = new PolygonHitTest();
        polygon.SetVerticesReduceGc(sSquare);
        return polygon;
    }

    [Fact]
    public void A_fill_is_closed_once()
    {
        var open = square();
        var closed = new PolygonHitTest();
        closed.SetVertices(new[] { sSquare[0], sSquare[1], sSquare[2], sSquare[3], sSquare[0] });

        // Four corners and five with the first repeated both end as five, so the closing corner is
        // added just where the outline lacks it.
        Assert.Equal(5, open.Vertices!.Count);
        Assert.Equal(5, closed.Vertices!.Count);
    }

    [Theory]
    [InlineData(5, 5, true)]
    [InlineData(5, 0, true)] // on the bottom edge: half-open, so inside
    [InlineData(5, 10, false)] // on the top edge: outside
    [InlineData(-1, 5, false)]
    [InlineData(11, 5, false)]
    public void Points_follow_the_even_odd_rule_with_half_open_edges(float x, float y, bool inside)
    {
        Assert.Equal(inside, square().HitTestPoint(new Vector2(x, y)));
    }

    [Theory]
    [InlineData(15, 5, 6, true)] // reaches the right edge between its ends
    [InlineData(15, 5, 4, false)]
    [InlineData(13, 13, 4, false)] // beyond the corner, out of reach of both edges' ends
    [InlineData(13, 13, 4.5f, true)] // reaches the corner itself
    [InlineData(5, 5, 1, true)] // centre inside
    public void A_circle_hits_by_its_centre_a_corner_or_an_edge_between_its_ends(float x, float y, float r, bool hit)
    {
        // From x = 15 the right edge is 5 away, between the radii 4 and 6. From (13, 13) the
        // corner is √18 ≈ 4.24 away, between 4 and 4.5.
        Assert.Equal(hit, square().HitTestCircle(new Vector2(x, y), r));
    }

    [Theory]
    [InlineData(10, 10, true)] // shares only a corner: touching counts
    [InlineData(11, 0, false)]
    [InlineData(5, 5, true)]
    public void Polygons_overlap_unless_an_axis_separates_them(float x, float y, bool overlap)
    {
        // A 5 by 5 square starting at (x, y). At x = 11 its Y range still overlaps, but a gap of 1
        // along X separates the two.
        var other = new[] { new Vector2(x, y), new(x + 5, y), new(x + 5, y + 5), new(x, y + 5) };

        Assert.Equal(overlap, square().HitTestPolygon(other));
    }

    [Fact]
    public void A_disabled_or_never_filled_polygon_hits_nothing()
    {
        var disabled = square();
        disabled.enabled = false;
        var empty = new PolygonHitTest();

        foreach (var polygon in new[] { disabled, empty })
        {
            Assert.False(polygon.HitTestPoint(new Vector2(5, 5)));
            // A radius of 100 covers the whole square, so a miss here comes from the polygon's
            // state and not from distance.
            Assert.False(polygon.HitTestCircle(new Vector2(5, 5), 100));
            Assert.False(polygon.HitTestPolygon(sSquare));
        }
        Assert.False(square().HitTestPolygon(System.Array.Empty<Vector2>()));
    }

    [Fact]
    public void Refilling_in_place_keeps_one_list()
    {
        var polygon = square();
        var list = polygon.Vertices;

        polygon.SetVerticesReduceGc(new[] { new Vector2(20, 20), new(30, 20), new(30, 30) });

        Assert.Same(list, polygon.Vertices);
        Assert.True(polygon.HitTestPoint(new Vector2(29, 21)));
        // (5, 5) lay inside the first square, so a miss shows that none of the old outline is
        // left.
        Assert.False(polygon.HitTestPoint(new Vector2(5, 5)));
    }
}
