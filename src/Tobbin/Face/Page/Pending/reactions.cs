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
    // TODO pending: frame and face state (core).
    protected FaceSvgDefine.FaceState mFaceState { get; set; } // with the state rule
    protected float mDeltaTime;
    protected bool isBigScale => mDefaultCommonScale > mCommonScaleMax - 0.1f;
    protected bool isSmallScale => mDefaultCommonScale < mCommonScaleMin + 0.1f;
    protected FaceSvgCharacterParam? mFaceSvgCharacterParam;
    protected FaceSvgShapeCharacterBase? mShapeBase;
    protected FaceSvgItemManager2? mFaceSvgItemManager;
    protected FaceSvgAnimationManager2? mFaceSvgAnimationManager;
    protected FaceEffectManager2? mEffectManager;
    protected TiredSleepManager? mTiredSleepManager;
    protected ScriptableFaceSvgPageParameter_Character? cParam;
    protected Quorl.Random mLocalRandom = new(1);
    protected Vector2 mSpritePos;
    protected Vector2 mSpritePosOffset;
    protected Vector2 mSpritePosAnimationVal;
    protected float mSpriteAngle;
    protected float mTouchDemoScaleAnimationVal = 1f;
    protected bool mIsFlip;
    protected bool mIsScreenLandscape => mFaceSvgCharacterScreenRotate.IsScreenLandscape;

    // TODO pending: shape switches forwarded by the family page (core).
    protected virtual void SetEnableBouncing() { }

    protected virtual void SetDisableBouncing() { }

    protected virtual void SetBouncingWallOffset(float offset) { }

    protected virtual void SetEnableBigPull() { }

    protected virtual void SetDisableBigPull() { }

    protected virtual void SetEnableSmallPull() { }

    protected virtual void SetDisableSmallPull() { }

    protected virtual void SetEnableOverDumping() { }

    protected virtual void SetDisableOverDumping() { }

    protected virtual void SetSpringTightEnable() { }

    protected virtual void SetSpringTightDisable() { }

    protected virtual void SetSpringSleepEnable() { }

    protected virtual void SetSpringSleepDisable() { }

    protected virtual void SetBeardBoundDisable() { }

    protected virtual void StartEyeBlink() { }

    protected virtual void SetFacePartsSetHigh(int nameHash) { }

    protected virtual void SetFacePartsSetHigh(FaceSvgFacialExpressionParam.ESituationType situationType) { }

    protected virtual float GetIntoSleepAnimTimeSum() => 0f;

    protected virtual Vector2 GetCapCentorPos() => Vector2.Zero;

    protected virtual Vector2 GetMiddlePosEyeBall() => Vector2.Zero;

    // TODO pending: touches (touch).
    protected readonly TouchInfoDictionary mTouchInfos_Face = new();
    protected int cFlickSampleMax = 5;
    protected bool mIsPullLevelRecorded_PullLevel;
    protected FaceSvgDefine.PullLevel mLastPullLevel = FaceSvgDefine.PullLevel.Low;
    protected bool mIsTouchMouth;
    protected bool mIsSingleTouchNose;
    protected bool mIsTouchFaceReal;
    protected bool isMultiTouchFace => mTouchInfos_Face.Count > 1;

    protected void disableTouchForContinuousTapEvent() { }

    // TODO pending: voices and sounds (voice).
    protected FaceSoundSnapshot? mSoundSnapshot;
    protected FaceAudioManager.AudioVoiceType mPlayingAudioType = FaceAudioManager.AudioVoiceType.cNum;
    protected float mElapsedTime_Wink = 1000f;
    protected float cWinkDuration = 1f;
    protected bool mIsWink;
    protected bool mIsWinkLeft;

    protected void reserveVoicePlaying(FaceAudioManager.AudioVoiceType type, float delay) { }

    protected void reserveAudioSEPlaying(FaceAudioManager.AudioSEType type, bool isLoop, float volume) { }

    protected bool isVoicePlaying(FaceAudioManager.AudioVoiceType type) => false;

    protected void resetEyeBlinkTimer() { }

    protected void resetFocusLockTimer() { }

    // TODO pending: touch demos (demos).
    protected ScriptableFaceTouchDemoParameter.Curve? mCurrentTouchDemoFaceAnim;
    protected float mElapsedTime_TouchDemo;
    protected bool mIsVirtualTouchFlip;
    protected bool isVirtualTouchDemoIdle => true; // mVirtualTouchDemoState is Idle

    protected void startVirtualTouchDemo(EventType type, bool isNotStartEvent, bool isSkipIntro) { }

    // TODO pending: the event half (events).
    public enum EventType
    {
        cItem = 0,
        cPeekabooMoveIn = 2,
        cWhistle = 3,
        cHumming = 7,
        cDokanOut = 9,
        cDokanIn = 10,
        cCharaChangeDokanOut = 15,
        cCharaChangeDokanIn = 16,
        cNfcDialog = 17,
        cPeekaboo = 23,
        cVirtualTouchDemoRotate = 28,
        cVirtualTouchDemoEar00 = 29,
        cVirtualTouchDemoEar01 = 30,
        cVirtualTouchDemoMouth00 = 33,
        cVirtualTouchDemoBeard00 = 34,
        cVirtualTouchDemoBeard01 = 35,
        cVirtualTouchDemoEyebrow00 = 36,
        cVirtualTouchDemoEyebrow01 = 37,
        cVirtualTouchDemoEyebrow02 = 38,
        cVirtualTouchDemoDance00 = 56,
        cVirtualTouchDemoDance06 = 62,
        cVirtualTouchDemoReactionBeard02 = 67,
        cVirtualTouchDemoReactionBeard03 = 68,
        cVirtualTouchDemoProfiling = 100,
        cVirtualTouchDemoDebug = 101,
        cEyeglasses = 102,
        cNum = 103,
    }

    public enum InhalingState
    {
        None = 0,
        InhalingInIdling = 1,
        InhalingIn = 2,
        InhalingForceIdling = 3,
        InhalingForce = 4,
        Completed = 5,
        InhalingCharaChangeOmen = 6,
        InhalingCharaChange = 7,
        cNum = 8,
    }

    protected EventType mCurrentEventType = EventType.cNum;
    protected EventType mSubEventType = EventType.cNum;
    protected FaceSvgItemManager2.ItemKind mCurrentItemKind = FaceSvgItemManager2.ItemKind.cNum;
    protected InhalingState mInhalingState;
    protected Vector2 mInhalingPos;
    protected float mElapsedTime_Inhaling;
    protected float cExitDokanForceKeepTime = 0.5f;
    protected bool mIsInDokan;
    protected bool mIsTiredSleepPull;
    protected bool mIsTiredSleep;
    protected bool mIsHatenaBlockPush;
    protected bool mIsCameraCaptureOverlay;
    protected bool mIsCapWearing = true;
    protected bool mIsGlassesWearing;
    protected bool mIsEyeglassesEventByContinuousTap;
    protected bool mIsPeekabooMoveInCap;
    protected float mItemInCapScale = 0.5f;
    protected float mCapTouchSuppressionTimeForTapCap = 0.5f;
    protected ContinuousTapModule? mContinuousTapCap;
    protected bool mIsCapHand;
    protected float mElapsedTime_CapHand;
    protected bool mIsWavingHand;
    protected float mElapsedTime_WavingHand;
    protected bool mIsWaitWhistleAnimEnd;
    protected bool mIsWhistleAnim;
    protected float mElapsedTime_Bouncing;
    protected float mBouncingTriggerDuration = 2f;
    protected bool mIsSneezeTouchable;
    protected float mElapsedTime_PullOutKeep;
    protected FaceSvgDefine.SleepState mSleepState;
    protected float mElapsedTime_SleepState;
    protected bool mIsWakingWithSnotBubble;
    protected bool mIsClock;
    protected bool mIsRequestedSyncSleepBackAnim;
    protected float mIntoSleepReleaseTime = 1f;
    protected bool mIsProfileMode;
    protected float mSleepingBreathTimer;
    protected float mElapsedTime_SleepingBreathAnim;
    protected float mSleepingBreathCycle = 5f;
    protected bool mIsInkMode; // the ink action's
    protected float mBouncingWallOffset; // the bouncing action's
    protected float mBouncingGrabStaticReleaseTimeRest = 1000f; // the bouncing action's

    protected float getBouncingGrabStaticReleaseTimeRest() => mBouncingGrabStaticReleaseTimeRest;

    protected void startEvent(EventType type, FaceSvgItemManager2.ItemKind kind, bool isFirst) { }

    protected void cancelMainEvent(bool isFirst, bool isForce) { }

    protected void cancelSubEvent(bool isFirst, bool isForce) { }

    protected bool isStartSubEvent() => false;

    protected bool isExecutingAnyEvent() => false;

    protected bool isExecutingItemEvent(FaceSvgItemManager2.ItemKind kind) => false;

    protected bool IsInSleepState() => false;

    protected bool isPeekabooRunning() => false;

    protected bool canReleaseCap() => false;

    protected bool canReleaseGlasses() => false;

    protected bool isExistEyeglasses() => false;

    protected virtual void CreateItemCap(Vector2 worldPos, Vector2 velocity, bool isOutOfScreen, bool isSound) { }

    protected void releaseGlasses(Vector2 worldPos, Vector2 velocity, float lockTime, bool isFocus) { }

    protected FaceSvgItemManager2.ItemKind lotteryItemInCap() => FaceSvgItemManager2.ItemKind.cNum;

    protected Vector2 spriteLocalToWorld(Vector2 local) => local;
}

