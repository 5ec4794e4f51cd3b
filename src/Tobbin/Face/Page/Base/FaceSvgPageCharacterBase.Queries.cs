using System;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.CharacterPage;

// What the face sequence and the rest of the page ask about the face's state.
public partial class FaceSvgPageCharacterBase
{
    // One-shot requests of the tired-sleep flow to the background.
    protected internal bool mIsTiredSleepTextEndInTrigger;
    protected internal bool mIsTiredSleepLogoInTrigger;
    protected internal bool mIsTiredSleepTextResetInTrigger;
    protected internal bool mIsTiredSleepResetTrigger;

    /// <summary>The face is on screen for good, moving in, or held.</summary>
    public bool IsFaceStarted() => !mIsFirstPeekabooMoveIn || mIsPeekabooMovingIn || mIsTouchFace;

    public bool HasFaceMovedIn() => !mIsFirstPeekabooMoveIn || mIsPeekabooMovingIn;

    public bool IsSleepBackState() => mTiredSleepManager != null && mTiredSleepManager.IsTiredSleepBGM;

    public bool IsTiredSleepBackState() => mTiredSleepManager != null && mTiredSleepManager.IsRunning;

    public bool PopTiredSleepTextEndInTrigger() => pop(ref mIsTiredSleepTextEndInTrigger);

    public bool PopTiredSleepLogoInTrigger() => pop(ref mIsTiredSleepLogoInTrigger);

    public bool PopTiredSleepTextResetInTrigger() => pop(ref mIsTiredSleepTextResetInTrigger);

    public bool PopTiredSleepResetTrigger() => pop(ref mIsTiredSleepResetTrigger);

    public bool PopRequestedSleepingAnimLoopNormalizedTime() => pop(ref mIsRequestedSyncSleepBackAnim);

    /// <summary>Phase of the sleeping breath, 0 to 1.</summary>
    public float GetSleepingAnimLoopNormalizedTime() => mElapsedTime_SleepingBreathAnim / mSleepingBreathCycle;

    /// <summary>The ghost of a peekaboo is aiming at the face and has not vanished yet.</summary>
    public bool IsWispelBackState() =>
        isExecutingPeekaBoo()
        && mFaceSvgItemManager.IsPeekabooWispelAiming()
        && !mFaceSvgItemManager.IsPeekabooAfterWispelVanish();

    public void SetScreenAutoRotateAction(Action<bool> action) =>
        mFaceSvgCharacterScreenRotate.ScreenAutoRotateAction = action;

    /// <summary>The tired-sleep exit has finished (the tired-sleep event sets it).</summary>
    protected internal bool mIsTiredSleepOutEnd;

    /// <summary>A television-mode dialog covers the face; nothing sets it in the toy, so it stays false.</summary>
    private bool mIsCoveredByTVModeDialog;

    public bool IsTiredSleepOutEnd => mIsTiredSleepOutEnd;

    /// <summary>A peekaboo runs in either event slot.</summary>
    public bool isExecutingPeekaBoo() => isPeekabooEvent(mCurrentEventType) || isPeekabooEvent(mSubEventType);

    private bool isInScalingAnimationForMushroom() =>
        mFaceState
            is FaceState.cCommonScalingUpS2NMushroom
                or FaceState.cCommonScalingUpN2BMushroom
                or FaceState.cCommonNonScalingMushroom
                or FaceState.cCommonNonScalingB2BMushroom;

    public void clearMainEvent()
    {
        mCurrentEventType = EventType.cNum;
        mCurrentItemKind = Items.FaceSvgItemManager2.ItemKind.cNum;
    }

    public bool IsVirtualTouchRunning() => mVirtualTouchEventType != EventType.cNum;

    public CharacterKind GetCharacterKind() => cCharacterKind;

    /// <summary>Restarts the surprise reaction.</summary>
    public void SetSurprise() => mElapsedTime_AfterSurpriseTrigger = 0f;

    public void SetIsCoveredByTVModeDialog(bool isCovered) => mIsCoveredByTVModeDialog = isCovered;

    public void SetIsFastMoveInScene(bool isFast) => mIsFastMoveInScene = isFast;

    public void SetIsFace2Scene(bool isFace2) => mIsFastMoveInScene = isFace2;

    public void SetIsInhalingDebug(bool isDebug) => mIsInhalingDebug = isDebug;

    /// <summary>Pipe events run in a debug mode (read by the pipe events).</summary>
    private bool mIsInhalingDebug;

    private static bool isPeekabooEvent(EventType type) =>
        type
            is EventType.cPeekaboo
                or EventType.cPeekabooWispel
                or EventType.cPeekabooFromMenu
                or EventType.cPeekabooWispelFromMenu;

    private static bool pop(ref bool flag)
    {
        bool raised = flag;
        flag = false;
        return raised;
    }
}
