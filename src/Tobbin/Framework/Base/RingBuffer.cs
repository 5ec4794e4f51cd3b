using System;
using System.Collections;
using System.Collections.Generic;

namespace Tobbin.Quorl;

/// <summary>
/// A fixed-capacity history: new elements enter at the front, so index 0 is the newest and count − 1 the oldest.
/// It never grows and never moves elements; reads outside the held range return storage slot 0 without complaint.
/// </summary>
public sealed class RingBuffer<T> : SystemBase, IEnumerable<T>
{
    private readonly T[] mBuffer;
    private readonly int mNumMax;
    private int mStart; // storage slot of index 0
    private int mNum;

    public RingBuffer(int numMax)
    {
        mBuffer = new T[numMax];
        mNumMax = numMax;
    }

    public int Size => mNum;

    /// <summary>Empties the buffer; the storage keeps what was written.</summary>
    public void Clear()
    {
        mStart = 0;
        mNum = 0;
    }

    /// <summary>Index 0 is the newest; outside [0, count) the element in storage slot 0.</summary>
    public T this[int x]
    {
        get
        {
            if ((uint)x < (uint)mNum)
                return mBuffer[getIndex(x)];
            return mNumMax > 0 ? mBuffer[0] : default!;
        }
    }

    /// <summary>The oldest element, or the default value when empty.</summary>
    public T? Back => mNum < 1 ? default : mBuffer[getIndex(mNum - 1)];

    /// <summary>Pushes t as the newest element; refused with false when full.</summary>
    public bool PushFront(T t)
    {
        if (mNum >= mNumMax)
            return false;
        mStart = mStart - 1 < 0 ? mNumMax - 1 : mStart - 1;
        mNum++;
        mBuffer[mStart] = t;
        return true;
    }

    /// <summary>Pushes t as the newest element, dropping the oldest first when full.</summary>
    public void ForcePushFront(T t)
    {
        if (PushFront(t))
            return;
        PopBack();
        PushFront(t);
    }

    /// <summary>Drops the oldest element; nothing when empty.</summary>
    public void PopBack()
    {
        if (mNum > 0)
            mNum--;
    }

    public Iterator Begin() => new(this, 0);

    public Iterator End() => new(this, mNum);

    /// <summary>Newest first; the count is fixed when the enumerator is made, the elements are read live.</summary>
    public Enumerator GetEnumerator() => new(Begin(), End());

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private int getIndex(int i) => mStart + i - (mStart + i >= mNumMax ? mNumMax : 0);

    /// <summary>A position in the buffer by logical index.</summary>
    public readonly struct Iterator : IEquatable<Iterator>
    {
        private readonly int mIndex;
        private readonly RingBuffer<T> mBuffer;

        public Iterator(RingBuffer<T> buffer, int index)
        {
            mBuffer = buffer;
            mIndex = index;
        }

        public Iterator Next() => new(mBuffer, mIndex + 1);

        /// <summary>The element at this index; defined for indices in [0, count).</summary>
        public T Value => mBuffer.mBuffer[mBuffer.getIndex(mIndex)];

        /// <summary>At the capacity, which only the end of a full buffer reaches.</summary>
        public bool IsEnd => mIndex == mBuffer.mNumMax;

        public bool Equals(Iterator other) => mIndex == other.mIndex && ReferenceEquals(mBuffer, other.mBuffer);

        public override bool Equals(object? obj) => obj is Iterator other && Equals(other);

        public override int GetHashCode() => mIndex;

        public static bool operator ==(Iterator a, Iterator b) => a.Equals(b);

        public static bool operator !=(Iterator a, Iterator b) => !a.Equals(b);
    }

    /// <summary>Walks from a begin to an end iterator.</summary>
    public struct Enumerator : IEnumerator<T>
    {
        private readonly Iterator cStart;
        private readonly Iterator cEnd;
        private Iterator mIt;
        private T mCurrent;

        public Enumerator(Iterator begin, Iterator end)
        {
            cStart = begin;
            cEnd = end;
            mIt = begin;
            mCurrent = default!;
        }

        public readonly T Current => mCurrent;

        readonly object? IEnumerator.Current => mCurrent;

        public bool MoveNext()
        {
            if (mIt == cEnd || mIt.IsEnd)
            {
                mCurrent = default!;
                return false;
            }
            mCurrent = mIt.Value;
            mIt = mIt.Next();
            return true;
        }

        public void Reset() => mIt = cStart;

        public readonly void Dispose() { }
    }
}
