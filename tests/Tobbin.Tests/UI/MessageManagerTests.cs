/*
 * Runs MessageManager against a small content folder that the constructor writes to the temporary
 * directory, with messages for German only. Each test calls start with a device language tag,
 * which sets up the store, the language and the manager in that order and pumps until loading is
 * done, then looks up messages or applies them to a text field. Tests of broken content change the
 * file before calling start and expect the exception from it. Dispose puts back the static state
 * that start replaced.
 */
using System;
using System.IO;
using System.Threading;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Text;
using Tobbin.Sys;
using Tobbin.UI;

namespace Tobbin.Tests.UI;

/// <summary>
/// Serial because the asset store, the device language tag and both singletons are static and would
/// be shared with tests running in parallel.
/// </summary>
[Collection(Framework.SerialCollection.Name)]
public sealed class MessageManagerTests : IDisposable
{
    /// <summary>
    /// Address prefixes map to folders under the root, and the CLMessage pattern is itself written
    /// as an address, so it passes through the first mapping.
    /// </summary>
    private const string cCatalog = """
        addresses:
          "Assets/Main/Content/Message/": messages/
          "Assets/Main/Content/Font/": fonts/
        labels:
          CLMessage: ["Assets/Main/Content/Message/Common/*.clm"]
        """;

    /// <summary>
    /// Attributes are columns: the nth column belongs to the nth define, and its nth value to the
    /// nth message. Message 6002 is second, so it has Code "DE", Paper item 1, "fancy", and Weight
    /// 2. Font 7 of message 6003 lies outside the font table on purpose.
    /// </summary>
    private const string cMessages = """
        QuarvidAsset:
          AttributeDefines:
            - Name: Code
            - Name: Paper
              ListItems: [plain, fancy]
            - Name: Weight
        PlonvetAssets:
          - Name: legal
            Messages:
              - { Label: "6001", Text: "Hallo", FontIndex: 1 }
              - { Label: "6002", Text: "Welt", FontIndex: 0, FontMaterialIndex: 0 }
              - { Label: "6003", Text: "Weit", FontIndex: 7 }
            Attributes:
              - !AttributeValueString { Values: ["", DE, AT] }
              - !AttributeValueList { Values: [0, 1, 1] }
              - !AttributeValueU8 { Values: [1, 2, 3] }
        """;

    /// <summary>
    /// Entry 0 has a mixing material and entry 1 has none but is bold, so a test can tell which
    /// entry, and whether a material, was applied.
    /// </summary>
    private const string cFonts = """
        --- !FontTable
        Settings:
          - Font: { Families: [Comfortaa] }
            Materials: [{ IsMix: true, MixColor: "#FF000080" }]
          - Font: { Families: [Noto Sans CJK JP], Bold: true }
        """;

