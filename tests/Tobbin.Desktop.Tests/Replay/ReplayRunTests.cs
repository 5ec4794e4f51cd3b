/*
 * Plays short scripts through the replayer on a small demo scene and checks what they leave
 * behind: trace lines, pictures, a sound file, exit codes and error text. Tests that need only
 * those results go through RunScript, which calls the program's own entry point; tests that answer
 * extra trace fields or read the host build a Replayer themselves and register their answers
 * before Run. xUnit makes a new instance for each test case, so each works in its own temporary
 * folder, while the demo content is built once and shared.
 */
using System;
using System.IO;
using System.Text.Json;
using SkiaSharp;
using Tobbin.Desktop.Demo;
using Tobbin.Engine.Platform;
using Tobbin.Replay;
using Tobbin.Replay.Script;

namespace Tobbin.Desktop.Tests.Replay;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, so these take turns with
/// the other test classes that name the same collection.
/// </summary>
[Collection(AppCollection.Name)]
public sealed class ReplayRunTests : IDisposable
{
    // The replay itself is tested on the demo scene: a buoy that changes colour when pressed, drawn from the demo's
    // pictures of the toy's content.
    private static readonly string sContent = DemoContent();

    /// <summary>
    /// DemoFramework finds Buoy and Camera by the relative paths given here, and BuoyHits looks the
    /// buoy up by its node name, so renaming a node means changing each of these places. The second
    /// colour, #F2704F, is the coral that the tap test expects after one press.
    /// </summary>
    private const string cDemoScene = """
        components:
          - !DemoFramework { Buoy: ./Buoy, Camera: ./Camera }
        children:
          - name: Camera
            components: [!Camera {}, !Letterbox {}]
          - name: Paper
            components: [!PictureGraphic { Picture: scenes/demo/paper.svg, FitToRect: false }]
          - name: Buoy
            components:
              - !PictureGraphic { Picture: scenes/demo/buoy.svg, FitToRect: false }
              - !PressTint { Colors: ["#FFFFFF", "#F2704F", "#35A79C", "#8D6BD0"] }
        """;

    /// <summary>
    /// Runs from the initialiser of sContent, before the first test, and builds a content folder
    /// beside the test binaries with the demo scene as its Start.prefab.
    /// </summary>
    private static string DemoContent()
    {
        string content = Path.Combine(AppContext.BaseDirectory, "content");
        string demo = Path.Combine(AppContext.BaseDirectory, "demo-content");
        Directory.CreateDirectory(Path.Combine(demo, "scenes", "demo"));
        File.WriteAllText(Path.Combine(demo, "catalog.yaml"), "");
        File.WriteAllText(Path.Combine(demo, "scenes", "Start.prefab"), cDemoScene);
        // Dispose does not delete this folder, so a later test run finds the pictures already
        // there; without overwrite, File.Copy would throw on them.
        foreach (string picture in Directory.GetFiles(Path.Combine(content, "scenes", "demo"), "*.svg"))
            File.Copy(picture, Path.Combine(demo, "scenes", "demo", Path.GetFileName(picture)), overwrite: true);
        return demo;
    }

    private readonly string mFolder = Directory.CreateTempSubdirectory("tobbin-replay-test-").FullName;

    public void Dispose() => Directory.Delete(mFolder, recursive: true);

    private string Out => Path.Combine(mFolder, "out");

    /// <summary>
    /// Writes the text to a script file and runs it as the command line would, so a failure comes
    /// back as an exit code and error text instead of an exception. The content argument replaces
    /// the demo scene for a test that needs a different one.
    /// </summary>
    private int RunScript(string text, out string errors, string? content = null)
    {
        string path = Path.Combine(mFolder, "script.txt");
        File.WriteAllText(path, text);
        var sink = new StringWriter();
        int code = Tobbin.Replay.Program.Run(path, Out, content ?? sContent, sink);
        errors = sink.ToString();
        return code;
    }

