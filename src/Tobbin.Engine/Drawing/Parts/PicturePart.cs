using System.Numerics;

namespace Tobbin.Engine.Drawing;

/// <summary>
/// One part of a drawing: a group with an id, or the shapes of a group (or of the drawing) that come after one of
/// its nested parts, which must be drawn over that part to keep the drawing's order. Points are in picture units,
/// y down as in the file.
/// </summary>
public sealed class PicturePart
{
    internal PicturePart(
        int index,
        string name,
        PicturePart? parent,
        Vector2 pivot,
        Vector2 offset,
        bool hidden,
        bool continuesParent
    )
    {
        Index = index;
        Name = name;
        Parent = parent;
        Pivot = pivot;
        Offset = offset;
        Hidden = hidden;
        ContinuesParent = continuesParent;
    }

    /// <summary>Its place in <see cref="PictureAsset.Parts"/>: drawing order, each part after its parent.</summary>
    public int Index { get; }

    /// <summary>The group's id; for shapes that follow a nested part, "~" and how many nested parts precede them.</summary>
    public string Name { get; }

    /// <summary>True for the shapes of the parent (or of the drawing) that follow one of its nested parts.</summary>
    public bool ContinuesParent { get; }

    /// <summary>The part it nests in; null at the top of the drawing.</summary>
    public PicturePart? Parent { get; }

    /// <summary>The point it turns and scales about (its parent's pivot for continued shapes).</summary>
    public Vector2 Pivot { get; }

    /// <summary>Its pivot from its parent's pivot, or from the drawing's origin at the top.</summary>
    public Vector2 Offset { get; }

    /// <summary>Off at rest: the group is not displayed.</summary>
    public bool Hidden { get; }

    /// <summary>Its own shapes, without its nested parts, recorded about its pivot; null when it draws nothing itself.</summary>
    public PictureAsset? Picture { get; internal set; }

    public override string ToString() => Parent == null ? Name : $"{Parent}/{Name}";
}
