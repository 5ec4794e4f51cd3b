using Tobbin.Face.Model;
using Tobbin.Sound;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Face.CharacterPage;

// Changing the character through a pipe: the face is drawn off the right edge while the next character loads, and
// the new face pops out with one of the entrance demos. The toy has one character, so nothing starts this flow; the
// entry points and hooks below are its whole surface, kept so that a host with more characters can drive it.
public partial class FaceSvgPageCharacterBase
{
    // Seconds.
    private float mCharaChangeDokanOutWaitTimer = -1000f; // not running
    private float mCharaChangeDokanOutWaitTimerMax = 0.5f;
    internal float mCharaChangeDokanInTimer = -1000f;
    private float mCharaChangeDokanInTimerMax = 0.1f;
    internal float mCharaChangeDokanInEndTimerMax = 0.5f;
    internal float mInhalingTimeMaxForCharaChangeOmen = 0.2f;
    internal float mInhalingTimeForCharaChangeOmenHalfRatio = 0.5f;
    internal float mTouchReleaseTimeMaxForCharaChangeInhaling = 0.2f;

    /// <summary>The pipe-in motion of the last character-change entrance ("DokanInMotion").</summary>
    protected internal int mLastCharaChangeDokanInInt = 6;

    /// <summary>The face's springs stay off while the character-change pipe holds it.</summary>
    protected internal bool mIsEnableNoSpringForCharaChangeDokan;

    private CharaChangeDokanSpCalcByPrevEvent mCharaChangeDokanSpCalcByPrevEvent =
        CharaChangeDokanSpCalcByPrevEvent.None;

    // Requests to the host, each taken once, and what the host tells the page.
    private bool mIsRequestedCharaChangeByDokan;
    private bool mIsRequestedCharaChangeDokanExit;
    private bool mIsRequestedCharaChangeDokanFire;
    private bool mIsRequestedCharaChangeDokanFix;
    private bool mIsRequestedCharaChangeDokanOpen;
    internal bool mIsCanceledCharaChangeDokan;
    internal bool mIsNextCharaLoadComplete;

    // The pipe-in motion of each entrance demo; a pose has its own, and a plain entrance draws one of three.
    private const int cDokanInMotionPopOut00 = 6;
    private const int cDokanInMotionPopOut01 = 7;
    private const int cDokanInMotionPopOut02 = 8;
    private const int cDokanInMotionPopOut03 = 9;
    private static readonly int[] sPosingDokanInMotion = [8, 6, 8, 9, 6];

    public void SetCancelCharaChangeDokan() => mIsCanceledCharaChangeDokan = true;

    public void SetIsNextCharaLoadComplete() => mIsNextCharaLoadComplete = true;

    public bool PopRequestCharaChangeByDokan() => popFlag(ref mIsRequestedCharaChangeByDokan);

    public bool PopRequestCharaChangeDokanExit() => popFlag(ref mIsRequestedCharaChangeDokanExit);

    public bool PopRequestCharaChangeDokanFire() => popFlag(ref mIsRequestedCharaChangeDokanFire);

    public bool PopRequestCharaChangeDokanFix() => popFlag(ref mIsRequestedCharaChangeDokanFix);

    public bool PopRequestCharaChangeDokanOpen() => popFlag(ref mIsRequestedCharaChangeDokanOpen);

    private static bool popFlag(ref bool flag)
    {
        bool had = flag;
        flag = false;
        return had;
    }

    /// <summary>Whether the character-change pipe is waiting for the face or drawing it in.</summary>
    public bool IsInCharaChangeInhalingState() =>
        mCharaChangeDokanOutEventState
            is CharaChangeDokanOutEventState.Wait
                or CharaChangeDokanOutEventState.InhalingIdling
                or CharaChangeDokanOutEventState.Inhaling;

    /// <summary>The next pipe entrance shows this variation instead of a drawn one.</summary>
    private void SetOverrideNextEntranceDemoVariationType(EntranceDemoVariationType type)
    {
        mIsOverrideNextEntranceDemoVariationType = true;
        mOverrideEntranceDemoVariationType = type;
    }

    public void SetOverrideNextEntranceDemoDance() =>
        SetOverrideNextEntranceDemoVariationType(EntranceDemoVariationType.Dance);

    internal bool isFastEntranceDemo() => mIsFastCharaChangeMoveIn;

    internal bool isInhalingCompletedForCharaChangeDokan() => mInhalingState == InhalingState.Completed;

    internal bool isEndCharaChangeDokanIn() => mIsEndEntranceDemo;

    /// <summary>Asks for the reader dialog at once.</summary>
    public void DebugStartEventNfc() => reserveEvent(0f, EventType.cNfcDialog, ItemKind.cNum);

