using System;
using System.Numerics;
using System.Runtime.CompilerServices;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.Model;

/// <summary>
/// A point of the character's face with everything its physics needs: a reference (rest) position, a current
/// position, a spring target and velocity, one influence and one move record per finger slot, and the last few
/// drawn positions. Point space unless called final.
/// </summary>
public sealed class FaceSvgPointFace : FaceSvgPoint
{
    /// <summary>Finger slots of the touch input; a finger id indexes every per-finger array directly.</summary>
    public const int FingerSlots = 12;

    public FaceSvgNodeFace mNode = null!; // set by the initialisers, which every factory calls

    /// <summary>The rest position at the face's current scale and place.</summary>
    public Vector2 mPosInit;

    /// <summary>The offset from the node's rest centre, measured by the first spring step.</summary>
    public Vector2 mOffsetFromCenterInit;

    public Vector2 mPos;

    /// <summary>Where the spring pulls <see cref="mPos"/>; the rest position unless a finger pulls.</summary>
    public Vector2 mPosTarget;

    /// <summary>Units per second.</summary>
    public Vector2 mSpringVel;

    // Control-cage binding: two cage points, their weights and a centre.
    public int mPosVector0Index;
    public int mPosVector1Index;
    public float mPosVector0Rate;
    public float mPosVector1Rate;
    public int mPosCenterIndex;

    /// <summary>For a cage point, the layer its cage belongs to.</summary>
    public LayerAttribute calculateLayerAttribute = LayerAttribute.cNone;

    /// <summary>The point has reached the pipe mouth while the face is drawn in.</summary>
    public bool mIsInhalingComplete;

    /// <summary>Per finger slot, the last move that finger gave this point.</summary>
    public FingerRecords<Vector2> mPosMoveSumArray; // made by the constructor or the node

    /// <summary>While fingers share the point: distance from the rest position to each touch's grabbed point, by list position.</summary>
    public float[] mNodeToNearestDistanceCache = null!;

    /// <summary>Per finger slot, how strongly that finger drives this point; a record is changed in place, by reference.</summary>
    public FingerRecords<InfluenceParams> mInfluenceParamsArray;

    /// <summary>Never created for this character.</summary>
    public GrindleTongueParams? mGrindleTongueParams;

    /// <summary>Held in the point itself and pushed in place: take it by reference, never as a copy.</summary>
    public PosCache mPosFinalCache;

    public FaceSvgPointFace() => CreateFingerRecords();

    /// <summary>
    /// A point whose per-finger records its node makes once all its points exist, so that the points, which every
    /// frame walks several times, lie together in memory and the records, which only pulls read, apart from them.
    /// </summary>
    internal FaceSvgPointFace(bool deferFingerRecords)
    {
        if (!deferFingerRecords)
            CreateFingerRecords();
    }

    private void CreateFingerRecords()
    {
        mPosMoveSumArray = FingerRecords<Vector2>.Alone();
        mNodeToNearestDistanceCache = new float[FingerSlots];
        mInfluenceParamsArray = FingerRecords<InfluenceParams>.Alone();
    }

    /// <summary>
    /// Moves the point's per-finger records, as they stand, into its node's tables: entry <paramref name="index"/>
    /// of each finger's run of <paramref name="count"/> entries.
    /// </summary>
    internal void MoveFingerRecords(InfluenceParams[] influences, Vector2[] moves, int index, int count)
    {
        var influence = new FingerRecords<InfluenceParams>(influences, index, count);
        var move = new FingerRecords<Vector2>(moves, index, count);
        if (mInfluenceParamsArray.IsMade)
            for (int f = 0; f < FingerSlots; f++)
            {
                influence[f] = mInfluenceParamsArray[f];
                move[f] = mPosMoveSumArray[f];
            }
        mInfluenceParamsArray = influence;
        mPosMoveSumArray = move;
        mNodeToNearestDistanceCache ??= new float[FingerSlots];
    }

