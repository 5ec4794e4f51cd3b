using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;

namespace Tobbin.Bench;

/// <summary>
/// Times the whole toy's step by playing a replay script against it: the frames after the script's "# measured"
/// line give the step's time and allocation as the trace records them (without drawing, mixing or tracing).
/// </summary>
internal static class WholeStep
{
    private const string cMeasuredMarker = "# measured";

    public static Program.Result Measure(string scriptName)
    {
        string script = Path.Combine(AppContext.BaseDirectory, "Scripts", scriptName + ".replay");
        string output = Directory.CreateTempSubdirectory("tobbin-bench-").FullName;
        try
        {
            var errors = new StringWriter();
            string content = Path.Combine(AppContext.BaseDirectory, "content");
            if (Replay.Program.Run(script, output, content, errors) != 0)
                throw new InvalidOperationException($"{scriptName}: {errors}");
            return summarise(File.ReadAllLines(Path.Combine(output, "trace.jsonl")), firstMeasuredLine(script));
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

    private static Program.Result summarise(string[] frames, int firstLine)
    {
        var times = new List<double>();
        double bytes = 0;
        foreach (string frame in frames)
        {
            using var json = JsonDocument.Parse(frame);
            var root = json.RootElement;
            if (root.GetProperty("line").GetInt32() < firstLine)
                continue;
            times.Add(root.GetProperty("stepMs").GetDouble());
            bytes += root.GetProperty("bytes").GetDouble();
        }
        if (times.Count == 0)
            throw new InvalidOperationException("no frame was measured");
        times.Sort();
        return new Program.Result(times[times.Count / 2], times[(int)(times.Count * 0.99)], bytes / times.Count);
    }
}
