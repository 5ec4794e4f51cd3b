using System;
using System.Numerics;

namespace Tobbin.Face.Model;

// Turns every point's current position into where it is drawn: twisted while the face spins, turned and moved by
// the sprite pose, squashed against the screen edges while it bounces, shifted by the character's offsets and
// lifted by sound waves.
public abstract partial class FaceSvgShapeCharacterBase
{
    private const float cDegToRad = 0.017453292f;
    private const float cMinTwistAngle = 0.001f; // degrees: a face turned less is not twisted
    private const float cSameSq = 9.9999994e-11f;
    private const float cHalfWorld = 540f;

    // Values of one sprite transform, shared read-only by the per-node body.
    private bool mSt_isDoTwist;
    private float mSt_twistRate;
    private float mSt_width;
    private float mSt_height;
    private float mSt_left;
    private float mSt_right;
    private float mSt_top;
    private float mSt_bottom;
    private float mSt_overLeft;
    private float mSt_overRight;
    private float mSt_overTop;
    private float mSt_overBottom;
    private bool mSt_isBigScale;
    private bool mSt_needCache;
    private Action<int> mSpriteTransformBody = null!;

    /// <summary>Computes every point's drawn position for this frame.</summary>
    /// <param name="spriteAngle">Degrees.</param>
    public void UpdateSpriteTransform(
        Vector2 spritePos,
        float spriteAngle,
        bool isTwist,
        float twistRate,
        bool isBigScale,
        float defaultCommonScale,
        bool needCachePosFinal,
        bool isInhaling,
        Vector2 twistCenterOffset
    )
    {
        setSpritePose(spritePos, spriteAngle, twistCenterOffset);
        measureFaceEdges(spritePos, twistCenterOffset);
        mSt_isDoTwist = isTwist && MathF.Abs(spriteAngle) > cMinTwistAngle;
        mSt_twistRate = twistRate;
        mSt_isBigScale = isBigScale;
        mSt_needCache = needCachePosFinal;
        measureWallOvershoots(defaultCommonScale);
        ForParallel(0, Nodes.Count, mSpriteTransformBody);
        onPostUpdateSpriteTransform(isInhaling);
    }

    private void setSpritePose(Vector2 spritePos, float spriteAngle, Vector2 twistCenterOffset)
    {
        mSpritePos = spritePos;
        mSpriteRad = spriteAngle * cDegToRad;
        (mSpriteRadSin, mSpriteRadCos) = MathF.SinCos(mSpriteRad);
        mTwistCenterOffset = twistCenterOffset;
    }

    private void measureFaceEdges(Vector2 s, Vector2 o)
    {
        float cap = mScaleByScreenAutoRotate * FaceUtil.WorldHeight;
        mSt_width = MathF.Min(mFaceBoundingSizeDefault.X * mCurrentCommonScale, cap);
        mSt_height = MathF.Min(mFaceBoundingSizeDefault.Y * mCurrentCommonScale, cap);
        mSt_right = o.X + (mSt_width / 2f + s.X);
        mSt_left = o.X + s.X - mSt_width / 2f;
        mSt_top = o.Y + (mSt_height / 2f + s.Y);
        mSt_bottom = o.Y + s.Y - mSt_height / 2f;
    }

    /// <summary>Positive overshoot: how far the face passes a wall that stands a margin beyond the screen edge.</summary>
    private void measureWallOvershoots(float defaultCommonScale)
    {
        float margin = mScaleByScreenAutoRotate * (mBouncingWallOffset * defaultCommonScale);
        if (defaultCommonScale < 1f)
            margin *= 2f;
        float worldWidth = mScreenWidth * (FaceUtil.WorldHeight / mScreenHeight);
        mSt_overTop = mSt_top - (margin + cHalfWorld);
        mSt_overRight = mSt_right - (margin + worldWidth / 2f);
        mSt_overBottom = -cHalfWorld - margin - mSt_bottom;
        mSt_overLeft = -worldWidth / 2f - margin - mSt_left;
    }

