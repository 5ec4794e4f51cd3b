using System;
using System.Numerics;
using BlockSide = Tobbin.Face.Items.FaceSvgItemHatenaBlock2.Direction;

namespace Tobbin.Face.Events;

// The flying face meeting the question block: which side of the block its path crosses first, or a corner,
// and how face and block rebound from it.
public sealed partial class FaceSvgCharacterActionBouncing
{
    private const float cBlockHalfSize = 128f;
    private const float cBlockFaceInset = 20f; // the face's rim is this soft against the block, at scale 1
    private const float cBlockBouncingReflectRatioForFaceGrab = 1.2f;
    private const float cBouncingColCorrectionSpeedRate = 0.3f; // below this speed share a block hit freezes less
    private const float cBlockHitStopTime = 0.02f; // seconds, for a head-on hit at speed
    private const float cDiagonal = 0.70710677f;

    /// <summary>
    /// The question block in the face's way: which side the path first crosses (the block grown by the face's
    /// radius), or else a corner. A hit rebounds the face and knocks the block away from the side it was hit on;
    /// without a crossing only an overlap is reported.
    /// </summary>
    public void CalcHitToHatenaBlock(
        out bool isClearTouchInfos,
        out bool isDirtySpritePos,
        out Vector2 newSpritePos,
        out bool isSetHitHatenaBlockBouncing,
        out BlockSide hatenaBlockBouncingDirection,
        out bool isResetAfterSurpriseTrigger,
        out bool isOverlapFace,
        Vector2 spritePos,
        Vector2 boundingDefault,
        bool isBigScale,
        bool isSmallScale,
        float defaultCommonScale,
        float currentCommonScale,
        float faceScaleByScreenAutoRotate,
        Vector2 itemPos,
        bool isBouncingSpeedRateStar,
        Quorl.Random localRandom,
        bool isGrabOnBouncing
    )
    {
        isClearTouchInfos = false;
        isDirtySpritePos = false;
        newSpritePos = Vector2.Zero;
        isSetHitHatenaBlockBouncing = false;
        hatenaBlockBouncingDirection = BlockSide.Top;
        isResetAfterSurpriseTrigger = false;
        isOverlapFace = false;
        float e = cBlockHalfSize * faceScaleByScreenAutoRotate;
        float inset = cBlockFaceInset * defaultCommonScale * faceScaleByScreenAutoRotate;
        float r = mFaceRadius - (isSmallScale ? 2f * inset : inset);
        var p = mBouncingPosPrev;
        var c = spritePos;
        if (!crossBlock(p, c, itemPos, e, r, out var n, out var point))
        {
            isOverlapFace = overlapsBlock(p, c, itemPos, e, r);
            return;
        }

        if (isGrabOnBouncing)
        {
            isClearTouchInfos = true;
            var delta = mBouncingMoveDeltaForFaceGrab;
            mBounceCount = 0;
            mElapsedTime_Bouncing = 0f;
            mBouncingStartScale = mCurrentBouncingScale;
            mBouncingMoveVec = delta.Length() < cHeldDeltaMin ? n : reflect(unitAbove(delta), n);
            mSpritePosBouncing = c;
            float speed =
                MathF.Min(
                    cBouncingSpeedBase * cBlockBouncingReflectRatioForFaceGrab,
                    maxSpeed(isBigScale) * starRate(isBouncingSpeedRateStar)
                ) * faceScaleByScreenAutoRotate;
            mStartBouncingSpeed = speed;
            mCurrentBouncingSpeed = speed;
            setSpin(speed * cBouncingRotateSpeedBase / cBouncingSpeedBase, localRandom);
        }
        else
        {
            newSpritePos = point;
            isDirtySpritePos = true;
            mBouncingMoveVec = reflect(mBouncingMoveVec, n);
            float a = MathF.Min(1f, MathF.Abs(Vector2.Dot(n, unitAbove(mBouncingMoveVec))));
            float share = speedShare();
            float slow =
                share > cBouncingColCorrectionSpeedRate
                    ? 1f
                    : (share / cBouncingColCorrectionSpeedRate) * (share / cBouncingColCorrectionSpeedRate);
            mBounceHitStopTimer = (1f - (1f - a) * (1f - a)) * cBlockHitStopTime * slow;
            clearWallBoundEnergy();
        }
        isSetHitHatenaBlockBouncing = true;
        isResetAfterSurpriseTrigger = true;
        hatenaBlockBouncingDirection =
            n.X < -cDiagonal ? BlockSide.Right
            : n.X > cDiagonal ? BlockSide.Left
            : n.Y < 0f ? BlockSide.Top
            : BlockSide.Bottom;
    }

