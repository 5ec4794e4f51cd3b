/*
 * Keeps the expression keys that KeyOf returns for the item situations, most of them one fixed key
 * each. Mushroom and Dokan hold lists instead: their lottery methods take the next index from a
 * shuffle bag and store it, and KeyOf reads the list at that index until the next draw. An empty
 * list draws 0 and reads as an empty key.
 */
using Tobbin.Engine.Assets;

namespace Tobbin.Face.Model;

// The groups of the items and their games: mushroom, star, ink fish and ink, pipes, the fish, the question
// block, the instruments and the glasses.
public sealed partial class FaceSvgFacialExpressionParam
{
    public sealed class Mushroom
    {
        [Content]
        public string[] Get = [];
        public int mCurrentGetIndex;
        /// <summary>
        /// Null until the first draw, then sized to Get as it is at that moment. A later list of
        /// another length needs this set back to null, or the bag keeps dealing indexes for the old
        /// length.
        /// </summary>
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

    public sealed class Dokan
    {
        [Content]
        public string[] In = [];

        [Content]
        public string[] In2 = [];

        /// <summary>
        /// Read under the situation InForEvent, which lacks the group's prefix; it is a fixed key
        /// and takes no part in the draws of In and In2.
        /// </summary>
        [Content]
        public string InForEvent = "";

        [Content]
        public string Inhaling = "";
        public int mCurrentInIndex;
        public BoxRandom? mDokanInKeyRandom;
        public int mCurrentIn2Index;
        /// <summary>
        /// Separate from the bag of In, so a draw for one list uses up nothing of the other.
        /// </summary>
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

    /// <summary>
    /// Each note and tap is a situation of its own with one key, so Lottery does nothing for them.
    /// </summary>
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
}