    /// <summary>
    /// A fresh name for each test instance, so leftovers of an aborted run cannot mix in.
    /// </summary>
    private readonly string mRoot = Path.Combine(Path.GetTempPath(), "tobbin-messages-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initialisers run before any test body, so this and the tag below hold the values from
    /// before start replaces them.
    /// </summary>
    private readonly AssetStore? mPreviousStore = AssetHandle.Store;
    private readonly string? mPreviousTag = LanguageUtil.DeviceLanguageTag;
    private AssetStore? mStore;

    public MessageManagerTests()
    {
        write("catalog.yaml", cCatalog);
        write("messages/EUde/Hobk.mscf", cMessages);
        write("fonts/Hobk/FontTable.asset", cFonts);
        write("messages/Common/Doc_a.clm", "message: Erstes\nfontIndex: 1\n");
    }

    /// <summary>
    /// The singletons go first, while their store and folder still exist; the folder is deleted
    /// last.
    /// </summary>
    public void Dispose()
    {
        MessageManager.DestroyInstance();
        LanguageUtil.DestroyInstance();
        LanguageUtil.DeviceLanguageTag = mPreviousTag;
        AssetHandle.Store = mPreviousStore;
        Directory.Delete(mRoot, true);
    }

    [Fact]
    public void The_decided_language_names_the_folder_and_lookups_find_messages_by_file_and_label()
    {
        var manager = start("de-DE");

        Assert.Equal("Assets/Main/Content/Message/EUde/Hobk.mscf", manager.MessageAddress);
        Assert.Equal("Hallo", manager.GetMessage("legal", "6001")?.Text);
        Assert.Null(manager.GetMessage("legal", "6099"));
        // An unknown file answers null just like an unknown label, even though 6001 exists in
        // "legal".
        Assert.Null(manager.GetMessage("Hobm", "6001"));
        // The key is the file's name without folder and extension.
        Assert.Equal("Erstes", manager.CommonLanguageMessages["Doc_a"].message);
    }

    [Fact]
    public void Attributes_are_read_by_name_with_their_own_type_only()
    {
        // An Austrian tag must lead to the same EUde folder, the only one with messages here;
        // otherwise start would throw.
        var manager = start("de-AT");
        var second = manager.GetMessage("legal", "6002")!;

        Assert.True(second.TryGetAttribute("Code", out string code));
        Assert.Equal("DE", code);
        Assert.Equal("fancy", second.GetAttributeListItemName("Paper"));
        Assert.True(second.TryGetAttribute("Weight", out byte weight));
        Assert.Equal(2, weight);
        Assert.False(second.TryGetAttribute("Weight", out int _)); // no conversion from an 8-bit column
        Assert.False(second.TryGetAttribute("Missing", out string _));
        Assert.Null(second.GetAttributeListItemName("Code")); // a string, not a list item
    }

    [Fact]
    public void Setting_a_message_applies_its_font_and_material_and_a_missing_one_leaves_the_field_alone()
    {
        var manager = start("de-DE");
        var text = new Engine.Scene.Node("Text").AddComponent<TextGraphic>();

        MessageExt.SetMessageUnlessNull(text, "legal", "6001");
        Assert.Equal(("Hallo", "Noto Sans CJK JP", true), (text.Text, text.FontFamilies[0], text.Bold));
        Assert.False(text.Material.IsMix); // material index -1: none

        // The number replaces the message's text, "Welt", while its font and material still apply.
        // Zero is written like any other number.
        MessageExt.SetNumberUnlessNull(text, 0, "legal", "6002");
        Assert.Equal(("0", "Comfortaa", true), (text.Text, text.FontFamilies[0], text.Material.IsMix));

        MessageExt.SetMessageUnlessNull(text, "legal", "6003"); // font 7 is beyond the table: text only
        Assert.Equal(("Weit", "Comfortaa"), (text.Text, text.FontFamilies[0]));

        // An unknown label and an unknown document must both leave the "Weit" of the step before.
        MessageExt.SetMessageUnlessNull(text, "legal", "6099");
        MessageExt.SetCommonLanguageMessageUnlessNull(text, "Doc_b");
        Assert.Equal("Weit", text.Text);
        MessageExt.SetCommonLanguageMessageUnlessNull(text, "Doc_a");
        Assert.Equal("Erstes", text.Text);
    }

    [Fact]
    public void A_language_without_messages_stops_the_start_naming_the_address()
    {
        // Japanese resolves to the folder JPja, which the constructor does not write.
        var error = Assert.Throws<InvalidOperationException>(() => start("ja-JP"));

        Assert.Contains("Assets/Main/Content/Message/JPja/Hobk.mscf", error.Message);
    }

    [Theory]
    [InlineData("[1, 2, 3]", "[1, 2]")] // a column short of a value
    [InlineData("[0, 1, 1]", "[0, 1, 2]")] // a list item beyond the list
    [InlineData("Label: \"6003\"", "Label: \"6001\"")] // a label twice
    public void A_file_that_a_lookup_could_not_answer_soundly_does_not_load(string written, string broken)
    {
        // Replace leaves the text unchanged when it finds no match, and then the load would
        // succeed and the test fail. The first string of each row must therefore appear in
        // cMessages exactly. The file is rewritten before start because loading happens there.
        write("messages/EUde/Hobk.mscf", cMessages.Replace(written, broken));

        var error = Assert.Throws<InvalidOperationException>(() => start("de-DE"));

        Assert.Contains("EUde/Hobk.mscf", error.Message);
    }

    /// <summary>
    /// The tag must be set before LanguageUtil is created without an argument, and store and
    /// language before the manager, which loads from the one and takes its folder from the other.
    /// Loading gets at most 100 pumps; failing content throws out of this method.
    /// </summary>
    private MessageManager start(string tag)
    {
        mStore = new AssetStore(mRoot, Desktop.AppStart.Registry(), AssetLoading.NextPump);
        AssetHandle.Store = mStore;
        LanguageUtil.DeviceLanguageTag = tag;
        LanguageUtil.CreateInstance();
        MessageManager.CreateInstance(new MessageManager.InitializeArg { Variation = "Hobk" });
        var manager = MessageManager.Instance!;
        for (int i = 0; i < 100 && !manager.IsLoadDone; i++)
        {
            mStore.Pump();
            Thread.Sleep(1);
        }
        Assert.True(manager.IsLoadDone);
        return manager;
    }

    private void write(string path, string text)
    {
        string file = Path.Combine(mRoot, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }
}
