using System.Numerics;
using Tobbin.Face.Model;
using static Tobbin.Face.Items.FaceSvgItemManager2;
using static Tobbin.Face.Model.FaceSvgDefine;
using static Tobbin.Face.Model.FaceSvgDefineTobbinWendal;
using static Tobbin.Sound.FaceAudioManager;

namespace Tobbin.Face.CharacterPage;

// The moustache's three shapes: breaking it by a two-finger pull, the wobble after the break, putting it right again.
public partial class FaceSvgPageTobbinWendal
{
    private const float cBreakJerkTime = 0.1f; // seconds the scripted fingers take to pull the broken halves out
    private static readonly Vector2 cBreakJerkUp = new(200f, 0f); // right half; the left one mirrors it
    private static readonly Vector2 cBreakJerkDown = new(250f, -100f);

    /// <summary>A face finger lifted: when it was the last one pulling a moustache half, the moustache may break.</summary>
    internal void calcBreakBeard(TouchInfo touchInfo)
    {
        if (!isBeardTypeNormal || !isBeardSideMode(touchInfo.mMode) || mIsStarMode)
            return;
        if (!mFaceSvgCharacterPartBeard.IsBreakConditionDelayed)
            return;
        foreach (var other in mTouchInfos_Face.Values)
        {
            if (other != touchInfo && isBeardSideMode(other.mMode))
                return;
        }
        bool isUp = mFaceSvgCharacterPartBeard.IsBreakUp;
        mIsReservedBeardType = isUp ? BeardType.cStrange01 : BeardType.cStrange00;
        var jerk = (isUp ? cBreakJerkUp : cBreakJerkDown) * mCurrentCommonScale;
        var mirrored = new Vector2(-jerk.X, jerk.Y);
        beginBreakJerk(isUp ? touchModeBeardStrange01Right : touchModeBeardStrangeRight, jerk);
        beginBreakJerk(isUp ? touchModeBeardStrange01Left : touchModeBeardStrangeLeft, mirrored);
        mElapsedTime_AfterSurpriseTrigger = 0f;
        mBeardBreakBoundTimer = mBeardBreakEndTime;
        reserveVoicePlaying(AudioVoiceType.Voice_Face_PartsChanged, 0f);
    }

    private static bool isBeardSideMode(TouchMode mode) =>
        mode is TouchMode.TobbinBeard_Left or TouchMode.TobbinBeard_Right;

    /// <summary>A scripted finger holds a broken half out for a moment; with no free finger the jerk is skipped.</summary>
    private void beginBreakJerk(TouchMode mode, Vector2 point)
    {
        var rail = new VirtualTouchRail.CreateArg(
            VirtualTouchRail.Mode.Sin,
            mode,
            [new VirtualTouchCP(point, cBreakJerkTime, false), new VirtualTouchCP(point, 0f, false)]
        );
        mVirtualTouchManager.BeginRailTouch(rail, false, false);
    }

    internal void updateBeardType(
        bool isTouchBeardLeftReal,
        bool isTouchBeardRightReal,
        bool isTouchBeardNormalLeft,
        bool isTouchBeardNormalRight
    )
    {
        updateBeardBreakBound(isTouchBeardLeftReal || isTouchBeardRightReal);
        if (isPlayingInhaling())
            return;
        if (mIsReservedBeardType == BeardType.cNum)
            restoreOddBeard(
                isTouchBeardLeftReal,
                isTouchBeardRightReal,
                isTouchBeardNormalLeft,
                isTouchBeardNormalRight
            );
        else
            applyReservedBeardType();
        Shape.SetBeardType((int)mBeardTypeL, (int)mBeardTypeR);
        mIsTouchBeardRealL = isTouchBeardLeftReal;
        mIsTouchBeardRealR = isTouchBeardRightReal;
        updateBeardPullWarning();
    }

    /// <summary>
    /// The broken halves spring freely at first, then on a special spring whose strength fades out; a real finger
    /// on the moustache ends it at once.
    /// </summary>
    private void updateBeardBreakBound(bool isTouchBeardReal)
    {
        if (mBeardBreakBoundTimer > 0f)
        {
            if (isTouchBeardReal)
                mBeardBreakBoundTimer = 0f;
            Shape.SetNoFocus();
            resetFocusLockTimer();
            mBeardBreakBoundTimer -= mDeltaTime;
            if (mBeardBreakBoundTimer <= 0f)
                mBeardBreakBoundTimer = 0f;
        }
        float timer = mBeardBreakBoundTimer;
        float springTime = mBeardBreakEndTime - mBeardBreakSpringBeginTime;
        float rate = 0f;
        if (timer > 0f && timer < springTime)
        {
            SetBeardBreakBoundEnable();
            rate = timer / springTime;
        }
        else
            SetBeardBreakBoundDisable();
        SetBeardBreakBoundParam(mBeardBreakSpringDumpMax, mBeardBreakSpringConstMax, rate);
    }

    /// <summary>An odd half comes straight when a finger leaves it or grabs it as a normal half, or after a twist or a bounce.</summary>
    private void restoreOddBeard(
        bool isTouchBeardLeftReal,
        bool isTouchBeardRightReal,
        bool isTouchBeardNormalLeft,
        bool isTouchBeardNormalRight
    )
    {
        bool isRevertSound = false;
        bool isSneezing = mFaceState == FaceState.cSneeze;
        bool isReleasedL = mIsTouchBeardRealL && !isTouchBeardLeftReal;
        if (mBeardTypeL != BeardType.cNormal00 && (isReleasedL || isTouchBeardNormalLeft) && !isSneezing)
        {
            mBeardTypeL = BeardType.cNormal00;
            isRevertSound |= isReleasedL;
        }
        bool isReleasedR = mIsTouchBeardRealR && !isTouchBeardRightReal;
        if (mBeardTypeR != BeardType.cNormal00 && (isReleasedR || isTouchBeardNormalRight) && !isSneezing)
        {
            mBeardTypeR = BeardType.cNormal00;
            isRevertSound |= isReleasedR;
        }
        updateBeardRestoreTimer();
        if (isRevertSound)
            reserveAudioSEPlaying(AudioSEType.SE_FacePartsRevert, false, 1f);
    }

