using System.Numerics;
using Tobbin.Face.Events;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using Tobbin.Sound;

namespace Tobbin.Face.CharacterPage;

// TODO pending: members of other topics that the reactions read, write or call. Each is a guess at the owner's
// declaration and goes once the owner's lands.
public partial class FaceSvgPageCharacterBase { }

public partial class FaceSvgPageCharacterBase
{
    // TODO pending: FaceSvgCharacterActionSneeze.UpdateSpritePosAnimation (events); until it lands the sprite keeps
    // its place and no timing fires.
    private static void sneezeActionUpdateSpritePosAnimation(
        out float spritePosX,
        out float spritePosY,
        out bool isSneezeBeardStopTiming,
        out bool isAfterSneezeVoiceTiming,
        out bool isEyeBlink,
        out bool isSneezeStateEnd,
        out bool isSneezeModeEndTiming,
        float baseSpritePosX,
        float baseSpritePosY,
        bool isBigScale,
        float deltaTime,
        bool isSneezeState,
        bool isTouchFaceReal,
        bool isSneezeTouchable,
        float outerSneezeTimeLimit
    )
    {
        spritePosX = baseSpritePosX;
        spritePosY = baseSpritePosY;
        isSneezeBeardStopTiming = false;
        isAfterSneezeVoiceTiming = false;
        isEyeBlink = false;
        isSneezeStateEnd = false;
        isSneezeModeEndTiming = false;
    }
}

public partial class FaceSvgPageTobbinWendal
{
    // TODO pending: the item manager's settings for the cap and what comes out of it (items, 0.7): SetCapDisableTouch,
    // SetInkfinIsFromCap, SetStarStartPosForCap, SetStarStartScale.
    private void setItemCapDisableTouch(float time) { }

    private void setItemInkfinIsFromCap(Vector2 worldPos) { }

    private void setItemStarStartPosForCap(Vector2 worldPos) { }

    private void setItemStarStartScale(float scale) { }
}
