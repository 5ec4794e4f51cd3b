using System;

namespace Tobbin.Sys;

/// <summary>
/// Shows one set of child sections at a time. Making a state current asks the section's controller to switch to
/// the state's sections; once that switch is over, the old state ends and the new one is calculated once per Post
/// phase, where it may name the next state. The machine decides nothing itself.
/// </summary>
public sealed partial class SectionStateMachine : Section.Module
{
    private InOut.Controller? mInOutController;
    private State? mCurrent;
    private State? mPrev; // kept until the switch away from it is over

    /// <summary>The switch type of a transition that names none.</summary>
    public InOut.ESwitchType DefaultSwitchType { get; set; } = InOut.ESwitchType.OutToIn;

    public bool IsSwitching => mInOutController?.IsSwitching ?? false;

    /// <summary>Starts the machine with its first state; the owning section calls this once it has woken.</summary>
    public void Start(State state, Action? switchCallback = null) => Switch(state, DefaultSwitchType, switchCallback);

    internal void Switch(State state, InOut.ESwitchType switchType, Action? switchCallback)
    {
        state.Begin(this);
        mInOutController?.Switch(switchType, state.Wakers, switchCallback);
        mPrev = mCurrent;
        mCurrent = state;
    }

    protected internal override void OnInitialize()
    {
        var section = Section;
        mInOutController = section?.GetModule<InOut.Controller>();
        if (section != null && mInOutController == null)
            mInOutController = section.AddModule(new InOut.Controller());
        mPrev = null;
        mCurrent = null;
    }

    protected internal override void OnFinalize() => mInOutController = null;

    protected internal override void OnPostCalc()
    {
        if (mPrev != null && !IsSwitching)
        {
            mPrev.End();
            mPrev.Finally();
            mPrev = null;
        }
        if (mCurrent != null && !IsSwitching && mCurrent.Calc() is { } next)
            Switch(next.State, next.SwitchType ?? DefaultSwitchType, next.SwitchCallback);
    }

    protected internal override void OnSleep()
    {
        mPrev?.Finally();
        mCurrent?.Finally();
        mPrev = null;
        mCurrent = null;
    }

    public override string ToString()
    {
        string prev = mPrev != null ? mPrev.Name ?? "(no name)" : "";
        string arrow = IsSwitching ? " => " : "";
        string current = mCurrent != null ? mCurrent.Name ?? "(no name)" : "";
        return $"SectionStateMachine {prev}{arrow}{current}";
    }
}
