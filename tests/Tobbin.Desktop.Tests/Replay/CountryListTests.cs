using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using System.Text.Json;
using Tobbin.Replay;
using Tobbin.Replay.Script;
using Tobbin.UI;

namespace Tobbin.Desktop.Tests.Replay;

/// <summary>
/// The list of countries as a player meets it: every row, not only the first, opens its own country's licence, at
/// the first start and from the legal menu. The rows are copied from one template over several frames, so a row
/// further down is one that was built in a later frame.
/// </summary>
[Collection(AppCollection.Name)]
public sealed class CountryListTests : IDisposable
{
    private static readonly string sContent = Path.Combine(AppContext.BaseDirectory, "content");

    // Rows of the list at 1920x1080 in world units, with the first line of the licence each country reads.
    private static readonly (float Y, string Licence)[] sRows =
    {
        (-41, "Tobbin – Nutzungsbedingungen"), // Austria
        (212, "Tobbin – terms of use"), // United States, the device's own country, first
        (-171, "Tobbin – conditions d’utilisation"), // Belgium
        (88, "Tobbin – terms of use"), // Australia
    };

    private readonly string mFolder = Directory.CreateTempSubdirectory("tobbin-country-test-").FullName;

    public void Dispose() => Directory.Delete(mFolder, recursive: true);

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void At_the_first_start_each_row_opens_its_countrys_licence(int seed)
    {
        var script = new StringBuilder($"seed {seed}\nsize 1920 1080\nwait 4\nuntil pages=InitialAgreementPage 10\n");
        foreach (var (y, _) in sRows)
            script.Append(
                $"click EULAButton\n{openAndTap(y)}click CloseButton\nuntil pages=InitialAgreementPage 3\nwait 0.5\n"
            );

        Assert.Equal(sRows.Select(r => r.Licence), Licences(Play("first", script.ToString())));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void From_the_legal_menu_each_row_opens_its_countrys_licence(int seed)
    {
        string toCheck =
            $"seed {seed}\nsize 1920 1080\nagreed\nwait 4\nclick Legal\nuntil pages=AdultCheckPage 5\nwait 0.5\n";
        // The pictures' order is drawn afresh each time; the same run draws the same, so a first run reads it.
        var order = Play("check", toCheck).Last().GetProperty("order").EnumerateArray().Select(p => p.GetInt32());
        var script = new StringBuilder(toCheck);
        foreach (int position in order)
            script.Append($"click Picture{position}\n");
        script.Append("until pages=LegalMenuFacePage 5\nwait 0.5\n");
        foreach (var (y, _) in sRows)
            script.Append($"click EULAButton\n{openAndTap(y)}back\nuntil pages=LegalMenuFacePage 3\nwait 0.5\n");

        Assert.Equal(sRows.Select(r => r.Licence), Licences(Play("menu", script.ToString())));
    }

    private static string openAndTap(float y) =>
        $"until pages=CountrySelectPage 5\nwait 0.5\ntap 0 {y}\nuntil pages=EULAPage 3\nwait 0.5\n";

    /// <summary>Plays the script with two fields of its own: the licence shown and the pictures' order.</summary>
    private List<JsonElement> Play(string name, string text)
    {
        string folder = Path.Combine(mFolder, name);
        using (var replayer = new Replayer(ScriptParser.Parse(text), folder, sContent))
        {
            replayer.Probe.Answer(
                "licence",
                (json, scene) =>
                {
                    var page = scene.Root.GetComponentInChildren<EULAPage>();
                    if (page?.MessageText is { Text.Length: > 0 } message)
                        json.WriteStringValue(message.Text.Split('\n')[0]);
                    else
                        json.WriteNullValue();
                }
            );
            replayer.Probe.Answer(
                "order",
                (json, scene) =>
                {
                    json.WriteStartArray();
                    foreach (int position in scene.Root.GetComponentInChildren<AdultCheckPage>()?.Correct ?? [])
                        json.WriteNumberValue(position);
                    json.WriteEndArray();
                }
            );
            replayer.Run();
        }
        return File.ReadLines(Path.Combine(folder, "trace.jsonl"))
            .Select(line => JsonDocument.Parse(line).RootElement)
            .ToList();
    }

    /// <summary>The licences in the order they came on screen, one for each showing.</summary>
    private static List<string> Licences(List<JsonElement> frames)
    {
        var shown = new List<string>();
        string? last = null;
        foreach (var frame in frames)
        {
            string? licence = frame.GetProperty("licence").GetString();
            if (licence != null && licence != last)
                shown.Add(licence);
            last = licence;
        }
        return shown;
    }
}
