using System;
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Face.Items;
using Tobbin.Face.Model;

namespace Tobbin.Face.CharacterPage;

/// <summary>The twinkle that circles a star-mode face, and the hooks by which a character tints its own layers.</summary>
public partial class FaceSvgPageCharacterBase
{
    private const float cTwinkleOrbitRatio = 0.25f; // of the face's bounding size

    /// <summary>Once a frame in star mode, from the face colour update.</summary>
    protected void updateStarModeTwinkleEffect()
    {
        // The speed is in turns per second: π/30 per 1/60 s is one turn a second.
        var star = mFaceSvgCharacterStarEffect;
        star.mStarModeTwinkleEffectOrbitingAngle = FaceUtil.fmod(
            star.mStarModeTwinkleEffectOrbitingAngle
                + star.mStarModeTwinkleEffectOrbitingSpeed * (MathF.PI / 30f) * (mDeltaTime * 60f),
            2f * MathF.PI
        );
        if (isStarTwinkleHidden())
        {
            star.StopStarTwinkleEffect();
            return;
        }
        var shape = mShapeBase;
        if (shape == null)
            return;
        Vector2 size = shape.GetFaceBoundingSize();
        float angle = star.mStarModeTwinkleEffectOrbitingAngle;
        Vector2 orbit = new(
            cTwinkleOrbitRatio * size.X * MathF.Cos(angle),
            cTwinkleOrbitRatio * size.Y * MathF.Sin(angle)
        );
        Vector2 position = shape.LocalToWorld(shape.GetFaceNodeCenterPos() + orbit);
        star.EmitStarTwinkleEffect(mEffectManager, position, MathF.Max(mCurrentCommonScale, 1f));
    }

    // No twinkle while the face is inside a pipe, under the camera's overlay or in the photo.
    private bool isStarTwinkleHidden()
    {
        if (mIsInDokan && (isEventRunning(EventType.cDokanOut) || isEventRunning(EventType.cDokanIn)))
            return true;
        if (
            isEventRunning(EventType.cItem)
            && isExecutingItemEvent(FaceSvgItemManager2.ItemKind.cCamera)
            && mIsCameraCaptureOverlay
        )
            return true;
        return isEventRunning(EventType.cItem) && isExecutingItemEvent(FaceSvgItemManager2.ItemKind.cPhoto);
    }

    /// <summary>Recolours the nodes even when the face colour did not change.</summary>
    protected virtual bool isForceUpdateNodeMultiplyColor() => false;

    /// <summary>Whether a layer takes the face's multiply colour.</summary>
    protected virtual bool defaultNodeMultiplyColor(FaceSvgDefine.LayerAttribute layerAttribute) => true;

    /// <summary>Colours a layer that does not take the face's multiply colour.</summary>
    protected virtual void specialNodeMultiplyColor(FaceSvgNodeBase node, Color color) { }
}
