using System.Collections.Generic;
using Tobbin.Face.Model;

namespace Tobbin.Face.CharacterPage;

/// <summary>
/// Fingers filed by touch id in the order they were added. The order matters: earlier fingers move their points
/// first. Look-ups take the first pair of an id; with at most twelve fingers a scan is all it needs. The map owns
/// its pairs, not the records: a record may move from one map to another.
/// </summary>
public sealed class TouchInfoDictionary
{
    private readonly List<KeyValuePair<int, TouchInfo>> mKvpList = new();

    /// <summary>The record of the first pair with that id; none when the id is not filed.</summary>
    public TouchInfo? this[int id]
    {
        get
        {
            int i = indexOf(id);
            return i < 0 ? null : mKvpList[i].Value;
        }
    }

    public int Count => mKvpList.Count;

    /// <summary>Appends the pair; an existing pair of the key stays, so callers remove first.</summary>
    public void Add(int key, TouchInfo touchInfo) => mKvpList.Add(new KeyValuePair<int, TouchInfo>(key, touchInfo));

    /// <summary>Removes the first pair of the key; an unknown key and -1 change nothing.</summary>
    public void Remove(int key)
    {
        if (key == -1)
            return;
        int i = indexOf(key);
        if (i >= 0)
            mKvpList.RemoveAt(i);
    }

    public void Clear() => mKvpList.Clear();

    public bool ContainsKey(int key) => indexOf(key) >= 0;

    /// <summary>The records in the order they were added.</summary>
    public ValueCollection Values => new(mKvpList);

    /// <summary>The pairs in the order they were added; the map must not change while they are walked.</summary>
    public List<KeyValuePair<int, TouchInfo>>.Enumerator GetEnumerator() => mKvpList.GetEnumerator();

    private int indexOf(int id)
    {
        for (int i = 0; i < mKvpList.Count; i++)
            if (mKvpList[i].Key == id)
                return i;
        return -1;
    }

    /// <summary>A view of the records over the current pairs.</summary>
    public readonly struct ValueCollection
    {
        private readonly List<KeyValuePair<int, TouchInfo>> mPairs;

        internal ValueCollection(List<KeyValuePair<int, TouchInfo>> pairs) => mPairs = pairs;

        public int Count => mPairs.Count;

        public Enumerator GetEnumerator() => new(mPairs);

        public struct Enumerator
        {
            private List<KeyValuePair<int, TouchInfo>>.Enumerator mInner;

            internal Enumerator(List<KeyValuePair<int, TouchInfo>> pairs) => mInner = pairs.GetEnumerator();

            public TouchInfo Current => mInner.Current.Value;

            public bool MoveNext() => mInner.MoveNext();
        }
    }
}
