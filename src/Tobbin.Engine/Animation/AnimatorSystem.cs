using System.Collections.Generic;
using Tobbin.Engine.Scene;

namespace Tobbin.Engine.Animation;

/// <summary>
/// Advances every running animator once a frame by the scene's game delta time, after the components' updates
/// and before their late updates. Animators enabled during the pass start ticking in the next frame; those
/// disabled during it are skipped.
/// </summary>
public sealed class AnimatorSystem : SceneSystem
{
    private readonly List<Animator?> mAnimators = new();
    private bool mHasGaps;
    private bool mTicking;

    public override void AfterUpdate()
    {
        float dt = Scene.Time.DeltaTime;
        int count = mAnimators.Count;
        mTicking = true;
        for (int i = 0; i < count; i++)
            mAnimators[i]?.Update(dt);
        mTicking = false;
        if (mHasGaps)
        {
            mAnimators.RemoveAll(static a => a == null);
            mHasGaps = false;
        }
    }

    internal void Add(Animator animator)
    {
        if (!mAnimators.Contains(animator))
            mAnimators.Add(animator);
    }

    internal void Remove(Animator animator)
    {
        int i = mAnimators.IndexOf(animator);
        if (i < 0)
            return;
        if (mTicking)
        {
            mAnimators[i] = null;
            mHasGaps = true;
        }
        else
            mAnimators.RemoveAt(i);
    }
}
