/*
 * Checks how typed data files and prefabs are read from a content folder, down to the wording of
 * the errors. Each test puts its files in a ContentFolder of its own, loads one by its address and
 * compares members or messages. Two tests work on the folder's store directly: they register an
 * extension or a word parser first, start loads with LoadAsync, and look at Result or Error once
 * Pump has run. The two theories on broken files pair a faulty text with a piece of the message it
 * must give, so rewording an error in the engine means changing the expected text here.
 */
using System.Numerics;
using Tobbin.Engine.Assets;

namespace Tobbin.Engine.Tests.Assets;

public class DataTests
{
    [Fact]
    public void A_data_file_fills_lists_dictionaries_enums_subtypes_and_references()
    {
        using var folder = new ContentFolder(
            (
                "parameters/Soup.asset",
                """
                --- !Recipe
                Count: 4
                Title: "Soup: hot"
                Sides: [Left, Top]
                Offset: [0.5, -2]
                Shapes:
                  - !Circle { Size: 2 }
                  - !Square { Rounded: true }
                  - !Circle
                ByMood:
                  Calm: [1, 2.5]
                  Cheeky: []
                Keys: [{ Time: 1, Value: 2 }, { Value: 3 }]
                Next: parameters/Salad.asset
                Later: parameters/Salad.asset
                cHidden: 9
                """
            ),
            ("parameters/Salad.asset", "!Recipe { Count: 1, Optional: 0.25 }")
        );

        // Only Soup is asked for; Salad has to be found and read through the Next and Later
        // entries that name it.
        var soup = folder.Load<Recipe>("parameters/Soup.asset");

        Assert.Equal(4, soup.Count);
        // Soup leaves Optional out and gets null, while Salad writes 0.25 and is checked further
        // down, so both states of the member are covered.
        Assert.Null(soup.Optional);
        Assert.Equal("Soup: hot", soup.Title);
        // A flags enum is written as a list, and its names are combined with OR.
        Assert.Equal(Sides.Left | Sides.Top, soup.Sides);
        Assert.Equal(new Vector2(0.5f, -2), soup.Offset);
        Assert.Equal(2f, Assert.IsType<Circle>(soup.Shapes[0]).Size);
        Assert.True(Assert.IsType<Square>(soup.Shapes[1]).Rounded);
        // The third entry is a bare tag with no body. It must still make a Circle, with Size 1
        // where the first entry wrote 2.
        Assert.Equal(1f, Assert.IsType<Circle>(soup.Shapes[2]).Size);
        Assert.Equal(new[] { 1f, 2.5f }, soup.ByMood[Mood.Calm]);
        Assert.Empty(soup.ByMood[Mood.Cheeky]);
        Assert.Equal(
            new[]
            {
                new Key { Time = 1, Value = 2 },
                new Key { Value = 3 },
            },
            soup.Keys
        );
        // Next gives the loaded Recipe itself, so its members can be read here, while Later is
        // checked through its Address.
        Assert.Equal(0.25f, soup.Next!.Optional);
        Assert.Equal("Salad", soup.Next.AssetName);
        Assert.Equal("parameters/Salad.asset", soup.Later!.Address);
        Assert.Equal(9, soup.Hidden); // private members marked for content are reachable too
        Assert.Equal("Soup", soup.AssetName);
        // Exactly one call is wanted: 0 would mean the object never learned that it was loaded, 2
        // that it was told twice.
        Assert.Equal(1, soup.LoadedCalls);
    }

    [Fact]
    public void Extensions_claimed_by_a_type_or_a_loader_read_their_files()
    {
        using var folder = new ContentFolder(
            ("sound/Face.recipe", "Count: 2"), // a type's own extension needs no tag
            ("sound/Face.soup", "Count: 3"),
            ("sound/Hello.note", " hello \n")
        );
        var store = folder.Store();
        // Ties .soup to Recipe before any load starts. The .recipe and .note files are loaded
        // without a registration in this test.
        store.Registry.RegisterData<Recipe>(".soup");

        var recipe = store.LoadAsync<Recipe>("sound/Face.recipe");
        var soup = store.LoadAsync<Recipe>("sound/Face.soup");
        var note = store.LoadAsync<string>("sound/Hello.note");
        // One Pump serves the three loads started above; the results are read right after it, with
        // no waiting.
        store.Pump();

        Assert.Equal(2, recipe.Result!.Count);
        Assert.Equal(3, soup.Result!.Count);
        // The file holds spaces and a line end around the word, so the text must arrive trimmed.
        Assert.Equal("hello", note.Result);
    }

