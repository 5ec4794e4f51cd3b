using System.Numerics;
using Tobbin.Engine;

namespace Tobbin.Face.Items;

public sealed partial class FaceSvgItemText
{
    /// <summary>How a text's words are made.</summary>
    public enum MessageTextType
    {
        cMessage = 0, // a message, looked up by file and label
        cNumber = 1, // a number, in the font of a fixed message
        cDirect = 2, // the string as it stands
    }

    public enum State
    {
        Idle = 0,
        In = 1,
        Wait = 2,
        cNum = 3,
    }

    /// <summary>What a page routine fills in to show a text.</summary>
    public sealed class CreateArg
    {
        public string mString = ""; // the text itself, or the message label
        public string mMsTxtName = ""; // the message file, for a message
        public uint mNumberValue;
        public MessageTextType mMsTxtType = MessageTextType.cDirect;
        public Vector2 mPos;
        public Vector2 mScale = Vector2.One;
        public float mAngleZ; // degrees
        public Color mColor = new(0f, 0f, 0f, 1f);
        public float mDisplayTime = 1f; // seconds after the animation starts
        public string mAnimationKey = ""; // empty: no animation
        public bool mIsLoop;
        public bool mIsEnableAutoSize;
        public float mWidthForAutoSize = cDefaultLabelSize;
        public float mHeightForAutoSize = cDefaultLabelSize;
    }
}
