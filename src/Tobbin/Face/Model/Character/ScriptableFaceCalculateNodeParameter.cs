using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Assets;
using Tobbin.Util;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.Model;

/// <summary>
/// One control cage: a centre and cage points round it, on a circle or placed by hand. Points of a caged layer are
/// then placed by two cage points and a centre. The cage points are dummy points of the face.
/// </summary>
[ContentType]
public sealed class ScriptableFaceCalculateNodeParameter : DataAssetBase<ScriptableFaceCalculateNodeParameter>
{
    private const float cTwoPi = 3.1415927f * 2f;

    public enum SplitType
    {
        Circle = 0,
        Manual = 1,
    }

    [Content]
    public SplitType mSplitType;

    /// <summary>The cage centre, point space.</summary>
    [Content]
    public Vector2 mCenterPos;

    [Content]
    public Circle mCircle = new();

    [Content]
    public Manual mManual = new();

    public int mNameHash;
    public List<FaceSvgPointFace> mCenterNodeList = new();
    public List<FaceSvgPointFace> mNodeList = new();

    /// <summary>The number of cage points.</summary>
    public int mLength;

    /// <summary>The asset's name, whose hash <see cref="InitializeNameHash"/> keeps.</summary>
    public string mName = "";

    public sealed class Circle
    {
        [Content]
        public int mSplitNum;

        [Content]
        public float mRadius;
    }

    public sealed class Manual
    {
        /// <summary>Further centres.</summary>
        [Content]
        public Vector2[] mCenterPos = Array.Empty<Vector2>();

        /// <summary>The cage points in order round the cage.</summary>
        [Content]
        public Vector2[] mPos = Array.Empty<Vector2>();

        /// <summary>Per cage segment, the centre it is judged from.</summary>
        [Content]
        public int[] mCenterIndex = Array.Empty<int>();

        /// <summary>Segments, by start index, that never bind a point.</summary>
        [Content]
        public int[] mIgnoreLineSegment = Array.Empty<int>();
    }

    public static void InitializeNameHash(ScriptableFaceCalculateNodeParameter parameter) =>
        parameter.mNameHash = Engine.Animation.Animator.StringToHash(parameter.mName);

    /// <summary>Makes the cage's centre and cage points as dummy points of <paramref name="node"/>.</summary>
    public static void InitializeCalculateNodeParameter(
        ScriptableFaceCalculateNodeParameter parameter,
        FaceSvgNodeFace node,
        LayerAttribute layer
    )
    {
        parameter.mCenterNodeList = new List<FaceSvgPointFace> { node.AddDummyPoint(parameter.mCenterPos) };
        parameter.mNodeList = new List<FaceSvgPointFace>();
        if (parameter.mSplitType == SplitType.Manual)
        {
            foreach (var centre in parameter.mManual.mCenterPos)
                parameter.mCenterNodeList.Add(node.AddDummyPoint(centre));
            foreach (var position in parameter.mManual.mPos)
                parameter.mNodeList.Add(node.AddDummyPoint(position));
        }
        else
        {
            int split = parameter.mCircle.mSplitNum;
            for (int i = 0; i < split; i++)
            {
                // First point straight above the centre, the rest clockwise.
                float angle = (float)i / split * cTwoPi;
                var offset = parameter.mCircle.mRadius * new Vector2(MathF.Sin(angle), MathF.Cos(angle));
                parameter.mNodeList.Add(node.AddDummyPoint(parameter.mCenterPos + offset));
            }
        }
        foreach (var point in parameter.mCenterNodeList)
            point.calculateLayerAttribute = layer;
        foreach (var point in parameter.mNodeList)
            point.calculateLayerAttribute = layer;
        parameter.mLength = parameter.mNodeList.Count;
    }
}
