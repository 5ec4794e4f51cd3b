/*
 * Advances the sounds twice a frame and settles what woken sections impose on the mixer. Both
 * steps move the multi-handles and sources; the Post step then blends the snapshots and sends the
 * parameters. Modules enter on wake and leave on sleep, and both module lists keep the
 * later-running section first, which decides who claims weight first and whose parameter value
 * wins. These lists are walked without a lock, so entering, leaving and stepping belong on one
 * thread.
 */
using System.Collections.Generic;
using System.Runtime.InteropServices;
using Tobbin.Engine.Audio;
using Tobbin.Quorl;
using Tobbin.Sys;

namespace Tobbin.Sound;

public sealed partial class SoundManager
{
    private readonly List<SoundSnapshot> mSnapshots = new();
    private readonly List<SoundParameter> mParameters = new();
    private readonly HashSet<string> mModifiedParameters = new();
    private Dictionary<MixerSnapshot, float>? mSnapshotWeights; // as applied by the last Post step
    private readonly Dictionary<MixerSnapshot, float> mBlend = new();
    private readonly List<MixerSnapshot> mBlendSnapshots = new();
    private readonly List<float> mBlendWeights = new();

    /// <summary>The Pre step: multi-handles and sources.</summary>
    public void CalculatePre(FrameContext fc) => stepSources(fc);

    /// <summary>The Post step: multi-handles and sources again, then the snapshot blend and the parameters.</summary>
    public void CalculatePost(FrameContext fc)
    {
        stepSources(fc);
        blendSnapshots();
        applyParameters();
    }

    public void EnterSnapshot(SoundSnapshot snapshot) =>
        Util.List.InsertByOrder(mSnapshots, snapshot, compareLaterFirst);

    public void ExitSnapshot(SoundSnapshot snapshot) => mSnapshots.Remove(snapshot);

    public void EnterParameter(SoundParameter parameter) =>
        Util.List.InsertByOrder(mParameters, parameter, compareLaterFirst);

    public void ExitParameter(SoundParameter parameter) => mParameters.Remove(parameter);

    /// <summary>Re-applies the exposed parameter of that name in every Post step from now on.</summary>
    public void ModifyParameter(string name) => mModifiedParameters.Add(name);

    /// <summary>
    /// Negated so that the later-running section sorts to the front; a module without a section
    /// compares as equal.
    /// </summary>
    private static int compareLaterFirst(Section.Module a, Section.Module b) =>
        a.Section is { } sa && b.Section is { } sb ? -Section.CompareRunningOrder(sa, sb) : 0;

    private void stepSources(FrameContext fc)
    {
        lock (mMultiLock)
            foreach (var multi in mMultiSoundHandles)
                if (multi.IsValid)
                    multi.Calculate(fc);
        lock (mPoolLock)
            foreach (var source in mSoundSources)
                if (source.IsActive)
                    source.Calculate(fc, mIsApplicationPause);
        // Swept last, so a multi-handle that turned invalid during this step goes at once;
        // backwards, because RemoveAt shifts the entries behind it.
        lock (mMultiLock)
            for (int i = mMultiSoundHandles.Count - 1; i >= 0; i--)
                if (!mMultiSoundHandles[i].IsValid)
                    mMultiSoundHandles.RemoveAt(i);
    }

    // The later-running section takes its share first; what no module claims goes to the default snapshot.
    private void blendSnapshots()
    {
        mBlend.Clear();
        mBlendSnapshots.Clear();
        float remaining = 1f;
        // With a later-running module at 0.6 and an earlier one at 0.5, the first gets 0.6, the
        // second 0.4 * 0.5 = 0.2, and the default snapshot the last 0.2. GetCurrent keeps a
        // module's sum within 1, so the remainder can fall below 0 only by rounding.
        foreach (var module in mSnapshots)
        {
            float sum = 0;
            var current = module.GetCurrent();
            for (int i = 0; i < current.Count; i++) // by index: a foreach over the interface boxes its enumerator
            {
                float share = remaining * current[i].Weight;
                addWeight(current[i].Snapshot, share);
                sum += share;
            }
            remaining -= sum;
            if (remaining < Mathf.Epsilon)
                break;
        }
        // Without a default snapshot the rest stays unassigned, and the weights total less than 1.
        if (remaining > 0 && mDefaultSnapshot is not null)
            addWeight(mDefaultSnapshot, remaining);
        // Filled in the order of mBlendSnapshots, since the mixer takes the two as parallel spans.
        mBlendWeights.Clear();
        foreach (var snapshot in mBlendSnapshots)
            mBlendWeights.Add(mBlend[snapshot]);
        AudioMixer?.TransitionToSnapshots(
            CollectionsMarshal.AsSpan(mBlendSnapshots),
            CollectionsMarshal.AsSpan(mBlendWeights),
            0
        );
        mSnapshotWeights ??= new Dictionary<MixerSnapshot, float>();
        mSnapshotWeights.Clear();
        foreach (var snapshot in mBlendSnapshots)
            mSnapshotWeights[snapshot] = mBlend[snapshot];
    }

    private void addWeight(MixerSnapshot snapshot, float weight)
    {
        // Two modules may claim one snapshot, and the default may be claimed too: the shares add
        // up and the snapshot is listed once.
        if (mBlend.TryGetValue(snapshot, out float had))
            mBlend[snapshot] = had + weight;
        else
        {
            mBlend[snapshot] = weight;
            mBlendSnapshots.Add(snapshot);
        }
    }

    private void applyParameters()
    {
        if (AudioMixer is null)
            return;
        // Names stay in the set after their module leaves, so each step finds the owner anew: the
        // later-running section's value, after its sleep the next one's, and with no owner left
        // the parameter is cleared.
        foreach (var name in mModifiedParameters)
        {
            SoundParameter? owner = null;
            foreach (var parameter in mParameters)
                if (parameter.Settings.ContainsKey(name))
                {
                    owner = parameter;
                    break;
                }
            if (owner is not null)
                AudioMixer.SetParameter(name, owner.Settings[name]);
            else
                AudioMixer.ClearParameter(name);
        }
    }

    /// <summary>The weight each snapshot got in the last Post step, or null before the first.</summary>
    internal IReadOnlyDictionary<MixerSnapshot, float>? SnapshotWeights => mSnapshotWeights;
}
