using System.Numerics;
using Tobbin.Face.Events;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using Tobbin.Sound;
using static Tobbin.Face.Model.FaceSvgDefineTobbinWendal;
using static Tobbin.Face.Model.FaceSvgFacialExpressionParam;

namespace Tobbin.Face.CharacterPage;

// TODO pending: members other groups declare; guessed here so that this branch builds on its own.
public partial class FaceSvgPageCharacterBase
{
    // TODO pending: core (page set-up, frame, forwarding)
    protected FaceAudioManager2? mAudioManager;
    protected FaceSvgDefine.CharacterKind cCharacterKind;
    protected Quorl.Random mLocalRandom = new();
    protected float mDeltaTime;
    protected FaceSvgDefine.FaceState mFaceState { get; set; }
    protected ScriptableFaceSvgPageParameter_Character? cParam;
    protected FaceSvgCharacterParam? mFaceSvgCharacterParam;
    protected FaceSvgItemManager2? mFaceSvgItemManager;
    protected TiredSleepManager? mTiredSleepManager;
    protected FaceSoundWaveManager? mSoundWaveManager;
    protected FaceEffectManager2? mEffectManager;
    protected FaceSoundSnapshot? mSoundSnapshot;
    protected FaceSoundSnapshot.UpdateArg mSoundSnapshotUpdateArg;
    protected FaceSvgShapeCharacterBase? mShapeBase;
    protected FaceSvgInput mFaceSvgInput = new();
    protected VirtualTouchManager mVirtualTouchManager = null!;
    protected float mCurrentCommonScale = 1f;
    protected float mDefaultCommonScale = 1f;
    protected Vector2 mSpritePos;
    protected Vector2 mSpritePosOffset;
    protected float mSpriteAngle;
    protected float mSpinVel;
    protected float mSpinFlickAngleVel;
    protected float mSpinKeepTimer;
    protected bool mIsSpriteSpinRotate;
    protected bool mIsSpriteSpinRotate_Clockwise;
    protected float mElapsedTime_AfterSpiralTrigger = 1000f;
    protected float mElapsedTime_AfterFastSpinForTwist = 1000f;
    protected float mElapsedTime_AfterInputFlick = 1000f;
    protected float mLastPullDistanceMax;
    protected float mDistanceRatioByResolution = 1f;
    protected readonly TouchInfoDictionary mTouchInfos_Face = new();
    protected readonly TouchInfoDictionary mTouchInfos_Item = new();
    protected readonly TouchInfoDictionary mTouchInfos = new();
    protected readonly TouchInfoDictionary mTouchInfos_FaceBouncing = new();
    protected bool mIsTouchFaceReal;
    protected bool mIsTouchFaceRealPre;
    protected float mElapsedTime_AfterTouchOffReal_Node = 1000f;
    protected float mElapsedTime_AfterTouchOff_Node = 1000f;
    protected float cAfterTouchOffTime_PullLevel = 1f;
    protected FaceSvgDefine.PullLevel mLastPullLevel = FaceSvgDefine.PullLevel.Low;
    protected Vector2 mLastTouchPosWorld;

    protected bool isBigScale() => false;

    protected bool isTouchFace() => false;

    protected FaceSvgItemBase.ECharacterType characterType() => FaceSvgItemBase.ECharacterType.Tobbin;

    protected void requestFadeVoice(float time) { }

    protected void StopSpeaking() { }

    protected void LotteryFacialExpressionHash(int situationType) { }

    protected Vector2 GetFaceBoundingSizeDefault() => Vector2.Zero;

    protected virtual void SetSpeakingMouthType(int type) { }

    protected virtual void SetSpeakingEyeType(int type) { }

    protected virtual void SetForceMouthType(int type) { }

    protected virtual int GetCurrentMouthType() => 0;

    protected virtual int GetSpeakingMouthType() => 0;

    protected virtual int GetNotSpeakingMouthType() => 0;

    protected virtual int GetPreFacePartsSituationType() => 0;

    protected virtual void setMouthType(int type) { }

