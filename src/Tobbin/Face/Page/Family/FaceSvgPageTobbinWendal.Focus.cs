using System.Numerics;
using static Tobbin.Face.Items.FaceSvgItemManager2;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.CharacterPage;

// What the eyes look at this frame: a wink, the music, a finger, an item, the flight direction, a pipe.
public partial class FaceSvgPageTobbinWendal
{
    private static readonly Vector2 cFocusBeardPos = new(0f, -500f); // down at his own moustache
    private static readonly Vector2 cFocusNfcDialogPos = new(1000f, 0f);
    private const int cFocusNfcDialogId = -100;
    private const int cNoFocusId = -1;
    private const float cBounceFocusLead = 500f; // how far ahead along the flight the eyes look

    /// <summary>Where the eyes look, world units; only a candidate that is taken moves it.</summary>
    protected internal Vector2 mFocusPoint;

    /// <summary>Background taps could not start an event in the previous frame.</summary>
    private bool mPreIsgnoreAttachment;

    /// <summary>One candidate for the eyes' focus.</summary>
    private readonly record struct FocusCandidate(FocusType Type, int Id, Vector2 Point)
    {
        public static readonly FocusCandidate None = new(FocusType.None, cNoFocusId, Vector2.Zero);
    }

    /// <summary>
    /// Picks what the eyes follow. A new focus is taken only when the last change is older than the lock, unless a
    /// wink asks; a refused candidate leaves the eyes on the old point.
    /// </summary>
    internal void checkFocus(
        int focusIdArg,
        bool isEyeMoveByTouch,
        bool isFocusTouchOmen,
        bool isTouchEyebrowL,
        bool isTouchEyebrowR,
        bool isTouchBeardMiddle,
        out bool isEnableMoveEye,
        Vector2 focusPointArg,
        Vector2 focusTouchOmenPos,
        out bool isEyeMoveToTouch
    )
    {
        mFocusLockTimer = System.MathF.Max(0f, mFocusLockTimer - mDeltaTime);
        bool can = canContinuousTapBackgroundEvent();
        bool ignoreAttachment = !can && mPreIsgnoreAttachment;
        mPreIsgnoreAttachment = !can;

        var candidate = pickFocusCandidate(
            focusIdArg,
            isEyeMoveByTouch,
            isFocusTouchOmen,
            isTouchEyebrowL && isTouchEyebrowR,
            isTouchBeardMiddle,
            ignoreAttachment,
            focusPointArg,
            out bool isForce
        );
        if (candidate.Type != mFocusType || candidate.Id != mFocusId)
        {
            if (mIsWink || !IsFocusLock)
            {
                mFocusType = candidate.Type;
                mFocusId = candidate.Id;
                if (candidate.Type != FocusType.None)
                    mFocusLockTimer = mTimeMin_EyeMoveToTouch;
            }
        }
        var point = focusPointOf(mFocusType, candidate.Point, focusTouchOmenPos, ignoreAttachment, out isEnableMoveEye);

        bool isInstruments = mFocusType == FocusType.Instruments;
        mSoundWaveManager?.SetIsFocused(isInstruments);
        var clamped = getScreenClampedPos(point, Shape.GetMiddlePosEyeBall(), true);
        if (candidate.Type == mFocusType && candidate.Id == mFocusId)
            mFocusPoint = clamped;
        isEyeMoveToTouch = mFocusType == FocusType.Touch;
        mIsRequestedFocusDefault = false;
        Shape.SetIsFocusInstruments(isInstruments);
        Shape.SetEnableEyeMove(isMultiTouchFace() || isTouchBeardMiddle, isForce);
    }

