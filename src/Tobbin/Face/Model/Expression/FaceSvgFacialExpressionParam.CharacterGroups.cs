/*
 * Holds the expression keys of two characters as data records, together with the run-time state
 * for choosing among their lists. A string field marked [Content] carries one key, a marked array
 * several to choose from. The unmarked fields keep a current index or a random source, and AllKeys
 * passes over them because it reads marked fields only. In Corabel a Lottery method sets an index
 * through Bag, while Grindle has only the fields.
 */
using Tobbin.Engine.Assets;

namespace Tobbin.Face.Model;

// The groups of the two other characters the tables serve, Corabel and Grindle.
public sealed partial class FaceSvgFacialExpressionParam
{
    public sealed class Corabel
    {
        /// <summary>
        /// CheckFor's empty-list test names none of the lists in Corabel or Grindle, so one of them
        /// can still be empty when a draw is made.
        /// </summary>
        [Content]
        public string[] HairBackUp = [];

        [Content]
        public string[] HairBackDown = [];

        /// <summary>
        /// AllKeys skips a single key left empty, but it yields an empty entry of an array, which
        /// CheckFor then tests like any other key.
        /// </summary>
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
        /// <summary>
        /// Starts at -1, which is no valid array index, so LotteryHairBackUp must run before this
        /// is used to read HairBackUp.
        /// </summary>
        public int mCurrentHairBackUpIndex = -1;
        /// <summary>
        /// Starts null and goes to Bag by ref, so Bag can store an instance here that lasts until
        /// the next draw.
        /// </summary>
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
        /// <summary>
        /// As with the other indexes below, -1 must be replaced before the list is read: with three
        /// keys in GrabTongue, 0 to 2 are valid.
        /// </summary>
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
        /// <summary>
        /// Readonly, so one generator serves this record for its whole life.
        /// </summary>
        public readonly Quorl.Random mLocalRandom = new();
    }
}
