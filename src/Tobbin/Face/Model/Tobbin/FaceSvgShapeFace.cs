using System;
using System.Collections.Generic;
using System.Numerics;
using static Tobbin.Face.Model.FaceSvgDefine;
using static Tobbin.Face.Model.FaceSvgDefineTobbinWendal;

namespace Tobbin.Face.Model;

/// <summary>
/// The deformable face of the first character. Over the shared model it knows his parts: it builds a record per
/// touchable part with its hinge and guards, decides which point a finger grabs and how it pulls, which spring
/// holds the face, which layers show, and the hit polygons of cap, eyes, glasses and parts.
/// </summary>
public sealed partial class FaceSvgShapeFace : FaceSvgShapeCharacterBase, IFaceSvgShapeFaceAndWendalBase
{
    /// <summary>A touchable part: its index in the parts table.</summary>
    public enum PartsId
    {
        None = -1,
        Nose = 0,
        BeardL = 1,
        BeardR = 2,
        BeardStrangeL = 3,
        BeardStrangeR = 4,
        BeardStrangeL01 = 5,
        BeardStrangeR01 = 6,
        EarL = 7,
        EarR = 8,
        EyebrowL = 9,
        EyebrowR = 10,
        Mouth = 11,
        Face = 12,
        Hair = 13,
        cNum = 14,
    }

    public const LayerAttribute cBaseFaceNode = LayerAttribute.cFace00;
    public const LayerAttribute cRegrabBeardLNode = LayerAttribute.cBeard_NormalL00;
    public const LayerAttribute cRegrabBeardRNode = LayerAttribute.cBeard_NormalR00;
    public const LayerAttribute cRegrabBeardStrangeLNode = LayerAttribute.cBeard_StrangeL00;
    public const LayerAttribute cRegrabBeardStrangeRNode = LayerAttribute.cBeard_StrangeR00;
    public const LayerAttribute cRegrabBeardStrangeL01Node = LayerAttribute.cBeard_StrangeL01;
    public const LayerAttribute cRegrabBeardStrangeR01Node = LayerAttribute.cBeard_StrangeR01;
    public const LayerAttribute cRegrabEarLNode = LayerAttribute.cEarL_Normal00;
    public const LayerAttribute cRegrabEarRNode = LayerAttribute.cEarR_Normal00;
    public const LayerAttribute cRegrabEyebrowLNode = LayerAttribute.cEyebrowL_Straight00;
    public const LayerAttribute cRegrabEyebrowRNode = LayerAttribute.cEyebrowR_Straight00;
    public const LayerAttribute cRegrabMouthNode = LayerAttribute.cMouth_i01;
    public const LayerAttribute cPolygonColliderCapNode = LayerAttribute.cCapDummy;
    public const LayerAttribute cPolygonColliderFaceNode = LayerAttribute.cFace00Dummy;
    public const LayerAttribute cPolygonColliderGlassesNode = LayerAttribute.cGlass_Normal00;

    /// <summary>The tuning of springs, reach, twist and unnamed pulls.</summary>
    private FaceShapeSettings cSettings = new();

    /// <summary>How far the grabbed point of a touch without a part may be pulled.</summary>
    public float cNodeMoveMax = 594f;

    private Vector2 mSpriteScaleDefault = Vector2.One;
    private PartsParam[] mPartsParamArray = Array.Empty<PartsParam>();
    public FaceSvgTouchModeManagerTobbin mTouchModeManager = null!; // made by the set-up

    /// <summary>The page's target rectangle, kept but not used.</summary>
    private Engine.Scene.Node? mTargetObject;

