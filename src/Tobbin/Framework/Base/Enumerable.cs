using System;
using System.Collections.Generic;

namespace Tobbin.Util;

/// <summary>Small sequence helpers.</summary>
public static class Enumerable
{
    /// <summary>A lazy sequence that yields <paramref name="value"/> once; its enumerator cannot be reset.</summary>
    public static IEnumerable<T> Create<T>(T value)
    {
        yield return value;
    }

    /// <summary>Calls <paramref name="action"/> for each element in order; the enumerator is released even on error.</summary>
    public static void ForEach<T>(IEnumerable<T> list, Action<T> action)
    {
        foreach (var item in list)
            action(item);
    }

    /// <summary>Buffers the whole sequence first, then calls <paramref name="action"/> from the last element to the first.</summary>
    public static void ForEachReverse<T>(IEnumerable<T> list, Action<T> action)
    {
        var buffer = new List<T>(list);
        for (int i = buffer.Count - 1; i >= 0; i--)
            action(buffer[i]);
    }
}
