using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine;

namespace Tobbin.Face.Model;

public sealed partial class FaceSvgImage
{
    /// <summary>
    /// One node of the run-time drawing, as other code holds it. Its setters record the change and mark it; the
    /// image writes it into the channels in its next <see cref="UpdateImage"/>, or, for a hidden node, in the first
    /// update after it is shown again.
    /// </summary>
    public abstract class INode
    {
        private protected readonly FaceSvgImage mImage;
        private protected readonly int[] mSettingIndexes;
        private protected readonly Color mBaseColor;
        private protected readonly List<GeometryData> mGeometryData = new();
        private protected int mFillIndex;
        private protected Color mMultiplyColor = Color.White;
        private protected bool mIsVisible = true;
        private protected bool mIsFillTransformChanged;
        private protected bool mIsFillIndexChanged;
        private protected bool mIsBaseColorChanged;
        private protected bool mIsMultiplyColorChanged;
        private protected Matrix3x2 mFillTransform;

        private protected INode(FaceSvgImage image, FaceSvgImageFile.Node source)
        {
            mImage = image;
            ID = source.Name;
            mSettingIndexes = source.SettingIndexes;
            mBaseColor = source.BaseColor.ToColor();
            mFillIndex = mSettingIndexes.Length > 0 ? 0 : -1;
            mFillTransform = source.FillTransform;
        }

        public FaceSvgImage Image => mImage;

        /// <summary>The node's name in the drawing; empty for an unnamed node.</summary>
        public string ID { get; }

        public bool IsVisible => mIsVisible;

        public IReadOnlyList<GeometryData> GeometryData => mGeometryData;

        /// <summary>Whether the node has any geometry to draw.</summary>
        public bool HasShapes => mGeometryData.Count > 0;

        /// <summary>The number of fill settings the node can switch between.</summary>
        public int FillNum => mSettingIndexes.Length;

        /// <summary>The node and its subtree in pre-order.</summary>
        public abstract IEnumerable<INode> EnumerateINode();

        /// <summary>The node's outline loops, geometry by geometry.</summary>
        public abstract IReadOnlyList<IReadOnlyList<PointIndex>> EnumeratePerimeterPointIndexes();

        /// <summary>Shows or hides the node; the triangle list is rebuilt either way.</summary>
        public void SetVisible(bool visible)
        {
            mIsVisible = visible;
            mImage.MarkIndiciesChanged();
        }

        /// <summary>Moves one vertex to a point-space position.</summary>
        public void SetPointPos(PointIndex index, Vector2 pointPos)
        {
            var geometry = mGeometryData[index.I0];
            mImage.mVertexPositions[geometry.VertexIndexOffset + index.I1] = mImage.PointToVertex(pointPos);
            mImage.MarkVertexPositionChanged();
        }

        /// <summary>
        /// Moves every vertex of the node at once: <paramref name="points"/> holds one point per vertex in layout
        /// order. The edit layer's way to push a moved node; the same as a <see cref="SetPointPos"/> per vertex.
        /// </summary>
        internal void SetAllPointPos<T>(List<T> points)
            where T : FaceSvgPoint
        {
            var positions = mImage.mVertexPositions;
            int k = 0;
            foreach (var geometry in mGeometryData)
            {
                int offset = geometry.VertexIndexOffset;
                int n = geometry.Vertices.Length;
                for (int j = 0; j < n; j++)
                    positions[offset + j] = mImage.PointToVertex(points[k++].PosFinal);
            }
            mImage.MarkVertexPositionChanged();
        }

        /// <summary>The vertex's rest position in point space.</summary>
        public Vector2 GetInitialPointPos(PointIndex index) =>
            mImage.GeometryToPoint(mGeometryData[index.I0].Vertices[index.I1]);

        /// <summary>Every vertex of every geometry, in layout order.</summary>
        public IEnumerable<PointIndex> EnumeratePointIndexes()
        {
            for (int g = 0; g < mGeometryData.Count; g++)
            for (int v = 0; v < mGeometryData[g].Vertices.Length; v++)
                yield return new PointIndex(g, v);
        }

        public int GetFillIndex() => mFillIndex;

