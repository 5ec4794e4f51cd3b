using System;
using System.Numerics;

namespace Tobbin.Face.Model;

// The move limit, and the guard: a line (or corner of two lines) past which the grabbed point may not be pulled
// in its idling step.
public partial class FacePullFaceModuleBase
{
    private const float cWholeFacePullReach = 800f;
    private const float cRimMargin = 10f;
    private const float cMinReach = 0.001f;
    private const float cMaxReach = 0.5f;
    private const float cWholeFaceStretch = 2f;
    private const float cAwayFromNoseExponent = 1.5f;
    private const float cSameSq = 9.9999994e-11f;

    /// <summary>
    /// Cuts the record's move to the part's limit (more when pulled away from the nose), then corrects it by the
    /// touch's guard. Returns whether a guard held, and the corrected idling move.
    /// </summary>
    private bool calcGuard(
        TouchMoveParam record,
        bool isFirstMoveByFrame,
        float idling,
        Vector2 reference,
        Vector2 noseDir,
        out Vector2 guardMove
    )
    {
        guardMove = Vector2.Zero;
        var touch = record.mTouchInfo;
        var nearest = record.mNearestNode;
        var m = record.mNearestNodeMoveFromInit;
        float mm = m.LengthSquared();
        if (MathF.Abs(mm) < MathF.Max(1e-6f * MathF.Abs(mm), float.Epsilon * 8f))
            return false;

        float limit;
        float stretch;
        if (isWholeFaceMode(record.mTouchMode))
        {
            limit = wholeFaceLimit(touch, nearest);
            stretch = cWholeFaceStretch;
        }
        else
        {
            limit =
                nearest.mInfluenceParamsArray[touch.mFingerId].mInfluenceRatioRaw * touch.mNodeMoveMax * mMoveMaxScale;
            stretch = 2f / mMoveMaxScale;
        }
        float away = Math.Clamp(
            MathF.Pow((Vector2.Dot(noseDir, record.mNearestNodeMoveFromInitDir) + 1f) * 0.5f, cAwayFromNoseExponent),
            0f,
            1f
        );
        limit *= (stretch - 1f) * away + 1f;
        if (m.Length() > limit)
        {
            m = direction(m) * limit;
            record.mNearestNodeMoveFromInit = m;
            touch.mIsMoveLimitOver = true;
        }

        if (!touch.mIsEnableGuard || touch.mGuardPoint == null)
            return false;
        var basePoint = touch.mIsGuardAsInit ? nearest.mPosInit : reference;
        var guard =
            touch.mIsGuardAsInit || isFirstMoveByFrame ? touch.mGuardPoint.mPosInit : touch.mGuardPoint.mPosTarget;
        var target = touch.mIsGuardFixed ? basePoint + m : m;
        var d = target - guard;
        if (!tryCorrect(touch, target, guard, d, out var corrected) || corrected.LengthSquared() < cSameSq)
            return false;
        guardMove = touch.mIsGuardFixed ? corrected - basePoint : corrected;
        if (guardMove.Length() > idling)
            guardMove = direction(guardMove) * idling;
        return true;
    }

    /// <summary>
    /// How far a whole-face pull may go: the room from the grabbed point, along the pull, to a circle of the face's
    /// radius about the face, turned into a limit that grows steeply as that room runs out.
    /// </summary>
    private float wholeFaceLimit(TouchInfo touch, FaceSvgPointFace nearest)
    {
        float radius = getFaceRadius() * mCurrentCommonScale;
        var u = direction(touch.mTouchDirFromNearestNode + nearest.mPos - nearest.mPosInit);
        var p = nearest.mPosInit - mSpritePositionPre;
        if (p.Length() > radius - cRimMargin)
            p = direction(p) * (radius - cRimMargin);
        float e = MathF.Abs(Quorl.Vector2Ext.Cross(u, p));
        float room = MathF.Sqrt(radius * radius - e * e) - Vector2.Dot(u, p);
        float reach = mCurrentCommonScale * cWholeFacePullReach;
        float t = Math.Clamp(room / reach, cMinReach, cMaxReach);
        return reach * (-1f / (6f * t * (t - 1f)));
    }

    private bool tryCorrect(TouchInfo touch, Vector2 target, Vector2 guard, Vector2 d, out Vector2 corrected)
    {
        corrected = Vector2.Zero;
        var dirs = touch.mGuardDirList;
        if (dirs.Count == 1)
        {
            var n = guardDirection(dirs[0], touch.mIsGuardLocal);
            float s = Vector2.Dot(d, n);
            if (s >= 0f)
                return false;
            corrected = target - n * s;
            return true;
        }
        if (dirs.Count < 2)
            return false;
        bool flip = Shape.mIsFlip;
        var e0 = guardDirection(dirs[flip ? 1 : 0], touch.mIsGuardLocal);
        var e1 = guardDirection(dirs[flip ? 0 : 1], touch.mIsGuardLocal);
        float s0 = Vector2.Dot(d, e0);
        float s1 = Vector2.Dot(d, e1);
        if (s0 >= 0f && s1 >= 0f)
            return false;
        float c0 = Quorl.Vector2Ext.Cross(e0, d);
        float c1 = Quorl.Vector2Ext.Cross(e1, d);
        if (c0 >= 0f && c1 <= 0f)
            corrected = guard;
        else if (c0 < 0f && s0 < 0f)
            corrected = target - e0 * s0;
        else
            corrected = target - e1 * s1;
        return true;
    }

    /// <summary>A guard direction, mirrored with the face and, unless it is local, turned against the sprite.</summary>
    private Vector2 guardDirection(Vector2 n, bool isLocal)
    {
        if (Shape.mIsFlip)
            n.X = -n.X;
        return isLocal ? n : Quorl.Vector2Ext.Rotate(n, -mSpriteAngle * 0.017453292f);
    }
}
