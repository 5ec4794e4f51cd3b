using System.Numerics;
using Tobbin.Engine;

namespace Tobbin.Face.Events;

/// <summary>The sparkle that orbits a face in star mode and the trail a star face draws while it flies.</summary>
// TODO: the sparkle and the trail come with the star event.
public sealed class FaceSvgCharacterStarEffect
{
    public float mStarModeTwinkleEffectOrbitingAngle;
    public float mStarModeTwinkleEffectOrbitingSpeed;

    public void EmitStarTwinkleEffect(FaceEffectManager2 effectManager, Vector2 emitPos, float scale)
    {
        // TODO
    }

    public void StopStarTwinkleEffect()
    {
        // TODO
    }

    public void UpdateBouncingStarTrail(
        float deltaTime,
        bool isGrabOnBouncing,
        Vector2 bouncingPosPrev,
        Vector2 spritePos,
        Vector2 moveVec,
        bool isHitWall
    )
    {
        // TODO
    }

    public void UpdateStarTrailEffect(
        float faceBoundingSizeDefaultX,
        float currentCommonScale,
        Vector2 spritePos,
        Vector2 bouncingPosPrev,
        float faceScaleByScreenAutoRotate,
        float elapsedTime_Bouncing,
        float currentBouncingSpeed,
        bool isBouncingMode,
        bool isBigScale,
        Color faceColor,
        FaceEffectManager2 effectManager
    )
    {
        // TODO
    }

    public void StopStarTrailEffect(
        float faceBoundingSizeDefaultX,
        float currentCommonScale,
        Vector2 spritePos,
        Vector2 bouncingPosPrev,
        float faceScaleByScreenAutoRotate,
        float elapsedTime_Bouncing,
        float currentBouncingSpeed
    )
    {
        // TODO
    }
}

/// <summary>The shimmering colour of a face in star mode.</summary>
// TODO: the colour keys come with the star event.
public sealed class FaceSvgCharacterStarFaceColor
{
    public void ElapseStarAnimationFrame(float deltaTime, bool isBigScale)
    {
        // TODO
    }

    public void CalcStarModeColor(out float red, out float green, out float blue, out float colorIntensity)
    {
        // TODO
        red = green = blue = 1f;
        colorIntensity = 0.5f;
    }

    public void CalcStarLastModeColor(out float red, out float green, out float blue, out float colorIntensity)
    {
        // TODO
        red = green = blue = 1f;
        colorIntensity = 0.5f;
    }
}
