/*
 * Lists system locale names, and pairs of language and country, with the BCP 47 tags that
 * LocaleTags must make of them.
 */
using Tobbin.Engine.Platform;

namespace Tobbin.Engine.Tests.Platform;

public class LocaleTagsTests
{
    /// <summary>
    /// An encoding after the dot and a modifier after the @ are dropped, and the country is put in
    /// capitals. Chinese without a script gains one: Hant for TW and HK, Hans for CN or no country,
    /// so "zh_TW.UTF-8" gives "zh-Hant-TW". Names without a usable language give an empty tag.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "de-DE")]
    [InlineData("en-US", "en-US")]
    [InlineData("fr", "fr")]
    [InlineData("C", "")]
    [InlineData("C.UTF-8", "")]
    [InlineData("POSIX", "")]
    [InlineData("", "")]
    [InlineData(null, "")]
    [InlineData("zh-CN", "zh-Hans-CN")]
    [InlineData("zh_TW.UTF-8", "zh-Hant-TW")]
    [InlineData("zh_HK", "zh-Hant-HK")]
    [InlineData("zh", "zh-Hans")]
    [InlineData("zh-Hant-TW", "zh-Hant-TW")] // a script already given is kept
    [InlineData("sr_RS@latin", "sr-RS")]
    [InlineData("es-419", "es-419")]
    [InlineData("pt_br", "pt-BR")]
    [InlineData("12_34", "")]
    public void System_names_become_bcp47_tags(string? name, string tag) =>
        Assert.Equal(tag, LocaleTags.FromSystemName(name));

    [Theory]
    [InlineData("ja", "JP", "ja-JP")]
    [InlineData("zh", "CN", "zh-Hans-CN")]
    [InlineData("en", null, "en")]
    [InlineData("C", null, "")]
    public void Language_and_country_become_bcp47_tags(string language, string? country, string tag) =>
        Assert.Equal(tag, LocaleTags.FromParts(language, country));
}
