using System;
using System.Numerics;

namespace Tobbin.Face.Events;

// The flying face meeting things on the screen: bubbles (empty, with a creature or a bomb), the final bubble and
// the fish (the question block has a file of its own). Each test follows the face's path over the frame, so a fast
// face cannot pass through.
public sealed partial class FaceSvgCharacterActionBouncing
{
    private const float cBouncingMaxSpeedForSmallReflect = 80f; // a small face knocked off flies this fast
    private const float cBouncingStompelSpeed = 60f; // speed after bumping into a walker's bubble
    private const float cItemHitStopTime = 0.03f; // seconds
    private const float cFinalBubbleSpeedShare = 0.75f;
    private const float cMovingAwayKeep = 0.8f; // a face already leaving the final bubble keeps this of its way
    private const float cHeldDeltaMin = 20f; // a shorter finger delta leaves the face along the hit normal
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
