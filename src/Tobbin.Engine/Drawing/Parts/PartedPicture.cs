using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;

namespace Tobbin.Engine.Drawing;

/// <summary>
/// Shows a drawing as a tree of nodes, one per part, so that clips and code can move each part by its path
/// (<c>tentacles/tentacle0</c>). The nodes are made as soon as the component has both its node and its drawing,
/// which for a prefab is while it loads; copies of the node carry them along and make none of their own.
/// Each node stands at its part's pivot, shows the part's own shapes with a <see cref="PictureGraphic"/>, and is
/// inactive when the part is off at rest. They follow the node's existing children.
/// </summary>
[ContentType]
public sealed class PartedPicture : Component
{
    private PictureAsset? mDrawing;
    private PictureAsset? mMadeFrom; // the drawing the nodes below were made from
    private Node[] mMade = Array.Empty<Node>(); // the top nodes made; a copy's point at the copy's own

    /// <summary>The drawing split into nodes; content names it by the address of its ".svg" file.</summary>
    [Content]
    public PictureAsset? Drawing
    {
        get => mDrawing;
        set
        {
            mDrawing = value;
            if (Node != null && mMadeFrom != value)
                MakeParts();
        }
    }

    protected internal override void OnAttached()
    {
        if (mMadeFrom != mDrawing)
            MakeParts();
    }

    /// <summary>Replaces the nodes made from a previous drawing with the parts of the current one.</summary>
    private void MakeParts()
    {
        foreach (var node in mMade)
            node.DestroyNow();
        mMadeFrom = mDrawing;
        if (mDrawing == null)
        {
            mMade = Array.Empty<Node>();
            return;
        }
        var parts = mDrawing.Parts;
        var nodes = new Node[parts.Count];
        var top = new List<Node>();
        foreach (var part in parts)
        {
            var node = MakeNode(part);
            (part.Parent == null ? Node : nodes[part.Parent.Index]).Add(node);
            nodes[part.Index] = node;
            if (part.Parent == null)
                top.Add(node);
        }
        mMade = top.ToArray();
    }

    private static Node MakeNode(PicturePart part)
    {
        // Parts are y down and the world y up.
        var node = new Node(part.Name) { LocalPosition = new Vector2(part.Offset.X, -part.Offset.Y) };
        if (part.Hidden)
            node.SetActive(false);
        if (part.Picture is { } picture)
        {
            var graphic = node.AddComponent<PictureGraphic>();
            graphic.Picture = picture;
            graphic.FitToRect = false;
            Rect b = picture.PartBounds;
            graphic.Pivot = new Vector2(-b.X / b.Width, (b.Y + b.Height) / b.Height);
        }
        return node;
    }
}
