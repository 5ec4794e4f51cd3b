/*
 * Checks which font face each character gets and whether a glyph is found for it. Some tests lay
 * out a whole TextGraphic and read the counts it reports; the others call the shaper through Shape
 * and look at the face of each glyph. GlyphCharacters leads from a glyph back to its character.
 * Faces depend on the order of the families and, for Han characters, on the language, because
 * Chinese, Japanese and Korean share code points but draw some of them differently.
 */
using Tobbin.Engine.Text;

namespace Tobbin.Engine.Tests.Text;

public class TextShapingTests
{
    /// <summary>
    /// MemberData looks for a static member of the test class by name, so the shared sentences are
    /// passed on here.
    /// </summary>
    public static TheoryData<string, string> SentenceData => Sentences.Data();

    [Theory]
    [MemberData(nameof(SentenceData))]
    public void Every_language_lays_out_with_every_glyph_found_in_the_shipped_fonts(string language, string sentence)
    {
        // Wide enough for each sentence to stay on one line, which LineCount confirms.
        var text = TextCanvas.MakeText(sentence, 2000, 200);
        text.Language = language;

        Assert.Equal(0, text.MissingGlyphCount);
        Assert.Equal(0, text.SystemFontCharacterCount);
        Assert.Equal(1, text.LineCount);
        // The same index serves the text and the string, which holds as long as each character is
        // a single UTF-16 unit. Only spaces may be invisible.
        for (int c = 0; c < text.CharacterCount; c++)
            Assert.Equal(sentence[c] != ' ', text.IsCharacterVisible(c));
    }

    [Theory]
    [InlineData("Tire-moi le nez, je vais éternuer ! « Ça chatouille » œ")] // French
    [InlineData("¡Tírame de la nariz y estornudaré! ¿Sí? ñ")] // Spanish
    [InlineData("Puxa o meu nariz e eu espirro! Não, ação, à")] // Portuguese
    [InlineData("Tirami il naso e starnutirò! È così")] // Italian
    [InlineData("Trek aan mijn neus en ik nies! één, ĳ")] // Dutch
    [InlineData("Zieh an meiner Nase, ich muss niesen! Grüße, ẞ")] // German
    [InlineData("Потяни меня за нос — и я чихну! Ёжик, «ой»")] // Russian
    public void Latin_and_Cyrillic_stay_in_the_rounded_family_the_toy_ships(string sentence)
    {
        // Names just the default family and no language, so a character it lacks shows up under
        // another family's name.
        var shaped = Shape(sentence, [SystemFonts.DefaultFamily], "");

        Assert.Equal(0, shaped.MissingGlyphCount);
        // The name alone would also match a copy installed on the machine; IsBundled tells the two
        // apart.
        for (int g = 0; g < shaped.GlyphCount; g++)
            Assert.True(
                shaped.GlyphFaces[g].FamilyName == SystemFonts.DefaultFamily && shaped.GlyphFaces[g].IsBundled,
                $"'{char.ConvertFromUtf32(shaped.Codepoints[shaped.GlyphCharacters[g]])}' came from {shaped.GlyphFaces[g].FamilyName}"
            );
    }

    [Fact]
    public void A_character_no_font_has_is_counted_missing()
    {
        var text = TextCanvas.MakeText("a\u0378b", 400, 100); // U+0378 is unassigned

        Assert.Equal(1, text.MissingGlyphCount);
        // The rect has ample room, so it is the missing glyph that makes the text not fit.
        Assert.False(text.Fits);
    }

    [Fact]
    public void Each_character_takes_the_first_family_that_has_it()
    {
        // An unknown family is passed over without an error, and the search goes on with the next
        // name for each character by itself.
        var shaped = Shape("Ая意", ["No Such Family", "Comfortaa"], "ja");

        Assert.Equal("Comfortaa", shaped.GlyphFaces[0].FamilyName);
        Assert.Equal("Comfortaa", shaped.GlyphFaces[1].FamilyName);
        Assert.NotEqual("Comfortaa", shaped.GlyphFaces[2].FamilyName); // no Han: another font's
    }

