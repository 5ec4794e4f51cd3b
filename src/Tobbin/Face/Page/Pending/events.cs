/*
 * Gathers the state the page's event code shares (touches, timers, scale, wink and out flags,
 * managers) and the operations it calls on the page. The size tests, the mushroom test and the
 * multi-touch test compute their answers from these fields, so writing a field changes the next
 * answer with no further call. Many other operations have an empty body or a constant answer here,
 * and the virtual ones let a derived page put its own behaviour in place. The managers are
 * nullable and start unset, so code that reads them has to allow for null.
 */
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Face.Events;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using Tobbin.Sound;
using ESituationType = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using TouchMode = Tobbin.Face.Model.FaceSvgDefine.TouchMode;

namespace Tobbin.Face.CharacterPage;

// Members of the page that the event half needs and another topic declares.
public partial class FaceSvgPageCharacterBase
{
    // TODO pending: core fields.
    internal FaceSvgDefine.FaceState mFaceState { get; set; }
    internal float mDeltaTime;
    internal bool mIsTouchFace;
    internal bool mIsWink;
    internal bool mIsCoveredByTVModeDialog;
    internal Vector2 mSpritePos;
    internal float mSpriteAngle;
    internal float mTouchDisableTimer;
    internal Quorl.Random mLocalRandom = new(1u);
    internal ContinuousTapModule mContinuousTapBackground = new(3, 1f, null);
    internal ContinuousTapModule mContinuousTapCap = new(5, 1f, null);
    /// <summary>
    /// Starts at 1000 rather than 0, so a test for a short time since the event fails until
    /// something sets the clock back to 0.
    /// </summary>
    internal float mElapsedTime_FromOnIn = 1000f;
    internal bool mIsEnableAllEvent = true;
    internal bool mIsEnableAllEventDebug = true;
    internal bool mIsDoneIn;
    internal bool mIsOutTrigger;
    internal bool mIsOut;
    internal bool mIsDoneOut;
    internal bool mIsProfileMode;
    internal Vector2 mScreenRectCache;
    internal FaceSvgItemManager2? mFaceSvgItemManager;
    internal TiredSleepManager? mTiredSleepManager;
    internal FaceSvgAnimationManager2? mFaceSvgAnimationManager;
    internal FaceEffectManager2? mEffectManager;
    internal FaceSvgCharacterActionSneeze? mFaceSvgCharacterActionSneeze;
    internal FaceSvgShapeCharacterBase? mShapeBase;
    internal FaceSvgCharacterParam? mFaceSvgCharacterParam;
    internal FaceSoundSnapshot? mSoundSnapshot;
    internal float mDefaultCommonScale = 1f;
    internal float mCurrentCommonScale = 1f;
    internal float mCommonScaleMin = 0.5f;
    internal Vector2 mLastTouchPosWorld;
    internal TouchInfoDictionary mTouchInfos_Face = new();
    internal TouchInfoDictionary mTouchInfos_Item = new();
    /// <summary>
    /// Only the outer array is created: its 34 rows are null, and a row needs its own array before
    /// an element in it can be read or written.
    /// </summary>
    internal int[][] mNum_itemSwipe = new int[34][];
    internal float mElapsedTime_AfterTouchOff_Node = 1000f;
    internal float mElapsedTime_AfterTouchOffReal_Node = 1000f;
    internal float mElapsedTime_AfterSurpriseTrigger = 1000f;
    /// <summary>
    /// Starts at 0, unlike the 1000 of the clocks above, so a wait measured on it begins from
    /// nothing.
    /// </summary>
    internal float mElapsedTime_NoInputForSleep;
    internal FaceSvgDefine.CommonScaleAnimationKind mCommonScaleAnimationKind;
    internal float mCommonScaleAnimationLength;
    internal Vector2 mCommonScaleAnimationParamVal;
    internal float mElapsedTime_CommonScaleAnimation;
    internal Vector2 mGlassesPutOffPos;
    internal Vector2 mGlassesPutVelocity;
    internal float PopOutVoiceDelay { get; set; } = 0.15f;
    internal Color CommonTextColor => new(0f, 0f, 0f, 1f);

    // TODO pending: operations of other topics.
    internal void releaseFaceTouch(bool isIncludeVirtualTouch) { }

    internal bool isTouchItem() => false;

    internal bool isReserveSneezeFalling(EventType type, ItemKind item) => false;

    internal void cancelSneezeAndCancelSneezeHand(bool emitSmoke) { }

    internal void createItem(ItemKind kind) { }

    protected virtual void reserveVoicePlaying(FaceAudioManager.AudioVoiceType type, float delay) { }

