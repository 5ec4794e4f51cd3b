/*
 * Checks how a locale tag is turned into a language, a country and a culture, and how that
 * decision reaches the font system. LanguageUtil keeps its decision in static state and also
 * writes SystemFonts.ReaderLanguage, so each test destroys the instance it creates and the class
 * runs in the serial collection.
 */
using Tobbin.Engine.Text;
using Tobbin.Tests.Framework;
using Tobbin.UI;
using L = Tobbin.UI.LanguageUtil.ELanguage;

namespace Tobbin.Tests.UI;

[Collection(SerialCollection.Name)]
public sealed class LanguageUtilTests
{
    /// <summary>
    /// Language and country are decided separately: sv-SE falls back to European English but keeps
    /// SE. The language part must match as a whole, which is why kok and jam do not become Korean
    /// or Japanese. Chinese is chosen by script, and a region such as 419 yields an empty country.
    /// </summary>
    [Theory]
    [InlineData("en-US", L.USen, "US")]
    [InlineData("en-GB", L.EUen, "GB")]
    [InlineData("en-AU", L.EUen, "AU")] // Australia counts as European
    [InlineData("en-IN", L.USen, "IN")]
    [InlineData("fr-CA", L.USfr, "CA")]
    [InlineData("fr-BE", L.EUfr, "BE")]
    [InlineData("fr-CH", L.EUfr, "CH")]
    [InlineData("es-419", L.USes, "")] // the region is no two letters
    [InlineData("pt-BR", L.USpt, "BR")]
    [InlineData("pt-PT", L.EUpt, "PT")]
    [InlineData("it-US", L.EUit, "US")] // Italian has no American variant
    [InlineData("zh-Hant-TW", L.TWzh, "TW")]
    [InlineData("zh-Hans-CN", L.CNzh, "CN")]
    [InlineData("zh-TW", L.USen, "TW")] // no script: neither Chinese
    [InlineData("sv-SE", L.EUen, "SE")]
    [InlineData("ar-EG", L.USen, "EG")]
    [InlineData("ja", L.JPja, "")]
    [InlineData("", L.USen, "")]
    [InlineData("kok-IN", L.USen, "IN")] // Konkani, not Korean
    [InlineData("jv-ID", L.USen, "ID")]
    [InlineData("ko-KR", L.KRko, "KR")]
    [InlineData("jam-JM", L.USen, "JM")] // Jamaican Creole, not Japanese
    public void The_language_and_country_come_from_the_locale_tag(string tag, L language, string country)
    {
        LanguageUtil.CreateInstance(tag);
        Assert.Equal(language, LanguageUtil.Language);
        Assert.Equal(country, LanguageUtil.Country);
        LanguageUtil.DestroyInstance();
    }

    [Fact]
    public void The_culture_is_the_language_s_own_and_nothing_is_decided_without_an_instance()
    {
        LanguageUtil.CreateInstance("de-AT");
        // The culture comes from the decided language, not from the tag: Austria's tag gives the
        // German culture of Germany.
        Assert.Equal("de-DE", LanguageUtil.CultureInfo!.Name);
        LanguageUtil.DestroyInstance();
        // Without an instance the properties still answer, with fixed fallbacks.
        Assert.Equal(L.USen, LanguageUtil.Language);
        Assert.Equal("", LanguageUtil.Country);
        Assert.Null(LanguageUtil.CultureInfo);
    }

    [Fact]
    public void The_decided_language_picks_the_han_glyphs_until_the_decision_is_forgotten()
    {
        string before = SystemFonts.ReaderLanguage;
        SystemFonts.ReaderLanguage = "zh-Hant-HK"; // what the locale said
        try
        {
            LanguageUtil.CreateInstance("ja-JP");
            Assert.Equal("ja-JP", SystemFonts.ReaderLanguage);
            // A second decision without a destroy in between must not save "ja-JP" as the value to
            // go back to.
            LanguageUtil.CreateInstance("ko-KR"); // decided again: still the locale's before both
            LanguageUtil.DestroyInstance();
            Assert.Equal("zh-Hant-HK", SystemFonts.ReaderLanguage);
        }
        finally
        {
            // Destroying comes before restoring, because it writes ReaderLanguage itself and would
            // otherwise overwrite the value put back. When the test passes, this is a second
            // destroy and must change nothing.
            LanguageUtil.DestroyInstance();
            SystemFonts.ReaderLanguage = before;
        }
    }
}
