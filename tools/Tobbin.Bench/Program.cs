using System;
using System.Globalization;

namespace Tobbin.Bench;

/// <summary>
/// Times the toy and prints one markdown table: the whole step in six situations (median and 99th-percentile
/// milliseconds, median bytes allocated a frame, full collections meanwhile), then the real window under a virtual
/// display with software OpenGL (whole frame against a bare draw of the face mesh, the longest frame and the slow
/// ones of the minute after the pull-in, frames a second, start times, peak memory), then a second window with him
/// made big by the mushroom (its whole and bare frames and its own peak memory). <c>Tobbin.Bench [PROGRAM]</c>:
/// PROGRAM is the built window program; without it the window rows say so.
/// Run it in Release, alone on the machine.
/// </summary>
internal static class Program
{
    private const string cNone = "-";

    private static readonly (string Script, string Name)[] sSituations =
    [
        ("idle", "step, left alone"),
        ("pull", "step, two fingers pulling"),
        ("spin", "step, spun"),
        ("star", "step, bouncing among bubbles in star mode"),
        ("ink", "step, inked face and its trail"),
        ("big", "step, made big by the mushroom, two fingers pulling"),
    ];

    private static int Main(string[] args)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Console.WriteLine("| measure | median | p99 | bytes a frame (median) | full collections | target |");
        Console.WriteLine("| --- | ---: | ---: | ---: | ---: | --- |");
        var results = new System.Collections.Generic.Dictionary<string, StepResult>();
        foreach (var (script, name) in sSituations)
            stepRow(name, results[script] = WholeStep.Measure(script));
        pullOverIdleRow(results["pull"], results["idle"]);
        string? program = args.Length > 0 ? args[0] : null;
        windowRows(program);
        bigWindowRows(program);
        return 0;
    }

    private static void stepRow(string name, StepResult result) =>
        row(
            name,
            ms(result.MedianMs),
            ms(result.P99Ms),
            $"{result.MedianBytes:0} (mean {result.MeanBytes:0})",
            result.FullCollections.ToString(CultureInfo.InvariantCulture),
            "median 2 ms, p99 6 ms; under 1 KB; no full collection"
        );

    /// <summary>The pull's step in idle steps: both of its columns over the idle step's median.</summary>
    private static void pullOverIdleRow(StepResult pull, StepResult idle) =>
        row(
            "step, two fingers pulling / left alone (median)",
            $"{pull.MedianMs / idle.MedianMs:0.00} x",
            $"{pull.P99Ms / idle.MedianMs:0.00} x",
            cNone,
            cNone,
            "median 2 x, p99 4 x at most"
        );

    private static void windowRows(string? program)
    {
        if (measureWindow(program, false, "window 1280x720, software OpenGL") is not { } get)
            return;
        wholeAndBareRows(
            get,
            "window: whole frame",
            "window: bare clear-and-draw of the face mesh",
            "window: whole / bare"
        );
        row(
            "window: frames of the minute after the pull-in",
            ms(get("minute-median-ms")),
            ms(get("minute-p99-ms")),
            cNone,
            cNone,
            cNone
        );
        row(
            "window: longest frame of that minute",
            ms(get("minute-longest-ms")),
            cNone,
            cNone,
            cNone,
            "3 x the minute's median at most"
        );
        row(
            "window: longest / median frame of that minute",
            $"{get("minute-longest-ms") / get("minute-median-ms"):0.00} x",
            cNone,
            cNone,
            cNone,
            "3 x"
        );
        row("window: frames over 33 ms in that minute", $"{get("minute-over-33ms"):0}", cNone, cNone, cNone, "0");
        row("window: frames a second", $"{get("frames-per-second"):0.0}", cNone, cNone, cNone, "60");
        row("start to the first frame", seconds(get("first-frame-s")), cNone, cNone, cNone, "1 s");
        row("start to the peeking face", seconds(get("peeking-s")), cNone, cNone, cNone, "3 s");
        row("peak memory of the window process", $"{get("peak-memory-mb"):0} MB", cNone, cNone, cNone, "400 MB");
    }

    /// <summary>
    /// Runs the window program and gives its measurements by name (NaN for one it did not write); null, having put
    /// the reason in a row of the given name, when it could not be measured.
    /// </summary>
    private static Func<string, double>? measureWindow(string? program, bool big, string name)
    {
        string problem = "not measured: no program named";
        var values = program == null ? null : WindowRun.Measure(program, big, out problem);
        if (values == null)
        {
            row(name, problem, cNone, cNone, cNone, cNone);
            return null;
        }
        return key => values.TryGetValue(key, out double v) ? v : double.NaN;
    }

    /// <summary>A second window program, made big by the mushroom: its frames and its own peak memory.</summary>
    private static void bigWindowRows(string? program)
    {
        if (measureWindow(program, true, "window: whole frame, made big by the mushroom") is not { } get)
            return;
        row("window: his size, made big by the mushroom", $"{get("scale"):0.00} x", cNone, cNone, cNone, cNone);
        wholeAndBareRows(
            get,
            "window: whole frame, made big by the mushroom",
            "window: bare clear-and-draw of the face mesh, made big",
            "window: whole / bare, made big"
        );
        row(
            "peak memory of the window process made big (a run of its own)",
            $"{get("peak-memory-mb"):0} MB",
            cNone,
            cNone,
            cNone,
            cNone
        );
    }

    /// <summary>The whole frame, the bare draw of the face mesh, and the one over the other.</summary>
    private static void wholeAndBareRows(Func<string, double> get, string whole, string bare, string ratio)
    {
        row(whole, ms(get("whole-median-ms")), ms(get("whole-p99-ms")), cNone, cNone, "1.5 x bare at most");
        row(bare, ms(get("bare-median-ms")), ms(get("bare-p99-ms")), cNone, cNone, cNone);
        row(
            ratio,
            $"{get("whole-median-ms") / get("bare-median-ms"):0.00} x",
            $"{get("whole-p99-ms") / get("bare-p99-ms"):0.00} x",
            cNone,
            cNone,
            "1.5 x"
        );
    }

    private static string ms(double value) => $"{value:0.000} ms";

    private static string seconds(double value) => $"{value:0.00} s";

    private static void row(params string[] cells) => Console.WriteLine("| " + string.Join(" | ", cells) + " |");
}
