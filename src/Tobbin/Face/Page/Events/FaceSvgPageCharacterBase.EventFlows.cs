using System.Numerics;
using Tobbin.Engine;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Face.CharacterPage;

// The state of the event flows that other topics of the page read: pipes, the camera, the hands, the whistle,
// bouncing, the sneeze, the clock, the question block and the final bubble. The flows themselves follow later;
// until then their state keeps its resting values.
public partial class FaceSvgPageCharacterBase
{
    // Pipes: where the face is drawn in, how long a forced draw holds (seconds), and the touch lock of the
    // character-change pipe.
    internal Vector2 mInhalingPos;
    private float cExitDokanForceKeepTime = 0.5f;
    internal bool mIsDisableTouchForCharaChangeInhaling;

    // The camera: its capture overlay is shown, and its music is getting ready or playing.
    internal bool mIsCameraCaptureOverlay;
    internal bool mIsCameraEventBGMPrepare;
    internal bool mIsCameraEventBGM;

    // The hands that visit: the cap hand and the waving hand, each with its time (seconds).
    internal bool mIsCapHand;
    internal float mElapsedTime_CapHand = 1000f;
    internal bool mIsWavingHand;
    internal float mElapsedTime_WavingHand = 1000f;

    // The glasses event was started by rapid taps; after a tap on the cap it may not be tapped again this long.
    internal bool mIsEyeglassesEventByContinuousTap;
    internal float mCapTouchSuppressionTimeForTapCap = 0.5f;

    // The whistle's and the humming's sway, and the eyes they show.
    internal bool mIsWhistleAnim;
    private bool mIsWaitWhistleAnimEnd;
    private Model.EDefaultEyeType mWhistleEyeType;
    private Model.EDefaultEyeType mHummingEyeType;

    // Bouncing: its time (seconds), how long a launch pull may wait, and the big sneeze's held expression.
    internal float mElapsedTime_Bouncing; // how long the launch pull has been charging; 0 when not
    private float mBouncingTriggerDuration = 2f;
    private float mFixFacePartsSetSneeze_OnBouncingTimerRemaining;

    private bool mIsSneezeTouchable;
    internal bool mIsClock;
    internal bool mIsHatenaBlockPush;

    // The final bubble's fanfare and the background change (seconds).
    internal bool mIsMainBgmFadeOutByFinalBubbleBreak;
    internal float mElapsedTime_AfterFinalBubbleBreak = 1000f;
    private float mBgm100FanfareStartTimeAfterFinalBubbleBreak = 0.3f;
    internal bool mIsEnableStartBgm100Fanfare;
    internal float mElapsedTime_BackgroundImageChange = 1000f;

    // The colour of the page's texts on the plain backgrounds.
    private Color mCommonTextColorRed = new(235f / 255f, 55f / 255f, 55f / 255f, 1f);

    /// <summary>The colour of every text the page shows, by the background behind it.</summary>
    private Color CommonTextColor
    {
        get => currentTextColor();
    }

    /// <summary>A star item is on the screen.</summary>
    protected bool isStarItemActive() => isItemOnScreen(ItemKind.cStar);

    /// <summary>The star has finished its rampage.</summary>
    protected bool isStarAfterRampage() => itemManager.IsStarAfterRampage();

    /// <summary>The ghost's aim has startled the face.</summary>
    protected bool isPeekabooSurprisedByWispel() =>
        isExecutingPeekaBoo() && mFaceSvgItemManager.IsPeekabooSurprisedByWispel();

    /// <summary>The face's size while it bounces.</summary>
    protected float getCurrentBouncingScale() => mFaceSvgCharacterActionBouncing.CurrentBouncingScale;

    protected bool isOverAfterReleaseGrabBouncingAutoInterval() =>
        mFaceSvgCharacterActionBouncing.IsOverAfterReleaseGrabBouncingAutoInterval();

    /// <summary>Launches the flung face: the fingers' summed movement, their sample count and summed distance.</summary>
    protected void startBounceForFaceGrab(Vector2 sumDiff, int sumCount, float sumDistance)
    {
        mFaceSvgCharacterActionBouncing.StartBounceForFaceGrab(
            mFaceScaleByScreenAutoRotate,
            isBigScale,
            mIsStarMode || mIsSpinVelBaseTwist,
            mLocalRandom,
            sumDiff,
            sumCount,
            sumDistance
        );
    }

    /// <summary>Whether starting this event keeps a falling sneeze that is due.</summary>
    internal bool isReserveSneezeFalling(EventType type, ItemKind item) => isSneezeFallingStart(type, item);

    /// <summary>Calls the sneeze and its hand off.</summary>
    internal void cancelSneezeAndCancelSneezeHand(bool emitSmokeFromHand)
    {
        if (mFaceSvgCharacterActionSneeze is { mIsSneezeMode: true } sneeze)
            cancelSneezeWithHand(sneeze, emitSmokeFromHand);
    }
}