    /// <summary>
    /// Gives a null handle, which callers must accept; the fade and stop methods below take a
    /// nullable handle, so the result can be passed on unchecked.
    /// </summary>
    internal FaceAudioManager2.AudioHandle? reserveAudioSEPlaying(
        FaceAudioManager.AudioSEType type,
        bool isLoopAndPopHandle,
        float volume
    ) => null;

    internal void fadeLoopSEAndReleaseHandle(FaceAudioManager2.AudioHandle? handle, float fadeSecond) { }

    internal void stopLoopSEAndReleaseHandle(FaceAudioManager2.AudioHandle? handle) { }

    internal void requestFadeVoice(float time) { }

    internal bool isVoicePlaying() => false;

    internal bool isPlayingVoice(FaceAudioManager.AudioVoiceType type) => false;

    protected virtual bool isPlayingPulledVoice() => false;

    /// <summary>
    /// Reads the default scale, so changing mCurrentCommonScale alone does not alter the answer.
    /// Without a character param the maximum counts as 1.9, which puts the limit near 1.8: 1.85 is
    /// big, 1.7 is not.
    /// </summary>
    internal bool isBigScale() => mDefaultCommonScale > (mFaceSvgCharacterParam?.mCommonScaleMax ?? 1.9f) - 0.1f;

    /// <summary>
    /// With the initial minimum of 0.5 the limit is about 0.6: 0.55 is small, while the initial
    /// default scale of 1 is neither small nor big.
    /// </summary>
    internal bool isSmallScale() => mDefaultCommonScale < mCommonScaleMin + 0.1f;

    internal bool isScreenLandscape() => true;

    internal bool isMultiTouchFace() => mTouchInfos_Face.Count > 1;

    internal void startWink(Vector2 position) { }

    protected virtual void cancelShapeInhaling() { }

    protected virtual void SetSleepState(FaceSvgDefine.SleepState state) { }

    internal void clearMainEvent()
    {
        // Event and item are cleared together, so no item kind is left behind from an event that
        // has ended.
        mCurrentEventType = EventType.cNum;
        mCurrentItemKind = ItemKind.cNum;
    }

    /// <summary>
    /// Two of the four states are non-scaling ones, so true means a mushroom state is running, not
    /// that the size is changing.
    /// </summary>
    internal bool isInScalingAnimationForMushroom() =>
        mFaceState
            is FaceSvgDefine.FaceState.cCommonScalingUpS2NMushroom
                or FaceSvgDefine.FaceState.cCommonScalingUpN2BMushroom
                or FaceSvgDefine.FaceState.cCommonNonScalingMushroom
                or FaceSvgDefine.FaceState.cCommonNonScalingB2BMushroom;

    protected virtual void SetFacePartsSet(ESituationType type) { }

    protected virtual void SetFacePartsSetHigh(ESituationType type) { }

    internal bool IsRightAfterScreenAutoRotate() => false;

    protected virtual void StartEyeBlink() { }

    internal void resetEyeBlinkTimer() { }

    protected virtual void SetIsCapWearing(bool isWearing) { }

    protected virtual void SetCapShakeParam(bool isShake, float shake) { }

    internal void interruptSleepy(bool withSnotBubble) { }

    internal bool canReleaseGlasses() => true;

    internal bool canReleaseCap() => true;

    protected virtual bool isRequestStopAnimCondition() => false;

    protected virtual void onPeekabooMoveInTrigger() { }

    protected virtual void onEndFirstEvent(out bool isFirstEvent, out bool isStartEventWaitTime)
    {
        // Both results are out parameters, so an override has to assign them too; this version
        // reports no first event and asks for the wait time to start.
        isFirstEvent = false;
        isStartEventWaitTime = true;
    }

    internal void restartScreenRotateTimer() { }

    internal void BeginProfiling() { }

    /// <summary>
    /// Takes the touch from the face's set only, leaving mTouchInfos_Item as it was. Going from two
    /// face touches to one turns isMultiTouchFace false.
    /// </summary>
    internal void removeTouchInfo_Face(int touchId) => mTouchInfos_Face.Remove(touchId);

    internal void ReleaseNodeInfoInControllerTouch(int touchId) { }

    internal void ReleaseControllerTouch(int touchId) { }

    /// <summary>
    /// Cast from a plain number, as is the right ear's 15 below, so renumbering TouchMode would
    /// change both ears' modes without a compile error.
    /// </summary>
    protected virtual TouchMode touchModeEarLeft() => (TouchMode)14;

    protected virtual TouchMode touchModeEarRight() => (TouchMode)15;
}
