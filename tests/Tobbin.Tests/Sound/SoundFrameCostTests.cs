/*
 * Measures whether a running frame of sound allocates managed memory, with 32 sources, the
 * background music and the snapshot mix all busy. The test sets the scene, runs its local frame
 * function 600 times to warm up, then 600 times more between two readings of the thread's
 * allocation counter. The two clocks it replaces are static, so Dispose has to put them back for
 * the tests that follow.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using Tobbin.Engine.Audio;
using Tobbin.Sound;
using Tobbin.Sys;
using Tobbin.Tests.Framework;
using Xunit.Abstractions;
using static Tobbin.Sound.FaceAudioManager;

namespace Tobbin.Tests.Sound;

[Collection(SerialCollection.Name)]
public sealed class SoundFrameCostTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// Field initialisers run before the test body, so these two keep the delegates that were in
    /// place before the test set its own.
    /// </summary>
    private readonly Func<float> mFrameDelta = FaceBgmManager.DeltaTimeSource;
    private readonly Func<float> mFrameClock = SoundSnapshot.Clock;

    public void Dispose()
    {
        FaceBgmManager.DeltaTimeSource = mFrameDelta;
        SoundSnapshot.Clock = mFrameClock;
    }

    // A busy moment: a set's four layers under a touch, the layers nudged in step, 28 looping effects whose volumes
    // change every frame, and the face's six snapshots blended every frame.
    [Fact]
    public void A_frame_of_thirty_two_sounds_with_the_music_and_the_mix_allocates_nothing()
    {
        float time = 0;
        FaceBgmManager.DeltaTimeSource = () => 1f / 60f;
        // The lambda captures the local time, which only frame moves on, so transitions follow the
        // simulated frames and not the wall clock.
        SoundSnapshot.Clock = () => time;
        var settings = new MixerSettings { Groups = { ["Master"] = new MixerGroupSettings() } };
        foreach (
            var name in new[] { "FaceNormal", "FaceNormalPull", "FaceSmall", "FaceSmallPull", "FaceBig", "FaceBigPull" }
        )
            settings.Snapshots[name] = new();
        using var rig = new SoundRig(sources: 32, settings: settings, defaultSnapshot: "FaceNormal");
        var cues = new List<(string, SoundAssetSetting)>();
        // Four layers, keyed by consecutive enum values, and the 28 loops below add up to the 32
        // sources of the rig.
        for (int l = 0; l < 4; l++)
        {
            string key = NameOf(AudioBGMType.BGM_Face_Ground_Main + l);
            cues.Add((key, new SoundAssetSetting(SoundRig.Clip(key, 12), loop: true)));
        }
        // Clips of half a second wrap about 20 times in 600 frames, so the cost of looping is
        // measured too.
        for (int i = 0; i < 28; i++)
            cues.Add(("Loop" + i, new SoundAssetSetting(SoundRig.Clip("Loop" + i, 0.5), loop: true)));
        rig.Manager.EnterAssetTable(SoundRig.Table(0, cues.ToArray()), null);
        var section = new Section();
        var music = new FaceBgmManager();
        music.OnInitialize(section);
        var face = new FaceSoundSnapshot(section);
        face.Module.OnWake();
        var effects = new SoundHandle[28];
        for (int i = 0; i < effects.Length; i++)
            effects[i] = rig.Manager.Play("Loop" + i);
        var param = new FaceBgmManager.BgmParam { mIsTouch = true };
        var arg = new FaceSoundSnapshot.UpdateArg { DistanceRatioByResolution = 1, FaceScaleByScreenAutoRotate = 1 };

        void frame(int i)
        {
            time += 1f / 60f;
            // Runs from 300 to 499 and starts over, so the face's blend gets a new distance each
            // frame.
            arg.PullDistance = 300 + i % 200;
            face.OnMainCalc(1f / 60f, arg);
            face.OnPostCalc();
            music.SetBgmParam(param);
            music.OnPostCalc();
            // One effect changes per frame, in turn, so each gets a new volume every 28th frame,
            // between 0.5 and 0.599.
            effects[i % effects.Length].Volume = 0.5f + 0.001f * (i % 100);
            rig.Frame();
        }

        // Lets one-time costs such as JIT compilation fall before the first reading of the
        // counter.
        for (int i = 0; i < 600; i++)
            frame(i);
        long before = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        const int frames = 600;
        for (int i = 0; i < frames; i++)
            frame(i);
        // 600 frames stand for 10 s of play, so 0.1 s elapsed is printed as 1%.
        var elapsed = Stopwatch.GetElapsedTime(start);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Had some of the sounds ended or never started, a zero below would speak for less work
        // than the test's name promises.
        Assert.Equal(32, busy(rig));
        // A measurement for the record, not a limit: timing depends on the machine and what else it does.
        output.WriteLine(
            $"32 sounds with music and mix: {100 * elapsed.TotalSeconds / (frames / 60.0):F2}% of one core"
        );
        Assert.Equal(0, allocated);
    }

    private static int busy(SoundRig rig)
    {
        int n = 0;
        foreach (var source in rig.Mixer.Sources)
            if (source.IsPlaying)
                n++;
        return n;
    }
}
