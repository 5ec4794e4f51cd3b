/*
 * Loads the toy's shipped content through a real AssetStore and checks it as data, without a
 * MessageManager. The load helpers pump the store until a request is done, and labelsOf turns an
 * asset into label sets by file name, which the tests compare across the values of ELanguage. USen
 * serves as the reference for labels, while the country and font tests also read the
 * common-language documents. New labels, countries or languages therefore need the tables and
 * counts here to follow.
 */
using System;
using System.Collections.Generic;
using System.Threading;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Text;
using Tobbin.Tests.Content;
using Tobbin.UI;

namespace Tobbin.Tests.UI;

/// <summary>
/// The toy's own messages: nothing falls back to another language, so every language must carry every label, the
/// country list must run without gaps to its documents, and the fonts the toy ships must draw every character.
/// </summary>
public class MessageContentTests
{
    /// <summary>
    /// The message files expected inside each language's Hobk.mscf; the label comparison covers
    /// these three names.
    /// </summary>
    private static readonly string[] sFiles = ["legal", "Hobk", "Hobm"];
    /// <summary>
    /// Labels that "legal" must hold beside the countries. The country test adds this array's
    /// length to its count, so a new page label in the content must be entered here too.
    /// </summary>
    private static readonly string[] sPageLabels =
    [
        "6001",
        "6002",
        "6003",
        "6004",
        "6005",
        "6006",
        "6007",
        "6008",
        "6009",
        "6010",
        "6013",
        "6102",
        "6103",
        "6104",
        "6105",
        "6106",
        "6107",
        "6108",
        "6109",
    ];
    /// <summary>
    /// Labels that must be present in "Hobk". Further labels there are allowed, as long as the
    /// languages agree on them.
    /// </summary>
    private static readonly string[] sFaceLabels =
    [
        "0701",
        "0702",
        "0703",
        "0706",
        "0707",
        "0714",
        "0724",
        "0729",
        "0734",
        "0735",
        "0736",
        "0737",
        "0738",
        "5001",
        "5002",
        "5005",
        "9901",
    ];

    // The reader's language of each variant, by its value: it picks the Han glyphs.
    private static readonly string[] sReaders =
    [
        "ja",
        "en",
        "fr",
        "es",
        "pt",
        "en",
        "fr",
        "it",
        "de",
        "es",
        "nl",
        "pt",
        "ru",
        "zh-Hans",
        "zh-Hant",
        "ko",
    ];

    /// <summary>
    /// xUnit makes a new instance for each test, so no test sees assets that another has loaded.
    /// </summary>
    private readonly AssetStore mStore = ToyContent.Store();

    [Fact]
    public void Every_language_has_every_label_of_every_file_with_a_text()
    {
        var english = labelsOf(load(LanguageUtil.ELanguage.USen));
        foreach (var page in sPageLabels)
            Assert.Contains(page, english["legal"]);
        foreach (var face in sFaceLabels)
            Assert.Contains(face, english["Hobk"]);
        // Unlike the two checks above, this one is exact: a third label in "Hobm" fails.
        Assert.Equal(["5004", "5007"], english["Hobm"]);

        foreach (LanguageUtil.ELanguage language in Enum.GetValues<LanguageUtil.ELanguage>())
        {
            var asset = load(language);
            var labels = labelsOf(asset);
            foreach (var file in sFiles)
            {
                // SetEquals works in both directions, so a language fails for a label too many as
                // well as for one missing.
                Assert.True(
                    english[file].SetEquals(labels[file]),
                    $"{language}/{file} differs from USen in its labels"
                );
                foreach (var label in labels[file])
                    Assert.False(
                        string.IsNullOrWhiteSpace(asset.GetMessage(file, label)!.Text),
                        $"{language} {file} {label}"
                    );
            }
        }
    }

    [Fact]
    public void Countries_run_from_7001_without_gaps_and_each_has_a_code_and_both_documents()
    {
        var documents = loadCommonLanguageNames();
        Assert.Contains("Right_FaceTobbin_Android", documents);
        foreach (LanguageUtil.ELanguage language in Enum.GetValues<LanguageUtil.ELanguage>())
        {
            var legal = load(language).GetMessageMstxt("legal")!;
            int countries = 0;
            // The walk ends at the first label that is not found, so a gap shows up as a count
            // that is too low.
            while (legal.GetMessage((7001 + countries).ToString()) is { } country)
            {
                Assert.True(country.TryGetAttribute("PriorityCountry", out string code));
                Assert.Matches("^[A-Z]{2}$", code);
                // The country's list item is the common suffix of its two documents: an item X
                // needs both EULA_FaceTobbin_X and Health_X among the loaded names.
                string item = country.GetAttributeListItemName("EULA") ?? "";
                Assert.Contains("EULA_FaceTobbin_" + item, documents);
                Assert.Contains("Health_" + item, documents);
                countries++;
            }
            // Twenty countries occupy 7001 to 7020. Adding one means raising this number and
            // giving the label to every language.
            Assert.Equal(20, countries);
            // The walk cannot see labels behind a gap, but the total can: 19 page labels and 20
            // countries make 39, and a stray 7022 would make it 40.
            int all = labelsOf(load(language))["legal"].Count;
            Assert.Equal(sPageLabels.Length + countries, all); // nothing numbered beyond a gap
        }
    }

