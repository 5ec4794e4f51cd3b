using System;
using System.Diagnostics.CodeAnalysis;

namespace Tobbin.Engine.Audio;

public sealed partial class Mixer
{
    // Time constant of every parameter's glide towards its target: fast enough to follow a finger, slow enough that
    // a jump in the blend is a short sweep instead of a click.
    private const float ParameterSmoothingSeconds = 0.02f;

    private readonly ExposedParameter[] mExposed;
    private readonly float mApproachTime; // smoothing time constant in frames
    private float[] mBlend; // snapshot blend, blending scale, group-major
    private float[] mTransitionFrom;
    private float[] mTransitionTo;
    private float[] mTarget; // the blend with exposed parameters applied
    private long mTransitionStart;
    private long mTransitionEnd;

    /// <summary>
    /// Moves the mix towards the weighted blend of <paramref name="snapshots"/>, reaching it after
    /// <paramref name="timeToReach"/> seconds of mixer time (0: at once, still gliding over a few milliseconds).
    /// Weights are shares: they need not add up to 1, and negative ones count as 0. With no weight at all the mix
    /// stays as it is.
    /// </summary>
    public void TransitionToSnapshots(
        ReadOnlySpan<MixerSnapshot> snapshots,
        ReadOnlySpan<float> weights,
        float timeToReach
    )
    {
        if (snapshots.Length != weights.Length)
            throw new ArgumentException("one weight per snapshot", nameof(weights));
        float total = 0;
        for (int i = 0; i < snapshots.Length; i++)
        {
            if (snapshots[i].Mixer != this)
                throw new ArgumentException(
                    $"snapshot {snapshots[i].Name} belongs to another mixer",
                    nameof(snapshots)
                );
            total += Math.Max(weights[i], 0f);
        }
        if (!(total > 0) || float.IsInfinity(total))
            return;
        UpdateTransition();
        mBlend.CopyTo(mTransitionFrom, 0);
        Array.Clear(mTransitionTo);
        for (int i = 0; i < snapshots.Length; i++)
        {
            float share = Math.Max(weights[i], 0f) / total;
            var values = snapshots[i].Values;
            for (int v = 0; v < values.Length; v++)
                mTransitionTo[v] += values[v] * share;
        }
        mTransitionStart = mFrame;
        mTransitionEnd = mFrame + (long)(Math.Max(timeToReach, 0f) * SampleRate);
        UpdateTransition();
    }

    /// <summary>
    /// Sets an exposed parameter (in its unit: decibels for a volume) over whatever the snapshots say; false, with
    /// nothing changed, when no parameter has that name or the value is not a finite number.
    /// </summary>
    public bool SetParameter(string name, float value)
    {
        int i = ExposedIndex(name);
        if (i < 0 || !float.IsFinite(value))
            return false;
        ref var exposed = ref mExposed[i];
        exposed.IsSet = true;
        exposed.Value = MixerParameters.ToBlend(exposed.Parameter, value);
        return true;
    }

    /// <summary>Gives an exposed parameter back to the snapshots; false when no parameter has that name.</summary>
    public bool ClearParameter(string name)
    {
        int i = ExposedIndex(name);
        if (i < 0)
            return false;
        mExposed[i].IsSet = false;
        return true;
    }

    /// <summary>The value an exposed parameter is heading for, set or from the snapshots.</summary>
    public bool TryGetParameter(string name, out float value)
    {
        int i = ExposedIndex(name);
        if (i < 0)
        {
            value = 0;
            return false;
        }
        var exposed = mExposed[i];
        float blended = exposed.IsSet ? exposed.Value : mBlend[exposed.Slot];
        value = MixerParameters.FromBlend(exposed.Parameter, blended);
        return true;
    }

    /// <summary>Brings the targets up to the start of this block; returns the share of the way each value moves.</summary>
    private float BeginBlock(int frames)
    {
        UpdateTransition();
        mBlend.CopyTo(mTarget, 0);
        foreach (var exposed in mExposed)
            if (exposed.IsSet)
                mTarget[exposed.Slot] = exposed.Value;
        return 1f - MathF.Exp(-frames / mApproachTime);
    }

    private ReadOnlySpan<float> TargetOf(MixerGroup group) =>
        mTarget.AsSpan(group.Index * MixerParameters.Count, MixerParameters.Count);

    private void UpdateTransition()
    {
        if (mTransitionEnd <= mTransitionStart || mFrame >= mTransitionEnd)
        {
            mTransitionTo.CopyTo(mBlend, 0);
            return;
        }
        float t = (float)(mFrame - mTransitionStart) / (mTransitionEnd - mTransitionStart);
        for (int v = 0; v < mBlend.Length; v++)
            mBlend[v] = mTransitionFrom[v] + (mTransitionTo[v] - mTransitionFrom[v]) * t;
    }

    /// <summary>Starts every target at the groups' own values, which is where the groups start.</summary>
    [MemberNotNull(nameof(mBlend), nameof(mTransitionFrom), nameof(mTransitionTo), nameof(mTarget))]
    private void StartTargets()
    {
        mBlend = new float[mGroups.Length * MixerParameters.Count];
        foreach (var g in mGroups)
            g.Current.CopyTo(mBlend.AsSpan(g.Index * MixerParameters.Count));
        mTransitionFrom = (float[])mBlend.Clone();
        mTransitionTo = (float[])mBlend.Clone();
        mTarget = (float[])mBlend.Clone();
    }

    private int ExposedIndex(string name)
    {
        for (int i = 0; i < mExposed.Length; i++)
            if (mExposed[i].Name == name)
                return i;
        return -1;
    }

    private ExposedParameter[] BuildExposed(MixerSettings settings)
    {
        var exposed = new ExposedParameter[settings.Exposed.Count];
        int n = 0;
        foreach (var (name, e) in settings.Exposed)
        {
            var group = FindGroup(e.Group!)!; // the settings were checked
            exposed[n++] = new ExposedParameter
            {
                Name = name,
                Parameter = e.Parameter,
                Slot = group.Index * MixerParameters.Count + (int)e.Parameter,
            };
        }
        return exposed;
    }

    private struct ExposedParameter
    {
        public string Name;
        public MixerParameter Parameter;
        public int Slot; // index into the target arrays
        public bool IsSet;
        public float Value; // blending scale
    }
}
