using System;
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Face.Model;

namespace Tobbin.Face.Events;

/// <summary>
/// The sparkle that circles a face in star mode, and the trail a star face streams while it bounces. The page calls
/// it once a frame with what it needs and owns nothing of it; the effects go through the effect manager.
/// </summary>
public sealed class FaceSvgCharacterStarEffect
{
    private const float cFrame = 1f / 60f;
    private const int cBouncingSpeedHistoryMax = 4;
    private const float cFaceSizeToEffect = 1f / 100f; // the trail effects are drawn 100 units wide

    private FaceEffectManager2.EffectHandle? mStarModeTwinkleEffectHandle;

    /// <summary>Orbit angle of the sparkle, radians; the page advances it.</summary>
    public float mStarModeTwinkleEffectOrbitingAngle;

    /// <summary>Orbit speed: the page adds this times 6 degrees per 1/60 s.</summary>
    public float mStarModeTwinkleEffectOrbitingSpeed = 2f;

    private FaceEffectManager2.EffectHandle? mStarModeTrailEffectHandle;

    // The last travel distances per reference frame, oldest first.
    private readonly float[] mBouncingSpeedHistoryForStarTrail = new float[cBouncingSpeedHistoryMax];
    private int mBouncingSpeedHistoryCount;
    private float mBouncingSpeedAverageForStarTrail;
    private float mBouncingAngleForStarTrail; // degrees, counter-clockwise from straight up

    private float mBouncingStarTrailWidthScale = 0.9f;
    private float mStarTrailSpriteScaleMax = 2.5f;
    private float mStarTrailSpriteScaleMin = 0.1f;
    private float mStarTrailSpriteScaleCorrectionMinSpeed = 16f; // units per reference frame
    private float mStarTrailSpriteScaleCorrectionMaxSpeed = 128f;
    private float mStarTrailLifeTimeScaleMin = 0.17f;
    private float mStarTrailLifeTimeScaleCorrectionMinSpeed = 256f;
    private float mStarTrailLifeTimeScaleCorrectionMaxSpeed = 512f;
    private float mStarTrailSpriteEarlyCorrectionTime = 0.1f; // seconds of fade-in after a launch
    private bool mIsEnableStarModeTrailEffect = true;
    private bool mIsEnableStarModeTrailSpriteEffect = true;
    private readonly bool mIsEnableStarTrailPrediction = false; // place the trail one frame ahead

    public float StarModeTwinkleEffectOrbitingAngle
    {
        get => mStarModeTwinkleEffectOrbitingAngle;
        set => mStarModeTwinkleEffectOrbitingAngle = value;
    }

    public float StarModeTwinkleEffectOrbitingSpeed => mStarModeTwinkleEffectOrbitingSpeed;

    /// <summary>The mean travel per reference frame over the last few frames.</summary>
    public float BouncingSpeedAverage => mBouncingSpeedAverageForStarTrail;

    /// <summary>The trail's rotation in degrees.</summary>
    public float BouncingAngle => mBouncingAngleForStarTrail;

    /// <summary>Moves the running sparkle, or starts one.</summary>
    public void EmitStarTwinkleEffect(FaceEffectManager2 effectManager, Vector2 emitPos, float scale)
    {
        var size = new Vector2(scale, scale);
        if (mStarModeTwinkleEffectHandle is { } handle && !handle.IsFinished())
        {
            handle.SetPos(emitPos);
            handle.SetScale(size);
            return;
        }
        mStarModeTwinkleEffectHandle = effectManager.Emit(
            FaceEffectManager2.EffectKind.cStarTwinkle,
            emitPos,
            size,
            0f
        );
    }

    public void StopStarTwinkleEffect()
    {
        mStarModeTwinkleEffectHandle?.Stop();
        mStarModeTwinkleEffectHandle = null;
    }

    /// <summary>
    /// Records how far the face moved in this frame, per reference frame, and which way. A held face counts as still;
    /// a frame without time measures nothing and leaves the history as it was.
    /// </summary>
    public void UpdateBouncingStarTrail(
        float deltaTime,
        bool isGrabOnBouncing,
        Vector2 bouncingPosPrev,
        Vector2 spritePos,
        Vector2 moveVec,
        bool isHitWall
    )
    {
        if (deltaTime > 0f)
        {
            float travel = isGrabOnBouncing ? 0f : cFrame / deltaTime * Vector2.Distance(bouncingPosPrev, spritePos);
            pushSpeed(travel);
        }
        if (moveVec.LengthSquared() == 0f || isHitWall)
            return;
        float angle = MathF.Acos(Math.Clamp(Vector2.Normalize(moveVec).Y, -1f, 1f)) * (180f / MathF.PI);
        mBouncingAngleForStarTrail = moveVec.X <= 0f ? angle : -angle;
    }

    private void pushSpeed(float travel)
    {
        var history = mBouncingSpeedHistoryForStarTrail;
        if (mBouncingSpeedHistoryCount == cBouncingSpeedHistoryMax)
        {
            Array.Copy(history, 1, history, 0, cBouncingSpeedHistoryMax - 1);
            mBouncingSpeedHistoryCount--;
        }
        history[mBouncingSpeedHistoryCount++] = travel;
        float sum = 0f;
        for (int i = 0; i < mBouncingSpeedHistoryCount; i++)
            sum += history[i];
        mBouncingSpeedAverageForStarTrail = sum / mBouncingSpeedHistoryCount;
    }

