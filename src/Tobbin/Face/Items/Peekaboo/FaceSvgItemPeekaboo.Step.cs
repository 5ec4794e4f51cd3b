/*
 * Runs the peekaboo game one step at a time. OnMainCalcImpl advances two clocks, one for the game
 * state and one for the hand pose, refreshes the cached positions, then lets updateState and
 * updatePeekStateTimers move the game on. What they leave behind in mState, mPeekState and
 * mFacePatternBoo is turned by requestFace into a facial situation and perhaps a voice. State and
 * pose change through setState and setPeekState, which restart the matching clock, so each time
 * limit counts from the latest change.
 */
using Tobbin.Engine.Animation;
using Tobbin.Sound;
using SituationType = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;

namespace Tobbin.Face.Items;

// One step of the game: the hands' state, their timers, the peeks' voices and the face the game asks for.
public sealed partial class FaceSvgItemPeekaboo
{
    private const int cSituationPeekBase = 179; // peek pose n shows situation 179 + n
    /// <summary>
    /// Upper bounds of the draw for the first three poses. The comparison is strict, so a draw of
    /// exactly 0.25 gives the second pose, and 0.75 or more gives the fourth.
    /// </summary>
    private const float cPeekShare1 = 0.25f;
    private const float cPeekShare2 = 0.5f;
    private const float cPeekShare3 = 0.75f;
    private const float cPeekSEShare1 = 0.33333334f;
    private const float cPeekSEShare2 = 0.6666667f;

    /// <summary>
    /// Raised by a boo, a final boo or a peek's word, and read by requestFace later in the same
    /// step to take the voice that belongs to the face shown.
    /// </summary>
    private bool mIsVoiceThisStep;

    protected override void OnMainCalcImpl(float deltaTime)
    {
        mElapsedTime += deltaTime;
        mElapsedTime_Peek += deltaTime;
        // The scale comes first because it changes the world matrices and hand centres that the
        // next two calls cache.
        updateScaleByScreenAutoRotate();
        cacheTransform();
        updateHandImagesPosCache();
        if (mCharacterType == ECharacterType.Corabel && mCorabelCrownType != mLastAppliedCorabelCrownType)
            showCrowns(true);
        // Cleared before updateState, so that a voice asked for in one step is not asked for again
        // in the next.
        mIsVoiceThisStep = false;
        updateState();
        updatePeekStateTimers(deltaTime);
        updatePeekVoices();
        requestFace();
        updateWispelGame(deltaTime);
        // Copied last: updateWispelEnd compares the two flags to tell a new touch from a finger
        // that was already down.
        mIsTouchPre = mIsTouch;
    }

    private void updateState()
    {
        // A state entered here does its own work from the next step on, since the switch looks at
        // mState once.
        switch (mState)
        {
            case State.Idle:
                updateIdle();
                break;
            case State.Wait:
                updateWait();
                break;
            case State.Boo:
                updateBoo();
                break;
            // Nothing here leaves this state; the pose timer ends the game through endAfter.
            case State.BooEnd:
                mIsFirstBoo = false;
                playPullFaceEndOnce();
                break;
            // The clock was restarted on entering this state, so the limit counts from the
            // cancelling pull or flick, not from the start of the boo.
            case State.Cancel:
                if (mElapsedTime > mCancelFinalFaceExpressionEndTime)
                    swipeEnd(PeekState.BooSwipeEnd);
                break;
            case State.WispelEndPre:
                updateWispelEndPre();
                break;
            case State.WispelEnd:
                updateWispelEnd();
                break;
            case State.WispelCapEnd:
                updateWispelCapEnd();
                break;
        }
    }