    /// <summary>
    /// The earliest crossing of the path p to c with the block grown by r: a side line within the block's extent,
    /// or else the corner nearer p. A crossing's fraction m says how far back from c along the path it lies (0 at c,
    /// 1 at p): the larger, the earlier.
    /// </summary>
    private static bool crossBlock(
        Vector2 p,
        Vector2 c,
        Vector2 item,
        float e,
        float r,
        out Vector2 normal,
        out Vector2 point
    )
    {
        float m = -1f;
        normal = Vector2.Zero;
        point = c;
        float right = item.X + e + r;
        float left = item.X - e - r;
        if (c.X < right && right < p.X)
            trySide((right - c.X) / (p.X - c.X), Vector2.UnitX, p, c, item, e, isAlongX: true, ref m, ref normal);
        else if (p.X < left && left < c.X)
            trySide(1f - (left - p.X) / (c.X - p.X), -Vector2.UnitX, p, c, item, e, isAlongX: true, ref m, ref normal);
        float top = item.Y + e + r;
        float bottom = item.Y - e - r;
        if (c.Y < top && top < p.Y)
            trySide((top - c.Y) / (p.Y - c.Y), Vector2.UnitY, p, c, item, e, isAlongX: false, ref m, ref normal);
        else if (p.Y < bottom && bottom < c.Y)
            trySide(
                1f - (bottom - p.Y) / (c.Y - p.Y),
                -Vector2.UnitY,
                p,
                c,
                item,
                e,
                isAlongX: false,
                ref m,
                ref normal
            );
        if (m >= 0f)
        {
            point = c + (p - c) * m;
            return true;
        }

        var corner = nearerCorner(p, item, e);
        if (!(Vector2.Distance(p, corner) > r) || !crossCircle(c, p, corner, r, out var hit))
            return false;
        normal = unitAbove(hit - corner);
        point = hit;
        return true;
    }

    /// <summary>A side crossing counts when it lies within the block's extent and earlier than one found before.</summary>
    private static void trySide(
        float fraction,
        Vector2 sideNormal,
        Vector2 p,
        Vector2 c,
        Vector2 item,
        float e,
        bool isAlongX,
        ref float m,
        ref Vector2 normal
    )
    {
        var crossing = c + (p - c) * fraction;
        bool isWithin = isAlongX
            ? crossing.Y > item.Y - e && crossing.Y < item.Y + e
            : crossing.X > item.X - e && crossing.X < item.X + e;
        if (!isWithin || !(fraction > m))
            return;
        m = fraction;
        normal = sideNormal;
    }

    private static Vector2 nearerCorner(Vector2 p, Vector2 item, float e) =>
        new(item.X < p.X ? item.X + e : item.X - e, item.Y < p.Y ? item.Y + e : item.Y - e);

    /// <summary>Whether the face at c lies on the block, grown by r, without having crossed into it this frame.</summary>
    private static bool overlapsBlock(Vector2 p, Vector2 c, Vector2 item, float e, float r)
    {
        if (c.X > item.X - e && c.X < item.X + e)
            return MathF.Abs(item.Y - c.Y) < e + r;
        if (c.Y > item.Y - e && c.Y < item.Y + e)
            return MathF.Abs(item.X - c.X) < e + r;
        return Vector2.Distance(c, nearerCorner(p, item, e)) < r;
    }
}
