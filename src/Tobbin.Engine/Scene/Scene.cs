using System;
using System.Collections.Generic;

namespace Tobbin.Engine.Scene;

/// <summary>
/// Owns the tree and runs it: components' <c>Update</c>, the systems (animators and the like), components'
/// <c>LateUpdate</c>, then the systems' late work (layout), then deferred destruction. Drawing and mixing are
/// the host's, after <see cref="Step"/>.
/// </summary>
public sealed class Scene
{
    private readonly List<Component> mRunning = new();
    private readonly List<Component> mPendingAdd = new();
    private readonly List<Node> mDestroyQueue = new();
    private readonly List<SceneSystem> mSystems = new();

    // What Step walks: a system made during a pass (by a component enabled there) joins at its next phase.
    private SceneSystem[] mSystemOrder = Array.Empty<SceneSystem>();
    private bool mRunningDirty;

    public Scene()
    {
        Root = new Node("Scene");
        Root.AttachAsSceneRoot(this);
    }

    /// <summary>The invisible root; everything in the scene hangs below it.</summary>
    public Node Root { get; }

    /// <summary>The clocks of the current frame.</summary>
    public SceneTime Time { get; } = new();

    /// <summary>The system of type T, created and added on first use.</summary>
    public T GetSystem<T>()
        where T : SceneSystem, new()
    {
        foreach (var s in mSystems)
            if (s is T t)
                return t;
        var created = new T { Scene = this };
        mSystems.Add(created);
        mSystems.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        mSystemOrder = mSystems.ToArray();
        return created;
    }

    public T? FindSystem<T>()
        where T : SceneSystem
    {
        foreach (var s in mSystems)
            if (s is T t)
                return t;
        return null;
    }

    /// <summary>Runs one displayed frame of logic with the clocks already set in <see cref="Time"/>.</summary>
    public void Step()
    {
        FlushPending();
        StartNewComponents();
        for (int i = 0; i < mRunning.Count; i++)
        {
            var c = mRunning[i];
            if (c.mEnabledInScene && c.WantsUpdate)
                c.Update();
        }
        foreach (var s in mSystemOrder)
            s.AfterUpdate();
        FlushPending();
        for (int i = 0; i < mRunning.Count; i++)
        {
            var c = mRunning[i];
            if (c.mEnabledInScene && c.WantsUpdate)
                c.LateUpdate();
        }
        foreach (var s in mSystemOrder)
            s.AfterLateUpdate();
        DestroyQueued();
    }

    /// <summary>Tells every running component that the application was minimised or restored.</summary>
    public void ApplicationPause(bool paused)
    {
        FlushPending();
        for (int i = 0; i < mRunning.Count; i++)
            if (mRunning[i].mEnabledInScene)
                mRunning[i].OnApplicationPause(paused);
    }

    /// <summary>Destroys everything, root first down, as when the program closes.</summary>
    public void Close()
    {
        foreach (var child in new List<Node>(Root.Children))
            child.DestroyNow();
        DestroyQueued();
    }

    internal void Register(Component c) => mPendingAdd.Add(c);

    internal void Unregister(Component c)
    {
        if (!mPendingAdd.Remove(c))
            mRunningDirty = true;
    }

    internal void QueueDestroy(Node n) => mDestroyQueue.Add(n);

    private void FlushPending()
    {
        if (mRunningDirty)
        {
            mRunning.RemoveAll(static c => !c.mEnabledInScene);
            mRunningDirty = false;
        }
        if (mPendingAdd.Count == 0)
            return;
        foreach (var c in mPendingAdd)
            if (c.mEnabledInScene && !mRunning.Contains(c))
                InsertByExecutionOrder(c);
        mPendingAdd.Clear();
    }

    private void InsertByExecutionOrder(Component c)
    {
        int order = c.ExecutionOrder;
        int i = mRunning.Count;
        while (i > 0 && mRunning[i - 1].ExecutionOrder > order)
            i--;
        mRunning.Insert(i, c);
    }

    private void StartNewComponents()
    {
        for (int i = 0; i < mRunning.Count; i++)
        {
            var c = mRunning[i];
            if (!c.mStarted && c.mEnabledInScene)
            {
                c.mStarted = true;
                c.Start();
            }
        }
    }

    private void DestroyQueued()
    {
        while (mDestroyQueue.Count > 0)
        {
            var batch = mDestroyQueue.ToArray();
            mDestroyQueue.Clear();
            foreach (var n in batch)
                n.DestroyNow();
        }
    }
}

/// <summary>A per-scene service that runs between the component passes, such as the animators or layout.</summary>
public abstract class SceneSystem
{
    public Scene Scene { get; internal set; } = null!;

    /// <summary>Lower runs first among systems.</summary>
    public virtual int Order => 0;

    /// <summary>After every component's Update.</summary>
    public virtual void AfterUpdate() { }

    /// <summary>After every component's LateUpdate.</summary>
    public virtual void AfterLateUpdate() { }
}

/// <summary>The clocks of one displayed frame, written by the host before <see cref="Scene.Step"/>.</summary>
public sealed class SceneTime
{
    /// <summary>Game seconds since start: the sum of clamped, scaled frame steps; stands still while suspended.</summary>
    public double GameTime { get; set; }

    /// <summary>Game seconds of this frame, clamped to <see cref="MaximumDeltaTime"/> and scaled.</summary>
    public float DeltaTime { get; set; }

    /// <summary>Real seconds since start-up.</summary>
    public double RealTime { get; set; }

    /// <summary>Real seconds of this frame, unclamped.</summary>
    public float RealDeltaTime { get; set; }

    /// <summary>Displayed frames since start.</summary>
    public long FrameCount { get; set; }

    /// <summary>Largest game step of one frame, seconds; may be raised to infinity.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 30f;

    public float TimeScale { get; set; } = 1f;

    /// <summary>Frames per second the host aims for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Advances the clocks by one frame of <paramref name="realDelta"/> seconds.</summary>
    public void Advance(double realDelta)
    {
        RealDeltaTime = (float)realDelta;
        RealTime += realDelta;
        float step = MathF.Min((float)realDelta, MaximumDeltaTime) * TimeScale;
        DeltaTime = step;
        GameTime += step;
        FrameCount++;
    }
}
