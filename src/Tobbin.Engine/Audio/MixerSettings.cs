using System;
using System.Collections.Generic;
using System.IO;
using Tobbin.Engine.Assets;

namespace Tobbin.Engine.Audio;

/// <summary>
/// The mixer's layout as a content file gives it: groups in a tree with their own settings, snapshots that change
/// some of those settings, and parameters exposed by name to the code.
/// </summary>
[ContentType]
public sealed class MixerSettings : IContentLoaded
{
    /// <summary>The root group's name when no settings are given.</summary>
    private const string DefaultRoot = "Master";

    /// <summary>Groups by name, in file order; exactly one has no parent and is the root.</summary>
    [Content]
    public Dictionary<string, MixerGroupSettings> Groups { get; set; } = new();

    /// <summary>Snapshots by name: for each group it changes, the values it sets; the rest keep the group's own.</summary>
    [Content]
    public Dictionary<string, Dictionary<string, MixerGroupValues>> Snapshots { get; set; } = new();

    /// <summary>Names under which code sets one parameter of one group, over whatever the snapshots say.</summary>
    [Content]
    public Dictionary<string, ExposedParameterSettings> Exposed { get; set; } = new();

    /// <summary>Checked as soon as the file is read, so a broken mixer stops the start naming the file.</summary>
    public void OnContentLoaded() => Check();

    /// <summary>Throws, naming the entry, when the settings do not make one tree of known groups.</summary>
    internal void Check()
    {
        if (Groups.Count == 0)
            Groups[DefaultRoot] = new MixerGroupSettings();
        string? root = null;
        foreach (var (name, group) in Groups)
        {
            group.Check($"Groups: {name}");
            if (group.Parent is null)
            {
                if (root is not null)
                    Fail($"Groups: {name}", $"a second group without Parent (the root is {root})");
                root = name;
            }
            else if (!Groups.ContainsKey(group.Parent))
                Fail($"Groups: {name}", $"Parent {group.Parent} is no group");
        }
        if (root is null)
            Fail("Groups", "every group has a Parent, so there is no root");
        foreach (var name in Groups.Keys)
            CheckReachesRoot(name);
        foreach (var (name, groups) in Snapshots)
        foreach (var (group, values) in groups ?? new())
        {
            if (!Groups.ContainsKey(group))
                Fail($"Snapshots: {name}", $"{group} is no group");
            values.Check($"Snapshots: {name}: {group}");
        }
        foreach (var (name, exposed) in Exposed)
            if (exposed.Group is null || !Groups.ContainsKey(exposed.Group))
                Fail($"Exposed: {name}", $"Group {exposed.Group ?? "(missing)"} is no group");
    }

    private void CheckReachesRoot(string name)
    {
        string? at = name;
        for (int steps = 0; at is not null; steps++)
        {
            if (steps > Groups.Count)
                Fail($"Groups: {name}", "its parents go round in a circle");
            at = Groups[at].Parent;
        }
    }

    internal static void Fail(string entry, string reason) => throw new InvalidDataException($"{entry}: {reason}");
}

/// <summary>One group: where it feeds and its own values, which hold while no snapshot changes them.</summary>
[ContentType]
public sealed class MixerGroupSettings : MixerGroupValues
{
    /// <summary>The group this one feeds; none for the root.</summary>
    [Content]
    public string? Parent { get; set; }
}

/// <summary>Values of one group; a missing one keeps what the group has without the snapshot.</summary>
[ContentType]
public class MixerGroupValues
{
    /// <summary>Decibels, -80 (silent) to +24.</summary>
    [Content]
    public float? Volume { get; set; }

    /// <summary>Hertz, 10 to 22000.</summary>
    [Content]
    public float? LowPass { get; set; }

    /// <summary>Hertz, 10 to 22000.</summary>
    [Content]
    public float? HighPass { get; set; }

    /// <summary>0 to 1.</summary>
    [Content]
    public float? Reverb { get; set; }

    /// <summary>0 to 1.</summary>
    [Content]
    public float? Room { get; set; }

    private const float MaxVolume = 24f; // decibels: more than that is a typing slip, not a mix

    internal float? Get(MixerParameter parameter) =>
        parameter switch
        {
            MixerParameter.Volume => Volume,
            MixerParameter.LowPass => LowPass,
            MixerParameter.HighPass => HighPass,
            MixerParameter.Reverb => Reverb,
            MixerParameter.Room => Room,
            _ => null,
        };

    internal void Check(string entry)
    {
        CheckRange(entry, nameof(Volume), Volume, MixerParameters.SilentDecibels - 1000f, MaxVolume);
        CheckRange(entry, nameof(LowPass), LowPass, MixerParameters.OpenHighPass, MixerParameters.OpenLowPass);
        CheckRange(entry, nameof(HighPass), HighPass, MixerParameters.OpenHighPass, MixerParameters.OpenLowPass);
        CheckRange(entry, nameof(Reverb), Reverb, 0f, 1f);
        CheckRange(entry, nameof(Room), Room, 0f, 1f);
    }

    private static void CheckRange(string entry, string name, float? value, float min, float max)
    {
        if (value is { } v && !(v >= min && v <= max))
            MixerSettings.Fail(entry, $"{name} {v} is outside {min} to {max}");
    }
}

/// <summary>An exposed parameter: which value of which group its name reaches.</summary>
[ContentType]
public sealed class ExposedParameterSettings
{
    [Content]
    public string? Group { get; set; }

    [Content]
    public MixerParameter Parameter { get; set; }
}
