using System.Numerics;
using Tobbin.UI;

namespace Tobbin.Face.CharacterPage;

// The event half's steps that the page's initialisation and its frame call at fixed places, for the events that
// follow later. Each is inert until its event arrives; the order of the calls is the frame's and stays as it is.
public partial class FaceSvgPageCharacterBase
{
    // Bags of the events, built once by the initialisation.

    internal void initializeAllEventBoxRandom()
    {
        if (mFaceSvgCharacterParam != null)
            buildEventLotteryBags(mFaceSvgCharacterParam);
    }

    internal void initializeWhistleBoxRandom() => buildWhistleTypeBag();

    internal void initializeBubbleStompelRandom() => mFaceSvgCharacterItemActionBubble.InitializeBubbleStompelRandom();

    private void initializeSneezeRandom() => buildSneezeActionBags();

    internal void initializeDokanEventTypeBoxRandom()
    {
        mDokanEventTypeRandom = new Model.MultipleBoxRandom(mDokanEventLotteryTable, true);
    }

    internal void initializeSneezeFallingBoxRandom() => buildSneezeFallingBags();

    /// <summary>Builds the entrance-demo bags, then lets the character build its own.</summary>
    private void initializeEntranceDemoVariationTypeBoxRandom()
    {
        buildEntranceDemoBags();
        onInitializeEntranceDemoBoxRandom();
    }

    private void initializePeekaboo() => initializePeekabooEvent();

    internal void initializeEventMenuBtn() => bindEventMenuButtons();

    /// <summary>The screen's sleep time-out while the page runs: the system's own setting.</summary>
    private SleepTimeoutStatus.Mode? calcSleepTimeoutStatus() => SleepTimeoutStatus.Mode.SystemSetting;

    // The per-frame event steps.

    /// <summary>The launch window of a long pull, then the flight or its finale.</summary>
    internal void updateBouncingEvent(Vector2 offset)
    {
        chargeBouncingWindow(mDeltaTime);
        soundBouncingWindow(mDeltaTime);
        stepBouncingAction(offset);
    }

    internal void updateBouncingInkTrail() => stepBouncingInkTrail();

    internal void updateEventWhistle() => stepWhistle();

    internal void updateEventHumming() => stepHumming();

    internal void updateEventSneeze() => stepEventSneeze();

    internal void updateEventSneezeFalling() => stepEventSneezeFalling();

    internal void updateEntranceDemo()
    {
        releaseGlassesAfterSneeze();
    }

    // The input step's event calls.

    /// <summary>Whether the finger on the bouncing face must let go; never while the face cannot bounce.</summary>
    internal bool calcInputBouncing(bool isBouncingTouch)
    {
        var bouncing = mFaceSvgCharacterActionBouncing;
        if (
            !isBouncingTouch
            || !(bouncing.IsOverBouncingTwistReleaseTime() || bouncing.IsOverBouncingGrabStaticReleaseTime())
        )
            return false;
        // Held twisted or held still too long: let go, and start both timers over.
        bouncing.ResetElapsedTime_BouncingGrabTwist();
        bouncing.ResetElapsedTime_AfterReleaseGrabBouncingAuto();
        return true;
    }

    internal void calcEnableBouncing(bool isStartBouncing)
    {
        startBouncingOnRelease(isStartBouncing);
    }

    internal void moveBouncingFace(int swipeCount, Vector2 swipeSum)
    {
        if (mTouchInfos_FaceBouncing.Count > 0)
            mFaceSvgCharacterActionBouncing.BouncingMoveDeltaForFaceGrab =
                swipeCount > 0 ? swipeSum / swipeCount : Vector2.Zero;
    }

    internal void beganBouncingTouch(int touchId, Model.TouchInfo touch)
    {
        catchBouncingFace(touchId, touch);
    }

    internal void resetBouncingSpeed()
    {
        mFaceSvgCharacterActionBouncing.BouncingSpeedMaxTrigger = false;
    }

    internal void startBounceForNose(bool isStar, Vector2 direction, float distance)
    {
        mFaceSvgCharacterActionBouncing.StartBounceForNose(
            mSpritePos + bouncingCenterOffset,
            mDefaultCommonScale,
            mFaceScaleByScreenAutoRotate,
            isBigScale,
            isStar,
            direction,
            distance,
            mLocalRandom
        );
    }

    internal void calcItemBubble(bool isPastBouncingDistance, bool isPastStarDistance) =>
        updateItemBubble(isPastBouncingDistance, isPastStarDistance);

    /// <summary>The pipe events' step: the exit pipe while it is out, the way back while he returns.</summary>
    internal void updateFaceExitDokan()
    {
        if (isExecuting(EventType.cDokanOut, Items.FaceSvgItemManager2.ItemKind.cNum))
            updateFaceExitDokanOut();
        else if (isExecuting(EventType.cDokanIn, Items.FaceSvgItemManager2.ItemKind.cNum))
            updateDokanInEvent();
    }

    internal void updateInhaling() => stepInhaling();

    internal void updateEventMenu(bool isTouchDownReal) => updateEventMenuBridge(isTouchDownReal);

    internal void updateOutDemo() => stepOutDemo();

    internal void updatePeekaboo(bool isFlick, bool isPullFinish) => stepPeekaboo(isFlick, isPullFinish);

    internal void updateInkfin() => stepInkfin();

    internal void updateInkAutoRemove() => stepInkAutoRemove();

    internal void updateStyling() => stepStylingTimer();

    internal void checkTouchFaceForItem() => tellItemsWhetherFaceIsBusy();

    internal void updateCapHand() => stepCapHand();

    internal void updateWavingHand() => stepWavingHand();

    internal void updateEyeglasses() => stepEyeglassesDrop();

    internal void updateEyeglassesRemove() => stepEyeglassesRemove();

    internal void updateCameraEvent(bool isFlickDown) => updateCameraEventStep(isFlickDown);

    internal void updateHatenaBlock() => updateHatenaBlockPush();

    internal void updateClock(bool isFlickDown) => updateTiredSleep();
}
