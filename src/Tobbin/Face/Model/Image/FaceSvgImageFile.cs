using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Drawing;

namespace Tobbin.Face.Model;

/// <summary>
/// The face drawing, already cut into triangles: a tree of named nodes in drawing order, each with its triangle
/// geometries, base colour, fill settings and fill transform. Image space: origin top-left, y down, one unit a
/// world unit. Made by the bake from the layered SVG and read once by <see cref="FaceSvgImage"/>.
/// </summary>
public sealed partial class FaceSvgImageFile
{
    public FaceSvgImageFile(
        (int Width, int Height) size,
        Node rootNode,
        Rect sceneViewport,
        IReadOnlyList<string> fillPictureAddresses
    )
    {
        Size = size;
        RootNode = rootNode;
        SceneViewport = sceneViewport;
        FillPictureAddresses = fillPictureAddresses;
    }

    /// <summary>Image units; 2000 × 2000 for the face.</summary>
    public (int Width, int Height) Size { get; }

    /// <summary>Draw on a new blank texture of <see cref="Size"/> instead of <see cref="AtlasTexture"/>.</summary>
    public bool IsOverwriteTexture { get; init; }

    public Node RootNode { get; }

    /// <summary>What setting −1 (the whole texture) samples; none for the face.</summary>
    public Texture? AtlasTexture { get; init; }

    /// <summary>The part of the drawing (image space) that becomes the mesh's rectangle.</summary>
    public Rect SceneViewport { get; }

    /// <summary>The fill pictures, relative to the file's folder: setting index k draws entry k − 1.</summary>
    public IReadOnlyList<string> FillPictureAddresses { get; }

    /// <summary>The fill pictures themselves, in the order of <see cref="FillPictureAddresses"/>; loaded with the file.</summary>
    public IReadOnlyList<PictureAsset> FillPictures { get; set; } = Array.Empty<PictureAsset>();

    /// <summary>One node of the drawing.</summary>
    public sealed class Node
    {
        /// <summary>The node ID; empty for an unnamed node. Parts of the face are named after their layers.</summary>
        public string Name = "";

        /// <summary>In drawing order: later children draw over earlier ones.</summary>
        public List<Node> Children = new();

        /// <summary>Empty for a pure group.</summary>
        public NodeGeometry[] Geometries = Array.Empty<NodeGeometry>();

        /// <summary>Entry i is the fill setting drawn while the node's fill index is i.</summary>
        public int[] SettingIndexes = Array.Empty<int>();

        public Color32 BaseColor = Color32.White;

        /// <summary>Maps a vertex's place in its geometry's bounds (0 to 1, y down) to its texture position.</summary>
        public Matrix3x2 FillTransform = Matrix3x2.Identity;
    }

    /// <summary>One shape cut into triangles.</summary>
    public sealed class NodeGeometry
    {
        /// <summary>Image space.</summary>
        public Vector2[] Vertices = Array.Empty<Vector2>();

        /// <summary>Three a triangle, into this geometry's <see cref="Vertices"/>.</summary>
        public ushort[] Indices = Array.Empty<ushort>();

        /// <summary>The outlines, each as vertex numbers in order round it: counter-clockwise with y up.</summary>
        public IntArray[] Perimeters = Array.Empty<IntArray>();

        /// <summary>One per vertex: what the identity fill transform gives.</summary>
        public Vector2[] UVs = Array.Empty<Vector2>();

        /// <summary>Kept as authored; the run time measures its own bounds from the vertices.</summary>
        public Rect UnclippedBounds;
    }

    public sealed class IntArray
    {
        public int[] Values = Array.Empty<int>();
    }
}
