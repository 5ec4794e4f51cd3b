using Tobbin.Engine.Animation;

namespace Tobbin.Tests;

/// <summary>
/// An animator controller made in code: one layer that rests in one state until a trigger starts a move, a clip of
/// a set length that plays on into a state of its own, back into the rest, or holds at its end.
/// </summary>
internal sealed class TriggeredController
{
    private readonly AnimatorLayer mLayer;
    private readonly AnimatorState mRest;

    public TriggeredController(string name, string rest)
    {
        mRest = new AnimatorState { Name = rest };
        mLayer = new AnimatorLayer { Name = "Base", Default = rest };
        mLayer.States.Add(mRest);
        Controller = new AnimatorController { Name = name };
        Controller.Layers.Add(mLayer);
    }

    public AnimatorController Controller { get; }

    /// <summary>
    /// <paramref name="trigger"/> starts <paramref name="move"/>, <paramref name="seconds"/> long. At its end it goes
    /// on to <paramref name="then"/>, if given; <paramref name="back"/>, if given, sends it back to the rest at once.
    /// </summary>
    public TriggeredController Move(
        string trigger,
        string move,
        float seconds,
        string? then = null,
        string? back = null
    )
    {
        mRest.Transitions.Add(new AnimatorTransition { To = move, When = { trigger } });
        var state = new AnimatorState
        {
            Name = move,
            Clip = new AnimationClip { Name = move, Length = seconds },
        };
        if (then != null)
            state.Transitions.Add(new AnimatorTransition { To = then, ExitTime = 1f });
        if (back != null)
            state.Transitions.Add(new AnimatorTransition { To = mRest.Name, When = { back } });
        mLayer.States.Add(state);
        addTrigger(trigger);
        if (back != null)
            addTrigger(back);
        return this;
    }

    /// <summary>A still state with no way out, for a move to end in.</summary>
    public TriggeredController End(string state)
    {
        mLayer.States.Add(new AnimatorState { Name = state });
        return this;
    }

    private void addTrigger(string name)
    {
        foreach (var parameter in Controller.Parameters)
            if (parameter.Name == name)
                return;
        Controller.WithParameter(name, AnimatorParameterType.Trigger);
    }
}
