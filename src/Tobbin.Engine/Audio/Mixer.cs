using System;
using System.Collections.Generic;
using Tobbin.Engine.Audio.Effects;

namespace Tobbin.Engine.Audio;

/// <summary>
/// The toy's own sound: a fixed pool of sources feeding a tree of groups, snapshots blended by weight, parameters
/// exposed by name, and a soft limiter at the end. It advances with the frame clock, to a device or into silence, so
/// sounds end on time either way. It belongs to the main thread: the host steps it there, and every source, group
/// and snapshot call is made there.
/// </summary>
public sealed partial class Mixer
{
    /// <summary>Frames mixed at a time; parameter changes are smoothed from block to block.</summary>
    public const int BlockFrames = 128;

    /// <summary>Sources in the pool when nobody says otherwise: enough for a toy's music layers, voices and effects.</summary>
    public const int DefaultSourceCount = 32;

    private readonly AudioSource[] mSources;
    private readonly MixerGroup[] mGroups; // settings order; the root first
    private readonly MixerGroup[] mProcessOrder; // every child before its parent
    private readonly MixerSnapshot[] mSnapshots;
    private readonly SoftLimiter mLimiter;

    /// <param name="sampleRate">Output frames per second.</param>
    /// <param name="sourceCount">Size of the source pool; it never grows.</param>
    /// <param name="settings">Groups, snapshots and exposed parameters; one group "Master" without them.</param>
    public Mixer(int sampleRate, int sourceCount, MixerSettings? settings = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 8000);
        ArgumentOutOfRangeException.ThrowIfNegative(sourceCount);
        SampleRate = sampleRate;
        settings ??= new MixerSettings();
        settings.Check();
        mGroups = BuildGroups(settings);
        Root = mGroups[0];
        mProcessOrder = ChildrenFirst(mGroups);
        mSnapshots = BuildSnapshots(settings);
        mExposed = BuildExposed(settings);
        StartTargets();
        mSources = new AudioSource[sourceCount];
        for (int i = 0; i < sourceCount; i++)
            mSources[i] = new AudioSource(this, i);
        mTails = new Voice[2 * Math.Max(sourceCount, 1)];
        mTailGroups = new MixerGroup?[mTails.Length];
        mLimiter = new SoftLimiter(sampleRate);
        mApproachTime = ParameterSmoothingSeconds * sampleRate;
    }

    /// <summary>Output frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>The pool, in creation order.</summary>
    public IReadOnlyList<AudioSource> Sources => mSources;

    /// <summary>The group every other group feeds in the end; sources without an output feed it directly.</summary>
    public MixerGroup Root { get; }

    /// <summary>Every group, in the order the settings list them.</summary>
    public IReadOnlyList<MixerGroup> Groups => mGroups;

    public IReadOnlyList<MixerSnapshot> Snapshots => mSnapshots;

    /// <summary>The first group of exactly that name, or null.</summary>
    public MixerGroup? FindGroup(string name)
    {
        foreach (var g in mGroups)
            if (g.Name == name)
                return g;
        return null;
    }

    /// <summary>The snapshot of exactly that name, or null.</summary>
    public MixerSnapshot? FindSnapshot(string name)
    {
        foreach (var s in mSnapshots)
            if (s.Name == name)
                return s;
        return null;
    }

    private MixerGroup[] BuildGroups(MixerSettings settings)
    {
        var names = new List<string>(settings.Groups.Count);
        foreach (var (name, group) in settings.Groups)
            if (group.Parent is null)
                names.Add(name);
        // Parents before children, so each group's parent exists when the group is made.
        for (int i = 0; i < names.Count; i++)
            foreach (var (name, group) in settings.Groups)
                if (group.Parent == names[i])
                    names.Add(name);
        var groups = new MixerGroup[names.Count];
        Span<float> start = stackalloc float[MixerParameters.Count];
        for (int i = 0; i < groups.Length; i++)
        {
            var own = settings.Groups[names[i]];
            GroupValues(own, null, start);
            var parent = own.Parent is null ? null : groups[names.IndexOf(own.Parent)];
            groups[i] = new MixerGroup(this, names[i], parent, i, start);
        }
        return groups;
    }

    private static MixerGroup[] ChildrenFirst(MixerGroup[] parentsFirst)
    {
        var order = (MixerGroup[])parentsFirst.Clone();
        Array.Reverse(order);
        return order;
    }

    private MixerSnapshot[] BuildSnapshots(MixerSettings settings)
    {
        var snapshots = new MixerSnapshot[settings.Snapshots.Count];
        int n = 0;
        foreach (var (name, changes) in settings.Snapshots)
        {
            var values = new float[mGroups.Length * MixerParameters.Count];
            for (int g = 0; g < mGroups.Length; g++)
            {
                MixerGroupValues own = settings.Groups[mGroups[g].Name];
                MixerGroupValues? change = null;
                changes?.TryGetValue(mGroups[g].Name, out change);
                GroupValues(own, change, values.AsSpan(g * MixerParameters.Count, MixerParameters.Count));
            }
            snapshots[n++] = new MixerSnapshot(this, name, values);
        }
        return snapshots;
    }

    /// <summary>A group's values on the blending scale: the snapshot's where it sets one, else the group's own.</summary>
    private static void GroupValues(MixerGroupValues own, MixerGroupValues? change, Span<float> into)
    {
        for (int p = 0; p < MixerParameters.Count; p++)
        {
            var parameter = (MixerParameter)p;
            float value = change?.Get(parameter) ?? own.Get(parameter) ?? MixerParameters.Neutral(parameter);
            into[p] = MixerParameters.ToBlend(parameter, value);
        }
    }
}
