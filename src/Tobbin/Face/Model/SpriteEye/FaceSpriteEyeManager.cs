using System;
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;
using Tobbin.UI;

namespace Tobbin.Face.Model;

/// <summary>
/// Draws each eye as three textured polygons (cover, lid and eye) that follow an eye outline of the face: another
/// way to draw the eyes than switching the face's own fills. Nothing opens this page; built, it works as below.
/// </summary>
[ContentType]
public sealed partial class FaceSpriteEyeManager : PageOperator, PageOperator.IInitialize
{
    private const string cPageAddress = "scenes/face/SpriteEyePage.prefab";

    /// <summary>Where the page's layout lives.</summary>
    public static PageSectionBase.InitArg DefaultInitArg => new(cPageAddress);

    private const int cCorners = FacePartsPolygon.VertexCount;
    private const float cLidTravel = 0.9f; // share of the texture the lid slides while closing
    private const float cSameHeight = 1f; // image units

    // The layer objects, each carrying one polygon.
    [Content]
    public Node? mCoverLayerObject_Left;

    [Content]
    public Node? mCoverLayerObject_Right;

    [Content]
    public Node? mEyelidLayerObject_Left;

    [Content]
    public Node? mEyelidLayerObject_Right;

    [Content]
    public Node? mEyeLayerObject_Left;

    [Content]
    public Node? mEyeLayerObject_Right;

    /// <summary>Indexed by <see cref="FaceSvgDefine.CharacterKind"/>.</summary>
    [Content]
    public EyeTextureInfoSet[] mEyeTextureInfoSetList = Array.Empty<EyeTextureInfoSet>();

    private FaceSvgDefine.CharacterKind mCurrentCharacterKind;
    private readonly Side mLeft = new();
    private readonly Side mRight = new();
    private float mFaceScale = 1;

    /// <summary>The pictures of one character's eyes.</summary>
    public sealed class EyeTextureInfoSet
    {
        [Content]
        public EyeTextureInfo mEyeTextureInfo_Left = new();

        [Content]
        public EyeTextureInfo mEyeTextureInfo_Right = new();
    }

    /// <summary>The pictures of one eye, by texture kind.</summary>
    public sealed class EyeTextureInfo
    {
        [Content]
        public PictureAsset[] mCoverLayerTextures = Array.Empty<PictureAsset>();

        [Content]
        public PictureAsset[] mEyelidLayerTextures = Array.Empty<PictureAsset>();

        [Content]
        public PictureAsset[] mEyeLayerTextures = Array.Empty<PictureAsset>();
    }

    public enum CoverLayerTextureKind
    {
        cEyeHall00 = 0,
        cEye_Unique00 = 1,
        cEye_Laugh00 = 2,
        cEye_Surprise00 = 3,
        cEyeHall_Angry00 = 4,
        cEyeHall_Sad00 = 5,
        cEyeHall_Laugh00 = 6,
    }

    public enum EyelidLayerTextureKind
    {
        cNormal00 = 0,
        cNormal01 = 1,
    }

    public enum EyeLayerTextureKind
    {
        cNormal00 = 0,
        cSurprise00 = 1,
        cSurprise01 = 2,
        cSurprise02 = 3,
        cCross00 = 4,
        cSpiral00 = 5,
        cLaugh00 = 6,
    }

    /// <summary>What one eye keeps: its three polygons, its outline and where its textures slide.</summary>
    private sealed class Side
    {
        public FacePartsPolygon? Cover;
        public FacePartsPolygon? Eyelid;
        public FacePartsPolygon? Eye;
        public Node? CoverObject;
        public Node? EyelidObject;
        public Node? EyeObject;
        public FaceSvgDefine.NodeManager? Follow;
        public FaceSvgDefine.Node[] Nodes = Array.Empty<FaceSvgDefine.Node>();
        public readonly int[] NodeIndexList = new int[cCorners];
        public readonly Vector2[] VertexPosList = new Vector2[cCorners];
        public readonly Vector2[] VertexDefaultPosList = new Vector2[cCorners];
        public Vector2 EyelidUVOffset;
        public Vector2 EyeUVScale = Vector2.One;
        public Vector2 EyeUVOffset;
        public CoverLayerTextureKind CoverKind;
        public EyelidLayerTextureKind EyelidKind;
        public EyeLayerTextureKind EyeKind;

        public void SetActive(bool active)
        {
            CoverObject?.SetActive(active);
            EyelidObject?.SetActive(active);
            EyeObject?.SetActive(active);
        }
    }
}
