using System.Numerics;
using Tobbin.Face.Events;
using static Tobbin.Face.Items.FaceSvgItemManager2;
using static Tobbin.Face.Model.FaceSvgDefine;
using static Tobbin.Sound.FaceAudioManager;

namespace Tobbin.Face.CharacterPage;

// TODO pending: base hooks that the family page overrides, declared by their owners; stand-ins until they land.
public partial class FaceSvgPageCharacterBase
{
    protected virtual bool canSleep() => false; // TODO pending

    protected virtual void emitBubbleBrokenEffect() { } // TODO pending

    protected virtual void sneezeAction() { } // TODO pending

    protected virtual bool isPullFaceNodeForSneezeFinish() => false; // TODO pending

    protected virtual void dokanInhalingEvent() { } // TODO pending

    protected virtual bool isStylingCondition() => false; // TODO pending

    protected virtual bool isEnableStylingState() => false; // TODO pending

    protected virtual void resetStylingState() { } // TODO pending

    protected virtual void onUpdateVirtualTouchIdle() { } // TODO pending

    protected virtual void updateShapeSpringSpecial() { } // TODO pending

    protected virtual bool isThumbUp() => false; // TODO pending

    protected virtual void startWink(Vector2 position) { } // TODO pending

    protected virtual void startWink(bool isLeft) { } // TODO pending

    protected virtual void setWinkFacePartsSet() { } // TODO pending

    protected virtual void winkForClock() { } // TODO pending

    protected virtual bool IsFocusTouch => false; // TODO pending

    protected virtual TouchMode calcHairbrushTouchMode(ItemKind itemKind, int itemIndex) => TouchMode.None; // TODO pending

    protected virtual bool isLockHairbrushTouch(Vector2 position, Vector2 speed) => false; // TODO pending

    protected virtual bool isHairbrushLeftMode(TouchMode mode) => false; // TODO pending

    protected virtual bool isHairbrushRightMode(TouchMode mode) => false; // TODO pending

    protected virtual Vector2 getHairbrushTouchOffset(TouchMode mode) => Vector2.Zero; // TODO pending

    protected virtual float getHairbrushPullOuterThresholdForTime(TouchMode mode) => 0f; // TODO pending

    protected virtual Vector2 getBrushItemPosOffset() => Vector2.Zero; // TODO pending

    protected virtual float getHairbrushPushInnerThreshold() => 0f; // TODO pending

    protected virtual float getHairbrushEffectKeepTime() => 0f; // TODO pending

    protected virtual float getHairbrushPullOuterTimeMax() => 0f; // TODO pending

    protected virtual void startHairbrushDemo() { } // TODO pending

    protected virtual bool isTouchForEnableTongue() => false; // TODO pending

    protected virtual bool isEnableTongue() => false; // TODO pending

    protected virtual bool isEnableTongueForPullLevelOverLimit() => false; // TODO pending

    protected virtual bool isBlubbetHitResult(ItemKind itemKind, int itemIndex) => false; // TODO pending

    protected virtual bool isHatenaHitResult() => false; // TODO pending

    protected virtual bool isOverlapEventMenuBtn() => false; // TODO pending

    protected virtual void updateInkfinEvent(ItemKind itemKind, int itemIndex, ActiveItemInfo activeItemInfo) { } // TODO pending

    protected virtual void onHitHatenaBlock() { } // TODO pending

    public virtual Vector2 GetHatenaBlockPushTouchPos(bool isLeft) => Vector2.Zero; // TODO pending

    public virtual TouchMode GetHatenaBlockPushTouchMode(bool isLeft) => TouchMode.None; // TODO pending

    protected virtual bool isItemHatenaBlockPushed(Vector2 createPos) => false; // TODO pending

    protected virtual void onPostClickBtnEventBikkuriBlock(string label) { } // TODO pending

    protected virtual bool isEventMenuInCondition(FaceState faceState, FaceSvgAnimationManager2.NameState nameState) =>
        false; // TODO pending

    protected virtual void onEndFirstEvent(out bool isFirstEvent, out bool isStartEventWaitTime) // TODO pending
    {
        isFirstEvent = true;
        isStartEventWaitTime = true;
    }

    protected virtual bool isEyeBlinkOnSpeakingEndCondition() => true; // TODO pending

    protected virtual void setFacePartsSetInWavingHand() { } // TODO pending

    protected virtual void onInitializeEntranceDemoBoxRandom() { } // TODO pending

    protected virtual void onCharaChangeDokanInTriggerUniqueParts() { } // TODO pending

    protected virtual void calcCharaChangeDokanInUniqueParts(float preElapsedTime) { } // TODO pending

    protected virtual void resetOnCharaChangeDokanInTrigger() { } // TODO pending

    protected virtual void resetOnEndCharaChangeDokanIn() { } // TODO pending

    protected virtual void onEndCharaChangeDokanInPosing() { } // TODO pending

    protected virtual AudioVoiceType onCharaChangeDokanInTriggerVoice() => AudioVoiceType.Invalid; // TODO pending
}

// TODO pending: the family's eyebrow pull tests, false in the family page and answered by the character's own page.
public partial class FaceSvgPageTobbinWendal
{
    protected virtual bool isEyebrowUp_Left() => false; // TODO pending

    protected virtual bool isEyebrowDown_Left() => false; // TODO pending

    protected virtual bool isEyebrowUp_Right() => false; // TODO pending

    protected virtual bool isEyebrowDown_Right() => false; // TODO pending
}
