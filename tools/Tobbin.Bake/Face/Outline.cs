using System;
using System.Collections.Generic;
using NetTopologySuite.Geometries;
using NetTopologySuite.Operation.Buffer;
using SkiaSharp;

namespace Tobbin.Bake.Face;

/// <summary>Turns a shape's outline into areas: its fill, and its stroke as an area of its own.</summary>
internal static class Outline
{
    private static readonly GeometryFactory sFactory = new();

    /// <summary>
    /// The path's contours, sampled every <paramref name="step"/> units along their length; a closed contour gets at
    /// least <paramref name="minClosedPoints"/> points, so a small circle comes out round.
    /// </summary>
    public static List<(Coordinate[] Points, bool Closed)> Contours(SKPath path, float step, int minClosedPoints)
    {
        var contours = new List<(Coordinate[], bool)>();
        using var measure = new SKPathMeasure(path, false);
        do
        {
            float length = measure.Length;
            if (length <= 0)
                continue;
            bool closed = measure.IsClosed;
            int n = Math.Max(closed ? Math.Max(3, minClosedPoints) : 1, (int)MathF.Ceiling(length / step));
            var points = new List<Coordinate>(n + 1);
            int last = closed ? n - 1 : n;
            for (int i = 0; i <= last; i++)
            {
                measure.GetPosition(length * i / n, out var p);
                points.Add(new Coordinate(p.X, p.Y));
            }
            contours.Add((points.ToArray(), closed));
        } while (measure.NextContour());
        return contours;
    }

    /// <summary>The area a fill covers: every contour closed, combined by the fill rule.</summary>
    public static Geometry Fill(List<(Coordinate[] Points, bool Closed)> contours, bool evenOdd)
    {
        Geometry? area = null;
        Geometry? holes = null;
        bool? outerIsCcw = null;
        foreach (var (points, _) in contours)
        {
            if (points.Length < 3)
                continue;
            var ring = new Coordinate[points.Length + 1];
            points.CopyTo(ring, 0);
            ring[^1] = points[0];
            Geometry polygon = sFactory.CreatePolygon(ring).Buffer(0);
            if (evenOdd)
            {
                area = area == null ? polygon : area.SymmetricDifference(polygon);
                continue;
            }
            // Under the non-zero rule a contour wound against the first one cuts a hole in it.
            bool ccw = NetTopologySuite.Algorithm.Orientation.IsCCW(ring);
            outerIsCcw ??= ccw;
            if (ccw == outerIsCcw)
                area = area == null ? polygon : area.Union(polygon);
            else
                holes = holes == null ? polygon : holes.Union(polygon);
        }
        area ??= sFactory.CreatePolygon();
        return holes == null ? area : area.Difference(holes);
    }

    /// <summary>The area a stroke covers: round joins and caps, half its width either side of the line.</summary>
    public static Geometry Stroke(List<(Coordinate[] Points, bool Closed)> contours, float width)
    {
        var parameters = new BufferParameters
        {
            JoinStyle = JoinStyle.Round,
            EndCapStyle = EndCapStyle.Round,
            QuadrantSegments = 6,
        };
        Geometry? area = null;
        foreach (var (points, closed) in contours)
        {
            Geometry line;
            if (closed)
            {
                var ring = new Coordinate[points.Length + 1];
                points.CopyTo(ring, 0);
                ring[^1] = points[0];
                line = sFactory.CreateLinearRing(ring);
            }
            else
                line = points.Length == 1 ? sFactory.CreatePoint(points[0]) : sFactory.CreateLineString(points);
            var band = line.Buffer(width * 0.5, parameters);
            area = area == null ? band : area.Union(band);
        }
        return area ?? sFactory.CreatePolygon();
    }
}
