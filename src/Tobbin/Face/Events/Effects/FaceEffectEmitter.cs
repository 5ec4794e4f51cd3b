using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;
using Tobbin.Face.Model;

namespace Tobbin.Face.Events;

/// <summary>
/// One instance of an effect: an animated design, a trail, particles or a plain sprite. It is free while its object
/// is inactive; emitting activates it and clearing deactivates it again, so the pool never builds objects in play.
/// </summary>
[ContentType]
public sealed partial class FaceEffectEmitter : Component
{
    private const float cNoStop = -1000f; // no stop issued
    private const float cSameScaleSqr = 9.9999994e-11f;

    private Vector2 mCurrentScale = Vector2.One;
    private float mAnimationTime; // seconds since emission
    private FaceEffectObject.EmitterType mEmitterType;
    private IEffectParticles? mParticleSystem;
    private Graphic? mSimpleSpriteImage;
    private Color mSimpleSpriteDefaultColor = Color.White;
    private float mScaleByScreenAutoRotate = 1f;
    private FaceEffectLocatorComponent? mFaceEffectLocatorComponent;
    private readonly List<FaceItemMultiplyColorComponent> mMultiplyColorList = new(10);

    // The design's own sizes, which every scale multiplies; kept so that a zero scale loses nothing.
    private Vector2[] mAdditionalScaleBase = [];
    private Vector3[] mParticleShapeScaleBase = [];

    /// <summary>The design drawn by this emitter, built under it by the manager's loading; none cannot play.</summary>
    public Node? mEffectDesignDataObject;

    /// <summary>Particle systems whose emission shape follows the scale.</summary>
    public IEffectParticles[] mParticleShapeScalingList = [];

    /// <summary>Further nodes whose scale follows the scale.</summary>
    [Content]
    public Node[] mAdditionalScalingTransformList = [];

    /// <summary>Remembers what it drives and the design's own look, then rests free.</summary>
    public void Initialize(FaceEffectObject.EmitterType type)
    {
        mEmitterType = type;
        initializeTrail();
        if (type == FaceEffectObject.EmitterType.cSimpleSprite)
        {
            mSimpleSpriteImage = Node.GetComponentInChildren<Graphic>(includeInactive: true);
            mSimpleSpriteDefaultColor = mSimpleSpriteImage?.Color ?? Color.White;
        }
        if (type == FaceEffectObject.EmitterType.cParticleSystem)
            mParticleSystem = Node.GetComponentInChildren<IEffectParticles>(includeInactive: true);
        initializeColoring();
        if (mEffectDesignDataObject != null)
        {
            mFaceEffectLocatorComponent = mEffectDesignDataObject.GetComponentInChildren<FaceEffectLocatorComponent>(
                includeInactive: true
            );
            mMultiplyColorList.Clear();
            Node.GetComponentsInChildren(mMultiplyColorList, includeInactive: true);
        }
        rememberScaleBases();
        Clear();
    }

    private void rememberScaleBases()
    {
        mAdditionalScaleBase = new Vector2[mAdditionalScalingTransformList.Length];
        for (int i = 0; i < mAdditionalScalingTransformList.Length; i++)
            mAdditionalScaleBase[i] = mAdditionalScalingTransformList[i].LocalScale;
        mParticleShapeScaleBase = new Vector3[mParticleShapeScalingList.Length];
        for (int i = 0; i < mParticleShapeScalingList.Length; i++)
            mParticleShapeScaleBase[i] = mParticleShapeScalingList[i].ShapeScale;
    }

    public void SetDesignData(Node? design) => mEffectDesignDataObject = design;

    /// <summary>Back to rest: hidden, free, at the origin, unscaled, with the design's own colours.</summary>
    public void Clear()
    {
        mTrailRenderer?.Clear();
        Node.SetActive(false);
        Node.Position = Vector2.Zero;
        SetScale(Vector2.One);
        mAnimationTime = 0f;
        mTrailRendererStopAnimTimeMax = cNoStop;
        if (mEmitterType == FaceEffectObject.EmitterType.cSimpleSprite && mSimpleSpriteImage != null)
            mSimpleSpriteImage.Color = mSimpleSpriteDefaultColor;
        if (mEmitterType == FaceEffectObject.EmitterType.cTrailRenderer)
            restoreTrail();
    }

    public void Kill() => Clear();

    public bool IsUsed() => Node.ActiveSelf;

    public bool EmitForAnimator(string stateName)
    {
        var animator = mEffectDesignDataObject?.GetComponent<Animator>();
        if (animator == null)
            return false;
        Node.SetActive(true);
        animator.Play(stateName, -1, 0f);
        return true;
    }

    public bool EmitForTrailRenderer(float stopAnimLength)
    {
        if (mEffectDesignDataObject == null)
            return false;
        Node.SetActive(true);
        mTrailRendererStopAnimLengthBase = stopAnimLength;
        return true;
    }

