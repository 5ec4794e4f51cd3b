using System.Collections.Generic;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using Tobbin.Sound;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Face.CharacterPage;

// Items never call the page: once a frame the page polls the item manager and turns what the items raised into
// reactions of the face and into the bookkeeping of the item events.
public partial class FaceSvgPageCharacterBase
{
    // Item kinds whose get reaction still runs; their event stays in its slot until it is over.
    internal readonly List<ItemKind> mCurrentGetItemList = new();

    // Seconds spent with a big or a small face, and since the last bouncing coin or shell sound.
    internal float mElapsedTime_BigScale = 1000f;
    internal float mElapsedTime_SmallScale = 1000f;
    internal float mElapsedTime_AfterSneezeFallingBoundSE = 1000f;

    // The face shape keeps a short history of its points' positions while this is set (the fish asks for it).
    internal bool mIsNeedCachePos;

    // The smile after a mushroom (seconds; -1000 while off).
    internal float mMushroomGetFaceSetTimer = -1000f;
    internal float mMushroomGetFaceSetTimerMax = 2f;

    // Star mode after a caught star (seconds; the timer is -1 while off), its smile and its voices.
    internal bool mIsStarMode;
    internal float mStarModeTimer = -1f;
    internal float mStarModeTimeMax = 15f;
    internal float mStarGetSmileTime = 1.5f;
    internal float mStarVoiceInterval = 2f;

    // Bubble-break counter texts waiting for a free text item, and those just shown.
    internal readonly List<FaceSvgItemText.CreateArg> mBubbleBreakNumTextRequestList = new();
    internal readonly List<FaceSvgItemText.CreateArg> mBubbleBreakNumTextRemoveList = new();

    internal bool mIsReleaseGlassesForItemEvent;
    internal FaceSvgDefine.FaceAppearance mFaceAppearance = FaceSvgDefine.FaceAppearance.cNormal;

    /// <summary>The page's per-frame item step.</summary>
    internal void updateItemEffect()
    {
        // TODO
    }

    internal void updateItemGetWait()
    {
        // TODO
    }

    internal void updateItemAppearAndDisappearEvent()
    {
        // TODO
    }

    internal void reflectItemSoundRequest()
    {
        // TODO
    }

    internal void reflectItemEffectRequest()
    {
        // TODO
    }

    internal void reflectBubbleBreakNumTextRequest()
    {
        // TODO
    }

    internal void stopLoopSE(bool isExistMainItem)
    {
        // TODO
    }

    internal void updateStarEventAfter()
    {
        // TODO
    }

    internal void updateMushroomEventAfter()
    {
        // TODO
    }

    internal void updateHatenaBlockEventAfter()
    {
        // TODO
    }

    internal void releaseGlassesForItemEvent()
    {
        // TODO
    }

    /// <summary>The answer to an item that was got.</summary>
    internal void startItemEvent(FaceSvgItemManager2.ItemEvent itemEvent)
    {
        // TODO
    }

    /// <summary>The answer to an item that was cancelled.</summary>
    internal void cancelItemEvent(FaceSvgItemManager2.ItemEvent itemEvent)
    {
        // TODO
    }

    /// <summary>The answer to an item that vanished with only a puff of smoke.</summary>
    internal void canceled_OnlyEffectItemEvent(FaceSvgItemManager2.ItemEvent itemEvent)
    {
        // TODO
    }

    internal void startMushroomEvent()
    {
        // TODO
    }

    /// <summary>Returns whether the got star still needs its get reaction.</summary>
    internal bool startStarEvent()
    {
        // TODO
        return false;
    }

    internal void startCapEvent()
    {
        // TODO
    }

    internal void startCapHandEvent()
    {
        // TODO
    }

    internal void startEyeglassesRemoveEvent()
    {
        // TODO
    }

    internal void startBlubbetEvent()
    {
        // TODO
    }

    internal void startHatenaBlock2Event()
    {
        // TODO
    }

    internal void startDokanEnterLDEvent()
    {
        // TODO
    }

    internal void startClockEvent()
    {
        // TODO
    }

    internal void startCameraEvent()
    {
        // TODO
    }

    internal void startEyeglassesEvent()
    {
        // TODO
    }

    /// <summary>The got item has no reaction of its own: its event is over.</summary>
    internal void startDefaultEvent(ItemKind kind)
    {
        // TODO
    }

    internal void cancelCapEvent()
    {
        // TODO
    }

    /// <summary>Wakes the face for an item.</summary>
    internal void interruptSleepState()
    {
        // TODO
    }

    internal void startSpritePosAnimationForWearCap()
    {
        // TODO
    }

    /// <summary>The event that owns an active item of this kind, if a slot holds it.</summary>
    internal bool isItemEvent(ItemKind kind, out EventType type)
    {
        // TODO
        type = EventType.cNum;
        return false;
    }
}
