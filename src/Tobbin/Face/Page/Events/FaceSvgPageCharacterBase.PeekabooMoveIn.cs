using System.Numerics;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using Tobbin.Sound;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using State = Tobbin.Face.Events.FaceSvgAnimationManager2.State;

namespace Tobbin.Face.CharacterPage;

// The peek-in entrance: the face hides behind a screen edge, peeks out with little voices, and pops fully in when
// it is pulled out far enough (or after a while by itself).
public partial class FaceSvgPageCharacterBase
{
    // A new entrance is asked for; the chosen one is to be handed to the animator next frame.
    internal bool mPeekabooTrigger;
    internal bool mPeekabooGoTrigger;
    internal PeekabooType mPeekabooType = PeekabooType.Bottom;
    internal int mDebugPeekabooType = -1; // a forced entrance type, -1 none

    // Draws the entrance of the first start and of the return from tired sleep.
    private MultipleBoxRandom? mBoxRandomFirstPeekabooType;

    internal bool mIsFirstPeekabooMoveIn = true;
    internal bool mIsPeekabooMoveInFromBottom;
    internal bool mIsPeekabooMoveInCap; // the face holds its cap out to be pulled
    private bool mIsPeekabooMoveInPullOut = true; // the face pops in when pulled out
    internal bool mIsPeekabooMovingIn; // the pop-in animation runs
    internal bool mIsPeekabooMoveInDoneIn; // the face is peeking and takes touches

    // Seconds peeking, and seconds the face has been pulled far enough; the peeking time of the next peek voice.
    internal float mElapsedTime_PeekabooMoveIn;
    private float mElapsedTime_PullOutKeep;
    private float mNextPeekVoiceTime = 3f;

    // The pull hint comes after this on the first entrance; the face pops in by itself after these (seconds).
    private float cPeekabooMoveInTextWaitTime = 10f;
    private float cPeekabooTimeToFinish = 20f;
    internal float cPeekabooTimeToFinishFirstTime = 60f;

    // Skips the hint and pops in at once.
    private bool mIsFastMoveInScene;

    // Peek voices: the first between 2 and 3 s into the peek, the next 5 to 8 s after each (seconds).
    private const float cFirstPeekVoiceTimeMin = 2f;
    private const float cFirstPeekVoiceTimeMax = 3f;
    private const float cPeekVoiceIntervalMin = 5f;
    private const float cPeekVoiceIntervalMax = 8f;

    // A cap pulled off at the entrance is shown a little larger than the face.
    private const float cPeekabooMoveInCapScale = 1.4f;

    private void updatePeekabooMoveIn(State state, bool isTouchTrigger)
    {
        switch (state)
        {
            case State.FaceAnimationWait00:
                if (mPeekabooTrigger)
                    triggerPeekabooMoveIn();
                else if (mPeekabooGoTrigger)
                {
                    // The trigger goes first and the side after it, as the animator's graph expects.
                    faceAnimator.SetAnimatorTrigger("InEvent00");
                    faceAnimator.SetAnimatorInt("PeekabooIn", (int)mPeekabooType);
                    mPeekabooGoTrigger = false;
                }
                return;
            case State.FaceAnimationWait02:
                faceAnimator.PlayAnimation(cAnimWait00);
                return;
            case State.FaceAnimationPeekabooIn05:
            case State.FaceAnimationPeekabooWait05:
            case State.FaceAnimationPeekabooOut05:
                faceAnimator.SetAnimatorTrigger("OutEvent00");
                return;
            case State.FaceAnimationLoop00:
                endPeekabooMoveIn();
                return;
        }
        int side = peekSideIndex(state);
        if (side >= 0)
            updatePeeking(state, side, isTouchTrigger);
    }

    // The side the face peeks from: 0 bottom, 1 right, 2 top, 3 left; -1 when it is not peeking.
    private static int peekSideIndex(State state) =>
        state switch
        {
            State.FaceAnimationPeekabooWait00
            or State.FaceAnimationPeekabooWaitBig00
            or State.FaceAnimationPeekabooWaitSmall00
            or State.FaceAnimationPeekabooWaitVertical00
            or State.FaceAnimationPullWait00 => 0,
            State.FaceAnimationPeekabooWait01 or State.FaceAnimationPeekabooWait04 or State.FaceAnimationPullWait01 =>
                1,
            State.FaceAnimationPeekabooWait02 => 2,
            State.FaceAnimationPeekabooWait03 or State.FaceAnimationPeekabooWait05 or State.FaceAnimationPullWait02 =>
                3,
            _ => -1,
        };