    // Nodes the face logic addresses directly; empty when the drawing lacks the layer.
    private FaceSvgNodeFace? mNodeManager_EyeBallL;
    private FaceSvgNodeFace? mNodeManager_EyeBallR;
    private FaceSvgNodeFace? mNodeManager_EyeBallL_ForPathTag;
    private FaceSvgNodeFace? mNodeManager_EyeBallR_ForPathTag;
    private FaceSvgNodeFace? mNodeManager_EyeL;
    private FaceSvgNodeFace? mNodeManager_EyeR;
    private readonly FaceSvgNodeFace?[] mNodeManager_MouthArray = new FaceSvgNodeFace?[(int)MouthType.cNum];
    public FaceSvgNodeFace? mNodeManager_Mouth_i01;
    private FaceSvgNodeFace? mNodeManager_Beard_NormalL;
    private FaceSvgNodeFace? mNodeManager_Beard_NormalR;
    private FaceSvgNodeFace? mNodeManager_Beard_StrangeL;
    private FaceSvgNodeFace? mNodeManager_Beard_StrangeR;
    private FaceSvgNodeFace? mNodeManager_Beard_StrangeL01;
    private FaceSvgNodeFace? mNodeManager_Beard_StrangeR01;
    private FaceSvgNodeFace? mNodeManager_Cap;
    public FaceSvgNodeFace? mNodeManager_SnotBubble;
    private FaceSvgNodeFace? mNodeManager_EyeL_Empty;
    private FaceSvgNodeFace? mNodeManager_EyeR_Empty;
    private FaceSvgNodeFace?[] mNodeManagerArray_Eye_Empty = new FaceSvgNodeFace?[2];
    public FaceSvgNodeFace? mNodeManager_Glasses;

    /// <summary>The drawing has the closed-jaw face outline.</summary>
    private bool mIsEnable_FaceChange;

    private PolygonHitTest mPolygonCollider2D_Eyes = new();
    private PolygonHitTest mPolygonCollider2D_SnotBubble = new();
    private PolygonHitTest mPolygonCollider2D_Cap = new();
    private PolygonHitTest mPolygonCollider2D_BeardTightL = new();
    private PolygonHitTest mPolygonCollider2D_BeardTightR = new();
    private PolygonHitTest mPolygonCollider2D_Glasses = new();

    private CollisionSetting mCollisionSetting_BeardTight = new();

    /// <summary>The cap's outline grown 35 units, but not downward.</summary>
    private CollisionSetting mCollisionSetting_Cap = new()
    {
        Bottom = 0f,
        Expand = 35f,
        SkipIndex = 2,
    };

    private CollisionSetting mCollisionSetting_Eye_Empty = new()
    {
        Left = 0f,
        Right = 0f,
        Bottom = 0f,
        Top = 0f,
    };
    private CollisionSetting mCollisionSetting_Glasses = new()
    {
        Left = 0f,
        Right = 0f,
        Bottom = 0f,
        Top = 0f,
    };

    // Dummy points of the set-up.
    public FaceSvgPointFace? cRegrabBeardMiddleNode;
    public FaceSvgPointFace? cRegrabNoseNode;
    private readonly List<FaceSvgPointFace> mEyeEdgeNodeListL = new();
    private readonly List<FaceSvgPointFace> mEyeEdgeNodeListR = new();
    public FaceSvgPointFace? mNoseBottomNode;
    private FaceSvgPointFace? mNoseBottomLeftNode;
    private FaceSvgPointFace? mNoseBottomRightNode;
    public FaceSvgPointFace? mSnotBubble_CenterNode;
    private FaceSvgPointFace? mHairGrabbablePointL;
    public FaceSvgPointFace? mHairGrabbablePointR;

    /// <summary>The expression bank split by open-eye count 0, 1 and 2, in bank order.</summary>
    public FacePartsSet[][] mFacePartsSetOpenEyeNum =
    [
        [],
        [],
        [],
    ];

    /// <summary>Every bank set named with "_NoMouth" appended, leaving the mouth alone.</summary>
    public FacePartsSet[] mFacePartsSetBank_NoMouth = Array.Empty<FacePartsSet>();

    /// <summary>The character's expressions.</summary>
    public FacePartsSet[] cFacePartsSetBank = Array.Empty<FacePartsSet>();

