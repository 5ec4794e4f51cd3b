using System;
using System.Runtime.ExceptionServices;
using System.Threading;
using System.Threading.Tasks;
using Tobbin.Engine.Scene;
using Tobbin.Sound;
using Tobbin.UI;

namespace Tobbin.Sys;

// One displayed frame runs Main, Post, Follow and Late of the context readied in the last one, and Ready, Pre and
// Sub of the other: so one logical frame spans two displayed frames, and its Sub may run on a worker meanwhile.
public partial class Framework
{
    private readonly FrameContext[] mFrameContexts = { new(0), new(1) };
    private FrameContext? mCurrentFrame; // between its Ready and its Post
    private FrameContext? mFrameForLate; // its Late is due in this late pass
    private Action<object?> mRunSubOnWorker; // made once: a method group would allocate in every frame
    private double mLastReadyTime; // game seconds at the last Ready
    private double mLastReadyRealTime; // real seconds at the last Ready

    [ThreadStatic]
    private static FrameContext? sRunningFrame; // on the main thread during Follow and Late

    public Framework() => mRunSubOnWorker = runSubOnWorker;

    /// <summary>
    /// A framework copied from a scene template gets frame contexts and a worker entry of its own: the copied ones
    /// would belong to the template.
    /// </summary>
    protected override void OnInstantiated(Component original, CloneMap map)
    {
        for (int i = 0; i < mFrameContexts.Length; i++)
            mFrameContexts[i] = new FrameContext(i);
        mRunSubOnWorker = runSubOnWorker;
    }

    /// <summary>
    /// The frame context of the phase running on the calling thread: the finishing context during Follow and Late,
    /// otherwise the current one (none between a context's Post and the next one's Ready).
    /// </summary>
    public static FrameContext? RunningFrame
    {
        get
        {
            var framework = Instance;
            if (framework == null)
                return null;
            return sRunningFrame ?? framework.mCurrentFrame;
        }
    }

    /// <summary>The displayed-frame step.</summary>
    protected override void Update()
    {
        if (Instance == null)
            return;
        MainThreadQueue.Instance.RunPending();
        if (mIsRequestReboot)
            reboot();
        if (State == EState.Initialize)
            InitializeEach();
        if (State == EState.Running)
            Step(true);
        if (State == EState.ExceptionOccured && mFrameTask != null)
            joinFrameTask();
    }

    /// <summary>The late pass, after all per-frame work of the displayed frame.</summary>
    protected override void LateUpdate()
    {
        if (Instance == null || mIsRequestReboot)
            return;
        if (State == EState.Running)
            StepLate();
        if (State == EState.ExceptionOccured && mFrameTask != null)
            joinFrameTask();
    }

    /// <summary>Records when the application was paused and resumed, so frame times can leave the pause out.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        double now = clock.RealTime;
        if (paused)
            mPauseFromRealTime = now;
        else
            mPauseToRealTime = now;
        SoundManager.Instance?.ApplicationPause(paused);
    }

    private void Step(bool isFrameNext)
    {
        var finishing = mCurrentFrame;
        if (finishing != null)
        {
            FrameMain(finishing);
            if (mFrameTask != null)
            {
                joinFrameTask();
                if (State != EState.Running)
                    return;
            }
            finishing.Phase = FrameContext.EPhase.Post;
            FramePost(finishing);
            mCurrentFrame = null;
        }
        if (isFrameNext)
            mCurrentFrame = ReadyFrame(finishing);
        if (mCurrentFrame != null)
            startFrame(mCurrentFrame);
        if (finishing != null)
        {
            finishing.Phase = FrameContext.EPhase.Follow;
            FrameFollow(finishing);
            mFrameForLate = finishing;
        }
    }

    private void StepLate()
    {
        var fc = mFrameForLate;
        mFrameForLate = null;
        if (fc == null)
            return;
        fc.Phase = FrameContext.EPhase.Late;
        FrameLate(fc);
        fc.Phase = FrameContext.EPhase.Idle;
    }

    /// <summary>Pre, then Sub on the main thread when a section asks for it, otherwise on a worker.</summary>
    private void startFrame(FrameContext fc)
    {
        fc.Phase = FrameContext.EPhase.Pre;
        FramePre(fc);
        fc.Phase = FrameContext.EPhase.MainSub;
        if (FrameSubStatus.Evaluate() == FrameSubStatus.Mode.MainThread)
            FrameSub(fc);
        else
            // Fairness puts the task in the pool's global queue: from a pool thread a plain start lands in that
            // thread's own queue, and the join would then run Sub inline on the main thread.
            mFrameTask = Task.Factory.StartNew(
                mRunSubOnWorker,
                fc,
                CancellationToken.None,
                TaskCreationOptions.DenyChildAttach | TaskCreationOptions.PreferFairness,
                TaskScheduler.Default
            );
    }

    private void runSubOnWorker(object? fc) => FrameSub((FrameContext)fc!);

    /// <summary>
    /// Takes a free context and fills it for the frame after <paramref name="prev"/>. Without one the frame is
    /// number 0 and measures from the last Ready: from zero at start-up, and after a reboot from the frame before it,
    /// so that its deltas do not span the whole run.
    /// </summary>
    private FrameContext ReadyFrame(FrameContext? prev)
    {
        try
        {
            var fc = firstIdleContext();
            fc.Phase = FrameContext.EPhase.Ready;
            double time = clock.GameTime;
            double realTime = clock.RealTime;
            int frameNo = prev == null ? 0 : prev.FrameNo + 1;
            double prevTime = prev?.TimeAsDouble ?? mLastReadyTime;
            double prevRealTime = prev?.RealTimeAsDouble ?? mLastReadyRealTime;
            fc.Ready(frameNo, time, prevTime, realTime, prevRealTime, pauseWithin(prevRealTime, realTime));
            mLastReadyTime = time;
            mLastReadyRealTime = realTime;
            ScreenManager.Instance?.UpdateScreen(fc);
            return fc;
        }
        catch (Exception e)
        {
            stop(e, EState.Running);
            throw;
        }
    }

    private FrameContext firstIdleContext()
    {
        foreach (var context in mFrameContexts)
            if (context.Phase == FrameContext.EPhase.Idle)
                return context;
        throw new InvalidOperationException("No frame context is free: the last late pass did not run");
    }

    /// <summary>The last pause, when both its start and its end fall within [from, to].</summary>
    private (double From, double To)? pauseWithin(double from, double to)
    {
        bool inside(double t) => t >= from && t <= to;
        return inside(mPauseFromRealTime) && inside(mPauseToRealTime) ? (mPauseFromRealTime, mPauseToRealTime) : null;
    }

    /// <summary>Waits for the Sub worker, forgets it whatever happened, and passes on what it raised.</summary>
    private void joinFrameTask()
    {
        var task = mFrameTask;
        mFrameTask = null;
        if (task == null)
            return;
        try
        {
            task.Wait();
        }
        catch (AggregateException e) when (e.InnerExceptions.Count == 1)
        {
            ExceptionDispatchInfo.Capture(e.InnerExceptions[0]).Throw();
        }
    }

    /// <summary>At shutdown a failure of the worker has been recorded already; waiting is all that is left.</summary>
    private void waitForFrameTaskQuietly()
    {
        var task = mFrameTask;
        mFrameTask = null;
        try
        {
            task?.Wait();
        }
        catch (AggregateException) { }
    }
}
