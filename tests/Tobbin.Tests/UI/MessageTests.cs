/*
 * Covers message lookup, attributes, fonts and common-language texts with content written to a
 * temporary folder by the constructor, which also installs the store. Tests of working content
 * call loaded, which creates the language and the manager for a locale and pumps until the manager
 * is ready. Tests of failing content do these steps themselves, so that they can expect the
 * exception from the pumps alone. Manager, language and store are static, hence the serial
 * collection and the clean-up in Dispose.
 */
using System;
using System.IO;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;
using Tobbin.Engine.Text;
using Tobbin.Sys;
using Tobbin.Tests.Framework;
using Tobbin.UI;

namespace Tobbin.Tests.UI;

/// <summary>A small content folder with German messages, a font table and common-language texts in two folders.</summary>
[Collection(SerialCollection.Name)]
public sealed class MessageTests : IDisposable
{
    /// <summary>
    /// Attribute values belong to messages by position: 7001 is second in "legal" and so has "DE",
    /// list item 1, "EULA_B", and size 2. Two values point outside their tables for the tests
    /// below: font 5 of 7001, with two fonts defined, and list item 2 of 7002, with two items.
    /// "Hobk" shows that a file may have no attributes.
    /// </summary>
    private const string cMessages = """
        QuarvidAsset:
          AttributeDefines:
            - { Name: PriorityCountry }
            - { Name: EULA, ListItems: [EULA_A, EULA_B] }
            - { Name: Size }
        PlonvetAssets:
          - Name: legal
            Messages:
              - { Label: "6001", Text: "Hallo", FontIndex: 1 }
              - { Label: "7001", Text: "Deutschland", FontIndex: 5 }
              - { Label: "7002", Text: "Österreich" }
            Attributes:
              - !AttributeValueString { Values: ["", "DE", "AT"] }
              - !AttributeValueList { Values: [0, 1, 2] }
              - !AttributeValueU8 { Values: [1, 2, 3] }
          - Name: Hobk
            Messages:
              - { Label: "5001", Text: "Zieh!" }
        """;

    /// <summary>
    /// The unique name keeps the folders of different test instances apart.
    /// </summary>
    private readonly string mRoot = Path.Combine(Path.GetTempPath(), "tobbin-messages-" + Guid.NewGuid().ToString("N"));
    private readonly AssetStore mStore;

    public MessageTests()
    {
        // One label covers two folders, with Common listed before Later. The test of equal names
        // depends on that order.
        write(
            ContentCatalog.FileName,
            """
            addresses:
              "Assets/Main/Content/Message/": messages/
              "Assets/Main/Content/Font/": fonts/
            labels:
              CLMessage: [messages/Common/*.clm, messages/Later/*.clm]
            """
        );
        write("messages/EUde/Hobk.mscf", cMessages);
        // Font 0 is Serif and font 1 a bold Comfortaa, so a test sees from family and weight which
        // one was applied.
        write(
            "fonts/Hobk/FontTable.asset",
            "--- !FontTable\nSettings:\n  - { Font: { Families: [Serif] } }\n  - { Font: { Families: [Comfortaa], Bold: true } }\n"
        );
        // Both files yield the name "Right" but different texts, so a lookup shows which of them
        // was kept.
        write("messages/Common/Right.clm", "message: Rechte\nfontIndex: 1\n");
        write("messages/Later/Right.clm", "message: Later\nfontIndex: 0\n");
        ThreadUtil.Initialize();
        // The registry is built from the assembly that holds MessageAsset. With NextPump the loads
        // move on in Pump, so the tests can count pumps and need no waiting.
        mStore = new AssetStore(mRoot, new ContentRegistry(typeof(MessageAsset).Assembly), AssetLoading.NextPump);
        AssetHandle.Store = mStore;
    }

