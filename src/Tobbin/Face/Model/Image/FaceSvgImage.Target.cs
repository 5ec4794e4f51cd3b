/*
 * Separates the image from the graphic that draws it, passing each vertex channel as one whole
 * span. createMesh calls SetTextures and Allocate first and then fills the channels; after that
 * UpdateImage sends just the changed ones, at the allocated length. MeshGraphicTarget hands each
 * call straight to its MeshGraphic.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Drawing;

namespace Tobbin.Face.Model;

public sealed partial class FaceSvgImage
{
    /// <summary>Where the image uploads its channels: the face's mesh graphic, or a recorder in tests.</summary>
    internal interface IMeshTarget
    {
        MeshGraphic? Graphic { get; }

        void Allocate(int vertexCount);

        void SetTextures(Texture? wholeTexture, IReadOnlyList<PictureAsset> fillPictures);

        void SetPositions(ReadOnlySpan<Vector2> positions);

        void SetColors(ReadOnlySpan<Color32> colors);

        void SetUVs(ReadOnlySpan<Vector2> uvs);

        void SetSettingIndexes(ReadOnlySpan<int> settings);

        /// <summary>
        /// The span is a slice of a scratch buffer that the next rebuild overwrites, so an
        /// implementation that needs the indices later must copy them. Hidden nodes are left out,
        /// so its length varies.
        /// </summary>
        void SetIndices(ReadOnlySpan<ushort> indices);
    }

    private sealed class MeshGraphicTarget : IMeshTarget
    {
        public MeshGraphicTarget(MeshGraphic graphic) => Graphic = graphic;

        public MeshGraphic Graphic { get; }

        public void Allocate(int vertexCount) => Graphic.Allocate(vertexCount);

        public void SetTextures(Texture? wholeTexture, IReadOnlyList<PictureAsset> fillPictures) =>
            Graphic.SetTextures(wholeTexture, fillPictures);

        public void SetPositions(ReadOnlySpan<Vector2> positions) => Graphic.SetPositions(positions);

        public void SetColors(ReadOnlySpan<Color32> colors) => Graphic.SetColors(colors);

        public void SetUVs(ReadOnlySpan<Vector2> uvs) => Graphic.SetUVs(uvs);

        public void SetSettingIndexes(ReadOnlySpan<int> settings) => Graphic.SetSettingIndexes(settings);

        public void SetIndices(ReadOnlySpan<ushort> indices) => Graphic.SetIndices(indices);
    }
}
