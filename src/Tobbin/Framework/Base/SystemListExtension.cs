using System.Collections.Generic;

namespace Tobbin.Util;

/// <summary>Front access on lists used as queues.</summary>
public static class SystemListExtension
{
    /// <summary>The first element, or the default value when the list is empty.</summary>
    public static T? Front<T>(this List<T> list) => list.Count == 0 ? default : list[0];

    /// <summary>Removes and returns the first element; the default value, and no change, when the list is empty.</summary>
    public static T? PopFront<T>(this List<T> list)
    {
        if (list.Count == 0)
            return default;
        T first = list[0];
        list.RemoveAt(0);
        return first;
    }
}

/// <summary>String tests written as extensions so that a null string can be asked.</summary>
public static class SystemStringExtension
{
    public static bool IsNullOrEmpty(this string? text) => text == null || text.Length == 0;
}
