using System.Collections.Generic;
using System.Numerics;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.Model;

/// <summary>
/// The face model of one character: its nodes and points, which face part every node draws, the face's pose
/// (scale, place, turn, twist), and a damped spring that pulls every point toward its target. Around that core it
/// computes the drawn positions, the hit polygons and twist checks, and the sharing of points between fingers. A
/// character's shape derives from it and answers the per-character questions through the virtual hooks.
/// </summary>
public abstract partial class FaceSvgShapeCharacterBase : FaceSvgShape<FaceSvgNodeFace, FaceSvgPointFace>
{
    /// <summary>The layer whose first node carries the control cages' points.</summary>
    public const LayerAttribute cCalcNode = LayerAttribute.cCalcDummy;

    // Expression situations the shape itself tells apart; the character's expression table knows the rest.
    public const int cSituationInvalid = -1;
    public const int cSituationDefault = 0;
    public const int cSituationHashDirect = 1;

    private const int cLayerCount = (int)LayerAttribute.cNum + 1; // cNone to cNum

    public LayerAttribute mFarthestLayer = LayerAttribute.cNum;

    public float InputValue2Inch { get; set; }
    public float InputInch2Value { get; set; }

    public bool mIsFlip;
    public bool mIsFlipDirty;

    /// <summary>The face's size factor: 1 is the normal size.</summary>
    public float mCurrentCommonScale = 1f;

    /// <summary>Seconds of the current frame.</summary>
    public float mDeltaTime;

    public Quorl.Random mLocalRandom = null!; // made by Initialize
    private readonly List<FaceSvgNodeFace>[] mLayerNodes = new List<FaceSvgNodeFace>[cLayerCount];

    /// <summary>Where the character's expressions are looked up by situation.</summary>
    public IFaceExpressionParam? cParam;

    public int mCurrentFacePartsSituationType = cSituationInvalid;
    public int mPreFacePartsSituationType = cSituationInvalid;
    public bool mIsNoMouthSituation;

    /// <summary>One record per touchable part; made by the character's set-up.</summary>
    public PartsInfo[] mPartsInfoArray = System.Array.Empty<PartsInfo>();

    public Vector2 mFaceBoundingSizeDefault = Vector2.One;

    // The face's extents, measured by the character's spring step.
    public float mFarthestDis;
    public float mLeftmostPos;
    public float mRightmostPos;
    public float mTopmostPos;
    public float mBottommostPos;
    public float mShapeDistanceX;
    public float mShapeDistanceY;
    public float mShapeDistanceXYSum;
    public float mShapeDistanceXYDiff;
    public FaceSvgPointFace? mLeftmostNode;
    public FaceSvgPointFace? mRightmostNode;

    /// <summary>The face's origin: a dummy point made by the character's set-up.</summary>
    public FaceSvgPointFace? mFaceOriginNode;

    /// <summary>The nodes that pulling moves, and what a touch receives as its near nodes (same content).</summary>
    public readonly List<FaceSvgNodeFace> mMovableNodeManagerList = new();
    public readonly List<FaceSvgNodeFace> mMovablePointList = new();

    /// <summary>How far a finger's influence reaches at normal size.</summary>
    public float cInfuluenceRange = 648f;

    /// <summary>Twist: how far the rim of the face turns at full twist rate, in degrees.</summary>
    public float cSpiralAngleMax = 100f;

    public bool mIsBouncing;

    /// <summary>How far beyond the screen edge a bouncing face squashes, before scaling.</summary>
    public float mBouncingWallOffset = 50f;

    public Vector2 mSpriteScale = Vector2.One;
    public Vector2 mSpriteScalePre = Vector2.One;
    public Vector2 mSpriteScaleForDummyRect = Vector2.One;
    public Vector2 mSpriteTransformPos = Vector2.One;
    public Vector2 mSpritePos;
    public float mSpriteRad;
    private float mSpriteRadCos = 1f;
    private float mSpriteRadSin;
    public Vector2 mTwistCenterOffset;
    public float mScaleByScreenAutoRotate = 1f;

    public IFaceWaveHeight? mSoundWaveManager;

    public bool mIsFocusInstruments;
    public bool mIsSpeaking;
    public bool mIsGlassesWearing;

    /// <summary>The centre of the glasses layers: a dummy point made by the character's set-up.</summary>
    public FaceSvgPointFace? mGlassesCenterNode;

    public Matrix3x2 mLocalToWorldMatrix = Matrix3x2.Identity;
    public Matrix3x2 mWorldToLocalMatrix = Matrix3x2.Identity;

    /// <summary>Pixels.</summary>
    public float mScreenWidth = 1920f;
    private float mScreenHeight = 1080f;

    public Vector2 mSizeDelta;
    public Vector2 mLocalScale;
    public Vector2 mLocalPosition;

    protected FaceSvgShapeCharacterBase()
    {
        for (int i = 0; i < mLayerNodes.Length; i++)
            mLayerNodes[i] = new List<FaceSvgNodeFace>();
        createLoopBodies();
    }

