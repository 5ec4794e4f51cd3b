using System;
using System.Numerics;
using Tobbin.Face.CharacterPage;

namespace Tobbin.Face.Events;

// A flying face caught by one or more fingers follows their middle, squashed where it is dragged into a wall; a
// small face can be dragged right through one. Held still for long, the page lets go.
public sealed partial class FaceSvgCharacterActionBouncing
{
    private const float cBouncingFollowTouchMoveMaxSpeedNormalScale = 150f; // finger delta per 1/60 s
    private const float cBouncingFollowTouchMoveMaxSpeedBigScale = 100f;
    private const float cBouncingFollowTouchLerpMaxSpeedNormalScale = 300f; // follow step per 1/60 s
    private const float cBouncingFollowTouchLerpMaxSpeedBigScale = 200f;
    private const float cBouncingFollowTouchLerpRatio = 0.1f; // share of the way closed per 1/60 s
    private const float cFollowStepMin = 2f; // a held face closes at least this much per 1/60 s
    private const float cSpritePosSpringConstGrabOnBouncing = 2f;
    private const float cSpritePosSpringDumpGrabOnBouncing = 0.8f; // velocity kept per 1/60 s
    private const float cSmallFacePushThrough = 200f; // how far past a wall the fingers take a small face

    /// <summary>The held face moves after the fingers, then is drawn squashed against the walls it is pressed into.</summary>
    private void followFingers(
        ref StepResult result,
        float dt,
        bool isBigScale,
        bool isSmallScale,
        TouchInfoDictionary touchInfos,
        Vector2 spritePosOffset
    )
    {
        var fingers = Vector2.Zero;
        foreach (var touch in touchInfos.Values)
            fingers += touch.mTouchPos_World;
        var target = fingers / touchInfos.Count - spritePosOffset;
        var pushed = pushedTarget(target, isSmallScale);
        if (mGrabOnBouncingType == EGrabOnBouncingType.Spring)
            hangOnSpring(ref result, target, dt);
        else
            stickToFingers(pushed, dt, isBigScale, isSmallScale);

        result.NewSpritePos = mSpritePosBouncing;
        result.IsDirtySpritePos = true;
        for (int wall = 0; wall < (int)WallDirection.cNum; wall++)
        {
            float m = penetration(mSpritePosBouncing, wall, outerHalf(wall));
            float soft = outerHalf(wall) - innerHalf(wall);
            if (m > 0f && soft > 0f)
                result.NewSpritePos -= wallNormal(wall) * (m - shownDepth(m, soft));
        }
    }

    /// <summary>
    /// Where the face should go: past a wall the target is pushed further out, so the face presses in as far as
    /// the fingers go; a small face pressed past its soft depth goes through.
    /// </summary>
    private Vector2 pushedTarget(Vector2 target, bool isSmallScale)
    {
        var pushed = target;
        for (int wall = 0; wall < (int)WallDirection.cNum; wall++)
        {
            var n = wallNormal(wall);
            float m = penetration(pushed, wall, outerHalf(wall));
            float soft = outerHalf(wall) - innerHalf(wall);
            if (soft <= 0f)
                continue;
            float push = m > 0f ? 2f * m * m / soft : 0f;
            pushed += n * push;
            if (isSmallScale && m + push > soft * cQuarterTurn)
                pushed += n * cSmallFacePushThrough;
        }
        return pushed;
    }

    /// <summary>The spring grab: the face hangs on a damped spring to the fingers' middle.</summary>
    private void hangOnSpring(ref StepResult result, Vector2 target, float dt)
    {
        var error = target - mSpritePosBouncing;
        var velocity = result.NewSpriteVel;
        float steps = dt / cFrameTime;
        int whole = (int)steps;
        for (int i = 0; i < whole; i++)
        {
            velocity += error * cSpritePosSpringConstGrabOnBouncing;
            velocity *= cSpritePosSpringDumpGrabOnBouncing;
            var step = velocity / cFramesPerSecond;
            mSpritePosBouncing += step;
            error -= step;
        }
        float r = steps - whole;
        velocity += error * cSpritePosSpringConstGrabOnBouncing * r;
        velocity *= MathF.Pow(cSpritePosSpringDumpGrabOnBouncing, r);
        mSpritePosBouncing += velocity * (r * cFrameTime);
        result.NewSpriteVel = velocity;
        result.IsDirtySpriteVel = true;
    }

    /// <summary>
    /// The fixed grab: the face takes the fingers' own move, then closes on them by a tenth of the way per 1/60 s,
    /// each step capped; a small face is never held back.
    /// </summary>
    private void stickToFingers(Vector2 target, float dt, bool isBigScale, bool isSmallScale)
    {
        float frames = dt / cFrameTime;
        var move = mBouncingMoveDeltaForFaceGrab;
        if (!isSmallScale)
            move = capLength(
                move,
                (isBigScale ? cBouncingFollowTouchMoveMaxSpeedBigScale : cBouncingFollowTouchMoveMaxSpeedNormalScale)
                    * frames
            );
        var p = mSpritePosBouncing + move;
        var u = followStep(target - p);
        int whole = (int)frames;
        for (int i = 0; i < whole; i++)
        {
            p += u;
            u = followStep(target - p);
        }
        var total = p + u * (frames - whole) - mSpritePosBouncing;
        if (!isSmallScale)
            total = capLength(
                total,
                (isBigScale ? cBouncingFollowTouchLerpMaxSpeedBigScale : cBouncingFollowTouchLerpMaxSpeedNormalScale)
                    * frames
            );
        mSpritePosBouncing += total;
        countStillHold(total, dt);
    }

    /// <summary>A tenth of the way, but at least two units; the whole rest when closer than that.</summary>
    private static Vector2 followStep(Vector2 toTarget)
    {
        var step = toTarget * cBouncingFollowTouchLerpRatio;
        if (step.Length() >= cFollowStepMin)
            return step;
        float distance = toTarget.Length();
        return distance < cFollowStepMin ? toTarget : toTarget / distance * cFollowStepMin;
    }

    /// <summary>
    /// A face that moves slower than the still-hold speed counts toward being let go, and a moving one counts back.
    /// A frame of no time says nothing of the speed.
    /// </summary>
    private void countStillHold(Vector2 move, float dt)
    {
        if (dt <= 0f)
            return;
        float speed = move.Length() / (dt * cFramesPerSecond);
        mElapsedTime_StaticGrab =
            speed < cBouncingStaticGrabSpeedThreshold
                ? mElapsedTime_StaticGrab + dt
                : MathF.Max(0f, mElapsedTime_StaticGrab - dt);
    }

    private static Vector2 capLength(Vector2 v, float max)
    {
        float length = v.Length();
        return length > max && length > 0f ? v / length * max : v;
    }
}
