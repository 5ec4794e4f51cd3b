using System.Collections.Generic;

namespace Tobbin.Face.Model;

/// <summary>
/// A weighted shuffle bag: index i comes weight(i) times per cycle. With duplication avoided, each refill tries to
/// space equal values apart, also across the seam with the previous cycle; where no place qualifies, a repeat stays.
/// </summary>
public sealed class MultipleBoxRandom
{
    private readonly List<int> mRandomList = new();
    private readonly int[] mElementRatioList;
    private readonly int mLength;
    private readonly bool mIsEnableAvoidDuplication;
    private readonly Quorl.Random mRandom = new();
    private readonly List<int> mGaps = new(); // scratch of fixDuplication
    private int mIndex;
    private int mLastNumber = -1;

    public MultipleBoxRandom(int[] weights, bool avoidDuplication)
    {
        mElementRatioList = (int[])weights.Clone();
        mIsEnableAvoidDuplication = avoidDuplication;
        for (int i = 0; i < weights.Length; i++)
        for (int n = 0; n < weights[i]; n++)
            mRandomList.Add(i);
        mLength = mRandomList.Count;
        refill();
    }

    /// <summary>The largest index the bag can give.</summary>
    public int MaxNumber => mElementRatioList.Length - 1;

    /// <summary>The weight index <paramref name="i"/> was given.</summary>
    public int GetNumOfLots(int i) => mElementRatioList[i];

    /// <summary>The next index; a bag without lots has none and throws.</summary>
    public int Get()
    {
        int value = mRandomList[mIndex];
        mIndex++;
        mLastNumber = value;
        if (mIndex >= mLength)
        {
            mIndex = 0;
            refill();
        }
        return value;
    }

    private void refill()
    {
        BoxRandom.Shuffle(mRandomList, mRandom);
        if (mIsEnableAvoidDuplication)
            fixDuplication();
    }

    private void fixDuplication()
    {
        for (int k = 0; k < mLength; k++)
        {
            int a = mRandomList[k];
            int before = k == 0 ? mLastNumber : mRandomList[k - 1];
            if (a != before)
                continue;
            collectGaps(k, a);
            if (mGaps.Count == 0)
                continue;
            int g = mGaps[mRandom.GetS32Range(0, mGaps.Count)];
            if (g < k)
            {
                mRandomList.RemoveAt(k);
                mRandomList.Insert(g, a);
            }
            else
            {
                mRandomList.Insert(g, a);
                mRandomList.RemoveAt(k);
            }
        }
    }

    /// <summary>
    /// The gaps a duplicate at <paramref name="k"/> may move to: gap g lies before entry g, gap 0 after the last
    /// value drawn and the last gap before the next cycle, whose first lot is a with a's share of the lots.
    /// </summary>
    private void collectGaps(int k, int a)
    {
        mGaps.Clear();
        double share = (double)mElementRatioList[a] / mLength;
        for (int g = 0; g <= mLength; g++)
        {
            if (g == k || g == k + 1)
                continue;
            bool rightIsA = g == mLength ? mRandom.GetF32() < share : mRandomList[g] == a;
            int left = g == 0 ? mLastNumber : mRandomList[g - 1];
            bool refused = left == -1 && mRandom.GetF32() < share;
            if (refused || left == a || rightIsA)
                continue;
            mGaps.Add(g);
        }
    }
}
