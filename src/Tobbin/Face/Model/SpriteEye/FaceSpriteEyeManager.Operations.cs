/*
 * Drives two eyes, each a stack of cover, lid and eye polygons whose eight corners come from an
 * outline of the face. OnInitializeCoroutine binds the layer nodes, InitializeManager then picks
 * the character, attaches the outlines and shows the layers, and from then on the two sync methods
 * move the corners. The state of each eye sits in mLeft and mRight. Texture setters hand a picture
 * straight to the polygon, while lid slide, eye scale and eye offset are only stored and reach the
 * polygons with the next sync.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;

namespace Tobbin.Face.Model;

public sealed partial class FaceSpriteEyeManager
{
    /// <summary>Takes the six polygons and hides their layers until the eyes are given outlines.</summary>
    public IEnumerator OnInitializeCoroutine()
    {
        bind(mLeft, mCoverLayerObject_Left, mEyelidLayerObject_Left, mEyeLayerObject_Left);
        bind(mRight, mCoverLayerObject_Right, mEyelidLayerObject_Right, mEyeLayerObject_Right);
        // Hiding works through the node references that bind has just stored, so it has to come
        // after both binds.
        mLeft.SetActive(false);
        mRight.SetActive(false);
        yield break;
    }

    /// <summary>
    /// A missing node, or a node without a polygon, leaves null here; the later calls skip that
    /// layer instead of failing.
    /// </summary>
    private static void bind(Side side, Node? cover, Node? eyelid, Node? eye)
    {
        side.CoverObject = cover;
        side.EyelidObject = eyelid;
        side.EyeObject = eye;
        side.Cover = cover?.GetComponent<FacePartsPolygon>();
        side.Eyelid = eyelid?.GetComponent<FacePartsPolygon>();
        side.Eye = eye?.GetComponent<FacePartsPolygon>();
    }

    protected internal override void OnFinalize() => FinalizeManager();

    /// <summary>
    /// Starts following two eye outlines: each outline's first eight points, walked from its lowest-left one round
    /// the outline, become the polygons' corners; all textures go back to kind 0 and the eyes show.
    /// </summary>
    public void InitializeManager(
        FaceSvgDefine.CharacterKind kind,
        FaceSvgDefine.NodeManager left,
        FaceSvgDefine.NodeManager right
    )
    {
        // The texture lookups below read this field, so it is set before them.
        mCurrentCharacterKind = kind;
        follow(mLeft, left);
        follow(mRight, right);
        SyncAllVertex();
        foreach (bool isLeft in new[] { true, false })
        {
            // Forced, because the kinds already start at 0: an unforced call would see no change
            // and return without giving the polygon a picture. It also reloads the pictures when
            // the character changes but the kind does not.
            SetCoverLayerTexture(CoverLayerTextureKind.cEyeHall00, isLeft, true);
            SetEyelidLayerTexture(EyelidLayerTextureKind.cNormal00, isLeft, true);
            SetEyeLayerTexture(EyeLayerTextureKind.cNormal00, isLeft, true);
        }
        mLeft.SetActive(true);
        mRight.SetActive(true);
    }

    /// <summary>
    /// Only hides the layers; the bound polygons and the followed outlines stay, and
    /// InitializeManager shows the layers again.
    /// </summary>
    private void FinalizeManager()
    {
        mLeft.SetActive(false);
        mRight.SetActive(false);
    }

    private static void follow(Side side, FaceSvgDefine.NodeManager outline)
    {
        side.Follow = outline;
        var nodes = new List<FaceSvgDefine.Node>();
        // The points of all sub-managers are joined in list order, so the eight corners may span
        // more than one of them.
        foreach (var sub in outline.mNodeSubManagers)
            nodes.AddRange(sub.mNodes);
        if (nodes.Count < cCorners)
            throw new ArgumentException($"an eye outline needs {cCorners} points, not {nodes.Count}", nameof(outline));
        side.Nodes = nodes.GetRange(0, cCorners).ToArray();
        // Fills NodeIndexList, which the loop below and every SyncAllVertex use to map corner k to
        // its outline point.
        OrderCorners(side.Nodes, side.NodeIndexList);
        // The default list keeps the positions of this moment for SyncAllVertexDefault; the other
        // list is overwritten by SyncAllVertex.
        for (int k = 0; k < cCorners; k++)
            side.VertexPosList[k] = side.VertexDefaultPosList[k] = side.Nodes[side.NodeIndexList[k]].mPosFinal;
        side.EyelidUVOffset = Vector2.Zero;
        side.EyeUVScale = Vector2.One;
        side.EyeUVOffset = Vector2.Zero;
    }

    /// <summary>
    /// The walk round eight outline points: from the lowest-left one (a later point takes over when its rest x or
    /// rest y is more than a unit lower), backwards when the next point is more than a unit higher, else forwards.
    /// </summary>
    internal static void OrderCorners(FaceSvgDefine.Node[] nodes, int[] order)
    {
        // Order's length sets how many points are walked, so nodes must hold at least that many.
        int n = order.Length;
        int start = 0;
        for (int i = 1; i < n; i++)
            if (
                nodes[i].mPosInit.X < nodes[start].mPosInit.X - cSameHeight
                || nodes[i].mPosInit.Y < nodes[start].mPosInit.Y - cSameHeight
            )
                start = i;
        int step = nodes[(start + 1) % n].mPosInit.Y > nodes[start].mPosInit.Y + cSameHeight ? -1 : 1;
        // The double modulo keeps the index in range when walking backwards: with n 8, start 2 and
        // step -1, k = 3 gives -1 % 8 = -1, then (-1 + 8) % 8 = 7.
        for (int k = 0; k < n; k++)
            order[k] = ((start + step * k) % n + n) % n;
    }

    /// <summary>Puts the corners where the outlines are now drawn.</summary>
    public void SyncAllVertex()
    {
        foreach (var side in new[] { mLeft, mRight })
        {
            // Before follow has run, Nodes is empty and the loop does nothing, so the stored
            // corners are placed as they are.
            for (int k = 0; k < cCorners && side.Nodes.Length == cCorners; k++)
                side.VertexPosList[k] = side.Nodes[side.NodeIndexList[k]].mPosFinal;
            place(side, side.VertexPosList, 1f);
        }
    }

    /// <summary>Puts the corners where the outlines were at rest, at the face's scale.</summary>
    public void SyncAllVertexDefault()
    {
        // Only this path applies mFaceScale: a stored corner (10, 20) at scale 2 lands on (20,
        // 40).
        place(mLeft, mLeft.VertexDefaultPosList, mFaceScale);
        place(mRight, mRight.VertexDefaultPosList, mFaceScale);
    }

    /// <summary>
    /// The cover's texture stays fixed, the lid's only slides, and the eye's both scales and
    /// slides. This is the one place where the stored UV values reach the polygons.
    /// </summary>
    private static void place(Side side, Vector2[] positions, float baseScale)
    {
        side.Cover?.SetVertexInfo(positions, Vector2.One, Vector2.Zero, baseScale);
        side.Eyelid?.SetVertexInfo(positions, Vector2.One, side.EyelidUVOffset, baseScale);
        side.Eye?.SetVertexInfo(positions, side.EyeUVScale, side.EyeUVOffset, baseScale);
    }

    public void SetCoverLayerTexture(CoverLayerTextureKind kind, bool isLeft, bool force)
    {
        var side = isLeft ? mLeft : mRight;
        // Compares kinds only, so after a change of character the same kind needs force to fetch
        // the new picture.
        if (!force && kind == side.CoverKind)
            return;
        side.CoverKind = kind;
        // The kind is remembered even when no picture is found; the polygon then gets null and
        // draws without a texture.
        side.Cover?.SetMainTexture(pick(textures(isLeft)?.mCoverLayerTextures, (int)kind));
    }

    public void SetEyelidLayerTexture(EyelidLayerTextureKind kind, bool isLeft, bool force)
    {
        var side = isLeft ? mLeft : mRight;
        if (!force && kind == side.EyelidKind)
            return;
        side.EyelidKind = kind;
        side.Eyelid?.SetMainTexture(pick(textures(isLeft)?.mEyelidLayerTextures, (int)kind));
    }

    public void SetEyeLayerTexture(EyeLayerTextureKind kind, bool isLeft, bool force)
    {
        var side = isLeft ? mLeft : mRight;
        if (!force && kind == side.EyeKind)
            return;
        side.EyeKind = kind;
        side.Eye?.SetMainTexture(pick(textures(isLeft)?.mEyeLayerTextures, (int)kind));
    }

    /// <summary>Slides each lid's texture by its open ratio (clamped to [0, 1]); 0 is open.</summary>
    public void SetEyelidOpenRatio(float left, float right)
    {
        // Stored until the next sync. A ratio of 0.5 gives an offset of -0.45, and 1 or more gives
        // -0.9.
        mLeft.EyelidUVOffset = new Vector2(0, -Math.Clamp(left, 0f, 1f) * cLidTravel);
        mRight.EyelidUVOffset = new Vector2(0, -Math.Clamp(right, 0f, 1f) * cLidTravel);
    }

    /// <summary>
    /// Scales texture coordinates, not the polygon: at scale 2 the corners at 0 and 1 sample -0.5
    /// and 1.5, so the picture looks half as large.
    /// </summary>
    public void SetEyeScale(Vector2 scale, bool isLeft) => (isLeft ? mLeft : mRight).EyeUVScale = scale;

    public void SetEyeUVOffset(Vector2 offset, bool isLeft) => (isLeft ? mLeft : mRight).EyeUVOffset = offset;

    public void SetFaceScale(float scale) => mFaceScale = scale;

    /// <summary>Tints the covers and lids of both eyes, not the eyes themselves.</summary>
    public void SetFaceColorWithoutEye(Color color)
    {
        foreach (var side in new[] { mLeft, mRight })
        {
            side.Cover?.SetColor(color);
            side.Eyelid?.SetColor(color);
        }
    }

    public void SetMaterialBlendColor(string property, Color color)
    {
        foreach (var polygon in polygons())
            polygon.SetMaterialBlendColor(property, color);
    }

    public void SetMaterialFloat(string property, float value)
    {
        foreach (var polygon in polygons())
            polygon.SetMaterialFloat(property, value);
    }

    /// <summary>
    /// Yields only the layers that have a polygon, so callers need no null checks; before binding
    /// it yields nothing.
    /// </summary>
    private IEnumerable<FacePartsPolygon> polygons()
    {
        foreach (var side in new[] { mLeft, mRight })
        foreach (var polygon in new[] { side.Cover, side.Eyelid, side.Eye })
            if (polygon != null)
                yield return polygon;
    }

    private EyeTextureInfo? textures(bool isLeft)
    {
        int kind = (int)mCurrentCharacterKind;
        // A character without an entry in the list gets null, which the setters turn into an empty
        // texture.
        if (kind < 0 || kind >= mEyeTextureInfoSetList.Length)
            return null;
        var set = mEyeTextureInfoSetList[kind];
        return isLeft ? set.mEyeTextureInfo_Left : set.mEyeTextureInfo_Right;
    }

    /// <summary>
    /// A kind beyond the end of the array yields no picture, so a character may supply fewer
    /// pictures than there are kinds.
    /// </summary>
    private static PictureAsset? pick(PictureAsset[]? pictures, int kind) =>
        pictures != null && kind >= 0 && kind < pictures.Length ? pictures[kind] : null;
}
