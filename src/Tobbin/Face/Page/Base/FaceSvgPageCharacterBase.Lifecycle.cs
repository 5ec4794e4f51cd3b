using System;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.CharacterPage;

// The page's visit: wake, entrance, exit and sleep, and the face state that every part of the page moves.
public partial class FaceSvgPageCharacterBase
{
    private FaceState mFaceState_ = FaceState.cIdle;

    /// <summary>The first main step after a wake is due.</summary>
    protected bool mIsFirstCalc = true;

    /// <summary>The second main step after a wake is due.</summary>
    protected bool mIsSecondCalc;

    /// <summary>The entrance has finished (the peek-in entrance sets it).</summary>
    protected internal bool mIsDoneIn;

    /// <summary>The section asked the page to leave; the exit demo consumes it.</summary>
    protected internal bool mIsOutTrigger;

    protected internal bool mIsOut;
    protected internal bool mIsDoneOut;

    /// <summary>Events may run: off from the wake until the page enters.</summary>
    protected internal bool mIsEnableAllEvent = true;

    protected internal bool mIsEnableAllEventDebug = true;

    /// <summary>Seconds since the page entered; the event half keeps it.</summary>
    protected internal float mElapsedTime_FromOnIn;

    /// <summary>Wall clock of the current and the previous check of the clock item.</summary>
    protected internal DateTime mNowDateTime;
    protected internal DateTime mPreDateTime;

    private string mStateInfoText = "";
    protected internal bool mIsProfileMode;

    /// <summary>
    /// The face state. A new value is taken while the current one is below <see cref="FaceState.cEnding"/>, or
    /// when it is not lower than the current one: the ending and the exit hold until something at least as late
    /// arrives.
    /// </summary>
    public FaceState mFaceState
    {
        get => mFaceState_;
        set
        {
            if (mFaceState_ < FaceState.cEnding || value >= mFaceState_)
                mFaceState_ = value;
        }
    }

    /// <summary>Frees the face for touching, unless it is ending or exiting.</summary>
    protected internal void setFaceStateTouchEnable()
    {
        if (mFaceState_ <= FaceState.cDialog)
            mFaceState_ = FaceState.cTouchEnable;
    }

    public virtual void OnPreWake(WakeArg arg)
    {
        // TODO: reset the visit's state and wake the managers
    }

    protected internal override void OnIn()
    {
        base.OnIn();
        // TODO: enable events, brief the item manager and start the entrance
    }

    protected internal override void OnOut() => mIsOutTrigger = true;

    protected internal override bool CheckDonePrepareOut() => true;

    protected internal override bool CheckDoneIn() => mIsDoneIn;

    protected internal override bool CheckDoneOut() => !mIsOutTrigger && mIsDoneOut;

    protected internal override void OnPostSleep()
    {
        // TODO: cancel events, put the managers to sleep and clear the visit's flags
        base.OnPostSleep();
    }

    protected internal override void OnFinalize()
    {
        // TODO: release the audio and finalise the managers
        base.OnFinalize();
    }

    /// <summary>The debug state text; nothing builds it, so it stays empty.</summary>
    public string GetStateInfoText() => mStateInfoText;

    public void SetProfileMode()
    {
        mIsEnableAllEventDebug = false;
        mIsProfileMode = true;
        // TODO: clear the forced peekaboo choice of the event half
    }
}