    // Eyes and lids.
    public Vector2 mDiffFromCenterMax;
    public Vector2 mUVDiffFromCenterMax;
    public float mEyeLayerWidth = 326f;
    public float mEyeLayerHeight = 512f;
    private Vector2 mCenterPos_EyeL;
    private Vector2 mCenterPos_EyeR;
    public Vector2 mCenterPos_EyeBallL;
    public Vector2 mCenterPos_EyeBallR;
    public float mEyelidOpenRatioL = 1f;
    public float mEyelidOpenRatioR = 1f;
    public Vector2 mCurrentUVOffsetSpriteEyeL;
    public Vector2 mCurrentUVOffsetSpriteEyeR;
    private Vector2 mCurrentUVOffsetSpriteTongue;
    public Vector2 mDefaultUVOffsetSpriteEyeL;
    public Vector2 mDefaultUVOffsetSpriteEyeR;
    public Vector2 mDefaultUVOffsetSpriteTongue;
    public bool mIsUseSpriteEye;
    private bool mIsEnableSpriteEyeDebug;
    public bool mIsDisableEye;

    /// <summary>How far the face polygon is pushed out, in inches: at rest, and while bouncing.</summary>
    private float mFaceCollisionExpandVal = 0.2f;
    private float mFaceCollisionExpandValForBouncing = 0.6f;

    // The part types the layers show.
    public EyeType mEyeTypeL;
    public EyeType mEyeTypeR;
    private EyeCoverType mEyeCoverTypeL;
    private EyeCoverType mEyeCoverTypeR;
    public EyelidAppearance mEyelidAppearanceL;
    public EyelidAppearance mEyelidAppearanceR;
    public EyebrowType mEyebrowTypeL;
    private EyebrowType mEyebrowTypeR;
    private bool mIsEnableKumaL;
    private bool mIsEnableKumaR;
    public MouthType mMouthType = MouthType.cMouth_Normal00;
    private MouthType mForceMouthType = MouthType.cNum;
    private MouthType mSpeakingMouthType = MouthType.cMouth_Laugh00;
    public MouthType mPreFinalizedMouthType = MouthType.cMouth_Normal00;
    private EyeType mSpeakingEyeType;
    public BeardType mBeardTypeL;
    public BeardType mBeardTypeR;
    public bool mIsFlipFaceParts;
    private bool mIsTouchEyebrowL;
    public bool mIsTouchEyebrowR;

    // Switches the page sets.
    public bool mIsCapWearing = true;
    public bool mIsEnableCapShake;
    private float mCapShakeVal;
    public SleepState mSleepState;
    public bool mIsTiredSleep;

    public FaceSvgShapeFace() => createFaceLoopBodies();

    /// <summary>Takes the tuning of springs, reach and pulls from content.</summary>
    public void ApplySettings(FaceShapeSettings settings)
    {
        cSettings = settings;
        cNodeMoveMax = settings.cNodeMoveMax;
        cInfuluenceRange = settings.cInfuluenceRange;
        cSpiralAngleMax = settings.cSpiralAngleMax;
    }

    /// <summary>Stores this frame's seconds.</summary>
    public void SetDeltaTime(float deltaTime) => mDeltaTime = deltaTime;

    /// <summary>The arguments of one point's influence calculation.</summary>
    public readonly struct RawInfluenceArgs
    {
        public RawInfluenceArgs(
            PartsId layerPartsId,
            PartsId touchPartsId,
            LayerAttribute layerAttribute,
            PartsParam? partsParam,
            FaceSvgPointFace node,
            TouchInfo touchInfo,
            float constInfuluenceRange,
            float currentCommonScale,
            float scaleByScreenAutoRotate
        )
        {
            mLayerPartsId = layerPartsId;
            mTouchPartsId = touchPartsId;
            mLayerAttribute = layerAttribute;
            mPartsParam = partsParam;
            mNode = node;
            mTouchInfo = touchInfo;
            mConstInfuluenceRange = constInfuluenceRange;
            mCurrentCommonScale = currentCommonScale;
            mScaleByScreenAutoRotate = scaleByScreenAutoRotate;
        }

        /// <summary>The part whose layer the point is on; None for no part's layer.</summary>
        public readonly PartsId mLayerPartsId;
        public readonly PartsId mTouchPartsId;
        public readonly LayerAttribute mLayerAttribute;

        /// <summary>The touched part's parameters; none for a touch without a part.</summary>
        public readonly PartsParam? mPartsParam;
        public readonly FaceSvgPointFace mNode;
        public readonly TouchInfo mTouchInfo;
        public readonly float mConstInfuluenceRange;
        public readonly float mCurrentCommonScale;
        public readonly float mScaleByScreenAutoRotate;
    }
}
