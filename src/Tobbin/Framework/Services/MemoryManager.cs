using System;

namespace Tobbin.Sys;

/// <summary>May run a short garbage collection at the end of a frame's Post phase.</summary>
public class MemoryManager
{
    public enum Request
    {
        Force = 0,
        Weak = 1,
        None = 2,
    }

    /// <summary>The variant the framework creates: it never asks for a collection.</summary>
    public sealed class NormalControl : MemoryManager { }

    // .NET has no time-budgeted incremental collection; a non-blocking young collection is the nearest.
    private const int cCollectGeneration = 1;

    private Request mRequest = Request.None;

    public static MemoryManager? Instance { get; private set; }

    public static void CreateInstance()
    {
        Instance = new NormalControl();
        Instance.Initialize();
    }

    public static void DestroyInstance()
    {
        Instance?.Dispose();
        Instance = null;
    }

    public virtual void Initialize() => mRequest = Request.None;

    public virtual void Dispose() { }

    protected virtual bool CheckCollectByRequest() => false;

    protected virtual bool CheckCollectNormal() => false;

    public void CalculatePost(FrameContext fc)
    {
        bool collect = mRequest switch
        {
            Request.Force => true,
            Request.Weak => CheckCollectByRequest(),
            _ => CheckCollectNormal(),
        };
        if (collect)
            collectIncremental();
        mRequest = Request.None;
    }

    private static void collectIncremental() =>
        GC.Collect(cCollectGeneration, GCCollectionMode.Optimized, blocking: false);
}
