using Tobbin.Engine.Text;
using Tobbin.UI;
using static Tobbin.UI.LanguageUtil.ELanguage;

namespace Tobbin.Tests.UI;

[Collection(Framework.SerialCollection.Name)]
public class LanguageUtilTests
{
    [Theory]
    [InlineData("en-US", USen, "US")]
    [InlineData("en-GB", EUen, "GB")]
    [InlineData("en-AU", EUen, "AU")] // Australia counts as European
    [InlineData("en-IN", USen, "IN")]
    [InlineData("fr-CA", USfr, "CA")]
    [InlineData("fr-CH", EUfr, "CH")]
    [InlineData("es-419", USes, "")] // the region is no two letters
    [InlineData("pt-PT", EUpt, "PT")]
    [InlineData("pt-BR", USpt, "BR")]
    [InlineData("it-US", EUit, "US")] // Italian has no American variant
    [InlineData("zh-Hant-TW", TWzh, "TW")]
    [InlineData("zh-Hans-CN", CNzh, "CN")]
    [InlineData("zh-TW", USen, "TW")] // no script: neither Chinese variant
    [InlineData("ko-KR", KRko, "KR")]
    [InlineData("kok-IN", USen, "IN")] // Konkani is not Korean
    [InlineData("jam-JM", USen, "JM")] // Jamaican Creole is not Japanese
    [InlineData("sv-SE", EUen, "SE")]
    [InlineData("ar-EG", USen, "EG")]
    [InlineData("ja", JPja, "")]
    [InlineData("", USen, "")]
    public void A_tag_decides_the_variant_and_the_country(string tag, LanguageUtil.ELanguage language, string country)
    {
        Assert.Equal((language, country), LanguageUtil.Decide(tag));
    }

    [Fact]
    public void The_decision_sets_the_culture_and_the_readers_language_until_it_is_destroyed()
    {
        var previousTag = LanguageUtil.DeviceLanguageTag;
        var previousReader = SystemFonts.ReaderLanguage;
        try
        {
            SystemFonts.ReaderLanguage = "xx";
            LanguageUtil.DeviceLanguageTag = "zh-Hant-HK";
            Assert.Equal((USen, "", null), (LanguageUtil.Language, LanguageUtil.Country, LanguageUtil.CultureInfo));

            LanguageUtil.CreateInstance();
            Assert.Equal((TWzh, "HK"), (LanguageUtil.Language, LanguageUtil.Country));
            Assert.Equal("zh-Hant", LanguageUtil.CultureInfo?.Name);
            Assert.Equal("zh-Hant", SystemFonts.ReaderLanguage);

            LanguageUtil.DestroyInstance();
            Assert.Equal((USen, "", null), (LanguageUtil.Language, LanguageUtil.Country, LanguageUtil.CultureInfo));
            Assert.Equal("xx", SystemFonts.ReaderLanguage);
        }
        finally
        {
            LanguageUtil.DestroyInstance();
            LanguageUtil.DeviceLanguageTag = previousTag;
            SystemFonts.ReaderLanguage = previousReader;
        }
    }
}
