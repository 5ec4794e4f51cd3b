using System;
using System.Collections.Generic;
using System.IO;
using Tobbin.Engine.Scene;

namespace Tobbin.Engine.Assets;

// The cache: one entry per file, counted by the operations and the assets that hold it.
public sealed partial class AssetStore
{
    private readonly object mEntriesLock = new();
    private readonly object mLoadLock = new(); // one file is loaded at a time, so a dependency is never loaded twice
    private readonly Dictionary<string, Entry> mEntries = new(StringComparer.Ordinal);

    /// <summary>One file's asset, its holders and the assets it holds itself.</summary>
    internal sealed class Entry
    {
        public Entry(string file) => File = file;

        public string File { get; }

        public object? Value;
        public volatile bool Loaded;
        public int Holders; // guarded by the store's entries lock
        public List<Entry> Dependencies = new();
    }

    /// <summary>How many files are loaded and held; for tests and diagnostics.</summary>
    public int LoadedCount
    {
        get
        {
            lock (mEntriesLock)
            {
                int n = 0;
                foreach (var e in mEntries.Values)
                    if (e.Loaded)
                        n++;
                return n;
            }
        }
    }

    /// <summary>Takes a hold on the entry of <paramref name="file"/>, making it if needed; it is loaded separately.</summary>
    internal Entry Acquire(string file)
    {
        lock (mEntriesLock)
        {
            if (!mEntries.TryGetValue(file, out var entry))
                mEntries.Add(file, entry = new Entry(file));
            entry.Holders++;
            return entry;
        }
    }

    /// <summary>Loads the entry's file unless it is loaded; any thread. <paramref name="chain"/> lists the files that wait on it.</summary>
    internal void LoadEntry(Entry entry, IReadOnlyList<string> chain)
    {
        if (entry.Loaded)
            return;
        lock (mLoadLock)
        {
            if (entry.Loaded)
                return;
            string extension = Path.GetExtension(entry.File);
            var loader =
                Registry.FindLoader(extension)
                ?? throw new ContentException(entry.File, 0, "", $"no loader reads '{extension}' files");
            if (!File.Exists(Catalog.FullPath(entry.File)))
                throw new ContentException(entry.File, 0, "", "no such file");
            var context = new AssetLoadContext(this, entry.File, chain);
            object value;
            try
            {
                value = loader(context);
            }
            catch (Exception e)
            {
                foreach (var dependency in context.Dependencies)
                    ReleaseEntry(dependency);
                if (e is ContentException)
                    throw;
                throw new ContentException(entry.File, 0, "", e.Message, e);
            }
            entry.Value = value;
            entry.Dependencies = context.Dependencies;
            entry.Loaded = true;
        }
    }

    /// <summary>Gives up one hold; the last one frees the asset, on the main thread.</summary>
    internal void ReleaseEntry(Entry entry)
    {
        lock (mEntriesLock)
        {
            if (--entry.Holders > 0)
                return;
            mEntries.Remove(entry.File);
        }
        if (IsMainThread)
            Free(entry);
        else
            Post(() => Free(entry));
    }

    private void Free(Entry entry)
    {
        var value = entry.Value;
        entry.Value = null;
        entry.Loaded = false;
        if (value is Node template)
            template.DestroyNow();
        else if (value is IDisposable disposable)
            disposable.Dispose();
        foreach (var dependency in entry.Dependencies)
            ReleaseEntry(dependency);
        entry.Dependencies = new List<Entry>();
    }
}