    // The first step: the hands of the face's size come in, and the game is set for that size.
    private void updateIdle()
    {
        bool big = mIsBigScale;
        mDesignDataLargeObjectPool?.SetActive(big);
        mDesignDataObjectPool?.SetActive(!big);
        DesignDataObject = big ? mDesignDataLargeObjectPool : mDesignDataObjectPool;
        mHandAnimator = DesignDataObject?.GetComponent<Animator>();
        updateHandImagePosInfo(DesignDataObject);
        if (mDesignDataObjectPool != null)
        {
            SetTransform(mDesignDataObjectPool);
            SetFaceScale(mFaceScaleRaw); // the hands' own scale in the file is not the face's
        }
        setUpWispelForFaceSize();
        // The size at the start is kept apart from the live size, so that isSizeBack can tell when
        // the face has left the size the game began with.
        mIsSmallScaleMode = mIsSmallScale;
        mIsBigScaleMode = mIsBigScale;
        mHandAnimator?.SetTrigger(cHashIn);
        setState(State.Wait);
        decideWispelGame();
        mIsFirstBoo = true;
    }

    /// <summary>
    /// A peek or the ghosts come first, then a size change, a touch and at last the time limit. A
    /// peek begun in this step can therefore still be overridden by an ending further down.
    /// </summary>
    private void updateWait()
    {
        if (mIsWispel)
        {
            // True ends the step here, so size, touch and time limit are not looked at.
            if (updateWispelWait())
                return;
        }
        else if (mElapsedTime_Peek > cPeekInterval)
            peek();

        if (isSizeBack())
        {
            finalBoo(PeekState.PullFaceEnd, cAnimBooSwipeEnd00);
            return;
        }
        if (mIsTouchAny || mIsButtonHoldAny)
        {
            // An early touch is ignored, not lost: a finger still down once the time has passed
            // starts the boo, because touch is tested as held and not as newly pressed.
            if (mIsFirstBoo && mElapsedTime <= cFirstBooWaitTime)
                return;
            // The final boo is the touch numbered cBooCountToFinish. Were that 3, counts 0 and 1
            // would give ordinary boos and the third touch the final one.
            if (mBooCount < cBooCountToFinish - 1)
                boo();
            else
            {
                if (mIsWispel)
                    setSurpriseMax();
                finalBoo(PeekState.BooEnd, cAnimBoo00);
            }
            return;
        }
        // Returning from a boo restarts this clock, so the limit measures one unbroken wait and
        // not the whole game.
        if (mElapsedTime > (mIsWispel ? cEndTimeWithWispel : cEndTime))
            finalBoo(PeekState.BooEnd, cAnimBoo00);
    }

    // A peek: one of four poses from the bag, with one of three rustles.
    private void peek()
    {
        float f = mBoxRandomPeekPattern.GetF();
        var pose =
            f < cPeekShare1 ? PeekState.Peek00
            : f < cPeekShare2 ? PeekState.Peek01
            : f < cPeekShare3 ? PeekState.Peek02
            : PeekState.Peek03;
        mHandAnimator?.SetTrigger(peekTrigger(pose));
        setPeekState(pose);
        float g = mBoxRandomPeekSEPattern.GetF();
        requestCommonSE(
            g < cPeekSEShare1 ? FaceAudioManager.AudioSEType.SE_FaceCommonMove1
            : g < cPeekSEShare2 ? FaceAudioManager.AudioSEType.SE_FaceCommonMove2
            : FaceAudioManager.AudioSEType.SE_FaceCommonMove3
        );
    }

    private static string peekTrigger(PeekState pose) =>
        pose switch
        {
            PeekState.Peek00 => "Peek00",
            PeekState.Peek01 => "Peek01",
            PeekState.Peek02 => "Peek02",
            _ => "Peek03",
        };

    private void boo()
    {
        if (mIsWispel)
            updateBooMode();
        // Chosen after updateBooMode, whose mood it reads in the ghost game, and before mBooCount
        // grows, since a count of 0 marks the first boo.
        mFacePatternBoo = getFacePatternBoo(false);
        setPeekState(PeekState.Boo);
        mBooFrame = 0;
        setState(State.Boo);
        mBooCount++;
        mIsVoiceThisStep = true;
    }

    /// <summary>
    /// Every ending of the hand game passes through here. The pose given decides how long it lasts:
    /// BooEnd runs for cBooEndTime, the two swept-away poses for cSwipeEndTime.
    /// </summary>
    private void finalBoo(PeekState handState, string animation)
    {
        mFacePatternBoo = FacePatternBoo.FinalBoo;
        mHandAnimator?.Play(animation);
        setPeekState(handState);
        setState(State.BooEnd);
        mIsVoiceThisStep = true;
    }

