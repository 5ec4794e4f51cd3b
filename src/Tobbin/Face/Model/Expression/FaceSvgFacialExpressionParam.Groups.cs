using System;
using Tobbin.Engine.Assets;

namespace Tobbin.Face.Model;

// One record per group of situations: its expression keys (names of face-parts sets) and key lists, and the
// current variant of each list. Each group draws from a generator of its own.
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

    public sealed class Mushroom
    {
        [Content]
        public string[] Get = [];
        public int mCurrentGetIndex;
        public BoxRandom? mMushroomGetFaceSetRandom;

        public void LotteryGet() => mCurrentGetIndex = Bag(ref mMushroomGetFaceSetRandom, Get);
    }

    public sealed class Star
    {
        [Content]
        public string Loop = "";

        /// <summary>Keep the last lip-sync mouth while the star loop's expression shows.</summary>
        [Content]
        public bool LoopContinueLastLipSync;

        [Content]
        public string PreRampage = "";

        [Content]
        public string Rampage = "";

        [Content]
        public string GetRightAfter = "";
    }

    public sealed class Inkfin
    {
        [Content]
        public string Loop = "";

        [Content]
        public string Surprise = "";
    }

    public sealed class Ink
    {
        [Content]
        public string ReactionNormal = "";

        [Content]
        public string ReactionStar = "";

        [Content]
        public string RemoveRightAfter = "";

        [Content]
        public string PullFaceAfterTouchOff = "";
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

    public sealed class Sneeze
    {
        [Content]
        public string Hold0 = "";

        [Content]
        public string Hold1 = "";

        [Content]
        public string Hold2 = "";

        [Content]
        public string Action0 = "";

        [Content]
        public string Action0InEvent = "";

        [Content]
        public string Action1 = "";

        [Content]
        public string Action1InEvent = "";

        [Content]
        public string Action2 = "";

        [Content]
        public string Action3 = "";

        [Content]
        public string ReturnNormal = "";

        [Content]
        public string Cancel = "";
    }

    public sealed partial class Peekaboo
    {
        [Content]
        public ScriptableFaceSvgPageParameter_Peekaboo mParam = new();

        [Content]
        public string NoticeWispel = "";

        [Content]
        public string WispelEnd = "";

        [Content]
        public string WispelCapEnd = "";
    }

    public sealed class Bouncing
    {
        // Keys with two, one and no eye open.
        [Content]
        public string[] BounceEye2 = [];

        [Content]
        public string[] BounceEye1 = [];

        [Content]
        public string[] BounceEye0 = [];

        [Content]
        public string Finale = "";

        [Content]
        public string FinaleForSmallCameraFar = "";

        [Content]
        public string FinaleForSmallCameraNear = "";
        public int mCurrentBounceEyeNumIndex;
        public int mCurrentBounceIndex;
        public readonly Quorl.Random mLocalRandom = new();

        public void LotteryBounce() => lottery(isInInk: false);

        /// <summary>An inked face never bounces with one eye open.</summary>
        public void LotteryBounceInInk() => lottery(isInInk: true);

        public string[] ListOf(int openEyeNum) =>
            openEyeNum switch
            {
                2 => BounceEye2,
                1 => BounceEye1,
                _ => BounceEye0,
            };

        private void lottery(bool isInInk)
        {
            mCurrentBounceEyeNumIndex = getRandomOpenEyeNum(isInInk);
            mCurrentBounceIndex = Uniform(mLocalRandom, ListOf(mCurrentBounceEyeNumIndex));
        }

        /// <summary>
        /// Another open-eye count than the last, with a chance proportional to its list's length; when no other
        /// count has keys the last one stays.
        /// </summary>
        private int getRandomOpenEyeNum(bool isInInk)
        {
            int total = 0;
            for (int n = 0; n < 3; n++)
                if (isAllowed(n, isInInk))
                    total += ListOf(n).Length;
            if (total == 0)
                return mCurrentBounceEyeNumIndex;
            int r = mLocalRandom.GetS32Range(0, total);
            for (int n = 0; n < 3; n++)
            {
                if (!isAllowed(n, isInInk))
                    continue;
                if (r < ListOf(n).Length)
                    return n;
                r -= ListOf(n).Length;
            }
            return mCurrentBounceEyeNumIndex;
        }

        private bool isAllowed(int n, bool isInInk) => n != mCurrentBounceEyeNumIndex && !(isInInk && n == 1);
    }

    public sealed class Dokan
    {
        [Content]
        public string[] In = [];

        [Content]
        public string[] In2 = [];

        [Content]
        public string InForEvent = "";

        [Content]
        public string Inhaling = "";
        public int mCurrentInIndex;
        public BoxRandom? mDokanInKeyRandom;
        public int mCurrentIn2Index;
        public BoxRandom? mDokanIn2KeyRandom;

        public void LotteryIn() => mCurrentInIndex = Bag(ref mDokanInKeyRandom, In);

        public void LotteryIn2() => mCurrentIn2Index = Bag(ref mDokanIn2KeyRandom, In2);
    }

    public sealed class Blubbet
    {
        [Content]
        public string Notice = "";

        [Content]
        public string Fear = "";

        [Content]
        public string Relax = "";
    }

    public sealed class HatenaBlock
    {
        [Content]
        public string WaitBlank = "";
    }

    public sealed class EntranceDemo
    {
        [Content]
        public string Ink = "";

        [Content]
        public string BeardNotice = "";

        [Content]
        public string BeardEnd = "";

        [Content]
        public string BigFaceEnd = "";
    }

    public sealed class FaceInstruments
    {
        [Content]
        public string C4 = "";

        [Content]
        public string D4 = "";

        [Content]
        public string E4 = "";

        [Content]
        public string F4 = "";

        [Content]
        public string G4 = "";

        [Content]
        public string A4 = "";

        [Content]
        public string B4 = "";

        [Content]
        public string C5 = "";

        [Content]
        public string Tap1 = "";

        [Content]
        public string Tap2 = "";

        [Content]
        public string Tap3 = "";

        [Content]
        public string Tap4 = "";

        [Content]
        public string Tap5 = "";
    }

    public sealed class Eyeglasses
    {
        [Content]
        public string Notice = "";

        [Content]
        public string PutOn = "";
    }

    public sealed class Corabel
    {
        [Content]
        public string[] HairBackUp = [];

        [Content]
        public string[] HairBackDown = [];

        [Content]
        public string AfterFastSpinForTwist1 = "";

        [Content]
        public string AfterFastSpinForTwist2 = "";

        [Content]
        public string Spin = "";

        [Content]
        public string AfterYawnTimeClosing = "";

        [Content]
        public string AfterYawnTimeClosed = "";

        [Content]
        public string AfterYawnTimeOpened = "";

        [Content]
        public string SleepyTime1 = "";

        [Content]
        public string SleepyTime2 = "";

        [Content]
        public string Sleeping1 = "";

        [Content]
        public string Sleeping2 = "";

        [Content]
        public string HairBreak2 = "";

        [Content]
        public string HairBreak3 = "";

        [Content]
        public string EarringChanged = "";

        [Content]
        public string HairBreakReady = "";
        public int mCurrentHairBackUpIndex = -1;
        public BoxRandom? mHairBackUpKeyRandom;
        public int mCurrentHairBackDownIndex = -1;
        public BoxRandom? mHairBackDownKeyRandom;

        public void LotteryHairBackUp() => mCurrentHairBackUpIndex = Bag(ref mHairBackUpKeyRandom, HairBackUp);

        public void LotteryHairBackDown() => mCurrentHairBackDownIndex = Bag(ref mHairBackDownKeyRandom, HairBackDown);
    }

    public sealed class Grindle
    {
        [Content]
        public string[] GrabTongue = [];

        [Content]
        public string[] TongueShootJoy = [];

        [Content]
        public string[] TongueShootSad = [];

        [Content]
        public string[] TapTongueShoot = [];

        [Content]
        public string[] TongueShootCondition = [];

        [Content]
        public string[] PullNose = [];

        [Content]
        public string[] NoseBouncingCondition = [];

        [Content]
        public string[] PullFin = [];

        [Content]
        public string[] FinShoot = [];

        [Content]
        public string[] FinShootCondition = [];

        [Content]
        public string Sleepy = "";

        [Content]
        public string FruitSmile = "";

        [Content]
        public string[] FruitCry = [];

        [Content]
        public string MouthFull = "";

        [Content]
        public string EggEvent = "";

        [Content]
        public string FruitTongueShootCondition = "";

        [Content]
        public string FruitTongueShoot = "";

        [Content]
        public string FruitWaste = "";
        public int mCurrentGrabTongueIndex = -1;
        public int mCurrentTongueShootJoyIndex = -1;
        public int mCurrentTongueShootSadIndex = -1;
        public int mCurrentTapTongueShootIndex = -1;
        public int mCurrentTongueShootConditionIndex = -1;
        public int mCurrentPullNoseIndex = -1;
        public int mCurrentNoseBouncingConditionIndex = -1;
        public int mCurrentPullFinIndex = -1;
        public int mCurrentFinShootIndex = -1;
        public int mCurrentFinShootConditionIndex = -1;
        public int mCurrentFruitCryIndex = -1;
        public readonly Quorl.Random mLocalRandom = new();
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