        /// <summary>The fill setting drawn now: solid while no fill is chosen, else the chosen entry.</summary>
        public int CurrentSettingIndex => mFillIndex < 0 ? SolidSettingIndex : mSettingIndexes[mFillIndex];

        /// <summary>
        /// Chooses fill <paramref name="index"/>; one outside the node's fills means none. A change between a
        /// setting that takes the base colour and one that does not also marks the colour, and that mark stays
        /// until it is written, however many choices follow while the node is hidden.
        /// </summary>
        public void SetFillIndex(int index)
        {
            if (index < 0 || index >= FillNum)
                index = -1;
            if (index == mFillIndex)
                return;
            bool oldUsesBase = IsUseBaseColor(CurrentSettingIndex);
            mFillIndex = index;
            mIsFillIndexChanged = true;
            mIsBaseColorChanged |= oldUsesBase != IsUseBaseColor(CurrentSettingIndex);
        }

        /// <summary>Whether a setting draws in the base colour: solid and the whole texture do, fill pictures do not.</summary>
        public static bool IsUseBaseColor(int settingIndex) =>
            settingIndex switch
            {
                WholeTextureSettingIndex or SolidSettingIndex => true,
                > 0 => false,
                _ => throw new NotImplementedException($"fill setting {settingIndex} is not -1, 0 or a fill picture"),
            };

        /// <summary>The base colour when the current setting uses it, else white.</summary>
        public Color GetBaseColor() => IsUseBaseColor(CurrentSettingIndex) ? mBaseColor : Color.White;

        public Color GetMultiplyColor() => mMultiplyColor;

        /// <summary>Stores the colour and marks it, even when it is the same.</summary>
        public void SetMultiplyColor(Color color)
        {
            mMultiplyColor = color;
            mIsMultiplyColorChanged = true;
        }

        public Matrix3x2 GetFillTransform() => mFillTransform;

        /// <summary>Stores the matrix and marks it, even when it is the same.</summary>
        public void SetFillTransform(Matrix3x2 transform)
        {
            mFillTransform = transform;
            mIsFillTransformChanged = true;
        }
    }

    /// <summary>The run-time copy of one geometry.</summary>
    public sealed class GeometryData
    {
        internal GeometryData(FaceSvgImageFile.NodeGeometry source, int vertexIndexOffset)
        {
            Vertices = source.Vertices;
            UVs = SourceUVs = source.UVs;
            Indices = source.Indices;
            UnclippedBounds = BoundsOf(source.Vertices);
            VertexIndexOffset = vertexIndexOffset;
        }

        /// <summary>Image space; shared with the file, never written.</summary>
        public Vector2[] Vertices { get; }

        /// <summary>The file's UVs until the fill transform first changes; from then on the image's own.</summary>
        public Vector2[] UVs { get; internal set; }

        public ushort[] Indices { get; }

        internal Vector2[] SourceUVs { get; }

        /// <summary>Bounds of <see cref="Vertices"/>, measured at load.</summary>
        public Rect UnclippedBounds { get; }

        /// <summary>Where this geometry's first vertex sits in the image's channels.</summary>
        public int VertexIndexOffset { get; }

        /// <summary>The smallest rectangle round the points; zero for none.</summary>
        public static Rect BoundsOf(ReadOnlySpan<Vector2> points)
        {
            if (points.Length == 0)
                return default;
            var min = points[0];
            var max = points[0];
            foreach (var p in points)
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
            return Rect.FromMinMax(min, max);
        }

        /// <summary>
        /// The UV of an image-space vertex under a fill transform: its place in the bounds (y down), transformed,
        /// with v flipped so rows run from the top.
        /// </summary>
        public static Vector2 FillUV(Vector2 vertex, Rect bounds, Matrix3x2 transform)
        {
            float nx = bounds.Width > 0 ? (vertex.X - bounds.X) / bounds.Width : 0f;
            float ny = bounds.Height > 0 ? (vertex.Y - bounds.Y) / bounds.Height : 0f;
            var t = Vector2.Transform(new Vector2(nx, ny), transform);
            return new Vector2(t.X, 1f - t.Y);
        }
    }
}
