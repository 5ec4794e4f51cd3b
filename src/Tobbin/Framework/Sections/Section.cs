using System;
using System.Collections;
using System.Collections.Generic;

namespace Tobbin.Sys;

/// <summary>
/// One node of the running tree that carries the application's flow. A section is created Dead, initialises over
/// one or more Main phases, becomes Available, and is finalised back to Dead; independently it is woken under a
/// parent, calculated in every frame phase while it runs, and put to sleep again.
/// </summary>
public partial class Section : IDisposable
{
    public enum ECreationState
    {
        Initialize = 0,
        Available = 1,
        Finalize = 2,
        Dead = 3,
    }

    public enum ERunningState
    {
        Idle = 0,
        Wake = 1,
        Active = 2,
        Sleep = 3,
    }

    /// <summary>A woken child and the order it was woken with.</summary>
    public readonly record struct Child(Section Section, int Order);

    /// <summary>The report area of sections.</summary>
    public static readonly SeqReportImpl<SeqReport>.Category ReportCategory = new("Section");

    private readonly List<Module> mModules = new();
    private readonly List<Child> mChildren = new();

    /// <summary>Display name; set when initialisation starts, none again once dead.</summary>
    public string? Name { get; private set; }

    /// <summary>The section's transition controller; found or added at the end of initialisation.</summary>
    public InOut.Controller? InOutController { get; private set; }

    public ECreationState CreationState { get; private set; } = ECreationState.Dead;

    /// <summary>The holder this section was initialised under; none for the root and once dead.</summary>
    public SectionHolder? Holder { get; private set; }

    public ERunningState RunningState { get; private set; } = ERunningState.Idle;

    /// <summary>The first frame number in which the section is calculated; -1 while it is not woken.</summary>
    public int WakeFrame { get; private set; } = -1;

    /// <summary>The section this one runs under while woken.</summary>
    public Section? Parent { get; private set; }

    /// <summary>The woken children, in child order.</summary>
    public IReadOnlyList<Child> Children => mChildren;

    /// <summary>Frames since the section was first calculated, or -1 while it is not woken or no frame runs.</summary>
    public int FrameCount
    {
        get
        {
            if (WakeFrame < 0 || Framework.Instance == null)
                return -1;
            var frame = Framework.RunningFrame;
            return frame == null ? -1 : frame.FrameNo - WakeFrame;
        }
    }

    /// <summary>The name a section gets when it is initialised without one.</summary>
    public virtual string DefaultName => GetType().Name;

    /// <summary>Starts finalisation; see <see cref="Finalise"/>.</summary>
    public virtual void Dispose()
    {
        Finalise(false);
        GC.SuppressFinalize(this);
    }

    /// <summary>The section's own finalisation routine; by default one step that calls <see cref="OnFinalize"/>.</summary>
    protected virtual IEnumerator OnFinalizeCoroutine()
    {
        OnFinalize();
        yield break;
    }

    protected virtual void OnFinalize() { }

    protected virtual void OnPreSleep() { }

    protected virtual void OnPostSleep() { }

    protected virtual void OnPreCalc() { }

    protected virtual void OnMainCalc() { }

    protected virtual void OnSubCalc() { }

    protected virtual void OnPostCalc() { }

    protected virtual void OnFollowCalc() { }

    protected virtual void OnLateCalc() { }

    public override string ToString()
    {
        if (CreationState != ECreationState.Available)
            return $"{Name} {CreationState}";
        return RunningState == ERunningState.Active ? $"{Name} {RunningState} {FrameCount}" : $"{Name} {RunningState}";
    }

    /// <summary>Runs a routine's first step now and hands it to the pending routines if it has more.</summary>
    private static void runFirstStep(IEnumerator routine)
    {
        if (!routine.MoveNext())
            return;
        var manager =
            SequenceManager.Instance
            ?? throw new InvalidOperationException("A section routine needs more steps, but no sequence manager runs");
        manager.AddCoroutineProcesses(routine);
    }
}
