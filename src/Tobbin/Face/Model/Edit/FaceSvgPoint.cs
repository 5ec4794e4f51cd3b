using System.Numerics;

namespace Tobbin.Face.Model;

/// <summary>
/// One point of the edit layer: a vertex of its node's drawing, or a dummy point the face logic adds for its own
/// use (never drawn). Positions are in point space.
/// </summary>
public class FaceSvgPoint
{
    private const float cSamePosSq = 9.9999994e-11f;

    private FaceSvgImage.PointIndex mIndex;
    private Vector2 mPosOrig;
    private Vector2 mPosFinal;

    /// <summary>The node the point belongs to.</summary>
    public FaceSvgNodeBase Node { get; set; } = null!; // set by the initialisers, which every factory calls

    /// <summary>(geometry, vertex) for a vertex, (−1, dummy number) for a dummy point.</summary>
    public FaceSvgImage.PointIndex Index => mIndex;

    /// <summary>The rest position.</summary>
    public Vector2 PosOrig => mPosOrig;

    /// <summary>
    /// Where the point is drawn. A move within the tolerance changes nothing; a real move marks the node, whose
    /// whole outline is rewritten at the end of the frame's edit.
    /// </summary>
    public Vector2 PosFinal
    {
        get => mPosFinal;
        set
        {
            if (Vector2.DistanceSquared(value, mPosFinal) < cSamePosSq)
                return;
            mPosFinal = value;
            Node.MarkPointPosModified();
        }
    }

    protected void InitializeBase(FaceSvgNodeBase node, FaceSvgImage.PointIndex index)
    {
        Node = node;
        mIndex = index;
        mPosOrig = mPosFinal = node.ImageNode.GetInitialPointPos(index);
    }

    protected void InitializeDummyBase(FaceSvgNodeBase node, int dummyNumber, Vector2 position)
    {
        Node = node;
        mIndex = new FaceSvgImage.PointIndex(-1, dummyNumber);
        mPosOrig = mPosFinal = position;
    }
}
