using System.Globalization;
using System.Text.RegularExpressions;
using Tobbin.Engine.Platform;
using Tobbin.Engine.Text;

namespace Tobbin.UI;

/// <summary>
/// Decides once, at start-up, which of the 16 language variants the toy speaks, the device's country and the
/// culture that sorts country names. Nothing is stored: every start decides again from the device's locale.
/// </summary>
public sealed class LanguageUtil
{
    /// <summary>The language variants; a name is also the folder of that language's message files.</summary>
    public enum ELanguage
    {
        JPja = 0,
        USen = 1,
        USfr = 2,
        USes = 3,
        USpt = 4,
        EUen = 5,
        EUfr = 6,
        EUit = 7,
        EUde = 8,
        EUes = 9,
        EUnl = 10,
        EUpt = 11,
        EUru = 12,
        CNzh = 13,
        TWzh = 14,
        KRko = 15,
    }

    private static readonly string[] sCultureNames =
    {
        "ja-JP",
        "en-US",
        "fr-CA",
        "es-MX",
        "pt-BR",
        "en-GB",
        "fr-FR",
        "it-IT",
        "de-DE",
        "es-ES",
        "nl-NL",
        "pt-PT",
        "ru-RU",
        "zh-Hans",
        "zh-Hant",
        "ko-KR",
    };

    // A language code must end at a hyphen or at the end of the tag, or "kok-IN" would read as Korean.
    private static readonly (Regex Pattern, ELanguage European, ELanguage Elsewhere)[] sLanguages =
    {
        (language("ja"), ELanguage.JPja, ELanguage.JPja),
        (language("en"), ELanguage.EUen, ELanguage.USen),
        (language("fr"), ELanguage.EUfr, ELanguage.USfr),
        (language("it"), ELanguage.EUit, ELanguage.EUit),
        (language("de"), ELanguage.EUde, ELanguage.EUde),
        (language("es"), ELanguage.EUes, ELanguage.USes),
        (language("nl"), ELanguage.EUnl, ELanguage.EUnl),
        (language("pt"), ELanguage.EUpt, ELanguage.USpt),
        (language("ru"), ELanguage.EUru, ELanguage.EUru),
        (language("zh-Hant"), ELanguage.TWzh, ELanguage.TWzh),
        (language("zh-Hans"), ELanguage.CNzh, ELanguage.CNzh),
        (language("ko"), ELanguage.KRko, ELanguage.KRko),
    };

    private static readonly Regex sCountry = new("-([A-Z]{2})$", RegexOptions.CultureInvariant);

    // Regions that get the European variants; South Africa, Australia and New Zealand among them.
    private static readonly Regex sEuropean = new(
        "-(AL|AT|AZ|BY|BE|BA|BG|HR|CY|CZ|DK|EE|FI|FR|DE|GR|HU|IE|IT|LV|LI|LT|LU|MT|MD|NL|MK|NO|PL|PT|RO|RS|SK|SI|ZA|ES|SE|CH|TR|UA|GB|AU|NZ)$",
        RegexOptions.CultureInvariant
    );

    private readonly ELanguage mLanguage;
    private readonly CultureInfo? mCultureInfo;
    private readonly string mCountry;
    private string mPreviousReaderLanguage = "";

    private LanguageUtil(string tag)
    {
        (mLanguage, mCountry) = CheckSystemLanguage(tag);
        mCultureInfo = DecideCultureInfo(mLanguage);
    }

    public static LanguageUtil? Instance { get; private set; }

    /// <summary>The decided language; <see cref="ELanguage.USen"/> before start-up.</summary>
    public static ELanguage Language => Instance?.mLanguage ?? ELanguage.USen;

    /// <summary>The device's two-letter region, or empty.</summary>
    public static string Country => Instance?.mCountry ?? "";

    /// <summary>The culture of the decided language, for sorting its texts.</summary>
    public static CultureInfo? CultureInfo => Instance?.mCultureInfo;

    /// <summary>Decides from the device's locale.</summary>
    public static void CreateInstance() => CreateInstance(GetAndroidDeviceLanguage());

    /// <summary>
    /// Decides from a BCP 47 tag; none counts as the empty tag. From then on the fonts choose Han glyphs for the
    /// decided language, whatever else the device's locale says.
    /// </summary>
    public static void CreateInstance(string? tag)
    {
        var decided = new LanguageUtil(tag ?? "");
        decided.mPreviousReaderLanguage = Instance?.mPreviousReaderLanguage ?? SystemFonts.ReaderLanguage;
        Instance = decided;
        SystemFonts.ReaderLanguage = sCultureNames[(int)decided.mLanguage];
    }

    /// <summary>Forgets the decision and gives the fonts back the reader's language they had before it.</summary>
    public static void DestroyInstance()
    {
        if (Instance is { } decided)
            SystemFonts.ReaderLanguage = decided.mPreviousReaderLanguage;
        Instance = null;
    }

    /// <summary>The device's locale as a BCP 47 tag ("de-DE", "zh-Hans-CN"), as the host's platform reports it.</summary>
    public static string? GetAndroidDeviceLanguage()
    {
        var scene = Sys.Framework.Instance?.Node?.Scene;
        return scene?.FindSystem<HostLink>()?.Platform?.LocaleTag;
    }

    /// <summary>The language variant and the country of <paramref name="tag"/>.</summary>
    public static (ELanguage Language, string Country) CheckSystemLanguage(string tag)
    {
        bool european = sEuropean.IsMatch(tag);
        var language = european ? ELanguage.EUen : ELanguage.USen;
        foreach (var (pattern, inEurope, elsewhere) in sLanguages)
            if (pattern.IsMatch(tag))
            {
                language = european ? inEurope : elsewhere;
                break;
            }
        var country = sCountry.Match(tag);
        return (language, country.Success ? country.Groups[1].Value : "");
    }

    private static CultureInfo? DecideCultureInfo(ELanguage language) =>
        (int)language is >= 0 and < 16 ? CultureInfo.GetCultureInfo(sCultureNames[(int)language]) : null;

    private static Regex language(string code) => new("^" + code + "(-|$)", RegexOptions.CultureInvariant);
}
