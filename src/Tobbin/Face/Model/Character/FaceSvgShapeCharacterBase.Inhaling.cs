using System;
using System.Numerics;

namespace Tobbin.Face.Model;

// A pipe sucks the face in: every point is drawn toward the pipe mouth and pushed away from its tail, faster the
// longer it runs, and locks onto its own spot in the mouth once it arrives.
public abstract partial class FaceSvgShapeCharacterBase
{
    private const float cAimSpread = 10000f; // each point aims at mouth + rest position / this, so they stay apart
    private const float cWorldSpread = 10f;
    private const float cPullStrength = 1000000f;
    private const float cReachDistanceSq = 10000f; // within 100 units of the mouth
    private const float cInhaleBaseSpeed = 20f; // units per 1/60 s at the start
    private const float cInhaleAcceleration = 60f;

    public bool mIsInhalingBumpDokan;
    public bool mIsInhalingBumpDokanForAnim;
    public bool mIsBumpNextFrame;
    public float mInhalingBumpDokanProgress;
    public float mInhalingBumpDokanSpeed;
    public bool mIsEnableInhalingBumpDokan = true;
    public bool mIsEnableInhalingCollapsing = true;
    public bool mIsInhalingReachDokan;
    public float mInhalingSpdPre;
    public float mInhalingSpdPreAtBump;
    public Vector2 mInhalingPosition;
    public Vector2 mInhalingDokanEdgeTop;
    public Vector2 mInhalingDokanEdgeBottom;
    public Vector2 mInhalingDokanEdgeTopBump;
    public Vector2 mInhalingDokanEdgeBottomBump;

    /// <summary>
    /// One frame of drawing the face into a pipe whose mouth is <paramref name="mouth"/> and tail
    /// <paramref name="tail"/> (world); <paramref name="progress"/> is the seconds since it began.
    /// </summary>
    public void CalcInhalingForce(
        Vector2 mouth,
        Vector2 tail,
        float progress,
        out bool isFinish,
        out bool isBumpDokan,
        out bool isReachDokan,
        bool isInverse
    )
    {
        isFinish = true;
        isBumpDokan = false;
        isReachDokan = false;
        float speed =
            mScaleByScreenAutoRotate
            * ((progress * cInhaleAcceleration * progress + cInhaleBaseSpeed) * mDeltaTime * cStepsPerSecond);
        if (isInverse)
            speed = -speed;
        var nodes = Nodes;
        for (int n = 0; n < nodes.Count; n++)
        {
            if (isLayer_Unused(nodes[n].LayerAttribute))
                continue;
            var points = nodes[n].PointArray;
            for (int i = 0; i < points.Length; i++)
                calcInhalingForceImpl(points[i], mouth, tail, speed, ref isFinish, ref isBumpDokan, ref isReachDokan);
        }
    }

    private void calcInhalingForceImpl(
        FaceSvgPointFace point,
        Vector2 mouth,
        Vector2 tail,
        float speed,
        ref bool isFinish,
        ref bool isBumpDokan,
        ref bool isReachDokan
    )
    {
        var aim = mouth + point.mPosInit / cAimSpread;
        bool wasComplete = point.mIsInhalingComplete;
        float toMouthSq = 0f;
        Vector2 world;
        if (wasComplete)
            world = aim;
        else
        {
            var w =
                mTwistCenterOffset + mSpritePos + Quorl.Vector2Ext.Rotate(point.mPos - mTwistCenterOffset, mSpriteRad);
            var spread = Quorl.Vector2Ext.Rotate(point.mPosInit, mSpriteRad) / cWorldSpread;
            var m = w - mouth - spread;
            var u = w - tail - spread;
            toMouthSq = m.LengthSquared();
            float toTailSq = u.LengthSquared();
            Vector2 direction =
                toMouthSq > toTailSq
                    ? normalise(mouth - tail)
                    : normalise(normalise(u) * (cPullStrength / toTailSq) - normalise(m) * (cPullStrength / toMouthSq));
            if (toMouthSq <= speed * speed)
            {
                point.mIsInhalingComplete = true;
                world = aim;
            }
            else
            {
                world = w + direction * speed;
                if (point.LayerAttribute != FaceSvgDefine.LayerAttribute.cNone)
                    isFinish = false;
            }
        }
        point.mPos = Quorl.Vector2Ext.Rotate(world - mTwistCenterOffset - mSpritePos, -mSpriteRad) + mTwistCenterOffset;
        if (wasComplete || toMouthSq < cReachDistanceSq)
            isBumpDokan = isReachDokan = true;
    }

    /// <summary>Lets the face go; the springs bring it back.</summary>
    public void CancelInhaling()
    {
        foreach (var node in Nodes)
        {
            if (isLayer_Unused(node.LayerAttribute))
                continue;
            foreach (var point in node.Points)
                point.mIsInhalingComplete = false;
        }
        mIsInhalingReachDokan = false;
        mIsInhalingBumpDokan = false;
        mIsInhalingBumpDokanForAnim = false;
        mIsBumpNextFrame = false;
        mInhalingBumpDokanProgress = 0f;
        mInhalingBumpDokanSpeed = 0f;
    }
}
