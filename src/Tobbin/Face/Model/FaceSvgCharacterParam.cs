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

    // TODO: the event-menu buttons, the entrance-demo tables and the event lotteries are typed by the page's
    // event enumerations, which arrive with the events; their fields join this class then.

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

    /// <summary>One sneeze outcome and its weight.</summary>
    public sealed class SneezeLotteryTable
    {
        [Content]
        public FaceSvgDefine.SneezeType key;

        [Content]
        public int probity;
    }
}