    private void spriteTransformNode(int index)
    {
        var node = Nodes[index];
        var layer = node.LayerAttribute;
        if (isLayer_Unused(layer))
            return;
        bool recordHistory = mSt_needCache && isOutsideLayerAttribute(layer);
        if (!recordHistory && !isNeedCachePosFinalNodeManager(node))
            return;
        var layerOffset = calcPosFinalOffsetLayerAttribute(layer);
        bool hasLayerOffset = layerOffset.LengthSquared() >= cSameSq;
        var pivot = mSpriteTransformPos + mTwistCenterOffset;
        var points = node.PointArray;
        for (int i = 0; i < points.Length; i++)
        {
            var point = points[i];
            var q = point.mPos - pivot;
            if (mSt_isDoTwist)
                q = twist(q);
            var f = calcPosFinal(q) + pivot;
            if (mIsBouncing)
                f = squashAgainstWalls(f);
            if (hasLayerOffset)
                f += layerOffset;
            f += calcPosFinalOffsetNode(point);
            if (mSoundWaveManager != null && node.IsVisible)
                f.Y += mSoundWaveManager.GetWaveHeight(f.X, f.Y);
            point.PosFinal = f;
            if (recordHistory)
                point.mPosFinalCache.Push(point.PosFinal);
        }
    }

    /// <summary>
    /// The rim turns most and the middle little; beyond the farthest point the radius is drawn in as it turns.
    /// </summary>
    private Vector2 twist(Vector2 q)
    {
        float length = q.Length();
        float r = length / mFarthestDis;
        float t = mSt_twistRate;
        if (r > 1f)
        {
            float drawnIn = r - (r - 1f) * MathF.Abs(t);
            q *= drawnIn / r;
            r = drawnIn;
        }
        return Quorl.Vector2Ext.Rotate(q, -(r * (r * cSpiralAngleMax) * t) * cDegToRad);
    }

    /// <summary>
    /// The side at the wall is pushed back by the whole overshoot and the far side not at all (quadratic in
    /// between), while the face stretches along the wall; an overshoot of the whole face or more is left alone.
    /// </summary>
    private Vector2 squashAgainstWalls(Vector2 f)
    {
        float x = f.X;
        float y = f.Y;
        float x1 = x;
        float y1 = y;
        float w = mSt_width;
        float h = mSt_height;
        if (0f < mSt_overLeft && mSt_overLeft < w)
        {
            float u = (x - mSt_right) / w;
            x1 = x + mSt_overLeft * u * u;
            y1 = y + stretch(y - mSpritePos.Y, w / (w - mSt_overLeft));
        }
        else if (0f < mSt_overRight && mSt_overRight < w)
        {
            float u = (x - mSt_left) / w;
            x1 = x - mSt_overRight * u * u;
            y1 = y + stretch(y - mSpritePos.Y, w / (w - mSt_overRight));
        }
        float x2 = x1;
        float y2 = y1;
        if (0f < mSt_overBottom && mSt_overBottom < h)
        {
            float u = (y - mSt_top) / h;
            y2 = y1 + mSt_overBottom * u * u;
            x2 = x1 + stretch(x - mSpritePos.X, h / (h - mSt_overBottom));
        }
        else if (0f < mSt_overTop && mSt_overTop < h)
        {
            float u = (y - mSt_bottom) / h;
            y2 = y1 - mSt_overTop * u * u;
            x2 = x1 + stretch(x - mSpritePos.X, h / (h - mSt_overTop));
        }
        return new Vector2(x2, y2);
    }

    /// <summary>The extra length of <paramref name="d"/> stretched by k (its root for a big face).</summary>
    private float stretch(float d, float k)
    {
        float g = mSt_isBigScale ? MathF.Sqrt(k) : k;
        return d * g - d;
    }

    /// <summary>
    /// Squashes the face's rest shape against a right wall by moving the targets; the springs then press the face
    /// against it.
    /// </summary>
    public virtual void UpdateNfcDialog(Vector2 spritePos, bool isBigScale, float defaultCommonScale, float rightWall)
    {
        if (mLeftmostNode == null || mRightmostNode == null)
            return;
        float left = mSpritePos.X + mLeftmostNode.mPosInit.X;
        float right = mSpritePos.X + mRightmostNode.mPosInit.X;
        float over = right - rightWall;
        float width = right - left;
        var nodes = Nodes;
        for (int n = 0; n < nodes.Count; n++)
        {
            var node = nodes[n];
            if (isLayer_Unused(node.LayerAttribute))
                continue;
            var points = node.PointArray;
            for (int i = 0; i < points.Length; i++)
            {
                var point = points[i];
                var f = calcPosFinal(point.mPosInit);
                if (0f < over && over < width)
                {
                    float u = (f.X - left) / width;
                    float k = width / (width - over);
                    float g = isBigScale ? MathF.Sqrt(k) : k;
                    float dy = f.Y - spritePos.Y;
                    f = new Vector2(f.X - over * u * u, f.Y + (dy * g - dy));
                }
                point.mPosTarget = calcPosFinalInv(f);
            }
        }
    }
}
