using System.Numerics;
using Tobbin.Face.Events;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using Tobbin.Sound;
using static Tobbin.Sound.FaceAudioManager;

namespace Tobbin.Face.CharacterPage;

// TODO pending: stand-ins for members that other topics of the page own; they go once those land.
public partial class FaceSvgPageCharacterBase
{
    // TODO pending: the page's events.
    public enum EventType
    {
        cVirtualTouchDemoBouncing = 13,
        cVirtualTouchDemoStyling = 18,
        cHairBrush = 19,
        cVirtualTouchDemoRotate = 28,
        cVirtualTouchDemoEar00 = 29,
        cVirtualTouchDemoEar01 = 30,
        cVirtualTouchDemoNose00 = 31,
        cVirtualTouchDemoNose01 = 32,
        cVirtualTouchDemoMouth00 = 33,
        cVirtualTouchDemoBeard00 = 34,
        cVirtualTouchDemoBeard01 = 35,
        cVirtualTouchDemoEyebrow00 = 36,
        cVirtualTouchDemoEyebrow01 = 37,
        cVirtualTouchDemoEyebrow02 = 38,
        cVirtualTouchDemoHair00 = 39,
        cVirtualTouchDemoHairbrush00 = 47,
        cVirtualTouchDemoHairbrush05 = 52,
        cVirtualTouchDemoTongue00 = 53,
        cVirtualTouchDemoDance00 = 56,
        cVirtualTouchDemoDance06 = 62,
        cVirtualTouchDemoReactionNose00 = 63,
        cVirtualTouchDemoReactionBeard00 = 65,
        cVirtualTouchDemoReactionStrangeBeard00 = 72,
        cVirtualTouchDemoReactionHair00 = 74,
        cVirtualTouchDemoReactionStrangeHair00 = 79,
        cVirtualTouchDemoReactionTongue00 = 81,
        cVirtualTouchDemoReactionFin00 = 82,
        cVirtualTouchDemoReactionStrangeFin00 = 86,
        cVirtualTouchDemoEventHairbrush00 = 88,
        cVirtualTouchDemoEventHairbrush03 = 91,
        cVirtualTouchDemoEventYawn00 = 92,
        cVirtualTouchDemoEventBirth00 = 93,
        cVirtualTouchDemoEventEgg00 = 96,
        cVirtualTouchDemoProfiling = 100,
        cVirtualTouchDemoDebug = 101,
        cNum = 103,
    }

    // TODO pending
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

    // TODO pending: services and the page asset.
    public ScriptableFaceSvgPageParameter_Character? cParam;
    public FaceSvgCharacterParam? mFaceSvgCharacterParam;
    public FaceAudioManager2? mAudioManager;
    public FaceSvgAnimationManager2? mFaceSvgAnimationManager;
    public FaceTouchDemoManager? mTouchDemoManager;
    public FaceControllerInputManager? mControllerInputManager;
    public FaceSoundWaveManager? mSoundWaveManager;
    protected FaceEffectManager2? mEffectManager;
    protected FaceSvgItemManager2? mFaceSvgItemManager;
    protected TiredSleepManager? mTiredSleepManager;
    protected VirtualTouchManager? mVirtualTouchManager;
    protected Quorl.Random mLocalRandom = new();

    // TODO pending: frame and face state.
    protected float mDeltaTime;
    protected FaceSvgDefine.FaceState mFaceState;
    protected bool mIsTouchFaceReal;
    protected bool mIsSpriteSpinRotate;
    protected InhalingState mInhalingState;
    protected Vector2 mSpritePos;
    protected float mSpriteAngle;
    protected float mDefaultCommonScale = 1f;
    protected float mCommonScaleMin;
    protected FaceSvgCharacterScreenRotate mFaceSvgCharacterScreenRotate = new();
    protected FaceSvgCharacterActionInkfinInk mFaceSvgCharacterActionInkfinInk = new();
    protected float mElapsedTime_NoInputForTiredSleep;
    protected FaceSvgDefine.SleepState mSleepState;
    protected TouchSoundWaveType mTouchSoundWaveType = TouchSoundWaveType.Off;
    protected System.Func<bool>? mCharacterChangeAction;