    /// <summary>Once started, the countdown runs on after the twist or the bounce has ended.</summary>
    private void updateBeardRestoreTimer()
    {
        if (isBeardTypeNormal)
        {
            mIsBeardRestoreReserved = false;
            mBeardRestoreTimer = 0f;
            return;
        }
        if (!mIsBeardRestoreReserved)
        {
            if (mIsBouncingMode)
                reserveBeardRestore(mBeardRestoreDelayBouncing);
            else if (mTwistRate != 0f)
                reserveBeardRestore(mBeardRestoreDelayTwist);
            else
                return;
        }
        mBeardRestoreTimer -= mDeltaTime;
        if (mBeardRestoreTimer < 0f)
        {
            mIsBeardRestoreReserved = false;
            mBeardRestoreTimer = 0f;
            mBeardTypeL = BeardType.cNormal00;
            mBeardTypeR = BeardType.cNormal00;
        }
    }

    private void reserveBeardRestore(float delay)
    {
        mIsBeardRestoreReserved = true;
        mBeardRestoreTimer = delay;
    }

    private void applyReservedBeardType()
    {
        var reserved = mIsReservedBeardType;
        if (reserved != BeardType.cNormal00)
            reserveAudioSEPlaying(AudioSEType.SE_FacePartsChange, false, 1f);
        else if (!isBeardTypeNormal)
            reserveAudioSEPlaying(AudioSEType.SE_FacePartsRevert, false, 1f);
        mBeardTypeL = reserved;
        mBeardTypeR = reserved;
        mIsReservedBeardType = BeardType.cNum;
    }

    /// <summary>
    /// While both halves are pulled hard he complains and a warning loop plays; it fades so that it ends as the
    /// break count completes.
    /// </summary>
    private void updateBeardPullWarning()
    {
        var beard = mFaceSvgCharacterPartBeard;
        if (!beard.IsBreakCondition)
        {
            if (mBeardStretchLoopSEHandle != null)
                fadeBeardStretchLoopSE();
            mElapseTime_BeardPullBreak = 0f;
            return;
        }
        if (mElapseTime_BeardPullBreak == 0f)
        {
            if (mSleepState != SleepState.cSleeping)
                reserveVoicePlaying(AudioVoiceType.Voice_Face_PulledParts, 0f);
            mBeardStretchLoopSEHandle = reserveAudioSEPlaying(AudioSEType.SE_FacePullSign, true, 1f);
        }
        mElapseTime_BeardPullBreak += mDeltaTime;
        if (
            mBeardStretchLoopSEHandle != null
            && mElapseTime_BeardPullBreak > beard.BreakCountThreshold - mLoopSEFadeSecond
        )
            fadeBeardStretchLoopSE();
    }

    public void SetBeardBreakBoundEnable() => Shape.SetBeardBreakBoundEnable();

    public void SetBeardBreakBoundDisable() => Shape.SetBeardBreakBoundDisable();

    public void SetBeardBreakBoundParam(float d, float c, float rate) => Shape.SetBeardBreakBoundParam(d, c, rate);

    protected internal override bool isStylingCondition() => !isBeardTypeNormal;

    protected internal override bool isEnableStylingState() => true;

    protected internal override void resetStylingState()
    {
        mBeardTypeL = BeardType.cNormal00;
        mBeardTypeR = BeardType.cNormal00;
    }

    /// <summary>The styling and bouncing demo events hand over to the scripted demo that acts them out.</summary>
    protected override void onUpdateVirtualTouchIdle()
    {
        if (isExecuting(EventType.cVirtualTouchDemoStyling, ItemKind.cNum))
        {
            // The pick is drawn from a list of one; the draw still advances the generator.
            _ = mLocalRandom.GetS32Range(0, 1);
            clearEvent(EventType.cVirtualTouchDemoStyling, ItemKind.cNum);
            startVirtualTouchDemo(stylingHairbrushDemo(), false, false);
            resetFocusLockTimer();
        }
        if (isExecuting(EventType.cVirtualTouchDemoBouncing, ItemKind.cNum))
        {
            clearEvent(EventType.cVirtualTouchDemoBouncing, ItemKind.cNum);
            startVirtualTouchDemo(EventType.cVirtualTouchDemoNose01, false, false);
        }
        base.onUpdateVirtualTouchIdle();
    }

    /// <summary>The brush demo that grooms whichever halves are odd.</summary>
    private EventType stylingHairbrushDemo()
    {
        bool isOddL = mBeardTypeL != BeardType.cNormal00;
        bool isOddR = mBeardTypeR != BeardType.cNormal00;
        return (isOddL, isOddR) switch
        {
            (true, false) => EventType.cVirtualTouchDemoEventHairbrush00,
            (false, true) => EventType.cVirtualTouchDemoEventHairbrush01,
            (true, true) => EventType.cVirtualTouchDemoEventHairbrush02,
            _ => EventType.cVirtualTouchDemoEventHairbrush03,
        };
    }

    /// <summary>Right after a middle-moustache pull the face settles on heavy damping instead of wobbling.</summary>
    protected override void updateShapeSpringSpecial()
    {
        if (!IsInSleepState && mFaceSvgCharacterPartBeard.IsAfterTouchBeardMiddle)
            Shape?.SetEnableHighDumping();
        else
            Shape?.SetDisableHighDumping();
    }
}