public partial class FaceSvgPageTobbinWendal
{
    // TODO pending: family fields and answers (core).
    protected readonly FaceSvgCharacterPartBeard mFaceSvgCharacterPartBeard = new();
    protected readonly FaceSvgCharacterPartEyebrow mFaceSvgCharacterPartEyebrow = new();
    protected TouchInfo? mTapBoundTouchInfo;
    protected float mTapBoundDiff = 30f;
    protected ContinuousTapModule? mContinuousTapBeard;
    protected ContinuousTapModule? mContinuousTapEyes;
    protected ContinuousTapModule? mContinuousTapEar;
    protected ContinuousTapModule? mContinuousTapEyebrow;
    protected ContinuousTapModule? mContinuousTapFace;
    protected ContinuousTapModule? mContinuousTapMouth;
    protected float mContinuousTapBeardEventRatio = 1f;
    protected float mContinuousTapEyesEventRatio = 1f;
    protected float mContinuousTapEarEventRatio = 1f;
    protected float mContinuousTapEyebrowEventRatio = 1f;
    protected float mContinuousTapMouthEventRatio = 1f;
    protected float mMouthSwingThresholdX = 150f;
    protected float mMouthSwingThresholdXMax = 700f;
    protected float mMouthSwingRatio = 0.4f;
    protected float mMouthSwingKeepTimeShort = 0.075f;
    protected float mMouthSwingKeepTimeLong = 0.12f;
    protected bool isBeardTypeNormal => true;
}

public partial class FaceSvgPageCharacterBase
{
    // TODO pending: scripted fingers exist (core or touch).
    protected bool isAnyVirtualTouch() => false;

    protected bool mIsSneezeMode; // the sneeze action's
    protected bool mIsEnablePadSensor = true; // controller input

    protected bool isCharaChangeDokanOutPastInhalingIdling() => false;

    protected float mStarModeTwinkleEffectOrbitingAngle; // the star effect's
    protected float mStarModeTwinkleEffectOrbitingSpeed = 1f;

    protected void EmitStarTwinkleEffect(Vector2 position, float scale) { }

    protected void StopStarTwinkleEffect() { }

    // TODO pending: the item manager's cap and cap-item settings (items).
    protected void setItemCapDisableTouch(float time) { }

    protected void setItemInkfinIsFromCap(Vector2 worldPos) { }

    protected void setItemStarStartPosForCap(Vector2 worldPos) { }

    protected void setItemStarStartScale(float scale) { }

    protected virtual void SetIsCapWearing(bool value) { }

    // TODO pending: the touch demo's condition (demos).
    protected virtual bool isVirtualTouchCondition(EventType type) => true;

    // TODO pending: the scripted touches (core).
    protected VirtualTouchManager? mVirtualTouchManager;
}
