using System;
using System.Collections.Generic;

namespace Tobbin.Sys;

public sealed partial class SectionStateMachine
{
    /// <summary>One state: the wakers of its child sections and the hooks of its life.</summary>
    public class State
    {
        private List<Section.IWaker> mWakers = new();

        public State(params Section.IWaker[] wakers) => SetWakers(wakers);

        /// <summary>Display name for debug text.</summary>
        public string? Name { get; protected set; }

        /// <summary>The machine that began this state, until it is finalised.</summary>
        public SectionStateMachine? StateMachine { get; private set; }

        public IReadOnlyList<Section.IWaker> Wakers => mWakers;

        protected void SetWakers(Section.IWaker[] wakers) => mWakers = new List<Section.IWaker>(wakers);

        /// <summary>Once per Post phase while current and no switch runs: the next state, or none to stay.</summary>
        protected virtual NextState? OnCalc() => null;

        protected virtual void OnBegin() { }

        protected virtual void OnEnd() { }

        protected virtual void OnFinally() { }

        internal void Begin(SectionStateMachine stateMachine)
        {
            StateMachine = stateMachine;
            OnBegin();
        }

        internal void End() => OnEnd();

        internal void Finally()
        {
            OnFinally();
            StateMachine = null;
        }

        internal NextState? Calc() => OnCalc();
    }

    /// <summary>A state built from delegates, each given the state itself.</summary>
    public sealed class DelegateState : State
    {
        public DelegateState(params Section.IWaker[] wakers)
            : base(wakers) { }

        public Func<DelegateState, NextState?>? CalcFunc { get; set; }

        public Action<DelegateState>? BeginFunc { get; set; }

        public Action<DelegateState>? EndFunc { get; set; }

        public Action<DelegateState>? FinallyFunc { get; set; }

        protected override NextState? OnCalc() => CalcFunc?.Invoke(this);

        protected override void OnBegin() => BeginFunc?.Invoke(this);

        protected override void OnEnd() => EndFunc?.Invoke(this);

        protected override void OnFinally() => FinallyFunc?.Invoke(this);
    }

    /// <summary>A transition: the state to switch to and, optionally, how.</summary>
    public sealed class NextState
    {
        private NextState(State state, InOut.ESwitchType? switchType)
        {
            State = state;
            SwitchType = switchType;
        }

        public State State { get; }

        /// <summary>None means the machine's default at the time of the switch.</summary>
        public InOut.ESwitchType? SwitchType { get; }

        public Action? SwitchCallback { get; }

        public static implicit operator NextState(State state) => new(state, null);

        public static implicit operator NextState((State State, InOut.ESwitchType SwitchType) transition) =>
            new(transition.State, transition.SwitchType);
    }
}
