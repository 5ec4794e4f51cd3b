/*
 * Keeps the expression keys that KeyOf returns for the event situations. Sneeze and EntranceDemo
 * hold plain keys with nothing to draw, and Peekaboo leaves the choice of entry to mParam.
 * Bouncing draws here: a lottery call stores an open-eye count and an index into that count's
 * list, and KeyOf reads the pair until the next draw.
 */
using Tobbin.Engine.Assets;

namespace Tobbin.Face.Model;

// The groups of the events: the sneeze, peekaboo, bouncing and the entrance.
public sealed partial class FaceSvgFacialExpressionParam
{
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
        /// <summary>
        /// Its Initialize must run before its Lottery, which otherwise returns without drawing.
        /// </summary>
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
        /// <summary>
        /// Also the count the next draw avoids. It starts at 0, so the first draw passes over
        /// BounceEye0 while another allowed list has keys.
        /// </summary>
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
            // The count comes first because the index is drawn within that count's list; an index
            // drawn for another list could lie past the end, and At would then fall back to the
            // first key.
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
            // With 2 as the last count, three keys in BounceEye0 and one in BounceEye1, total is
            // 4: r of 0 to 2 gives 0, and r of 3 drops to 0 after the subtraction and gives 1.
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

        /// <summary>
        /// In ink a last count of 2 leaves just 0, and 0 leaves just 2, so the two alternate while
        /// both lists have keys.
        /// </summary>
        private bool isAllowed(int n, bool isInInk) => n != mCurrentBounceEyeNumIndex && !(isInInk && n == 1);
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
}
