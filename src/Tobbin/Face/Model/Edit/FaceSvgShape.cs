using System;
using System.Collections.Generic;
using Tobbin.Engine;

namespace Tobbin.Face.Model;

/// <summary>The edit layer over nodes of type <typeparamref name="TNode"/> with points of type <typeparamref name="TPoint"/>.</summary>
public abstract class FaceSvgShape<TNode, TPoint> : FaceSvgShapeBase
    where TNode : FaceSvgNode<TPoint>
    where TPoint : FaceSvgPoint
{
    private const string cLogArea = "Face";

    private readonly List<TNode> mNodes = new();
    private readonly Dictionary<FaceSvgImage.INode, TNode> mNodeByImageNode = new();

    /// <summary>The nodes in the image's pre-order.</summary>
    public new IReadOnlyList<TNode> Nodes => mNodes;

    /// <summary>Makes one node, by <paramref name="nodeFactory"/>, for every image node that has geometry.</summary>
    protected void InitializeBase(FaceSvgImage image, Func<FaceSvgImage.INode, TNode> nodeFactory)
    {
        InitializeBase(image, mNodes);
        foreach (var imageNode in image.EnumerateNodes())
            if (imageNode.HasShapes)
            {
                var node = nodeFactory(imageNode);
                mNodes.Add(node);
                mNodeByImageNode.Add(imageNode, node);
            }
    }

    /// <summary>The nodes of <paramref name="root"/>'s subtree that have geometry, in pre-order.</summary>
    public IEnumerable<TNode> EnumerateNode(FaceSvgImage.INode root)
    {
        foreach (var imageNode in root.EnumerateINode())
            if (mNodeByImageNode.TryGetValue(imageNode, out var node))
                yield return node;
    }

    /// <summary>The same for the node a path names; nothing when it names none.</summary>
    public IEnumerable<TNode> EnumerateNode(string path)
    {
        var root = Image.FindNode(path);
        return root == null ? Array.Empty<TNode>() : EnumerateNode(root);
    }

    /// <summary>
    /// The node a path names. A path that names no image node is logged ("Node Not Found: " and the path); one that
    /// names a group without geometry gives none silently.
    /// </summary>
    public TNode? FindNode(string path)
    {
        var imageNode = Image.FindNode(path);
        if (imageNode == null)
        {
            Log.Warning(cLogArea, "Node Not Found: " + path);
            return null;
        }
        return FindNode(imageNode);
    }

    public TNode? FindNode(FaceSvgImage.INode imageNode) =>
        mNodeByImageNode.TryGetValue(imageNode, out var node) ? node : null;
}
