using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using Tobbin.Replay;
using Tobbin.Replay.Script;

namespace Tobbin.Bench;

/// <summary>
/// Times the whole toy's step by playing a replay script against it: the frames after the script's "# measured"
/// line give the step's time and allocation as the trace records them (without drawing, mixing or tracing), and
/// whether a full collection ran meanwhile.
/// </summary>
/// <remarks>
/// Each script is played twice in this process and only the second play is measured. The runtime starts every method
/// with a quick compilation and recompiles the busy ones optimised in the background a few seconds later, as in the
/// shipped program; the first play waits that out, so the table shows the toy as it runs once it has been played a
/// while, neither the first seconds nor a program tuned beyond the shipped one.
/// </remarks>
internal static class WholeStep
{
    private const string cMeasuredMarker = "# measured";
    private const string cFullCollectionsField = "fullCollections";

    public static StepResult Measure(string scriptName)
    {
        string path = Path.Combine(AppContext.BaseDirectory, "Scripts", scriptName + ".replay");
        var script = ScriptParser.Parse(File.ReadAllText(path));
        int firstLine = firstMeasuredLine(path);
        play(scriptName, script);
        // The first play's toy, and every earlier script's, is garbage now: collected here rather than in the
        // middle of the measured frames, where the table would count it against the toy being measured.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return summarise(play(scriptName, script), firstLine);
    }

    // Plays the script once and returns its trace, one object a frame.
    private static string[] play(string scriptName, ReplayScript script)
    {
        string output = Directory.CreateTempSubdirectory("tobbin-bench-").FullName;
        try
        {
            string content = Path.Combine(AppContext.BaseDirectory, "content");
            using (var replayer = new Replayer(script, output, content))
            {
                replayer.Probe.Answer(
                    cFullCollectionsField,
                    static (json, _) => json.WriteNumberValue(GC.CollectionCount(2))
                );
                try
                {
                    replayer.Run();
                }
                catch (ReplayFailure e)
                {
                    throw new InvalidOperationException($"{scriptName}.replay:{e.Line}: {e.Message}");
                }
            }
            return File.ReadAllLines(Path.Combine(output, "trace.jsonl"));
        }
        finally
        {
            Directory.Delete(output, true);
        }
    }

    private static int firstMeasuredLine(string script)
    {
        string[] lines = File.ReadAllLines(script);
        for (int i = 0; i < lines.Length; i++)
            if (lines[i].Trim() == cMeasuredMarker)
                return i + 2; // the line after the marker, counted from 1
        throw new InvalidOperationException($"{script} has no \"{cMeasuredMarker}\" line");
    }

    private static StepResult summarise(string[] frames, int firstLine)
    {
        var times = new List<double>();
        var bytes = new List<double>();
        int? firstCount = null;
        int lastCount = 0;
        foreach (string frame in frames)
        {
            using var json = JsonDocument.Parse(frame);
            var root = json.RootElement;
            if (root.GetProperty("line").GetInt32() < firstLine)
                continue;
            times.Add(root.GetProperty("stepMs").GetDouble());
            bytes.Add(root.GetProperty("bytes").GetDouble());
            lastCount = root.GetProperty(cFullCollectionsField).GetInt32();
            firstCount ??= lastCount;
        }
        if (times.Count == 0)
            throw new InvalidOperationException("no frame was measured");
        return new StepResult(
            Stats.Median(times),
            Stats.Percentile(times, 0.99),
            Stats.Median(bytes),
            Stats.Mean(bytes),
            lastCount - firstCount!.Value
        );
    }
}

/// <summary>One situation's steps: milliseconds, bytes allocated a frame, and full collections while they ran.</summary>
internal readonly record struct StepResult(
    double MedianMs,
    double P99Ms,
    double MedianBytes,
    double MeanBytes,
    int FullCollections
);