    // The animator is off screen and an entrance is asked for: choose it and get the face ready.
    private void triggerPeekabooMoveIn()
    {
        setFaceStateUnlessEnding(FaceSvgDefine.FaceState.cPeekabooMoveInDemo);
        if (mIsPeekabooMoveInFromBottom)
            mSpritePos = Vector2.Zero;

        mPeekabooType = choosePeekabooType();
        switch (mPeekabooType)
        {
            case PeekabooType.Big:
                mDefaultCommonScale = mCurrentCommonScale = characterParam.mCommonScaleMax;
                mSoundSnapshot?.ChangeN2B();
                break;
            case PeekabooType.Small:
                mDefaultCommonScale = mCurrentCommonScale = mCommonScaleMin;
                mSoundSnapshot?.ChangeN2S();
                break;
            case PeekabooType.Cap:
                mIsPeekabooMoveInCap = true;
                mPeekabooType = PeekabooType.Bottom;
                break;
            case PeekabooType.Glasses:
                vanishEyeglasses();
                setGlassesWearing(true);
                // So the lottery soon takes them off again.
                mElapsedTime_WearingEyeglasses = mEyeglassesRemoveTimeMax;
                mPeekabooType = PeekabooType.Bottom;
                break;
        }

        mNextPeekVoiceTime = mLocalRandom.GetF32Range(cFirstPeekVoiceTimeMin, cFirstPeekVoiceTimeMax);
        mPeekabooTrigger = false;
        mPeekabooGoTrigger = true;
        mIsPeekabooMovingIn = false;
        mIsPeekabooMoveInDoneIn = false;
        mElapsedTime_PeekabooMoveIn = 0f;
        mElapsedTime_PullOutKeep = 0f;
        onPeekabooMoveInTrigger();
    }

    private PeekabooType choosePeekabooType()
    {
        if (mDebugPeekabooType >= 0)
            return (PeekabooType)mDebugPeekabooType;
        if (isFirstOrFromBottom())
            return mBoxRandomFirstPeekabooType == null
                ? PeekabooType.Bottom
                : (PeekabooType)mBoxRandomFirstPeekabooType.Get();
        // Each side alike; in portrait the face never comes from the top, and comes upright from the bottom.
        if (mIsScreenLandscape)
            return (PeekabooType)mLocalRandom.GetS32Range((int)PeekabooType.Bottom, (int)PeekabooType.Left + 1);
        return mLocalRandom.GetS32Range(0, 3) switch
        {
            0 => PeekabooType.Vertical,
            1 => PeekabooType.Right,
            _ => PeekabooType.Left,
        };
    }

    private bool isFirstOrFromBottom() => mIsFirstPeekabooMoveIn || mIsPeekabooMoveInFromBottom;

    // One frame of peeking: the hint, the pull-out and the time limit, the cap scene and the peek voices.
    private void updatePeeking(State state, int side, bool isTouchTrigger)
    {
        mIsPeekabooMoveInDoneIn = true;
        mIsDoneIn = true;
        float previous = mElapsedTime_PeekabooMoveIn;
        float t = previous + mDeltaTime;
        mElapsedTime_PeekabooMoveIn = t;

        bool isFinish = isPeekabooFinishTime(previous, t, side);
        bool isPopIn;
        if (mIsPeekabooMoveInCap)
        {
            // He holds his cap out to be pulled; he still pops in by himself when his time is up.
            updatePeekabooCap();
            isPopIn = isFinish;
        }
        else if (mIsPeekabooMoveInPullOut)
            isPopIn = updatePullOut(state, side) || isFinish;
        else
            isPopIn = isFinish || isTouchTrigger;

        updatePeekVoice(t);
        if (isPopIn)
            popInPeekabooMoveIn();
    }

    // The finish rule: the first entrance (and the one from the bottom) shows the hint and waits longer.
    private bool isPeekabooFinishTime(float previous, float t, int side)
    {
        if (!isFirstOrFromBottom())
            return t > cPeekabooTimeToFinish;
        if (mIsFastMoveInScene)
            return true;
        if (previous <= cPeekabooMoveInTextWaitTime && t > cPeekabooMoveInTextWaitTime)
            createPeekabooMoveInText(side);
        return t > cPeekabooTimeToFinishFirstTime;
    }

    // The cap scene ends once the cap has been pulled off.
    private void updatePeekabooCap()
    {
        if (mIsCapWearing)
            return;
        mIsPeekabooMoveInCap = false;
        itemManager.SetCapScaleRaw(mCurrentCommonScale * cPeekabooMoveInCapScale);
        deleteAllText();
    }