    [Fact]
    public void A_short_script_writes_one_trace_line_a_frame_and_a_shot_that_shows_the_tap()
    {
        int code = RunScript("size 640 360\nwait 0.1\nshot before\ntap 0 0\nshot after\n", out string errors);

        Assert.True(code == 0, errors);
        string[] lines = File.ReadAllLines(Path.Combine(Out, "trace.jsonl"));
        // 6 frames of waiting, then the tap: 6 held frames and one more after the release.
        Assert.Equal(6 + 6 + 1, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        using var last = JsonDocument.Parse(lines[^1]);
        Assert.Equal(2, first.RootElement.GetProperty("line").GetInt32());
        Assert.Equal(4, last.RootElement.GetProperty("line").GetInt32());
        // The time in a trace line includes the frame it describes: the thirteenth line reads
        // 13/60 s, not 12/60.
        Assert.Equal(13 / 60.0, last.RootElement.GetProperty("t").GetDouble(), 5);
        Assert.Equal(JsonValueKind.Null, last.RootElement.GetProperty("state").ValueKind);
        Assert.Equal(JsonValueKind.Null, last.RootElement.GetProperty("frameMs").ValueKind);

        var before = CentrePixel(Path.Combine(Out, "before.png"));
        var after = CentrePixel(Path.Combine(Out, "after.png"));
        Assert.Equal(new SKColor(0xFF, 0xF1, 0xCF), before); // the buoy's cream
        // Cream has a blue of 0xCF, or 207, so the pixel must fall below 147 to pass; the coral's
        // own blue is 0x4F, or 79.
        Assert.True(after.Blue < before.Blue - 60, $"the tap left the buoy {after}"); // tinted coral
    }

    [Fact]
    public void The_shot_is_smoothed_at_edges()
    {
        Assert.Equal(0, RunScript("size 640 360\nwait 0.02\nshot edge\n", out _));

        using var bitmap = SKBitmap.Decode(Path.Combine(Out, "edge.png"));
        // Counts pixels in the middle row that are neither as bright as the cream, whose red is
        // 0xFF, nor as dark as the lower bounds. Hard edges would leave next to none of these
        // blends.
        int inBetween = 0;
        for (int x = 0; x < bitmap.Width; x++)
        {
            var c = bitmap.GetPixel(x, bitmap.Height / 2);
            if (c.Red is > 0x40 and < 0xE0 && c.Green is > 0x30 and < 0xD0)
                inBetween++;
        }
        Assert.True(inBetween >= 2, "the buoy's outline has no intermediate pixels");
    }

    [Fact]
    public void Until_waits_for_a_field_the_app_answers_and_fails_naming_its_line_when_it_runs_out()
    {
        var script = ScriptParser.Parse("size 640 360\nwait 0.05\nclick Buoy\nuntil hits=1 1\nuntil hits=2 0.5\n");
        using var replayer = new Replayer(script, Out, sContent);
        // The replayer knows no field called hits by itself; without this answer the until lines
        // would count as script mistakes.
        replayer.Probe.Answer("hits", (json, scene) => json.WriteNumberValue(BuoyHits(scene)));

        var failure = Assert.Throws<ReplayFailure>(replayer.Run);

        Assert.Equal(5, failure.Line);
        Assert.Contains("hits=2", failure.Message);
    }

    [Fact]
    public void Back_is_held_for_one_frame_and_suspend_runs_no_frames_while_the_wall_clock_goes_on()
    {
        var script = ScriptParser.Parse("wait 0.05\nback\nsuspend 30\nwait 0.05\n");
        using var replayer = new Replayer(script, Out, sContent);
        replayer.Probe.Answer(
            "backHeld",
            (json, scene) => json.WriteBooleanValue(scene.GetSystem<HostLink>().Platform.Input.IsBackHeld)
        );
        var start = replayer.Host.Platform.Clock.UtcNow;

        replayer.Run();

        string[] lines = File.ReadAllLines(Path.Combine(Out, "trace.jsonl"));
        var held = Array.ConvertAll(lines, l => JsonDocument.Parse(l).RootElement.GetProperty("backHeld").GetBoolean());
        // Three frames of waiting, one with back held, one after its release, then three more of
        // waiting. The suspend adds no entry, yet its 30 s appear in the wall clock below, on top
        // of 8 frames of 1/60 s.
        Assert.Equal(new[] { false, false, false, true, false, false, false, false }, held);
        double wall = (replayer.Host.Platform.Clock.UtcNow - start).TotalSeconds;
        Assert.Equal(30 + 8 / 60.0, wall, 3);
    }

    [Fact]
    public void Random_play_with_the_same_seed_is_the_same_run()
    {
        string first = MonkeyTrace("first");
        string second = MonkeyTrace("second");

        Assert.Equal(first, second);
        Assert.Contains("\"hits\":1", first); // the monkey did touch the buoy
    }

    /// <summary>
    /// Plays ten seconds of random input into a folder of its own, so that two runs can be
    /// compared, and returns the trace without its timings.
    /// </summary>
    private string MonkeyTrace(string name)
    {
        string folder = Path.Combine(mFolder, name);
        var script = ScriptParser.Parse("seed 7\nsize 800 600\nmonkey 10\n");
        using (var replayer = new Replayer(script, folder, sContent))
        {
            replayer.Probe.Answer("hits", (json, scene) => json.WriteNumberValue(BuoyHits(scene)));
            replayer.Run();
        }
        // Timings differ from run to run; everything the app did must not.
        var lines = File.ReadAllLines(Path.Combine(folder, "trace.jsonl"));
        // Cuts each line from stepMs to its end, which works only while the timings are written
        // last and hits comes before them. A line without stepMs would make the slice throw.
        for (int i = 0; i < lines.Length; i++)
            lines[i] = lines[i][..lines[i].IndexOf(",\"stepMs\"", StringComparison.Ordinal)];
        return string.Join('\n', lines);
    }

    /// <summary>
    /// Exit code 1 means the script was sound but the app did not do what it asked, such as having
    /// no button to click. Code 2 means the script itself is wrong: a field nobody answers, a
    /// finger lifted that was never put down, or a size given after the first frame.
    /// </summary>
    [Theory]
    [InlineData("wait 0.1\nclick NoSuchButton\n", 1, ":2:")]
    [InlineData("wait 0.1\nuntil nosuchfield=1 1\n", 2, ":2:")]
    [InlineData("wait 0.1\nup 4\n", 2, ":2:")]
    [InlineData("wait 0.1\nsize 10 10\n", 2, ":2:")]
    public void Failures_and_mistakes_end_with_their_exit_code_and_line(string text, int exitCode, string where)
    {
        int code = RunScript(text, out string errors);

        Assert.Equal(exitCode, code);
        Assert.Contains(where, errors);
    }

    [Fact]
    public void A_framework_that_cannot_start_its_managers_fails_the_run_with_its_error()
    {
        // A start scene whose framework lacks what its top section needs: the framework's start-up throws.
        string content = Path.Combine(mFolder, "content");
        Directory.CreateDirectory(Path.Combine(content, "scenes"));
        File.WriteAllText(Path.Combine(content, "scenes", "Start.prefab"), "components: [!DemoFramework {}]\n");

        int code = RunScript("wait 0.1\n", out string errors, content);

        // A start-up error has no command to blame, yet it is still reported with a line, here
        // that of the first command.
        Assert.Equal(1, code);
        Assert.Contains(":1:", errors);
        Assert.Contains("no buoy", errors);
    }

    [Fact]
    public void Record_writes_a_wave_file_and_the_preference_folder_is_thrown_away()
    {
        var script = ScriptParser.Parse("record\nwait 0.1\n");
        string preferences;
        using (var replayer = new Replayer(script, Out, sContent))
        {
            replayer.Run();
            // The folder's path is read while the replayer is alive, because the check after the
            // using block needs it once disposal has removed the folder.
            preferences = replayer.Host.Platform.PreferenceFolder;
            Assert.True(Directory.Exists(preferences));
        }

        Assert.False(Directory.Exists(preferences));
        byte[] wav = File.ReadAllBytes(Path.Combine(Out, "audio.wav"));
        // A wave file opens with RIFF, a four-byte length and then WAVE, hence the offsets 0 and
        // 8.
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(wav, 8, 4));
    }

    private static int BuoyHits(Engine.Scene.Scene scene) =>
        scene.Root.FindInSubtree("Buoy")!.GetComponent<PressTint>()!.Hits;

    /// <summary>
    /// Samples 40 pixels below the centre of the picture, since bitmap rows count downwards; both
    /// shots must have the same size for their colours to be comparable.
    /// </summary>
    private static SKColor CentrePixel(string path)
    {
        using var bitmap = SKBitmap.Decode(path);
        return bitmap.GetPixel(bitmap.Width / 2, bitmap.Height / 2 + 40);
    }
}