    // The shipped faces of each region have this character; the Korean messages use no Han characters.
    [Theory]
    [InlineData("ja", "Noto Sans CJK JP")]
    [InlineData("zh-Hans", "Noto Sans CJK SC")]
    [InlineData("zh-Hans-CN", "Noto Sans CJK SC")]
    [InlineData("zh-Hant", "Noto Sans CJK TC")]
    [InlineData("zh-Hant-HK", "Noto Sans CJK TC")]
    public void Han_characters_take_the_form_of_their_language(string language, string family)
    {
        // Comfortaa has no Han characters, so the face has to come from the fallback, where the
        // language decides.
        var face = Shape("意", ["Comfortaa"], language).GlyphFaces[0];

        Assert.Equal(family, face.FamilyName);
        Assert.True(face.IsBundled);
    }

    // A document in the font of its own region, read by someone whose language has other forms for the same
    // characters: it keeps the forms its font was chosen for (the colon, and 内 or 这, differ between the regions).
    [Theory]
    [InlineData("托宾保存的内容：在这台设备上", "Noto Sans CJK SC", "zh-Hans", "ja")]
    [InlineData("托宾保存的内容：在这台设备上", "Noto Sans CJK SC", "zh-Hans", "zh-Hant")]
    [InlineData("托賓儲存的內容：在這台裝置上", "Noto Sans CJK TC", "zh-Hant", "zh-Hans")]
    [InlineData("托賓儲存的內容：在這台裝置上", "Noto Sans CJK TC", "zh-Hant", "ko")]
    public void A_regional_face_the_font_names_keeps_its_forms_for_any_reader(
        string sample,
        string family,
        string own,
        string reader
    )
    {
        // Comparing family names would not be enough here: one CJK face can hold the forms of
        // several regions and swap them by language, which only the glyph ids reveal.
        var inOwnLanguage = Shape(sample, ["Comfortaa", family], own);
        var forReader = Shape(sample, ["Comfortaa", family], reader);

        // Equal counts come first because the loop uses one index for both results.
        Assert.Equal(inOwnLanguage.GlyphCount, forReader.GlyphCount);
        for (int g = 0; g < inOwnLanguage.GlyphCount; g++)
            Assert.True(
                inOwnLanguage.GlyphIds[g] == forReader.GlyphIds[g],
                $"'{sample[inOwnLanguage.GlyphCharacters[g]]}' takes another form for a {reader} reader"
            );
    }

    [Theory]
    [InlineData("同意しない", "ja")] // kana: Japanese
    [InlineData("동의意", "ko")] // Hangul: Korean
    public void Without_a_language_kana_or_hangul_decide_the_form_of_han(string sample, string expected)
    {
        // One call has to guess from the neighbouring characters and the other is told the
        // language. Comparing their faces avoids naming a family here.
        var guessed = Shape(sample, ["Comfortaa"], "");
        var told = Shape("意", ["Comfortaa"], expected);

        // A string index used as a glyph index, which works because the characters up to this one
        // give one glyph each.
        int han = sample.IndexOf('意');
        Assert.Equal(told.GlyphFaces[0].FamilyName, guessed.GlyphFaces[han].FamilyName);
    }

    /// <summary>
    /// For Chinese the script picks the region, except that Hong Kong keeps its own: zh-Hant gives
    /// zh-TW but zh-Hant-HK gives zh-HK. Underscores work like hyphens, Japanese and Korean lose
    /// their region, and an empty tag stays empty.
    /// </summary>
    [Theory]
    [InlineData("zh-Hans", "zh-CN")]
    [InlineData("zh-Hans-CN", "zh-CN")]
    [InlineData("zh-Hant", "zh-TW")]
    [InlineData("zh-Hant-TW", "zh-TW")]
    [InlineData("zh-Hant-HK", "zh-HK")]
    [InlineData("zh_TW", "zh-TW")]
    [InlineData("ja-JP", "ja")]
    [InlineData("ko-KR", "ko")]
    [InlineData("", "")]
    public void Language_tags_become_what_the_font_search_knows(string tag, string expected) =>
        Assert.Equal(expected, SystemFonts.FontLanguageTag(tag));

    /// <summary>
    /// The shaper writes into the object it is given. A new one for each call lets a test hold two
    /// results side by side.
    /// </summary>
    private static ShapedText Shape(string text, string[] families, string language)
    {
        var shaped = new ShapedText();
        TextShaper.Shape(text, families, false, language, shaped);
        return shaped;
    }
}
