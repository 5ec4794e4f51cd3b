using System;
using Tobbin.Engine.Scene;

namespace Tobbin.Sys;

/// <summary>
/// Turns the frame's <see cref="InputContext"/> into events for one consumer (a button, a scroll handle, the back
/// key of a page). Its manipulator feeds it once per frame in order; it marks what it used as consumed so that the
/// inputs after it skip it.
/// </summary>
public abstract partial class Input
{
    /// <summary>When false the input takes no new touch or press and invalidates a running one.</summary>
    public bool IsValid { get; set; } = true;

    /// <summary>When true the input marks the entries it holds as consumed.</summary>
    public bool IsConsume { get; set; } = true;

    /// <summary>Release-requested flag of the capture protocol.</summary>
    public bool IsRequestReleaseCapture { get; internal set; }

    public Manipulator? Manipulator { get; private set; }

    /// <summary>Order among the manipulator's inputs; 0 while detached.</summary>
    public int Order { get; private set; }

    /// <summary>The node that places the input in the scene tree's order, normally its control's rectangle.</summary>
    public Node? Transform { get; set; }

    public void AttachToManipulator(Manipulator manipulator, int order)
    {
        Manipulator = manipulator;
        Order = order;
    }

    public void DetachFromManipulator()
    {
        Manipulator = null;
        Order = 0;
    }

    public void Begin()
    {
        IsRequestReleaseCapture = false;
        OnBegin();
    }

    public void End()
    {
        ReleaseCapture();
        OnEnd();
    }

    public void Manipulate(InputContext ic, bool isIgnore) => OnManipulate(ic, isIgnore);

    /// <summary>Asks to be fed before the manipulator's other inputs from its next run on.</summary>
    public void RequestCapture()
    {
        IsRequestReleaseCapture = false;
        Manipulator?.RequestCapture(this);
    }

    /// <summary>Asks to leave the captured inputs at the manipulator's next run.</summary>
    public void ReleaseCapture()
    {
        if (IsRequestReleaseCapture)
            return;
        if (Manipulator != null && Manipulator.IsCaptureRequested(this))
        {
            IsRequestReleaseCapture = true;
            Manipulator.ReleaseCapture(this);
        }
    }

    public bool IsCaptured => Manipulator != null && Manipulator.IsCaptured(this);

    public bool IsCaptureIntended =>
        !IsRequestReleaseCapture && Manipulator != null && Manipulator.IsCaptureRequested(this);

    protected abstract void OnBegin();

    protected abstract void OnEnd();

    protected abstract void OnManipulate(InputContext ic, bool isIgnore);

    public override string ToString() => $"{GetType().Name} {Transform?.Name ?? ""} [{Order}]";

    // The states shared by the button-like inputs; any value of 0 or more is Pressed.
    protected const int cStateOff = -1;
    protected const int cStateInvalid = -2;
    protected const int cStateResreveInvalidate = -3; // an invalidation not reported yet
    protected const int cStatePressed = 0;

    /// <summary>Where losing the press leaves the state: a press owes its invalidation, a rest turns Invalid.</summary>
    protected static int LostState(int state) =>
        state switch
        {
            >= cStatePressed => cStateResreveInvalidate,
            cStateOff => cStateInvalid,
            _ => state,
        };

    /// <summary>Whether the input holds its entry: its press goes on, or still owes its invalidation.</summary>
    protected static bool HoldsEntry(int state) => state >= cStatePressed || state == cStateResreveInvalidate;

    /// <summary>
    /// The event table of an input: one handler slot per event. Several handlers of a slot run in the order they
    /// were added; an empty slot costs nothing, not even its argument.
    /// </summary>
    public abstract class CEvents<TArg, TEvent, TFlag>
        where TEvent : struct, Enum
        where TFlag : struct, Enum
    {
        private Action<TArg>?[]? mSlots;

        public abstract int EventNum { get; }

        public abstract int ToIndex(TEvent e);

        /// <summary>The flag bit of a slot.</summary>
        public abstract int ToFlag(int slot);

        private Action<TArg>?[] slots => mSlots ??= new Action<TArg>?[EventNum];

        /// <summary>The handler of one event's slot.</summary>
        public Action<TArg>? this[TEvent e]
        {
            get => slots[ToIndex(e)];
            set => slots[ToIndex(e)] = value;
        }

        /// <summary>Appends <paramref name="handler"/> to every slot whose flag is in <paramref name="flags"/>.</summary>
        public void AddHandler(TFlag flags, Action<TArg> handler)
        {
            int set = Convert.ToInt32(flags, System.Globalization.CultureInfo.InvariantCulture);
            var s = slots;
            for (int i = 0; i < s.Length; i++)
                if ((set & ToFlag(i)) != 0)
                    s[i] += handler;
        }

        internal bool Has(TEvent e) => mSlots != null && mSlots[ToIndex(e)] != null;

        internal void Invoke(TEvent e, TArg arg) => mSlots![ToIndex(e)]!(arg);
    }
}