    // TODO pending: the event scheduler.
    protected EventType mCurrentEventType = EventType.cNum;
    protected EventType mSubEventType = EventType.cNum;
    protected float mEventLimitTimer;
    protected float mEventDelayTimer;
    protected float mEventDelayTime;

    protected float mEventWaitTimer; // TODO pending

    // TODO pending
    protected void startEvent(EventType type, FaceSvgItemManager2.ItemKind itemKind, bool isEmitSmokeFromHand)
    {
        if (mCurrentEventType == EventType.cNum)
            mCurrentEventType = type;
        else
            mSubEventType = type;
    }

    // TODO pending
    protected void clearEvent(EventType type, FaceSvgItemManager2.ItemKind itemKind)
    {
        if (mCurrentEventType == type)
            mCurrentEventType = EventType.cNum;
        if (mSubEventType == type)
            mSubEventType = EventType.cNum;
    }

    protected void startEventWaitTime() => mEventWaitTimer = 1f; // TODO pending

    protected void interruptSleepState() { } // TODO pending

    protected virtual Vector2 getBrushItemPosOffset() => Vector2.Zero; // TODO pending

    // TODO pending: expressions, touch modes, scripted finger size.
    protected virtual void SetFacePartsSet(FaceSvgFacialExpressionParam.ESituationType situationType) { } // TODO pending

    protected virtual void SetFacePartsSetHigh(int keyHash) { } // TODO pending

    protected virtual void SetFacePartsSetHigh(FaceSvgFacialExpressionParam.ESituationType situationType) { } // TODO pending

    protected virtual FaceSvgDefine.TouchMode getCalculatorFromKeyMode(string key) => FaceSvgDefine.TouchMode.None; // TODO pending

    protected void setScaleTouchHandle(VirtualTouchHandle handle) { } // TODO pending

    protected float InputValue2Inch => 0f; // TODO pending

    // TODO pending: voice and sound.
    protected bool mIsReservedVoicePlaying;
    protected bool mIsSpeaking;
    protected AudioVoiceType mPlayingAudioType = AudioVoiceType.cNum;
    protected float mElapsedTime_AfterVoicePlayingRaw = 1000f;

    protected AudioVoiceType mReservedVoiceType = AudioVoiceType.cNum; // TODO pending

    // TODO pending
    protected virtual void reserveVoicePlaying(AudioVoiceType voiceType, float delay)
    {
        mIsReservedVoicePlaying = true;
        mReservedVoiceType = voiceType;
    }

    protected FaceAudioManager2.AudioHandle? reserveAudioSEPlaying(AudioSEType type, bool isLoop, float volume) => null; // TODO pending

    protected virtual void reserveFaceGrabVoicePlayingImpl(AudioVoiceType voiceType) { } // TODO pending

    protected bool isVoicePlaying() => false; // TODO pending

    protected bool isFacePullOrBouncingForVoicePlaying() => false; // TODO pending

    protected void stopLoopSEAndReleaseHandle(FaceAudioManager2.AudioHandle handle) { } // TODO pending
}

// TODO pending: the screen-rotation state of the page.
public sealed class FaceSvgCharacterScreenRotate
{
    public bool mIsScreenLandscape;
}

// TODO pending: the squid's ink on the face.
public sealed class FaceSvgCharacterActionInkfinInk
{
    public bool mIsInkMode;

    public void RemoveInkForPull(bool isBouncing) { }
}

// TODO pending: the event menu.
public sealed class FaceEventMenu
{
    public bool CheckMenuButtonHit(float x, float y) => false;
}

public partial class FaceSvgPageCharacterBase
{
    protected FaceEventMenu? mFaceEventMenu; // TODO pending

    protected bool IsInAnyParts(Vector2 checkPos) => false; // TODO pending

    protected virtual bool isInFace(Vector2 worldPos) => false; // TODO pending
}
