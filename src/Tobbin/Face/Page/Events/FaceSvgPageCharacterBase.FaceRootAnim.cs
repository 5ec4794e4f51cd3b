using Tobbin.Face.Model;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using State = Tobbin.Face.Events.FaceSvgAnimationManager2.State;

namespace Tobbin.Face.CharacterPage;

// The face root animation's housekeeping, every frame: the idle loop stops while the face is busy, the animator
// slows while the face sleeps, and a page that leaves lets a peeking face hide first. Then the entrance, if one runs.
public partial class FaceSvgPageCharacterBase
{
    // The animator was slowed for sleep.
    private bool mIsSleepyPre;

    // The animator slows to this while the face sleeps, over the ease time (seconds).
    private const float cSleepAnimSpeed = 0.5f;
    private const float cAnimSpeedEaseTime = 1f;

    // The exit asked for the hide animation this frame; it is looked for from the next frame on.
    private bool mIsOutHideQueued;

    /// <summary>The face root animation's step, once a frame from the input step.</summary>
    internal void updateFaceRootAnim(bool isTouchTrigger)
    {
        var state = faceAnimator.GetCurrentState();
        updateIdleLoop(state);
        updatePageExit(state);
        updateSleepAnimSpeed();
        if (!isExecuting(EventType.cPeekabooMoveIn, ItemKind.cNum))
        {
            mIsPeekabooMoveInCap = false;
            return;
        }
        updatePeekabooMoveIn(state, isTouchTrigger);
    }

    // The idle loop stops while the face is busy and comes back when it is not.
    private void updateIdleLoop(State state)
    {
        if (state == State.FaceAnimationLoop00 && isRequestStopAnimCondition())
            faceAnimator.SetAnimatorTrigger("Stop");
        else if (state == State.FaceAnimationWait01 && !isRequestStopAnimCondition())
            faceAnimator.SetAnimatorTrigger("Back");
    }

    // Leaving the page: a peeking face hides first; in any other state the exit is done at once.
    private void updatePageExit(State state)
    {
        if (mIsDoneOut)
            return;
        if (mIsOutTrigger)
        {
            mIsOutTrigger = false;
            mIsOut = true;
            if (isHideableState(state))
            {
                faceAnimator.SetAnimatorTrigger("Out");
                mIsOutHideQueued = true;
                return; // the animator reads the trigger after this frame
            }
            mIsDoneOut = true;
            return;
        }
        if (mIsOutHideQueued)
            mIsOutHideQueued = false;
        else if (mIsOut && !isHideState(state))
            mIsDoneOut = true;
    }

    private static bool isHideableState(State state) =>
        state
            is >= State.FaceAnimationPeekabooWait00
                and <= State.FaceAnimationPeekabooWait03
                or State.FaceAnimationPeekabooWaitBig00
                or State.FaceAnimationPeekabooWaitSmall00;

    private static bool isHideState(State state) =>
        state is >= State.FaceAnimationPeekabooOut00 and <= State.FaceAnimationPeekabooOutSmall00;

    private void updateSleepAnimSpeed()
    {
        bool isSleepy = mSleepState != FaceSvgDefine.SleepState.cUp;
        if (isSleepy == mIsSleepyPre)
            return;
        mIsSleepyPre = isSleepy;
        faceAnimator.SetAnimatorSpeed(isSleepy ? cSleepAnimSpeed : 1f, cAnimSpeedEaseTime);
    }
}
