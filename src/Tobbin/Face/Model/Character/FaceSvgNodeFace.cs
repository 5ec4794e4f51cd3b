using System;
using System.Numerics;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.Model;

/// <summary>A node of the character's face: the edit layer's node plus the face part it draws and its centre.</summary>
public sealed class FaceSvgNodeFace : FaceSvgNode<FaceSvgPointFace>
{
    private const float cDegToRad = 0.017453292f;

    /// <summary>The mean of the points' current positions, dummies included; set by every spring step.</summary>
    public Vector2 mCenterPos;

    /// <summary>The centre at rest, measured by the first spring step and moved with the face's scale.</summary>
    public Vector2 mCenterPosInit;

    /// <summary>What part of the face the node draws; assigned once from the drawing's node names.</summary>
    public LayerAttribute LayerAttribute { get; set; } = LayerAttribute.cNone;

    private FaceSvgPointFace[] mPointArray = [];

    /// <summary>
    /// <see cref="FaceSvgNode{T}.Points"/> as a flat array for the frame's loops; rebuilt only when a point was
    /// added since (dummy points are added during set-up alone), and with it the points' per-finger tables.
    /// </summary>
    public FaceSvgPointFace[] PointArray
    {
        get
        {
            var points = Points;
            if (mPointArray.Length != points.Count)
            {
                mPointArray = new FaceSvgPointFace[points.Count];
                for (int i = 0; i < mPointArray.Length; i++)
                    mPointArray[i] = points[i];
                gatherFingerRecords(mPointArray);
            }
            return mPointArray;
        }
    }

    // Every point's per-finger records in two tables, finger by finger and, within a finger, in point order.
    private static void gatherFingerRecords(FaceSvgPointFace[] points)
    {
        int count = points.Length;
        var influences = new FaceSvgPointFace.InfluenceParams[FaceSvgPointFace.FingerSlots * count];
        var moves = new Vector2[FaceSvgPointFace.FingerSlots * count];
        for (int i = 0; i < count; i++)
            points[i].MoveFingerRecords(influences, moves, i, count);
    }

    /// <summary>The drawing node's ID.</summary>
    public string LayerName => ImageNode.ID;

    public void Initialize(FaceSvgShapeBase shape, FaceSvgImage.INode imageNode)
    {
        InitializeBase(
            shape,
            imageNode,
            index =>
            {
                var point = new FaceSvgPointFace(deferFingerRecords: true);
                point.Initialize(this, index);
                return point;
            }
        );
        _ = PointArray; // gathers the points' per-finger records
    }

    /// <summary>Adds a point that is never drawn, at <paramref name="position"/> (point space).</summary>
    public FaceSvgPointFace AddDummyPoint(Vector2 position) =>
        AddDummyPoint(
            (n, p) =>
            {
                var point = new FaceSvgPointFace();
                point.InitializeDummy(this, n, p);
                return point;
            },
            position
        );

    /// <summary>Places every point rigidly about the centre: turned by <paramref name="angle"/> degrees, scaled.</summary>
    public void CalcSRT(Vector2 translation, float angle, float scale) => CalcSRT(translation, angle, scale, scale);

    /// <summary>
    /// Places every point (dummies too) at the centre plus the translation plus its rest offset, scaled per axis and
    /// turned counter-clockwise by <paramref name="angle"/> degrees. Only the current position moves: the spring
    /// pulls the point back toward its target afterwards.
    /// </summary>
    public void CalcSRT(Vector2 translation, float angle, float scaleX, float scaleY)
    {
        (float sin, float cos) = MathF.SinCos(angle * cDegToRad);
        var points = PointArray;
        for (int i = 0; i < points.Length; i++)
        {
            var point = points[i];
            var o = new Vector2(point.mOffsetFromCenterInit.X * scaleX, point.mOffsetFromCenterInit.Y * scaleY);
            point.mPos = mCenterPos + translation + new Vector2(o.X * cos - o.Y * sin, o.X * sin + o.Y * cos);
        }
    }
}