    // The hands are open: a pull or flick sweeps them away, otherwise they close once the boo is over and no
    // finger remains.
    private void updateBoo()
    {
        bool isGrindleEarly = mCharacterType == ECharacterType.Grindle && mElapsedTime < mCancelFinalFaceExpressionTime;
        if (isSizeBack() || mIsFlickAny)
        {
            // Grindle's early pull or flick does not end the game at once: the Cancel pattern
            // holds the face already shown until State.Cancel sweeps the hands away.
            if (isGrindleEarly)
            {
                mFacePatternBoo = FacePatternBoo.Cancel;
                setState(State.Cancel);
            }
            else
                swipeEnd(isSizeBack() ? PeekState.PullFaceEnd : PeekState.BooSwipeEnd);
        }
        else if (
            mElapsedTime > (mBooMode == BooMode.Notice ? cBooWaitTimeNotice : cBooWaitTime)
            && !mIsTouchAny
            && !mIsButtonHoldAny
        )
        {
            // Undoes the flag that updatePeekStateTimers raised for this boo, so the next boo can
            // raise it afresh.
            mHandAnimator?.SetBool(cHashTouch, false);
            setState(State.Wait);
            setPeekState(PeekState.Wait);
        }
        updateNoticeWispel();
        mIsFirstBoo = false;
    }

    private void swipeEnd(PeekState handState) => finalBoo(handState, cAnimBooSwipeEnd00);

    /// <summary>
    /// Called every step of an ending, it waits until the open hands are fully opaque before
    /// sweeping them away; the flag keeps the animation from restarting each step.
    /// </summary>
    private void playPullFaceEndOnce()
    {
        if (mIsPullFaceEnd || !mIsPullFace || !isBooHandImageOpaque())
            return;
        mHandAnimator?.Play(cAnimBooSwipeEnd00);
        mIsPullFaceEnd = true;
    }

    // A pulled face, or a face back to the normal size from the one the game began with, ends the game.
    private bool isSizeBack() =>
        mIsPullFace
        || (mIsBigScaleMode && mFaceScaleRaw <= cSizeBackScale)
        || (mIsSmallScaleMode && mFaceScaleRaw >= cSizeBackScale);

    private void updatePeekStateTimers(float deltaTime)
    {
        switch (mPeekState)
        {
            case >= PeekState.Peek00 and <= PeekState.Peek03:
                if (mElapsedTime_Peek > cPeekTime)
                    setPeekState(PeekState.Wait);
                break;
            case PeekState.Boo:
                // True in the step after the boo began: boo sets the count to 0, this method
                // raises it to 1 in the same step, and the next step finds 1.
                if (mBooFrame == 1)
                    mHandAnimator?.SetBool(cHashTouch, true);
                mBooFrame++;
                break;
            case PeekState.BooEnd:
                endAfter(cBooEndTime);
                break;
            case PeekState.BooSwipeEnd:
            case PeekState.PullFaceEnd:
                endAfter(cSwipeEndTime);
                break;
        }
    }

    private void endAfter(float seconds)
    {
        if (mElapsedTime_Peek <= seconds)
            return;
        // Going back to the Wait pose also keeps this from firing again, as that pose has no timer
        // here.
        mIsCancel = true;
        setPeekState(PeekState.Wait);
    }

    // Without ghosts the face hums behind its hands, and each peek has a word of its own.
    private void updatePeekVoices()
    {
        // One voice for each pose: setPeekState lowers mIsPeekVoice, and the first voice raises
        // it.
        if (mIsWispel || mIsPeekVoice)
            return;
        if (mPeekState == PeekState.Wait && mState != State.Idle && mElapsedTime_Peek > cHideVoiceTime)
        {
            mRequestedVoice = FaceAudioManager.AudioVoiceType.Voice_Face_PeekabooHide;
            mIsPeekVoice = true;
        }
        else if (mPeekState is >= PeekState.Peek00 and <= PeekState.Peek03 && mElapsedTime_Peek > cPeekVoiceTime)
        {
            // Only marks the step; requestFace, which must run afterwards, takes the word from the
            // peek's own situation.
            mIsVoiceThisStep = true;
            mIsPeekVoice = true;
        }
    }

