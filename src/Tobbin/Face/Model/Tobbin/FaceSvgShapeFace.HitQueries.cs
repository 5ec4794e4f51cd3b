using System.Numerics;
using static Tobbin.Face.Model.FaceSvgDefineTobbinWendal;

namespace Tobbin.Face.Model;

// Where the page asks the face what a finger is over. Positions are world positions; the polygons are those of
// the last collider update.
public sealed partial class FaceSvgShapeFace
{
    // Spots round each grab point a finger counts as near, left side; the right side mirrors x. The hair tufts
    // are drawn unalike, so their spots differ.
    private static readonly Vector2[] sBeardNormalSpots = [new(-50f, 0f), new(-50f, -100f)];
    private static readonly Vector2[] sBeardStrange00Spots = [new(-50f, 50f), new(-50f, -50f), new(0f, -100f)];
    private static readonly Vector2[] sBeardStrange01Spots = [new(-50f, 0f), new(0f, -100f), new(100f, -150f)];
    private static readonly Vector2[] sHairSpotsL = [new(-25f, 0f), new(-25f, -100f)];
    private static readonly Vector2[] sHairSpotsR = [new(25f, 0f), new(25f, -50f)];

    /// <summary>In the face polygon or in the current moustache halves.</summary>
    public bool isInFace(Vector2 worldPos) =>
        isInCollider(worldPos, mPolygonCollider2D)
        || (GetFaceColliderBeardL() is { } left && isInCollider(worldPos, left))
        || (GetFaceColliderBeardR() is { } right && isInCollider(worldPos, right));

    public bool isInFaceTight(Vector2 worldPos) =>
        isInCollider(worldPos, mPolygonCollider2D_Tight)
        || isInCollider(worldPos, mPolygonCollider2D_BeardTightL)
        || isInCollider(worldPos, mPolygonCollider2D_BeardTightR);

    public bool isInGlasses(Vector2 worldPos) => isInCollider(worldPos, mPolygonCollider2D_Glasses);

    /// <summary>
    /// In the cap, or a finger that jumped across it since <paramref name="last"/>: the midpoint and the two
    /// quarter points between are tried too.
    /// </summary>
    public bool isInCap(Vector2 worldPos, Vector2 last)
    {
        if (isInCap(worldPos))
            return true;
        var m = (worldPos + last) * 0.5f;
        return isInCap(m) || isInCap((last + m) * 0.5f) || isInCap((worldPos + m) * 0.5f);
    }

    /// <summary>What a hairbrush combs: the normal moustache halves, and the hair while the cap is off.</summary>
    public override bool isInStylingParts(Vector2 worldPos) =>
        isInParts((int)PartsId.BeardL, worldPos)
        || isInParts((int)PartsId.BeardR, worldPos)
        || (!mIsCapWearing && isInParts((int)PartsId.Hair, worldPos));

    private PolygonHitTest? GetFaceColliderBeardL() =>
        partCollider(
            mBeardTypeL switch
            {
                BeardType.cNormal00 => PartsId.BeardL,
                BeardType.cStrange00 => PartsId.BeardStrangeL,
                BeardType.cStrange01 => PartsId.BeardStrangeL01,
                _ => PartsId.None,
            }
        );

    private PolygonHitTest? GetFaceColliderBeardR() =>
        partCollider(
            mBeardTypeR switch
            {
                BeardType.cNormal00 => PartsId.BeardR,
                BeardType.cStrange00 => PartsId.BeardStrangeR,
                BeardType.cStrange01 => PartsId.BeardStrangeR01,
                _ => PartsId.None,
            }
        );

    private PolygonHitTest? partCollider(PartsId id) =>
        id != PartsId.None && (int)id < mPartsInfoArray.Length ? mPartsInfoArray[(int)id].mPolygonCollider : null;

    public PolygonHitTest GetFaceColliderTight() => mPolygonCollider2D_Tight;

    public PolygonHitTest GetFaceColliderBeardTightL() => mPolygonCollider2D_BeardTightL;

    public PolygonHitTest GetFaceColliderBeardTightR() => mPolygonCollider2D_BeardTightR;

    public FaceSvgPointFace? GetBeardGrabbablePointL() =>
        mBeardTypeL switch
        {
            BeardType.cStrange00 => mBeardGrabbablePointStrange00L,
            BeardType.cStrange01 => mBeardGrabbablePointStrange01L,
            _ => mBeardGrabbablePointL,
        };

    public FaceSvgPointFace? GetBeardGrabbablePointR() =>
        mBeardTypeR switch
        {
            BeardType.cStrange00 => mBeardGrabbablePointStrange00R,
            BeardType.cStrange01 => mBeardGrabbablePointStrange01R,
            _ => mBeardGrabbablePointR,
        };

    public FaceSvgPointFace? GetHairGrabbablePointL() => mHairGrabbablePointL;

    public FaceSvgPointFace? GetHairGrabbablePointR() => mHairGrabbablePointR;

    /// <summary>Whether <paramref name="pos"/> (point space) lies strictly within the radius of a grab spot.</summary>
    public bool IsNearBeardGrabbablePointL(Vector2 pos, float radius) =>
        isNearSpots(GetBeardGrabbablePointL(), beardSpots(mBeardTypeL), 1f, pos, radius);

    public bool IsNearBeardGrabbablePointR(Vector2 pos, float radius) =>
        isNearSpots(GetBeardGrabbablePointR(), beardSpots(mBeardTypeR), -1f, pos, radius);

    public bool IsNearHairGrabbablePointL(Vector2 pos, float radius) =>
        !mIsCapWearing && isNearSpots(mHairGrabbablePointL, sHairSpotsL, 1f, pos, radius);

    public bool IsNearHairGrabbablePointR(Vector2 pos, float radius) =>
        !mIsCapWearing && isNearSpots(mHairGrabbablePointR, sHairSpotsR, 1f, pos, radius);

    private static Vector2[] beardSpots(BeardType type) =>
        type switch
        {
            BeardType.cStrange00 => sBeardStrange00Spots,
            BeardType.cStrange01 => sBeardStrange01Spots,
            _ => sBeardNormalSpots,
        };

    private static bool isNearSpots(FaceSvgPointFace? point, Vector2[] spots, float mirrorX, Vector2 pos, float radius)
    {
        if (point == null)
            return false;
        foreach (var spot in spots)
        {
            var at = point.mPos + new Vector2(spot.X * mirrorX, spot.Y);
            if (Vector2.DistanceSquared(pos, at) < radius * radius)
                return true;
        }
        return false;
    }
}
