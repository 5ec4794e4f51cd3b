using System.Collections.Generic;
using SkiaSharp;
using Tobbin.Engine.Drawing;

namespace Tobbin.Bake.Face;

/// <summary>One element of the drawing as the bake sees it: a group, or a shape with its paint, in image space.</summary>
internal sealed class SvgShape
{
    public string Id = "";

    /// <summary>"path", "circle", "g" …: for messages.</summary>
    public string Element = "";

    /// <summary>Where the element is, for messages: its chain of IDs or element names.</summary>
    public string Where = "";

    public List<SvgShape> Children = new();

    /// <summary>The outline in image space; null for a group.</summary>
    public SKPath? Path;

    public Color32? Fill;

    public bool FillEvenOdd;

    public Color32? Stroke;

    /// <summary>Image units, already scaled by the element's transform.</summary>
    public float StrokeWidth;

    /// <summary>The element asks for no outline loop (data-perimeter="none").</summary>
    public bool NoOutline;

    /// <summary>Fill pictures named by the element, in fill-index order.</summary>
    public List<string> FillPictures = new();
}
