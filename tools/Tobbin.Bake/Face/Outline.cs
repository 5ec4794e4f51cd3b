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
    /// The path's contours as the drawing gives them: every corner of a polyline kept where it is, and every curve
    /// cut into pieces short enough to stay within <paramref name="flatness"/> units of it. The mesher then chooses
    /// which of these points the outline needs.
    /// </summary>
    public static List<(Coordinate[] Points, bool Closed)> Contours(SKPath path, double flatness)
    {
        var contours = new List<(Coordinate[], bool)>();
        var points = new List<Coordinate>();
        var p = new SKPoint[4];
        using var iterator = path.CreateRawIterator();
        void finish(bool closed)
        {
            if (closed && points.Count > 1 && points[^1].Equals2D(points[0]))
                points.RemoveAt(points.Count - 1);
            if (points.Count > 0 && (!closed || points.Count >= 3))
                contours.Add((points.ToArray(), closed));
            points.Clear();
        }
        SKPathVerb verb;
        while ((verb = iterator.Next(p)) != SKPathVerb.Done)
            switch (verb)
            {
                case SKPathVerb.Move:
                    finish(false);
                    points.Add(new Coordinate(p[0].X, p[0].Y));
                    break;
                case SKPathVerb.Line:
                    add(points, p[1]);
                    break;
                case SKPathVerb.Quad:
                    curve(points, p, 2, 1, flatness);
                    break;
                case SKPathVerb.Conic:
                    curve(points, p, 2, iterator.ConicWeight(), flatness);
                    break;
                case SKPathVerb.Cubic:
                    curve(points, p, 3, 1, flatness);
                    break;
                case SKPathVerb.Close:
                    finish(true);
                    break;
            }
        finish(false);
        return contours;
    }

    private static void add(List<Coordinate> points, SKPoint p)
    {
        var c = new Coordinate(p.X, p.Y);
        if (points.Count == 0 || !points[^1].Equals2D(c))
            points.Add(c);
    }

    /// <summary>
    /// A quadratic or conic (degree 2, with its weight) or a cubic curve, in even steps of its parameter: as many as
    /// keep a chord's sag under the flatness, from the bound on the curve's bend that its control points give.
    /// </summary>
    private static void curve(List<Coordinate> points, SKPoint[] p, int degree, float weight, double flatness)
    {
        double bend = 0;
        for (int i = 1; i < degree; i++)
            bend = Math.Max(bend, SKPoint.Distance(p[i - 1] - p[i], p[i] - p[i + 1]));
        // A weight above one pulls a conic towards its middle point: bend more, so cut finer.
        bend *= degree * (degree - 1) * Math.Max(1, weight * weight);
        int n = Math.Clamp((int)Math.Ceiling(Math.Sqrt(bend / (8 * flatness))), 1, 1000);
        for (int k = 1; k <= n; k++)
        {
            float t = (float)k / n;
            float u = 1 - t;
            SKPoint at;
            if (degree == 3)
                at = new SKPoint(
                    u * u * u * p[0].X + 3 * u * u * t * p[1].X + 3 * u * t * t * p[2].X + t * t * t * p[3].X,
                    u * u * u * p[0].Y + 3 * u * u * t * p[1].Y + 3 * u * t * t * p[2].Y + t * t * t * p[3].Y
                );
            else
            {
                float a = u * u,
                    b = 2 * weight * u * t,
                    c = t * t,
                    sum = a + b + c;
                at = new SKPoint(
                    (a * p[0].X + b * p[1].X + c * p[2].X) / sum,
                    (a * p[0].Y + b * p[1].Y + c * p[2].Y) / sum
                );
            }
            add(points, at);
        }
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

    /// <summary>
    /// The area a stroke covers: round joins and caps, half its width either side of the line, their arcs cut as
    /// finely as the flatness asks.
    /// </summary>
    public static Geometry Stroke(List<(Coordinate[] Points, bool Closed)> contours, float width, double flatness)
    {
        var parameters = new BufferParameters
        {
            JoinStyle = JoinStyle.Round,
            EndCapStyle = EndCapStyle.Round,
            QuadrantSegments = QuadrantSegments(width * 0.5, flatness),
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

    /// <summary>How many pieces a quarter circle of the radius needs so that none sags more than the flatness.</summary>
    public static int QuadrantSegments(double radius, double flatness)
    {
        if (radius <= flatness)
            return 2;
        double piece = 2 * Math.Acos(1 - flatness / radius);
        return Math.Clamp((int)Math.Ceiling(Math.PI / 2 / piece), 2, 90);
    }
}
