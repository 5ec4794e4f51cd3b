using System;
using System.Collections.Generic;

namespace Tobbin.Util;

/// <summary>
/// Ordered insertion into lists that are kept sorted. The running order of modules, manipulators, inputs and sound
/// tables is decided here, so the tie rules are part of the framework's behaviour.
/// </summary>
public static class List
{
    /// <summary>
    /// Inserts <paramref name="item"/> before the first element that compares strictly greater, so an item equal to
    /// existing ones goes after all of them. Returns the index it was inserted at.
    /// </summary>
    public static int InsertByOrder<T>(List<T> list, T item, Comparison<T> comparer)
    {
        int n = list.Count;
        if (n == 0)
        {
            list.Add(item);
            return 0;
        }
        if (comparer(item, list[0]) < 0)
        {
            list.Insert(0, item);
            return 0;
        }
        if (comparer(item, list[n - 1]) >= 0)
        {
            list.Add(item);
            return n;
        }
        int lo = 0;
        int hi = n - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) / 2;
            if (comparer(item, list[mid]) < 0)
                hi = mid;
            else
                lo = mid;
        }
        list.Insert(hi, item);
        return hi;
    }

    /// <summary>Inserts by an integer order; equal orders go after the existing ones.</summary>
    public static int InsertByOrder<T>(List<T> list, T item, Func<T, int> getOrder) =>
        InsertByOrder(list, item, (a, b) => unchecked(getOrder(a) - getOrder(b)));

    /// <summary>
    /// Inserts by an integer order so that equal orders grow outwards from the middle: a negative order goes before
    /// the existing items of that order, an order of 0 or more after them.
    /// </summary>
    public static int InsertByOrderOuter<T>(List<T> list, T item, Func<T, int> getOrder) =>
        InsertByOrder(list, item, (a, b) => CompareOuter(getOrder(a), getOrder(b)));

    /// <summary>The outer comparison of two orders: never 0, so ties fall outwards.</summary>
    public static int CompareOuter(int a, int b)
    {
        if (a == b)
            return a < 0 ? -1 : 1;
        return unchecked(a - b);
    }
}
