/*
 * Carries out, in one pass a frame, what callers have asked for through their handles since the
 * last one. Each entry of the execute list is either emitted or stepped, so a new effect gets its
 * first time update a pass after it is emitted. Ended and failed entries gather in the remove list
 * and leave only after the loop. The handle shares the entry's record, so it can still read the
 * outcome after that.
 */
using System.Numerics;
using Tobbin.Face.Model;

namespace Tobbin.Face.Events;

// The one pass a frame that carries out every request.
public sealed partial class FaceEffectManager2
{
    public void OnPostCalc() => OnPostCalc(FaceUtil.GetDeltaTime());

    /// <summary>The frame's pass with a given frame time, clamped as the frame's own is.</summary>
    public void OnPostCalc(float deltaTime)
    {
        mDeltaTime = FaceUtil.ClampDeltaTime(deltaTime);
        updateInkTrail();
        for (int i = 0; i < mExecuteList.Count; i++)
        {
            var info = mExecuteList[i];
            var effect = mEffectObjects[(int)info.mEffectKind];
            // A stop or kill asked for before the first emit stays set on the record and takes
            // effect in the next pass.
            if (info.mIsEmitRequested)
                emit(info, effect);
            else if (effect != null)
                stepRunning(info, effect);
        }
        dropRemoved();
        applyFlip();
    }

    /// <summary>
    /// Fails when the kind has no effect object, no emitter is free or the emitter cannot play. The
    /// emitter index is only meaningful once Emit succeeds, so colours and locator come after it.
    /// </summary>
    private void emit(ExecuteInfo info, FaceEffectObject? effect)
    {
        info.mIsEmitRequested = false;
        if (effect != null && effect.Emit(info))
        {
            info.mIsValid = true;
            applyColors(info, effect, forceStarColor: true);
            info.mLocator = effect.GetLocator(info.mEmitterIndex);
        }
        else
        {
            info.mIsFailed = true;
            markForRemoval(info);
        }
    }

    private void stepRunning(ExecuteInfo info, FaceEffectObject effect)
    {
        int index = info.mEmitterIndex;
        applyColors(info, effect, forceStarColor: false);
        float time = effect.UpdateAnimationTime(mDeltaTime, index);
        // This limit ignores looping, so a looping hand is let go too.
        if (isPinchHand(info.mEffectKind) && time > cPinchHandMaxTime)
            info.mIsStopRequested = true;
        // Past its length an effect is told to stop once: a trail told again would restart its fade every frame.
        bool isOver = time > effect.GetAnimationLength() && !effect.isLoop() && !info.mIsWaitForStopped;
        if (info.mIsStopRequested || isOver)
        {
            effect.Stop(index);
            info.mIsStopRequested = false;
            info.mIsWaitForStopped = true;
        }
        // Checked in the same pass as the stop, so an effect with nothing left to fade finishes at
        // once and its emitter is free for later entries.
        if (info.mIsWaitForStopped && effect.isStoppedComplete(index))
        {
            effect.Kill(index);
            info.mIsFinished = true;
            info.mIsWaitForStopped = false;
            markForRemoval(info);
        }
        // A kill skips the wait for the fade.
        if (info.mIsKillRequested)
        {
            effect.Kill(index);
            info.mIsKillRequested = false;
            info.mIsFinished = true;
            markForRemoval(info);
        }
        applyDirtyValues(info, effect, index);
    }

    /// <summary>
    /// Runs every pass because the manager's colours may change while an effect plays. The multiply
    /// update follows both colour setters so that it sees this pass's values.
    /// </summary>
    private void applyColors(ExecuteInfo info, FaceEffectObject effect, bool forceStarColor)
    {
        int index = info.mEmitterIndex;
        effect.SetStarColorParam(mIsStarMode, mStarModeColor, forceStarColor, index);
        effect.SetInkColor(mInkColor, index);
        effect.SetGrindleColor(mGrindleColor, index);
        effect.UpdateMultiplyColor(index);
        effect.SetScaleByScreenAutoRotate(mScaleByScreenAutoRotate, index);
    }

    /// <summary>
    /// Several sets between passes collapse into the last value. Emit already consumed position,
    /// scale and rotation; a colour, alpha or lifetime scale set before it arrives here one pass
    /// later.
    /// </summary>
    private static void applyDirtyValues(ExecuteInfo info, FaceEffectObject effect, int index)
    {
        if (info.mEmitterPosDirty)
        {
            effect.SetPos(info.mEmitterPos, index);
            info.mEmitterPosDirty = false;
        }
        if (info.mEmitterScaleDirty)
        {
            effect.SetScale(info.mEmitterScale, index);
            info.mEmitterScaleDirty = false;
        }
        if (info.mEmitterRotateDirty)
        {
            effect.SetRotate(info.mEmitterRotate, index);
            info.mEmitterRotateDirty = false;
        }
        if (info.mEmitterColorDirty)
        {
            effect.SetColor(info.mEmitterColor, index);
            info.mEmitterColorDirty = false;
        }
        if (info.mEmitterAlphaDirty)
        {
            effect.SetAlpha(info.mEmitterAlpha, index);
            info.mEmitterAlphaDirty = false;
        }
        if (info.mEmitterLifeTimeScaleDirty)
        {
            effect.SetLifeTimeScale(info.mEmitterLifeTimeScale, index);
            info.mEmitterLifeTimeScaleDirty = false;
        }
    }

    /// <summary>
    /// An entry can finish and be killed in one pass; the flag keeps it from being listed twice.
    /// </summary>
    private void markForRemoval(ExecuteInfo info)
    {
        if (info.mIsMarkedForRemoval)
            return;
        info.mIsMarkedForRemoval = true;
        mRemoveList.Add(info);
    }

    /// <summary>
    /// Removing inside the indexed loop would shift the next entry into the current slot and skip
    /// it.
    /// </summary>
    private void dropRemoved()
    {
        for (int i = 0; i < mRemoveList.Count; i++)
            mExecuteList.Remove(mRemoveList[i]);
        mRemoveList.Clear();
    }

    private void applyFlip()
    {
        if (!mIsFlipFaceAnimationEffectRootDirty)
            return;
        mIsFlipFaceAnimationEffectRootDirty = false;
        if (mFaceAnimationEffectRoot != null)
            mFaceAnimationEffectRoot.LocalScale = new Vector2(mIsFlipFaceAnimationEffectRoot ? -1f : 1f, 1f);
    }
}
