using System;
using Tobbin.Engine.Scene;

namespace Tobbin.Sys;

/// <summary>Holds one engine object (a scene node or a disposable resource) and destroys it on the main thread.</summary>
public sealed class EngineObjectHolder<T> : IMainThreadDisposable, IDisposable
    where T : class
{
    public EngineObjectHolder(T value) => Value = value;

    ~EngineObjectHolder() => ((IMainThreadDisposable)this).Dispose(false);

    public T? Value { get; private set; }

    public void Dispose()
    {
        ((IMainThreadDisposable)this).Dispose(true);
        GC.SuppressFinalize(this);
    }

    void IMainThreadDisposable.Finalise(bool disposing)
    {
        switch (Value)
        {
            case Node { IsDestroyed: false } node:
                node.Destroy();
                break;
            case IDisposable resource:
                resource.Dispose();
                break;
        }
        Value = null;
    }

    public override string? ToString() => Value?.ToString();
}
