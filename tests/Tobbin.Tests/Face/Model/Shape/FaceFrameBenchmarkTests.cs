using System;
using System.Diagnostics;
using System.Numerics;
using Tobbin.Face.Model;
using Xunit.Abstractions;

namespace Tobbin.Tests.Face.Model.Shape;

/// <summary>Timed alone: other tests running beside it would be timed too.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class TimingCollection
{
    public const string Name = "Timing";
}

[Collection(TimingCollection.Name)]
public class FaceFrameBenchmarkTests
{
    private const int cRounds = 3; // the best round's median: other programs on the machine only ever slow a round
    private const int cWarmFrames = 300; // past the compiler's second tier
    private const int cMeasuredFrames = 240;
    private const double cMedianBudgetMs = 1.5;

    private readonly ITestOutputHelper mOutput;

    public FaceFrameBenchmarkTests(ITestOutputHelper output) => mOutput = output;

    [Fact]
    public void A_frame_of_two_fingers_pulling_the_face_allocates_nothing_and_keeps_to_its_budget()
    {
        var face = new TobbinFaceFixture();
        var nose = face.Touch(new Vector2(0f, -110f));
        var ear = face.Touch(new Vector2(330f, -100f), 1);
        var times = new double[cMeasuredFrames];
        long allocated = 0;
        double median = double.MaxValue;
        for (int round = 0; round < cRounds; round++)
        {
            runFrames(face, nose, ear, times, ref allocated, round == 0 ? cWarmFrames : 0);
            Array.Sort(times);
            median = Math.Min(median, times[cMeasuredFrames / 2]);
            mOutput.WriteLine(
                $"round {round}: median {times[cMeasuredFrames / 2]:0.000} ms, slowest {times[^1]:0.000} ms"
            );
        }
        mOutput.WriteLine($"{face.Image.VertexCount} vertices: best median {median:0.000} ms, {allocated} bytes");

        Assert.Equal(0, allocated);
        // The time is held to its budget only where the frame runs alone: the check of the same name sets this.
        if (Environment.GetEnvironmentVariable("TOBBIN_FRAME_BUDGET") == "1")
            Assert.True(median <= cMedianBudgetMs, $"median frame {median:0.000} ms");
    }

    private static void runFrames(
        TobbinFaceFixture face,
        TouchInfo nose,
        TouchInfo ear,
        double[] times,
        ref long allocated,
        int warm
    )
    {
        for (int f = 0; f < warm + cMeasuredFrames; f++)
        {
            // Both fingers keep moving, so every frame pulls anew.
            float t = f / 60f;
            nose.mTouchPos = new Vector2(0f, -110f) + new Vector2(MathF.Sin(t * 3f) * 120f, -150f);
            ear.mTouchPos = new Vector2(330f, -100f) + new Vector2(200f + MathF.Cos(t * 2f) * 60f, 40f);
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            face.Frame();
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (f >= warm)
            {
                times[f - warm] = ms;
                allocated += bytes;
            }
        }
    }
}