    protected virtual Vector2 GetMouthCenterPos() => Vector2.Zero;

    protected virtual void StartEyeBlink() { }

    protected virtual void CalcEyeSpiral(bool isEnableSpiral, bool isClockwise) { }

    protected virtual bool isInFace(Vector2 worldPos) => false;

    protected virtual void SetFacePartsSet(ESituationType type, FacePartsSet.Priority priority, bool isFlip) { }

    protected virtual void SetFacePartsSetHigh(ESituationType type) { }

    protected virtual void SetEnableSpriteEyeDebug(bool value) { }

    protected virtual bool isEnableSpriteEyeDebug() => false;

    // TODO pending: reactions (scaling, sprite animations, parts)
    protected float mCommonScaleMin = 0.3f;
    protected float mCommonScaleMax => mFaceSvgCharacterParam?.mCommonScaleMax ?? 1.9f;
    protected float mFaceScaleByScreenAutoRotate => 1f;
    protected bool mIsStarMode;
    protected bool mIsCapHand;
    protected bool mIsWavingHand;

    protected virtual bool isTouchForEnableTongue() => false;

    protected virtual bool isEnableShakePullLevelOverLimit() => true;

    protected virtual void reserveVoicePlayingPullOverLimitReactionVoice() { }

    protected virtual bool isPlayingPulledVoice() => false;

    protected virtual void updateSpritePosAnimationChargeShakeSpecial(ref float xAnimVal) { }

    protected void updateSpritePosAnimationChargeShakeImpl(ref float x, float time, float duration) { }

    protected void updateFaceSetFacePartsSetByAnim() { }

    // TODO pending: demos (sound-wave reactions)
    protected void updateSoundWaveReaction() { }

    // TODO pending: events (slots, sleep, music flags, actions)
    public enum EventType
    {
        cItem = 0,
        cSleepy = 1,
        cPeekabooMoveIn = 2,
        cWhistle = 3,
        cOutDemo = 4,
        cHatenaBlock = 5,
        cHumming = 7,
        cDokanOut = 9,
        cDokanIn = 10,
        cReserveEvent = 11,
        cClock = 14,
        cCharaChangeDokanOut = 15,
        cCharaChangeDokanIn = 16,
        cNfcDialog = 17,
        cPeekaboo = 23,
        cWink = 27,
        cVirtualTouchDemoRotate = 28,
        cEyeglasses = 102,
        cNum = 103,
    }

    public enum CharaChangeDokanOutEventState
    {
        Idle = 0,
        Wait = 1,
        InhalingIdling = 2,
        Inhaling = 3,
        Exit = 4,
    }

    protected EventType mCurrentEventType = EventType.cNum;
    protected EventType mSubEventType = EventType.cNum;
    protected EventType mReserveEventType = EventType.cNum;
    protected float mEventLimitTimer;
    protected float mEventLimitTimeByTouch = 5f;
    protected float mEventDelayTimer;
    protected float mEventDelayTime = 3.5f;
    protected FaceSvgDefine.SleepState mSleepState;
    protected float mElapsedTime_SleepState;
    protected bool mIsFirstPeekabooMoveIn = true;
    protected float mElapsedTime_BackgroundImageChange = 1000f;
    protected bool mIsCameraEventBGMPrepare;
    protected bool mIsCameraEventBGM;
    protected bool mIsMainBgmFadeOutByFinalBubbleBreak;
    protected float mElapsedTime_AfterFinalBubbleBreak = 1000f;
    protected float mBgm100FanfareStartTimeAfterFinalBubbleBreak = 0.3f;
    protected bool mIsEnableStartBgm100Fanfare;
    protected bool mIsTiredSleep;
    protected float mElapsedTime_TiredSleep;
    protected float mElapsedTime_TiredSleepBGM;
    protected bool mIsTiredSleepBGMFade;
    protected bool mIsTiredSleepBGMOff;
    protected float mTiredSleepSEVolumeFadeTime = 9.75f;
    protected float mTiredSleepSEVolumeRatio = 0.25f;
    protected float mFixFacePartsSetSneeze_OnBouncingTimerRemaining;
    protected Model.EDefaultEyeType mWhistleEyeType;
    protected Model.EDefaultEyeType mHummingEyeType;
    protected bool mIsHatenaBlockPush;
    protected bool mIsWhistleAnim;
    protected CharaChangeDokanOutEventState mCharaChangeDokanOutEventState;
    protected ActionSneeze? mFaceSvgCharacterActionSneeze;
    protected ActionInk? mFaceSvgCharacterActionInkfinInk;
    protected ActionBouncing? mFaceSvgCharacterActionBouncing;

