using System.Numerics;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.Model;

// Nearest-point searches asked for outside a touch-down: by a forced mode, for the fish, and over the outline.
public sealed partial class FaceSvgShapeFace
{
    /// <summary>The point a forced touch of <paramref name="mode"/> grabs; none for no part and the whole face.</summary>
    public FaceSvgPointFace? findTouchNode(TouchMode mode)
    {
        if (mode is TouchMode.None or TouchMode.TobbinFace)
            return null;
        var fresh = new TouchInfo { mMode = mode };
        regrabNode(fresh, calcTouchPartsIdFromTouchMode(mode));
        return fresh.mNearestNode;
    }

    /// <summary>The nearest point of the shown outer layers, by current position.</summary>
    public FaceSvgPointFace? findBlubbetNearestNode(Vector2 position)
    {
        FaceSvgPointFace? nearest = null;
        float best = float.MaxValue;
        foreach (var node in mMovableNodeManagerList)
            if (node.IsVisible && isOutsideLayerAttribute(node.LayerAttribute))
                foreach (var point in node.Points)
                    findNearestNodeImpl(point, position, ref nearest, ref best);
        return nearest;
    }

    /// <summary>The nearest shown movable point, by current position; a forced mode then takes its part's grab point.</summary>
    public FaceSvgPointFace? findNearestNode(Vector2 position, TouchMode forceTouchParts)
    {
        var part = forceTouchParts is TouchMode.None or TouchMode.TobbinFace
            ? PartsId.None
            : calcTouchPartsIdFromTouchMode(forceTouchParts);
        FaceSvgPointFace? nearest = null;
        float best = float.MaxValue;
        foreach (var node in mMovablePointList)
        {
            if (!node.IsVisible || (part is not (PartsId.None or PartsId.Face) && !isLayer_Parts(part, node)))
                continue;
            foreach (var point in node.Points)
                findNearestNodeImpl(point, position, ref nearest, ref best);
        }
        if (part == PartsId.None || nearest == null)
            return nearest;
        var fresh = new TouchInfo { mMode = forceTouchParts, mNearestNode = nearest };
        regrabNode(fresh, part);
        return fresh.mNearestNode;
    }

    /// <summary>The face-outline point whose rest position is nearest.</summary>
    public FaceSvgPointFace? getNearestFaceNode(Vector2 position)
    {
        FaceSvgPointFace? nearest = null;
        float best = float.MaxValue;
        foreach (var node in mMovableNodeManagerList)
            if (node.LayerAttribute == LayerAttribute.cFace00)
                foreach (var point in node.Points)
                    findNearestNodeInitImpl(point, position, ref nearest, ref best);
        return nearest;
    }
}
