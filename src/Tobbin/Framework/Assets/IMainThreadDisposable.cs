using System.Threading;
using System.Threading.Tasks;

namespace Tobbin.Sys;

/// <summary>Something whose release must run on the main thread; a release asked for elsewhere is posted there.</summary>
public interface IMainThreadDisposable
{
    /// <summary>The release itself; always called on the main thread.</summary>
    void Finalise(bool disposing);

    /// <summary>Releases at once on the main thread; from another thread, posts the release there and returns.</summary>
    void Dispose(bool disposing)
    {
        if (ThreadUtil.IsMainThread)
        {
            Finalise(disposing);
            return;
        }
        Task.Factory.StartNew(
            () => Finalise(disposing),
            CancellationToken.None,
            TaskCreationOptions.None,
            ThreadUtil.MainThreadSynchronizationContext
        );
    }
}