    // The face of the game's moment; a new moment draws a new entry of the face-and-voice table.
    private void requestFace()
    {
        int e = CalcRequestFacePattern(mFacePatternBoo, mPeekState, mState);
        if (e != -1)
        {
            var situation = (SituationType)e;
            // Drawing only on a change keeps face and voice steady while a situation lasts. The
            // Wait pose between two peeks gives -1, so the same peek twice in a row still draws
            // anew.
            if (e != mPreFacialExpression)
                mFaceParam?.Lottery(situation);
            RequestFacePattern(situation);
            // Replaces any voice requested earlier in the step.
            if (mIsVoiceThisStep && mFaceParam != null)
                mRequestedVoice = mFaceParam.GetVoice(situation);
        }
        mPreFacialExpression = e;
    }

    /// <summary>The situation the game shows: a peek pose's, a boo's by its pattern, the ghost endings', or -1.</summary>
    public int CalcRequestFacePattern(FacePatternBoo facePatternBoo, PeekState peekState, State state)
    {
        // The pose outranks the state, so the ghost endings show only when no peek or boo pose is
        // up. Both range tests rely on the declared order of PeekState.
        if (peekState is >= PeekState.Peek00 and <= PeekState.Peek03)
            return cSituationPeekBase + (int)peekState;
        if (peekState is >= PeekState.Boo and <= PeekState.PullFaceEnd)
            return facePatternBoo == FacePatternBoo.Cancel ? mPreFacialExpression : GetFacePatternBoo(facePatternBoo);
        return state switch
        {
            State.WispelEnd => (int)SituationType.PeekabooWispelEnd,
            State.WispelCapEnd => (int)SituationType.PeekabooWispelCapEnd,
            _ => -1,
        };
    }

    /// <summary>The situation of a boo pattern; -1 for none.</summary>
    public static int GetFacePatternBoo(FacePatternBoo facePatternBoo) =>
        facePatternBoo switch
        {
            FacePatternBoo.NormalBoo => (int)SituationType.PeekabooNormalBoo,
            FacePatternBoo.FirstBoo => (int)SituationType.PeekabooFirstBoo,
            FacePatternBoo.FinalBoo => (int)SituationType.PeekabooFinalBoo,
            FacePatternBoo.NoticeWispel => (int)SituationType.PeekabooNoticeWispel,
            FacePatternBoo.WispelBoo00 => (int)SituationType.PeekabooWispelBoo00,
            FacePatternBoo.WispelBoo01 => (int)SituationType.PeekabooWispelBoo01,
            FacePatternBoo.NoticeWispelBoo => (int)SituationType.PeekabooNoticeWispelBoo,
            _ => -1,
        };

    // The boo's face: in the ghost game by how startled the face is, otherwise first, normal or final.
    private FacePatternBoo getFacePatternBoo(bool isFinal)
    {
        if (isFinal)
            return FacePatternBoo.FinalBoo;
        if (mIsWispel)
            return mBooMode switch
            {
                BooMode.Notice => FacePatternBoo.NoticeWispelBoo,
                BooMode.Surprise => FacePatternBoo.WispelBoo00,
                BooMode.SurpriseMax => FacePatternBoo.WispelBoo01,
                _ => FacePatternBoo.NormalBoo,
            };
        if (mBooCount == 0)
            return FacePatternBoo.FirstBoo;
        return mBooCount >= cBooCountToFinish - 1 ? FacePatternBoo.FinalBoo : FacePatternBoo.NormalBoo;
    }

    private void setState(State state)
    {
        mState = state;
        mElapsedTime = 0f;
    }

    /// <summary>
    /// Setting the pose it already has still counts as a new one: the clock restarts, a voice may
    /// sound again and the ghosts are steered once more.
    /// </summary>
    private void setPeekState(PeekState state)
    {
        mPeekState = state;
        mElapsedTime_Peek = 0f;
        mIsPeekVoice = false;
        steerWispels(state);
    }
}
