using System;
using System.Numerics;
using BlockSide = Tobbin.Face.Items.FaceSvgItemHatenaBlock2.Direction;

namespace Tobbin.Face.Events;

// The flying face meeting things on the screen: bubbles (empty, with a creature or a bomb), the final bubble, the
// fish and the question block. Each test follows the face's path over the frame, so a fast face cannot pass through.
public sealed partial class FaceSvgCharacterActionBouncing
{
    private const float cBouncingMaxSpeedForSmallReflect = 80f; // a small face knocked off flies this fast
    private const float cBouncingStompelSpeed = 60f; // speed after bumping into a walker's bubble
    private const float cItemHitStopTime = 0.03f; // seconds
    private const float cFinalBubbleSpeedShare = 0.75f;
    private const float cMovingAwayKeep = 0.8f; // a face already leaving the final bubble keeps this of its way
    private const float cHeldDeltaMin = 20f; // a shorter finger delta leaves the face along the hit normal
    private const float cBlockHalfSize = 128f;
    private const float cBlockFaceInset = 20f; // the face's rim is this soft against the block, at scale 1
    private const float cBlockBouncingReflectRatioForFaceGrab = 1.2f;
    private const float cBouncingColCorrectionSpeedRate = 0.3f; // below this speed share a block hit freezes less
    private const float cBlockHitStopTime = 0.02f; // seconds, for a head-on hit at speed
    private const float cDiagonal = 0.70710677f;
    private const float cPathDotMin = 0.9f; // a crossing lies on the path when both halves point the same way
    private const float cZeroDistance = 0.00001f;

    /// <summary>
    /// The swept circle test: whether the face's centre, moving from the previous to the current position, comes
    /// within the radius of the target; where first, and the unit normal there.
    /// </summary>
    public static bool calcHitPos(
        Vector2 currentPos,
        Vector2 prePos,
        Vector2 targetPos,
        float radius,
        out Vector2 hitPos,
        out Vector2 normal
    )
    {
        hitPos = currentPos;
        normal = unitAbove(currentPos - targetPos);
        if (Vector2.Distance(currentPos, targetPos) < radius)
            return true;
        if (Vector2.Distance(prePos, targetPos) < radius)
        {
            hitPos = prePos;
            normal = unitAbove(prePos - targetPos);
            return true;
        }
        if (!crossCircle(currentPos, prePos, targetPos, radius, out var point))
            return false;
        hitPos = point;
        normal = unitAbove(point - targetPos);
        return true;
    }

    /// <summary>Where the segment's line first meets the circle, if that point lies on the segment.</summary>
    private static bool crossCircle(Vector2 currentPos, Vector2 prePos, Vector2 centre, float radius, out Vector2 point)
    {
        point = Vector2.Zero;
        var lineNormal = new Vector2(currentPos.Y - prePos.Y, prePos.X - currentPos.X);
        float normalLength = lineNormal.Length();
        if (normalLength <= cZeroDistance)
            return false;
        float b = Vector2.Dot(lineNormal, centre - prePos);
        float distance = MathF.Abs(b) / normalLength;
        if (!(distance < radius))
            return false;
        float a = MathF.Atan2(lineNormal.Y, lineNormal.X);
        float c = MathF.Acos(distance / radius);
        float flip = b > 0f ? MathF.PI : 0f;
        var first = centre + radius * new Vector2(MathF.Cos(a - c + flip), MathF.Sin(a - c + flip));
        var second = centre + radius * new Vector2(MathF.Cos(a + c + flip), MathF.Sin(a + c + flip));
        point = Vector2.DistanceSquared(first, prePos) <= Vector2.DistanceSquared(second, prePos) ? first : second;
        return Vector2.Dot(unitAbove(point - prePos), unitAbove(currentPos - point)) > cPathDotMin;
    }

    private static Vector2 unitAbove(Vector2 v)
    {
        float length = v.Length();
        return length > cZeroDistance ? v / length : Vector2.Zero;
    }

