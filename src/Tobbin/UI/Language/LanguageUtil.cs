using System;
using System.Globalization;
using System.Text.RegularExpressions;
using Tobbin.Engine.Text;

namespace Tobbin.UI;

/// <summary>
/// Decides once, at start-up, which of the sixteen language variants the toy speaks, which country the device is
/// set to and which culture compares country names. Nothing is stored: every start decides again from the
/// device's locale.
/// </summary>
public sealed partial class LanguageUtil
{
    /// <summary>The language variants; each name is also the folder of that language's messages.</summary>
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

    // The culture of each variant, by its value.
    private static readonly string[] sCultureNames =
    [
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
    ];

    private ELanguage mLanguage;
    private CultureInfo? mCultureInfo;
    private string mCountry = "";
    private string mPreviousReaderLanguage = "";

    private LanguageUtil() { }

    public static LanguageUtil? Instance { get; private set; }

    /// <summary>
    /// The device's default locale as a BCP 47 tag ("en-US"), or null when it names none. The host sets it from
    /// the platform before the framework starts.
    /// </summary>
    public static string? DeviceLanguageTag { get; set; }

    /// <summary>The decided variant; <see cref="ELanguage.USen"/> before the decision.</summary>
    public static ELanguage Language => Instance?.mLanguage ?? ELanguage.USen;

    /// <summary>Two capital letters of the device's region, or empty.</summary>
    public static string Country => Instance?.mCountry ?? "";

    /// <summary>The culture whose rules sort the country names; null before the decision.</summary>
    public static CultureInfo? CultureInfo => Instance?.mCultureInfo;

    /// <summary>The culture name of a variant ("de-DE", "zh-Hans").</summary>
    public static string CultureNameOf(ELanguage language) => sCultureNames[(int)language];

    /// <summary>
    /// Decides the language, the country and the culture, and lets the fonts pick Han glyphs for the decided
    /// language.
    /// </summary>
    public static void CreateInstance()
    {
        var instance = new LanguageUtil();
        Instance = instance;
        instance.CheckSystemLanguage(GetAndroidDeviceLanguage() ?? "");
        instance.DecideCultureInfo();
        instance.mPreviousReaderLanguage = SystemFonts.ReaderLanguage;
        SystemFonts.ReaderLanguage = CultureNameOf(instance.mLanguage);
    }

    public static void DestroyInstance()
    {
        if (Instance != null)
            SystemFonts.ReaderLanguage = Instance.mPreviousReaderLanguage;
        Instance = null;
    }

    /// <summary>The device's default locale as a language tag, or null when the platform names none.</summary>
    public static string? GetAndroidDeviceLanguage() => DeviceLanguageTag;

    private void DecideCultureInfo() =>
        mCultureInfo =
            (uint)mLanguage < (uint)sCultureNames.Length ? new CultureInfo(sCultureNames[(int)mLanguage]) : null;

    /// <summary>The variant and the country a language tag gives; the empty tag gives USen and no country.</summary>
    public static (ELanguage Language, string Country) Decide(string tag)
    {
        var decision = new LanguageUtil();
        decision.CheckSystemLanguage(tag);
        return (decision.mLanguage, decision.mCountry);
    }
}
