namespace Tobbin.Sys;

/// <summary>
/// A button-like input on an on/off control such as the back key: Down and On when it is pressed, On while held, Up
/// on release, Invalidate when the press is lost. A control held when the input begins must be released once first.
/// </summary>
public sealed class OnOffInput : Input
{
    private readonly EventArg mArg;
    private int mState = cStateInvalid;

    public OnOffInput(string path)
    {
        Path = path;
        mArg = new EventArg(this);
    }

    public enum EEvent
    {
        Down = 0,
        Up = 1,
        Invalidate = 2,
        On = 3,
        cNum = 4,
    }

    [System.Flags]
    public enum EEventFlag
    {
        None = 0,
        Down = 1,
        Up = 2,
        Invalidate = 4,
        On = 8,
        Changed = 7,
        All = 15,
    }

    /// <summary>The control path, for example "/Keyboard/escape".</summary>
    public string Path { get; }

    public CEvents Events { get; } = new();

    public sealed class CEvents : CEvents<EventArg, EEvent, EEventFlag>
    {
        public override int EventNum => (int)EEvent.cNum;

        public override int ToIndex(EEvent e) => (int)e;

        public override int ToFlag(int slot) => 1 << slot;
    }

    /// <summary>What an event hands its handler; refilled for each event, so read it during the call only.</summary>
    public sealed class EventArg
    {
        internal EventArg(OnOffInput input) => Input = input;

        public InputContext InputContext { get; internal set; } = null!;

        /// <summary>The context's entry for the control; null when there is none.</summary>
        public InputContext.OnOff? OnOff { get; internal set; }

        public OnOffInput Input { get; }

        public EEvent Event { get; internal set; }
    }

    protected override void OnBegin() => mState = cStateInvalid;

    protected override void OnEnd() { }

    protected override void OnManipulate(InputContext ic, bool isIgnore)
    {
        var e = ic.GetOnOff(Path);
        if (!IsValid || (e != null && (!e.IsValid || e.IsConsumed)))
            lose(ic, e, isIgnore);
        else if (isIgnore) { }
        else if (e == null || !e.IsOn)
            release(ic, e);
        else
            press(ic, e);
        if (IsConsume && e != null && HoldsEntry(mState))
            e.Consume();
    }

    private void press(InputContext ic, InputContext.OnOff e)
    {
        switch (mState)
        {
            case >= cStatePressed:
                fire(ic, e, EEvent.On);
                break;
            case cStateResreveInvalidate:
                invalidate(ic, e);
                break;
            case cStateOff:
                mState = cStatePressed;
                fire(ic, e, EEvent.Down);
                fire(ic, e, EEvent.On);
                break;
        }
    }

    private void release(InputContext ic, InputContext.OnOff? e)
    {
        if (mState >= cStatePressed)
            fire(ic, e, EEvent.Up);
        else if (mState == cStateResreveInvalidate)
            fire(ic, e, EEvent.Invalidate);
        mState = cStateOff;
        ReleaseCapture();
    }

    private void lose(InputContext ic, InputContext.OnOff? e, bool isIgnore)
    {
        mState = LostState(mState);
        if (mState == cStateResreveInvalidate && !isIgnore)
            invalidate(ic, e);
    }

    private void invalidate(InputContext ic, InputContext.OnOff? e)
    {
        fire(ic, e, EEvent.Invalidate);
        mState = cStateInvalid;
        ReleaseCapture();
    }

    private void fire(InputContext ic, InputContext.OnOff? e, EEvent ev)
    {
        if (!Events.Has(ev))
            return;
        mArg.InputContext = ic;
        mArg.OnOff = e;
        mArg.Event = ev;
        Events.Invoke(ev, mArg);
    }
}