    public bool EmitForParticleSystem()
    {
        if (mEffectDesignDataObject == null || mParticleSystem == null)
            return false;
        Node.SetActive(true);
        if (!mParticleSystem.IsPlaying)
            mParticleSystem.Play();
        return true;
    }

    public bool EmitForSimpleSprite()
    {
        if (mEffectDesignDataObject == null)
            return false;
        Node.SetActive(true);
        return true;
    }

    /// <summary>A trail fades over its stop length and particles play out; the others vanish at once.</summary>
    public void Stop()
    {
        switch (mEmitterType)
        {
            case FaceEffectObject.EmitterType.cTrailRenderer:
                mTrailRendererStopAnimTimeMax = mAnimationTime + mTrailRendererStopAnimLengthBase;
                break;
            case FaceEffectObject.EmitterType.cParticleSystem:
                mParticleSystem?.Stop();
                break;
            default:
                Clear();
                break;
        }
    }

    public bool IsStoppedForParticleSystem() => mParticleSystem == null || mParticleSystem.IsStopped;

    public bool IsStoppedForTrailRenderer() =>
        mTrailRendererStopAnimTimeMax > 0f && mTrailRendererStopAnimTimeMax < mAnimationTime;

    /// <summary>Adds a frame's seconds and returns the time since emission; a stopping trail fades along an ease.</summary>
    public float UpdateAnimationTime(float deltaTime)
    {
        mAnimationTime += deltaTime;
        if (mTrailRenderer != null && mTrailRendererStopAnimTimeMax > 0f)
        {
            float r = Math.Clamp(
                (mTrailRendererStopAnimTimeMax - mAnimationTime) / mTrailRendererStopAnimLengthBase,
                0f,
                1f
            );
            float e = FaceUtil.EaseInOut(r);
            mTrailRenderer.StartColor = scaled(mTrailRendererStartColor, e);
            mTrailRenderer.EndColor = scaled(mTrailRendererEndColor, e);
        }
        return mAnimationTime;
    }

    private static Color scaled(Color c, float e) => new(c.R * e, c.G * e, c.B * e, c.A * e);

    public void SetPos(Vector2 position) => Node.LocalPosition = position;

    public void SetRotate(float degrees) => Node.LocalAngle = degrees;

    /// <summary>
    /// Scales the emitter and everything that follows it. The followers are set from their design sizes rather than
    /// by the ratio to the last scale, which a zero scale would break.
    /// </summary>
    public void SetScale(Vector2 scale)
    {
        if (Vector2.DistanceSquared(scale, mCurrentScale) < cSameScaleSqr)
            return;
        mCurrentScale = scale;
        applyScale();
    }

    public void SetScaleByScreenAutoRotate(float scale)
    {
        if (scale == mScaleByScreenAutoRotate)
            return;
        mScaleByScreenAutoRotate = scale;
        applyScale();
    }

    private void applyScale()
    {
        float k = mScaleByScreenAutoRotate;
        Node.LocalScale = mCurrentScale * k;
        for (int i = 0; i < mParticleShapeScalingList.Length; i++)
        {
            var b = mParticleShapeScaleBase[i];
            mParticleShapeScalingList[i].ShapeScale = new Vector3(
                b.X * mCurrentScale.X * k,
                b.Y * mCurrentScale.Y * k,
                b.Z * k
            );
        }
        if (mTrailRenderer != null)
            mTrailRenderer.WidthMultiplier =
                mTrailRendererWidthMultiplierDefault * (mCurrentScale.X + mCurrentScale.Y) * 0.5f * k;
        for (int i = 0; i < mAdditionalScalingTransformList.Length; i++)
            mAdditionalScalingTransformList[i].LocalScale = mAdditionalScaleBase[i] * mCurrentScale * k;
    }

    /// <summary>A sprite takes the whole colour; a trail takes its red, green and blue and keeps its alphas.</summary>
    public void SetColor(Color color)
    {
        if (mEmitterType == FaceEffectObject.EmitterType.cSimpleSprite && mSimpleSpriteImage != null)
            mSimpleSpriteImage.Color = color;
        else if (mEmitterType == FaceEffectObject.EmitterType.cTrailRenderer)
        {
            mTrailRendererStartColor = color.WithAlpha(mTrailRendererStartColor.A);
            mTrailRendererEndColor = color.WithAlpha(mTrailRendererEndColor.A);
            applyTrailColors();
        }
    }

    public void SetAlpha(float alpha)
    {
        if (mEmitterType == FaceEffectObject.EmitterType.cSimpleSprite && mSimpleSpriteImage != null)
            mSimpleSpriteImage.Color = mSimpleSpriteImage.Color.WithAlpha(alpha);
        else if (mEmitterType == FaceEffectObject.EmitterType.cTrailRenderer)
        {
            mTrailRendererStartColor = mTrailRendererStartColor.WithAlpha(alpha);
            mTrailRendererEndColor = mTrailRendererEndColor.WithAlpha(alpha);
            applyTrailColors();
        }
    }

    public FaceEffectLocatorComponent? GetLocator() => mFaceEffectLocatorComponent;
}
