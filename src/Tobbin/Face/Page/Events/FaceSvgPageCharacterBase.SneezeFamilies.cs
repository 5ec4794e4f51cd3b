using System.Numerics;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using Tobbin.Sound;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using SneezeType = Tobbin.Face.Model.FaceSvgDefine.SneezeType;

namespace Tobbin.Face.CharacterPage;

// How the hair and the fin families take a sneeze: the hair family draws a reaction for its hair, the fin
// family shakes or stretches its fin, flies off, or has an apple drop from above.
public partial class FaceSvgPageCharacterBase
{
    // The fin family's reactions as it numbers them.
    private const int cFinBouncing = 1;
    private const int cFinShake = 0;
    private const int cFinStretch = 2;
    private const int cFinAppleOnly = 3;
    private const int cFinShakeAndApple = 4;

    private const float cAppleEdgeInset = 100f; // an apple drops this far inside the screen's side
    private const float cAppleAboveScreen = 110f;
    private const int cApplesKeptMax = 5; // more apples than this and the oldest goes

    /// <summary>
    /// The hair family's reaction type: forced, the shake when the rain comes or a hair part is broken, else drawn
    /// (a small face redraws a bushy or rolled hair).
    /// </summary>
    internal void selectSneezeActionTypeCorabel(
        out int type,
        out bool isSneezeFalling,
        bool isAnyHairBroken,
        bool isHairOnly
    )
    {
        isSneezeFalling = isSneezeFallingCondition();
        if (mDebugSneezeActionType >= 0)
            type = mDebugSneezeActionType;
        else if (isSneezeFalling || isAnyHairBroken)
            type = 0;
        else
            type = drawSneezeType(
                isHairOnly,
                static t => t is SneezeType.cHair_ChangeToBosabosa or SneezeType.cHair_ChangeToRoll
            ) switch
            {
                SneezeType.cBouncing => 3,
                SneezeType.cHair_Shake => 0,
                SneezeType.cHair_StretchFront => 1,
                SneezeType.cHair_StretchBack => 2,
                SneezeType.cHair_ChangeToBosabosa => 4,
                SneezeType.cHair_ChangeToRoll => 5,
                _ => cSneezeTypeNone,
            };
    }

    /// <summary>The hair family's reaction of <paramref name="type"/>, then the common consequences.</summary>
    internal void sneezeActionCorabel(out bool isSneezeBouncing, int type, bool isSneezeFalling)
    {
        isSneezeBouncing = false;
        switch (type)
        {
            case 0:
                requestSneezeReaction(EventType.cVirtualTouchDemoReactionHair02, true);
                break;
            case 1:
                requestSneezeReaction(EventType.cVirtualTouchDemoReactionHair01, false);
                break;
            case 2:
                requestSneezeReaction(EventType.cVirtualTouchDemoReactionHair00, false);
                break;
            case 3:
                isSneezeBouncing = true;
                break;
            case 4:
                requestSneezeReaction(EventType.cVirtualTouchDemoReactionHair03, true);
                break;
            case 5:
                requestSneezeReaction(EventType.cVirtualTouchDemoReactionHair04, true);
                break;
        }
        sneezeActionCommon(isSneezeFalling, isSneezeBouncing, FaceAudioManager.AudioVoiceType.Voice_Face_Sneeze);
    }

    /// <summary>The fin family's reaction: a shake or a stretch of the fin, a flight, or an apple from the top.</summary>
    internal void sneezeActionGrindle(out bool isSneezeBouncing, out int type, bool isHairOnly)
    {
        bool isFalling = isSneezeFallingCondition();
        if (mDebugSneezeActionType >= 0)
            type = mDebugSneezeActionType;
        else if (isFalling)
            type = cFinShake;
        else
            type = drawSneezeType(isHairOnly, null) switch
            {
                SneezeType.cBouncing => cFinBouncing,
                SneezeType.cFin_Shake => cFinShake,
                SneezeType.cFin_Stretch => cFinStretch,
                SneezeType.cApple or SneezeType.cFin_ShakeAndApple => cFinShakeAndApple,
                _ => cSneezeTypeNone,
            };
        isSneezeBouncing = type == cFinBouncing;
        bool isApple = false;
        switch (type)
        {
            case cFinShake:
                requestSneezeReaction(EventType.cVirtualTouchDemoReactionFin01, true);
                break;
            case cFinStretch:
                requestSneezeReaction(EventType.cVirtualTouchDemoReactionFin00, false);
                break;
            case cFinShakeAndApple:
                requestSneezeReaction(EventType.cVirtualTouchDemoReactionFin01, true);
                isApple = true;
                break;
            case cFinAppleOnly:
                isApple = true;
                break;
        }
        bool isFree = mCurrentEventType == EventType.cNum && mSubEventType == EventType.cNum;
        if (isApple && (isExecuting(EventType.cSneeze, ItemKind.cNum) || isFree))
            DropItemApple();
        sneezeActionCommon(isFalling, isSneezeBouncing, FaceAudioManager.AudioVoiceType.Voice_Face_Sneeze);
    }

    /// <summary>Drops an apple from above the screen near one of its sides, and keeps no more than five.</summary>
    private void DropItemApple()
    {
        float edge = mScreenRectCache.X * 0.5f - cAppleEdgeInset;
        float right = mShapeBase != null ? mShapeBase.GetFaceRightmostPos() : edge;
        float from = System.MathF.Min(right, edge);
        float x = from + (edge - from) * mLocalRandom.GetF32();
        if (mLocalRandom.GetBool())
            x = -x;
        float y = mScreenRectCache.Y * 0.5f + cAppleAboveScreen;
        itemManager.CreateItem(ItemKind.cApple, new Vector2(x, y), false);
        if (itemManager.GetActiveItemNum(ItemKind.cApple) > cApplesKeptMax)
            itemManager.VanishOldestApple();
    }
}
