using System;
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;

namespace Tobbin.Face.Model;

/// <summary>
/// An eight-cornered textured polygon that follows an eye's outline; drawn by the mesh graphic on its node. The
/// texture slides under it by a UV scale about the centre and an offset.
/// </summary>
public sealed class FacePartsPolygon : Component
{
    public const int VertexCount = 8;

    // A fan round the corners that keeps every triangle inside a convex eight-sided outline.
    private static readonly ushort[] sTriangles = { 0, 1, 7, 1, 2, 3, 1, 3, 7, 3, 4, 5, 5, 6, 7, 5, 7, 3 };
    private static readonly int[] sPictureSetting = { 1, 1, 1, 1, 1, 1, 1, 1 }; // fill picture 1: the main texture

    private readonly VertexInfo[] mVertexInfos =
    {
        new(new(-100, -100), new(0, 0)),
        new(new(0, -100), new(0.5f, 0)),
        new(new(100, -100), new(1, 0)),
        new(new(100, 0), new(1, 0.5f)),
        new(new(100, 100), new(1, 1)),
        new(new(0, 100), new(0.5f, 1)),
        new(new(-100, 100), new(0, 1)),
        new(new(-100, 0), new(0, 0.5f)),
    };
    private readonly Vector2[] mPositions = new Vector2[VertexCount];
    private readonly Vector2[] mUVs = new Vector2[VertexCount];
    private readonly Color32[] mColors = new Color32[VertexCount];
    private PictureAsset? mMainTexture;
    private Vector2 mUVScale = Vector2.One;
    private Vector2 mUVOffset;
    private Color mColor = Color.White;
    private bool mIsVertDirty = true;
    private bool mIsMaterialDirty = true;
    private MeshGraphic? mMesh;

    /// <summary>One corner: its position and its place on the texture.</summary>
    public record struct VertexInfo(Vector2 pos, Vector2 uv0);

    /// <summary>The corners' texture places as drawn: (uv0 − ½) × scale + ½ + offset.</summary>
    public ReadOnlySpan<Vector2> DrawnUVs => mUVs;

    public ReadOnlySpan<Vector2> DrawnPositions => mPositions;

    /// <summary>Places the eight corners at <paramref name="positions"/> × <paramref name="baseScale"/> and sets the slide.</summary>
    public void SetVertexInfo(ReadOnlySpan<Vector2> positions, Vector2 uvScale, Vector2 uvOffset, float baseScale)
    {
        for (int i = 0; i < VertexCount && i < positions.Length; i++)
            mVertexInfos[i].pos = positions[i] * baseScale;
        mUVScale = uvScale;
        mUVOffset = uvOffset;
        SetVertDirty();
    }

    public void SetMainTexture(PictureAsset? texture)
    {
        mMainTexture = texture;
        mIsMaterialDirty = true;
    }

    public void SetColor(Color color)
    {
        mColor = color;
        SetVertDirty();
    }

    public void SetMaterialBlendColor(string property, Color color) => mesh().Material.SetColor(property, color);

    /// <summary>The material's float properties are its switches: non-zero turns one on.</summary>
    public void SetMaterialFloat(string property, float value) => mesh().Material.SetInt(property, value != 0 ? 1 : 0);

    private void SetVertDirty() => mIsVertDirty = true;

    protected override void LateUpdate() => Rebuild();

    /// <summary>Writes what changed into the mesh; the scene calls it after each frame's updates.</summary>
    public void Rebuild()
    {
        var target = mesh();
        if (mIsMaterialDirty)
        {
            target.SetTextures(null, mMainTexture == null ? Array.Empty<PictureAsset>() : new[] { mMainTexture });
            mIsMaterialDirty = false;
        }
        if (!mIsVertDirty)
            return;
        var color = Color32.From(mColor);
        for (int i = 0; i < VertexCount; i++)
        {
            mPositions[i] = mVertexInfos[i].pos;
            mUVs[i] = (mVertexInfos[i].uv0 - new Vector2(0.5f)) * mUVScale + new Vector2(0.5f) + mUVOffset;
            mColors[i] = color;
        }
        target.SetPositions(mPositions);
        target.SetUVs(mUVs);
        target.SetColors(mColors);
        mIsVertDirty = false;
    }

    private MeshGraphic mesh()
    {
        if (mMesh != null)
            return mMesh;
        mMesh = Node.GetComponent<MeshGraphic>() ?? Node.AddComponent<MeshGraphic>();
        mMesh.Allocate(VertexCount);
        mMesh.SetSettingIndexes(sPictureSetting);
        mMesh.SetIndices(sTriangles);
        return mMesh;
    }
}
