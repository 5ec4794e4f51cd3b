/*
 * Passes reads and calls on the page through to its face shape. Each member goes through the
 * private shape property, so nothing is cached here and the values are those the shape has at the
 * moment of the call.
 */
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Face.Model;
using ESituationType = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;

namespace Tobbin.Face.CharacterPage;

// The face shape's geometry, read through the page. The shape is required: a page that has none fails here.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>
    /// Checked at each access, so the exception appears at the first use of the geometry and not
    /// when the page is built.
    /// </summary>
    private FaceSvgShapeCharacterBase shape =>
        mShapeBase ?? throw new System.InvalidOperationException("The character page has no face shape");

    public Vector2 SizeDelta => shape.mSizeDelta;

    public Vector2 LocalScale => shape.mLocalScale;

    public Vector2 LocalPosition => shape.mLocalPosition;

    public Vector2 GetFaceBoundingSizeDefault() => shape.mFaceBoundingSizeDefault;

    public Vector2 GetFaceNodeCenterPos() => shape.mFaceNodeCenterPos;

    public Vector2 GetFaceBoundingSize() => shape.GetFaceBoundingSize();

    /// <summary>
    /// Applies the shape's transform only; spriteLocalToWorld puts the point through calcPosFinal
    /// first.
    /// </summary>
    public Vector2 LocalToWorld(Vector2 pos) => shape.LocalToWorld(pos);

    /// <summary>A point of the face's own space, where it is drawn on screen.</summary>
    public Vector2 spriteLocalToWorld(Vector2 localPos) => shape.LocalToWorld(shape.calcPosFinal(localPos));

    /// <summary>
    /// Undoes spriteLocalToWorld in reverse order: first the world transform, then calcPosFinal.
    /// Swapping the two would feed world units to the inverse.
    /// </summary>
    public Vector2 worldToSpriteLocal(Vector2 worldPos) => shape.calcPosFinalInv(shape.WorldToLocal(worldPos));

    public float InputValue2Inch => shape.InputValue2Inch;

    public bool IsInAnyParts(Vector2 checkPos) => shape.IsInAnyParts(checkPos);

    public IReadOnlyList<FaceSvgNodeFace> Nodes => shape.Nodes;

    public FaceSvgNodeFace? FindNode(string targetLayerPath) => shape.FindNode(targetLayerPath);

    public void ChangeScaleAndPosition(
        Vector2 spriteScale,
        Vector2 spritePosition,
        Vector2 spriteScaleForDummyRect,
        float currentCommonScale
    ) => shape.ChangeScaleAndPosition(spriteScale, spritePosition, spriteScaleForDummyRect, currentCommonScale);

    public void StopSpeaking() => shape.StopSpeaking();

    /// <summary>
    /// The enum is only cast, so both overloads reach the same shape method.
    /// </summary>
    public void LotteryFacialExpressionHash(ESituationType type) => shape.LotteryFacialExpressionHash((int)type);

    public void LotteryFacialExpressionHash(int situationType) => shape.LotteryFacialExpressionHash(situationType);

    /// <summary>
    /// Writes the same field as updateScreenAutoRotate, so the next screen change replaces a value
    /// set here.
    /// </summary>
    public void SetScaleByScreenAutoRotate(float scale) => shape.mScaleByScreenAutoRotate = scale;

    public Vector2 GetFaceOriginNodePos() => shape.GetFaceOriginNodePos();
}
