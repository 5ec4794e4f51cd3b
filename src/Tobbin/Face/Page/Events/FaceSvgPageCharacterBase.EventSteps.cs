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
        // TODO: the weighted bags come with the event lottery.
    }

    internal void initializeWhistleBoxRandom()
    {
        // TODO: comes with the whistle events.
    }

    internal void initializeBubbleStompelRandom() => mFaceSvgCharacterItemActionBubble.InitializeBubbleStompelRandom();

    internal void initializeSneezeRandom()
    {
        // TODO: comes with the sneeze events.
    }

    internal void initializeDokanEventTypeBoxRandom()
    {
        // TODO: comes with the pipe events.
    }

    internal void initializeSneezeFallingBoxRandom()
    {
        // TODO: comes with the sneeze events.
    }

    /// <summary>Builds the entrance-demo bags, then lets the character build its own.</summary>
    internal void initializeEntranceDemoVariationTypeBoxRandom()
    {
        // TODO: the entrance-demo bags come with the entrance demos.
        onInitializeEntranceDemoBoxRandom();
    }

    internal void initializePeekaboo()
    {
        // TODO: comes with the peekaboo event.
    }

    internal void initializeEventMenuBtn()
    {
        // TODO: comes with the event menu bridge.
    }

    /// <summary>The screen's sleep time-out while the page runs: the system's own setting.</summary>
    internal SleepTimeoutStatus.Mode? calcSleepTimeoutStatus() => SleepTimeoutStatus.Mode.SystemSetting;

    // The per-frame event steps.

    internal void updateBouncingEvent(Vector2 offset)
    {
        // TODO: comes with the bouncing mode.
    }

    internal void updateBouncingInkTrail()
    {
        // TODO: comes with the ink.
    }

    internal void updateEventWhistle()
    {
        // TODO: comes with the whistle events.
    }

    internal void updateEventHumming()
    {
        // TODO: comes with the whistle events.
    }

    internal void updateEventSneeze()
    {
        // TODO: comes with the sneeze events.
    }

    internal void updateEventSneezeFalling()
    {
        // TODO: comes with the sneeze events.
    }

    internal void updateEntranceDemo()
    {
        // TODO: comes with the entrance demos.
    }

    // The input step's event calls.

    /// <summary>Whether the finger on the bouncing face must let go; never while the face cannot bounce.</summary>
    internal bool calcInputBouncing(bool isBouncingTouch)
    {
        // TODO: comes with the bouncing mode.
        return false;
    }

    internal void calcEnableBouncing(bool isStartBouncing)
    {
        // TODO: comes with the bouncing mode.
    }

    internal void moveBouncingFace(int swipeCount, Vector2 swipeSum)
    {
        // TODO: comes with the bouncing mode.
    }

    internal void beganBouncingTouch(int touchId, FaceTouchProxy touch)
    {
        // TODO: comes with the bouncing mode.
    }

    internal void resetBouncingSpeed()
    {
        // TODO: comes with the bouncing mode.
    }

    internal void startBounceForNose(bool isStar, Vector2 direction, float distance)
    {
        // TODO: comes with the bouncing mode.
    }

    internal void calcItemBubble(bool isPastBouncingDistance, bool isPastStarDistance) =>
        updateItemBubble(isPastBouncingDistance, isPastStarDistance);

    internal void updateFaceExitDokan()
    {
        // TODO: comes with the exit pipe.
    }

    internal void updateInhaling()
    {
        // TODO: comes with the exit pipe.
    }

    internal void updateEventMenu(bool isTouchDownReal)
    {
        // TODO: the menu's slot state, block smile, photo button, overlap and coming in and out come with its buttons.
        updateNameCaption();
    }

    internal void updateOutDemo()
    {
        // TODO: comes with the out demo.
    }

    internal void updatePeekaboo(bool isFlick, bool isPullFinish)
    {
        // TODO: comes with the peekaboo event.
    }

    internal void updateInkfin()
    {
        // TODO: comes with the squid event.
    }

    internal void updateInkAutoRemove()
    {
        // TODO: comes with the ink.
    }

    internal void updateStyling()
    {
        // TODO: comes with the hairbrush and styling.
    }

    internal void checkTouchFaceForItem()
    {
        // TODO: comes with the item events that touch the face.
    }

    internal void updateCapHand()
    {
        // TODO: comes with the cap hand.
    }

    internal void updateWavingHand()
    {
        // TODO: comes with the waving hand event.
    }

    internal void updateEyeglasses()
    {
        // TODO: comes with the eyeglasses events.
    }

    internal void updateEyeglassesRemove()
    {
        // TODO: comes with the eyeglasses events.
    }

    internal void updateCameraEvent(bool isFlickDown)
    {
        // TODO: comes with the camera event.
    }

    internal void updateHatenaBlock()
    {
        // TODO: comes with the question block event.
    }

    internal void updateClock(bool isFlickDown)
    {
        // TODO: comes with the clock event.
    }
}
