using System.Numerics;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;

namespace Tobbin.Face.Model;

/// <summary>
/// The tuning of one character: its size limit and sprite offsets, the pull distances of the pull levels, pipe
/// inhaling and the lottery tables. One per character page; the values come from content.
/// </summary>
[ContentType]
public sealed partial class FaceSvgCharacterParam : Component
{
    /// <summary>Largest face scale (the big size).</summary>
    [Content]
    public float mCommonScaleMax = 1.9f;

    /// <summary>Vertical offset of the face sprite, in world units.</summary>
    [Content]
    public float mSpritePosOffsetY;

    /// <summary>Vertical offset of the face sprite at the largest scale.</summary>
    [Content]
    public float mSpritePosOffsetYForScaleMax = 80;

    [Content]
    public Vector2 mTwistCenterOffset;

    /// <summary>Smallest x of a question block made in landscape.</summary>
    [Content]
    public float mHatenaBlockMinX = 540;

    // Pull distances (point units) at which a pull reaches each level.
    [Content]
    public float cPullLevelLowDistance = 30;

    [Content]
    public float cPullLevelMiddleDistance = 250;

    [Content]
    public float cPullLevelHighDistance = 500;

    [Content]
    public float cPullLevelGuardDistance = 50;

    /// <summary>Longest time the cap can be pulled, in seconds.</summary>
    [Content]
    public float mPullCapTimeMax = 2.2f;

    [Content]
    public Inhaling mInhaling = new();

    [Content]
    public Inhaling mInhalingBigFace = new();

    /// <summary>Weights of the entrance demo variations.</summary>
    [Content]
    public int[] mEntranceDemoVariationTypeLotteryTable = System.Array.Empty<int>();

    /// <summary>Weights of the entrance demo poses.</summary>
    [Content]
    public int[] mEntranceDemoPosingTypeLotteryTable = System.Array.Empty<int>();

    /// <summary>Weights of the beard types in the entrance demo.</summary>
    [Content]
    public int[] mEntranceDemoBeardTypeLotteryTable = System.Array.Empty<int>();

    /// <summary>Weights of the first peekaboo types.</summary>
    [Content]
    public int[] mFirstPeekabooTypeLotteryTable = System.Array.Empty<int>();

    [Content]
    public SneezeLotteryTable[] mSneezeLotteryTable = System.Array.Empty<SneezeLotteryTable>();

    /// <summary>Sneeze outcomes while the glasses are worn.</summary>
    [Content]
    public SneezeLotteryTable[] mSneezeLotteryTable_Glasses = System.Array.Empty<SneezeLotteryTable>();

    /// <summary>The demo of the very first entrance.</summary>
    [Content]
    public CharacterPage.FaceSvgPageCharacterBase.FirstEntranceDemoType mFirstEntranceDemoType;

    /// <summary>The event lottery of the event menu's own button.</summary>
    [Content]
    public EventLotteryTableOverride[] mBtnEventTobbinLotteryTable = System.Array.Empty<EventLotteryTableOverride>();

    /// <summary>The event lottery of an ordinary moment.</summary>
    [Content]
    public EventLotteryTableOverride[] mEventLotteryTable = System.Array.Empty<EventLotteryTableOverride>();

    /// <summary>The event lottery while only a few events may come.</summary>
    [Content]
    public EventLotteryTableOverride[] mEventLotteryTableOverride_Limited =
        System.Array.Empty<EventLotteryTableOverride>();

    /// <summary>The event lottery while the face is big.</summary>
    [Content]
    public EventLotteryTableOverride[] mEventLotteryTableOverride_Big = System.Array.Empty<EventLotteryTableOverride>();

    /// <summary>One event of a lottery and its weight.</summary>
    public sealed class EventLotteryTableOverride
    {
        [Content]
        public CharacterPage.FaceSvgPageCharacterBase.EventTypeLottery key = CharacterPage
            .FaceSvgPageCharacterBase
            .EventTypeLottery
            .Invalid;

        [Content]
        public int probity;
    }

    /// <summary>One sneeze outcome and its weight.</summary>
    public sealed class SneezeLotteryTable
    {
        [Content]
        public FaceSvgDefine.SneezeType key;

        [Content]
        public int probity;
    }
}
