using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;

namespace Tobbin.Face.Events;

/// <summary>
/// Plays one kind of effect through a small pool of identical emitters, cloned once from a base emitter, so that a
/// few instances can show at the same time. Only the effect manager drives it.
/// </summary>
[ContentType]
public sealed class FaceEffectObject : Component
{
    public enum EmitterType
    {
        cAnimator = 0,
        cTrailRenderer = 1,
        cParticleSystem = 2,
        cSimpleSprite = 3,
    }

    private FaceEffectEmitter[] mEmitterArray = [];

    /// <summary>The emitter that is cloned; it carries a <see cref="FaceEffectEmitter"/>.</summary>
    [Content]
    public Node? mEmitterObjectBase;

    /// <summary>How many instances can play at once.</summary>
    [Content]
    public int mEmitNumMax = 1;

    /// <summary>Runs until stopped, rather than for <see cref="mAnimationLength"/>.</summary>
    [Content]
    public bool mIsLoop;

    [Content]
    public EmitterType mEmitterType = EmitterType.cAnimator;

    [Content]
    public string mAnimatorPlayStateName = "";

    [Content]
    public float mAnimationLength = 1f; // seconds

    [Content]
    public float mStopAnimationLengthForTrailRenderer = 0.5f; // seconds of fade

    /// <summary>Builds the pool: the base emitter first, then its clones beside it.</summary>
    public void Initialize()
    {
        int count = System.Math.Max(mEmitNumMax, 0);
        mEmitterArray = new FaceEffectEmitter[count];
        var baseObject = mEmitterObjectBase;
        var baseEmitter = baseObject?.GetComponent<FaceEffectEmitter>();
        if (baseObject == null || baseEmitter == null || count == 0)
        {
            mEmitterArray = [];
            return;
        }
        mEmitterArray[0] = baseEmitter;
        baseEmitter.Initialize(mEmitterType);
        for (int i = 1; i < count; i++)
        {
            var clone = Node.Instantiate(baseObject, baseObject.Parent);
            var emitter = clone.GetComponent<FaceEffectEmitter>()!; // a copy of the base carries its emitter
            emitter.Initialize(mEmitterType);
            mEmitterArray[i] = emitter;
        }
    }

    public void Clear() { }

    /// <summary>Plays one instance on the lowest free emitter; false when none is free or it cannot play.</summary>
    public bool Emit(FaceEffectManager2.ExecuteInfo info)
    {
        for (int i = 0; i < mEmitterArray.Length; i++)
        {
            var emitter = mEmitterArray[i];
            if (emitter.IsUsed())
                continue;
            emitter.SetPos(info.mEmitterPos);
            emitter.SetScale(info.mEmitterScale);
            emitter.SetRotate(info.mEmitterRotate);
            info.mEmitterPosDirty = false;
            info.mEmitterScaleDirty = false;
            info.mEmitterRotateDirty = false;
            bool played = mEmitterType switch
            {
                EmitterType.cAnimator => emitter.EmitForAnimator(mAnimatorPlayStateName),
                EmitterType.cTrailRenderer => emitter.EmitForTrailRenderer(mStopAnimationLengthForTrailRenderer),
                EmitterType.cParticleSystem => emitter.EmitForParticleSystem(),
                _ => emitter.EmitForSimpleSprite(),
            };
            if (!played)
                return false;
            info.mEmitterIndex = i;
            return true;
        }
        return false;
    }

    public void Stop(int index) => mEmitterArray[index].Stop();

    public void Kill(int index) => mEmitterArray[index].Clear();

    public bool isStoppedComplete(int index)
    {
        var emitter = mEmitterArray[index];
        return mEmitterType switch
        {
            EmitterType.cTrailRenderer => emitter.IsStoppedForTrailRenderer(),
            EmitterType.cParticleSystem => emitter.IsStoppedForParticleSystem(),
            _ => !emitter.IsUsed(),
        };
    }

    public float UpdateAnimationTime(float deltaTime, int index) => mEmitterArray[index].UpdateAnimationTime(deltaTime);

    public void SetPos(Vector2 position, int index) => mEmitterArray[index].SetPos(position);

    public void SetScale(Vector2 scale, int index) => mEmitterArray[index].SetScale(scale);

    public void SetRotate(float degrees, int index) => mEmitterArray[index].SetRotate(degrees);

    public void SetColor(Color color, int index) => mEmitterArray[index].SetColor(color);

    public void SetAlpha(float alpha, int index) => mEmitterArray[index].SetAlpha(alpha);

    public void SetLifeTimeScale(float scale, int index)
    {
        if (mEmitterType == EmitterType.cTrailRenderer)
            mEmitterArray[index].SetLifeTimeScaleForTrailRenderer(scale);
    }

    public void SetStarColorParam(bool isStarMode, Color color, bool force, int index) =>
        mEmitterArray[index].SetStarColorParam(isStarMode, color, force);

    public void SetInkColor(Color color, int index) => mEmitterArray[index].SetInkColor(color);

    public void SetGrindleColor(Color color, int index) => mEmitterArray[index].SetGrindleColor(color);

    public void UpdateMultiplyColor(int index) => mEmitterArray[index].UpdateMultiplyColor();

    public void SetScaleByScreenAutoRotate(float scale, int index) =>
        mEmitterArray[index].SetScaleByScreenAutoRotate(scale);

    public FaceEffectLocatorComponent? GetLocator(int index) => mEmitterArray[index].GetLocator();

    public bool isLoop() => mIsLoop;

    public float GetAnimationLength() => mAnimationLength;

    public FaceEffectEmitter getEmitter(int index) => mEmitterArray[index];
}
