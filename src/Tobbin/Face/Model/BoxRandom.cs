using System.Collections.Generic;

namespace Tobbin.Face.Model;

/// <summary>A shuffle bag of the numbers 0 to n − 1: each comes once per cycle, and a finished cycle reshuffles itself.</summary>
public sealed class BoxRandom
{
    private readonly int[] mArray;
    private readonly int mLength;
    private readonly Quorl.Random mRandom = new();
    private int mIndex;

    public BoxRandom(int n)
    {
        mLength = n;
        mArray = new int[n];
        for (int i = 0; i < n; i++)
            mArray[i] = i;
        Shuffle(mArray, mRandom);
    }

    /// <summary>The next number; a bag of size 0 has none and throws.</summary>
    public int Get()
    {
        int value = mArray[mIndex];
        mIndex++;
        if (mIndex >= mLength)
        {
            mIndex = 0;
            Shuffle(mArray, mRandom);
        }
        return value;
    }

    /// <summary>The next number divided by the bag size.</summary>
    public float GetF() => (float)Get() / mLength;

    /// <summary>Fisher–Yates from the end, one draw in [0, 1) a swap.</summary>
    internal static void Shuffle(IList<int> list, Quorl.Random random)
    {
        for (int i = list.Count - 1; i >= 1; i--)
        {
            int j = (int)(random.GetF32() * (i + 1));
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
