using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine;

namespace Tobbin.Face.Model;

public static partial class FaceSvgDefine
{
    private const int cFingerSlots = 12;

    /// <summary>One point of a face drawn from parsed vector paths; only the sprite eye page reads these.</summary>
    public sealed class Node
    {
        public ENodeManagerType mNodeManagerType = ENodeManagerType.None;
        public Vector2 mPosInit;
        public Vector2 mOffsetFromCenterInit;
        public Vector2 mPos;
        public Vector2 mPosTarget;
        public Vector2 mPosFinal;

        // One entry per finger slot.
        public float[] mInfluenceRatioArray = new float[cFingerSlots];
        public float[] mInfluenceRatioIdlingArray = new float[cFingerSlots];
        public bool[] mIsForcedPosArray = new bool[cFingerSlots];
        public Vector2[] mPosMoveSumArray = new Vector2[cFingerSlots];
        public float[] mIdlingRangeArray = new float[cFingerSlots];
        public float[] mSharpnessRatioArray = new float[cFingerSlots];
        public float[] mMoveRatioArray = new float[cFingerSlots];

        public Vector2 mSpringVel;
        public float mTimeWaveStart;
        public Vector2 mSpringVelByWave;
        public Vector2 mPosInit_WaveStart;
        public LayerAttribute mLayerAttribute;
        public bool mIsInhalingComplete;
        public float mSpringVelMagnitudeMax;
        public Vector2 mLastSpringAccel;
        public bool mIsReversedAccel;
        public float mSpringDistanceMax;
        public bool mIsReversedSpringVel;
    }

    /// <summary>One parsed shape of such a face: its commands with their points, colour and layer.</summary>
    public sealed class NodeManager
    {
        public ENodeManagerType mNodeManagerType = ENodeManagerType.None;
        public Vector2 mCenterPos;
        public Vector2 mCenterPosInit;
        public Color mColor = new(0, 0, 0, 1);
        public List<NodeSubManager> mNodeSubManagers = new();
        public Vector2[] mNodePosArray_ForPathTag = System.Array.Empty<Vector2>();
        public bool mIsSamePos_StartEnd;
        public string mLayerName = "";
        public string mLayerNameSub = "";
        public string mCommandTagName = "";
        public bool mIsAlwaysTessellate;
        public bool mIsCreateMiddleNode;
        public float mFarthestDis;
        public int mFarthestNodeSubManagerId = -1;
        public int mFarthestPointId = -1;
        public LayerAttribute mLayerAttribute;
    }

    /// <summary>One command of a parsed path with the points it places.</summary>
    public sealed class NodeSubManager
    {
        public List<Node> mNodes = new();
        public Command mCommand = new();
    }

    /// <summary>One path command with its numbers, as parsed and as currently edited.</summary>
    public sealed class Command
    {
        public ECommandType mCommandTypeInit = ECommandType.None;
        public ECommandType mCommandType = ECommandType.None;
        public List<float> mDataInit = new();
        public List<float> mData = new();
    }
}
