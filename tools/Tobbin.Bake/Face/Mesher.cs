using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using NetTopologySuite.Algorithm;
using NetTopologySuite.Algorithm.Locate;
using NetTopologySuite.Geometries;
using NetTopologySuite.Operation.Distance;
using NetTopologySuite.Triangulate;
using NetTopologySuite.Triangulate.QuadEdge;
using Tobbin.Face.Model;

namespace Tobbin.Bake.Face;

/// <summary>
/// Cuts an area into triangles that can bend: outline points every <see cref="OutlineStep"/> units, but never fewer
/// than <see cref="MinOutlinePoints"/> a ring, and interior points on a triangular grid every
/// <see cref="InteriorStep"/>, the grid anchored at the origin so that layers lying over each other get points alike.
/// An outline-only cut would tear when a pull bends the inside.
/// </summary>
internal sealed class Mesher
{
    private static readonly GeometryFactory sFactory = new();

    public float OutlineStep { get; init; } = 12f;

    /// <summary>
    /// The fewest points a ring gets, so that a small round shape stays round when the face is shown large; a fixed
    /// step alone would give a blush spot a visible corner every few pixels.
    /// </summary>
    public int MinOutlinePoints { get; init; } = 32;

    public float InteriorStep { get; init; } = 35f;

    /// <summary>Pieces smaller than this (square units) are dust from the area operations and dropped.</summary>
    private const double cMinArea = 1.0;

