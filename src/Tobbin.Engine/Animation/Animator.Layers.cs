using System;
using System.Collections.Generic;

namespace Tobbin.Engine.Animation;

// The state machine of each layer: where it is, how time runs in it, and which transition it takes.
public sealed partial class Animator
{
    // Zero-fade transitions may lead on to further ones in the same update; this many at most, so that two
    // states that lead to each other cannot hold up the frame.
    private const int cMaxTransitionsPerUpdate = 8;

    // A loop state that is far behind fires the events of this many runs at most in one update.
    private const int cMaxLoopsPerUpdate = 4;

    private LayerRun[] mLayers = Array.Empty<LayerRun>();

    public int LayerCount => mLayers.Length;

    /// <summary>Index of the layer with that name, or -1 (also while no controller runs).</summary>
    public int GetLayerIndex(string name)
    {
        for (int i = 0; i < mLayers.Length; i++)
            if (mLayers[i].Layer.Name == name)
                return i;
        return -1;
    }

    /// <summary>The state the layer is in; during a fade, the state it is leaving. Empty for a layer that does not exist.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        if ((uint)layer >= (uint)mLayers.Length || mLayers[layer].IsEmpty)
            return default;
        var run = mLayers[layer];
        return Info(run, run.Current, run.Time);
    }

    /// <summary>The state the layer is fading into; empty when it is not fading.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer)
    {
        if ((uint)layer >= (uint)mLayers.Length || mLayers[layer].Next < 0)
            return default;
        var run = mLayers[layer];
        return Info(run, run.Next, run.NextTime);
    }

    public bool IsInTransition(int layer) => (uint)layer < (uint)mLayers.Length && mLayers[layer].Next >= 0;

    /// <summary>
    /// Jumps to a state at a normalised time (0 is its start), ending any fade. With layer -1 the first layer that
    /// has the state is used. The pose follows at the next update; call <c>Update(0)</c> to apply it at once.
    /// A state that no layer has is ignored with a warning.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f) =>
        Play(StringToHash(stateName), layer, normalizedTime, stateName);

    public void Play(int stateHash, int layer = -1, float normalizedTime = 0f) =>
        Play(stateHash, layer, normalizedTime, null);

    /// <summary>Starts a fade of <paramref name="seconds"/> into a state, from its start.</summary>
    public void CrossFade(string stateName, float seconds, int layer = -1)
    {
        if (!FindStateLayer(StringToHash(stateName), layer, out var run, out int state))
        {
            WarnNoState(stateName);
            return;
        }
        if (seconds <= 0f)
        {
            Enter(run, state, 0f);
            return;
        }
        BeginFade(run, state, seconds);
    }

    private void Play(int stateHash, int layer, float normalizedTime, string? nameForLog)
    {
        if (!FindStateLayer(stateHash, layer, out var run, out int state))
        {
            WarnNoState(nameForLog ?? stateHash.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return;
        }
        run.Next = -1;
        Enter(run, state, normalizedTime * run.Lengths[state]);
    }

    private bool FindStateLayer(int stateHash, int layer, out LayerRun run, out int state)
    {
        run = null!;
        state = -1;
        for (int i = 0; i < mLayers.Length; i++)
        {
            if (layer >= 0 && i != layer)
                continue;
            state = mLayers[i].Layer.FindState(stateHash);
            if (state >= 0)
            {
                run = mLayers[i];
                return true;
            }
        }
        return false;
    }

    private void WarnNoState(string name)
    {
        if (mBound)
            Log.Warning("Animation", $"'{Node.Path}' has no state '{name}'");
    }

    private static AnimatorStateInfo Info(LayerRun run, int state, double time)
    {
        var s = run.Layer.States[state];
        return new AnimatorStateInfo(s.NameHash, run.Normalized(state, time), run.Lengths[state], s.Speed, s.Loop);
    }

    private void BindLayers(AnimatorController controller)
    {
        var clips = new Dictionary<AnimationClip, BoundClip>();
        mLayers = new LayerRun[controller.Layers.Count];
        for (int i = 0; i < mLayers.Length; i++)
            mLayers[i] = new LayerRun(controller.Layers[i], this, clips);
    }

    private void ResetLayers()
    {
        foreach (var run in mLayers)
        {
            if (run.IsEmpty)
                continue;
            run.Next = -1;
            Enter(run, run.Layer.DefaultIndex, 0f);
        }
    }

    /// <summary>Puts the layer into a state; the state's events at its start time fire at the next step.</summary>
    private static void Enter(LayerRun run, int state, double time)
    {
        run.Current = state;
        run.Time = time;
        run.EntryPending = true;
        run.PreviousNormalized = float.NegativeInfinity;
    }

    private static void BeginFade(LayerRun run, int state, float seconds)
    {
        run.Next = state;
        run.NextTime = 0f;
        run.NextEntryPending = true;
        run.FadeElapsed = 0f;
        run.FadeDuration = seconds;
    }

    private void StepLayer(int index, float deltaTime)
    {
        var run = mLayers[index];
        if (run.IsEmpty)
            return; // a layer made in code without states; content cannot have one
        AdvanceCurrent(run, deltaTime);
        if (run.Next >= 0)
            AdvanceFade(run, deltaTime);
        for (int i = 0; i < cMaxTransitionsPerUpdate && run.Next < 0; i++)
        {
            var t = FindTransition(run);
            if (t == null)
                break;
            Take(run, t);
        }
    }

    private void AdvanceCurrent(LayerRun run, float deltaTime)
    {
        var state = run.Layer.States[run.Current];
        double from = run.Time;
        run.PreviousNormalized = run.EntryPending ? float.NegativeInfinity : run.Normalized(run.Current, from);
        run.Time += deltaTime * state.Speed;
        FireEvents(run, run.Current, from, run.Time, run.EntryPending);
        run.EntryPending = false;
    }

    private void AdvanceFade(LayerRun run, float deltaTime)
    {
        var next = run.Layer.States[run.Next];
        double from = run.NextTime;
        run.NextTime += deltaTime * next.Speed;
        FireEvents(run, run.Next, from, run.NextTime, run.NextEntryPending);
        run.NextEntryPending = false;
        run.FadeElapsed += deltaTime;
        if (run.FadeElapsed < run.FadeDuration)
            return;
        // The fade is over: the state faded into becomes the current one, keeping its time.
        run.Current = run.Next;
        run.Time = run.NextTime;
        run.PreviousNormalized = run.Normalized(run.Next, from);
        run.Next = -1;
    }

    private ResolvedTransition? FindTransition(LayerRun run)
    {
        bool loop = run.Layer.States[run.Current].Loop && run.Lengths[run.Current] > 0f;
        float now = run.Normalized(run.Current, run.Time);
        foreach (var t in run.Any)
            if ((t.ToSelf || t.Target != run.Current) && Passes(t, loop, run.PreviousNormalized, now))
                return t;
        foreach (var t in run.Transitions[run.Current])
            if (Passes(t, loop, run.PreviousNormalized, now))
                return t;
        return null;
    }

    private bool Passes(ResolvedTransition t, bool loop, float previous, float now)
    {
        if (t.ExitTime is { } exit && !ExitReached(previous, now, exit, loop))
            return false;
        foreach (var c in t.Conditions)
            if (c.Parameter < 0 || !c.Test.Holds(mValues[c.Parameter]))
                return false;
        return true;
    }

    /// <summary>
    /// Whether the normalised time has reached the exit time. A looping state offers the exit once a run: the step
    /// must cross exit time plus a whole number of runs. Right after entering, "previous" is minus infinity.
    /// </summary>
    private static bool ExitReached(float previous, float now, float exit, bool loop)
    {
        if (now < exit)
            return false;
        if (!loop || previous < exit)
            return true;
        return MathF.Floor(now - exit) > MathF.Floor(previous - exit);
    }

    private void Take(LayerRun run, ResolvedTransition t)
    {
        foreach (var c in t.Conditions)
            if (c.IsTrigger)
                mValues[c.Parameter] = 0f;
        if (t.Fade > 0f)
        {
            BeginFade(run, t.Target, t.Fade);
            FireEvents(run, t.Target, 0f, 0f, true);
            run.NextEntryPending = false;
            return;
        }
        // The state being left writes its last pose, so that a slide that ends in this update lands at its end.
        Sample(run, run.Current, run.Time, 1f);
        Enter(run, t.Target, 0f);
        FireEvents(run, t.Target, 0f, 0f, true);
        run.EntryPending = false;
    }

    /// <summary>Fires the events whose clip time lies in (from, to], or [from, to] right after entering.</summary>
    private void FireEvents(LayerRun run, int state, double from, double to, bool inclusive)
    {
        var clip = run.Clips[state];
        if (clip == null || clip.Events.Length == 0 || to < from)
            return;
        float length = run.Lengths[state];
        if (!run.Layer.States[state].Loop || length <= 0f)
        {
            FireWindow(clip, from, to, 0f, inclusive);
            return;
        }
        double firstRun = Math.Floor(from / length);
        double lastRun = Math.Min(Math.Floor(to / length), firstRun + cMaxLoopsPerUpdate);
        for (double r = firstRun; r <= lastRun; r++)
            FireWindow(clip, from, to, r * length, inclusive);
    }

    private void FireWindow(BoundClip clip, double from, double to, double runStart, bool inclusive)
    {
        foreach (var e in clip.Events)
        {
            double at = runStart + e.Time;
            bool after = inclusive ? at >= from : at > from;
            if (after && at <= to)
                Send(e);
        }
    }

    /// <summary>Hands the event to every receiver on the node, as the node is now.</summary>
    private void Send(AnimationEvent e)
    {
        var components = Node.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IAnimationEventReceiver receiver)
                receiver.OnAnimationEvent(e);
    }

    /// <summary>The run-time state of one layer, with its transitions resolved to indices.</summary>
    private sealed class LayerRun
    {
        public LayerRun(AnimatorLayer layer, Animator animator, Dictionary<AnimationClip, BoundClip> clips)
        {
            Layer = layer;
            int n = layer.States.Count;
            Clips = new BoundClip?[n];
            Lengths = new float[n];
            Transitions = new ResolvedTransition[n][];
            for (int i = 0; i < n; i++)
            {
                var state = layer.States[i];
                Lengths[i] = state.Length;
                if (state.Clip != null)
                {
                    if (!clips.TryGetValue(state.Clip, out var bound))
                        clips[state.Clip] = bound = new BoundClip(state.Clip, animator.Node);
                    Clips[i] = bound;
                }
                Transitions[i] = Resolve(state.Transitions, layer, animator);
            }
            Any = Resolve(layer.AnyState, layer, animator);
        }

        public AnimatorLayer Layer { get; }
        public bool IsEmpty => Lengths.Length == 0;
        public BoundClip?[] Clips { get; }
        public float[] Lengths { get; } // seconds, by state; measured once, as a clip's length is summed from its keys
        public ResolvedTransition[][] Transitions { get; }
        public ResolvedTransition[] Any { get; }

        public int Current;

        // Seconds into the current state, at its speed. Double, so that a loop that has run for days still moves
        // in whole frames.
        public double Time;
        public bool EntryPending;
        public float PreviousNormalized;

        public int Next = -1; // the state being faded into, or -1
        public double NextTime;
        public bool NextEntryPending;
        public float FadeElapsed;
        public float FadeDuration;

        /// <summary>Seconds into a state over its length, neither clamped nor wrapped. A state without length is done.</summary>
        public float Normalized(int state, double time) => Lengths[state] > 0f ? (float)(time / Lengths[state]) : 1f;

        private static ResolvedTransition[] Resolve(
            List<AnimatorTransition> list,
            AnimatorLayer layer,
            Animator animator
        )
        {
            var result = new List<ResolvedTransition>(list.Count);
            foreach (var t in list)
            {
                int target = layer.FindState(t.To);
                if (target < 0)
                    continue; // validation reports it; at run time the way simply does not exist
                var parsed = t.ParsedConditions();
                var conditions = new ResolvedCondition[parsed.Length];
                for (int i = 0; i < parsed.Length; i++)
                {
                    int p = animator.ParameterIndex(parsed[i].Parameter);
                    bool trigger = p >= 0 && animator.mParameters[p].Type == AnimatorParameterType.Trigger;
                    conditions[i] = new ResolvedCondition(p, parsed[i], trigger);
                }
                result.Add(new ResolvedTransition(target, conditions, t.ExitTime, t.Fade, t.ToSelf));
            }
            return result.ToArray();
        }
    }

    private sealed record ResolvedTransition(
        int Target,
        ResolvedCondition[] Conditions,
        float? ExitTime,
        float Fade,
        bool ToSelf
    );

    private readonly record struct ResolvedCondition(int Parameter, AnimatorCondition Test, bool IsTrigger);
}
