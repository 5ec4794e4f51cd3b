/*
 * Chooses the face shown while a part is pulled and for a short time after it is let go.
 * updateFacePartsSet settles the level and whether the face is being pulled or was just released,
 * draws a new face only when one of these changes, and then hands the chosen face to Shape in each
 * frame that allows it. mFaceHashForPullLevel carries that choice between frames, and
 * mElapsedTime_PullExpression tells whether the pull face was seen long enough to earn a release
 * face. The eyebrow and beard parts are updated afterwards, and the overrides at the end adapt
 * shaking and voices to the moustache.
 */
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgDefine;
using static Tobbin.Face.Model.FaceSvgDefineTobbinWendal;
using static Tobbin.Face.Model.FaceSvgFacialExpressionParam;
using static Tobbin.Sound.FaceAudioManager;

namespace Tobbin.Face.CharacterPage;

// The face grows more pained the harder it is pulled, and pulls a face of its own once let go. The eyebrow and
// beard parts get their turn at the expression in the same step.
public partial class FaceSvgPageTobbinWendal
{
    private const float cPulledVoiceFade = 0.1f; // seconds

    /// <summary>Once per frame from the input driver, just before the mouth update.</summary>
    private protected void updateFacePartsSet(
        bool isPullLevelRecorded,
        bool isTouchBeardMiddle,
        float beardSwipeDownPosX,
        float beardSwipeDownVal,
        bool isTouchBothBeard,
        bool isTouchMouth,
        bool isTouchEyebrow,
        bool isTongueVoice,
        PullLevel pullLevel
    )
    {
        _ = isTouchBothBeard;
        // A tongue stuck out by pulling both ears counts as a pull past the limit.
        if (isTongueVoice)
            pullLevel = PullLevel.OverLimit;
        // None does not overwrite the stored level, so after a release the last pull's strength is
        // still known for choosing the release face.
        if (pullLevel != PullLevel.None)
            mLastPullLevel = mLastPullLevelRaw = pullLevel;

        bool afterTouchOff = mElapsedTime_AfterTouchOff_Node < cAfterTouchOffTime_PullLevel;
        // The raw level outlives the pull by the touch-off window. Unlike mLastPullLevel it is not
        // cleared when another part takes precedence, and the ink removal below relies on that.
        if (!isPullLevelRecorded && !afterTouchOff)
            mLastPullLevelRaw = PullLevel.None;

        // Another part with a face of its own takes precedence.
        bool otherFree = !(isTouchBeardMiddle || isTouchMouth || isExecutingPeekaBoo() || isTouchEyebrow);
        // Pulling and released can both be true when a new pull starts within the touch-off
        // window; the branch below then lets pulling win.
        bool pulling = isPullLevelRecorded && otherFree && !mIsEnable_Surprise;
        bool released = !mIsEnable_Surprise && otherFree && afterTouchOff;
        if (!pulling && !released)
            mLastPullLevel = PullLevel.None;

        // Stays true in frames without a change, so the face chosen earlier keeps being shown.
        bool showPullFace = true;
        // A steady High pull draws its face once. Rising to OverLimit draws another; letting go
        // keeps the level but flips pulling, which leads to chooseReleaseFace. The following
        // frames of the window change nothing and draw nothing.
        if (mLastPullLevel != mPrevLastPullLevel || pulling != mIsPullLevelRecorded_PullLevel)
        {
            if (pulling)
                showPullFace = choosePullFace(mLastPullLevel);
            else if (released)
                chooseReleaseFace(mLastPullLevel);
        }

        bool isPullFaceTimed = false;
        if (!IsInSleepState)
        {
            if (showPullFace && (pulling || released) && isPullFaceAllowed(isTongueVoice))
            {
                Shape.SetFacePartsSet(mFaceHashForPullLevel, FacePartsSet.Priority.Middle, false);
                // Only a pull face really shown during a pull is timed. The tongue face is
                // excluded by isPullFaceAllowed and so earns no release face time.
                isPullFaceTimed = pulling;
            }
            if (isTongueVoice)
                Shape.SetFacePartsSet(ESituationType.EarsPullTongue, FacePartsSet.Priority.Middle, false);
        }
        // While he is waking, the parts already get their turn although the pull face is still
        // held back.
        if (!IsInSleepState || mSleepState == SleepState.cWaking)
            updatePartsFacePartsSet(isTouchBeardMiddle, beardSwipeDownPosX, beardSwipeDownVal, isTouchEyebrow);

        // Must follow chooseReleaseFace, which needs the time reached by the previous frame; the
        // release frame itself resets it to 0.
        mElapsedTime_PullExpression = isPullFaceTimed ? mElapsedTime_PullExpression + mDeltaTime : 0f;
        // True in the one frame in which the last real finger leaves the face; scripted fingers do
        // not count.
        if (!mIsTouchFaceReal && mIsTouchFaceRealPre && mLastPullLevelRaw > PullLevel.None)
            mFaceSvgCharacterActionInkfinInk?.RemoveInkForPull(mFaceState == FaceState.cBouncing);
        // Kept for the change test of the next frame, so both are written only after this frame's
        // test.
        mIsPullLevelRecorded_PullLevel = pulling;
        mPrevLastPullLevel = mLastPullLevel;
        updateFaceSetFacePartsSetByAnim();
    }

