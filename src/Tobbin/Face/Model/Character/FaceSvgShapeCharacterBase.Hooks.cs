using System.Collections.Generic;
using System.Numerics;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.Model;

// The questions a character answers for the shared model, with the answers a plain face gives.
public abstract partial class FaceSvgShapeCharacterBase
{
    public virtual Vector2 GetFaceBoundingSize() => new(2f * mFarthestDis, 2f * mFarthestDis);

    protected virtual LayerAttribute getCalculateNodeLayerAttribute(ScriptableFaceCalculateNodeParameter parameter) =>
        LayerAttribute.cNone;

    protected virtual ScriptableFaceCalculateNodeParameter? getCalculateNodeParam(LayerAttribute layer) => null;

    /// <summary>Whether the sprite transform computes this node's drawn positions even when nothing asks for history.</summary>
    protected virtual bool isNeedCachePosFinalNodeManager(FaceSvgNodeFace node) => true;

    /// <summary>Whether the layer lies on the outside of the face (its drawn positions are kept as history).</summary>
    protected virtual bool isOutsideLayerAttribute(LayerAttribute layer) => true;

    /// <summary>An extra offset of every drawn point of the layer.</summary>
    protected virtual Vector2 calcPosFinalOffsetLayerAttribute(LayerAttribute layer) => Vector2.Zero;

    protected virtual Vector2 calcPosFinalOffsetNode(FaceSvgPointFace point) => Vector2.Zero;

    protected virtual void onPostUpdateSpriteTransform(bool isInhaling) { }

    /// <summary>Whether a hidden node of the layer still gets its hit polygon rebuilt.</summary>
    protected virtual bool isUpdateInNotVisible(LayerAttribute layer) => false;

    /// <summary>The nodes whose outlines make the face polygon.</summary>
    protected virtual List<FaceSvgNodeFace>? getPolygonColliderNodes() => null;

    /// <summary>The point the face polygon is pushed away from.</summary>
    protected virtual Vector2 getNoseCenterPos() => Vector2.Zero;

    /// <summary>How far the face polygon is pushed out, in inches.</summary>
    protected virtual float getFaceColliderExpandVal() => 0f;

    protected virtual void addTwistCheckBox() { }

    /// <summary>Layers that are never shown and never move: every per-node loop skips them.</summary>
    public virtual bool isLayer_Unused(LayerAttribute layer) => false;

    public virtual void StartEyeBlink() { }

    public virtual Vector2 GetMiddlePosEyeBall() => Vector2.Zero;

    public virtual bool isInStylingParts(Vector2 worldPos) => false;

    // Expressions, looked up in the character's table.

    /// <summary>
    /// The key hash of the current situation's expression. A directly requested hash is the character's to use,
    /// so that situation answers false.
    /// </summary>
    public bool TryGetFacialExpressionHash(out int hash)
    {
        hash = 0;
        if (mCurrentFacePartsSituationType == cSituationHashDirect)
            return false;
        return cParam != null && cParam.TryGetValue(out hash, mCurrentFacePartsSituationType);
    }

    public int GetPreFacePartsSituationType() => mPreFacePartsSituationType;

    public void LotteryFacialExpressionHash(int situationType) => cParam?.Lottery(situationType);

    public bool IsExistFacialExpressionHash(int situationType) => cParam != null && cParam.IsExist(situationType);

    // Coordinates.

    /// <summary>Point space to the drawn place: turned by the sprite angle and moved to the sprite position.</summary>
    public Vector2 calcPosFinal(Vector2 p) =>
        mSpritePos + new Vector2(p.X * mSpriteRadCos - p.Y * mSpriteRadSin, p.Y * mSpriteRadCos + p.X * mSpriteRadSin);

    public Vector2 calcPosFinalInv(Vector2 final) => Quorl.Vector2Ext.Rotate(final - mSpritePos, -mSpriteRad);

    public Vector2 RotateSpriteRad(Vector2 p) =>
        new(p.X * mSpriteRadCos - p.Y * mSpriteRadSin, p.Y * mSpriteRadCos + p.X * mSpriteRadSin);

    public Vector2 WorldToLocal(Vector2 world) => Vector2.Transform(world, mWorldToLocalMatrix);

    public Vector2 LocalToWorld(Vector2 local) => Vector2.Transform(local, mLocalToWorldMatrix);

    // Read-only values.

    public void UpdateFaceBoundingSizeDefault() => mFaceBoundingSizeDefault = GetFaceBoundingSize();

    public Vector2 GetFaceBoundingSizeDefault() => mFaceBoundingSizeDefault;

    public LayerAttribute GetFarthestLayer() => mFarthestLayer;

    public float GetFaceLeftmostPos() => mLeftmostPos;

    public float GetFaceRightmostPos() => mRightmostPos;

    public float GetFaceTopmostPos() => mTopmostPos;

    public float GetFaceBottommostPos() => mBottommostPos;

    public FaceSvgPointFace? GetFaceLeftmostNode() => mLeftmostNode;

    public FaceSvgPointFace? GetFaceRightmostNode() => mRightmostNode;

    public float GetFaceDistanceX() => mShapeDistanceX;

    public float GetFaceDistanceY() => mShapeDistanceY;

    public float GetFaceDistanceXYSum() => mShapeDistanceXYSum;

    public float GetFaceDistanceXYDiff() => mShapeDistanceXYDiff;

    public Vector2 GetFaceNodeCenterPos() => mFaceNodeCenterPos;

    public FaceSvgPointFace? GetFaceOriginNode() => mFaceOriginNode;

    public Vector2 GetFaceOriginNodePos() => mFaceOriginNode?.mPos ?? Vector2.Zero;

    public Vector2 SizeDelta => mSizeDelta;

    public Vector2 LocalScale => mLocalScale;

    public Vector2 LocalPosition => mLocalPosition;

    public float WorldHeight => FaceUtil.WorldHeight;

    public float WorldWidth => mScreenWidth * (FaceUtil.WorldHeight / mScreenHeight);

    public float WorldTop => FaceUtil.WorldTop;

    public float WorldBottom => FaceUtil.WorldBottom;

    public float WorldLeft => -WorldWidth / 2f;

    public float WorldRight => WorldWidth / 2f;

    public bool isEnableSpringPull => true;

    public void switchEnableSpringPull() { }

    public void StopSpeaking() => mIsSpeaking = false;

    public void SetIsFocusInstruments(bool value) => mIsFocusInstruments = value;

    public void SetIsGlassesWearing(bool value) => mIsGlassesWearing = value;
}