    /// <summary>
    /// A bubble in the face's way. Out of the bouncing state it only counts as touched; otherwise it breaks, and
    /// what was inside decides the rebound: a walker turns the face aside, a bomb blasts it off at full speed; a
    /// small face is knocked off the screen by either.
    /// </summary>
    public void CalcHitToBubble(
        out bool isClearTouchInfos,
        out bool isDirtySpritePos,
        out Vector2 newSpritePos,
        out bool isSetHitBreakBubble,
        out bool isSetIsTouchItem,
        out bool isRotate,
        out Vector2 rotateFrom,
        out Vector2 rotateTo,
        out bool isStompelVoice,
        out bool isBombVoice,
        out bool isOut,
        Vector2 spritePos,
        Vector2 boundingDefault,
        bool isBigScale,
        bool isSmallScale,
        float currentCommonScale,
        float faceScaleByScreenAutoRotate,
        Vector2 bubblePos,
        float bubbleRadius,
        bool isStarMode,
        bool isBouncingSpeedRateStar,
        Quorl.Random localRandom,
        bool isBouncingState,
        bool isStompel,
        bool isBomb,
        bool isGrabOnBouncing
    )
    {
        isClearTouchInfos = false;
        isDirtySpritePos = false;
        newSpritePos = Vector2.Zero;
        isSetHitBreakBubble = false;
        isSetIsTouchItem = false;
        isRotate = false;
        rotateFrom = Vector2.Zero;
        rotateTo = Vector2.Zero;
        isStompelVoice = false;
        isBombVoice = false;
        isOut = false;
        if (!calcHitPos(spritePos, mBouncingPosPrev, bubblePos, mFaceRadius + bubbleRadius, out var hit, out var n))
            return;
        if (!isBouncingState)
        {
            isSetIsTouchItem = true;
            return;
        }
        isSetHitBreakBubble = true;
        float rot = faceScaleByScreenAutoRotate;
        if (isStompel)
        {
            isStompelVoice = true;
            if (isGrabOnBouncing)
            {
                if (!isBigScale)
                    (isRotate, rotateFrom, rotateTo) = (true, n, mBouncingMoveDeltaForFaceGrab);
                return;
            }
            if (!isBigScale && !isStarMode)
            {
                mBouncingMoveVec = n;
                mCurrentBouncingSpeed = cBouncingStompelSpeed * rot;
                if (isSmallScale)
                    isOut = knockOut(spritePos, rot);
                newSpritePos = behind(hit, spritePos);
                isDirtySpritePos = true;
                mBounceHitStopTimer = cItemHitStopTime;
            }
            if (!isBigScale)
                (isRotate, rotateFrom, rotateTo) = (true, n, mBouncingMoveVec);
            clearWallBoundEnergy();
            return;
        }
        if (!isBomb)
            return;

        isBombVoice = true;
        if (isGrabOnBouncing)
        {
            if (isBigScale || isStarMode)
                return;
            isClearTouchInfos = true;
            relaunchFromHeld(n, cBouncingMaxSpeed * starRate(isBouncingSpeedRateStar) * rot, localRandom);
            newSpritePos = behind(hit, spritePos);
            isDirtySpritePos = true;
            mSpritePosBouncing = newSpritePos;
            if (isSmallScale)
                isOut = knockOut(spritePos, rot);
        }
        else
        {
            if (!isStarMode)
                mBouncingMoveVec = reflect(mBouncingMoveVec, n);
            mCurrentBouncingSpeed = maxSpeed(isBigScale) * starRate(isBouncingSpeedRateStar) * rot;
            if (!isStarMode)
            {
                if (isSmallScale)
                    isOut = knockOut(spritePos, rot);
                newSpritePos = behind(hit, spritePos);
                isDirtySpritePos = true;
                mSpritePosBouncing = newSpritePos;
                mBounceHitStopTimer = cItemHitStopTime;
            }
        }
        clearWallBoundEnergy();
    }

