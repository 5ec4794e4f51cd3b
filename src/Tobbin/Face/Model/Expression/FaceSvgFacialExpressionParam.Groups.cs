using Tobbin.Engine.Assets;

namespace Tobbin.Face.Model;

// One record per group of situations: its expression keys (names of face-parts sets) and key lists, and the
// current variant of each list. Each group draws from a generator of its own. Here the face's own groups (pulls,
// winks, brows and the rest) and the draws every group shares.
public sealed partial class FaceSvgFacialExpressionParam
{
    public sealed class PullFace
    {
        [Content]
        public string[] Middle = [];

        [Content]
        public string[] High = [];

        [Content]
        public string[] OverLimit = [];

        [Content]
        public string[] MiddleAfterTouchOff = [];

        [Content]
        public string[] HighAfterTouchOff = [];

        [Content]
        public string[] OverLimitAfterTouchOff = [];
        public int mMiddleIndex;
        public int mHighIndex;
        public int mOverLimitIndex;
        public int mMiddleAfterTouchOffIndex;
        public int mHighAfterTouchOffIndex;
        public int mOverLimitAfterTouchOffIndex;
        public readonly Quorl.Random mLocalRandom = new();

        public void LotteryMiddle() => mMiddleIndex = Uniform(mLocalRandom, Middle);

        public void LotteryHigh() => mHighIndex = Uniform(mLocalRandom, High);

        public void LotteryOverLimit() => mOverLimitIndex = Uniform(mLocalRandom, OverLimit);

        public void LotteryMiddleAfterTouchOff() =>
            mMiddleAfterTouchOffIndex = Uniform(mLocalRandom, MiddleAfterTouchOff);

        public void LotteryHighAfterTouchOff() => mHighAfterTouchOffIndex = Uniform(mLocalRandom, HighAfterTouchOff);

        public void LotteryOverLimitAfterTouchOff() =>
            mOverLimitAfterTouchOffIndex = Uniform(mLocalRandom, OverLimitAfterTouchOff);
    }

    public sealed class Wink
    {
        [Content]
        public string[] Winks = [];

        /// <summary>-1 until the first draw; read as the first wink then.</summary>
        public int mCurrentWinkIndex = -1;
        public readonly Quorl.Random mLocalRandom = new();

        /// <summary>Another wink than the last; the only one when there is one.</summary>
        public void LotteryWink() => mCurrentWinkIndex = OtherThan(mLocalRandom, Winks.Length, mCurrentWinkIndex);
    }

    public sealed class Eyebrow
    {
        [Content]
        public string[] Up = [];

        [Content]
        public string[] Down = [];

        [Content]
        public string AfterEyebrowTouchOff = "";
        public int mCurrentUpIndex;
        public int mCurrentDownIndex;
        public BoxRandom? mEyebrowUpKeyRandom;
        public BoxRandom? mEyebrowDownKeyRandom;

        public void LotteryUp() => mCurrentUpIndex = Bag(ref mEyebrowUpKeyRandom, Up);

        public void LotteryDown() => mCurrentDownIndex = Bag(ref mEyebrowDownKeyRandom, Down);
    }

    public sealed class Other
    {
        /// <summary>The expression of a frame without requests; only "通常00" leaves the mouth to the page.</summary>
        [Content]
        public string Default = "";

        [Content]
        public string Spiral = "";

        [Content]
        public string Sleep = "";

        [Content]
        public string Surprise = "";

        [Content]
        public string MouthPullShake = "";

        [Content]
        public string MouthPullLevelMax = "";

        [Content]
        public string PullOutKeep = "";

        [Content]
        public string VirtualTouchDemoEnd = "";

        [Content]
        public string CapHandSmile = "";

        [Content]
        public string WavingHandSmile = "";

        [Content]
        public string WaitClockReaction = "";

        [Content]
        public string BikkuriBlockSmile = "";

        [Content]
        public string ThumbUpSmile = "";

        [Content]
        public string[] PullBeardMiddle = [];

        [Content]
        public string[] AfterPullBeardMiddle = [];

        [Content]
        public string[] PullBeardMiddleSurprise = [];

        [Content]
        public string FirstThumbUpSmile = "";

        [Content]
        public string BrushingSmile = "";

        [Content]
        public string[] MouthPullVoice = [];

        [Content]
        public string[] EarsPullTongue = [];

        [Content]
        public string Awake = "";

        [Content]
        public string AfterWaking = "";

        [Content]
        public string TiredSleepAwake = "";
        public int mCurrentPullBeardMiddleIndex = -1;
        public int mCurrentAfterPullBeardMiddleIndex = -1;
        public int mCurrentPullBeardMiddleSurpriseIndex = -1;
        public int mCurrentMouthPullVoiceIndex = -1;
        public int mCurrentEarsPullTongueIndex = -1;
        public readonly Quorl.Random mLocalRandom = new();

        public void LotteryPullBeardMiddle() => mCurrentPullBeardMiddleIndex = Uniform(mLocalRandom, PullBeardMiddle);

        public void LotteryAfterPullBeardMiddle() =>
            mCurrentAfterPullBeardMiddleIndex = Uniform(mLocalRandom, AfterPullBeardMiddle);

        public void LotteryPullBeardMiddleSurprise() =>
            mCurrentPullBeardMiddleSurpriseIndex = Uniform(mLocalRandom, PullBeardMiddleSurprise);

        public void LotteryMouthPullVoice() => mCurrentMouthPullVoiceIndex = Uniform(mLocalRandom, MouthPullVoice);

        public void LotteryEarsPullTongue() => mCurrentEarsPullTongueIndex = Uniform(mLocalRandom, EarsPullTongue);
    }

    /// <summary>A uniform index into the list; 0 for an empty one.</summary>
    internal static int Uniform(Quorl.Random random, string[] list) =>
        list.Length == 0 ? 0 : random.GetS32Range(0, list.Length);

    /// <summary>The next index of a shuffle bag over the list, made at its first draw; 0 for an empty list.</summary>
    internal static int Bag(ref BoxRandom? bag, string[] list)
    {
        if (list.Length == 0)
            return 0;
        bag ??= new BoxRandom(list.Length);
        return bag.Get();
    }

    /// <summary>A uniform index other than <paramref name="previous"/>; 0 when the list has fewer than two.</summary>
    internal static int OtherThan(Quorl.Random random, int length, int previous)
    {
        if (length < 2)
            return 0;
        if (previous < 0 || previous >= length)
            return random.GetS32Range(0, length);
        int r = random.GetS32Range(0, length - 1);
        return r >= previous ? r + 1 : r;
    }

    /// <summary>The list's entry at the index; the first entry for an index never drawn; empty for an empty list.</summary>
    internal static string At(string[] list, int index) =>
        list.Length == 0 ? ""
        : index >= 0 && index < list.Length ? list[index]
        : list[0];
}
