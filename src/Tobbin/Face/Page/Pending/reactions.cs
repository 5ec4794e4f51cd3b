using System.Numerics;
using Tobbin.Face.Events;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using Tobbin.Sound;

namespace Tobbin.Face.CharacterPage;

// TODO pending: members of other topics that the reactions read, write or call. Each is a guess at the owner's
// declaration and goes once the owner's lands.
public partial class FaceSvgPageCharacterBase
{


    protected Vector2 mInhalingPos;
    protected float cExitDokanForceKeepTime = 0.5f;
    protected bool mIsTiredSleepPull;
    protected bool mIsCameraCaptureOverlay;
    protected bool mIsEyeglassesEventByContinuousTap;
    protected float mCapTouchSuppressionTimeForTapCap = 0.5f;
    protected ContinuousTapModule? mContinuousTapCap;
    protected float mElapsedTime_CapHand;
    protected float mElapsedTime_WavingHand;
    protected bool mIsWaitWhistleAnimEnd;
    protected float mElapsedTime_Bouncing;
    protected float mBouncingTriggerDuration = 2f;
    protected bool mIsSneezeTouchable;
    protected bool mIsWakingWithSnotBubble;
    protected bool mIsClock;
    protected bool mIsRequestedSyncSleepBackAnim;
    protected float mIntoSleepReleaseTime = 1f;
    protected float mSleepingBreathTimer;
    protected float mElapsedTime_SleepingBreathAnim;
    protected float mSleepingBreathCycle = 5f;
    protected bool mIsInkMode; // the ink action's
    protected float mBouncingWallOffset; // the bouncing action's
    protected float mBouncingGrabStaticReleaseTimeRest = 1000f; // the bouncing action's

    protected bool isExecutingItemEvent(FaceSvgItemManager2.ItemKind kind) => false;

    protected bool isPeekabooRunning() => false;

    protected bool canReleaseCap() => false;

    protected bool canReleaseGlasses() => false;

    protected bool isExistEyeglasses() => false;

    protected FaceSvgItemManager2.ItemKind lotteryItemInCap() => FaceSvgItemManager2.ItemKind.cNum;
}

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
