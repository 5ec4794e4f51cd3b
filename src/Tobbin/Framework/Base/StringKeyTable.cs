using System;
using System.Collections;
using System.Collections.Generic;
using Tobbin.Engine.Assets;

namespace Tobbin.Util;

/// <summary>
/// A read-only string-keyed table that content fills as a list of rows. Only the rows are stored; the lookup is
/// rebuilt from them after every load, and among rows with the same key the last one wins. Keys compare by exact,
/// case-sensitive characters.
/// </summary>
public class StringKeyTable<T> : IEnumerable<KeyValuePair<string, T>>, IContentLoaded
{
    private readonly Dictionary<string, T> mDictionary = new(StringComparer.Ordinal);

    /// <summary>The rows as authored, in authored order; duplicates allowed.</summary>
    [Content]
    public List<KeyValue>? mList = new() { new KeyValue() };

    /// <summary>One authored row.</summary>
    public sealed class KeyValue
    {
        [Content]
        public string Key = null!; // unset until the row is filled in

        [Content]
        public T Value = default!;
    }

    public virtual bool TryGetValue(string key, out T value)
    {
        if (mDictionary.TryGetValue(key, out var found))
        {
            value = found;
            return true;
        }
        value = default!;
        return false;
    }

    /// <summary>Number of distinct keys.</summary>
    public virtual int Count => mDictionary.Count;

    /// <summary>Each key's value once.</summary>
    public virtual IEnumerable<T> Values => mDictionary.Values;

    public virtual bool ContainsKey(string key) => mDictionary.ContainsKey(key);

    public virtual IEnumerator<KeyValuePair<string, T>> GetEnumerator() => mDictionary.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Called before the rows are saved; the rows are the saved form already.</summary>
    public virtual void OnBeforeSerialize() { }

    /// <summary>
    /// Rebuilds the lookup from the rows, walking them from the last to the first so that the last row of a key wins.
    /// A row without a key stops the rebuild with an argument error; the rows after it in the list stay in the map.
    /// </summary>
    public virtual void OnAfterDeserialize()
    {
        mList ??= new List<KeyValue>();
        mDictionary.Clear();
        for (int i = mList.Count - 1; i >= 0; i--)
        {
            var row = mList[i];
            if (row.Key == null)
                throw new ArgumentException($"row {i} of the table has no key", nameof(mList));
            mDictionary.TryAdd(row.Key, row.Value);
        }
    }

    void IContentLoaded.OnContentLoaded() => OnAfterDeserialize();
}