    /// <summary>The first focus that applies, most pressing first.</summary>
    private FocusCandidate pickFocusCandidate(
        int focusIdArg,
        bool isEyeMoveByTouch,
        bool isFocusTouchOmen,
        bool isTouchBothEyebrows,
        bool isTouchBeardMiddle,
        bool ignoreAttachment,
        Vector2 focusPointArg,
        out bool isForce
    )
    {
        isForce = false;
        var items = mFaceSvgItemManager;
        bool isFatigue = mTiredSleepManager?.IsRunning ?? false;
        FocusCandidate of(FocusType type) => new(type, 0, focusPointArg);

        if (mIsWink)
            return of(FocusType.Wink);
        if (mSoundWaveManager?.IsEnableFocusForce() == true && !isFatigue)
            return of(FocusType.Instruments);
        if (needFocusBeard())
            return new(FocusType.Touch, 0, cFocusBeardPos);
        if (isExecutingPeekaBoo())
            return items.IsFocusItem(false) ? of(FocusType.Item) : FocusCandidate.None;
        if (isExecuting(EventType.cPeekabooMoveIn, ItemKind.cNum))
            return FocusCandidate.None;
        if (isExecuting(EventType.cNfcDialog, ItemKind.cNum) && mIsBumpNfcDialog)
            return new(FocusType.Touch, cFocusNfcDialogId, cFocusNfcDialogPos);
        if (mIsRequestedFocusDefault)
            return of(FocusType.Default);
        if (isSneezeMode() || IsInSleepState)
            return FocusCandidate.None;
        if (isTouchBeardMiddle && !(Shape.IsEyelidNearlyOpen() && isEyeMoveByTouch && items.IsForceFocusItem()))
        {
            // The eyes stop at once: a switched-off eye axis must not drift after the finger.
            isForce = true;
            return FocusCandidate.None;
        }
        if ((isTouchBothEyebrows && !Shape.IsEyelidFullOpen()) || isFocusLockEvent())
            return FocusCandidate.None;
        if (isEyeMoveByTouch)
            return items.IsForceFocusItem() ? of(FocusType.Item) : new(FocusType.Touch, focusIdArg, focusPointArg);
        if (items.IsFocusItem(ignoreAttachment))
            return of(FocusType.Item);
        if (isFocusTouchOmen)
            return of(FocusType.TouchOmen);
        if (mSoundWaveManager?.IsEnableFocus() == true && !isFatigue)
            return of(FocusType.Instruments);
        if (mFaceState == FaceState.cBouncing)
            return of(FocusType.Bounce);
        if (isPlayingInhaling() || isExecuting(EventType.cCharaChangeDokanOut, ItemKind.cNum))
            return of(FocusType.Dokan);
        return FocusCandidate.None;
    }

    /// <summary>Where the focus in force looks; every focus but a finger's restarts the time since a non-node touch.</summary>
    private Vector2 focusPointOf(
        FocusType type,
        Vector2 candidatePoint,
        Vector2 focusTouchOmenPos,
        bool ignoreAttachment,
        out bool isEnableMoveEye
    )
    {
        isEnableMoveEye = type is not (FocusType.None or FocusType.Default);
        if (type is FocusType.Touch or FocusType.None)
            return candidatePoint;
        if (type == FocusType.Default)
            return Vector2.Zero;
        mElapsedTime_AfterTouchOff_NotNode = 0f;
        return type switch
        {
            FocusType.Item => mFaceSvgItemManager.GetItemFocusPosition(ignoreAttachment),
            FocusType.Bounce => mSpritePos + mFaceSvgCharacterActionBouncing.mBouncingMoveVec * cBounceFocusLead,
            FocusType.TouchOmen => focusTouchOmenPos,
            FocusType.Dokan => mInhalingPos,
            FocusType.Instruments => mSoundWaveManager?.GetLastFocusPosition() ?? Vector2.Zero,
            FocusType.Wink => mWinkFocusPos,
            _ => candidatePoint,
        };
    }

    /// <summary>During the pipe entrance that shows off an odd moustache, he looks down at it.</summary>
    protected virtual bool needFocusBeard() =>
        isExecuting(EventType.cCharaChangeDokanIn, ItemKind.cNum)
        && mEntranceDemoVariationType == EntranceDemoVariationType.UniqueParts
        && mIsEntranceDemoFocusBeard;
}
