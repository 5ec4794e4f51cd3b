/*
 * Turns the frame's touch series into button events by following one touch ID at a time. Each run
 * first picks a step, either from the followed touch or from a search for a new landing; the step
 * then moves the press state and fires events, and the touch is consumed last. The state outlives
 * the touch ID, so a press whose touch vanished can still report its end in a later run. After a
 * begin or an invalidation, a release step must come before a landing can press again.
 */
namespace Tobbin.Sys;

/// <summary>
/// A button-like input that follows one touch: Down and On when a finger lands inside, On in every held frame,
/// SlideIn and SlideOut across the hit area, Up when the touch ends (a cancelled touch too), and Invalidate instead of
/// Up when the press is lost. A finger that lands and lifts between two frames presses nothing.
/// </summary>
public sealed class SingleTouchInput : TouchInput
{
    public const int cInvalidTouchID = -1;

    private readonly EventArg mArg;
    private int mTouchID = cInvalidTouchID;
    private bool mIsInside;
    private int mState = cStateInvalid;

    public SingleTouchInput() => mArg = new EventArg(this);

    public enum EEvent
    {
        Down = 0,
        Up = 1,
        Invalidate = 2,
        SlideIn = 3,
        SlideOut = 4,
        On = 5,
        cNum = 6,
    }

    [System.Flags]
    public enum EEventFlag
    {
        None = 0,
        Down = 1,
        Up = 2,
        Invalidate = 4,
        SlideIn = 8,
        SlideOut = 16,
        On = 32,
        /// <summary>
        /// The first five flags without On: 1 + 2 + 4 + 8 + 16 = 31.
        /// </summary>
        Changed = 31,
        All = 63,
    }

    public CEvents Events { get; } = new();

    /// <summary>Always false: a touch is only taken where it hits.</summary>
    public bool IsAcceptTouchFromOutside => false;

    public sealed class CEvents : CEvents<EventArg, EEvent, EEventFlag>
    {
        public override int EventNum => (int)EEvent.cNum;

        public override int ToIndex(EEvent e) => (int)e;

        /// <summary>
        /// Must agree with EEventFlag: SlideOut is slot 4, so 1 &lt;&lt; 4 = 16.
        /// </summary>
        public override int ToFlag(int slot) => 1 << slot;
    }

    public new sealed class EventArg : TouchInput.EventArg
    {
        internal EventArg(SingleTouchInput input) => TouchInput = input;

        public SingleTouchInput TouchInput { get; }

        public EEvent Event { get; internal set; }

        public void RequestCapture() => TouchInput.RequestCapture();

        public void ReleaseCapture() => TouchInput.ReleaseCapture();
    }

    private enum Step
    {
        Press,
        Release,
        Lost,
        Consume,
    }

    protected override void OnBegin()
    {
        // A touch already on the screen, or one landing in the first frame, does not press the input.
        mIsInside = false;
        mTouchID = cInvalidTouchID;
        mState = cStateInvalid;
    }

    protected override void OnEnd() { }

    protected override void OnManipulate(InputContext ic, bool isIgnore)
    {
        // Both branches set ts and inside, so the steps below need not know whether the touch is
        // new or followed.
        var step =
            mTouchID >= 0
                ? followTouch(ic, isIgnore, out var ts, out bool inside)
                : takeNewTouch(ic, isIgnore, out ts, out inside);
        // Step.Consume has no case: an ignored run fires nothing and leaves the state as it was.
        switch (step)
        {
            case Step.Press:
                press(ic, ts, inside);
                break;
            case Step.Release:
                release(ic, ts);
                break;
            case Step.Lost:
                lose(ic, ts, isIgnore);
                break;
        }
        consume(ts);
    }

    private Step followTouch(InputContext ic, bool isIgnore, out InputContext.TouchSeries? ts, out bool inside)
    {
        inside = false;
        ts = findSeries(ic, mTouchID);
        // Tested before IsFinish, so a touch that ends in the same frame in which an earlier input
        // consumed it counts as lost, not as released.
        if (ts == null || !ts.IsValid || !IsValid || ts.IsConsumed)
        {
            mTouchID = cInvalidTouchID;
            return Step.Lost;
        }
        if (ts.IsFinish)
        {
            mTouchID = cInvalidTouchID;
            // When ignored, the ID is dropped but a press stays in mState; a later run that is not
            // ignored and finds no landing then fires Up with a null series.
            return isIgnore ? Step.Consume : Step.Release;
        }
        inside = CheckHitTest(ts.Current.Position);
        return isIgnore ? Step.Consume : Step.Press;
    }

