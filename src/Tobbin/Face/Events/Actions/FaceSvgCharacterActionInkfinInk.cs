using System.Numerics;
using Tobbin.Face.Model;

namespace Tobbin.Face.Events;

/// <summary>
/// Squid ink on the face: the splash, the stains that darken the face, their removal by shaking, pulling or spinning,
/// the brightness ramp back to normal and the trail an inked face leaves while it bounces. Owned by the page.
/// </summary>
// TODO: the ink comes with the squid event; until then the face is never inked.
public sealed class FaceSvgCharacterActionInkfinInk
{
    private int mInkCount;
    private float mInkTime = 1000f; // seconds since the face was inked

    public bool mIsInkMode;

    public bool IsInkMode() => mIsInkMode;

    public bool IsInkFace() => mInkCount > 0;

    public float InkTime => mInkTime;

    public bool IsOverShakingInkOffNoInputTime() => false;

    public void SetCancelInkMode()
    {
        // TODO
    }

    /// <summary>The page went to sleep: a clean face at once.</summary>
    public void OnPostSleep()
    {
        mInkCount = 0;
        mInkTime = 1000f;
    }

    public void RemoveInk() => mInkCount = 0;

    public void RemoveInkForPull(bool isBouncingState)
    {
        // TODO
    }

    public void RemoveInkForTwist(
        float elapsedTime_AfterSpiralTrigger,
        float twistRate,
        bool isSpriteSpinRotate_Clockwise
    )
    {
        // TODO
    }

    public void UpdateInkRemovedForShake(
        int touchPosArraySampleMax,
        TouchInfo touchInfo,
        float faceScaleByScreenAutoRotate
    )
    {
        // TODO
    }

    /// <summary>The face's brightness, 0 to 1; a clean face is fully bright.</summary>
    public float CalcFaceBrightness()
    {
        // TODO: the ramp back from the ink's darkness.
        return 1f;
    }

    public void StartBouncing(
        Vector2 spritePos,
        bool isSmallScale,
        bool isBigScale,
        float faceBoundingSizeDefaultX,
        float commonScaleMin,
        float commonScaleMax,
        float bouncingScaleBase,
        FaceEffectManager2 effectManager
    )
    {
        // TODO
    }
}
