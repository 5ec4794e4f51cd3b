/*
 * Holds one facial expression as plain writable fields, with left and right kept apart so that the
 * two sides can differ. The class neither checks the values nor applies them to a face. A new set
 * starts with the eyes at cEye_Normal00 and the covers at cEyeHall00, both value 0, and an empty
 * name. The copy constructor makes a second set whose fields can be reassigned without changing
 * the first.
 */
using Tobbin.Engine.Assets;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.Model;

public static partial class FaceSvgDefineTobbinWendal
{
    /// <summary>One named facial expression: brows, eyes, covers, lids, eye bags and mouth.</summary>
    public sealed class FacePartsSet
    {
        /// <summary>How strongly an expression is asked for.</summary>
        public enum Priority
        {
            None = 0,
            Low = 1,
            Middle = 2,
            High = 3,
            /// <summary>
            /// Equals the number of levels above it, 0 to 3, so a new level goes before it and
            /// raises it.
            /// </summary>
            cNum = 4,
        }

        [Content]
        public string mName = "";

        [Content]
        public EyebrowType mEyebrowL;

        [Content]
        public EyebrowType mEyebrowR;

        /// <summary>
        /// EyeType and EyeCoverType bind to the enums of the enclosing class, ahead of any type of
        /// the same name from the static using.
        /// </summary>
        [Content]
        public EyeType mEyeL;

        [Content]
        public EyeType mEyeR;

        [Content]
        public EyeCoverType mEyeCoverL;

        [Content]
        public EyeCoverType mEyeCoverR;

        [Content]
        public EyelidAppearance mEyelidL;

        [Content]
        public EyelidAppearance mEyelidR;

        // Show the eye bags.
        [Content]
        public bool mKumaL;

        [Content]
        public bool mKumaR;

        [Content]
        public MouthType mMouth;

        /// <summary>The expression leaves the mouth alone; set by code, never authored.</summary>
        public bool mNoUseMouth;

        public FacePartsSet() { }

        /// <summary>
        /// Copies field by field, so a field added to the class must be added here too, or copies
        /// silently keep its default.
        /// </summary>
        public FacePartsSet(FacePartsSet other)
        {
            mName = other.mName;
            mEyebrowL = other.mEyebrowL;
            mEyebrowR = other.mEyebrowR;
            mEyeL = other.mEyeL;
            mEyeR = other.mEyeR;
            mEyeCoverL = other.mEyeCoverL;
            mEyeCoverR = other.mEyeCoverR;
            mEyelidL = other.mEyelidL;
            mEyelidR = other.mEyelidR;
            mKumaL = other.mKumaL;
            mKumaR = other.mKumaR;
            mMouth = other.mMouth;
            mNoUseMouth = other.mNoUseMouth;
        }
    }
}