    private Step takeNewTouch(InputContext ic, bool isIgnore, out InputContext.TouchSeries? ts, out bool inside)
    {
        inside = false;
        // The ID is kept even if the run is ignored, so the next run follows this touch although
        // it no longer counts as a landing.
        ts = findLanding(ic);
        if (ts != null)
            mTouchID = ts.ID;
        if (!IsValid)
            return Step.Lost;
        if (isIgnore)
            return Step.Consume;
        // No landing counts as a release, which is how an idle run takes the state from invalid to
        // off and arms the input.
        if (ts == null)
            return Step.Release;
        inside = true;
        return Step.Press;
    }

    private static InputContext.TouchSeries? findSeries(InputContext ic, int id)
    {
        var touches = ic.Touches;
        for (int i = 0; i < touches.Count; i++)
            if (touches[i].ID == id)
                return touches[i];
        return null;
    }

    /// <summary>The oldest free touch that began in this frame, is still down and hits.</summary>
    private InputContext.TouchSeries? findLanding(InputContext ic)
    {
        var touches = ic.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var s = touches[i];
            if (s.IsValid && !s.IsConsumed && !s.IsFinish && s.IsDown && CheckHitTest(s.Current.Position))
                return s;
        }
        return null;
    }

    private void press(InputContext ic, InputContext.TouchSeries? ts, bool inside)
    {
        // The invalid state has no case, so a touch followed in it fires nothing until it ends.
        switch (mState)
        {
            case >= cStatePressed:
                if (inside != mIsInside)
                {
                    mIsInside = inside;
                    fire(ic, ts, inside ? EEvent.SlideIn : EEvent.SlideOut);
                }
                fire(ic, ts, EEvent.On);
                break;
            case cStateResreveInvalidate:
                invalidate(ic, ts);
                break;
            case cStateOff:
                // Not inside happens when a touch landed during an ignored run and has since moved
                // off; going invalid keeps it from pressing if it slides back.
                if (inside)
                {
                    mState = cStatePressed;
                    mIsInside = true;
                    fire(ic, ts, EEvent.Down);
                    fire(ic, ts, EEvent.On);
                }
                else
                {
                    mIsInside = false;
                    mState = cStateInvalid;
                }
                break;
        }
    }

    private void release(InputContext ic, InputContext.TouchSeries? ts)
    {
        if (mState >= cStatePressed)
            fire(ic, ts, EEvent.Up);
        else if (mState == cStateResreveInvalidate)
            fire(ic, ts, EEvent.Invalidate);
        // Changed only after the event, so Up still carries the last known IsInside: a finger that
        // slid out and then lifted gives false. The final position is not hit-tested.
        mState = cStateOff;
        mIsInside = false;
        ReleaseCapture();
    }

    private void lose(InputContext ic, InputContext.TouchSeries? ts, bool isIgnore)
    {
        mState = LostState(mState);
        // In an ignored run the reserved state stays, and the next run that is not ignored
        // delivers the Invalidate.
        if (mState == cStateResreveInvalidate && !isIgnore)
            invalidate(ic, ts);
    }

    private void invalidate(InputContext ic, InputContext.TouchSeries? ts)
    {
        fire(ic, ts, EEvent.Invalidate);
        mState = cStateInvalid;
        ReleaseCapture();
        mIsInside = false;
    }

    /// <summary>A press that goes on holds its touch, so the inputs after this one never see it.</summary>
    private void consume(InputContext.TouchSeries? ts)
    {
        // Judged by the state after the step, so a press that began in this run already holds its
        // touch.
        if (IsConsume && ts != null && HoldsEntry(mState))
            ts.Consume();
    }

    private void fire(InputContext ic, InputContext.TouchSeries? ts, EEvent e)
    {
        if (!Events.Has(e))
            return;
        // One argument object serves every event, so a handler must copy what it wants to keep.
        mArg.InputContext = ic;
        mArg.TouchSeries = ts;
        mArg.IsInside = mIsInside;
        mArg.Event = e;
        Events.Invoke(e, mArg);
    }
}
