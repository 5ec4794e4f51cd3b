/*
 * Checks how snapshot weights are shared out, blended over time and stacked across sections.
 * SoundSnapshot reads its time from a static clock, which the constructor points at mTime and
 * Dispose puts back, so a test moves a transition on by assigning to that field. Two tests read
 * one module's own blend through weights; the last reads what the manager applied after a frame.
 */
using System.Collections.Generic;
using Tobbin.Engine.Audio;
using Tobbin.Sound;
using Tobbin.Sys;
using Tobbin.Tests.Framework;
using Tobbin.Tests.Framework.Input;

namespace Tobbin.Tests.Sound;

[Collection(SerialCollection.Name)]
public sealed class SoundSnapshotTests : System.IDisposable
{
    private readonly System.Func<float> mFrameClock = SoundSnapshot.Clock;
    /// <summary>
    /// Only differences count: 10.5 is half a second into a transition begun at 10.
    /// </summary>
    private float mTime = 10f;

    /// <summary>
    /// The lambda reads the field at each call, so a new value of mTime counts at once.
    /// </summary>
    public SoundSnapshotTests() => SoundSnapshot.Clock = () => mTime;

    public void Dispose() => SoundSnapshot.Clock = mFrameClock;

    private static MixerSettings settings() =>
        new()
        {
            Groups = { ["Master"] = new MixerGroupSettings() },
            Snapshots =
            {
                ["X"] = new(),
                ["Y"] = new(),
                ["Rest"] = new(),
            },
        };

    private static Dictionary<string, float> weights(SoundSnapshot module)
    {
        var result = new Dictionary<string, float>();
        foreach (var (snapshot, weight) in module.GetCurrent())
            result[snapshot.Name] = weight;
        return result;
    }

    private static SoundSnapshot woken(Section section)
    {
        var module = section.AddModule(new SoundSnapshot());
        module.OnWake();
        return module;
    }

    [Fact]
    public void Known_snapshots_share_what_unknown_ones_asked_for_and_a_blend_over_one_is_scaled()
    {
        using var rig = new SoundRig(settings: settings());
        var module = woken(new Section());

        // Missing is not among the mixer's snapshots, so its 0.3 goes to X: 0.3 + 0.3 = 0.6. A sum
        // below one is not scaled up.
        module.Set([("X", 0.3f), ("Missing", 0.3f)]);
        Assert.Equal(0.6f, weights(module)["X"], 5);

        mTime = 11f;
        module.Set([("X", 0.8f), ("Y", 0.6f)]);
        var w = weights(module);
        Assert.Equal(0.8f / 1.4f, w["X"], 5);
        Assert.Equal(0.6f / 1.4f, w["Y"], 5);
    }

    [Fact]
    public void A_transition_is_halfway_at_half_its_time()
    {
        using var rig = new SoundRig(settings: settings());
        var module = woken(new Section());
        module.Set([("X", 1f)]);

        module.TransitTo(1f, [("Y", 1f)]);
        mTime = 10.5f;

        var w = weights(module);
        Assert.Equal(0.5f, w["X"], 5);
        Assert.Equal(0.5f, w["Y"], 5);
    }

    [Fact]
    public void The_later_running_section_takes_its_share_first_and_the_rest_goes_to_the_default()
    {
        using var rig = new SoundRig(settings: settings(), defaultSnapshot: "Rest");
        var root = new Section();
        var early = TestSections.Under(root);
        var late = TestSections.Under(root);
        woken(late).Set([("X", 0.5f)]);
        // Late was set first, so the order of these calls does not decide. Late takes X 0.5 and
        // leaves 0.5 for early, whose weights are halved to X 0.125 and Y 0.25. X adds up to
        // 0.625, and the 0.125 left over goes to Rest.
        woken(early).Set([("X", 0.25f), ("Y", 0.5f)]);

        rig.Frame();

        var applied = new Dictionary<string, float>();
        foreach (var (snapshot, weight) in rig.Manager.SnapshotWeights!)
            applied[snapshot.Name] = weight;
        Assert.Equal(0.625f, applied["X"], 5);
        Assert.Equal(0.25f, applied["Y"], 5);
        Assert.Equal(0.125f, applied["Rest"], 5);
    }
}
