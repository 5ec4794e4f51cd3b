using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;

namespace Tobbin.Face.Model;

/// <summary>A drawn node of the edit layer with points of type <typeparamref name="T"/>.</summary>
public class FaceSvgNode<T> : FaceSvgNodeBase
    where T : FaceSvgPoint
{
    private FaceSvgShapeBase mShape = null!;
    private readonly List<T> mPoints = new();
    private readonly List<List<T>> mPerimeterPoints = new();
    private readonly SubList mVisiblePoints;

    public FaceSvgNode() => mVisiblePoints = new SubList(mPoints, 0);

    public new IReadOnlyList<T> Points => mPoints;

    public new SubList VisiblePoints => mVisiblePoints;

    public new IReadOnlyList<List<T>> PerimeterPoints => mPerimeterPoints;

    /// <summary>
    /// Makes one point per vertex with <paramref name="pointFactory"/> and the outline loops from those points. A
    /// loop entry that names no vertex of the node is an error of the drawing.
    /// </summary>
    public void InitializeBase(
        FaceSvgShapeBase shape,
        FaceSvgImage.INode imageNode,
        Func<FaceSvgImage.PointIndex, T> pointFactory
    )
    {
        mShape = shape;
        base.InitializeBase(shape, imageNode, mPoints, mVisiblePoints, mPerimeterPoints);
        foreach (var index in imageNode.EnumeratePointIndexes())
            mPoints.Add(pointFactory(index));
        var geometryStarts = new int[imageNode.GeometryData.Count];
        for (int g = 1; g < geometryStarts.Length; g++)
            geometryStarts[g] = geometryStarts[g - 1] + imageNode.GeometryData[g - 1].Vertices.Length;
        foreach (var loop in imageNode.EnumeratePerimeterPointIndexes())
        {
            var points = new List<T>(loop.Count);
            foreach (var entry in loop)
                points.Add(mPoints[pointOf(imageNode, geometryStarts, entry)]);
            mPerimeterPoints.Add(points);
        }
        mVisiblePoints.SetCount(mPoints.Count);
    }

    /// <summary>Adds a point that is never drawn; the factory gets its dummy number (0, 1, …) and position.</summary>
    public T AddDummyPoint(Func<int, Vector2, T> dummyFactory, Vector2 position)
    {
        var point = dummyFactory(mPoints.Count - mVisiblePoints.Count, position);
        mPoints.Add(point);
        return point;
    }

    // The vertices' points lead the list in layout order; the dummies after them are never written.
    private protected override void PushPointPositions() => ImageNode.SetAllPointPos(mPoints);

    private static int pointOf(FaceSvgImage.INode node, int[] geometryStarts, FaceSvgImage.PointIndex entry)
    {
        if (
            entry.I0 < 0
            || entry.I0 >= geometryStarts.Length
            || entry.I1 < 0
            || entry.I1 >= node.GeometryData[entry.I0].Vertices.Length
        )
            throw new InvalidDataException(
                $"node '{node.ID}': outline entry ({entry.I0}, {entry.I1}) names no vertex of the node"
            );
        return geometryStarts[entry.I0] + entry.I1;
    }

    /// <summary>A read-only view of the first <c>Count</c> points of a list.</summary>
    public sealed class SubList : IReadOnlyList<T>
    {
        private readonly List<T> mList;
        private int mCount;

        public SubList(List<T> list, int count)
        {
            mList = list;
            mCount = count;
        }

        public int Count => Math.Min(mCount, mList.Count);

        public T this[int index] =>
            index >= 0 && index < Count ? mList[index] : throw new ArgumentOutOfRangeException(nameof(index));

        public void SetCount(int count) => mCount = count;

        public Enumerator GetEnumerator() => new(this);

        IEnumerator<T> IEnumerable<T>.GetEnumerator()
        {
            for (int i = 0; i < Count; i++)
                yield return mList[i];
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() =>
            ((IEnumerable<T>)this).GetEnumerator();

        /// <summary>Walks the view without allocating.</summary>
        public struct Enumerator
        {
            private readonly SubList mView;
            private int mIndex;

            internal Enumerator(SubList view)
            {
                mView = view;
                mIndex = -1;
            }

            public readonly T Current => mView.mList[mIndex];

            public bool MoveNext() => ++mIndex < mView.Count;
        }
    }
}
