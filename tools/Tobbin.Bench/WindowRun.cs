using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Numerics;
using System.Threading;
using Tobbin.Engine.Assets;

namespace Tobbin.Bench;

/// <summary>
/// Starts the built program in its window on a virtual display with software OpenGL, as a returning player would
/// (the agreement stored), waits for him to peek in, pulls him in by his cap with the display's own mouse, grabs his
/// nose once the whole frames and the bare ones of the same face are taken, leaves him to his own show for the rest
/// of the minute, and reads what the program's measuring switch wrote: start times, whole and bare frames, frames a
/// second, every frame of the minute after the pull-in, and peak memory. The big run is a second program of its own: after the pull-in it clicks the
/// menu button and the mushroom entry and drags the mushroom onto him, each where the program says it is, and reads
/// the whole and bare frames and peak memory of him made big.
/// </summary>
internal static class WindowRun
{
    private const string cMeasureVariable = "TOBBIN_MEASURE_TO";
    private const string cBigVariable = "TOBBIN_MEASURE_BIG";
    private const string cAgreementKey = "AgreementVersion"; // the toy counts the agreement as given when it holds 1
    private const string cScreen = "1600x900x24";
    private static readonly TimeSpan sPeekTimeout = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan sWholeTimeout = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan sRunTimeout = TimeSpan.FromSeconds(120); // the rest of the minute after the pull-in
    private static readonly TimeSpan sMenuTimeout = TimeSpan.FromSeconds(30); // he greets before the menu shows
    private static readonly TimeSpan sBeforeMenuTap = TimeSpan.FromSeconds(2);
    private static readonly Vector2 sBackgroundPoint = new(300f, 250f); // clear of his face, in world units
    private static readonly TimeSpan sClickTimeout = TimeSpan.FromSeconds(10); // the mushroom takes a moment to drop in
    private static readonly TimeSpan sGrowTimeout = TimeSpan.FromSeconds(60); // growing and settling, whole and bare frames
    private static readonly TimeSpan sRiseTime = TimeSpan.FromSeconds(2); // he rises into view before he can be held

    // The cap of the peeking face and where the pull leaves it, in world units (1080 high, origin at the centre).
    private const float cCapY = -380f;
    private const float cPulledInY = 60f;
    private const float cNosePull = 150f; // how far down the grab draws his nose
    private const int cDragSteps = 20;
    private const int cDragStepMs = 30;
    private const int cTapHoldMs = 100;
    private const float cWorldHeight = 1080f;

    /// <summary>
    /// The program's measurements by name, or null with the reason they could not be taken; <paramref name="big"/>
    /// makes him big by the mushroom before the whole frames.
    /// </summary>
    public static Dictionary<string, double>? Measure(string program, bool big, out string problem)
    {
        problem = "";
        foreach (string tool in new[] { "Xvfb", "xdotool" })
            if (!onPath(tool))
            {
                problem = $"not measured: {tool} is missing";
                return null;
            }
        if (!File.Exists(program))
        {
            problem = $"not measured: {program} is not built";
            return null;
        }
        string work = Directory.CreateTempSubdirectory("tobbin-bench-window-").FullName;
        Process? xvfb = null;
        Process? app = null;
        try
        {
            xvfb = startXvfb(out string display);
            if (xvfb == null)
            {
                problem = "not measured: Xvfb did not start";
                return null;
            }
            string data = Path.Combine(work, "data");
            var preferences = new Preferences(Path.Combine(data, "Tobbin"));
            preferences.SetInt(cAgreementKey, 1);
            preferences.Save();
            string results = Path.Combine(work, "window.txt");
            var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
            start.Environment["DISPLAY"] = display;
            start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
            start.Environment["HOME"] = work;
            start.Environment["XDG_DATA_HOME"] = data;
            start.Environment[cMeasureVariable] = results;
            if (big)
                start.Environment[cBigVariable] = "1";
            start.Environment.Remove("WAYLAND_DISPLAY");
            app = Process.Start(start)!;
            app.OutputDataReceived += static (_, _) => { };
            app.ErrorDataReceived += static (_, _) => { };
            app.BeginOutputReadLine();
            app.BeginErrorReadLine();
            if (!waitFor(results, "peeking-s", app, sPeekTimeout))
            {
                problem = "not measured: he did not peek in";
                return null;
            }
            Thread.Sleep(sRiseTime);
            string window = findWindow(display, out float width, out float height);
            pullIn(display, window, width, height);
            if (big)
                return makeBig(display, window, width, height, results, app, out problem);
            if (waitFor(results, "nose-y", app, sWholeTimeout))
            {
                var nose = read(results);
                grabNose(display, window, width, height, nose["nose-x"], nose["nose-y"]);
            }
            return finished(app, sRunTimeout, results, "the window did not finish its frames", out problem);
        }
        finally
        {
            stop(app);
            stop(xvfb);
            Directory.Delete(work, true);
        }
    }

