using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Tobbin.Engine.Scene;

namespace Tobbin.Face.Model;

/// <summary>
/// The edit layer of the face: one node per drawn node of the image, each with its points. Face logic edits
/// nodes and points between <see cref="BeginEdit"/> and <see cref="EndEdit"/>; only the latter touches the image.
/// </summary>
public abstract class FaceSvgShapeBase : Component
{
    private static readonly Action<FaceSvgNodeBase> sBeginEdit = static n => n.BeginEdit();
    private static readonly Action<FaceSvgNodeBase> sEndEdit = static n => n.EndEdit();

    private FaceSvgImage mImage = null!;
    private IReadOnlyList<FaceSvgNodeBase> mNodes = Array.Empty<FaceSvgNodeBase>();

    /// <summary>True from <see cref="BeginEdit"/> to the end of <see cref="EndEdit"/>.</summary>
    public bool IsEditing { get; set; }

    /// <summary>
    /// Whether per-node and per-point loops run on worker threads. Off by default: the face's loops are short, a
    /// parallel loop allocates, and the results are the same either way.
    /// </summary>
    public bool IsCalculateNodeParallel { get; set; }

    public FaceSvgImage Image => mImage;

    public IReadOnlyList<FaceSvgNodeBase> Nodes => mNodes;

    protected void InitializeBase(FaceSvgImage image, IReadOnlyList<FaceSvgNodeBase> nodes)
    {
        mImage = image;
        mNodes = nodes;
    }

    public void BeginEdit()
    {
        IsEditing = true;
        ForEachNodeParallel(sBeginEdit);
    }

    /// <summary>Pushes every node's recorded changes into the image.</summary>
    public void EndEdit()
    {
        ForEachNodeParallel(sEndEdit);
        IsEditing = false;
    }

    private void ForEachNodeParallel(Action<FaceSvgNodeBase> action) => ForEachNodeParallel(mNodes, action);

    /// <summary>Runs the action once per node: in list order on this thread, or on workers in no order.</summary>
    public void ForEachNodeParallel<TNode>(IReadOnlyList<TNode> nodes, Action<TNode> action)
    {
        if (IsCalculateNodeParallel)
        {
            forEachOnWorkers(nodes, action);
            return;
        }
        for (int i = 0; i < nodes.Count; i++)
            action(nodes[i]);
    }

    // Apart, so that the serial loop does not pay for the closure the workers need.
    private static void forEachOnWorkers<TNode>(IReadOnlyList<TNode> nodes, Action<TNode> action) =>
        Parallel.For(0, nodes.Count, i => action(nodes[i]));

    /// <summary>Runs the body for every i with from ≤ i &lt; to: ascending on this thread, or on workers.</summary>
    public void ForParallel(int from, int to, Action<int> body)
    {
        if (IsCalculateNodeParallel)
        {
            Parallel.For(from, to, body);
            return;
        }
        for (int i = from; i < to; i++)
            body(i);
    }
}
