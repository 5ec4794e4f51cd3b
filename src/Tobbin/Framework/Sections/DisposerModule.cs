using System;
using System.Collections.Generic;

namespace Tobbin.Sys;

/// <summary>Disposes what was registered with it, newest first, when its section dies.</summary>
public sealed class DisposerModule : Section.Module, IDisposable
{
    private readonly List<IDisposable> mDisposables = new();

    /// <summary>Registers <paramref name="disposable"/> (a value is kept as a copy) and returns it.</summary>
    public T Add<T>(T disposable)
        where T : IDisposable
    {
        mDisposables.Add(disposable);
        return disposable;
    }

    /// <summary>Disposes from the last registered to the first. If one throws, the list is kept as it was.</summary>
    public void Dispose()
    {
        var copy = mDisposables.ToArray();
        for (int i = copy.Length - 1; i >= 0; i--)
            copy[i].Dispose();
        mDisposables.Clear();
    }
}
