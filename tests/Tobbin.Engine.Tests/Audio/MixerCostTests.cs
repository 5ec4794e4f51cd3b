using System;
using System.Diagnostics;
using Tobbin.Engine.Audio;
using Xunit.Abstractions;

namespace Tobbin.Engine.Tests.Audio;

[Collection(AllocationCollection.Name)]
public class MixerCostTests(ITestOutputHelper output)
{
    private const double Frame = 1.0 / 60;

    /// <summary>
    /// A busy moment of the toy: eight music layers (two nudged off pitch 1), star and fever, two voices and twenty
    /// effects, under a blend of all six face snapshots set every frame with the master volume exposed.
    /// </summary>
    private static (Mixer, MixerSnapshot[], float[]) BusyMixer()
    {
        var mixer = new Mixer(48000, 32, RepositoryContent.Mixer());
        mixer.SetParameter("MasterVolume", 3f);
        var stereoMusic = AudioClip.Create("music", new float[2 * 48000 * 4], 2, 48000);
        var voice = Signals.Sine(300, 3f, rate: 44100);
        var effect = Signals.Sine(900, 2f, rate: 22050);
        for (int i = 0; i < 32; i++)
        {
            var s = mixer.Sources[i];
            (s.Clip, s.Output, s.Pitch) = i switch
            {
                < 10 => (stereoMusic, mixer.FindGroup("Music"), i % 4 == 1 ? 1.01f : 1f),
                < 12 => (voice, mixer.FindGroup("Voice"), 1f),
                _ => (effect, mixer.FindGroup("Effects"), 0.99f + 0.001f * i),
            };
            s.Loop = true;
            s.Play();
        }
        string[] names = ["FaceNormal", "FaceNormalPull", "FaceSmall", "FaceSmallPull", "FaceBig", "FaceBigPull"];
        var snapshots = Array.ConvertAll(names, n => mixer.FindSnapshot(n)!);
        var weights = new float[] { 0.1f, 0.1f, 0.1f, 0.1f, 0.4f, 0.2f };
        return (mixer, snapshots, weights);
    }

    [Fact]
    public void Mixing_thirty_two_sources_allocates_nothing_and_reports_its_cost()
    {
        var (mixer, snapshots, weights) = BusyMixer();
        var noDevice = new SilentAudioOutput();
        for (int i = 0; i < 1200; i++) // warm up: twenty seconds, so the measured code is the optimised code a running toy has
        {
            mixer.TransitionToSnapshots(snapshots, weights, 0f);
            mixer.Step(noDevice, Frame);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        const int frames = 600;
        for (int i = 0; i < frames; i++)
        {
            weights[4] = 0.3f + 0.1f * (i % 2);
            mixer.TransitionToSnapshots(snapshots, weights, 0f);
            mixer.Step(noDevice, Frame);
        }
        var elapsed = Stopwatch.GetElapsedTime(start);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // A measurement for the record, not a limit: timing depends on the machine and what else it does.
        double share = elapsed.TotalSeconds / (frames * Frame);
        output.WriteLine($"32 sources: {100 * share:F2}% of one core ({elapsed.TotalMilliseconds:F0} ms for 10 s)");
        Assert.Equal(0, allocated);
    }
}
