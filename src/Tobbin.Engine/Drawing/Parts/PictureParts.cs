using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Numerics;
using System.Xml;
using System.Xml.Linq;

namespace Tobbin.Engine.Drawing;

/// <summary>
/// Reads which groups of a drawing are parts and how they nest. A part is a <c>&lt;g&gt;</c> with an <c>id</c>; its
/// <c>data-pivot="x y"</c> (file units) is the point it turns about, its parent's pivot when left out, and
/// <c>display="none"</c> makes it off at rest. Groups without an id only carry their shapes and transforms.
/// </summary>
internal sealed partial class PictureParts
{
    private const string cContinuationMark = "~";
    private const string cSvgNamespace = "http://www.w3.org/2000/svg";

    // Elements that draw nothing where they stand; every piece keeps them so that references to them resolve.
    private static readonly HashSet<string> sDefinitions = new()
    {
        "defs",
        "clipPath",
        "mask",
        "linearGradient",
        "radialGradient",
        "pattern",
        "marker",
        "symbol",
        "filter",
        "style",
        "title",
        "desc",
        "metadata",
    };

    private readonly PictureAsset mDrawing;
    private readonly XElement mRoot;
    private readonly FileSpace mSpace;
    private readonly HashSet<string> mIds = new();

    private PictureParts(PictureAsset drawing, XElement root)
    {
        mDrawing = drawing;
        mRoot = root;
        mSpace = FileSpace.Of(root, drawing.Bounds);
    }

    public List<PicturePart> All { get; } = new();

    /// <summary>Throws <see cref="InvalidDataException"/> with the reason alone.</summary>
    public static PictureParts Read(PictureAsset drawing, byte[] source)
    {
        var parts = new PictureParts(drawing, LoadXml(source));
        parts.ReadContainer(parts.mRoot, owner: null, parts.mSpace.Origin);
        return parts;
    }

    private static XElement LoadXml(byte[] source)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null };
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(source, writable: false), settings);
            return XDocument.Load(reader).Root ?? throw new InvalidDataException("the SVG drawing has no root");
        }
        catch (XmlException e)
        {
            throw new InvalidDataException($"not a readable SVG drawing ({e.Message})", e);
        }
    }

    /// <summary>
    /// The shapes of a group (or of the drawing) in runs between its nested parts: the first run is the part's own
    /// picture, each later run a piece of its own drawn over the nested part before it.
    /// </summary>
    private void ReadContainer(XElement container, PicturePart? owner, Vector2 pivot)
    {
        var run = new List<XElement>();
        int nested = 0;
        ReadChildren(container, owner, pivot, run, ref nested);
        EndRun(owner, pivot, run, nested);
    }

    private void ReadChildren(XElement element, PicturePart? owner, Vector2 pivot, List<XElement> run, ref int nested)
    {
        foreach (var child in element.Elements())
        {
            if (IsDefinition(child))
                continue;
            if (IsPart(child))
            {
                EndRun(owner, pivot, run, nested);
                run.Clear();
                nested++;
                var part = AddPart(child, owner, pivot);
                ReadContainer(child, part, part.Pivot);
            }
            else if (HoldsPart(child))
                ReadChildren(child, owner, pivot, run, ref nested); // its own shapes join the runs around its parts
            else
                run.Add(child);
        }
    }

    private PicturePart AddPart(XElement group, PicturePart? owner, Vector2 ownerPivot)
    {
        string id = (string)group.Attribute("id")!;
        if (id.Contains('/'))
            throw new InvalidDataException($"part '{id}': a name with '/' cannot be found by its path");
        if (!mIds.Add(id))
            throw new InvalidDataException($"two parts are named '{id}'");
        Vector2 pivot = ReadPivot(group, id) is { } filePivot ? mSpace.ToPicture(filePivot) : ownerPivot;
        bool hidden = (string?)group.Attribute("display") == "none";
        var part = new PicturePart(All.Count, id, owner, pivot, pivot - ownerPivot, hidden, continuesParent: false);
        All.Add(part);
        return part;
    }

    private void EndRun(PicturePart? owner, Vector2 pivot, List<XElement> run, int nestedBefore)
    {
        if (run.Count == 0)
            return;
        if (owner != null && nestedBefore == 0)
        {
            owner.Picture = Record(run, pivot, $"{mDrawing.Name}#{owner}");
            return;
        }
        string name = cContinuationMark + nestedBefore.ToString(CultureInfo.InvariantCulture);
        var piece = new PicturePart(All.Count, name, owner, pivot, Vector2.Zero, hidden: false, continuesParent: true);
        piece.Picture = Record(run, pivot, $"{mDrawing.Name}#{piece}");
        if (piece.Picture != null)
            All.Add(piece);
    }

    private static Vector2? ReadPivot(XElement group, string id)
    {
        string? text = (string?)group.Attribute("data-pivot");
        if (text == null)
            return null;
        var numbers = text.Split([' ', ',', '\t', '\n', '\r'], System.StringSplitOptions.RemoveEmptyEntries);
        if (
            numbers.Length == 2
            && float.TryParse(numbers[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
            && float.TryParse(numbers[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float y)
        )
            return new Vector2(x, y);
        throw new InvalidDataException($"part '{id}': data-pivot \"{text}\" is not two numbers \"x y\"");
    }

    private static bool IsPart(XElement element) =>
        element.Name.LocalName == "g" && !string.IsNullOrEmpty((string?)element.Attribute("id"));

    private static bool IsDefinition(XElement element) =>
        element.Name.NamespaceName is cSvgNamespace or "" && sDefinitions.Contains(element.Name.LocalName);

    private static bool HoldsPart(XElement element)
    {
        foreach (var inner in element.Descendants())
            if (IsPart(inner))
                return true;
        return false;
    }
}
