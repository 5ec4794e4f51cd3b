using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using Tobbin.Replay;
using Tobbin.Replay.Script;

namespace Tobbin.Desktop.Tests.Replay;

/// <summary>The face's timing, played as a user meets it: scripts on the whole toy, read back from their trace.</summary>
[Collection(AppCollection.Name)]
public sealed class FaceTimingReplayTests : IDisposable
{
    private const double cFrame = 1.0 / 60.0;

    // The first visit: he peeks up from the bottom edge and a finger pulls him in.
    private const string cPullIn = """
        agreed
        wait 3
        down 0 0 -350
        wait 0.1
        move 0 0 50 0.6
        wait 0.7
        up 0

        """;

    private static readonly string sContent = Path.Combine(AppContext.BaseDirectory, "content");

    private readonly string mFolder = Directory.CreateTempSubdirectory("tobbin-timing-test-").FullName;

    public void Dispose() => Directory.Delete(mFolder, recursive: true);

    [Fact]
    public void His_first_thumbs_up_stays_until_he_sends_it_out_and_then_sinks_away()
    {
        var frames = play("seed 41\n" + cPullIn + "until items=cThumbUp 10\nuntil items!=cThumbUp 10\n");

        int shown = frames.FindAll(f => has(f, "items", "cThumbUp")).Count;
        // Sent out 3.3 s in; the hand takes under half a second to sink away.
        Assert.InRange(shown * cFrame, 3.3, 3.3 + 0.6);
    }

    // The mushroom from the menu, carried onto his face: he eats it and grows big.
    private const string cMakeBig = """
        wait 2
        tap 250 -150
        until menu=Wait 15
        wait 1
        click Menu
        until menu=FaceEventMenuWait01 3
        click Kinoko
        until items=cMushroom 3
        wait 2.2
        down 1 -505 -412
        move 1 -100 150 0.4
        wait 0.5
        up 1
        wait 4
        until menu=Wait 20
        wait 1

        """;

    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(11)]
    public void A_question_block_called_to_a_big_face_is_bumped_by_it_and_pays_out(int seed)
    {
        var frames = play(
            $"seed {seed}\n"
                + cPullIn
                + cMakeBig
                + "click Menu\nuntil menu=FaceEventMenuWait01 3\nclick HatenaBlock\nuntil items=cHatenaBlock2 2\n"
                + "until items!=cHatenaBlock2 12\n"
        );

        Assert.Contains(
            frames,
            f => f.GetProperty("scale") is { ValueKind: JsonValueKind.Number } s && s.GetDouble() > 1.8
        );
        Assert.Contains(frames, f => has(f, "sounds", "SE_FaceCoin"));
    }

    // Three taps on his mouth; with these seeds he whistles.
    private static string whistleAt(float mouthY) =>
        $"tap 0 {mouthY}\nwait 0.3\ntap 0 {mouthY}\nwait 0.3\ntap 0 {mouthY}\nuntil sub=cWhistle 2\nwait 0.1\n";

    [Fact]
    public void On_a_big_face_the_whistled_notes_start_at_his_mouth_as_drawn()
    {
        var normal = firstNoteFromNose(play("seed 5\n" + cPullIn + "wait 6\n" + whistleAt(-300), "normal"));
        var big = firstNoteFromNose(play("seed 1\n" + cPullIn + cMakeBig + "wait 3\n" + whistleAt(-440), "big"));

        // Everything on the face, the note's start and his nose alike, is drawn 1.9 times as far apart.
        Assert.InRange(big.X - 1.9 * normal.X, -30, 30);
        Assert.InRange(big.Y - 1.9 * normal.Y, -30, 30);
    }

    // Where the first note starts, from where his nose is drawn in that frame.
    private static (double X, double Y) firstNoteFromNose(List<JsonElement> frames)
    {
        // A note takes its place in the frame after it is called.
        var frame = frames[frames.FindIndex(f => has(f, "items", "cNotes")) + 1];
        int index = 0;
        foreach (var item in frame.GetProperty("items").EnumerateArray())
        {
            if (item.GetString() == "cNotes")
                break;
            index++;
        }
        var note = frame.GetProperty("itemPos")[index];
        var nose = frame.GetProperty("nose");
        return (note[0].GetDouble() - nose[0].GetDouble(), note[1].GetDouble() - nose[1].GetDouble());
    }

    [Fact]
    public void On_the_face_a_stall_of_the_machine_reaches_the_game_clock_whole()
    {
        var (before, after) = gameTimeAcrossStall(cPullIn + "wait 2\nuntil pages=FaceSvgPageTobbin 1\n");

        Assert.Equal(1.0 + cFrame, after - before, 3);
    }

    [Theory]
    [InlineData("wait 0.1\n")] // the splash, while the face screen loads
    [InlineData("wait 4\nuntil pages=InitialAgreementPage 10\nwait 0.5\n")]
    public void Before_the_face_a_stall_of_the_machine_moves_the_game_clock_a_thirtieth_at_most(string lead)
    {
        var (before, after) = gameTimeAcrossStall(lead);

        Assert.Equal(1.0 / 30, after - before, 5);
    }

    // The game clock in the frame before a one-second stall and in the frame after it.
    private (double Before, double After) gameTimeAcrossStall(string lead)
    {
        int stallLine = lead.Split('\n').Length;
        var frames = play(lead + "stall 1\nwait 0.1\n", "stall", gameTime: true);

        int before = frames.FindLastIndex(f => f.GetProperty("line").GetInt32() < stallLine);
        return (frames[before].GetProperty("game").GetDouble(), frames[before + 1].GetProperty("game").GetDouble());
    }

    /// <summary>Plays a script and answers its trace, one element a frame; with <paramref name="gameTime"/> each
    /// frame also carries the scene's game clock as <c>game</c>.</summary>
    private List<JsonElement> play(string script, string name = "run", bool gameTime = false)
    {
        string output = Path.Combine(mFolder, name);
        using (var replayer = new Replayer(ScriptParser.Parse(script), output, sContent))
        {
            if (gameTime)
                replayer.Probe.Answer("game", (json, scene) => json.WriteNumberValue(scene.Time.GameTime));
            replayer.Run();
        }
        var frames = new List<JsonElement>();
        foreach (string line in File.ReadLines(Path.Combine(output, "trace.jsonl")))
            frames.Add(JsonDocument.Parse(line).RootElement);
        return frames;
    }

    private static bool has(JsonElement frame, string field, string value)
    {
        var list = frame.GetProperty(field);
        if (list.ValueKind != JsonValueKind.Array)
            return false;
        foreach (var entry in list.EnumerateArray())
            if (entry.GetString() == value)
                return true;
        return false;
    }
}
