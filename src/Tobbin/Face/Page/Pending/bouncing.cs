using System.Numerics;
using Tobbin.Face.Events;
using Direction = Tobbin.Face.Items.FaceSvgItemHatenaBlock2.Direction;

namespace Tobbin.Face.CharacterPage;

// TODO pending: the bouncing action's hits on the question block and the fish, and the page's end of bouncing, until
// the bouncing slice lands them. An instance method of the same name takes precedence over these.
internal static class FaceSvgCharacterActionBouncingBlockPending
{
    /// <summary>TODO pending: the bouncing face against the question block; here it never meets it.</summary>
    public static void CalcHitToHatenaBlock(
        this FaceSvgCharacterActionBouncing bouncing,
        out bool isClearTouchInfos,
        out bool isDirtySpritePos,
        out Vector2 newSpritePos,
        out bool isSetHitHatenaBlockBouncing,
        out Direction hatenaBlockBouncingDirection,
        out bool isResetAfterSurpriseTrigger,
        out bool isOverlapFace,
        Vector2 spritePos,
        Vector2 boundingDefault,
        bool isBigScale,
        bool isSmallScale,
        float defaultCommonScale,
        float currentCommonScale,
        float faceScaleByScreenAutoRotate,
        Vector2 itemPos,
        bool isBouncingSpeedRateStar,
        Quorl.Random localRandom,
        bool isGrabOnBouncing
    )
    {
        isClearTouchInfos = false;
        isDirtySpritePos = false;
        newSpritePos = spritePos;
        isSetHitHatenaBlockBouncing = false;
        hatenaBlockBouncingDirection = Direction.cNum;
        isResetAfterSurpriseTrigger = false;
        isOverlapFace = false;
    }

    /// <summary>TODO pending: the bouncing face turns off the fish's surface; here it flies on.</summary>
    public static void CalcHitToBlubbet(this FaceSvgCharacterActionBouncing bouncing, Vector2 blubbetNormal) { }
}

public partial class FaceSvgPageCharacterBase
{
    /// <summary>TODO pending: ends bouncing; the bouncing slice's own end replaces this.</summary>
    protected internal void cancelBouncing() => mFaceSvgCharacterActionBouncing.CancelBouncing();
}