    /// <summary>The trail of a star face: it follows a bouncing face, stretching and brightening with its speed, and
    /// stops when the bouncing does. A big face starts none.</summary>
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
        var sizes = new TrailSizes(
            this,
            faceBoundingSizeDefaultX,
            currentCommonScale,
            faceScaleByScreenAutoRotate,
            elapsedTime_Bouncing,
            currentBouncingSpeed
        );
        Vector2 pos = trailPosition(spritePos, bouncingPosPrev);
        if (mStarModeTrailEffectHandle is { } handle)
        {
            if (!isBouncingMode && !handle.IsWaitForStopped())
            {
                if (handle.IsFinished())
                    mStarModeTrailEffectHandle = null;
                else
                    handle.Stop();
                return;
            }
            handle.SetPos(pos);
            if (!mIsEnableStarModeTrailSpriteEffect)
            {
                handle.SetScale(sizes.Particle);
                handle.SetColor(faceColor);
                handle.SetLifeTimeScale(sizes.LifeTime);
                return;
            }
            handle.SetRotate(mBouncingAngleForStarTrail);
            handle.SetScale(sizes.Sprite);
            handle.SetColor(faceColor.WithAlpha(sizes.Alpha));
            return;
        }
        if (!isBouncingMode || !mIsEnableStarModeTrailEffect || isBigScale)
            return;
        if (!mIsEnableStarModeTrailSpriteEffect)
        {
            var particle = effectManager.Emit(FaceEffectManager2.EffectKind.cStarTrail, spritePos, sizes.Particle, 0f);
            particle.SetColor(faceColor);
            mStarModeTrailEffectHandle = particle;
            return;
        }
        var sprite = effectManager.Emit(
            FaceEffectManager2.EffectKind.cStarTrailSprite,
            pos,
            sizes.Sprite,
            mBouncingAngleForStarTrail
        );
        sprite.SetColor(faceColor.WithAlpha(sizes.Alpha));
        mStarModeTrailEffectHandle = sprite;
    }

    /// <summary>Lets a running trail finish on its own: it is stopped once and follows the face until it ends.</summary>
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
        if (mStarModeTrailEffectHandle is not { } handle)
            return;
        if (handle.IsFinished())
        {
            mStarModeTrailEffectHandle = null;
            return;
        }
        if (!handle.IsWaitForStopped())
            handle.Stop();
        var sizes = new TrailSizes(
            this,
            faceBoundingSizeDefaultX,
            currentCommonScale,
            faceScaleByScreenAutoRotate,
            elapsedTime_Bouncing,
            currentBouncingSpeed
        );
        handle.SetPos(trailPosition(spritePos, bouncingPosPrev));
        if (mIsEnableStarModeTrailSpriteEffect)
        {
            handle.SetRotate(mBouncingAngleForStarTrail);
            handle.SetScale(sizes.Sprite);
            handle.SetAlpha(sizes.Alpha);
            return;
        }
        handle.SetScale(sizes.Particle);
        handle.SetLifeTimeScale(sizes.LifeTime);
    }

    private Vector2 trailPosition(Vector2 spritePos, Vector2 bouncingPosPrev) =>
        mIsEnableStarTrailPrediction ? spritePos + (spritePos - bouncingPosPrev) : spritePos;

    // The trail's sizes for the face's speed: the sprite grows longer and clearer with speed and fades in just
    // after a launch; the particles live shorter at high speed.
    private readonly struct TrailSizes
    {
        public readonly Vector2 Sprite;
        public readonly float Alpha;
        public readonly Vector2 Particle;
        public readonly float LifeTime;

        public TrailSizes(
            FaceSvgCharacterStarEffect e,
            float faceWidth,
            float commonScale,
            float rotationScale,
            float elapsedBouncing,
            float bouncingSpeed
        )
        {
            float v = e.mBouncingSpeedAverageForStarTrail / rotationScale;
            float early =
                elapsedBouncing < e.mStarTrailSpriteEarlyCorrectionTime
                    ? elapsedBouncing / e.mStarTrailSpriteEarlyCorrectionTime
                    : 1f;
            float speedRate = Math.Clamp(
                (v - e.mStarTrailSpriteScaleCorrectionMinSpeed)
                    / (e.mStarTrailSpriteScaleCorrectionMaxSpeed - e.mStarTrailSpriteScaleCorrectionMinSpeed),
                0f,
                1f
            );
            float length = FaceUtil.EaseInOut(speedRate);
            float w = faceWidth * cFaceSizeToEffect * commonScale / rotationScale * e.mBouncingStarTrailWidthScale;
            float stretch =
                e.mStarTrailSpriteScaleMin + (e.mStarTrailSpriteScaleMax - e.mStarTrailSpriteScaleMin) * length;
            Sprite = new Vector2(w * early, w * stretch * early);
            Alpha = early * MathF.Sqrt(speedRate);
            float d = faceWidth * cFaceSizeToEffect * commonScale * e.mBouncingStarTrailWidthScale;
            Particle = new Vector2(d, d);
            float b = Math.Clamp(
                (bouncingSpeed - e.mStarTrailLifeTimeScaleCorrectionMinSpeed)
                    / (e.mStarTrailLifeTimeScaleCorrectionMaxSpeed - e.mStarTrailLifeTimeScaleCorrectionMinSpeed),
                0f,
                1f
            );
            LifeTime = 1f - b * b + e.mStarTrailLifeTimeScaleMin * b * b;
        }
    }
}