    /// <summary>
    /// Builds one node per drawn node of the image and gives every node the layer of its nearest named
    /// ancestor-or-self: a node is named for a layer when "c" and its ID spell the layer's name exactly.
    /// </summary>
    public void Initialize(FaceSvgImage image, IFaceExpressionParam? parameters)
    {
        InitializeBase(
            image,
            imageNode =>
            {
                var node = new FaceSvgNodeFace();
                node.Initialize(this, imageNode);
                return node;
            }
        );
        foreach (var imageNode in image.EnumerateNodes())
            if (imageNode.ID.Length > 0 && TryGetLayerAttribute(imageNode.ID, out var layer))
                foreach (var node in EnumerateNode(imageNode))
                    node.LayerAttribute = layer;
        foreach (var node in Nodes)
            mLayerNodes[(int)node.LayerAttribute].Add(node);
        mLocalRandom = new Quorl.Random();
        cParam = parameters;
    }

    /// <summary>Start of a frame: the transform's matrices, this frame's inch factors and the image rectangle.</summary>
    public void PreProcess()
    {
        mLocalToWorldMatrix = Node.WorldMatrix;
        if (!Matrix3x2.Invert(mLocalToWorldMatrix, out mWorldToLocalMatrix))
            mWorldToLocalMatrix = Matrix3x2.Identity;
        InputValue2Inch = FaceUtil.InputValue2Inch / mScaleByScreenAutoRotate;
        InputInch2Value = FaceUtil.InputInch2Value * mScaleByScreenAutoRotate;
        var rect = Image.TargetRectTransform;
        if (rect == null)
            return;
        mSizeDelta = rect.SizeDelta;
        mLocalScale = rect.Node.LocalScale;
        mLocalPosition = rect.Node.LocalPosition;
    }

    public void PostProcess() => mSpriteScalePre = mSpriteScale;

    public void SetScreenSize(Vector2 size)
    {
        mScreenWidth = size.X;
        mScreenHeight = size.Y;
    }

    public void SetSoundWaveManager(IFaceWaveHeight? manager) => mSoundWaveManager = manager;

    public void SetScaleByScreenAutoRotate(float scale) => mScaleByScreenAutoRotate = scale;

    public void SetFlip(bool isFlip)
    {
        mIsFlip = isFlip;
        mIsFlipDirty = true;
    }

    public bool IsFlip => mIsFlip;

    public void ResetPosTargetToInit()
    {
        var nodes = Nodes;
        for (int n = 0; n < nodes.Count; n++)
        {
            var points = nodes[n].PointArray;
            for (int i = 0; i < points.Length; i++)
                points[i].mPosTarget = points[i].mPosInit;
        }
    }

    /// <summary>
    /// Moves the whole face to a new scale and place: every position, rest position, target and node centre is
    /// scaled about the old place and moved to the new one. Velocities keep their values. Scales must not be 0.
    /// </summary>
    public void ChangeScaleAndPosition(
        Vector2 spriteScale,
        Vector2 spritePos,
        Vector2 dummyRectScale,
        float commonScale
    )
    {
        var oldScale = mSpriteScale;
        var oldPos = mSpriteTransformPos;
        mSpriteScale = spriteScale;
        mSpriteScaleForDummyRect = dummyRectScale;
        mCurrentCommonScale = commonScale;
        var k = spriteScale / oldScale;
        var nodes = Nodes;
        for (int n = 0; n < nodes.Count; n++)
        {
            var node = nodes[n];
            if (isLayer_Unused(node.LayerAttribute))
                continue;
            node.mCenterPos = spritePos + k * (node.mCenterPos - oldPos);
            node.mCenterPosInit = spritePos + k * (node.mCenterPosInit - oldPos);
            var points = node.PointArray;
            for (int i = 0; i < points.Length; i++)
            {
                var point = points[i];
                point.mPos = spritePos + k * (point.mPos - oldPos);
                point.mPosInit = spritePos + k * (point.mPosInit - oldPos);
                point.mPosTarget = spritePos + k * (point.mPosTarget - oldPos);
                point.PosFinal = calcPosFinal(point.mPos);
            }
        }
        mSpriteTransformPos = spritePos;
    }

    /// <summary>The nodes of <paramref name="layer"/>, found by walking the node list.</summary>
    public IEnumerable<FaceSvgNodeFace> LayerNodes(LayerAttribute layer)
    {
        foreach (var node in Nodes)
            if (node.LayerAttribute == layer)
                yield return node;
    }

    /// <summary>The nodes of <paramref name="layer"/> in node order, as listed once at set-up.</summary>
    public IReadOnlyList<FaceSvgNodeFace> GetLayerNodes(LayerAttribute layer) => mLayerNodes[(int)layer];

    public static bool isLayer_Eye_Spiral(LayerAttribute layer) =>
        layer is LayerAttribute.cEyeR_Spiral00 or LayerAttribute.cEyeL_Spiral00;

    public static bool isLayer_Eye_Surprise(LayerAttribute layer) =>
        layer is LayerAttribute.cEyeR_Surprise00 or LayerAttribute.cEyeL_Surprise00;
}

/// <summary>Where a face looks up its expressions by situation.</summary>
public interface IFaceExpressionParam
{
    /// <summary>The key hash of the situation's current expression, when it has one.</summary>
    bool TryGetValue(out int hash, int situationType);

    /// <summary>Moves the situation on to its next variant.</summary>
    void Lottery(int situationType);

    bool IsExist(int situationType);
}

/// <summary>A source of sound waves that lift the drawn face.</summary>
public interface IFaceWaveHeight
{
    /// <summary>How far the wave lifts a drawn point at (x, y), in point units.</summary>
    float GetWaveHeight(float x, float y);
}
