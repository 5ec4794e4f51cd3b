/*
 * Builds small face drawings by hand and records what an image built from them sends to its mesh.
 * Square and Group make nodes, Drawing joins them into a fixed tree of three squares, and Build
 * turns a file into a FaceSvgImage wired to a Recorder. Because Build clears the record after
 * set-up, a test sees only the uploads its own steps cause. The tree gives 12 vertices and 18
 * indices in the order Back, Front, Dot, and tests rely on those numbers.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Drawing;
using Tobbin.Face.Model;

namespace Tobbin.Tests.Face.Model;

/// <summary>Small face drawings made in code, and a mesh target that records what it is sent.</summary>
internal static class FaceMeshFixture
{
    /// <summary>A square of <paramref name="size"/> at image position (x, y), cut in two triangles, outlined once.</summary>
    public static FaceSvgImageFile.Node Square(
        string name,
        float x,
        float y,
        float size,
        Color32? color = null,
        params int[] settings
    )
    {
        // Image space has y pointing down, so the corners run top left, top right, bottom right,
        // bottom left. Changing this order breaks the vertex numbers that tests look up.
        var vertices = new[] { new Vector2(x, y), new(x + size, y), new(x + size, y + size), new(x, y + size) };
        var bounds = FaceSvgImage.GeometryData.BoundsOf(vertices);
        var uvs = new Vector2[4];
        for (int i = 0; i < 4; i++)
            uvs[i] = FaceSvgImage.GeometryData.FillUV(vertices[i], bounds, Matrix3x2.Identity);
        return new FaceSvgImageFile.Node
        {
            Name = name,
            BaseColor = color ?? new Color32(200, 100, 50),
            SettingIndexes = settings,
            Geometries = new[]
            {
                new FaceSvgImageFile.NodeGeometry
                {
                    // Vertices and uvs must stay equal in length, and each index below that
                    // length, or reading the written file fails.
                    Vertices = vertices,
                    Indices = new ushort[] { 0, 1, 2, 0, 2, 3 },
                    // Clockwise in image space is counter-clockwise with y up.
                    Perimeters = new[] { new FaceSvgImageFile.IntArray { Values = new[] { 0, 3, 2, 1 } } },
                    UVs = uvs,
                    UnclippedBounds = bounds,
                },
            },
        };
    }

    /// <summary>
    /// Gives the node no geometries, so it only groups. Children go into a new List, so a test can
    /// start with an empty group and add nodes afterwards.
    /// </summary>
    public static FaceSvgImageFile.Node Group(string name, params FaceSvgImageFile.Node[] children) =>
        new() { Name = name, Children = new List<FaceSvgImageFile.Node>(children) };

    /// <summary>
    /// Root → [Back (square at 0,0), Layer (group) → [Front (square at 100,100, fills 2 and 5), Dot (square)]].
    /// </summary>
    public static FaceSvgImageFile Drawing(params string[] fillPictures) =>
        new(
            (200, 200),
            Group(
                "",
                Square("Back", 0, 0, 10),
                Group("Layer", Square("Front", 100, 100, 20, new Color32(10, 20, 30), 2, 5), Square("Dot", 50, 50, 4))
            ),
            new Rect(0, 0, 200, 200),
            fillPictures
        );

    /// <summary>
    /// Runs the whole set-up in one call, then drops the uploads it caused. The index list from
    /// set-up stays readable in the Recorder.
    /// </summary>
    public static (FaceSvgImage Image, Recorder Target) Build(FaceSvgImageFile file)
    {
        var image = new FaceSvgImage();
        var target = new Recorder();
        image.InitializeNow(file, target);
        target.Clear();
        return (image, target);
    }

    /// <summary>Records which channels were sent and the last index list.</summary>
    internal sealed class Recorder : FaceSvgImage.IMeshTarget
    {
        public readonly List<string> Uploads = new();
        /// <summary>
        /// Only the first mIndexCount entries are current; a shorter list leaves older indices
        /// behind them.
        /// </summary>
        private ushort[] mIndices = new ushort[1024]; // reused, so frames can be weighed
        private int mIndexCount;

        /// <summary>
        /// The range makes a new, trimmed array on each read, so a test may keep the result while
        /// later uploads overwrite the buffer.
        /// </summary>
        public ushort[] Indices => mIndices[..mIndexCount];

        public MeshGraphic? Graphic => null;

        /// <summary>
        /// Empties the upload names only; Indices still returns the last list sent.
        /// </summary>
        public void Clear() => Uploads.Clear();

        public void Allocate(int vertexCount) => Uploads.Add("allocate");

        public void SetTextures(Texture? wholeTexture, IReadOnlyList<PictureAsset> fillPictures) =>
            Uploads.Add("textures");

        public void SetPositions(ReadOnlySpan<Vector2> positions) => Uploads.Add("positions");

        public void SetColors(ReadOnlySpan<Color32> colors) => Uploads.Add("colors");

        public void SetUVs(ReadOnlySpan<Vector2> uvs) => Uploads.Add("uvs");

        public void SetSettingIndexes(ReadOnlySpan<int> settings) => Uploads.Add("settings");

        public void SetIndices(ReadOnlySpan<ushort> indices)
        {
            Uploads.Add("indices");
            // The old contents need no copying when the buffer grows, since the new list
            // overwrites from the start. The 43,500 indices of the face-sized test take this path.
            if (mIndices.Length < indices.Length)
                mIndices = new ushort[indices.Length];
            // A span cannot be kept in a field of a class, so its contents are copied out during
            // the call.
            indices.CopyTo(mIndices);
            mIndexCount = indices.Length;
        }
    }
}