    /// <summary>The owning node, typed.</summary>
    public new FaceSvgNodeFace Node => mNode;

    /// <summary>The layer of the point's node.</summary>
    public LayerAttribute LayerAttribute => mNode.LayerAttribute;

    public void Initialize(FaceSvgNodeFace node, FaceSvgImage.PointIndex index)
    {
        mNode = node;
        InitializeBase(node, index);
        mPosInit = mPos = mPosTarget = PosOrig;
    }

    public void InitializeDummy(FaceSvgNodeFace node, int dummyNumber, Vector2 position)
    {
        mNode = node;
        InitializeDummyBase(node, dummyNumber, position);
        mPosInit = mPos = mPosTarget = position;
    }

    /// <summary>
    /// How strongly one finger drives this point. A value held in the point's array, so that the 12 records of a point
    /// are one block: reach it through <c>ref</c> (or <c>in</c> to read), since a copy that is written changes nothing.
    /// </summary>
    public struct InfluenceParams
    {
        /// <summary>How far the grabbed point may travel in the first (idling) step of a pull.</summary>
        public float mIdlingRange;

        /// <summary>Entry k: this finger's share of the point against finger slot k; its own entry is 1.</summary>
        public FingerRatios mToTouchRatioArray;

        /// <summary>Influence in the common (second) step.</summary>
        public float mInfluenceRatioRaw;

        /// <summary>Influence in the idling (first) step.</summary>
        public float mInfluenceRatioIdlingRaw;

        /// <summary>The finger's share after the other pulling fingers' claims.</summary>
        public float mTouchRatio;

        /// <summary>Factor of the sideways part of a pull.</summary>
        public float mSharpnessRatio;

        public float mInfluenceRatioSpecial;
    }

    /// <summary>
    /// One entry per finger slot of a point, held in a table that the point's node keeps finger by finger, so that
    /// a pull, which walks one finger's entries of a node's points, reads them one after the other. Reach an entry
    /// by reference: the indexer returns the entry itself.
    /// </summary>
    public readonly struct FingerRecords<T>
    {
        private readonly T[] mTable;
        private readonly int mIndex;
        private readonly int mStride;

        internal FingerRecords(T[] table, int index, int stride)
        {
            mTable = table;
            mIndex = index;
            mStride = stride;
        }

        /// <summary>Records of a point of its own, not (yet) in a node's tables.</summary>
        internal static FingerRecords<T> Alone() => new(new T[FingerSlots], 0, 1);

        internal bool IsMade => mTable != null;

        public int Length => FingerSlots;

        public ref T this[int finger]
        {
            get
            {
                if ((uint)finger >= FingerSlots)
                    throw new IndexOutOfRangeException();
                return ref mTable[finger * mStride + mIndex];
            }
        }
    }

    /// <summary>One float per finger slot, held inline.</summary>
    [InlineArray(FingerSlots)]
    public struct FingerRatios
    {
        private float mFirst;
    }

    /// <summary>Unused by this character.</summary>
    public sealed class GrindleTongueParams
    {
        public Vector2 mHingedToStem;
        public Vector2 mStemToNode;
        public Vector2 mStemToTip;
    }

    /// <summary>A ring of the last <see cref="capacity"/> drawn positions, held inline.</summary>
    public struct PosCache
    {
        public const int capacity = 3;

        public int mPosFinalCacheLatestIndex;
        public Ring mPos;

        public void Push(Vector2 position)
        {
            mPosFinalCacheLatestIndex = (mPosFinalCacheLatestIndex + 1) % capacity;
            mPos[mPosFinalCacheLatestIndex] = position;
        }

        public readonly Vector2 GetLatestPos() => mPos[mPosFinalCacheLatestIndex];

        /// <summary>The entry the next push overwrites.</summary>
        public readonly Vector2 GetOldestPos() => mPos[(mPosFinalCacheLatestIndex + 1) % capacity];

        [InlineArray(capacity)]
        public struct Ring
        {
            private Vector2 mFirst;
        }
    }
}
