using System;

namespace Tobbin.Sys;

// TODO: stand-in until the framework's own main-thread identity lands; delete this file then.

/// <summary>Main-thread identity.</summary>
public static class ThreadUtil
{
    public static int MainThreadID { get; private set; } = Environment.CurrentManagedThreadId;

    public static bool IsMainThread => Environment.CurrentManagedThreadId == MainThreadID;

    public static void Initialize() => MainThreadID = Environment.CurrentManagedThreadId;
}
