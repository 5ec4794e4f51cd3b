using System.Numerics;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Layout;

namespace Tobbin.Face.Items;

/// <summary>
/// The pipe that takes the face away. It comes up at a corner of the screen, opens when the page says a finger has
/// brought the face near, asks the page to suck the face in when it is tapped, closes over the face once the page
/// says it is inside, and goes. Left alone for a while it goes by itself. It gives the page the point the face is
/// drawn to and a point deeper inside.
/// </summary>
[ContentType]
public sealed partial class FaceSvgItemExitDokan : FaceSvgItemPipeBase
{
    public enum State
    {
        Idle = 0,
        In = 1,
        Wait = 2,
        Inhaling = 3,
        Out = 4,
        Exit = 5,
        cNum = 6,
    }

    /// <summary>Where the pipe stands: a bottom corner, or low on a side.</summary>
    public enum ExitPosType
    {
        Bottom = 0,
        BottomLeft = 1,
        Right = 2,
        Left = 3,
    }

    /// <summary>The pipe's box: what a finger hits, and the mouth's place.</summary>
    [Content]
    public BoxCollider? mCollider;

    /// <summary>How far the inhaling point and the point deeper inside lie from the mouth, along the pipe, before
    /// the screen's rotation scale.</summary>
    [Content]
    public float mExitPosOffset;

    [Content]
    public float mExitTailPosOffset = -100f;

    // Seconds.
    private readonly float mElapsedTimeMax_In = 0.5f;
    private readonly float mElapsedTimeMax_WaitIdle = 5f;
    private readonly float mElapsedTimeMax_Exit = 1.5f;
    private readonly float mElapsedTimeMax_Out = 0.6f;
    private readonly float mFocusTime = 2f;

    private readonly float mForceExitSpeed = 800f; // units per second

    private State mState = State.Idle;
    private float mElapsedTime; // seconds in the state
    private float mElapsedTime_FromIn; // seconds since the pipe was called
    private ExitPosType mExitPosType = ExitPosType.Bottom;
    private Vector2 mExitStartPos; // the mouth

    private bool mIsRequestedForceInhaling;
    private bool mIsRequestedForceInhalingOnce;
    private bool mIsSetInhaling;
    private bool mIsCancelInhaling;
    private bool mIsCompleteInhaling;
    private bool mIsRequestedSetOut;
    private bool mIsForceExit;
    private float mForceExitPosOffset;

    private readonly ColliderPolygon mPolygonCollider = new();

    public State CurrentState => mState;

    public ExitPosType PosType => mExitPosType;

    public void SetExitPosType(ExitPosType type) => mExitPosType = type;

    /// <summary>The page saw a finger bring the face near: the pipe opens.</summary>
    public void SetInhaling()
    {
        if (mState == State.Wait)
            mIsSetInhaling = true;
    }

    /// <summary>The face went away again: the pipe closes and waits.</summary>
    public void CancelInhaling()
    {
        if (mState == State.Inhaling)
            mIsCancelInhaling = true;
    }

    /// <summary>The face is inside: the pipe closes over it.</summary>
    public void SetCompleteInhaling() => mIsCompleteInhaling = true;

    /// <summary>The pipe goes now, unless it is going already.</summary>
    public void SetOut()
    {
        if (mState is State.Out or State.Exit)
            return;
        if (mState == State.Inhaling)
            PlayAnimation("ExitDokanOut00");
        else
            SetAnimatorTrigger("Out");
        setState(State.Out);
    }

    /// <summary>The pipe goes at the start of its next step; safe to ask from any phase of a frame.</summary>
    public void SetOutRequest() => mIsRequestedSetOut = true;

    /// <summary>The pipe slides off the screen as it goes.</summary>
    public void SetForceExit() => mIsForceExit = true;

    /// <summary>Takes the pipe's request to suck the face in, once.</summary>
    public bool PopForceInhalingRequest()
    {
        bool had = mIsRequestedForceInhaling;
        mIsRequestedForceInhaling = false;
        return had;
    }

    /// <summary>The point the face is drawn to, and the point deeper inside the pipe.</summary>
    public void GetInhalingPos(out Vector2 inhalingPos, out Vector2 inhalingTail)
    {
        float s = mScaleByScreenAutoRotate;
        Vector2 along = mExitPosType switch
        {
            ExitPosType.Left => Vector2.UnitX,
            ExitPosType.Right => -Vector2.UnitX,
            _ => Vector2.UnitY,
        };
        inhalingPos = mExitStartPos + along * (mExitPosOffset * s);
        inhalingTail = mExitStartPos + along * (mExitTailPosOffset * s);
    }

    public override bool IsFocus() => mElapsedTime_FromIn < mFocusTime;

    /// <summary>A finger once seen on the open or waiting pipe stays seen.</summary>
    public override void SetIsTouch(bool isTouch)
    {
        if (mState is State.Wait or State.Inhaling && isTouch)
            mIsTouch = true;
    }

    public override bool HitTest(Vector2 checkWorldPos) =>
        mState is State.Wait or State.Inhaling && mPolygonCollider.HitTest(checkWorldPos);

    protected override void InitializeImpl()
    {
        base.InitializeImpl();
        mState = State.Idle;
    }

    protected override void ClearImpl()
    {
        mState = State.Idle;
        mElapsedTime = 0f;
        mElapsedTime_FromIn = 0f;
        mIsRequestedForceInhaling = false;
        mIsRequestedForceInhalingOnce = false;
        mIsSetInhaling = false;
        mIsCancelInhaling = false;
        mIsCompleteInhaling = false;
        mIsRequestedSetOut = false;
        mIsForceExit = false;
        mForceExitPosOffset = 0f;
        mPolygonCollider.Reset();
    }

    private void setState(State state)
    {
        mState = state;
        mElapsedTime = 0f;
    }
}
