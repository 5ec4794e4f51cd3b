/*
 * Loads a prefab and a font asset from a content folder written for the test, and checks that each
 * YAML key reaches the matching property of the loaded object. The text is found as a component on
 * the prefab's node, while the font is loaded directly by the type its tag names. Each key in the
 * two files has an assertion, so a new key should get one too.
 */
using System.Numerics;
using Tobbin.Engine.Scene;
using Tobbin.Engine.Tests.Assets;
using Tobbin.Engine.Text;

namespace Tobbin.Engine.Tests.Text;

public class TextContentTests
{
    [Fact]
    public void A_prefab_sets_up_a_text_and_a_font_asset_names_families()
    {
        // Takes pairs of path and content. The raw string loses the indentation of its closing
        // quotes, so "components:" starts at column 0 as a top-level key.
        using var folder = new ContentFolder(
            (
                "scenes/Label.prefab",
                """
                components:
                  - !TextGraphic
                    Text: "Hallo!"
                    FontFamilies: [Comfortaa, Noto Sans CJK JP]
                    Bold: true
                    Language: de
                    FontSize: 48
                    Alignment: Left
                    VerticalAlignment: Top
                    Wrap: false
                    LineSpacing: 1.2
                    AutoSize: true
                    MinSize: 20
                    MaxSize: 60
                    Size: [300, 80]
                """
            ),
            ("fonts/Round.asset", "--- !TextFont\nFamilies: [Comfortaa]\nBold: true\n")
        );

        var text = folder.Load<Node>("scenes/Label.prefab").GetComponent<TextGraphic>()!;
        var font = folder.Load<TextFont>("fonts/Round.asset");

        Assert.Equal("Hallo!", text.Text);
        Assert.Equal(["Comfortaa", "Noto Sans CJK JP"], text.FontFamilies);
        Assert.True(text.Bold);
        Assert.Equal("de", text.Language);
        Assert.Equal(48, text.FontSize);
        Assert.Equal(TextAlign.Left, text.Alignment);
        Assert.Equal(TextVerticalAlign.Top, text.VerticalAlignment);
        Assert.False(text.Wrap);
        // Compared without tolerance: the parsed value must be the same float as 1.2f.
        Assert.Equal(1.2f, text.LineSpacing);
        Assert.True(text.AutoSize);
        Assert.Equal((20f, 60f), (text.MinSize, text.MaxSize));
        Assert.Equal(new Vector2(300, 80), text.Size);
        Assert.Equal(["Comfortaa"], font.Families);
        Assert.True(font.Bold);
    }
}