    /// <summary>
    /// The geometry of an area, or null when nothing of it is left. With <paramref name="withOutlines"/> every piece's
    /// outer edge becomes one outline loop, counter-clockwise with y up.
    /// </summary>
    public FaceSvgImageFile.NodeGeometry? Build(Geometry area, bool withOutlines, string where)
    {
        // Resampling can pinch a thin shape so that the triangulation fails; a slightly different step usually
        // gets through.
        List<Polygon>? pieces = null;
        Geometry? shape = null;
        Geometry? triangles = null;
        Exception? failure = null;
        foreach (double factor in sStepFactors)
        {
            // The fewest points grow as the step shrinks, so a retry moves the points of small rings too.
            pieces = resampled(area, OutlineStep * factor, (int)Math.Ceiling(MinOutlinePoints / factor));
            if (pieces.Count == 0)
                return null;
            shape = pieces.Count == 1 ? pieces[0] : sFactory.CreateMultiPolygon(pieces.ToArray());
            try
            {
                triangles = triangulate(shape);
                break;
            }
            catch (Exception e)
                when (e is LocateFailureException or ConstraintEnforcementException or TopologyException)
            {
                failure = e;
            }
        }
        if (triangles == null || shape == null || pieces == null)
            throw new InvalidDataException(
                $"{where}: the shape cannot be cut into triangles ({failure?.Message})",
                failure
            );

        var inside = new IndexedPointInAreaLocator(shape);
        var vertices = new List<Vector2>();
        var numbers = new Dictionary<(double, double), int>();
        var indices = new List<ushort>();
        for (int t = 0; t < triangles.NumGeometries; t++)
        {
            var triangle = (Polygon)triangles.GetGeometryN(t);
            var ring = triangle.ExteriorRing.Coordinates;
            var centre = new Coordinate(
                (ring[0].X + ring[1].X + ring[2].X) / 3,
                (ring[0].Y + ring[1].Y + ring[2].Y) / 3
            );
            if (inside.Locate(centre) != Location.Interior)
                continue;
            if (Orientation.Index(ring[0], ring[1], ring[2]) == OrientationIndex.Collinear)
                continue; // a flat triangle draws nothing
            for (int k = 0; k < 3; k++)
                indices.Add(vertexOf(ring[k], vertices, numbers, where));
        }

        var loops = new List<FaceSvgImageFile.IntArray>();
        if (withOutlines)
            foreach (var piece in pieces)
                loops.Add(
                    new FaceSvgImageFile.IntArray { Values = loopOf(piece.ExteriorRing.Coordinates, vertices, numbers) }
                );

        var points = vertices.ToArray();
        var bounds = FaceSvgImage.GeometryData.BoundsOf(points);
        var uvs = new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++)
            uvs[i] = FaceSvgImage.GeometryData.FillUV(points[i], bounds, Matrix3x2.Identity);
        return new FaceSvgImageFile.NodeGeometry
        {
            Vertices = points,
            Indices = indices.ToArray(),
            Perimeters = loops.ToArray(),
            UVs = uvs,
            UnclippedBounds = bounds,
        };
    }

    /// <summary>
    /// The polygon with every ring sampled evenly every <paramref name="step"/> units, at least
    /// <paramref name="minPoints"/> to a ring: stroke bands come out of the area operations with clusters of tiny arcs
    /// at each joint, which would make needle triangles.
    /// </summary>
    private static Polygon resample(Polygon polygon, double step, int minPoints)
    {
        var shell = sFactory.CreateLinearRing(resample(polygon.ExteriorRing.Coordinates, step, minPoints));
        var holes = new LinearRing[polygon.NumInteriorRings];
        for (int i = 0; i < holes.Length; i++)
            holes[i] = sFactory.CreateLinearRing(resample(polygon.GetInteriorRingN(i).Coordinates, step, minPoints));
        return sFactory.CreatePolygon(shell, holes);
    }

    private static Coordinate[] resample(Coordinate[] ring, double step, int minPoints)
    {
        var lengths = new double[ring.Length];
        for (int i = 1; i < ring.Length; i++)
            lengths[i] = lengths[i - 1] + ring[i - 1].Distance(ring[i]);
        double total = lengths[^1];
        int n = Math.Max(minPoints, (int)Math.Ceiling(total / step));
        var points = new Coordinate[n + 1];
        int segment = 1;
        for (int k = 0; k < n; k++)
        {
            double at = total * k / n;
            while (segment < ring.Length - 1 && lengths[segment] < at)
                segment++;
            double span = lengths[segment] - lengths[segment - 1];
            double t = span > 0 ? (at - lengths[segment - 1]) / span : 0;
            var a = ring[segment - 1];
            var b = ring[segment];
            points[k] = new Coordinate(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);
        }
        points[n] = points[0];
        return points;
    }

    private const double cTolerance = 0.001;
    private static readonly double[] sStepFactors = { 1, 0.93, 0.87, 0.8 };

    private static List<Polygon> resampled(Geometry area, double step, int minPoints)
    {
        var pieces = new List<Polygon>();
        for (int i = 0; i < area.NumGeometries; i++)
            if (area.GetGeometryN(i) is Polygon p && p.Area >= cMinArea)
                pieces.Add(resample(p, step, minPoints));
        return pieces;
    }

    private Geometry triangulate(Geometry shape)
    {
        var sites = new List<Coordinate>(shape.Coordinates);
        addInteriorSites(shape, sites);
        var builder = new ConformingDelaunayTriangulationBuilder { Tolerance = cTolerance };
        builder.SetSites(sFactory.CreateMultiPointFromCoords(sites.ToArray()));
        builder.Constraints = shape;
        return builder.GetTriangles(sFactory);
    }

    private void addInteriorSites(Geometry shape, List<Coordinate> sites)
    {
        var inside = new IndexedPointInAreaLocator(shape);
        var edge = new IndexedFacetDistance(shape.Boundary);
        var env = shape.EnvelopeInternal;
        double s = InteriorStep;
        double rowStep = s * Math.Sqrt(3) / 2;
        double clearance = s * 0.5; // no grid point so near the outline that it makes slivers
        for (long row = (long)Math.Floor(env.MinY / rowStep); row * rowStep <= env.MaxY; row++)
        {
            double y = row * rowStep;
            double shift = (row & 1) == 0 ? 0 : s / 2;
            for (long col = (long)Math.Floor((env.MinX - shift) / s); col * s + shift <= env.MaxX; col++)
            {
                var c = new Coordinate(col * s + shift, y);
                if (inside.Locate(c) == Location.Interior && edge.Distance(sFactory.CreatePoint(c)) >= clearance)
                    sites.Add(c);
            }
        }
    }

    private static ushort vertexOf(
        Coordinate c,
        List<Vector2> vertices,
        Dictionary<(double, double), int> numbers,
        string where
    )
    {
        if (!numbers.TryGetValue((c.X, c.Y), out int n))
        {
            n = vertices.Count;
            if (n >= FaceSvgImageFile.MaxVertices)
                throw new InvalidDataException(
                    $"{where}: more than {FaceSvgImageFile.MaxVertices} vertices in one shape"
                );
            numbers.Add((c.X, c.Y), n);
            vertices.Add(new Vector2((float)c.X, (float)c.Y));
        }
        return (ushort)n;
    }

    /// <summary>The ring as vertex numbers, counter-clockwise with y up (clockwise in image space), not closed.</summary>
    private static int[] loopOf(Coordinate[] ring, List<Vector2> vertices, Dictionary<(double, double), int> numbers)
    {
        var coords = (Coordinate[])ring.Clone();
        if (Orientation.IsCCW(coords))
            Array.Reverse(coords);
        var loop = new List<int>(coords.Length);
        for (int i = 0; i < coords.Length - 1; i++)
        {
            int n = numbers.TryGetValue((coords[i].X, coords[i].Y), out int exact)
                ? exact
                : nearest(coords[i], vertices);
            if (loop.Count == 0 || loop[^1] != n)
                loop.Add(n);
        }
        if (loop.Count > 1 && loop[0] == loop[^1])
            loop.RemoveAt(loop.Count - 1);
        return loop.ToArray();
    }

    private static int nearest(Coordinate c, List<Vector2> vertices)
    {
        int best = 0;
        float bestSq = float.MaxValue;
        var p = new Vector2((float)c.X, (float)c.Y);
        for (int i = 0; i < vertices.Count; i++)
        {
            float d = Vector2.DistanceSquared(p, vertices[i]);
            if (d < bestSq)
            {
                bestSq = d;
                best = i;
            }
        }
        return best;
    }
}
