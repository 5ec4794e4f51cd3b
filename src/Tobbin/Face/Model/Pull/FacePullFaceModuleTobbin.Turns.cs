using System;
using System.Numerics;
using System.Threading;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.Model;

// The two rigid turns: a brow about its moving inner end, the normal moustache about a pivot under the nose.
public sealed partial class FacePullFaceModuleTobbin
{
    private const float cBrowShortest = 120f;
    private const float cBrowLongest = 250f;
    private const float cBrowMarkSin = 0.34202012f; // just under the sine of 20 degrees
    private const float cMoustachePivotY = -180f;
    private const double cParallelMin = 1e-15;

    /// <summary>
    /// The brow turns with its inner end toward the finger, and stretches along its axis within limits (points on
    /// the far side of the end only turn). Reports whether the held brow points up or down.
    /// </summary>
    public Vector2 calcEyebrowMoveVec(
        FaceSvgPointFace p,
        Vector2 g,
        Vector2 move,
        TouchMode mode,
        LayerAttribute layer,
        TouchMoveParam rec
    )
    {
        bool left = layer is LayerAttribute.cEyebrowL_Normal00 or LayerAttribute.cEyebrowL_Straight00;
        var hingePoint = left ? mHingedNode_EyebrowL : mHingedNode_EyebrowR;
        if (hingePoint == null)
            return Vector2.Zero;
        var h = hingePoint.mPosInit;
        var d = g - h;
        var u = d / d.Length();
        var e = d + move;
        var q = p.mPosInit - h;
        float t = Vector2.Dot(u, q);
        var along = u * t;
        var across = q - along;
        float theta = signedAngle(u, e);
        var alongTurned = Quorl.Vector2Ext.Rotate(along, theta);
        var acrossTurned = Quorl.Vector2Ext.Rotate(across, theta);
        float length = Math.Clamp(e.Length(), cBrowShortest * mMoveMaxScale, cBrowLongest * mMoveMaxScale);
        float k = t >= 0f ? length / d.Length() : 1f;
        if (p == rec.mNearestNode)
            markBrow(mode, direction(alongTurned * k).Y);
        var hingeMove = rec.mFirstMoveNode?.mPosMoveSumArray[rec.mFingerId] ?? Vector2.Zero;
        return alongTurned * k + acrossTurned - q + hingeMove;
    }

    private void markBrow(TouchMode mode, float y)
    {
        if (mode == TouchMode.TobbinEyebrow_Left)
        {
            if (y > cBrowMarkSin)
                Interlocked.Exchange(ref mIsEyebrowUp_Left, 1);
            else if (y < -cBrowMarkSin)
                Interlocked.Exchange(ref mIsEyebrowDown_Left, 1);
        }
        else if (mode == TouchMode.TobbinEyebrow_Right)
        {
            if (y > cBrowMarkSin)
                Interlocked.Exchange(ref mIsEyebrowUp_Right, 1);
            else if (y < -cBrowMarkSin)
                Interlocked.Exchange(ref mIsEyebrowDown_Right, 1);
        }
    }

    /// <summary>Every point of the moustache turns fully about the pivot; its reach along the axis grows by its weight of the stretch.</summary>
    private Vector2 calcBeardMiddleMoveVec(
        FaceSvgPointFace p,
        Vector2 g,
        Vector2 move,
        float influence,
        TouchMoveParam rec
    )
    {
        var h = new Vector2(0f, cMoustachePivotY * mCurrentCommonScale);
        var d = g - h;
        var u = d / d.Length();
        var e = d + move;
        var q = p.mPosInit - h;
        float t = Vector2.Dot(u, q);
        var across = q - u * t;
        float theta = signedAngle(u, e);
        var uTurned = Quorl.Vector2Ext.Rotate(u, theta);
        var acrossTurned = Quorl.Vector2Ext.Rotate(across, theta);
        return uTurned * (t + (e.Length() - d.Length()) * influence) + acrossTurned - q;
    }

    /// <summary>Radians from <paramref name="u"/> to <paramref name="e"/>, counter-clockwise positive.</summary>
    private static float signedAngle(Vector2 u, Vector2 e)
    {
        double lengths = (double)e.Length() * u.Length();
        if (lengths < cParallelMin)
            return 0f;
        float theta = MathF.Acos(Math.Clamp((float)(Vector2.Dot(e, u) / lengths), -1f, 1f));
        return u.X * e.Y - u.Y * e.X < 0f ? -theta : theta;
    }
}