    [Fact]
    public void A_type_with_a_registered_parser_is_read_from_one_word()
    {
        using var folder = new ContentFolder();
        var store = folder.Store();
        // Lets a Vector2 be written as one word instead of two numbers. An unknown word throws,
        // and the text of that exception is expected again at the end of the load's error.
        store.Registry.RegisterScalar(s =>
            s == "up" ? Vector2.UnitY : throw new System.FormatException($"'{s}' is no direction")
        );
        folder.Write("up.asset", "!Recipe { Offset: up }");
        folder.Write("bad.asset", "!Recipe { Offset: sideways }");

        var up = store.LoadAsync<Recipe>("up.asset");
        var bad = store.LoadAsync<Recipe>("bad.asset");
        store.Pump();

        Assert.Equal(Vector2.UnitY, up.Result!.Offset);
        Assert.Equal("bad.asset:1: Recipe.Offset: 'sideways' is no direction", bad.Error!.Message);
    }

    // Each broken file must fail naming the file, the line and the entry, so that the fix is obvious.
    [Theory]
    [InlineData("!Recipe { Count: 1, Colour: 2 }", "Bad.asset:1: Recipe: Recipe has no member 'Colour'")]
    [InlineData("!Recipe\nNotContent: 1", "Bad.asset:2: Recipe: Recipe has no member 'NotContent'")]
    [InlineData(
        "!Recipe\nShapes: [!Triangle {}]",
        "Bad.asset:2: Recipe.Shapes[0]: no content type is called 'Triangle'"
    )]
    [InlineData("!Recipe\nShapes: [{ Size: 1 }]", "Recipe.Shapes[0]: a Shape needs a type")]
    [InlineData("!Recipe\nSides: [Left, Bottom]", "Bad.asset:2: Recipe.Sides: Sides has no value 'Bottom'")]
    [InlineData("!Recipe\nCount: 1.5", "Recipe.Count: '1.5' is not a whole number")]
    [InlineData("!Recipe\nOffset: [1]", "Recipe.Offset: expected 2 numbers")]
    [InlineData(
        "!Recipe\nNext: parameters/Missing.asset",
        "Bad.asset:2: Recipe.Next: no file for the address 'parameters/Missing.asset'"
    )]
    [InlineData("!Recipe\nLater: parameters/Missing.asset", "Recipe.Later: no file for the address")]
    [InlineData("!Recipe\nNext: ../outside.asset", "Recipe.Next: no file for the address '../outside.asset'")]
    [InlineData("!Recipe\nNext: Bad.asset", "leads back to a file that needs this one")]
    [InlineData("Count: 1", "Bad.asset:1: Bad: a Object needs a type")]
    [InlineData("!Shape { Size: 1 }", "Bad.asset:1: Bad: Shape is abstract")]
    [InlineData("!Recipe\nCount: [1", "Bad.asset:3: While parsing a flow sequence")]
    [InlineData("!Recipe\nCount: 1\nCount: 2", "Bad.asset:3:")]
    public void A_broken_data_file_names_its_file_line_and_entry(string text, string expected)
    {
        using var folder = new ContentFolder(("Bad.asset", text));

        // Assert.Throws accepts this exact type only, so a parser or format exception that escapes
        // unwrapped fails the test.
        var error = Assert.Throws<ContentException>(() => folder.Load<Recipe>("Bad.asset"));

        // A part of the message is enough, because several rows leave out the file and line and
        // check just the entry and the reason.
        Assert.Contains(expected, error.Message, System.StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("components: [!Wobble { Speed: 1 }]", "Bad.prefab:1: Bad: Wobble: Wobble has no member 'Speed'")]
    [InlineData("children:\n  - name: Eye\n    colour: red", "Bad.prefab:3: Bad/Eye: a node has no entry 'colour'")]
    [InlineData("components: [!Recipe {}]", "a Recipe cannot stand where a Component is wanted")]
    [InlineData("components: [{ cSpeed: 1 }]", "Bad.prefab:1: Bad: components: a Component needs a type")]
    [InlineData(
        "components: [!Wobble { Target: ./Nose }]",
        "Bad.prefab:1: Bad: Wobble.Target: no node 'Nose' below the root 'Bad'"
    )]
    [InlineData(
        "components: [!Wobble { Partner: ./Eye }]\nchildren: [{ name: Eye }]",
        "Bad: Wobble.Partner: 'Eye' has no Wobble"
    )]
    [InlineData("children:\n  - base: Missing", "Bad.prefab:2: Missing: no template 'Missing'")]
    [InlineData("templates:\n  A: { base: B }\n  B: { base: A }\nbase: A", "is based on itself")]
    [InlineData(
        "children:\n  - base: Button\n    edit:\n      Nose: { active: false }\ntemplates:\n  Button: {}",
        "Bad.prefab:4: Bad/Node: edit: no node 'Nose'"
    )]
    [InlineData("position: [1, 2, 3]", "Bad.prefab:1: Bad: position: expected 2 numbers")]
    public void A_broken_prefab_names_its_file_line_and_entry(string text, string expected)
    {
        using var folder = new ContentFolder(("Bad.prefab", text));

        var error = Assert.Throws<ContentException>(() => folder.Load<Tobbin.Engine.Scene.Node>("Bad.prefab"));

        Assert.Contains(expected, error.Message, System.StringComparison.Ordinal);
    }
}