    /// <summary>
    /// The big final bubble: the face rebounds off it at three quarters of full speed at most; a held face is let
    /// go and sent off. A held face in star mode only touches it.
    /// </summary>
    public void CalcHitToFinalBubble(
        out bool isClearTouchInfos,
        out bool isDirtySpritePos,
        out Vector2 newSpritePos,
        out bool isHit,
        Vector2 spritePos,
        Vector2 boundingDefault,
        bool isBigScale,
        float currentCommonScale,
        float faceScaleByScreenAutoRotate,
        Vector2 bubblePos,
        float bubbleRadius,
        bool isStarMode,
        bool isBouncingSpeedRateStar,
        Quorl.Random localRandom,
        bool isGrabOnBouncing
    )
    {
        isClearTouchInfos = false;
        isDirtySpritePos = false;
        newSpritePos = Vector2.Zero;
        isHit = false;
        if (!calcHitPos(spritePos, mBouncingPosPrev, bubblePos, mFaceRadius + bubbleRadius, out var hit, out var n))
            return;
        isHit = true;
        float full = maxSpeed(isBigScale) * starRate(isBouncingSpeedRateStar);
        if (!isGrabOnBouncing)
        {
            if (isStarMode)
                return;
            var u = unitAbove(mBouncingMoveVec);
            mBouncingMoveVec =
                Vector2.Dot(u, n) > 0f
                    ? mBouncingMoveVec * cMovingAwayKeep + n * (1f - cMovingAwayKeep)
                    : reflect(mBouncingMoveVec, n);
            mCurrentBouncingSpeed =
                MathF.Min((full + mCurrentBouncingSpeed) / 2f, cFinalBubbleSpeedShare * full)
                * faceScaleByScreenAutoRotate;
            newSpritePos = behind(hit, spritePos);
            isDirtySpritePos = true;
            mBounceHitStopTimer = cItemHitStopTime;
            clearWallBoundEnergy();
            return;
        }
        if (isStarMode)
            return;
        isClearTouchInfos = true;
        relaunchFromHeld(n, full * cFinalBubbleSpeedShare * faceScaleByScreenAutoRotate, localRandom);
        newSpritePos = behind(hit, spritePos);
        isDirtySpritePos = true;
        mSpritePosBouncing = newSpritePos;
    }

    /// <summary>The fish's surface sends the face off like a mirror.</summary>
    public void CalcHitToBlubbet(Vector2 blubbetNormal) => mBouncingMoveVec = reflect(mBouncingMoveVec, blubbetNormal);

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

    /// <summary>A held face let go by a hit: it leaves the way the fingers were going, mirrored, or straight off.</summary>
    private void relaunchFromHeld(Vector2 normal, float speed, Quorl.Random localRandom)
    {
        mBounceCount = 0;
        mElapsedTime_Bouncing = 0f;
        mBouncingStartScale = mCurrentBouncingScale;
        var delta = mBouncingMoveDeltaForFaceGrab;
        mBouncingMoveVec = delta.Length() < cHeldDeltaMin ? normal : reflect(unitAbove(delta), normal);
        mStartBouncingSpeed = speed;
        mCurrentBouncingSpeed = speed;
        setSpin(speed * cBouncingRotateSpeedBase / cBouncingSpeedBase, localRandom);
    }

    /// <summary>The face sent on from the hit point as far as it had already gone past it.</summary>
    private Vector2 behind(Vector2 hit, Vector2 facePos) => hit + mBouncingMoveVec * Vector2.Distance(facePos, hit);

    /// <summary>A small face is knocked off the screen: it starts its finale from where it is.</summary>
    private bool knockOut(Vector2 facePos, float faceScaleByScreenAutoRotate)
    {
        SetBouncingFinaleState(BouncingFinaleState.Out, facePos);
        float speed = cBouncingMaxSpeedForSmallReflect * faceScaleByScreenAutoRotate;
        mStartBouncingSpeed = speed;
        mCurrentBouncingSpeed = speed;
        return true;
    }
}
