using System;
using System.Numerics;

namespace Tobbin.Face.CharacterPage;

/// <summary>
/// The swings of the whole face about a pivot below it: tipping the cap with the cap hand, leaning with the waving
/// hand and tilting with a wink.
/// </summary>
public partial class FaceSvgPageCharacterBase
{
    // The cap hand's nod: a dip, a long swing about a pivot far below, and a last dip (seconds, degrees, units).
    private const float cCapHandDipStart = 0.58f;
    private const float cCapHandDipTime = 0.1f;
    private const float cCapHandDipDepth = 10f;
    private const float cCapHandSwingTime = 3.633f;
    private const float cCapHandSwingInTime = 0.7f;
    private const float cCapHandSwingHoldEnd = 2.933f;
    private const float cCapHandSwingHoldTime = 2.233f;
    private const float cCapHandSwingAngle = -12f;
    private const float cCapHandSwingWobble = 0.5f;
    private const float cCapHandPivotDistance = 1000f;

    // The waving hand's bob and lean.
    private const float cWavingBobHeight = 10f;
    private const float cWavingBobFirstTime = 0.3f;
    private const float cWavingBobPauseTime = 2.95f;
    private const float cWavingBobEdgeTime = 0.15f;
    private const float cWavingLeanAngle = 12f;
    private const float cWavingLeanDelay = 0.05f;
    private const float cWavingLeanEdgeTime = 0.4f;
    private const float cWavingLeanHoldTime = 2.75f;
    private const float cWavingPivotDistance = 500f;

    // The wink's tilt.
    private const float cWinkTiltAngle = 4f;
    private const float cWinkTiltInTime = 0.15f;
    private const float cWinkTiltHoldTime = 0.4f;
    private const float cWinkTiltOutTime = 0.4f;
    private const float cWinkPivotDistance = 400f;

    /// <summary>The cap hand tips the cap: the face dips, nods back about a far pivot, and dips again.</summary>
    protected void updateSpritePosAnimationCapHand()
    {
        if (!mIsCapHand)
            return;
        float t = mElapsedTime_CapHand;
        float s = mCurrentCommonScale;
        float swingStart = cCapHandDipStart + cCapHandDipTime;
        float lastDipStart = swingStart + cCapHandSwingTime;
        if (t < cCapHandDipStart)
            return;
        if (t < swingStart)
        {
            mSpritePos.Y = -cCapHandDipDepth * MathF.Sin(MathF.PI * (t - cCapHandDipStart) / cCapHandDipTime);
            return;
        }
        if (t < lastDipStart)
        {
            float a = capHandSwingAngle(t - swingStart);
            mSpriteAngle = a;
            mSpritePos = pivotOffset(a, cCapHandPivotDistance * s);
            return;
        }
        if (t < lastDipStart + cCapHandDipTime)
        {
            mSpritePos.X = 0f;
            mSpritePos.Y = -cCapHandDipDepth * MathF.Sin(MathF.PI * (t - lastDipStart) / cCapHandDipTime);
            return;
        }
        mSpritePos = Vector2.Zero;
    }

    private static float capHandSwingAngle(float u)
    {
        if (u < cCapHandSwingInTime)
            return cCapHandSwingAngle * MathF.Sin(MathF.PI / 2f * u / cCapHandSwingInTime);
        if (u > cCapHandSwingHoldEnd)
            return cCapHandSwingAngle * MathF.Sin(MathF.PI / 2f * (cCapHandSwingTime - u) / cCapHandSwingInTime);
        return cCapHandSwingAngle
            + cCapHandSwingWobble * MathF.Sin(-MathF.PI * (u - cCapHandSwingInTime) / cCapHandSwingHoldTime);
    }

    /// <summary>The waving hand: the face bobs and leans about a pivot below it.</summary>
    protected void updateSpritePosAnimationWavingHand()
    {
        if (!mIsWavingHand)
            return;
        float t = mElapsedTime_WavingHand;
        float a = wavingLean(t);
        mSpriteAngle = a;
        mSpritePos = (pivotOffset(a, cWavingPivotDistance) + new Vector2(0f, wavingBob(t))) * mCurrentCommonScale;
    }

    private static float wavingBob(float t)
    {
        if (t < 0f)
            return 0f;
        if (t < cWavingBobFirstTime)
            return cWavingBobHeight * MathF.Sin(MathF.PI * t / cWavingBobFirstTime);
        t -= cWavingBobFirstTime + cWavingBobPauseTime;
        if (t < 0f)
            return 0f;
        if (t < cWavingBobEdgeTime)
            return cWavingBobHeight * halfCosineRise(t / cWavingBobEdgeTime);
        t -= cWavingBobEdgeTime;
        if (t < cWavingBobEdgeTime)
            return cWavingBobHeight;
        t -= cWavingBobEdgeTime;
        if (t < cWavingBobEdgeTime)
            return cWavingBobHeight * (1f - halfCosineRise(t / cWavingBobEdgeTime));
        return 0f;
    }

    private static float wavingLean(float t)
    {
        t -= cWavingLeanDelay;
        if (t < 0f)
            return 0f;
        if (t < cWavingLeanEdgeTime)
            return cWavingLeanAngle * halfCosineRise(t / cWavingLeanEdgeTime);
        t -= cWavingLeanEdgeTime;
        if (t < cWavingLeanHoldTime)
            return cWavingLeanAngle;
        t -= cWavingLeanHoldTime;
        if (t < cWavingLeanEdgeTime)
            return cWavingLeanAngle * (1f - halfCosineRise(t / cWavingLeanEdgeTime));
        return 0f;
    }

    // 0 to 1 along half a cosine wave.
    private static float halfCosineRise(float k) => (1f - MathF.Cos(MathF.PI * k)) * 0.5f;

    /// <summary>A wink tilts the face towards the winking eye and back.</summary>
    protected void updateSpritePosAnimationWink()
    {
        if (!mIsWink)
            return;
        float t = cWinkDuration - mElapsedTime_Wink;
        float tilt = winkTilt(t);
        float d = mIsWinkLeft ? tilt : -tilt;
        mSpriteAngle = d;
        mSpritePos = pivotOffset(d, cWinkPivotDistance * mCurrentCommonScale);
    }

    private static float winkTilt(float t)
    {
        if (t < 0f)
            return 0f;
        if (t < cWinkTiltInTime)
            return cWinkTiltAngle * MathF.Sin(MathF.PI / 2f * t / cWinkTiltInTime);
        t -= cWinkTiltInTime;
        if (t < cWinkTiltHoldTime)
            return cWinkTiltAngle;
        t -= cWinkTiltHoldTime;
        if (t < cWinkTiltOutTime)
            return cWinkTiltAngle * (1f - halfCosineRise(t / cWinkTiltOutTime));
        return 0f;
    }

    /// <summary>
    /// Where the sprite goes when it turns by <paramref name="angleDeg"/> about a pivot the given distance below
    /// its centre.
    /// </summary>
    private static Vector2 pivotOffset(float angleDeg, float pivotDistance)
    {
        var arm = new Vector2(0f, pivotDistance);
        return Vector2.Transform(arm, Matrix3x2.CreateRotation(angleDeg * MathF.PI / 180f)) - arm;
    }
}