    /// <summary>The start of the character-change exit pipe: a fresh set of requests and the pipe's wait.</summary>
    private void startCharaChangeDokanOut()
    {
        mIsRequestedCharaChangeDokanFix = false;
        mIsRequestedCharaChangeDokanOpen = false;
        mIsRequestedCreateItemFromCharaChangeDokan = false;
        mIsCanceledCharaChangeDokan = false;
        mIsRequestedCharaChangeByDokan = false;
        mIsRequestedCharaChangeDokanExit = false;
        mIsRequestedCharaChangeDokanFire = false;
        mCharaChangeDokanOutWaitTimer = mCharaChangeDokanOutWaitTimerMax;
        var previous = mCharaChangeDokanSpCalcByPrevEvent;
        mCharaChangeDokanOutEventState =
            previous == CharaChangeDokanSpCalcByPrevEvent.DokanOut
                ? CharaChangeDokanOutEventState.InhalingIdling
                : CharaChangeDokanOutEventState.Wait;
        bool isFromPipe =
            previous
            is CharaChangeDokanSpCalcByPrevEvent.DokanOut
                or CharaChangeDokanSpCalcByPrevEvent.DokanInBouncing
                or CharaChangeDokanSpCalcByPrevEvent.DokanInCharactor;
        if (!isFromPipe && mSleepState == FaceSvgDefine.SleepState.cUp && !isFacePullOrBouncingForVoicePlaying())
            reserveVoicePlaying(FaceAudioManager.AudioVoiceType.Voice_Face_NfcDokanAppear, 0f);
    }

    /// <summary>The start of the character-change entry pipe: the face waits off the screen for its pop-out.</summary>
    private void startCharaChangeDokanIn()
    {
        mIsRequestedCharaChangeDokanFire = false;
        mCharaChangeDokanInTimer = mIsFastCharaChangeMoveIn ? 0f : mCharaChangeDokanInTimerMax;
        mIsFastCharaChangeMoveIn = false;
        mIsInDokan = true;
        faceAnimator.PlayAnimation(cAnimWait00);
        setFaceStateUnlessEnding(FaceSvgDefine.FaceState.cDokanEventDemo);
        onStartCharaChangeDokanInEvent();
    }

    protected internal virtual void onStartCharaChangeDokanInEvent() { }

    /// <summary>The pipe-in motion of an entrance demo; a plain entrance draws one of its three.</summary>
    private int charaChangeDokanInIntOf(EntranceDemoVariationType type) =>
        type switch
        {
            EntranceDemoVariationType.UniqueParts => cDokanInMotionPopOut00,
            EntranceDemoVariationType.Glasses => cDokanInMotionPopOut03,
            EntranceDemoVariationType.InkedFace => cDokanInMotionPopOut01,
            EntranceDemoVariationType.BigFace => cDokanInMotionPopOut02,
            EntranceDemoVariationType.Posing => mEntranceDemoPosingType is >= 0 and < 5
                ? sPosingDokanInMotion[mEntranceDemoPosingType]
                : cDokanInMotionPopOut00,
            EntranceDemoVariationType.Dance => cDokanInMotionPopOut03,
            EntranceDemoVariationType.Transforming => cDokanInMotionPopOut01,
            _ => cDokanInMotionPopOut00 + drawEntranceDokanInAnimType(),
        };

    private int drawEntranceDokanInAnimType() =>
        mDebugEntranceDemoDokanInAnimType is >= 0 and < cEntranceDemoDokanInAnimTypeCount
            ? mDebugEntranceDemoDokanInAnimType
            : mBoxRandomEntranceDemoDokanInAnimType.Get();

    /// <summary>Whether the pop-out of the last pipe-in motion has played far enough.</summary>
    private bool isPopOutTimeReached() =>
        mLastCharaChangeDokanInInt switch
        {
            cDokanInMotionPopOut00 => mElapsedTime_EntranceDemo >= mCharaChangeDokanInAnimTime_PopOut00,
            cDokanInMotionPopOut01 => mElapsedTime_EntranceDemo >= mCharaChangeDokanInAnimTime_PopOut01,
            cDokanInMotionPopOut02 => mElapsedTime_EntranceDemo >= mCharaChangeDokanInAnimTime_PopOut02,
            _ => true,
        };

    /// <summary>A requested item comes out of the right-hand pipe: the mushroom, once.</summary>
    private void sendMushroomOutOfRightDokan()
    {
        if (!mIsRequestedCreateItemFromCharaChangeDokan)
            return;
        mIsRequestedCreateItemFromCharaChangeDokan = false;
        startEvent(EventType.cItem, ItemKind.cMushroom, false);
        itemManager.SetMushroomStartPosForRightDokan(mCharaChangeDokanPos);
    }
}
