using System;
using System.Text;

namespace Tobbin.Engine.Platform;

/// <summary>
/// Turns the names systems give their locales ("de_DE.UTF-8", "en-US", "C") into BCP 47 tags ("de-DE", "en-US", "").
/// Chinese always gets its script, because the script and not the region decides which characters a reader knows.
/// </summary>
public static class LocaleTags
{
    /// <summary>A tag from a POSIX or BCP 47 style name; empty for "C", "POSIX" or anything that names no language.</summary>
    public static string FromSystemName(string? name)
    {
        if (string.IsNullOrWhiteSpace(name))
            return "";
        string bare = name.Trim();
        int cut = bare.IndexOfAny(['.', '@']); // encoding and modifier say nothing about the language
        if (cut >= 0)
            bare = bare[..cut];
        if (
            bare.Equals("C", StringComparison.OrdinalIgnoreCase)
            || bare.Equals("POSIX", StringComparison.OrdinalIgnoreCase)
        )
            return "";

        string[] parts = bare.Split('_', '-');
        string language = parts[0].ToLowerInvariant();
        if (language.Length is < 2 or > 3 || !IsLetters(language))
            return "";
        string script = "";
        string region = "";
        for (int i = 1; i < parts.Length; i++)
        {
            string p = parts[i];
            if (script.Length == 0 && region.Length == 0 && p.Length == 4 && IsLetters(p))
                script = char.ToUpperInvariant(p[0]) + p[1..].ToLowerInvariant();
            else if (region.Length == 0 && (p.Length == 2 && IsLetters(p) || p.Length == 3 && IsDigits(p)))
                region = p.ToUpperInvariant();
        }
        if (language == "zh" && script.Length == 0)
            script = ChineseScriptFor(region);
        return Join(language, script, region);
    }

    /// <summary>A tag from a language code and a country code, as a system's list of preferred locales gives them.</summary>
    public static string FromParts(string? language, string? country) =>
        string.IsNullOrEmpty(country) ? FromSystemName(language) : FromSystemName($"{language}_{country}");

    // Taiwan, Hong Kong and Macau write traditional characters; everywhere else simplified ones are the default.
    private static string ChineseScriptFor(string region) => region is "TW" or "HK" or "MO" ? "Hant" : "Hans";

    private static string Join(string language, string script, string region)
    {
        var sb = new StringBuilder(language);
        if (script.Length > 0)
            sb.Append('-').Append(script);
        if (region.Length > 0)
            sb.Append('-').Append(region);
        return sb.ToString();
    }

    private static bool IsLetters(string s)
    {
        foreach (char c in s)
            if (!char.IsAsciiLetter(c))
                return false;
        return true;
    }

    private static bool IsDigits(string s)
    {
        foreach (char c in s)
            if (!char.IsAsciiDigit(c))
                return false;
        return true;
    }
}
