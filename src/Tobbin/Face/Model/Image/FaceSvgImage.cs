using System;
using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using System.Threading;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Layout;

namespace Tobbin.Face.Model;

/// <summary>
/// The face drawing at run time: a node tree built from the baked file, all vertices of all nodes laid out in one
/// set of channels, and one mesh that draws them. It is written to only through its nodes; once a frame
/// <see cref="UpdateImage"/> uploads exactly the channels that changed.
/// </summary>
/// <remarks>
/// Three spaces, all in image units: image space (the file's; origin top-left, y down), point space (the edit
/// layer's; origin at the centre, y up) and vertex space (the mesh's; origin top-left, y up).
/// </remarks>
public sealed partial class FaceSvgImage : IDisposable
{
    /// <summary>Solid fill in the vertex colour.</summary>
    public const int SolidSettingIndex = 0;

    /// <summary>The whole texture.</summary>
    public const int WholeTextureSettingIndex = -1;

    private const float cDefaultHalfSize = 500f;

    private float mImageWidthHalf = cDefaultHalfSize;
    private float mImageHeightHalf = cDefaultHalfSize;
    private FaceSvgImageFile? mFile;
    private Node? mRootNode;
    private readonly List<Node> mVisibleNodes = new(); // every node with geometry, hidden ones too
    private IMeshTarget? mTarget;
    private bool mHasTexture;

    private Vector2[] mVertexPositions = Array.Empty<Vector2>(); // z is always 0
    private Color32[] mVertexColors = Array.Empty<Color32>();
    private Vector2[] mVertexUVs = Array.Empty<Vector2>();
    private int[] mVertexSettingIndices = Array.Empty<int>();
    private ushort[] mIndexScratch = Array.Empty<ushort>(); // room for every triangle, reused by each rebuild

    // Set from any thread by node edits, read and cleared on the main thread.
    private int mIsVertexPositionChanged;
    private int mIsIndiciesChanged;

    /// <summary>The graphic that draws the face.</summary>
    private MeshGraphic? TargetMesh { get; set; }

    /// <summary>The rectangle sized to the image: the mesh node's parent's, when it has one.</summary>
    public RectTransform? TargetRectTransform { get; set; }

    /// <summary>The blank texture made when the file asks to draw on one of its own.</summary>
    private Texture? OverwriteTexture { get; set; }

    public FaceSvgImageFile? File => mFile;

    /// <summary>The number of vertices of all nodes.</summary>
    public int VertexCount => mVertexPositions.Length;

    /// <summary>
    /// Builds the image for <paramref name="target"/>. A step routine that does all its work in its first step. The
    /// target's node is placed so the centre of the file's viewport lies on its parent's origin, where point space
    /// has its origin.
    /// </summary>
    public IEnumerator Initialize(FaceSvgImageFile file, MeshGraphic target)
    {
        TargetMesh = target;
        var rect = target.Node.Parent?.GetComponent<RectTransform>();
        var viewport = file.SceneViewport;
        target.Node.LocalPosition = new Vector2(
            -(viewport.X + viewport.Width * 0.5f),
            viewport.Y + viewport.Height * 0.5f
        );
        initializeCommon(file, rect, new MeshGraphicTarget(target));
        yield break;
    }

    /// <summary>The same build onto any target; for tests.</summary>
    internal void InitializeNow(FaceSvgImageFile file, IMeshTarget target) => initializeCommon(file, null, target);

    private void initializeCommon(FaceSvgImageFile file, RectTransform? rect, IMeshTarget target)
    {
        TargetRectTransform = rect;
        mFile = file;
        mTarget = target;
        if (rect != null)
        {
            rect.SetSize(RectAxis.Horizontal, file.Size.Width);
            rect.SetSize(RectAxis.Vertical, file.Size.Height);
        }
        mImageWidthHalf = file.Size.Width * 0.5f;
        mImageHeightHalf = file.Size.Height * 0.5f;
        int vertexCount = 0;
        mRootNode = buildTree(file.RootNode, null, ref vertexCount);
        foreach (var node in mRootNode.EnumerateNode())
            if (node.HasShapes)
                mVisibleNodes.Add(node);
        createMesh(vertexCount);
    }

    private Node buildTree(FaceSvgImageFile.Node source, Node? parent, ref int vertexCount)
    {
        var node = new Node(this, source, parent, ref vertexCount);
        foreach (var child in source.Children)
            node.AddChild(buildTree(child, node, ref vertexCount));
        return node;
    }

    private void createMesh(int vertexCount)
    {
        var file = mFile!;
        var target = mTarget!;
        Texture? whole = file.AtlasTexture;
        if (file.IsOverwriteTexture)
            whole = OverwriteTexture = BlankTexture.Create(file.Size.Width, file.Size.Height);
        mHasTexture = whole != null || file.FillPictureAddresses.Count > 0;
        target.SetTextures(whole, file.FillPictures);

        mVertexPositions = new Vector2[vertexCount];
        mVertexColors = new Color32[vertexCount];
        mVertexUVs = new Vector2[vertexCount];
        mVertexSettingIndices = new int[vertexCount];
        int indexCount = 0;
        foreach (var node in mVisibleNodes)
        {
            node.WriteInitialVertices(mHasTexture);
            indexCount += node.IndexCount;
        }
        mIndexScratch = new ushort[indexCount];

        target.Allocate(vertexCount);
        target.SetPositions(mVertexPositions);
        target.SetColors(mVertexColors);
        target.SetUVs(mVertexUVs);
        target.SetSettingIndexes(mVertexSettingIndices);
        updateIndicies();
    }

    /// <summary>Every node of the tree, root first, in pre-order.</summary>
    public IEnumerable<INode> EnumerateNodes()
    {
        if (mRootNode == null)
            yield break;
        foreach (var node in mRootNode.EnumerateNode())
            yield return node;
    }

    /// <summary>The nodes with geometry, in pre-order: the ones the edit layer keeps.</summary>
    internal IReadOnlyList<Node> VisibleNodes => mVisibleNodes;

    /// <summary>Image space to point space: (x − w/2, h/2 − y).</summary>
    public Vector2 GeometryToPoint(Vector2 p) => new(p.X - mImageWidthHalf, mImageHeightHalf - p.Y);

    /// <summary>Point space to vertex space: (x + w/2, y − h/2).</summary>
    private Vector2 PointToVertex(Vector2 p) => new(p.X + mImageWidthHalf, p.Y - mImageHeightHalf);

    internal ReadOnlySpan<Vector2> VertexPositions => mVertexPositions;

    internal ReadOnlySpan<Color32> VertexColors => mVertexColors;

    internal ReadOnlySpan<Vector2> VertexUVs => mVertexUVs;

    internal ReadOnlySpan<int> VertexSettingIndices => mVertexSettingIndices;

    private void MarkVertexPositionChanged() => Volatile.Write(ref mIsVertexPositionChanged, 1);

    private void MarkIndiciesChanged() => Volatile.Write(ref mIsIndiciesChanged, 1);

    public void Dispose()
    {
        mTarget = null;
        if (TargetMesh != null)
            TargetMesh.Allocate(0);
        OverwriteTexture?.Dispose();
        OverwriteTexture = null;
        mVertexPositions = Array.Empty<Vector2>();
        mVertexColors = Array.Empty<Color32>();
        mVertexUVs = Array.Empty<Vector2>();
        mVertexSettingIndices = Array.Empty<int>();
        mIndexScratch = Array.Empty<ushort>();
    }
}