    [Fact]
    public void The_shipped_fonts_draw_every_character_of_every_message()
    {
        var fonts = loadNow<FontTable>("Assets/Main/Content/Font/Hobk/FontTable.asset");
        // One field is reused for all texts, so font, language and text are set anew for each
        // message before its glyph counts are read.
        var text = new Engine.Scene.Node("Text").AddComponent<TextGraphic>();
        foreach (LanguageUtil.ELanguage language in Enum.GetValues<LanguageUtil.ELanguage>())
        {
            var asset = load(language);
            foreach (var file in asset.GetMessageMstxts())
            foreach (var label in labelsOf(asset)[file.Name])
            {
                var message = file.GetMessage(label)!;
                // A font index outside the table is a content error here, so it is caught before
                // the text is tried.
                var font = fonts.GetFont(message.FontIndex);
                Assert.NotNull(font);
                text.ApplyFont(font);
                // The enum value is the array index, so sReaders must keep the enum's order and
                // have an entry for each language; a value beyond its 16 entries would throw.
                text.Language = sReaders[(int)language];
                text.Text = message.Text;
                assertShippedFontsDraw(text, $"{language} {file.Name} {label}");
            }
        }
        // The common documents are checked outside the language loop, so the tag left by its last
        // round must not stay on the field.
        text.Language = "";
        foreach (var document in loadCommonLanguage())
        {
            text.ApplyFont(fonts.GetFont(document.fontIndex)!);
            text.Text = document.message;
            assertShippedFontsDraw(text, document.AssetName);
        }
    }

    [Theory]
    [InlineData("Pop")]
    [InlineData("Pull")]
    [InlineData("Fanfare")]
    public void Text_animations_keep_their_colour_keys_between_0_and_255(string name)
    {
        var setting = loadNow<ScriptableTextAnimSetting>($"parameters/text/{name}.asset");
        // Key values are on a scale of 0 to 255, both ends allowed, and not 0 to 1. A channel
        // without keys passes.
        foreach (
            var channel in new[] { setting.TextColor_r, setting.TextColor_g, setting.TextColor_b, setting.TextColor_a }
        )
            for (int k = 0; k < channel.Length; k++)
                Assert.InRange(channel[k].Value, 0f, 255f);
        // One key in either movement or scale is enough; an asset with colour keys alone fails.
        Assert.True(setting.Move_distance.Length + setting.Scale.Length > 0, "it moves nothing");
    }

    /// <summary>
    /// Tells two failures apart: a character that no font can draw, and one drawn only by a font of
    /// the system, which another machine may lack.
    /// </summary>
    private static void assertShippedFontsDraw(TextGraphic text, string message)
    {
        Assert.True(text.MissingGlyphCount == 0, $"{message}: a character has no glyph");
        Assert.True(
            text.SystemFontCharacterCount == 0,
            $"{message}: {text.SystemFontCharacterCount} characters are not in the shipped fonts; run scripts/make-fonts.py"
        );
    }

    /// <summary>
    /// The enum member's name is the folder name, so USen reads
    /// Assets/Main/Content/Message/USen/Hobk.mscf.
    /// </summary>
    private MessageAsset load(LanguageUtil.ELanguage language) =>
        loadNow<MessageAsset>($"Assets/Main/Content/Message/{language}/Hobk.mscf");

    /// <summary>
    /// Makes an asynchronous load synchronous. The request completes through Pump, so waiting
    /// without pumping would not end; the short sleep yields the processor between rounds. A load
    /// that finishes without a result becomes an exception with the address and the store's error.
    /// </summary>
    private T loadNow<T>(string address)
        where T : class
    {
        var load = mStore.LoadAsync<T>(address);
        while (!load.IsDone)
        {
            mStore.Pump();
            Thread.Sleep(1);
        }
        return load.Result ?? throw new InvalidOperationException($"{address}: {load.Error}");
    }

    /// <summary>
    /// Collects by catalog label instead of address, so the result covers whatever documents the
    /// catalog puts under CLMessage.
    /// </summary>
    private IReadOnlyList<CommonLanguageMessage> loadCommonLanguage()
    {
        var load = mStore.LoadAllAsync<CommonLanguageMessage>("CLMessage");
        while (!load.IsDone)
        {
            mStore.Pump();
            Thread.Sleep(1);
        }
        return load.Result!;
    }

    private HashSet<string> loadCommonLanguageNames()
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var message in loadCommonLanguage())
            names.Add(message.AssetName);
        return names;
    }

    /// <summary>
    /// Maps each file name to its labels. A label that occurs twice in a file counts once in the
    /// set, so the counts taken from it are of distinct labels.
    /// </summary>
    private static Dictionary<string, HashSet<string>> labelsOf(MessageAsset asset)
    {
        var labels = new Dictionary<string, HashSet<string>>();
        foreach (var plonvet in asset.PlonvetAssets!)
        {
            var set = new HashSet<string>(StringComparer.Ordinal);
            foreach (var message in plonvet.Messages)
                set.Add(message.Label);
            labels[plonvet.Name] = set;
        }
        return labels;
    }
}
