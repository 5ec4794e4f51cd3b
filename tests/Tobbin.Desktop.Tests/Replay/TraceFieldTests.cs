using System;
using System.IO;
using System.Linq;
using System.Text.Json;

namespace Tobbin.Desktop.Tests.Replay;

/// <summary>The trace reads the real start from outside: the page on screen, and the cue its button starts.</summary>
[Collection(AppCollection.Name)]
public sealed class TraceFieldTests : IDisposable
{
    private readonly string mFolder = Directory.CreateTempSubdirectory("tobbin-trace-test-").FullName;

    public void Dispose() => Directory.Delete(mFolder, recursive: true);

    [Fact]
    public void The_trace_names_the_agreement_over_the_background_and_the_sound_of_its_check_box()
    {
        string script = Path.Combine(mFolder, "script.txt");
        File.WriteAllText(
            script,
            "size 1920 1080\nwait 4\nuntil pages=InitialAgreementPage 10\nclick AgreeCheckBox\nwait 0.5\n"
        );
        string output = Path.Combine(mFolder, "out");

        var errors = new StringWriter();
        int code = Tobbin.Replay.Program.Run(script, output, Path.Combine(AppContext.BaseDirectory, "content"), errors);

        Assert.True(code == 0, errors.ToString());
        string[] frames = File.ReadAllLines(Path.Combine(output, "trace.jsonl"));
        // The agreement shows over the face screen's background, whose music is already on.
        Assert.Contains(
            frames,
            f => f.Contains("\"pages\":[\"FaceBack\",\"InitialAgreementPage\"]", StringComparison.Ordinal)
        );
        // The box's cue starts alone, in one frame; said in full when not, with every frame that started a sound.
        var starts = frames
            .Select(f => JsonDocument.Parse(f).RootElement)
            .Where(f =>
                f.GetProperty("sounds").ValueKind == JsonValueKind.Array && f.GetProperty("sounds").GetArrayLength() > 0
            )
            .Select(f => $"t={f.GetProperty("t")} line {f.GetProperty("line")}: {f.GetProperty("sounds")}")
            .ToList();
        Assert.True(
            starts.Count(s => s.EndsWith(": [\"SE_SYS_DECIDE\"]", StringComparison.Ordinal)) == 1,
            "SE_SYS_DECIDE did not start alone in exactly one frame. Frames that started sounds:\n"
                + string.Join('\n', starts)
        );
        Assert.Contains(frames, f => f.Contains("\"music\":{\"BGM_Face_Ground_Main\":1", StringComparison.Ordinal));
    }
}
