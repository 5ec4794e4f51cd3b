using Tobbin.Face.Model;
using Tobbin.Sound;
using static Tobbin.Face.Items.FaceSvgItemManager2;

namespace Tobbin.Face.CharacterPage;

/// <summary>Small questions about the face's situation that the reactions and events ask, and hooks they call.</summary>
public partial class FaceSvgPageCharacterBase
{
    private const float cYawnStepFirst = 1f; // the tired-sleep manager's first yawn step

    /// <summary>The face bounces around the screen.</summary>
    protected bool mIsBouncingMode =>
        mFaceState == FaceSvgDefine.FaceState.cBouncing || mFaceState == FaceSvgDefine.FaceState.cBouncingMax;

    /// <summary>The sprite keeps its velocity: while bouncing.</summary>
    protected virtual bool isNotNeedDecayVel() => mIsBouncingMode;

    /// <summary>
    /// The face follows touches with his sprite: before and during item demos, during a sneeze or a size change,
    /// and once ending.
    /// </summary>
    protected virtual bool isNotInFaceAction() =>
        mFaceState <= FaceSvgDefine.FaceState.cItemDemo
        || (
            mFaceState >= FaceSvgDefine.FaceState.cSneeze
            && mFaceState <= FaceSvgDefine.FaceState.cCommonScalingResetToBig
        )
        || mFaceState >= FaceSvgDefine.FaceState.cEnding;

    /// <summary>A pipe draws the face in or has just done so.</summary>
    protected bool isPlayingInhaling() =>
        mInhalingState
            is InhalingState.InhalingIn
                or InhalingState.InhalingForce
                or InhalingState.Completed
                or InhalingState.InhalingCharaChangeOmen
                or InhalingState.InhalingCharaChange;

    protected bool isExecutingVirtualTouchDanceEvent() => isDanceDemo(mCurrentEventType) || isDanceDemo(mSubEventType);

    private static bool isDanceDemo(EventType type) =>
        type >= EventType.cVirtualTouchDemoDance00 && type <= EventType.cVirtualTouchDemoDance06;

    public bool IsVirtualTouchPlaying => !isVirtualTouchDemoIdle;

    /// <summary>
    /// Whether the face's root animation must stop: a finger holds the face, an item show runs, or the face is busy
    /// bouncing, sneezing, winking, being inhaled, changing character, whistling, in a touch demo or tired asleep.
    /// </summary>
    protected virtual bool isRequestStopAnimCondition()
    {
        if (mTouchInfos_Face.Count > 0 || isStopAnimItemEvent())
            return true;
        if (mIsBouncingMode || isSneezeMode() || mIsWink || mInhalingState != InhalingState.None)
            return true;
        if (isEventRunning(EventType.cCharaChangeDokanIn) || isEventRunning(EventType.cNfcDialog))
            return true;
        if (
            isEventRunning(EventType.cCharaChangeDokanOut)
            && mCharaChangeDokanOutEventState > CharaChangeDokanOutEventState.InhalingIdling
        )
            return true;
        return mIsWhistleAnim || !isVirtualTouchDemoIdle || (mTiredSleepManager?.IsRunning ?? false);
    }

    private bool isStopAnimItemEvent()
    {
        if (!isEventRunning(EventType.cItem))
            return false;
        return isExecutingItemEvent(ItemKind.cStar)
            || isExecutingItemEvent(ItemKind.cInkfin)
            || isExecutingItemEvent(ItemKind.cCapHand)
            || isExecutingItemEvent(ItemKind.cWavingHand)
            || isExecutingItemEvent(ItemKind.cEarringDemo)
            || isExecutingItemEvent(ItemKind.cBlowingKiss)
            || isExecutingItemEvent(ItemKind.cThumbUp)
            || isExecutingItemEvent(ItemKind.cCrownDemo)
            || isExecutingItemEvent(ItemKind.cEyeglassesRemove);
    }

    private bool isEventRunning(EventType type) => mCurrentEventType == type || mSubEventType == type;

    /// <summary>At the moment the peeking face pops in.</summary>
    protected virtual void onPeekabooMoveInTrigger() { }

    /// <summary>At the end of the first entrance: by default the event wait starts.</summary>
    protected virtual void onEndFirstEvent(out bool isFirstEvent, out bool isStartEventWaitTime)
    {
        isFirstEvent = false;
        isStartEventWaitTime = true;
    }

    /// <summary>Cancels the events, stills the controller's motion sensor and runs the measuring touch demo.</summary>
    protected void BeginProfiling()
    {
        cancelMainEvent(false, false);
        cancelSubEvent(false, false);
        mControllerInputManager?.SetEnablePadSensor(false);
        startVirtualTouchDemo(EventType.cVirtualTouchDemoProfiling, false, false);
    }

    /// <summary>The first yawns of fatigue are gentle; later ones are the big yawn.</summary>
    protected FaceAudioManager.AudioVoiceType getYawnVoiceType() =>
        (mTiredSleepManager?.YawnStep ?? 0f) <= cYawnStepFirst
            ? FaceAudioManager.AudioVoiceType.Voice_Face_Yawn
            : FaceAudioManager.AudioVoiceType.Voice_Face_Yawn2;

    /// <summary>Seconds from the start of falling asleep to the release into sleep.</summary>
    protected float getIntoSleepAnimTimeAll() => GetIntoSleepAnimTimeSum() + mIntoSleepReleaseTime;
}