    // A new variant of the pull face for this level; false for a pull too light to show one.
    private bool choosePullFace(PullLevel level)
    {
        ESituationType? face = level switch
        {
            PullLevel.OverLimit => ESituationType.PullFaceOverLimit,
            PullLevel.High => ESituationType.PullFaceHigh,
            PullLevel.Middle => ESituationType.PullFaceMiddle,
            _ => null,
        };
        // Leaves before the stored face and the timer are touched.
        if (face is not { } type)
            return false;
        mFaceHashForPullLevel = type;
        Shape.LotteryFacialExpressionHash((int)type);
        // A new level starts the time again: a long Middle pull followed by one High frame of
        // 0.016 s leaves only 0.016 s at release.
        mElapsedTime_PullExpression = 0f;
        return true;
    }

    // The release face follows only a pull face that was seen for a moment; the eyes look ahead again either way.
    private void chooseReleaseFace(PullLevel level)
    {
        // In ink mode the release face needs no minimum time and draws no variant.
        if (mFaceSvgCharacterActionInkfinInk is { mIsInkMode: true })
            mFaceHashForPullLevel = ESituationType.InkPullFaceAfterTouchOff;
        else if (mElapsedTime_PullExpression > cPullExpressionReleaseTime)
        {
            // If the pull was too short or the level has no entry, mFaceHashForPullLevel keeps the
            // pull face, which can then stay up through the touch-off window.
            ESituationType? face = level switch
            {
                PullLevel.OverLimit => ESituationType.PullFaceOverLimitAfterTouchOff,
                PullLevel.High => ESituationType.PullFaceHighAfterTouchOff,
                PullLevel.Middle => ESituationType.PullFaceMiddleAfterTouchOff,
                _ => null,
            };
            if (face is { } type)
            {
                mFaceHashForPullLevel = type;
                Shape.LotteryFacialExpressionHash((int)type);
            }
        }
        if (isPlayingPulledVoice())
            requestFadeVoice(cPulledVoiceFade);
        resetFocusLockTimer();
        mIsRequestedFocusDefault = true;
    }

    /// <summary>
    /// The or belongs to the pattern on mLastPullLevel, so every earlier condition must hold for
    /// all three levels. A lighter pull is turned down here in the frames after choosePullFace
    /// rejected it.
    /// </summary>
    private bool isPullFaceAllowed(bool isTongueVoice) =>
        !isSquidLookedAt()
        && !(isVoicePlaying() && mPlayingAudioType == AudioVoiceType.Voice_Face_BlubbetSurprise)
        && !isSneezeMode()
        && !mIsTiredSleep
        && !isTongueVoice
        && mLastPullLevel is PullLevel.Middle or PullLevel.High or PullLevel.OverLimit;

    // While the squid has his eye, the squid's business wins over the pull.
    private bool isSquidLookedAt() =>
        isExecuting(EventType.cItem, FaceSvgItemManager2.ItemKind.cInkfin)
        && (mFaceSvgItemManager?.IsFocusItem(FaceSvgItemManager2.ItemKind.cInkfin, 0) ?? false);