    // Taps the background once he can be touched, which calls up the menu button; clicks it, then the mushroom entry,
    // then drags the mushroom onto his face, each once the program has said where it is; says which of them did not
    // come rather than wait for ever.
    private static Dictionary<string, double>? makeBig(
        string display,
        string window,
        float width,
        float height,
        string results,
        Process app,
        out string problem
    )
    {
        if (!waitFor(results, "touchable", app, sMenuTimeout))
        {
            problem = "not measured: he did not become touchable after the pull-in";
            return null;
        }
        Thread.Sleep(sBeforeMenuTap);
        tap(display, window, width, height, sBackgroundPoint);
        var steps = new (string Key, TimeSpan Timeout, string Missing)[]
        {
            ("menu", sMenuTimeout, "the menu button did not show after a tap on the background"),
            ("entry", sClickTimeout, "the mushroom entry did not show after the menu button was clicked"),
            ("mushroom", sClickTimeout, "the mushroom did not come after its entry was clicked"),
        };
        foreach (var (key, timeout, missing) in steps)
        {
            if (!waitFor(results, key + "-y", app, timeout))
            {
                problem = "not measured: " + missing;
                return null;
            }
            var at = read(results);
            var point = new Vector2((float)at[key + "-x"], (float)at[key + "-y"]);
            if (key == "mushroom")
                drag(display, window, width, height, point, new Vector2((float)at["face-x"], (float)at["face-y"]));
            else
                tap(display, window, width, height, point);
        }
        return finished(
            app,
            sGrowTimeout,
            results,
            "he did not grow and settle after the mushroom was dragged onto him",
            out problem
        );
    }

    // What the program wrote once it has closed by itself; null, saying what did not happen and what it did write,
    // when it is still running after the time-out.
    private static Dictionary<string, double>? finished(
        Process app,
        TimeSpan timeout,
        string results,
        string missing,
        out string problem
    )
    {
        if (!app.WaitForExit(timeout))
        {
            problem = $"not measured: {missing} (it wrote {string.Join(", ", read(results).Keys)})";
            return null;
        }
        problem = "";
        return read(results);
    }

    private static bool onPath(string tool)
    {
        foreach (string folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':'))
            if (folder.Length > 0 && File.Exists(Path.Combine(folder, tool)))
                return true;
        return false;
    }

    // Xvfb picks a free display and writes its number to standard output once it is ready.
    private static Process? startXvfb(out string display)
    {
        display = "";
        var start = new ProcessStartInfo("Xvfb", $"-displayfd 1 -screen 0 {cScreen} +extension GLX -nolisten tcp")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var xvfb = Process.Start(start);
        if (xvfb == null)
            return null;
        xvfb.ErrorDataReceived += static (_, _) => { };
        xvfb.BeginErrorReadLine();
        string? line = xvfb.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(line))
        {
            stop(xvfb);
            return null;
        }
        display = ":" + line.Trim();
        return xvfb;
    }

    private static bool waitFor(string results, string name, Process app, TimeSpan timeout)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < timeout && !app.HasExited)
        {
            if (File.Exists(results) && read(results).ContainsKey(name))
                return true;
            Thread.Sleep(50);
        }
        return false;
    }

    private static string findWindow(string display, out float width, out float height)
    {
        string window = xdotool(display, "search --onlyvisible --name ^Tobbin$").Split('\n')[0].Trim();
        string geometry = xdotool(display, $"getwindowgeometry {window}");
        int at = geometry.IndexOf("Geometry: ", StringComparison.Ordinal) + "Geometry: ".Length;
        string[] size = geometry[at..].Split('\n')[0].Split('x');
        width = float.Parse(size[0], CultureInfo.InvariantCulture);
        height = float.Parse(size[1], CultureInfo.InvariantCulture);
        return window;
    }

    // Drags his cap up from the bottom edge as a finger would, and lets go.
    private static void pullIn(string display, string window, float width, float height) =>
        drag(display, window, width, height, new Vector2(0, cCapY), new Vector2(0, cPulledInY));

    // Takes hold of his nose, draws it down and lets it spring back: the first thing a child does once he is in.
    private static void grabNose(string display, string window, float width, float height, double x, double y) =>
        drag(
            display,
            window,
            width,
            height,
            new Vector2((float)x, (float)y),
            new Vector2((float)x, (float)y - cNosePull)
        );

    // Presses at one world point, glides to another, holds a moment and lets go.
    private static void drag(string display, string window, float width, float height, Vector2 from, Vector2 to)
    {
        string pixel(Vector2 p) => toPixel(width, height, p);
        xdotool(display, $"mousemove --window {window} {pixel(from)} mousedown 1");
        for (int i = 1; i <= cDragSteps; i++)
        {
            xdotool(display, $"mousemove --window {window} {pixel(Vector2.Lerp(from, to, (float)i / cDragSteps))}");
            Thread.Sleep(cDragStepMs);
        }
        Thread.Sleep(300);
        xdotool(display, "mouseup 1");
    }

    // Presses at a world point and lets go at once, as a finger taps a button.
    private static void tap(string display, string window, float width, float height, Vector2 at)
    {
        xdotool(display, $"mousemove --window {window} {toPixel(width, height, at)} mousedown 1");
        Thread.Sleep(cTapHoldMs);
        xdotool(display, "mouseup 1");
    }

    private static string toPixel(float width, float height, Vector2 p)
    {
        float scale = height / cWorldHeight;
        return $"{(int)(width / 2 + p.X * scale)} {(int)(height / 2 - p.Y * scale)}";
    }

    private static string xdotool(string display, string arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = display;
        using var tool = Process.Start(start)!;
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output;
    }

    private static Dictionary<string, double> read(string results)
    {
        var values = new Dictionary<string, double>();
        foreach (string line in File.ReadAllLines(results))
        {
            string[] parts = line.Split(' ');
            if (
                parts.Length == 2
                && double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out double value)
            )
                values[parts[0]] = value;
        }
        return values;
    }

    private static void stop(Process? process)
    {
        if (process == null)
            return;
        if (!process.HasExited)
            process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
