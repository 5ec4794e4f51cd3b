using System;
using System.Diagnostics;
using System.Numerics;
using Tobbin.Bake.Sheet;
using Tobbin.Face.Model;

namespace Tobbin.Bench;

/// <summary>
/// Times the toy's hot paths on the real content and prints one table: median and 99th-percentile milliseconds and
/// bytes allocated per frame. Run it in Release, alone on the machine.
/// </summary>
internal static class Program
{
    private const int cWarmFrames = 600; // past the compiler's second tier
    private const int cMeasuredFrames = 4000;

    private static int Main()
    {
        Console.WriteLine($"| {"measure", -44} | {"median ms", 9} | {"p99 ms", 8} | {"bytes/frame", 11} |");
        Console.WriteLine($"|{new string('-', 46)}|{new string('-', 11)}|{new string('-', 10)}|{new string('-', 13)}|");
        row("face model frame, two fingers pulling", twoFingerPull());
        row("whole step, Tobbin left alone", WholeStep.Measure("idle"));
        row("whole step, two fingers pulling", WholeStep.Measure("pull"));
        row("whole step, flying and rebounding", WholeStep.Measure("bouncing"));
        return 0;
    }

    private static void row(string name, Result result) =>
        Console.WriteLine(
            $"| {name, -44} | {result.Median, 9:0.000} | {result.P99, 8:0.000} | {result.Bytes, 11:0.#} |"
        );

    internal readonly record struct Result(double Median, double P99, double Bytes);

    /// <summary>The nose and an ear held and moving, so every frame pulls anew.</summary>
    private static Result twoFingerPull()
    {
        var face = new FaceRig();
        var noseRest = new Vector2(0f, -110f);
        var earRest = new Vector2(330f, -100f);
        var nose = face.Touch(noseRest);
        var ear = face.Touch(earRest, 1);
        var times = new double[cMeasuredFrames];
        long allocated = 0;
        for (int f = 0; f < cWarmFrames + cMeasuredFrames; f++)
        {
            float t = f / 60f;
            face.MoveTo(nose, noseRest + new Vector2(MathF.Sin(t * 3f) * 120f, -150f));
            face.MoveTo(ear, earRest + new Vector2(200f + MathF.Cos(t * 2f) * 60f, 40f));
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            face.Frame();
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (f < cWarmFrames)
                continue;
            times[f - cWarmFrames] = ms;
            allocated += bytes;
        }
        Array.Sort(times);
        return new Result(
            times[cMeasuredFrames / 2],
            times[(int)(cMeasuredFrames * 0.99)],
            allocated / (double)cMeasuredFrames
        );
    }
}