    private void updatePartsFacePartsSet(
        bool isTouchBeardMiddle,
        float beardSwipeDownPosX,
        float beardSwipeDownVal,
        bool isTouchEyebrow
    )
    {
        var eyebrow = mFaceSvgCharacterPartEyebrow;
        eyebrow.UpdateFacePartsSet(
            out bool isSmileVoice,
            out bool isAfterTouchOff,
            mDeltaTime,
            isTouchEyebrow,
            cAfterTouchOffTime_PullLevel
        );
        // A smile that meets another voice is dropped here, not queued.
        if (isSmileVoice && !isVoicePlaying())
            reserveVoicePlaying(AudioVoiceType.Voice_Face_Smile, 0f);
        if (isAfterTouchOff)
            Shape.SetFacePartsSet(ESituationType.AfterEyebrowTouchOff, FacePartsSet.Priority.Low, false);

        var beard = mFaceSvgCharacterPartBeard;
        beard.CalcFacePartsSet(
            mDeltaTime,
            isTouchBeardMiddle,
            beardSwipeDownPosX,
            beardSwipeDownVal,
            Shape.GetBeardMiddleSpringVelSqr()
        );
        // Repeated in each frame while the middle is held, so the blink timer is put back to its
        // maximum every time.
        if (beard.IsTouchBeardMiddlePre)
        {
            mEyeBlinkTimer = cEyeBlinkIdleTimeMax;
            resetFocusLockTimer();
        }
        popBeardRequests(beard);
    }

    /// <summary>
    /// The variant is drawn before the face is set, so that the face shown can use the new draw.
    /// The voice request is popped before the sneeze test, so one that meets a sneeze voice is
    /// discarded and not played late.
    /// </summary>
    private void popBeardRequests(FaceSvgCharacterPartBeard beard)
    {
        var lottery = beard.PopLotteryFacialExpressionRequest();
        if (lottery != ESituationType.Invalid)
            Shape.LotteryFacialExpressionHash((int)lottery);
        var face = beard.PopFacialExpressionRequest();
        if (face != ESituationType.Invalid)
            Shape.SetFacePartsSet(face, FacePartsSet.Priority.Middle, beard.IsTouchBeardMiddleFaceFlip);
        var voice = beard.PopVoiceRequest();
        if (voice == AudioVoiceType.Invalid || isPlayingSneezeVoice())
            return;
        if (voice == AudioVoiceType.Voice_Face_BeardMiddle_Grabbed)
            reserveFaceBeardMiddleGrabVoicePlaying();
        else
            reserveVoicePlaying(voice, 0f);
    }

    /// <summary>
    /// The base class and the break count can each forbid the shaking; with only one half held,
    /// nothing else does.
    /// </summary>
    protected override bool isEnableShakePullLevelOverLimit()
    {
        var beard = mFaceSvgCharacterPartBeard;
        if (!base.isEnableShakePullLevelOverLimit() || beard.IsBreakCountUpCondition)
            return false;
        // Both halves of the moustache held: it shakes until it is pulled all the way.
        if (mIsTouchBeardRealL && mIsTouchBeardRealR)
            return !beard.IsBeardPullLevelMax;
        return true;
    }

    protected override void reserveVoicePlayingPullOverLimitReactionVoice()
    {
        if (mFaceSvgCharacterPartBeard.IsBeardPullLevelMax)
            reserveVoicePlaying(AudioVoiceType.Voice_Face_PullMoustache, 0f);
        else
            base.reserveVoicePlayingPullOverLimitReactionVoice();
    }

    /// <summary>
    /// Voice_Face_PullMoustache has to be listed, or chooseReleaseFace would not fade the voice
    /// reserved above when the moustache is let go.
    /// </summary>
    protected override bool isPlayingPulledVoice() =>
        mVoiceAudioHandle.isPlaying()
        && mPlayingAudioType
            is AudioVoiceType.Voice_Face_Pulled
                or AudioVoiceType.Voice_Face_PullMoustache
                or AudioVoiceType.Voice_Face_PulledParts;

    // The face shakes harder the nearer the moustache comes to breaking.
    protected override void updateSpritePosAnimationChargeShakeSpecial(ref float xAnimVal) =>
        updateSpritePosAnimationChargeShakeImpl(
            ref xAnimVal,
            mElapseTime_BeardPullBreak,
            mFaceSvgCharacterPartBeard.BreakCountThreshold
        );
}