    /// <summary>
    /// Creates missing folders and overwrites an existing file, which lets a test break content
    /// that the constructor has written.
    /// </summary>
    private void write(string path, string text)
    {
        string full = Path.Combine(mRoot, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    /// <summary>
    /// Passes the locale directly instead of going through the device's language tag. The language
    /// has to exist before the manager, whose message folder depends on it. Four pumps must be
    /// enough; a manager that is not ready by then fails the test here and not in a later lookup.
    /// </summary>
    private MessageManager loaded(string locale)
    {
        LanguageUtil.CreateInstance(locale);
        MessageManager.CreateInstance(new MessageManager.InitializeArg { Variation = "Hobk" });
        var manager = MessageManager.Instance!;
        for (int i = 0; i < 4 && !manager.IsLoadDone; i++)
            mStore.Pump();
        Assert.True(manager.IsLoadDone);
        return manager;
    }

    /// <summary>
    /// A new node for each call, so no font or text carries over between tests.
    /// </summary>
    private static TextGraphic field() => new Node("Text").AddComponent<TextGraphic>();

    [Fact]
    public void The_language_s_folder_by_name_holds_the_messages_that_are_looked_up_by_file_and_label()
    {
        // Austria shares the German folder EUde, so "de-AT" finds the same messages as "de-DE".
        var manager = loaded("de-AT");
        Assert.Equal("Hallo", manager.GetMessage("legal", "6001")!.Text);
        Assert.Null(manager.GetMessage("legal", "6999"));
        Assert.Null(manager.GetMessage("Hobm", "6001"));
        // Counts the messages of this one file; the message in "Hobk" is not included.
        Assert.Equal(3, manager.GetMessageMstxt("legal")!.Count);
    }

    [Fact]
    public void The_face_reads_its_texts_from_its_own_message_file()
    {
        // The returned manager is not needed: FaceUtil gets its texts through the shared instance
        // that this call sets up.
        loaded("de-DE");
        Assert.Equal("Zieh!", Tobbin.Face.Model.FaceUtil.GetMessage("5001"));
        Assert.Null(Tobbin.Face.Model.FaceUtil.GetMessage("6001")); // a label of another file
        // A null label is answered with null, not with an exception.
        Assert.Null(Tobbin.Face.Model.FaceUtil.GetMessage(null));
    }

    [Fact]
    public void Attributes_are_read_by_name_without_conversion_and_list_items_only_within_the_list()
    {
        var manager = loaded("de-DE");
        var germany = manager.GetMessage("legal", "7001")!;
        Assert.True(germany.TryGetAttribute("PriorityCountry", out string? country));
        Assert.Equal("DE", country);
        Assert.False(germany.TryGetAttribute("Size", out int _)); // the column holds bytes
        Assert.True(germany.TryGetAttribute("Size", out byte size));
        Assert.Equal(2, size);
        Assert.Equal("EULA_B", germany.GetAttributeListItemName("EULA"));
        Assert.Null(manager.GetMessage("legal", "7002")!.GetAttributeListItemName("EULA")); // index 2 of a list of 2
        // A missing name gives -1, and the value lookup answers -1 with null, so a caller can
        // chain the two without a check between them.
        Assert.Equal(-1, germany.GetAttributeIndex("Missing"));
        Assert.Null(germany.GetAttributeValue(-1));
    }

    [Fact]
    public void A_message_brings_its_font_and_one_with_a_font_beyond_the_table_keeps_the_field_s()
    {
        var manager = loaded("de-DE");
        var text = field();
        // Font 1 replaces whatever the new field had, and gives the next step a known font to
        // keep.
        text.SetMessageUnlessNull("legal", "6001");
        Assert.Equal("Hallo", text.Text);
        Assert.Equal(new[] { "Comfortaa" }, text.FontFamilies);
        Assert.True(text.Bold);

        // This overload takes the message itself. Font 5 is outside the table, so only the text
        // changes and Comfortaa stays from the step before.
        text.SetMessageUnlessNull(manager.GetMessage("legal", "7001"));
        Assert.Equal("Deutschland", text.Text);
        Assert.Equal(new[] { "Comfortaa" }, text.FontFamilies);

        // The digit replaces "Hallo"; the message is still looked up, since its font belongs to
        // the number too.
        text.SetNumberUnlessNull(0, "legal", "6001");
        Assert.Equal("0", text.Text);
        // With no such message the field keeps its "0" and is not emptied.
        text.SetMessageUnlessNull("legal", "6999");
        Assert.Equal("0", text.Text);
    }

    [Fact]
    public void Of_two_common_texts_with_one_name_the_first_delivered_stays()
    {
        var manager = loaded("de-DE");
        // "Rechte" comes from Common, the folder the catalog lists first; the later "Right"
        // neither replaces it nor stops loading.
        Assert.Equal("Rechte", manager.CommonLanguageMessages["Right"].message);
        var text = field();
        text.SetCommonLanguageMessageUnlessNull("Right");
        Assert.Equal("Rechte", text.Text);
        text.SetCommonLanguageMessageUnlessNull("Missing");
        Assert.Equal("Rechte", text.Text);
    }

    [Fact]
    public void Messages_that_cannot_be_loaded_stop_the_start_and_name_their_address()
    {
        // Korean leads to the folder KRko, which has no file here.
        LanguageUtil.CreateInstance("ko-KR");
        MessageManager.CreateInstance(new MessageManager.InitializeArg { Variation = "Hobk" });
        // Only the pumps are inside the assertion, because the failure has to surface there, where
        // the program's frame loop would meet it. An exception while creating the manager would
        // fail the test.
        var error = Assert.ThrowsAny<Exception>(() =>
        {
            for (int i = 0; i < 4; i++)
                mStore.Pump();
        });
        Assert.Contains("Assets/Main/Content/Message/KRko/Hobk.mscf", error.Message);
    }

    /// <summary>
    /// The second value is what the error must name: the font table is requested by its address,
    /// the common texts by their label. The broken Later/Right.clm stops the start although its
    /// text would lose to the one in Common.
    /// </summary>
    [Theory]
    [InlineData("fonts/Hobk/FontTable.asset", "Assets/Main/Content/Font/Hobk/FontTable.asset")]
    [InlineData("messages/Later/Right.clm", "CLMessage")]
    public void Fonts_or_common_texts_that_cannot_be_loaded_stop_the_start_too(string broken, string named)
    {
        // The open bracket is never closed. Written before the manager exists, so its first load
        // already meets the broken file.
        write(broken, "Settings: [\n"); // not even YAML
        LanguageUtil.CreateInstance("de-DE");
        MessageManager.CreateInstance(new MessageManager.InitializeArg { Variation = "Hobk" });
        var error = Assert.ThrowsAny<Exception>(() =>
        {
            for (int i = 0; i < 4; i++)
                mStore.Pump();
        });
        Assert.Contains(named, error.Message);
    }

    /// <summary>
    /// Each row swaps one piece of cMessages. The first leaves two sizes for three messages; the
    /// second makes two messages answer to 7001. The text to replace must match cMessages exactly,
    /// or the content stays whole and nothing is thrown.
    /// </summary>
    [Theory]
    [InlineData("[1, 2, 3]", "[1, 2]")] // a column short of a value would shift its neighbours' attributes
    [InlineData("Label: \"7002\"", "Label: \"7001\"")] // a label twice
    public void A_file_that_a_lookup_could_not_answer_soundly_stops_the_start(string written, string broken)
    {
        write("messages/EUde/Hobk.mscf", cMessages.Replace(written, broken));
        LanguageUtil.CreateInstance("de-DE");
        MessageManager.CreateInstance(new MessageManager.InitializeArg { Variation = "Hobk" });
        var error = Assert.ThrowsAny<Exception>(() =>
        {
            for (int i = 0; i < 4; i++)
                mStore.Pump();
        });
        Assert.Contains("Assets/Main/Content/Message/EUde/Hobk.mscf", error.Message);
    }

    /// <summary>
    /// Runs after failed starts too, so a half-loaded manager does not reach the next test. The
    /// folder goes last, when nothing static refers to its store any more.
    /// </summary>
    public void Dispose()
    {
        MessageManager.DestroyInstance();
        LanguageUtil.DestroyInstance();
        AssetHandle.Store = null;
        Directory.Delete(mRoot, recursive: true);
    }
}