    protected bool isExecuting(EventType type, FaceSvgItemManager2.ItemKind item) => false;

    protected void clearEvent(EventType type, FaceSvgItemManager2.ItemKind item) { }

    protected bool isExecutingPeekaBoo() => false;

    protected void resetEyeBlinkTimer() { }

    protected bool isPlayingSneezeVoice() => false;

    // TODO pending: items (queries the item manager does not answer yet)
    protected bool isStarItemActive() => false;

    protected bool isStarAfterRampage() => false;

    protected bool isPeekabooSurprisedByWispel() => false;

    // TODO pending: the event helpers' objects
    public sealed class ActionSneeze
    {
        public bool mIsSneezeMode;

        public bool IsPlayingSneezeAnimation() => false;
    }

    public sealed class ActionInk
    {
        public bool mIsInkMode;

        public bool IsInkFace() => false;

        public void RemoveInkForPull(bool isBouncing) { }

        public void StartBouncing(
            Vector2 spritePos,
            bool isSmall,
            bool isBig,
            float boundingWidth,
            float scaleMin,
            float scaleMax,
            float bouncingScaleBase,
            FaceEffectManager2? effects
        ) { }
    }

    public sealed class ActionBouncing
    {
        public float mElapsedTime_AfterBouncing = 1000f;
        public float mBouncingScaleBase = 1f;

        public bool IsRightAfterBouncing() => false;

        public void StartBounceForRotate(Vector2 center, float defaultScale, float currentScale) { }
    }
}

// TODO pending: core (family fields), reactions (parts)
public partial class FaceSvgPageTobbinWendal
{
    protected IFaceSvgShapeFaceAndWendalBase Shape = null!;
    protected FaceSvgDefine.PullLevel mLastPullLevelRaw = FaceSvgDefine.PullLevel.Low;
    protected FaceSvgDefine.PullLevel mPrevLastPullLevel = FaceSvgDefine.PullLevel.Low;
    protected ESituationType mFaceHashForPullLevel;
    protected bool mIsEnable_Surprise;
    protected bool mIsRequestedFocusDefault;
    protected float mElapseTime_BeardPullBreak;
    protected bool mIsTouchBeardRealL;
    protected bool mIsTouchBeardRealR;
    protected FaceSvgCharacterPartEyebrow mFaceSvgCharacterPartEyebrow = new();
    protected FaceSvgCharacterPartBeard mFaceSvgCharacterPartBeard = new();
}

// TODO pending: reactions (parts)
public sealed class FaceSvgCharacterPartEyebrow
{
    public void UpdateFacePartsSet(
        out bool isSmileVoice,
        out bool isAfterTouchOff,
        float deltaTime,
        bool isTouchEyebrow,
        float afterTouchOffTime
    )
    {
        isSmileVoice = false;
        isAfterTouchOff = false;
    }
}

// TODO pending: reactions (parts)
public sealed class FaceSvgCharacterPartBeard
{
    public bool mIsTouchBeardMiddlePre;
    public bool mIsTouchBeardMiddleFaceFlip;
    public bool mIsBeardPullLevelMax;
    public float mBreakCountThreshold = 2f;

    public bool IsBreakCountUpCondition => false;

    public void CalcFacePartsSet(float dt, bool isTouch, float posX, float downVal, float springVelSqr) { }

    public int PopLotteryFacialExpressionRequest() => -1;

    public int PopFacialExpressionRequest() => -1;

    public int PopVoiceRequest() => -1;
}
