using System.Collections.Generic;
using System.Threading;
using System.Threading.Tasks;

namespace Tobbin.Sys;

/// <summary>Runs tasks through the main thread's queue, so they run on the main thread.</summary>
internal sealed class MainThreadTaskScheduler : TaskScheduler
{
    private readonly MainThreadQueue mQueue;
    private readonly SendOrPostCallback mExecute;

    public MainThreadTaskScheduler(MainThreadQueue queue)
    {
        mQueue = queue;
        mExecute = task => TryExecuteTask((Task)task!);
    }

    protected override void QueueTask(Task task) => mQueue.Post(mExecute, task);

    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) =>
        ThreadUtil.IsMainThread && !taskWasPreviouslyQueued && TryExecuteTask(task);

    // The queue holds callbacks, not tasks; a debugger sees none.
    protected override IEnumerable<Task>? GetScheduledTasks() => null;
}
