using System;
using System.Numerics;
using Tobbin.Face.Events;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using Tobbin.Sound;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using TouchMode = Tobbin.Face.Model.FaceSvgDefine.TouchMode;

namespace Tobbin.Face.CharacterPage;

// The overridable operations of the event half: what a character page may answer differently for its own face.
// The answers here are those of a page without a character of its own.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>Where the whistle's notes start, relative to the face.</summary>
    protected internal virtual Vector2 getWhistleNoteOffsetBase() => mWhistleNotesPosOffset;

    protected internal virtual Vector2 getWhistleNoteScaleBase() => Vector2.One;

    /// <summary>The expression while a waving hand greets; none here.</summary>
    protected internal virtual void setFacePartsSetInWavingHand() { }

    protected internal virtual bool isFaceAnimCurveInWavingHand() => false;

    protected internal virtual bool isEyeBlinkInWavingHand() => true;

    /// <summary>Seconds into the waving hand at which its voice comes (later greetings, the first greeting).</summary>
    protected internal virtual float wavingHandVoiceTime() => cWavingHandVoiceTime;

    protected internal virtual float wavingHandVoiceTimeFirst() => cWavingHandVoiceTime;

    private const float cWavingHandVoiceTime = 0.4f;

    /// <summary>Where a finger pushes the question block back; the block's near edge, a little inside.</summary>
    protected internal virtual Vector2 GetHatenaBlockPushTouchPos(bool isLeft) =>
        new(hatenaBlockInnerEdgeX(isLeft), cHatenaBlockPushY);

    /// <summary>The part a question block beside the face presses: the ear on its side.</summary>
    protected internal virtual TouchMode GetHatenaBlockPushTouchMode(bool isLeft) =>
        isLeft ? touchModeEarLeft : touchModeEarRight;

    /// <summary>The number of sneeze reactions to draw from.</summary>
    protected internal virtual int getSneezeActionTypeMax() => 5;

    /// <summary>The face's own reaction at the moment of a sneeze; none here.</summary>
    protected internal virtual void sneezeAction() { }

    /// <summary>The part the hairbrush combs now, or none.</summary>
    protected internal virtual TouchMode calcHairbrushTouchMode(ItemKind itemKind, int itemIndex) => TouchMode.None;

    protected internal virtual bool isStylingCondition() => false;

    protected internal virtual bool isEnableStylingState() => false;

    protected internal virtual void resetStylingState() { }

    protected internal virtual Vector2 getBrushItemPosOffset() => Vector2.Zero;

    protected internal virtual Vector2 getHairbrushTouchOffset(TouchMode touchMode) => Vector2.Zero;

    protected internal virtual float getHairbrushPullOuterTimeMax() => 0f;

    protected internal virtual float getHairbrushPullOuterThresholdForTime(TouchMode touchMode) => 0f;

    protected internal virtual bool isHairbrushLeftMode(TouchMode touchMode) => false;

    protected internal virtual bool isHairbrushRightMode(TouchMode touchMode) => false;

    protected internal virtual void startHairbrushDemo() { }

    protected internal virtual float getHairbrushEffectKeepTime() => 0f;

    protected internal virtual bool isEnableCrownState() => false;

    protected internal virtual void resetCrownState() { }

    /// <summary>Whether the event menu may slide in for this face state and name caption state.</summary>
    protected internal virtual bool isEventMenuInCondition(
        FaceSvgDefine.FaceState faceState,
        FaceSvgAnimationManager2.NameState nameState
    )
    {
        return isEventMenuInConditionBase(faceState, nameState);
    }

    /// <summary>Whether the open event menu must slide out for this face state and name caption state.</summary>
    protected internal virtual bool isEventMenuOutCondition(
        FaceSvgDefine.FaceState faceState,
        FaceSvgAnimationManager2.NameState nameState
    )
    {
        return isEventMenuOutConditionBase(faceState);
    }

    protected internal virtual bool isEarringDemoCondition() => false;

    /// <summary>After the exclamation block changed the background to the one with this label.</summary>
    protected internal virtual void onPostClickBtnEventBikkuriBlock(string label) { }

    /// <summary>Whether the face lies over the event menu's button.</summary>
    protected internal virtual bool isOverlapEventMenuBtn() => false;

    /// <summary>Creates the loose cap at the position with the velocity, on or off the screen.</summary>
    protected internal virtual void CreateItemCap(Vector2 position, Vector2 velocity, bool isOutOfScreen, bool playSe)
    {
        int index = createOrFindItem(ItemKind.cCap, position);
        if (index < 0)
            return;
        placeItem(ItemKind.cCap, index, position, velocity);
        if (isOutOfScreen)
            itemManager.SetCapOutOfScreen();
        else
            itemManager.SetCapInScreen();
        if (playSe)
            reserveAudioSEPlaying(FaceAudioManager.AudioSEType.SE_FaceCapPull, false, 1f);
    }

    /// <summary>Creates the loose glasses; they keep their place for the lock time (seconds).</summary>
    protected internal virtual void CreateItemGlasses(Vector2 position, Vector2 velocity, float lockTime, bool isFocus)
    {
        int index = createOrFindItem(ItemKind.cEyeglasses, position);
        if (index < 0)
            return;
        placeItem(ItemKind.cEyeglasses, index, position, velocity);
        itemManager.SetEyeglassesPosLock(lockTime);
        itemManager.SetEyeglassesFlip(mIsFlip);
        itemManager.SetEyeglassesFocus(isFocus);
    }

    // A worn thing that comes off: a new item, or the one already loose, which is placed anew. -1 when none.
    private int createOrFindItem(ItemKind kind, Vector2 position)
    {
        itemManager.CreateItem(kind, position, false);
        return itemManager.IsExistActiveItem(kind) ? itemManager.FindNewestActiveItemIndex(kind) : -1;
    }

    private void placeItem(ItemKind kind, int index, Vector2 position, Vector2 velocity)
    {
        itemManager.SetItemPositionDelta(kind, index, velocity, velocity);
        itemManager.SetItemPosition(kind, index, position);
    }

    /// <summary>Whether a question block created here is pushed by the face at once.</summary>
    protected internal virtual bool isItemHatenaBlockPushed(Vector2 createPos) =>
        isBigScale
        && mFaceState
            is not (
                FaceSvgDefine.FaceState.cCommonScalingDownB2N
                or FaceSvgDefine.FaceState.cCommonScalingDownB2NPinchIn
            );

    /// <summary>Where the question block appears in landscape: beside the face at its normal size, a third of the
    /// way to the screen's edge and never nearer the middle than the character allows, on a side drawn at random.
    /// A big face reaches past that place, so it bumps a block that comes to it.</summary>
    protected internal virtual Vector2 calcCreateItemHatenaBlockLandscapePos()
    {
        float halfFace = hatenaBlockFaceSize().X * 0.5f;
        float x = -(itemHatenaBlockWorldRight() - halfFace) / 3f - halfFace;
        x = MathF.Min(x, -characterParam.mHatenaBlockMinX);
        if (mLocalRandom.GetF32() < 0.5f)
            x = -x;
        return new Vector2(x, cHatenaBlockLandscapeY);
    }

    protected internal virtual void startEarringDemoEvent() { }

    protected internal virtual void startCrownDemoEvent() { }

    /// <summary>The earring was got; with no earrings of its own the page treats it like any item.</summary>
    protected internal virtual void startEarringEvent(ItemKind kind, FaceSvgItemManager2.ItemEvent itemEvent) =>
        startDefaultEvent(kind);

    protected internal virtual bool isEnableEarring() => false;

    protected internal virtual void cancelEarringEvent() { }

    /// <summary>Whether the face hits the fish.</summary>
    protected internal virtual bool isBlubbetHitResult(ItemKind itemKind, int itemIndex) => false;

    /// <summary>The squid's per-frame step while its item is on the screen.</summary>
    protected internal virtual void updateInkfinEvent(
        ItemKind itemKind,
        int itemIndex,
        FaceSvgItemManager2.ActiveItemInfo activeItemInfo
    )
    {
        mFaceSvgCharacterItemControllerInkfin.Update(itemManager, activeItemInfo, mDeltaTime);
    }

    /// <summary>Whether the face hits the question block.</summary>
    protected internal virtual bool isHatenaHitResult() => false;

    /// <summary>The face bumped into the question block.</summary>
    protected internal virtual void onHitHatenaBlock() => mElapsedTime_AfterSurpriseTrigger = 0f;

    protected internal virtual bool isPullFaceNodeForSneezeFinish() => false;

    protected internal virtual void updateEarringEvent(ItemKind itemKind, int itemIndex) { }

    /// <summary>The snot bubble bursts; no bubble here.</summary>
    protected internal virtual void emitBubbleBrokenEffect() { }

    protected internal virtual bool canSleep() => false;

    /// <summary>Called when the camera's capture overlay begins.</summary>
    protected internal virtual void cameraCaptureTimingEvent() { }

    /// <summary>Where a star out of the cap starts, as a share of the cap's rest height.</summary>
    protected internal virtual float getItemInCapPosOffsetY() => 2f;

    protected internal virtual bool isCheckEarring() => false;

    protected internal virtual void releaseEarring() { }

    protected internal virtual void resetEarringState() { }

    /// <summary>The end of the entry pipe's start; nothing more here.</summary>
    protected internal virtual void postStartEventDokanInImpl() { }

    protected internal virtual void calcItemFromCharaChangeDokan()
    {
        sendMushroomOutOfRightDokan();
    }

    protected internal virtual void onInhalingCompletedForCharaChangeDokan() { }

    /// <summary>Lays out one set of pipe characters with the player's figure in its slot.</summary>
    protected internal virtual void createItemDokanCharacter(
        FaceSvgItemDokanCharacter.PlayerContent playerContent,
        int playerSlot,
        int[] slotTable
    )
    {
        layOutDokanCharacters(playerContent, playerSlot, slotTable);
    }

    /// <summary>A pipe character of this colour came out.</summary>
    protected internal virtual void onEnterDokanCharacter(int colorIndex) =>
        reserveVoicePlaying(FaceAudioManager.AudioVoiceType.Voice_Face_PopOut, 0f);

    protected internal virtual void dokanInhalingEvent() { }

    protected internal virtual void inhalingCompletedEvent() { }

    protected internal virtual void onInitializeEntranceDemoBoxRandom() { }

    /// <summary>The entry pipe's motion number for an entrance demo.</summary>
    protected internal virtual int getCharaChangeDokanInIntByEntranceDemoType(EntranceDemoVariationType type)
    {
        return charaChangeDokanInIntOf(type);
    }

    protected internal virtual bool isEndCharaChangeDokanInAnim()
    {
        return isPopOutTimeReached();
    }

    protected internal virtual FaceAudioManager.AudioVoiceType onCharaChangeDokanInTriggerVoice() =>
        FaceAudioManager.AudioVoiceType.Voice_Face_PopOut;

    protected internal virtual void resetOnCharaChangeDokanInTrigger() { }

    protected internal virtual void onPostCharaChangeDokanInTrigger() { }

    protected internal virtual void resetOnEndCharaChangeDokanIn() { }

    protected internal virtual void onEndCharaChangeDokanInPosing() { }

    protected internal virtual void onCharaChangeDokanInTriggerUniqueParts() { }

    /// <summary>The unique-parts entrance demo's step; here it ends at once.</summary>
    protected internal virtual void calcCharaChangeDokanInUniqueParts(float previousElapsedTime)
    {
        mIsEndEntranceDemo = true;
    }

    protected internal virtual void onCharaChangeDokanInTriggerTransforming() { }
}
