using System;
using System.Numerics;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;
using Tobbin.Engine.Text;
using Tobbin.UI;

namespace Tobbin.Face.Items;

/// <summary>
/// The bedtime clock: a sub item that shows the two bedtime texts (the goodbye and the come-back-later) and plays
/// its in, second in and out animations when asked. It cannot be dragged. Once it has been sent out and its
/// animation rests again, it reports itself taken. The bedtime scene shows its own texts on the night backdrop,
/// so nothing in the toy brings the clock on; it is kept ready all the same.
/// </summary>
[ContentType]
public sealed class FaceSvgItemClock : FaceSvgItemBase
{
    /// <summary>The clock's animation states; the animator's state names are these names.</summary>
    public enum AnimState
    {
        Wait00 = 0,
        In00 = 1,
        Out00 = 2,
        Wait01 = 3,
        cNum = 4,
    }

    private const string cMessageSet = "Hobm";
    private const string cTextEndLabel = "5004";
    private const string cTextResetLabel = "5007";
    private static readonly int cAnimKeyIn = Animator.StringToHash("In");
    private static readonly int cAnimKeyIn01 = Animator.StringToHash("In01");
    private static readonly int cAnimKeyOut = Animator.StringToHash("Out");

    /// <summary>The goodbye.</summary>
    [Content]
    public TextGraphic? mTxtEnd;

    /// <summary>The come-back-later.</summary>
    [Content]
    public TextGraphic? mTxtReset;

    private readonly int[] cHashArray = new int[(int)AnimState.cNum];
    private Animator? mAnimator;
    private AnimState mAnimState = AnimState.cNum;
    private float mAnimStateTime; // seconds in the current animation state
    private float mCurrentAnimLength; // seconds
    private bool mIsTap; // released
    private bool mIsTrigger; // pressed
    private bool mIsForceExit;
    private bool mIsEnd;
    private bool mIsFocus;
    private readonly Vector2 mFocusPosition = Vector2.Zero; // nothing in the toy aims the gaze at the clock
    private DateTime mDateTime;
    private bool mIsInTrigger;
    private bool mIsIn01Trigger;
    private bool mIsOutTrigger;
    private bool mIsOut;

    public AnimState CurrentAnimState => mAnimState;

    // What the clock keeps without acting on it: nothing in the toy reads it yet.
    internal float AnimStateTime => mAnimStateTime;

    internal float CurrentAnimLength => mCurrentAnimLength;

    internal bool IsTap => mIsTap;

    internal bool IsTrigger => mIsTrigger;

    internal bool IsForceExit => mIsForceExit;

    internal bool IsEnd => mIsEnd;

    internal DateTime ShownDateTime => mDateTime;

    protected override void InitializeImpl()
    {
        base.InitializeImpl();
        mAnimator = Node.GetComponentInChildren<Animator>(includeInactive: true);
        for (int i = 0; i < cHashArray.Length; i++)
            cHashArray[i] = Animator.StringToHash(((AnimState)i).ToString());
        mIsSub = true;
        mTxtEnd.SetMessageUnlessNull(cMessageSet, cTextEndLabel);
        mTxtReset.SetMessageUnlessNull(cMessageSet, cTextResetLabel);
    }

    protected override void ClearImpl()
    {
        mIsFocus = false;
        mIsTap = false;
        mIsTrigger = false;
        mIsForceExit = false;
        mIsEnd = false;
        mIsInTrigger = false;
        mIsIn01Trigger = false;
        mIsOutTrigger = false;
        mIsOut = false;
    }

    public override bool CanTouch() => true;

    /// <summary>The page reports the touch every frame; only a release counts as a tap and only a press as a press.</summary>
    public override void SetIsTouch(bool isTouch)
    {
        if (mIsTouch && !isTouch)
            mIsTap = true;
        if (!mIsTouch && isTouch)
            mIsTrigger = true;
        mIsTouch = isTouch;
    }

    public override void SetPosDelta(Vector2 posDelta, Vector2 speedVector) { }

    /// <summary>The clock keeps its size on a turned screen; only the orientation is kept.</summary>
    public override void SetScaleByScreenAutoRotate(float scale, bool isLandscape) => mIsScreenLandscape = isLandscape;

    public override bool IsFocus() => mIsFocus;

    public override bool IsForceFocus() => mIsFocus;

    public override Vector2 GetFocusPos() => mFocusPosition;

    public void SetInTrigger() => mIsInTrigger = true;

    public void SetIn01Trigger() => mIsIn01Trigger = true;

    public void SetOutTrigger() => mIsOutTrigger = true;

    public void SetForceExit() => mIsForceExit = true;

    public void SetDateTime(DateTime dateTime) => mDateTime = dateTime;

    /// <summary>The clock has no focus times of its own.</summary>
    public void SetFocusTime(float time) { }

    /// <summary>Turns a hand to the share <paramref name="ratio"/> of a full turn, clockwise.</summary>
    public static void setHandRotation(Node hand, float ratio) => hand.LocalAngle = -360f * ratio;

    protected override void OnMainCalcImpl(float deltaTime)
    {
        fireRequests();
        readAnimState(deltaTime);
        if (mIsOut && mAnimState == AnimState.Wait00)
            mIsGotCompleted = true;
    }

    // Requests made since the last step go to the animator in this order.
    private void fireRequests()
    {
        if (mIsInTrigger)
        {
            mAnimator?.SetTrigger(cAnimKeyIn);
            mIsInTrigger = false;
        }
        if (mIsIn01Trigger)
        {
            mAnimator?.SetTrigger(cAnimKeyIn01);
            mIsIn01Trigger = false;
        }
        if (mIsOutTrigger)
        {
            mAnimator?.SetTrigger(cAnimKeyOut);
            mIsOutTrigger = false;
            mIsOut = true;
        }
    }

    private void readAnimState(float deltaTime)
    {
        var state = AnimState.cNum;
        float length = 0f;
        if (mAnimator != null)
        {
            var info = mAnimator.GetCurrentAnimatorStateInfo(0);
            int found = Array.IndexOf(cHashArray, info.NameHash);
            if (found >= 0)
                state = (AnimState)found;
            length = info.Length;
        }
        mAnimStateTime = state == mAnimState ? mAnimStateTime + deltaTime : 0f;
        mAnimState = state;
        mCurrentAnimLength = length;
    }
}
