using System;
using System.Collections.Generic;
using System.IO;
using Tobbin.Engine;
using Tobbin.Engine.Drawing;
using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Bake.Face;

/// <summary>
/// Turns the layered drawing into the face mesh: one node per group and shape in drawing order, a shape's stroke as
/// an unnamed child drawn over its fill, every fill and stroke cut into triangles with interior points.
/// </summary>
internal sealed class FaceBake
{
    private readonly Mesher mMesher = new();
    private readonly List<string> mFillPictures = new();

    /// <summary>Bakes SVG text; a shape it cannot draw is refused, naming the element.</summary>
    public FaceSvgImageFile Bake(string svgText)
    {
        var (root, width, height) = SvgReader.Read(svgText);
        var node = bakeNode(root, LayerAttribute.cNone);
        var file = new FaceSvgImageFile((width, height), node, new Rect(0, 0, width, height), mFillPictures.ToArray());
        file.Check();
        return file;
    }

    private FaceSvgImageFile.Node bakeNode(SvgShape shape, LayerAttribute layer)
    {
        if (TryGetLayerAttribute(shape.Id, out var own))
            layer = own;
        var node = new FaceSvgImageFile.Node { Name = shape.Id };
        if (shape.Path != null)
            bakeShape(shape, node, layer);
        foreach (var child in shape.Children)
            node.Children.Add(bakeNode(child, layer));
        return node;
    }

    private void bakeShape(SvgShape shape, FaceSvgImageFile.Node node, LayerAttribute layer)
    {
        bool outlines = FaceContract.HasOutlines(layer) && !shape.NoOutline;
        var contours = Outline.Contours(shape.Path!, mMesher.Flatness);
        var fill = shape.Fill;
        if (fill == null && shape.FillPictures.Count > 0)
            fill = Color32.White; // a picture fill needs its area even when the colour is none
        FaceSvgImageFile.Node? strokeNode = null;
        if (shape.Stroke is { } stroke)
        {
            var band = Outline.Stroke(contours, shape.StrokeWidth, mMesher.Flatness);
            var geometry = mMesher.Build(band, outlines, shape.Where);
            if (geometry != null)
            {
                strokeNode = fill == null ? node : new FaceSvgImageFile.Node();
                strokeNode.BaseColor = stroke;
                strokeNode.Geometries = new[] { geometry };
            }
        }
        if (fill is { } color)
        {
            var geometry = mMesher.Build(Outline.Fill(contours, shape.FillEvenOdd), outlines, shape.Where);
            if (geometry != null)
                node.Geometries = new[] { geometry };
            node.BaseColor = color;
            node.SettingIndexes = settingsOf(shape.FillPictures);
            if (strokeNode != null && strokeNode != node)
                node.Children.Add(strokeNode);
        }
    }

    /// <summary>Fill picture k of the mesh is the k-th distinct address named anywhere in the drawing.</summary>
    private int[] settingsOf(List<string> pictures)
    {
        var settings = new int[pictures.Count];
        for (int i = 0; i < pictures.Count; i++)
        {
            int k = mFillPictures.IndexOf(pictures[i]);
            if (k < 0)
            {
                mFillPictures.Add(pictures[i]);
                k = mFillPictures.Count - 1;
            }
            settings[i] = k + 1;
        }
        return settings;
    }
}
