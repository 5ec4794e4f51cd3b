using System.Collections.Generic;
using System.Numerics;
using Tobbin.Face.Model;
using ESituationType = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;

namespace Tobbin.Face.CharacterPage;

// The face shape's geometry, read through the page.
public partial class FaceSvgPageCharacterBase
{
    public Vector2 SizeDelta => mShapeBase.mSizeDelta;

    public Vector2 LocalScale => mShapeBase.mLocalScale;

    public Vector2 LocalPosition => mShapeBase.mLocalPosition;

    public Vector2 GetFaceBoundingSizeDefault() => mShapeBase.mFaceBoundingSizeDefault;

    public Vector2 GetFaceNodeCenterPos() => mShapeBase.mFaceNodeCenterPos;

    public Vector2 GetFaceBoundingSize() => mShapeBase.GetFaceBoundingSize();

    public Vector2 LocalToWorld(Vector2 pos) => mShapeBase.LocalToWorld(pos);

    /// <summary>A point of the face's own space, where it is drawn on screen.</summary>
    public Vector2 spriteLocalToWorld(Vector2 localPos) => mShapeBase.LocalToWorld(mShapeBase.calcPosFinal(localPos));

    public Vector2 worldToSpriteLocal(Vector2 worldPos) =>
        mShapeBase.calcPosFinalInv(mShapeBase.WorldToLocal(worldPos));

    public float InputValue2Inch => mShapeBase.InputValue2Inch;

    public bool IsInAnyParts(Vector2 checkPos) => mShapeBase.IsInAnyParts(checkPos);

    public IReadOnlyList<FaceSvgNodeFace> Nodes => mShapeBase.Nodes;

    public FaceSvgNodeFace? FindNode(string targetLayerPath) => mShapeBase.FindNode(targetLayerPath);

    public void ChangeScaleAndPosition(
        Vector2 spriteScale,
        Vector2 spritePosition,
        Vector2 spriteScaleForDummyRect,
        float currentCommonScale
    ) => mShapeBase.ChangeScaleAndPosition(spriteScale, spritePosition, spriteScaleForDummyRect, currentCommonScale);

    public void StopSpeaking() => mShapeBase.StopSpeaking();

    public void LotteryFacialExpressionHash(ESituationType type) => mShapeBase.LotteryFacialExpressionHash((int)type);

    public void SetScaleByScreenAutoRotate(float scale) => mShapeBase.mScaleByScreenAutoRotate = scale;

    public Vector2 GetFaceOriginNodePos() => mShapeBase.GetFaceOriginNodePos();
}
