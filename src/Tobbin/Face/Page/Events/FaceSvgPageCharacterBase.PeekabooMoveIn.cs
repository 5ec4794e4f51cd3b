using System.Numerics;
using Tobbin.Engine;
using Tobbin.Face.Model;

namespace Tobbin.Face.CharacterPage;

// The peek-in entrance: the face hides behind a screen edge, peeks out with little voices, and pops fully in when
// it is pulled out far enough (or after a while by itself). The face root animation's housekeeping runs here too:
// the idle loop's stop, the slow-down while asleep and the hide animation when the page leaves.
public partial class FaceSvgPageCharacterBase
{
    // A new entrance is asked for; the chosen one is to be handed to the animator next frame.
    internal bool mPeekabooTrigger;
    internal bool mPeekabooGoTrigger;
    internal PeekabooType mPeekabooType = PeekabooType.Bottom;
    internal int mDebugPeekabooType = -1; // a forced entrance type, -1 none

    // Draws the entrance of the first start and of the return from tired sleep.
    internal MultipleBoxRandom? mBoxRandomFirstPeekabooType;

    internal bool mIsFirstPeekabooMoveIn = true;
    internal bool mIsPeekabooMoveInFromBottom;
    internal bool mIsPeekabooMoveInCap; // the face holds its cap out to be pulled
    internal bool mIsPeekabooMoveInPullOut = true; // the face pops in when pulled out
    internal bool mIsPeekabooMovingIn; // the pop-in animation runs
    internal bool mIsPeekabooMoveInDoneIn; // the face is peeking and takes touches

    // Seconds peeking, and seconds the face has been pulled far enough; the peeking time of the next peek voice.
    internal float mElapsedTime_PeekabooMoveIn;
    internal float mElapsedTime_PullOutKeep;
    internal float mNextPeekVoiceTime = 3f;

    // The pull hint comes after this on the first entrance; the face pops in by itself after these (seconds).
    internal float cPeekabooMoveInTextWaitTime = 10f;
    internal float cPeekabooTimeToFinish = 20f;
    internal float cPeekabooTimeToFinishFirstTime = 60f;

    // How far the peeking face must be pulled (world units): from the bottom or top, from a side; factors by size.
    internal float cPullOutLengthVertical = 250f;
    internal float cPullOutLengthHorizontal = 350f;
    internal float cPullOutLengthBigRatio = 1.6f;
    internal float cPullOutLengthSmallRatio = 1.6f;

    // How long the pull must be held (seconds): normal, big and small face.
    internal float cPullOutKeepTime;
    internal float cPullOutKeepTimeBig;
    internal float cPullOutKeepTimeSmall;

    // The pull hint: colour, scale and position by side index (bottom, right, top, left).
    internal Color mPeekabooMoveInTextColor = new(0.32421875f, 0.296875f, 0.2890625f, 1f);
    internal float mPeekabooMoveInTextScale = 2.1f;
    internal Vector2[] mPeekabooMoveInTextPos = { new(0f, 250f), new(0f, 250f), new(0f, -350f), new(0f, 250f) };

    // Skips the hint and pops in at once.
    internal bool mIsFastMoveInScene;

    // The animator was slowed for sleep.
    internal bool mIsSleepyPre;

    /// <summary>The face root animation's step, once a frame from the input step.</summary>
    internal void updateFaceRootAnim(bool isTouchTrigger)
    {
        // TODO
    }

    /// <summary>Builds the bag of first entrances from the character parameters.</summary>
    internal void initializeFirstPeekabooBoxRandom()
    {
        // TODO
    }

    /// <summary>Calls the entrance off: no peeking any more, the face takes touches.</summary>
    internal void cancelPeekabooMoveIn()
    {
        // TODO
    }

    internal void SetDebugPeekabooMoveIn()
    {
        // TODO
    }

    internal void SetDebugOutDemo()
    {
        // TODO
    }

    internal void SwitchDebugPeekabooMoveInAnimType()
    {
        // TODO
    }

    internal int DebugGetDebugPeekabooMoveInAnim() => mDebugPeekabooType;

    internal bool DebugIsPullOutMode() => mIsPeekabooMoveInPullOut;

    internal void DebugTogglePullOutMode() => mIsPeekabooMoveInPullOut = !mIsPeekabooMoveInPullOut;
}
