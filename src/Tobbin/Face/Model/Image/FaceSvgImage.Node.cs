/*
 * Builds one node of the face drawing and writes its share of the image's vertex channels. The
 * constructor claims a contiguous run of vertex slots, and the later writes stay inside that run.
 * WriteInitialVertices fills it from the rest shape and WriteIndices appends the triangles that
 * point into it. After that, the setters inherited from INode only raise flags; each Update method
 * turns its own flag into channel data, clears it and returns whether it wrote anything. A hidden
 * node keeps its flags, so its changes are written once it is visible again.
 */
using System;
using System.Collections.Generic;
using Tobbin.Engine.Drawing;

namespace Tobbin.Face.Model;

public sealed partial class FaceSvgImage
{
    /// <summary>A node of the tree, with its children and its outline loops.</summary>
    public sealed class Node : INode
    {
        private readonly List<Node> mChildren = new();
        private readonly List<IReadOnlyList<PointIndex>> mPerimeterIndices = new();
        private readonly int mVertexStart;
        private readonly int mVertexCount;

        /// <summary>
        /// On entry vertexCount is the first free slot in the shared channels, and on exit the
        /// first one after this node. Entering with 100 and geometries of 4 and 6 vertices gives
        /// offsets 100 and 104, a start of 100, a count of 10, and leaves 110. The parent is only
        /// stored here; the child list is filled through AddChild.
        /// </summary>
        internal Node(FaceSvgImage image, FaceSvgImageFile.Node source, Node? parent, ref int vertexCount)
            : base(image, source)
        {
            Parent = parent;
            mVertexStart = vertexCount;
            for (int g = 0; g < source.Geometries.Length; g++)
            {
                var geometry = source.Geometries[g];
                foreach (var loop in geometry.Perimeters)
                {
                    var indexes = new PointIndex[loop.Values.Length];
                    // Loop values count from the geometry's own first vertex, so each is paired
                    // with the geometry's number g.
                    for (int i = 0; i < indexes.Length; i++)
                        indexes[i] = new PointIndex(g, loop.Values[i]);
                    mPerimeterIndices.Add(indexes);
                }
                // The offset must be taken before vertexCount moves on, or the geometry would
                // point at its successor's slots.
                mGeometryData.Add(new GeometryData(geometry, vertexCount));
                vertexCount += geometry.Vertices.Length;
                IndexCount += geometry.Indices.Length;
            }
            mVertexCount = vertexCount - mVertexStart;
        }

        public Node? Parent { get; }

        public IReadOnlyList<Node> Children => mChildren;

        /// <summary>The number of triangle indices of all its geometries.</summary>
        internal int IndexCount { get; }

        /// <summary>
        /// Does not set the child's Parent, so the caller must pass this node to the child's
        /// constructor as well.
        /// </summary>
        internal void AddChild(Node child) => mChildren.Add(child);

        /// <summary>The node itself, then each child's subtree in child order.</summary>
        public IEnumerable<Node> EnumerateNode()
        {
            // An explicit stack replaces recursion; each entry holds a node and the number of its
            // next child to visit. For A with children B and C, where B has child D, the order is
            // A, B, D, C.
            var stack = new Stack<(Node Node, int Next)>();
            yield return this;
            stack.Push((this, 0));
            while (stack.Count > 0)
            {
                var (node, next) = stack.Pop();
                if (next >= node.mChildren.Count)
                    continue;
                // The parent goes back first with its next child number, so the child pushed on
                // top finishes its whole subtree before the sibling is reached.
                stack.Push((node, next + 1));
                var child = node.mChildren[next];
                yield return child;
                stack.Push((child, 0));
            }
        }

        public override IEnumerable<INode> EnumerateINode() => EnumerateNode();

        public override IReadOnlyList<IReadOnlyList<PointIndex>> EnumeratePerimeterPointIndexes() => mPerimeterIndices;

        /// <summary>Writes the node's rest positions, colour and, on a textured mesh, UVs and setting.</summary>
        internal void WriteInitialVertices(bool textured)
        {
            // Pending change flags are left as they are, so a change made earlier is still written
            // by the next update of a visible node.
            var color = Color32.From(GetBaseColor() * mMultiplyColor);
            int setting = CurrentSettingIndex;
            foreach (var geometry in mGeometryData)
                for (int j = 0; j < geometry.Vertices.Length; j++)
                {
                    int k = geometry.VertexIndexOffset + j;
                    mImage.mVertexPositions[k] = mImage.PointToVertex(mImage.GeometryToPoint(geometry.Vertices[j]));
                    mImage.mVertexColors[k] = color;
                    if (textured)
                    {
                        mImage.mVertexUVs[k] = geometry.UVs[j];
                        mImage.mVertexSettingIndices[k] = setting;
                    }
                }
        }

        /// <summary>Appends the node's triangles, offset into the shared channels; returns the new count.</summary>
        internal int WriteIndices(ushort[] target, int count)
        {
            // Indices count from the geometry's first vertex: with offset 120, index 3 becomes
            // 123. The sum must stay within 65535 to fit a ushort, and target needs room for
            // IndexCount more entries. Visibility is not looked at here, so the caller decides
            // which nodes to append.
            foreach (var geometry in mGeometryData)
            {
                int offset = geometry.VertexIndexOffset;
                foreach (ushort index in geometry.Indices)
                    target[count++] = (ushort)(index + offset);
            }
            return count;
        }

        internal bool UpdateColor()
        {
            if (!(mIsBaseColorChanged || mIsMultiplyColorChanged) || !mIsVisible)
                return false;
            // One flag is enough to recompute the whole product. The base colour follows the fill
            // chosen now, even if UpdateFillIndex has not written it yet.
            var color = Color32.From(GetBaseColor() * mMultiplyColor);
            mImage.mVertexColors.AsSpan(mVertexStart, mVertexCount).Fill(color);
            mIsBaseColorChanged = false;
            mIsMultiplyColorChanged = false;
            return true;
        }

        internal bool UpdateFillTransform()
        {
            if (!mIsFillTransformChanged || !mIsVisible)
                return false;
            foreach (var geometry in mGeometryData)
            {
                // The file's UVs are shared; the first change gives the geometry its own.
                if (ReferenceEquals(geometry.UVs, geometry.SourceUVs))
                    geometry.UVs = new System.Numerics.Vector2[geometry.Vertices.Length];
                var uvs = geometry.UVs;
                // These bounds and vertices are the rest shape, so moving points does not shift
                // the fill. With the identity transform, a vertex halfway across gets u 0.5, and
                // one on the top edge gets v 1.
                var bounds = geometry.UnclippedBounds;
                for (int j = 0; j < uvs.Length; j++)
                {
                    uvs[j] = FaceSvgImage.GeometryData.FillUV(geometry.Vertices[j], bounds, mFillTransform);
                    mImage.mVertexUVs[geometry.VertexIndexOffset + j] = uvs[j];
                }
            }
            mIsFillTransformChanged = false;
            return true;
        }

        internal bool UpdateFillIndex()
        {
            if (!mIsFillIndexChanged || !mIsVisible)
                return false;
            // The setting is stored per vertex, so the whole run has to change together.
            mImage.mVertexSettingIndices.AsSpan(mVertexStart, mVertexCount).Fill(CurrentSettingIndex);
            mIsFillIndexChanged = false;
            return true;
        }
    }
}
