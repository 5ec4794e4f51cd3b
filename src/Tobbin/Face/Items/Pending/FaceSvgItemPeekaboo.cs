using Tobbin.Engine.Animation;
using Tobbin.Engine.Assets;

namespace Tobbin.Face.Items;

/// <summary>The hands that play peekaboo with the face, and in one game the ghosts.</summary>
[ContentType]
public sealed class FaceSvgItemPeekaboo : PendingItem
{
    private Wispel.SettingArray[] mWispelSettings = [];

    protected override void SetKindFlags()
    {
        mIsSub = true;
        mIsOverrideCancelEffectPos = true;
    }

    /// <summary>The ghosts' paths for the small, the normal and the big face.</summary>
    // TODO: the ghost game builds its ghosts from these.
    public void SetWispelSetting(Wispel.SettingArray[] settings) => mWispelSettings = settings;

    /// <summary>The ghosts' paths as last handed over.</summary>
    public Wispel.SettingArray[] GetWispelSetting() => mWispelSettings;

    /// <summary>A ghost of the peekaboo game.</summary>
    public static class Wispel
    {
        /// <summary>One ghost's path across the screen.</summary>
        [ContentType]
        public sealed class Setting
        {
            /// <summary>How far in from the right screen edge it starts.</summary>
            [Content]
            public float StartMarginX;

            [Content]
            public float FinishX;

            /// <summary>From time to the share (0 to 1) of the way from the start x to the end x.</summary>
            [Content]
            public AnimationCurve CurveX = new();

            /// <summary>From time to y, in world units.</summary>
            [Content]
            public AnimationCurve CurveY = new();

            /// <summary>Comes from the left instead, mirrored.</summary>
            [Content]
            public bool IsFlip;

            /// <summary>Wears the second face.</summary>
            [Content]
            public bool IsFace01;
        }

        /// <summary>The paths of one face size.</summary>
        [ContentType]
        public sealed class SettingArray
        {
            [Content]
            public string Name = "";

            [Content]
            public Setting[] Settings = [];
        }
    }
}