    private void updatePeekVoice(float t)
    {
        if (t <= mNextPeekVoiceTime)
            return;
        if (!isVoicePlaying() && !mIsTouchFace)
            reserveVoicePlaying(FaceAudioManager.AudioVoiceType.Voice_Face_FacePeek, 0f);
        mNextPeekVoiceTime = t + mLocalRandom.GetF32Range(cPeekVoiceIntervalMin, cPeekVoiceIntervalMax);
    }

    // The face pops fully in: the animator leaves the peek at once, so no trigger is left for the next entrance.
    private void popInPeekabooMoveIn()
    {
        faceAnimator.SetAnimatorTrigger("Touch");
        deleteAllText();
        if (isFirstOrFromBottom())
            faceAnimator.SetAnimatorBool("Small", isSmallScale);
        else
            faceAnimator.SetTxtNameEnabled(false);
        reserveVoicePlaying(FaceAudioManager.AudioVoiceType.Voice_Face_PopOut, PopOutVoiceDelay);
        if (isBigScale)
            reserveAudioSEPlaying(FaceAudioManager.AudioSEType.SE_FaceSneezeBig, false, 1f);
        mElapsedTime_BigScale = 0f;
        mElapsedTime_SmallScale = 0f;
        mIsPeekabooMovingIn = true;
    }

    // The face is fully in: the entrance ends, or the next one begins at once when it is already asked for.
    private void endPeekabooMoveIn()
    {
        mIsPeekabooMovingIn = false;
        bool isStartEventWaitTime = true;
        if (isFirstOrFromBottom())
        {
            mElapsedTime_NoInputForSleep = 0f;
            mFaceSvgCharacterScreenRotate.SetTimer();
            mIsFirstPeekabooMoveIn = false;
            mIsPeekabooMoveInFromBottom = false;
            onEndFirstEvent(out _, out isStartEventWaitTime);
            clearMainEvent();
        }
        if (mPeekabooTrigger)
        {
            faceAnimator.PlayAnimation(cAnimWait00);
            return;
        }
        clearPeekabooMoveIn();
        clearMainEvent();
        if (isStartEventWaitTime)
            startEventWaitTime();
        if (mIsProfileMode)
            BeginProfiling();
    }

    // Every peek flag and time starts over and the face takes touches.
    private void clearPeekabooMoveIn()
    {
        mPeekabooTrigger = false;
        mPeekabooGoTrigger = false;
        mIsPeekabooMoveInCap = false;
        mIsPeekabooMovingIn = false;
        mIsPeekabooMoveInFromBottom = false;
        mIsPeekabooMoveInDoneIn = false;
        mElapsedTime_PeekabooMoveIn = 0f;
        mElapsedTime_PullOutKeep = 0f;
        setFaceStateTouchEnable();
    }

    // Every text on the screen leaves, the pull hint among them.
    private void deleteAllText()
    {
        var activeItems = itemManager.GetActiveItemList();
        for (int i = 0; i < activeItems.Count; i++)
            if (activeItems[i].mItemKind == ItemKind.cText)
                itemManager.setPrepareGot(Vector2.Zero, ItemKind.cText, activeItems[i].mItemIndex);
    }

    /// <summary>Builds the bag of first entrances from the character parameters.</summary>
    private void initializeFirstPeekabooBoxRandom()
    {
        var table = characterParam.mFirstPeekabooTypeLotteryTable;
        mBoxRandomFirstPeekabooType = table.Length > 0 ? new MultipleBoxRandom(table, false) : null;
    }

    /// <summary>Calls the entrance off: no peeking any more, the face takes touches.</summary>
    internal void cancelPeekabooMoveIn() => clearPeekabooMoveIn();

    internal void SetDebugPeekabooMoveIn()
    {
        startEvent(EventType.cPeekabooMoveIn, ItemKind.cNum, false);
        mPeekabooTrigger = true;
    }

    internal void SetDebugOutDemo()
    {
        startEvent(EventType.cOutDemo, ItemKind.cNum, false);
        mEventLimitTimer = 0f;
        mEventDelayTimer = 0f;
    }

    // Steps -1 (none), 0 ... 8 and round again.
    internal void SwitchDebugPeekabooMoveInAnimType() =>
        mDebugPeekabooType = mDebugPeekabooType >= (int)PeekabooType.Glasses ? -1 : mDebugPeekabooType + 1;

    internal int DebugGetDebugPeekabooMoveInAnim() => mDebugPeekabooType;

    internal bool DebugIsPullOutMode() => mIsPeekabooMoveInPullOut;

    internal void DebugTogglePullOutMode() => mIsPeekabooMoveInPullOut = !mIsPeekabooMoveInPullOut;
}
