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
/// Cuts an area into triangles that can bend: outline points at most <see cref="OutlineStep"/> units apart, closer
/// where the outline bends so that it never strays more than <see cref="Flatness"/> from the drawing, at least
/// <see cref="MinOutlinePoints"/> a ring, and interior points on a triangular grid every <see cref="InteriorStep"/>,
/// the grid anchored at the origin so that layers lying over each other get points alike. An outline-only cut would
/// tear when a pull bends the inside.
/// </summary>
internal sealed class Mesher
{
    private static readonly GeometryFactory sFactory = new();

    /// <summary>
    /// The most pixels one image unit covers: the face at its largest scale on a screen 2160 pixels high, which
    /// shows the 1080-unit canvas at two pixels a unit. The mesh is baked once for every screen, so it is baked
    /// for the largest; a smaller screen or scale only makes its pieces smaller still.
    /// </summary>
    public static readonly float LargestPixelsPerUnit = new FaceSvgCharacterParam().mCommonScaleMax * 2160f / 1080f;

    /// <summary>
    /// How far an outline may stray from the drawing, in pixels at the largest size: about as closely as the drawing
    /// itself follows its curves (its script writes them within 0.2 units), and under 0.4 pixels on a screen 1080
    /// high. Every point finer costs the face's step and memory, which work on every point.
    /// </summary>
    private const float cFlatnessPixels = 0.75f;

    /// <summary>The longest side an outline gets where it runs straight, so that a pull still bends it smoothly.</summary>
    public float OutlineStep { get; init; } = 16f;

    /// <summary>How far, in image units, a side of the outline may stray from the drawing's own line.</summary>
    public double Flatness { get; init; } = cFlatnessPixels / LargestPixelsPerUnit;

    /// <summary>
    /// The fewest points a ring gets, as many as a hit test's outline needs; the flatness alone keeps a small round
    /// shape round.
    /// </summary>
    public int MinOutlinePoints { get; init; } = 17;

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
            pieces = resampled(
                area,
                OutlineStep * factor,
                Flatness * factor,
                (int)Math.Ceiling(MinOutlinePoints / factor)
            );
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
    /// The polygon with every ring sampled afresh (see the ring's resampling below): stroke bands come out of the
    /// area operations with clusters of tiny arcs at each joint, which would make needle triangles.
    /// </summary>
    private static Polygon resample(Polygon polygon, double step, double flatness, int minPoints)
    {
        var shell = sFactory.CreateLinearRing(resample(polygon.ExteriorRing.Coordinates, step, flatness, minPoints));
        var holes = new LinearRing[polygon.NumInteriorRings];
        for (int i = 0; i < holes.Length; i++)
            holes[i] = sFactory.CreateLinearRing(
                resample(polygon.GetInteriorRingN(i).Coordinates, step, flatness, minPoints)
            );
        return sFactory.CreatePolygon(shell, holes);
    }

    /// <summary>
    /// A closed ring with as few points as keep every side within <paramref name="flatness"/> of the ring and no
    /// longer than <paramref name="step"/>: long sides where it runs straight, short ones where it bends, and its
    /// sharp corners kept where they are. A ring that would get fewer than <paramref name="minPoints"/> has its
    /// longest sides split until it has that many.
    /// </summary>
    private static Coordinate[] resample(Coordinate[] ring, double step, double flatness, int minPoints)
    {
        var dense = densified(ring, step);
        int n = dense.Count;
        // Start at the sharpest corner, which any choice keeps, so that no side has to bend round the start.
        int start = sharpestCorner(dense);
        var kept = new List<int> { 0 }; // counted from the start, round the ring
        int at = 0;
        while (at < n)
        {
            int reach = at + 1;
            while (reach < n && fits(dense, start, at, reach + 1, step, flatness))
                reach++;
            if (reach < n)
                kept.Add(reach);
            at = reach;
        }
        while (kept.Count < minPoints)
            if (!splitLongest(kept, n))
                break;
        var points = new Coordinate[kept.Count + 1];
        for (int i = 0; i < kept.Count; i++)
            points[i] = dense[(start + kept[i]) % n];
        points[^1] = points[0];
        return points;
    }

    /// <summary>Splits the side that spans the most of the ring's points at its middle point; false when none can be.</summary>
    private static bool splitLongest(List<int> kept, int n)
    {
        int longest = -1,
            span = 1;
        for (int i = 0; i < kept.Count; i++)
        {
            int next = i + 1 < kept.Count ? kept[i + 1] : n;
            if (next - kept[i] > span)
                (longest, span) = (i, next - kept[i]);
        }
        if (longest < 0)
            return false;
        kept.Insert(longest + 1, kept[longest] + span / 2);
        return true;
    }

    /// <summary>
    /// The ring's points, open, with every side longer than a quarter step cut into equal pieces, so that a straight
    /// run can still be cut into sides of nearly the whole step.
    /// </summary>
    private static List<Coordinate> densified(Coordinate[] ring, double step)
    {
        var dense = new List<Coordinate>(ring.Length * 2);
        for (int i = 0; i + 1 < ring.Length; i++)
        {
            var a = ring[i];
            var b = ring[i + 1];
            int pieces = Math.Max(1, (int)Math.Ceiling(a.Distance(b) * 4 / step));
            for (int k = 0; k < pieces; k++)
                dense.Add(new Coordinate(a.X + (b.X - a.X) * k / pieces, a.Y + (b.Y - a.Y) * k / pieces));
        }
        return dense;
    }

    private static int sharpestCorner(List<Coordinate> ring)
    {
        int n = ring.Count,
            best = 0;
        double sharpest = double.MinValue;
        for (int i = 0; i < n; i++)
        {
            var a = ring[(i + n - 1) % n];
            var p = ring[i];
            var b = ring[(i + 1) % n];
            double turn = Math.Abs(
                Math.Atan2(
                    (p.X - a.X) * (b.Y - p.Y) - (p.Y - a.Y) * (b.X - p.X),
                    (p.X - a.X) * (b.X - p.X) + (p.Y - a.Y) * (b.Y - p.Y)
                )
            );
            if (turn > sharpest)
            {
                sharpest = turn;
                best = i;
            }
        }
        return best;
    }

    /// <summary>Whether one side from point <paramref name="from"/> to <paramref name="to"/> (counted from the start, round the ring) stands for every point between.</summary>
    private static bool fits(List<Coordinate> ring, int start, int from, int to, double step, double flatness)
    {
        int n = ring.Count;
        var a = ring[(start + from) % n];
        var b = ring[(start + to) % n];
        if (a.Distance(b) > step)
            return false;
        for (int k = from + 1; k < to; k++)
            if (DistanceComputer.PointToSegment(ring[(start + k) % n], a, b) > flatness)
                return false;
        return true;
    }

    private const double cTolerance = 0.001;
    private static readonly double[] sStepFactors = { 1, 0.93, 0.87, 0.8 };

    private static List<Polygon> resampled(Geometry area, double step, double flatness, int minPoints)
    {
        var pieces = new List<Polygon>();
        for (int i = 0; i < area.NumGeometries; i++)
            if (area.GetGeometryN(i) is Polygon p && p.Area >= cMinArea)
                pieces.Add(resample(p, step, flatness, minPoints));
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
