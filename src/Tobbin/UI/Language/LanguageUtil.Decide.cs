using System.Text.RegularExpressions;

namespace Tobbin.UI;

// Deciding the variant from the language tag. A code must end at a "-" or at the end of the tag, so that "kok-IN"
// (Konkani) is not taken for Korean nor "jam" for Japanese.
public sealed partial class LanguageUtil
{
    private enum ERegional
    {
        Fixed, // one variant wherever the device is
        ByRegion, // the European variant in Europe, else the American one
    }

    private readonly record struct Rule(Regex Pattern, ERegional Kind, ELanguage Language, ELanguage Elsewhere);

    // Tried in order; the first that matches decides.
    private static readonly Rule[] sRules =
    [
        Fixed("ja", ELanguage.JPja),
        ByRegion("en", ELanguage.EUen, ELanguage.USen),
        ByRegion("fr", ELanguage.EUfr, ELanguage.USfr),
        Fixed("it", ELanguage.EUit),
        Fixed("de", ELanguage.EUde),
        ByRegion("es", ELanguage.EUes, ELanguage.USes),
        Fixed("nl", ELanguage.EUnl),
        ByRegion("pt", ELanguage.EUpt, ELanguage.USpt),
        Fixed("ru", ELanguage.EUru),
        Fixed("zh-Hant", ELanguage.TWzh),
        Fixed("zh-Hans", ELanguage.CNzh),
        Fixed("ko", ELanguage.KRko),
    ];

    // Regions that get the European variants. South Africa, Australia and New Zealand are among them.
    private static readonly string[] sEuropeanRegions =
    [
        "AL",
        "AT",
        "AZ",
        "BY",
        "BE",
        "BA",
        "BG",
        "HR",
        "CY",
        "CZ",
        "DK",
        "EE",
        "FI",
        "FR",
        "DE",
        "GR",
        "HU",
        "IE",
        "IT",
        "LV",
        "LI",
        "LT",
        "LU",
        "MT",
        "MD",
        "NL",
        "MK",
        "NO",
        "PL",
        "PT",
        "RO",
        "RS",
        "SK",
        "SI",
        "ZA",
        "ES",
        "SE",
        "CH",
        "TR",
        "UA",
        "GB",
        "AU",
        "NZ",
    ];

    private static readonly Regex sCountryPattern = new("-([A-Z]{2})$", RegexOptions.CultureInvariant);

    private static Rule Fixed(string code, ELanguage language) =>
        new(Prefix(code), ERegional.Fixed, language, language);

    private static Rule ByRegion(string code, ELanguage european, ELanguage elsewhere) =>
        new(Prefix(code), ERegional.ByRegion, european, elsewhere);

    private static Regex Prefix(string code) => new("^" + code + "(-|$)", RegexOptions.CultureInvariant);

    private void CheckSystemLanguage(string tag)
    {
        bool european = isEuropean(tag);
        mLanguage = european ? ELanguage.EUen : ELanguage.USen;
        foreach (var rule in sRules)
        {
            if (!rule.Pattern.IsMatch(tag))
                continue;
            mLanguage = rule.Kind == ERegional.ByRegion && !european ? rule.Elsewhere : rule.Language;
            break;
        }
        var country = sCountryPattern.Match(tag);
        mCountry = country.Success ? country.Groups[1].Value : "";
    }

    private static bool isEuropean(string tag)
    {
        foreach (var code in sEuropeanRegions)
            if (
                tag.Length > code.Length
                && tag.EndsWith(code, System.StringComparison.Ordinal)
                && tag[^(code.Length + 1)] == '-'
            )
                return true;
        return false;
    }
}
