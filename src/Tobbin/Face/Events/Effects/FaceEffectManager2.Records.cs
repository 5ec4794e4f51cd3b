using System.Numerics;
using Tobbin.Engine;
using Tobbin.Sys;

namespace Tobbin.Face.Events;

// What a caller holds of an effect it asked for.
public sealed partial class FaceEffectManager2
{
    /// <summary>One requested or running effect, shared by the manager's list and the caller's handle.</summary>
    public sealed class ExecuteInfo
    {
        public EffectKind mEffectKind = EffectKind.cInvalid;
        public int mEmitterIndex;
        public float mEmitterRotate; // degrees
        public Vector2 mEmitterScale = Vector2.One;
        public Vector2 mEmitterPos;
        public Color mEmitterColor = Color.White;
        public float mEmitterAlpha = 1f;
        public float mEmitterLifeTimeScale = 1f;
        public bool mEmitterRotateDirty;
        public bool mEmitterScaleDirty;
        public bool mEmitterPosDirty;
        public bool mEmitterColorDirty;
        public bool mEmitterAlphaDirty;
        public bool mEmitterLifeTimeScaleDirty;
        public bool mIsEmitRequested;
        public bool mIsStopRequested;
        public bool mIsKillRequested;
        public bool mIsValid;
        public bool mIsFinished;
        public bool mIsFailed;
        public bool mIsWaitForStopped;
        public bool mIsMarkedForRemoval;
        public FaceEffectLocatorComponent? mLocator;
    }

    /// <summary>
    /// The caller's hold on one effect. Every request waits for the manager's next step; after the effect has ended
    /// the handle still reads how it ended.
    /// </summary>
    public sealed class EffectHandle
    {
        private ExecuteInfo mInfo;

        public EffectHandle(ExecuteInfo info) => mInfo = info;

        public void Stop() => mInfo.mIsStopRequested = true;

        public void Kill() => mInfo.mIsKillRequested = true;

        public void SetPos(Vector2 position)
        {
            mInfo.mEmitterPos = position;
            mInfo.mEmitterPosDirty = true;
        }

        public void SetScale(Vector2 scale)
        {
            mInfo.mEmitterScale = scale;
            mInfo.mEmitterScaleDirty = true;
        }

        public void SetRotate(float degrees)
        {
            mInfo.mEmitterRotate = degrees;
            mInfo.mEmitterRotateDirty = true;
        }

        public void SetColor(Color color)
        {
            mInfo.mEmitterColor = color;
            mInfo.mEmitterColorDirty = true;
        }

        public void SetAlpha(float alpha)
        {
            mInfo.mEmitterAlpha = alpha;
            mInfo.mEmitterAlphaDirty = true;
        }

        public void SetLifeTimeScale(float scale)
        {
            mInfo.mEmitterLifeTimeScale = scale;
            mInfo.mEmitterLifeTimeScaleDirty = true;
        }

        public bool IsFinished() => mInfo.mIsFinished;

        public bool IsWaitForStopped() => mInfo.mIsWaitForStopped;

        public bool IsFailed() => mInfo.mIsFailed;

        public FaceEffectLocatorComponent? GetLocator() => mInfo.mLocator;

        public void SetExecuteInfo(ExecuteInfo info) => mInfo = info;
    }

    /// <summary>
    /// One design drawing being built for an emitter. A build that fails never finishes: whoever waits must check
    /// <see cref="Handle"/> and report <see cref="Address"/>, or the page waits for ever.
    /// </summary>
    public sealed class LoadResult
    {
        public AssetHandle? Handle;
        public bool IsFinishInitializedAction;
        public string Address = "";

        public bool IsFailed => Handle?.Status == Tobbin.Engine.Assets.AssetStatus.Failed;
    }
}
