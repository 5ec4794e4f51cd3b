/*
 * Tests mixer settings from two sides: malformed asset text must be refused at load, and the
 * repository's own mixer content must make its face snapshots measurably different. The second
 * half works through Listen, which plays one fixed two-tone clip through a new mixer under a given
 * snapshot. Only the snapshot differs between calls, so ratios of the results show its effect
 * alone.
 */
using System;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Audio;
using Tobbin.Engine.Tests.Assets;

namespace Tobbin.Engine.Tests.Audio;

public class MixerSettingsTests
{
    [Theory]
    [InlineData("Groups:\n  Master: { Volum: 3 }", "Volum")] // unknown key
    [InlineData("Groups:\n  Master: {}\n  Music: { Parent: Mastr }", "Groups: Music: Parent Mastr is no group")]
    [InlineData("Groups:\n  A: {}\n  B: {}", "Groups: B: a second group without Parent")]
    [InlineData("Groups:\n  A: { Parent: B }\n  B: { Parent: A }", "Groups: every group has a Parent")]
    [InlineData("Groups:\n  A: {}\n  B: { Parent: C }\n  C: { Parent: B }", "Groups: B: its parents go round")]
    [InlineData("Snapshots:\n  Big:\n    Face: { Volume: 1 }", "Snapshots: Big: Face is no group")]
    [InlineData("Snapshots:\n  Big:\n    Master: { Reverb: 2 }", "Snapshots: Big: Master: Reverb 2 is outside 0 to 1")]
    [InlineData("Exposed:\n  MasterVolume: { Group: Main, Parameter: Volume }", "Exposed: MasterVolume: Group Main")]
    [InlineData("Exposed:\n  MasterVolume: { Group: Master, Parameter: Loudness }", "Loudness")]
    public void A_broken_mixer_file_is_refused_naming_the_file_and_the_entry(string text, string expected)
    {
        // The Snapshots and Exposed rows leave Groups out, yet Master is still accepted as a group
        // there: the Reverb row expects a complaint about its range, not about Master.
        using var folder = new ContentFolder(("sound/Broken.asset", "--- !MixerSettings\n" + text));

        var e = Assert.Throws<ContentException>(() => folder.Load<MixerSettings>("sound/Broken.asset"));

        Assert.StartsWith("sound/Broken.asset", e.Message);
        Assert.Contains(expected, e.Message);
    }

    // Each snapshot is measured against the normal face with a low tone (100 Hz), a high one (8 kHz) and the
    // tail a short burst leaves behind: the big face is dark and roomy, the small one thin, a pulled one narrower.
    [Theory]
    [InlineData("FaceBig", "FaceNormal", 3f, -3f, true)] // its bass may grow, never its top
    [InlineData("FaceSmall", "FaceNormal", -6f, 0f, false)]
    [InlineData("FaceNormalPull", "FaceNormal", -3f, -3f, false)]
    [InlineData("FaceSmallPull", "FaceSmall", -3f, -3f, false)]
    [InlineData("FaceBigPull", "FaceBig", -3f, -3f, true)]
    public void The_face_snapshots_can_be_heard(
        string name,
        string against,
        float lowAtMost,
        float highAtMost,
        bool roomy
    )
    {
        var settings = RepositoryContent.Mixer();
        var changed = Listen(settings, name);
        var reference = Listen(settings, against);

        // The limits are upper bounds on an amplitude ratio in decibels: -3 asks for at most about
        // 0.71 of the reference, and 3 allows up to about 1.41.
        Assert.True(
            Signals.Decibels(changed.Low / reference.Low) <= lowAtMost,
            $"low {changed.Low} vs {reference.Low}"
        );
        Assert.True(
            Signals.Decibels(changed.High / reference.High) <= highAtMost,
            $"high {changed.High} vs {reference.High}"
        );
        // Roominess is judged against FaceNormal in each row, even where the levels use another
        // reference. The added 1e-4 keeps the threshold above zero if the normal tail is silent.
        float quiet = Listen(settings, "FaceNormal").Tail;
        Assert.Equal(roomy, changed.Tail > 10 * quiet + 1e-4f);
    }

    private static (float Low, float High, float Tail) Listen(MixerSettings settings, string snapshot)
    {
        // A new mixer for each call keeps one snapshot's tail out of the next measurement.
        var mixer = new Mixer(Signals.Rate, 1, settings);
        mixer.TransitionToSnapshots([mixer.FindSnapshot(snapshot)!], [1f], 0f);
        var source = mixer.Sources[0];
        source.Output = mixer.FindGroup("Voice");
        source.Clip = Signals.TwoTones(100, 8000, 0.5f);
        source.Play();
        var left = Signals.RenderLeft(mixer, 0.8f);
        // Covers 0.1 to 0.3 s: 9600 samples, which hold 20 whole cycles of 100 Hz and 1600 of 8
        // kHz, so neither tone leaks into the other's level.
        var held = left.AsSpan(Signals.Rate / 10, Signals.Rate / 5); // settled, still sounding
        var tail = left.AsSpan(Signals.Rate * 6 / 10); // 0.1 s after the end
        return (Signals.ToneLevel(held, 100), Signals.ToneLevel(held, 8000), Signals.Rms(tail));
    }
}
